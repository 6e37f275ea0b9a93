using System.Globalization;

namespace Nimbral;

/// <summary>The achievements panel: every achievement's name, reward and progress, and claiming the crystals of those reached.</summary>
public partial class ArchiementControl : Behaviour
{
    public static ArchiementControl? instance;
    /// <summary>One element per table row: completed mark, name, progress, reward and claim button.</summary>
    public GameObject?[] complete = [];
    public Text?[] txtContent = [];
    public Text?[] txtProgress = [];
    public Text?[] txtReward = [];
    public Button?[] claim = [];
    public ArchievementList data = new();
    public Button? btnClose;
    /// <summary>The crystal balance shown on the panel, when it has one.</summary>
    public Text? txtCrystal;
    public GameObject? fxCrystal;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        btnClose.Live()?.onClick.AddListener(() => gameObject.SetActive(false));
        for (int i = 0; i < claim.Length; i++)
        {
            int n = i + 1;
            if (claim[i]) claim[i]!.onClick.AddListener(() => ClickClaim(n));
        }
    }

    protected override void OnEnable() => Fill();

    /// <summary>Claim state of achievement <paramref name="n"/>: 0 open, 1 reward waiting, 2 taken.</summary>
    public static int ClaimState(int n) => PlayerPrefs.GetInt(ClaimKey(n), 0);

    static string ClaimKey(int n) => "claim" + n.ToString(CultureInfo.InvariantCulture);

    static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    void Fill()
    {
        if (LoadJsonAchievement.instance) data = LoadJsonAchievement.instance!.archiement;
        var rows = data.archiement;
        if (rows is null || rows.Count == 0) return;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row is null) continue;
            int n = i + 1, p = Constants.GetAchievementProcess(i), r = row.require;
            SetText(txtContent, i, row.name);
            SetText(txtReward, i, "Reward: " + Num(row.reward));
            if (p < r) { SetText(txtProgress, i, Num(p) + "/" + Num(r)); continue; }
            SetText(txtProgress, i, Num(r) + "/" + Num(r));
            switch (ClaimState(n))
            {
                case 1:
                    Show(claim, i, true);
                    break;
                case 2:
                    ShowTaken(i);
                    break;
            }
        }
    }

    void ShowTaken(int i)
    {
        if (i < txtProgress.Length && txtProgress[i]) txtProgress[i]!.gameObject.SetActive(false);
        Show(claim, i, false);
        if (i < complete.Length && complete[i]) complete[i]!.SetActive(true);
    }

    /// <summary>Pays the crystals of achievement <paramref name="n"/> (1-based) and marks its reward as taken.</summary>
    public void ClickClaim(int n)
    {
        var rows = data.archiement;
        // Only a reward that waits can be taken: a second press, or a call for a row that has not reached its
        // target, would otherwise pay the crystals again.
        if (rows is null || n < 1 || n > rows.Count || rows[n - 1] is null) { Debug.LogWarning("ArchiementControl: no achievement " + Num(n)); return; }
        var row = rows[n - 1];
        if (ClaimState(n) != 1 || Constants.GetAchievementProcess(n - 1) < row.require) return;
        Constants.achievementRewardGetToday++;
        var missions = DailyMissionController.instance;
        if (missions)
        {
            missions!.UpdateMissionProgress();
            missions.UpdateNotification();
        }
        if (fxCrystal)
        {
            fxCrystal!.SetActive(false);
            fxCrystal.SetActive(true);
        }
        PlayerPrefs.SetInt(ClaimKey(n), 2);
        ShowTaken(n - 1);
        Wallet.AddCrystal(row.reward);
        if (txtCrystal) txtCrystal!.text = Num(Constants.GetCrystal());
        Constants.countNotifiAchievement--;
    }

    static void SetText(Text?[] texts, int i, string text)
    {
        if (i < texts.Length && texts[i]) texts[i]!.text = text;
    }

    static void Show(Button?[] buttons, int i, bool shown)
    {
        if (i < buttons.Length && buttons[i]) buttons[i]!.gameObject.SetActive(shown);
    }
}
