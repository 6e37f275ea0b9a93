/*
 * Builds the player info popup: a pilot header, one row for each of three items, and the item
 * upgrade dialog that opens over it. InfoPanel creates the widgets first, then adds PanelInfo and
 * copies into its fields what ItemRow and ItemUpgradePanel returned; the click handlers come last
 * because they call that finished component. WireTutorialTargets is a second step, to be run on
 * the root that InfoPanel returned, since it reads PanelInfo's fields and finds a child by its
 * path. Texts such as "0" or "Level 1" are starting values that the components can replace through
 * the labels they receive.
 */
namespace Nimbral;

public static partial class UpgradeScreens
{
    /// <summary>Builds the "PanelInfo" panel, with the item upgrade panel inside it, under the dialogs canvas and returns its root.</summary>
    public static GameObject InfoPanel(Canvas canvas)
    {
        var root = canvas.Overlay("PanelInfo");
        var box = root.Panel("Box", Anchor.Center, 0, 0, 500, 780);
        MenuBuild.Outlined(box.Label("Title", Anchor.Top, 0, -40, 440, 50, size: 34, text: "PILOT", color: UIPalette.Gold));
        var close = box.Button("Close", text: "X", anchor: Anchor.TopRight, x: -4, y: -4, w: 52, h: 52, size: 26, color: MenuBuild.Red);
        var frame = box.Panel("AvatarFrame", Anchor.TopLeft, 90, -140, 120, 120, color: UIPalette.Cyan);
        frame.Panel("Default", Anchor.Center, 0, 0, 108, 108, UIPalette.WHITE_SPRITE, MenuBuild.Night);
        frame.Image("Pilot", MenuSprites.Plane(1), Anchor.Center, 0, 0, 90, 90);
        var avatar = frame.RawImage("Avatar", null, Anchor.Center, 0, 0, 108, 108);
        var name = MenuBuild.Outlined(box.Label("Name", Anchor.TopLeft, 320, -110, 260, 40, size: 30, text: "Nimbral", align: TextAnchor.MiddleLeft));
        box.Label("BestCaption", Anchor.TopLeft, 320, -150, 260, 30, size: 20, text: "BEST SCORE", color: UIPalette.Muted, align: TextAnchor.MiddleLeft);
        var best = box.Label("BestScore", Anchor.TopLeft, 320, -180, 260, 34, size: 28, text: "0", color: UIPalette.Gold, align: TextAnchor.MiddleLeft);
        var vip = box.Panel("VipCard", Anchor.Top, 0, -240, 440, 44, color: UIPalette.Gold);
        MenuBuild.Outlined(vip.Label("Text", Anchor.Stretch, size: 26, text: "VIP MEMBER"));
        // PanelInfo receives the whole card and not its label, so one SetActive call shows or
        // hides background and text together. It starts hidden.
        vip.gameObject.SetActive(false);

        // Rows are 136 high and their offsets step by 150 (-330, -480, -630), which leaves a gap
        // of 14 between them. A taller row needs a larger step and a taller box.
        var m = ItemRow(box, "Missile", "hud/missile", -330, "ATK", "NUMBER", "SPEED");
        var s = ItemRow(box, "Support", "hud/support", -480, "ATK", "SPEED", "TIME");
        // The null caption makes this a row with two stats: its stats[2] stays null, which is why
        // two shield index fields are filled below and not three.
        var h = ItemRow(box, "Shield", "hud/shield", -630, "DEF", "TIME", null);
        // Parented to the root and not to the box, so the dialog's overlay spans the whole panel.
        // It also hides with the popup, as a child of its root.
        var upgradePanel = ItemUpgradePanel(root);

        var info = root.gameObject.Add<PanelInfo>(p =>
        {
            p.namePlayer = name; p.bestScore = best; p.imgAvatar = avatar; p.vipCard = vip.gameObject; p.panelUpgrade = upgradePanel;
            p.totalRocket = m.stock; p.totalSupport = s.stock; p.totalShield = h.stock;
            p.txtLevelMissile = m.level; p.txtLevelSupport = s.level; p.txtLevelShield = h.level;
            p.iconUpgradeMissile = m.upgrade; p.iconUpgradeSupport = s.upgrade; p.iconUpgradeShield = h.upgrade;
            // Index numbers follow the caption order of the row, not a fixed meaning: Index2 is
            // NUMBER for the missile but SPEED for the support and TIME for the shield. Reordering
            // the captions above changes what these fields must show.
            p.txtMissileIndex1 = m.stats[0]; p.txtMissileIndex2 = m.stats[1]; p.txtMissileIndex3 = m.stats[2];
            p.txtSupportIndex1 = s.stats[0]; p.txtSupportIndex2 = s.stats[1]; p.txtSupportIndex3 = s.stats[2];
            p.txtShieldIndex1 = h.stats[0]; p.txtShieldIndex2 = h.stats[1];
            p.maxMissile = m.max; p.maxSupport = s.max; p.maxShield = h.max;
        });
        close.onClick.AddListener(info.ClosePopup);
        // The numbers 1, 2 and 3 identify missile, support and shield, in the order of the rows.
        // The lambdas are there to pass that number along with the click.
        m.upgrade.onClick.AddListener(() => info.ShowUpgrade(1));
        s.upgrade.onClick.AddListener(() => info.ShowUpgrade(2));
        h.upgrade.onClick.AddListener(() => info.ShowUpgrade(3));
        return root.gameObject;
    }

    /// <summary>Gives the hangar the upgrade screens' objects that it opens and that the tutorials lift.</summary>
    public static void WireTutorialTargets(MenuEventListener m, UIUpgradeControl plane, GameObject infoRoot)
    {
        // The component sits on the root itself, so infoRoot has to be the object InfoPanel
        // returned and not its inner box.
        var info = infoRoot.GetComponent<PanelInfo>();
        // Assigned before the check below, so the gold button is wired even when the info panel
        // has no PanelInfo; the other targets then keep the values they had.
        m.btnUpgradeGold = plane.upgradeGold.Live()?.gameObject;
        if (!info) return;
        m.panelUpgradeItem = info!.panelUpgrade;
        m.tabMissile = info.iconUpgradeMissile.Live()?.gameObject;
        // Found by name, as PanelInfo is given no reference to this button. Renaming "Box" or
        // "Close" in InfoPanel would still compile but leave this target null.
        m.btnCloseInfo = infoRoot.transform.Find("Box/Close").Live()?.gameObject;
        // Walks from the dialog's root to its component and then to the button. A null at any link
        // ends the chain and gives a null target instead of an exception. The dialog being
        // inactive does not matter, because GetComponent also finds components on inactive
        // objects.
        m.btnUpgradeItem = info.panelUpgrade.Live()?.GetComponent<UIUpgradeItem>().Live()?.btnUpgrade.Live()?.gameObject;
    }

    /// <summary>
    /// What InfoPanel needs from one item row. The stats array has three slots in caption order,
    /// and a slot is null where the row has no such stat.
    /// </summary>
    sealed record Row(Text stock, Text level, Text?[] stats, Button upgrade, GameObject max);

    /// <summary>
    /// Builds one item row at height y below the top of the box. Captions a and b are required; a
    /// null c gives a row with two stats.
    /// </summary>
    static Row ItemRow(Image box, string name, string icon, float y, string a, string b, string? c)
    {
        var row = box.Panel(name, Anchor.Top, 0, y, 460, 136, color: new Color(0.07f, 0.1f, 0.22f, 0.9f));
        row.Image("Icon", icon, Anchor.Left, 56, 10, 72, 72);
        var stock = MenuBuild.Outlined(row.Label("Stock", Anchor.Left, 56, -44, 90, 30, size: 22, text: "x0"));
        var level = MenuBuild.Outlined(row.Label("Level", Anchor.TopLeft, 190, -12, 200, 32, size: 24, text: "Level 1", color: UIPalette.Gold, align: TextAnchor.MiddleLeft));
        string?[] captions = { a, b, c };
        var stats = new Text?[3];
        for (int i = 0; i < 3; i++)
        {
            // Skipping, rather than packing the array, keeps each stat at the index of its
            // caption.
            if (captions[i] is null) continue;
            // Gives -2, -32 and -62 for the three lines: a step of 30 for labels 28 high.
            float sy = -2 - i * 30;
            row.Label("Caption" + i, Anchor.Left, 150, sy, 90, 28, size: 18, text: captions[i]!, color: UIPalette.Muted, align: TextAnchor.MiddleLeft);
            stats[i] = row.Label("Stat" + i, Anchor.Left, 240, sy, 90, 28, size: 20, text: "0", align: TextAnchor.MiddleLeft);
        }
        var upgrade = row.Button("Upgrade", text: "UP", anchor: Anchor.Right, x: -50, y: 0, w: 80, h: 70, size: 26, color: UIPalette.Green);
        var max = MenuBuild.Outlined(row.Label("Max", Anchor.Right, -50, 0, 90, 40, size: 26, text: "MAX", color: UIPalette.Gold));
        // The MAX label takes the same spot as the UP button, so it starts hidden; whoever shows
        // it should hide the button too.
        max.gameObject.SetActive(false);
        return new Row(stock, level, stats, upgrade, max.gameObject);
    }

    /// <summary>
    /// Builds the one dialog that serves all three items. Its stat captions and column titles are
    /// therefore left without text, and UIUpgradeItem gets all three item sprites to choose from.
    /// The root is returned inactive.
    /// </summary>
    static GameObject ItemUpgradePanel(Image root)
    {
        var panel = root.Overlay("PanelUpgradeItem");
        var box = panel.Panel("Box", Anchor.Center, 0, 0, 500, 560);
        MenuBuild.Outlined(box.Label("Title", Anchor.Top, 0, -30, 440, 50, size: 32, text: "UPGRADE ITEM", color: UIPalette.Gold));
        var bg = box.Panel("Bg1Upgrade", Anchor.Top, 0, -90, 460, 240, color: new Color(0.07f, 0.1f, 0.22f, 0.9f));
        // One flag drives both directions: isUpgrade true leads from Idle to Upgrade, and false
        // leads back. Code that sets it must also clear it before the animation can start from
        // Idle again.
        var anim = bg.gameObject.Add<Animator>(a => a.AddState("Idle").AddState("Upgrade", 0.8f).AddTransition("Idle", "Upgrade", "isUpgrade", true)
            .AddTransition("Upgrade", "Idle", "isUpgrade", false));
        // Offsets of -115 and 115 are the centres of the two halves of the 460 wide panel, so the
        // 220 wide titles fit side by side.
        var (title1, icon1, names1, values1) = ItemColumn(bg, "Now", -115);
        var (title2, icon2, names2, values2) = ItemColumn(bg, "Next", 115);
        bg.Image("Arrow", MenuSprites.ARROW, Anchor.Center, 0, 0, 40, 40, UIPalette.Green);
        var effects = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            // The x offsets are -100, 0 and 100, so the 120 wide sparks overlap a little across
            // the upper panel.
            var fx = box.Image("Effect" + i, "fx/spark", Anchor.Top, -100 + i * 100, -150, 120, 120, new Color(1f, 0.9f, 0.4f, 0.9f));
            fx.gameObject.Add<SelfHide>(h => h.seconds = 0.6f);
            fx.gameObject.SetActive(false);
            effects[i] = fx.gameObject;
        }
        // Despite its name this is a glow picture, not audio. Its x of 115 matches the "Next"
        // column, so it lights up the upgraded side.
        var sound = box.Image("SoundUpgraded", "fx/glow", Anchor.Top, 115, -110, 200, 200, new Color(1f, 0.95f, 0.5f, 0.7f));
        sound.gameObject.Add<SelfHide>(h => h.seconds = 0.8f);
        sound.gameObject.SetActive(false);
        var upgrade = box.Button("Upgrade", anchor: Anchor.Bottom, x: 0, y: 104, w: 240, h: 84, color: UIPalette.Green);
        var coin = upgrade.transform.Image("Coin", MenuSprites.COIN, Anchor.Left, 40, 0, 44, 44);
        var crystal = upgrade.transform.Image("Crystal", MenuSprites.CRYSTAL, Anchor.Left, 40, 0, 44, 44);
        // Both currency icons occupy the same place on the button, so both start hidden and one is
        // to be shown with the price.
        coin.gameObject.SetActive(false); crystal.gameObject.SetActive(false);
        var cost = MenuBuild.Outlined(upgrade.transform.Label("Cost", Anchor.Center, 24, 0, 150, 60, size: 34, text: "0"));
        var cancel = box.Button("Cancel", text: "CLOSE", anchor: Anchor.Bottom, x: 0, y: 28, w: 180, h: 60, size: 24, color: MenuBuild.Red);
        panel.gameObject.Add<UIUpgradeItem>(u =>
        {
            u.btnUpgrade = upgrade; u.btnCancel = cancel; u.txtTitle1 = title1; u.txtTitle2 = title2; u.txtCost = cost;
            // The "Now" column fills the plain fields and the "Next" column the _Upgrade ones;
            // mixing up names1 and names2 would swap current and upgraded stats on screen.
            u.txtInfo1 = names1[0]; u.txtInfo2 = names1[1]; u.txtInfo3 = names1[2];
            u.txtIndex1 = values1[0]; u.txtIndex2 = values1[1]; u.txtIndex3 = values1[2];
            u.txtInfo_Upgrade1 = names2[0]; u.txtInfo_Upgrade2 = names2[1]; u.txtInfo_Upgrade3 = names2[2];
            u.txtIndex_Upgrade1 = values2[0]; u.txtIndex_Upgrade2 = values2[1]; u.txtIndex_Upgrade3 = values2[2];
            u.iconUpgrade = icon1; u.iconUpgrade2 = icon2;
            u.iconMissile = Sprite.Named("hud/missile"); u.iconSupport = Sprite.Named("hud/support"); u.iconShield = Sprite.Named("hud/shield");
            u.soundUpgraded = sound.gameObject; u.bg1Upgrade = bg.gameObject; u.animUpgrade = anim;
            u.coin = coin.gameObject; u.crystal = crystal.gameObject; u.effect = effects;
        });
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>
    /// Builds one half of the comparison, centred on x. Captions and values share an index, so
    /// names[i] and values[i] are the same line, at -140, -170 and -200. The missile icon is just a
    /// starting picture.
    /// </summary>
    static (Text title, Image icon, Text[] names, Text[] values) ItemColumn(Image bg, string name, float x)
    {
        var title = MenuBuild.Outlined(bg.Label(name + "Title", Anchor.Top, x, -24, 220, 32, size: 20, color: UIPalette.Gold));
        var icon = bg.Image(name + "Icon", "hud/missile", Anchor.Top, x, -84, 70, 70);
        var names = new Text[3];
        var values = new Text[3];
        for (int i = 0; i < 3; i++)
        {
            float y = -140 - i * 30;
            names[i] = bg.Label(name + "Info" + i, Anchor.Top, x - 40, y, 110, 28, size: 18, color: UIPalette.Muted, align: TextAnchor.MiddleLeft);
            values[i] = bg.Label(name + "Index" + i, Anchor.Top, x + 50, y, 80, 28, size: 20, align: TextAnchor.MiddleRight);
        }
        return (title, icon, names, values);
    }
}
