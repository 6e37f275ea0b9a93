namespace Nimbral;

/// <summary>The daily-mission panel: today's missions, and the day's reward once every one is complete.</summary>
public partial class DailyMission : Behaviour
{
    public static DailyMission? instance;
    public DailyMissionItem?[] missionItemList = [];
    /// <summary>The reward pop-up.</summary>
    public GameObject? missionReward;
    public Button? claimButton;
    /// <summary>The reward row of today's mission count.</summary>
    public DailyMissionRewardTempalte? template;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        template = DailyMissionController.RewardRow(Constants.todayMissions?.Length ?? 0);
        claimButton.Live()?.onClick.AddListener(ClaimReward);
    }

    protected override void OnEnable()
    {
        var hangar = MenuEventListener.instance;
        if (hangar && hangar!.isClick) return;
        // The new day's check at the hangar's start forgets yesterday's list; today's is drawn here rather than
        // showing an empty panel until the hangar is entered again.
        if (!Constants.isMissionLoaded && DailyMissionController.instance)
        {
            DailyMissionController.instance!.SetUpTodayMissions();
            template = DailyMissionController.RewardRow(Constants.todayMissions?.Length ?? 0);
        }
        // Some counters rise in the hangar without a word to the missions (the login bonus).
        DailyMissionController.instance.Live()?.UpdateMissionProgress();
        ShowMissionToPanel();
    }

    /// <summary>Fills the rows and shows the claim button when the day's reward can be taken.</summary>
    public void ShowMissionToPanel()
    {
        var missions = Constants.todayMissions ?? [];
        for (int j = 0; j < missionItemList.Length; j++)
        {
            var row = missionItemList[j];
            if (!row) continue;
            if (j < missions.Length) row!.SetInfo(missions[j]);
            else row!.gameObject.SetActive(false);
        }
        claimButton.Live()?.gameObject.SetActive(CanClaim());
    }

    // No missions means nothing was done: between the day's reset and the next list there is no reward.
    internal static bool CanClaim()
    {
        var missions = Constants.todayMissions;
        return missions is { Length: > 0 } && missions.All(m => m.isCompleted()) && Constants.getTodayMissionReward == 0;
    }

    /// <summary>Pays the day's reward and shows the reward pop-up.</summary>
    public void ClaimReward()
    {
        if (!CanClaim()) return;
        template ??= DailyMissionController.RewardRow(Constants.todayMissions!.Length);
        if (template is null) return;
        Wallet.AddGold(template.gold);
        Wallet.AddCrystal(template.crystal);
        // Taken as soon as it is paid, so a second press or a restart before the pop-up closes pays nothing more.
        Constants.getTodayMissionReward = 1;
        Singleton<PlayerPrefController>.Instance.Live()?.SaveMissionData();
        claimButton.Live()?.gameObject.SetActive(false);
        DailyMissionController.instance.Live()?.UpdateNotification();
        var hangar = MenuEventListener.instance;
        hangar.Live()?.UpdateText();
        missionReward.Live()?.SetActive(true);
    }

    /// <summary>Closes the panel after the reward; the claim button stays hidden for the rest of the day.</summary>
    public void ClosePanelAfterReceived()
    {
        missionReward.Live()?.SetActive(false);
        gameObject.SetActive(false);
        Constants.getTodayMissionReward = 1;
    }

    protected override void OnApplicationPause(bool pause) => SaveList();

    protected override void OnApplicationQuit() => SaveList();

    void SaveList()
    {
        if (gameObject.activeInHierarchy) Singleton<PlayerPrefController>.Instance.Live()?.SaveMissionToPlayerPrefs();
    }
}
