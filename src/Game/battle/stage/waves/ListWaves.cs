using System.Globalization;

namespace Nimbral;

/// <summary>
/// The wave system of levels 17 to 60 (and its endless twin): list waves of a path type, a code and a quantity.
/// Path waves send common enemies along the type's sub-paths; special waves bring sub-bosses, a boss, captains
/// or a pause. A wave is held while more than two captains and sub-bosses live; the battle is won once the last
/// wave has started and no captain, sub-boss or boss is left.
/// </summary>
public abstract partial class ListWaves : Behaviour
{
    public List<GameObject> enemyList = new();
    public List<GameObject> boss = new();
    public int wave;
    public float timeNext;
    public float timeNextWave;
    public int pathType;
    public int enemyType;
    public int enemyNumber;
    public int pathOfWave;
    public int indexPathList;
    public float delayTime;
    public string indexPath = "";
    public string path1 = "Path24", path2_1 = "Path25-1", path2_2 = "Path25-2", path3_1 = "Path26-1", path3_2 = "Path26-2", path3_3 = "Path26-3";
    public string path1End = "Path24End", path2_1End = "Path25-1End", path2_2End = "Path25-2End", path3_1End = "Path26-1End",
        path3_2End = "Path26-2End", path3_3End = "Path26-3End", path4_1End = "Path27-1End", path4_2End = "Path27-2End";
    public Vector3 tempPos;
    public float indexEnemy;
    public bool isShowWin;
    WaitForSeconds waitWin = null!;

    /// <summary>Seconds waited after a sub-boss formation.</summary>
    protected abstract float SubBossWait { get; }
    /// <summary>Bounds of the wait drawn after each enemy of a path wave.</summary>
    protected abstract (float min, float max) EnemyWait { get; }
    /// <summary>Run time of the path move of a path type.</summary>
    protected abstract float RunTime(int type);
    /// <summary>Whether the count of live captains and sub-bosses lets the win start.</summary>
    protected abstract bool MiniBossesGone(int count);

    protected override void Awake() => waitWin = new WaitForSeconds(3f);

    protected override void Start()
    {
        isShowWin = false;
        pathOfWave = 0;
        wave = 0;
        timeNext = 0f;
        timeNextWave = 5f;
        if (DifficultyOf(Constants.currentLevel.Value) is float factor) indexEnemy = factor;
    }

    /// <summary>The factor on common enemies' stats by level band; none above level 60.</summary>
    public static float? DifficultyOf(int level) => level switch
    {
        <= 8 => 1f,
        <= 23 => 1.3f,
        <= 38 => 1.7f,
        <= 53 => 2.1f,
        <= 60 => 2.3f,
        _ => null,
    };

    static int WaveCount => LoadJson.instance.Live()?.pathList.Count ?? 0;

    protected override void Update()
    {
        if (Constants.isGamePaused || Constants.currentLevel.Value == 1) return;
        timeNext += Time.deltaTime;
        if (timeNext >= timeNextWave && wave < WaveCount && Constants.countMiniBoss <= 2)
        {
            wave++;
            CheckWave();
            timeNext = 0f;
            return;
        }
        if (wave >= WaveCount && MiniBossesGone(Constants.countMiniBoss) && Constants.countBoss == 0 && !WaveManager.RevivePanelShowing() && !isShowWin)
        {
            StartCoroutine(WaitWin());
            isShowWin = true;
        }
    }

    /// <summary>Reads and spawns wave <see cref="wave"/>.</summary>
    public void CheckWave()
    {
        var t = LoadJson.instance!;
        delayTime = 0f;
        int k = wave - 1;
        pathType = k < t.pathList.Count ? t.pathList[k] : 0;
        enemyType = k < t.enemyTypeList.Count ? t.enemyTypeList[k] : 0;
        enemyNumber = k < t.quantityList.Count ? t.quantityList[k] : 0;
        pathOfWave = SubPaths(pathType);
        CheckIndexPathList();
        indexPath = "";
        CreateEnemy();
    }

    /// <summary>Sub-paths of a path type: 0 for a special wave.</summary>
    public static int SubPaths(int type) => type switch
    {
        <= 0 => 0,
        1 or 5 or 6 or 7 => 2,
        2 => 4,
        3 or 4 => 3,
        _ => 1,
    };

    /// <summary>The first start slot of the current path type (type 0 and types above 23 keep the last one).</summary>
    public void CheckIndexPathList()
    {
        indexPathList = pathType switch
        {
            1 => 0, 2 => 2, 3 => 6, 4 => 9, 5 => 12, 6 => 14, 7 => 16,
            >= 8 and <= 23 => pathType + 10,
            _ => indexPathList,
        };
    }

    /// <summary>Spawns the current wave.</summary>
    public void CreateEnemy()
    {
        switch (pathOfWave)
        {
            case 1:
                for (int i = 0; i < enemyNumber; i++)
                {
                    InstanceEnemy(0);
                    delayTime += 0.2f;
                }
                break;
            case >= 2 and <= 4:
                if (enemyNumber < pathOfWave) break;
                for (int g = 0; g < enemyNumber / pathOfWave; g++)
                {
                    for (int i = 1; i <= pathOfWave; i++) InstanceEnemy(i);
                    delayTime += 0.2f;
                }
                break;
            case 0:
                SpecialWave();
                break;
        }
    }

    void SpecialWave()
    {
        var gm = GameManager.Instance;
        switch (enemyType)
        {
            case 0:
                if (enemyNumber == 0) timeNextWave = Random.Range(1f, 1.6f);
                break;
            case 11 or 12:
                var kind = enemyType == 11 ? SubBossType.SubBoss1 : SubBossType.SubBoss2;
                float[] xs = enemyNumber switch { 3 => [-1.5f, 0f, 1.5f], 2 => [-1.2f, 1.2f], 1 => [0f], _ => [] };
                foreach (var x in xs)
                {
                    var sub = gm == null ? null : (kind == SubBossType.SubBoss1 ? gm.subBoss1Pool : gm.subBoss2Pool).New();
                    tempPos = new Vector3(x, -5.4f, 0f);
                    sub.Live()?.SetInfo(kind, tempPos);
                }
                timeNextWave = SubBossWait;
                break;
            case >= 21 and <= 24:
                var b = enemyType - 21;
                if (b < boss.Count && boss[b]) boss[b].SetActive(true);
                break;
            case >= 31 and <= 35:
                Captains(gm);
                break;
        }
    }

    void Captains(GameManager? gm)
    {
        if (gm == null || enemyNumber is < 1 or > 3) return;
        // Each captain of the wave on its entry and exit paths, in this order (no list is made for them).
        switch (enemyNumber)
        {
            case 1:
                Captain(gm, path1, path1End);
                break;
            case 2 when enemyType is 32 or 34:
                Captain(gm, path2_1, path4_1End);
                Captain(gm, path2_2, path4_2End);
                break;
            case 2:
                Captain(gm, path2_1, path2_1End);
                Captain(gm, path2_2, path2_2End);
                break;
            default:
                Captain(gm, path3_1, path3_1End);
                Captain(gm, path3_2, path3_2End);
                Captain(gm, path3_3, path3_3End);
                break;
        }
        timeNextWave = 2f;
    }

    void Captain(GameManager gm, string entry, string exit) =>
        WaveManager.CaptainPool(gm, enemyType - 30).New().Live()?.SetInfo(transform.position, entry, exit);

    /// <summary>Spawns one common enemy on sub-path <paramref name="index"/>.</summary>
    public void InstanceEnemy(int index)
    {
        indexPath = index.ToString(CultureInfo.InvariantCulture);
        var gm = GameManager.Instance;
        var enemy = gm.Live()?.enemyPool.New();
        if (enemy == null) return;
        var mover = enemy.MoveObj;
        mover.pathName = WaveManager.PathName(pathType, index);
        mover.pathType = pathType;
        if (pathType >= 1) mover.timeRun = RunTime(pathType);
        timeNextWave = Random.Range(EnemyWait.min, EnemyWait.max);
        enemy.transform.position = PathGroup.Slot(indexPathList + index);
        if (enemyList.Count > 0 && enemyList[0]) enemy.transform.rotation = enemyList[0].transform.rotation;
        enemy.SetInfo(enemyType - 1, indexEnemy);
        mover.timeDelay = delayTime;
        mover.Tween();
    }

    /// <summary>The win: wait, hide the HUD's right side, wait, raise the won flag.</summary>
    public IEnumerator<object?> WaitWin() => WaveManager.WinSequence(waitWin);
}
