namespace Nimbral.Engine;

/// <summary>Where one graphic stands this frame: its sorting, its inherited alpha and clip, and whether it may catch the pointer.</summary>
internal struct UIEntry
{
    public Graphic graphic;
    public Canvas root;
    public int layer;
    public int order;
    public int sequence;
    public float alpha;
    public bool blocks;
    /// <summary>World-space clip (screen pixels for screen canvases); none when width is 0.</summary>
    public Rect clip;
    public bool hasClip;
    public bool screenSpace;
}

/// <summary>
/// The UI of one run: the live canvases, the per-frame layout pass that orders every graphic the way it is
/// drawn, the pointer raycast over that order, and the draw source. The event system runs in the systems'
/// pass right after the behaviours' Update, so a touch is answered in the frame it is read.
/// </summary>
internal sealed class UIWorld : IFrameSystem, IDrawSource
{
    public static UIWorld Current => Runtime.Current.Service(Create);

    static UIWorld Create()
    {
        var w = new UIWorld();
        Runtime.Current.systems.Add(w);
        DrawSources.Add(w);
        return w;
    }

    readonly List<Canvas> canvases = new();
    readonly List<Canvas> walked = new();
    readonly List<UIEntry> entries = new();
    public readonly EventSystem events = new();

    public void AddCanvas(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    public void RemoveCanvas(Canvas c) => canvases.Remove(c);

    /// <summary>Graphics in draw order (back to front), laid out now.</summary>
    public List<UIEntry> Layout()
    {
        entries.Clear();
        int seq = 0;
        // Walked from a copy kept between frames, so that a canvas starting or ending meanwhile cannot break the walk.
        walked.Clear();
        walked.AddRange(canvases);
        foreach (var c in walked)
        {
            if (!c || !c.isActiveAndEnabled || !c.isRootCanvas || c.transform is not RectTransform rt) continue;
            c.FitToScreen();
            Visit(rt, c, c, 1f, true, default, false, ref seq);
        }
        entries.Sort(static (a, b) =>
        {
            var k = a.layer.CompareTo(b.layer);
            if (k != 0) return k;
            k = a.order.CompareTo(b.order);
            return k != 0 ? k : a.sequence.CompareTo(b.sequence);
        });
        return entries;
    }

    void Visit(RectTransform t, Canvas root, Canvas sorting, float alpha, bool blocks, Rect clip, bool hasClip, ref int seq)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        t.Sync();
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Canvas nested when !ReferenceEquals(nested, root):
                    if (!nested.enabled) return;
                    if (nested.overrideSorting) sorting = nested;
                    break;
                case CanvasGroup g when g.enabled:
                    alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
                    blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts;
                    break;
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic gr || !gr.isActiveAndEnabled) continue;
            entries.Add(new UIEntry
            {
                graphic = gr, root = root, layer = sorting.sortingLayerValue, order = sorting.sortingOrder, sequence = seq++,
                alpha = alpha, blocks = blocks, clip = clip, hasClip = hasClip,
                screenSpace = root.renderMode == RenderMode.ScreenSpaceOverlay,
            });
        }
        var mask = go.GetComponent<RectMask2D>();
        if (mask != null && mask.enabled)
        {
            var r = t.WorldRect();
            clip = hasClip ? Intersect(clip, r) : r;
            hasClip = true;
        }
        var children = t.children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) Visit(child, root, sorting, alpha, blocks, clip, hasClip, ref seq);
    }

    static Rect Intersect(Rect a, Rect b)
    {
        var x0 = MathF.Max(a.xMin, b.xMin);
        var y0 = MathF.Max(a.yMin, b.yMin);
        var x1 = MathF.Min(a.xMax, b.xMax);
        var y1 = MathF.Min(a.yMax, b.yMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>A screen point in a canvas's world space (itself for screen canvases, through the main camera otherwise).</summary>
    public static Vector2 ToCanvasWorld(Canvas root, Vector2 screen)
    {
        if (root.renderMode == RenderMode.ScreenSpaceOverlay) return screen;
        var cam = Camera.main;
        return cam ? (Vector2)cam!.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0)) : screen;
    }

    /// <summary>The topmost raycast target under a screen point, or none.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        var list = Layout();
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var e = list[i];
            if (!e.blocks || !e.graphic.raycastTarget) continue;
            var p = ToCanvasWorld(e.root, screen);
            if (e.hasClip && !e.clip.Contains(p)) continue;
            if (e.graphic.Raycast(p)) return e.graphic.gameObject;
        }
        return null;
    }

    void IFrameSystem.OnUpdate() => events.Process(this);

    public void Collect(DrawList list)
    {
        foreach (var e in Layout())
        {
            var ctx = new UIDrawContext(e);
            e.graphic.Emit(list, ctx);
        }
    }
}

/// <summary>The sorting, alpha and clip a graphic draws with this frame.</summary>
internal readonly struct UIDrawContext(UIEntry e)
{
    public readonly int layer = e.layer;
    public readonly int order = e.order;
    public readonly float alpha = e.alpha;
    public readonly bool screenSpace = e.screenSpace;
    public readonly Rect clip = e.hasClip ? e.clip : default;
    public readonly bool hasClip = e.hasClip;
}
