/*
 * Turns a pointer position on the bar into a 0..1 value, and that value into the handle's anchors.
 * Pointer events reach the value setter through FromPointer; the setter places the handle, calls
 * the listeners and then tells the scroll view. The view reports its own movement through
 * SetFromView, which does not call the view back.
 */
namespace Nimbral.Engine;

/// <summary>A bar with a handle showing (and setting) a scroll view's position: value 0..1 (vertical: 1 = top).</summary>
public sealed class Scrollbar : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, BottomToTop }

    float valueField;
    float sizeField = 0.2f;

    public Direction direction = Direction.BottomToTop;
    /// <summary>The handle, moved within the bar by the value.</summary>
    public RectTransform? handleRect;
    /// <summary>The view this bar drives, if any.</summary>
    public ScrollRect? scrollRect;
    public readonly UIEvent<float> onValueChanged = new();

    /// <summary>
    /// Writes the fields directly, so copying calls no listeners and moves no handle; Awake places
    /// it.
    /// </summary>
    internal override void CopyStateFrom(Component source, ObjectCopy copy)
    {
        base.CopyStateFrom(source, copy);
        var s = (Scrollbar)source;
        valueField = s.valueField;
        sizeField = s.sizeField;
    }

    public float value
    {
        get => valueField;
        set
        {
            var v = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
            // An unchanged value stops here, so a listener that sets the same value again does not
            // recurse.
            if (v == valueField) return;
            valueField = v;
            PlaceHandle();
            onValueChanged.Invoke(v);
            scrollRect.Live()?.FromScrollbar(this, v);
        }
    }

    /// <summary>Share of the bar the handle covers.</summary>
    public float size { get => sizeField; set { sizeField = Mathf.Clamp01(value); PlaceHandle(); } }

    /// <summary>Follows the view without driving it back.</summary>
    internal void SetFromView(float v, float share)
    {
        // Both numbers are stored unclamped, so the caller must keep them within 0..1.
        if (v == valueField && share == sizeField) return;
        sizeField = share;
        valueField = v;
        PlaceHandle();
        onValueChanged.Invoke(v);
    }

    protected override void Awake()
    {
        base.Awake();
        PlaceHandle();
    }

    void PlaceHandle()
    {
        if (handleRect == null) return;
        // The handle travels only the share it leaves free: with size 0.2, value 1 gives start 0.8
        // and the handle spans 0.8 to 1.
        var start = valueField * (1 - sizeField);
        if (direction == Direction.LeftToRight)
        {
            handleRect.anchorMin = new Vector2(start, 0);
            handleRect.anchorMax = new Vector2(start + sizeField, 1);
        }
        else
        {
            handleRect.anchorMin = new Vector2(0, start);
            handleRect.anchorMax = new Vector2(1, start + sizeField);
        }
        // With no extra size or offset, the anchors alone decide the handle's rectangle.
        handleRect.sizeDelta = Vector2.zero;
        handleRect.anchoredPosition = Vector2.zero;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => FromPointer(eventData.position);
    public void OnDrag(PointerEventData eventData) => FromPointer(eventData.position);

    void FromPointer(Vector2 screen)
    {
        if (!IsInteractable() || transform is not RectTransform rt) return;
        var root = GetComponentInParent<Canvas>().Live()?.rootCanvas;
        var world = root == null ? screen : UIWorld.ToCanvasWorld(root, screen);
        rt.SyncChain();
        var local = rt.InverseTransformPoint(new Vector3(world.x, world.y, 0));
        var r = rt.rect;
        // The floor of 1 avoids dividing by zero on a collapsed bar. A pointer 50 units along a
        // 200-unit bar gives 0.25; one beyond the ends is clamped by the setter.
        var t = direction == Direction.LeftToRight ? (local.x - r.xMin) / MathF.Max(1, r.width) : (local.y - r.yMin) / MathF.Max(1, r.height);
        value = t;
    }
}
