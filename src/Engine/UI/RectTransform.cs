namespace Nimbral.Engine;

/// <summary>
/// A UI rectangle: placed by anchors in its parent's rectangle plus an offset, with a size and a pivot.
/// The anchored position is the truth; the plain local position follows it, so a parent that changes size
/// (a new screen size) moves its anchored children. A local position set from outside (tweens) is taken back in.
/// </summary>
public sealed class RectTransform : Transform
{
    public enum Axis { Horizontal, Vertical }

    Vector2 anchorMinV = new(0.5f, 0.5f), anchorMaxV = new(0.5f, 0.5f), pivotV = new(0.5f, 0.5f);
    Vector2 sizeDeltaV = new(100, 100), anchoredV;
    Vector3 lastLocal;
    Vector2 lastOffset;
    Transform? lastParent;

    public Vector2 anchorMin { get => anchorMinV; set { Sync(); anchorMinV = value; Sync(); } }
    public Vector2 anchorMax { get => anchorMaxV; set { Sync(); anchorMaxV = value; Sync(); } }
    /// <summary>The point the rectangle turns about and is placed by, as fractions of its size.</summary>
    public Vector2 pivot { get => pivotV; set { Sync(); pivotV = value; Sync(); } }
    /// <summary>Size added to the anchors' span (the plain size when both anchors meet).</summary>
    public Vector2 sizeDelta { get => sizeDeltaV; set { Sync(); sizeDeltaV = value; Sync(); } }
    /// <summary>Position of the pivot relative to the anchor point.</summary>
    public Vector2 anchoredPosition { get { Sync(); return anchoredV; } set { Sync(); anchoredV = value; Sync(); } }

    public Vector3 anchoredPosition3D
    {
        get { Sync(); return new Vector3(anchoredV.x, anchoredV.y, localPosition.z); }
        set { anchoredPosition = value; var l = localPosition; localPosition = new Vector3(l.x, l.y, value.z); lastLocal = localPosition; }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - Mul(sizeDeltaV, pivotV);
        set
        {
            var max = offsetMax;
            SetOffsets(value, max);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + Mul(sizeDeltaV, Vector2.one - pivotV);
        set
        {
            var min = offsetMin;
            SetOffsets(min, value);
        }
    }

    void SetOffsets(Vector2 min, Vector2 max)
    {
        Sync();
        sizeDeltaV = max - min;
        anchoredV = min + Mul(sizeDeltaV, pivotV);
        Sync();
    }

    /// <summary>The rectangle in its own local space (origin at the pivot).</summary>
    public Rect rect
    {
        get
        {
            var size = RectSize();
            return new Rect(-pivotV.x * size.x, -pivotV.y * size.y, size.x, size.y);
        }
    }

    Vector2 RectSize()
    {
        var p = ParentRect();
        return new Vector2(p.width * (anchorMaxV.x - anchorMinV.x) + sizeDeltaV.x, p.height * (anchorMaxV.y - anchorMinV.y) + sizeDeltaV.y);
    }

    Rect ParentRect() => parent is RectTransform pr ? pr.rect : default;

    /// <summary>Sets the size along one axis while keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var p = ParentRect();
        var sd = sizeDelta;
        if (axis == Axis.Horizontal) sd.x = size - p.width * (anchorMaxV.x - anchorMinV.x);
        else sd.y = size - p.height * (anchorMaxV.y - anchorMinV.y);
        sizeDelta = sd;
    }

    /// <summary>The four corners in world space (screen pixels for screen canvases): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        SyncChain();
        var r = rect;
        corners[0] = TransformPoint(new Vector3(r.xMin, r.yMin, 0));
        corners[1] = TransformPoint(new Vector3(r.xMin, r.yMax, 0));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.yMin, 0));
    }

    /// <summary>The axis-aligned bounds of the corners in world space.</summary>
    public Rect WorldRect()
    {
        var c = new Vector3[4];
        GetWorldCorners(c);
        float x0 = c[0].x, x1 = c[0].x, y0 = c[0].y, y1 = c[0].y;
        for (int i = 1; i < 4; i++)
        {
            x0 = MathF.Min(x0, c[i].x); x1 = MathF.Max(x1, c[i].x);
            y0 = MathF.Min(y0, c[i].y); y1 = MathF.Max(y1, c[i].y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Whether a world point (screen pixels for screen canvases) lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        SyncChain();
        var local = InverseTransformPoint(new Vector3(world.x, world.y, 0));
        return rect.Contains(local);
    }

    Vector2 AnchorOffset()
    {
        var p = ParentRect();
        var a = new Vector2(anchorMinV.x + (anchorMaxV.x - anchorMinV.x) * pivotV.x, anchorMinV.y + (anchorMaxV.y - anchorMinV.y) * pivotV.y);
        return new Vector2(p.x + p.width * a.x, p.y + p.height * a.y);
    }

    internal override void CopyStateFrom(Component source, ObjectCopy copy)
    {
        base.CopyStateFrom(source, copy);
        var s = (RectTransform)source;
        anchorMinV = s.anchorMinV;
        anchorMaxV = s.anchorMaxV;
        pivotV = s.pivotV;
        sizeDeltaV = s.sizeDeltaV;
        anchoredV = s.anchoredPosition;
        lastParent = parent;
        lastLocal = localPosition;
        lastOffset = AnchorOffset();
        Sync();
    }

    /// <summary>Brings the local position in line with the anchored position, taking in any outside move first.</summary>
    internal void Sync()
    {
        var local = localPosition;
        var moved = local.x != lastLocal.x || local.y != lastLocal.y;
        var off = AnchorOffset();
        if (!ReferenceEquals(parent, lastParent))
        {
            // Re-parented keeping world position: the new local position is the truth;
            // keeping local values: the anchored position stays.
            lastParent = parent;
            if (moved) anchoredV = new Vector2(local.x - off.x, local.y - off.y);
        }
        else if (moved) anchoredV = new Vector2(local.x - lastOffset.x, local.y - lastOffset.y);
        var want = new Vector3(off.x + anchoredV.x, off.y + anchoredV.y, local.z);
        if (want.x != local.x || want.y != local.y) localPosition = want;
        lastLocal = want;
        lastOffset = off;
    }

    /// <summary>Syncs every rectangle from the root down to this one.</summary>
    internal void SyncChain()
    {
        if (parent is RectTransform pr) pr.SyncChain();
        Sync();
    }

    static Vector2 Mul(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
}
