/*
 * Builds the four bosses with their wings, lasers, health bars and bullet patterns, plus the
 * warning banner, and starts the hazard build. Each boss builder returns a switched-off root and,
 * as a side effect, stores its pattern emitters in the shared slots array, so all four must run
 * before Link reads it. Link is deferred through AtEnd because it searches the whole scene for
 * pattern switches and the plane, which other parts may add. It then copies the slots into the
 * switches, aims the aimed patterns and gives the bosses the banner.
 */
using static Nimbral.BossParts;

namespace Nimbral;

/// <summary>
/// The four bosses (laid out above the screen, switched off until a wave calls them), their pattern slots 0 to 9,
/// and the hazards' templates and scene stones for the battle pools.
/// </summary>
internal static class BossScene
{
    internal const string WARNING_BANNER = "WarningBanner";
    internal const string WARNING_IN = "warning_in", WARNING_LOOP = "warning_loop";
    /// <summary>
    /// The slot indexes are split among the builders: 0 is Boss1, 1 is Boss2 and 2 to 3 its wings,
    /// 4 is Boss3 and 5 to 6 its small wings, 7 to 8 are Boss4 and 9 its right wing. Adding a slot
    /// means raising this count as well, since it sizes the array and the copy in Link.
    /// </summary>
    internal const int SLOTS = 10;

    internal static void Build(BattleBuild b)
    {
        RegisterBullet();
        BulletPools.Register(BULLET_POOL, BULLET_TEMPLATE);
        var slots = new GameObject[SLOTS];
        var bosses = new List<GameObject>
        {
            Boss1(b.scene, slots), Boss2(b.scene, slots), Boss3(b.scene, slots), Boss4(b.scene, slots),
        };
        WarningBanner(b.scene);
        HazardScene.Build(b);
        b.AtEnd(() => Link(b.scene, bosses, slots));
    }

    /// <summary>
    /// Hands the slots to the pattern switch (the bosses' slots are their own children, so each pattern fires
    /// from its boss or wing wherever it flies) and the banner to the bosses. The wave systems find the bosses.
    /// </summary>
    static void Link(Scene scene, List<GameObject> bosses, GameObject[] slots)
    {
        GameObject? banner = null;
        foreach (var root in scene.GetRootGameObjects())
        {
            foreach (var sw in root.GetComponentsInChildren<BulletPatternSwitch>(true))
            {
                // Grows a short array but leaves a longer one alone: the copy replaces entries 0
                // to 9, and anything from index 10 on stays as it was.
                if (sw._GoShotCtrlList.Length < SLOTS) Array.Resize(ref sw._GoShotCtrlList, SLOTS);
                Array.Copy(slots, sw._GoShotCtrlList, SLOTS);
            }
            // Once found, the banner is kept for the remaining roots. Within a root, an object
            // carrying a WarningControl, active or not, is preferred to one that merely has the
            // banner's name.
            banner = banner.Live() ?? (root.GetComponentInChildren<WarningControl>(true).Live()?.gameObject).Live() ?? FindNamed(root.transform, WARNING_BANNER);
        }
        // Aimed volleys look at the plane, which another part of the scene builds.
        var plane = EngineObject.FindObjectOfType<MyPlaneController>(true);
        // The target is set on Aimed patterns alone, such as Boss1's second pattern and those of
        // Boss2's wings; with no plane in the scene it becomes null. A slot left empty by the
        // builders would throw here.
        foreach (var slot in slots)
            foreach (var p in slot.GetComponent<ShotController>()!.patterns)
                if (p.kind == ShotKind.Aimed) p.target = plane ? plane!.transform : null;
        if (banner == null)
        {
            // Without a banner no boss entry shows its warning: say so rather than fight on quietly.
            Debug.LogWarning($"Boss warning: scene '{scene.name}' has no '{WARNING_BANNER}'; the bosses enter unannounced.");
            return;
        }
        // Looks at components on the boss root itself, so a BossFrame on a wing or other child
        // would not receive the banner.
        foreach (var boss in bosses)
            foreach (var frame in boss.GetComponents<BossFrame>())
                frame.warningBanner = banner;
    }

    /// <summary>The banner each boss shows as it enters: a striped band across the upper screen, flashing, with its word.</summary>
    static void WarningBanner(Scene scene)
    {
        var go = scene.Create(WARNING_BANNER);
        go.transform.position = new Vector3(0f, 1.2f, 0f);
        Picture(go, "boss/warning", 70);
        var skeleton = go.Add<SkeletonAnimation>(s => s.Define(WARNING_IN, 1f, "boss/warning").Define(WARNING_LOOP, 0.5f, "boss/warning_lit"));
        // The last key repeats the first value, 1, so the loop restarts without a jump in
        // brightness after dipping to 0.55.
        var flash = new MotionClip { name = "WarningFlash", loop = true }.Alpha(0f, 1f).Alpha(0.25f, 0.55f).Alpha(0.5f, 1f);
        go.Add<SimpleAnimation>(a => a.clip = flash);
        var word = go.CreateChild("Word");
        word.Add<TextMesh>(t =>
        {
            t.text = "WARNING"; t.fontSize = 46; t.characterSize = 0.01f; t.color = new Color(1f, 0.95f, 0.8f);
            t.sortingLayerName = SortingLayer.GAMEPLAY; t.sortingOrder = 71;
        });
        go.Add<WarningControl>(w => { w.Anim1 = WARNING_IN; w.Anim2 = WARNING_LOOP; w.skeletonAnim = skeleton; });
        go.SetActive(false);
    }

    /// <summary>
    /// Depth-first search that tests the object itself before its children and returns the first
    /// exact name match, or null when the subtree has none.
    /// </summary>
    static GameObject? FindNamed(Transform t, string name)
    {
        if (t.gameObject.name == name) return t.gameObject;
        foreach (var c in t)
            if (FindNamed(c, name) is { } found) return found;
        return null;
    }

    static GameObject Root(Scene scene, string name, string sprite, float y)
    {
        var go = scene.Create(name);
        go.transform.position = new Vector3(0f, y, 0f);
        Picture(go, sprite);
        return go;
    }

    static GameObject Boss1(Scene scene, GameObject[] slots)
    {
        var go = Root(scene, "Boss1", "boss/1", 5.5f);
        Box(go, 2.2f, 1.3f, ListTag.TAG_BOSS1);
        var bar = PercentBar(go, 1.15f);
        bar.Add<Animator>(a => a.AddState("HealthBarBossIdle").AddState(Boss1Controller.LOW_HEALTH_STATE, 0.6f).defaultState = "HealthBarBossIdle");
        slots[0] = Slot(go, 0, new Vector3(0f, -0.7f, 0f),
            Shots(ShotKind.SpreadFan, 7, 2.6f, 0.45f, 6, spread: 70f),
            Shots(ShotKind.Aimed, 3, 3.2f, 0.5f, 4, spread: 18f, orange: true),
            Shots(ShotKind.Spiral, 10, 2.2f, 0.16f, 24, turn: 11f, orange: true),
            Shots(ShotKind.Ring, 16, 1.9f, 0.8f, 3));
        go.Add<Boss1Controller>(c => c.heathbar = bar);
        go.SetActive(false);
        return go;
    }

    static GameObject Boss2(Scene scene, GameObject[] slots)
    {
        var go = Root(scene, "Boss2", "boss/2", 6.5f);
        Box(go, 1.1f, 1.3f, ListTag.TAG_BOSS2);
        var bar = PercentBar(go, 1.2f);
        var skeleton = go.Add<SkeletonAnimation>(s => { s.Define("shot1", 1f).Define("shot2", 1f).Define("change", 0.5f); s.startingAnimation = "shot1"; });
        var wing1 = Wing2(go, 1, -1f, slots);
        var wing2 = Wing2(go, 2, 1f, slots);
        var t1 = go.CreateChild("WingTarget1"); t1.transform.localPosition = new Vector3(-1.5f, -0.55f, 0f);
        var t2 = go.CreateChild("WingTarget2"); t2.transform.localPosition = new Vector3(1.5f, -0.55f, 0f);
        var laser = Part(go, "Laser", "boss/laser", new Vector3(0f, -4.6f, 0f), 34);
        laser.transform.localScale = new Vector3(0.9f, 1f, 1f);
        // The trigger is 7.6 tall around a centre at -4.6, so it runs from 0.8 to 8.4 units below
        // the boss's centre. Its width shrinks with the object's x scale: 0.35 × 0.9 = 0.315.
        Box(laser, 0.35f, 7.6f, ListTag.TAG_LASER);
        laser.SetActive(false);
        slots[1] = Slot(go, 1, new Vector3(0f, -0.6f, 0f),
            Shots(ShotKind.Wave, 3, 2.8f, 0.22f, 30, spread: 24f),
            Shots(ShotKind.Ring, 20, 2f, 0.9f, 3, orange: true));
        go.Add<Boss2Control>(c =>
        {
            c.wing1 = wing1; c.wing2 = wing2; c.tongggle1 = t1; c.tongggle2 = t2;
            c.heathBar = bar; c.laser = laser; c.skeletonAnimation = skeleton;
        });
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Builds one wing of Boss2 and files its emitter under id + 1, so wing 1 fills slot 2 and wing
    /// 2 fills slot 3. Changing the ids would collide with slots used by other emitters. The
    /// emitter is a child of the wing, so its shots start from there.
    /// </summary>
    static GameObject Wing2(GameObject boss, int id, float x, GameObject[] slots)
    {
        var wing = Part(boss, $"Wing{id}", "boss/2_wing", new Vector3(x, -0.1f, 0f), 21);
        wing.GetComponent<SpriteRenderer>()!.flipX = x > 0f;
        Box(wing, 0.7f, 1.1f, ListTag.TAG_BOSS2);
        slots[id + 1] = Slot(wing, id + 1, new Vector3(0f, -0.5f, 0f),
            Shots(ShotKind.Aimed, 3, 2.6f, 0.7f, 8, spread: 24f, orange: id == 2));
        wing.Add<Boss2Wing>(w => w.id = id);
        return wing;
    }

    static GameObject Boss3(Scene scene, GameObject[] slots)
    {
        var go = Root(scene, "Boss3", "boss/3", 6f);
        Box(go, 1f, 1.4f, ListTag.TAG_BOSS3);
        var bar = PercentBar(go, 1.25f);
        // The closed wings draw at 19, behind the body at the default 20, while the animated boss
        // draws in front at 21 and starts hidden. Boss3Control receives both sets.
        var big1 = Part(go, "Wing1", "boss/3_wing_closed", new Vector3(-1.05f, 0.1f, 0f), 19);
        var big2 = Part(go, "Wing2", "boss/3_wing_closed", new Vector3(1.05f, 0.1f, 0f), 19);
        big2.GetComponent<SpriteRenderer>()!.flipX = true;
        var animated = Part(go, "AnimatedBoss", "boss/3_open", Vector3.zero, 21);
        var skeleton = animated.Add<SkeletonAnimation>(s => s.Define("build", 2f).Define("shot1", 1f).Define("shot3", 1f));
        animated.SetActive(false);
        var small1 = Wing3(go, 1, -0.95f, slots);
        var small2 = Wing3(go, 2, 0.95f, slots);
        var laser1 = Laser3(go, "Laser1", -0.55f);
        var laser2 = Laser3(go, "Laser2", 0.55f);
        slots[4] = Slot(go, 4, new Vector3(0f, -0.7f, 0f),
            Shots(ShotKind.Spiral, 6, 2.3f, 0.12f, 40, turn: 13f),
            Shots(ShotKind.SpreadFan, 9, 2.6f, 0.5f, 4, spread: 90f, orange: true));
        go.Add<Boss3Control>(c =>
        {
            c.wing1 = big1; c.wing2 = big2; c.animatedBoss = animated; c.skeletonAnim = skeleton;
            c.wingSmall1 = small1; c.wingSmall2 = small2; c.laser1 = laser1; c.laser2 = laser2; c.heathBar = bar;
        });
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Builds a small wing with its own round trigger, bar and emitter; id + 4 puts wing 1 in slot
    /// 5 and wing 2 in slot 6. The wing starts off, and since the emitter is its child, switching
    /// on the slot alone does not make it active in the scene.
    /// </summary>
    static GameObject Wing3(GameObject boss, int id, float x, GameObject[] slots)
    {
        var wing = Part(boss, $"WingSmall{id}", "boss/3_wing", new Vector3(x, -0.2f, 0f), 22);
        wing.GetComponent<SpriteRenderer>()!.flipX = x > 0f;
        Circle(wing, 0.45f, ListTag.TAG_BOSS3);
        var bar = PercentBar(wing, 0.6f, 90f);
        slots[id + 4] = Slot(wing, id + 4, new Vector3(0f, -0.3f, 0f),
            Shots(ShotKind.Ring, 8, 2f, 0.9f, 6, orange: id == 2));
        wing.Add<Boss3Wing>(w => { w.id = id; w.heathbar = bar; });
        wing.SetActive(false);
        return wing;
    }

    static GameObject Laser3(GameObject boss, string name, float x)
    {
        var laser = Part(boss, name, "boss/laser", new Vector3(x, -4.7f, 0f), 34);
        laser.transform.localScale = new Vector3(0.7f, 1f, 1f);
        Box(laser, 0.3f, 7.6f, ListTag.TAG_LASER);
        laser.SetActive(false);
        return laser;
    }

    static GameObject Boss4(Scene scene, GameObject[] slots)
    {
        var go = Root(scene, "Boss4", "boss/4_shell", 8f);
        var box = Box(go, 1.8f, 1.6f, ListTag.TAG_BOSS4);
        var bar = PercentBar(go, 1.3f);
        bar.SetActive(false);
        var main = Part(go, "Main", "boss/4", Vector3.zero, 21);
        var skeleton = main.Add<SkeletonAnimation>(s => s.Define("build", 3f));
        main.SetActive(false);
        // The right wing sits far to the right: the boss steps aside to the left to bring it to the middle.
        var left = Wing4(go, "LeftWing", new Vector3(-1.25f, -0.15f, 0f), false);
        var right = Wing4(go, "RightWing", new Vector3(5.2f, -0.15f, 0f), true);
        slots[7] = Slot(go, 7, new Vector3(0f, -0.8f, 0f),
            Shots(ShotKind.Spiral, 12, 2.4f, 0.14f, 40, turn: 9f),
            Shots(ShotKind.Wave, 5, 3f, 0.2f, 20, spread: 40f, orange: true),
            Shots(ShotKind.Ring, 24, 2f, 0.7f, 3));
        slots[8] = Slot(go, 8, new Vector3(0f, -0.8f, 0f),
            Shots(ShotKind.SpreadFan, 5, 2.4f, 0.6f, 6, spread: 60f, orange: true),
            Shots(ShotKind.Aimed, 1, 3.4f, 0.35f, 6));
        // Parented to the right wing rather than the boss, so the pattern fires from the wing's
        // offset of 5.2 units. The left wing has no emitter.
        slots[9] = Slot(right, 9, new Vector3(0f, -0.4f, 0f),
            Shots(ShotKind.Wave, 4, 2.6f, 0.25f, 24, spread: 36f),
            Shots(ShotKind.Ring, 14, 2f, 0.8f, 3, orange: true));
        go.Add<Boss4Control>(c =>
        {
            c.boxCollis = box; c.main = main; c.skeletonAnim = skeleton; c.heathBar = bar;
            c.leftWing = left; c.rightWing = right;
        });
        go.SetActive(false);
        return go;
    }

    static GameObject Wing4(GameObject boss, string name, Vector3 local, bool flip)
    {
        var wing = Part(boss, name, "boss/4_wing", local, 22);
        wing.GetComponent<SpriteRenderer>()!.flipX = flip;
        Box(wing, 1.1f, 1.2f, ListTag.TAG_BOSS4);
        var (_, fill) = ScaleBar(wing, 0.75f, 1f);
        // ScaleBar returns its bar switched off; fill is the pivot inside it, so its parent is the
        // bar itself. Turning that on makes the bar show whenever the wing does, without waiting
        // for damage.
        fill.parent!.gameObject.SetActive(true);
        // The pivot sits at the bar's left end, x = -0.5 for width 1, so scaling its x to 0.5
        // would leave the left half filled.
        wing.Add<Boss4Wing>(w => w.hpBar = fill);
        wing.SetActive(false);
        return wing;
    }
}
