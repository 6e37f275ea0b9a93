namespace Nimbral;

/// <summary>
/// The guided first battle: at fixed points of the battle clock and wave count it freezes the game behind a
/// hint panel; it ends when the fourth boss dies or the player skips, and then raises the won flag.
/// </summary>
public sealed partial class TutorialManager : Behaviour
{
    public static TutorialManager? instance;
    public GameObject?[] hand = [];
    public GameObject? goldWave;
    public GameObject?[] effGood = [];
    public GameObject? support;
    public GameObject? shield;
    public int step;
    public bool isNext;
    WaitForSeconds time1 = null!, time2 = null!, time3 = null!, time5 = null!, time6 = null!, timeWin = null!;
    public GameObject?[] bgBlack = [];
    public GameObject? panelRight;
    public GameObject? buttonSupport;
    public GameObject? buttonShield;
    public GameObject? groupPopup;
    public GameObject? groupHand;
    // The drone is built only into level 1's battle, the one battle the tutorial runs in.
    [OptionalWiring] public GameObject? aiSupport;
    public bool isDone;

    /// <summary>The wave whose hint is the last one; a kill from then on frees no trigger.</summary>
    public const int LAST_STEP_WAVE = 9;
    // The end has begun: no trigger is tested any more.
    bool isEnding;
    // A step's routine is counting down to its hint.
    bool isWaiting;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        step = 1;
        time1 = new WaitForSeconds(3.5f);
        time2 = new WaitForSeconds(17.5f);
        time3 = new WaitForSeconds(3f);
        time5 = new WaitForSeconds(1f);
        time6 = new WaitForSeconds(5f);
        timeWin = new WaitForSeconds(4f);
        Show(goldWave, true);
        isDone = false;
        if (PlayerPrefs.GetInt("DoneTutorial", 0) == 0) PlayerPrefs.SetInt("DoneTutorial", 1);
    }

    static void Show(GameObject? go, bool on)
    {
        go.Live()?.SetActive(on);
    }

    static void Show(GameObject?[] list, int index, bool on)
    {
        if (index >= 0 && index < list.Length) Show(list[index], on);
    }

    static int Waves => WaveManager.Live ? WaveManager.instance!.numberWave : -1;

    protected override void Update()
    {
        if (isDone)
        {
            StopAllCoroutines();
            isEnding = true;
            isWaiting = false;
            Time.timeScale = 1f;
            // A hint that was holding the game lets the plane go with it.
            Constants.isTutorialPause = false;
            Show(groupPopup, false);
            Show(groupHand, false);
            StartCoroutine(WaitWin());
            isDone = false;
        }
        if (isNext || isEnding) return;
        if (step == 1) Begin(WaitStep1());
        else if (Waves == 1) { Show(effGood, 0, true); Begin(WaitStep2()); }
        else if (Waves == 4) { Show(support, false); Show(effGood, 1, true); Begin(WaitStep3()); }
        else if (Waves == 9)
        {
            Show(effGood, 4, true);
            Show(support, false);
            var plane = MyPlaneController.instance;
            if (plane) { plane!.isFire = false; plane.fireRocket = false; }
            if (AISupportController.instance) AISupportController.instance!.isAttack = false;
            Begin(WaitStep5());
        }
    }

    void Begin(IEnumerator<object?> routine)
    {
        isNext = true;
        isWaiting = true;
        StartCoroutine(routine);
    }

    /// <summary>
    /// A scripted target shot or a captain destroyed: the step count grows, and the next trigger is freed only
    /// while the tutorial waits for such a kill, that is when no step is counting down or showing its hint and
    /// the last hint's wave has not come. A kill at another moment would show a hint a second time, and one
    /// during the last wave would stop the plane's fire for good.
    /// </summary>
    public void CountKill()
    {
        if (!isEnding && !isWaiting && !HintShown() && Waves < LAST_STEP_WAVE) isNext = false;
        step++;
    }

    bool HintShown()
    {
        foreach (var panel in bgBlack)
            if (panel && panel!.activeInHierarchy) return true;
        return false;
    }

    static void Hold()
    {
        Time.timeScale = 0f;
        Constants.isTutorialPause = true;
    }

    public IEnumerator<object?> WaitStep1()
    {
        yield return time1;
        Hold();
        Show(hand, 0, true);
        Show(bgBlack, 0, true);
        isWaiting = false;
    }

    public IEnumerator<object?> WaitStep2()
    {
        yield return time2;
        Hold();
        if (MyPlaneController.instance) MyPlaneController.instance!.level = 4;
        Show(aiSupport, true);
        Show(bgBlack, 1, true);
        isWaiting = false;
    }

    public IEnumerator<object?> WaitStep3()
    {
        yield return time3;
        Show(panelRight, true);
        Show(buttonSupport, false);
        Show(buttonShield, false);
        isWaiting = false;
        // The missile hint is closed only by its button: with no button to press it would hold the game for good.
        var focus = bgBlack.Length > 2 && bgBlack[2] ? bgBlack[2]!.GetComponent<TutorialFocus>() : null;
        if (focus && !focus!.CanPress())
        {
            Debug.LogWarning("The missile button cannot be pressed; its hint is left out.");
            yield break;
        }
        Hold();
        Show(hand, 1, true);
        Show(bgBlack, 2, true);
    }

    public IEnumerator<object?> WaitStep5()
    {
        yield return time6;
        Hold();
        if (MyPlaneController.instance) MyPlaneController.instance!.level = 8;
        Show(buttonSupport, true);
        Show(buttonShield, true);
        Show(bgBlack, 4, true);
        isWaiting = false;
    }

    public IEnumerator<object?> WaitWin()
    {
        var plane = MyPlaneController.instance;
        if (plane) plane!.isFire = true;
        Show(bgBlack, 5, true);
        var hud = GamePlayEventListener.instance;
        if (hud)
        {
            Show(hud!.RightCanvas, false);
            if (hud.btnSkipTutorial) Show(hud.btnSkipTutorial!.gameObject, false);
        }
        Show(panelRight, false);
        yield return timeWin;
        plane = MyPlaneController.instance;
        if (plane) { plane!.isFire = false; plane.fireRocket = false; }
        Show(shield, false);
        Show(support, false);
        yield return time5;
        Constants.won = true;
    }
}
