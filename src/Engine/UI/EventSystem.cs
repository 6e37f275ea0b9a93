namespace Nimbral.Engine;

/// <summary>
/// Turns the touch into UI events: down, up and click go to the topmost raycast target under the pointer
/// (bubbling up to the first object that handles them); a click needs press and release on the same element;
/// a press that moves past the drag threshold becomes a drag (begin, drag…, end) and is no longer a click.
/// Runs once a frame in the systems' pass after the behaviours' Update.
/// </summary>
public sealed class EventSystem
{
    static readonly List<Func<bool>> blockers = new();

    /// <summary>The event system of the running world.</summary>
    public static EventSystem current => UIWorld.Current.events;

    /// <summary>Registers a check that, while true, keeps the pointer from the UI (full-screen service sheets).</summary>
    public static void AddInputBlocker(Func<bool> isBlocking) { lock (blockers) if (!blockers.Contains(isBlocking)) blockers.Add(isBlocking); }

    /// <summary>Pixels a press must move before it counts as a drag.</summary>
    public int pixelDragThreshold = 10;

    GameObject? selected;
    PointerEventData? press;
    readonly List<GameObject> hovered = new();
    readonly List<GameObject> chain = new();

    /// <summary>The element last pressed (buttons, toggles, input fields), or none.</summary>
    public GameObject? currentSelectedGameObject => selected ? selected : null;

    public void SetSelectedGameObject(GameObject? go)
    {
        if (ReferenceEquals(selected, go)) return;
        var old = selected;
        selected = go;
        if (old && old!.GetComponent<InputField>() is { } field) field.Deselected();
    }

    /// <summary>Whether the touch is over a UI raycast target.</summary>
    public bool IsPointerOverGameObject() => IsPointerOverGameObject(0);

    public bool IsPointerOverGameObject(int pointerId)
    {
        _ = pointerId;
        var input = Runtime.Current.input;
        if (input.TouchCount == 0) return false;
        return UIWorld.Current.Raycast(input.GetTouch(0).position) != null;
    }

    static bool Blocked()
    {
        lock (blockers) foreach (var b in blockers) { try { if (b()) return true; } catch (Exception) { } }
        return false;
    }

    internal void Process(UIWorld world)
    {
        var input = Runtime.Current.input;
        if (input.TouchCount == 0)
        {
            if (press is not null) Release(press, null);
            UpdateHover(null, null);
            return;
        }
        var touch = input.GetTouch(0);
        var hit = Blocked() ? null : world.Raycast(touch.position);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                if (press is not null) Release(press, null);
                UpdateHover(hit, null);
                Press(touch, hit);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                if (press is null) break;
                press.position = touch.position;
                press.delta = touch.deltaPosition;
                press.pointerCurrentRaycast = hit;
                Release(press, touch.phase == TouchPhase.Ended ? hit : null);
                UpdateHover(null, null);
                break;
            default:
                UpdateHover(hit, press);
                if (press is not null) Move(press, touch, hit);
                break;
        }
    }

    void Press(Touch touch, GameObject? hit)
    {
        var data = new PointerEventData
        {
            position = touch.position, pressPosition = touch.position, eligibleForClick = true,
            pointerCurrentRaycast = hit, pointerPressRaycast = hit, clickTime = Time.unscaledTime, pointerEnter = hit,
        };
        press = data;
        // Pressing anything other than the selected element drops the selection; a selectable re-selects itself.
        var selectable = Handler<Selectable>(hit);
        if (!ReferenceEquals(selectable, selected)) SetSelectedGameObject(null);
        var down = ExecuteHierarchy<IPointerDownHandler>(hit, h => h.OnPointerDown(data));
        data.pointerPress = down.Live() ?? Handler<IPointerClickHandler>(hit);
        data.pointerDrag = Handler<IDragHandler>(hit);
        if (data.pointerDrag != null) Execute<IInitializePotentialDragHandler>(data.pointerDrag, h => h.OnInitializePotentialDrag(data));
    }

    void Move(PointerEventData data, Touch touch, GameObject? hit)
    {
        data.position = touch.position;
        data.delta = touch.deltaPosition;
        data.pointerCurrentRaycast = hit;
        if (data.pointerDrag == null) return;
        if (!data.dragging)
        {
            if (touch.phase != TouchPhase.Moved) return;
            var d = data.position - data.pressPosition;
            if (d.sqrMagnitude < pixelDragThreshold * pixelDragThreshold) return;
            Execute<IBeginDragHandler>(data.pointerDrag, h => h.OnBeginDrag(data));
            data.dragging = true;
            if (data.pointerPress != null && !ReferenceEquals(data.pointerPress, data.pointerDrag))
            {
                Execute<IPointerUpHandler>(data.pointerPress, h => h.OnPointerUp(data));
                data.pointerPress = null;
            }
            data.eligibleForClick = false;
        }
        if (touch.phase == TouchPhase.Moved) Execute<IDragHandler>(data.pointerDrag, h => h.OnDrag(data));
    }

    void Release(PointerEventData data, GameObject? hit)
    {
        press = null;
        if (data.pointerPress != null)
        {
            Execute<IPointerUpHandler>(data.pointerPress, h => h.OnPointerUp(data));
            var click = Handler<IPointerClickHandler>(hit);
            if (data.eligibleForClick && click != null && ReferenceEquals(click, data.pointerPress))
            {
                data.clickCount = 1;
                Execute<IPointerClickHandler>(click, h => h.OnPointerClick(data));
            }
        }
        if (data.dragging && data.pointerDrag != null)
        {
            Execute<IEndDragHandler>(data.pointerDrag, h => h.OnEndDrag(data));
            data.dragging = false;
        }
    }

    /// <summary>Sends exit to the objects the pointer left and enter to those it reached (each ancestor counts).</summary>
    void UpdateHover(GameObject? hit, PointerEventData? data)
    {
        chain.Clear();
        for (var t = hit.Live()?.transform; t != null; t = t.parent) chain.Add(t.gameObject);
        if (data is not null) data.pointerEnter = hit;
        if (!SameObjects(chain, hovered)) SendHoverChanges(data ?? new PointerEventData { pointerCurrentRaycast = hit, pointerEnter = hit });
    }

    // Apart from UpdateHover, so that its closures are only made when something entered or left.
    void SendHoverChanges(PointerEventData ev)
    {
        foreach (var old in hovered.ToArray())
            if (!chain.Contains(old)) Execute<IPointerExitHandler>(old, h => h.OnPointerExit(ev));
        for (int i = chain.Count - 1; i >= 0; i--)
            if (!hovered.Contains(chain[i])) Execute<IPointerEnterHandler>(chain[i], h => h.OnPointerEnter(ev));
        hovered.Clear();
        hovered.AddRange(chain);
    }

    static bool SameObjects(List<GameObject> a, List<GameObject> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++) if (!ReferenceEquals(a[i], b[i])) return false;
        return true;
    }

    /// <summary>The first object from <paramref name="go"/> upwards with a live component of type T.</summary>
    internal static GameObject? Handler<T>(GameObject? go) where T : class
    {
        for (var t = go.Live()?.transform; t != null; t = t.parent)
            foreach (var c in t.gameObject.GetComponents<T>())
                if (Live(c)) return t.gameObject;
        return null;
    }

    static bool Live(object c) => c is not Behaviour b || b.isActiveAndEnabled;

    static GameObject? ExecuteHierarchy<T>(GameObject? go, Action<T> call) where T : class
    {
        var target = Handler<T>(go);
        if (target != null) Execute(target, call);
        return target;
    }

    /// <summary>Calls the handler on every live component of the object that implements it.</summary>
    static void Execute<T>(GameObject go, Action<T> call) where T : class
    {
        if (!go || !go.activeInHierarchy) return;
        foreach (var c in go.GetComponents<T>())
        {
            if (!Live(c)) continue;
            try { call(c); }
            catch (Exception e) { Debug.LogError($"UI event {typeof(T).Name} on '{go.name}' failed: {e}"); }
        }
    }
}
