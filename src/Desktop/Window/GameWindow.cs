using System.Globalization;
using Stopwatch = System.Diagnostics.Stopwatch;
using Nimbral.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Nimbral.Desktop;

/// <summary>
/// The window and its loop: steps the game with the real frame time, feeds it the mouse and keys, draws
/// the frame letter-boxed at 9:16, and pauses the game while the window is minimised.
/// </summary>
public sealed class GameWindow
{
    const float MAX_FRAME_SECONDS = 0.25f;
    static readonly Color letterBox = new(5, 8, 18, 255);

    readonly DesktopOptions options;

    public GameWindow(DesktopOptions options) => this.options = options;

    public int Run(Func<GameHost> startGame)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        // No vsync: the loop paces its own frames so that it can read the mouse while it waits (see WaitForFrame).
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(options.width, options.height, "Nimbral");
        if (!IsWindowReady()) { Debug.LogError("The window could not be opened."); return 1; }
        SetWindowMinSize(90, 160);
        unsafe { MouseButtonEvents.Hook((nint)GetWindowHandle()); }
        SetExitKey(KeyboardKey.Null); // Escape is the game's Back key, not a way out.
        Rlgl.DisableBackfaceCulling();
        try { Loop(startGame); }
        finally { CloseWindow(); }
        return 0;
    }

    /// <summary>Everything that needs the GL context lives (and is freed) in here, before the window closes.</summary>
    void Loop(Func<GameHost> startGame)
    {
        using var atlas = Atlas.Build();
        using var fonts = new FontCache();
        using var text = new TextRenderer(fonts);
        using var textures = new TextureCache();
        using var sound = new SoundPlayer();
        var renderer = new DrawListRenderer(atlas, text, textures);

        var area = GameArea.Fit(GetScreenWidth(), GetScreenHeight());
        using var host = startGame();
        host.SetScreenSize(area.width, area.height);

        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds, started = last;
        bool minimised = false, focused = true;
        int fps = 60, frame = 0;
        double nextFrame = last;
        SetTargetFPS(0); // frames are paced by WaitForFrame
        var drawList = new DrawList();
        // The game's screen captures (sharing, support mail) read the last drawn frame's game area.
        ScreenCapture.UseReader((w, h) => ReadGameArea(area, w, h));

        while (host.IsRunning)
        {
            if (WindowShouldClose()) break;
            area = GameArea.Fit(GetScreenWidth(), GetScreenHeight());
            host.SetScreenSize(area.width, area.height);

            var nowMin = IsWindowMinimized();
            if (nowMin != minimised)
            {
                minimised = nowMin;
                host.Focus(!nowMin);
                host.Pause(nowMin);
            }
            var nowFocus = IsWindowFocused();
            if (frame > 0 && nowFocus != focused && !minimised) host.Focus(nowFocus);
            focused = nowFocus;

            var now = clock.Elapsed.TotalSeconds;
            var dt = (float)Math.Min(MAX_FRAME_SECONDS, now - last);
            last = now;
            // A minimised game is paused, as a phone app in the background is: no frames run.
            if (!minimised) host.Step(dt);
            if (!host.IsRunning) break;
            sound.Update();

            fps = Application.targetFrameRate > 0 ? Application.targetFrameRate : 60;

            frame++;
            bool lastFrame = options.frames > 0 && frame >= options.frames;
            BeginDrawing();
            ClearBackground(letterBox);
            renderer.Render(DrawList.Gather(drawList), area);
            if (lastFrame && options.screenshot is not null) SaveScreenshot(options.screenshot);
            EndDrawing();
            if (lastFrame) break;
            FeedInput(host, area);
            nextFrame = WaitForFrame(host, area, clock, nextFrame, fps);
        }
        host.Shutdown();
        ScreenCapture.UseReader(null);
        var ran = clock.Elapsed.TotalSeconds - started;
        if (frame > 1) Debug.Log(string.Format(CultureInfo.InvariantCulture, "{0} frames in {1:0.00} s: {2:0.00} ms a frame, {3} items in the last.",
            frame, ran, ran * 1000.0 / frame, renderer.ItemsDrawn));
    }

    /// <summary>
    /// Waits for the next frame's time, reading the mouse and keys every millisecond meanwhile: the window library
    /// keeps only the latest button state, so a click that went down and up between two frame reads would be lost.
    /// Each change goes to the game, which keeps a quick press and release as a tap over two frames.
    /// </summary>
    static double WaitForFrame(GameHost host, GameArea area, Stopwatch clock, double nextFrame, int fps)
    {
        var frameSeconds = 1.0 / Math.Max(1, fps);
        nextFrame += frameSeconds;
        var now = clock.Elapsed.TotalSeconds;
        // Far behind (a slow frame, a breakpoint): start counting again from now rather than rush to catch up.
        if (now - nextFrame > frameSeconds) return now;
        while (nextFrame - clock.Elapsed.TotalSeconds > 0)
        {
            Thread.Sleep(1);
            PollInputEvents();
            FeedInput(host, area);
        }
        return nextFrame;
    }

    static void FeedInput(GameHost host, GameArea area)
    {
        var at = area.ToScreen(GetMousePosition());
        // Each press and release in the order they came, then the state they left.
        MouseButtonEvents.Drain(down => host.SetPointer(down, at));
        host.SetPointer(IsMouseButtonDown(MouseButton.Left), at);
        foreach (var (rk, key) in KeyMap.pairs)
        {
            if (IsKeyPressed(rk)) host.SetKey(key, true);
            if (IsKeyReleased(rk)) host.SetKey(key, false);
        }
    }

    /// <summary>The game area of the framebuffer as RGBA bytes, top row first, or none when the sizes differ.</summary>
    static unsafe byte[]? ReadGameArea(GameArea area, int width, int height)
    {
        if (width != area.width || height != area.height) return null;
        var image = LoadImageFromScreen();
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var src = (byte*)image.Data;
            var pixels = new byte[width * height * 4];
            for (int row = 0; row < height; row++)
            {
                var y = area.y + row;
                if (y < 0 || y >= image.Height) continue;
                var from = (y * image.Width + area.x) * 4;
                var count = Math.Min(width, image.Width - area.x) * 4;
                if (count <= 0) continue;
                new ReadOnlySpan<byte>(src + from, count).CopyTo(pixels.AsSpan(row * width * 4, count));
            }
            return pixels;
        }
        finally { UnloadImage(image); }
    }

    /// <summary>Writes the frame drawn so far (the whole window) as a PNG.</summary>
    static void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var image = LoadImageFromScreen();
            var ok = ExportImage(image, full);
            UnloadImage(image);
            if (ok) Debug.Log("Screenshot saved: " + full);
            else Debug.LogError("Screenshot could not be written: " + full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError("Screenshot could not be written: " + e.Message);
        }
    }
}
