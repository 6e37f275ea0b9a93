using System.Numerics;
using System.Runtime.InteropServices;
using Nimbral.Engine;
using Vector2 = System.Numerics.Vector2;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;
using Texture2D = Raylib_cs.Texture2D;

namespace Nimbral.Desktop;

/// <summary>Draws a frame's sorted draw list: world items through the main camera, then screen items.</summary>
public sealed class DrawListRenderer(Atlas atlas, TextRenderer text, TextureCache textures)
{
    readonly QuadEmitter quads = new();
    readonly List<QuadCut> pieces = new();
    Rect activeClip, askedClip;
    GameArea clipArea;
    bool scissorOn, clipSet;

    /// <summary>Items drawn in the last frame (for the exit summary).</summary>
    public int ItemsDrawn { get; private set; }

    public void Render(DrawList list, GameArea area)
    {
        ItemsDrawn = 0;
        var cam = Camera.main;
        var bg = cam != null ? TextRenderer.ToRaylib(cam.backgroundColor) : new Color(11, 22, 48, 255);
        // A game area that fills the window is cleared rather than painted over: in a software renderer a
        // window-sized quad costs as much as a thousand sprites.
        if (bg.A == 255 && area.x <= 0 && area.y <= 0 && area.width >= GetScreenWidth() && area.height >= GetScreenHeight()) ClearBackground(bg);
        else DrawRectangle(area.x, area.y, area.width, area.height, bg);
        var view = cam == null ? default : new View(cam, area);
        var screen = new View(area);
        var items = CollectionsMarshal.AsSpan(list.items);
        foreach (var i in list.DrawOrder)
        {
            ref readonly var item = ref items[i];
            if (!item.screenSpace && cam == null) continue;
            SetClip(item.clip, area);
            DrawOne(item, area, item.screenSpace ? screen : view);
        }
        EndClip();
        textures.EndFrame();
    }

    /// <summary>How item coordinates become window pixels: through the camera, or from the bottom-left of the area.</summary>
    readonly struct View
    {
        readonly float ox, oy, camX, camY, borderScale;
        readonly bool world;
        /// <summary>Window pixels per world unit (1 for screen items).</summary>
        public float Unit { get; }

        public View(Camera cam, GameArea a)
        {
            world = true;
            Unit = a.height / (2f * Math.Max(1e-4f, cam.orthographicSize));
            var p = cam.transform.position;
            camX = p.x;
            camY = p.y;
            ox = a.x + a.width / 2f;
            oy = a.y + a.height / 2f;
        }

        public View(GameArea a)
        {
            Unit = 1f;
            ox = a.x;
            oy = a.y + a.height;
            // Nine-slice borders follow the canvas scale of the reference screen.
            borderScale = a.height / (float)Engine.Screen.REFERENCE_HEIGHT;
        }

        public Vector2 ToWindow(Engine.Vector2 p) => world
            ? new Vector2(ox + (p.x - camX) * Unit, oy - (p.y - camY) * Unit)
            : new Vector2(ox + p.x, oy - p.y);

        /// <summary>A border of sprite pixels in window pixels.</summary>
        public float Border(float spritePixels, float pixelsPerUnit) => world ? spritePixels / pixelsPerUnit * Unit : spritePixels * borderScale;
    }

    void DrawOne(in DrawItem item, GameArea area, in View view)
    {
        var center = view.ToWindow(item.center);
        var w = item.size.x * view.Unit;
        var h = item.size.y * view.Unit;
        switch (item.kind)
        {
            case DrawKind.Text:
                if (item.text is null) return;
                text.Draw(item.text, item.color, item.fontSize * view.Unit, center, new Vector2(w, h), item.align, item.outline, item.rotation, item.fontSizeMin * view.Unit);
                break;
            case DrawKind.Line:
                DrawLine(item, center, view.ToWindow(item.lineEnd), item.startWidth * view.Unit, item.endWidth * view.Unit);
                break;
            default:
                if (Outside(center, w, h, area)) return;
                DrawSprite(item, center, w, h, view);
                break;
        }
        ItemsDrawn++;
    }

    static bool Outside(Vector2 c, float w, float h, GameArea a)
    {
        var r = 0.5f * MathF.Sqrt(w * w + h * h);
        return c.X + r < a.x || c.X - r > a.x + a.width || c.Y + r < a.y || c.Y - r > a.y + a.height;
    }

    void DrawSprite(in DrawItem item, Vector2 center, float w, float h, in View view)
    {
        if (w <= 0f || h <= 0f) return;
        if (item.texture is not null)
        {
            var picture = textures.Get(item.texture);
            var whole = new Rectangle(0, 0, picture.Width, picture.Height);
            if (IsPlain(item)) DrawWhole(item, picture, whole, center, w, h);
            else DrawPieces(item, picture, whole, center, w, h, default, default);
            return;
        }
        ref readonly var cell = ref CellOf(item.sprite);
        // A large picture with no see-through pixels (a sky) is drawn without blending: it covers what is under it
        // anyway, and a software renderer fills a screen of it much faster that way. Small ones are not worth the
        // two batch breaks it takes.
        bool solid = cell.opaque && item.color.a >= 1f && w * h >= SOLID_AREA;
        if (solid)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        var e = cell.entry;
        if (!item.sliced || e.border.IsEmpty)
        {
            if (IsPlain(item)) DrawWhole(item, cell.texture, cell.source, center, w, h);
            else DrawPieces(item, cell.texture, cell.source, center, w, h, default, default);
        }
        else
        {
            var border = new ArtBorder(view.Border(e.border.left, e.pixelsPerUnit), view.Border(e.border.bottom, e.pixelsPerUnit),
                view.Border(e.border.right, e.pixelsPerUnit), view.Border(e.border.top, e.pixelsPerUnit));
            var borderUv = new ArtBorder(e.border.left / e.width, e.border.bottom / e.height, e.border.right / e.width, e.border.top / e.height);
            DrawPieces(item, cell.texture, cell.source, center, w, h, border, borderUv);
        }
        if (solid)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    /// <summary>Window pixels from which an opaque picture is drawn without blending (a quarter of a 540×960 screen).</summary>
    const float SOLID_AREA = 540f * 960f / 4f;

    /// <summary>
    /// One whole picture, as most sprites are: raylib's own quad call, the cheapest way to the batch.
    /// Its y runs down, so it turns the other way; a negative source size mirrors.
    /// </summary>
    static void DrawWhole(in DrawItem item, Texture2D tex, Rectangle src, Vector2 center, float w, float h)
    {
        if (item.flipX) src.Width = -src.Width;
        if (item.flipY) src.Height = -src.Height;
        DrawTexturePro(tex, src, new Rectangle(center.X, center.Y, w, h), new Vector2(w / 2f, h / 2f), -item.rotation, TextRenderer.ToRaylib(item.color));
    }

    /// <summary>A picture cut into pieces: nine-slice, tiled, scrolled or filled.</summary>
    void DrawPieces(in DrawItem item, Texture2D tex, Rectangle src, Vector2 center, float w, float h, ArtBorder border, ArtBorder borderUv)
    {
        SpriteGeometry.Build(pieces, item, w, h, border, borderUv);
        if (pieces.Count == 0) return;
        quads.Begin(tex, src, center, item.rotation, item.flipX, item.flipY, TextRenderer.ToRaylib(item.color));
        if (item.fill == FillMethod.Radial360)
        {
            var amount = Math.Clamp(item.fillAmount, 0f, 1f);
            // Origins go clockwise from the top: 0 top, 1 right, 2 bottom, 3 left.
            var start = 90f - 90f * (((item.fillOrigin % 4) + 4) % 4);
            foreach (var p in pieces) quads.Radial(p, start, 360f * amount);
        }
        else foreach (var p in pieces) quads.Quad(p);
        QuadEmitter.End();
    }

    /// <summary>A sprite's atlas cell, with the source rectangle it is drawn from.</summary>
    readonly record struct DrawnCell(Texture2D texture, Rectangle source, ArtEntry entry, bool opaque);

    // The last two cells drawn: a sprite mostly follows others of its kind (a storm of bullets alternates two
    // kinds), so its cell is mostly known without looking the name up.
    string? nameA, nameB;
    DrawnCell cellA, cellB;
    // Which slot the next new name takes: the one drawn from less lately.
    bool fillA = true;

    ref readonly DrawnCell CellOf(string? name)
    {
        if (name is not null)
        {
            if (ReferenceEquals(name, nameA)) { fillA = false; return ref cellA; }
            if (ReferenceEquals(name, nameB)) { fillA = true; return ref cellB; }
        }
        var cell = atlas.Cell(name);
        var s = cell.source;
        // Half a texel in from the edge keeps neighbouring cells from bleeding in under filtering.
        var drawn = new DrawnCell(cell.texture, new Rectangle(s.X + 0.5f, s.Y + 0.5f, s.Width - 1f, s.Height - 1f), cell.entry, cell.opaque);
        if (fillA)
        {
            fillA = false;
            (nameA, cellA) = (name, drawn);
            return ref cellA;
        }
        fillA = true;
        (nameB, cellB) = (name, drawn);
        return ref cellB;
    }

    /// <summary>Drawn once and whole: no tiling, scroll or fill (nine-slicing is told apart by the caller).</summary>
    static bool IsPlain(in DrawItem item) =>
        item.fill == FillMethod.None && item.uvOffset.x == 0f && item.uvOffset.y == 0f
        && (item.tiling.x <= 0f || item.tiling.x == 1f) && (item.tiling.y <= 0f || item.tiling.y == 1f);

    void DrawLine(in DrawItem item, Vector2 a, Vector2 b, float wa, float wb)
    {
        var d = b - a;
        var len = d.Length();
        if (len < 1e-3f || (wa <= 0f && wb <= 0f)) return;
        var cell = atlas.Cell(item.sprite ?? "ui/white");
        var s = cell.source;
        // The middle of the cell: a line takes its colour, not the cell's edges.
        var src = new Rectangle(s.X + s.Width * 0.25f, s.Y + s.Height * 0.25f, s.Width * 0.5f, s.Height * 0.5f);
        var mid = (a + b) / 2f;
        var angle = MathF.Atan2(-d.Y, d.X) * 180f / MathF.PI;
        quads.Begin(cell.texture, src, mid, angle, false, false, TextRenderer.ToRaylib(item.color));
        float hl = len / 2f;
        // A trapezoid: two triangles as one piece each, so the widths can differ.
        quads.Trapezoid(-hl, wa / 2f, hl, wb / 2f);
        QuadEmitter.End();
    }

    /// <summary>Scissors to the game area, or to its part inside the item's clip, so nothing spills into the bars.</summary>
    void SetClip(Rect clip, GameArea area)
    {
        // Items mostly share their clip with the one before: skip working it out again.
        if (clipSet && SameRect(clip, askedClip) && area == clipArea) return;
        askedClip = clip;
        clipArea = area;
        var want = WindowClip(clip, area);
        if (clipSet && SameRect(want, activeClip)) return;
        Rlgl.DrawRenderBatchActive();
        if (scissorOn) EndScissorMode();
        activeClip = want;
        clipSet = true;
        // A clip of the whole window clips nothing: the scissor stays off, which spares a software renderer its test.
        scissorOn = want.x > 0 || want.y > 0 || want.width < GetScreenWidth() || want.height < GetScreenHeight();
        if (scissorOn) BeginScissorMode((int)want.x, (int)want.y, (int)want.width, (int)want.height);
    }

    static bool SameRect(Rect a, Rect b) => a.x == b.x && a.y == b.y && a.width == b.width && a.height == b.height;

    static Rect WindowClip(Rect clip, GameArea area)
    {
        float x0 = area.x, y0 = area.y, x1 = area.x + area.width, y1 = area.y + area.height;
        if (clip.width > 0)
        {
            var topLeft = area.FromScreen(new Engine.Vector2(clip.x, clip.y + clip.height));
            x0 = Math.Max(x0, MathF.Floor(topLeft.X));
            y0 = Math.Max(y0, MathF.Floor(topLeft.Y));
            x1 = Math.Min(x1, MathF.Ceiling(topLeft.X + clip.width));
            y1 = Math.Min(y1, MathF.Ceiling(topLeft.Y + clip.height));
        }
        // An empty intersection clips everything away.
        return x1 > x0 && y1 > y0 ? new Rect(x0, y0, x1 - x0, y1 - y0) : new Rect(x0, y0, 0, 0);
    }

    /// <summary>Ends the frame's scissor.</summary>
    void EndClip()
    {
        Rlgl.DrawRenderBatchActive();
        if (scissorOn) EndScissorMode();
        scissorOn = false;
        clipSet = false;
    }
}
