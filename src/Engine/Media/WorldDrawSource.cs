using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Nimbral.Engine;

/// <summary>Turns the live sprite renderers and world texts into draw items in world units.</summary>
internal sealed class WorldDrawSource : IDrawSource
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Every host needs world drawing without the game having to ask for it.")]
    internal static void AttachToEveryHost() => GameHost.RegisterStartHook(static _ => DrawSources.Add(new WorldDrawSource()));

    public void Collect(DrawList list)
    {
        // Sprites wholly outside the camera's view are left out here, before the list is sorted: a screen of
        // bullets has many that have flown off it. Without a camera nothing is left out.
        var cam = Camera.main;
        var view = cam != null ? cam.WorldRect : new Rect(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);
        foreach (var r in Runtime.Current.LiveComponents<Renderer>())
        {
            switch (r)
            {
                case SpriteRenderer s: AddSprite(list, s, view); break;
                case TextMesh t: AddText(list, t); break;
            }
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
        var item = new DrawItem
        {
            kind = DrawKind.Sprite,
            layer = s.sortingLayerValue,
            order = s.sortingOrder,
            center = center,
            size = size,
            rotation = TurnOf(t),
            color = s.color,
            sprite = sprite.name,
            texture = sprite.texture,
            // A negative scale mirrors, as a flip does; both together cancel.
            flipX = s.flipX ^ (scale.x < 0f),
            flipY = s.flipY ^ (scale.y < 0f),
            sliced = s.drawMode == SpriteDrawMode.Sliced,
            uvOffset = s.textureOffset,
        };
        if (s.drawMode == SpriteDrawMode.Tiled)
        {
            var b = sprite.bounds;
            item.tiling = new Vector2(b.x > 0f ? s.size.x / b.x : 1f, b.y > 0f ? s.size.y / b.y : 1f);
        }
        list.Add(item);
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
