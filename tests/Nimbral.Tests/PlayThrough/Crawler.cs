using System.Text;
using Nimbral;
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.PlayThrough;

/// <summary>
/// Plays the game the way a curious player would, breadth first: from the first scene it presses every button
/// that can be pressed on the screen (visible, interactable, not covered), notes each screen and panel that
/// opens, tries Back on every panel, and starts a fresh game to come back to a state it cannot return to.
/// A state is the scene with its open panels (raised images that cover much of the screen).
/// </summary>
sealed class Crawler : IDisposable
{
    /// <summary>One step of a path: a button by its place in the scene, or a way a battle ends.</summary>
    public const string WIN = Steps.WIN, LOSE = Steps.LOSE, WAIT = Steps.WAIT, BACK = Steps.BACK;

    /// <summary>Panels that Back leaves open on purpose, with the reason the game gives.</summary>
    public static readonly Dictionary<string, string> BackKeeps = new()
    {
        ["DailyRewardPanel"] = "the login bonus is closed only by its own button",
        ["PanelLeveOfferFull"] = "the offer after a battle is closed by its own button",
        ["WinResult"] = "a result screen is left through its buttons",
        ["LoseResult"] = "a result screen is left through its buttons",
        ["SaveMePanel"] = "Back on the revive offer loses the battle",
        ["PanelDark"] = "the tutorial overlay takes no Back",
        ["BgBlack"] = "the battle tutorial's hint holds the battle until its own button is pressed",
    };

    readonly Action setUp;
    readonly int maxStates, maxDepth;
    readonly Func<bool> inBattleCanEnd;
    TestGame? game;
    List<string> at = new();
    int logMark;

    public readonly Dictionary<string, List<string>> reached = new();
    public readonly List<string> faults = new();
    public int presses, freshGames, drifted;
    public Action<string>? trace = null;

    /// <summary>Whether a state newly reached from a state is explored in turn (by default every one).</summary>
    public Func<string, string, bool> expand = (_, _) => true;

    public Crawler(Action setUp, int maxStates, int maxDepth, Func<bool>? inBattleCanEnd = null)
    {
        this.setUp = setUp;
        this.maxStates = maxStates;
        this.maxDepth = maxDepth;
        this.inBattleCanEnd = inBattleCanEnd ?? (() => Constants.currentLevel.Value > 1);
    }

    TestGame Game => game!;

    public void Dispose() => game?.Dispose();

    // ---- states ----

    static string PathOf(Transform t)
    {
        var parts = new List<string>();
        for (var x = t; x != null; x = x.parent)
        {
            var name = x.gameObject.name;
            var parent = x.parent;
            if (parent != null)
            {
                int same = 0, index = 0;
                for (int i = 0; i < parent.childCount; i++)
                {
                    var c = parent.GetChild(i);
                    if (c.gameObject.name != name) continue;
                    if (ReferenceEquals(c, x)) index = same;
                    same++;
                }
                if (same > 1) name += "#" + index;
            }
            parts.Add(name);
        }
        parts.Reverse();
        return string.Join("/", parts);
    }

    static float ScreenArea => Screen.width * (float)Screen.height;

    /// <summary>An object's place in the scene: the names from its root down, with a sibling number where names repeat.</summary>
    public static string Id(Transform t) => PathOf(t);

    /// <summary>The raised images that cover at least two fifths of the screen: backdrops, overlays, shop sheets.</summary>
    static List<GameObject> OpenPanels()
    {
        var list = new List<GameObject>();
        foreach (var image in EngineObject.FindObjectsOfType<Image>())
        {
            if (!image.raycastTarget || !image.isActiveAndEnabled || image.color.a <= 0f && !image.GetComponent<Button>()) continue;
            if (image.transform is not RectTransform rt) continue;
            var r = rt.WorldRect();
            if (r.width * r.height < 0.4f * ScreenArea) continue;
            list.Add(image.gameObject);
        }
        return list;
    }

    public static string Signature()
    {
        var sb = new StringBuilder(SceneManager.GetActiveScene().name);
        foreach (var p in OpenPanels().Select(g => PathOf(g.transform)).OrderBy(s => s, StringComparer.Ordinal)) sb.Append(" | ").Append(p);
        if (ServiceOverlay.SheetCount > 0) sb.Append(" | ~sheet");
        // The level chosen matters for where Fight leads: level 1 is the tutorial, level 2 has a result screen.
        var map = SelectLevelControl.instance;
        if (SceneManager.GetActiveScene().name == StringManager.SCENE_GAMEPLAY || (map && MenuKit.Shown(map!.panelLevelSelected)))
            sb.Append(" | ~level ").Append(Constants.currentLevel.Value);
        // Tutorials move on behind the same panels: their steps tell the states apart.
        var battleTutorial = TutorialManager.instance;
        if (battleTutorial && battleTutorial!.isActiveAndEnabled) sb.Append(" | ~hint ").Append(battleTutorial.step);
        var menus = TutorialController.instance;
        if (menus && UITutorialController.IsDarkShown)
            sb.Append(" | ~tutorial ").Append(menus!.stepFirst).Append('.').Append(menus.stepOpenBox).Append('.').Append(menus.stepLevel3).Append('.').Append(menus.stepLevel4);
        bool battle = SceneManager.GetActiveScene().name == StringManager.SCENE_GAMEPLAY;
        if (battle && Constants.won) sb.Append(" | ~won");
        if (battle && Constants.lose) sb.Append(" | ~lost");
        return sb.ToString();
    }

    static int PanelCount(string signature) => signature.Split(" | ").Length - 1;

    /// <summary>Every button a player could press now: on the screen, interactable and the topmost target at its middle.</summary>
    public static List<(string id, Button button)> Pressable()
    {
        var list = new List<(string, Button)>();
        if (ServiceOverlay.IsBlocking) return list;
        foreach (var b in EngineObject.FindObjectsOfType<Button>())
        {
            if (!b.isActiveAndEnabled || !b.IsInteractable() || b.transform is not RectTransform rt) continue;
            var c = rt.WorldRect().center;
            if (c.x < 0 || c.y < 0 || c.x > Screen.width || c.y > Screen.height) continue;
            var hit = UIWorld.Current.Raycast(c);
            if (hit == null || !(ReferenceEquals(hit, b.gameObject) || hit.transform.IsChildOf(b.transform))) continue;
            list.Add((PathOf(b.transform), b));
        }
        return list.OrderBy(x => x.Item1, StringComparer.Ordinal).ToList();
    }

    // ---- moving ----

    void Fresh()
    {
        game?.Dispose();
        freshGames++;
        game = TestGame.Start();
        Advertising.Local!.interstitialReady = false; // an advert would only stand between the crawler and the screens
        setUp();
        Game.Host.StartScene(NimbralGame.FIRST_SCENE);
        logMark = 0;
        at = new List<string>();
        Settle();
    }

    void Settle() => Steps.Settle(Game);

    void CheckLog(string where)
    {
        var log = Game.Log;
        for (int i = logMark; i < log.Count; i++)
            if (log[i].level == LogLevel.Error) faults.Add("error logged " + where + ": " + log[i].text);
        logMark = log.Count;
    }

    static string Describe(List<string> path) => path.Count == 0 ? "(start)" : string.Join(" > ", path.Select(Short));

    static string Short(string id)
    {
        var parts = id.Split('/');
        return parts.Length <= 2 ? id : parts[0] + "/.../" + parts[^1];
    }

    /// <summary>Plays one step; false when the step's button is not there to press.</summary>
    bool Do(string step)
    {
        presses++;
        return Steps.Press(Game, step, exact: true);
    }

    /// <summary>Brings the game to the end of <paramref name="path"/>, from a fresh game unless it is there already.</summary>
    bool GoTo(List<string> path)
    {
        if (at.SequenceEqual(path) && game != null && Game.Host.IsRunning) return true;
        Fresh();
        foreach (var step in path)
        {
            if (!Do(step)) { faults.Add("a path could not be played again at " + Short(step) + ": " + Describe(path)); return false; }
            Settle();
            CheckLog("on the way to " + Describe(path));
        }
        at = new List<string>(path);
        return true;
    }

    // ---- the crawl ----

    public void Run()
    {
        var frontier = new Queue<List<string>>();
        Fresh();
        reached[Signature()] = new List<string>();
        frontier.Enqueue(new List<string>());
        while (frontier.Count > 0)
        {
            var path = frontier.Dequeue();
            if (!GoTo(path)) continue;
            var expected = reached.FirstOrDefault(kv => kv.Value.SequenceEqual(path)).Key;
            if (expected != null && Signature() != expected)
            {
                // A battle runs on its own clock: the same presses can meet it a little further on.
                trace?.Invoke("drifted: " + Describe(path) + " led to " + Signature() + " instead of " + expected);
                drifted++;
                continue;
            }
            var steps = Pressable().Select(x => x.id).ToList();
            var sig = Signature();
            bool battle = Game.SceneName == StringManager.SCENE_GAMEPLAY && !Constants.won && !Constants.lose && Time.timeScale > 0f;
            if (battle && inBattleCanEnd() && !path.Contains(WIN) && !path.Contains(LOSE))
            {
                steps.Add(WIN);
                steps.Add(LOSE);
            }
            // A battle also moves on by itself: its tutorial's hints come with time.
            if (battle && path.Count(s => s == WAIT) < 6) steps.Add(WAIT);
            // Nothing to press: the screen must move on by itself, or Back must lead somewhere.
            if (steps.Count == 0) steps = new List<string> { WAIT, BACK };
            bool idle = steps.SequenceEqual(new[] { WAIT, BACK }), moved = false;
            foreach (var step in steps)
            {
                if (!GoTo(path)) break;
                if (!Do(step))
                {
                    // Something the earlier presses left behind covers it: try again from a fresh game.
                    var cover = Pressable().Count;
                    at = new List<string> { "~unknown" };
                    if (!GoTo(path) || !Do(step)) { faults.Add("a button could not be pressed again: " + Short(step) + " in " + Describe(path)); continue; }
                    trace?.Invoke("pressed again from a fresh game: " + step + " (" + cover + " pressable before)");
                }
                var next = new List<string>(path) { step };
                at = next;
                if (!Game.Host.IsRunning) { reached.TryAdd("(the game quit)", next); continue; }
                Settle();
                CheckLog("after " + Describe(next));
                var now = Signature();
                trace?.Invoke(Describe(next) + "  =>  " + now);
                moved |= now != sig;
                // In a battle every press starts again from a fresh game, so each path meets the battle at the same moment.
                if (Game.SceneName == StringManager.SCENE_GAMEPLAY || sig.StartsWith(StringManager.SCENE_GAMEPLAY, StringComparison.Ordinal))
                {
                    if (!reached.ContainsKey(now))
                    {
                        reached[now] = next;
                        if (next.Count < maxDepth && reached.Count < maxStates && expand(sig, now)) frontier.Enqueue(next);
                    }
                    at = new List<string> { "~unknown" };
                    if (now != sig) TryBack(path, sig, next, now);
                    at = new List<string> { "~unknown" };
                    continue;
                }
                if (now == sig) { at = path; continue; }
                if (!reached.ContainsKey(now))
                {
                    reached[now] = next;
                    if (next.Count < maxDepth && reached.Count < maxStates && expand(sig, now)) frontier.Enqueue(next);
                }
                TryBack(path, sig, next, now);
            }
            if (idle && !moved) faults.Add("nothing can be pressed, nothing moves on and Back does nothing: " + sig + " (" + Describe(path) + ")");
        }
    }

    /// <summary>A panel opened in the same scene must close with Back; a screen change is left as it is.</summary>
    void TryBack(List<string> path, string before, List<string> next, string now)
    {
        var scene = before.Split(" | ")[0];
        if (now.Split(" | ")[0] != scene || PanelCount(now) <= PanelCount(before)) return;
        var opened = now.Split(" | ").Skip(1).Except(before.Split(" | ").Skip(1)).ToList();
        if (UITutorialController.IsDarkShown || opened.Any(p => BackKeeps.Keys.Any(k => p.Contains(k, StringComparison.Ordinal))))
        {
            at = new List<string> { "~unknown" };
            return;
        }
        Game.PressKey(KeyCode.Escape);
        Settle();
        CheckLog("after Back from " + Describe(next));
        var after = Signature();
        if (after == now) faults.Add("Back does not leave " + string.Join(", ", opened.Select(Short)) + " (" + Describe(next) + ")");
        at = after == before ? path : new List<string> { "~unknown" };
    }

    /// <summary>The screens and panels reached, one line each, with the presses that lead there.</summary>
    public string Report()
    {
        var sb = new StringBuilder();
        foreach (var (sig, path) in reached.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            var parts = sig.Split(" | ");
            sb.Append(parts[0]);
            foreach (var p in parts.Skip(1)) sb.Append(" + ").Append(p.Split('/')[^1]);
            sb.Append("    <= ").AppendLine(Describe(path));
        }
        return sb.ToString();
    }
}
