/*
 * Lays out fixed samples of the UI widgets on one canvas over a running bullet spiral. Build makes
 * the camera, the spiral and the canvas, then calls one helper for each group of widgets; each
 * helper places its group at hard-coded offsets, so resizing one group can make it overlap the
 * next. Tutorial comes last and also takes the scene, because it needs a second canvas on a higher
 * sorting layer. Values and labels are typed in separately, with no data behind them.
 */
using Nimbral.Engine;

namespace Nimbral.Desktop;

/// <summary>
/// A development scene showing one of every UI widget, for checking the renderer by eye.
/// Sprites used: "ui/panel", "ui/button", "ui/white", plus the "pickup/coin" and "pickup/crystal" icons.
/// </summary>
public static class WidgetSheet
{
    public const string NAME = "WidgetSheet";
    const string COIN = "pickup/coin";
    const string CRYSTAL = "pickup/crystal";

    /// <summary>
    /// Guards this Register only; DevScenes lists the scene as well, so the registry is asked too
    /// before the name is added.
    /// </summary>
    static bool registered;

    /// <summary>Registers the scene (for a desktop whose development list does not name it yet).</summary>
    public static void Register()
    {
        if (registered) return;
        registered = true;
        if (!SceneRegistry.Has(NAME)) SceneManager.RegisterScene(NAME, Build);
    }

    public static void Build(Scene scene)
    {
        var cam = scene.Create("Main Camera");
        cam.tag = "MainCamera";
        cam.transform.position = new Vector3(0, 0, -10);
        cam.Add<Camera>(c => c.backgroundColor = new Color(0.043f, 0.086f, 0.188f));
        Shots(scene);
        var canvas = scene.Canvas("Canvas", SortingLayer.DEFAULT);
        var title = canvas.Label("Title", Anchor.Top, y: -24, size: 40, text: "<color=#4FD1FF>Nimbral</color> widgets");
        title.gameObject.Add<Outline>();

        Wallet(canvas);
        Buttons(canvas);
        Toggles(canvas);
        Fills(canvas);
        List(canvas);
        Inputs(canvas);
        Tutorial(scene, canvas);
    }

    // A slow spiral behind the panels: the emitter runs while the sheet is shown.
    static void Shots(Scene scene)
    {
        var emitter = scene.Create("Spiral");
        emitter.transform.position = new Vector3(0, 0.6f, 0);
        emitter.Add<ShotController>(s =>
        {
            s.loop = true;
            s.autoStart = true;
            // Each volley is turned 11 degrees from the last, which bends the six streams into
            // spirals. Forty volleys at 0.12 seconds make a run of 4.8 seconds, and loop starts it
            // over.
            s.patterns.Add(new ShotPattern { kind = ShotKind.Spiral, bulletCount = 6, turnPerVolley = 11f, speed = 1.6f, interval = 0.12f, repeats = 40, bulletSprite = "bullet/enemy" });
        });
    }

    static void Wallet(Canvas canvas)
    {
        var panel = canvas.Panel("Wallet", Anchor.Top, y: -84, w: 500, h: 120);
        var coin = panel.Image("CoinIcon", COIN, Anchor.Left, x: 24, y: 22, w: 40, h: 40);
        // The width goes from 1 through 0 to -1 and back, so for half of the time the icon is seen
        // mirrored, as if from behind.
        Tween.ScaleX(coin.gameObject, -1f, 0.7f).SetLoops(-1, LoopType.PingPong).SetEase(Ease.InOutQuad);   // a spinning coin
        panel.Label("Gold", Anchor.Left, x: 76, y: 22, w: 200, size: 28, text: "<color=#FFC83D>12,500</color>", align: TextAnchor.MiddleLeft);
        panel.Image("CrystalIcon", CRYSTAL, Anchor.Left, x: 260, y: 22, w: 40, h: 40);
        panel.Label("Crystal", Anchor.Left, x: 312, y: 22, w: 160, size: 28, text: "<color=#9B6BFF>340</color>", align: TextAnchor.MiddleLeft);
        panel.Label("Cards", Anchor.Left, x: 24, y: -26, w: 460, size: 20,
            text: "Cards <color=red>3</color>/40  ·  Rank <color=#4CE38A>B</color>", align: TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// The held button is 5% smaller, 60.8 high instead of 64. As it hangs from the top, it is
    /// placed 1.6 lower, half of the 3.2 lost, which keeps its centre level with its neighbours at
    /// -252.
    /// </summary>
    static void Buttons(Canvas canvas)
    {
        canvas.Button("Play", text: "PLAY", anchor: Anchor.Top, x: -170, y: -220, w: 150, h: 64);
        // Shown as held: the pressed tint and the slight shrink a finger gives it.
        var held = canvas.Button("Held", text: "PRESSED", anchor: Anchor.Top, x: 0, y: -220 - 1.6f, w: 150 * 0.95f, h: 64 * 0.95f, size: 26);
        // The colours are taken out, changed and assigned back whole, so the change reaches the
        // button even if the property hands out a copy.
        var c = held.colors;
        c.normalColor = c.pressedColor;
        held.colors = c;
        var locked = canvas.Button("Locked", text: "LOCKED", anchor: Anchor.Top, x: 170, y: -220, w: 150, h: 64);
        // Turned off to show the disabled look next to the normal and pressed ones.
        locked.interactable = false;
    }

    static void Toggles(Canvas canvas)
    {
        var group = canvas.ToggleGroup("Sound", anchor: Anchor.Top, y: -300, w: 500, h: 56);
        group.Toggle("Music", "Music", isOn: true, group: group, anchor: Anchor.Left, x: 20, w: 200);
        group.Toggle("Effects", "Effects", group: group, anchor: Anchor.Left, x: 260, w: 200);
    }

    static void Fills(Canvas canvas)
    {
        var panel = canvas.Panel("Bars", Anchor.Top, y: -370, w: 500, h: 150);
        panel.Label("BarLabel", Anchor.TopLeft, x: 20, y: -10, w: 200, size: 20, text: "Attack 0.6", align: TextAnchor.MiddleLeft);
        panel.Image("BarBack", UIPalette.WHITE_SPRITE, Anchor.TopLeft, x: 20, y: -44, w: 300, h: 20, color: UIPalette.Edge);
        // Has the same rectangle as the track made just before it, so 0.6 covers 180 of the 300
        // and leaves the rest of the track in view. The label above repeats the number by hand.
        panel.FilledImage("Bar", UIPalette.WHITE_SPRITE, FillMethod.Horizontal, 0.6f, Anchor.TopLeft, x: 20, y: -44, w: 300, h: 20, color: UIPalette.Orange);
        panel.Label("HealthLabel", Anchor.TopLeft, x: 20, y: -76, w: 200, size: 20, text: "Health 75%", align: TextAnchor.MiddleLeft);
        // ProgressBar is given 75 where FilledImage takes a fraction such as 0.6.
        panel.ProgressBar("Health", 75, Anchor.TopLeft, x: 20, y: -110, w: 300, h: 20);
        panel.Image("RadialBack", UIPalette.BUTTON_SPRITE, Anchor.Right, x: -40, w: 96, h: 96, color: UIPalette.Edge);
        panel.FilledImage("Radial", UIPalette.BUTTON_SPRITE, FillMethod.Radial360, 0.6f, Anchor.Right, x: -40, w: 96, h: 96, color: UIPalette.Cyan);
        panel.Label("RadialLabel", Anchor.Right, x: -40, w: 96, size: 28, text: "60%").gameObject.Add<Outline>();
    }

    static void List(Canvas canvas)
    {
        // The content is 8 rows of 64, so 512 high in a view of 260, which leaves 252 to scroll.
        // The 8 here has to match the loop's count, or rows are cut off or blank space follows
        // them.
        var view = canvas.ScrollView("Planes", Anchor.Top, x: -125, y: -540, w: 250, h: 260, contentH: 8 * 64, scrollbar: true);
        for (int i = 0; i < 8; i++)
        {
            // Rows are 56 high in steps of 64 and start 4 down, which leaves a gap of 8 between
            // them. The width of -8 is relative to the stretched parent: 8 narrower than the
            // content.
            var row = view.content!.Panel("Row" + i, Anchor.StretchTop, y: -i * 64 - 4, w: -8, h: 56,
                color: i % 2 == 0 ? UIPalette.Edge : new Color(0.17f, 0.23f, 0.45f));
            row.Label("Name", Anchor.Stretch, size: 22, text: "Plane " + (i + 1));
        }
        // Scrolled a little so the clip at the viewport's edges shows.
        view.content!.anchoredPosition = new Vector2(0, 30);
    }

    static void Inputs(Canvas canvas)
    {
        // Left empty so that the placeholder shows; the field below it is filled.
        canvas.InputField("Name", "Enter your name", Anchor.Top, x: 130, y: -560, w: 230, h: 56, size: 22);
        var filled = canvas.InputField("Code", "Gift code", Anchor.Top, x: 130, y: -630, w: 230, h: 56, size: 22, characterLimit: 12);
        // Eleven characters, within the limit of 12 set above.
        filled.text = "CAPTAIN2024";
    }

    static void Tutorial(Scene scene, Canvas canvas)
    {
        // The target is lifted above the overlay, as the menu tutorials do.
        var fight = canvas.Button("Fight", text: "FIGHT", anchor: Anchor.Bottom, y: 60, w: 240, h: 80, size: 34, color: UIPalette.Orange);
        fight.AddSorting(SortingLayer.TUTORIAL, 1);
        Tween.Scale(fight.gameObject, 1.08f, 0.6f).SetLoops(-1, LoopType.PingPong).SetEase(Ease.InOutQuad);
        var top = scene.Canvas("TutorialCanvas", SortingLayer.TUTORIAL);
        // The dark strip is 240 high, enough to lie behind both the button, which spans 60 to 140,
        // and the hint panel, which spans 150 to 220.
        top.Panel("Dark", Anchor.StretchBottom, h: 240, sprite: UIPalette.WHITE_SPRITE, color: UIPalette.Dim);
        var step = top.Panel("Step", Anchor.Bottom, y: 150, w: 440, h: 70);
        step.Label("Hint", Anchor.Stretch, w: -24, size: 24, text: "Press <color=#FFC83D>FIGHT</color> to start!");
    }
}
