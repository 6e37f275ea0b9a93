using Nimbral.Engine;

namespace Nimbral.Desktop;

/// <summary>
/// Thousands of enemy bullets at once, with the frame cap lifted: the frame time it logs on exit shows what
/// a screen full of bullets costs.
/// </summary>
public static class DevStorm
{
    public const string NAME = "DevStorm";
    const int BULLETS = 5000;

    public static void Build(Scene scene)
    {
        DevScene.Build(scene);
        scene.Create("Uncapped").Add<DevUncap>();
        var centre = scene.Create("StormCentre");
        centre.transform.position = new Vector3(0, 1.5f, 0);
        for (int i = 0; i < BULLETS; i++)
        {
            var b = scene.Create("StormBullet");
            b.Add<SpriteRenderer>(r =>
            {
                r.spriteName = i % 2 == 0 ? StandardArt.ENEMY_BULLET : StandardArt.ENEMY_BULLET_ORANGE;
                r.sortingLayerName = SortingLayer.GAMEPLAY;
                r.sortingOrder = 20;
            });
            b.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
            var arm = i % 50;
            b.Add<DevSpray>(s =>
            {
                s.source = centre.transform;
                s.angle = arm * 7.2f + i / 50 * 1.1f;
                s.speed = 1.2f;
                s.range = 6f;
                s.phase = (i / 50) / 100f;
            });
        }
    }
}

/// <summary>Lifts the frame cap while it lives.</summary>
public sealed class DevUncap : Behaviour
{
    protected override void OnEnable() => Application.targetFrameRate = 1000;
    protected override void OnDisable() => Application.targetFrameRate = 60;
}
