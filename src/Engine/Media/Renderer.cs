namespace Nimbral.Engine;

/// <summary>Something drawn in the world, ordered by sorting layer and order.</summary>
public abstract class Renderer : Behaviour
{
    public string sortingLayerName = SortingLayer.DEFAULT;
    public int sortingOrder;

    SortingLayer.Lookup layerLookup;

    public int sortingLayerValue => layerLookup.ValueOf(sortingLayerName);
    /// <summary>Drawn this frame: live and enabled.</summary>
    public bool isVisible => isActiveAndEnabled;
}

public enum SpriteDrawMode { Simple, Sliced, Tiled }

/// <summary>Draws a named sprite at its object's transform.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;
    public SpriteDrawMode drawMode;
    /// <summary>Drawn size in world units for sliced and tiled modes; simple mode uses the sprite's size.</summary>
    public Vector2 size = Vector2.one;
    /// <summary>Scrolls the picture inside its rectangle (tiled backgrounds), in fractions of the picture.</summary>
    public Vector2 textureOffset;

    /// <summary>Sets the sprite by name.</summary>
    public string spriteName { get => sprite?.name ?? ""; set => sprite = string.IsNullOrEmpty(value) ? null : Sprite.Named(value); }

    internal override void EngineEnable() => WorldDrawSource.Current.Enlist(this);
    internal override void EngineDisable() => WorldDrawSource.Current.Delist(this);
}

/// <summary>Text placed in the world (floating scores).</summary>
public sealed class TextMesh : Renderer
{
    public string text = "";
    public int fontSize = 32;
    /// <summary>World units per font pixel.</summary>
    public float characterSize = 0.02f;
    public Color color = Color.white;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public bool outline = true;

    internal override void EngineEnable() => WorldDrawSource.Current.Enlist(this);
    internal override void EngineDisable() => WorldDrawSource.Current.Delist(this);
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
