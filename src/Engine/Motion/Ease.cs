/*
 * Turns a tween's linear progress into eased progress through a stateless switch on the chosen
 * curve. Evaluate settles both ends before the switch, so the formulas only shape what lies
 * between. Back and elastic curves leave the 0..1 range on the way, so callers must accept values
 * outside it.
 */
namespace Nimbral.Engine;

/// <summary>The shape of a tween's progress over time.</summary>
public enum Ease
{
    /// <summary>
    /// Has no arm of its own in Evaluate: it takes the default one, which returns t unchanged.
    /// </summary>
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>Easing curves: each maps progress 0..1 to eased progress, with 0 → 0 and 1 → 1 exactly.</summary>
public static class Easing
{
    const float BACK = 1.70158f;
    /// <summary>
    /// InOutBack halves each half's height; the larger factor keeps its dip near -0.1, the same as
    /// InBack's.
    /// </summary>
    const float BACK_IN_OUT = BACK * 1.525f;
    /// <summary>
    /// Multiplies the angle: with t * 10, one full swing takes 0.3 of the progress.
    /// </summary>
    const float ELASTIC_PERIOD = 2f * MathF.PI / 3f;
    const float ELASTIC_IN_OUT_PERIOD = 2f * MathF.PI / 4.5f;

    /// <summary>The eased value of progress <paramref name="t"/> (clamped to 0..1).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The elastic formulas miss their ends slightly (OutElastic gives about 1.0005 at 1), so
        // exact ends depend on these returns.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ELASTIC_PERIOD),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ELASTIC_PERIOD) + 1f,
            Ease.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ELASTIC_IN_OUT_PERIOD)) / 2f
                : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ELASTIC_IN_OUT_PERIOD) / 2f + 1f,
            Ease.InBack => (BACK + 1f) * t * t * t - BACK * t * t,
            Ease.OutBack => 1f + (BACK + 1f) * Cube(t - 1f) + BACK * (t - 1f) * (t - 1f),
            Ease.InOutBack => t < 0.5f
                ? 4f * t * t * ((BACK_IN_OUT + 1f) * 2f * t - BACK_IN_OUT) / 2f
                : ((2f * t - 2f) * (2f * t - 2f) * ((BACK_IN_OUT + 1f) * (2f * t - 2f) + BACK_IN_OUT) + 2f) / 2f,
            Ease.InBounce => 1f - Bounce(1f - t),
            Ease.OutBounce => Bounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - Bounce(1f - 2f * t)) / 2f : (1f + Bounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    /// <summary>
    /// Keeps the sign, which OutBack needs for its negative t - 1.
    /// </summary>
    static float Cube(float x) => x * x * x;

    // Four falling arcs, each a parabola touching 1 at its end.
    static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // Shifting t centres the arc on its low point: 0.5 becomes about -0.045, giving 0.7656.
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
