using System.Collections;

namespace Nimbral;

/// <summary>
/// The battle HUD controller: resets the battle at creation, starts the level's music, runs the item buttons
/// and their cooldown rings, the Back key, the pause button, the background pause and the level-1 skip.
/// Other parts take a live <see cref="instance"/> to mean that a battle is running.
/// </summary>
public partial class GamePlayEventListener : Behaviour
{
    public static GamePlayEventListener? instance;
    // An extra decoration a level may carry, hidden on level 1; the scrolling backdrop needs none.
    [OptionalWiring] public GameObject? bgLevel;
    public Button? support, rocket, shield;
    public GameObject?[] laserSupport6 = new GameObject?[6];
    public GameObject[] supportPlane = [];
    public GameObject? pausePanel;
    public GameObject? winPopup, losePopup;
    public Image? mask1, mask2, mask3;
    public float rocketTime, shieldTime, supportTime;
    public float timeR, timeS, timeSup;
    public GameObject? tutorialManager, waveEnemyTutorial;
    public GameObject? TopCanvas;
    public GameObject? RightCanvas;
    public Button? okPopupNotEnough;
    public GameObject? popupNotEnough;
    public Button? btnSkipTutorial;
    public Vector3 posNoti;
    public GameObject? saveMePanel;
    public WaitForSeconds? waitDisableSupport;
    public WaitForSeconds? waitRestoreBullet;
    public bool isShowWatchAd;
    public int countRewardSaveMe;
    public float indexHard = 1f;

    static bool IsLevel1 => Constants.currentLevel.Value == 1;

    protected override void Awake()
    {
        instance = this;
        isShowWatchAd = false;
        countRewardSaveMe = 0;
        var supportRow = ItemTables.Support(Constants.levelSupport.Value);
        waitDisableSupport = new WaitForSeconds(supportRow.duration);
        waitRestoreBullet = new WaitForSeconds(10f);
        Constants.dmgSupport.Value = supportRow.attack;
        if (okPopupNotEnough && !okPopupNotEnough!.gameObject.activeInHierarchy) okPopupNotEnough.onClick.AddListener(OkPopupNotEnough);
        TopCanvas.Live()?.SetActive(false);
        Constants.ResetAll();
        if (IsLevel1)
        {
            StartCoroutine(WaitShowSkip());
            waveEnemyTutorial.Live()?.SetActive(true);
            tutorialManager.Live()?.SetActive(true);
            RightCanvas.Live()?.SetActive(false);
            var texts = UITextControl.instance;
            if (texts)
                foreach (var t in new[] { texts!.shieldTxt, texts.rocketTxt, texts.supportTxt })
                    t.Live()?.gameObject.SetActive(false);
        }
        SetValueMissile();
        SetValueSupport();
        indexHard = IndexHard(Constants.currentLevel.Value);
        Constants.TypeTabTop = RewardedAdsType.SAVEME;
        if (IsLevel1 && bgLevel) bgLevel!.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The hit-point factor of captains and sub-bosses on a level.</summary>
    public static float IndexHard(int level) => level <= 20 ? 1f : level <= 29 ? 1.2f : level <= 39 ? 1.5f : level <= 49 ? 1.8f : 2f;

    /// <summary>The music track of a level, or -1 for none; two-track bands pick one at random.</summary>
    public static int MusicFor(int level) => level switch
    {
        >= 1 and <= 8 => Random.Range(0, 2),
        >= 9 and <= 23 => 2,
        >= 24 and <= 38 => Random.Range(3, 5),
        >= 39 and <= 52 => Random.Range(5, 7),
        >= 53 and <= 60 => 7,
        _ => -1,
    };

    protected override void Start() => StartCoroutine(Music());

    IEnumerator Music()
    {
        Sound(s => s.StopSound(8));
        support.Live()?.onClick.AddListener(SupportClick);
        rocket.Live()?.onClick.AddListener(RocketClick);
        shield.Live()?.onClick.AddListener(ShieldClick);
        Sound(s => s.StopAllSound());
        yield return new WaitForSeconds(1f);
        var track = MusicFor(Constants.currentLevel.Value);
        if (track >= 0) Sound(s => s.PlaySound(track));
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && !BackKey()) return;
        AdvanceRings();
    }

    /// <summary>Answers the Back key; false when the menu tutorial holds the screen (the rings then stand still too).</summary>
    bool BackKey()
    {
        if (UITutorialController.IsDarkShown) return false;
        var plane = MyPlaneController.instance;
        var energy = plane ? plane!.energy : 1f;
        if (Time.timeScale == 0f && energy <= 0f)
        {
            Wallet.Commit();
            SceneManager.LoadScene(StringManager.SCENE_MENU);
            Sound(s => s.StopAllSound());
            Sound(s => s.PlaySound(8));
        }
        else if (RateAppControl.instance && Shown(RateAppControl.instance!.popup)) RateAppControl.instance.Later();
        else if (PopupManager.instance && Shown(PopupManager.instance!.popup)) PopupManager.instance.popup!.SetActive(false);
        else if (SocialController.instance && Shown(SocialController.instance!.panelEnoughRecommend)) SocialController.instance.panelEnoughRecommend!.SetActive(false);
        else if (SharePanelClosed()) { }
        else if (UITextControl.instance && Shown(UITextControl.instance!.popupEnoughItem)) UITextControl.instance.popupEnoughItem!.SetActive(false);
        else if (Shown(popupNotEnough)) popupNotEnough!.SetActive(false);
        // The tutorial level takes no Back pause, but a pause opened with its button is left with Back.
        else if (energy > 0f && !Constants.won && !Constants.lose && (!IsLevel1 || Shown(pausePanel)))
        {
            if (Time.timeScale != 1f) Resume();
            else Pause();
        }
        return true;
    }

    // The result screen's share opens the social share panels over the battle; Back leaves them as it does in the hangar.
    static bool SharePanelClosed()
    {
        var social = SocialController.instance;
        if (!social) return false;
        if (Shown(social!.panelShareShootScreen)) { social.ClosePanelShareShootScreen(); return true; }
        if (Shown(social.panelShareTwitter)) { social.ClosePanelTwitterShareFedd(); return true; }
        if (Shown(social.panelChoseShareFeed)) { social.ClosePanelChoseShare(); return true; }
        return false;
    }

    /// <summary>Every sound call is skipped when no sound controller exists.</summary>
    internal static void Sound(Action<SoundController> call)
    {
        if (SoundController.instance) call(SoundController.instance!);
    }

    internal static bool Shown(GameObject? go) => go && go!.activeInHierarchy;

    void Pause()
    {
        Time.timeScale = 0f;
        AudioListener.pause = true;
        Constants.isGamePaused = true;
        pausePanel.Live()?.SetActive(true);
    }

    void Resume()
    {
        pausePanel.Live()?.SetActive(false);
        if (AudioListener.pause && PlayerPrefs.GetInt("sound", 1) == 1) AudioListener.pause = false;
        Constants.isGamePaused = false;
        Time.timeScale = 1f;
    }

    public void ClickPause()
    {
        // A battle that is won or lost has nothing left to pause, and a pause then would hold its result screen.
        if (Time.timeScale == 1f && !Constants.won && !Constants.lose) Pause();
    }

    protected override void OnApplicationPause(bool pausing)
    {
        if (!pausing) return;
        if (Shown(winPopup) || Shown(losePopup) || Constants.won || Constants.lose || IsLevel1 || Constants.isSaveMe) return;
        AudioListener.pause = true;
        pausePanel.Live()?.SetActive(true);
        Time.timeScale = 0f;
    }

    IEnumerator WaitShowSkip()
    {
        yield return new WaitForSeconds(5.5f);
        if (!btnSkipTutorial) yield break;
        btnSkipTutorial!.gameObject.SetActive(true);
        btnSkipTutorial.onClick.AddListener(SkipTotorialClick);
    }

    public void SkipTotorialClick()
    {
        StopAllCoroutines();
        var tutorial = TutorialManager.instance;
        if (tutorial)
            foreach (var bg in tutorial!.bgBlack)
                bg.Live()?.SetActive(false);
        btnSkipTutorial.Live()?.gameObject.SetActive(false);
        var map = MapControll.instance;
        if (map && map!.waveManagerNew) map.waveManagerNew!.SetActive(false);
        if (tutorial) tutorial!.isDone = true;
    }

    public void OkPopupNotEnough()
    {
        popupNotEnough.Live()?.SetActive(false);
        Constants.TypeTabTop = RewardedAdsType.ENERGY_ENOUGH;
        var social = SocialController.instance;
        if (!social) return;
        social!.SetInfoEnough(RewardedAdsType.ENERGY_ENOUGH);
        social.panelEnoughRecommend.Live()?.SetActive(true);
    }

    public void PlayClick() => SceneManager.LoadScene(StringManager.SCENE_GAMEPLAY);

    /// <summary>The revive after a rewarded video: full hit points, fire re-armed and a fresh shield, no crystals.</summary>
    public void SaveMeAds()
    {
        isShowWatchAd = true;
        var plane = MyPlaneController.instance;
        if (plane)
        {
            plane!.gameObject.SetActive(true);
            plane.CheckBullet();
            plane.onStayDmg = false;
            plane.energy = Constants.energyPlane.Value;
            plane.UpdateEnergy(-plane.totalEnergy);
        }
        saveMePanel.Live()?.SetActive(false);
        Constants.isGamePaused = false;
        Constants.isMoveMap = true;
        Time.timeScale = 1f;
        Constants.totalSaveMe.Value += 1;
        Constants.countSaveMe.Value += 1;
        SetValueShield();
        if (!plane) return;
        plane!.totalShield = Constants.shield.Value;
        plane.shield.Live()?.SetActive(true);
    }
}
