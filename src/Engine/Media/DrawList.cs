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

    /// <summary>Adds an empty item of a kind and hands it back to be filled where it lies, without copying it.</summary>
    public ref DrawItem AddNew(DrawKind kind)
    {
        int n = items.Count;
        CollectionsMarshal.SetCount(items, n + 1);
        ref var item = ref CollectionsMarshal.AsSpan(items)[n];
        item = default;
        item.kind = kind;
        item.sequence = sequence++;
        return ref item;
    }

    public void Clear() { items.Clear(); sequence = 0; }

    /// <summary>Sorts world items first, then screen items, each by layer, order and arrival.</summary>
    /// <remarks>
    /// A frame's items fall into few groups of equal layer and order and arrive in order within each, so each
    /// item's place is counted out rather than found by comparing, and then only the items not yet in their
    /// places are moved, once each: items are large, and moving them costs more than the rest of the gathering.
    /// </remarks>
    public void Sort()
    {
        int n = items.Count;
        if (n < 2) return;
        var span = CollectionsMarshal.AsSpan(items);
        if (placeOf.Length < n) placeOf = new int[Math.Max(n, placeOf.Length * 2)];
        groups.Clear();
        bool inOrder = true;
        int last = -1;
        for (int i = 0; i < n; i++)
        {
            var key = new GroupKey(span[i]);
            if (last < 0 || !groups[last].key.Equals(key))
            {
                int g = FindGroup(key);
                if (g < 0)
                {
                    // Hardly ever: so many groups that counting them costs more than sorting.
                    if (groups.Count == MAX_GROUPS) { SortByComparison(span); return; }
                    g = groups.Count;
                    groups.Add(new Group { key = key });
                }
                if (last >= 0 && key.CompareTo(groups[last].key) < 0) inOrder = false;
                last = g;
            }
            placeOf[i] = last;
            CollectionsMarshal.AsSpan(groups)[last].count++;
        }
        if (inOrder) return;

        // Each group starts after all the groups that sort before it.
        var gs = CollectionsMarshal.AsSpan(groups);
        for (int g = 0; g < gs.Length; g++)
            for (int k = 0; k < gs.Length; k++)
                if (gs[k].key.CompareTo(gs[g].key) < 0) gs[g].next += gs[k].count;
        // placeOf goes from each item's group to the place the item goes to, and fromOf back to where it comes from.
        if (fromOf.Length < n) fromOf = new int[placeOf.Length];
        for (int i = 0; i < n; i++)
        {
            int to = gs[placeOf[i]].next++;
            fromOf[to] = i;
        }
        Permute(span, fromOf.AsSpan(0, n));
    }

    const int MAX_GROUPS = 32;
    readonly List<Group> groups = new(MAX_GROUPS);
    int[] placeOf = [], fromOf = [];

    int FindGroup(GroupKey key)
    {
        var gs = CollectionsMarshal.AsSpan(groups);
        for (int g = 0; g < gs.Length; g++) if (gs[g].key.Equals(key)) return g;
        return -1;
    }

    readonly struct GroupKey(in DrawItem item) : IEquatable<GroupKey>, IComparable<GroupKey>
    {
        readonly bool screenSpace = item.screenSpace;
        readonly int layer = item.layer, order = item.order;

        public bool Equals(GroupKey b) => screenSpace == b.screenSpace && layer == b.layer && order == b.order;

        public int CompareTo(GroupKey b)
        {
            if (screenSpace != b.screenSpace) return screenSpace ? 1 : -1;
            if (layer != b.layer) return layer.CompareTo(b.layer);
            return order.CompareTo(b.order);
        }
    }

    struct Group
    {
        public GroupKey key;
        public int count;
        /// <summary>The next place for an item of the group, once the places are counted out.</summary>
        public int next;
    }

    /// <summary>Puts the item that <paramref name="from"/>[i] names at i, following each cycle of the permutation.</summary>
    static void Permute(Span<DrawItem> span, Span<int> from)
    {
        for (int start = 0; start < span.Length; start++)
        {
            if (from[start] == start || from[start] < 0) continue;
            var held = span[start];
            int at = start;
            while (true)
            {
                int next = from[at];
                from[at] = -1;
                if (next == start) { span[at] = held; break; }
                span[at] = span[next];
                at = next;
            }
        }
    }

    /// <summary>Sorts small keys, then moves each item once.</summary>
    void SortByComparison(Span<DrawItem> span)
    {
        int n = span.Length;
        if (keys.Length < n) keys = new SortKey[Math.Max(n, keys.Length * 2)];
        for (int i = 0; i < n; i++) keys[i] = new SortKey(span[i], i);
        var sorted = keys.AsSpan(0, n);
        sorted.Sort();
        if (fromOf.Length < n) fromOf = new int[n];
        for (int i = 0; i < n; i++) fromOf[i] = sorted[i].index;
        Permute(span, fromOf.AsSpan(0, n));
    }

    SortKey[] keys = [];

    readonly struct SortKey(in DrawItem item, int index) : IComparable<SortKey>
    {
        readonly GroupKey group = new(item);
        readonly int sequence = item.sequence;
        public readonly int index = index;

        public int CompareTo(SortKey b)
        {
            var k = group.CompareTo(b.group);
            return k != 0 ? k : sequence.CompareTo(b.sequence);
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
