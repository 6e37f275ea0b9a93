using Nimbral.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nimbral.Desktop;

/// <summary>
/// The game's typeface rasterised at the sizes in use, so text is drawn close to its own size and stays sharp.
/// Uses a bold TTF found on the system, else raylib's built-in font.
/// </summary>
public sealed class FontCache : IDisposable
{
    static readonly string[] candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
    ];

    readonly byte[]? ttf;
    int[] codepoints;
    readonly HashSet<int> covered = new();
    readonly HashSet<string> scanned = new(StringComparer.Ordinal);
    readonly Dictionary<int, Font> fonts = new();

    public bool HasTrueType => ttf is not null;

    public FontCache()
    {
        foreach (var path in candidates)
        {
            try
            {
                if (!File.Exists(path)) continue;
                ttf = File.ReadAllBytes(path);
                break;
            }
            catch (IOException e) { Debug.LogWarning($"Font {Path.GetFileName(path)} unreadable: {e.Message}"); }
            catch (UnauthorizedAccessException e) { Debug.LogWarning($"Font {Path.GetFileName(path)} unreadable: {e.Message}"); }
        }
        if (ttf is null) Debug.LogWarning("No TrueType font found: using raylib's built-in font.");
        var cps = new List<int>();
        for (int c = 32; c < 127; c++) cps.Add(c);
        for (int c = 160; c < 256; c++) cps.Add(c);
        cps.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2606, 0x2665, 0x2713, 0x2715]);
        codepoints = cps.ToArray();
        covered.UnionWith(codepoints);
    }

    /// <summary>
    /// Makes sure the rasterised fonts hold every character of <paramref name="text"/>: a character met for the
    /// first time is added and the fonts are rasterised again (rare: the set above holds what the game's texts use).
    /// </summary>
    public void Cover(string text)
    {
        if (ttf is null || !scanned.Add(text)) return;
        if (scanned.Count > 20000) scanned.Clear();
        List<int>? missing = null;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && !covered.Contains(rune.Value)) (missing ??= new()).Add(rune.Value);
        if (missing is null) return;
        covered.UnionWith(missing);
        codepoints = covered.Order().ToArray();
        // What is queued still draws with the old glyph textures: flush it before they go.
        Rlgl.DrawRenderBatchActive();
        Dispose();
    }

    /// <summary>A font rasterised at or just above the requested pixel size.</summary>
    public Font Get(float pixelSize)
    {
        if (ttf is null) return GetFontDefault();
        var bucket = Bucket(pixelSize);
        if (fonts.TryGetValue(bucket, out var f)) return f;
        f = LoadFontFromMemory(".ttf", ttf, bucket, codepoints, codepoints.Length);
        if (f.Texture.Id == 0) { Debug.LogWarning("Font rasterising failed: using raylib's built-in font."); f = GetFontDefault(); }
        else SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        fonts[bucket] = f;
        return f;
    }

    static int Bucket(float px)
    {
        var s = (int)MathF.Ceiling(Math.Clamp(px, 6f, 200f));
        int step = s <= 32 ? 2 : s <= 64 ? 4 : s <= 128 ? 8 : 16;
        return (s + step - 1) / step * step;
    }

    public void Dispose()
    {
        foreach (var f in fonts.Values) if (f.Texture.Id != GetFontDefault().Texture.Id) UnloadFont(f);
        fonts.Clear();
    }
}
