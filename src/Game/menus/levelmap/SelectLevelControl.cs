/*
 * Runs the level map from entry to battle. Start fills the labels, scrolls to the next level and
 * binds the buttons. ClickLevel stores the chosen level and loads its quest before it shows the
 * details, because LevelInfo reads both when enabled. ClickFight takes its energy cost from that
 * loaded quest, so it relies on ClickLevel having run first. LevelInfo calls UpdateText through
 * the static instance after paying a reward.
 */
using System.Collections;
using System.Globalization;
using static Nimbral.Ui;

namespace Nimbral;

/// <summary>
/// The level map: one button per level, the wallet labels and the energy countdown. Choosing an open level makes
/// it the current level and opens its details; Fight spends the level's energy and starts the battle.
/// </summary>
public sealed class SelectLevelControl : Behaviour
{
    public static SelectLevelControl? instance;

    public const int LEVEL_COUNT = 60;
    /// <summary>
    /// Three stars for each of the 60 levels.
    /// </summary>
    public const int STAR_TOTAL = 180;
    /// <summary>Canvas units per map unit: the map's scroll positions are given in map units.</summary>
    public const float MAP_UNIT = 100f;
    public const float TOP_SCROLL = -54f;
    /// <summary>
    /// One map unit before TOP_SCROLL, so a map opened at the top position already meets Update's
    /// condition for showing bossFinal.
    /// </summary>
    public const float BOSS_SCROLL = -53f;

    public Button? back, tapHide, okNotEnough, btnRank, btnShare, btnFight;
    public RectTransform? contentPos;
    public RectTransform?[] levelPos = new RectTransform?[LEVEL_COUNT];
    public GameObject? scrollView;
    // Found on `scrollView` when the map starts.
    [OptionalWiring] public ScrollRect? scrScrollView;
    public Text? textCoin, textCrystal, textEnergy, textCounter, txtStarCollected, txtNotification;
    public GameObject? panelLevelSelected, panelSetting, panelAchievement, popupNotEnough, iconNotification, bossFinal;
    public GameObject? level1, level3, level4;
    /// <summary>
    /// False for the first second on the map; until then LoadMenu and the Escape key do nothing.
    /// </summary>
    public bool isClickBack;
    // Its own click sound, found when the map starts.
    [OptionalWiring] public AudioSource? audio;
    public int minute, second;

    static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        audio = GetComponent<AudioSource>();
        if (scrollView) scrScrollView = scrollView!.GetComponent<ScrollRect>();
        // The integer range excludes 2, so about half of the visits try an advert, and it is shown
        // only if one is ready.
        if (Random.Range(0, 2) == 1 && Advertising.IsInterstitialReady()) Advertising.Show(AdKind.Interstitial, "levelmap");
        if (txtStarCollected) txtStarCollected!.text = Num(Constants.GetStar()) + "/" + Num(STAR_TOTAL);
        UpdateText();
        UpdateTextEnergy(0);
        CheckNotifiAchievement();
        ScrollToNextLevel();
        Bind(back, LoadMenu);
        Bind(tapHide, TapHide);
        Bind(okNotEnough, OkNotEnough);
        Bind(btnRank, ShowRank);
        Bind(btnShare, ShowShare);
        Bind(btnFight, ClickFight);
        StartCoroutine(WaitClickBack());
        UITutorialController.instance.Live()?.GetObjectTutorial();
        AdvanceTutorials();
    }

    void ScrollToNextLevel()
    {
        if (!contentPos) return;
        int done = Constants.GetLevelCompleted();
        var p = contentPos!.localPosition;
        // levelPos counts from 0, so index `done` is the button of the next level. With 10 levels
        // done and that button at y 2000, the content goes to (-4 - 20) * 100 = -2400. Below 6
        // completed levels the content stays where the scene put it; from 58 it goes to the fixed
        // top position.
        if (done >= 6 && done <= 57 && levelPos[done])
            contentPos.localPosition = new Vector3(p.x, (-4f - levelPos[done]!.localPosition.y / MAP_UNIT) * MAP_UNIT, 0);
        else if (done >= 58)
            contentPos.localPosition = new Vector3(p.x, TOP_SCROLL * MAP_UNIT, 0);
    }

    IEnumerator WaitClickBack()
    {
        yield return new WaitForSeconds(1f);
        isClickBack = true;
    }

    /// <summary>
    /// Run on entry, on each level click and on Fight; without a TutorialController it does
    /// nothing.
    /// </summary>
    static void AdvanceTutorials()
    {
        var t = TutorialController.instance;
        if (!t) return;
        t!.CheckTutorialLevel3();
        t.CheckTutorialLevel4();
        t.CheckTutorialFirst();
    }

    /// <summary>An open level is at most one past the highest won, or any level once all are open.</summary>
    public static bool IsOpen(int level) => Constants.LevelFull || level <= Constants.GetLevelCompleted() + 1;

    public void ClickLevel(int level)
    {
        Debug.Log("Click");
        if (Constants.LevelFull) Debug.Log("B");
        else Debug.Log("A1");
        if (IsOpen(level))
        {
            if (!Constants.LevelFull) { Debug.Log("A2"); Debug.Log("A"); }
            // The level and its quest must be in place before SetActive, which runs the OnEnable
            // of the activated objects at once. Level 7 loads "QuestLevel7".
            Constants.currentLevel.Value = level;
            LoadJsonQuest.instance.Live()?.LoadJsonDataQuest("QuestLevel" + Num(level));
            panelLevelSelected.Live()?.SetActive(true);
            // The map is held still behind the open panel; TapHide turns scrolling back on.
            if (scrScrollView) scrScrollView!.vertical = false;
        }
        AdvanceTutorials();
    }

    public void ClickFight()
    {
        AdvanceTutorials();
        int wallet = Wallet.Energy;
        // Without a quest loader the fight costs nothing.
        int cost = LoadJsonQuest.instance ? LoadJsonQuest.instance!.quest.energy : 0;
        if (wallet < cost)
        {
            // Passes on the shortfall: with 3 energy and a cost of 5 it is 2. Nothing has been
            // spent when the method returns here, and a wallet equal to the cost goes through.
            if (SocialController.instance) SocialController.instance!.energyEnough = cost - wallet;
            popupNotEnough.Live()?.SetActive(true);
            return;
        }
        Wallet.AddEnergy(-cost);
        if (Constants.energyToPlay.Value <= 0) Constants.isDropEngineToZeroToday = 1;
        Constants.energyUsedToday += cost;
        if (DailyMissionController.instance)
        {
            DailyMissionController.instance!.UpdateMissionProgress();
            DailyMissionController.instance.UpdateNotification();
        }
        if (textEnergy) textEnergy!.text = Num(Constants.energyToPlay.Value);
        // The battle is reached through the loading scene, so its name is left in a static field
        // before this scene is unloaded.
        LoadingScreen.SCENE = StringManager.SCENE_GAMEPLAY;
        SceneManager.LoadScene(StringManager.SCENE_LOADING);
    }

    public void OkNotEnough()
    {
        popupNotEnough.Live()?.SetActive(false);
        // Set before the controller check, so the offer type is recorded even when there is no
        // SocialController to show the offer.
        Constants.TypeTabTop = RewardedAdsType.ENERGY_ENOUGH;
        var social = SocialController.instance;
        if (!social) return;
        social!.SetInfoEnough(Constants.TypeTabTop);
        social.panelEnoughRecommend.Live()?.SetActive(true);
    }

    public void TapHide()
    {
        panelLevelSelected.Live()?.SetActive(false);
        if (scrScrollView) scrScrollView!.vertical = true;
    }

    public void ClickSetting()
    {
        panelSetting.Live()?.SetActive(true);
    }

    public void LoadMenu()
    {
        if (!isClickBack) return;
        // Uses the fading loader when one exists and otherwise loads the menu directly.
        if (SceneFading.Instance) SceneFading.Instance!.LoadLevelAsync(StringManager.SCENE_MENU);
        else SceneManager.LoadScene(StringManager.SCENE_MENU);
    }

    public void ShowRank() => PlatformScreens.ShowLeaderboard();

    public void ShowAchievement() => PlatformScreens.ShowAchievements();

    public void ShowShare() => SocialController.instance.Live()?.ChoseShare();

    public void CheckNotifiAchievement()
    {
        // The count is also kept in Constants; the icon and its number are hidden together at
        // zero.
        Constants.countNotifiAchievement = AchievementBadge.Count();
        bool any = Constants.countNotifiAchievement > 0;
        iconNotification.Live()?.SetActive(any);
        if (!txtNotification) return;
        txtNotification!.gameObject.SetActive(any);
        txtNotification.text = Num(Constants.countNotifiAchievement);
    }

    /// <summary>Wallet labels from the stored profile.</summary>
    public void UpdateText()
    {
        WalletLabels.Show(textCoin, textCrystal, textEnergy, textCounter);
    }

    /// <summary>The energy refill countdown, <paramref name="time"/> seconds to the next point.</summary>
    public void UpdateTextEnergy(int time)
    {
        // 125 seconds gives minute 2 and second 5.
        minute = time / 60;
        second = time % 60;
        WalletLabels.Counter(textCounter, time);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && isClickBack)
        {
            var ui = UITutorialController.instance;
            // While the tutorial's dark panel is up the key is ignored, so the player cannot leave
            // in the middle of a step.
            if (ui && ui!.panelDark && ui.panelDark!.activeSelf) return;
            if (audio) audio!.PlayOneShot(audio.clip);
            BackKey();
        }
        // The content's y falls as the map moves towards the last levels, so this fires at -5300
        // or lower. The activeSelf test keeps it from being activated again each frame.
        if (contentPos && contentPos!.localPosition.y <= BOSS_SCROLL * MAP_UNIT && bossFinal && !bossFinal!.activeSelf) bossFinal.SetActive(true);
    }

    /// <summary>
    /// Closes one layer per press and stops at the first one found open: share or offer, level
    /// details, achievements or settings, and only then the map itself. The details go through
    /// TapHide because map scrolling must be turned back on as well.
    /// </summary>
    void BackKey()
    {
        var social = SocialController.instance;
        var share = social ? social!.panelChoseShareFeed : null;
        var offer = social ? social!.panelEnoughRecommend : null;
        if (Hide(share) || Hide(offer)) return;
        if (Shown(panelLevelSelected)) { TapHide(); return; }
        if (Hide(panelAchievement) || Hide(panelSetting)) return;
        LoadMenu();
    }
}
