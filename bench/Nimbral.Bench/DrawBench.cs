using System.Diagnostics;
using System.Globalization;
using Nimbral.Desktop;
using Nimbral.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using Texture2D = Raylib_cs.Texture2D;

namespace Nimbral.Bench;

/// <summary>
/// The desktop renderer against a bare Raylib-cs loop, in one window of one process: the game's frame (gathering the
/// draw list, drawing it, presenting) and a loop of DrawTexturePro quads from the same atlas cell over the same
/// rectangles, at 1,000, 3,000 and 10,000 bullets and on the DevStorm scene (its outlined labels drawn letter by letter,
/// then from their baked pictures). Rounds of each alternate, so a busy machine slows both alike, and the ratio is
/// the median of the rounds' own ratios, so a spell of load on the machine weighs on one round, not on the figure.
/// A second bare loop draws each quad from its own sprite's cell, so that it draws the same pictures as the game:
/// the first draws every quad from one small bullet cell, which a software renderer fills faster than a screen-wide
/// sky. Needs a display (xvfb-run on a server).
/// </summary>
sealed class DrawBench : IBenchmark
{
    const int WIDTH = 540, HEIGHT = 960;
    const int ROUNDS = 30, FRAMES_PER_ROUND = 10;
    static readonly int[] counts = [1000, 3000, 10000];
    static readonly RColor clear = new(5, 8, 18, 255);

    public string Name => "Draw";

    public void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.WriteLine("Draw: needs a display; run it as xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet run -c Release --project bench/Nimbral.Bench -- draw");
            return;
        }
        NimbralGame.Register();
        DevScenes.Register();
        Desktop.Program.RegisterArt();
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(WIDTH, HEIGHT, "Nimbral draw benchmark");
        SetTargetFPS(0);
        Rlgl.DisableBackfaceCulling();
        try { Measure(); }
        finally { CloseWindow(); }
    }

    static void Measure()
    {
        using var atlas = Atlas.Build();
        using var fonts = new FontCache();
        using var text = new TextRenderer(fonts);
        using var textures = new TextureCache();
        var renderer = new DrawListRenderer(atlas, text, textures);
        var area = GameArea.Fit(GetScreenWidth(), GetScreenHeight());
        Print($"window {GetScreenWidth()}x{GetScreenHeight()}, game area {area.width}x{area.height}");
        Print($"{"scene",-17} {"sprites",8} {"game ms",9} {"of it gather",13} {"bare ms",9} {"game / bare",12} {"own cells ms",13} {"game / own",11}");
        foreach (var n in counts) Row($"bullets", atlas, renderer, text, area, scene => Field(scene, n));
        // The same scene with every outlined label drawn letter by letter, as it was before labels were baked.
        text.BakeLabels = false;
        Row(DevStorm.NAME + " unbaked", atlas, renderer, text, area, null);
        text.BakeLabels = true;
        Row(DevStorm.NAME, atlas, renderer, text, area, null);
    }

    static void Row(string label, Atlas atlas, DrawListRenderer renderer, TextRenderer text, GameArea area, Action<Scene>? build)
    {
        var folder = Path.Combine(Path.GetTempPath(), "nimbral-bench-" + Guid.NewGuid().ToString("N"));
        using (var host = new GameHost(new GameHostOptions { dataFolder = folder, headless = false, screenWidth = area.width, screenHeight = area.height }))
        {
            if (build is null) host.StartScene(DevStorm.NAME);
            else
            {
                SceneManager.RegisterScene("DrawBenchField", build);
                host.StartScene("DrawBenchField");
            }
            for (int i = 0; i < 30; i++) host.Step(1f / 60f); // the scene wakes and the storm spreads out
            var list = new DrawList();
            DrawList.Gather(list);
            var quads = BareQuads.From(list, atlas, area, ownCells: false);
            var ownQuads = BareQuads.From(list, atlas, area, ownCells: true);

            var game = new List<double>();
            var gather = new List<double>();
            var bare = new List<double>();
            var own = new List<double>();
            var ratios = new List<double>();
            var ownRatios = new List<double>();
            for (int round = 0; round < ROUNDS + 2; round++)
            {
                bool counted = round >= 2; // the first rounds warm the code and the driver
                for (int f = 0; f < FRAMES_PER_ROUND; f++)
                {
                    long t0 = Stopwatch.GetTimestamp();
                    BeginDrawing();
                    ClearBackground(clear);
                    DrawList.Gather(list);
                    long t1 = Stopwatch.GetTimestamp();
                    renderer.Render(list, area);
                    text.EndFrame();
                    EndDrawing();
                    long t2 = Stopwatch.GetTimestamp();
                    if (!counted) continue;
                    game.Add(Ms(t0, t2));
                    gather.Add(Ms(t0, t1));
                }
                BareRound(quads, counted ? bare : null);
                BareRound(ownQuads, counted ? own : null);
                if (!counted) continue;
                var gameNow = LastRound(game);
                ratios.Add(gameNow / LastRound(bare));
                ownRatios.Add(gameNow / LastRound(own));
            }
            Print($"{label,-17} {quads.Count,8} {Median(game),9:F2} {Median(gather),13:F2} {Median(bare),9:F2} {Median(ratios),12:F2} {Median(own),13:F2} {Median(ownRatios),11:F2}");
        }
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    static void BareRound(BareQuads quads, List<double>? times)
    {
        for (int f = 0; f < FRAMES_PER_ROUND; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            BeginDrawing();
            ClearBackground(clear);
            quads.Draw();
            EndDrawing();
            times?.Add(Ms(t0, Stopwatch.GetTimestamp()));
        }
    }

    static double LastRound(List<double> times) => Median(times.GetRange(times.Count - FRAMES_PER_ROUND, FRAMES_PER_ROUND));

    /// <summary>A camera and <paramref name="count"/> still enemy bullets spread over the view, as the storm's are.</summary>
    static void Field(Scene scene, int count)
    {
        var cam = scene.Create("Main Camera");
        cam.tag = "MainCamera";
        cam.transform.position = new Vector3(0, 0, -10);
        cam.Add<Camera>(c => c.orthographicSize = 5f);
        var rng = new System.Random(7);
        for (int i = 0; i < count; i++)
        {
            var b = scene.Create("Bullet");
            b.transform.position = new Vector3((float)(rng.NextDouble() * 5.4 - 2.7), (float)(rng.NextDouble() * 9.6 - 4.8), 0f);
            b.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
            b.Add<SpriteRenderer>(r =>
            {
                r.spriteName = i % 2 == 0 ? StandardArt.ENEMY_BULLET : StandardArt.ENEMY_BULLET_ORANGE;
                r.sortingLayerName = SortingLayer.GAMEPLAY;
                r.sortingOrder = 20;
            });
        }
    }

    /// <summary>
    /// The same sprites as bare DrawTexturePro calls over the items' window rectangles, white: all from one atlas
    /// cell, or each from its own sprite's cell.
    /// </summary>
    sealed class BareQuads
    {
        readonly List<(Texture2D texture, Rectangle source, Rectangle rect)> quads = new();

        public int Count => quads.Count;

        public static BareQuads From(DrawList list, Atlas atlas, GameArea area, bool ownCells)
        {
            var q = new BareQuads();
            var bullet = atlas.Cell(StandardArt.ENEMY_BULLET);
            var cam = Camera.main!;
            float unit = area.height / (2f * cam.orthographicSize);
            var c = cam.transform.position;
            foreach (var item in list.InDrawOrder())
            {
                if (item.kind != DrawKind.Sprite || item.screenSpace) continue;
                float w = item.size.x * unit, h = item.size.y * unit;
                float x = area.x + area.width / 2f + (item.center.x - c.x) * unit;
                float y = area.y + area.height / 2f - (item.center.y - c.y) * unit;
                if (x + w < area.x || x - w > area.x + area.width || y + h < area.y || y - h > area.y + area.height) continue;
                var cell = ownCells && item.sprite is not null ? atlas.Cell(item.sprite) : bullet;
                q.quads.Add((cell.texture, cell.source, new Rectangle(x - w / 2f, y - h / 2f, w, h)));
            }
            return q;
        }

        public void Draw()
        {
            foreach (var (texture, source, rect) in quads) DrawTexturePro(texture, source, rect, System.Numerics.Vector2.Zero, 0f, RColor.White);
        }
    }

    static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    static double Median(List<double> xs)
    {
        xs.Sort();
        return xs[xs.Count / 2];
    }

    static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));
}
