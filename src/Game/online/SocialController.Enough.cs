using System.Globalization;
using static Nimbral.Ui;

namespace Nimbral;

// The not-enough offer: a free video for a small shortfall, else a store pack sized to it.
public partial class SocialController
{
    public GameObject? panelEnoughRecommend;
    public Text? txtTitleEnough, txtContentEnough1, txtContentEngouh2, txtCostInApp;
    public Image? imgEnough;
    public Sprite? spriteEnergy, spriteGold, spriteCrystal;
    public GameObject? btnVideo, btnInApp;
    /// <summary>The shortfall of each kind, written by whoever opens the offer.</summary>
    public int energyEnough, goldEnough, crystalEnough;
    public GameObject? popupReward;

    const string TITLE_ENERGY = "YOU NOT ENOUGH ENERGIES. GET IT NOW?";
    const string TITLE_GOLD = "YOU NOT ENOUGH GOLD. GET IT NOW?";
    const string TITLE_CRYSTAL = "YOU NOT ENOUGH CRYSTALS. GET IT NOW?";

    /// <summary>Fills the offer for <paramref name="type"/> from its shortfall; the caller shows it.</summary>
    public void SetInfoEnough(RewardedAdsType type)
    {
        var iap = InAppPurchaseController.instance;
        switch (type)
        {
            case RewardedAdsType.ENERGY_ENOUGH:
                SetPicture(spriteEnergy);
                if (energyEnough < 15) Video(TITLE_ENERGY, energyEnough, " ENERGIES PACKAGE");
                else Store(TITLE_ENERGY, "FULL 100 ENERGIES PACKAGE", "FILL MAX YOUR ENERGIES", iap ? iap!.textEnergyCheap : null);
                break;
            case RewardedAdsType.GOLD_ENOUGH:
                SetPicture(spriteGold);
                if (goldEnough <= 2999) Video(TITLE_GOLD, goldEnough, " GOLD PACKAGE");
                else if (goldEnough <= 8999) Store(TITLE_GOLD, "SMALL GOLD CHEST", "GIVE 9000 GOLD", iap ? iap!.textGoldCheap1 : null);
                else if (goldEnough <= 19999) Store(TITLE_GOLD, "MEDIUM GOLD CHEST", "GIVE 20000 GOLD", iap ? iap!.textGoldCheap2 : null);
                else Store(TITLE_GOLD, "ULTIMATE GOLD PACKAGE", "GIVE 100000 GOLD", iap ? iap!.textGoldCheap3 : null);
                break;
            case RewardedAdsType.CRYSTAL_ENOUGH:
                SetPicture(spriteCrystal);
                if (crystalEnough <= 9) Video(TITLE_CRYSTAL, crystalEnough, " CRYSTAL PACKAGE");
                else if (crystalEnough <= 34) Store(TITLE_CRYSTAL, "SMALL CRYSTAL CHEST", "GIVE 35 CRYSTALS", iap ? iap!.textCrystalCheap1 : null);
                else if (crystalEnough <= 119) Store(TITLE_CRYSTAL, "MEDIUM CRYSTAL CHEST", "GIVE 120 CRYSTALS", iap ? iap!.textCrystalCheap2 : null);
                else Store(TITLE_CRYSTAL, "ULTIMATE CRYSTAL PACKAGE", "GIVE 300 CRYSTALS", iap ? iap!.textCrystalCheap3 : null);
                break;
        }
    }

    void SetPicture(Sprite? sprite)
    {
        if (imgEnough) imgEnough!.sprite = sprite;
    }

    void Video(string title, int shortfall, string package)
    {
        var n = shortfall.ToString(CultureInfo.InvariantCulture);
        Show(btnVideo, true);
        Show(btnInApp, false);
        SetText(txtTitleEnough, title);
        SetText(txtContentEnough1, n + package);
        SetText(txtContentEngouh2, "GIVE " + n);
    }

    void Store(string title, string line1, string line2, string? price)
    {
        Show(btnVideo, false);
        Show(btnInApp, true);
        SetText(txtTitleEnough, title);
        SetText(txtContentEnough1, line1);
        SetText(txtContentEngouh2, line2);
        if (price is not null) SetText(txtCostInApp, price);
    }

    /// <summary>The store button: buys the pack that matches the shortfall, then hides the offer.</summary>
    public void ClickBuyInApp()
    {
        var iap = InAppPurchaseController.instance;
        if (iap)
        {
            switch (Constants.TypeTabTop)
            {
                case RewardedAdsType.CRYSTAL_ENOUGH:
                    if (crystalEnough >= 120) iap!.BuyCrystalCheap3();
                    else if (crystalEnough >= 35) iap!.BuyCrystalCheap2();
                    else if (crystalEnough >= 10) iap!.BuyCrystalCheap1();
                    break;
                case RewardedAdsType.GOLD_ENOUGH:
                    if (goldEnough >= 20000) iap!.BuyGoldCheap3();
                    else if (goldEnough >= 9000) iap!.BuyGoldCheap2();
                    else if (goldEnough >= 3000) iap!.BuyGoldCheap1();
                    break;
                case RewardedAdsType.ENERGY_ENOUGH:
                    iap!.BuyEnergyCheap();
                    break;
            }
        }
        Show(panelEnoughRecommend, false);
    }

    public const string VIDEO_PLACEMENT = "enough";
    bool videoHeard;

    /// <summary>
    /// The video button: hides the offer and plays a reward video; one watched to its end opens the reward
    /// pop-up, whose OK pays the shortfall. With no video to be had the player is told.
    /// </summary>
    public void ClickBuyVideo()
    {
        Show(panelEnoughRecommend, false);
        if (!videoHeard)
        {
            videoHeard = true;
            Advertising.RewardedCompleted += VideoWatched;
        }
        if (Advertising.IsRewardedVideoReady()) Advertising.Show(AdKind.RewardedVideo, VIDEO_PLACEMENT);
        else GameToast.Show(CONNECTION_ERROR);
    }

    void VideoWatched(string placement)
    {
        if (placement == VIDEO_PLACEMENT) Show(popupReward, true);
    }

    void StopHearingVideos()
    {
        if (videoHeard) Advertising.RewardedCompleted -= VideoWatched;
        videoHeard = false;
    }

    /// <summary>The close button; in a battle it also leaves for the hangar.</summary>
    public void ClosePanelGetFullEnergy()
    {
        if (Shown(panelEnoughRecommend)) panelEnoughRecommend!.SetActive(false);
        if (!GamePlayEventListener.instance) return;
        // Reached from a paused battle (pause, retry short of energy): leave it as the pause panel's quit does.
        PauseControll.EndBattle();
        SceneManager.LoadScene(StringManager.SCENE_MENU);
    }
}
