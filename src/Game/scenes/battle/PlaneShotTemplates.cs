/*
 * Describes the plane's shots as templates stored under path names and later hands them to the
 * bullet pools. Register runs first and passes the entries of the two tables and the special shots
 * through Shot, which gives them a common body and adds their behaviour. Fill then loads the
 * templates by the same names into the fields of ObjectPoolerManager. Both sides build their paths
 * with PathOf, so a pool name must be spelled alike in the two places. The item shot stands apart:
 * it has a path of its own and is not put into a pool here.
 */
namespace Nimbral;

/// <summary>The templates of the plane's shots, rockets and item shots, and the bullet pools they fill.</summary>
internal static class PlaneShotTemplates
{
    const string ROOT = "Plane/Shots/";
    internal const string ITEM_SHOT = "Dan6";
    const int SHOT_ORDER = 35;

    /// <summary>
    /// Static, so it outlives a battle scene and keeps the next one from registering the same paths
    /// again.
    /// </summary>
    static bool registered;

    /// <summary>One straight shot of the plane's pattern: its pool field, its picture, size and tint.</summary>
    readonly record struct StraightShot(string name, string sprite, float scale, Color tint, Vector2 box);

    /// <summary>
    /// These must stay above the two tables: static fields are initialised in the order they are
    /// written, and a table placed earlier would copy colours that are not set yet.
    /// </summary>
    static readonly Color cyan = new(0.31f, 0.82f, 1f), pale = new(0.75f, 0.92f, 1f), white = Color.white, ice = new(0.55f, 0.75f, 1f);

    /// <summary>
    /// Bullet kinds 9, 11 and 12 are missing here because they need other behaviours than
    /// BulletController; Register adds them one by one. Each name is a pool name that Fill asks
    /// for.
    /// </summary>
    static readonly StraightShot[] straight =
    [
        new("bullet1_1", PlaneSprites.NEEDLE, 1f, white, new(0.12f, 0.4f)),
        new("bullet1_2", PlaneSprites.NEEDLE, 0.8f, pale, new(0.1f, 0.32f)),
        new("bullet2", PlaneSprites.LANCE, 1f, white, new(0.14f, 0.45f)),
        new("bullet3", PlaneSprites.WAVE, 1f, white, new(0.5f, 0.2f)),
        new("bullet4", PlaneSprites.ORB, 0.8f, white, new(0.2f, 0.2f)),
        new("bullet5", PlaneSprites.LANCE, 0.9f, cyan, new(0.12f, 0.4f)),
        new("bullet6", PlaneSprites.WAVE, 1.2f, ice, new(0.6f, 0.24f)),
        new("bullet7_1", PlaneSprites.NEEDLE, 1f, cyan, new(0.12f, 0.4f)),
        new("bullet7_2", PlaneSprites.STAR, 0.9f, white, new(0.22f, 0.22f)),
        new("bullet8", PlaneSprites.ORB, 1f, pale, new(0.24f, 0.24f)),
        new("bullet10_1", PlaneSprites.LANCE, 1f, pale, new(0.14f, 0.45f)),
        new("bullet10_2", PlaneSprites.NEEDLE, 1.1f, white, new(0.12f, 0.45f)),
    ];

    /// <summary>
    /// Built just like the plane's own shots, with smaller scales for the most part; Register gives
    /// them another tag. Kinds 3 and 10 have two shots each.
    /// </summary>
    static readonly StraightShot[] support =
    [
        new("bulletSP1", PlaneSprites.NEEDLE, 0.7f, pale, new(0.1f, 0.3f)),
        new("bulletSP2", PlaneSprites.ORB, 0.6f, cyan, new(0.16f, 0.16f)),
        new("bulletSP3_1", PlaneSprites.WAVE, 0.8f, pale, new(0.4f, 0.18f)),
        new("bulletSP3_2", PlaneSprites.WAVE, 0.6f, pale, new(0.3f, 0.14f)),
        new("bulletSP4", PlaneSprites.LANCE, 0.7f, ice, new(0.1f, 0.32f)),
        new("bulletSP5", PlaneSprites.NEEDLE, 0.7f, cyan, new(0.1f, 0.3f)),
        new("bulletSP6", PlaneSprites.STAR, 0.6f, pale, new(0.16f, 0.16f)),
        new("bulletSP7", PlaneSprites.ORB, 0.7f, white, new(0.16f, 0.16f)),
        new("bulletSP8", PlaneSprites.ORB, 0.7f, pale, new(0.16f, 0.16f)),
        new("bulletSP9", PlaneSprites.LANCE, 0.7f, white, new(0.1f, 0.32f)),
        new("bulletSP10_1", PlaneSprites.NEEDLE, 0.8f, white, new(0.1f, 0.34f)),
        new("bulletSP10_2", PlaneSprites.STAR, 0.7f, cyan, new(0.16f, 0.16f)),
    ];

    /// <summary>
    /// Turns a pool name into its template path: "bullet2" becomes "Plane/Shots/bullet2".
    /// </summary>
    internal static string PathOf(string pool) => ROOT + pool;

    internal static void Register()
    {
        if (registered) return;
        registered = true;
        foreach (var s in straight) Straight(s, ListTag.TAG_DANTA);
        // Support shots are told apart by their tag: enemies take the support item's damage from them.
        foreach (var s in support) Straight(s, ListTag.TAG_DANTA2);
        // The box is 8 long, the same as the beams that PlaneScene fixes to plane 9, and it
        // carries the same tag and behaviour.
        Shot(PathOf("bullet9"), PlaneSprites.BEAM, ListTag.TAG_BULLET9, 1f, white, new(0.3f, 8f), r => r.AddComponent<Bullet9Laser>());
        // The missile item's rockets fly at the missile table's speed; the rank skill's at their own.
        Rocket(PathOf("rocket"), r => r.AddComponent<RocketControlItem>());
        Rocket(PathOf("bulletSkillRocket"), r => r.Add<RocketControl>(c => c.MissileSpeed = 8));
        // The three levels share picture and box and differ in the level handed to the behaviour
        // and in scale, which grows from 1 to 1.5.
        Phoenix("bullet11_1", 1, 1f);
        Phoenix("bullet11_2", 2, 1.3f);
        Phoenix("bullet11_3", 3, 1.5f);
        Shot(PathOf("bullet11Child"), PlaneSprites.FLAME, ListTag.TAG_DANTA, 0.7f, white, new(0.14f, 0.3f), r =>
        {
            // The detector sits on a child with a body of its own, so its wide circle counts as a
            // separate trigger and does not enlarge the shot's hit box of 0.14 by 0.3. The shot's
            // tag is set on the parent, not on this child.
            var eye = r.CreateChild("Detector");
            eye.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            eye.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 1.6f; });
            var detector = eye.AddComponent<EnemyDetector>();
            // The bullet gets the detector by reference, so the child has to be complete before
            // this line.
            r.Add<PhoenixSecondBullet>(p => p.enemyDetector = detector);
        });
        // Scale does not rise with the level here: level 2 is the smallest at 0.8 and level 3 the
        // largest at 1.3.
        DarkBuster("bullet12_1", 1, 1f);
        DarkBuster("bullet12_2", 2, 0.8f);
        DarkBuster("bullet12_3", 3, 1.3f);
        Shot(PathOf("bullet12Child"), PlaneSprites.DARK, ListTag.TAG_DANTA, 0.6f, white, new(0.14f, 0.3f), r => r.AddComponent<BulletController>());
        // Does not go through Shot, because this template carries its own upward speed of 9 and a
        // spark trail, and it is not switched off at the end. Its path is the bare ITEM_SHOT,
        // without the prefix from PathOf.
        Templates.Register(ITEM_SHOT, r =>
        {
            r.tag = ListTag.TAG_DAN6;
            r.Add<SpriteRenderer>(s => { s.spriteName = PlaneSprites.ROCKET; s.sortingLayerName = SortingLayer.GAMEPLAY; s.sortingOrder = SHOT_ORDER; });
            r.transform.localScale = new Vector3(1.3f, 1.3f, 1);
            r.Add<Rigidbody2D>(b => { b.bodyType = RigidbodyType2D.Kinematic; b.velocity = new Vector2(0, 9f); });
            r.Add<BoxCollider2D>(c => { c.isTrigger = true; c.size = new Vector2(0.25f, 0.5f); });
            r.Add<ParticleEffect>(p =>
            {
                // The preset goes first so that the values set after it win; called last, it could
                // overwrite them.
                ParticleEffect.Sparks(p);
                p.loop = true;
                p.emissionRate = 40f;
                // Minus 90 degrees points down, against the flight, so the sparks trail behind the
                // rocket. They are drawn one order below it.
                p.direction = -90f;
                p.spread = 30f;
                p.startColor = cyan;
                p.sortingLayerName = SortingLayer.GAMEPLAY;
                p.sortingOrder = SHOT_ORDER - 1;
            });
            r.AddComponent<DuoiDan6Control>();
        });
    }

    static void Straight(StraightShot s, string tag) =>
        Shot(PathOf(s.name), s.sprite, tag, s.scale, s.tint, s.box, r => r.AddComponent<BulletController>());

    static void Phoenix(string pool, int level, float scale) =>
        Shot(PathOf(pool), PlaneSprites.FLAME, ListTag.TAG_DANTA, scale, Color.white, new(0.2f, 0.4f), r => r.Add<PhoenixBulletControl>(p => p.level = level));

    static void DarkBuster(string pool, int level, float scale) =>
        Shot(PathOf(pool), PlaneSprites.DARK, ListTag.TAG_DANTA, scale, Color.white, new(0.2f, 0.4f), r => r.Add<DarkBusterBulletControl>(p => p.level = level));

    /// <summary>
    /// Both rocket kinds share picture, tag and box; the behaviour passed in is what sets them
    /// apart.
    /// </summary>
    static void Rocket(string path, Action<GameObject> behaviour) =>
        Shot(path, PlaneSprites.ROCKET, ListTag.TAG_DAN5, 1f, Color.white, new(0.16f, 0.4f), behaviour);

    /// <summary>A shot: picture, tag, a kinematic body, a trigger box and its behaviour; kept off until fired.</summary>
    static void Shot(string path, string sprite, string tag, float scale, Color tint, Vector2 box, Action<GameObject> behaviour)
    {
        // The behaviour is added after the picture, body and box, so it can rely on them being
        // there. Switching off comes last, once the template is complete.
        Templates.Register(path, r =>
        {
            r.tag = tag;
            r.transform.localScale = new Vector3(scale, scale, 1);
            r.Add<SpriteRenderer>(s => { s.spriteName = sprite; s.color = tint; s.sortingLayerName = SortingLayer.GAMEPLAY; s.sortingOrder = SHOT_ORDER; });
            r.Add<Rigidbody2D>(b => { b.bodyType = RigidbodyType2D.Kinematic; b.gravityScale = 0f; });
            r.Add<BoxCollider2D>(c => { c.isTrigger = true; c.size = box; });
            behaviour(r);
            r.SetActive(false);
        });
    }

    /// <summary>
    /// Uses the same PathOf as the registration, so Register must have run before this is called.
    /// </summary>
    static GameObject? Load(string pool) => Resources.Load<GameObject>(PathOf(pool));

    /// <summary>Gives the bullet pools their templates (the enemy side's pools are set by their own part).</summary>
    internal static void Fill(ObjectPoolerManager m)
    {
        // Field names and pool names differ in places, such as bulletSPPrefab3_1 for
        // "bulletSP3_1". A new shot needs a registration above and an assignment here.
        m.bullet1Prefab1 = Load("bullet1_1"); m.bullet1Prefab2 = Load("bullet1_2");
        m.bullet2Prefab = Load("bullet2"); m.bullet3Prefab = Load("bullet3"); m.bullet4Prefab = Load("bullet4");
        m.bullet5Prefab = Load("bullet5"); m.bullet6Prefab = Load("bullet6");
        m.bullet7Prefab1 = Load("bullet7_1"); m.bullet7Prefab2 = Load("bullet7_2"); m.bullet8Prefab = Load("bullet8");
        m.bullet9Prefab = Load("bullet9");
        m.bullet10Prefab1 = Load("bullet10_1"); m.bullet10Prefab2 = Load("bullet10_2");
        m.bulletSPPrefab1 = Load("bulletSP1"); m.bulletSPPrefab2 = Load("bulletSP2");
        m.bulletSPPrefab3_1 = Load("bulletSP3_1"); m.bulletSPPrefab3_2 = Load("bulletSP3_2");
        m.bulletSPPrefab4 = Load("bulletSP4"); m.bulletSPPrefab5 = Load("bulletSP5"); m.bulletSPPrefab6 = Load("bulletSP6");
        m.bulletSPPrefab7 = Load("bulletSP7"); m.bulletSPPrefab8 = Load("bulletSP8"); m.bulletSPPrefab9 = Load("bulletSP9");
        m.bulletSPPrefab10_1 = Load("bulletSP10_1"); m.bulletSPPrefab10_2 = Load("bulletSP10_2");
        // The two rockets are easy to swap: "rocket" belongs to the missile item and
        // "bulletSkillRocket" to the rank skill.
        m.rocketPrefabs = Load("rocket"); m.rocketSkillPrefabs = Load("bulletSkillRocket");
        m.bullet11_1Prefab = Load("bullet11_1"); m.bullet11_2Prefab = Load("bullet11_2"); m.bullet11_3Prefab = Load("bullet11_3");
        m.bullet11ChildPrefab = Load("bullet11Child");
        m.bullet12_1Prefab = Load("bullet12_1"); m.bullet12_2Prefab = Load("bullet12_2"); m.bullet12_3Prefab = Load("bullet12_3");
        m.bullet12ChildPrefab = Load("bullet12Child");
    }
}
