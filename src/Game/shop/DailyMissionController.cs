using System.Globalization;

namespace Nimbral;

/// <summary>The daily missions: fills today's list when created; the progress hooks have nothing to do in this build.</summary>
public partial class DailyMissionController : Behaviour
{
    public static DailyMissionController? instance;

    protected override void Awake()
    {
        instance = this;
        if (!Constants.isMissionLoaded) FillTodayMissions();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void UpdateMissionProgress() { }

    public void UpdateNotification() { }

    /// <summary>How many missions a day has, by the levels completed so far.</summary>
    public static int MissionCount(int completed) => completed < 9 ? 2 : completed < 39 ? 3 : completed <= 53 ? 4 : 5;

    /// <summary>Today's missions from the saved list, else drawn from the templates (distinct kinds).</summary>
    public static void FillTodayMissions()
    {
        var templates = Constants.dailyMissionTempList ?? [];
        var count = MissionCount(Constants.GetLevelCompleted());
        var saved = PlayerPrefs.GetInt("dailymissionNo", 0);
        Constants.todayMissions = saved > 0 ? Saved(saved, templates) : Drawn(count, templates);
        Constants.isMissionLoaded = true;
    }

    static DailyMissionInfo[] Saved(int saved, DailyMissionTemplate[] templates)
    {
        var list = new List<DailyMissionInfo>();
        for (int i = 0; i < saved; i++)
        {
            var key = "dailymissionList" + i.ToString(CultureInfo.InvariantCulture);
            var index = PlayerPrefs.GetInt(key + "TemplateIndex", -1);
            if (index < 0 || index >= templates.Length) { Debug.LogWarning("DailyMissionController: saved mission " + i.ToString(CultureInfo.InvariantCulture) + " names no template; skipped"); continue; }
            list.Add(new DailyMissionInfo(templates[index], index) { doneCount = PlayerPrefs.GetInt(key + "DoneCount", 0) });
        }
        return list.ToArray();
    }

    static DailyMissionInfo[] Drawn(int count, DailyMissionTemplate[] templates)
    {
        var free = Enumerable.Range(0, templates.Length).ToList();
        var list = new List<DailyMissionInfo>();
        while (list.Count < count && free.Count > 0)
        {
            var pick = free[Random.Range(0, free.Count)];
            free.RemoveAll(i => templates[i].type == templates[pick].type);
            list.Add(new DailyMissionInfo(templates[pick], pick));
        }
        return list.ToArray();
    }
}
