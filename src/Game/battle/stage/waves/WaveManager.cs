/*
 * Runs a battle from the level's wave table: Start loads the table, and Update spawns one wave
 * each time the timer reaches timeNextWave. CreateEnemy picks grid or path placement and calls
 * InstanceEnemy per entry, which takes an object from its pool, or switches on a scene boss, and
 * sets it up by type. The spawn methods share numberWave, indexPathList and the growing
 * timeEnemyDelay, so CreateEnemy must set these up first. When all waves are out and countEnemy
 * has run down, WinSequence raises Constants.won. ListWaves borrows the path names, captain pools,
 * revive check and win sequence.
 */
namespace Nimbral;

/// <summary>
/// The wave system of levels 1 to 16: waves from the level's JSON table come due on timers and are spawned at
/// once, on the formation grid or along the sub-paths of a path family. Once the last wave is out and every
/// spawned object is gone, it plays the short win.
/// </summary>
public sealed partial class WaveManager : Behaviour
{
    public static WaveManager? instance;
    public List<GameObject> enemyList = new();
    public List<GameObject> boss = new();
    public int countEnemy;
    /// <summary>
    /// Zero-based index of the next wave to spawn, and so also the count of waves already sent.
    /// </summary>
    public int numberWave;
    public List<WaveNew> wave = new();
    public ListPathData listPath = new();
    public float timeNextWave;
    public float timeNext;
    public float timeEnemyDelay;
    public int enemyType;
    public int numberEnemy;
    public int enemyPath;
    public int numberPath;
    public int indexPathList;
    public bool isShowWin;
    WaitForSeconds waitWin = null!;

    /// <summary>A JSON wave system of a running scene exists.</summary>
    public static bool Live => instance;

    /// <summary>
    /// Indexed by family minus 1. Family 3 gives 5, and InstanceEnemy adds the sub-path number, so
    /// its sub-path 2 would start at slot 7.
    /// </summary>
    static readonly int[] firstSlots = [0, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17];

    protected override void Start()
    {
        // Set in Start rather than Awake, so Live stays false until this has run.
        instance = this;
        var t = LoadJson.instance;
        wave = t.Live()?.levelNew.wave ?? new List<WaveNew>();
        if (t.Live()?.levelNew.wave is null) Debug.LogError("The level's waves did not load; the battle has no JSON waves.");
        listPath = t.Live()?.listPath2 ?? new ListPathData();
        timeNext = 0f;
        countEnemy = 0;
        isShowWin = false;
        timeNextWave = Constants.currentLevel.Value == 1 ? 10f : 5f;
        waitWin = new WaitForSeconds(1f);
    }

    protected override void Update()
    {
        if (Constants.isGamePaused) return;
        timeNext += Time.deltaTime;
        if (timeNext >= timeNextWave && numberWave < wave.Count)
        {
            // CreateEnemy reads wave[numberWave], so the index may move on only after it returns.
            CreateEnemy();
            timeNext = 0f;
            numberWave++;
            return;
        }
        // An open revive panel holds the win back, and isShowWin keeps later frames from starting
        // the coroutine again.
        if (numberWave >= wave.Count && countEnemy <= 0 && !RevivePanelShowing() && !isShowWin)
        {
            StartCoroutine(WaitWin());
            isShowWin = true;
        }
    }

    internal static bool RevivePanelShowing()
    {
        var hud = GamePlayEventListener.instance;
        return hud && hud!.saveMePanel && hud.saveMePanel!.activeSelf;
    }

    /// <summary>Spawns wave <see cref="numberWave"/>.</summary>
    public void CreateEnemy()
    {
        var w = wave[numberWave];
        // The start delay builds up over one wave only; without this reset the next wave's movers
        // would leave late.
        timeEnemyDelay = 0f;
        enemyPath = w.path;
        numberEnemy = w.enemyList?.Count ?? 0;
        CheckIndexPathList();
        if (enemyPath == 0)
        {
            for (int k = 0; k < numberEnemy; k++) InstanceEnemy(0, k);
        }
        else
        {
            var families = listPath.pathData;
            // An unknown family sets numberPath to 0, which matches neither branch below. The wave
            // spawns nothing but still sets its delay and counts as sent.
            if (families is null || enemyPath - 1 >= families.Count)
            {
                Debug.LogError($"Path family {enemyPath} is not in the path table; wave {numberWave + 1} spawns nothing.");
                numberPath = 0;
            }
            else numberPath = families[enemyPath - 1].pathNumber;
            // A single path uses sub-path 0, whose name has no suffix. Otherwise entries are dealt
            // round the sub-paths: with 3 sub-paths and 7 entries, entry 4 goes to sub-path 2, and
            // the last round asks for entries 6 to 8, of which InstanceEnemy drops 7 and 8.
            if (numberPath == 1)
                for (int k = 0; k < numberEnemy; k++) InstanceEnemy(0, k);
            else if (numberPath is >= 2 and <= 4)
                for (int g = 0; numberPath * g < numberEnemy; g++)
                    for (int i = 1; i <= numberPath; i++) InstanceEnemy(i, numberPath * g + i - 1);
        }
        // A wave's waveDelay is the gap after it, before the next wave.
        timeNextWave = w.waveDelay;
    }

    /// <summary>The first start slot of the current path family (a family above 15 keeps the last one).</summary>
    public void CheckIndexPathList()
    {
        // Path 0 leaves the slot unchanged too; grid placement does not read it.
        if (enemyPath >= 1 && enemyPath <= firstSlots.Length) indexPathList = firstSlots[enemyPath - 1];
    }

    string SubPathName(int indexPath) => PathName(enemyPath, indexPath);

    // A battle sends hundreds of movers along a few dozen paths: each name is made once.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(int path, int sub), string> pathNames = new();

    /// <summary>"Path" and the path's number, then "-" and the sub-path's when it is not 0 ("Path3", "Path3-2").</summary>
    internal static string PathName(int path, int sub) => pathNames.GetOrAdd((path, sub), static k => k.sub == 0
        ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Path{k.path}")
        : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Path{k.path}-{k.sub}"));

    /// <summary>
    /// Cells are 0.8 units apart: column 1, row 1 gives (-2, 11.6), and a higher row number lies
    /// lower.
    /// </summary>
    internal static Vector3 Cell(EnemyWave e) => new(0.8f * e.columPos - 2.8f, 12.4f - 0.8f * e.rowPos, 0f);

    /// <summary>Spawns entry <paramref name="index"/> of the current wave on sub-path <paramref name="indexPath"/>.</summary>
    public void InstanceEnemy(int indexPath, int index)
    {
        var w = wave[numberWave];
        var entries = w.enemyList;
        // The last round over the sub-paths can run past the list, so an index beyond it is
        // skipped quietly.
        if (entries is null || index >= entries.Count) return;
        var e = entries[index];
        enemyType = e.enemyType;
        var gm = GameManager.Instance;
        if (gm == null) return;
        var cell = Cell(e);
        var onPath = w.path != 0;
        switch (enemyType)
        {
            case >= 1 and <= 10:
                var enemy = gm.enemyPool.New();
                if (enemy == null) return;
                // Types 1 to 10 become indexes 0 to 9. The stat factor is fixed at 1 here, while
                // ListWaves passes its level factor.
                enemy.SetInfo(enemyType - 1, 1f);
                enemy.idItemDrop = e.itemDrop;
                if (enemyList.Count > 0 && enemyList[0]) enemy.transform.rotation = enemyList[0].transform.rotation;
                if (!onPath)
                {
                    // typeMove 0 marks grid placement, which uses speed and pos; 1 marks a path
                    // move.
                    enemy.typeMove = 0;
                    enemy.speed = w.enemySpeed;
                    enemy.pos = cell;
                    enemy.transform.position = cell;
                    break;
                }
                enemy.typeMove = 1;
                enemy.transform.position = PathGroup.Slot(indexPathList + indexPath);
                // The delay is added before use, so with an enemyDelay of 0.5 the first mover
                // waits 0.5 seconds and the third 1.5, even when they are on different sub-paths.
                timeEnemyDelay += w.enemyDelay;
                enemy.MoveObj.timeDelay = timeEnemyDelay;
                // On a path enemySpeed is the run time in seconds, so a larger value means a
                // slower enemy, unlike on the grid.
                enemy.MoveObj.timeRun = w.enemySpeed;
                enemy.MoveObj.pathName = SubPathName(indexPath);
                enemy.StartHide();
                // Tween reads the name, run time and delay at the call, so they must be set before
                // it.
                enemy.MoveObj.Tween();
                break;
            case 11 or 12:
                var kind = enemyType == 11 ? SubBossType.SubBoss1 : SubBossType.SubBoss2;
                var miniBoss = (enemyType == 11 ? gm.subBoss1Pool : gm.subBoss2Pool).New();
                if (miniBoss != null) SetInfoMiniBoss(miniBoss, indexPath, index, kind);
                break;
            case >= 21 and <= 24:
                var b = enemyType - 21;
                // Bosses are not pooled: type 21 switches on boss[0], and a missing entry is
                // skipped.
                if (b < boss.Count && boss[b]) boss[b].SetActive(true);
                break;
            case >= 31 and <= 35:
                var captain = CaptainPool(gm, enemyType - 30).New();
                if (captain != null) SetInfoCaptain(captain, indexPath, index);
                break;
            // Stones, and the traps below, take their grid cell even in a path wave.
            case >= 41 and <= 43:
                var stone = gm.stonePool.New();
                if (stone == null) return;
                // Stones are never stored back, so a copy is made of a first stone long gone: it must still show.
                if (!stone.gameObject.activeSelf) stone.gameObject.SetActive(true);
                stone.SetInfo(enemyType - 1, 1f);
                stone.speed = w.enemySpeed;
                stone.pos = cell;
                stone.transform.position = cell;
                break;
            case >= 51 and <= 57:
                var trap = TrapPool(gm, enemyType - 50).New();
                if (trap == null) return;
                trap.speed = w.enemySpeed;
                // Column 0 means the centre of the screen for a trap, not the x of -2.8 that Cell
                // would give.
                var at = e.columPos == 0 ? new Vector3(0f, cell.y, 0f) : cell;
                trap.pos = at;
                trap.transform.position = at;
                trap.SetInfoElement();
                break;
            case 58:
                var warning = gm.trapRocketPool.New();
                if (warning == null) return;
                // The warning's height follows its target, 3.5 units above it, or above 0 without
                // one; only the column of the entry counts.
                var markerY = warning.target ? warning.target!.transform.position.y : 0f;
                warning.transform.position = new Vector3(cell.x, markerY + 3.5f, 0f);
                warning.gameObject.SetActive(true);
                break;
        }
    }

    /// <summary>Places a captain on the grid (falling in) or on its sub-path.</summary>
    public void SetInfoCaptain(CaptianControl captain, int indexPath, int index)
    {
        var w = wave[numberWave];
        if (w.path == 0)
        {
            // InstanceEnemy has already checked the list and index; any other caller must do the
            // same.
            var cell = Cell(w.enemyList![index]);
            captain.typeMove = 0;
            captain.speed = w.enemySpeed;
            captain.pos = cell;
            captain.transform.position = cell;
            captain.gameObject.SetActive(true);
            return;
        }
        captain.typeMove = 1;
        captain.pathName = SubPathName(indexPath);
        // Captains add to the same running delay as enemies and sub-bosses, so a mixed wave still
        // leaves one by one.
        timeEnemyDelay += w.enemyDelay;
        captain.SetInfo(transform.position, captain.pathName, w.enemySpeed, timeEnemyDelay);
    }

    /// <summary>Places a sub-boss on the grid (falling in) or on its sub-path.</summary>
    public void SetInfoMiniBoss(NPCMain1Controll miniBoss, int indexPath, int index, SubBossType type)
    {
        var w = wave[numberWave];
        if (w.path == 0)
        {
            var cell = Cell(w.enemyList![index]);
            miniBoss.typeMove = 0;
            miniBoss.speed = w.enemySpeed;
            miniBoss.tempPos = cell;
            miniBoss.SetInfo(type, cell);
            return;
        }
        miniBoss.typeMove = 1;
        miniBoss.pathName = SubPathName(indexPath);
        // The sub-boss is put on its start slot before SetInfo hands it the path, run time and
        // delay.
        miniBoss.transform.position = PathGroup.Slot(indexPathList + indexPath);
        timeEnemyDelay += w.enemyDelay;
        miniBoss.SetInfo(type, miniBoss.pathName, w.enemySpeed, timeEnemyDelay);
    }

    /// <summary>
    /// Kinds are the type minus 30, so type 31 uses the first pool; anything outside 1 to 4 falls
    /// to the fifth.
    /// </summary>
    internal static ObjectPooling<CaptianControl> CaptainPool(GameManager gm, int kind) => kind switch
    {
        1 => gm.captianPool1, 2 => gm.captianPool2, 3 => gm.captianPool3, 4 => gm.captianPool4, _ => gm.captianPool5,
    };

    static ObjectPooling<TrapController> TrapPool(GameManager gm, int kind) => kind switch
    {
        1 => gm.trapPool1, 2 => gm.trapPool2, 3 => gm.trapPool3, 4 => gm.trapPool4, 5 => gm.trapPool5, 6 => gm.trapPool6, _ => gm.trapPool7,
    };

    /// <summary>The short win: hide the HUD's right side, then raise the won flag.</summary>
    public IEnumerator<object?> WaitWin() => WinSequence(waitWin);

    /// <summary>Wait, hide the HUD's right side, wait again, raise the won flag.</summary>
    internal static IEnumerator<object?> WinSequence(WaitForSeconds wait)
    {
        // The same wait is used twice, so this class's 1 second makes about 2 in all, and
        // ListWaves' 3 seconds about 6.
        yield return wait;
        var hud = GamePlayEventListener.instance;
        // A missing HUD skips only the hiding; the won flag is still raised.
        if (hud && hud!.RightCanvas) hud.RightCanvas!.SetActive(false);
        yield return wait;
        Constants.won = true;
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this object, so a successor that has already
        // registered is kept.
        if (instance == this) instance = null;
    }
}
