/*
 * Puts the battle screen together: Build makes the services, the camera rig, the canvases and
 * their widgets, then the controllers that drive them. The layout methods return their widgets in
 * records, and Build copies those references into controller fields. Services come first, because
 * HUD components read their tables on creation. The plane is not made here, so LinkPlane is queued
 * with AtEnd and joins the bars and the revive panel to it later. The notice templates are
 * registered once and kept for later battles.
 */
namespace Nimbral;

/// <summary>
/// The battle HUD: top strip (score, kills, level, takings, HP and shield bars, pause), the item panel with
/// its cooldown rings, the pop-ups, the end banners and result screens, and the camera rig's shake.
/// </summary>
internal static partial class HudScene
{
    /// <summary>
    /// One scale for the texts here, on the result screens and in the pop-ups of HudServices;
    /// changing a step resizes them together, while their boxes keep fixed sizes.
    /// </summary>
    internal const int TEXT_S = 20, TEXT_M = 28, TEXT_L = 36, TEXT_XL = 48, TEXT_XXL = 64;

    internal static void Build(BattleBuild b)
    {
        HudServices.EnsureBuilt(b.scene);
        var scene = b.scene;
        var rig = scene.Create("CameraRig");
        // Passing true keeps the camera at its place in the world. The shake then plays on the
        // rig, so the camera's own local position is left alone.
        b.camera.transform.SetParent(rig.transform, true);
        // Disabled at first so that the scene opens still; CamiAni gets the reference.
        var shake = rig.Add<SimpleAnimation>(a => { a.clip = MotionClip.Shake(); a.enabled = false; });
        rig.Add<CamiAni>(c => c._ani = shake);

        var canvas = scene.Canvas("HudCanvas", SortingLayer.DEFAULT, 10);
        var top = BuildTop(canvas);
        var items = BuildItems(canvas);
        // The pop-ups have a canvas of their own. Later children draw over earlier ones, so this
        // order puts the result screens over the panels, and the panels over the quest intro.
        var popups = scene.Canvas("PopupCanvas", SortingLayer.SETTING, 20);
        var intro = ProgressScreens.QuestIntro(popups);
        var panels = BuildPanels(popups, canvas, items);
        var results = BuildResults(popups);

        // The wallet loader starts first, so the texts show the saved stocks.
        scene.Create("UIShowControl").AddComponent<UIShowControl>();
        // The item panel, both side positions and both hand sprites go in together, as the pieces
        // of a left-handed or right-handed layout.
        var texts = scene.Create("UITextControl").Add<UITextControl>(t =>
        {
            t.leftHand = items.leftHand; t.rightHand = items.rightHand;
            t.panelControl = items.panel; t.leftPos = items.leftPos; t.rightPos = items.rightPos;
            t.activeControl = HudSprites.HAND_ON; t.notActiveControl = HudSprites.HAND_OFF;
            t.vipCard = top.vip; t.scoreTxt = top.score; t.hitTxt = top.hits; t.levelTxt = top.level;
            t.rocketTxt = items.rocketCount; t.supportTxt = items.supportCount; t.shieldTxt = items.shieldCount;
            t.popupEnoughItem = panels.enoughItem;
        });
        var hud = scene.Create("GamePlayEventListener").Add<GamePlayEventListener>(h =>
        {
            h.rocket = items.rocket; h.shield = items.shield; h.support = items.support;
            // The mask numbers run opposite to the buttons' order on screen: 1 is support, 2 is
            // shield, 3 is rocket. A swap here would compile and show the cooldown on the wrong
            // button.
            h.mask1 = items.supportRing; h.mask2 = items.shieldRing; h.mask3 = items.rocketRing;
            h.pausePanel = panels.pause; h.saveMePanel = panels.saveMe;
            // CameraControl below gets these same two panels along with the banners, so a replaced
            // panel has to reach both components.
            h.winPopup = results.win; h.losePopup = results.lose;
            h.TopCanvas = top.root; h.RightCanvas = items.root;
            h.popupNotEnough = panels.energyShort; h.okPopupNotEnough = panels.energyShortOk;
            h.btnSkipTutorial = panels.skip;
        });
        // Wired here because BuildTop makes the button before the listener exists.
        top.pause.onClick.AddListener(hud.ClickPause);
        scene.Create("CameraControl").Add<CameraControl>(c =>
        {
            c.missionComplete = results.bannerWin; c.missionLose = results.bannerLose;
            c.winResult = results.win; c.loseResult = results.lose;
        });
        scene.Create("QuestController").Add<QuestController>(q => { q.lineTextQuest = intro.panel; q.line = intro.lines; q.textQuest = intro.texts; q.ready = intro.ready; });
        scene.Create("HudTakings").Add<HudTakings>(w => { w.coinTxt = top.coins; w.crystalTxt = top.crystals; });
        _ = texts;

        // Has to come before the loads below, which find the templates by the same path constants.
        RegisterNotices();
        b.Manager(g =>
        {
            g.txtShieldPrefab = Resources.Load<GameObject>(NOTICE_SHIELD);
            g.txtSupportPrefab = Resources.Load<GameObject>(NOTICE_SUPPORT);
            g.objX2Coin = top.x2Coin;
        });
        b.AtEnd(() => LinkPlane(scene, top, items, panels));
    }

    internal const string NOTICE_SHIELD = "Battle/TxtShield";
    internal const string NOTICE_SUPPORT = "Battle/TxtSupport";
    /// <summary>
    /// Static, so it outlives the scene: a second battle in the same run finds it true and leaves
    /// the registered templates alone.
    /// </summary>
    static bool noticesRegistered;

    // The notices over the plane when an item is used: a bold word in the world that hides itself.
    static void RegisterNotices()
    {
        if (noticesRegistered) return;
        noticesRegistered = true;
        Notice(NOTICE_SHIELD, "SHIELD!", UIPalette.Cyan);
        Notice(NOTICE_SUPPORT, "REINFORCE!", UIPalette.Green);
    }

    /// <summary>
    /// Stores a recipe under the path, and Resources.Load later asks for it by that path. The
    /// template is switched off at the end, so whoever shows a copy has to activate it.
    /// </summary>
    static void Notice(string path, string word, Color color) => Templates.Register(path, r =>
    {
        r.Add<TextMesh>(t => { t.text = word; t.fontSize = 48; t.characterSize = 0.01f; t.color = color; t.sortingLayerName = SortingLayer.GAMEPLAY; t.sortingOrder = 60; });
        r.AddComponent<SkeletalTextEff>();
        r.SetActive(false);
    });

    // The plane is built by its own part; its HUD bars and revive panel live here.
    static void LinkPlane(Scene scene, TopParts top, ItemParts items, PanelParts panels)
    {
        // Inactive children are searched too, so a plane that is still switched off is found. The
        // first match in root order wins, and null means that no root holds one.
        var plane = scene.GetRootGameObjects().Select(r => r.GetComponentInChildren<MyPlaneController>(true)).FirstOrDefault(p => p != null);
        if (plane == null) return;
        plane.healthBarImage = top.hp;
        plane.shieldBarImage = top.shieldBar;
        plane.textHealth = top.hpText;
        plane.txtTotalEnergy = top.hpTotal;
        // These two are the coloured fills. Their dark backs are separate objects made by Bar, so
        // hiding a fill leaves its back in view.
        plane.heathbBar = top.hp.gameObject;
        plane.shieldBar = top.shieldBar.gameObject;
        plane.saveMePanel = panels.saveMe;
        plane.buttonIndicatorLeft = items.cornerLeft;
        plane.buttonIndicatorRight = items.cornerRight;
        // The revive panel is linked back to the plane's object if it carries this control;
        // without it, the plane still knows the panel.
        var save = panels.saveMe.GetComponent<SaveMePanelControl>();
        if (save) save!.plane = plane.gameObject;
    }

    /// <summary>
    /// The five texts are positional and of one type, so swapping two in the constructor call
    /// compiles and shows the wrong number. Keep this order in step with the return in BuildTop.
    /// </summary>
    internal sealed record TopParts(GameObject root, Text score, Text hits, Text level, Text coins, Text crystals,
        Image hp, Text hpText, Text hpTotal, Image shieldBar, GameObject vip, GameObject x2Coin, Button pause);

    static TopParts BuildTop(Canvas canvas)
    {
        var root = canvas.Rect("TopCanvas", Anchor.StretchTop, 0, 0, 0, PlayArea.HUD_STRIP);
        root.Panel("Strip", Anchor.Stretch, color: new Color(0.043f, 0.086f, 0.188f, 0.78f)).raycastTarget = false;
        var score = Outlined(root.Label("Score", Anchor.Top, 0, -12, 300, 44, TEXT_L, "000 000 000"));
        root.Label("KillsCaption", Anchor.TopLeft, 16, -14, 120, 24, TEXT_S, "KILLS", TextAnchor.MiddleLeft, UIPalette.Muted);
        var hits = Outlined(root.Label("Kills", Anchor.TopLeft, 16, -38, 120, 36, TEXT_M, "0", TextAnchor.MiddleLeft));
        // Level sits 84 from the right edge to clear the pause button, which starts at 14 and is
        // 56 wide, so it ends at 70.
        root.Label("LevelCaption", Anchor.TopRight, -84, -14, 100, 24, TEXT_S, "LEVEL", TextAnchor.MiddleRight, UIPalette.Muted);
        var level = Outlined(root.Label("Level", Anchor.TopRight, -84, -38, 100, 36, TEXT_M, "1", TextAnchor.MiddleRight));
        root.Image("CoinIcon", HudSprites.COIN, Anchor.Top, -150, -66, 28, 28);
        // The row under the score is tight: coins cover -130 to -30, the x2 mark -26 to 18, and
        // the crystal icon starts at 26. Widening one means moving the others.
        var coins = Outlined(root.Label("Coins", Anchor.Top, -80, -64, 100, 32, TEXT_M, "0", TextAnchor.MiddleLeft, UIPalette.Gold));
        root.Image("CrystalIcon", HudSprites.CRYSTAL, Anchor.Top, 40, -66, 28, 28);
        var crystals = Outlined(root.Label("Crystals", Anchor.Top, 110, -64, 100, 32, TEXT_M, "0", TextAnchor.MiddleLeft, new Color(0.78f, 0.7f, 1f)));
        var hp = Bar(root, "HpBar", -104, UIPalette.Green);
        var hpText = Outlined(root.Label("HpText", Anchor.Top, 0, -104, 200, 24, TEXT_S, ""));
        // The plane's full HP, right of its bar.
        var hpTotal = root.Label("HpTotal", Anchor.Top, 200, -104, 90, 24, TEXT_S, "", TextAnchor.MiddleLeft, UIPalette.Muted);
        // Shown by the manager when double coins were bought, beside the takings it doubles.
        var x2Coin = Outlined(root.Label("X2Coin", Anchor.Top, -4, -64, 44, 32, TEXT_S, "x2", TextAnchor.MiddleCenter, UIPalette.Gold)).gameObject;
        x2Coin.SetActive(false);
        var shield = Bar(root, "ShieldBar", -128, UIPalette.Cyan);
        // Bar makes a full fill, which suits HP; the shield bar is emptied here.
        shield.fillAmount = 0f;
        var vip = root.Image("VipBadge", HudSprites.CROWN, Anchor.TopLeft, 140, -20, 40, 32).gameObject;
        vip.SetActive(false);
        // Outside the top strip, which waits for the quest intro: the battle can be paused from its first frame.
        var pause = canvas.Button("Pause", HudSprites.PAUSE, anchor: Anchor.TopRight, x: -14, y: -14, w: 56, h: 56, color: Color.white);
        return new TopParts(root.gameObject, score, hits, level, coins, crystals, hp, hpText, hpTotal, shield, vip, x2Coin, pause);
    }

    /// <summary>
    /// The fill is 296 by 14 on a back of 300 by 18 and starts 2 lower, which leaves a border of 2
    /// all round. For y = -104 the back spans -104 to -122 and the fill -106 to -120. Only the fill
    /// is returned, as fillAmount is what changes.
    /// </summary>
    static Image Bar(Component parent, string name, float y, Color color)
    {
        parent.Panel(name + "Back", Anchor.Top, 0, y, 300, 18, UIPalette.WHITE_SPRITE, new Color(0.04f, 0.09f, 0.19f, 0.9f)).raycastTarget = false;
        var fill = parent.FilledImage(name, UIPalette.WHITE_SPRITE, FillMethod.Horizontal, 1f, Anchor.Top, 0, y - 2, 296, 14, color);
        fill.raycastTarget = false;
        return fill;
    }

    /// <summary>
    /// Returns the text it was given, so it can wrap a Label call in one expression.
    /// </summary>
    internal static Text Outlined(Text t)
    {
        t.gameObject.AddComponent<Outline>();
        return t;
    }

    /// <summary>
    /// Buttons, rings and counts each run rocket, shield, support. They are positional, so the
    /// return in BuildItems must keep that order.
    /// </summary>
    internal sealed record ItemParts(GameObject root, RectTransform panel, RectTransform leftPos, RectTransform rightPos,
        Button leftHand, Button rightHand, Button rocket, Button shield, Button support,
        Image rocketRing, Image shieldRing, Image supportRing, Text rocketCount, Text shieldCount, Text supportCount,
        GameObject cornerLeft, GameObject cornerRight);

    static ItemParts BuildItems(Canvas canvas)
    {
        var root = canvas.Rect("RightCanvas", Anchor.Stretch);
        // Both side areas have the size of the item panel, 96 by 300, so the panel fits either
        // one.
        var leftPos = root.Rect("LeftPos", Anchor.BottomLeft, 12, 150, 96, 300);
        var rightPos = root.Rect("RightPos", Anchor.BottomRight, -12, 150, 96, 300);
        // Starts as a child of the left area, which matches the lit left hand and the unlit right
        // hand below.
        var panel = leftPos.Rect("PanelControl", Anchor.Center, 0, 0, 96, 300);
        // The inner top corners of the two button areas: a resting finger beyond them is on the item buttons.
        var cornerLeft = leftPos.Rect("ButtonIndicatorLeft", Anchor.TopRight).gameObject;
        var cornerRight = rightPos.Rect("ButtonIndicatorRight", Anchor.TopLeft).gameObject;
        // Buttons are 88 high and 100 apart, which leaves gaps of 12; the three reach from -144 to
        // 144, inside the panel's 300.
        var (rocket, rocketRing, rocketCount) = ItemButton(panel, "Missile", HudSprites.MISSILE, 100);
        var (shield, shieldRing, shieldCount) = ItemButton(panel, "Shield", HudSprites.SHIELD, 0);
        var (support, supportRing, supportCount) = ItemButton(panel, "Support", HudSprites.SUPPORT, -100);
        var leftHand = root.Button("LeftHand", HudSprites.HAND_ON, anchor: Anchor.BottomLeft, x: 12, y: 100, w: 40, h: 40, color: Color.white);
        var rightHand = root.Button("RightHand", HudSprites.HAND_OFF, anchor: Anchor.BottomRight, x: -12, y: 100, w: 40, h: 40, color: Color.white);
        // Both hands start out ignoring clicks; UITextControl receives them and the sprites for
        // their two states.
        leftHand.interactable = false;
        rightHand.interactable = false;
        return new ItemParts(root.gameObject, panel, leftPos, rightPos, leftHand, rightHand, rocket, shield, support,
            rocketRing, shieldRing, supportRing, rocketCount, shieldCount, supportCount, cornerLeft, cornerRight);
    }

    /// <summary>
    /// Children draw in the order they are made: the ring darkens the icon, and the count stays
    /// readable above the ring.
    /// </summary>
    static (Button button, Image ring, Text count) ItemButton(Component parent, string name, string icon, float y)
    {
        var button = parent.Button(name, UIPalette.BUTTON_SPRITE, anchor: Anchor.Center, x: 0, y: y, w: 88, h: 88, color: new Color(0.11f, 0.17f, 0.36f, 0.92f));
        button.transform.Image("Icon", icon, Anchor.Center, 0, 4, 60, 60).raycastTarget = false;
        // The ring is as large as the button, so its raycasts are turned off to leave the touch to
        // the button. It is hidden with a full fill, ready for a cooldown to show it and run it
        // down.
        var ring = button.transform.FilledImage("Ring", HudSprites.RING, FillMethod.Radial360, 1f, Anchor.Center, 0, 0, 88, 88, new Color(0.02f, 0.03f, 0.08f, 0.7f));
        ring.raycastTarget = false;
        ring.gameObject.SetActive(false);
        var count = Outlined(button.transform.Label("Count", Anchor.BottomRight, -4, 2, 44, 28, TEXT_S, "0", TextAnchor.MiddleRight));
        return (button, ring, count);
    }
}
