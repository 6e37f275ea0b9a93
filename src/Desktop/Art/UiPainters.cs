using Raylib_cs;
using static Nimbral.Desktop.Paint;

namespace Nimbral.Desktop;

/// <summary>Basic interface shapes: a white square, a rounded panel, a round (pill when stretched) button, a glow.</summary>
public static class UiPainters
{
    public static void White(float w, float h) => Fill([new(-2, -2), new(w + 2, -2), new(w + 2, h + 2), new(-2, h + 2)], Color.White);

    public static void Panel(float w, float h)
    {
        var outer = RoundedRect(1, 1, w - 2, h - 2, 22);
        Fill(outer, Hex(0x3A4C8F));
        var inner = RoundedRect(4, 4, w - 8, h - 8, 19);
        Fill(inner, Hex(0x26325C), Hex(0x1B2444));
        // A light top edge.
        var lip = RoundedRect(8, 5, w - 16, 3, 1.5f);
        Fill(lip, Alpha(Hex(0x8FA6FF), 0.55f));
    }

    public static void Button(float w, float h)
    {
        float cx = w / 2f, cy = h / 2f, r = Math.Min(w, h) / 2f - 3f;
        Disc(cx, cy + 3, r, Hex(0x0B1630, 0.45f));
        Disc(cx, cy, r, Hex(0x8A93A8));
        RadialDisc(cx, cy - 2, r - 4, Hex(0xFFFFFF), Hex(0xC9CEDB));
        // Bevel: a bright upper rim and a darker lower one.
        Raylib.DrawRing(new System.Numerics.Vector2(cx, cy), r - 4, r - 1, 200, 340, 48, Alpha(Color.White, 0.8f));
        Raylib.DrawRing(new System.Numerics.Vector2(cx, cy), r - 4, r - 1, 20, 160, 48, Hex(0x6D768C, 0.8f));
    }

    public static void Glow(float w, float h)
    {
        float r = Math.Min(w, h) / 2f;
        RadialDisc(w / 2f, h / 2f, r, Alpha(Color.White, 0.9f), Alpha(Color.White, 0f));
        RadialDisc(w / 2f, h / 2f, r * 0.45f, Alpha(Color.White, 0.8f), Alpha(Color.White, 0f));
    }
}
