/*
 * Builds the battle's ships and bullets from the same few parts: a tag, a picture on the gameplay
 * layer, a trigger circle and a behaviour, which for the ships is handed references to the other
 * parts. Register ties captains, sub-bosses and the aimed bullet to path names, and each of those
 * builders fills the object it receives. Common enemies bypass that registry, as Enemy lays them
 * straight into a scene. RegisterBulletPools is a separate call that names a factory for each
 * pattern bullet. Child objects have to exist before the behaviour that refers to them is added.
 */
namespace Nimbral;

/// <summary>The stage's object templates: common enemies, captains, sub-bosses and the enemy bullets.</summary>
internal static class StageTemplates
{
    internal static string CaptainPath(int kind) => "Battle/Captain" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture);
    internal static string SubBossPath(int kind) => "Battle/SubBoss" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture);
    internal const string ENEMY_BULLET = "Battle/EnemyBullet1";

    /// <summary>Bullet pools of the pattern slots.</summary>
    internal const string POOL_PINK = "EnemyPink", POOL_ORANGE = "EnemyOrange", POOL_BIG = "EnemyBig";

    // Enemy-table rows of the five captains.
    static readonly int[] captainRows = [16, 17, 18, 19, 20];

    /// <summary>
    /// Makes Register run its body once per process, however many battles call it.
    /// </summary>
    static bool registered;

    internal static void Register()
    {
        if (registered) return;
        registered = true;
        for (int k = 1; k <= StageSprites.CAPTAIN_KINDS; k++)
        {
            // The lambda runs after the loop has moved on and would otherwise share k, which ends
            // at 6; captainRows[kind - 1] would then be read past its five rows.
            int kind = k;
            Templates.Register(CaptainPath(kind), r => Captain(r, kind));
        }
        Templates.Register(SubBossPath(1), r => SubBoss(r, SubBossType.SubBoss1, 1));
        Templates.Register(SubBossPath(2), r => SubBoss(r, SubBossType.SubBoss2, 2));
        Templates.Register(ENEMY_BULLET, EnemyBullet);
    }

    static SpriteRenderer Picture(GameObject go, string sprite, int order) =>
        go.Add<SpriteRenderer>(s => { s.spriteName = sprite; s.sortingLayerName = SortingLayer.GAMEPLAY; s.sortingOrder = order; });

    /// <summary>
    /// The fill is drawn at order 25 over the backing at 24. Both the bar and the fill's transform
    /// are returned, since the owner's behaviour takes them as separate fields; the bar starts
    /// hidden.
    /// </summary>
    static (GameObject bar, Transform fill) HpBar(GameObject owner, float y)
    {
        var bar = owner.CreateChild("HpBar");
        bar.transform.localPosition = new Vector3(0f, y, 0f);
        var back = bar.CreateChild("Back");
        Picture(back, StageSprites.HP_BAR, 24).color = new Color(0.1f, 0.1f, 0.15f, 0.7f);
        var fill = bar.CreateChild("Fill");
        Picture(fill, StageSprites.HP_BAR, 25).color = new Color(1f, 0.25f, 0.3f, 1f);
        bar.SetActive(false);
        return (bar, fill.transform);
    }

    static Transform FirePoint(GameObject owner, float y)
    {
        var p = owner.CreateChild("PosFire");
        p.transform.localPosition = new Vector3(0f, y, 0f);
        return p.transform;
    }

    /// <summary>One common enemy laid out in the scene, switched off until the pool hands it out.</summary>
    internal static EnemyControl Enemy(Scene scene, Transform group, int number)
    {
        var go = scene.Create("Enemy" + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        go.transform.SetParent(group, false);
        go.tag = ListTag.TAG_ENEMY;
        var picture = Picture(go, StageSprites.Enemy(1), 20);
        go.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.32f; });
        var (bar, fill) = HpBar(go, 0.5f);
        // Entry 0 is stage/enemy1 and entry 9 is stage/enemy10, so a kind sits at index kind - 1.
        // The picture starts as kind 1.
        var sprites = Enumerable.Range(1, StageSprites.ENEMY_KINDS).Select(StageSprites.Enemy).ToList();
        var enemy = go.Add<EnemyControl>(e => { e.spriteRenderer = picture; e.hpBar = bar; e.hpTrans = fill; e.listSprite = sprites; });
        go.SetActive(false);
        return enemy;
    }

    static void Captain(GameObject r, int kind)
    {
        r.tag = ListTag.TAG_CAPTAIN;
        r.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.55f; });
        var plane = r.CreateChild("Plane");
        var picture = Picture(plane, StageSprites.Captain(kind), 21);
        var target = r.CreateChild("Target");
        Picture(target, StageSprites.TARGET, 22);
        target.SetActive(false);
        var fire = FirePoint(r, -0.45f);
        var (bar, fill) = HpBar(r, 0.75f);
        r.Add<CaptianControl>(c =>
        {
            // Kind 1 takes row 16 and kind 5 takes row 20; raising CAPTAIN_KINDS needs another
            // entry in captainRows.
            c.id = captainRows[kind - 1];
            c.type = kind;
            c.plane = plane;
            c.spriteRenderer = picture;
            c.target = target;
            c.posFire = fire;
            c.hpBar = bar;
            c.hpTrans = fill;
            c.timeRun = 3f;
            // Grows with the kind, from 11 for captain 1 to 15 for captain 5.
            c.timeLife = 10f + kind;
            c.speed = 1.2f;
        });
        r.SetActive(false);
    }

    static void SubBoss(GameObject r, SubBossType type, int look)
    {
        r.tag = ListTag.TAG_MINIBOSS;
        var picture = Picture(r, StageSprites.SubBoss(look), 21);
        // The collider is kept in a variable, as this behaviour takes it as a field along with the
        // picture, fire point and bar.
        var body = r.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.7f; });
        var fire = FirePoint(r, -0.55f);
        var (bar, fill) = HpBar(r, 0.95f);
        r.Add<NPCMain1Controll>(s => { s.type = type; s.spriteRenderer = picture; s.collider2D = body; s.posFire = fire; s.hpBar = bar; s.hpTrans = fill; });
        r.SetActive(false);
    }

    static void EnemyBullet(GameObject r)
    {
        r.tag = ListTag.TAG_DANDICH;
        Picture(r, StageSprites.BULLET_AIMED, 35);
        r.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.08f; });
        // A kinematic body is not pushed by forces or gravity, so only code moves the shot.
        r.Add<Rigidbody2D>(b => { b.bodyType = RigidbodyType2D.Kinematic; b.gravityScale = 0f; });
        r.AddComponent<EnemyBullet1>();
        r.AddComponent<RearmCollider>();
        r.SetActive(false);
    }

    /// <summary>The pattern slots' bullets: each pool makes pink, orange or big bullets tagged as enemy shots.</summary>
    internal static void RegisterBulletPools()
    {
        // What is registered is a factory, so each call to it yields a separate bullet. The big
        // shot also gets the wider hit circle, 0.12 against 0.07.
        BulletPools.Register(POOL_PINK, () => PatternBullet(StageSprites.BULLET_PINK, 0.07f));
        BulletPools.Register(POOL_ORANGE, () => PatternBullet(StageSprites.BULLET_ORANGE, 0.07f));
        BulletPools.Register(POOL_BIG, () => PatternBullet(StageSprites.BULLET_BIG, 0.12f));
    }

    /// <summary>
    /// Returns the object active, unlike the template builders, which end by switching theirs off.
    /// </summary>
    static GameObject PatternBullet(string sprite, float radius)
    {
        var go = new GameObject("EnemyShot");
        go.tag = ListTag.TAG_DANDICH;
        Picture(go, sprite, 35);
        go.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = radius; });
        go.AddComponent<Bullet>();
        go.AddComponent<RearmCollider>();
        return go;
    }
}
