namespace Nimbral;

/// <summary>The look of a stat bar: its colour and its fill per stat point.</summary>
public sealed class ColorImage
{
    public Color colorImg = Color.white;
    public float ratio = 0.001f;

    /// <summary>Stats from this value on use the second look.</summary>
    public const int STRONG = 500;

    /// <summary>Fills <paramref name="bar"/> for <paramref name="value"/> from the look that value calls for.</summary>
    public static void Fill(Image? bar, int value, ColorImage low, ColorImage high, bool withColor)
    {
        if (!bar) return;
        var look = value >= STRONG ? high : low;
        bar!.fillAmount = look.ratio * value;
        if (withColor) bar.color = look.colorImg;
    }
}
