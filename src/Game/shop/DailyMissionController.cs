using System.Globalization;

namespace Nimbral;

/// <summary>Today's missions: drawn or reloaded when the hangar is created, their progress taken from the day's counters.</summary>
public partial class DailyMissionController : Behaviour
{
    public const string HAS_TODAY = "hasTodayMission";
    public const string COUNT_KEY = "dailymissionNo";
    /// <summary>The most missions a day can have; also the number of reward rows.</summary>
    public const int MAX_MISSIONS = 5;

    public static DailyMissionController? instance;
    /// <summary>The badge that says the day's reward waits to be claimed.</summary>
    public GameObject? notificationBG;
    public Text? notiText;

    protected override void Awake()
    {
        instance = this;
        SetUpTodayMissions();
    }

    // The battle raises its counters (levels, enemies) while no hangar is there to hear it.
    protected override void Start()
    {
        UpdateMissionProgress();
        UpdateNotification();
    }

    /// <summary>Reloads today's saved list, or draws a new one when today has none; nothing when it is already loaded.</summary>
    public void SetUpTodayMissions()
    {
        if (Constants.isMissionLoaded) return;
        EnsureTables();
        if (PlayerPrefs.GetInt(HAS_TODAY, 0) != 0) LoadMissionFromPlayerPrefs();
        // A day marked as drawn whose list never reached the save (the game ended before it left) draws again,
        // instead of showing an empty panel all day.
        if (PlayerPrefs.GetInt(HAS_TODAY, 0) == 0 || Constants.todayMissions is not { Length: > 0 })
        {
            if (PlayerPrefs.GetInt(HAS_TODAY, 0) != 0) Debug.LogWarning("DailyMissionController: today's saved missions are missing; a new list is drawn");
            GenerateNewMissions(GetMissionNumber());
            PlayerPrefs.SetInt(HAS_TODAY, 1);
            var prefs = Singleton<PlayerPrefController>.Instance;
            prefs.Live()?.SaveMissionData();
            // The list is saved with the mark, so the two cannot part.
            prefs.Live()?.SaveMissionToPlayerPrefs();
        }
        Constants.isMissionLoaded = true;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // The tables' loader reads them on its first frame; the hangar's missions are built before that.
    static void EnsureTables()
    {
        var loader = LoadJsonUpgrade.instance;
        if (!loader) return;
        if (Constants.dailyMissionTempList is null) loader!.LoadDailyMissionData();
        if (Constants.dailyMissionRewardTempList is null) loader!.LoadDailyMissionRewardData();
    }

    /// <summary>Takes each of today's missions' progress from its day counter, saves the list and refreshes an open panel.</summary>
    public void UpdateMissionProgress()
    {
        var missions = Constants.todayMissions;
        // Before the day's counters are read they say 0, which would wipe the saved progress.
        var prefs = Singleton<PlayerPrefController>.Instance;
        if (missions is not { Length: > 0 } || !prefs || !prefs!.DayCountersLoaded) return;
        foreach (var m in missions) m.UpdateProgress();
        Singleton<PlayerPrefController>.Instance.Live()?.SaveMissionToPlayerPrefs();
        var panel = DailyMission.instance;
        if (panel && panel!.gameObject.activeInHierarchy) panel.ShowMissionToPanel();
    }

    /// <summary>Shows the badge while the day's reward waits to be claimed.</summary>
    public void UpdateNotification() => ShowNotification(DailyMission.CanClaim() ? 1 : 0);

    /// <summary>Shows the badge with <paramref name="k"/> when it is above 0, else hides it.</summary>
    public void ShowNotification(int k)
    {
        notificationBG.Live()?.SetActive(k > 0);
        if (k > 0 && notiText) notiText!.text = k.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>How many missions today has, by the highest level completed.</summary>
    public int GetMissionNumber() => MissionCount(Constants.GetLevelCompleted());

    public static int MissionCount(int completed) => completed < 9 ? 2 : completed < 39 ? 3 : completed <= 53 ? 4 : 5;

    /// <summary>Today's missions from the saved list.</summary>
    public void LoadMissionFromPlayerPrefs()
    {
        var templates = Constants.dailyMissionTempList ?? [];
        var count = PlayerPrefs.GetInt(COUNT_KEY, 0);
        if (count < 0 || count > MAX_MISSIONS)
        {
            Debug.LogWarning("DailyMissionController: saved mission count " + count.ToString(CultureInfo.InvariantCulture) + " is out of range; kept within 0 to 5");
            count = Math.Clamp(count, 0, MAX_MISSIONS);
        }
        var list = new List<DailyMissionInfo>();
        for (int i = 0; i < count; i++)
        {
            var key = "dailymissionList" + i.ToString(CultureInfo.InvariantCulture);
            var index = PlayerPrefs.GetInt(key + "TemplateIndex", 0);
            // A tampered position would point outside the table: that mission is dropped, the others kept.
            if (index < 0 || index >= templates.Length || templates[index] is null)
            {
                Debug.LogWarning("DailyMissionController: saved mission " + i.ToString(CultureInfo.InvariantCulture) + " names no template; skipped");
                continue;
            }
            list.Add(new DailyMissionInfo(templates[index], index) { doneCount = PlayerPrefs.GetInt(key + "DoneCount", 0) });
        }
        Constants.todayMissions = list.ToArray();
    }

    /// <summary>Draws <paramref name="count"/> missions of distinct templates and distinct kinds.</summary>
    public void GenerateNewMissions(int count)
    {
        var templates = Constants.dailyMissionTempList ?? [];
        var chosen = new List<int>();
        var missions = new List<DailyMissionInfo>();
        for (int slot = 0; slot < count; slot++)
        {
            // Without a kind left to draw, redrawing would never end: the day gets fewer missions.
            if (!Enumerable.Range(0, templates.Length).Any(p => Allowed(p, templates, chosen)))
            {
                Debug.LogWarning("DailyMissionController: the mission table has only " + chosen.Count.ToString(CultureInfo.InvariantCulture) + " kinds for " + count.ToString(CultureInfo.InvariantCulture) + " missions");
                break;
            }
            int pos;
            do pos = Random.Range(0, templates.Length);
            while (!Allowed(pos, templates, chosen));
            chosen.Add(pos);
            missions.Add(new DailyMissionInfo(templates[pos], pos));
        }
        Constants.todayMissions = missions.ToArray();
    }

    static bool Allowed(int pos, DailyMissionTemplate[] templates, List<int> chosen) =>
        templates[pos] is { } t && !chosen.Contains(pos) && chosen.All(c => templates[c].type != t.type);

    /// <summary>The reward row for a day of <paramref name="missions"/> missions; none beyond five or past the table's end.</summary>
    public static DailyMissionRewardTempalte? RewardRow(int missions)
    {
        if (missions > MAX_MISSIONS) return null;
        var row = missions <= 2 ? 0 : missions - 2;
        var rows = Constants.dailyMissionRewardTempList;
        if (rows is not null && row < rows.Length && rows[row] is not null) return rows[row];
        Debug.LogWarning("DailyMissionController: no reward row for " + missions.ToString(CultureInfo.InvariantCulture) + " missions");
        return null;
    }
}
