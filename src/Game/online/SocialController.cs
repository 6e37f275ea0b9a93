using System.Globalization;

namespace Nimbral;

/// <summary>The persistent social controller, as far as the battle reaches it: the not-enough offer, sharing and the double reward.</summary>
public partial class SocialController : Behaviour
{
    public static SocialController? instance;
    /// <summary>The energy still missing, written by whoever opens the energy-shortfall pop-up.</summary>
    public int energyEnough;
    public GameObject? panelEnoughRecommend;
    public Image? imgEnough;
    public Text? txtTitleEnough, txtContent1, txtContent2, txtPrice;
    public GameObject? btnVideo, btnStore;
    public string energySprite = "";
    /// <summary>The store's price text of the cheap energy pack.</summary>
    public string cheapEnergyPrice = "0.99 $";
    public UIPopupOfferController? uiLevelOffer;
    public GameObject? panelShareScore;
    public Text? txtShareScore;
    public GameObject? panelWaitingUpgrade;
    public bool isClickInHangar;
    /// <summary>A screen capture for sharing has been asked for.</summary>
    public bool isCapturing;

    protected override void Awake()
    {
        if (instance && instance != this) { Destroy(gameObject); return; }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Fills the not-enough offer for <paramref name="type"/>; the caller shows it.</summary>
    public void SetInfoEnough(RewardedAdsType type)
    {
        if (type != RewardedAdsType.ENERGY_ENOUGH) return;
        if (imgEnough) imgEnough!.spriteName = energySprite;
        SetText(txtTitleEnough, "YOU NOT ENOUGH ENERGIES. GET IT NOW?");
        var small = energyEnough < 15;
        var missing = energyEnough.ToString(CultureInfo.InvariantCulture);
        SetText(txtContent1, small ? missing + " ENERGIES PACKAGE" : "FULL 100 ENERGIES PACKAGE");
        SetText(txtContent2, small ? "GIVE " + missing : "FILL MAX YOUR ENERGIES");
        if (btnVideo) btnVideo!.SetActive(small);
        if (btnStore) btnStore!.SetActive(!small);
        if (!small) SetText(txtPrice, cheapEnergyPrice);
    }

    static void SetText(Text? label, string text)
    {
        if (label) label!.text = text;
    }

    /// <summary>In a battle, shows the share-score panel; then asks for a capture to share.</summary>
    public void ScreenShot()
    {
        if (GamePlayEventListener.instance)
        {
            SetText(txtShareScore, Constants.GetTotalHighScore().ToString(CultureInfo.InvariantCulture));
            if (panelShareScore) panelShareScore!.SetActive(true);
        }
        if (!isClickInHangar) isCapturing = true;
    }

    /// <summary>An image share completed in a battle: pays this battle's takings and cards once more.</summary>
    public void X2Reward()
    {
        if (Constants.isX2Reward) { GameToast.Show("Successful!"); return; }
        Constants.AddCoin(Constants.currentCoin.Value);
        Constants.SaveCoin();
        Constants.AddCrystal(Constants.currentCrystal.Value);
        Constants.SaveCrystal();
        var result = WinControl.instance;
        if (result)
        {
            var plane = result!.typeCard;
            Constants.SetCardCollectPlane(plane, Constants.GetCardCollectPlane(plane) + result.numberCardResult);
        }
        GameToast.Show("Successful! x2 reward");
        Constants.isX2Reward = true;
        if (!result) return;
        if (result!.btnShare) result.btnShare!.gameObject.SetActive(true);
        if (result.btnShareX2) result.btnShareX2!.gameObject.SetActive(false);
    }

    /// <summary>Finishes a timed upgrade of plane index <paramref name="indexU"/>.</summary>
    public void UpgradeComplete(int indexU)
    {
        if (panelWaitingUpgrade && panelWaitingUpgrade!.activeInHierarchy) return;
        Constants.SetLevelPlane(indexU, Constants.GetLevelPlane(indexU) + 1);
        if (GamePlayEventListener.instance && MyPlaneController.instance)
            MyPlaneController.instance!.level = Constants.GetLevelPlane(Constants.currentPlane.Value - 1);
    }
}
