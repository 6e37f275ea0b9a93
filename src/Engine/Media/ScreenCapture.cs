namespace Nimbral.Engine;

/// <summary>
/// Copies of the rendered screen. The desktop hands in a reader of its back buffer; a headless run has no
/// pixels, so its captures are black pictures of the screen's size.
/// </summary>
public static class ScreenCapture
{
    static Func<int, int, byte[]?>? reader;

    /// <summary>Sets where screen pixels come from: RGBA bytes, top row first, for the asked width and height.</summary>
    public static void UseReader(Func<int, int, byte[]?>? read) => reader = read;

    /// <summary>The screen as it was last rendered, as an opaque picture of the screen's size.</summary>
    public static Texture2D ReadScreen()
    {
        int w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        var texture = new Texture2D(w, h);
        byte[]? pixels = null;
        try { pixels = reader?.Invoke(w, h); }
        catch (Exception e) { Debug.LogError("Screen capture failed: " + e.Message); }
        if (pixels is not null && pixels.Length == w * h * 4) texture.SetPixels32(pixels);
        else
        {
            var black = new byte[w * h * 4];
            for (int i = 3; i < black.Length; i += 4) black[i] = 255;
            texture.SetPixels32(black);
        }
        return texture;
    }
}
