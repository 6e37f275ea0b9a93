/*
 * Opens card boxes in the hangar: box 0 (common) and box 1 (rare) are free once per cooldown and
 * cost crystals meanwhile, and a bought mythical pick lets the player choose the plane. ClickGet
 * leads both ordinary boxes to ShowBoxReward, which draws and grants cards, and a free open also
 * starts the cooldown through SetTime. While the panel is open a countdown per box runs in memory;
 * OnDisable saves what is left with the clock time, and OnEnable takes the time passed off it
 * through CheckActiveFree. Mythical picks go through a stored count that AddPendingMythical raises
 * and ClickAccept lowers.
 */
using System.Collections;
using static Nimbral.Ui;
namespace Nimbral;

/// <summary>The hangar's card boxes: free opens on a cooldown, paid opens for crystals, and the mythical pick.</summary>
public sealed class BoxController : Behaviour
{
    public static BoxController? instance;

    public readonly int cardNumberMythical = 100;
    /// <summary>
    /// The Activing keys hold the seconds left on a cooldown and the Current keys the clock reading
    /// when the panel closed; CheckActiveFree needs the two together to tell how much has run off.
    /// </summary>
    const string TIME_COMMON_ACTIVING = "TimeCommonActiving", TIME_RARE_ACTIVING = "TimeRareActiving";
    const string TIME_COMMON_CURRENT = "TimeCommonCurrent", TIME_RARE_CURRENT = "TimeRareCurrent";
    /// <summary>Mythical picks paid for and not yet taken; kept until taken, so leaving or quitting loses none.</summary>
    public const string PENDING_MYTHICAL = "PendingMythicalPick";

    public int costCommon, costRare;
    public float timeCounterCommon, timeCounterRare;
    /// <summary>
    /// Both countdowns write these, which works because each sets and prints them without yielding
    /// in between.
    /// </summary>
    public int h, m, s;
    public WaitForSeconds? timeWait;
    public List<int> listTypeCard = new(), listRateCard = new();
    public int indexSelectMythical = -1;

    public Text? txtOpenCommon, txtOpenRare;
    public Text?[] txtName = new Text?[3], txtCost = new Text?[3], txtDescription = new Text?[3], txtTime = new Text?[3];
    public Button? btnGetCommon, btnGetRare, btnGetMythical, btnClose, btnAccept;
    public GameObject? panelReward, panelRewardSingle, panelRewardList;
    public Text? txtTitleReward, txtNameCard, txtNumberCard;
    public Image? imgCard;
    public List<GameObject?> listMythical = new();
    public Sprite?[] listSpriteCard = new Sprite?[LoadJsonUpgrade.PLANE_COUNT];

    List<BoxDetail> boxes = new();

    public static int GetTimeCommonActiving() => PlayerPrefs.GetInt(TIME_COMMON_ACTIVING, 0);
    public static void SetTimeCommonActiving(int value) => PlayerPrefs.SetInt(TIME_COMMON_ACTIVING, value);
    public static int GetTimeRareActiving() => PlayerPrefs.GetInt(TIME_RARE_ACTIVING, 0);
    public static void SetTimeRareActiving(int value) => PlayerPrefs.SetInt(TIME_RARE_ACTIVING, value);
    public static int GetTimeCommonCurrent() => PlayerPrefs.GetInt(TIME_COMMON_CURRENT, 0);
    public static void SetTimeCommonCurrent(int value) => PlayerPrefs.SetInt(TIME_COMMON_CURRENT, value);
    public static int GetTimeRareCurrent() => PlayerPrefs.GetInt(TIME_RARE_CURRENT, 0);
    public static void SetTimeRareCurrent(int value) => PlayerPrefs.SetInt(TIME_RARE_CURRENT, value);
    public static int PendingMythical() => Math.Max(0, PlayerPrefs.GetInt(PENDING_MYTHICAL, 0));

    /// <summary>A completed mythical purchase: one more pick owed, shown at once when the box panel is open.</summary>
    public static void AddPendingMythical()
    {
        PlayerPrefs.SetInt(PENDING_MYTHICAL, PendingMythical() + 1);
        if (instance && instance!.isActiveAndEnabled) instance.ShowPendingPick();
    }

    /// <summary>The hangar opens the box panel on an owed pick, which then shows the pick list.</summary>
    public static void ReopenPendingPick(GameObject? boxPanel)
    {
        // Activating the panel runs its OnEnable, and that is where the pick list appears.
        if (PendingMythical() > 0 && boxPanel) boxPanel!.SetActive(true);
    }

    void ShowPendingPick()
    {
        if (PendingMythical() <= 0) return;
        Ui.Show(panelRewardSingle, false);
        Ui.Show(panelReward, true);
        Ui.Show(panelRewardList, true);
    }

    protected override void Awake()
    {
        instance = this;
        Bind(btnGetCommon, ClickGetCommon);
        Bind(btnGetRare, ClickGetRare);
        Bind(btnGetMythical, ClickGetMythical);
        Bind(btnClose, ClickClose);
        Bind(btnAccept, ClickAccept);
        timeWait = new WaitForSeconds(1f);

        var json = LoadJson.instance;
        boxes = json && json!.boxData.boxList is { } list ? list : new List<BoxDetail>();
        if (boxes.Count < 2) Debug.LogWarning($"Box table has {boxes.Count} boxes, the panel needs the common and the rare one; missing boxes open as empty.");
        costCommon = Record(0).cost;
        costRare = Record(1).cost;
        var store = InAppPurchaseController.instance;
        var price = store ? store!.txtPriceBox3 : "";
        Ui.SetText(txtCost[2], price.Length > 0 ? price : "BUY"); // no price from the store yet: still say what the button does
        for (int i = 0; i < boxes.Count && i < txtName.Length; i++)
        {
            if (i <= 1) Ui.SetText(txtCost[i], RewardHangar.Num(boxes[i].cost));
            Ui.SetText(txtName[i], boxes[i].name);
            Ui.SetText(txtDescription[i], boxes[i].description);
        }
    }

    BoxDetail Record(int typeBox) => typeBox < boxes.Count && boxes[typeBox] is { } b ? b : new BoxDetail();

    /// <summary>
    /// CheckActiveBuy goes first because CheckActiveFree leaves a box alone unless its cooldown is
    /// running; a box with its free open ready gets its labels from the first call alone.
    /// </summary>
    protected override void OnEnable()
    {
        var menu = MenuEventListener.instance;
        if (menu) Ui.Show(menu!.btnBox, false);
        CheckActiveBuy();
        CheckActiveFree(0);
        CheckActiveFree(1);
        ShowPendingPick();
    }

    /// <summary>
    /// Saves what is left of each cooldown, so the time the panel spends closed still counts at the
    /// next opening.
    /// </summary>
    protected override void OnDisable()
    {
        var menu = MenuEventListener.instance;
        if (menu) Ui.Show(menu!.btnBox, true);
        SetTimeWhenCloseBox(0);
        SetTimeWhenCloseBox(1);
        StopAllCoroutines();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// State 0 means the free open is ready, 1 that the cooldown runs and an open costs crystals.
    /// </summary>
    static int OpenState(int typeBox) => typeBox == 0 ? Constants.GetOpenCommonFree() : Constants.GetOpenRareFree();

    static void SetOpenState(int typeBox, int value)
    {
        if (typeBox == 0) Constants.SetOpenCommonFree(value);
        else Constants.SetOpenRareFree(value);
    }

    static int Remaining(int typeBox) => typeBox == 0 ? GetTimeCommonActiving() : GetTimeRareActiving();

    static void SetRemaining(int typeBox, int value)
    {
        if (typeBox == 0) SetTimeCommonActiving(value);
        else SetTimeRareActiving(value);
    }

    Text? FreeLabel(int typeBox) => typeBox == 0 ? txtOpenCommon : txtOpenRare;

    float Counter(int typeBox) => typeBox == 0 ? timeCounterCommon : timeCounterRare;

    void SetCounter(int typeBox, float v)
    {
        if (typeBox == 0) timeCounterCommon = v;
        else timeCounterRare = v;
    }

    public void CheckActiveBuy()
    {
        for (int typeBox = 0; typeBox <= 1; typeBox++)
        {
            bool paid = OpenState(typeBox) == 1;
            Ui.Show(FreeLabel(typeBox), !paid);
            Ui.Show(txtCost[typeBox], paid);
        }
    }

    /// <summary>
    /// Settles a running cooldown against the clock. With 600 s saved and 250 s passed it stores
    /// 350 and counts on from there; with 600 or more passed the state returns to 0 and the free
    /// label replaces the price.
    /// </summary>
    public void CheckActiveFree(int typeBox)
    {
        if (typeBox is < 0 or > 1 || OpenState(typeBox) != 1) return;
        int close = typeBox == 0 ? GetTimeCommonCurrent() : GetTimeRareCurrent();
        int elapsed = RewardHangar.SecondsSince(close);
        if (typeBox == 1) Debug.Log("Rare box cooldown: " + RewardHangar.Num(elapsed) + " s passed");
        int remaining = Remaining(typeBox);
        if (elapsed >= remaining)
        {
            Ui.Show(FreeLabel(typeBox), true);
            Ui.Show(txtCost[typeBox], false);
            Ui.Show(txtTime[typeBox], false);
            SetOpenState(typeBox, 0);
            return;
        }
        SetRemaining(typeBox, remaining - elapsed);
        Ui.Show(FreeLabel(typeBox), false);
        Ui.Show(txtCost[typeBox], true);
        Ui.Show(txtTime[typeBox], true);
        SetTime(typeBox);
    }

    /// <summary>
    /// Starts a box's countdown, and the state picks its length: 1 resumes from the saved
    /// remainder, while 0 means the free open was just used, so the full timeReload applies and the
    /// state becomes 1.
    /// </summary>
    public void SetTime(int typeBox)
    {
        if (OpenState(typeBox) != 0) SetCounter(typeBox, Remaining(typeBox));
        else
        {
            SetCounter(typeBox, Record(typeBox).timeReload);
            Ui.Show(txtTime[typeBox], true);
            SetOpenState(typeBox, 1);
        }
        // A coroutine can't start on an inactive object, so in that case only the counter is set.
        if (!isActiveAndEnabled) return;
        StartCoroutine(typeBox == 0 ? WaitTimeCommon() : WaitTimeRare());
    }

    IEnumerator WaitTimeCommon() => Countdown(0);

    IEnumerator WaitTimeRare() => Countdown(1);

    IEnumerator Countdown(int typeBox)
    {
        while (true)
        {
            // The second comes off before the label is written: a counter of 3661 becomes 3660 and
            // reads 01h 01m 00s.
            float v = Counter(typeBox) - 1f;
            SetCounter(typeBox, v);
            h = (int)(v / 3600f);
            m = (int)((v - h * 3600) / 60f);
            s = (int)(v - h * 3600 - m * 60);
            Ui.SetText(txtTime[typeBox], string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}h {1:00}m {2:00}s", h, m, s));
            yield return timeWait;
            if (Counter(typeBox) > 0f) continue;
            // The stored clock time decides here, not this counter: if the cooldown is not over by
            // the clock, CheckActiveFree starts a new countdown, and this one ends either way.
            CheckActiveFree(typeBox);
            yield break;
        }
    }

    /// <summary>
    /// Does nothing while the free open is ready, as there is no remainder to keep. The cast drops
    /// any fraction of a second.
    /// </summary>
    public void SetTimeWhenCloseBox(int typeBox)
    {
        if (OpenState(typeBox) != 1) return;
        SetRemaining(typeBox, (int)Counter(typeBox));
        if (typeBox == 0) SetTimeCommonCurrent(RewardHangar.NowSeconds());
        else SetTimeRareCurrent(RewardHangar.NowSeconds());
    }

    public void ClickGetCommon() => ClickGet(0, costCommon);

    public void ClickGetRare() => ClickGet(1, costRare);

    void ClickGet(int typeBox, int cost)
    {
        AdvanceTutorial();
        // A paid open leaves the running cooldown as it is. The crystals go first, so a refused
        // payment draws no card.
        if (OpenState(typeBox) != 0)
        {
            if (!Wallet.SpendCrystal(cost))
            {
                RewardHangar.Toast("Not enough crystal to open box!");
                return;
            }
            RewardHangar.UpdateText();
            ShowBoxReward(typeBox);
            return;
        }
        ShowBoxReward(typeBox);
        // SetTime has to see state 0 to start a full cooldown, and CheckActiveBuy has to follow it
        // to see state 1 and swap the free label for the price.
        SetTime(typeBox);
        CheckActiveBuy();
    }

    static void AdvanceTutorial()
    {
        var t = TutorialController.instance;
        if (t && t!.isTutorialBox) t.CheckTutorialOpenBox();
    }

    public void ClickGetMythical()
    {
        var store = InAppPurchaseController.instance;
        store.Live()?.BuyBox3();
    }

    /// <summary>
    /// Draws the plane and the number of cards and grants them at once, so the panel it opens only
    /// reports the result.
    /// </summary>
    public void ShowBoxReward(int typeBox)
    {
        var record = Record(typeBox);
        // The integer upper bound is exclusive, so r runs from 0 to 100. With weights 50, 0, 30
        // and 20, a draw of 0 to 50 gives plane 0, 51 to 80 plane 2 and 81 to 100 plane 3.
        int r = Random.Range(0, 101);
        int index = BoxRoll.PickPlane(record.rewardList, r, listTypeCard, listRateCard);
        Debug.Log("Box card: plane index " + RewardHangar.Num(index));
        Ui.SetText(txtTitleReward, "REWARD");
        Ui.Show(panelReward, true);
        Ui.Show(panelRewardSingle, true);
        var names = LoadJsonUpgrade.instance;
        Ui.SetText(txtNameCard, names && index < names!.namePlane.Count ? names.namePlane[index] : "");
        // The added 1 makes numberMax itself possible: limits of 2 and 5 draw 2, 3, 4 or 5.
        int n = Random.Range(record.numberMin, record.numberMax + 1);
        Ui.SetText(txtNumberCard, RewardHangar.Num(n));
        RewardHangar.AddCards(index, n);
        if (imgCard)
        {
            imgCard!.sprite = listSpriteCard[index];
            imgCard.gameObject.SetActive(true);
        }
    }

    public void ChooseItemMythical(int index)
    {
        indexSelectMythical = index;
        for (int i = 0; i < listMythical.Count; i++)
        {
            var marker = listMythical[i];
            if (i == index) Ui.Show(marker, true);
            else if (Ui.Shown(marker)) marker!.SetActive(false);
        }
    }

    /// <summary>
    /// One button serves both panels: it dismisses a card result, or takes the mythical pick when
    /// the list is showing.
    /// </summary>
    public void ClickAccept()
    {
        bool picking = Ui.Shown(panelRewardList);
        if (indexSelectMythical == -1 && picking)
        {
            RewardHangar.Toast("Please select spacecraft cards!");
            return;
        }
        AdvanceTutorial();
        foreach (var marker in listMythical) Ui.Show(marker, false);
        if (Ui.Shown(panelRewardSingle)) panelRewardSingle!.SetActive(false);
        if (picking)
        {
            // Without a paid pick (a list left open by a stale view) nothing is granted.
            int owed = PendingMythical();
            if (owed > 0)
            {
                PlayerPrefs.SetInt(PENDING_MYTHICAL, owed - 1);
                RewardHangar.AddCards(indexSelectMythical, cardNumberMythical);
                RewardHangar.Toast("Receive spacecraft card successful!");
            }
            panelRewardList!.SetActive(false);
            // Clears the choice, so a further owed pick needs its own.
            indexSelectMythical = -1;
        }
        Ui.Show(panelReward, false);
        // Runs after the panel is hidden, so that it can open again: with two picks owed, the
        // first accept leaves one and the list returns.
        ShowPendingPick();
    }

    public void ClickClose()
    {
        AdvanceTutorial();
        RewardHangar.CheckItemContent();
        gameObject.SetActive(false);
    }
}
