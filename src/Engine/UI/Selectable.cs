namespace Nimbral.Engine;

/// <summary>The tints a button shows in each state.</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color selectedColor;
    public Color disabledColor;
    public float colorMultiplier;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f, 1f),
        selectedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        disabledColor = new Color(0.6f, 0.6f, 0.6f, 0.5f),
        colorMultiplier = 1f,
    };
}

/// <summary>A widget the player presses: it knows whether it is interactable, pressed or under the pointer, and tints its target graphic.</summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum Transition { None, ColorTint }

    bool interactableFlag = true;

    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    /// <summary>Scale of the target graphic while pressed.</summary>
    public float pressedScale = 0.95f;
    /// <summary>The graphic tinted by the state; the object's own graphic when none is set.</summary>
    public Graphic? targetGraphic;

    public bool interactable
    {
        get => interactableFlag;
        set
        {
            interactableFlag = value;
            if (!value) { isPointerDown = false; }
        }
    }

    protected bool isPointerDown { get; private set; }
    protected bool isPointerInside { get; private set; }

    /// <summary>Held down with the pointer still over it.</summary>
    public bool isPressed => isPointerDown && isPointerInside && IsInteractable();

    protected override void Awake()
    {
        if (targetGraphic == null) targetGraphic = GetComponent<Graphic>();
        if (targetGraphic != null) targetGraphic.tintOwner = this;
    }

    internal override void CopyStateFrom(Component source, ObjectCopy copy) => interactableFlag = ((Selectable)source).interactableFlag;

    /// <summary>Interactable, and no canvas group above says otherwise.</summary>
    public bool IsInteractable()
    {
        if (!interactableFlag) return false;
        for (var t = transform; t != null; t = t.parent)
        {
            foreach (var g in t.gameObject.GetComponents<CanvasGroup>())
            {
                if (!g.enabled) continue;
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }

    internal Color CurrentTint()
    {
        if (transition != Transition.ColorTint) return Color.white;
        Color c;
        if (!IsInteractable()) c = colors.disabledColor;
        else if (isPressed) c = colors.pressedColor;
        else if (isPointerInside) c = colors.highlightedColor;
        else c = colors.normalColor;
        return c * colors.colorMultiplier;
    }

    internal float CurrentScale() => isPressed ? pressedScale : 1f;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        isPointerDown = true;
        EventSystem.current.SetSelectedGameObject(gameObject);
    }

    public virtual void OnPointerUp(PointerEventData eventData) => isPointerDown = false;
    public virtual void OnPointerEnter(PointerEventData eventData) => isPointerInside = true;
    public virtual void OnPointerExit(PointerEventData eventData) => isPointerInside = false;

    protected override void OnDisable()
    {
        isPointerDown = false;
        isPointerInside = false;
    }
}

/// <summary>A pressable button: a click (press and release on it) calls its listeners.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public readonly UIEvent onClick = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}

/// <summary>An on/off switch; in a group, turning one on turns the others off.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool on;
    ToggleGroup? groupRef;

    public readonly UIEvent<bool> onValueChanged = new();
    /// <summary>The check mark shown while on.</summary>
    public Graphic? graphic;

    public bool isOn { get => on; set => Set(value, true); }

    public ToggleGroup? group
    {
        get => groupRef;
        set
        {
            if (ReferenceEquals(groupRef, value)) return;
            groupRef.Live()?.UnregisterToggle(this);
            groupRef = value;
            groupRef.Live()?.RegisterToggle(this);
            if (on && groupRef != null) groupRef.NotifyToggleOn(this);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (groupRef != null) groupRef.RegisterToggle(this);
        ShowMark();
    }

    internal override void CopyStateFrom(Component source, ObjectCopy copy)
    {
        base.CopyStateFrom(source, copy);
        var s = (Toggle)source;
        on = s.on;
        groupRef = copy.Remap(s.groupRef);
    }

    /// <summary>Sets the state without calling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        if (on == value) return;
        // A group that may not be empty keeps its last toggle on.
        if (!value && groupRef != null && !groupRef.allowSwitchOff && groupRef.IsOnlyOn(this)) return;
        on = value;
        if (on && groupRef != null) groupRef.NotifyToggleOn(this, notify);
        ShowMark();
        if (notify) onValueChanged.Invoke(on);
    }

    internal void ForceOff()
    {
        if (!on) return;
        ForceOffWithoutNotify();
        onValueChanged.Invoke(false);
    }

    internal void ForceOffWithoutNotify()
    {
        on = false;
        ShowMark();
    }

    void ShowMark() { if (graphic != null) graphic.hiddenByOwner = !on; }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        isOn = !isOn;
    }

    protected override void OnDestroy() => groupRef.Live()?.UnregisterToggle(this);
}

/// <summary>Keeps at most one of its toggles on (exactly one unless switching off is allowed).</summary>
public sealed class ToggleGroup : Behaviour
{
    readonly List<Toggle> toggles = new();

    public bool allowSwitchOff;

    internal void RegisterToggle(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
    internal void UnregisterToggle(Toggle t) => toggles.Remove(t);

    internal bool IsOnlyOn(Toggle t) => t.isOn && toggles.All(o => ReferenceEquals(o, t) || !o.isOn || !o);

    /// <summary>Turns every other toggle of the group off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        foreach (var t in toggles.ToArray())
        {
            if (ReferenceEquals(t, toggle) || !t || !t.isOn) continue;
            if (sendCallback) t.ForceOff(); else t.ForceOffWithoutNotify();
        }
    }

    public bool AnyTogglesOn() => toggles.Any(t => t && t.isOn);
    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t && t.isOn).ToArray();

    /// <summary>Turns every toggle off, even when switching off is not allowed.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        foreach (var t in toggles.ToArray()) if (t && t.isOn) { if (sendCallback) t.ForceOff(); else t.ForceOffWithoutNotify(); }
    }
}
