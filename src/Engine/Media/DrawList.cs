using System.Runtime.InteropServices;

namespace Nimbral.Engine;

public enum DrawKind { Sprite, Text, Line, Texture }

/// <summary>How an image is cut by its fill amount.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>
/// One thing to draw this frame. World items are in world units (through the main camera); screen items
/// are in screen pixels with the origin bottom-left and y up. The desktop draws items in list order
/// after sorting by (screenSpace, layer, order, sequence).
/// </summary>
public struct DrawItem
{
    public DrawKind kind;
    public bool screenSpace;
    public int layer;
    public int order;
    public int sequence;

    /// <summary>Centre of the item.</summary>
    public Vector2 center;
    /// <summary>Full width and height (world units or pixels).</summary>
    public Vector2 size;
    /// <summary>Turn about z, degrees counter-clockwise.</summary>
    public float rotation;
    public Color color;

    // Sprite
    public string? sprite;
    public Texture2D? texture;
    public bool flipX;
    public bool flipY;
    /// <summary>Draw as a nine-slice panel (corners kept, middle stretched).</summary>
    public bool sliced;
    /// <summary>Scroll of the picture inside its rectangle, in picture fractions (tiled backgrounds).</summary>
    public Vector2 uvOffset;
    /// <summary>Repeats of the picture across the rectangle (tiled mode); zero means drawn once, stretched.</summary>
    public Vector2 tiling;
    public FillMethod fill;
    public float fillAmount;
    /// <summary>0 = from left/bottom/top(radial), 1 = from right/top, as the fill method reads it.</summary>
    public int fillOrigin;

    // Text
    public string? text;
    public float fontSize;
    /// <summary>The smallest size the text may shrink to so that it fits its rectangle; 0 keeps <see cref="fontSize"/>.</summary>
    public float fontSizeMin;
    public TextAnchor align;
    public bool outline;

    // Line (from center to lineEnd)
    public Vector2 lineEnd;
    public float startWidth;
    public float endWidth;

    /// <summary>Screen-space clip rectangle (scroll views); none when width is 0.</summary>
    public Rect clip;
}

/// <summary>A producer of draw items (world renderers, canvases, effects).</summary>
public interface IDrawSource
{
    void Collect(DrawList list);
}

/// <summary>Everything to draw this frame, gathered from the registered sources.</summary>
public sealed class DrawList
{
    public readonly List<DrawItem> items = new();
    int sequence;

    public void Add(DrawItem item)
    {
        item.sequence = sequence++;
        items.Add(item);
    }

    public void Clear() { items.Clear(); sequence = 0; }

    /// <summary>Sorts world items first, then screen items, each by layer, order and arrival.</summary>
    /// <remarks>
    /// Sorts small keys and then moves each item once: sorting the items themselves would copy them (they are
    /// large) at every comparison, which cost more than the rest of the frame's gathering.
    /// </remarks>
    public void Sort()
    {
        int n = items.Count;
        if (keys.Length < n) keys = new SortKey[Math.Max(n, keys.Length * 2)];
        var span = CollectionsMarshal.AsSpan(items);
        for (int i = 0; i < n; i++) keys[i] = new SortKey(span[i], i);
        var sorted = keys.AsSpan(0, n);
        sorted.Sort();
        Permute(span, sorted);
    }

    /// <summary>Puts the item that <paramref name="order"/>[i] names at i, following each cycle of the permutation.</summary>
    static void Permute(Span<DrawItem> span, Span<SortKey> order)
    {
        for (int start = 0; start < span.Length; start++)
        {
            if (order[start].index == start || order[start].index < 0) continue;
            var held = span[start];
            int at = start;
            while (true)
            {
                int from = order[at].index;
                order[at].index = -1;
                if (from == start) { span[at] = held; break; }
                span[at] = span[from];
                at = from;
            }
        }
    }

    SortKey[] keys = [];

    struct SortKey(in DrawItem item, int index) : IComparable<SortKey>
    {
        readonly bool screenSpace = item.screenSpace;
        readonly int layer = item.layer, order = item.order, sequence = item.sequence;
        public int index = index;

        public readonly int CompareTo(SortKey b)
        {
            if (screenSpace != b.screenSpace) return screenSpace ? 1 : -1;
            if (layer != b.layer) return layer.CompareTo(b.layer);
            if (order != b.order) return order.CompareTo(b.order);
            return sequence.CompareTo(b.sequence);
        }
    }

    /// <summary>Gathers and sorts this frame's items from every source of the running world.</summary>
    public static DrawList Gather(DrawList? reuse = null)
    {
        var list = reuse ?? new DrawList();
        list.Clear();
        var sources = DrawSources.All;
        for (int i = 0; i < sources.Count; i++) sources[i].Collect(list);
        list.Sort();
        return list;
    }
}

/// <summary>The draw sources of the running world.</summary>
public static class DrawSources
{
    sealed class Registry { public readonly List<IDrawSource> sources = new(); }

    static Registry R => Runtime.Current.Service(() => new Registry());

    public static void Add(IDrawSource source) { if (!R.sources.Contains(source)) R.sources.Add(source); }
    public static IReadOnlyList<IDrawSource> All => R.sources;
}
