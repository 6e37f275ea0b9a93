/*
 * Handles the hangar's panel buttons: opening and closing panels and the gold and crystal lists,
 * selling energy for crystals, and leaving for battle or quitting. Most handlers only show or hide
 * an object, but several first check a shared flag such as isShowSpin or isClick, or whether an
 * offer is showing, and do nothing when it blocks them. Energy purchases run from the stored
 * purchase count through EnergyPrice and CheckBuyEnergy back to ShowRecommend, which displays the
 * next price. FightClick copies the selected plane's stats into Constants before it changes scene.
 */
using System.Globalization;
using static Nimbral.Ui;

namespace Nimbral;

// Panel openers, the top-bar lists, the energy purchase, Fight, quitting and the developer buttons.
public sealed partial class MenuEventListener
{
    public const int ENERGY_PACK = 100;
    /// <summary>
    /// PlayerPrefs key of the purchase count. It outlasts the session, so the price does not drop
    /// back when the hangar is reopened.
    /// </summary>
    const string NUMBER_BUY_ENERGY = "NumberBuyEnergy";

    /// <summary>
    /// ShowInfo, UpgradeClick and FightClick return early while this is true, so the offer has to
    /// be closed before they respond.
    /// </summary>
    static bool LevelOfferShown()
    {
        var offer = UIPopupOfferController.Current;
        return offer && offer!.IsShown;
    }

    public void ShowInfo()
    {
        if (LevelOfferShown()) return;
        Show(panelInfo, true);
        TutorialController.instance.Live()?.CheckTutorialLevel3();
    }

    public void ShowSetting()
    {
        if (!isClick) Show(panelSetting, true);
    }

    public void ShowSpinWheel()
    {
        // A click while the wheel is already showing cancels it through SpinCancel instead of
        // opening it again.
        if (Shown(spinWheelObject))
        {
            SpinWheel.instance.Live()?.SpinCancel();
            return;
        }
        // While this flag is set, GoldClick, CrystalClick and ShowRecommend ignore their clicks.
        isShowSpin = true;
        Show(luckyWheel, true);
        itemShop.Live()?.gameObject.SetActive(false);
        Show(panelTurn, true);
        Show(showCanvas, false);
        Show(LastCanvas, false);
        Show(spinWheelObject, true);
    }

    public void ClickMarket() => Show(marketPanel, true);

    public void ClickDailyOffer()
    {
        if (!isClick) PopupOfferController.instance.Live()?.ShowOffer();
    }

    public void ClickBox()
    {
        var t = TutorialController.instance;
        if (t && t!.isTutorialBox) t.CheckTutorialOpenBox();
        Show(boxPanel, true);
    }

    public void ShowDailyBonus() => Show(dailyRewardPanel, true);

    public void ClickUpRank() => Show(panelUpgradeRank, true);

    public void UpgradeClick()
    {
        if (LevelOfferShown()) return;
        int p = Constants.currentPlane.Value;
        // Plane ids start at 1 and lock slots at 0, so plane 6 reads slot 5. Plane 1 skips the
        // lock test.
        if (p != 1 && Constants.GetLockPlane(p - 1) != 1) return;
        OpenUpgradeScreen();
        var t = TutorialController.instance;
        if (t && t!.isTutorialLevel4) t.CheckTutorialLevel4();
    }

    /// <summary>The upgrade screen in place of the hangar's own canvases.</summary>
    void OpenUpgradeScreen()
    {
        Show(LastUpgradeCanvas, true);
        Show(itemCanvas, false);
        Show(showCanvas, false);
        Show(LastCanvas, false);
        UIUpgradeControl.instance.Live()?.SetAnimationMain();
        IndexPlaneUpdate.instance.Live()?.SetInfoIndex();
        itemShop.Live()?.gameObject.SetActive(false);
        isUpgradeOpen = true;
    }

    public void CaptureScreen()
    {
        if (!isClick) Constants.isShareFromCaptureScreenShot = true;
    }

    public void ClickKyNiem()
    {
        countKyNiem++;
        // Calls one to four only count; the fifth opens the panel and starts the count again from
        // zero.
        if (countKyNiem <= 4) return;
        Show(panelKyNiem, true);
        countKyNiem = 0;
    }

    public void CloseKyNiem() => Show(panelKyNiem, false);

    // No more-games service is registered in this build, so there is nothing to show.
    public void ClickMoreGame() { }

    public void RestorePurchase() => InAppPurchaseController.instance.Live()?.RestorePurchases();

    public void ShowLeaderboards()
    {
        if (!isClick) PlatformScreens.ShowLeaderboard();
    }

    public void ShowAchievement() => PlatformScreens.ShowAchievements();

    public void GoldClick()
    {
        if (isShowSpin) return;
        OpenList(animListGold, animListCrystal, RewardedAdsType.GOLD);
    }

    public void CrystalClick()
    {
        if (isShowSpin) return;
        OpenList(animListCrystal, animListGold, RewardedAdsType.CRYSTAL);
    }

    void OpenList(Animator? open, Animator? other, RewardedAdsType type)
    {
        open.Live()?.Play("ListItemShopMove");
        // The other list is sent back only when a list was already open, so switching from gold to
        // crystal swaps the two.
        if (isShowPopupItem && other) other!.Play("ListItemShopIdie");
        Constants.TypeTabTop = type;
        isShowPopupItem = true;
        Show(bgShop, true);
        UIListItem.instance.Live()?.CheckEnableButton();
    }

    public void CloseGoldClick() => CloseList(animListGold);

    public void ColseCrystalClick() => CloseList(animListCrystal);

    void CloseList(Animator? list)
    {
        var t = TutorialController.instance;
        // During the level 4 tutorial a close click advances the tutorial and leaves the list and
        // its backdrop open.
        if (t && t!.isTutorialLevel4)
        {
            t.CheckTutorialLevel4();
            return;
        }
        Show(bgShop, false);
        list.Live()?.Play("ListItemShopIdie");
        isShowPopupItem = false;
    }

    /// <summary>
    /// Puts both lists away without the tutorial check that CloseList makes.
    /// </summary>
    public void SetDefaultPanelGoldAndCrytal()
    {
        animListGold.Live()?.Play("ListItemShopIdie");
        animListCrystal.Live()?.Play("ListItemShopIdie");
        isShowPopupItem = false;
        Show(bgShop, false);
    }

    /// <summary>Crystals for 100 energy after <paramref name="purchases"/> earlier purchases.</summary>
    public static int EnergyPrice(int purchases) => purchases <= 1 ? 10 : purchases <= 5 ? 20 : purchases <= 9 ? 40 : 60;

    /// <summary>
    /// With no stored count the first purchase costs 10. Counts 0 and 1 give 10, 2 to 5 give 20, 6
    /// to 9 give 40, and 10 or more give 60.
    /// </summary>
    static int CurrentEnergyPrice() => EnergyPrice(PlayerPrefs.GetInt(NUMBER_BUY_ENERGY, 0));

    public void ShowRecommend(RewardedAdsType type)
    {
        if (isShowSpin) return;
        Constants.TypeTabTop = type;
        if (txtPriceEnergy) txtPriceEnergy!.text = CurrentEnergyPrice().ToString(CultureInfo.InvariantCulture);
        Show(popupRecommend, true);
    }

    public void BuyEnergy() => CheckBuyEnergy(CurrentEnergyPrice());

    public void CheckBuyEnergy(int price)
    {
        // Crystals are taken first, and energy is added only if that succeeds. A refusal changes
        // neither the energy nor the purchase count.
        if (!Wallet.SpendCrystal(price))
        {
            Show(popupNotEnough, true);
            return;
        }
        Wallet.AddEnergy(ENERGY_PACK);
        Toast("100 ENERGY SUCCESSFULLY RECEIVED !");
        // The count must rise before ShowRecommend and the button check below, as both read the
        // next price from it. After the sixth purchase it goes from 5 to 6 and the label moves
        // from 20 to 40.
        PlayerPrefs.SetInt(NUMBER_BUY_ENERGY, PlayerPrefs.GetInt(NUMBER_BUY_ENERGY, 0) + 1);
        UpdateText();
        ShowRecommend(RewardedAdsType.ENERGY);
        if (btnEnegry) btnEnegry!.sprite = Constants.lastCrystal.Value < CurrentEnergyPrice() ? disableBtnEnegry : enableBtnEnegry;
    }

    /// <summary>Hands the selected plane's stats to the battle and leaves for the level map.</summary>
    public void FightClick()
    {
        if (LevelOfferShown()) return;
        var t = TutorialController.instance;
        if (t && (t!.isTutorialLevel3 || t.isTutorialLevel4))
        {
            t.CheckTutorialLevel3();
            t.CheckTutorialLevel4();
        }
        // Levels are stored by zero-based plane slot. Without an upgrade table the battle stats
        // already in Constants stay as they are.
        int level = Constants.GetLevelPlane(Constants.currentPlane.Value - 1);
        var table = LoadJsonUpgrade.instance;
        if (table)
        {
            Constants.attackPlane.Value = table!.GetAttackPlaneByLevel(level);
            Constants.defendPlane.Value = table.GetDefendPlaneByLevel(level);
            Constants.energyPlane.Value = table.GetEnergyPlaneByLevel(level);
        }
        isBackClick = true;
        // Set before either way of changing scene, so the destination is in place when loading
        // begins.
        LoadingScreen.SCENE = StringManager.SCENE_SELECTLEVEL;
        if (SceneFading.Instance) SceneFading.Instance!.LoadLevel(StringManager.SCENE_SELECTLEVEL);
        else
        {
            SceneManager.LoadScene(StringManager.SCENE_SELECTLEVEL);
            SceneManager.LoadScene(StringManager.SCENE_LOADING);
        }
    }

    public void YesClick()
    {
        // The double-coin time in memory and the clock's ticks are both stored before the
        // application is told to quit.
        Constants.SetTimeX2Coin(Constants.currentTimeX2Coin);
        PlayerPrefs.SetString("TimeSaveX2Coin", Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture));
        Show(quitPanel, false);
        Application.Quit();
    }

    public void NoClick() => Show(quitPanel, false);

    public void HackGold()
    {
        // HackLevelFull raises this same counter and Start resets it, so presses of either button
        // add up to the three needed here.
        count++;
        if (count < 3) return;
        // Rockets, shields and supports are passed back at their stored values because Replace
        // takes the whole wallet.
        Wallet.Replace(1000000, 1000000, 1000, Constants.GetRocket(), Constants.GetShield(), Constants.GetSupport());
        UpdateText();
    }

    public void HackLevelFull()
    {
        count++;
        if (count >= 3) Constants.LevelFull = true;
        Constants.SetLevelCompleted(59);
        for (int i = 0; i < 60; i++) Constants.SetLevelStar(i, 3);
    }

    /// <summary>Asks for the cloud save: closes the question and shows the loading overlay.</summary>
    public void LoadSaved()
    {
        Show(popupLoadSaved, false);
        SocialController.instance.Live()?.OpenPanelLoading();
        // The answer arrives later in OnLoad, whose failure branch, or SetData on success, closes
        // the loading overlay opened above.
        Singleton<DataManager>.Instance.Live()?.LoadData();
    }

    public void CancelLoad() => Show(popupLoadSaved, false);
}
