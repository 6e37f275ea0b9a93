namespace Nimbral;

/// <summary>
/// The buttons a hint panel is about: while the panel shows they are lifted above its dark overlay, so they can
/// be seen and pressed, and the panel's hand points at the first of them; the skip button is lifted with every hint. Both follow where the buttons really
/// are (the item panel's side is the player's choice), every frame.
/// </summary>
public sealed class TutorialFocus : Behaviour
{
    /// <summary>Sorting order of a lifted button on the tutorial layer: above the hint canvas, below the hands.</summary>
    public const int LIFT_ORDER = 11;
    /// <summary>Gap between the hand and the button it points at, in canvas units.</summary>
    const float HAND_GAP = 12f;

    public GameObject?[] targets = [];
    /// <summary>Buttons lifted with the hint that it does not point at (the tutorial's skip).</summary>
    public GameObject?[] alsoLifted = [];
    // Only the missile hint points at its button; the others lift theirs without a hand.
    [OptionalWiring] public RectTransform? hand;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    // Lowered, a button sorts with its own canvas again.
    protected override void OnDisable()
    {
        foreach (var target in targets.Concat(alsoLifted))
        {
            var lift = target ? target!.GetComponent<TutorialLift>() : null;
            if (lift) lift!.canvas.overrideSorting = false;
        }
    }

    void Follow()
    {
        foreach (var target in targets.Concat(alsoLifted))
            if (target) Lift(target!);
        PlaceHand();
    }

    static void Lift(GameObject target)
    {
        var lift = target.GetComponent<TutorialLift>();
        if (!lift)
        {
            // A button with a canvas of its own keeps its sorting; the others are lent one.
            if (target.GetComponent<Canvas>()) return;
            var canvas = target.transform.AddSorting(SortingLayer.TUTORIAL, LIFT_ORDER);
            lift = target.Add<TutorialLift>(l => l.canvas = canvas);
        }
        var c = lift!.canvas;
        c.overrideSorting = true;
        c.sortingLayerName = SortingLayer.TUTORIAL;
        c.sortingOrder = LIFT_ORDER;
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

/// <summary>Marks the canvas a hint lent a button to lift it; the hints share it.</summary>
public sealed class TutorialLift : Behaviour
{
    public Canvas canvas = null!;
}
