/*
 * Funnels typed keys, backspace and assigned text through SetText, which trims to the limit,
 * stores the value, refreshes label and hint, and raises onValueChanged if asked. Focus comes from
 * a click or ActivateInputField, and Update reads keys only while it lasts. Return and deselection
 * both end in DeactivateInputField, which raises onEndEdit with the final text.
 */
namespace Nimbral.Engine;

/// <summary>
/// A one-line text entry: pressing it focuses it, typed keys (letters, digits, space, backspace) edit it,
/// Return or pressing elsewhere ends the edit. The text shows in <see cref="textComponent"/>, the hint in <see cref="placeholder"/> while empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    string value = "";
    bool focused;

    /// <summary>Longest text accepted; 0 for no limit.</summary>
    public int characterLimit;
    public Text? textComponent;
    public Graphic? placeholder;
    public readonly UIEvent<string> onValueChanged = new();
    public readonly UIEvent<string> onEndEdit = new();

    public string text
    {
        get => value;
        set => SetText(value, true);
    }

    public bool isFocused => focused;

    internal override void CopyStateFrom(Component source, ObjectCopy copy)
    {
        base.CopyStateFrom(source, copy);
        value = ((InputField)source).value;
    }

    public void SetTextWithoutNotify(string t) => SetText(t, false);

    void SetText(string? t, bool notify)
    {
        t ??= "";
        // Trimming comes before the comparison: with limit 3 and "abc" stored, assigning "abcd"
        // counts as no change and raises no event.
        if (characterLimit > 0 && t.Length > characterLimit) t = t[..characterLimit];
        if (t == value) { Show(); return; }
        value = t;
        Show();
        if (notify) onValueChanged.Invoke(value);
    }

    protected override void Awake()
    {
        base.Awake();
        Show();
    }

    void Show()
    {
        if (textComponent != null) textComponent.text = value;
        if (placeholder != null) placeholder.hiddenByOwner = value.Length > 0;
    }

    /// <summary>Focuses the field for typing.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        focused = true;
        EventSystem.current.SetSelectedGameObject(gameObject);
    }

    public void DeactivateInputField()
    {
        if (!focused) return;
        // Cleared before the event, so a listener that ends the edit again hits the guard above
        // and onEndEdit is not raised twice.
        focused = false;
        onEndEdit.Invoke(value);
    }

    internal void Deselected() => DeactivateInputField();

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    protected override void Update()
    {
        if (!focused) return;
        // Leaving here drops other keys pressed in the same frame, so nothing is typed after the
        // edit ends.
        if (Input.GetKeyDown(KeyCode.Return)) { DeactivateInputField(); return; }
        if (Input.GetKeyDown(KeyCode.Backspace) && value.Length > 0) SetText(value[..^1], true);
        // The key's distance from A picks the letter, so C gives 'a' + 2 = 'c'; letters are lower
        // case.
        for (var k = KeyCode.A; k <= KeyCode.Z; k++)
            if (Input.GetKeyDown(k)) Type((char)('a' + (k - KeyCode.A)));
        for (var k = KeyCode.Alpha0; k <= KeyCode.Alpha9; k++)
            if (Input.GetKeyDown(k)) Type((char)('0' + (k - KeyCode.Alpha0)));
        if (Input.GetKeyDown(KeyCode.Space)) Type(' ');
    }

    void Type(char c)
    {
        if (characterLimit > 0 && value.Length >= characterLimit) return;
        SetText(value + c, true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Disabling drops focus without raising onEndEdit; the text stays.
        focused = false;
    }
}
