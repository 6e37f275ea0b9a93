/*
 * Builds the hangar's plane upgrade screen on a given canvas: plane models, stat bars, price
 * buttons, two message dialogs and the timed-wait group. PlaneUpgrade creates the widgets through
 * small helpers, then adds UIUpgradeControl to the canvas and fills its fields. Wait has to run
 * after that, because it binds clicks to the control's methods and fills the rest of its fields.
 * StatPanel and Model instead attach components of their own, which hold the references to their
 * parts.
 */
using System.Globalization;

namespace Nimbral;

/// <summary>The upgrade screens of the hangar: the plane upgrade canvas, the rank panel, the player info panel with its item upgrade panel.</summary>
public static partial class UpgradeScreens
{
    /// <summary>Builds the plane upgrade screen on <paramref name="canvas"/>; the screen component sits on the canvas itself.</summary>
    public static UIUpgradeControl PlaneUpgrade(Canvas canvas)
    {
        // Opaque, so the hangar's carousel behind does not show through.
        canvas.Image("Background", MenuSprites.HANGAR_BG, Anchor.Stretch);
        var textUpgrade = MenuBuild.Outlined(canvas.Label("TextUpgrade", Anchor.Top, 0, -130, 480, 56, size: 42, text: "UPGRADE", color: UIPalette.Gold));
        var name = MenuBuild.Outlined(canvas.Label("Name", Anchor.Top, 0, -175, 480, 40, size: 30, text: ""));
        var levelLabel = canvas.Label("Level", Anchor.Top, 0, -208, 300, 30, size: 24, text: "Level 1", color: UIPalette.Cyan);
        canvas.Image("Pad", MenuSprites.PAD, Anchor.Center, 0, 100, 380, 110);
        var models = new GameObject?[LoadJsonUpgrade.PLANE_COUNT];
        // Plane ids start at 1 and array slots at 0, so the model of plane n is models[n - 1].
        for (int n = 1; n <= LoadJsonUpgrade.PLANE_COUNT; n++) models[n - 1] = Model(canvas, n);
        var explosion = canvas.Image("UpgradeExplosion", "fx/glow", Anchor.Center, 0, 150, 320, 320, new Color(1f, 0.9f, 0.4f, 0.8f));
        explosion.gameObject.Add<SelfHide>(h => h.seconds = 0.6f);
        explosion.gameObject.SetActive(false);
        var speed = canvas.Panel("SpeedAtt", Anchor.Center, 0, 50, 260, 40, color: new Color(0.07f, 0.1f, 0.22f, 0.9f));
        speed.Label("Caption", Anchor.Left, 16, 0, 150, 36, size: 20, text: "ATTACK SPEED", color: UIPalette.Muted, align: TextAnchor.MiddleLeft);
        var speedText = speed.Label("Value", Anchor.Right, -16, 0, 80, 36, size: 24, text: "+0", color: UIPalette.Green, align: TextAnchor.MiddleRight);
        // Nothing is returned here: the bars and labels are handed to the IndexPlaneUpdate
        // component on the panel, not to the control below.
        StatPanel(canvas);

        var prompt = MenuBuild.Outlined(canvas.Label("Prompt", Anchor.Bottom, 0, 250, 480, 40, size: 28, text: "UPGRADE LEVEL 2?", color: UIPalette.Gold));
        var (gold, goldCost) = PriceButton(canvas, "UpgradeGold", MenuSprites.COIN, -120, UIPalette.Green);
        var (crystal, crystalCost) = PriceButton(canvas, "UpgradeCrystal", MenuSprites.CRYSTAL, 120, MenuBuild.Crystal);
        // The listener is looked up at the moment of the click, so this screen can be built before
        // the menu's listener exists; with none alive, the click does nothing.
        var back = canvas.Button("Back", text: "BACK", anchor: Anchor.Bottom, x: -190, y: 60, w: 130, h: 60, size: 22, color: MenuBuild.Red,
            onClick: () => MenuEventListener.instance.Live()?.Back2Click());
        var shop = canvas.Button("Shop", text: "SHOP", anchor: Anchor.Bottom, x: 190, y: 60, w: 130, h: 60, size: 22, color: UIPalette.Gold);

        // Both dialogs are made with close: false and get their own buttons instead: OK here, YES
        // and NO on the banner.
        var (full, fullBox) = MenuBuild.Dialog(canvas, "FullBanner", "MAXIMUM LEVEL", 420, 240, close: false);
        fullBox.Label("Text", Anchor.Center, 0, 14, 380, 70, size: 24, text: "This spaceship is fully upgraded!");
        var ok = fullBox.Button("Ok", text: "OK", anchor: Anchor.Bottom, y: 30, w: 170, h: 62, color: UIPalette.Green);
        var (banner, bannerBox) = MenuBuild.Dialog(canvas, "Banner", "NEED MORE POWER?", 420, 240, close: false);
        bannerBox.Label("Text", Anchor.Center, 0, 14, 380, 70, size: 24, text: "Visit the shop for gold and crystals");
        var yes = bannerBox.Button("Yes", text: "YES", anchor: Anchor.Bottom, x: -90, y: 30, w: 150, h: 62, color: UIPalette.Green);
        var no = bannerBox.Button("No", text: "NO", anchor: Anchor.Bottom, x: 90, y: 30, w: 150, h: 62, color: MenuBuild.Red);
        // The banner's two answers go to a component on the banner itself. The control's btnYes is
        // a different button, the SHOP one.
        banner.Add<UIUpgradeBannerControl>(b => { b.yes = yes; b.no = no; });

        var control = canvas.gameObject.Add<UIUpgradeControl>(c =>
        {
            c.main = models; c.upgradeGold = gold; c.upgradeCrystal = crystal; c.costGold = goldCost; c.costCrystal = crystalCost;
            // Some field names mislead: level takes the "UPGRADE LEVEL 2?" prompt, while the label
            // with the current level goes to txtLevel.
            c.level = prompt; c.txtName = name; c.txtLevel = levelLabel; c.btnOKFull = ok; c.btnYes = shop;
            c.banner = banner; c.fullBanner = full; c.upgradeExplosion = explosion.gameObject; c.textUpgrade = textUpgrade.gameObject;
            c.bgSpeedAtt = speed.gameObject; c.txtSpeedAtt = speedText; c.btnBack = back;
        });
        // Needs the finished control, since its methods become the click handlers of the wait
        // widgets.
        Wait(canvas, control);
        return control;
    }

    /// <summary>
    /// Builds the model of one plane: a large picture with two small copies as its support craft,
    /// each with its own animator. All models share one position, so they are returned inactive for
    /// the control to show the right one.
    /// </summary>
    static GameObject Model(Canvas canvas, int id)
    {
        var root = canvas.Rect("Plane" + id.ToString(CultureInfo.InvariantCulture), Anchor.Center, 0, 140, 480, 300);
        // Makes one animated picture. It captures root and id, so the three parts use the same
        // plane sprite and differ in place and size.
        Animator Look(string part, float x, float y, float size)
        {
            var img = root.Image(part, MenuSprites.Plane(id), Anchor.Center, x, y, size, size);
            // The "upgrade" parameter can start the Upgrade state from any state, and that state
            // names 1-1 as its follower, whatever look was shown before. No transition leads to
            // 2-2, 3-3 or 4-4, so those have to be selected by name from code.
            var a = img.gameObject.Add<Animator>(an => an.AddState("1-1").AddState("2-2").AddState("3-3").AddState("4-4")
                .AddState("Upgrade", 0.6f, false, "1-1").AddTransition(Animator.ANY_STATE, "Upgrade", "upgrade"));
            return a;
        }
        var main = Look("Main", 0, 10, 200);
        var left = Look("Support1", -165, -60, 86);
        var right = Look("Support2", 165, -60, 86);
        root.gameObject.Add<UpgradeAnimDisplay>(d => { d.mainAnimation = main; d.support1Animation = left; d.support2Animation = right; });
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>
    /// Builds a price button and returns its cost label too, so the caller can hand both to the
    /// control. No click handler is set here.
    /// </summary>
    static (Button button, Text cost) PriceButton(Canvas canvas, string name, string icon, float x, Color tint)
    {
        var button = canvas.Button(name, anchor: Anchor.Bottom, x: x, y: 170, w: 210, h: 80, color: tint);
        button.transform.Image("Icon", icon, Anchor.Left, 36, 0, 44, 44);
        var cost = MenuBuild.Outlined(button.transform.Label("Cost", Anchor.Center, 22, 0, 140, 56, size: 30, text: "0"));
        return (button, cost);
    }

    /// <summary>
    /// Builds three stat lines and gives their parts to IndexPlaneUpdate. The four arrays share one
    /// index: 0 is attack, 1 defence and 2 energy.
    /// </summary>
    static void StatPanel(Canvas canvas)
    {
        var panel = canvas.Panel("Stats", Anchor.Center, 0, -90, 500, 230);
        string[] stats = { "ATTACK", "DEFENCE", "ENERGY" };
        var now = new Image?[3]; var add = new Image?[3]; var text = new Text?[3]; var gain = new Text?[3];
        for (int i = 0; i < 3; i++)
        {
            // Gives 60, 0 and -60, which centres the three lines in the panel.
            float y = 60 - i * 60;
            panel.Label(stats[i], Anchor.Left, 70, y, 130, 30, size: 20, text: stats[i], color: UIPalette.Muted, align: TextAnchor.MiddleLeft);
            // The green gain bar has the same rectangle as the current bar and is created first,
            // so the current bar is drawn over it. The gain shows just where its fill reaches
            // further: with fills of 0.5 and 0.4, the green part runs from 0.4 to 0.5.
            add[i] = panel.FilledImage("Add" + i, MenuSprites.BAR, FillMethod.Horizontal, 0, Anchor.Center, 10, y, 200, 18, UIPalette.Green);
            now[i] = panel.FilledImage("Bar" + i, MenuSprites.BAR, FillMethod.Horizontal, 0, Anchor.Center, 10, y, 200, 18);
            text[i] = panel.Label("Value" + i, Anchor.Right, -80, y, 80, 30, size: 22, text: "0", align: TextAnchor.MiddleRight);
            gain[i] = panel.Label("Gain" + i, Anchor.Right, -20, y, 60, 30, size: 20, text: "", color: UIPalette.Green, align: TextAnchor.MiddleLeft);
        }
        panel.gameObject.Add<IndexPlaneUpdate>(p =>
        {
            p.indexCurrent = now; p.indexAdd = add; p.indexText = text; p.indexTextAdd = gain;
            // The ratios scale a stat to the 0 to 1 range of a bar. With 1/800 a value of 400
            // gives 0.5 and 800 fills the bar; with 1/10000 the same 400 gives 0.04. The second
            // setting suits values too large for the first.
            p.colorLevel1 = new ColorImage { colorImg = UIPalette.Cyan, ratio = 1f / 800f };
            p.colorLevel2 = new ColorImage { colorImg = UIPalette.Gold, ratio = 1f / 10000f };
        });
    }

    // The timed-wait group and its skip panel; hidden unless the store names a waiting plane.
    static void Wait(Canvas canvas, UIUpgradeControl c)
    {
        // Sits at the same place as the attack speed panel and is slightly larger (300 by 44
        // against 260 by 40), so it covers that panel while shown.
        var group = canvas.Panel("GroupWaitUpgrade", Anchor.Center, 0, 50, 300, 44, color: new Color(0.07f, 0.1f, 0.22f, 0.95f));
        c.txtTimeUpgrade = group.Label("Time", Anchor.Left, 16, 0, 150, 40, size: 24, text: "00:00", color: UIPalette.Cyan, align: TextAnchor.MiddleLeft);
        // The handler is bound to this control instance right here, so c must not be null.
        group.Button("Skip", text: "SKIP", anchor: Anchor.Right, x: -8, y: 0, w: 100, h: 36, size: 18, color: UIPalette.Orange, onClick: c.ClickSkipUpgrade);
        group.gameObject.SetActive(false);
        var (skip, box) = MenuBuild.Dialog(canvas, "PanelSkipTime", "SKIP WAIT", 420, 280, close: false);
        box.Button("Close", text: "X", anchor: Anchor.TopRight, x: -4, y: -4, w: 52, h: 52, size: 26, color: MenuBuild.Red, onClick: c.ClickCloseSkip);
        var pay = box.Button("Crystal", anchor: Anchor.Bottom, x: -90, y: 40, w: 160, h: 70, color: MenuBuild.Crystal, onClick: c.ClickCrystalSkip);
        pay.transform.Image("Icon", MenuSprites.CRYSTAL, Anchor.Left, 28, 0, 36, 36);
        c.txtCrystalSkip = MenuBuild.Outlined(pay.transform.Label("Price", Anchor.Center, 18, 0, 90, 50, size: 30, text: "0"));
        box.Button("Video", text: "VIDEO", anchor: Anchor.Bottom, x: 90, y: 40, w: 160, h: 70, size: 24, color: UIPalette.Green, onClick: c.ClickVideoAds);
        // Set on the control after it was added, unlike the fields filled in PlaneUpgrade; code
        // that runs while the component is being added cannot count on them.
        c.groupWaitUpgrade = group.gameObject;
        c.panelSkipTime = skip;
    }
}
