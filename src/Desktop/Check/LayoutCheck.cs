using System.Globalization;
using System.Text;
using Nimbral.Engine;
using Raylib_cs;
using Transform = Nimbral.Engine.Transform;
using Rect = Nimbral.Engine.Rect;
using Vector2 = Nimbral.Engine.Vector2;
using static Raylib_cs.Raylib;

namespace Nimbral.Desktop;

/// <summary>
/// Walks every scene of the game and every panel in it, on a fresh save and on a seasoned one, and reports
/// each label whose text does not fit its box (measured with the font the window draws with) and each pair
/// of buttons a player can see that overlap. The exit code is the number of findings (capped), so CI fails on any.
/// </summary>
public static class LayoutCheck
{
    /// <summary>Frames a scene runs before it is looked at (its pop-ins and first tutorial steps settle).</summary>
    const int SETTLE_FRAMES = 150;
    const int EARLY_FRAMES = 40;
    /// <summary>Frames a panel runs after it is switched on (its back-ease pop-in ends well within them).</summary>
    const int PANEL_FRAMES = 45;
    /// <summary>Canvas pixels a text may stand over its box before it counts (anti-aliasing, rounding).</summary>
    const float TEXT_SLACK = 1.5f;
    /// <summary>Two buttons must share more than this many pixels each way to count as overlapping.</summary>
    const float OVERLAP_SLACK = 2f;
    /// <summary>A button covering this share of the screen is a backdrop, not a control among others.</summary>
    const float BACKDROP_SHARE = 0.5f;

    static readonly string[] scenes =
        [NimbralGame.FIRST_SCENE, "SplashScreen", StringManager.SCENE_SPLASH, StringManager.SCENE_LOADING,
         StringManager.SCENE_MENU, StringManager.SCENE_SELECTLEVEL, StringManager.SCENE_GAMEPLAY];

    /// <summary>Takes a picture of each look when a folder for them was given.</summary>
    static Pictures? camera;

    public static int Run(DesktopOptions options)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(options.width, options.height, "Nimbral layout check");
        if (!IsWindowReady()) { Debug.LogError("The layout check needs a window for its font."); return 2; }
        Rlgl.DisableBackfaceCulling(); // mirrored sprites are drawn wound the other way
        try
        {
            using var fonts = new FontCache();
            using var text = new TextRenderer(fonts);
            using var pictures = options.screenshot is null ? null : new Pictures(options.screenshot, options.width, options.height, text);
            camera = pictures;
            if (!fonts.HasTrueType) Debug.LogWarning("The layout check measures with raylib's own font: its findings may differ from the game's.");
            var findings = new Findings();
            var looked = 0;
            foreach (var profile in Profiles.All)
            {
                var data = Path.Combine(Path.GetTempPath(), "nimbral-layout-" + Guid.NewGuid().ToString("N"));
                try
                {
                    Directory.CreateDirectory(data);
                    profile.seed(data);
                    foreach (var scene in scenes)
                        looked += CheckScene(scene, profile, Fresh(data), options, text, findings);
                    foreach (var scenario in Scenarios.All.Where(s => s.profile is null || s.profile == profile.name))
                        looked += CheckScenario(scenario, profile, Fresh(data), options, text, findings);
                }
                finally
                {
                    foreach (var dir in copies.Append(data))
                        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
                    copies.Clear();
                }
            }
            foreach (var f in findings.Lines) Console.WriteLine(f);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "Layout check: {0} screens and panels looked at, {1} findings.", looked, findings.Count));
            return Math.Min(findings.Count, 100);
        }
        finally { CloseWindow(); }
    }

    static int CheckScene(string scene, Profiles.Profile profile, string data, DesktopOptions options, TextRenderer text, Findings findings)
    {
        using var host = Open(scene, profile, data, options);
        var where = $"[{profile.name}] {scene}";
        // The start-up scenes move on by themselves: each is looked at early, and again once settled if it is still up.
        host.Frames(EARLY_FRAMES);
        if (host.SceneName != scene) return 0;
        Look(where, text, findings);
        for (int i = EARLY_FRAMES; i < SETTLE_FRAMES && host.SceneName == scene; i++) host.Step();
        if (host.SceneName != scene) return 1;
        int looked = 1;
        Look(where, text, findings);
        foreach (var (panel, canvas) in Panels())
        {
            if (!panel || panel.activeSelf) continue;
            var canvasWasOn = canvas.activeSelf;
            var scale = panel.transform.localScale;
            canvas.SetActive(true);
            panel.SetActive(true);
            // A panel laid out shrunk for its pop-in is seen at its full size.
            if (scale.x == 0f || scale.y == 0f) panel.transform.localScale = Vector3.one;
            host.Frames(PANEL_FRAMES);
            if (host.SceneName != scene || !host.IsRunning) break;
            if (panel && panel.activeInHierarchy)
            {
                Look($"{where} > {PathOf(panel.transform)}", text, findings);
                looked++;
            }
            if (panel) { panel.SetActive(false); panel.transform.localScale = scale; }
            if (canvas) canvas.SetActive(canvasWasOn);
            host.Frames(2);
        }
        return looked;
    }

    /// <summary>A copy of the seeded save, so each scenario starts where the save left off, not where the last one did.</summary>
    static string Fresh(string seeded)
    {
        var copy = seeded + "-" + Guid.NewGuid().ToString("N")[..8];
        foreach (var file in Directory.GetFiles(seeded, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(copy, Path.GetRelativePath(seeded, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        Directory.CreateDirectory(copy);
        copies.Add(copy);
        return copy;
    }

    static readonly List<string> copies = new();

    /// <summary>Plays a few steps from a freshly loaded scene and looks at where they lead.</summary>
    static int CheckScenario(Scenarios.Scenario scenario, Profiles.Profile profile, string data, DesktopOptions options, TextRenderer text, Findings findings)
    {
        using var host = Open(scenario.scene, profile, data, options);
        host.Frames(SETTLE_FRAMES);
        if (host.SceneName != scenario.scene) return 0;
        var where = $"[{profile.name}] {scenario.scene} > {scenario.name}";
        if (!scenario.play(host))
        {
            Console.WriteLine($"{where}: could not be played (a button it taps is missing); not looked at.");
            return 0;
        }
        Look(where, text, findings);
        return 1;
    }

    static GameHost Open(string scene, Profiles.Profile profile, string data, DesktopOptions options)
    {
        var host = new GameHost(new GameHostOptions { dataFolder = data, headless = true, screenWidth = options.width, screenHeight = options.height });
        Nimbral.Engine.Random.InitState(20261227); // the same rolls every run, so a finding comes back until it is mended
        Constants.currentLevel.Value = profile.level; // as the level map leaves it when it starts a battle
        host.StartScene(scene);
        return host;
    }

    /// <summary>The panels of the scene and of the kept objects: each switched-off child of a canvas, and each switched-off canvas.</summary>
    static List<(GameObject panel, GameObject canvas)> Panels()
    {
        var found = new List<(GameObject, GameObject)>();
        var roots = SceneManager.GetActiveScene().GetRootGameObjects().Concat(Runtime.Current.scenes.persistentScene.GetRootGameObjects());
        foreach (var root in roots)
            foreach (var canvas in root.GetComponentsInChildren<Canvas>(true))
            {
                if (!canvas.isRootCanvas) continue;
                var go = canvas.gameObject;
                if (!go.activeSelf) found.Add((go, go));
                foreach (var child in canvas.transform.children)
                    if (!child.gameObject.activeSelf && Interesting(child.gameObject)) found.Add((child.gameObject, go));
            }
        return found;
    }

    static bool Interesting(GameObject go) => go.GetComponentsInChildren<Text>(true).Length > 0 || go.GetComponentsInChildren<Button>(true).Length > 0;

    /// <summary>Checks what is on screen now.</summary>
    static void Look(string where, TextRenderer text, Findings findings)
    {
        camera?.Take(where);
        var entries = UIWorld.Current.Layout().ToArray();
        clips.Clear();
        var scratch = new DrawList();
        var drawn = new HashSet<Graphic>();
        var inks = new List<(Text, Rect)>();
        foreach (var e in entries)
        {
            scratch.Clear();
            e.graphic.Emit(scratch, new UIDrawContext(e));
            if (scratch.items.Count == 0) continue;
            var item = scratch.items[0];
            if (e.hasClip && !Overlaps(Bounds(item), e.clip)) continue;
            drawn.Add(e.graphic);
            // What a scroll view's mask hides is not on screen: only the visible part counts.
            if (e.hasClip) clips[e.graphic] = e.clip;
            if (e.graphic is Text label && item.kind == DrawKind.Text && item.text is not null)
                inks.Add((label, Visible(label, CheckText(where, label, item, text, findings))));
        }
        var buttons = CheckButtons(where, drawn, findings);
        var order = new Dictionary<GameObject, int>();
        for (int i = 0; i < entries.Length; i++) order[entries[i].graphic.gameObject] = i;
        CheckTextOnButtons(where, inks, buttons, order, findings);
    }

    /// <summary>The clip of each graphic of the look in progress that a scroll view's mask cuts.</summary>
    static readonly Dictionary<Graphic, Rect> clips = new();

    /// <summary>The part of a rectangle its graphic's mask leaves on screen (all of it when unmasked).</summary>
    static Rect Visible(Graphic g, Rect r)
    {
        if (!clips.TryGetValue(g, out var c)) return r;
        float x0 = MathF.Max(r.xMin, c.xMin), x1 = MathF.Min(r.xMax, c.xMax), y0 = MathF.Max(r.yMin, c.yMin), y1 = MathF.Min(r.yMax, c.yMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    /// <summary>Each label whose letters run into a button it is not part of, both in play (nothing covers them).</summary>
    static void CheckTextOnButtons(string where, List<(Text label, Rect ink)> inks, List<(Button b, Rect r)> buttons, Dictionary<GameObject, int> order, Findings findings)
    {
        foreach (var (label, ink) in inks)
        {
            if (ink.width <= 0f || Passing(label) || !OnTop(label, ink, order)) continue;
            foreach (var (b, r) in buttons)
            {
                if (label.transform.IsChildOf(b.transform) || b.transform.IsChildOf(label.transform)) continue;
                // A caption laid on a button's face (a sibling drawn over it) is the button's own.
                if (ink.xMin >= r.xMin && ink.xMax <= r.xMax && ink.yMin >= r.yMin && ink.yMax <= r.yMax) continue;
                var x = MathF.Min(ink.xMax, r.xMax) - MathF.Max(ink.xMin, r.xMin);
                var y = MathF.Min(ink.yMax, r.yMax) - MathF.Max(ink.yMin, r.yMin);
                if (x <= OVERLAP_SLACK || y <= OVERLAP_SLACK || !Reachable(b, r)) continue;
                var key = PathOf(label.transform) + " on " + PathOf(b.transform);
                findings.Add(key, string.Format(CultureInfo.InvariantCulture, "{0}: text \"{1}\" of {2} runs into button {3} by {4:0}x{5:0}",
                    where, OneLine(label.plainText), PathOf(label.transform), PathOf(b.transform), x, y));
            }
        }
    }

    /// <summary>Whether nothing drawn after the label catches a tap on its letters (no other panel covers it).</summary>
    static bool OnTop(Text label, Rect ink, Dictionary<GameObject, int> order)
    {
        var hit = UIWorld.Current.Raycast(new Vector2(ink.xMin + ink.width / 2f, ink.yMin + ink.height / 2f));
        if (!hit || label.transform.IsChildOf(hit!.transform)) return true;
        return order.TryGetValue(hit, out var h) && order.TryGetValue(label.gameObject, out var l) && h <= l;
    }

    /// <summary>A label of a panel that catches no tap: a passing notice (toast, score card) that play goes on under.</summary>
    static bool Passing(Text label)
    {
        var t = label.transform;
        while (t.parent && t.parent!.parent && !t.parent.GetComponent<Canvas>()) t = t.parent;
        return !t.GetComponentsInChildren<Graphic>().Any(g => g.raycastTarget && g is not Text && g.isActiveAndEnabled);
    }

    /// <summary>Reports a text that does not fit its box; returns the rectangle its letters cover (screen pixels).</summary>
    static Rect CheckText(string where, Text label, in DrawItem item, TextRenderer text, Findings findings)
    {
        var size = item.fontSizeMin > 0f ? text.FitSize(item.text!, item.fontSize, item.fontSizeMin, new System.Numerics.Vector2(item.size.x, item.size.y)) : item.fontSize;
        var (w, h) = text.Measure(item.text!, size, item.size.x);
        var ink = InkRect(item, w, h);
        if (w <= item.size.x + TEXT_SLACK && h <= item.size.y + TEXT_SLACK) return ink;
        var path = PathOf(label.transform);
        findings.Add(path + "\n" + label.plainText, string.Format(CultureInfo.InvariantCulture, "{0}: text \"{1}\" of {2} needs {3:0}x{4:0} in a box of {5:0}x{6:0}",
            where, OneLine(label.plainText), path, w, h, item.size.x, item.size.y));
        return ink;
    }

    /// <summary>Where a block of letters of the given size stands in its box, by the box's alignment (as the renderer places it).</summary>
    static Rect InkRect(in DrawItem item, float w, float h)
    {
        int col = (int)item.align % 3, row = (int)item.align / 3;
        float left = item.center.x - item.size.x / 2f, top = item.center.y + item.size.y / 2f;
        float x = col == 0 ? left : col == 1 ? item.center.x - w / 2f : left + item.size.x - w;
        float yTop = row == 0 ? top : row == 1 ? item.center.y + h / 2f : top - item.size.y + h;
        return new Rect(x, yTop - h, w, h);
    }

    /// <summary>Each pair of drawn buttons whose boxes overlap where a player can see them (nothing else is on top there).</summary>
    static List<(Button b, Rect r)> CheckButtons(string where, HashSet<Graphic> drawn, Findings findings)
    {
        var buttons = new List<(Button b, Rect r)>();
        foreach (var g in drawn)
        {
            var b = g.GetComponent<Button>();
            if (!b || !b!.isActiveAndEnabled || (b.targetGraphic && !ReferenceEquals(b.targetGraphic, g) && drawn.Contains(b.targetGraphic!))) continue;
            if (g.transform is not RectTransform rt || buttons.Any(x => ReferenceEquals(x.b, b))) continue;
            var r = Visible(g, rt.WorldRect());
            // A tap-outside-to-close backdrop lies under its panel by design.
            if (r.width * r.height >= BACKDROP_SHARE * Screen.width * Screen.height) continue;
            buttons.Add((b, r));
        }
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
            {
                var (a, ra) = buttons[i];
                var (b, rb) = buttons[j];
                if (a.transform.IsChildOf(b.transform) || b.transform.IsChildOf(a.transform)) continue;
                var x0 = MathF.Max(ra.xMin, rb.xMin); var x1 = MathF.Min(ra.xMax, rb.xMax);
                var y0 = MathF.Max(ra.yMin, rb.yMin); var y1 = MathF.Min(ra.yMax, rb.yMax);
                if (x1 - x0 <= OVERLAP_SLACK || y1 - y0 <= OVERLAP_SLACK) continue;
                // Buttons under another panel's backdrop are out of play while it is up; so is the pair if something covers where they meet.
                if (!Reachable(a, ra) || !Reachable(b, rb)) continue;
                var hit = UIWorld.Current.Raycast(new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f));
                if (!hit || !(hit!.transform.IsChildOf(a.transform) || hit.transform.IsChildOf(b.transform))) continue;
                var (first, second) = string.CompareOrdinal(PathOf(a.transform), PathOf(b.transform)) <= 0 ? (a, b) : (b, a);
                var pair = PathOf(first.transform) + " and " + PathOf(second.transform);
                findings.Add(pair, string.Format(CultureInfo.InvariantCulture, "{0}: buttons {1} overlap by {2:0}x{3:0}", where, pair, x1 - x0, y1 - y0));
            }
        return buttons;
    }

    /// <summary>
    /// Whether the button is in play: a tap somewhere on it (its centre, or nearer an edge when another button lies
    /// over part of it) reaches it; not when a backdrop or another panel covers it whole.
    /// </summary>
    static bool Reachable(Button b, Rect r)
    {
        foreach (var fx in samples)
            foreach (var fy in samples)
            {
                var hit = UIWorld.Current.Raycast(new Vector2(r.xMin + r.width * fx, r.yMin + r.height * fy));
                if (hit && hit!.transform.IsChildOf(b.transform)) return true;
            }
        return false;
    }

    static readonly float[] samples = [0.5f, 0.15f, 0.85f];

    static Rect Bounds(in DrawItem item) => new(item.center.x - item.size.x / 2f, item.center.y - item.size.y / 2f, item.size.x, item.size.y);

    static bool Overlaps(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    static string OneLine(string s) => s.Replace("\n", "\\n", StringComparison.Ordinal);

    internal static string PathOf(Transform t)
    {
        var sb = new StringBuilder(t.name);
        for (var p = t.parent; p; p = p!.parent) sb.Insert(0, p!.name + "/");
        return sb.ToString();
    }
}

/// <summary>Findings by what they are about (a label and its text, a pair of buttons): each is told once, where first seen.</summary>
sealed class Findings
{
    readonly Dictionary<string, string> byKey = new(StringComparer.Ordinal);

    public void Add(string key, string line) => byKey.TryAdd(key, line);
    public int Count => byKey.Count;
    public IEnumerable<string> Lines => byKey.Values.Order(StringComparer.Ordinal);
}

/// <summary>Pictures of the screens the check looks at, one PNG each, named in look order.</summary>
sealed class Pictures : IDisposable
{
    readonly string folder;
    readonly Atlas atlas;
    readonly TextureCache textures = new();
    readonly DrawListRenderer renderer;
    readonly RenderTexture2D target;
    readonly GameArea area;
    readonly DrawList list = new();
    int count;

    public Pictures(string folder, int width, int height, TextRenderer text)
    {
        this.folder = folder;
        Directory.CreateDirectory(folder);
        atlas = Atlas.Build();
        renderer = new DrawListRenderer(atlas, text, textures);
        target = LoadRenderTexture(width, height);
        area = new GameArea(0, 0, width, height);
    }

    public void Take(string where)
    {
        BeginTextureMode(target);
        ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(DrawList.Gather(list), area);
        EndTextureMode();
        var image = LoadImageFromTexture(target.Texture);
        ImageFlipVertical(ref image);
        // Translucent layers leave the target's alpha below one; the screen shows none of it.
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var name = string.Format(CultureInfo.InvariantCulture, "{0:000}-{1}.png", ++count, Safe(where));
        ExportImage(image, Path.Combine(folder, name));
        UnloadImage(image);
    }

    static string Safe(string s)
    {
        var sb = new StringBuilder();
        foreach (var c in s) sb.Append(char.IsLetterOrDigit(c) ? c : '_');
        var t = sb.ToString();
        return t.Length > 80 ? t[..80] : t;
    }

    public void Dispose()
    {
        UnloadRenderTexture(target);
        textures.Dispose();
        atlas.Dispose();
    }
}
