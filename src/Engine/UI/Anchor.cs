namespace Nimbral.Engine;

/// <summary>
/// Where an element sits in its parent. Point anchors put the pivot on that point, so x and y are offsets
/// from that edge or corner; stretch anchors span the parent along their axes (w and h then add to the span).
/// </summary>
public enum Anchor
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
    /// <summary>Fills the parent; w and h shrink (negative) or grow it.</summary>
    Stretch,
    /// <summary>Full width along the top edge.</summary>
    StretchTop,
    /// <summary>Full width along the bottom edge.</summary>
    StretchBottom,
    /// <summary>Full width through the middle.</summary>
    StretchMiddle,
    /// <summary>Full height along the left edge.</summary>
    StretchLeft,
    /// <summary>Full height along the right edge.</summary>
    StretchRight,
}

/// <summary>Places rectangles by <see cref="Anchor"/>.</summary>
public static class AnchorPlacement
{
    /// <summary>Sets anchors, pivot, offset and size.</summary>
    public static void Place(RectTransform rt, Anchor anchor, float x, float y, float w, float h)
    {
        var (min, max, pivot) = Frame(anchor);
        rt.anchorMin = min;
        rt.anchorMax = max;
        rt.pivot = pivot;
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = new Vector2(x, y);
    }

    /// <summary>Anchors and pivot of an anchor kind.</summary>
    public static (Vector2 min, Vector2 max, Vector2 pivot) Frame(Anchor anchor)
    {
        static (Vector2, Vector2, Vector2) P(float x, float y) => (new(x, y), new(x, y), new(x, y));
        return anchor switch
        {
            Anchor.TopLeft => P(0, 1),
            Anchor.Top => P(0.5f, 1),
            Anchor.TopRight => P(1, 1),
            Anchor.Left => P(0, 0.5f),
            Anchor.Center => P(0.5f, 0.5f),
            Anchor.Right => P(1, 0.5f),
            Anchor.BottomLeft => P(0, 0),
            Anchor.Bottom => P(0.5f, 0),
            Anchor.BottomRight => P(1, 0),
            Anchor.Stretch => (Vector2.zero, Vector2.one, new(0.5f, 0.5f)),
            Anchor.StretchTop => (new(0, 1), new(1, 1), new(0.5f, 1)),
            Anchor.StretchBottom => (new(0, 0), new(1, 0), new(0.5f, 0)),
            Anchor.StretchMiddle => (new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f)),
            Anchor.StretchLeft => (new(0, 0), new(0, 1), new(0, 0.5f)),
            Anchor.StretchRight => (new(1, 0), new(1, 1), new(1, 0.5f)),
            _ => P(0.5f, 0.5f),
        };
    }
}
