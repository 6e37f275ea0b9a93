/*
 * Registers the templates for battle explosions, score text and notices, and hands the loaded
 * prefabs to the battle manager. Build is the entry point: it registers first and loads second,
 * because the loads ask for the same paths that the registration defines. The five explosions
 * share one recipe, Explosion, and differ in scale and spark count. A static flag keeps
 * registration to one run however often the scene is built.
 */
namespace Nimbral;

/// <summary>The battle's explosions, floating scores and notices: templates and their pools.</summary>
internal static class BattleEffectsScene
{
    internal const string EXPLOSION_SMALL = "Battle/ExplosionE01";
    internal const string EXPLOSION_FIX1 = "Battle/ExplosionFix1";
    internal const string EXPLOSION_FIX2 = "Battle/ExplosionFix2";
    internal const string EXPLOSION_BOSS = "Battle/ExplosionBoss";
    internal const string EXPLOSION_ALL = "Battle/ExplosionAll";
    internal const string SCORE_TEXT = "Battle/ScoreText";
    internal const string NOTICE = "Battle/Notice";

    /// <summary>
    /// Static, so it outlives a single scene build: a second Build skips registration and goes
    /// straight to loading the prefabs.
    /// </summary>
    static bool registered;

    static void RegisterTemplates()
    {
        if (registered) return;
        registered = true;
        Explosion(EXPLOSION_SMALL, "fx/spark", 0.6f, 14);
        Explosion(EXPLOSION_FIX1, "fx/spark", 1f, 24);
        Explosion(EXPLOSION_FIX2, "fx/spark", 1.5f, 36);
        Explosion(EXPLOSION_BOSS, "fx/spark", 3f, 80);
        Explosion(EXPLOSION_ALL, "fx/spark", 6f, 120);
        Templates.Register(SCORE_TEXT, r =>
        {
            var text = r.Add<TextMesh>(t => { t.fontSize = 36; t.characterSize = 0.01f; t.color = new Color(1f, 0.92f, 0.35f); t.sortingLayerName = SortingLayer.GAMEPLAY; t.sortingOrder = 50; });
            r.Add<ShowScoreText>(s => s.scoreText = text);
            r.SetActive(false);
        });
        Templates.Register(NOTICE, r =>
        {
            var sprite = r.Add<SpriteRenderer>(s => { s.sortingLayerName = SortingLayer.GAMEPLAY; s.sortingOrder = 60; });
            r.Add<TestEffText>(t => t.spriteRender = sprite);
            // Left switched on: the notice pool starts empty and hands out fresh copies as they are made.
        });
    }

    /// <summary>
    /// Scale multiplies speeds and sizes, while sparks sets the spark burst and, by integer
    /// division, the other two bursts. With 14 sparks the flash gets max(4, 14 / 3) = 4 particles
    /// and the smoke max(3, 14 / 4) = 3; with 120 they get 40 and 30.
    /// </summary>
    static void Explosion(string path, string sprite, float scale, int sparks)
    {
        Templates.Register(path, r =>
        {
            // A white-hot flash, a fireball that cools to red, hot sparks, then a little smoke.
            r.Add<ParticleEffect>(p =>
            {
                // The preset runs first so that the values below override it; calling it later
                // could undo them.
                ParticleEffect.Explosion(p);
                p.spriteName = "fx/glow";
                p.burstCount = Math.Max(4, sparks / 3);
                p.speedMin = 0.1f * scale;
                p.speedMax = 0.9f * scale;
                p.lifetimeMin = 0.18f;
                p.lifetimeMax = 0.4f;
                p.startSize = 0.55f * scale;
                p.endSize = 0.9f * scale;
                p.startColor = new Color(1f, 0.97f, 0.8f, 1f);
                p.endColor = new Color(1f, 0.35f, 0.05f, 0f);
                p.sortingLayerName = SortingLayer.GAMEPLAY;
                p.sortingOrder = 42;
            });
            r.Add<ParticleEffect>(p =>
            {
                ParticleEffect.Sparks(p);
                p.spriteName = sprite;
                p.burstCount = sparks;
                p.speedMin = 1.5f * scale;
                p.speedMax = 4f * scale;
                // Spark size grows with the square root of scale, so big blasts throw more sparks
                // rather than huge ones: at scale 6 the size is about 0.34, where linear growth
                // would give 0.84.
                p.startSize = 0.14f * MathF.Sqrt(scale);
                p.sortingLayerName = SortingLayer.GAMEPLAY;
                p.sortingOrder = 43;
            });
            r.Add<ParticleEffect>(p =>
            {
                ParticleEffect.Explosion(p);
                p.burstCount = Math.Max(3, sparks / 4);
                p.speedMax = 0.8f * scale;
                p.lifetimeMin = 0.5f;
                p.lifetimeMax = 0.9f;
                p.startSize = 0.25f * scale;
                p.endSize = 0.6f * scale;
                p.startColor = new Color(0.55f, 0.5f, 0.5f, 0.55f);
                p.endColor = new Color(0.3f, 0.3f, 0.35f, 0f);
                p.sortingLayerName = SortingLayer.GAMEPLAY;
                // Smoke draws lowest of the three layers, at 41 under the flash at 42 and the
                // sparks at 43, though it is added last.
                p.sortingOrder = 41;
            });
            r.AddComponent<ExplosionControl>();
            r.SetActive(false);
        });
    }

    internal static void Build(BattleBuild b)
    {
        RegisterTemplates();
        b.Manager(g =>
        {
            g.explosionE01Prefab = Resources.Load<GameObject>(EXPLOSION_SMALL);
            g.explosionFix1Prefab = Resources.Load<GameObject>(EXPLOSION_FIX1);
            g.explosionFix2Prefab = Resources.Load<GameObject>(EXPLOSION_FIX2);
            g.explosionBossPrefab = Resources.Load<GameObject>(EXPLOSION_BOSS);
            g.explosion_AllPrefab = Resources.Load<GameObject>(EXPLOSION_ALL);
            g.scrorePrefab = Resources.Load<GameObject>(SCORE_TEXT);
            g.notiPrefab = Resources.Load<GameObject>(NOTICE);
        });
    }
}
