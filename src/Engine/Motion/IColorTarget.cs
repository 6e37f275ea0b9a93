namespace Nimbral.Engine;

/// <summary>Anything with a settable colour that tweens may fade or tint (UI graphics join through this).</summary>
public interface IColorTarget
{
    Color color { get; set; }
}

/// <summary>
/// Reads and writes the colour of whatever on an object carries one. A plain value holding the component itself,
/// so a fade started many times a second makes nothing.
/// </summary>
internal readonly struct ColorAccess
{
    readonly SpriteRenderer? sprite;
    readonly TextMesh? text;
    readonly IColorTarget? other;

    ColorAccess(SpriteRenderer? sprite, TextMesh? text, IColorTarget? other)
    {
        this.sprite = sprite;
        this.text = text;
        this.other = other;
    }

    /// <summary>
    /// The object's SpriteRenderer, other colour target or TextMesh. An object with none reads as white and drops what
    /// is set: nothing shows it, and a fade of it still runs its course.
    /// </summary>
    public static ColorAccess Of(GameObject go)
    {
        if (go.GetComponent<SpriteRenderer>() is { } sr) return new(sr, null, null);
        if (go.GetComponent<IColorTarget>() is { } ct) return new(null, null, ct);
        if (go.GetComponent<TextMesh>() is { } tm) return new(null, tm, null);
        return default;
    }

    public Color Get()
    {
        if (!ReferenceEquals(sprite, null)) return sprite.color;
        if (!ReferenceEquals(text, null)) return text.color;
        return other is null ? Color.white : other.color;
    }

    public void Set(Color value)
    {
        if (!ReferenceEquals(sprite, null)) sprite.color = value;
        else if (!ReferenceEquals(text, null)) text.color = value;
        else if (other is not null) other.color = value;
    }

    public float Alpha { get => Get().a; set { var c = Get(); c.a = value; Set(c); } }
}
