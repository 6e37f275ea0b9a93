using System.Numerics;
using Nimbral.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;
using Image = Raylib_cs.Image;
using Texture2D = Raylib_cs.Texture2D;

namespace Nimbral.Desktop;

/// <summary>
/// Every catalogue sprite painted once into a few large textures. Painting happens at twice the stored
/// size and is averaged down, which gives smooth edges to shapes that raylib draws without anti-aliasing.
/// </summary>
public sealed class Atlas : IDisposable
{
    public const string MISSING = "__missing";
    const int PAGE = 2048;
    const int PAD = 3;
    const int GL_SRC_ALPHA = 0x0302, GL_ONE_MINUS_SRC_ALPHA = 0x0303, GL_ONE = 1, GL_FUNC_ADD = 0x8006;

    readonly Dictionary<string, AtlasCell> cells = new(StringComparer.Ordinal);
    readonly List<Texture2D> pages = new();
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public int PageCount => pages.Count;
    public int CellCount => cells.Count;

    /// <summary>Paints the whole catalogue; call once the window (and so the GL context) exists.</summary>
    public static Atlas Build()
    {
        var atlas = new Atlas();
        var all = Art.Entries.Select(FitPage).ToList();
        all.Add(new ArtEntry(MISSING, 64, 64, PaintMissing, Sprite.DEFAULT_PIXELS_PER_UNIT, ArtBorder.All(20), Art.DEFAULT_DETAIL));
        foreach (var page in Pack(all)) atlas.PaintPage(page);
        return atlas;
    }

    /// <summary>The cell of a sprite; unknown names get the neutral marker (and one log line per name).</summary>
    public AtlasCell Cell(string? name)
    {
        if (name is not null && cells.TryGetValue(name, out var c)) return c;
        if (reportedMissing.Add(name ?? "")) Debug.LogWarning($"No art for sprite '{name}': drawing a marker.");
        if (name is not null) cells[name] = cells[MISSING];
        return cells[MISSING];
    }

    public bool TryCell(string name, out AtlasCell cell) => cells.TryGetValue(name, out cell);

    sealed record Placed(ArtEntry entry, int x, int y, int w, int h);

    /// <summary>
    /// A picture too large for a page (the level map) is painted at the finer detail that fits and drawn stretched,
    /// rather than cut off at the page's edge.
    /// </summary>
    public static ArtEntry FitPage(ArtEntry e)
    {
        if (CellW(e) <= PAGE && CellH(e) <= PAGE) return e;
        float room = PAGE - PAD * 2 - 1;
        return e with { detail = Math.Min(e.detail, Math.Min(room / e.width, room / e.height)) };
    }

    static int CellW(ArtEntry e) => (int)MathF.Ceiling(e.width * e.detail) + PAD * 2;
    static int CellH(ArtEntry e) => (int)MathF.Ceiling(e.height * e.detail) + PAD * 2;

    /// <summary>Shelf packing, tallest first, into pages of at most PAGE×PAGE.</summary>
    static List<List<Placed>> Pack(List<ArtEntry> entries)
    {
        var pagesOut = new List<List<Placed>>();
        var current = new List<Placed>();
        int x = 0, y = 0, shelf = 0;
        foreach (var e in entries.OrderByDescending(CellH).ThenBy(e => e.name, StringComparer.Ordinal))
        {
            int w = Math.Min(CellW(e), PAGE), h = Math.Min(CellH(e), PAGE);
            if (x + w > PAGE) { x = 0; y += shelf; shelf = 0; }
            if (y + h > PAGE)
            {
                pagesOut.Add(current);
                current = new List<Placed>();
                x = 0; y = 0; shelf = 0;
            }
            current.Add(new Placed(e, x, y, w, h));
            x += w;
            shelf = Math.Max(shelf, h);
        }
        if (current.Count > 0) pagesOut.Add(current);
        return pagesOut;
    }

    void PaintPage(List<Placed> placed)
    {
        int width = NextPow2(placed.Max(p => p.x + p.w)), height = NextPow2(placed.Max(p => p.y + p.h));
        const int ss = 2;
        var rt = LoadRenderTexture(width * ss, height * ss);
        BeginTextureMode(rt);
        ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends normally, coverage adds up: the page ends premultiplied, which averages correctly.
        Rlgl.SetBlendFactorsSeparate(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
        BeginBlendMode(BlendMode.CustomSeparate);
        foreach (var p in placed)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            // The scissor counts from the bottom of the target, the painter from the top.
            Rlgl.Scissor(p.x * ss, (height - p.y - p.h) * ss, p.w * ss, p.h * ss);
            Rlgl.PushMatrix();
            Rlgl.Translatef((p.x + PAD) * ss, (p.y + PAD) * ss, 0);
            Rlgl.Scalef(p.entry.detail * ss, p.entry.detail * ss, 1);
            try { p.entry.painter(p.entry.width, p.entry.height); }
            catch (Exception e) { Debug.LogError($"Painting sprite '{p.entry.name}' failed: {e.Message}"); }
            Rlgl.PopMatrix();
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
        EndBlendMode();
        EndTextureMode();

        var image = LoadImageFromTexture(rt.Texture);
        UnloadRenderTexture(rt);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = Downsample(ImageBytes(image), width * ss, height * ss, ss, flip: true);
        UnloadImage(image);
        var texture = Upload(pixels, width, height);
        pages.Add(texture);
        foreach (var p in placed)
        {
            var src = new Rectangle(p.x + PAD, p.y + PAD, p.entry.width * p.entry.detail, p.entry.height * p.entry.detail);
            cells[p.entry.name] = new AtlasCell(texture, src, p.entry, Opaque(pixels, width, src));
        }
    }

    static unsafe byte[] ImageBytes(Image image)
    {
        var bytes = new byte[image.Width * image.Height * 4];
        new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
        return bytes;
    }

    /// <summary>Averages ss×ss blocks of premultiplied pixels and returns straight alpha, top row first.</summary>
    internal static byte[] Downsample(byte[] src, int w, int h, int ss, bool flip)
    {
        int ow = w / ss, oh = h / ss;
        var dst = new byte[ow * oh * 4];
        int n = ss * ss;
        for (int y = 0; y < oh; y++)
        {
            int outRow = flip ? oh - 1 - y : y;
            for (int x = 0; x < ow; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < ss; dy++)
                    for (int dx = 0; dx < ss; dx++)
                    {
                        int i = ((y * ss + dy) * w + x * ss + dx) * 4;
                        r += src[i]; g += src[i + 1]; b += src[i + 2]; a += src[i + 3];
                    }
                int o = (outRow * ow + x) * 4;
                if (a == 0) continue;
                dst[o] = (byte)Math.Min(255, r * 255 / a);
                dst[o + 1] = (byte)Math.Min(255, g * 255 / a);
                dst[o + 2] = (byte)Math.Min(255, b * 255 / a);
                dst[o + 3] = (byte)(a / n);
            }
        }
        return dst;
    }

    /// <summary>Whether every pixel a page's rectangle touches is fully opaque (the rows run top first).</summary>
    public static bool Opaque(byte[] rgba, int pageWidth, Rectangle rect)
    {
        int pageHeight = rgba.Length / 4 / pageWidth;
        int x0 = (int)rect.X, y0 = (int)rect.Y, x1 = (int)MathF.Ceiling(rect.X + rect.Width), y1 = (int)MathF.Ceiling(rect.Y + rect.Height);
        if (x0 < 0 || y0 < 0 || x1 > pageWidth || y1 > pageHeight) return false;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (rgba[(y * pageWidth + x) * 4 + 3] != 255) return false;
        return true;
    }

    internal static unsafe Texture2D Upload(byte[] rgba, int w, int h)
    {
        fixed (byte* p = rgba)
        {
            var img = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = LoadTextureFromImage(img);
            SetTextureFilter(tex, TextureFilter.Bilinear);
            return tex;
        }
    }

    static int NextPow2(int v) { int p = 64; while (p < v) p <<= 1; return p; }

    static void PaintMissing(float w, float h)
    {
        var box = Paint.RoundedRect(2, 2, w - 4, h - 4, 14);
        Paint.Fill(box, Paint.Hex(0x8A93B8, 0.85f), Paint.Hex(0x5B6384, 0.85f));
        Paint.Outline(box, 3, Paint.Hex(0xF5F7FF, 0.9f));
        Paint.Disc(w / 2, h / 2, 6, Paint.Hex(0xF5F7FF));
    }

    public void Dispose()
    {
        foreach (var t in pages) UnloadTexture(t);
        pages.Clear();
        cells.Clear();
    }
}
