namespace Nimbral.Engine;

/// <summary>The screens' shared colours and sprite names.</summary>
public static class UIPalette
{
    public const string PANEL_SPRITE = "ui/panel";
    public const string BUTTON_SPRITE = "ui/button";
    public const string WHITE_SPRITE = Image.WHITE;

    public static Color Text => new(0.961f, 0.969f, 1f);
    public static Color Panel => new(0.106f, 0.141f, 0.267f);
    public static Color Edge => new(0.227f, 0.298f, 0.561f);
    public static Color Cyan => new(0.31f, 0.82f, 1f);
    public static Color Gold => new(1f, 0.784f, 0.239f);
    public static Color Green => new(0.298f, 0.89f, 0.541f);
    public static Color Orange => new(1f, 0.541f, 0.122f);
    /// <summary>The usual button face (the button sprite is painted light, to be tinted).</summary>
    public static Color Button => new(0.15f, 0.42f, 0.93f);
    public static Color Dim => new(0.02f, 0.03f, 0.08f, 0.72f);
    public static Color Muted => new(0.62f, 0.67f, 0.82f);
}
