using System.Globalization;

namespace Nimbral;

/// <summary>
/// The menu tutorials' run-wide holder: the dark overlay at the bottom of the "Tutorial" layer, lifted targets above it,
/// and the step panels (a guide card and an arrow, neither catching the pointer) on top.
/// </summary>
public static class TutorialScreens
{
    public const string ARROW_SPRITE = "tutorial/arrow";
    public const string GUIDE_SPRITE = "tutorial/guide";
    public const string ARROW = "Arrow", CARD = "Card";
    /// <summary>The overlay's order inside the "Tutorial" layer: below every lifted target.</summary>
    public const int DARK_ORDER = -100, STEPS_ORDER = 100;

    /// <summary>Makes the holder and the tutorial controller once per run; later scenes find them alive.</summary>
    public static void EnsureBuilt(Scene scene)
    {
        if (UITutorialController.instance) return;
        var canvas = scene.Canvas("UITutorialController", SortingLayer.TUTORIAL, DARK_ORDER);
        var dark = canvas.Overlay("PanelDark", new Color(0, 0, 0, 0.72f)).gameObject;
        dark.SetActive(false);
        var steps = canvas.Rect("Steps", Anchor.Stretch);
        steps.AddSorting(SortingLayer.TUTORIAL, STEPS_ORDER);
        var first = Panels(steps, "First", 3, 3, out var txtFirst);
        var box = Panels(steps, "OpenBox", 6, 6, out var txtBox);
        var item = Panels(steps, "UpgradeItem", 7, 5, out var txtItem);
        var plane = Panels(steps, "UpgradePlane", 6, 5, out var txtPlane);
        canvas.gameObject.Add<UITutorialController>(u =>
        {
            u.panelDark = dark;
            u.stepTutorialFirst = first; u.stepTutorialBox = box; u.stepTutorialLevel2 = item; u.stepTutorialLevel3 = plane;
            u.txtFirst = txtFirst; u.txtOpenBox = txtBox; u.txtUpgradeItem = txtItem; u.txtUpgradePlane = txtPlane;
        });
        if (!TutorialController.instance) canvas.gameObject.AddComponent<TutorialController>();
    }

    static GameObject?[] Panels(RectTransform parent, string name, int count, int withText, out List<Text?> labels)
    {
        var panels = new GameObject?[count];
        labels = new List<Text?>();
        for (int k = 0; k < count; k++)
        {
            var panel = parent.Rect(name + k.ToString(CultureInfo.InvariantCulture), Anchor.Stretch);
            // The arrow's holder is placed beside the target (and flipped below it); only its picture pulses.
            var arrow = panel.Rect(ARROW, Anchor.Center, 0, 0, 72, 72);
            var picture = arrow.Image("Image", ARROW_SPRITE, Anchor.Stretch);
            picture.raycastTarget = false;
            Tween.Scale(picture.gameObject, 1.15f, 0.45f).SetLoops(-1, LoopType.PingPong).SetEase(Ease.InOutQuad);
            if (k < withText) labels.Add(Card(panel));
            panel.gameObject.SetActive(false);
            panels[k] = panel.gameObject;
        }
        return panels;
    }

    static Text Card(RectTransform panel)
    {
        var card = panel.Panel(CARD, Anchor.Center, 0, 0, 510, 190, color: new Color(0.08f, 0.12f, 0.27f, 0.97f));
        card.raycastTarget = false;
        var guide = card.Image("Guide", GUIDE_SPRITE, Anchor.Left, 12, 0, 120, 150);
        guide.raycastTarget = false;
        var name = card.Label("Name", Anchor.TopLeft, 150, -8, 200, 30, size: 20, text: "COMMANDER", align: TextAnchor.MiddleLeft, color: UIPalette.Gold);
        name.gameObject.Add<Outline>();
        return card.Label("Text", Anchor.Left, 150, -12, 345, 140, size: 20, align: TextAnchor.UpperLeft);
    }
}
