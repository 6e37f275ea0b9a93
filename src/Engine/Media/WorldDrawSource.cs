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
        foreach (var r in Runtime.Current.LiveComponents<Renderer>())
        {
            switch (r)
            {
                case SpriteRenderer s: AddSprite(list, s); break;
                case TextMesh t: AddText(list, t); break;
            }
        }
    }

    static void AddSprite(DrawList list, SpriteRenderer s)
    {
        var sprite = s.sprite;
        if (sprite is null || s.color.a <= 0f) return;
        var t = s.transform;
        var scale = t.lossyScale;
        var baseSize = s.drawMode == SpriteDrawMode.Simple ? sprite.bounds : s.size;
        var item = new DrawItem
        {
            kind = DrawKind.Sprite,
            layer = s.sortingLayerValue,
            order = s.sortingOrder,
            center = t.position,
            size = new Vector2(MathF.Abs(baseSize.x * scale.x), MathF.Abs(baseSize.y * scale.y)),
            rotation = t.rotation.eulerAngles.z,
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
            rotation = tr.rotation.eulerAngles.z,
            color = t.color,
            text = t.text,
            fontSize = t.fontSize * t.characterSize * MathF.Abs(tr.lossyScale.y),
            align = t.anchor,
            outline = t.outline,
        });
    }
}
