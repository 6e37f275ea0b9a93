/*
 * Keeps the game area's pixel size in one pair of static fields, written by SetSize and read
 * through width and height by layout code such as AdPlaceholder, beside settings that are only
 * stored here.
 */
namespace Nimbral.Engine;

public enum ScreenOrientation { Portrait, LandscapeLeft, LandscapeRight, PortraitUpsideDown, AutoRotation }

/// <summary>The game's screen in pixels (the window's letter-boxed game area on the desktop).</summary>
public static class Screen
{
    public const int REFERENCE_WIDTH = 540;
    public const int REFERENCE_HEIGHT = 960;

    internal static int w = REFERENCE_WIDTH, h = REFERENCE_HEIGHT;

    public static int width => w;
    public static int height => h;
    public static float dpi => 96f;
    public static int sleepTimeout { get; set; }
    public static ScreenOrientation orientation { get; set; } = ScreenOrientation.Portrait;
    public static bool fullScreen { get; set; }

    internal static void SetSize(int width, int height)
    {
        // Clamping keeps both sides at least 1, so SetSize(0, 720) stores 1 by 720.
        w = Math.Max(1, width);
        h = Math.Max(1, height);
    }
}

/// <summary>Sleep time-out values.</summary>
public static class SleepTimeout
{
    public const int NEVER_SLEEP = -1;
    public const int SYSTEM_SETTING = -2;
}
