using System.Globalization;
using Nimbral.Engine;

namespace Nimbral.Desktop;

/// <summary>Command line: --scene NAME, --frames N, --screenshot PATH, --size WxH, --check-layout.</summary>
public sealed class DesktopOptions
{
    public string? scene;
    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public int frames;
    public string? screenshot;
    public int width = 540;
    public int height = 960;
    /// <summary>Check every screen's labels and buttons instead of playing (exit code: the number of findings).</summary>
    public bool checkLayout;

    /// <summary>Reads the arguments; unknown or broken ones are reported and skipped.</summary>
    public static DesktopOptions Parse(string[] args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Length; i++)
        {
            var a = args[i];
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                case "--scene": o.scene = Next(); break;
                case "--screenshot": o.screenshot = Next(); break;
                case "--check-layout": o.checkLayout = true; break;
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out o.frames) || o.frames < 0)
                    {
                        Debug.LogWarning("--frames needs a whole number of frames; running until the window closes.");
                        o.frames = 0;
                    }
                    break;
                case "--size":
                    var parts = (Next() ?? "").Split('x');
                    if (parts.Length == 2
                        && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w)
                        && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h)
                        && w >= 90 && h >= 160)
                    { o.width = w; o.height = h; }
                    else Debug.LogWarning("--size needs WIDTHxHEIGHT (at least 90x160); keeping 540x960.");
                    break;
                default: Debug.LogWarning($"Unknown option '{a}' ignored."); break;
            }
        }
        return o;
    }
}
