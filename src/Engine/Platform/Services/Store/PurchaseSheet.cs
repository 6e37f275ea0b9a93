/*
 * Asks the player to confirm or cancel one purchase. The overlay host calls Tick on each update
 * until it returns true, and Draw when it collects the frame; both run Layout first, so the
 * buttons exist and follow the current screen size. A choice goes through Finish to the answer
 * callback, and the host then removes the sheet.
 */
namespace Nimbral.Engine;

/// <summary>
/// The desktop's stand-in for the platform's payment sheet: the product, its price, and Buy or Cancel.
/// Back cancels, as it closes a real payment sheet.
/// </summary>
internal sealed class PurchaseSheet(Product product, Action<bool> answer) : IOverlaySheet
{
    OverlayButton? buy, cancel;

    void Layout()
    {
        var w = Screen.width;
        var h = Screen.height;
        // On a screen 1000 pixels wide the panel is 800 wide and each button 304, with centres at
        // 676 and 324, which leaves a gap of 48 between them.
        var panelW = w * 0.8f;
        var buttonSize = new Vector2(panelW * 0.38f, h * 0.06f);
        var y = h * 0.5f - h * 0.09f;
        // Created once and only moved afterwards, because a button remembers between frames that a
        // press began on it.
        buy ??= new OverlayButton(default, default);
        cancel ??= new OverlayButton(default, default);
        buy.center = new Vector2(w * 0.5f + panelW * 0.22f, y);
        cancel.center = new Vector2(w * 0.5f - panelW * 0.22f, y);
        buy.size = cancel.size = buttonSize;
    }

    public bool Tick()
    {
        Layout();
        if (Runtime.Current.input.KeyDown(KeyCode.Escape) || cancel!.Tapped()) { Finish(false); return true; }
        if (buy!.Tapped()) { Finish(true); return true; }
        return false;
    }

    void Finish(bool bought)
    {
        Debug.Log($"Store: the player {(bought ? "confirmed" : "cancelled")} the purchase of '{product.definition.id}'.");
        answer(bought);
    }

    public void Draw(ServiceDrawing draw)
    {
        Layout();
        var w = Screen.width;
        var h = Screen.height;
        var mid = new Vector2(w * 0.5f, h * 0.5f);
        var panel = new Vector2(w * 0.8f, h * 0.3f);
        draw.Dim(0.6f);
        draw.Sprite("ui/panel", mid, panel, Color.white, sliced: true);
        // Falls back to the product id when the catalogue gave no title.
        var title = product.metadata.localizedTitle.Length > 0 ? product.metadata.localizedTitle : product.definition.id;
        var line = new Vector2(panel.x * 0.9f, h * 0.05f);
        // Light type: the panel is the game's dark navy.
        draw.Text("Confirm purchase", mid + new Vector2(0, panel.y * 0.36f), line, h * 0.028f, UIPalette.Muted);
        draw.Text(title, mid + new Vector2(0, panel.y * 0.18f), line, h * 0.03f, UIPalette.Text);
        draw.Text(product.metadata.localizedPriceString, mid + new Vector2(0, panel.y * 0.02f), line, h * 0.032f, UIPalette.Gold);
        draw.Button(cancel!, "Cancel", new Color(0.55f, 0.55f, 0.6f, 1f));
        draw.Button(buy!, "Buy", new Color(0.2f, 0.6f, 0.25f, 1f));
    }
}
