/*
 * Builds the market panel and binds its buttons directly to MarketController methods, so the
 * controller is added before any of them. Each slot is a card whose widgets are kept in a
 * UIItemMarket, and the controller's listItem holds these in slot order. A slot's row and column
 * decide both its place and the purchase method it calls.
 */
namespace Nimbral;

public static partial class RewardScreens
{
    /// <summary>The "MarketPanel": three gold slots and six crystal slots, the refresh countdown and the paid reset.</summary>
    public static GameObject MarketPanel(Canvas canvas)
    {
        var (root, box, close) = Frame(canvas, "MarketPanel", "MARKET", 510, 880);
        var c = root.Add<MarketController>(m =>
        {
            m.sprCostGold = Sprite.Named(MenuSprites.COIN);
            m.sprCostCrystal = Sprite.Named(MenuSprites.CRYSTAL);
            // These pictures are told apart only by position, so reordering them changes what the
            // controller finds at each index.
            m.listSprItem = new[] { Sprite.Named(RewardSprites.MISSILE), Sprite.Named(RewardSprites.SUPPORT), Sprite.Named(RewardSprites.SHIELD) };
            m.listSprPlane = PlaneSprites();
        });
        close.onClick.AddListener(c.CloseMarket);
        var bar = box.Panel("TimeBar", Anchor.Top, 0, -96, 440, 50, color: new Color(0.05f, 0.08f, 0.18f));
        Caption(bar, "Label", -90, 0, 220, 20, "NEW GOODS IN", UIPalette.Muted);
        c.txtTime = Caption(bar, "Time", 100, 0, 160, 26, "02:00:00", UIPalette.Green);
        for (int slot = 0; slot < MarketController.SLOT_COUNT; slot++)
        {
            // Slot 5 is row 1, column 2, so it lands at x = 152 and y = -29.
            int row = slot / 3, col = slot % 3;
            c.listItem.Add(Slot(box, c, slot, -152 + col * 152, 176 - row * 205));
        }
        var reset = box.Button("Reset", UIPalette.BUTTON_SPRITE, "", c.ResetShop, Anchor.Bottom, 0, 22, 260, 64, color: violet);
        // The caption is fixed text, number included; nothing here reads it from MarketController.
        Caption(reset, "Text", -22, 0, 160, 24, "REFRESH  10").gameObject.Add<Outline>();
        reset.Image("Crystal", MenuSprites.CRYSTAL, Anchor.Right, -28, 0, 32, 32);
        return root;
    }

    static UIItemMarket Slot(Image box, MarketController c, int slot, float x, float y)
    {
        var card = box.Panel("Slot" + slot, Anchor.Center, x, y, 144, 196, color: new Color(0.07f, 0.1f, 0.22f));
        var view = card.gameObject.AddComponent<UIItemMarket>();
        card.Image("Glow", RewardSprites.GLOW, Anchor.Center, 0, 38, 110, 110, new Color(0.4f, 0.7f, 1f, 0.35f));
        view.iconItem = card.Image("Item", RewardSprites.MISSILE, Anchor.Center, 0, 40, 72, 72);
        view.iconCard = card.Image("Card", MenuSprites.Plane(1), Anchor.Center, 0, 40, 84, 84);
        view.txtName = Caption(card, "Name", 0, -18, 136, 16);
        view.txtNumber = Caption(card, "Number", 40, 74, 60, 20, "", gold);
        view.txtNumber.gameObject.Add<Outline>();
        int row = slot / 3, idList = slot % 3;
        // Slot 7 gives row 2 and idList 1, so it calls ClickBuyRow3(1). Any row past the second
        // ends there too: a slot 9 would repeat slot 6's call, so adding a row needs a new branch.
        Action buy = row == 0 ? () => c.ClickBuyRow1(idList) : row == 1 ? () => c.ClickBuyRow2(idList) : () => c.ClickBuyRow3(idList);
        view.btnBuy = card.Button("Buy", UIPalette.BUTTON_SPRITE, "", buy, Anchor.Bottom, 0, 8, 128, 50, color: UIPalette.Green);
        view.imgCost = view.btnBuy.Image("Currency", MenuSprites.COIN, Anchor.Left, 22, 0, 28, 28);
        view.txtCost = Caption(view.btnBuy, "Cost", 14, 0, 90, 22);
        view.txtCost.gameObject.Add<Outline>();
        // Added last, so when shown it draws over the whole card, Buy button included.
        var sold = card.Panel("Sold", Anchor.Stretch, color: new Color(0.02f, 0.03f, 0.08f, 0.78f));
        var stamp = Caption(sold, "Text", 0, 0, 140, 28, "SOLD", new Color(1f, 0.35f, 0.35f));
        stamp.gameObject.Add<Outline>();
        view.disable = sold.gameObject;
        sold.gameObject.SetActive(false);
        return view;
    }
}
