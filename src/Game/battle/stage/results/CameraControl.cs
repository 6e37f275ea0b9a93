using System.Collections;

namespace Nimbral;

/// <summary>Watches the battle's end flags and runs the end once: the banner, the plane's fly-out, then the result panel.</summary>
public partial class CameraControl : Behaviour
{
    public static CameraControl? instance;
    public GameObject? missionComplete;
    public GameObject? missionLose;
    public GameObject? winResult;
    public GameObject? loseResult;
    public bool activeWon;
    WaitForSeconds waitShowBannerWin1 = null!, waitShowBannerWin2 = null!, waitShowBannerLose = null!;

    protected override void Awake()
    {
        instance = this;
        waitShowBannerWin1 = new WaitForSeconds(4f);
        waitShowBannerWin2 = new WaitForSeconds(1.5f);
        waitShowBannerLose = new WaitForSeconds(3f);
    }

    protected override void Start()
    {
        missionComplete.Live()?.SetActive(false);
        Constants.isGamePaused = false;
    }

    protected override void Update()
    {
        if (Constants.won && !activeWon)
        {
            StartCoroutine(ShowBannerWin());
            activeWon = true;
        }
        if (Constants.lose && !activeWon)
        {
            StartCoroutine(ShowBannerLose());
            activeWon = true;
        }
    }

    IEnumerator ShowBannerWin()
    {
        missionComplete.Live()?.SetActive(true);
        yield return waitShowBannerWin1;
        var plane = MyPlaneController.instance;
        if (plane) plane!.isMoveEnd = true;
        yield return waitShowBannerWin2;
        plane.Live()?.gameObject.SetActive(false);
        if (Constants.currentLevel.Value == 1)
        {
            // No result panel records this win, so it is recorded here: without it level 2 never opens. Its one
            // quest, finishing the tutorial, is met by getting here, so the level earns that quest's star.
            Constants.SaveLevelComplete(1);
            SceneFading.FadeTo(StringManager.SCENE_MENU);
            GamePlayEventListener.Sound(s => s.PlaySound(8));
        }
        else if (winResult) winResult!.SetActive(true);
    }

    IEnumerator ShowBannerLose()
    {
        missionLose.Live()?.SetActive(true);
        yield return waitShowBannerLose;
        loseResult.Live()?.SetActive(true);
    }
}
