/*
 * Sells levels for the selected plane and shows the price and speed gain of the next one. OnEnable
 * loads the stored level into currentLevel, and CheckCostUpgrade turns that into goldUpgrade and
 * crystalUpgrade. A press hands one of these prices to Buy, which spends it, raises currentLevel,
 * refreshes the prices and starts ChangeUgrade. That coroutine saves whatever currentLevel holds,
 * so the raise has to come first. The timed wait ends in the same coroutine through
 * UpgradeSuccessful.
 */
using System.Collections;
using System.Globalization;
using Zorv.Sdk.SecurityHelper;
using static Nimbral.Ui;

namespace Nimbral;

/// <summary>The hangar's plane upgrade screen: one level per press, paid in gold or crystals.</summary>
public partial class UIUpgradeControl : Behaviour
{
    public static UIUpgradeControl? instance;

    public GameObject?[] main = new GameObject?[LoadJsonUpgrade.PLANE_COUNT];
    public Button? upgradeGold, upgradeCrystal;
    public Text? costGold, costCrystal;
    public Text? level;
    public Text? txtName;
    public Text? txtLevel;
    public Button? btnOKFull;
    public Button? btnYes;
    /// <summary>The screen's own BACK (the hangar's Back for this view, which hides the hangar's bottom bar).</summary>
    public Button? btnBack;
    public GameObject? banner, fullBanner;
    /// <summary>
    /// Doubles as the index of the next step's row, because rows count from 0: at level 4, rows[4]
    /// is the step to level 5.
    /// </summary>
    public int currentLevel = 1;
    public GameObject? showCanvas, itemCanvas;
    public GameObject? upgradeExplosion;
    public GameObject? textUpgrade;
    public GameObject? bgSpeedAtt;
    public Text? txtSpeedAtt;
    public GameObject? groupWaitUpgrade, panelSkipTime;
    public Text? txtTimeUpgrade, txtCrystalSkip;
    public int goldUpgrade, crystalUpgrade;
    /// <summary>
    /// Blocks paid presses for the three seconds of waitClick. OnEnable clears it too, since hiding
    /// the screen stops the coroutine that would release it.
    /// </summary>
    public bool isClickUpgrade;
    public WaitForSeconds? waitUpgrade045, waitClick;
    // The shown plane's display, picked whenever a plane is shown.
    [OptionalWiring] public UpgradeAnimDisplay? upgradeAnimDisplay;

    static int SelectedPlane => Constants.currentPlane.Value;
    /// <summary>
    /// Reads 0 while no tables are loaded, so the tests against it fail and nothing is sold.
    /// </summary>
    static int MaxLevel => LoadJsonUpgrade.instance ? LoadJsonUpgrade.instance!.NumberUpgradePlane(SelectedPlane) : 0;
    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        instance = this;
        waitUpgrade045 = new WaitForSeconds(0.45f);
        waitClick = new WaitForSeconds(3f);
        // Bound here rather than at Start so a press on the screen's first shown frame is never lost.
        upgradeGold.Live()?.onClick.AddListener(UpgradeClickGold);
        upgradeCrystal.Live()?.onClick.AddListener(UpgradeClickCrystal);
        btnOKFull.Live()?.onClick.AddListener(OkClick);
        btnYes.Live()?.onClick.AddListener(ItemClick);
    }

    protected override void Start() => Show(banner, false);

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable; without it each reopening would add another
        // handler, and one video would complete several steps.
        Advertising.RewardedCompleted += RewardedAdCompletedHandler;
        var hangar = MenuEventListener.instance;
        if (hangar && hangar!.spinWheel) hangar.spinWheel!.gameObject.SetActive(false);
        var list = UIListItem.instance;
        if (list && list!.reduce10Percent) list.reduce10Percent!.SetActive(false);
        isClickUpgrade = false;
        Show(textUpgrade, true);
        int stored = Constants.GetLevelPlane(SelectedPlane - 1);
        bool waiting = Constants.GetPlaneUpgrading() != 0;
        // During a wait the screen already counts the step being waited for: with 3 stored it
        // shows level 4 and prices the step to 5.
        currentLevel = waiting ? stored + 1 : stored;
        Show(groupWaitUpgrade, waiting);
        SetText(txtLevel, "Level " + N(currentLevel));
        var names = LoadJsonUpgrade.instance.Live()?.namePlane;
        SetText(txtName, names is not null && SelectedPlane >= 1 && SelectedPlane <= names.Count ? names[SelectedPlane - 1] : "");
        CheckCostUpgrade();
    }

    protected override void OnDisable()
    {
        Advertising.RewardedCompleted -= RewardedAdCompletedHandler;
        Show(upgradeExplosion, false);
        Show(textUpgrade, false);
        Show(fullBanner, false);
        Show(banner, false);
        // SetAnimationMain shows one model and hides none, so without this the last plane would
        // stay beside the next one selected.
        SetDefaultIndex();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Writes the next-level prompt and shows the selected plane's model.</summary>
    public void SetAnimationMain()
    {
        SetText(level, currentLevel < MaxLevel ? "UPGRADE LEVEL " + N(currentLevel + 1) + "?" : "MAXIMUM UPGRADE");
        int index = SelectedPlane - 1;
        if (index >= 0 && index < main.Length) Show(main[index], true);
    }

    /// <summary>Hides all plane models.</summary>
    public void SetDefaultIndex()
    {
        foreach (var model in main) Show(model, false);
    }

    /// <summary>Reads the next level's prices and speed gain; at the maximum both prices read "LIMITED".</summary>
    public void CheckCostUpgrade()
    {
        var rows = LoadJsonUpgrade.instance.Live()?.Plane(SelectedPlane)?.upgrade;
        // Missing tables, an unknown plane and a level past the last row all end in "LIMITED". The
        // two price fields keep their last values then; Buy compares the level with MaxLevel
        // before it spends.
        if (rows is not null && currentLevel >= 0 && currentLevel < rows.Count)
        {
            var next = rows[currentLevel];
            goldUpgrade = next.gold;
            crystalUpgrade = next.crystal;
            Show(bgSpeedAtt, next.speed != 0);
            if (next.speed != 0) SetText(txtSpeedAtt, "+" + next.speed.ToString(CultureInfo.InvariantCulture));
            // The guided upgrade is given, so its button says so rather than show a price that is not taken.
            SetText(costGold, GoldIsFree ? FREE : N(goldUpgrade));
            SetText(costCrystal, N(crystalUpgrade));
            return;
        }
        SetText(costGold, "LIMITED");
        SetText(costCrystal, "LIMITED");
        Show(bgSpeedAtt, false);
    }

    public const string FREE = "FREE";

    static bool GoldIsFree => TutorialController.instance && TutorialController.instance!.isTutorialLevel4;

    public void UpgradeClickGold()
    {
        var tutorial = TutorialController.instance;
        // The guided step bypasses Buy, so no gold is taken. The tutorial is told even at the
        // maximum level, so a plane with nothing left to raise does not hold it up.
        if (GoldIsFree)
        {
            if (currentLevel < MaxLevel)
            {
                currentLevel++;
                CheckCostUpgrade();
                StartCoroutine(ChangeUgrade());
            }
            tutorial!.CheckTutorialLevel4();
            return;
        }
        Buy(goldUpgrade, Wallet.SpendGold, "You not enough gold to upgrade item!\nBUY MORE?", TYPE_POPUP.NOT_ENOUGH_GOLD);
    }

    public void UpgradeClickCrystal() =>
        Buy(crystalUpgrade, Wallet.SpendCrystal, "You not enough crystals to upgrade item!\nBUY MORE?", TYPE_POPUP.NOT_ENOUGH_CRYSTAL);

    /// <summary>One paid step: <paramref name="spend"/> takes the price from its own currency or refuses.</summary>
    void Buy(int price, Func<int, bool> spend, string shortText, TYPE_POPUP shortType)
    {
        if (isClickUpgrade) return;
        // Returns before the click lock is set, so the message can answer each press during a
        // wait.
        if (Shown(groupWaitUpgrade))
        {
            DialogSocial.instance.Live()?.ShowDialog("Please wait while spaceship upgrade");
            return;
        }
        if (currentLevel < MaxLevel)
        {
            // The spend call both tests the balance and takes the price. A refusal leaves the
            // level alone, and nothing after a successful spend may refuse the step.
            if (!spend(price)) PopupManager.instance.Live()?.ShowPopup("MESSAGE", shortText, shortType);
            else
            {
                MenuEventListener.instance.Live()?.UpdateText();
                // Raised before the two calls below, which both read it: going from 4 to 5, the
                // prices come from rows[5] and the profile gets 5.
                currentLevel++;
                CheckCostUpgrade();
                StartCoroutine(ChangeUgrade());
            }
        }
        else Show(fullBanner, true);
        // Also set after a refusal or at the maximum, so popups and the full banner are held to
        // the same pause as purchases.
        isClickUpgrade = true;
        StartCoroutine(ReleaseClick());
    }

    IEnumerator ReleaseClick()
    {
        yield return waitClick;
        isClickUpgrade = false;
    }

    /// <summary>Completes one bought step: stores the level, counts it for the day and reports it.</summary>
    public IEnumerator ChangeUgrade()
    {
        Constants.upgradeShipToday++;
        var missions = DailyMissionController.instance;
        if (missions)
        {
            missions!.UpdateMissionProgress();
            missions.UpdateNotification();
        }
        Show(upgradeExplosion, true);
        // Has to be read before the first yield: UpgradeSuccessful clears the waiting plane right
        // after starting this coroutine, and a later read would find 0.
        int waiting = Constants.GetPlaneUpgrading();
        if (waiting == 0) Constants.SetLevelPlane(SelectedPlane - 1, currentLevel);
        else
        {
            // Counts the awaited step only if the screen has not done so: 3 stored and 3 shown
            // becomes 4, while 3 stored and 4 shown stays 4.
            if (currentLevel == Constants.GetLevelPlane(SelectedPlane - 1)) currentLevel++;
            Constants.SetLevelPlane(waiting - 1, currentLevel);
        }
        if (Constants.GetAchievementProcess(0) == 0) Constants.SaveAchievement1(1);
        int max = MaxLevel;
        SetText(txtLevel, "LEVEL " + N(currentLevel));
        SetText(level, currentLevel < max ? "UPGRADE LEVEL " + N(currentLevel + 1) + "?" : "MAXIMUM LEVEL " + N(max));
        // The level is already stored here, so closing the screen during this pause loses only the
        // refresh, the message and the advertisement.
        yield return waitUpgrade045;
        IndexPlaneUpdate.instance.Live()?.SetInfoIndex();
        DialogSocial.instance.Live()?.ShowDialog("UPGRADE SUCCESSFUL !");
        if (Advertising.IsInterstitialReady()) Advertising.Show(AdKind.Interstitial, "upgrade");
    }

    public void OkClick() => Show(fullBanner, false);

    /// <summary>Leaves for the shop's item canvas.</summary>
    public void ItemClick()
    {
        var hangar = MenuEventListener.instance;
        if (hangar) hangar!.isShopClick = true;
        gameObject.SetActive(false);
        Show(showCanvas, false);
        Show(itemCanvas, true);
    }

    /// <summary>Takes the selected model's looks component and plays its level look.</summary>
    public void SetAnimation4Upgrade()
    {
        // Plane numbers start at 1 and the array at 0. With no model for the plane, the display
        // picked earlier is kept.
        int index = SelectedPlane - 1;
        if (index < 0 || index >= main.Length || !main[index]) return;
        upgradeAnimDisplay = main[index]!.GetComponent<UpgradeAnimDisplay>();
        upgradeAnimDisplay.Live()?.SetAnim();
    }

    /// <summary>
    /// Plays nothing until SetAnimation4Upgrade has found a display.
    /// </summary>
    public void ShowUpgradeAnimation4Level() => upgradeAnimDisplay.Live()?.ShowUpgradeAnim();
}
