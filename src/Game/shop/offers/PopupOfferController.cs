using System.Globalization;
using static Nimbral.Ui;

namespace Nimbral;

/// <summary>
/// The level-offer schedule, kept for the whole run: which packs are on sale (stored per pack position), their
/// time left, the pop-up's contents (a carousel in the hangar, one page after a battle) and the buying path.
/// </summary>
public partial class PopupOfferController : Behaviour
{
    public static PopupOfferController? instance;
    public const int FIRST_OFFER_LEVEL = 4;
    const float DAY = 86400f;

    public List<LevelOffer> levelOffer = new();
    public List<int> listIndex = new();
    public List<float> listTime = new();
    public LevelOffer? levelOfferPackage;
    /// <summary>Seconds left of the selected offer; −1 means no countdown.</summary>
    public float restTime = -1f;
    public bool isFull;
    public int indexSelected;

    static bool InHangar => MenuEventListener.instance;
    static UIPopupOfferController? Views => UIPopupOfferController.Current;

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    static int Now
    {
        get { var t = Clock.Now; return t.Hour * 3600 + t.Minute * 60 + t.Second; }
    }

    static int Today => Clock.Now.Day;

    public void ShowOffer()
    {
        var v = Views;
        if (InHangar)
        {
            CheckListIndex();
            CheckTimeOffer();
            indexSelected = 0;
            ShowContent();
            if (listIndex.Count > 0 && v) ScaleIn(v!.panelLeveOffer);
            return;
        }
        if (v) foreach (var page in v!.listObjectOffer) if (page) page!.gameObject.SetActive(false);
        int n = listIndex.Count;
        CheckShowOffer(Constants.currentLevel.Value);
        if (listIndex.Count > n && v) ScaleIn(v!.panelLeveOfferFull);
    }

    static void ScaleIn(GameObject? panel)
    {
        if (!panel) return;
        panel!.SetActive(true);
        Tween.Scale(panel, Vector3.one, 0.2f).SetIgnoreTimeScale();
    }

    /// <summary>The after-battle trigger: from level 4 on, the one-time pack goes on sale once.</summary>
    public void CheckShowOffer(int level)
    {
        if (level >= FIRST_OFFER_LEVEL && Constants.GetOneTimePurchase() == 0 && GetOfferActived(0) == 0) listIndex.Add(0);
        ShowContent();
    }

    void ShowContent()
    {
        if (listIndex.Count == 0) return;
        var v = Views;
        if (InHangar)
        {
            if (v) Show(v!.popupOffer, true);
            SetInfoPackOffer();
            return;
        }
        int p = listIndex[^1];
        indexSelected = listIndex.Count - 1;
        var pack = Pack(p);
        if (pack is null) return;
        pack.GetPricePackage();
        var page = v ? Page(v!.listObjectFull, p) : null;
        if (page)
        {
            if (page!.txtInfo) page.txtInfo!.text = pack.infoPackage.ToUpperInvariant();
            page.gameObject.SetActive(true);
        }
        restTime = pack.time;
        levelOfferPackage = pack;
        isFull = p > 14 || (p >= 2 && p <= 5);
        v.Live()?.ShowAfterBattleLayout(p, isFull, pack.pricePackage);
        SetOfferActived(p, 1);
        SetOfferTimeNow(p, Now);
        SetOfferTimeActived(p, (int)restTime);
        SetOfferDayActived(p, Today);
    }

    /// <summary>Rebuilds the running list: in the hangar, every pack position on sale; elsewhere it stays empty.</summary>
    public void CheckListIndex()
    {
        listIndex.Clear();
        if (!InHangar) return;
        for (int p = 0; p < OfferPacks.LEVEL_OFFER_COUNT; p++) if (GetOfferActived(p) == 1) listIndex.Add(p);
    }

    /// <summary>Rebuilds the times left; an offer whose time is up ends and the pop-up closes.</summary>
    public void CheckTimeOffer()
    {
        listTime.Clear();
        for (int i = 0; i < listIndex.Count; i++)
        {
            int p = listIndex[i];
            float elapsed = TimeLeftBase(p);
            int duration = GetOfferTimeActived(p);
            if (elapsed < duration) { listTime.Add(duration - elapsed); continue; }
            SetOfferActived(p, 2);
            if (Views) Views!.CloseOffer();
            else { CheckListIndex(); CheckTimeOffer(); restTime = -1f; }
            // The close rebuilt both lists without the ended offer; going on here would time the rest twice.
            break;
        }
        if (listTime.Count > 0) restTime = listTime.Min();
    }

    /// <summary>Seconds since the offer started; a start on another day of the month counts as the day before.</summary>
    static float TimeLeftBase(int p)
    {
        float elapsed = Now - GetOfferTimeNow(p);
        if (GetOfferDayActived(p) != Today) elapsed += DAY;
        return elapsed;
    }

    /// <summary>Fills the hangar carousel with the pages of the running offers and selects one.</summary>
    public void SetInfoPackOffer()
    {
        var v = Views;
        foreach (var p in listIndex)
        {
            var pack = Pack(p);
            if (pack is null) continue;
            var page = v ? Page(v!.listObjectOffer, p) : null;
            pack.GetPricePackage();
            if (page)
            {
                if (v!.scrollTran) page!.transform.SetParent(v.scrollTran, false);
                page!.transform.localScale = Vector3.one;
                page.gameObject.SetActive(true);
                if (page.txtInfo) page.txtInfo!.text = pack.infoPackage.ToUpperInvariant();
            }
        }
        SelectItem();
    }

    /// <summary>Selects the running offer at <see cref="indexSelected"/>: its price, its pack, its countdown.</summary>
    public void SelectItem()
    {
        Debug.Log("index:" + indexSelected.ToString(CultureInfo.InvariantCulture));
        if (indexSelected < 0 || indexSelected >= listIndex.Count) return;
        int p = listIndex[indexSelected];
        var pack = Pack(p);
        if (pack is null) return;
        Views.Live()?.ShowHangarPrice(p, pack.pricePackage);
        levelOfferPackage = pack;
        Debug.Log("levelOffer[idPack]:" + pack.namePackage);
        if (indexSelected < listTime.Count) restTime = listTime[indexSelected];
    }

    protected override void Update()
    {
        if (listIndex.Count == 0 || restTime <= -1f) return;
        var v = Views;
        bool shown = v && v!.IsShown;
        if (restTime <= 0f)
        {
            if (indexSelected >= 0 && indexSelected < listIndex.Count) SetOfferActived(listIndex[indexSelected], 2);
            Debug.Log("Show");
            if (shown) { v!.CloseOffer(); restTime = -1f; return; }
            CheckListIndex();
            CheckTimeOffer();
            v.Live()?.CheckShowBtnOffer();
        }
        restTime -= Time.deltaTime;
        if (!shown) return;
        var text = FormatTime(restTime);
        if (InHangar) SetText(v!.txtTime, text);
        else SetText(isFull ? v!.txtTimeFull : v!.txtTimeSmall, text);
    }

    /// <summary>Hours, minutes and seconds as "00:00:00"; hours may run past 99.</summary>
    public static string FormatTime(float seconds) => CountdownText.HoursMinutesSeconds(seconds, leadingZeros: true);

    /// <summary>Buys the chosen pack with its own product.</summary>
    public void BuyPackage()
    {
        if (levelOfferPackage is null) return;
        levelOfferPackage.BuyPackageId(levelOfferPackage.sku);
    }

    /// <summary>Completes a purchase: grants the pack chosen before it started, marks it bought, saves and closes.</summary>
    public void BuySuccessLevelOffer()
    {
        var pack = levelOfferPackage;
        if (pack is null) return;
        pack.ResultDailyOffer();
        int p = levelOffer.IndexOf(pack);
        if (p >= 0) SetOfferPurchased(p);
        DataManager.Instance.Live()?.SaveData();
        var v = Views;
        if (v && v!.IsShown)
        {
            if (p >= 0) SetOfferActived(p, 2);
            v.CloseOffer();
        }
        if (InHangar) MenuEventListener.instance!.UpdateText();
        DialogSocial.instance.Live()?.ShowDialog("Buy successful!");
    }

    LevelOffer? Pack(int p) => p >= 0 && p < levelOffer.Count ? levelOffer[p] : null;

    static ItemLevelOffer? Page(List<ItemLevelOffer?> pages, int p) => p >= 0 && p < pages.Count ? pages[p] : null;
}
