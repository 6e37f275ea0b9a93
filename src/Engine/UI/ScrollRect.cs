/*
 * Moves a content rectangle inside a viewport by changing its anchored position. While a drag
 * lasts, OnDrag places the content from the positions stored by OnBeginDrag, and LateUpdate only
 * measures the speed. After release, LateUpdate uses that speed to glide, or springs the content
 * back, then reports movement and refreshes the scrollbars. Edge checks, normalized positions and
 * scrollbar sizes all compare two boxes in the viewport's local space, ViewBounds and
 * ContentBounds.
 */
namespace Nimbral.Engine;

/// <summary>
/// A scroll view: dragging moves its content inside the viewport along the allowed axes; on release the
/// content glides on (inertia) and slows by <see cref="decelerationRate"/> per second; elastic views spring
/// back past the edges, clamped ones stop at them. Its drag events reach every component of its object, so
/// paging and snapping components sit beside it. Runs on unscaled time.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    public RectTransform? content;
    /// <summary>The visible area; the view's own rectangle when none is set.</summary>
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>Seconds the elastic spring takes to pull the content back.</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float decelerationRate = 0.135f;
    public Scrollbar? horizontalScrollbar;
    public Scrollbar? verticalScrollbar;
    public readonly UIEvent<Vector2> onValueChanged = new();

    Vector2 velocityV;
    bool dragging;
    Vector2 pointerStart;
    Vector2 contentStart;
    /// <summary>
    /// Content position at the end of the last LateUpdate, used both to measure drag speed and to
    /// detect movement; it means nothing until hasPrev is set.
    /// </summary>
    Vector2 prevPosition;
    bool hasPrev;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 velocity { get => velocityV; set => velocityV = value; }
    public bool isDragging => dragging;

    public RectTransform viewRect => viewport ? viewport! : (RectTransform)transform;

    protected override void Awake()
    {
        // The viewport clips the content.
        var v = viewRect;
        // A mask already on the viewport is kept, so a second one is not added.
        if (v.gameObject.GetComponent<RectMask2D>() == null) v.gameObject.AddComponent<RectMask2D>();
    }

    /// <summary>Stops the glide at once.</summary>
    public void StopMovement() => velocityV = Vector2.zero;

    /// <summary>
    /// A press alone halts the glide, even if no drag follows.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => velocityV = Vector2.zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || content == null) return;
        pointerStart = LocalPointer(eventData.pressPosition); // the content follows the finger from where it went down
        contentStart = content.anchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || !isActiveAndEnabled || content == null) return;
        // Measured from the press point rather than from the last event, so limits applied in one
        // frame do not build up as drift in the next.
        var delta = LocalPointer(eventData.position) - pointerStart;
        var pos = contentStart + delta;
        // Offset works from where the content is now, so the target is passed as a move relative
        // to the current position.
        var offset = Offset(pos - content.anchoredPosition);
        pos += offset;
        if (movementType == MovementType.Elastic)
        {
            var view = ViewBounds();
            // The line above put the content exactly at the edge; this lets it past again by a
            // damped part of the overshoot. The offset points back towards the view, hence the
            // subtraction.
            if (offset.x != 0) pos.x -= RubberDelta(offset.x, view.width);
            if (offset.y != 0) pos.y -= RubberDelta(offset.y, view.height);
        }
        SetContent(pos);
    }

    /// <summary>
    /// The speed is left alone, so LateUpdate can carry it on as a glide.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <summary>
    /// Runs in a fixed order: move the content, measure drag speed against the previous position,
    /// notify, and only then store the new position. Storing it earlier would make the speed and
    /// the change test read zero.
    /// </summary>
    protected override void LateUpdate()
    {
        if (content == null) return;
        var dt = Time.unscaledDeltaTime;
        var offset = Offset(Vector2.zero);
        if (!dragging && (offset.x != 0 || offset.y != 0 || velocityV.x != 0 || velocityV.y != 0))
        {
            var pos = content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.x : offset.y;
                var v = axis == 0 ? velocityV.x : velocityV.y;
                var p = axis == 0 ? pos.x : pos.y;
                if (movementType == MovementType.Elastic && off != 0)
                {
                    // Past an edge the spring replaces the glide on that axis, starting from the
                    // current speed; the other axis may still glide.
                    p = SmoothDamp(p, p + off, ref v, elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (inertia)
                {
                    // Raising to the power of dt makes the slowing independent of frame rate: at
                    // 0.135, a speed of 1000 falls to 135 after one second, however many frames
                    // that takes.
                    v *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { pos.x = p; velocityV.x = v; } else { pos.y = p; velocityV.y = v; }
            }
            // Tests the proposed position, not the current one, so the content stops at the edge
            // without showing a frame beyond it.
            if (movementType == MovementType.Clamped) pos += Offset(pos - content.anchoredPosition);
            SetContent(pos);
        }
        if (dragging && inertia && dt > 0)
        {
            var now = content.anchoredPosition;
            var fresh = (now - prevPosition) / dt;
            // Blends the speed over several frames so one jerky frame does not decide the glide;
            // at dt 0.02 it moves a fifth of the way to the fresh value.
            velocityV = Vector2.Lerp(velocityV, fresh, dt * 10);
        }
        var current = content.anchoredPosition;
        // The first pass only sets up the scrollbars; with no earlier position to compare, it
        // raises no event.
        if (!hasPrev || current != prevPosition) { if (hasPrev) onValueChanged.Invoke(normalizedPosition); UpdateScrollbars(); }
        prevPosition = current;
        hasPrev = true;
    }

    void SetContent(Vector2 pos)
    {
        if (content == null) return;
        var now = content.anchoredPosition;
        // A locked axis keeps its present position, whatever the drag or glide asked for.
        if (!horizontal) pos.x = now.x;
        if (!vertical) pos.y = now.y;
        if (pos.x != now.x || pos.y != now.y) content.anchoredPosition = pos;
    }

    /// <summary>0 = left edge shown, 1 = right edge shown.</summary>
    public float horizontalNormalizedPosition { get => Normalized(0); set => SetNormalized(value, 0); }
    /// <summary>0 = bottom shown, 1 = top shown.</summary>
    public float verticalNormalizedPosition { get => Normalized(1); set => SetNormalized(value, 1); }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalized(value.x, 0); SetNormalized(value.y, 1); }
    }

    float Normalized(int axis)
    {
        if (content == null) return 0f;
        var view = ViewBounds();
        var cont = ContentBounds();
        float vMin = axis == 0 ? view.xMin : view.yMin, cMin = axis == 0 ? cont.xMin : cont.yMin;
        float vSize = axis == 0 ? view.width : view.height, cSize = axis == 0 ? cont.width : cont.height;
        var hidden = cSize - vSize;
        // With nothing hidden the ratio would divide by zero or flip sign, so the answer is just
        // one end or the other.
        if (hidden <= 0.0001f) return vMin > cMin + 0.001f ? 1f : 0f;
        // For a view from 0 to 400 and content from -300 to 700, 600 is hidden and the result is
        // 300 / 600 = 0.5. Past an edge it leaves 0..1.
        return (vMin - cMin) / hidden;
    }

    void SetNormalized(float value, int axis)
    {
        if (content == null) return;
        var view = ViewBounds();
        var cont = ContentBounds();
        float vMin = axis == 0 ? view.xMin : view.yMin, cMin = axis == 0 ? cont.xMin : cont.yMin;
        float vSize = axis == 0 ? view.width : view.height, cSize = axis == 0 ? cont.width : cont.height;
        var hidden = cSize - vSize;
        // Inverse of Normalized: with 600 hidden and value 0.5, the content's lower edge goes 300
        // below the view's. The value is not clamped.
        var wantMin = vMin - value * hidden;
        var shift = wantMin - cMin;
        if (MathF.Abs(shift) < 0.001f) return;
        var pos = content.anchoredPosition;
        if (axis == 0) pos.x += shift; else pos.y += shift;
        content.anchoredPosition = pos;
        // Stops both axes, otherwise an earlier glide would carry the content away from the
        // position just set.
        velocityV = Vector2.zero;
        UpdateScrollbars();
    }

    internal void FromScrollbar(Scrollbar bar, float value)
    {
        if (ReferenceEquals(bar, horizontalScrollbar)) SetNormalized(value, 0);
        else if (ReferenceEquals(bar, verticalScrollbar)) SetNormalized(value, 1);
    }

    void UpdateScrollbars()
    {
        if (content == null) return;
        var view = ViewBounds();
        var cont = ContentBounds();
        // Clamped because elastic overshoot takes the normalized position outside 0..1.
        if (horizontalScrollbar != null) horizontalScrollbar.SetFromView(Mathf.Clamp01(Normalized(0)), Share(view.width, cont.width));
        if (verticalScrollbar != null) verticalScrollbar.SetFromView(Mathf.Clamp01(Normalized(1)), Share(view.height, cont.height));
    }

    /// <summary>
    /// Handle size as the visible part: a view of 400 over content of 1000 gives 0.4, and empty
    /// content gives a full handle.
    /// </summary>
    static float Share(float view, float content) => content <= 0 ? 1f : Mathf.Clamp01(view / content);

    /// <summary>The viewport in its own local space.</summary>
    Rect ViewBounds() { viewRect.SyncChain(); return viewRect.rect; }

    /// <summary>The content's rectangle seen from the viewport's local space.</summary>
    Rect ContentBounds()
    {
        // Corners 0 and 2 are opposite, so they span the box; Min and Abs keep its size positive
        // when the content is mirrored.
        var c = new Vector3[4];
        content!.GetWorldCorners(c);
        var v = viewRect;
        var a = v.InverseTransformPoint(c[0]);
        var b = v.InverseTransformPoint(c[2]);
        return new Rect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Abs(b.x - a.x), MathF.Abs(b.y - a.y));
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must go back to sit within the view.</summary>
    Vector2 Offset(Vector2 delta)
    {
        // A zero offset switches off rubber band, spring and edge stop together.
        if (content == null || movementType == MovementType.Unrestricted) return Vector2.zero;
        var view = ViewBounds();
        var cont = ContentBounds();
        cont.x += delta.x;
        cont.y += delta.y;
        return new Vector2(horizontal ? AxisOffset(view.xMin, view.xMax, cont.xMin, cont.xMax, content.pivot.x) : 0,
            vertical ? AxisOffset(view.yMin, view.yMax, cont.yMin, cont.yMax, content.pivot.y) : 0);
    }

    /// <summary>
    /// Returns the signed move that brings the content back to the edge, or 0 when it covers the
    /// view.
    /// </summary>
    static float AxisOffset(float vMin, float vMax, float cMin, float cMax, float pivot)
    {
        // Content smaller than the view is held at the edge its pivot names (top for a top-pivoted list).
        var excess = (vMax - vMin) - (cMax - cMin);
        if (excess > 0)
        {
            // Widens small content to the view's size around its pivot. Content of 100 in a view
            // of 400 with pivot 1 gains 300 below, so it rests only when its top meets the view's
            // top.
            cMin -= excess * pivot;
            cMax += excess * (1 - pivot);
        }
        if (cMin > vMin) return vMin - cMin;
        if (cMax < vMax) return vMax - cMax;
        return 0f;
    }

    Vector2 LocalPointer(Vector2 screen)
    {
        var root = GetComponentInParent<Canvas>().Live()?.rootCanvas;
        // Without a canvas the screen point is taken as world space unchanged.
        var world = root == null ? screen : UIWorld.ToCanvasWorld(root, screen);
        viewRect.SyncChain();
        return viewRect.InverseTransformPoint(new Vector3(world.x, world.y, 0));
    }

    /// <summary>
    /// Grows ever more slowly and stays below the view size: in a view of 400, an overshoot of 100
    /// shows as about 48. The sign follows the input.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1f, viewSize) + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// Damped spring step that updates the speed in place. With smoothTime 0.1, dt 0.02 and no
    /// initial speed, a gap of 100 shrinks to about 94 in the first step.
    /// </summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // If the step crossed the target, it lands on it with zero speed, so the spring does not
        // swing to the other side.
        if ((target - current > 0f) == (result > target)) { result = target; velocity = dt > 0 ? (result - target) / dt : 0; }
        return result;
    }
}
