namespace Nimbral;

/// <summary>What stones and trap elements share of the shot damage rule: no defence, full attack, a flash.</summary>
public static class HazardHits
{
    /// <summary>
    /// The damage a stay contact deals when its tick starts and the tick's own damage: a beam ticks
    /// <paramref name="beamTick"/>, a ray deals the plane's attack at once, a wave 50 at once.
    /// </summary>
    public static (int first, int tick) StayOpening(string tag, int beamTick)
    {
        if (tag == ListTag.TAG_DAN3) return (0, beamTick);
        if (tag == ListTag.TAG_BULLET9) return (BossRules.PlaneAttack, 0);
        return (50, 0);
    }

    /// <summary>The HP bar: shown from the first loss, its width the share of health left, its depth flattened.</summary>
    public static void ScaleBar(GameObject? bar, Transform? scaled, int current, int full, bool flatten)
    {
        if (current < full && bar != null && bar && !bar.activeSelf) bar.SetActive(true);
        if (scaled == null || !scaled) return;
        var s = scaled.localScale;
        float share = full > 0 ? (float)current / full : 0f;
        scaled.localScale = flatten ? new Vector3(share, s.y, 0f) : new Vector3(share, 1f, 1f);
    }
}
