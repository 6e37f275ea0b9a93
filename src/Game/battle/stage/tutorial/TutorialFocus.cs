namespace Nimbral;

/// <summary>
/// The buttons a hint panel is about: while the panel shows they are lifted above its dark overlay, so they can
/// be seen and pressed, and the panel's hand points at the first of them. Both follow where the buttons really
/// are (the item panel's side is the player's choice), every frame.
/// </summary>
public sealed class TutorialFocus : Behaviour
{
    /// <summary>Sorting order of a lifted button on the tutorial layer: above the hint canvas, below the hands.</summary>
    public const int LIFT_ORDER = 11;
    /// <summary>Gap between the hand and the button it points at, in canvas units.</summary>
    const float HAND_GAP = 12f;

    public GameObject?[] targets = [];
    public RectTransform? hand;
    // Canvases given to buttons that had none; lowering gives the button back to its own canvas's sorting.
    readonly List<Canvas> lent = new();

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    protected override void OnDisable()
    {
        foreach (var canvas in lent)
            if (canvas) canvas.overrideSorting = false;
    }

    void Follow()
    {
        foreach (var target in targets)
            if (target) Lift(target!);
        PlaceHand();
    }

    void Lift(GameObject target)
    {
        var canvas = target.GetComponent<Canvas>();
        if (canvas == null)
        {
            canvas = target.transform.AddSorting(SortingLayer.TUTORIAL, LIFT_ORDER);
            lent.Add(canvas);
        }
        else if (!lent.Contains(canvas)) return; // a button with a canvas of its own keeps its sorting
        canvas.overrideSorting = true;
        canvas.sortingLayerName = SortingLayer.TUTORIAL;
        canvas.sortingOrder = LIFT_ORDER;
    }

    /// <summary>The hand sits beside the first button, on the side towards the middle of the screen, pointing at it.</summary>
    void PlaceHand()
    {
        var first = targets.FirstOrDefault(t => t && t!.activeInHierarchy);
        if (!hand || !first || first!.transform is not RectTransform button) return;
        var r = button.WorldRect();
        bool fromRight = r.center.x < Screen.width / 2f;
        var canvas = hand!.GetComponentInParent<Canvas>();
        float s = canvas ? canvas!.scaleFactor : 1f;
        // The hand is drawn pointing up; turned a quarter it points sideways, so its height lies across.
        float half = hand.rect.height * s / 2f;
        float gap = HAND_GAP * s;
        float x = fromRight ? r.xMax + gap + half : r.xMin - gap - half;
        hand.position = new Vector3(x, r.center.y, 0f);
        hand.localRotation = Quaternion.Euler(0f, 0f, fromRight ? 90f : -90f);
    }

    /// <summary>Whether every button of the hint is on the screen and answers a press.</summary>
    public bool CanPress()
    {
        if (targets.Length == 0) return false;
        var screen = new Rect(0f, 0f, Screen.width, Screen.height);
        foreach (var target in targets)
        {
            if (!target || !target!.activeInHierarchy || target.transform is not RectTransform rt) return false;
            var button = target.GetComponent<Button>();
            if (button == null || !button.IsInteractable()) return false;
            if (!screen.Contains(rt.WorldRect().center)) return false;
        }
        return true;
    }
}
