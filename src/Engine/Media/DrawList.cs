using System.Runtime.CompilerServices;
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
/// <remarks>
/// Items stay where their sources put them (<see cref="items"/>, in arrival order); sorting works out the order
/// they are drawn in (<see cref="DrawOrder"/>) without moving them: an item is large, and moving thousands a frame
/// costs more than the rest of the gathering.
/// </remarks>
public sealed class DrawList
{
    /// <summary>The items in the order their sources added them.</summary>
    public readonly List<DrawItem> items = new();
    int sequence;
    int[] order = [];
    int ordered = -1; // -1: items came or went since the last sort

    public void Add(DrawItem item)
    {
        item.sequence = sequence++;
        items.Add(item);
        ordered = -1;
    }

    /// <summary>Adds an empty item of a kind and hands it back to be filled where it lies, without copying it.</summary>
    public ref DrawItem AddNew(DrawKind kind)
    {
        int n = items.Count;
        CollectionsMarshal.SetCount(items, n + 1);
        ref var item = ref CollectionsMarshal.AsSpan(items)[n];
        // A list of items that hold references keeps its unused places cleared, so a new one is already empty.
        if (!RuntimeHelpers.IsReferenceOrContainsReferences<DrawItem>()) item = default;
        item.kind = kind;
        item.sequence = sequence++;
        ordered = -1;
        return ref item;
    }

    public void Clear() { items.Clear(); sequence = 0; ordered = -1; }

    /// <summary>
    /// Keeps <paramref name="count"/> empty places at the end for a source that fills them out of turn (from
    /// several threads): the item for the i-th place takes sequence <paramref name="firstSequence"/> + i. Places left
    /// empty go with <see cref="CloseUp"/>.
    /// </summary>
    internal int Reserve(int count, out int firstSequence)
    {
        int start = items.Count;
        CollectionsMarshal.SetCount(items, start + count);
        if (!RuntimeHelpers.IsReferenceOrContainsReferences<DrawItem>()) CollectionsMarshal.AsSpan(items).Slice(start, count).Clear();
        firstSequence = sequence;
        sequence += count;
        ordered = -1;
        return start;
    }

    /// <summary>
    /// Closes up reserved places filled in blocks: block k starts at <paramref name="start"/> + k ×
    /// <paramref name="block"/> and has its first <paramref name="filled"/>[k] places filled. The filled items end
    /// up one after the other, in the order of their blocks.
    /// </summary>
    internal void CloseUp(int start, int block, ReadOnlySpan<int> filled)
    {
        var span = CollectionsMarshal.AsSpan(items);
        int to = start + filled[0];
        for (int k = 1; k < filled.Length; k++)
        {
            span.Slice(start + k * block, filled[k]).CopyTo(span[to..]);
            to += filled[k];
        }
        CollectionsMarshal.SetCount(items, to);
    }

    /// <summary>Where each item of the drawing order lies in <see cref="items"/> (sorted first if items came or went).</summary>
    public ReadOnlySpan<int> DrawOrder
    {
        get
        {
            if (ordered < 0) Sort();
            return order.AsSpan(0, ordered);
        }
    }

    /// <summary>The items in drawing order.</summary>
    public IEnumerable<DrawItem> InDrawOrder()
    {
        int n = DrawOrder.Length;
        for (int k = 0; k < n; k++) yield return items[order[k]];
    }

    /// <summary>Orders world items first, then screen items, each by layer, order and arrival.</summary>
    /// <remarks>
    /// A frame's items fall into few groups of equal layer and order and arrive in order within each, so each
    /// item's place is counted out rather than found by comparing.
    /// </remarks>
    public void Sort()
    {
        int n = items.Count;
        if (order.Length < n) order = new int[Math.Max(n, order.Length * 2)];
        ordered = n;
        var span = CollectionsMarshal.AsSpan(items);
        if (placeOf.Length < n) placeOf = new int[order.Length];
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
        if (inOrder)
        {
            for (int i = 0; i < n; i++) order[i] = i;
            return;
        }

        // Each group starts after all the groups that sort before it.
        var gs = CollectionsMarshal.AsSpan(groups);
        for (int g = 0; g < gs.Length; g++)
            for (int k = 0; k < gs.Length; k++)
                if (gs[k].key.CompareTo(gs[g].key) < 0) gs[g].next += gs[k].count;
        for (int i = 0; i < n; i++) order[gs[placeOf[i]].next++] = i;
    }

    const int MAX_GROUPS = 32;
    readonly List<Group> groups = new(MAX_GROUPS);
    int[] placeOf = [];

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

    /// <summary>Sorts small keys instead of the items.</summary>
    void SortByComparison(Span<DrawItem> span)
    {
        int n = span.Length;
        if (keys.Length < n) keys = new SortKey[Math.Max(n, keys.Length * 2)];
        for (int i = 0; i < n; i++) keys[i] = new SortKey(span[i], i);
        var sorted = keys.AsSpan(0, n);
        sorted.Sort();
        for (int i = 0; i < n; i++) order[i] = sorted[i].index;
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
