using Nimbral.Engine;

namespace Nimbral.Desktop;

/// <summary>Cuts a sprite item into pieces: nine-slice, tiling and scroll, then the straight fills.</summary>
public static class SpriteGeometry
{
    /// <summary>
    /// Fills <paramref name="into"/> for a rectangle of w×h pixels. <paramref name="border"/> is the nine-slice
    /// border in destination pixels and <paramref name="borderUv"/> the same border in picture fractions.
    /// </summary>
    public static void Build(List<QuadCut> into, in DrawItem item, float w, float h, ArtBorder border, ArtBorder borderUv)
    {
        into.Clear();
        float hw = w / 2f, hh = h / 2f;
        if (item.sliced && !border.IsEmpty) Slice(into, hw, hh, border, borderUv);
        else Tile(into, hw, hh, item.uvOffset, item.tiling);

        if (item.fill is FillMethod.Horizontal or FillMethod.Vertical)
        {
            var amount = Math.Clamp(item.fillAmount, 0f, 1f);
            for (int i = into.Count - 1; i >= 0; i--)
            {
                var p = into[i];
                bool keep = item.fill == FillMethod.Horizontal
                    ? (item.fillOrigin == 1 ? p.ClipX(hw - w * amount, hw) : p.ClipX(-hw, -hw + w * amount))
                    : (item.fillOrigin == 1 ? p.ClipY(hh - h * amount, hh) : p.ClipY(-hh, -hh + h * amount));
                if (keep) into[i] = p; else into.RemoveAt(i);
            }
        }
    }

    static void Slice(List<QuadCut> into, float hw, float hh, ArtBorder b, ArtBorder uv)
    {
        // Borders larger than the rectangle shrink together so the corners still meet.
        float sx = Math.Min(1f, 2f * hw / Math.Max(1e-3f, b.left + b.right));
        float sy = Math.Min(1f, 2f * hh / Math.Max(1e-3f, b.bottom + b.top));
        Span<float> xs = [-hw, -hw + b.left * sx, hw - b.right * sx, hw];
        Span<float> ys = [-hh, -hh + b.bottom * sy, hh - b.top * sy, hh];
        Span<float> us = [0f, uv.left, 1f - uv.right, 1f];
        Span<float> vs = [0f, uv.bottom, 1f - uv.top, 1f];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
                if (xs[i + 1] > xs[i] && ys[j + 1] > ys[j])
                    into.Add(new QuadCut(xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1]));
    }

    static void Tile(List<QuadCut> into, float hw, float hh, Vector2 offset, Vector2 tiling)
    {
        float tx = tiling.x > 0f ? tiling.x : 1f, ty = tiling.y > 0f ? tiling.y : 1f;
        if (offset == Vector2.zero && tx == 1f && ty == 1f)
        {
            into.Add(new QuadCut(-hw, -hh, hw, hh, 0f, 0f, 1f, 1f));
            return;
        }
        // The picture repeats: split where the picture coordinate crosses a whole number.
        float ua = offset.x, ub = offset.x + tx, va = offset.y, vb = offset.y + ty;
        for (var v = MathF.Floor(va); v < vb; v++)
        {
            float v0 = Math.Max(va, v), v1 = Math.Min(vb, v + 1);
            if (v1 <= v0) continue;
            for (var u = MathF.Floor(ua); u < ub; u++)
            {
                float u0 = Math.Max(ua, u), u1 = Math.Min(ub, u + 1);
                if (u1 <= u0) continue;
                into.Add(new QuadCut(
                    -hw + (u0 - ua) / tx * 2f * hw, -hh + (v0 - va) / ty * 2f * hh,
                    -hw + (u1 - ua) / tx * 2f * hw, -hh + (v1 - va) / ty * 2f * hh,
                    u0 - u, v0 - v, u1 - u, v1 - v));
            }
        }
    }
}
