namespace Nimbral;

/// <summary>
/// Dresses the stage for the level: the band's background, sometimes rain; clears the bosses' attack gate,
/// loads the enemy table and the level's waves, and switches on exactly one wave system with its paths.
/// </summary>
public sealed partial class MapControll : Behaviour
{
    /// <summary>Highest level of the JSON wave system.</summary>
    public const int LAST_JSON_LEVEL = 16;

    public static MapControll? instance;
    public List<GameObject> map = new();
    public GameObject? rainEffect;
    public GameObject? rainEffect2;
    public GameObject? waveManager;
    public GameObject? waveManagerNew;
    public GameObject? pathList;
    public GameObject? pathListNew;
    public int level;

    protected override void Awake()
    {
        instance = this;
        level = Constants.currentLevel.Value;
        var (background, rain) = Band(level);
        if (background >= 0 && background < map.Count && map[background]) map[background].SetActive(true);
        var rainObject = rain switch { 1 => rainEffect, 2 => rainEffect2, _ => null };
        if (rainObject && Random.Range(0, 2) == 1) rainObject!.SetActive(true);
    }

    /// <summary>The background (-1 none) and rain effect (0 none, 1 first, 2 second) of a level.</summary>
    public static (int background, int rain) Band(int level) => level switch
    {
        1 => (0, 0),
        >= 2 and <= 8 => (0, 1),
        >= 9 and <= 16 => (1, 2),
        >= 17 and <= 23 => (2, 1),
        >= 24 and <= 30 => (3, 0),
        >= 31 and <= 38 => (4, 0),
        >= 39 and <= 45 => (5, 0),
        >= 46 and <= 53 => (0, 0),
        >= 54 and <= 60 => (1, 1),
        _ => (-1, 0),
    };

    protected override void Start()
    {
        Constants.isFire = false;
        var tables = LoadJson.instance;
        if (tables == null)
        {
            Debug.LogError("The battle has no data tables; no wave system is started.");
            return;
        }
        tables.LoadJsonDataEnemy();
        bool json = level <= LAST_JSON_LEVEL;
        var name = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The wave system reads the table when it starts, after this, so it is switched on only for a whole table.
        bool loaded = json ? tables.LoadJsonDataLevelNew(level) : tables.LoadJsonDataLevel("LevelData" + name);
        if (!loaded)
        {
            // A battle without its waves would be won at once: nothing is played and nothing is recorded.
            Debug.LogError("Level " + name + " has no playable table; back to the level map.");
            SceneFading.FadeTo(StringManager.SCENE_SELECTLEVEL);
            return;
        }
        if (json)
        {
            waveManagerNew.Live()?.SetActive(true);
            pathListNew.Live()?.SetActive(true);
        }
        else
        {
            waveManager.Live()?.SetActive(true);
            pathList.Live()?.SetActive(true);
        }
    }
}
