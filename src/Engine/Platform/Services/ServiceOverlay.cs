namespace Nimbral.Engine;

/// <summary>A full-screen sheet of a service (purchase confirmation, advert placeholder) on the desktop.</summary>
internal interface IOverlaySheet
{
    /// <summary>One frame of the sheet: reads the pointer and the unscaled clock; true when it is finished.</summary>
    bool Tick();
    void Draw(ServiceDrawing draw);
}

/// <summary>
/// The sheets the services show above everything else. While one is up it takes the pointer: the UI event
/// system asks <see cref="IsBlocking"/> before it hands a touch to the game.
/// </summary>
public static class ServiceOverlay
{
    /// <summary>True while a service sheet is shown, and through the frame in which the last one closed.</summary>
    public static bool IsBlocking => OverlayHost.Existing?.IsBlocking ?? false;

    /// <summary>How many sheets are waiting or shown.</summary>
    public static int SheetCount => OverlayHost.Existing?.Count ?? 0;

    /// <summary>The one check handed to the UI event system (kept so it is registered once).</summary>
    internal static readonly Func<bool> blockCheck = () => IsBlocking;
}

/// <summary>Runs and draws the service sheets of one run, one at a time in the order they were asked for.</summary>
internal sealed class OverlayHost : IFrameSystem, IDrawSource
{
    /// <summary>Above every canvas layer.</summary>
    public const int LAYER = 10000;

    readonly List<IOverlaySheet> sheets = new();
    readonly TimeState time;
    int closedInFrame = -1;

    OverlayHost(TimeState time) => this.time = time;

    public static OverlayHost Current => Runtime.Current.Service(static () =>
    {
        var host = new OverlayHost(Runtime.Current.time);
        Runtime.Current.systems.Add(host);
        DrawSources.Add(host);
        EventSystem.AddInputBlocker(ServiceOverlay.blockCheck);
        return host;
    });

    /// <summary>This run's host if a sheet was ever asked for, else none.</summary>
    public static OverlayHost? Existing =>
        Runtime.Current.services.TryGetValue(typeof(OverlayHost), out var h) ? (OverlayHost)h : null;

    public void Show(IOverlaySheet sheet) => sheets.Add(sheet);
    public int Count => sheets.Count;
    public bool IsBlocking => sheets.Count > 0 || closedInFrame == time.frameCount;

    // Before the systems that come later in the frame (the UI's own pass), so a press that closes a sheet
    // is still counted as the sheet's.
    void IFrameSystem.OnUpdate()
    {
        if (sheets.Count == 0) return;
        var top = sheets[0];
        bool done;
        try { done = top.Tick(); }
        catch (Exception e) { Debug.LogError("A service sheet failed and was closed: " + e.Message); done = true; }
        if (!done) return;
        sheets.Remove(top);
        closedInFrame = time.frameCount;
    }

    void IDrawSource.Collect(DrawList list)
    {
        if (sheets.Count > 0) sheets[0].Draw(new ServiceDrawing(list));
    }
}

/// <summary>Screen-space drawing helpers for the sheets, in screen pixels with y up.</summary>
internal readonly struct ServiceDrawing(DrawList list)
{
    int order => list.items.Count;

    public void Sprite(string sprite, Vector2 center, Vector2 size, Color color, bool sliced = false) => list.Add(new DrawItem
    {
        kind = DrawKind.Sprite, screenSpace = true, layer = OverlayHost.LAYER, order = order,
        sprite = sprite, center = center, size = size, color = color, sliced = sliced,
    });

    public void Text(string text, Vector2 center, Vector2 size, float fontSize, Color color) => list.Add(new DrawItem
    {
        kind = DrawKind.Text, screenSpace = true, layer = OverlayHost.LAYER, order = order,
        text = text, center = center, size = size, fontSize = fontSize, color = color, align = TextAnchor.MiddleCenter,
    });

    /// <summary>The dim layer over the whole screen.</summary>
    public void Dim(float alpha) =>
        Sprite("ui/white", new Vector2(Screen.width / 2f, Screen.height / 2f), new Vector2(Screen.width, Screen.height), new Color(0f, 0f, 0f, alpha));

    public void Button(OverlayButton button, string label, Color tint)
    {
        Sprite("ui/button", button.center, button.size, tint, sliced: true);
        Text(label, button.center, button.size, button.size.y * 0.45f, Color.white);
    }
}

/// <summary>A tappable rectangle of a sheet: it fires when a press that began on it is released on it.</summary>
internal sealed class OverlayButton(Vector2 center, Vector2 size)
{
    public Vector2 center = center;
    public Vector2 size = size;
    bool pressed;

    public bool Contains(Vector2 p) =>
        MathF.Abs(p.x - center.x) <= size.x / 2f && MathF.Abs(p.y - center.y) <= size.y / 2f;

    /// <summary>Reads this frame's pointer; true on the release that completes a tap.</summary>
    public bool Tapped()
    {
        var p = (Vector2)Input.mousePosition;
        if (Input.GetMouseButtonDown(0)) pressed = Contains(p);
        if (!Input.GetMouseButtonUp(0)) return false;
        var hit = pressed && Contains(p);
        pressed = false;
        return hit;
    }
}
