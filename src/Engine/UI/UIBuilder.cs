namespace Nimbral.Engine;

/// <summary>
/// Scene-builder helpers, so a builder reads like the screen's outline:
/// <c>var c = scene.Canvas("Canvas", SortingLayer.DEFAULT); c.Label("Tip", Anchor.Bottom, y: 160, size: 28);</c>
/// Sizes and offsets are in canvas units (540×960 portrait reference). A size of 0 means "the natural one":
/// the parent's span for stretch anchors, the sprite's size for images, a line of text for labels.
/// </summary>
public static class UIBuilder
{
    /// <summary>A root screen canvas on a sorting layer.</summary>
    public static Canvas Canvas(this Scene scene, string name, string sortingLayer = SortingLayer.DEFAULT, int order = 0)
    {
        using (Runtime.Current.BuildScope())
        {
            var go = new GameObject(name, scene);
            var rt = new RectTransform();
            go.ReplaceTransform(rt);
            var canvas = go.Add<Canvas>(c => { c.sortingLayerName = sortingLayer; c.sortingOrder = order; });
            canvas.FitToScreen();
            return canvas;
        }
    }

    /// <summary>A canvas under an object of the world (health bars): <paramref name="unitsPerPixel"/> world units per canvas unit.</summary>
    public static Canvas WorldCanvas(this Component parent, string name, float w, float h, float unitsPerPixel = 0.01f, string sortingLayer = SortingLayer.GAMEPLAY, int order = 0)
    {
        var rt = NewRect(parent, name);
        rt.sizeDelta = new Vector2(w, h);
        rt.localScale = new Vector3(unitsPerPixel, unitsPerPixel, 1);
        return rt.gameObject.Add<Canvas>(c => { c.renderMode = RenderMode.WorldSpace; c.sortingLayerName = sortingLayer; c.sortingOrder = order; });
    }

    /// <summary>Gives an element its own sorting (a tutorial target lifted above a dark overlay).</summary>
    public static Canvas AddSorting(this Component target, string sortingLayer, int order = 0) =>
        target.gameObject.Add<Canvas>(c => { c.overrideSorting = true; c.sortingLayerName = sortingLayer; c.sortingOrder = order; });

    /// <summary>Turns a fresh template or root object into a UI rectangle (before it gets children).</summary>
    public static RectTransform MakeRect(this GameObject go)
    {
        if (go.transform is RectTransform existing) return existing;
        var rt = new RectTransform();
        go.ReplaceTransform(rt);
        return rt;
    }

    /// <summary>An empty rectangle (a group to place others in).</summary>
    public static RectTransform Rect(this Component parent, string name, Anchor anchor = Anchor.Center, float x = 0, float y = 0, float w = 0, float h = 0)
    {
        var rt = NewRect(parent, name);
        AnchorPlacement.Place(rt, anchor, x, y, w, h);
        return rt;
    }

    /// <summary>A nine-slice panel.</summary>
    public static Image Panel(this Component parent, string name, Anchor anchor = Anchor.Stretch, float x = 0, float y = 0, float w = 0, float h = 0,
        string sprite = UIPalette.PANEL_SPRITE, Color? color = null)
    {
        var rt = parent.Rect(name, anchor, x, y, w, h);
        return rt.gameObject.Add<Image>(i => { i.spriteName = sprite; i.type = ImageType.Sliced; i.color = color ?? Color.white; });
    }

    /// <summary>A text label; it does not catch the pointer.</summary>
    public static Text Label(this Component parent, string name, Anchor anchor = Anchor.Center, float x = 0, float y = 0, float w = 0, float h = 0,
        int size = 28, string text = "", TextAnchor align = TextAnchor.MiddleCenter, Color? color = null)
    {
        (w, h) = Natural(anchor, w, h, 480, size * 1.5f);
        var rt = parent.Rect(name, anchor, x, y, w, h);
        return rt.gameObject.Add<Text>(t =>
        {
            t.text = text; t.fontSize = size; t.alignment = align; t.color = color ?? UIPalette.Text; t.raycastTarget = false;
        });
    }

    /// <summary>A sprite; without a size it takes the sprite's own.</summary>
    public static Image Image(this Component parent, string name, string sprite, Anchor anchor = Anchor.Center, float x = 0, float y = 0, float w = 0, float h = 0, Color? color = null)
    {
        var s = Sprite.Named(sprite);
        (w, h) = Natural(anchor, w, h, s.size.x, s.size.y);
        var rt = parent.Rect(name, anchor, x, y, w, h);
        return rt.gameObject.Add<Image>(i => { i.sprite = s; i.color = color ?? Color.white; });
    }

    /// <summary>A filled image (bars, radial timers) at the given share.</summary>
    public static Image FilledImage(this Component parent, string name, string sprite, FillMethod method, float amount, Anchor anchor = Anchor.Center,
        float x = 0, float y = 0, float w = 0, float h = 0, Color? color = null)
    {
        var img = parent.Image(name, sprite, anchor, x, y, w, h, color);
        img.type = ImageType.Filled;
        img.fillMethod = method;
        img.fillAmount = amount;
        return img;
    }

    public static RawImage RawImage(this Component parent, string name, Texture2D? texture, Anchor anchor = Anchor.Center, float x = 0, float y = 0, float w = 0, float h = 0)
    {
        (w, h) = Natural(anchor, w, h, 128, 128);
        var rt = parent.Rect(name, anchor, x, y, w, h);
        return rt.gameObject.Add<RawImage>(r => r.texture = texture);
    }

    /// <summary>A button with a sprite, an optional caption and an optional click listener.</summary>
    public static Button Button(this Component parent, string name, string sprite = UIPalette.BUTTON_SPRITE, string text = "", Action? onClick = null,
        Anchor anchor = Anchor.Center, float x = 0, float y = 0, float w = 0, float h = 0, int size = 30, Color? color = null)
    {
        (w, h) = Natural(anchor, w, h, 240, 80);
        var rt = parent.Rect(name, anchor, x, y, w, h);
        var img = rt.gameObject.Add<Image>(i => { i.spriteName = sprite; i.type = ImageType.Sliced; i.color = color ?? UIPalette.Button; });
        var button = rt.gameObject.Add<Button>(b => b.targetGraphic = img);
        if (onClick is not null) button.onClick.AddListener(onClick);
        if (text.Length > 0) rt.Label("Text", Anchor.Stretch, size: size, text: text).gameObject.Add<Outline>();
        return button;
    }

    /// <summary>A box with a check mark and a caption; pass a group to make it one of a set.</summary>
    public static Toggle Toggle(this Component parent, string name, string text, bool isOn = false, Action<bool>? onChanged = null, ToggleGroup? group = null,
        Anchor anchor = Anchor.Center, float x = 0, float y = 0, float w = 0, float h = 0, int size = 28)
    {
        (w, h) = Natural(anchor, w, h, 260, 56);
        var rt = parent.Rect(name, anchor, x, y, w, h);
        rt.gameObject.Add<Image>(i => i.color = Color.clear); // the whole row takes the press
        var box = rt.Panel("Background", Anchor.Left, 0, 0, h - 8, h - 8, color: UIPalette.Edge);
        var mark = box.Panel("Checkmark", Anchor.Stretch, 0, 0, -16, -16, UIPalette.WHITE_SPRITE, UIPalette.Cyan);
        mark.raycastTarget = false;
        rt.Label("Label", Anchor.Stretch, (h + 4) / 2, 0, -(h + 4), 0, size, text, TextAnchor.MiddleLeft);
        var toggle = rt.gameObject.Add<Toggle>(t => { t.targetGraphic = box; t.graphic = mark; t.group = group; });
        toggle.SetIsOnWithoutNotify(isOn);
        if (onChanged is not null) toggle.onValueChanged.AddListener(onChanged);
        return toggle;
    }

    /// <summary>A group that keeps one of its toggles on.</summary>
    public static ToggleGroup ToggleGroup(this Component parent, string name, bool allowSwitchOff = false, Anchor anchor = Anchor.Stretch,
        float x = 0, float y = 0, float w = 0, float h = 0)
    {
        var rt = parent.Rect(name, anchor, x, y, w, h);
        return rt.gameObject.Add<ToggleGroup>(g => g.allowSwitchOff = allowSwitchOff);
    }

    /// <summary>
    /// A scroll view: a panel, a clipping "Viewport" and a "Content" of the given length (top-anchored for vertical
    /// lists, left-anchored for horizontal ones). Add the items under <c>view.content</c>.
    /// </summary>
    public static ScrollRect ScrollView(this Component parent, string name, Anchor anchor = Anchor.Center, float x = 0, float y = 0, float w = 0, float h = 0,
        bool horizontal = false, bool vertical = true, float contentW = 0, float contentH = 0, bool scrollbar = false)
    {
        (w, h) = Natural(anchor, w, h, 400, 400);
        var bg = parent.Panel(name, anchor, x, y, w, h, color: UIPalette.Panel);
        var viewport = bg.Rect("Viewport", Anchor.Stretch, 0, 0, scrollbar ? -36 : -16, -16);
        viewport.gameObject.Add<RectMask2D>();
        RectTransform content;
        if (vertical && !horizontal) content = viewport.Rect("Content", Anchor.StretchTop, 0, 0, 0, contentH);
        else if (horizontal && !vertical) content = viewport.Rect("Content", Anchor.StretchLeft, 0, 0, contentW, 0);
        else content = viewport.Rect("Content", Anchor.TopLeft, 0, 0, contentW, contentH);
        var view = bg.gameObject.Add<ScrollRect>(s => { s.content = content; s.viewport = viewport; s.horizontal = horizontal; s.vertical = vertical; });
        if (scrollbar)
        {
            var bar = bg.Scrollbar("Scrollbar", Engine.Scrollbar.Direction.BottomToTop, Anchor.StretchRight, -6, 0, 14, -16);
            bar.scrollRect = view;
            if (vertical) view.verticalScrollbar = bar; else view.horizontalScrollbar = bar;
        }
        return view;
    }

    /// <summary>A scroll bar with a handle.</summary>
    public static Scrollbar Scrollbar(this Component parent, string name, Engine.Scrollbar.Direction direction = Engine.Scrollbar.Direction.BottomToTop,
        Anchor anchor = Anchor.StretchRight, float x = 0, float y = 0, float w = 14, float h = 0)
    {
        var back = parent.Panel(name, anchor, x, y, w, h, UIPalette.WHITE_SPRITE, UIPalette.Edge);
        var handle = back.Panel("Handle", Anchor.Stretch, color: UIPalette.Cyan);
        handle.raycastTarget = false;
        return back.gameObject.Add<Scrollbar>(s => { s.direction = direction; s.handleRect = handle.rectTransform; s.targetGraphic = handle; });
    }

    /// <summary>A one-line text field with a hint.</summary>
    public static InputField InputField(this Component parent, string name, string placeholder = "", Anchor anchor = Anchor.Center,
        float x = 0, float y = 0, float w = 0, float h = 0, int size = 28, int characterLimit = 0)
    {
        (w, h) = Natural(anchor, w, h, 360, 64);
        var bg = parent.Panel(name, anchor, x, y, w, h, color: UIPalette.Edge);
        var hint = bg.Label("Placeholder", Anchor.Stretch, 0, 0, -24, 0, size, placeholder, TextAnchor.MiddleLeft, UIPalette.Muted);
        var text = bg.Label("Text", Anchor.Stretch, 0, 0, -24, 0, size, "", TextAnchor.MiddleLeft);
        return bg.gameObject.Add<InputField>(f => { f.textComponent = text; f.placeholder = hint; f.characterLimit = characterLimit; f.targetGraphic = bg; });
    }

    /// <summary>A 0–100 bar.</summary>
    public static ProgressBar ProgressBar(this Component parent, string name, float value = 100, Anchor anchor = Anchor.Center,
        float x = 0, float y = 0, float w = 0, float h = 0, Color? color = null)
    {
        (w, h) = Natural(anchor, w, h, 300, 24);
        var rt = parent.Rect(name, anchor, x, y, w, h);
        return rt.gameObject.Add<ProgressBar>(p => { p.value = value; p.color = color ?? UIPalette.Green; p.raycastTarget = false; });
    }

    /// <summary>A dark full-screen overlay that catches every press below it.</summary>
    public static Image Overlay(this Component parent, string name, Color? color = null) =>
        parent.Panel(name, Anchor.Stretch, sprite: UIPalette.WHITE_SPRITE, color: color ?? UIPalette.Dim);

    static RectTransform NewRect(Component parent, string name)
    {
        using (Runtime.Current.BuildScope())
        {
            var owner = parent.gameObject;
            var go = new GameObject(name, owner.sceneRef);
            var rt = new RectTransform();
            go.ReplaceTransform(rt);
            rt.SetParent(owner.transform, false);
            return rt;
        }
    }

    /// <summary>A size of 0 along an axis that is not stretched takes the natural size.</summary>
    static (float w, float h) Natural(Anchor anchor, float w, float h, float naturalW, float naturalH) =>
        (w == 0 && !IsStretchX(anchor) ? naturalW : w, h == 0 && !IsStretchY(anchor) ? naturalH : h);

    static bool IsStretchX(Anchor a) => a is Anchor.Stretch or Anchor.StretchTop or Anchor.StretchBottom or Anchor.StretchMiddle;
    static bool IsStretchY(Anchor a) => a is Anchor.Stretch or Anchor.StretchLeft or Anchor.StretchRight;
}
