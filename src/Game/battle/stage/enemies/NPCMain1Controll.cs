/*
 * Runs one sub-boss from entry to payout. A SetInfo overload loads the stats and switches the
 * object on, which makes OnEnable choose the entry and start the firing countdown; Update then
 * moves it, keeps its bullet slot at the fire point and watches health. Damage arrives through the
 * Foe base class, which only lowers heath, so death is noticed in Update. The flags firstMove,
 * secondMove and isMove hand control from rise to descent to roaming, and randomBullet holds the
 * slot that OnDisable gives back.
 */
namespace Nimbral;

/// <summary>The two kinds of sub-boss.</summary>
public enum SubBossType { SubBoss1 = 0, SubBoss2 = 1 }

/// <summary>
/// A sub-boss: enters (rising from below under the list system, falling or on a path under the JSON system),
/// roams the upper half, fires a pattern of the switch from 5 s after it appears and pays coins and score. Used once.
/// </summary>
public partial class NPCMain1Controll : Foe
{
    public int typeMove;
    public float speed;
    public string pathName = "";
    public float timeDelay;
    public float timeRun;
    public int totalHealth;
    public int heath;
    public int atk;
    public int def;
    public int score;
    public int gold;
    public bool isFire;
    public bool isRestart;
    public CircleCollider2D? collider2D;
    public bool firstMove, secondMove, isMove;
    public SubBossType type;
    public Vector3 tempPos, newPosMove;
    WaitForSeconds waitToFire = null!;
    public GameObject? hpBar;
    public Transform? hpTrans;
    public Vector3 posHpBar = Vector3.one;
    public bool isEnableCollis;
    public Vector3 textPos;
    public Vector3 posMoveFirst, posMoveSecond;
    WaitForSeconds waitMove = null!, waitRestartShot = null!;
    public bool isExplose;
    public int randomBullet;
    public Transform? posFire;
    /// <summary>
    /// Support shots take a quarter of their damage in whole numbers, so 10 costs 2 hit points.
    /// Lasting contact costs 100 or 30 a tick, with 0.15 s between ticks.
    /// </summary>
    static readonly FoeRule rule = new(4, false, true, 100, 30, 0.15f, false);

    protected override void Awake()
    {
        waitMove = new WaitForSeconds(3f);
        waitRestartShot = new WaitForSeconds(2f);
        waitToFire = new WaitForSeconds(5f);
        spriteRenderer = spriteRenderer.Live() ?? GetComponent<SpriteRenderer>();
        collider2D = collider2D.Live() ?? GetComponent<CircleCollider2D>();
        posMoveFirst = new Vector3(0f, 0.1f, 0f);
        posMoveSecond = new Vector3(0f, 0.03f, 0f);
        colorTakeDmg = new Color(255f, 128f, 0f, 0.9f);
        colorCurrent = new Color(255f, 255f, 255f, 1f);
    }

    /// <summary>Point entry: the list system places it below the screen, the JSON grid above.</summary>
    public void SetInfo(SubBossType type, Vector3 newPos)
    {
        Stats(type);
        firstMove = true;
        secondMove = false;
        // The position must be set before Appear, because OnEnable reads it as the start of the
        // entry tween.
        transform.position = newPos;
        Appear();
    }

    /// <summary>Path entry of the JSON system.</summary>
    public void SetInfo(SubBossType type, string path, float timeRun, float timeDelay)
    {
        Stats(type);
        pathName = path;
        this.timeRun = timeRun;
        this.timeDelay = timeDelay;
        Appear();
    }

    /// <summary>
    /// Every stat is written before the object is switched on. Only hit points take the level
    /// factor, cut to a whole number: 1000 at 1.25 gives 1250. The upper bound of the coin roll is
    /// excluded, so the rolls are 10 to 19 and 15 to 24 before the gold factor.
    /// </summary>
    void Stats(SubBossType kind)
    {
        Constants.countMiniBoss++;
        int row = kind == SubBossType.SubBoss1 ? 10 : 11;
        int coins = kind == SubBossType.SubBoss1 ? Random.Range(10, 20) : Random.Range(15, 25);
        var t = LoadJson.instance;
        if (t != null && row < t.healthList.Count)
        {
            heath = (int)(ShotDamage.IndexHard * t.healthList[row]);
            score = t.scoreList[row];
            atk = t.attackList[row];
            def = t.defendList[row];
        }
        else Debug.LogError($"Sub-boss row {row} is not in the enemy table; it flies with no stats.");
        gold = coins * VipController.GoldFactor;
        totalHealth = heath;
        isFire = false;
    }

    void Appear()
    {
        // Switching on comes first, since an inactive object cannot start the hide routine.
        gameObject.SetActive(true);
        if (typeMove != 0)
        {
            Engine.Tween.Path(gameObject, pathName, timeRun).SetDelay(timeDelay).SetEase(Ease.Linear).OrientToPath(true, 90f, MoveObj.LOOK_TIME);
            StartCoroutine(HideEnemy());
        }
    }

    protected override void OnEnable()
    {
        if (WaveManager.Live) WaveManager.instance!.countEnemy++;
        hpBar.Live()?.SetActive(false);
        isExplose = false;
        onStayDmg = false;
        // Under the list system it is out of reach until its descent is over; elsewhere it can be hit at once.
        if (collider2D) collider2D!.enabled = !WaveControl.instance || isEnableCollis;
        if (WaveControl.instance)
        {
            var p = transform.position;
            // While this 1.5 s tween runs, the IsTweening test in ListMoves keeps the collider
            // off.
            Engine.Tween.Move(gameObject, new Vector3(p.x, p.y + 12f, p.z), 1.5f);
        }
        else isMove = true;
        StartCoroutine(StartFire());
    }

    IEnumerator<object?> StartFire()
    {
        yield return waitToFire;
        // The first slot whose object is off wins: with 17 busy, a SubBoss1 gets 16. If none is
        // free the result is 0, which SlotPicker ignores in Start, Follow and Stop, so no pattern
        // runs.
        ReadOnlySpan<int> order = type == SubBossType.SubBoss1 ? [17, 16, 15, 14] : [19, 18, 17, 16];
        randomBullet = SlotPicker.FirstFree(order);
        SlotPicker.Start(randomBullet);
        isFire = true;
    }

    IEnumerator<object?> HideEnemy()
    {
        // The path's own time plus 3 s: a delay of 1 and a run of 4 switch it off after 8 s.
        yield return new WaitForSeconds(timeDelay + timeRun);
        yield return waitMove;
        gameObject.SetActive(false);
    }

    /// <summary>
    /// Two 3 s legs, each with a wait of equal length, on opposite sides: side 1 goes to negative x
    /// first, then positive. Setting isMove at the end lets Update start the next pair.
    /// </summary>
    IEnumerator<object?> WaitMove()
    {
        int side = Random.Range(0, 2);
        for (int n = 0; n < 2; n++, side = 1 - side)
        {
            var x = Random.Range(1f, 2.4f) * (side == 1 ? -1f : 1f);
            newPosMove = new Vector3(x, Random.Range(0.5f, 3f), 0f);
            Engine.Tween.Move(gameObject, newPosMove, 3f);
            yield return waitMove;
        }
        isMove = true;
    }

    /// <summary>
    /// Holds isRestart for 2 s, so a restart flag that stays up starts the pattern once per
    /// interval and not on each frame.
    /// </summary>
    IEnumerator<object?> RestartShot()
    {
        yield return waitRestartShot;
        isRestart = false;
    }

    protected override void Update()
    {
        var tr = transform;
        if (!Constants.isGamePaused)
        {
            WatchField();
            SlotPicker.Follow(randomBullet, posFire);
            if (!WaveManager.Live) ListMoves(tr);
            else if (typeMove == 0)
            {
                if (tr.position.y < 3f)
                {
                    // The routine runs only to its first wait before returning, so clearing isMove
                    // here does not undo the value it sets about 6 s later.
                    if (isMove) { StartCoroutine(WaitMove()); isMove = false; }
                }
                else tr.Translate(new Vector3(0f, -speed * Time.deltaTime, 0f), Space.World);
            }
        }
        else if (isFire)
        {
            SlotPicker.Stop(randomBullet);
            // Clearing isFire keeps the stop from being repeated on each paused frame.
            isFire = false;
        }
        if ((Constants.won || Constants.lose) && isFire)
        {
            SlotPicker.Stop(randomBullet);
            isFire = false;
        }
        if (Constants.isRestartFire && !isRestart)
        {
            SlotPicker.Start(randomBullet);
            StartCoroutine(RestartShot());
            isRestart = true;
        }
        // Whole-number half, strictly below: with 101 hit points the shake comes at 49, and
        // isExplose keeps it to one time.
        if (heath < totalHealth / 2 && !isExplose)
        {
            CamiAni.instance.Live()?.StartShake();
            ExplosionControl.Show(ExplosionType.ExplosionFix1, tr.position);
            isExplose = true;
        }
        // Checked once per frame and outside the pause test, so several hits landing together
        // still lead to one payout.
        if (heath <= 0) Die();
    }

    /// <summary>
    /// Steps are per call, not per second: 0.1 up until y reaches 7.5, then 0.03 down to 2.6, about
    /// 164 calls if nothing else moves it. Roaming starts on the call after the descent ends.
    /// </summary>
    void ListMoves(Transform tr)
    {
        if (isMove) { StartCoroutine(WaitMove()); isMove = false; }
        if (firstMove)
        {
            tr.position += posMoveFirst;
            if (tr.position.y >= 7.5f) { firstMove = false; secondMove = true; }
            else return;
        }
        if (secondMove)
        {
            tr.position -= posMoveSecond;
            if (tr.position.y <= 2.6f) { secondMove = false; isMove = true; }
        }
        // This can pass in the same call that ends the descent, before a roaming tween exists to
        // block it.
        if (!firstMove && !secondMove && !Engine.Tween.IsTweening(gameObject) && !isEnableCollis && collider2D)
        {
            collider2D!.enabled = true;
            isEnableCollis = true;
        }
    }

    void Die()
    {
        var at = transform.position;
        ShotDamage.StealHp();
        CamiAni.instance.Live()?.StartShake();
        Constants.totalHit.Value += 1;
        ExplosionControl.Show(ExplosionType.ExplosionFix2, at);
        CoinEffControl.Spill(gold, at);
        Drops.RandomDrop(true, at);
        Constants.AddScore(score);
        textPos = new Vector3(at.x, at.y + 0.5f, 0f);
        GameManager.Instance.Live()?.scoreAddedPool?.New().Live()?.SetInfo(score, textPos);
        Constants.countMiniBoss--;
        // Switching off comes last because it runs OnDisable, which lowers the enemy count and
        // frees the slot.
        gameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (WaveManager.Live) WaveManager.instance!.countEnemy--;
        // Stop needs the slot number, so it is zeroed only afterwards; a zero keeps Follow off a
        // slot another foe may since have taken.
        SlotPicker.Stop(randomBullet);
        randomBullet = 0;
        StopAllCoroutines();
    }

    /// <summary>Shows the HP bar once hurt, scaled to the hit points left.</summary>
    public void SetHpBar()
    {
        // The zero check also guards the division below, where 150 of 200 hit points gives a scale
        // of 0.75.
        if (!hpBar || totalHealth <= 0) return;
        if (heath < totalHealth && !hpBar!.activeSelf) hpBar.SetActive(true);
        var tr = hpTrans ? hpTrans! : hpBar!.transform;
        tr.localScale = new Vector3((float)heath / totalHealth, 1f, 1f);
    }

    protected override int Hp { get => heath; set => heath = value; }
    protected override int Defence => def;
    protected override FoeRule Rule => rule;
    protected override GameObject? Bar => hpBar;
    protected override void RefreshBar() => SetHpBar();
}
