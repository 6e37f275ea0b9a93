namespace Nimbral;

/// <summary>Parts the hangar and the level map share: camera, loaders, wallet bar, toast, dialogs and the message pop-up.</summary>
internal static class MenuBuild
{
    public static readonly Color Night = new(0.035f, 0.055f, 0.13f);
    public static readonly Color Crystal = new(0.61f, 0.42f, 1f);
    public static readonly Color Red = new(1f, 0.35f, 0.35f);

    public static void Camera(Scene scene)
    {
        var cam = scene.Create("Main Camera");
        cam.tag = "MainCamera";
        cam.transform.position = new Vector3(0, 0, -10);
        cam.Add<Camera>(c => { c.orthographicSize = BattleBuild.CAMERA_SIZE; c.backgroundColor = Night; });
    }

    /// <summary>The table loaders kept for the whole run (a later copy removes itself) and the scene's own loader.</summary>
    public static void Loaders(Scene scene)
    {
        if (!LoadJsonUpgrade.instance) scene.Create("LoadJsonUpgrade").AddComponent<LoadJsonUpgrade>();
        if (!LoadJsonQuest.instance) scene.Create("LoadJsonQuest").AddComponent<LoadJsonQuest>();
        if (!LoadJsonAchievement.instance) scene.Create("LoadJsonAchievement").AddComponent<LoadJsonAchievement>();
        if (!LoadJsonUpgradeItem.instance) scene.Create("LoadJsonUpgradeItem").AddComponent<LoadJsonUpgradeItem>();
        scene.Create("LoadJson").AddComponent<LoadJson>();
    }

    public static Text Outlined(Text t)
    {
        t.gameObject.Add<Outline>();
        return t;
    }

    /// <summary>One wallet pill: icon, value and a plus button.</summary>
    public static (Text value, Button plus) Pill(Component bar, string name, string icon, float x, Color tint)
    {
        var pill = bar.Panel(name, Anchor.Top, x, -44, 164, 52, color: new Color(0.07f, 0.1f, 0.22f, 0.92f));
        // The value has the room between the icon and the "+", five digits included.
        pill.Image("Icon", icon, Anchor.Left, 4, 0, 42, 42);
        var value = Outlined(pill.Label("Value", Anchor.Center, 1, 0, 74, 40, size: 22, text: "0", color: tint));
        value.resizeTextForBestFit = true;
        value.resizeTextMinSize = 14;
        var plus = pill.Button("Plus", MenuSprites.PLUS, anchor: Anchor.Right, x: -4, y: 0, w: 36, h: 36, color: Color.white);
        return (value, plus);
    }

    /// <summary>A dim overlay with a box, a title and an optional close button; laid out hidden.</summary>
    public static (GameObject root, Image box) Dialog(Component canvas, string name, string title, float w = 440, float h = 300, bool close = true)
    {
        var root = canvas.Overlay(name);
        var box = root.Panel("Box", Anchor.Center, 0, 0, w, h);
        // With a close button the title keeps clear of its corner, and a long one takes smaller letters.
        var caption = Outlined(box.Label("Title", Anchor.Top, 0, -44, close ? w - 128 : w - 40, 50, size: 32, text: title, color: UIPalette.Gold));
        caption.resizeTextForBestFit = true;
        caption.resizeTextMinSize = 22;
        if (close)
        {
            var go = root.gameObject;
            box.Button("Close", UIPalette.BUTTON_SPRITE, "X", () => go.SetActive(false), Anchor.TopRight, -4, -4, 52, 52, 26, Red);
        }
        root.gameObject.SetActive(false);
        return (root.gameObject, box);
    }

    /// <summary>A dialog that only says what it is about; its screen belongs to another part of the game.</summary>
    public static GameObject Placeholder(Component canvas, string name, string title, string text)
    {
        var (root, box) = Dialog(canvas, name, title, 460, 320);
        box.Label("Text", Anchor.Center, 0, -10, 400, 160, size: 24, text: text, color: UIPalette.Muted);
        return root;
    }

    /// <summary>The root canvas of <paramref name="near"/>'s scene with the given name, else <paramref name="near"/> itself.</summary>
    public static Component SceneCanvas(Component near, string name)
    {
        var canvas = near.gameObject.scene.GetRootGameObjects().FirstOrDefault(g => g.name == name).Live()?.GetComponent<Canvas>();
        return canvas != null ? canvas : near;
    }

    /// <summary>A square launcher of the menus' side columns: an icon over a short caption.</summary>
    public static Button SideButton(Component at, string name, string caption, bool left, float y, string icon, Action onClick, float inset = 40)
    {
        var button = at.Button(name, text: caption, anchor: left ? Anchor.TopLeft : Anchor.TopRight, x: left ? inset : -inset, y: y, w: 64, h: 64,
            size: 15, color: UIPalette.Edge, onClick: onClick);
        button.transform.Image("Icon", icon, Anchor.Center, 0, 8, 38, 38).raycastTarget = false;
        var text = button.transform.Find("Text");
        if (text) ((RectTransform)text!).anchoredPosition = new Vector2(0, -20);
        return button;
    }

    /// <summary>The sliding toast every screen reports with.</summary>
    public static void Toast(Scene scene)
    {
        var canvas = scene.Canvas("ToastCanvas", SortingLayer.CLOUD, 50);
        var target = canvas.Rect("Target", Anchor.Top, 0, -150, 10, 10);
        var bg = canvas.Panel("Dialog", Anchor.Top, 0, -60, 480, 70, color: new Color(0.1f, 0.14f, 0.3f, 0.96f));
        var text = Outlined(bg.Label("Text", Anchor.Stretch, 0, 0, -20, 0, size: 24));
        // A passing notice: taps go through it to the buttons it lies over.
        bg.raycastTarget = false;
        text.raycastTarget = false;
        bg.gameObject.SetActive(false);
        scene.Create("DialogSocial").Add<DialogSocial>(d => { d.bgDialog = bg.gameObject; d.txtDialog = text; d.target = target.gameObject; });
    }

    /// <summary>The run-wide message pop-up, made by the first scene that needs it.</summary>
    public static void Popup(Scene scene)
    {
        if (PopupManager.instance) return;
        var canvas = scene.Canvas("PopupManager", SortingLayer.SETTING, 20);
        var (root, box) = Dialog(canvas, "Popup", "MESSAGE", 460, 300, close: false);
        var title = box.transform.Find("Title")!.GetComponent<Text>();
        var content = box.Label("Content", Anchor.Center, 0, 10, 400, 120, size: 26);
        var yes = box.Button("Yes", text: "YES", anchor: Anchor.Bottom, x: -100, y: 36, w: 170, h: 66, color: UIPalette.Green);
        var no = box.Button("No", text: "NO", anchor: Anchor.Bottom, x: 100, y: 36, w: 170, h: 66, color: Red);
        canvas.gameObject.Add<PopupManager>(p => { p.popup = root; p.txtTitle = title; p.txtContent = content; p.btnYes = yes; p.btnNo = no; });
    }
}
