/*
 * Builds the player's half of the battle scene and hands each part to the component that runs it.
 * Build registers the shot and drop templates first, because the pool manager's Fill looks the
 * shots up by path. BuildPlane then hangs skins, muzzles, shield, beams and wingmen under one root
 * and stores most of them in MyPlaneController, and BuildSkills adds the skill's fields to that
 * same root. Parts that are used on demand are left inactive here. The links to the HUD wait in an
 * AtEnd callback, since they need objects from outside this class.
 */
namespace Nimbral;

/// <summary>
/// The player's side of the battle: the plane with its twelve skins, muzzles, shield, beams and support units,
/// the rank skill, the bullet pools with their templates, the field's edges and the pick-up templates.
/// </summary>
internal static class PlaneScene
{
    internal const string PLAYER = "Player";
    internal const int GAMEPLAY_LAYER = 8;

    /// <summary>How many muzzles each bullet kind's array holds (the patterns address up to the last).</summary>
    static readonly int[] muzzleCounts = [9, 10, 7, 7, 6, 7, 10, 8, 0, 9, 2, 3];

    /// <summary>
    /// The camera in b must exist before this call: BuildPlane reads it at once for the boundary
    /// and as the parent of the crack overlay.
    /// </summary>
    internal static void Build(BattleBuild b)
    {
        // Enemies sit on this layer so that rockets can find them.
        if (LayerMask.NameToLayer(HomingRocket.TARGET_LAYER) < 0) LayerMask.SetLayerName(GAMEPLAY_LAYER, HomingRocket.TARGET_LAYER);
        // Must come before Fill below, which loads these templates by path. The shot templates are
        // registered once, and a later call returns at once.
        PlaneShotTemplates.Register();
        PlaneDropTemplates.Register();

        // The plane has to be finished before BuildSkills, which makes its two fields children of
        // it so that they move along.
        var (plane, wingmen) = BuildPlane(b);
        BuildSkills(b, plane);
        BuildEdges(b.scene);
        b.scene.Create("ObjectPoolerManager").Add<ObjectPoolerManager>(PlaneShotTemplates.Fill);
        b.Manager(PlaneDropTemplates.Fill);
        b.AtEnd(() => LinkHud(plane, wingmen));
    }

    /// <summary>
    /// Returns the wingmen beside the controller instead of storing them on it, because LinkHud
    /// passes them to the HUD.
    /// </summary>
    static (MyPlaneController, GameObject[]) BuildPlane(BattleBuild b)
    {
        var root = b.scene.Create(PLAYER);
        root.tag = ListTag.TAG_PLAYER;
        // At y -7 the plane starts below the boundary's yMin of -3 and below the bottom edge
        // around -5.6, so it begins outside its playing range.
        root.transform.position = new Vector3(0, -7, 1);
        var audio = root.AddComponent<AudioSource>();
        // The hit circle is far smaller than the shield's radius of 0.6, and both are centred on
        // the root, so an incoming shot reaches an active shield before the plane.
        var collider = root.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.22f; });
        root.Add<Rigidbody2D>(r => { r.bodyType = RigidbodyType2D.Kinematic; r.gravityScale = 0f; });
        var plane = root.Add<MyPlaneController>(p =>
        {
            p.myaudio = audio;
            p.colliderPlayer = collider;
            p.getCoin = new AudioClip("coin");
            p.getItem = new AudioClip("item");
            p.myCamera = b.camera.gameObject;
            p.boundary = new Boundary { myCamera = b.camera.gameObject, xMin = -2f, xMax = 2f, yMin = -3f, yMax = 2.4f };
        });
        // The clip has playOnAwake set and its object is switched off, so the start sound is tied
        // to soundStart being activated.
        var sound = root.CreateChild("SoundStart");
        sound.Add<AudioSource>(a => { a.clip = new AudioClip("plane_start"); a.playOnAwake = true; });
        sound.SetActive(false);
        plane.soundStart = sound;

        // Created before the skins because skin 9 takes a reference to it; Beams fills it with the
        // seven beams further down.
        var beamRoot = root.CreateChild("LaserPlane9").transform;
        // Planes are numbered from 1 and slots from 0, so plane 9 sits in slot 8. planeSkeleton
        // needs at least PLANE_COUNT slots.
        for (int n = 1; n <= PlaneSprites.PLANE_COUNT; n++) plane.planeSkeleton[n - 1] = Skin(root, n, beamRoot);
        SetMuzzles(plane, root);
        plane.fireRocketPos = Point(root, "FireRocketPos", new Vector3(-0.28f, 0.1f, 0), 0f);
        plane.fireRocketPos2 = Point(root, "FireRocketPos2", new Vector3(0.28f, 0.1f, 0), 0f);
        plane.shield = Shield(root);
        plane.laser = ItemLaser(root);
        plane.laser9 = Beams(beamRoot);
        // The hit flash hangs on the plane and follows it, while the crack hangs on the camera and
        // stays fixed in the view. They are handed 0.2 and 2 seconds.
        plane.effectHPLost = Overlay(root, "EffectHPLost", PlaneSprites.HIT_FLASH, 0.2f, 1.2f);
        plane.crackView = Overlay(b.camera.gameObject, "CrackView", PlaneSprites.CRACK, 2f, 1f);
        // The drone exists in level 1 alone; in other levels no AISupport object is created, so
        // code looking for it must cope with its absence.
        if (Constants.currentLevel.Value == 1) Drone(root);
        return (plane, SupportPlanes(root));
    }

    static GameObject Skin(GameObject root, int n, Transform beamRoot)
    {
        var skin = root.CreateChild("Plane" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        skin.Add<SpriteRenderer>(s => { s.spriteName = PlaneSprites.Plane(n); s.sortingLayerName = SortingLayer.GAMEPLAY; s.sortingOrder = 30; });
        var skeleton = skin.AddComponent<SkeletonAnimation>();
        // All four level names are defined on every skin, including those driven by the two-level
        // component.
        skeleton.Define("level1", 1f).Define("level2", 1f).Define("level3", 1f).Define("level4", 1f);
        // Planes 3 and 12 change their look in four steps; the others in two.
        if (n is 3 or 12) skin.Add<FourLevelAnimCharacter>(c => c.skeleton = skeleton);
        else skin.Add<TwoLevelAnimCharacter>(c => { c.skeleton = skeleton; if (n == 9) c.laserPlane9 = beamRoot; });
        skin.SetActive(false);
        return skin;
    }

    /// <summary>
    /// The turn is in degrees around z, and a positive value turns counter-clockwise, so a muzzle
    /// that points up leans left.
    /// </summary>
    static Transform Point(GameObject parent, string name, Vector3 at, float turn)
    {
        var p = parent.CreateChild(name).transform;
        p.localPosition = at;
        p.localRotation = Quaternion.Euler(0, 0, turn);
        return p;
    }

    // Muzzle 0 is the nose; the others come in left-right pairs, further out, a little lower and turned outwards.
    static Transform[] Muzzles(GameObject root, int kind, int count)
    {
        var holder = root.CreateChild("FireBullet" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var list = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            // Integer division puts 1 and 2 in pair 1, 3 and 4 in pair 2. Odd numbers go left:
            // muzzle 3 gets x -0.22, y 0.34 and a turn of +10 degrees, and muzzle 4 mirrors it
            // with x 0.22 and -10.
            int pair = (i + 1) / 2;
            float side = i == 0 ? 0f : i % 2 == 1 ? -1f : 1f;
            list[i] = Point(holder, "Pos" + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new Vector3(side * 0.11f * pair, 0.42f - 0.04f * pair, 0), -side * 5f * pair);
        }
        return list;
    }

    static void SetMuzzles(MyPlaneController p, GameObject root)
    {
        // Index k holds bullet kind k + 1. Kind 9 has a count of 0 and gets an empty array, not
        // null; plane 9's beams come from Beams instead. A new kind needs a count, a larger array
        // here and an assignment below.
        var m = new Transform[12][];
        for (int k = 0; k < 12; k++) m[k] = Muzzles(root, k + 1, muzzleCounts[k]);
        (p.fireBullet, p.fireBullet2, p.fireBullet3, p.fireBullet4, p.fireBullet5, p.fireBullet6) = (m[0], m[1], m[2], m[3], m[4], m[5]);
        (p.fireBullet7, p.fireBullet8, p.fireBullet9, p.fireBullet10, p.fireBullet11, p.fireBullet12) = (m[6], m[7], m[8], m[9], m[10], m[11]);
    }

    static GameObject Shield(GameObject root)
    {
        var shield = root.CreateChild("Shield");
        shield.tag = ListTag.TAG_SHIELD;
        shield.Add<SpriteRenderer>(s => { s.spriteName = PlaneSprites.SHIELD; s.sortingLayerName = SortingLayer.GAMEPLAY; s.sortingOrder = 31; });
        shield.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.6f; });
        shield.AddComponent<ArmorController>();
        shield.SetActive(false);
        return shield;
    }

    // The item beam runs from the nose to beyond the top of the view.
    static GameObject ItemLaser(GameObject root)
    {
        var laser = root.CreateChild("Laser");
        laser.tag = ListTag.TAG_DAN3;
        var from = Point(laser, "Start", new Vector3(0, 0.4f, 0), 0f);
        var to = Point(laser, "End", new Vector3(0, 9f, 0), 0f);
        // Order 34 draws the beam over the plane (30) and its shield (31) but under the shots
        // (35).
        laser.Add<LineRenderer>(l => { l.color = new Color(1f, 0.97f, 0.75f, 0.9f); l.sortingLayerName = SortingLayer.GAMEPLAY; l.sortingOrder = 34; });
        laser.Add<LaserControll>(c => { c.startPoint = from; c.endPoint = to; });
        // The box covers the drawn line: centred at 4.7 with height 8.6 it runs from 0.4 to 9, the
        // heights of Start and End. Move those points and the box must change too.
        laser.Add<BoxCollider2D>(c => { c.isTrigger = true; c.size = new Vector2(0.9f, 8.6f); c.offset = new Vector2(0, 4.7f); });
        laser.SetActive(false);
        return laser;
    }

    // Plane 9's seven beams: the middle one straight ahead, the others fanned out in pairs.
    static GameObject?[] Beams(Transform beamRoot)
    {
        var beams = new GameObject?[7];
        for (int i = 0; i < beams.Length; i++)
        {
            // Same pairing as the muzzles. Beam 5 is in pair 3 on the left, so it gets x -0.45 and
            // a turn of +21 degrees; beam 6 mirrors it.
            int pair = (i + 1) / 2;
            float side = i == 0 ? 0f : i % 2 == 1 ? -1f : 1f;
            var beam = beamRoot.gameObject.CreateChild("Beam" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            beam.tag = ListTag.TAG_BULLET9;
            beam.transform.localPosition = new Vector3(side * 0.15f * pair, 0.3f, 0);
            beam.transform.localRotation = Quaternion.Euler(0, 0, -side * 7f * pair);
            var line = beam.CreateChild("Line");
            // Raised by half the beam's length of 8, so that the picture matches the box below,
            // which reaches from 0 to 8, and the beam turns about its lower end.
            line.transform.localPosition = new Vector3(0, 4f, 0);
            line.Add<SpriteRenderer>(s =>
            {
                s.spriteName = PlaneSprites.BEAM;
                s.drawMode = SpriteDrawMode.Sliced;
                s.size = new Vector2(0.2f, 8f);
                s.color = new Color(1f, 1f, 1f, 0.85f);
                s.sortingLayerName = SortingLayer.GAMEPLAY;
                s.sortingOrder = 34;
            });
            beam.Add<BoxCollider2D>(c => { c.isTrigger = true; c.size = new Vector2(0.2f, 8f); c.offset = new Vector2(0, 4f); });
            beam.AddComponent<Bullet9Laser>();
            beam.SetActive(false);
            beams[i] = beam;
        }
        return beams;
    }

    static GameObject Overlay(GameObject parent, string name, string sprite, float seconds, float scale)
    {
        var o = parent.CreateChild(name);
        // On the camera the overlay is pushed 10 ahead, since at 0 it would lie in the camera's
        // own plane. On any other parent it stays at the parent's depth.
        o.transform.localPosition = new Vector3(0, 0, parent.CompareTag("MainCamera") ? 10f : 0f);
        o.transform.localScale = new Vector3(scale, scale, 1);
        o.Add<SpriteRenderer>(s => { s.spriteName = sprite; s.sortingLayerName = SortingLayer.GAMEPLAY; s.sortingOrder = 55; });
        o.Add<SelfHide>(h => h.seconds = seconds);
        o.SetActive(false);
        return o;
    }

    // One wingman per plane, off until the reinforce item calls it; each fires its own plane's support kind.
    static GameObject[] SupportPlanes(GameObject root)
    {
        var list = new GameObject[PlaneSprites.PLANE_COUNT];
        for (int n = 1; n <= list.Length; n++)
        {
            var sub = root.CreateChild("SupportPlane" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            sub.transform.localPosition = new Vector3(-0.7f, -0.25f, 0);
            sub.Add<SpriteRenderer>(s => { s.spriteName = PlaneSprites.SUPPORT; s.sortingLayerName = SortingLayer.GAMEPLAY; s.sortingOrder = 29; });
            var muzzles = new Transform?[]
            {
                Point(sub, "PosAtt0", new Vector3(0, 0.25f, 0), 0f),
                Point(sub, "PosAtt1", new Vector3(-0.12f, 0.2f, 0), 12f),
                Point(sub, "PosAtt2", new Vector3(0.12f, 0.2f, 0), -12f),
            };
            // A for loop has one n shared by every lambda made in it; the copy fixes each
            // wingman's own kind.
            int kind = n;
            sub.Add<SubPlane1Control>(c => { c.idBulletSP = kind; c.posAtt = muzzles; });
            sub.SetActive(false);
            list[n - 1] = sub;
        }
        return list;
    }

    static void Drone(GameObject root)
    {
        var drone = root.CreateChild("AISupport");
        drone.transform.localPosition = new Vector3(0.75f, -0.3f, 0);
        drone.Add<SpriteRenderer>(s => { s.spriteName = PlaneSprites.DRONE; s.sortingLayerName = SortingLayer.GAMEPLAY; s.sortingOrder = 29; });
        var muzzle = Point(drone, "FireBullet", new Vector3(0, 0.25f, 0), 0f);
        // The field is a child of the drone, so it shows only when both it and the drone are
        // active.
        var field = Field(drone, "SkillDestroy", PlaneSprites.DESTROY_FIELD, 2.2f);
        drone.Add<AISupportController>(a => { a.fireBullet = muzzle; a.skillDestroy = field; });
        // Off until the tutorial's hint announces it and shows it.
        drone.SetActive(false);
    }

    /// <summary>
    /// Makes a picture without a collider, inactive at first. Order 28 draws it behind the wingmen
    /// and drone (29) and the plane (30).
    /// </summary>
    static GameObject Field(GameObject parent, string name, string sprite, float scale)
    {
        var f = parent.CreateChild(name);
        f.transform.localScale = new Vector3(scale, scale, 1);
        f.Add<SpriteRenderer>(s => { s.spriteName = sprite; s.sortingLayerName = SortingLayer.GAMEPLAY; s.sortingOrder = 28; });
        f.SetActive(false);
        return f;
    }

    static void BuildSkills(BattleBuild b, MyPlaneController plane)
    {
        var holder = b.scene.Create("SkillRankController");
        var anchor = holder.CreateChild("PosSkillRocket").transform;
        var noDmg = Field(plane.gameObject, "ShieldNoDmg", PlaneSprites.NO_DMG, 1.4f);
        var destroy = Field(plane.gameObject, "DestroySkill", PlaneSprites.DESTROY_FIELD, 2.6f);
        var skills = holder.Add<SkillRankController>(s =>
        {
            s.shieldNoDmg = noDmg;
            s.destroySkill = destroy;
            s.posSkillRocket = anchor;
        });
        // Runs after the controller exists, because the buttons bind to its methods and fill its
        // listSkill and imgCd.
        SkillButtons.Build(b.scene, skills);
    }

    // Edges a little outside the view: shots and bullets that miss end there; bullets past the plane's lowest
    // reach can no longer hit it. The bottom edge lets rockets through: they start below the view.
    static void BuildEdges(Scene scene)
    {
        // Sizes are full widths around the centre: the left edge spans x -3.2 to -2.6, so its
        // inner side lies 0.6 outside the plane's xMin of -2. Widening the boundary means moving
        // the edges as well.
        var edges = scene.Create("Boundary");
        Edge<BoundaryControll>(edges, "Top", new Vector2(0, 4.7f), new Vector2(8f, 0.6f));
        Edge<Boundary2Controll>(edges, "Bottom", new Vector2(0, -5.6f), new Vector2(8f, 0.6f));
        Edge<BoundaryControll>(edges, "Left", new Vector2(-2.9f, 0), new Vector2(0.6f, 11f));
        Edge<BoundaryControll>(edges, "Right", new Vector2(2.9f, 0), new Vector2(0.6f, 11f));
        // A thin band from y -4.4 to -4.2, which is 1.2 below the plane's yMin of -3 and above the
        // bottom edge.
        Edge<Boundary3Control>(edges, "PastPlane", new Vector2(0, -4.3f), new Vector2(8f, 0.2f));
    }

    /// <summary>
    /// The component type T decides what happens to whatever touches the trigger; the box itself is
    /// the same for all edges.
    /// </summary>
    static void Edge<T>(GameObject parent, string name, Vector2 at, Vector2 size) where T : Behaviour, new()
    {
        var e = parent.CreateChild(name);
        e.transform.localPosition = at;
        e.Add<BoxCollider2D>(c => { c.isTrigger = true; c.size = size; });
        e.AddComponent<T>();
    }

    // The HUD owns the revive panel and the reinforce item; the plane shares the panel, the HUD the wingmen.
    static void LinkHud(MyPlaneController plane, GameObject[] wingmen)
    {
        // The true argument includes inactive objects, so a hidden HUD is found too. Without a HUD
        // the plane keeps its panel as it is and the wingmen stay unlinked.
        var hud = EngineObject.FindObjectOfType<GamePlayEventListener>(true);
        if (!hud) return;
        if (hud!.saveMePanel) plane.saveMePanel = hud.saveMePanel;
        // Wingmen that the HUD already has are kept; ours fill in only for a null or empty array.
        if (hud.supportPlane is null || hud.supportPlane.Length == 0) hud.supportPlane = wingmen;
    }
}
