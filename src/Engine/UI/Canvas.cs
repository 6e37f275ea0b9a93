namespace Nimbral.Engine;

public enum RenderMode { ScreenSpaceOverlay, WorldSpace }

/// <summary>How a screen canvas turns its reference size into screen pixels.</summary>
public enum ScreenMatchMode
{
    /// <summary>The whole reference area fits on the screen (scale = the smaller of width and height ratios); the canvas grows along the other axis.</summary>
    Expand,
    /// <summary>The reference width fills the screen width.</summary>
    MatchWidth,
    /// <summary>The reference height fills the screen height.</summary>
    MatchHeight,
}

/// <summary>
/// The root of a UI tree, or a nested canvas that sorts its subtree on its own (<see cref="overrideSorting"/>).
/// A screen canvas is laid out in canvas units of a portrait reference size (540×960) scaled to the screen,
/// so its world space is screen pixels. Draw and hit order: sorting layer, then order, then hierarchy.
/// </summary>
public sealed class Canvas : Behaviour
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    public string sortingLayerName = SortingLayer.DEFAULT;
    public int sortingOrder;
    /// <summary>For a nested canvas: sort its subtree by this canvas's own layer and order.</summary>
    public bool overrideSorting;
    public Vector2 referenceResolution = new(Screen.REFERENCE_WIDTH, Screen.REFERENCE_HEIGHT);
    public ScreenMatchMode screenMatchMode = ScreenMatchMode.Expand;

    SortingLayer.Lookup layerLookup;

    public int sortingLayerValue => layerLookup.ValueOf(sortingLayerName);

    /// <summary>Screen pixels per canvas unit (1 for world canvases and nested ones take their root's).</summary>
    public float scaleFactor
    {
        get
        {
            var root = rootCanvas;
            if (root.renderMode != RenderMode.ScreenSpaceOverlay) return 1f;
            var sx = Screen.width / MathF.Max(1f, root.referenceResolution.x);
            var sy = Screen.height / MathF.Max(1f, root.referenceResolution.y);
            return root.screenMatchMode switch
            {
                ScreenMatchMode.MatchWidth => sx,
                ScreenMatchMode.MatchHeight => sy,
                _ => MathF.Min(sx, sy),
            };
        }
    }

    /// <summary>No live canvas above this one.</summary>
    public bool isRootCanvas => ParentCanvas() == null;

    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var p = ParentCanvas(); p != null; p = p.ParentCanvas()) c = p;
            return c;
        }
    }

    public RectTransform? rectTransform => transform as RectTransform;

    Canvas? ParentCanvas()
    {
        for (var t = transform.parent; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c != null && c.enabled) return c;
        }
        return null;
    }

    /// <summary>Fits a root screen canvas to the screen: sized in canvas units, scaled to pixels, centred.</summary>
    internal void FitToScreen()
    {
        if (renderMode != RenderMode.ScreenSpaceOverlay || transform is not RectTransform rt) return;
        var s = scaleFactor;
        var size = new Vector2(Screen.width / s, Screen.height / s);
        if (rt.anchorMin != Vector2.zero) rt.anchorMin = Vector2.zero;
        if (rt.anchorMax != Vector2.zero) rt.anchorMax = Vector2.zero;
        if (rt.pivot != new Vector2(0.5f, 0.5f)) rt.pivot = new Vector2(0.5f, 0.5f);
        if (rt.sizeDelta.x != size.x || rt.sizeDelta.y != size.y) rt.sizeDelta = size;
        var ps = rt.parent.Live()?.lossyScale ?? Vector3.one;
        var scale = new Vector3(s / (ps.x == 0 ? 1 : ps.x), s / (ps.y == 0 ? 1 : ps.y), 1f);
        if (rt.localScale != scale) rt.localScale = scale;
        var centre = new Vector3(Screen.width / 2f, Screen.height / 2f, 0f);
        rt.SyncChain();
        if (rt.position != centre) rt.position = centre;
        if (rt.rotation != Quaternion.identity) rt.rotation = Quaternion.identity;
        rt.Sync();
    }

    internal override void EngineEnable() => UIWorld.Current.AddCanvas(this);
    internal override void EngineDisable() => UIWorld.Current.RemoveCanvas(this);
}

/// <summary>Fades and locks a UI subtree: its alpha multiplies the subtree's colours.</summary>
public sealed class CanvasGroup : Behaviour
{
    float alphaValue = 1f;

    public float alpha { get => alphaValue; set => alphaValue = Mathf.Clamp01(value); }
    internal override void CopyStateFrom(Component source, ObjectCopy copy) => alphaValue = ((CanvasGroup)source).alphaValue;
    /// <summary>When false, the subtree's buttons and toggles ignore the pointer.</summary>
    public bool interactable = true;
    /// <summary>When false, the subtree's graphics are not raycast targets.</summary>
    public bool blocksRaycasts = true;
    /// <summary>Ignore groups further up.</summary>
    public bool ignoreParentGroups;
}

/// <summary>Clips its subtree to its own rectangle (scroll view viewports).</summary>
public sealed class RectMask2D : Behaviour { }

/// <summary>Gives a text an outline (or a shadow) on the desktop.</summary>
public sealed class Outline : Behaviour
{
    public Color effectColor = new(0f, 0f, 0f, 0.5f);
}
