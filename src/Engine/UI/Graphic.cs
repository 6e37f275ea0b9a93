namespace Nimbral.Engine;

/// <summary>Something a canvas draws (image, text, raw image, bar) and that can catch the pointer.</summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    Color colorValue = Color.white;

    /// <summary>Colour and alpha of the graphic.</summary>
    public virtual Color color { get => colorValue; set => colorValue = value; }
    /// <summary>Whether the graphic catches the pointer (and so blocks what lies under it).</summary>
    public bool raycastTarget = true;

    /// <summary>The button or toggle whose state tints this graphic (pressed, disabled).</summary>
    internal Selectable? tintOwner;
    /// <summary>Hidden by its owner (the check mark of a toggle that is off).</summary>
    internal bool hiddenByOwner;

    public RectTransform rectTransform => (transform as RectTransform).Live() ?? throw new InvalidOperationException("A UI graphic needs a RectTransform: " + name);
    public Canvas? canvas => GetComponentInParent<Canvas>();

    internal override void CopyStateFrom(Component source, ObjectCopy copy) => colorValue = ((Graphic)source).colorValue;

    /// <summary>Sizes the rectangle to the picture's own size (images only).</summary>
    public virtual void SetNativeSize() { }

    /// <summary>Whether a point in the canvas's world space hits this graphic.</summary>
    internal virtual bool Raycast(Vector2 world) => transform is RectTransform rt && rt.ContainsWorldPoint(world);

    /// <summary>Adds this frame's draw items.</summary>
    internal abstract void Emit(DrawList list, in UIDrawContext ctx);

    /// <summary>The colour as drawn: own colour, owner's tint, group alpha.</summary>
    internal Color DrawColor(in UIDrawContext ctx)
    {
        var c = color;
        if (tintOwner != null && tintOwner) c *= tintOwner.CurrentTint();
        c.a *= ctx.alpha;
        return c;
    }

    /// <summary>An item covering the rectangle, with rotation, scale, sorting and clip filled in.</summary>
    internal DrawItem BaseItem(in UIDrawContext ctx, DrawKind kind)
    {
        var rt = (RectTransform)transform;
        var r = rt.rect;
        var centre = rt.TransformPoint(new Vector3(r.x + r.width / 2, r.y + r.height / 2, 0));
        var s = rt.lossyScale;
        var press = tintOwner != null && tintOwner && ReferenceEquals(tintOwner.targetGraphic, this) ? tintOwner.CurrentScale() : 1f;
        return new DrawItem
        {
            kind = kind,
            screenSpace = ctx.screenSpace,
            layer = ctx.layer,
            order = ctx.order,
            center = centre,
            size = new Vector2(r.width * MathF.Abs(s.x) * press, r.height * MathF.Abs(s.y) * press),
            rotation = rt.rotation.eulerAngles.z,
            color = DrawColor(ctx),
            clip = ctx.clip,
        };
    }

    /// <summary>Whether an item lies fully outside the clip (so is not drawn).</summary>
    internal static bool Culled(in DrawItem item, in UIDrawContext ctx)
    {
        if (item.color.a <= 0f) return true;
        if (!ctx.hasClip) return false;
        var half = item.size / 2;
        var bounds = new Rect(item.center.x - half.x, item.center.y - half.y, item.size.x, item.size.y);
        return !bounds.Overlaps(ctx.clip);
    }
}
