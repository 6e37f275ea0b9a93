using System.Globalization;

namespace Nimbral;

/// <summary>The persistent offer controller; after a battle it may open the level offer.</summary>
public partial class PopupOfferController : Behaviour
{
    public static PopupOfferController? instance;
    /// <summary>The small offer objects (badges and corner offers).</summary>
    public GameObject?[] smallOffers = [];
    /// <summary>The content shown for each offer pack.</summary>
    public GameObject?[] packContents = [];
    public List<int> listOffer = new();

    protected override void Awake()
    {
        if (instance && instance != this) { Destroy(gameObject); return; }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    public void ShowOffer()
    {
        foreach (var o in smallOffers) if (o) o!.SetActive(false);
        var before = listOffer.Count;
        CheckShowOffer(Constants.currentLevel.Value);
        if (listOffer.Count <= before) return;
        var panel = SocialController.instance ? SocialController.instance!.uiLevelOffer.panelLeveOfferFull : null;
        if (!panel) return;
        panel!.SetActive(true);
        panel.transform.localScale = Vector3.zero;
        Tween.Scale(panel, 1f, 0.2f);
    }

    /// <summary>Adds the first pack when the level is above 3, the one-time purchase is not owned and the pack never started.</summary>
    public void CheckShowOffer(int level)
    {
        const int pack = 0;
        var key = ActivedKey(pack);
        if (level <= 3 || Constants.GetOneTimePurchase() != 0 || PlayerPrefs.GetInt(key, 0) != 0) return;
        listOffer.Add(pack);
        PlayerPrefs.SetInt(key, 1);
        PlayerPrefs.SetString("OFFER_START_" + pack.ToString(CultureInfo.InvariantCulture), Clock.UtcNow.ToString("o", CultureInfo.InvariantCulture));
        if (pack < packContents.Length && packContents[pack]) packContents[pack]!.SetActive(true);
    }

    static string ActivedKey(int pack) => "OFFER_ACTIVED_" + pack.ToString(CultureInfo.InvariantCulture);
}
