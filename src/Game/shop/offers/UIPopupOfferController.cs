/*
 * Holds the widgets of the level-offer pop-ups and switches them according to where the player is.
 * The presence of a MenuEventListener decides between the hangar's carousel and the after-battle
 * panel. What to sell and how long it runs stays with PopupOfferController: buying is passed on to
 * it, and closing ends by having it recheck its offers. Pages are looked up by offer position, the
 * same number that the schedule keeps in listIndex.
 */
using static Nimbral.Ui;

namespace Nimbral;

/// <summary>
/// The level-offer pop-up's views: the hangar's carousel pop-up and the after-battle pop-up in a small and a
/// full layout. Every caller reaches it through the social controller, so it serves the hangar and the battle alike.
/// </summary>
public sealed class UIPopupOfferController : Behaviour
{
    /// <summary>The last pop-up built; used while no social controller holds one.</summary>
    public static UIPopupOfferController? instance;

    public List<ItemLevelOffer?> listObjectFull = new();
    public GameObject? panelLeveOfferFull;
    public Text? txtTimeSmall, txtPriceSmal;
    public Button? btnBuySmall;
    public Text? txtTimeFull, txtPriceFull;
    public Button? btnBuyFull;
    public GameObject? bgDarkFull;
    public GameObject? objTextGold;
    public Text? txtPriceGold;
    public List<ItemLevelOffer?> listObjectOffer = new();
    public GameObject? panelLeveOffer;
    public GameObject? popupOffer;
    public Transform? scrollTran;
    public Transform? groupTran;
    public Text? txtTime, txtPrice;
    public Button? btnBuy;
    public Text? txtPriceBannerGold;
    public GameObject? objTextBannerGold;
    public List<Image?> iconIndex = new();
    public Color colorSelect = Color.white;
    public Color colorUnselect = new(1f, 1f, 1f, 0.35f);
    public GameObject? bgSmall, bgFull;
    public GameObject? other;

    /// <summary>The pop-up every caller uses: the social controller's, else the last one built.</summary>
    public static UIPopupOfferController? Current
    {
        get
        {
            // Looked up at every call, so a pop-up assigned to the social controller later takes
            // over from the last one built.
            var social = SocialController.instance;
            if (social && social!.uiLevelOffer) return social.uiLevelOffer;
            return instance ? instance : null;
        }
    }

    static bool InHangar => MenuEventListener.instance;
    static PopupOfferController? Schedule => PopupOfferController.instance ? PopupOfferController.instance : null;

    protected override void Awake()
    {
        instance = this;
        // The three layouts share one handler, since the schedule knows which offer is being
        // bought.
        foreach (var b in new[] { btnBuy, btnBuySmall, btnBuyFull }) if (b) b!.onClick.AddListener(BuyPack);
    }

    /// <summary>Either pop-up is on screen.</summary>
    public bool IsShown => Shown(panelLeveOfferFull) || Shown(panelLeveOffer);

    public void BuyPack() => Schedule.Live()?.BuyPackage();

    /// <summary>The hangar's offer button shows while any offer runs.</summary>
    public void CheckShowBtnOffer()
    {
        Debug.Log("Show");
        if (!InHangar) return;
        bool running = false;
        // The loop stops at the first offer whose state is 1, as one is enough to show the button.
        for (int p = 0; p < OfferPacks.LEVEL_OFFER_COUNT && !running; p++) running = PopupOfferController.GetOfferActived(p) == 1;
        var button = MenuEventListener.instance!.btnLevelOffer;
        button.Live()?.gameObject.SetActive(running);
        // The selection goes back to the first offer, matching the page on which the carousel
        // opens.
        if (Schedule) Schedule!.indexSelected = 0;
    }

    public void CloseOffer()
    {
        var schedule = Schedule;
        if (InHangar)
        {
            if (schedule)
                foreach (var p in schedule!.listIndex)
                {
                    var page = Page(listObjectOffer, p);
                    if (!page) continue;
                    other = page!.gameObject;
                    // The carousel counts its content's children even when they are inactive, so
                    // hiding a page would not be enough to take it out; it is moved to groupTran
                    // and given its plain scale again.
                    if (groupTran) page.transform.SetParent(groupTran, false);
                    page.transform.localScale = Vector3.one;
                    other.SetActive(false);
                }
            Show(popupOffer, false);
            ScaleOut(panelLeveOffer);
        }
        else
        {
            if (schedule && schedule!.listIndex.Count > 0)
            {
                // After a battle a single page is put away, the one for the last entry of
                // listIndex; an empty list has none.
                var page = Page(listObjectFull, schedule.listIndex[^1]);
                if (page) { other = page!.gameObject; other.SetActive(false); }
            }
            Show(bgFull, false); Show(bgSmall, false); Show(bgDarkFull, false);
            ScaleOut(panelLeveOfferFull);
        }
        // The panels are closed even without a schedule; the steps below need one. They run after
        // the pages are put away, so the loop above works on the list as it stood at closing.
        if (!schedule) return;
        schedule!.CheckListIndex();
        schedule.CheckTimeOffer();
        CheckShowBtnOffer();
        schedule.restTime = -1f;
    }

    /// <summary>The after-battle page's layout; positions 3 and 4 show their price in the gold banner.</summary>
    internal void ShowAfterBattleLayout(int p, bool full, string price)
    {
        if (full)
        {
            Show(bgFull, true); Show(bgDarkFull, true);
            // For position 3 in the full layout the price goes to txtPriceGold and txtPriceFull is
            // hidden; for position 2 it is the reverse. The small layout makes no such
            // distinction.
            bool gold = p == 3 || p == 4;
            Show(objTextGold, gold);
            txtPriceFull.Live()?.gameObject.SetActive(!gold);
            SetText(gold ? txtPriceGold : txtPriceFull, price);
        }
        else
        {
            SetText(txtPriceSmal, price);
            Show(bgSmall, true);
        }
    }

    internal void ShowHangarPrice(int p, string price)
    {
        bool gold = p == 3 || p == 4;
        Show(objTextBannerGold, gold);
        txtPrice.Live()?.gameObject.SetActive(!gold);
        SetText(gold ? txtPriceBannerGold : txtPrice, price);
    }

    static void ScaleOut(GameObject? panel)
    {
        // A panel already switched off gets no tween.
        if (!panel || !panel!.activeSelf) return;
        // The tween ignores the time scale, so closing also works while the game is held. The
        // panel stays active for those 0.2 seconds, so IsShown can still be true, and it ends at
        // zero scale: showing it again needs its scale restored as well as SetActive.
        Tween.Scale(panel, Vector3.zero, 0.2f).SetIgnoreTimeScale().OnComplete(() => panel.SetActive(false));
    }

    /// <summary>
    /// A position outside the list gives null instead of throwing, and an entry may itself be null,
    /// so callers test the result.
    /// </summary>
    static ItemLevelOffer? Page(List<ItemLevelOffer?> pages, int p) => p >= 0 && p < pages.Count ? pages[p] : null;
    static bool Shown(GameObject? go) => go && go!.activeInHierarchy;
}
