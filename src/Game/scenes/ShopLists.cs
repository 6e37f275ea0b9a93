/*
 * Lays out the shop's four lists and three result pop-ups and keeps the references that UIListItem
 * needs. Build makes everything and returns the object; Wire then copies the stored references
 * into the component, so it must come after Build. The lists are made of rows from Row, the
 * pop-ups come from Message. Taps look the component up through List when they happen, so the
 * lists can be built before it is wired. Table order ties it together: entry i sends id i + 1 and,
 * where its parts are kept, uses slot i.
 */
namespace Nimbral;

/// <summary>The shop's four lists and its pop-ups, with what the list component needs of them.</summary>
internal sealed class ShopLists
{
    public (GameObject root, Image sheet, Button close) item, gold, crystal, combo;
    public Text totalShield = null!, totalSupport = null!, totalRocket = null!;
    /// <summary>
    /// No method of this class sets it, so it has to be assigned before Wire for the component to
    /// get it.
    /// </summary>
    public GameObject? reduce;
    /// <summary>
    /// The sizes match the row tables in the methods below; a table with more rows than its array
    /// would run past the end and throw.
    /// </summary>
    readonly Image[] itemButtons = new Image[4], goldButtons = new Image[3];
    readonly Text[] itemPrices = new Text[4], goldPrices = new Text[3], crystalPrices = new Text[3], offerPrices = new Text[6];
    readonly GameObject[] slots = new GameObject[6];
    GameObject success = null!, success10 = null!, notEnough = null!;
    Text successText = null!;
    Button okSuccess = null!, okSuccess10 = null!, okNotEnough = null!;

    /// <summary>
    /// Turns an instance that tests false, such as a destroyed one, into a plain null, so that the
    /// ?. in the listeners skips the call.
    /// </summary>
    static UIListItem? List => UIListItem.instance ? UIListItem.instance : null;

    /// <summary>The four lists on <paramref name="holder"/> and the result pop-ups on <paramref name="popups"/>.</summary>
    public static ShopLists Build(Component holder, Component popups)
    {
        var l = new ShopLists();
        l.BuildItems(holder);
        l.BuildGold(holder);
        l.BuildCrystal(holder);
        l.BuildCombo(holder);
        l.BuildPopups(popups);
        return l;
    }

    /// <summary>
    /// The price labels of offers 4 and 5 are not handed over: they keep the text BuildCombo gave
    /// them.
    /// </summary>
    public void Wire(UIListItem u)
    {
        u.enableBtn = Sprite.Named(ShopScreens.BUTTON_ON);
        u.disableBtn = Sprite.Named(ShopScreens.BUTTON_OFF);
        (u.buyRocket, u.buySupport, u.buyShield, u.buyX2Gold) = (itemButtons[0], itemButtons[1], itemButtons[2], itemButtons[3]);
        (u.buyItemRocket, u.buyItemSupport, u.buyItemShield, u.buyItemX2) = (itemPrices[0], itemPrices[1], itemPrices[2], itemPrices[3]);
        (u.buy40, u.buy70, u.buy100) = (goldButtons[0], goldButtons[1], goldButtons[2]);
        (u.buyGold1, u.buyGold2, u.buyGold3) = (goldPrices[0], goldPrices[1], goldPrices[2]);
        (u.totalRocket, u.totalSupport, u.totalShield) = (totalRocket, totalSupport, totalShield);
        (u.buyCrystal1, u.buyCrystal2, u.buyCrystal3) = (crystalPrices[0], crystalPrices[1], crystalPrices[2]);
        (u.buyOffer1, u.buyOffer2, u.buyOffer3, u.buyOffer6) = (offerPrices[0], offerPrices[1], offerPrices[2], offerPrices[5]);
        u.popupSuccess = success; u.txtSuccessContent = successText; u.okSuccess = okSuccess;
        u.popupSuccess10 = success10; u.okSuccess10 = okSuccess10;
        u.popupNotEnough = notEnough; u.okNotEnough = okNotEnough;
        u.listPackOffer = slots;
        u.reduce10Percent = reduce;
    }

    // One row of a list: icon, name, a detail line and a buy button with a price.
    static (Image button, Text price, Text detail) Row(Image sheet, int index, string icon, string name, string detail, string priceIcon, string price, Action buy)
    {
        // Rows are 94 high and 104 apart, so 10 stays free between them: row 0 is at -104 and row
        // 5 at -624.
        var row = sheet.Panel("Row" + index, Anchor.Top, 0, -104 - index * 104, 460, 94, color: new Color(0.13f, 0.18f, 0.36f));
        row.Image("Icon", icon, Anchor.Left, 18, 0, 72, 72);
        MenuBuild.Outlined(row.Label("Name", Anchor.TopLeft, 104, -14, 196, 36, size: 22, text: name, align: TextAnchor.MiddleLeft));
        var info = row.Label("Detail", Anchor.TopLeft, 104, -54, 196, 30, size: 18, text: detail, align: TextAnchor.MiddleLeft, color: UIPalette.Muted);
        var b = row.Button("Buy", ShopScreens.BUTTON_ON, anchor: Anchor.Right, x: -14, y: 0, w: 144, h: 60, onClick: buy, color: Color.white);
        var img = b.GetComponent<Image>()!;
        // An empty priceIcon means a price without a picture, and its label then gets 128 units
        // rather than 92.
        if (priceIcon.Length > 0) b.transform.Image("Icon", priceIcon, Anchor.Left, 14, 0, 32, 32);
        var p = MenuBuild.Outlined(b.transform.Label("Price", Anchor.Right, -8, 0, priceIcon.Length > 0 ? 92 : 128, 50, size: 22, text: price));
        return (img, p, info);
    }

    void BuildItems(Component holder)
    {
        item = ShopScreens.List(holder, "ListItem", "ITEMS", 540);
        var rows = new (string icon, string name)[] { (HudSprites.MISSILE, "3 MISSILES"), (HudSprites.SUPPORT, "3 REINFORCE"), (HudSprites.SHIELD, "3 SHIELDS"), (MenuSprites.COIN, "X2 GOLD 12H") };
        for (int i = 0; i < rows.Length; i++)
        {
            // Declared inside the loop, so each listener keeps its own id: 1 missiles, 2
            // reinforce, 3 shields, 4 double gold.
            var id = i + 1;
            var (b, p, d) = Row(item.sheet, i, rows[i].icon, rows[i].name, i < 3 ? "Total 0" : "Double gold drops", MenuSprites.CRYSTAL, i < 3 ? "10" : "35", () => List.Live()?.BuyItemClick(id));
            itemButtons[i] = b; itemPrices[i] = p;
            // The detail line of the first three rows is a total that Wire passes on; the fourth
            // row's is a fixed description and is not kept.
            if (i == 0) totalRocket = d; else if (i == 1) totalSupport = d; else if (i == 2) totalShield = d;
        }
    }

    void BuildGold(Component holder)
    {
        gold = ShopScreens.List(holder, "ListGold", "GOLD", 440);
        var rows = new (string amount, string price)[] { ("5000", "40"), ("10000", "70"), ("15000", "100") };
        for (int i = 0; i < rows.Length; i++)
        {
            var id = i + 1;
            var (b, p, _) = Row(gold.sheet, i, MenuSprites.COIN, rows[i].amount + " GOLD", "Paid in crystals", MenuSprites.CRYSTAL, rows[i].price, () => List.Live()?.BuyGoldClick(id));
            goldButtons[i] = b; goldPrices[i] = p;
        }
    }

    void BuildCrystal(Component holder)
    {
        crystal = ShopScreens.List(holder, "ListCrystal", "CRYSTALS", 760);
        var crystals = new (string name, string about)[] { ("20 CRYSTALS", "A handful to start"), ("90 CRYSTALS", "Popular pick"), ("210 CRYSTALS", "Best value") };
        for (int i = 0; i < crystals.Length; i++)
        {
            var id = i + 1;
            crystalPrices[i] = Row(crystal.sheet, i, MenuSprites.CRYSTAL, crystals[i].name, crystals[i].about, "", "", () => List.Live()?.BuyCrystalClick(id)).price;
        }
        var energy = new (string name, string price)[] { ("15 ENERGY", "0.99 USD"), ("40 ENERGY", "1.99 USD"), ("100 ENERGY", "3.99 USD") };
        for (int i = 0; i < energy.Length; i++)
        {
            var id = i + 1;
            // Energy follows the three crystal rows on the same sheet, so entry 0 of this table is
            // row 3 of the sheet, yet its id starts again at 1. Its price is fixed text and the
            // label is not kept.
            Row(crystal.sheet, i + 3, MenuSprites.ENERGY, energy[i].name, "Fly more battles", "", energy[i].price, () => List.Live()?.BuyEnergyClick(id));
        }
    }

    void BuildCombo(Component holder)
    {
        combo = ShopScreens.List(holder, "ListCombo", "PACKS", 760);
        var packs = new (string icon, string name, string about, string price)[]
        {
            (ShopScreens.GIFT_ICON, "STARTER OFFER", "Gold and items", ""),
            (MenuSprites.COIN, "X2 GOLD PACK", "Double gold for good", ""),
            (ShopScreens.PLANE_ICON, "UNLOCK 5 PLANES", "Five planes at once", ""),
            (ShopScreens.PLANE_ICON, "DARK BUSTER", "Unlock with gold", "300000"),
            (ShopScreens.PLANE_ICON, "PHOENIX", "Unlock with gold", "200000"),
            (ShopScreens.PLANE_ICON, "5 PLANES LV 8", "Five planes at level 8", ""),
        };
        for (int i = 0; i < packs.Length; i++)
        {
            var id = i + 1;
            // Packs at indexes 3 and 4 are priced in gold and get a coin beside the price. This
            // local hides the field gold inside the loop.
            var gold = i is 3 or 4 ? MenuSprites.COIN : "";
            var (b, p, _) = Row(combo.sheet, i, packs[i].icon, packs[i].name, packs[i].about, gold, packs[i].price, () => List.Live()?.BuyOfferClick(id));
            // Row returns the button's picture, whose parent is the row panel. The whole row is
            // stored and hidden, so a pack appears when its slot is activated.
            slots[i] = b.transform.parent!.gameObject;
            offerPrices[i] = p;
            slots[i].SetActive(false);
        }
    }

    /// <summary>
    /// Just the success pop-up keeps its text label, which starts empty and is passed on as
    /// txtSuccessContent; the other two have fixed messages.
    /// </summary>
    void BuildPopups(Component holder)
    {
        (success, successText, okSuccess) = Message(holder, "PopupSuccess", "SUCCESS", "");
        (success10, _, okSuccess10) = Message(holder, "PopupSuccess10", "SUCCESS", "10% off crystal prices!");
        (notEnough, _, okNotEnough) = Message(holder, "PopupNotEnough", "NOT ENOUGH", "You don't have enough crystals.");
    }

    /// <summary>
    /// There is no close button, and OK is returned without a listener, so whoever receives it has
    /// to make it close the pop-up.
    /// </summary>
    static (GameObject root, Text text, Button ok) Message(Component holder, string name, string title, string text)
    {
        var (root, box) = MenuBuild.Dialog(holder, name, title, 470, 300, close: false);
        var t = box.Label("Text", Anchor.Center, 0, 0, 440, 110, size: 22, text: text);
        var ok = box.Button("Ok", text: "OK", anchor: Anchor.Bottom, y: 50, w: 180, h: 64, size: 28, color: UIPalette.Green);
        return (root, t, ok);
    }
}
