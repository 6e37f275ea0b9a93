namespace Nimbral;

/// <summary>
/// A captain: a large enemy that flies in on a path (or falls into place), fires a pattern of the switch from
/// 4 s after it appears, and pays a big reward. Under the list system one in two leaves on its exit path. Used once.
/// </summary>
public partial class CaptianControl : Captian
{
    public int typeMove;
    public float speed;
    public Vector3 pos;
    public string pathName = "";
    public int id;
    public int type;
    public float timeRun = 3f;
    public float timeDelay;
    public float timeLife = 12f;
    public string pathNameEnd = "";
    public GameObject? target;
    public GameObject? plane;
    public Transform? posFire;
    public int random;
    public int randomGold;
    public int totalEnergy;
    public GameObject? hpBar;
    public Transform? hpTrans;
    public bool isStop;
    public Vector3 textPos;
    public Vector3 posHpBar = Vector3.one;
    // The run and life times as they were when the captain was switched on: its timed steps wait by them.
    float showTargetSeconds, moveEndSeconds;
    const float FIRE_SECONDS = 4f, TARGET_SHOWN_SECONDS = 1f, HIDE_SECONDS = 4f;
    public bool isExplose;
    public int randomBullet;
    static readonly FoeRule rule = new(4, false, false, 100, 30, 0.15f, true);

    static bool LevelOne => Constants.currentLevel.Value == 1;

    protected override void Start()
    {
        colorTakeDmg = new Color(255f, 128f, 0f, 0.9f);
        colorCurrent = new Color(255f, 255f, 255f, 1f);
        if (plane) spriteRenderer = plane!.GetComponent<SpriteRenderer>();
        var t = LoadJson.instance;
        if (t != null && id >= 0 && id < t.healthList.Count)
        {
            att = t.attackList[id];
            def = t.defendList[id];
            energy = (int)(ShotDamage.IndexHard * t.healthList[id]);
            if (Constants.currentLevel.Value >= 17) energy *= 10;
            score = t.scoreList[id];
        }
        else Debug.LogError($"Captain row {id} is not in the enemy table; it flies with no stats.");
        totalEnergy = energy;
        if (LevelOne)
        {
            randomGold = Random.Range(15, 50);
            typeMove = 0;
        }
    }

    protected override void OnEnable()
    {
        if (WaveManager.Live) WaveManager.instance!.countEnemy++;
        hpBar.Live()?.SetActive(false);
        isExplose = false;
        showTargetSeconds = timeRun;
        moveEndSeconds = timeLife;
        onStayDmg = false;
        if (!LevelOne)
        {
            Constants.countMiniBoss++;
            random = Random.Range(0, 2);
            randomGold = Random.Range(6, 20) * VipController.GoldFactor;
            if (WaveControl.instance && random == 1) MoveEnd();
        }
        WaitFire();
    }

    /// <summary>List-wave entry: along an entry path, later (maybe) out along the exit path.</summary>
    public void SetInfo(Vector3 newPos, string path, string pathEnd)
    {
        pathName = path;
        pathNameEnd = pathEnd;
        transform.position = newPos;
        gameObject.SetActive(true);
        PathTween(pathName);
        if (target) WaitShowTarget();
    }

    /// <summary>JSON path entry.</summary>
    public void SetInfo(Vector3 newPos, string path, float timeRun, float timeDelay)
    {
        transform.position = newPos;
        Debug.Log("TranForm:" + newPos);
        pathName = path;
        this.timeRun = timeRun;
        this.timeDelay = timeDelay;
        gameObject.SetActive(true);
        PathTween(pathName);
        if (target) WaitShowTarget();
        if (typeMove != 0) HideEnemy();
    }

    void PathTween(string path) =>
        Engine.Tween.Path(gameObject, path, timeRun).SetDelay(timeDelay).SetEase(Ease.Linear).OrientToPath(true, 90f, MoveObj.LOOK_TIME);

    // The timed steps below are waits chained by the engine without routine objects, as captains come every wave;
    // like routines they all end when the captain is switched off.

    /// <summary>4 s after it appears the captain takes the first free slot of its kind's four and fires its pattern.</summary>
    void WaitFire() => After(FIRE_SECONDS, static b => ((CaptianControl)b).OpenFire());

    void OpenFire()
    {
        int first = type switch { 1 => 10, 2 => 12, 3 => 14, 4 => 15, 5 => 16, _ => 0 };
        if (first == 0) return;
        randomBullet = SlotPicker.FirstFree([first, first + 1, first + 2, first + 3]);
        SlotPicker.Start(randomBullet);
    }

    /// <summary>The aim marker shows when the entry run is over, for one second.</summary>
    void WaitShowTarget() => After(showTargetSeconds, static b =>
    {
        var c = (CaptianControl)b;
        c.target.Live()?.SetActive(true);
        c.After(TARGET_SHOWN_SECONDS, static b => ((CaptianControl)b).target.Live()?.SetActive(false));
    });

    /// <summary>At the end of its life it stops firing and leaves on its exit path, gone a life and a second later.</summary>
    void MoveEnd() => After(moveEndSeconds, static b =>
    {
        var c = (CaptianControl)b;
        SlotPicker.Stop(c.randomBullet);
        c.PathTween(c.pathNameEnd);
        c.After(c.moveEndSeconds + 1f, static b =>
        {
            Constants.countMiniBoss--;
            b.gameObject.SetActive(false);
        });
    });

    /// <summary>After its run it stops firing; after its delay and 4 s more it is gone.</summary>
    void HideEnemy() => After(timeRun, static b =>
    {
        var c = (CaptianControl)b;
        SlotPicker.Stop(c.randomBullet);
        c.After(c.timeDelay, static b => b.After(HIDE_SECONDS, static b => b.gameObject.SetActive(false)));
    });

    protected override void Update()
    {
        if (Constants.isGamePaused) return;
        WatchField();
        if (GameManager.isDestroyAll) energy = 0;
        var tr = transform;
        if (typeMove == 0)
        {
            tr.Translate(new Vector3(0f, -speed * Time.deltaTime, 0f), Space.World);
            if (LevelOne) { if (tr.position.y < 2f) typeMove = 2; }
            else if (tr.position.y < -5.5f)
            {
                Constants.countMiniBoss--;
                gameObject.SetActive(false);
                return;
            }
        }
        SlotPicker.Follow(randomBullet, posFire);
        if ((Constants.lose || Constants.won) && !isStop)
        {
            SlotPicker.Stop(randomBullet);
            isStop = true;
        }
        if (energy < totalEnergy / 2 && !isExplose)
        {
            ExplosionControl.Show(ExplosionType.ExplosionFix1, tr.position);
            isExplose = true;
        }
        if (energy <= 0) Die();
    }

    void Die()
    {
        var at = transform.position;
        ShotDamage.StealHp();
        SlotPicker.Stop(randomBullet);
        CamiAni.instance.Live()?.StartShake();
        Constants.totalHit.Value += 1;
        ExplosionControl.Show(ExplosionType.ExplosionFix2, at);
        CoinEffControl.Spill(randomGold, at);
        if (LevelOne)
        {
            var tm = TutorialManager.instance;
            if (tm)
            {
                if (tm!.step == 6 && tm.support) tm.support!.SetActive(false);
                tm.CountKill();
            }
        }
        else
        {
            Drops.RandomDrop(true, at);
            Constants.countMiniBoss--;
        }
        Constants.AddScore(score);
        textPos = new Vector3(at.x, at.y + 0.5f, 0f);
        GameManager.Instance.Live()?.scoreAddedPool?.New().Live()?.SetInfo(score, textPos);
        gameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (WaveManager.Live) WaveManager.instance!.countEnemy--;
        Engine.Tween.Stop(gameObject);
        SlotPicker.Stop(randomBullet);
        randomBullet = 0;
        StopAllCoroutines();
    }

    /// <summary>Shows the HP bar once hurt, scaled to the hit points left.</summary>
    public void SetHPBar()
    {
        if (!hpBar || totalEnergy <= 0) return;
        if (energy < totalEnergy && !hpBar!.activeSelf) hpBar.SetActive(true);
        var tr = hpTrans ? hpTrans! : hpBar!.transform;
        tr.localScale = new Vector3((float)energy / totalEnergy, 1f, 1f);
    }

    protected override int Hp { get => energy; set => energy = value; }
    protected override int Defence => def;
    protected override FoeRule Rule => rule;
    protected override GameObject? Bar => hpBar;
    protected override void RefreshBar() => SetHPBar();
}
