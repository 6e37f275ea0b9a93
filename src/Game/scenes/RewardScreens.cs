namespace Nimbral;

/// <summary>The hangar's reward panels: card boxes, market, lucky wheel and the seven-day login bonus.</summary>
public static partial class RewardScreens
{
    static readonly Color gold = UIPalette.Gold;
    static readonly Color violet = new(0.61f, 0.42f, 1f);

    /// <summary>A full-screen dim layer with a framed box and a title, and its close button.</summary>
    static (GameObject root, Image box, Button close) Frame(Canvas canvas, string name, string title, float w, float h)
    {
        var root = canvas.Overlay(name);
        // Laid out asleep: the panel's components wake at its first showing, with every field in place.
        root.gameObject.SetActive(false);
        var box = root.Panel("Box", Anchor.Center, 0, 0, w, h);
        var ribbon = box.Panel("Ribbon", Anchor.Top, 0, 6, w - 80, 64, color: UIPalette.Button);
        var t = ribbon.Label("Title", Anchor.Stretch, size: 34, text: title, color: gold);
        t.gameObject.Add<Outline>();
        var close = box.Button("Close", UIPalette.BUTTON_SPRITE, "X", null, Anchor.TopRight, 10, 10, 56, 56, 28, new Color(1f, 0.35f, 0.35f));
        return (root.gameObject, box, close);
    }

    /// <summary>A centred label tall enough for <paramref name="lines"/> lines of its size.</summary>
    static Text Caption(Component parent, string name, float x, float y, float w, int size, string text = "", Color? color = null, int lines = 1) =>
        parent.Label(name, Anchor.Center, x, y, w, size * (1.2f * lines + 0.3f), size: size, text: text, color: color);

    static Sprite?[] PlaneSprites()
    {
        var list = new Sprite?[LoadJsonUpgrade.PLANE_COUNT];
        for (int i = 0; i < list.Length; i++) list[i] = Sprite.Named(MenuSprites.Plane(i + 1));
        return list;
    }
}
