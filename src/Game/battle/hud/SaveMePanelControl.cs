using System.Collections;
using System.Globalization;

namespace Nimbral;

/// <summary>
/// The revive offer shown when the plane goes down: 10 s to revive for crystals or, once a battle, by a
/// rewarded video; declining, the timeout or Back lose the battle.
/// </summary>
public partial class SaveMePanelControl : Behaviour
{
    /// <summary>The advert placement this panel asks for; only its own completed videos revive.</summary>
    public const string PLACEMENT = "SaveMe";
    public const int BASE_COST = 10;

    public GameObject? plane;
    public Button? save, noSave;
    public GameObject? btnWatchAd;
    public Text? timer;
    public Text? costTxt;
    public GameObject? popupNotEnough;
    public float waitTime;
    public int costSaveMe;
    public Image? countdown;
    public bool isRunTime;
    bool subscribed;
    // The panel's video is playing: the offer waits for it, and the Back key is the video's.
    bool isWatching;

    protected override void Start()
    {
        save.Live()?.onClick.AddListener(SaveClick);
        noSave.Live()?.onClick.AddListener(NoSaveClick);
    }

    protected override void OnEnable()
    {
        Constants.TypeTabTop = RewardedAdsType.SAVEME;
        Subscribe(true);
        isWatching = false;
        isRunTime = true;
        var hud = GamePlayEventListener.instance;
        btnWatchAd.Live()?.SetActive(!(hud && hud!.isShowWatchAd));
        waitTime = 10f;
        Constants.isSaveMe = true;
        costSaveMe = Cost(Constants.totalSaveMe.Value);
        if (costTxt) costTxt!.text = costSaveMe.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDisable()
    {
        Subscribe(false);
        Constants.isSaveMe = false;
        popupNotEnough.Live()?.SetActive(false);
    }

    protected override void OnDestroy() => Subscribe(false);

    void Subscribe(bool on)
    {
        if (on == subscribed) return;
        subscribed = on;
        if (on)
        {
            Advertising.RewardedCompleted += RewardedAdCompletedHandler;
            Advertising.RewardedSkipped += VideoEnded;
            Advertising.ShowFailed += VideoFailed;
        }
        else
        {
            Advertising.RewardedCompleted -= RewardedAdCompletedHandler;
            Advertising.RewardedSkipped -= VideoEnded;
            Advertising.ShowFailed -= VideoFailed;
        }
    }

    // A video closed early or not played gives no revive; the offer's countdown goes on from where it stood.
    void VideoEnded(string placement)
    {
        if (placement == PLACEMENT) isWatching = false;
    }

    void VideoFailed(AdKind kind, string placement) => VideoEnded(placement);

    /// <summary>Crystals for a revive after <paramref name="used"/> revives of this battle.</summary>
    public static int Cost(int used) => used == 0 ? 1 : used * BASE_COST;

    protected override void Update()
    {
        // Watching the video must never let the offer run out.
        if (isWatching) return;
        if (Input.GetKeyDown(KeyCode.Escape) || waitTime < 0f)
        {
            gameObject.SetActive(false);
            Time.timeScale = 1f;
            Constants.lose = true;
            return;
        }
        if (!isRunTime) return;
        if (gameObject.activeInHierarchy)
        {
            waitTime -= Time.deltaTime;
            if (countdown) countdown!.fillAmount = waitTime / 10f;
        }
        if (timer) timer!.text = ((int)waitTime).ToString(CultureInfo.InvariantCulture);
    }

    public void SaveClick()
    {
        if (Constants.lastCrystal.Value < costSaveMe)
        {
            popupNotEnough.Live()?.SetActive(true);
            return;
        }
        plane.Live()?.SetActive(true);
        var p = MyPlaneController.instance;
        if (p)
        {
            p!.CheckBullet();
            p.onStayDmg = false;
        }
        Constants.isRestartFire = true;
        // The routine belongs to the plane's HUD so it outlives this panel, which hides below.
        var hud = GamePlayEventListener.instance;
        hud.Live()?.StartCoroutine(WaitRestartShot());
        if (p)
        {
            p!.energy = p.totalEnergy;
            p.UpdateEnergy(-p.totalEnergy);
        }
        Wallet.AddCrystal(-costSaveMe);
        gameObject.SetActive(false);
        Constants.isGamePaused = false;
        Time.timeScale = 1f;
        Constants.totalSaveMe.Value += 1;
        Constants.countSaveMe.Value += 1;
        Constants.isMoveMap = true;
        hud.Live()?.SetValueShield();
        if (!p) return;
        p!.totalShield = Constants.shield.Value;
        p.shield.Live()?.SetActive(true);
    }

    static IEnumerator WaitRestartShot()
    {
        yield return new WaitForSeconds(1f);
        Constants.isRestartFire = false;
    }

    public void NoSaveClick()
    {
        gameObject.SetActive(false);
        Time.timeScale = 1f;
        Constants.lose = true;
    }

    public void WatchAds()
    {
        Constants.TypeTabTop = RewardedAdsType.SAVEME;
        if (Advertising.IsRewardedVideoReady() && Advertising.Show(AdKind.RewardedVideo, PLACEMENT)) isWatching = true;
    }

    public void RewardedAdCompletedHandler(string placement)
    {
        if (placement != PLACEMENT || !isActiveAndEnabled) return;
        isWatching = false;
        StartCoroutine(WaitRewardAd());
    }

    IEnumerator WaitRewardAd()
    {
        isRunTime = false;
        yield return new WaitForSeconds(1f);
        var hud = GamePlayEventListener.instance;
        if (!hud) yield break;
        hud!.countRewardSaveMe += 1;
        hud.SaveMeAds();
    }
}
