/*
 * Sells the shop's goods and keeps their prices and button looks current. Crystal purchases are
 * settled here: Wallet takes the price first, the goods are granted only if that succeeds, and the
 * hangar texts, prices and looks are then refreshed. Store buttons pass on to
 * InAppPurchaseController, and packs go to PopupOfferController. Prices live in the cost fields,
 * which SetCost rewrites from Constants.isReduce10Percent, and a crystal purchase ends that
 * discount. CheckEnableButton reads the same fields, so its result depends on whether SetCost ran
 * before it.
 */
using System.Globalization;
using Zorv.Sdk.SecurityHelper;
using static Nimbral.Ui;

namespace Nimbral;

/// <summary>
/// The shop's lists: items, gold and double gold sold for crystals, the store's crystal, energy and ad-removal
/// buttons, the pack-offer slots, and the success pop-up other screens report through.
/// </summary>
public partial class UIListItem : Behaviour
{
    public static UIListItem? instance;
    public Sprite? enableBtn, disableBtn;
    public Image? buyShield, buySupport, buyRocket, buyX2Gold, buy40, buy70, buy100;
    public Text? buyItemRocket, buyItemSupport, buyItemShield, buyItemX2, buyGold1, buyGold2, buyGold3;
    public Text? totalShield, totalSupport, totalRocket;
    public Text? buyCrystal1, buyCrystal2, buyCrystal3, buyOffer1, buyOffer2, buyOffer3, buyOffer6;
    public GameObject? popupSuccess, popupSuccess10, popupNotEnough, reduce10Percent;
    public Text? txtSuccessContent;
    public Button? okSuccess, okSuccess10, okNotEnough;
    public GameObject?[] listPackOffer = new GameObject?[6];
    /// <summary>
    /// These starting values hold until SetCost first runs and overwrites them, so a price changed
    /// only here or in the scene would be lost then.
    /// </summary>
    public int costItemRocket = 10, costItemSupport = 10, costItemShield = 10;
    public int costGold1 = 40, costGold2 = 70, costGold3 = 100;
    public int costItemX2Coin = 35;

    const float DOUBLE_GOLD_SECONDS = 43200f;

    protected override void Awake()
    {
        instance = this;
        okNotEnough.Live()?.onClick.AddListener(OkNotEnough);
        okSuccess.Live()?.onClick.AddListener(OkSuccess);
        okSuccess10.Live()?.onClick.AddListener(OkSuccess);
        var store = InAppPurchaseController.instance;
        // The OK buttons are wired before this exit, so the pop-ups can be dismissed even without
        // a store; the price labels then keep their scene text.
        if (!store) return;
        SetText(buyCrystal1, store!.textCrystal1); SetText(buyCrystal2, store.textCrystal2); SetText(buyCrystal3, store.textCrystal3);
        SetText(buyOffer1, store.txtOneTimePurchase); SetText(buyOffer2, store.txtPack_x2Gold);
        SetText(buyOffer3, store.txtPack_Unlock5); SetText(buyOffer6, store.txtPack_UnlockAll8); // slot 6 sells the level-8 unlock pack
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        var offers = PopupOfferController.instance;
        if (offers) { offers!.CheckListIndex(); offers.CheckTimeOffer(); }
        CheckEnableButton();
        CheckWasBuyOffer();
        var social = SocialController.instance;
        if (social && social!.uiLevelOffer) social.uiLevelOffer!.CheckShowBtnOffer();
    }

    protected override void OnDisable()
    {
        popupSuccess.Live()?.SetActive(false);
    }

    /// <summary>
    /// A result message in the shop's success pop-up while the shop is on the screen; otherwise the pop-up
    /// could not be seen, so the message goes to the toast.
    /// </summary>
    public static void ShowSuccess(string message)
    {
        var list = instance;
        var popup = list ? list!.popupSuccess : null;
        // The pop-up itself may still be inactive at this point, so its parent is tested instead:
        // that tells whether the pop-up would be visible once switched on.
        if (popup && popup!.transform.parent is { } parent && parent.gameObject.activeInHierarchy)
        {
            popup.SetActive(true);
            SetText(list!.txtSuccessContent, message);
            return;
        }
        GameToast.Show(message);
    }

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// Changes the sprite alone, so a greyed look does not block a press; the Wallet call in the
    /// purchase methods decides.
    /// </summary>
    void Look(Image? button, bool affordable) { if (button) button!.sprite = affordable ? enableBtn : disableBtn; }

    /// <summary>
    /// With the discount on, 10, 40, 70 and 100 become 9, 36, 63 and 90, while double gold falls
    /// from 35 to 30, which is more than a tenth. Button looks are not touched, so a caller that
    /// wants them at the new prices calls CheckEnableButton afterwards.
    /// </summary>
    public void SetCost()
    {
        var off = Constants.isReduce10Percent;
        reduce10Percent.Live()?.SetActive(off);
        costItemRocket = costItemSupport = costItemShield = off ? 9 : 10;
        costGold1 = off ? 36 : 40;
        costGold2 = off ? 63 : 70;
        costGold3 = off ? 90 : 100;
        costItemX2Coin = off ? 30 : 35;
        SetText(buyItemRocket, Num(costItemRocket)); SetText(buyItemSupport, Num(costItemSupport)); SetText(buyItemShield, Num(costItemShield));
        SetText(buyItemX2, Num(costItemX2Coin));
        SetText(buyGold1, Num(costGold1)); SetText(buyGold2, Num(costGold2)); SetText(buyGold3, Num(costGold3));
    }

    public void ShowReduce10()
    {
        reduce10Percent.Live()?.SetActive(Constants.isReduce10Percent);
    }

    public void CheckEnableButton()
    {
        var n = Constants.lastCrystal.Value;
        // The rocket price stands for all three items because SetCost keeps them equal; giving one
        // its own price needs a separate test here.
        var items = n >= costItemRocket;
        Look(buyShield, items); Look(buySupport, items); Look(buyRocket, items);
        Look(buyX2Gold, items && n >= costItemX2Coin);
        Look(buy40, n >= costGold1);
        // Prices rise from one pack to the next, so the last comparison decides. At full price, 75
        // crystals light the 40 and 70 buttons and leave the 100 one grey.
        Look(buy70, n >= costGold1 && n >= costGold2);
        Look(buy100, n >= costGold1 && n >= costGold2 && n >= costGold3);
        SetText(totalShield, "Total " + Num(Constants.totalShieldClick.Value));
        SetText(totalRocket, "Total " + Num(Constants.totalRocketClick.Value));
        SetText(totalSupport, "Total " + Num(Constants.totalSupportClick.Value));
    }

    public void BuyItemClick(int id)
    {
        var price = id switch { 1 => costItemRocket, 2 => costItemSupport, 3 => costItemShield, 4 => costItemX2Coin, _ => -1 };
        // An unknown id was given the price -1 and leaves here, before Wallet is touched.
        if (price < 0) return;
        if (!Wallet.SpendCrystal(price)) { ShowNotEnough(); return; }
        switch (id)
        {
            case 1: Wallet.AddRockets(ITEM_PACK); break;
            case 2: Wallet.AddSupports(ITEM_PACK); break;
            case 3: Wallet.AddShields(ITEM_PACK); break;
            case 4:
                Constants.isX2Coin = true;
                // Time is added to the current total instead of replacing it: two purchases in a
                // row from zero give 43200 and then 86400 seconds.
                Constants.currentTimeX2Coin += DOUBLE_GOLD_SECONDS;
                Constants.SetTimeX2Coin(Constants.currentTimeX2Coin);
                break;
        }
        // The count 3 is written into these texts, so a change of ITEM_PACK must be made here too.
        var toast = id switch
        {
            1 => "3 MISSILES SUCCESSFULLY RECEIVED !",
            2 => "3 REINFORCE SUCCESSFULLY RECEIVED !",
            3 => "3 SHIELDS SUCCESSFULLY RECEIVED !",
            _ => "X2 GOLDS IN 12H SUCCESSFULLY RECEIVED !",
        };
        // Rockets clear the discount before the looks are refreshed, so the sprites follow the
        // full prices. With 18 crystals and the discount on, 9 are spent, 9 remain, and the item
        // buttons turn grey against the price of 10.
        if (id == 1)
        {
            UpdateHangar();
            GameToast.Show(toast);
            Constants.isReduce10Percent = false;
            SetCost();
            CheckEnableButton();
        }
        else AfterCrystalPurchase(toast);
    }

    const int ITEM_PACK = 3;

    public void BuyGoldClick(int id)
    {
        var (price, gold) = id switch { 1 => (costGold1, 5000), 2 => (costGold2, 10000), 3 => (costGold3, 15000), _ => (-1, 0) };
        if (price < 0) return;
        if (!Wallet.SpendCrystal(price)) { ShowNotEnough(); return; }
        Wallet.AddGold(gold);
        AfterCrystalPurchase(Num(gold) + " GOLD SUCCESSFULLY RECEIVED !");
    }

    // The looks use the prices in force before the discount is cleared, as the shop always has.
    void AfterCrystalPurchase(string toast)
    {
        UpdateHangar();
        CheckEnableButton();
        Constants.isReduce10Percent = false;
        SetCost();
        GameToast.Show(toast);
    }

    static void UpdateHangar()
    {
        MenuEventListener.instance.Live()?.UpdateText();
    }

    void ShowNotEnough()
    {
        popupNotEnough.Live()?.SetActive(true);
    }

    static InAppPurchaseController? Store => InAppPurchaseController.instance ? InAppPurchaseController.instance : null;

    public void BuyEnergyClick(int id)
    {
        Debug.Log("BuyEnergyClick " + Num(id));
        switch (id) { case 1: Store.Live()?.BuyEnergy1(); break; case 2: Store.Live()?.BuyEnergy2(); break; case 3: Store.Live()?.BuyEnergy3(); break; }
    }

    public void BuyCrystalClick(int id)
    {
        switch (id) { case 1: Store.Live()?.BuyCrystal1(); break; case 2: Store.Live()?.BuyCrystal2(); break; case 3: Store.Live()?.BuyCrystal3(); break; }
    }

    public void RemoveAdsClick() => Store.Live()?.BuyRemoveAds();

    /// <summary>
    /// Ids are slot numbers counted from 1. Slots 1, 2, 3 and 6 sell the levelOffer entry one below
    /// their number; slots 4 and 5 sell a plane for gold.
    /// </summary>
    public void BuyOfferClick(int id)
    {
        switch (id)
        {
            case 1: BuyLevelOffer(0); break;
            case 2: BuyLevelOffer(1); break;
            case 3: BuyLevelOffer(2); break;
            case 6: BuyLevelOffer(5); break;
            case 4: BuyPlaneWithGold(300000, 11); break;
            case 5: BuyPlaneWithGold(200000, 10); break;
        }
    }

    static void BuyLevelOffer(int pack)
    {
        var offers = PopupOfferController.instance;
        if (!offers) return;
        // An index past the end stores null, so a package selected earlier does not stay selected
        // for this slot.
        offers!.levelOfferPackage = pack < offers.levelOffer.Count ? offers.levelOffer[pack] : null;
        offers.BuyPackage();
    }

    static void BuyPlaneWithGold(int price, int index)
    {
        if (!Wallet.SpendGold(price)) return;
        Constants.SetLockPlane(index, 1);
        GameToast.Show("UNLOCK SPACESHIP SUCCESSFUL!");
    }

    public void CheckWasBuyOffer()
    {
        // Offers are numbered 0 to 5, and the second bound covers a scene that wires fewer slots.
        for (int k = 0; k < 6 && k < listPackOffer.Length; k++)
            ActivePackOffer(listPackOffer[k], PopupOfferController.GetOfferActived(k), PopupOfferController.GetOfferPurchased(k));
    }

    /// <summary>
    /// A slot shows from state 2 upwards until its purchase flag becomes 1: state 3 with flag 0 is
    /// shown, while state 1, or flag 1 in any state, hides it.
    /// </summary>
    static void ActivePackOffer(GameObject? slot, int state, int purchased)
    {
        slot.Live()?.SetActive(state >= 2 && purchased != 1);
    }

    /// <summary>
    /// Serves the OK buttons of both success pop-ups, so it closes the two without asking which was
    /// open, and the hangar's online gift panel with them.
    /// </summary>
    void OkSuccess()
    {
        popupSuccess.Live()?.SetActive(false);
        popupSuccess10.Live()?.SetActive(false);
        var gift = MenuEventListener.instance ? MenuEventListener.instance!.panelOnlineGift : null;
        if (gift && gift!.activeSelf) gift.SetActive(false);
    }

    void OkNotEnough()
    {
        popupNotEnough.Live()?.SetActive(false);
    }
}
