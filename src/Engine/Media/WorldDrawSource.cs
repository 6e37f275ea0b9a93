using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Nimbral.Engine;

/// <summary>Turns the live sprite renderers and world texts into draw items in world units.</summary>
internal sealed class WorldDrawSource : IDrawSource
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Every host needs world drawing without the game having to ask for it.")]
    internal static void AttachToEveryHost() => GameHost.RegisterStartHook(static _ => DrawSources.Add(Current));

    public static WorldDrawSource Current => Runtime.Current.Service(static () => new WorldDrawSource());

    // The live sprite renderers and world texts in the order of the runtime's object list, and of the components
    // on one object: equals draw in that order. Kept as they go live and dead, so that drawing walks only what
    // it draws, not every object (a battle keeps thousands of pooled ones switched off).
    readonly List<Renderer> live = new();
    static readonly Comparer<Renderer> listOrder = Comparer<Renderer>.Create(Compare);

    internal void Enlist(Renderer r)
    {
        var i = live.BinarySearch(r, listOrder);
        if (i < 0)
            using (PoolGrowth.Adding(live, typeof(WorldDrawSource), "live renderers")) live.Insert(~i, r);
    }

    internal void Delist(Renderer r)
    {
        var i = live.BinarySearch(r, listOrder);
        if (i >= 0 && ReferenceEquals(live[i], r)) live.RemoveAt(i);
        else live.Remove(r);
    }

    /// <summary>An object moved in the object list: the renderers take their new places.</summary>
    internal void ObjectsReordered() => live.Sort(listOrder);

    static int Compare(Renderer? a, Renderer? b)
    {
        if (ReferenceEquals(a, b)) return 0;
        var ga = a!.gameObject;
        var gb = b!.gameObject;
        if (!ReferenceEquals(ga, gb)) return ga.listOrder.CompareTo(gb.listOrder);
        var comps = ga.Components;
        return comps.IndexOf(a).CompareTo(comps.IndexOf(b));
    }

    // A large world is gathered in blocks on several threads; a small one in one block on this thread. Filling an
    // item only reads its renderer and transforms, and writes its own place in the list.
    const int BLOCK = 1024;
    DrawList? filling;
    int fillStart, fillSequence;
    Rect fillView;
    int[] filled = new int[8];
    BlockRunner? runner;

    public void Collect(DrawList list)
    {
        int n = live.Count;
        if (n == 0) return;
        // Sprites wholly outside the camera's view are left out here, before the list is sorted: a screen of
        // bullets has many that have flown off it. Without a camera nothing is left out.
        var cam = Camera.main;
        fillView = cam != null ? cam.WorldRect : new Rect(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);
        int blocks = (n + BLOCK - 1) / BLOCK;
        if (filled.Length < blocks) filled = new int[blocks * 2];
        filling = list;
        fillStart = list.Reserve(n, out fillSequence);
        try
        {
            if (blocks == 1) FillBlock(0);
            else (runner ??= new BlockRunner(FillBlock)).Run(blocks);
        }
        finally { filling = null; }
        list.CloseUp(fillStart, BLOCK, filled.AsSpan(0, blocks));
    }

    /// <summary>Fills block <paramref name="k"/>'s places with the items of its renderers that are drawn.</summary>
    void FillBlock(int k)
    {
        var items = CollectionsMarshal.AsSpan(filling!.items);
        var renderers = CollectionsMarshal.AsSpan(live);
        int from = k * BLOCK, to = Math.Min(renderers.Length, from + BLOCK), at = fillStart + from;
        for (int i = from; i < to; i++)
        {
            ref var item = ref items[at];
            var r = renderers[i];
            bool drawn = r is SpriteRenderer s ? FillSprite(ref item, s, fillView) : FillText(ref item, (TextMesh)r);
            if (!drawn) continue;
            item.sequence = fillSequence + i;
            at++;
        }
        filled[k] = at - fillStart - from;
    }

    /// <summary>Fills an empty item with the sprite, or leaves it empty when nothing of it is drawn.</summary>
    static bool FillSprite(ref DrawItem item, SpriteRenderer s, Rect view)
    {
        var sprite = s.sprite;
        if (sprite is null || s.color.a <= 0f) return false;
        var t = s.transform;
        var scale = t.lossyScale;
        var baseSize = s.drawMode == SpriteDrawMode.Simple ? sprite.bounds : s.size;
        var size = new Vector2(MathF.Abs(baseSize.x * scale.x), MathF.Abs(baseSize.y * scale.y));
        Vector2 center = t.position;
        if (Outside(center, size, view)) return false;
        item.kind = DrawKind.Sprite;
        item.layer = s.sortingLayerValue;
        item.order = s.sortingOrder;
        item.center = center;
        item.size = size;
        item.rotation = TurnOf(t);
        item.color = s.color;
        item.sprite = sprite.name;
        item.texture = sprite.texture;
        // A negative scale mirrors, as a flip does; both together cancel.
        item.flipX = s.flipX ^ (scale.x < 0f);
        item.flipY = s.flipY ^ (scale.y < 0f);
        item.sliced = s.drawMode == SpriteDrawMode.Sliced;
        item.uvOffset = s.textureOffset;
        if (s.drawMode == SpriteDrawMode.Tiled)
        {
            var b = sprite.bounds;
            item.tiling = new Vector2(b.x > 0f ? s.size.x / b.x : 1f, b.y > 0f ? s.size.y / b.y : 1f);
        }
        return true;
    }

    /// <summary>Whether a rectangle, turned any way about its centre, cannot reach into the view.</summary>
    static bool Outside(Vector2 center, Vector2 size, Rect view)
    {
        // Half the diagonal, and a little more so that rounding never drops an edge the renderer would draw.
        var r = 0.5f * MathF.Sqrt(size.x * size.x + size.y * size.y) + 0.01f;
        return center.x + r < view.x || center.x - r > view.x + view.width || center.y + r < view.y || center.y - r > view.y + view.height;
    }

    /// <summary>The turn about z in degrees; most things drawn are not turned, and those skip the angle maths.</summary>
    static float TurnOf(Transform t)
    {
        var q = t.rotation;
        return q.x == 0f && q.y == 0f && q.z == 0f ? 0f : q.eulerAngles.z;
    }

    static bool FillText(ref DrawItem item, TextMesh t)
    {
        if (string.IsNullOrEmpty(t.text) || t.color.a <= 0f) return false;
        var tr = t.transform;
        // A zero-size rectangle: the anchor places the text's own corner or edge at the object's position.
        item.kind = DrawKind.Text;
        item.layer = t.sortingLayerValue;
        item.order = t.sortingOrder;
        item.center = tr.position;
        item.rotation = TurnOf(tr);
        item.color = t.color;
        item.text = t.text;
        item.fontSize = t.fontSize * t.characterSize * MathF.Abs(tr.lossyScale.y);
        item.align = t.anchor;
        item.outline = t.outline;
        return true;
    }
}

/// <summary>
/// Runs numbered blocks of work on this thread and on thread-pool helpers without making anything per run. Whoever
/// is free takes the next block, so a helper the pool starts late finds none left: this thread never waits for the
/// pool, only for blocks already being worked on.
/// </summary>
internal sealed class BlockRunner(Action<int> work) : IThreadPoolWorkItem
{
    // Between runs the next block number is far past any run's end, so a helper still about finds nothing to do.
    const int IDLE = int.MaxValue / 2;
    int next = IDLE, blocks, remaining, helpers;
    Exception? failure;

    public void Run(int count)
    {
        blocks = count;
        failure = null;
        Volatile.Write(ref remaining, count);
        Volatile.Write(ref next, 0);
        // Helpers sent before and still out take part in this run; more are sent only once they are all back.
        if (Volatile.Read(ref helpers) == 0)
        {
            int more = Math.Min(count, Environment.ProcessorCount) - 1;
            Interlocked.Add(ref helpers, more);
            for (int i = 0; i < more; i++) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
        TakeBlocks();
        var spin = new SpinWait();
        while (Volatile.Read(ref remaining) > 0) spin.SpinOnce(sleep1Threshold: -1);
        Volatile.Write(ref next, IDLE);
        if (failure is { } e) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();
    }

    void TakeBlocks()
    {
        while (true)
        {
            int k = Interlocked.Increment(ref next) - 1;
            if (k >= blocks) return;
            try { work(k); }
            catch (Exception e) { Interlocked.CompareExchange(ref failure, e, null); }
            finally { Interlocked.Decrement(ref remaining); }
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        try { TakeBlocks(); }
        finally { Interlocked.Decrement(ref helpers); }
    }
}
