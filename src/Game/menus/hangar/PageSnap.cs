namespace Nimbral;

/// <summary>The page-snapping steps the hangar's carousels share: the nearest page and one frame of the glide.</summary>
public static class PageSnap
{
    /// <summary>The page whose position is nearest the content's, or <paramref name="current"/> when there are none.</summary>
    public static int Nearest(IReadOnlyList<Vector2> pages, Vector2 now, int current)
    {
        int nearest = current;
        float best = float.MaxValue;
        for (int i = 0; i < pages.Count; i++)
        {
            float d = (pages[i] - now).sqrMagnitude;
            if (d < best) { best = d; nearest = i; }
        }
        return nearest;
    }

    /// <summary>Moves the content one frame towards its page; true when it has arrived (the scroll view then stops).</summary>
    public static bool Glide(Transform content, Vector2 to, float decelerationRate, ScrollRect? view)
    {
        float factor = Mathf.Min(decelerationRate * Time.deltaTime, 1f);
        var next = Vector2.Lerp(content.localPosition, to, factor);
        content.localPosition = next;
        if ((next - to).sqrMagnitude >= 0.25f) return false;
        content.localPosition = to;
        if (view) view!.velocity = Vector2.zero;
        return true;
    }
}
