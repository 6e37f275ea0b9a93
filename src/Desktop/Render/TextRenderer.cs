using System.Numerics;
using Nimbral.Engine;
using Vector2 = System.Numerics.Vector2;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Nimbral.Desktop;

/// <summary>Lays out and draws text items: markup colours, wrapping to the rectangle, alignment, outline.</summary>
public sealed class TextRenderer(FontCache fonts) : IDisposable
{
    const float LINE_HEIGHT = 1.18f;

    /// <summary>Stands for "the item's own colour" in cached layouts, which are shared by every colour.</summary>
    static readonly Engine.Color baseMarker = new(-1f, -1f, -1f, 1f);

    readonly record struct Placed(string text, Engine.Color color, float x, float y, float lineWidth);
    readonly record struct LayoutKey(string text, float size, float maxWidth);
    sealed record Layout(Placed[] runs, float width, float height);

    readonly Dictionary<LayoutKey, Layout> layouts = new();

    /// <summary>
    /// Draws text aligned inside a rectangle of <paramref name="rectSize"/> pixels centred at
    /// <paramref name="center"/> (window pixels), turned by <paramref name="rotationDegCcw"/>.
    /// </summary>
    public void Draw(string text, Engine.Color baseColor, float pixelSize, Vector2 center, Vector2 rectSize, TextAnchor align, bool outline, float rotationDegCcw, float minPixelSize = 0f)
    {
        if (pixelSize < 1f || string.IsNullOrEmpty(text)) return;
        fonts.Cover(text);
        if (minPixelSize > 0f) pixelSize = FitSize(text, pixelSize, minPixelSize, rectSize);
        var font = fonts.Get(pixelSize);
        var layout = GetLayout(font, text, pixelSize, rectSize.X);
        int col = (int)align % 3, row = (int)align / 3;
        float hw = rectSize.X / 2f, hh = rectSize.Y / 2f;
        // Block origin (top-left of the text block) relative to the centre, y down.
        float bx = col == 0 ? -hw : col == 1 ? -layout.width / 2f : hw - layout.width;
        float by = row == 0 ? -hh : row == 1 ? -layout.height / 2f : hh - layout.height;
        if (outline && rotationDegCcw == 0f && BakeLabels)
        {
            // A still, outlined label is drawn from its baked picture: one quad instead of nine passes of letters.
            var topLeft = center + new Vector2(bx, by);
            var whole = new Vector2(MathF.Floor(topLeft.X), MathF.Floor(topLeft.Y));
            var key = new LabelKey(text, baseColor, pixelSize, rectSize.X, col, topLeft.X - whole.X, topLeft.Y - whole.Y);
            if (baked.TryGetValue(key, out var label))
            {
                label.lastUsed = frame;
                DrawBaked(label, whole);
                return;
            }
            if (seenNow.Count > 4000) seenNow.Clear();
            if (!seenNow.ContainsKey(key))
            {
                var frames = seenBefore.GetValueOrDefault(key) + 1;
                seenNow[key] = frames;
                if (frames == BAKE_AFTER_FRAMES) toBake.Add(key);
            }
        }
        DrawRuns(font, layout, col, center, bx, by, -rotationDegCcw, baseColor, outline, pixelSize);
    }

    /// <summary>The runs of a laid-out block, its top-left at (<paramref name="bx"/>, <paramref name="by"/>) from the centre.</summary>
    void DrawRuns(Font font, Layout layout, int col, Vector2 center, float bx, float by, float rot, Engine.Color baseColor, bool outline, float pixelSize)
    {
        var spacing = Spacing(pixelSize);
        foreach (var run in layout.runs)
        {
            float lx = LineStart(layout, run, col);
            var origin = new Vector2(-(bx + lx + run.x), -(by + run.y));
            var c = run.color.r < 0f ? baseColor : new Engine.Color(run.color.r, run.color.g, run.color.b, run.color.a * baseColor.a);
            var tint = ToRaylib(c);
            var glyphs = GlyphsOf(font, run.text, pixelSize, spacing);
            if (outline)
            {
                var t = OutlineWidth(pixelSize);
                var dark = new Color((byte)10, (byte)14, (byte)30, (byte)(tint.A * 0.85f));
                for (int i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4f;
                    DrawGlyphs(font, glyphs, center, origin - new Vector2(MathF.Cos(a) * t, MathF.Sin(a) * t), rot, dark);
                }
                DrawGlyphs(font, glyphs, center, origin - new Vector2(0, t * 1.6f), rot, dark);
            }
            DrawGlyphs(font, glyphs, center, origin, rot, tint);
        }
    }

    static float LineStart(Layout layout, Placed run, int col) =>
        col == 0 ? 0f : col == 1 ? (layout.width - run.lineWidth) / 2f : layout.width - run.lineWidth;

    static float OutlineWidth(float pixelSize) => MathF.Max(1f, pixelSize * 0.07f);

    /// <summary>
    /// An outlined label baked into a picture. The key holds where the block falls inside its pixel, so the letters
    /// are sampled as they would be on the screen and the picture is copied pixel for pixel.
    /// </summary>
    readonly record struct LabelKey(string text, Engine.Color color, float size, float maxWidth, int col, float fracX, float fracY);
    /// <summary>A baked label: its place on the label page and where it goes from the block's whole pixel.</summary>
    sealed class Baked { public Rectangle source; public Vector2 offset; public int lastUsed; }

    // The baked labels share one picture, so that labels drawn one after another (a screen's texts sort together)
    // go to the window in one draw call rather than one each.
    readonly LabelPage page = new();

    const int BAKE_AFTER_FRAMES = 4, MAX_BAKED = 256, DROP_BAKED_AFTER_FRAMES = 120;
    readonly Dictionary<LabelKey, Baked> baked = new();
    /// <summary>Outlined labels not yet baked, with the frames in a row each has been drawn the same.</summary>
    Dictionary<LabelKey, int> seenNow = new(), seenBefore = new();
    readonly List<LabelKey> toBake = new();

    /// <summary>Whether still outlined labels are drawn from baked pictures (the draw benchmark turns it off to compare).</summary>
    public bool BakeLabels { get; set; } = true;
    int frame;

    void DrawBaked(Baked label, Vector2 whole)
    {
        var src = label.source;
        DrawTexturePro(page.Texture, src, new Rectangle(whole.X + label.offset.X, whole.Y + label.offset.Y, src.Width, src.Height), Vector2.Zero, 0f, Color.White);
    }

    /// <summary>
    /// Called once a frame by the window, outside any scissor or render texture: bakes the outlined labels drawn
    /// the same for a few frames in a row (a moving or fading label never is), and drops those unused a while.
    /// </summary>
    public void EndFrame()
    {
        foreach (var key in toBake)
            if (baked.Count < MAX_BAKED && !baked.ContainsKey(key) && Bake(key) is { } label) baked[key] = label;
        toBake.Clear();
        frame++;
        // Labels unused a while go; their room on the page comes back when the page starts over.
        if (frame % 30 == 0)
            foreach (var (key, label) in baked)
                if (frame - label.lastUsed > DROP_BAKED_AFTER_FRAMES) baked.Remove(key);
        (seenBefore, seenNow) = (seenNow, seenBefore);
        seenNow.Clear();
    }

    /// <summary>Bakes a label onto the page; none when it cannot fit even an empty page (it is drawn letter by letter).</summary>
    Baked? Bake(LabelKey key)
    {
        var font = fonts.Get(key.size);
        var layout = GetLayout(font, key.text, key.size, key.maxWidth);
        // The ink's bounds from the block's top-left, widened by the outline's reach.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var run in layout.runs)
        {
            float lx = LineStart(layout, run, key.col);
            foreach (var g in GlyphsOf(font, run.text, key.size, Spacing(key.size)))
            {
                x0 = MathF.Min(x0, lx + run.x + g.at.X);
                y0 = MathF.Min(y0, run.y + g.at.Y);
                x1 = MathF.Max(x1, lx + run.x + g.at.X + g.size.X);
                y1 = MathF.Max(y1, run.y + g.at.Y + g.size.Y);
            }
        }
        if (x0 > x1) x0 = y0 = x1 = y1 = 0f;
        var reach = MathF.Ceiling(OutlineWidth(key.size) * 1.6f) + 2f;
        var offset = new Vector2(MathF.Floor(x0) - reach, MathF.Floor(y0) - reach);
        int w = (int)(MathF.Ceiling(x1) + reach - offset.X) + 1, h = (int)(MathF.Ceiling(y1) + reach - offset.Y) + 1;
        if (!LabelPage.Fits(w, h)) return null;
        if (!page.TryPlace(w, h, out var source))
        {
            // A full page starts over: the labels still on screen bake again in a few frames.
            baked.Clear();
            page.Clear();
            page.TryPlace(w, h, out source);
        }
        var target = LoadRenderTexture(w, h);
        BeginTextureMode(target);
        ClearBackground(new Color(0, 0, 0, 0));
        // Colour goes in premultiplied and coverage adds up as it would over the screen, so the passes land in
        // the picture as they would on the screen.
        Rlgl.SetBlendFactorsSeparate(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
        BeginBlendMode(BlendMode.CustomSeparate);
        DrawRuns(font, layout, key.col, new Vector2(key.fracX, key.fracY) - offset, 0f, 0f, 0f, key.color, true, key.size);
        EndBlendMode();
        EndTextureMode();
        var image = LoadImageFromTexture(target.Texture);
        UnloadRenderTexture(target);
        // Render textures are stored upside down. Dividing the colour back out lets the picture go through the
        // ordinary blending, in the same batch as the sprites around it (a blend change would flush it).
        ImageFlipVertical(ref image);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Unpremultiply(image);
        unsafe { UpdateTextureRec(page.Texture, source, image.Data); }
        UnloadImage(image);
        return new Baked { source = source, offset = offset, lastUsed = frame };
    }

    static unsafe void Unpremultiply(Raylib_cs.Image image)
    {
        var px = new Span<byte>(image.Data, image.Width * image.Height * 4);
        for (int i = 0; i < px.Length; i += 4)
        {
            int a = px[i + 3];
            if (a == 0 || a == 255) continue;
            for (int k = 0; k < 3; k++) px[i + k] = (byte)Math.Min(255, (px[i + k] * 255 + a / 2) / a);
        }
    }

    const int GL_ONE = 1, GL_SRC_ALPHA = 0x0302, GL_ONE_MINUS_SRC_ALPHA = 0x0303, GL_FUNC_ADD = 0x8006;

    /// <summary>One letter of a run: where it sits in the font's texture and where it goes, from the run's top-left.</summary>
    readonly record struct Glyph(Rectangle source, Vector2 at, Vector2 size);
    readonly record struct GlyphKey(uint texture, string text, float size);

    readonly Dictionary<GlyphKey, Glyph[]> glyphRuns = new();

    /// <summary>
    /// The letters of a run, placed once: an outlined label is drawn nine times a frame, and finding each letter
    /// in the font again at every pass cost more than drawing it.
    /// </summary>
    Glyph[] GlyphsOf(Font font, string text, float size, float spacing)
    {
        var key = new GlyphKey(font.Texture.Id, text, size);
        if (glyphRuns.TryGetValue(key, out var placed)) return placed;
        if (glyphRuns.Count > 4000) glyphRuns.Clear();
        glyphRuns[key] = placed = PlaceGlyphs(font, text, size, spacing);
        return placed;
    }

    static unsafe Glyph[] PlaceGlyphs(Font font, string text, float size, float spacing)
    {
        var list = new List<Glyph>(text.Length);
        float scale = size / font.BaseSize, pad = font.GlyphPadding, x = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            int g = GetGlyphIndex(font, codepoint);
            var cell = font.Recs[g];
            var info = font.Glyphs[g];
            if (codepoint != ' ' && codepoint != '\t')
            {
                // The cell with its padding, scaled to the size, offset by the letter's own bearing.
                var source = new Rectangle(cell.X - pad, cell.Y - pad, cell.Width + 2f * pad, cell.Height + 2f * pad);
                var at = new Vector2(x + (info.OffsetX - pad) * scale, (info.OffsetY - pad) * scale);
                list.Add(new Glyph(source, at, new Vector2(source.Width * scale, source.Height * scale)));
            }
            x += (info.AdvanceX != 0 ? info.AdvanceX : cell.Width) * scale + spacing;
        }
        return list.ToArray();
    }

    /// <summary>Draws a placed run with its top-left at <paramref name="origin"/> before the turn about <paramref name="center"/>.</summary>
    static void DrawGlyphs(Font font, Glyph[] glyphs, Vector2 center, Vector2 origin, float rotationDeg, Color tint)
    {
        float r = rotationDeg * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
        foreach (var g in glyphs)
        {
            // Window y runs down, so a turn of the offset (x, y) by r lands at (x cos - y sin, x sin + y cos).
            float dx = g.at.X - origin.X, dy = g.at.Y - origin.Y;
            var dest = new Rectangle(center.X + dx * cos - dy * sin, center.Y + dx * sin + dy * cos, g.size.X, g.size.Y);
            DrawTexturePro(font.Texture, g.source, dest, Vector2.Zero, rotationDeg, tint);
        }
    }

    static float Spacing(float size) => size * 0.02f;

    /// <summary>
    /// The ink a text takes when drawn into a box <paramref name="maxWidth"/> wide: its widest line, and its
    /// lines' height down to the last line's letters (not the line gap under them).
    /// </summary>
    /// <summary>The largest whole size from <paramref name="pixelSize"/> down to <paramref name="minPixelSize"/> at which the text fits the box (the smallest when none does).</summary>
    public float FitSize(string text, float pixelSize, float minPixelSize, Vector2 box)
    {
        var key = new FitKey(text, pixelSize, minPixelSize, box.X, box.Y);
        if (fits.TryGetValue(key, out var size)) return size;
        if (fits.Count > 4000) fits.Clear();
        size = pixelSize;
        while (size > minPixelSize)
        {
            var (w, h) = Measure(text, size, box.X);
            if (w <= box.X + 0.5f && h <= box.Y + 0.5f) break;
            size = MathF.Max(minPixelSize, size - 1f);
        }
        fits[key] = size;
        return size;
    }

    readonly record struct FitKey(string text, float size, float min, float w, float h);
    readonly Dictionary<FitKey, float> fits = new();

    public (float width, float height) Measure(string text, float pixelSize, float maxWidth)
    {
        if (pixelSize < 1f || string.IsNullOrEmpty(text)) return (0f, 0f);
        fonts.Cover(text);
        var layout = GetLayout(fonts.Get(pixelSize), text, pixelSize, maxWidth);
        var lineH = pixelSize * LINE_HEIGHT;
        return (layout.width, layout.height - lineH + pixelSize);
    }

    Layout GetLayout(Font font, string text, float size, float maxWidth)
    {
        var key = new LayoutKey(text, size, maxWidth);
        if (layouts.TryGetValue(key, out var l)) return l;
        if (layouts.Count > 4000) layouts.Clear();
        l = BuildLayout(font, text, size, maxWidth);
        layouts[key] = l;
        return l;
    }

    Layout BuildLayout(Font font, string text, float size, float maxWidth)
    {
        var spacing = Spacing(size);
        float Measure(string s) => s.Length == 0 ? 0f : MeasureTextEx(font, s, size, spacing).X;
        var lineH = size * LINE_HEIGHT;
        var lines = new List<(List<(string text, Engine.Color color, float x)> runs, float width)>();
        foreach (var srcLine in RichText.Parse(text, baseMarker))
        {
            var runs = new List<(string, Engine.Color, float)>();
            float x = 0, inked = 0;
            foreach (var run in srcLine)
            {
                // Words go on while they fit; a word that overflows a non-empty line starts the next one.
                foreach (var word in SplitKeepingSpaces(run.text))
                {
                    var ink = Measure(word.TrimEnd());
                    if (maxWidth > 0 && runs.Count > 0 && x + ink > maxWidth + 0.5f)
                    {
                        lines.Add((runs, inked));
                        runs = new List<(string, Engine.Color, float)>();
                        x = inked = 0;
                    }
                    runs.Add((word, run.color, x));
                    if (ink > 0) inked = x + ink;
                    x += Measure(word) + spacing;
                }
            }
            lines.Add((runs, inked));
        }
        var placed = new List<Placed>();
        for (int i = 0; i < lines.Count; i++)
        {
            var (runs, lw) = lines[i];
            foreach (var (t, c, x) in Merge(runs)) placed.Add(new Placed(t, c, x, i * lineH + (lineH - size) / 2f, lw));
        }
        return new Layout(placed.ToArray(), lines.Max(l => l.width), lines.Count * lineH);
    }

    /// <summary>Joins neighbouring words of one colour back into one string (fewer draw calls).</summary>
    static IEnumerable<(string, Engine.Color, float)> Merge(List<(string text, Engine.Color color, float x)> runs)
    {
        int i = 0;
        while (i < runs.Count)
        {
            var start = runs[i];
            var text = start.text;
            int j = i + 1;
            while (j < runs.Count && runs[j].color == start.color) { text += runs[j].text; j++; }
            yield return (text, start.color, start.x);
            i = j;
        }
    }

    static IEnumerable<string> SplitKeepingSpaces(string s)
    {
        int start = 0;
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] != ' ') continue;
            yield return s.Substring(start, i + 1 - start);
            start = i + 1;
        }
        if (start < s.Length) yield return s[start..];
    }

    internal static Color ToRaylib(Engine.Color c) => new(
        (byte)Math.Clamp(c.r * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.g * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.b * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.a * 255f + 0.5f, 0f, 255f));

    public void Dispose()
    {
        baked.Clear();
        page.Dispose();
        layouts.Clear();
        fits.Clear();
    }
}
