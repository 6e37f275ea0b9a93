using System.Globalization;
using static Nimbral.Ui;

namespace Nimbral;

/// <summary>
/// The hangar's daily-offer panel: one daily pack with a countdown to local midnight. Which pack it shows follows
/// a stored rotation: three ordinary packs in random order, then the unlock-all pack, and over again.
/// </summary>
public sealed class DailyBonusOffer : Behaviour
{
    public static DailyBonusOffer? instance;
    public const string KEY_STEP = "TimeSHowDaily";
    public const string KEY_LAST = "IDLAST";

    public DailyOffer? PackUnlockAllPlan;
    public List<DailyOffer> listPackDailyOffer = new();
    public DailyOffer? dailyOfferPackage;
    public Text? txtTilePack, txtContentPack, txtPricePack;
    public Text? txtTime;
    // Read by nothing: a purchase is confirmed by the store's own notice.
    [OptionalWiring] public GameObject? noticeBuySuccess;
    public float restTime;
    public List<GameObject?> listObjDisplay = new();

    protected override void Awake()
    {
        instance = this;
        transform.localScale = new Vector3(0.5f, 0.5f, 0.5f);
    }

    protected override void OnEnable() => Tween.Scale(gameObject, Vector3.one, 0.2f);

    protected override void Start()
    {
        int a = PlayerPrefs.GetInt(KEY_STEP, 0);
        bool bought = PlayerPrefs.GetInt(InvinviblePack.KEY_BOUGHT, 0) == 1;
        if (a == 0 && bought) Constants.isRandomPackDailyOffer = true;
        var now = Clock.Now;
        restTime = 86400f - (float)now.TimeOfDay.TotalSeconds;
        if (Constants.isRandomPackDailyOffer) Roll(a, bought);
        else ShowAgain(a);
    }

    void Roll(int a, bool bought)
    {
        var keys = Constants.LIST_ID_PACK_DAILY_OFFER;
        switch (a)
        {
            case 0:
            case 1:
                var pick = Pick();
                if (pick is null) return;
                PlayerPrefs.SetInt(keys[a], pick.id);
                SetInforDaily(pick);
                SetStep(a + 1);
                break;
            case 2:
                var last = Pick();
                if (last is null) return;
                foreach (var k in keys) PlayerPrefs.SetInt(k, 0);
                SetInforDaily(last);
                SetStep(bought ? 0 : 3);
                break;
            default:
                if (PackUnlockAllPlan is not null) SetInforDaily(PackUnlockAllPlan);
                SetStep(0);
                break;
        }
    }

    void ShowAgain(int a)
    {
        if (a == 0) { if (PackUnlockAllPlan is not null) SetInforDaily(PackUnlockAllPlan); return; }
        string key = a switch { 1 => Constants.LIST_ID_PACK_DAILY_OFFER[0], 2 => Constants.LIST_ID_PACK_DAILY_OFFER[1], _ => KEY_LAST };
        int id = PlayerPrefs.GetInt(key, 0);
        foreach (var pack in listPackDailyOffer) if (pack.id == id) SetInforDaily(pack);
    }

    static void SetStep(int v) => PlayerPrefs.SetInt(KEY_STEP, v);

    /// <summary>A pack not yet rolled in this cycle; null (logged) when the list has none left.</summary>
    DailyOffer? Pick()
    {
        int index = IndexPackDailyOffer();
        if (index >= 0) return listPackDailyOffer[index];
        Debug.LogWarning("Daily offer: no pack left to roll; nothing is shown.");
        return null;
    }

    /// <summary>Drops the packs already rolled in this cycle and draws one of the rest.</summary>
    public int IndexPackDailyOffer()
    {
        foreach (var key in Constants.LIST_ID_PACK_DAILY_OFFER)
        {
            int id = PlayerPrefs.GetInt(key, 0);
            listPackDailyOffer.RemoveAll(p => p.id == id);
        }
        if (listPackDailyOffer.Count == 1) PlayerPrefs.SetInt(KEY_LAST, listPackDailyOffer[0].id);
        if (listPackDailyOffer.Count == 0) return -1;
        return Random.Range(0, listPackDailyOffer.Count);
    }

    void SetInforDaily(DailyOffer pack)
    {
        int display = pack.id - 1;
        if (display >= 0 && display < listObjDisplay.Count && listObjDisplay[display]) listObjDisplay[display]!.SetActive(true);
        pack.GetPricePackage();
        dailyOfferPackage = pack;
        SetText(txtTilePack, pack.namePackage);
        SetText(txtContentPack, pack.infoPackage);
        SetText(txtPricePack, pack.pricePackage);
    }

    protected override void Update()
    {
        if (restTime <= 0f) { SetText(txtTime, ""); return; }
        restTime -= Time.deltaTime;
        if (restTime <= 0f) { SetText(txtTime, ""); return; }
        SetText(txtTime, FormatTime(restTime));
    }

    /// <summary>"h:m:s" without leading zeros.</summary>
    public static string FormatTime(float seconds) => CountdownText.HoursMinutesSeconds(seconds, leadingZeros: false);

    public void BuyPackage()
    {
        if (dailyOfferPackage is null) return;
        dailyOfferPackage.BuyPackageId(dailyOfferPackage.sku);
    }

    /// <summary>The store reported the shown pack bought: grant it, close, refresh and tell the player.</summary>
    public void BuySuccessDailyOffer()
    {
        if (dailyOfferPackage is null) return;
        dailyOfferPackage.ResultDailyOffer();
        CloseBonus();
        MenuEventListener.instance.Live()?.UpdateText();
        DialogSocial.instance.Live()?.ShowDialog("Buy successful!");
    }

    public void CloseBonus()
    {
        var go = gameObject;
        Tween.Scale(go, new Vector3(0.5f, 0.5f, 0.5f), 0.2f).OnComplete(() => go.SetActive(false));
    }

    public void ShowConfirmDialog()
    {
        gameObject.SetActive(false);
        // A timed close would die with the hidden panel; what it would leave behind is the half scale.
        transform.localScale = new Vector3(0.5f, 0.5f, 0.5f);
    }
}
