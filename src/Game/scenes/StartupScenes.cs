/*
 * Registers the builders of the four start-up scenes under their names, so Register has to run
 * before any of those names is loaded. Each builder fills an empty scene with a camera, usually a
 * canvas, and a component that receives the objects it drives. Camera and Logo are shared helpers,
 * and Lobby also calls Persistent, which makes the fader and the music if they aren't there yet.
 * No builder starts the next scene itself.
 */
namespace Nimbral;

/// <summary>The start-up chain: the studio card, the splash, the title screen "Lobby" and the loading screen.</summary>
public static class StartupScenes
{
    public const string STUDIO = "StudioSplash";
    public const string SPLASH = "SplashScreen";
    /// <summary>
    /// Mind the names: SCENE_SPLASH is the key of the title screen, while the splash scene has its
    /// own key in SPLASH.
    /// </summary>
    public const string LOBBY = StringManager.SCENE_SPLASH;
    public const string LOADING = StringManager.SCENE_LOADING;

    static readonly Color night = new(0.035f, 0.055f, 0.13f);

    public static void Register()
    {
        // The builders are passed as delegates, not called here.
        SceneManager.RegisterScene(STUDIO, Studio);
        SceneManager.RegisterScene(SPLASH, Splash);
        SceneManager.RegisterScene(LOBBY, Lobby);
        SceneManager.RegisterScene(LOADING, Loading);
    }

    /// <summary>
    /// Returns the camera object so that Splash and Loading can hand it to their components. At z =
    /// -10 it stands back from sprites at z = 0, which would otherwise fall outside its view.
    /// </summary>
    static GameObject Camera(Scene scene, string name = "Main Camera")
    {
        var cam = scene.Create(name);
        cam.tag = "MainCamera";
        cam.transform.position = new Vector3(0, 0, -10);
        // Uses the battle's camera size, so world units appear at the same scale in these scenes
        // as in battle.
        cam.Add<Camera>(c => { c.orthographicSize = BattleBuild.CAMERA_SIZE; c.backgroundColor = night; });
        return cam;
    }

    static void Logo(Component parent, float y, int size)
    {
        // The box is 1.4 times the font size high, so one line fits at each size used: 72 gives
        // 100.8. The two colours come from rich-text tags inside a single label.
        var logo = parent.Label("Logo", Anchor.Center, 0, y, 520, size * 1.4f, size: size,
            text: "<color=#4FD1FF>NIM</color><color=#FFFFFF>BRAL</color>");
        logo.gameObject.Add<Outline>();
    }

    // The first scene: the profiles come up here, behind the studio card.
    static void Studio(Scene scene)
    {
        Camera(scene);
        // Made before the branch on MovieFirst, so the data objects exist whichever opening is
        // chosen.
        scene.Create("GetData").AddComponent<GetData>();
        scene.Create("PlayerPrefController").AddComponent<PlayerPrefController>();
        SdkSceneObjects.Build(scene);
        // The movie path returns early: it gets neither the card's canvas nor FirstSplashScreen,
        // so the two openings never run together.
        if (MovieFirst)
        {
            scene.Create("KelmStudioSplash").AddComponent<KelmStudioSplashScript>();
            return;
        }
        var canvas = scene.Canvas("Canvas");
        canvas.Label("Studio", Anchor.Center, 0, 40, 520, 70, size: 44, text: "DEDUZADIZOR", color: UIPalette.Gold).gameObject.Add<Outline>();
        canvas.Label("Presents", Anchor.Center, 0, -20, 520, 40, size: 22, text: "PRESENTS", color: UIPalette.Muted);
        scene.Create("FirstSplash").AddComponent<FirstSplashScreen>();
    }

    /// <summary>
    /// Which first scene opens the game: "A" plays the studio movie, anything else shows the studio card for 3 s
    /// (setting "firstScene", environment NIMBRAL_FIRST_SCENE).
    /// </summary>
    public static bool MovieFirst => GameSettings.Get("firstScene").Trim() is "A" or "a";

    static void Splash(Scene scene)
    {
        // Only the object's name differs; it still carries the MainCamera tag from the helper.
        var cam = Camera(scene, "SplashCamera");
        var canvas = scene.Canvas("CanvasLoad");
        Logo(canvas, 80, 72);
        var progress = canvas.Label("Progress", Anchor.Bottom, 0, 120, 400, 50, size: 30, color: UIPalette.Muted);
        scene.Create("Splash").Add<SplashScreen>(s => { s.cameraA = cam; s.canvasLoad = canvas.gameObject; s.progress = progress; });
    }

    static void Lobby(Scene scene)
    {
        Camera(scene);
        scene.Create("Sea").Add<SpriteRenderer>(s =>
        {
            // Tiled mode repeats the sprite to fill 4.5 by 8 world units instead of stretching it.
            s.spriteName = "bg/sky";
            s.drawMode = SpriteDrawMode.Tiled;
            s.size = new Vector2(4.5f, 8f);
        });
        // Runs each time the lobby is built, and does nothing for the parts that already live.
        Persistent(scene);
        // The texts first: the language table, read as its loader wakes, writes into them.
        scene.Create("StringLanguage").AddComponent<StringLanguage>();
        scene.Create("LoadJsonLanguage").AddComponent<LoadJsonLanguage>();

        var canvas = scene.Canvas("Canvas");
        Logo(canvas, 260, 96);
        canvas.Label("Tagline", Anchor.Center, 0, 180, 520, 40, size: 24, text: "SKY FIGHTER", color: UIPalette.Gold);
        canvas.Image("Plane", "plane/sample", Anchor.Center, 0, -20, 180, 180);
        var tapLabel = canvas.Label("TapLabel", Anchor.Bottom, 0, 190, 480, 60, size: 36, text: "TAP TO PLAY");
        tapLabel.gameObject.Add<Outline>();
        // -1 repeats without end, and PingPong takes the scale to 1.08 and back, so the label
        // pulses without a jump.
        Tween.Scale(tapLabel.gameObject, 1.08f, 0.7f).SetLoops(-1, LoopType.PingPong).SetEase(Ease.InOutQuad);
        // The whole screen is the play button; it sits under the dialogs.
        var tap = canvas.Button("TapToPlay", UIPalette.WHITE_SPRITE, anchor: Anchor.Stretch, color: new Color(1, 1, 1, 0));

        var welcome = canvas.Panel("PopUpLobby", Anchor.Top, 0, -60, 420, 70);
        welcome.Label("Text", Anchor.Stretch, size: 24, text: "WELCOME BACK, PILOT!");
        welcome.gameObject.AddComponent<PopUpLobby>();

        // A canvas of its own on the SETTING layer keeps the dialogs above the full-screen play
        // button, which would otherwise compete with them for taps.
        var dialogs = scene.Canvas("Dialogs", SortingLayer.SETTING);
        var quit = dialogs.Overlay("QuitPanel");
        var box = quit.Panel("Box", Anchor.Center, 0, 0, 420, 240);
        box.Label("Title", Anchor.Top, 0, -50, 380, 50, size: 32, text: "QUIT GAME?");
        var yes = box.Button("Yes", text: "YES", anchor: Anchor.Bottom, x: -100, y: 40, w: 160, h: 64, color: UIPalette.Orange);
        var no = box.Button("No", text: "NO", anchor: Anchor.Bottom, x: 100, y: 40, w: 160, h: 64);
        quit.gameObject.SetActive(false);

        var gift = dialogs.Overlay("HappyVietNam");
        var giftBox = gift.Panel("Box", Anchor.Center, 0, 0, 440, 300);
        giftBox.Label("Title", Anchor.Top, 0, -50, 400, 50, size: 30, text: "A GIFT FOR YOU!", color: UIPalette.Gold);
        giftBox.Image("Crystal", "pickup/crystal", Anchor.Center, -60, 10, 64, 64);
        // Fixed text, not read from the reward that is paid. If that amount changes, this label
        // has to be changed too.
        giftBox.Label("Amount", Anchor.Center, 40, 10, 160, 60, size: 36, text: "x200", color: new Color(0.61f, 0.42f, 1f));
        var claim = giftBox.Button("Receive", text: "RECEIVE", anchor: Anchor.Bottom, y: 36, w: 220, h: 64, color: UIPalette.Green);
        gift.gameObject.SetActive(false);

        var lobby = scene.Create("Lobby");
        // The sound source is added before LobbyController, so it is already on the object when
        // the controller starts.
        lobby.Add<AudioSource>(a => a.clip = new AudioClip("ui/click", 0.1f));
        // The four buttons are made without click handlers, so the controller has to attach them
        // through these fields. Both panels are handed over switched off.
        lobby.Add<LobbyController>(l =>
        {
            l.quitPanel = quit.gameObject;
            l.yes = yes;
            l.no = no;
            l.tapToPlay = tap;
            l.btnReceiveVN = claim;
            l.happyVietNam = gift.gameObject;
        });
    }

    /// <summary>The fader and the music, made once and kept for the whole run.</summary>
    static void Persistent(Scene scene)
    {
        if (!SceneFading.Instance)
        {
            // Order 100 puts the fader above the social canvas, which has order 30 on the same
            // layer.
            var fader = scene.Canvas("Fader", SortingLayer.CLOUD, 100);
            var black = fader.Overlay("Black", new Color(0, 0, 0, 0));
            // Starts fully transparent and switched off, so it neither tints the screen nor takes
            // taps until a fade needs it.
            black.gameObject.SetActive(false);
            fader.gameObject.Add<SceneFading>(f => f.blackScene = black);
        }
        if (!SoundController.instance)
        {
            var music = scene.Create("SoundController");
            var tracks = new GameObject?[10];
            for (int i = 0; i < tracks.Length; i++)
            {
                // The index decides the track: 0 to 7 are battle1 to battle8 (i = 3 gives
                // "music/battle4"), 8 is the menu and 9 the boss. Code that picks from listSound
                // depends on this order.
                var key = i < 8 ? "music/battle" + (i + 1) : i == 8 ? "music/menu" : "music/boss";
                var track = music.CreateChild(key);
                // With playOnAwake and loop set, switching the track's object on is enough to
                // start its music, and switching it off stops it.
                track.Add<AudioSource>(a => { a.clip = new AudioClip(key, 30f); a.loop = true; a.playOnAwake = true; a.volume = 0.5f; });
                // Switched off straight away, or all ten tracks would play at once.
                track.SetActive(false);
                tracks[i] = track;
            }
            // Added once the array is full, so the controller never sees empty entries.
            music.Add<SoundController>(s => s.listSound = tracks);
        }
    }

    static void Loading(Scene scene)
    {
        var cam = Camera(scene);
        var canvas = scene.Canvas("CanvasLoad");
        Logo(canvas, 200, 64);
        var spinner = canvas.Image("LoadingAnimation", "ui/spinner", Anchor.Center, 0, -10, 110, 110);
        // The spinner stays in the looping "Loading" state until the isLoadCompleted flag is set
        // to true, then plays "Done" once. Code that sets the flag must use exactly this name.
        spinner.gameObject.Add<Animator>(a => a.AddState("Loading", 1f, true).AddState("Done", 0.3f, false).AddTransition("Loading", "Done", "isLoadCompleted", true));
        spinner.gameObject.Add<RotateObj>(r => r.speed = 6f);
        var progress = canvas.Label("Progress", Anchor.Center, 0, -110, 400, 50, size: 30);
        var tip = canvas.Label("Tip", Anchor.Bottom, 0, 130, 480, 100, size: 24, color: UIPalette.Muted);
        // Progress and tip are created without text; LoadingScreen receives both labels to write
        // into, together with the camera and canvas objects.
        scene.Create("Loading").Add<LoadingScreen>(l =>
        {
            l.loadingAnimation = spinner.gameObject;
            l.cameraObject = cam;
            l.canvasLoad = canvas.gameObject;
            l.progress = progress;
            l.tip = tip;
        });
    }
}
