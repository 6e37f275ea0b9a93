namespace Nimbral.Engine;

/// <summary>Anything with a settable colour that tweens may fade or tint (UI graphics join through this).</summary>
public interface IColorTarget
{
    Color color { get; set; }
}
