namespace Nimbral.Engine;

/// <summary>Anything with a settable colour that tweens may fade or tint (UI graphics join through this).</summary>
public interface IColorTarget
{
    Color color { get; set; }
}

/// <summary>Reads and writes the colour of whatever on an object carries one.</summary>
internal readonly record struct ColorAccess(Func<Color> Get, Action<Color> Set)
{
    /// <summary>The object's SpriteRenderer, other colour target or TextMesh; a detached colour when it has none.</summary>
    public static ColorAccess Of(GameObject go)
    {
        if (go.GetComponent<SpriteRenderer>() is { } sr) return new(() => sr.color, v => sr.color = v);
        if (go.GetComponent<IColorTarget>() is { } ct) return new(() => ct.color, v => ct.color = v);
        if (go.GetComponent<TextMesh>() is { } tm) return new(() => tm.color, v => tm.color = v);
        var own = Color.white;
        return new(() => own, v => own = v);
    }

    public float Alpha { get => Get().a; set { var c = Get(); c.a = value; Set(c); } }
}
