/*
 * Builds the battle's hazards: stones placed in the scene for pooling, and templates for traps,
 * rockets and rocks. Build registers the templates before it loads them by the same paths, then
 * creates the stones and the rock spawner and passes the stones, trap and rocket prefabs to the
 * battle manager. A trap is assembled from its shape's element positions, with a turret at each
 * and lasers between neighbours, and a TrapController on the root holds the lists of both.
 */
using static Nimbral.BossParts;

namespace Nimbral;

/// <summary>Stones in the scene for their pool, the seven trap templates, the big-rocket warning and rocket, and a rock spawner.</summary>
internal static class HazardScene
{
    /// <summary>
    /// A prefix: the stat type 1 to 7 is appended, giving paths such as Battle/Trap3. ROCK works
    /// the same way with 0 to 2.
    /// </summary>
    internal const string TRAP = "Battle/Trap";
    internal const string TRAP_ROCKET = "Battle/TrapRocket";
    internal const string BIG_ROCKET = "Battle/BigRocket";
    internal const string ROCK = "Battle/Rock";
    internal const int STONES = 15;

    /// <summary>The shape of each stat type 1 to 7.</summary>
    static readonly TypeTrap[] shapes = [TypeTrap.TYPE1, TypeTrap.TYPE2, TypeTrap.TYPE3, TypeTrap.TYPE1, TypeTrap.TYPE2, TypeTrap.TYPE3, TypeTrap.TYPE3];

    /// <summary>Element positions of each shape, in the order their lasers join them.</summary>
    static Vector3[] Layout(TypeTrap shape) => shape switch
    {
        TypeTrap.TYPE1 => [new(-0.95f, 0f, 0f), new(0.95f, 0f, 0f)],
        TypeTrap.TYPE2 => [new(-1.3f, 0.35f, 0f), new(0f, -0.25f, 0f), new(1.3f, 0.35f, 0f)],
        _ => [new(-0.85f, 0.85f, 0f), new(0.85f, 0.85f, 0f), new(0.85f, -0.85f, 0f), new(-0.85f, -0.85f, 0f)],
    };

    static bool registered;

    static void RegisterTemplates()
    {
        if (registered) return;
        registered = true;
        for (int type = 1; type <= 7; type++)
        {
            // Each callback needs its own copy. A for loop shares one variable among its lambdas,
            // so a callback run after the loop would see type as 8 and index past the seven
            // shapes.
            int t = type;
            Templates.Register(TRAP + t, r => Trap(r, t, shapes[t - 1]));
        }
        Templates.Register(TRAP_ROCKET, r =>
        {
            var marker = Part(r, "Target", "hazard/rocket_warning", Vector3.zero, 46);
            var anim = marker.Add<Animator>(a => a.AddState("Blink", 0.5f).defaultState = "Blink");
            var column = Part(r, "Column", "hazard/rocket_column", new Vector3(0f, -3.6f, 0f), 5);
            column.transform.localScale = new Vector3(1f, 7f, 1f);
            r.Add<TrapRocketController>(c => { c.target = marker; c.animTarget = anim; });
            r.SetActive(false);
        });
        Templates.Register(BIG_ROCKET, r =>
        {
            Picture(r, "hazard/big_rocket", 33);
            Box(r, 0.45f, 1.3f, ListTag.TAG_BIGROCKET);
            r.Add<BigRocket>(c => c.speed = 8f);
            r.SetActive(false);
        });
        for (int i = 0; i < 3; i++)
        {
            int n = i;
            Templates.Register(ROCK + n, r =>
            {
                Picture(r, "hazard/rock" + n, 8);
                // Rock sizes step up with the index: 0.5, 0.7 and 0.9.
                r.transform.localScale = Vector3.one * (0.5f + 0.2f * n);
                r.AddComponent<Rock>();
                r.SetActive(false);
            });
        }
    }

    static void Trap(GameObject root, int type, TypeTrap shape)
    {
        var at = Layout(shape);
        var elements = new List<TrapElement>();
        var trap = root.Add<TrapController>(c => { c.type = type; c.typeTrap = shape; });
        for (int i = 0; i < at.Length; i++)
        {
            var e = Part(root, $"Element{i}", "hazard/turret", at[i], 22);
            Circle(e, 0.3f, ListTag.TAG_BOMB);
            var (bar, fill) = ScaleBar(e, 0.42f, 0.6f);
            var sprite = e.GetComponent<SpriteRenderer>();
            elements.Add(e.Add<TrapElement>(el => { el.parent = trap; el.hpObject = bar; el.hpBar = fill; el.spriteObj = sprite; }));
        }
        // A TYPE3 trap is a closed square, so its fourth laser wraps round: (3 + 1) % 4 = 0 joins
        // the last corner to the first. The open shapes need one laser fewer than elements, 1 for
        // two and 2 for three.
        int lasers = shape == TypeTrap.TYPE3 ? 4 : at.Length - 1;
        for (int i = 0; i < lasers; i++) trap.listLaser.Add(Laser(root, i, at[i], at[(i + 1) % at.Length]));
        trap.listTrap.AddRange(elements);
        root.SetActive(false);
    }

    /// <summary>A laser stretched between two elements: a 1-unit sprite scaled to the gap and turned to face along it.</summary>
    static GameObject Laser(GameObject root, int index, Vector3 from, Vector3 to)
    {
        // For TYPE1 the gap is 1.9, so the laser is 1.4 long and stops 0.25 short of each turret's
        // centre. A TYPE3 side running straight down has gap (0, -1.7) and turns to -90 degrees.
        // Elements 0.5 apart or closer would give a zero or negative length.
        var gap = to - from;
        var laser = Part(root, $"Laser{index}", "hazard/trap_laser", (from + to) * 0.5f, 21);
        laser.transform.localScale = new Vector3(gap.magnitude - 0.5f, 1f, 1f);
        laser.transform.localEulerAngles = new Vector3(0f, 0f, Mathf.Atan2(gap.y, gap.x) * Mathf.Rad2Deg);
        // The trigger is 1 unit wide before scaling, so it stretches and turns with the sprite.
        Box(laser, 1f, 0.14f, ListTag.TAG_LASER);
        laser.AddComponent<TrapLaserAnim>();
        return laser;
    }

    static GameObject Stone(Transform group, int n)
    {
        var go = new GameObject($"Stone{n}");
        go.transform.SetParent(group, false);
        // Set after parenting and in world space, so the stone waits at y = 12 wherever its group
        // is.
        go.transform.position = new Vector3(0f, 12f, 0f);
        var sprite = Picture(go, "hazard/stone");
        Circle(go, 1.05f, ListTag.TAG_ENEMY);
        var (bar, fill) = ScaleBar(go, 1.45f, 1.6f);
        go.Add<StoneController>(s => { s.spriteRenderer = sprite; s.hpBar = bar; s.hpTrans = fill; });
        go.SetActive(false);
        return go;
    }

    internal static void Build(BattleBuild b)
    {
        RegisterTemplates();
        var stones = new List<StoneController>();
        for (int i = 0; i < STONES; i++) stones.Add(Stone(b.stoneGroup, i).GetComponent<StoneController>()!);
        var spawner = b.scene.Create("RockSpawner");
        spawner.transform.position = new Vector3(0f, 4.4f, 0f);
        spawner.Add<RockController>(r => r.rock = [Resources.Load<GameObject>(ROCK + 0)!, Resources.Load<GameObject>(ROCK + 1)!, Resources.Load<GameObject>(ROCK + 2)!]);
        b.Manager(g =>
        {
            g.listStone.AddRange(stones);
            g.trapPrefab1 = Resources.Load<GameObject>(TRAP + 1);
            g.trapPrefab2 = Resources.Load<GameObject>(TRAP + 2);
            g.trapPrefab3 = Resources.Load<GameObject>(TRAP + 3);
            g.trapPrefab4 = Resources.Load<GameObject>(TRAP + 4);
            g.trapPrefab5 = Resources.Load<GameObject>(TRAP + 5);
            g.trapPrefab6 = Resources.Load<GameObject>(TRAP + 6);
            g.trapPrefab7 = Resources.Load<GameObject>(TRAP + 7);
            g.trapRocketPrefab = Resources.Load<GameObject>(TRAP_ROCKET);
            g.bigRocketPrefab = Resources.Load<GameObject>(BIG_ROCKET);
        });
    }
}
