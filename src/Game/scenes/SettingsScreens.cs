/*
 * Builds the settings panel and three smaller dialogs about saved games and other games. Hangar
 * and Map both call Build; its loadSaved flag makes the panel taller and adds two more buttons and
 * the MoreGames dialog. Build creates the controls and gives them to SettingPanel, while LikeRow
 * does the same for TestLike. LoadSaved and Conflict stand apart from Build: they return their
 * dialog with its buttons, which have no listeners yet, so the caller has to attach them.
 */
namespace Nimbral;

/// <summary>
/// The settings panel of the hangar and the level map: the battle settings, the like-and-follow row and,
/// in the hangar, the way to a saved game with its question and conflict pop-ups and to the studio's other games.
/// </summary>
public static class SettingsScreens
{
    /// <summary>
    /// The x about which the switches and button pairs are centred, right of the captions at -110.
    /// The hand buttons stand 44 to either side (56 and 144) and the touch buttons 62 (38 and 162).
    /// </summary>
    const float ROW_X = 100;

    /// <summary>The hangar's panel, whose load button asks the hangar's saved-game question.</summary>
    public static GameObject Hangar(Canvas canvas) => Build(canvas, true);

    /// <summary>The level map's panel.</summary>
    public static GameObject Map(Canvas canvas) => Build(canvas, false);

    /// <summary>
    /// Positions are measured from the top, so the parts shared by both panels keep their places;
    /// the extra 174 units of the hangar's 784 make room at the bottom for the buttons at -584 and
    /// -664.
    /// </summary>
    static GameObject Build(Canvas canvas, bool loadSaved)
    {
        var (root, box) = MenuBuild.Dialog(canvas, "PanelSetting", "SETTINGS", 480, loadSaved ? 784 : 610, close: false);
        var close = box.Button("Close", UIPalette.BUTTON_SPRITE, "X", anchor: Anchor.TopRight, x: -4, y: -4, w: 52, h: 52, size: 26, color: MenuBuild.Red);
        var sound = Switch(box, "Sound", "SOUND", -110);
        var vibration = Switch(box, "Vibration", "VIBRATION", -180);
        Caption(box, "HandCaption", "ITEMS SIDE", -250);
        var left = box.Button("LeftHand", HudSprites.HAND_ON, "L", anchor: Anchor.Top, x: ROW_X - 44, y: -250, w: 60, h: 60, size: 24, color: Color.white);
        var right = box.Button("RightHand", HudSprites.HAND_OFF, "R", anchor: Anchor.Top, x: ROW_X + 44, y: -250, w: 60, h: 60, size: 24, color: Color.white);
        Caption(box, "ControlCaption", "TOUCH", -326);
        var type1 = box.Button("ControlType1", HudSprites.TAB_OFF, "FOLLOW", anchor: Anchor.Top, x: ROW_X - 62, y: -326, w: 116, h: 58, size: 20, color: Color.white);
        var type2 = box.Button("ControlType2", HudSprites.TAB_ON, "DRAG", anchor: Anchor.Top, x: ROW_X + 62, y: -326, w: 116, h: 58, size: 20, color: Color.white);
        // SettingPanel gets the controls along with the sprite names for their on and off looks,
        // so the sprites chosen above are just the first look.
        var panel = root.Add<SettingPanel>(p =>
        {
            p.close = close; p.sound = sound; p.vibration = vibration; p.leftHand = left; p.rightHand = right;
            p.controlType1 = type1; p.controlType2 = type2;
            p.soundOn = HudSprites.SWITCH_ON; p.soundOff = HudSprites.SWITCH_OFF;
            p.activeControl = HudSprites.HAND_ON; p.notActiveControl = HudSprites.HAND_OFF;
            p.controlEnable1 = p.controlEnable2 = HudSprites.TAB_ON; p.controlDisable1 = p.controlDisable2 = HudSprites.TAB_OFF;
        });
        // These two listeners are added here because they need the component that Add returns. The
        // close, hand and touch buttons are passed as fields without a listener.
        sound.onClick.AddListener(panel.soundClick);
        vibration.onClick.AddListener(panel.vibrationClick);
        LikeRow(box, -452);
        if (loadSaved)
            box.Button("LoadSaved", text: "LOAD SAVED GAME", anchor: Anchor.Top, y: -584, w: 320, h: 66, size: 24, color: UIPalette.Cyan, onClick: () =>
            {
                // The instance is read at the tap, not at layout. If it is missing or destroyed,
                // or has no pop-up, the test is false and the tap does nothing.
                var hangar = MenuEventListener.instance;
                if (hangar && hangar!.popupLoadSaved) hangar.popupLoadSaved!.SetActive(true);
            });
        if (loadSaved)
        {
            // Inside the settings, so leaving them leaves it too.
            var more = MoreGames(root.transform);
            box.Button("MoreGames", text: "MORE GAMES", anchor: Anchor.Top, y: -664, w: 320, h: 66, size: 24, color: UIPalette.Orange,
                onClick: () => more.SetActive(true));
        }
        return root;
    }

    // The cross-promotion panel: one button for each of the first four of the studio's other games.
    static readonly string[] otherGames = ["SKY RAID", "STAR BLOOM", "CLOUD RUNNER", "ORBIT KEEP"];

    /// <summary>
    /// Makes the dialog as a child of the settings root. The component is added before the buttons
    /// because their listeners call it.
    /// </summary>
    static GameObject MoreGames(Transform settings)
    {
        var (root, box) = MenuBuild.Dialog(settings, "MoreGame", "MORE GAMES", 460, 560, close: false);
        var panel = root.Add<MoreGame>();
        box.Button("Close", UIPalette.BUTTON_SPRITE, "X", panel.CloseMore, Anchor.TopRight, -4, -4, 52, 52, 26, MenuBuild.Red);
        for (int i = 0; i < otherGames.Length; i++)
        {
            // Declared inside the loop, so each listener keeps its own id. For i = 0 it is 1: the
            // button reads SKY RAID, stands at -130, shows plane 2 and calls ClickMore(1).
            int id = i + 1;
            var game = box.Button("Game" + id, text: otherGames[i], anchor: Anchor.Top, y: -130 - i * 96, w: 340, h: 76, size: 26,
                color: UIPalette.Cyan, onClick: () => panel.ClickMore(id));
            game.transform.Image("Plane", MenuSprites.Plane(id + 1), Anchor.Left, 24, 0, 56, 56).raycastTarget = false;
            // The button's label is found by the name Text; if there is none, the shift is skipped
            // and nothing fails.
            var caption = game.transform.Find("Text");
            if (caption) ((RectTransform)caption!).anchoredPosition = new Vector2(28, 0); // clear of the picture
        }
        return root;
    }

    static void Caption(Image box, string name, string text, float y) =>
        box.Label(name, Anchor.Top, -110, y, 200, 44, size: 24, text: text, align: TextAnchor.MiddleLeft);

    /// <summary>
    /// Caption and button share one y so they line up. The button starts with the on sprite
    /// whatever the stored setting is.
    /// </summary>
    static Button Switch(Image box, string name, string caption, float y)
    {
        Caption(box, name + "Caption", caption, y);
        return box.Button(name, HudSprites.SWITCH_ON, anchor: Anchor.Top, x: ROW_X, y: y, w: 104, h: 52, color: Color.white);
    }

    // Like the studio's page and follow the makers' account; a crystal mark while the like reward is open.
    static void LikeRow(Image box, float y)
    {
        // Offsets are from the row's y: with -452 the caption is at -404 and both buttons at -462.
        box.Label("FollowCaption", Anchor.Top, 0, y + 48, 420, 34, size: 22, text: "FOLLOW US", color: UIPalette.Muted);
        var fb = box.Button("LikeFacebook", anchor: Anchor.Top, x: -104, y: y - 10, w: 196, h: 70, color: new Color(0.23f, 0.35f, 0.7f));
        fb.transform.Image("Logo", SocialSprites.FACEBOOK, Anchor.Left, 10, 0, 46, 46);
        MenuBuild.Outlined(fb.transform.Label("Text", Anchor.Center, 14, 0, 110, 44, size: 24, text: "LIKE"));
        var tw = box.Button("FollowTwitter", anchor: Anchor.Top, x: 104, y: y - 10, w: 196, h: 70, color: new Color(0.2f, 0.62f, 0.95f));
        tw.transform.Image("Logo", SocialSprites.TWITTER, Anchor.Left, 10, 0, 46, 46);
        MenuBuild.Outlined(tw.transform.Label("Text", Anchor.Center, 14, 0, 120, 44, size: 24, text: "FOLLOW"));
        var mark1 = CrystalMark(fb);
        var mark2 = CrystalMark(tw);
        box.gameObject.Add<TestLike>(t => { t.btnLikeFB = fb; t.btnLikeTw = tw; t.crystal10_1 = mark1; t.crystal10_2 = mark2; });
    }

    static GameObject CrystalMark(Button b)
    {
        var mark = b.transform.Image("Crystal10", MenuSprites.CRYSTAL, Anchor.TopRight, 10, 14, 40, 40);
        MenuBuild.Outlined(mark.Label("Amount", Anchor.Bottom, 0, -14, 60, 26, size: 18, text: "10", color: Color.white));
        // The mark sticks out past the button's corner, so its picture is kept from catching taps.
        mark.raycastTarget = false;
        return mark.gameObject;
    }

    /// <summary>The question before a saved game is loaded, with its two buttons.</summary>
    public static (GameObject root, Button load, Button cancel) LoadSaved(Canvas canvas)
    {
        // With close: false the dialog gets no close button, so Load and Cancel are the answers it
        // offers.
        var (root, box) = MenuBuild.Dialog(canvas, "PopupLoadSaved", "SAVED GAME", 460, 300, close: false);
        box.Label("Text", Anchor.Center, 0, 20, 420, 100, size: 24, text: "Load your saved game?\nProgress here is replaced.");
        var load = box.Button("Load", text: "LOAD", anchor: Anchor.Bottom, x: -100, y: 36, w: 170, h: 64, color: UIPalette.Green);
        var cancel = box.Button("Cancel", text: "CANCEL", anchor: Anchor.Bottom, x: 100, y: 36, w: 170, h: 64, color: MenuBuild.Red);
        return (root, load, cancel);
    }

    /// <summary>The choice between this device's game and the saved one when both changed.</summary>
    public static (GameObject root, Button local, Button remote) Conflict(Canvas canvas)
    {
        var (root, box) = MenuBuild.Dialog(canvas, "PopUpConflict", "TWO SAVED GAMES", 460, 320, close: false);
        box.Label("Text", Anchor.Center, 0, 24, 420, 100, size: 24, text: "Keep the game on this device\nor the saved one?");
        var local = box.Button("Local", text: "THIS DEVICE", anchor: Anchor.Bottom, x: -104, y: 36, w: 190, h: 64, size: 22, color: UIPalette.Green);
        var remote = box.Button("Remote", text: "SAVED", anchor: Anchor.Bottom, x: 104, y: 36, w: 190, h: 64, size: 22, color: UIPalette.Cyan);
        return (root, local, remote);
    }
}
