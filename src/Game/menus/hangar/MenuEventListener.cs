/*
 * Sets up and refreshes the hangar screen. Awake caches components, binds most buttons, loads
 * saved values into memory and registers for saved-game answers; Start then draws the selected
 * plane, starts the timed card gift and runs the tutorial checks. CheckActive is the full redraw
 * and goes through CheckLockPlane, CheckSpaceShip and CheckItemContent, all driven by
 * Constants.currentPlane. Plane ids count from 1 while the arrays and stored slots count from 0,
 * so each lookup subtracts one. Code that changes the wallet, spin count or selected plane has to
 * call the matching refresh method, because the labels do not follow by themselves.
 */
using System.Globalization;
using static Nimbral.Ui;

namespace Nimbral;

/// <summary>
/// The hangar: binds its buttons, copies the saved wallet into memory, keeps the wallet labels, the refill
/// countdown and the spin badge current, and shows the selected plane. Screens elsewhere call back into it
/// after they change saved values.
/// </summary>
public sealed partial class MenuEventListener : Behaviour
{
    /// <summary>
    /// Awake points this at the newest hangar. OnDestroy does not clear it, so readers need to
    /// check that the object is still alive.
    /// </summary>
    public static MenuEventListener? instance;

    public Button? fight, buyPlane, back, upgrade, btnInfo, itemShop, btnLevelOffer, spinWheel, btnMarket, energyBtn, coinBtn, crystalBtn;
    public Button? btnCloseGold, btnCloseCrytal, btnSetting, btnClockUnlock, btnUnlock, yesQuit, noQuit, btnLoadSaved, btnCancelLoad;
    public Button? RankingButton, btnBuyEnergy;
    // The hangar's feats are its own achievements panel; a platform-screen button would answer nothing to a player not signed in.
    [OptionalWiring] public Button? achivementButton;
    // Developer cheats, which the shipped hangar does not place; and the restore button, shown only on iPhone.
    [OptionalWiring] public Button? hackGold, hackLevel, restorePurchase;

    public Text? txtCoin, txtCrystal, txtEnergy, txtCounter, txtIndexSpin;
    // The achievements launcher keeps its own count badge.
    [OptionalWiring] public Text? indexNotification;
    public GameObject? iconTimeSpin;
    public int minute, second;

    public GameObject? NamePlane;
    public Text? txtNamePlane, txtTier, txtCardRequire, costPlane, costBuyThunder;
    // The unlock button's look as the scene gives it: not usable until an unlock is due.
    Sprite? unlockIdle;
    public GameObject? cardRequire, lockPlane, buyBtn;
    public Image? imgCard, imgUpgrade;
    /// <summary>
    /// One card picture per plane, at plane id minus one. An empty slot leaves the picture already
    /// on screen.
    /// </summary>
    public Sprite?[] listSpriteCard = new Sprite?[LoadJsonUpgrade.PLANE_COUNT];
    /// <summary>
    /// Rank badges for ranks 0 to 4, indexed directly by the stored rank; CheckItemContent shows at
    /// most one.
    /// </summary>
    public GameObject?[] listRank = new GameObject?[5];
    public ScrollSnapRect? planeScroller;

    public GameObject?[] mainSpaceShip = new GameObject?[LoadJsonUpgrade.PLANE_COUNT];
    public GameObject?[] spSpaceShip1 = new GameObject?[LoadJsonUpgrade.PLANE_COUNT];
    public GameObject?[] spSpaceShip2 = new GameObject?[LoadJsonUpgrade.PLANE_COUNT];
    /// <summary>
    /// Awake fills these three arrays from the matching ship objects above, so anything assigned to
    /// them earlier is overwritten. CheckSpaceShip then enables only the selected plane's entries.
    /// </summary>
    public SkeletonAnimation?[] skeletonMain = new SkeletonAnimation?[LoadJsonUpgrade.PLANE_COUNT];
    public SkeletonAnimation?[] skeletonSP1 = new SkeletonAnimation?[LoadJsonUpgrade.PLANE_COUNT];
    public SkeletonAnimation?[] skeletonSP2 = new SkeletonAnimation?[LoadJsonUpgrade.PLANE_COUNT];

    public GameObject? showCanvas, LastCanvas, LastUpgradeCanvas, itemCanvas, canvasInfo, slideCanvas;

    public GameObject? archiementPanel, panelInfo, panelSetting, panelSkipTime, groupWaitUpgrade, panelUpgradeRank, panelUpgradeItem;
    public GameObject? panelOnlineGift, panelQuestDaily, rewardPanelDaily, dailyOfferPanel, dailyRewardPanel, boxPanel, marketPanel;
    public GameObject? spinWheelObject, popupRecommend, popupUnlockPlane, popupNotiLock;
    // The wheel's panel carries its own backdrop, turn count and start question; nothing opens a confirmation of the hangar's.
    [OptionalWiring] public GameObject? luckyWheel, panelTurn, popupConfirmSpin;
    public GameObject? popupBuyPlane, popupNotEnoughBuy, popupNotEnough, popupSuccess10, popupGetPlane, popupLoadSaved, popUpConflict;
    public GameObject? quitPanel, bgShop, listGold, listCrystal;
    // A hidden keepsake a scene may open on the fifth tap of a control of its own; the hangar has none.
    [OptionalWiring] public GameObject? panelKyNiem;
    public Animator? animListGold, animListCrystal;

    public Text? txtTimeSpin, timeCountVip, txtNotiLock, txtPriceEnergy;
    [OptionalWiring] public Text? txtTurn;
    // The online-gift panel hands over its countdown label when it starts.
    [OptionalWiring] public Text? txtTimeGift;
    public Image? imgUnlock, btnEnegry;
    public Sprite? btnEnable, enableBtnEnegry, disableBtnEnegry;

    public GameObject? tabMissile, btnUpgradeItem, btnCloseInfo, btnUpgradeGold, btnBox, btnOpenBoxFree, btnOpenBoxFree2, btnAcceptBox, btnCloseBox, cardRewardBox;

    /// <summary>
    /// Shared click guards. isClick blocks settings, the daily offer, leaderboards and the
    /// screenshot flag; isShowPopupItem tells OpenList that a top-bar list is already out.
    /// </summary>
    public bool isClick, isShowPopupItem, isShopClick, isUpgradeOpen, isShowSpin, isBackClick;
    /// <summary>
    /// count is shared by the two developer buttons; countKyNiem counts the taps that open the
    /// keepsake panel.
    /// </summary>
    public int count, countKyNiem;

    public Color colorUpgrade1, colorUpgrade04, colorNotiLock1, colorNotiLock2;
    public AudioSource? audioSource;

    static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        if (listGold) animListGold = listGold!.GetComponent<Animator>();
        if (listCrystal) animListCrystal = listCrystal!.GetComponent<Animator>();
        colorUpgrade1 = new Color(1, 1, 1, 1);
        // CheckLockPlane puts this faded colour on the upgrade image of a locked plane and the
        // opaque one on an unlocked plane.
        colorUpgrade04 = new Color(1, 1, 1, 0.4f);
        colorNotiLock1 = new Color(247, 255, 0, 1);
        colorNotiLock2 = new Color(255, 0, 0, 1);
        isClick = false;
        Bind(btnLoadSaved, LoadSaved);
        Bind(btnCancelLoad, CancelLoad);
        if (costBuyThunder && InAppPurchaseController.instance) costBuyThunder!.text = InAppPurchaseController.instance!.textThunder;
        // Lifts a leftover audio pause only when the sound setting is on, which is also the
        // default when none is stored. With sound off the pause stays.
        if (AudioListener.pause && PlayerPrefs.GetInt("sound", 1) == 1) AudioListener.pause = false;
        if (btnUnlock) imgUnlock = btnUnlock!.GetComponent<Image>();
        // Remembered before ShowPopupUnlock can swap in the enabled sprite. SpendUnlock puts this
        // one back, and UnlockClick compares the current sprite with btnEnable to decide whether
        // an unlock is due.
        if (imgUnlock) unlockIdle = imgUnlock!.sprite;
        for (int i = 0; i < LoadJsonUpgrade.PLANE_COUNT; i++)
        {
            // A plane without a ship object gets null here, which CheckSpaceShip skips.
            skeletonMain[i] = mainSpaceShip[i] ? mainSpaceShip[i]!.GetComponent<SkeletonAnimation>() : null;
            skeletonSP1[i] = spSpaceShip1[i] ? spSpaceShip1[i]!.GetComponent<SkeletonAnimation>() : null;
            skeletonSP2[i] = spSpaceShip2[i] ? spSpaceShip2[i]!.GetComponent<SkeletonAnimation>() : null;
        }
        slideCanvas.Live()?.SetActive(true);
        instance = this;
        BindButtons();

        CopyStoredWallet();
        Constants.levelMissile.Value = Constants.GetLevelMissile();
        Constants.levelSupport.Value = Constants.GetLevelSupport();
        Constants.levelShield.Value = Constants.GetLevelShield();
        // Must be loaded before UpdateTextSpin below, which draws the badge from this value.
        Constants.countSpin = Constants.GetCountSpin();

        if (NamePlane) txtNamePlane = NamePlane!.GetComponentInChildren<Text>();
        UpdateText();
        UpdateTxtCounter(0);
        UpdateTextSpin();
        restorePurchase.Live()?.gameObject.SetActive(Application.platform == RuntimePlatform.IPhonePlayer);
        LoadJson.instance.Live()?.LoadJsonDataLevelNew(2);
        // Once registered, OnLoad can redraw the whole hangar through SetData, so this comes after
        // the components are cached and the wallet is loaded.
        ListenForSavedGames();
    }

    /// <summary>The stored wallet and item stocks into memory, where the hangar's purchases change them.</summary>
    static void CopyStoredWallet() => Wallet.Load();

    /// <summary>
    /// The two saved-game buttons are bound in Awake, and the ranking and achievement buttons in
    /// Start.
    /// </summary>
    void BindButtons()
    {
        Bind(fight, FightClick);
        Bind(buyPlane, BuyPlaneClick);
        Bind(back, Back2Click);
        Bind(upgrade, UpgradeClick);
        Bind(btnInfo, ShowInfo);
        Bind(itemShop, ItemClick);
        Bind(btnLevelOffer, ClickDailyOffer);
        Bind(spinWheel, ShowSpinWheel);
        Bind(btnMarket, ClickMarket);
        // Wrapped in a lambda because ShowRecommend needs to be told which reward type to offer.
        Bind(energyBtn, () => ShowRecommend(RewardedAdsType.ENERGY));
        Bind(coinBtn, GoldClick);
        Bind(crystalBtn, CrystalClick);
        Bind(btnCloseGold, CloseGoldClick);
        Bind(btnCloseCrytal, ColseCrystalClick);
        Bind(hackGold, HackGold);
        Bind(hackLevel, HackLevelFull);
        Bind(btnSetting, ShowSetting);
        Bind(btnClockUnlock, ClosePopupUnlock);
        Bind(btnUnlock, UnlockClick);
        Bind(yesQuit, YesClick);
        Bind(noQuit, NoClick);
        Bind(btnBuyEnergy, BuyEnergy);
    }

    protected override void Start()
    {
        if (Advertising.IsInterstitialReady()) Advertising.Show(AdKind.Interstitial, "menu");
        // Waits two seconds, then gives cards if the hour falls in a gift window that has not been
        // claimed. It ends with CheckItemContent, so the card count drawn below is brought up to
        // date.
        StartCoroutine(WaitReceiveEnergy());
        var social = SocialController.instance;
        // Keeps the larger of the stored total and the social best, so 500 stored against 700
        // becomes 700. Without a social controller the comparison is with 0.
        Constants.SetTotalHighScore(Math.Max(Constants.GetTotalHighScore(), social ? social!.GetBestScoreReal() : 0));
        // Run on the social controller, so the coroutine's life is tied to that object and not to
        // this hangar.
        if (social) social!.StartCoroutine(social.SendGiftStart());
        BoxController.ReopenPendingPick(boxPanel);
        Bind(RankingButton, ShowLeaderboards);
        Bind(achivementButton, ShowAchievement);
        count = 0;
        audioSource = GetComponent<AudioSource>();
        isShowPopupItem = false;
        if (Constants.GetVip() == 1) VipController.instance.Live()?.SetTextTime();
        CheckActive();
        RefreshOfferButton();
        // A one-time request to arrive on the upgrade screen. It is cleared once used, so the next
        // visit opens the normal hangar.
        if (Constants.isShowUpgrade)
        {
            OpenUpgradeScreen();
            Constants.isShowUpgrade = false;
        }
        else
        {
            Show(showCanvas, true);
            Show(itemCanvas, false);
        }
        var tutorial = TutorialController.instance;
        // The opening tutorial is checked only while the completed level is 1 or lower; the checks
        // further down run at any level.
        if (tutorial && Constants.GetLevelCompleted() <= 1) tutorial!.CheckTutorial();
        UITutorialController.instance.Live()?.GetObjectTutorial();
        if (tutorial)
        {
            tutorial!.CheckTutorialLevel3();
            tutorial.CheckTutorialLevel4();
            tutorial.CheckTutorialOpenBox();
            tutorial.CheckTutorialFirst();
        }
    }

    // The offer button is there only while an offer runs, so a tap on it always opens one; an offer that ran out
    // while the player was away goes from the list first.
    static void RefreshOfferButton()
    {
        var offers = PopupOfferController.instance;
        if (offers)
        {
            offers!.CheckListIndex();
            offers.CheckTimeOffer();
        }
        UIPopupOfferController.Current.Live()?.CheckShowBtnOffer();
    }

    protected override void OnEnable()
    {
        // True only while the hangar is enabled; OnDisable and OnDestroy both take it back through
        // ClearSceneGift.
        if (SocialController.instance) SocialController.instance!.checkActiveSceneGift = true;
        Show(listGold, true);
        Show(listCrystal, true);
    }

    protected override void OnDisable() => ClearSceneGift();

    protected override void OnDestroy() => ClearSceneGift();

    static void ClearSceneGift()
    {
        if (SocialController.instance) SocialController.instance!.checkActiveSceneGift = false;
    }

    /// <summary>Wallet labels from the stored profile.</summary>
    public void UpdateText()
    {
        WalletLabels.Show(txtCoin, txtCrystal, txtEnergy, txtCounter);
    }

    /// <summary>The energy refill countdown.</summary>
    public void UpdateTxtCounter(int seconds)
    {
        // Splits the time for the public fields: 125 seconds gives minute 2 and second 5. The
        // label gets the undivided seconds.
        minute = seconds / 60;
        second = seconds % 60;
        WalletLabels.Counter(txtCounter, seconds);
    }

    /// <summary>The spin badge.</summary>
    public void UpdateTextSpin()
    {
        // Zero hides the badge, -1 shows it with the text 1, and other counts show their own
        // number.
        if (Constants.countSpin == 0)
        {
            Show(iconTimeSpin, false);
            return;
        }
        Show(iconTimeSpin, true);
        if (txtIndexSpin) txtIndexSpin!.text = Constants.countSpin == -1 ? "1" : Num(Constants.countSpin);
    }

    /// <summary>Full refresh of the selected plane.</summary>
    public void CheckActive()
    {
        CheckLockPlane(Constants.currentPlane.Value);
        IndexPlane.instance.Live()?.SetInfoIndex();
        // The name object is hidden while its content changes. CheckItemContent still reaches the
        // text through the reference cached in Awake.
        Show(NamePlane, false);
        CheckSpaceShip(Constants.currentPlane.Value);
        CheckItemContent();
        Show(NamePlane, true);
    }

    /// <summary>Plane name, level, rank badge and card progress.</summary>
    public void CheckItemContent()
    {
        int p = Constants.currentPlane.Value;
        // An id outside 1 to PLANE_COUNT leaves the name, badges and card progress as they were.
        if (p < 1 || p > LoadJsonUpgrade.PLANE_COUNT) return;
        Constants.isShowAnim = true;
        var table = LoadJsonUpgrade.instance;
        var name = table && table!.namePlane.Count >= p ? table.namePlane[p - 1] : "";
        if (txtNamePlane) txtNamePlane!.text = string.Format(CultureInfo.InvariantCulture, "{0} Lv.{1}", name, Constants.GetLevelPlane(p - 1));
        // Clears the previous plane's badge first. A locked plane gets none, since only the
        // unlocked branch shows one.
        foreach (var rank in listRank) if (rank && rank!.activeSelf) rank.SetActive(false);
        int cards = Constants.GetCardCollectPlane(p - 1);
        int require;
        if (Constants.GetLockPlane(p - 1) != 0)
        {
            int r = Constants.GetLevelRankPlane(p - 1);
            if (r >= 0 && r < listRank.Length) Show(listRank[r], true);
            // Above rank 3 there is no next rank to collect for, so the card progress is hidden
            // and the method ends early. CheckLockPlane shows it again when an unlocked plane is
            // refreshed.
            if (r > 3)
            {
                Show(cardRequire, false);
                SetCardImage(p);
                return;
            }
            if (txtTier) txtTier!.text = "NEXT RANK";
            // An unlocked plane collects towards the rank above its own: at rank 2 the requirement
            // is read for rank 3.
            require = table ? table!.GetCardRequireByPlane(r + 1) : 0;
        }
        else
        {
            if (txtTier) txtTier!.text = "LOCKED";
            // A locked plane uses the requirement of its current rank, the same number
            // BuyPlaneClick checks and deducts.
            require = table ? table!.GetCardRequireByPlane(Constants.GetLevelRankPlane(p - 1)) : 0;
        }
        if (txtCardRequire)
            txtCardRequire!.text = string.Format(CultureInfo.InvariantCulture, cards < require ? "<color=red>{0}</color>/{1}" : "{0}/{1}", cards, require);
        SetCardImage(p);
    }

    void SetCardImage(int p)
    {
        // Both the array length and the slot are checked, so a plane without a picture keeps the
        // last one shown.
        if (imgCard && listSpriteCard.Length >= p && listSpriteCard[p - 1] is { } card) imgCard!.sprite = card;
    }

    /// <summary>The achievement badge: rewards reached and not yet claimed among achievements 1 to 13.</summary>
    public void CheckNotifiAchievement()
    {
        // The shared count is refreshed even when the scene has no badge; only the display is
        // skipped.
        Constants.countNotifiAchievement = AchievementBadge.Count();
        if (!indexNotification) return;
        indexNotification!.gameObject.SetActive(Constants.countNotifiAchievement > 0);
        indexNotification.text = Num(Constants.countNotifiAchievement);
    }

    /// <summary>Opens the shop canvas.</summary>
    public void ItemClick()
    {
        // The upper bound is exclusive, so the draw is 0 or 1 and about half the openings try an
        // ad. The shop opens either way.
        if (Random.Range(0, 2) == 1 && Advertising.IsInterstitialReady()) Advertising.Show(AdKind.Interstitial, "shop");
        isShopClick = true;
        Show(LastCanvas, false);
        Show(showCanvas, false);
        // The upgrade canvas is hidden too, because the shop can be opened from there as well as
        // from the main hangar view.
        Show(LastUpgradeCanvas, false);
        Show(itemCanvas, true);
        itemShop.Live()?.gameObject.SetActive(false);
        Constants.TypeTabTop = RewardedAdsType.ENERGY;
    }
}
