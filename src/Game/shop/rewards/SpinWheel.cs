/*
 * Runs one spin as a small state machine driven by Update. SpinStart draws the segment, works out
 * the angle to travel and saves the spent turn; RunSpinWheel then moves the wheel once per frame
 * until that angle is used up, and CheckReward pays by segment number. The result is fixed before
 * the wheel moves, so the motion only has to end on it. The turn count lives in
 * Constants.countSpin and in the profile, where -1 stands for one free turn, and must be stored
 * before UpdateText, which reads it back. A rewarded video adds turns through the same count.
 */
using System.Collections;
using System.Globalization;

namespace Nimbral;

/// <summary>The lucky wheel: a spin takes a turn, draws a segment, turns the wheel onto it frame by frame and pays it.</summary>
public partial class SpinWheel : Behaviour
{
    public static SpinWheel? instance;

    /// <summary>
    /// Eight whole turns of 360 degrees, so adding it to a segment's angle does not change where
    /// the wheel stops. Another value must stay a multiple of 360.
    /// </summary>
    public const float FULL_TURNS = 2880f;

    /// <summary>
    /// True from SpinStart until the reward is paid; it blocks a second spin and tells Update to
    /// move the wheel.
    /// </summary>
    public bool isRotate;
    public int indexItem;
    /// <summary>
    /// Degrees per frame, not per second.
    /// </summary>
    public float speed;
    public Vector3 euler;
    /// <summary>
    /// totalAngle is the angle still to travel and counts down; part1 and part2 are the values of
    /// it at which speeding up ends and slowing down begins.
    /// </summary>
    public float totalAngle, part1, part2, randomItem, angle2Item;
    public int previousItem = 1;

    public GameObject? spinControl;
    // The transform of `spinControl`, found when the wheel starts.
    [OptionalWiring] public Transform? trans;
    public List<Transform?> groupItem = new();
    public Button? btnSpinCenter;
    // The animator of `btnSpinCenter`, found when the wheel starts.
    [OptionalWiring] public Animator? animCenter;
    public GameObject? disableButton, blackSpin, successEff, hand, bgHand, popupClose;
    public GameObject? popupGetPlane, popupNotiSpin, popupOkStart;
    public Button? closeGetPlanePop;
    /// <summary>The wheel's own turn label, kept beside the hangar's.</summary>
    public Text? txtTurn;

    bool shownOnce;
    /// <summary>
    /// Kept in a field because unsubscribing needs the same delegate that was subscribed; a new
    /// lambda in OnDisable would remove nothing.
    /// </summary>
    readonly Action<string> onRewarded;

    public SpinWheel() => onRewarded = placement => RewardedAdCompletedHandler("", placement);

    protected override void Awake()
    {
        instance = this;
        closeGetPlanePop.Live()?.onClick.AddListener(ClosePopupGetPlane);
    }

    protected override void OnDestroy()
    {
        // Clears the reference only while it points here, so a wheel that registered later keeps
        // its place.
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        // One-time setup runs on the first enable only; repeating it would add a second SpinStart
        // listener to the button.
        if (!shownOnce)
        {
            shownOnce = true;
            if (btnSpinCenter) animCenter = btnSpinCenter!.GetComponent<Animator>();
            if (spinControl) trans = spinControl!.transform;
            UpdateText();
            btnSpinCenter.Live()?.onClick.AddListener(SpinStart);
            // The saved key limits the hand hint to the first time the wheel opens, across
            // restarts too.
            if (PlayerPrefs.GetInt("ShowHand", 0) == 0)
            {
                Ui.Show(popupClose, true);
                Ui.Show(bgHand, true);
                Ui.Show(hand, true);
                PlayerPrefs.SetInt("ShowHand", 1);
            }
            RewardHangar.Toast("GET 1 TIMES SPIN EVERY 10 MINUTES");
        }
        // Subscribed on every enable and removed on every disable, so each completed video reaches
        // an open wheel once.
        Advertising.RewardedCompleted += onRewarded;
        var menu = MenuEventListener.instance;
        if (menu && menu!.btnMarket) menu.btnMarket!.gameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        Advertising.RewardedCompleted -= onRewarded;
        Ui.Show(disableButton, false);
        var menu = MenuEventListener.instance;
        if (menu && menu!.btnMarket) menu.btnMarket!.gameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space)) SpinStart();
        if (isRotate) RunSpinWheel();
    }

    /// <summary>
    /// Turns an instance that fails its own truth test into a real null, so callers can rely on
    /// plain null checks and patterns.
    /// </summary>
    static MenuEventListener? Menu => MenuEventListener.instance ? MenuEventListener.instance : null;

    static void SetClick(bool value)
    {
        // While isClick is true SpinCancel returns at once, which keeps the wheel open during a
        // spin.
        if (Menu is { } menu) menu.isClick = value;
    }

    public void SpinStart()
    {
        if (isRotate) return;
        // Only 0 means no turn: the free turn, -1, passes this test and is spent in TakeTurn.
        if (Constants.countSpin == 0)
        {
            Ui.Show(bgHand, false);
            var popup = PopupManager.instance;
            popup.Live()?.ShowPopup("MESSAGE", "DO YOU WANT WATCH VIDEO TO RECEIVE 1 SPIN", TYPE_POPUP.WATCH_VIDEO);
            return;
        }
        Ui.Show(hand, false);
        Ui.Show(bgHand, false);
        animCenter.Live()?.SetBool("isSpinning", true);
        Ui.Show(disableButton, true);
        // Must run before isRotate is set: the last spin leaves totalAngle below zero, and
        // RunSpinWheel would pay the old segment at once.
        SetAngleSelectItem();
        TakeTurn();
        Ui.Show(blackSpin, true);
        isRotate = true;
    }

    void TakeTurn()
    {
        // The free turn goes from -1 to 0, as a plain subtraction would give -2; 3 turns become 2.
        Constants.countSpin = Constants.countSpin == -1 ? 0 : Constants.countSpin - 1;
        SetClick(true);
        Constants.SetCountSpin(Constants.countSpin);
        UpdateText();
    }

    public void SetAngleSelectItem()
    {
        float r = Random.value;
        randomItem = r;
        // For example, r = 0.6 is not below 0.54 but is below 0.648, which gives segment 10, the
        // 15 energies.
        indexItem = SpinDraw.Segment(r);
        // The angle to travel is measured from zero, so the rest position of the last spin must be
        // cleared first.
        if (trans) trans!.localEulerAngles = Vector3.zero;
        // Segments count from 1 and the list from 0. With no transform for the segment the angle
        // is 0, and the reward still follows indexItem.
        var segment = indexItem - 1 < groupItem.Count ? groupItem[indexItem - 1] : null;
        float a = segment ? segment!.localEulerAngles.z : 0f;
        angle2Item = a;
        speed = 0f;
        totalAngle = a + FULL_TURNS;
        // With a segment at 270 degrees the total is 3150: the wheel speeds up until 2100 remain,
        // runs evenly until 1050 remain, then slows down.
        part1 = totalAngle * 2f / 3f;
        part2 = totalAngle / 3f;
        previousItem = indexItem;
    }

    public void RunSpinWheel()
    {
        if (totalAngle >= 0f)
        {
            // Slowing by 0.04 mirrors the speeding up and would bring the speed to about zero just
            // at the end. The weaker 0.015 over the last 100 degrees leaves roughly 2 degrees per
            // frame, so totalAngle surely passes below zero and the spin ends.
            if (totalAngle >= part1) speed += 0.04f;
            else if (totalAngle >= 100f && totalAngle < part2) speed -= 0.04f;
            else if (totalAngle < 100f) speed -= 0.015f;
            euler = new Vector3(0f, 0f, speed);
            trans.Live()?.Rotate(-euler);
            totalAngle -= speed;
            return;
        }
        // Reached on the first frame after totalAngle falls below zero. The overshoot is less than
        // one frame's step, and the reward does not depend on it.
        CheckReward();
        Ui.Show(disableButton, false);
        SetClick(false);
        isRotate = false;
    }

    public void CheckReward()
    {
        switch (indexItem)
        {
            case 1: Gold(200, "200 GOLD RECEIVED !"); Ui.Show(successEff, true); break;
            case 2:
                Constants.isX2Coin = true;
                // Adds to the time already running: 600 seconds left become 4200.
                Constants.currentTimeX2Coin += 3600f;
                Constants.SetTimeX2Coin(Constants.currentTimeX2Coin);
                RewardHangar.Toast("1H X2 GOLD RECEIVED !");
                Ui.Show(successEff, true);
                break;
            case 3:
                Wallet.AddSupports(2);
                RewardHangar.Toast("2 REINFORCE RECEIVED !");
                break;
            case 4:
                Wallet.AddShields(2);
                RewardHangar.Toast("2 SHIELDS RECEIVED !");
                break;
            case 5:
                Wallet.AddRockets(2);
                RewardHangar.Toast("2 MISSILES RECEIVED !");
                break;
            // The plane is drawn here, separately from the segment.
            case 6: Cards(Random.Range(0, LoadJsonUpgrade.PLANE_COUNT)); break;
            case 7: Gold(500, "500 GOLD RECEIVED !"); break;
            case 8: Gold(15000, "15.000 GOLD RECEIVED !"); break;
            case 9: Crystal(100, "100 CRYSTAL RECEIVED !"); break;
            case 10:
                Wallet.AddEnergy(15);
                RewardHangar.Toast("15 ENERGIES RECEIVED !");
                break;
            case 11: RewardHangar.Toast("SORRY ! GOOD LUCK NEXT TIME !"); break;
            case 12: Crystal(2, "2 CRYSTALS RECEIVED !"); Ui.Show(successEff, true); break;
        }
        RewardHangar.UpdateText();
        if (Menu is { } menu) menu.UpdateTxtCounter(0);
        animCenter.Live()?.SetBool("isSpinning", false);
    }

    static void Gold(int amount, string toast)
    {
        Wallet.AddGold(amount);
        RewardHangar.Toast(toast);
    }

    static void Crystal(int amount, string toast)
    {
        Wallet.AddCrystal(amount);
        RewardHangar.Toast(toast);
    }

    static void Cards(int planeIndex)
    {
        RewardHangar.AddCards(planeIndex, 30);
        RewardHangar.CheckItemContent();
        var names = LoadJsonUpgrade.instance;
        // A missing name list or a short one leaves the name empty; the cards have been added by
        // then.
        var name = names && planeIndex < names!.namePlane.Count ? names.namePlane[planeIndex] : "";
        RewardHangar.Toast("30 " + name + " CARDS RECEIVED !");
    }

    public void UpdateText()
    {
        // The stored count replaces the one in memory, so a change that was not saved first is
        // lost here.
        Constants.countSpin = Constants.GetCountSpin();
        if (Menu is { } menu) menu.UpdateTextSpin();
        var text = Constants.countSpin == -1 ? "FREE" : Constants.countSpin.ToString(CultureInfo.InvariantCulture) + " TURN";
        Ui.SetText(txtTurn, text);
        if (Menu is { } m) Ui.SetText(m.txtTurn, text);
    }

    public void SpinCancel()
    {
        var menu = Menu;
        if (menu != null && menu.isClick) return;
        if (menu != null)
        {
            Ui.Show(menu.luckyWheel, false);
            menu.itemShop.Live()?.gameObject.SetActive(true);
            menu.isShowSpin = false;
        }
        gameObject.SetActive(false);
        if (menu != null)
        {
            Ui.Show(menu.LastCanvas, true);
            Ui.Show(menu.showCanvas, true);
            Ui.Show(menu.panelTurn, false);
        }
    }

    public void ShowVideo()
    {
        // The placement passed here comes back in the completion event, where it tells this video
        // from those of other screens.
        if (Advertising.IsRewardedVideoReady()) Advertising.Show(AdKind.RewardedVideo, PLACEMENT);
    }

    public void ClickIgnore() => Ui.Show(popupNotiSpin, false);

    public void ClosePopupGetPlane() => Ui.Show(popupGetPlane, false);

    /// <summary>A confirmed spin: a fresh draw, the same as the centre button, and only with a turn in hand.</summary>
    public void ClickOkStart()
    {
        Ui.Show(popupOkStart, false);
        if (Constants.countSpin != 0) SpinStart();
    }

    const string PLACEMENT = "spin";

    /// <summary>The count after adding turns: the stored -1 is one free turn, so -1 plus one turn is two turns.</summary>
    public static int TurnsAfter(int count, int added) => (count == -1 ? 1 : Math.Max(0, count)) + added;

    /// <summary>Only the wheel's own video adds a turn.</summary>
    public void RewardedAdCompletedHandler(string network, string location)
    {
        if (location == PLACEMENT) OnAdReward(1);
    }

    public void OnAdReward(int reward)
    {
        Debug.Log("OnAdReward " + reward.ToString(CultureInfo.InvariantCulture));
        // With a free turn in hand (-1) one video gives 2, and with none it gives 1.
        Constants.countSpin = TurnsAfter(Constants.countSpin, reward);
        Constants.SetCountSpin(Constants.countSpin);
        UpdateText();
        StartCoroutine(ToastLater());
    }

    IEnumerator ToastLater()
    {
        yield return new WaitForSeconds(1f);
        RewardHangar.Toast("1 Spin received !");
    }
}
