namespace Nimbral;

/// <summary>The backgrounds of the six bands and the two rain effects, all off until the stage set-up picks them.</summary>
internal static class StageBackdrop
{
    // Two tiles of 9.6 units stacked: each slides 0.02 a frame and wraps one tile above the other.
    const float TILE = 9.6f;
    const float STEP = 0.02f;
    // A wrap puts a tile back at a fixed height whatever its last step overshot, so after the speed-up the two
    // can stand up to a step apart. Each is drawn a little taller than the spacing: the seamless tiles then
    // overlap there instead of opening a dark line of sky between them.
    internal const float OVERLAP = 0.12f;

    internal static List<GameObject> Maps(Scene scene)
    {
        var maps = new List<GameObject>();
        for (int i = 0; i < StageSprites.BACKGROUNDS; i++)
        {
            var map = scene.Create("Map" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            for (int t = 0; t < 2; t++)
            {
                var tile = map.CreateChild("Tile" + t.ToString(System.Globalization.CultureInfo.InvariantCulture));
                tile.transform.position = new Vector3(0f, t * TILE, 5f);
                tile.transform.localScale = new Vector3(1f, (TILE + OVERLAP) / TILE, 1f);
                tile.Add<SpriteRenderer>(s => { s.spriteName = StageSprites.Background(i + 1); s.sortingLayerName = SortingLayer.GAMEPLAY; s.sortingOrder = 0; });
                tile.Add<MapTutorial>(m => { m.speed = STEP; m.posRespawn = -TILE; m.posSpawn = TILE - STEP; });
            }
            map.SetActive(false);
            maps.Add(map);
        }
        return maps;
    }

    internal static GameObject Rain(Scene scene, string name, float density)
    {
        var rain = scene.Create(name);
        rain.transform.position = new Vector3(0f, 4.4f, 0f);
        rain.Add<ParticleEffect>(p =>
        {
            ParticleEffect.Rain(p);
            p.emissionRate *= density;
            p.sortingLayerName = SortingLayer.GAMEPLAY;
            p.sortingOrder = 8;
        });
        rain.SetActive(false);
        return rain;
    }
}
