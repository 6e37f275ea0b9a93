namespace Nimbral;

/// <summary>
/// The twelve plane tables and the two daily-mission tables, loaded once per run by the first copy,
/// which survives scene loads; a later copy removes its own object.
/// </summary>
public class LoadJsonUpgrade : Behaviour
{
    public const int PLANE_COUNT = 12;
    public static LoadJsonUpgrade? instance;

    public PlaneInfo plane1 = new(), plane2 = new(), plane3 = new(), plane4 = new(), plane5 = new(), plane6 = new();
    public PlaneInfo plane7 = new(), plane8 = new(), plane9 = new(), plane10 = new(), plane11 = new(), plane12 = new();

    // One entry per plane in plane order, also for a plane whose table failed, so index = plane − 1 always holds.
    public List<string> namePlane = new();
    public List<string> detail = new();
    public List<float> cost = new();

    bool duplicate;

    protected override void Awake()
    {
        duplicate = !LoaderCopies.KeepFirst(ref instance, this);
    }

    protected override void Start()
    {
        if (duplicate) return;
        namePlane = new List<string>();
        detail = new List<string>();
        cost = new List<float>();
        for (int n = 1; n <= PLANE_COUNT; n++) SetPlane(n, new PlaneInfo());
        LoadDataUpgrade1(); LoadDataUpgrade2(); LoadDataUpgrade3(); LoadDataUpgrade4();
        LoadDataUpgrade5(); LoadDataUpgrade6(); LoadDataUpgrade7(); LoadDataUpgrade8();
        LoadDataUpgrade9(); LoadDataUpgrade10(); LoadDataUpgrade11(); LoadDataUpgrade12();
        LoadDailyMissionData();
        LoadDailyMissionRewardData();
    }

    public void LoadDataUpgrade1() => LoadPlane(1);
    public void LoadDataUpgrade2() => LoadPlane(2);
    public void LoadDataUpgrade3() => LoadPlane(3);
    public void LoadDataUpgrade4() => LoadPlane(4);
    public void LoadDataUpgrade5() => LoadPlane(5);
    public void LoadDataUpgrade6() => LoadPlane(6);
    public void LoadDataUpgrade7() => LoadPlane(7);
    public void LoadDataUpgrade8() => LoadPlane(8);
    public void LoadDataUpgrade9() => LoadPlane(9);
    public void LoadDataUpgrade10() => LoadPlane(10);
    public void LoadDataUpgrade11() => LoadPlane(11);
    public void LoadDataUpgrade12() => LoadPlane(12);

    void LoadPlane(int n)
    {
        var path = "Json/Plane/Plane" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            var table = TableReader.Read<PlaneInfo>(path);
            SetPlane(n, table);
            detail.Add(table.detail);
            cost.Add(table.cost);
            namePlane.Add(table.name);
        }
        catch (Exception e)
        {
            // A placeholder keeps the later planes at their own positions.
            TableReader.LogFailure(path, e);
            detail.Add("");
            cost.Add(0f);
            namePlane.Add("");
        }
    }

    /// <summary>Mission templates into the game state.</summary>
    public void LoadDailyMissionData()
    {
        const string PATH = "Json/DailyMission";
        try { Constants.dailyMissionTempList = TableReader.Read<DailyMissionTemplate[]>(PATH); }
        catch (Exception e) { TableReader.LogFailure(PATH, e); }
    }

    /// <summary>Mission rewards into the game state; element k rewards a day of k + 2 missions.</summary>
    public void LoadDailyMissionRewardData()
    {
        const string PATH = "Json/DailyMissionReward";
        try { Constants.dailyMissionRewardTempList = TableReader.Read<DailyMissionRewardTempalte[]>(PATH); }
        catch (Exception e) { TableReader.LogFailure(PATH, e); }
    }

    /// <summary>The table of plane <paramref name="n"/> (1 to 12); none for any other number.</summary>
    public PlaneInfo? Plane(int n) => n switch
    {
        1 => plane1, 2 => plane2, 3 => plane3, 4 => plane4, 5 => plane5, 6 => plane6,
        7 => plane7, 8 => plane8, 9 => plane9, 10 => plane10, 11 => plane11, 12 => plane12,
        _ => null,
    };

    void SetPlane(int n, PlaneInfo table)
    {
        switch (n)
        {
            case 1: plane1 = table; break;
            case 2: plane2 = table; break;
            case 3: plane3 = table; break;
            case 4: plane4 = table; break;
            case 5: plane5 = table; break;
            case 6: plane6 = table; break;
            case 7: plane7 = table; break;
            case 8: plane8 = table; break;
            case 9: plane9 = table; break;
            case 10: plane10 = table; break;
            case 11: plane11 = table; break;
            case 12: plane12 = table; break;
        }
    }

    PlaneInfo? CurrentPlane => Plane(Constants.currentPlane.Value);

    /// <summary>Number of upgrade levels of a plane (1 to 12); 0 for any other number.</summary>
    public int NumberUpgradePlane(int currentPlaneSelect) => Plane(currentPlaneSelect)?.upgrade?.Count ?? 0;

    /// <summary>Cards needed for rank tier <paramref name="levelRank"/> of the current plane; 0 when there is no such tier.</summary>
    public int GetCardRequireByPlane(int levelRank) => RankAt(levelRank)?.cardRequire ?? 0;

    /// <summary>The current plane's own rank list; a new empty list when there is none.</summary>
    public List<UpgradeRank> GetRankContent() => CurrentPlane?.rank ?? new List<UpgradeRank>();

    public int GetEnergyPlaneByLevel(int level) => UpgradeAt(level)?.energy ?? 0;
    public int GetAttackPlaneByLevel(int level) => UpgradeAt(level)?.attack ?? 0;
    public int GetDefendPlaneByLevel(int level) => UpgradeAt(level)?.defend ?? 0;

    /// <summary>A copy of the stages where the current plane's cards drop.</summary>
    public List<int> GetListStageFindCard() => new(CurrentPlane?.stageFindCard ?? new List<int>());

    UpgradeRank? RankAt(int levelRank)
    {
        var ranks = CurrentPlane?.rank;
        return ranks is not null && levelRank >= 0 && levelRank < ranks.Count ? ranks[levelRank] : null;
    }

    Upgrade? UpgradeAt(int level)
    {
        var rows = CurrentPlane?.upgrade;
        return rows is not null && level >= 1 && level <= rows.Count ? rows[level - 1] : null;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
