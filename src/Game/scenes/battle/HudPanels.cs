/*
 * Builds the battle's pop-up panels and the tutorial's skip button, and returns them in a
 * PanelParts record. BuildPanels calls one builder per pop-up; each starts from Popup, which makes
 * a hidden full-screen overlay with a titled card and returns the card. The builders fill the
 * card, then step up to its parent, the overlay, because that is the object to switch on and off.
 * Three of them also put a controller there and hand it the widgets; the energy pop-up leaves its
 * OK button to the caller.
 */
namespace Nimbral;

// The battle's pop-ups: pause, revive offer, not-enough-item offer, energy shortfall and the tutorial skip.
internal static partial class HudScene
{
    internal sealed record PanelParts(GameObject pause, GameObject saveMe, GameObject enoughItem, GameObject energyShort,
        Button energyShortOk, Button skip);

    static readonly Color accept = new(0.298f, 0.89f, 0.541f), decline = new(0.55f, 0.2f, 0.3f);

    /// <summary>
    /// The pop-ups go on canvas and the skip button on hud. The items argument is passed on to the
    /// pause panel alone, which takes the item panel and its left and right positions from it.
    /// </summary>
    static PanelParts BuildPanels(Canvas canvas, Canvas hud, ItemParts items)
    {
        var pause = BuildPause(canvas, items);
        var saveMe = BuildSaveMe(canvas);
        var enough = BuildEnoughItem(canvas);
        var (shortPanel, ok) = BuildEnergyShort(canvas);
        // With the HUD's own buttons, under the pop-ups (the tutorial's hints lift it), below the pause button.
        var skip = hud.Button("SkipTutorial", text: "SKIP", anchor: Anchor.TopRight, x: -16, y: -84, w: 140, h: 56, size: TEXT_M, color: UIPalette.Orange);
        skip.gameObject.SetActive(false);
        return new PanelParts(pause, saveMe, enough, shortPanel, ok, skip);
    }

    /// <summary>A dimmed full-screen pop-up with a titled card; hidden until shown.</summary>
    static Image Popup(Canvas canvas, string name, string title, float w, float h)
    {
        var root = canvas.Overlay(name);
        var card = root.Panel("Card", Anchor.Center, 0, 0, w, h, color: UIPalette.Panel);
        Outlined(card.Label("Title", Anchor.Top, 0, -20, w - 40, 56, TEXT_L, title, color: UIPalette.Gold));
        root.gameObject.SetActive(false);
        // Callers get the card, not the overlay. They reach the overlay through
        // card.transform.parent, so putting another object between the two would break every
        // builder here.
        return card;
    }

    /// <summary>
    /// Lays out the pause card from the top down, creates the quit question inside it, and adds
    /// PauseControll to the overlay. The widgets are made before the controller because the
    /// callback that sets its fields captures them.
    /// </summary>
    static GameObject BuildPause(Canvas canvas, ItemParts items)
    {
        var card = Popup(canvas, "PausePanel", "PAUSED", 460, 640);
        var resume = card.Button("Resume", text: "RESUME", anchor: Anchor.Top, y: -100, w: 300, h: 72, size: TEXT_M, color: accept);
        var retry = card.Button("Retry", text: "RETRY", anchor: Anchor.Top, y: -184, w: 300, h: 72, size: TEXT_M);
        var quit = card.Button("Quit", text: "QUIT", anchor: Anchor.Top, y: -268, w: 300, h: 72, size: TEXT_M, color: decline);
        var close = card.Button("Close", text: "X", anchor: Anchor.TopRight, x: -12, y: -12, w: 56, h: 56, size: TEXT_M, color: decline);
        var sound = SettingRow(card, "Sound", "SOUND", -370);
        var vibration = SettingRow(card, "Vibration", "VIBRATION", -430);
        card.Label("HandCaption", Anchor.Top, -100, -490, 200, 40, TEXT_S, "ITEMS SIDE", TextAnchor.MiddleLeft);
        // The hand and touch buttons start with fixed pictures: left on and right off, FOLLOW off
        // and DRAG on. The controller gets the names of both pictures below, so it can swap them.
        var left = card.Button("LeftHand", HudSprites.HAND_ON, "L", anchor: Anchor.Top, x: 60, y: -484, w: 56, h: 56, size: TEXT_S, color: Color.white);
        var right = card.Button("RightHand", HudSprites.HAND_OFF, "R", anchor: Anchor.Top, x: 140, y: -484, w: 56, h: 56, size: TEXT_S, color: Color.white);
        card.Label("ControlCaption", Anchor.Top, -100, -560, 200, 40, TEXT_S, "TOUCH", TextAnchor.MiddleLeft);
        var type1 = card.Button("ControlType1", HudSprites.TAB_OFF, "FOLLOW", anchor: Anchor.Top, x: 40, y: -552, w: 110, h: 56, size: TEXT_S, color: Color.white);
        var type2 = card.Button("ControlType2", HudSprites.TAB_ON, "DRAG", anchor: Anchor.Top, x: 160, y: -552, w: 110, h: 56, size: TEXT_S, color: Color.white);
        var quitPanel = card.Panel("QuitPanel", Anchor.Center, 0, 0, 400, 260, color: UIPalette.Edge);
        quitPanel.Label("Question", Anchor.Top, 0, -30, 360, 80, TEXT_M, "QUIT THIS BATTLE?");
        var yes = quitPanel.Button("Yes", text: "YES", anchor: Anchor.Bottom, x: -90, y: 30, w: 150, h: 68, size: TEXT_M, color: decline);
        var no = quitPanel.Button("No", text: "NO", anchor: Anchor.Bottom, x: 90, y: 30, w: 150, h: 68, size: TEXT_M, color: accept);
        // The question has its own switch inside the card, so it stays hidden when the pause panel
        // opens until it is turned on itself.
        quitPanel.gameObject.SetActive(false);
        var root = card.transform.parent!.gameObject;
        var pc = root.Add<PauseControll>(p =>
        {
            p.close = close; p.resume = resume; p.retry = retry; p.quit = quit; p.sound = sound; p.vibration = vibration;
            p.leftHand = left; p.rightHand = right; p.yes = yes; p.no = no;
            p.controlEnable1 = p.controlEnable2 = HudSprites.TAB_ON; p.controlDisable1 = p.controlDisable2 = HudSprites.TAB_OFF;
            p.quitPanel = quitPanel.gameObject; p.soundOn = HudSprites.SWITCH_ON; p.soundOff = HudSprites.SWITCH_OFF;
            p.panelControl = items.panel; p.activeControl = HudSprites.HAND_ON; p.notActiveControl = HudSprites.HAND_OFF;
            p.leftPos = items.leftPos; p.rightPos = items.rightPos; p.controlType1 = type1; p.controlType2 = type2;
        });
        // These two clicks are connected here because the handlers belong to the controller, which
        // exists once Add has returned. The other buttons are handed over as references with no
        // listener added here.
        sound.onClick.AddListener(pc.soundClick);
        vibration.onClick.AddListener(pc.vibrationClick);
        return root;
    }

    /// <summary>
    /// Puts one caption and its switch on a row. The label is 40 high and the switch 48, so
    /// starting the label 4 lower centres both on the same line: at y = -370 that is -394.
    /// </summary>
    static Button SettingRow(Component card, string name, string caption, float y)
    {
        card.Label(name + "Caption", Anchor.Top, -100, y - 4, 200, 40, TEXT_S, caption, TextAnchor.MiddleLeft);
        return card.Button(name, HudSprites.SWITCH_ON, anchor: Anchor.Top, x: 100, y: y, w: 96, h: 48, color: Color.white);
    }

    static GameObject BuildSaveMe(Canvas canvas)
    {
        var card = Popup(canvas, "SaveMePanel", "REVIVE?", 440, 560);
        // The ring starts full, at fill 1, and the timer text starts at 10; both go to the
        // controller, which can then change them.
        var countdown = card.FilledImage("Countdown", HudSprites.RING, FillMethod.Radial360, 1f, Anchor.Top, 0, -96, 160, 160, UIPalette.Cyan);
        var timer = Outlined(card.Label("Timer", Anchor.Top, 0, -140, 160, 72, TEXT_XXL, "10"));
        var save = card.Button("Save", text: "REVIVE", anchor: Anchor.Top, x: -40, y: -290, w: 260, h: 76, size: TEXT_M, color: accept);
        card.Image("CostIcon", HudSprites.CRYSTAL, Anchor.Top, 130, -302, 40, 40);
        var cost = Outlined(card.Label("Cost", Anchor.Top, 180, -300, 60, 48, TEXT_M, "1", TextAnchor.MiddleLeft));
        var watch = card.Button("WatchAd", text: "FREE REVIVE (VIDEO)", anchor: Anchor.Top, y: -380, w: 360, h: 70, size: TEXT_S, color: UIPalette.Orange);
        var noSave = card.Button("NoSave", text: "NO THANKS", anchor: Anchor.Top, y: -466, w: 260, h: 60, size: TEXT_S, color: decline);
        var notEnough = card.Panel("NotEnoughCrystals", Anchor.Bottom, 0, -70, 380, 56, color: UIPalette.Edge);
        notEnough.Label("Text", Anchor.Stretch, size: TEXT_S, text: "NOT ENOUGH CRYSTALS");
        notEnough.gameObject.SetActive(false);
        var root = card.transform.parent!.gameObject;
        var panel = root.Add<SaveMePanelControl>(s =>
        {
            // The video button is passed as a game object, so the panel can switch it on or off
            // whole; its click is connected separately below.
            s.save = save; s.noSave = noSave; s.btnWatchAd = watch.gameObject; s.timer = timer; s.costTxt = cost;
            s.popupNotEnough = notEnough.gameObject; s.countdown = countdown;
        });
        watch.onClick.AddListener(panel.WatchAds);
        return root;
    }

    /// <summary>
    /// One pop-up serves missiles, support and shields: the icon starts as a missile and the text
    /// blank, and the popup gets all three picture names to choose from. The price and wallet texts
    /// are likewise starting values.
    /// </summary>
    static GameObject BuildEnoughItem(Canvas canvas)
    {
        var card = Popup(canvas, "PopupEnoughItem", "OUT OF ITEMS", 440, 460);
        var icon = card.Image("Icon", HudSprites.MISSILE, Anchor.Top, 0, -90, 96, 96);
        var content = card.Label("Content", Anchor.Top, 0, -196, 400, 60, TEXT_S, "");
        card.Image("PriceIcon", HudSprites.CRYSTAL, Anchor.Top, -30, -262, 40, 40);
        var price = Outlined(card.Label("Price", Anchor.Top, 30, -260, 80, 44, TEXT_M, "15", TextAnchor.MiddleLeft));
        card.Label("GetTen", Anchor.Top, 0, -300, 300, 32, TEXT_S, "GET 10 MORE", color: UIPalette.Muted);
        var buy = card.Button("Buy", text: "BUY", anchor: Anchor.Bottom, x: -90, y: 24, w: 160, h: 68, size: TEXT_M, color: accept);
        var closeBtn = card.Button("Close", text: "CLOSE", anchor: Anchor.Bottom, x: 90, y: 24, w: 160, h: 68, size: TEXT_M, color: decline);
        card.Image("WalletIcon", HudSprites.CRYSTAL, Anchor.TopLeft, 16, -16, 32, 32);
        var wallet = card.Label("Wallet", Anchor.TopLeft, 54, -16, 100, 32, TEXT_S, "0", TextAnchor.MiddleLeft);
        var root = card.transform.parent!.gameObject;
        var popup = root.Add<PopupNotEnoughItem>(p =>
        {
            p.txtCrystal = wallet; p.txtContentEnoughItem = content; p.txtCost = price; p.imgIcon = icon;
            p.spriteMissile = HudSprites.MISSILE; p.spriteSupport = HudSprites.SUPPORT; p.spriteShield = HudSprites.SHIELD;
        });
        buy.onClick.AddListener(popup.ClickBuyItem);
        closeBtn.onClick.AddListener(popup.ClickClose);
        return root;
    }

    /// <summary>
    /// Adds no controller: the overlay and its OK button are returned as a pair, and no click
    /// listener is added here, so the code that receives PanelParts has to connect it.
    /// </summary>
    static (GameObject panel, Button ok) BuildEnergyShort(Canvas canvas)
    {
        var card = Popup(canvas, "PopupNotEnough", "NOT ENOUGH ENERGY", 440, 320);
        card.Image("Icon", HudSprites.ENERGY, Anchor.Top, 0, -90, 72, 72);
        var ok = card.Button("Ok", text: "OK", anchor: Anchor.Bottom, y: 24, w: 200, h: 68, size: TEXT_M, color: accept);
        return (card.transform.parent!.gameObject, ok);
    }
}
