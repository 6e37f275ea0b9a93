using Nimbral;
using Nimbral.Tests.Menus;
using Nimbral.Tests.Stage;

namespace Nimbral.Tests.PlayThrough;

/// <summary>The steps a player takes, shared by the crawler and the panel table: press, let the screen settle, look.</summary>
static class Steps
{
    /// <summary>Ways a battle moves on without a button: won, shot down, left to run, the Back key.</summary>
    public const string WIN = "~win", LOSE = "~lose", WAIT = "~wait", BACK = "~back";

    /// <summary>
    /// Plays one step: a button that can be pressed now, named by its place in the scene (or, unless
    /// <paramref name="exact"/>, by the end of it), or one of the ways above; false when there is nothing to press.
    /// </summary>
    public static bool Press(TestGame game, string step, bool exact = false)
    {
        switch (step)
        {
            case WIN: return StageKit.PlayToWin(game, 60 * 60 * 6);
            case LOSE: return ShootDown(game);
            case WAIT: WaitForChange(game); return true;
            case BACK: game.PressKey(KeyCode.Escape); return true;
        }
        var b = Crawler.Pressable().FirstOrDefault(x => x.id == step || (!exact && x.id.EndsWith("/" + step, StringComparison.Ordinal))).button;
        if (b == null) return false;
        game.TapScreen(((RectTransform)b.transform).WorldRect().center);
        return true;
    }

    /// <summary>Whether an object named so, or whose place in the scene ends so ("Dialogs/PopupNotEnough"), is on the screen.</summary>
    public static bool Shown(string name) => EngineObject.FindObjectsOfType<RectTransform>().Any(t => t.gameObject.activeInHierarchy
        && (name.Contains('/') ? ("/" + Crawler.Id(t)).EndsWith("/" + name, StringComparison.Ordinal) : t.gameObject.name == name));

    /// <summary>Runs until the screen stops changing: no load, no fade, the same state for a third of a second.</summary>
    public static void Settle(TestGame game, int maxFrames = 1500)
    {
        string last = "";
        int same = 0;
        for (int f = 0; f < maxFrames && game.Host.IsRunning; f += 5)
        {
            game.Frames(5);
            bool moving = game.SceneName is StartupScenes.STUDIO or StartupScenes.SPLASH or StartupScenes.LOADING
                || (SceneFading.Instance && SceneFading.Instance!.enabled) || ResultComing();
            var sig = moving ? "" : Crawler.Signature();
            if (!moving && sig == last && ++same >= 4)
            {
                // A screen may show its buttons a little later (a tutorial's next target): give it ten seconds.
                for (int g = 0; g < 600 && Crawler.Pressable().Count == 0 && Crawler.Signature() == sig && game.Host.IsRunning; g += 10) game.Frames(10);
                return;
            }
            if (sig != last) same = 0;
            last = sig;
        }
    }

    // A battle that has ended shows its banner first and its result screen a few seconds later.
    static bool ResultComing()
    {
        if (!Constants.won && !Constants.lose) return false;
        var end = CameraControl.instance;
        if (!end || SceneManager.GetActiveScene().name != StringManager.SCENE_GAMEPLAY) return false;
        return !MenuKit.Shown(end!.winResult) && !MenuKit.Shown(end.loseResult);
    }

    /// <summary>Lets the battle run until what shows changes, or half a minute has passed.</summary>
    static void WaitForChange(TestGame game)
    {
        var before = Crawler.Signature();
        for (int f = 0; f < 30 * 60 && game.Host.IsRunning; f += 30)
        {
            game.Frames(30);
            if (Crawler.Signature() != before) return;
        }
    }

    /// <summary>An enemy shot meets a plane on its last hit point: the revive offer opens.</summary>
    static bool ShootDown(TestGame game)
    {
        var plane = MyPlaneController.instance;
        var hud = GamePlayEventListener.instance;
        if (!plane || !hud) return false;
        plane!.energy = 1f;
        var shot = new GameObject("Enemy shot") { tag = ListTag.TAG_DANDICH };
        shot.transform.position = plane.transform.position;
        shot.Add<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.1f; });
        return game.RunUntil(() => MenuKit.Shown(hud!.saveMePanel), 60);
    }
}
