namespace Nimbral;

/// <summary>
/// The small null-tolerant helpers every screen uses on its wired objects: a field the scene left empty (or an
/// object already gone) is skipped, never a crash.
/// </summary>
public static class Ui
{
    public static void Show(GameObject? go, bool shown) => go.Live()?.SetActive(shown);

    public static void Show(Component? c, bool shown) => c.Live()?.gameObject.SetActive(shown);

    /// <summary>Whether the object is switched on itself (its parents aside).</summary>
    public static bool Shown(GameObject? go) => go.Live()?.activeSelf == true;

    /// <summary>Switches a shown object off; false when it was not shown.</summary>
    public static bool Hide(GameObject? go)
    {
        if (!Shown(go)) return false;
        go!.SetActive(false);
        return true;
    }

    public static void SetText(Text? label, string text)
    {
        if (label) label!.text = text;
    }

    public static void Bind(Button? button, Action action) => button.Live()?.onClick.AddListener(action);
}
