/*
 * Sells nine slots of goods, three per row, and replaces them when the period runs out or the
 * player pays for a reset. SetInfo rolls the slots and stores each position, SetInfoCurrent shows
 * a stored roll again, and both draw through Show, which notes the position in the slot's view for
 * ItemOf to find at purchase. OnEnable chooses between a new and a stored roll from the saved
 * seconds and starts Countdown; OnDisable saves the seconds left and the clock time. A flag per
 * slot in PlayerPrefs records whether it is still on sale, and ResetMarket sets the flags before
 * it rolls.
 */
using System.Collections;
using System.Globalization;

namespace Nimbral;

/// <summary>The hangar's market: nine slots rolled every two hours, each sold once per period.</summary>
public sealed class MarketController : Behaviour
{
    public const int SLOT_COUNT = 9;
    public const int RESET_PRICE = 10;

    /// <summary>
    /// Must equal the fallback in GetTimeActiving, since OnEnable knows a first visit by the two
    /// being the same.
    /// </summary>
    public int timeReset = 7200;
    public float timeCounter = 1f;
    public int h, m, s;
    public WaitForSeconds? timeWait;
    public int randomItem;

    public Sprite? sprCostGold, sprCostCrystal;
    public Sprite?[] listSprItem = new Sprite?[3];
    public Sprite?[] listSprPlane = new Sprite?[LoadJsonUpgrade.PLANE_COUNT];
    public Text? txtTime;
    public List<UIItemMarket> listItem = new();

    public static int GetTimeActiving() => PlayerPrefs.GetInt("TimeActiving", 7200);
    public static void SetTimeActiving(int value) => PlayerPrefs.SetInt("TimeActiving", value);
    public static int GetTimeCurrent() => PlayerPrefs.GetInt("TimeCurrent", 0);
    public static void SetTimeCurrent(int value) => PlayerPrefs.SetInt("TimeCurrent", value);

    static string SlotKey(int slot) => "ListMarket" + slot.ToString(CultureInfo.InvariantCulture);
    static string ActiveKey(int slot) => "ActiveItem" + slot.ToString(CultureInfo.InvariantCulture);

    protected override void Awake() => timeWait = new WaitForSeconds(1f);

    protected override void OnEnable()
    {
        // A full period means no earlier roll is under way, as on the first visit, so the slots
        // are rolled afresh.
        if (GetTimeActiving() == timeReset)
        {
            SetInfo();
            timeCounter = timeReset;
            StartCoroutine(Countdown());
        }
        else CheckActiveTimeRun();
    }

    protected override void OnDisable()
    {
        SetTimeWhenCloseMarket();
        StopAllCoroutines();
    }

    /// <summary>
    /// Closing with 5000 s left and returning after 1200 s leaves 3800 and the same goods;
    /// returning after 5000 s or more gives a new roll and a full period, however late it is.
    /// </summary>
    public void CheckActiveTimeRun()
    {
        int elapsed = RewardHangar.SecondsSince(GetTimeCurrent());
        int remaining = GetTimeActiving();
        if (elapsed < remaining)
        {
            SetTimeActiving(remaining - elapsed);
            timeCounter = remaining - elapsed;
            SetInfoCurrent();
        }
        else
        {
            timeCounter = timeReset;
            ResetMarket();
        }
        StartCoroutine(Countdown());
    }

    public void SetTimeWhenCloseMarket()
    {
        SetTimeActiving((int)timeCounter);
        SetTimeCurrent(RewardHangar.NowSeconds());
    }

    /// <summary>
    /// Takes the second off before printing, so 7200 first reads 01:59:59. It doesn't end when a
    /// period does: it rolls new goods and goes on until OnDisable stops it.
    /// </summary>
    IEnumerator Countdown()
    {
        while (true)
        {
            timeCounter -= 1f;
            float v = timeCounter;
            h = (int)(v / 3600f);
            m = (int)((v - h * 3600) / 60f);
            s = (int)(v - h * 3600 - m * 60);
            Ui.SetText(txtTime, string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", h, m, s));
            yield return timeWait;
            if (timeCounter <= 0f)
            {
                ResetMarket();
                timeCounter = timeReset;
            }
        }
    }

    /// <summary>The row a slot sells from: row 1 for slots 0..2, row 2 for 3..5, row 3 for 6..8.</summary>
    static List<MarketItem> Row(int slot)
    {
        var json = LoadJson.instance;
        var data = json ? json!.marketData : null;
        var row = slot < 3 ? data?.listRow1 : slot < 6 ? data?.listRow2 : data?.listRow3;
        return row ?? new List<MarketItem>();
    }

    /// <summary>
    /// Caps how deep into a row SetInfo may draw: items past the first ten, or past the first five
    /// in the two crystal rows, are not rolled.
    /// </summary>
    static int RowSize(int slot) => slot < 3 ? 10 : 5;

    public void SetInfo()
    {
        // The stall never lists one thing twice: a slot draws among the positions whose item no earlier slot shows.
        var listed = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (int slot = 0; slot < SLOT_COUNT && slot < listItem.Count; slot++)
        {
            var row = Row(slot);
            // A short row (a damaged table) keeps the slot to what it holds.
            if (row.Count == 0) { Debug.LogWarning($"Market row of slot {slot} is empty; the slot stays blank."); continue; }
            // The remainder folds the range onto a short row: a row of 4 with a range of 5 gives
            // 0, 1, 2, 3, 0, and Distinct drops the repeat.
            var free = Enumerable.Range(0, RowSize(slot)).Select(i => i % row.Count).Distinct()
                .Where(i => !listed.Contains(row[i].name ?? "")).ToList();
            int p = free.Count > 0 ? free[Random.Range(0, free.Count)] : Random.Range(0, RowSize(slot)) % row.Count;
            listed.Add(row[p].name ?? "");
            randomItem = p;
            Show(slot, p, row[p]);
            // Stored as id - 1 and read back as a position by SetInfoCurrent, so ids in a row must
            // count up from 1 in list order: position 4 needs id 5.
            PlayerPrefs.SetInt(SlotKey(slot), row[p].id - 1);
            CheckActiveItem(slot);
        }
    }

    public void SetInfoCurrent()
    {
        for (int slot = 0; slot < SLOT_COUNT && slot < listItem.Count; slot++)
        {
            var row = Row(slot);
            int p = PlayerPrefs.GetInt(SlotKey(slot), 0);
            if (p < 0 || p >= row.Count)
            {
                Debug.LogWarning($"Market slot {slot} holds position {p}, outside its row; it shows the row's first item.");
                if (row.Count == 0) continue;
                p = 0;
                PlayerPrefs.SetInt(SlotKey(slot), 0);
            }
            Show(slot, p, row[p]);
            CheckActiveItem(slot);
        }
    }

    void Show(int slot, int p, MarketItem item)
    {
        var view = listItem[slot];
        // Purchases look the item up by this position, so it has to match what the slot shows.
        view.id = p;
        bool gold = slot < 3;
        if (view.imgCost) view.imgCost!.sprite = gold ? sprCostGold : sprCostCrystal;
        Ui.SetText(view.txtCost, RewardHangar.Num(item.cost));
        Ui.SetText(view.txtNumber, string.Format(CultureInfo.InvariantCulture, "x{0}", item.quantity));
        Ui.SetText(view.txtName, item.name);
        // Positions 0 to 5 of the gold row are consumables and share three pictures, so position 4
        // uses picture 1. Anything else is a card, whose indexCard counts planes from 1.
        bool consumable = gold && p <= 5;
        Ui.Show(view.iconItem, consumable);
        Ui.Show(view.iconCard, !consumable);
        if (consumable && view.iconItem) view.iconItem!.sprite = listSprItem[p <= 2 ? p : p - 3];
        else if (!consumable && view.iconCard && item.indexCard >= 1 && item.indexCard <= listSprPlane.Length)
            view.iconCard!.sprite = listSprPlane[item.indexCard - 1];
    }

    public void CheckActiveItem(int index) => ActiveItem(index, PlayerPrefs.GetInt(ActiveKey(index), 1) == 1);

    public void ActiveItem(int indexList, bool isActive)
    {
        if (indexList >= 0 && indexList < listItem.Count) Ui.Show(listItem[indexList].disable, !isActive);
        PlayerPrefs.SetInt(ActiveKey(indexList), isActive ? 1 : 0);
    }

    public void ResetMarket()
    {
        for (int slot = 0; slot < 3 && slot < listItem.Count; slot++)
        {
            Ui.Show(listItem[slot].iconItem, false);
            Ui.Show(listItem[slot].iconCard, false);
        }
        // The flags come before SetInfo, which reads them to show or hide each slot's sold
        // overlay.
        for (int slot = 0; slot < SLOT_COUNT; slot++) PlayerPrefs.SetInt(ActiveKey(slot), 1);
        SetInfo();
    }

    public void ResetShop()
    {
        if (!Wallet.SpendCrystal(RESET_PRICE))
        {
            RewardHangar.Toast("Not enough crystals to reset ostrel market!");
            return;
        }
        // The running countdown reads this field each second, so it carries on from the full
        // period without a restart.
        timeCounter = timeReset;
        ResetMarket();
        RewardHangar.UpdateText();
    }

    MarketItem? ItemOf(int slot)
    {
        if (slot < 0 || slot >= listItem.Count) return null;
        var row = Row(slot);
        int p = listItem[slot].id;
        return p >= 0 && p < row.Count ? row[p] : null;
    }

    // A sold slot's overlay covers its button; a second press that still arrives changes nothing.
    bool OnSale(int slot) => PlayerPrefs.GetInt(ActiveKey(slot), 1) == 1;

    public void ClickBuyRow1(int idList)
    {
        var item = ItemOf(idList);
        if (item is null || idList > 2 || !OnSale(idList)) return;
        if (!Wallet.SpendGold(item.cost))
        {
            RewardHangar.Toast("Not enough gold to buy this item!");
            return;
        }
        // An indexCard of 0 means no cards. The stock to raise is found by the exact name, so the
        // strings below must match the market table.
        if (item.indexCard != 0) AddCards(item);
        if (item.name == "Missiles Item") Wallet.AddRockets(item.quantity);
        else if (item.name == "Reinforce") Wallet.AddSupports(item.quantity);
        else if (item.name == "Shield Item") Wallet.AddShields(item.quantity);
        ActiveItem(idList, false);
        BuySuccessful();
    }

    /// <summary>
    /// The button number counts within its row, so 2 here is slot 5, and in the third row slot 8.
    /// </summary>
    public void ClickBuyRow2(int idList) => BuyForCrystals(idList + 3);

    public void ClickBuyRow3(int idList) => BuyForCrystals(idList + 6);

    void BuyForCrystals(int slot)
    {
        var item = ItemOf(slot);
        if (item is null || slot < 3 || !OnSale(slot)) return;
        if (!Wallet.SpendCrystal(item.cost))
        {
            RewardHangar.Toast("Not enough crystals to buy this item!");
            return;
        }
        AddCards(item);
        ActiveItem(slot, false);
        BuySuccessful();
    }

    static void AddCards(MarketItem item)
    {
        // The table counts planes from 1 and RewardHangar.AddCards from 0, so plane 1 becomes
        // index 0.
        if (item.indexCard >= 1 && item.indexCard <= LoadJsonUpgrade.PLANE_COUNT) RewardHangar.AddCards(item.indexCard - 1, item.quantity);
        else Debug.LogWarning($"Market item '{item.name}' names plane {item.indexCard}; no cards granted.");
    }

    public void BuySuccessful()
    {
        RewardHangar.UpdateText();
        RewardHangar.CheckItemContent();
        RewardHangar.Toast("Buy successful!");
    }

    public void CloseMarket() => gameObject.SetActive(false);
}
