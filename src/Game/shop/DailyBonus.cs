using System.Collections;
namespace Nimbral;

/// <summary>The seven-day login-bonus view: the day board, the day cells and the confirmation.</summary>
public partial class DailyBonus : Behaviour
{
    public static DailyBonus? instance;

    /// <summary>The plane index (plane 7) that the aircraft reward unlocks.</summary>
    public const int EVIL_WINGS_INDEX = 6;

    /// <summary>Day d of the cycle is element d − 1; unset until the table is read.</summary>
    public List<BonusItemTemplate>? dailyBonusData;

    public List<DailyBonusItem?> dailyBonusList = new();
    public GameObject? panel;
    public ConfirmDialog? confirmDialog;
    public BonusOption? todayBonus;
    /// <summary>Shown in place of the day board when the table could not be read.</summary>
    public GameObject? emptyNotice;

    bool shownOnce;
    Tweener? closing;

    /// <summary>Reads "Json/DailyBonus"; a failure is logged and the list keeps its previous value.</summary>
    public void LoadDailyBonusData() => TableReader.ReadInto("Json/DailyBonus", ref dailyBonusData);

    protected override void Awake()
    {
        instance = this;
        LoadDailyBonusData();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        closing?.Kill();
        closing = null;
        Ui.Show(panel, true);
        Ui.Show(confirmDialog, false);
        if (panel)
        {
            panel!.transform.localScale = new Vector3(0.5f, 0.5f, 0.5f);
            Tween.Scale(panel, 1f, 0.2f);
        }
        if (shownOnce) return;
        shownOnce = true;
        SetDays();
    }

    void SetDays()
    {
        var data = dailyBonusData;
        Ui.Show(emptyNotice, data is null || data.Count == 0);
        int due = DailyRewardController.DayInRow(Constants.loginDayInRow);
        for (int i = 0; i < dailyBonusList.Count; i++)
        {
            var cell = dailyBonusList[i];
            if (!cell) continue;
            if (data is null || i >= data.Count || data[i] is null)
            {
                cell!.gameObject.SetActive(false);
                continue;
            }
            cell!.SetInfo(data[i], 0);
            if (i < due) cell.SetStatus(DailyBonusItemStatus.claimed);
            else if (i == due && DailyRewardController.ClaimedToday()) cell.SetStatus(DailyBonusItemStatus.notClaim); // tomorrow's, not yet
            else if (i == due)
            {
                cell.SetStatus(DailyBonusItemStatus.readyToClaim);
                todayBonus = cell.bonusTemplate;
            }
            else cell.SetStatus(DailyBonusItemStatus.notClaim);
        }
    }

    public void ShowConfirmDialog()
    {
        confirmDialog.Live()?.SetInfo(todayBonus);
        Ui.Show(panel, false);
        StartCoroutine(CloseLater());
    }

    IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(1f);
        CloseBonus();
    }

    public void CloseBonus()
    {
        if (closing is { IsActive: true }) return;
        bool confirming = confirmDialog && confirmDialog!.gameObject.activeSelf;
        var target = confirming ? confirmDialog!.gameObject : panel;
        if (!target || !gameObject.activeInHierarchy)
        {
            gameObject.SetActive(false);
            return;
        }
        closing = Tween.Scale(target!, 0.5f, confirming ? 0.1f : 0.2f).OnComplete(() =>
        {
            closing = null;
            target!.transform.localScale = Vector3.one;
            gameObject.SetActive(false);
        });
    }
}
