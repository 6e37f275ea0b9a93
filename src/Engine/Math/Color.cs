/*
 * Holds an RGBA colour as four floats and gives the named colours, blending, scaling and text
 * parsing built on them. The arithmetic makes new values and does not clamp channels, so products
 * may leave 0..1. TryParseHtmlString turns markup text into a colour, by hex digits after '#' or
 * else by name through the properties above it. Both equality operators go through the typed
 * Equals, which agrees with GetHashCode.
 */
using System.Globalization;

namespace Nimbral.Engine;

/// <summary>An RGBA colour with channels 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

    public static Color white => new(1, 1, 1, 1);
    public static Color black => new(0, 0, 0, 1);
    public static Color clear => new(0, 0, 0, 0);
    public static Color red => new(1, 0, 0, 1);
    public static Color green => new(0, 1, 0, 1);
    public static Color blue => new(0, 0, 1, 1);
    /// <summary>
    /// Not pure yellow: the name "yellow" parses to this, while "#FFFF00" parses to (1, 1, 0).
    /// </summary>
    public static Color yellow => new(1, 0.92f, 0.016f, 1);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1);
    public static Color grey => gray;
    public static Color cyan => new(0, 1, 1, 1);
    public static Color magenta => new(1, 0, 1, 1);

    public static Color Lerp(Color x, Color y, float t)
    {
        // Holds t to 0..1, so the result stays between x and y; t = 1.5 gives y.
        t = Mathf.Clamp01(t);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    /// <summary>Parses "#RRGGBB", "#RRGGBBAA" or a few colour names, as rich-text tags write them.</summary>
    public static bool TryParseHtmlString(string text, out Color color)
    {
        // Set before any check, so each failing return below hands back white.
        color = white;
        if (string.IsNullOrEmpty(text)) return false;
        if (text[0] == '#')
        {
            var hex = text.AsSpan(1);
            // The length is checked first because TryParse alone would accept shorter numbers such
            // as "#FFF".
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
            // Six digits carry no alpha, so they move up a byte and gain an opaque one: "#FF8000"
            // becomes 0xFF8000FF, read below as 1, 128/255, 0, 1.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
            return true;
        }
        switch (text.ToLowerInvariant())
        {
            case "white": color = white; return true;
            case "black": color = black; return true;
            case "red": color = red; return true;
            case "green": color = green; return true;
            case "blue": color = blue; return true;
            case "yellow": color = yellow; return true;
            case "cyan": color = cyan; return true;
            case "magenta": color = magenta; return true;
            case "grey": case "gray": color = gray; return true;
            case "orange": color = new Color(1f, 0.65f, 0f); return true;
            default: return false;
        }
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    /// <summary>
    /// Scales alpha too, so halving a colour also makes it half as opaque.
    /// </summary>
    public static Color operator *(Color x, float f) => new(x.r * f, x.g * f, x.b * f, x.a * f);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);
    public readonly bool Equals(Color o) => r.Equals(o.r) && g.Equals(o.g) && b.Equals(o.b) && a.Equals(o.a);
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "RGBA({0:F3}, {1:F3}, {2:F3}, {3:F3})", r, g, b, a);
}
