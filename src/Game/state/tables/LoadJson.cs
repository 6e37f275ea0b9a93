namespace Nimbral;

/// <summary>
/// The battle's data tables for the life of its scene: enemy stats, the waves of one level in either format,
/// the two path tables, and the card-drop, box and market tables. The newest one created is the one reached.
/// </summary>
public partial class LoadJson : Behaviour
{
    public static LoadJson? instance;

    public Level? level;
    public EnemyDetail? enemyDetail;
    public LevelNew levelNew = new();
    public ListPathData listPath = new();
    public ListPathData listPath2 = new();
    public DropCard dropCard = new();
    public BoxData boxData = new();
    public MarketData marketData = new();

    // Per-wave lists of the list format: element k belongs to wave k + 1.
    public List<int> pathList = new();
    public List<int> enemyTypeList = new();
    public List<int> quantityList = new();

    // Per-row lists of the enemy table, so a spawn reads its row by index.
    public List<int> healthList = new();
    public List<int> scoreList = new();
    public List<int> attackList = new();
    public List<int> defendList = new();
    public List<float> fireRateList = new();

    protected override void Awake()
    {
        instance = this;
        levelNew = new LevelNew();
        listPath = new ListPathData();
        listPath2 = new ListPathData();
        dropCard = new DropCard();
        boxData = new BoxData();
        marketData = new MarketData();
    }

    protected override void Start()
    {
        LoadJsonPathData();
        LoadJsonDropCard();
        LoadJsonBoxData();
        LoadJsonMarketData();
    }

    /// <summary>Both path tables in one guarded step: a broken first table skips the second.</summary>
    public void LoadJsonPathData()
    {
        var path = "Json/PathData";
        try
        {
            listPath = TableReader.Read<ListPathData>(path);
            path = "Json/PathData2";
            listPath2 = TableReader.Read<ListPathData>(path);
        }
        catch (Exception e) { TableReader.LogFailure(path, e); }
    }

    /// <summary>The enemy stat table and its per-row lists, replaced on every call.</summary>
    public void LoadJsonDataEnemy()
    {
        const string PATH = "Json/EnemyDetail";
        healthList = new List<int>();
        scoreList = new List<int>();
        attackList = new List<int>();
        defendList = new List<int>();
        fireRateList = new List<float>();
        try
        {
            enemyDetail = TableReader.Read<EnemyDetail>(PATH);
            foreach (var row in enemyDetail.enemy ?? throw new InvalidDataException("no enemy rows"))
            {
                healthList.Add(row.health);
                scoreList.Add(row.score);
                attackList.Add(row.attack);
                defendList.Add(row.defend);
                fireRateList.Add(row.fireRate);
            }
        }
        catch (Exception e) { TableReader.LogFailure(PATH, e); }
    }

    /// <summary>The waves of a JSON-format level; the level's object count goes to the game state. False when the table did not load whole.</summary>
    public bool LoadJsonDataLevelNew(int level)
    {
        var path = "Json/LevelNew/Level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Constants.currentTotalEnemy.Value = 0;
        try
        {
            levelNew = TableReader.Read<LevelNew>(path);
            var waves = levelNew.wave ?? throw new InvalidDataException("no wave list");
            for (int i = 0; i < waves.Count; i++)
            {
                var entries = waves[i].enemyList ?? throw new InvalidDataException($"wave {i + 1} has no enemyList");
                Constants.currentTotalEnemy.Value += entries.Count;
            }
            return true;
        }
        catch (Exception e) { TableReader.LogFailure(path, e); }
        return false;
    }

    /// <summary>The waves of a list-format level into the per-wave lists, replaced on every call. False when the table did not load whole.</summary>
    public bool LoadJsonDataLevel(string levelName)
    {
        var path = "Json/Level/" + levelName;
        pathList = new List<int>();
        enemyTypeList = new List<int>();
        quantityList = new List<int>();
        Constants.currentTotalEnemy.Value = 0;
        try
        {
            level = TableReader.Read<Level>(path);
            foreach (var w in level.wave ?? throw new InvalidDataException("no wave list"))
            {
                pathList.Add(w.path);
                enemyTypeList.Add(w.enemyType);
                quantityList.Add(w.quantity);
                Constants.currentTotalEnemy.Value += w.quantity;
            }
            return true;
        }
        catch (Exception e) { TableReader.LogFailure(path, e); }
        return false;
    }

    /// <summary>The plane-card drop of every stage.</summary>
    public void LoadJsonDropCard() => TableReader.ReadInto("Json/DropCard", ref dropCard);

    /// <summary>The three card boxes.</summary>
    public void LoadJsonBoxData() => TableReader.ReadInto("Json/BoxData", ref boxData);

    /// <summary>The three market rows.</summary>
    public void LoadJsonMarketData() => TableReader.ReadInto("Json/MarketData", ref marketData);


    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
