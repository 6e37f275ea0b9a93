namespace Nimbral.Engine;

public enum ImageType { Simple, Sliced, Tiled, Filled }

/// <summary>A sprite in a rectangle: plain, nine-slice, or cut by a fill amount (bars, radial timers).</summary>
public sealed class Image : Graphic
{
    public const string WHITE = "ui/white";

    float fill = 1f;

    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Where the fill starts: 0 = left, bottom or top (radial); 1 = right or top, as the method reads it.</summary>
    public int fillOrigin;
    public bool preserveAspect;

    /// <summary>Share shown by a filled image, kept within 0..1.</summary>
    public float fillAmount { get => fill; set => fill = float.IsNaN(value) ? 0f : Mathf.Clamp01(value); }

    /// <summary>The sprite by name (empty for none, which draws a plain white rectangle).</summary>
    public string spriteName { get => sprite?.name ?? ""; set => sprite = string.IsNullOrEmpty(value) ? null : Sprite.Named(value); }

    internal override void CopyStateFrom(Component source, ObjectCopy copy)
    {
        base.CopyStateFrom(source, copy);
        fill = ((Image)source).fill;
    }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public override void SetNativeSize()
    {
        if (sprite is null || transform is not RectTransform rt) return;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = sprite.size;
    }

    internal override void Emit(DrawList list, in UIDrawContext ctx)
    {
        if (hiddenByOwner) return;
        var texture = sprite?.texture;
        var item = BaseItem(ctx, texture is null ? DrawKind.Sprite : DrawKind.Texture);
        if (Culled(item, ctx)) return;
        item.sprite = sprite?.name ?? WHITE;
        item.texture = texture;
        item.sliced = type == ImageType.Sliced;
        // A negative scale mirrors the picture (a "previous" arrow made from the "next" one).
        var scale = transform.lossyScale;
        item.flipX = scale.x < 0f;
        item.flipY = scale.y < 0f;
        if (type == ImageType.Filled)
        {
            item.fill = fillMethod;
            item.fillAmount = fill;
            item.fillOrigin = fillOrigin;
        }
        list.Add(item);
    }
}

/// <summary>A run-time texture in a rectangle (downloaded pictures, captures).</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? texture;

    internal override void Emit(DrawList list, in UIDrawContext ctx)
    {
        if (hiddenByOwner) return;
        var item = BaseItem(ctx, texture is null ? DrawKind.Sprite : DrawKind.Texture);
        if (Culled(item, ctx)) return;
        item.texture = texture;
        item.sprite = texture is null ? Image.WHITE : null;
        list.Add(item);
    }
}

/// <summary>A bar showing a value from 0 to 100 as a horizontal fill over a dim back.</summary>
public sealed class ProgressBar : Graphic
{
    float valueField = 100f;

    /// <summary>Percentage shown, kept within 0..100.</summary>
    public float value { get => valueField; set => valueField = float.IsNaN(value) ? 0f : Mathf.Clamp(value, 0f, 100f); }
    public Sprite? sprite;
    public Color backgroundColor = new(0.04f, 0.09f, 0.19f, 0.85f);

    internal override void CopyStateFrom(Component source, ObjectCopy copy)
    {
        base.CopyStateFrom(source, copy);
        valueField = ((ProgressBar)source).valueField;
    }

    internal override void Emit(DrawList list, in UIDrawContext ctx)
    {
        var back = BaseItem(ctx, DrawKind.Sprite);
        if (ctx.hasClip && Culled(back with { color = Color.white }, ctx)) return;
        back.sprite = sprite?.name ?? Image.WHITE;
        back.sliced = sprite is not null;
        var fillItem = back;
        back.color = backgroundColor;
        back.color.a *= ctx.alpha;
        if (back.color.a > 0f) list.Add(back);
        fillItem.fill = FillMethod.Horizontal;
        fillItem.fillAmount = valueField / 100f;
        if (fillItem.color.a > 0f && fillItem.fillAmount > 0f) list.Add(fillItem);
    }
}
