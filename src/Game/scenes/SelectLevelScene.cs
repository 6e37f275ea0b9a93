/*
 * Registers and builds the level map scene. Build makes the parts first (Map, TopBar and the
 * dialogs), which return their references in records and tuples, then creates SelectLevelControl
 * and copies those references into it, partly through WireMap and WireTopBar. Level taps are
 * attached last, because they call that control. Levels are numbered from 1 while the arrays that
 * hold their objects start at 0, so level n is at n - 1. Parts that depend on progress, such as
 * lit stars, quest rows and the boss, are laid out once and left inactive.
 */
namespace Nimbral;

/// <summary>The level map, scene "SelectLevel": a winding scroll of 60 levels, the wallet bar and the level details.</summary>
public static class SelectLevelScene
{
    public const string NAME = StringManager.SCENE_SELECTLEVEL;
    /// <summary>Level 1's button height above the map's bottom, and the rise from one level to the next.</summary>
    /// <summary>Nodes are a little smaller than a step apart, so neighbours never touch.</summary>
    public const float FIRST_Y = 150, STEP_Y = 96, NODE_SIZE = 84;
    /// <summary>Screen held by the top bar above the map.</summary>
    public const float VIEW_TOP = 186;
    /// <summary>
    /// With 60 levels the last button is placed at 150 + 59 * 96 = 5814, which leaves 546 of these
    /// 6360 units above that point for the boss picture. Adding levels or raising STEP_Y needs a
    /// taller map.
    /// </summary>
    public const float MAP_HEIGHT = 5400 + 960;

    public static void Register() => SceneManager.RegisterScene(NAME, Build);

    /// <summary>
    /// The order matters: the control's fields are filled from the parts made before it, the
    /// achievements panel's hidden event needs the control, and so do the level buttons' listeners.
    /// </summary>
    static void Build(Scene scene)
    {
        MenuBuild.Camera(scene);
        MenuBuild.Loaders(scene);
        var map = Map(scene);
        var top = TopBar(scene);

        var dialogs = scene.Canvas("Dialogs", SortingLayer.SETTING, 0);
        var (details, tapHide, fight) = Details(dialogs);
        var (notEnough, ok) = NotEnough(dialogs);
        var setting = SettingsScreens.Map(dialogs);
        var (achievement, badgeIcon, badgeText) = ProgressScreens.MapAchievements(dialogs);
        // The control does not exist yet when this button is made, so it is looked up at the
        // moment of the tap; with no live instance the tap does nothing.
        MenuBuild.SideButton(top.canvas, "Setting", "SET", true, -272, MenuSprites.GEAR, () => SelectLevelControl.instance.Live()?.ClickSetting());
        MenuBuild.Toast(scene);
        MenuBuild.Popup(scene);
        TutorialScreens.EnsureBuilt(scene);
        SocialScreens.EnsureBuilt(scene);

        var holder = scene.Create("SelectLevelControl");
        holder.Add<AudioSource>(a => a.clip = new AudioClip("ui/click", 0.1f));
        var control = holder.Add<SelectLevelControl>(c =>
        {
            WireMap(c, map);
            WireTopBar(c, top);
            c.tapHide = tapHide; c.okNotEnough = ok; c.btnFight = fight;
            c.panelLevelSelected = details; c.panelSetting = setting; c.panelAchievement = achievement; c.popupNotEnough = notEnough;
            c.iconNotification = badgeIcon; c.txtNotification = badgeText;
        });
        // Claims in the achievements panel change the badge: it is counted again when the panel closes.
        achievement.Add<HiddenEvent>(h => h.hidden = control.CheckNotifiAchievement);
        for (int n = 1; n <= SelectLevelControl.LEVEL_COUNT; n++)
        {
            // The copy gives each listener its own number. A for loop has one n for all its turns,
            // so capturing n itself would make every button send the value left after the loop, 61
            // for 60 levels.
            int level = n;
            map.buttons[n - 1].onClick.AddListener(() => control.ClickLevel(level));
        }
    }

    sealed record LevelMap(ScrollRect view, RectTransform content, GameObject boss, RectTransform?[] levels, Button[] buttons);

    /// <summary>The scrolling map under the top bar: its picture, the final boss and the 60 level buttons with their locks.</summary>
    static LevelMap Map(Scene scene)
    {
        var canvas = scene.Canvas("MapCanvas", SortingLayer.DEFAULT, 0);
        canvas.Image("Night", UIPalette.WHITE_SPRITE, Anchor.Stretch, color: MenuBuild.Night);
        // The map scrolls below the top bar (wallet, stars and the map's buttons), never under it; the next level to
        // play is brought near the bottom of the screen, which is the map's own.
        var view = canvas.ScrollView("ScrollView", Anchor.Stretch, 0, -VIEW_TOP / 2f, 0, -VIEW_TOP, horizontal: false, vertical: true);
        view.GetComponent<Image>()!.color = MenuBuild.Night;
        view.movementType = ScrollRect.MovementType.Clamped;
        var content = view.content!;
        // The content is anchored to the viewport's bottom edge and its pivot is put on its own
        // foot, so position zero shows the start of the map and scrolling to higher levels moves y
        // below zero.
        AnchorPlacement.Place(content, Anchor.StretchBottom, 0, 0, 0, MAP_HEIGHT);
        content.pivot = new Vector2(0.5f, 0);
        content.anchoredPosition = Vector2.zero;
        content.Image("Map", MenuSprites.MAP_BG, Anchor.Stretch);
        // The content's position is counted from the middle of the screen, as when the map filled it: the viewport's
        // origin (its pivot) is put there. (The viewport sits VIEWPORT_MARGIN inside the view on each side.)
        const float VIEWPORT_MARGIN = 8f;
        // The view is 186 shorter than the screen and shifted 93 down, so its foot stays on the
        // screen's foot. The viewport loses 8 more at both ends. The pivot is then the screen's
        // middle as a fraction of the viewport's height: were the reference height 1000,
        // portHeight would be 1000 - 186 - 16 = 798 and the pivot (500 - 8) / 798, about 0.617.
        float portHeight = Screen.REFERENCE_HEIGHT - VIEW_TOP - 2 * VIEWPORT_MARGIN;
        view.viewRect.pivot = new Vector2(0.5f, (Screen.REFERENCE_HEIGHT / 2f - VIEWPORT_MARGIN) / portHeight);
        content.anchoredPosition = Vector2.zero;
        var boss = content.Image("BossFinal", MenuSprites.BOSS, Anchor.Top, 0, -220, 360, 260);
        MenuBuild.Outlined(boss.Label("Title", Anchor.Bottom, 0, -30, 400, 50, size: 30, text: "FINAL BOSS", color: MenuBuild.Red));
        boss.gameObject.SetActive(false);

        var levels = new RectTransform?[SelectLevelControl.LEVEL_COUNT];
        var locks = new GameObject?[SelectLevelControl.LEVEL_COUNT];
        var buttons = new Button[SelectLevelControl.LEVEL_COUNT];
        for (int n = 1; n <= SelectLevelControl.LEVEL_COUNT; n++)
        {
            var (button, lockMark) = LevelButton(content, n);
            levels[n - 1] = (RectTransform)button.transform;
            locks[n - 1] = lockMark;
            buttons[n - 1] = button;
        }
        // LevelManager gets the lock objects as an array in level order; the same objects are also
        // each LevelItem's lockItem, so both components can switch one lock.
        canvas.gameObject.Add<LevelManager>(m => m.lockLevel = locks);
        return new LevelMap(view, content, boss.gameObject, levels, buttons);
    }

    /// <summary>
    /// Levels 1, 3 and 4 are also handed over by themselves, taken from indexes 0, 2 and 3, so the
    /// map needs at least four levels or this throws.
    /// </summary>
    static void WireMap(SelectLevelControl c, LevelMap map)
    {
        c.contentPos = map.content; c.levelPos = map.levels; c.scrollView = map.view.gameObject; c.bossFinal = map.boss;
        c.level1 = map.buttons[0].gameObject; c.level3 = map.buttons[2].gameObject; c.level4 = map.buttons[3].gameObject;
    }

    sealed record MapTopBar(Canvas canvas, Text coin, Text crystal, Text energy, Text counter, Text stars, Button back, Button rank, Button share);

    /// <summary>The top bar: the wallet with the energy countdown, the stars collected, and Back, Rank and Share.</summary>
    static MapTopBar TopBar(Scene scene)
    {
        var top = scene.Canvas("TopCanvas", SortingLayer.DEFAULT, 5);
        top.Panel("Shade", Anchor.StretchTop, 0, 0, 0, VIEW_TOP, UIPalette.WHITE_SPRITE, new Color(0.02f, 0.03f, 0.08f, 0.85f));
        // The three pills stand 178 apart around the centre, and the countdown label shares x =
        // 178 with the energy pill so that it lines up with it. The second value of Pill is not
        // needed here.
        var (coin, _) = MenuBuild.Pill(top, "Gold", MenuSprites.COIN, -178, UIPalette.Gold);
        var (crystal, _) = MenuBuild.Pill(top, "Crystal", MenuSprites.CRYSTAL, 0, MenuBuild.Crystal);
        var (energy, _) = MenuBuild.Pill(top, "Energy", MenuSprites.ENERGY, 178, UIPalette.Green);
        var counter = top.Label("Counter", Anchor.Top, 178, -86, 120, 26, size: 20, text: "00:00", color: UIPalette.Green);
        var stars = top.Panel("Stars", Anchor.Top, -40, -112, 150, 40, color: new Color(0.07f, 0.1f, 0.22f, 0.92f));
        stars.Image("Star", MenuSprites.STAR, Anchor.Left, 4, 0, 34, 34);
        var starText = stars.Label("Count", Anchor.Center, 14, 0, 110, 34, size: 22, text: "0/180", color: UIPalette.Gold);
        var back = top.Button("Back", text: "BACK", anchor: Anchor.TopLeft, x: 14, y: -88, w: 112, h: 56, size: 22, color: MenuBuild.Red);
        var rank = top.Button("Rank", text: "RANK", anchor: Anchor.TopRight, x: -14, y: -126, w: 104, h: 52, size: 20, color: UIPalette.Cyan);
        var share = top.Button("Share", text: "SHARE", anchor: Anchor.TopRight, x: -126, y: -126, w: 104, h: 52, size: 20, color: UIPalette.Edge);
        return new MapTopBar(top, coin, crystal, energy, counter, starText, back, rank, share);
    }

    static void WireTopBar(SelectLevelControl c, MapTopBar top)
    {
        c.textCoin = top.coin; c.textCrystal = top.crystal; c.textEnergy = top.energy; c.textCounter = top.counter; c.txtStarCollected = top.stars;
        c.back = top.back; c.btnRank = top.rank; c.btnShare = top.share;
    }

    /// <summary>The map winds left and right as it climbs, between the side buttons at the screen's edges.</summary>
    public static float LevelX(int n) => 118f * MathF.Sin(n * 0.9f);

    /// <summary>
    /// Makes one map node with its parts stacked in drawing order: picture, highlight, number,
    /// stars, lock. Highlight, number and stars start inactive while the lock starts visible, so a
    /// fresh node looks locked; LevelItem receives them all to change that.
    /// </summary>
    static (Button button, GameObject lockMark) LevelButton(RectTransform content, int n)
    {
        // LevelX takes the sine in radians: level 1 lands at x = 118 * sin(0.9), about 92, and y =
        // 150; level 2 at x about 115 and y = 246; level 4 swings left to about -52.
        var rt = content.Rect("Level" + n, Anchor.Bottom, LevelX(n), FIRST_Y + (n - 1) * STEP_Y, NODE_SIZE, NODE_SIZE);
        var img = rt.gameObject.Add<Image>(i => i.spriteName = MenuSprites.NODE);
        var button = rt.gameObject.Add<Button>(b => b.targetGraphic = img);
        var effect = rt.Image("EffectSelect", MenuSprites.NODE_NEXT, Anchor.Center, 0, 0, 100, 100);
        // At 100 units the highlight is wider than the 84-unit node, so as a tap target it would
        // stretch the level's touch area.
        effect.raycastTarget = false;
        Tween.Scale(effect.gameObject, 1.1f, 0.6f).SetLoops(-1, LoopType.PingPong).SetEase(Ease.InOutQuad);
        effect.gameObject.SetActive(false);
        var number = MenuBuild.Outlined(rt.Label("Number", Anchor.Center, 0, 4, 80, 50, size: 32, text: n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        number.gameObject.SetActive(false);
        var starGroup = rt.Rect("Stars", Anchor.Bottom, 0, -8, 90, 30);
        var stars = new GameObject?[3];
        for (int s = 0; s < 3; s++)
        {
            // The empty star stays in place and the lit one is laid exactly over it, so showing a
            // star is a matter of activating stars[s]. The x values are -28, 0 and 28, with the
            // middle star 4 higher.
            starGroup.Image("Empty" + s, MenuSprites.STAR_EMPTY, Anchor.Center, (s - 1) * 28, s == 1 ? 4 : 0, 26, 26);
            var on = starGroup.Image("Star" + s, MenuSprites.STAR, Anchor.Center, (s - 1) * 28, s == 1 ? 4 : 0, 26, 26);
            on.gameObject.SetActive(false);
            stars[s] = on.gameObject;
        }
        starGroup.gameObject.SetActive(false);
        var lockMark = rt.Image("Lock", MenuSprites.LOCK, Anchor.Center, 0, 2, 44, 44);
        rt.gameObject.Add<LevelItem>(l =>
        {
            l.level = n; l.star = stars; l.starGroup = starGroup.gameObject; l.textLevel = number; l.lockItem = lockMark.gameObject;
            l.effectSelect = effect.gameObject; l.imgItem = img;
        });
        return (button, lockMark.gameObject);
    }

    /// <summary>
    /// Lays out the details panel with its changing parts empty or inactive. LevelInfo gets the
    /// references to fill them, while tapHide and fight are returned for the control. The root is
    /// switched off last, once LevelInfo is in place.
    /// </summary>
    static (GameObject root, Button tapHide, Button fight) Details(Canvas canvas)
    {
        var root = canvas.Rect("PanelLevelSelected", Anchor.Stretch);
        // Created before the box, so it lies beneath: taps beside the box reach it, and the box
        // covers it in the middle.
        var tapHide = root.Button("TapHide", UIPalette.WHITE_SPRITE, anchor: Anchor.Stretch, color: UIPalette.Dim);
        var box = root.Panel("Box", Anchor.Center, 0, 0, 500, 760);
        var title = MenuBuild.Outlined(box.Label("Title", Anchor.Top, 0, -46, 440, 56, size: 40, text: "LEVEL 1", color: UIPalette.Gold));
        var planet = box.Label("Planet", Anchor.Top, 0, -92, 440, 36, size: 24, text: "", color: UIPalette.Cyan);
        var starList = new GameObject?[3];
        for (int s = 0; s < 3; s++)
        {
            box.Image("Empty" + s, MenuSprites.STAR_EMPTY, Anchor.Top, (s - 1) * 64, s == 1 ? -140 : -150, 56, 56);
            var on = box.Image("Star" + s, MenuSprites.STAR, Anchor.Top, (s - 1) * 64, s == 1 ? -140 : -150, 56, 56);
            on.gameObject.SetActive(false);
            starList[s] = on.gameObject;
        }
        box.Label("QuestsTitle", Anchor.Top, 0, -204, 440, 30, size: 22, text: "QUESTS", color: UIPalette.Muted);
        // These arrays run in parallel: index i in all of them belongs to quest row i.
        var rows = new GameObject?[LevelInfo.ROWS]; var names = new Text?[LevelInfo.ROWS]; var require = new Text?[LevelInfo.ROWS];
        var reward = new Text?[LevelInfo.ROWS]; var rewardImg = new Image?[LevelInfo.ROWS]; var complete = new GameObject?[LevelInfo.ROWS];
        var claim = new Button?[LevelInfo.ROWS];
        for (int i = 0; i < LevelInfo.ROWS; i++)
        {
            // Rows are 58 high and 62 apart, leaving 4 between them: row 0 is at -240, row 1 at
            // -302, row 2 at -364.
            var row = box.Panel("Quest" + i, Anchor.Top, 0, -240 - i * 62, 460, 58, color: new Color(0.6f, 0.7f, 1f, 0.5f));
            names[i] = row.Label("Name", Anchor.Left, 56, 10, 290, 28, size: 20, text: "", align: TextAnchor.MiddleLeft);
            require[i] = row.Label("Require", Anchor.Left, 56, -14, 290, 24, size: 18, text: "", color: UIPalette.Muted, align: TextAnchor.MiddleLeft);
            rewardImg[i] = row.Image("RewardImg", MenuSprites.STAR, Anchor.Right, -80, 0, 36, 36);
            reward[i] = row.Label("Reward", Anchor.Right, -30, 0, 50, 30, size: 22, text: "0");
            complete[i] = row.Image("Complete", MenuSprites.STAR, Anchor.Left, 24, 0, 30, 30, UIPalette.Green).gameObject;
            complete[i]!.SetActive(false);
            // The claim button overlaps the reward's picture and amount at the row's right end, so
            // it starts hidden.
            claim[i] = row.Button("Claim", text: "CLAIM", anchor: Anchor.Right, x: -60, y: 0, w: 110, h: 46, size: 18, color: UIPalette.Green);
            claim[i]!.gameObject.SetActive(false);
            row.gameObject.SetActive(false);
            rows[i] = row.gameObject;
        }
        // Takes up the same area as the quest rows, so showing both would print one over the
        // other.
        var slogan = box.Label("Slogan", Anchor.Top, 0, -320, 440, 120, size: 26, text: "", color: UIPalette.Gold);
        slogan.gameObject.SetActive(false);
        box.Label("DropTitle", Anchor.Bottom, 0, 228, 440, 30, size: 22, text: "CARDS TO FIND", color: UIPalette.Muted);
        var items = new ItemRewardLevel?[LevelInfo.ROWS];
        for (int i = 0; i < LevelInfo.ROWS; i++)
        {
            // Cells are 110 apart: -165, -55, 55 and 165 for indexes 0 to 3, which is centred for
            // four cells. Another value of ROWS needs another start.
            var cell = box.Rect("Item" + i, Anchor.Bottom, -165 + i * 110, 128, 100, 96);
            var icon = cell.Image("Icon", MenuSprites.Plane(1), Anchor.Center, 0, 10, 60, 60);
            var count = cell.Label("Number", Anchor.TopRight, -6, -4, 50, 24, size: 18, text: "0", color: UIPalette.Gold);
            var name = cell.Label("Name", Anchor.Bottom, 0, 6, 108, 22, size: 14, text: "");
            name.resizeTextForBestFit = true;
            name.resizeTextMinSize = 10;
            cell.gameObject.Add<ItemRewardLevel>(r => { r.imgIcon = icon; r.txtNumber = count; r.txtName = name; });
            items[i] = cell.GetComponent<ItemRewardLevel>();
            cell.gameObject.SetActive(false);
        }
        var energyUse = box.Panel("EnergyUse", Anchor.Bottom, -140, 44, 140, 56, color: new Color(0.07f, 0.1f, 0.22f, 0.92f));
        energyUse.Image("Energy", MenuSprites.ENERGY, Anchor.Left, 6, 0, 44, 44);
        var energyText = energyUse.Label("Cost", Anchor.Center, 20, 0, 80, 40, size: 28, text: "0", color: UIPalette.Green);
        var fight = box.Button("Fight", text: "FIGHT", anchor: Anchor.Bottom, x: 80, y: 30, w: 240, h: 84, size: 38, color: UIPalette.Orange);
        // Both effects belong to the root rather than the box and are made after it, so they are
        // drawn over the panel.
        var fxGold = root.Image("FxGold", MenuSprites.COIN, Anchor.Center, 0, 0, 120, 120).gameObject;
        var fxCrystal = root.Image("FxCrystal", MenuSprites.CRYSTAL, Anchor.Center, 0, 0, 120, 120).gameObject;
        fxGold.SetActive(false);
        fxCrystal.SetActive(false);
        var icons = new Sprite?[LoadJsonUpgrade.PLANE_COUNT];
        // Plane numbers start at 1, so icons[k] holds plane k + 1 and a reader of the list has to
        // subtract one.
        for (int k = 0; k < icons.Length; k++) icons[k] = Sprite.Named(MenuSprites.Plane(k + 1));
        root.gameObject.Add<LevelInfo>(l =>
        {
            l.txtLevel = title; l.txtNameLevel = planet; l.txtEnergyUse = energyText; l.txtSlogan = slogan;
            l.questList = rows; l.questName = names; l.require = require; l.reward = reward; l.rewardImg = rewardImg; l.complete = complete; l.claim = claim;
            l.gold = Sprite.Named(MenuSprites.COIN); l.crystal = Sprite.Named(MenuSprites.CRYSTAL); l.star = Sprite.Named(MenuSprites.STAR);
            l.starList = starList; l.fxGold = fxGold; l.fxCrystal = fxCrystal; l.listItem = items; l.listSpriteIcon = icons;
        });
        root.gameObject.SetActive(false);
        return (root.gameObject, tapHide, fight);
    }

    static (GameObject root, Button ok) NotEnough(Canvas canvas)
    {
        var (root, box) = MenuBuild.Dialog(canvas, "PopupNotEnough", "NOT ENOUGH ENERGY", 440, 300);
        box.Image("Energy", MenuSprites.ENERGY, Anchor.Center, 0, 28, 64, 64);
        box.Label("Text", Anchor.Center, 0, -30, 400, 36, size: 22, text: "Get more energy to fly this level.");
        var ok = box.Button("Ok", text: "GET ENERGY", anchor: Anchor.Bottom, y: 30, w: 220, h: 60, size: 24, color: UIPalette.Green);
        return (root, ok);
    }
}
