/*
 * Runs the shop screen as one instance that other classes reach through the static field. Awake
 * caches the animators and wires the buttons; OnEnable hides the hangar's market button and
 * refreshes offers and lists, and OnDisable brings that button back and resets an open tab. A tab
 * press goes through Open, which plays the tab and list states, shows the dimming and raises the
 * hangar's isShowPopupItem; Close reverses those steps. Store purchases are started here and
 * handed to InAppPurchaseController.
 */
using System.Globalization;
using static Nimbral.Ui;

namespace Nimbral;

/// <summary>The shop panel: its four tabs with their animations, the VIP offer and the one-time pack.</summary>
public partial class UIItemControl : Behaviour
{
    public static UIItemControl? instance;
    public GameObject? listItem, listGold, listCrystal, listCombo;
    // The animators of the lists and their buttons, found when the shop starts.
    [OptionalWiring] public Animator? animListItem, animListGold, animListCrystal, animListCombo;
    public Button? itemBtn, goldBtn, crystalBtn, comboBtn, vipBtn, btnOneTimePurchase;
    [OptionalWiring] public Animator? animItemBtn, animGoldBtn, animCrystalBtn, animComboBtn;
    public Button? ClosePopup1, ClosePopup2, ClosePopup3, ClosePopup4;
    public GameObject? bgShop, textShop, bgBlackVip, popUpOneTimePurchase, removeAdsBanner;
    public Text? buyVip, buyRemoveAds, buyOneTimePurchase;
    public Text? totalShield, totalSupport, totalRocket;
    /// <summary>True while a press on the panel is held; tabs and purchases wait for its release.</summary>
    public bool isClick;

    /// <summary>
    /// ShopSlide compares the entered state with the same "ListItemShopMove" text, so LIST_MOVE
    /// reveals a list's sheet and any other state, LIST_IDLE included, hides it. Changing the text
    /// on one side alone would keep the sheet hidden.
    /// </summary>
    const string TAB_MOVE = "ShopTabMove", LIST_MOVE = "ListItemShopMove", TAB_IDLE = "ShopTabIdie", LIST_IDLE = "ListItemShopIdie";

    protected override void Awake()
    {
        instance = this;
        animItemBtn = AnimOf(itemBtn); animGoldBtn = AnimOf(goldBtn); animCrystalBtn = AnimOf(crystalBtn); animComboBtn = AnimOf(comboBtn);
        animListItem = AnimOf(listItem); animListGold = AnimOf(listGold); animListCrystal = AnimOf(listCrystal); animListCombo = AnimOf(listCombo);
        var store = InAppPurchaseController.instance;
        if (store)
        {
            if (buyVip) buyVip!.text = store!.textVip;
            if (buyRemoveAds) buyRemoveAds!.text = store!.textRemoveAds;
            if (buyOneTimePurchase) buyOneTimePurchase!.text = store!.txtOneTimePurchase;
        }
        Bind(itemBtn, ItemClick); Bind(goldBtn, GoldClick); Bind(crystalBtn, CrystalClick); Bind(comboBtn, ComboClick);
        Bind(vipBtn, VipClick); Bind(btnOneTimePurchase, OneTimePurchaseClick);
        Bind(ClosePopup1, CloseItem); Bind(ClosePopup2, Close2); Bind(ClosePopup3, Close3); Bind(ClosePopup4, CloseCombo);
    }

    protected override void OnDestroy()
    {
        // A newer shop may already have taken the field in its own Awake; clearing it without this
        // test would drop that one.
        if (instance == this) instance = null;
    }

    static Animator? AnimOf(Component? c) => c ? c!.GetComponent<Animator>() : null;
    static Animator? AnimOf(GameObject? go) => go ? go!.GetComponent<Animator>() : null;
    static void Play(Animator? a, string state) { if (a) a!.Play(state); }
    /// <summary>
    /// Turns a reference that fails the engine's liveness test into a real null, because the
    /// pattern and null checks in Open, Close and OnEnable would otherwise accept a destroyed
    /// object.
    /// </summary>
    static MenuEventListener? Hangar => MenuEventListener.instance ? MenuEventListener.instance : null;

    protected override void OnEnable()
    {
        var hangar = Hangar;
        if (hangar.Live()?.btnMarket) hangar!.btnMarket!.gameObject.SetActive(false);
        var offers = PopupOfferController.instance;
        if (offers) { offers!.CheckListIndex(); offers.CheckTimeOffer(); }
        if (Constants.GetOneTimePurchase() != 0) Show(popUpOneTimePurchase, false);
        var list = UIListItem.instance;
        if (list) { list!.CheckEnableButton(); list.ShowReduce10(); list.SetCost(); }
        if (hangar.Live()?.spinWheel) hangar!.spinWheel!.gameObject.SetActive(false);
        Show(textShop, true);
        if (hangar != null) hangar.isShowPopupItem = false;
        // The gold and crystal lists are activated here rather than by their tabs, which is why
        // GoldClick and CrystalClick pass no list to Open.
        Show(listGold, true);
        Show(listCrystal, true);
        CheckBuyVip();
    }

    protected override void OnDisable()
    {
        var hangar = Hangar;
        if (hangar.Live()?.btnMarket) hangar!.btnMarket!.gameObject.SetActive(true);
        Show(textShop, false);
        // GetDefault does not hide lists, so the two that a tab activates are hidden here.
        Show(listItem, false);
        Show(listCombo, false);
        // Back leaves the whole shop even with a tab open; the tab and its dimming go with it, or the shop would
        // open again dimmed with every button behind the dimming.
        if (bgShop && bgShop!.activeSelf) GetDefault();
    }

    protected override void Update()
    {
        // The release is polled, so a press that ends outside the panel also frees the buttons.
        if (isClick && !Input.GetMouseButton(0)) isClick = false;
    }

    /// <summary>The panel's press hook: holds the buttons until the press ends.</summary>
    public void OnMouseButtonDown() => isClick = true;

    /// <summary>
    /// A null kind leaves Constants.TypeTabTop at its earlier value, as the combo tab does; a null
    /// list means there is no object to activate.
    /// </summary>
    void Open(GameObject? list, Animator? tab, Animator? anim, RewardedAdsType? kind)
    {
        Show(list, true);
        Play(tab, TAB_MOVE);
        Play(anim, LIST_MOVE);
        Show(bgShop, true);
        if (kind is { } k) Constants.TypeTabTop = k;
        if (Hangar is { } hangar) hangar.isShowPopupItem = true;
    }

    /// <summary>
    /// Leaves the list object active: CloseItem and CloseCombo hide theirs right afterwards, while
    /// gold and crystal rely on the idle state.
    /// </summary>
    void Close(Animator? tab, Animator? anim)
    {
        Play(tab, TAB_IDLE);
        Play(anim, LIST_IDLE);
        Show(bgShop, false);
        if (Hangar is { } hangar) hangar.isShowPopupItem = false;
    }

    public void ItemClick() { if (!isClick) Open(listItem, animItemBtn, animListItem, RewardedAdsType.ENERGY); }
    public void GoldClick() { if (!isClick) Open(null, animGoldBtn, animListGold, RewardedAdsType.GOLD); }
    public void CrystalClick() { if (!isClick) Open(null, animCrystalBtn, animListCrystal, RewardedAdsType.CRYSTAL); }

    public void ComboClick()
    {
        if (isClick) return;
        Open(listCombo, animComboBtn, animListCombo, null);
        UIListItem.instance.Live()?.CheckWasBuyOffer();
    }

    public void CloseItem() { Close(animItemBtn, animListItem); Show(listItem, false); }
    void Close2() => Close(animGoldBtn, animListGold);
    void Close3() => Close(animCrystalBtn, animListCrystal);
    public void CloseCombo() { Close(animComboBtn, animListCombo); Show(listCombo, false); }

    /// <summary>
    /// Puts all four tabs to idle without asking which one was open; a tab that is already closed
    /// just gets its idle state played again.
    /// </summary>
    public void GetDefault()
    {
        Close(animItemBtn, animListItem); Close(animGoldBtn, animListGold);
        Close(animCrystalBtn, animListCrystal); Close(animComboBtn, animListCombo);
    }

    public void VipClick()
    {
        if (!isClick && InAppPurchaseController.instance) InAppPurchaseController.instance!.BuyVip();
    }

    public void OneTimePurchaseClick()
    {
        if (isClick) return;
        var offers = PopupOfferController.instance;
        // Entry 0 becomes the selected package before the purchase is requested; with an empty
        // list the earlier selection stays and the request still goes out.
        if (offers && offers!.levelOffer.Count > 0) offers.levelOfferPackage = offers.levelOffer[0];
        InAppPurchaseController.instance.Live()?.BuyPackOneTimePurchase();
    }

    /// <summary>
    /// VipController calls this too, right after setting the VIP flag to 0, so bgBlackVip goes away
    /// without the shop being reopened.
    /// </summary>
    public void CheckBuyVip() => Show(bgBlackVip, Constants.GetVip() == 1);

    /// <summary>
    /// Writes the same three counts as UIListItem.CheckEnableButton into this panel's own labels,
    /// so a change of wording belongs in both places.
    /// </summary>
    public void ChangeText()
    {
        if (totalShield) totalShield!.text = "Total " + Constants.totalShieldClick.Value.ToString(CultureInfo.InvariantCulture);
        if (totalSupport) totalSupport!.text = "Total " + Constants.totalSupportClick.Value.ToString(CultureInfo.InvariantCulture);
        if (totalRocket) totalRocket!.text = "Total " + Constants.totalRocketClick.Value.ToString(CultureInfo.InvariantCulture);
    }
}
