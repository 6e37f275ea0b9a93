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

    public void Collect(DrawList list)
    {
        // Sprites wholly outside the camera's view are left out here, before the list is sorted: a screen of
        // bullets has many that have flown off it. Without a camera nothing is left out.
        var cam = Camera.main;
        var view = cam != null ? cam.WorldRect : new Rect(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);
        foreach (var r in CollectionsMarshal.AsSpan(live))
        {
            if (r is SpriteRenderer s) AddSprite(list, s, view);
            else AddText(list, (TextMesh)r);
        }
    }

    static void AddSprite(DrawList list, SpriteRenderer s, Rect view)
    {
        var sprite = s.sprite;
        if (sprite is null || s.color.a <= 0f) return;
        var t = s.transform;
        var scale = t.lossyScale;
        var baseSize = s.drawMode == SpriteDrawMode.Simple ? sprite.bounds : s.size;
        var size = new Vector2(MathF.Abs(baseSize.x * scale.x), MathF.Abs(baseSize.y * scale.y));
        Vector2 center = t.position;
        if (Outside(center, size, view)) return;
        // Filled where it lies in the list: an item is large, and copying thousands a frame shows.
        ref var item = ref list.AddNew(DrawKind.Sprite);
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

    static void AddText(DrawList list, TextMesh t)
    {
        if (string.IsNullOrEmpty(t.text) || t.color.a <= 0f) return;
        var tr = t.transform;
        // A zero-size rectangle: the anchor places the text's own corner or edge at the object's position.
        list.Add(new DrawItem
        {
            kind = DrawKind.Text,
            layer = t.sortingLayerValue,
            order = t.sortingOrder,
            center = tr.position,
            rotation = TurnOf(tr),
            color = t.color,
            text = t.text,
            fontSize = t.fontSize * t.characterSize * MathF.Abs(tr.lossyScale.y),
            align = t.anchor,
            outline = t.outline,
        });
    }
}
