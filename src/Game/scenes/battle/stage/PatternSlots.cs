namespace Nimbral;

/// <summary>
/// The stage's pattern slots of the battle's switch: the captains' and sub-bosses' slots (10 to 19) grow from
/// single aimed shots to rings and spirals, and slot 20 is the bomber's one-ring death burst. Speeds stay below
/// the plane's so every pattern can be read and dodged. Slots 0 to 9 are the bosses' own, handed in by their part.
/// </summary>
internal static class PatternSlots
{
    internal const int COUNT = 21;
    const int FIRST = 10;

    static ShotPattern P(ShotKind kind, int count, float speed, float interval, int repeats, float spread = 30f,
        float turn = 10f, float delay = 0f, string pool = StageTemplates.POOL_PINK) => new()
    {
        kind = kind, bulletCount = count, speed = speed, interval = interval, repeats = repeats,
        spreadAngle = spread, turnPerVolley = turn, delay = delay, poolName = pool, waveAmplitude = 30f, wavePeriod = 14,
    };

    static ShotPattern[] Slot(int index) => index switch
    {
        10 => [P(ShotKind.Aimed, 1, 2.8f, 1.2f, 1)],
        11 => [P(ShotKind.SpreadFan, 3, 2.6f, 1.4f, 1, 30f)],
        12 => [P(ShotKind.Aimed, 3, 2.8f, 1.3f, 1, 20f, pool: StageTemplates.POOL_ORANGE)],
        13 => [P(ShotKind.Ring, 8, 2f, 1.6f, 1, pool: StageTemplates.POOL_BIG)],
        14 => [P(ShotKind.Wave, 3, 2.6f, 0.4f, 10, 30f), P(ShotKind.Aimed, 1, 3f, 1f, 1, delay: 1f, pool: StageTemplates.POOL_ORANGE)],
        15 => [P(ShotKind.Spiral, 4, 2.2f, 0.25f, 16, turn: 14f), P(ShotKind.Aimed, 3, 2.8f, 1f, 1, 24f, delay: 1f, pool: StageTemplates.POOL_ORANGE)],
        16 => [P(ShotKind.Aimed, 5, 3f, 1.1f, 1, 40f)],
        17 => [P(ShotKind.Ring, 12, 2.2f, 1.2f, 2, pool: StageTemplates.POOL_BIG), P(ShotKind.Aimed, 3, 3f, 0.8f, 2, 20f, pool: StageTemplates.POOL_ORANGE)],
        18 => [P(ShotKind.Spiral, 6, 2.4f, 0.2f, 20, turn: 11f), P(ShotKind.Aimed, 5, 3f, 1f, 1, 36f, delay: 0.8f, pool: StageTemplates.POOL_ORANGE)],
        19 => [P(ShotKind.Wave, 5, 2.8f, 0.3f, 16, 45f), P(ShotKind.Ring, 14, 2.2f, 1f, 2, pool: StageTemplates.POOL_BIG)],
        _ => [P(ShotKind.Ring, 10, 2.2f, 0.1f, 1, pool: StageTemplates.POOL_ORANGE)],
    };

    /// <summary>Builds the switch with its slot objects (all off) and returns it.</summary>
    internal static BulletPatternSwitch Build(BattleBuild b)
    {
        var root = b.scene.Create("BulletPatternSwitch");
        var slots = new GameObject?[COUNT];
        var aimed = new List<ShotPattern>();
        for (int i = FIRST; i < COUNT; i++)
        {
            var go = root.CreateChild("Pattern" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var patterns = Slot(i).ToList();
            aimed.AddRange(patterns.Where(p => p.kind == ShotKind.Aimed));
            int index = i;
            go.Add<ShotController>(s => { s.patterns = patterns; s.loop = index != COUNT - 1; });
            go.SetActive(false);
            slots[i] = go;
        }
        // Aimed patterns look at the plane, which another part of the scene builds.
        b.AtEnd(() =>
        {
            var plane = EngineObject.FindObjectOfType<MyPlaneController>(true);
            foreach (var p in aimed) p.target = plane ? plane!.transform : null;
        });
        return root.Add<BulletPatternSwitch>(s => s._GoShotCtrlList = slots);
    }
}
