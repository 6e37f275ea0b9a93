using System.Numerics;
using Nimbral.Engine;
using Vector2 = System.Numerics.Vector2;

namespace Nimbral.Desktop;

/// <summary>The 9:16 game rectangle inside the window (window pixels, y down) and the conversions to it.</summary>
public readonly record struct GameArea(int x, int y, int width, int height)
{
    public const float ASPECT = 9f / 16f;

    /// <summary>The largest 9:16 rectangle centred in a window of the given size.</summary>
    public static GameArea Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int w = windowWidth, h = (int)MathF.Round(windowWidth / ASPECT);
        if (h > windowHeight) { h = windowHeight; w = Math.Max(1, (int)MathF.Round(windowHeight * ASPECT)); }
        return new GameArea((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>Window point to game screen point (origin bottom-left, y up), clamped to the area.</summary>
    public Engine.Vector2 ToScreen(Vector2 window) => new(
        Math.Clamp(window.X - x, 0f, width), Math.Clamp(height - (window.Y - y), 0f, height));

    /// <summary>Game screen point (origin bottom-left) to window pixels.</summary>
    public Vector2 FromScreen(Engine.Vector2 screen) => new(x + screen.x, y + height - screen.y);
}
