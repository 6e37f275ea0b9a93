namespace Nimbral;

/// <summary>Places a step panel's arrow beside its target and its card on the target's roomier side.</summary>
internal static class TutorialPointer
{
    const float ARROW_GAP = 54, CARD_GAP = 230, CARD_HALF = 110;
    /// <summary>From the target's edge to the card's centre when the card stands on the far side (no arrow between).</summary>
    const float CARD_SPACE = 100;
    /// <summary>Half the card's height (the card is 190 tall).</summary>
    const float CARD_FIT = 95;

    public static void PointAt(GameObject panel, GameObject target)
    {
        if (target.transform is not RectTransform rt) return;
        var r = rt.WorldRect();
        var canvas = panel.GetComponentInParent<Canvas>();
        float s = canvas ? canvas!.scaleFactor : 1f;
        // A target in the lower half gets the arrow above it, pointing down; one in the upper half gets it below.
        bool low = r.center.y < Screen.height / 2f;
        var arrow = panel.transform.Find(TutorialScreens.ARROW);
        if (arrow)
        {
            arrow!.position = new Vector3(r.center.x, low ? r.yMax + ARROW_GAP * s : r.yMin - ARROW_GAP * s, 0);
            arrow.localScale = new Vector3(1, low ? 1 : -1, 1);
            arrow.localEulerAngles = Vector3.zero;
            // A label right above (or below) the target, like the card count over the reward's OK, would sit under
            // the arrow: point from the target's roomier side instead.
            if (CoversLabel((RectTransform)arrow, rt.transform))
            {
                bool right = Screen.width - r.xMax >= r.xMin;
                arrow.position = new Vector3(right ? r.xMax + ARROW_GAP * s : r.xMin - ARROW_GAP * s, r.center.y, 0);
                arrow.localScale = Vector3.one;
                arrow.localEulerAngles = new Vector3(0, 0, right ? -90 : 90);
            }
        }
        var card = panel.transform.Find(TutorialScreens.CARD);
        if (card)
        {
            // Under a target in the lower half when the screen has room for it there, so it does not cover what the
            // target belongs to (the reward card above its OK); else beside the arrow.
            float below = r.yMin - CARD_SPACE * s;
            bool roomBelow = below - CARD_FIT * s >= 0f;
            float y = low ? (roomBelow ? below : r.yMax + CARD_GAP * s) : r.yMin - CARD_GAP * s;
            y = Mathf.Clamp(y, CARD_HALF * s, Screen.height - CARD_HALF * s);
            card!.position = new Vector3(Screen.width / 2f, y, 0);
        }
    }

    static bool CoversLabel(RectTransform arrow, Transform target)
    {
        var scope = target.parent;
        if (scope == null) return false;
        var spot = arrow.WorldRect();
        // Only the target's own screen counts: labels of screens underneath are covered anyway.
        foreach (var label in EngineObject.FindObjectsOfType<Text>())
        {
            var t = label.transform;
            if (string.IsNullOrEmpty(label.text) || !t.IsChildOf(scope) || t.IsChildOf(target)) continue;
            if (t is RectTransform lr && lr.WorldRect().Overlaps(spot)) return true;
        }
        return false;
    }
}
