namespace Nimbral;

/// <summary>
/// The common enemy of both wave systems: falls or follows its path, may fire aimed bullets, takes damage by the
/// tag of what touches it and pays out when destroyed. Pooled: it goes back to the enemy pool when it switches off.
/// </summary>
public partial class EnemyControl : Foe
{
    const int KIND_BOMBER = 10;
    const int DEATH_BURST_SLOT = 20;

    public int idEnemy;
    public int typeMove = 1;
    public float speed;
    public Vector3 pos;
    public int idItemDrop;
    public int heath;
    public int currentHP;
    public int atk;
    public int def;
    public int score;
    public int rand;
    public int randomAttack;
    public Vector3 showPos;
    public Vector3 textPos;
    public GameObject? hpBar;
    public Transform? hpTrans;
    public Vector3 hpScale = Vector3.one;
    public float nextFire = 2f;
    public float fireRate = 2f;
    public List<string> listSprite = new();
    MoveObj? moveObj;
    /// <summary>The wait from the end of firing to going; one for every enemy, as it is the same for all.</summary>
    static readonly WaitForSeconds wait6 = new(3f);
    static readonly FoeRule rule = new(3, true, false, 60, 50, 0.3f, true);

    /// <summary>The path mover the wave systems set up.</summary>
    public MoveObj MoveObj => moveObj ??= new MoveObj(this);

    protected override void Awake()
    {
        colorTakeDmg = new Color(255f, 255f, 0f, 0.8f);
        if (hpBar) hpScale = hpBar!.transform.localScale;
        moveObj ??= new MoveObj(this);
    }

    /// <summary>Gives the enemy kind <paramref name="index"/> + 1 and its stats, scaled by the difficulty.</summary>
    public void SetInfo(int index, float difficul)
    {
        var t = LoadJson.instance;
        idEnemy = index + 1;
        if (spriteRenderer)
        {
            if (index >= 0 && index < listSprite.Count) spriteRenderer!.spriteName = listSprite[index];
            spriteRenderer!.color = colorCurrent;
        }
        if (t == null || index < 0 || index >= t.healthList.Count)
        {
            Debug.LogError($"Enemy row {index} is not in the enemy table; the enemy keeps its last stats.");
            SetHPBar();
            return;
        }
        heath = currentHP = (int)(t.healthList[index] * difficul);
        score = (int)(t.scoreList[index] * difficul * VipController.ScoreFactor);
        atk = (int)(t.attackList[index] * difficul);
        def = (int)(t.defendList[index] * difficul);
        fireRate = t.fireRateList[index];
        SetHPBar();
    }

    /// <summary>Starts the hide timer once the flight's times are set.</summary>
    public void StartHide() => HideAfterFlight();

    protected override void OnEnable()
    {
        if (WaveManager.Live) WaveManager.instance!.countEnemy++;
        hpBar.Live()?.SetActive(false);
        rand = Random.Range(0, 3) * VipController.GoldFactor;
        randomAttack = Random.Range(0, 5);
        onStayDmg = false;
        // The list system sets the flight's times after the pool switched the enemy on: read them a frame later.
        if (WaveControl.instance) After(0f, static b => ((EnemyControl)b).HideAfterFlight());
    }

    // The hide timer: 2 s after the flight it stops firing, 3 s later it goes. Timed steps kept by the engine
    // without routine objects, as enemies come many a second.
    void HideAfterFlight() => After(MoveObj.timeDelay + MoveObj.timeRun + 2f, static b =>
    {
        var e = (EnemyControl)b;
        e.randomAttack = 0;
        e.After(wait6.seconds, static b => b.gameObject.SetActive(false));
    });

    protected override void Update()
    {
        if (Constants.isGamePaused) return;
        WatchField();
        if (GameManager.isDestroyAll)
        {
            Constants.IncreaseHit();
            gameObject.SetActive(false);
            return;
        }
        var tr = transform;
        if (typeMove == 0)
        {
            tr.Translate(new Vector3(0f, -speed * Time.deltaTime, 0f), Space.World);
            if (tr.position.y < -5f) { gameObject.SetActive(false); return; }
        }
        var p = tr.position;
        if (p.y > -3.8f && p.y < 3.8f && p.x > -2f && p.x < 2f && Time.time > nextFire && randomAttack == 1) Fire(p);
        if (currentHP <= 0) Die();
    }

    protected override int Hp { get => currentHP; set => currentHP = value; }
    protected override int Defence => def;
    protected override FoeRule Rule => rule;
    protected override GameObject? Bar => hpBar;
    protected override void RefreshBar() => SetHPBar();

    // On the first level the support drone's field hurts common enemies instead of the rank skill's.
    protected override bool FieldShown
    {
        get
        {
                if (Constants.currentLevel.Value != 1) return ShotDamage.RankFieldShown;
            var drone = AISupportController.instance;
            return drone && drone!.skillDestroy && drone.skillDestroy!.activeSelf;
        }
    }

    void Fire(Vector3 at)
    {
        nextFire = Time.time + fireRate;
        var pooler = ObjectPoolerManager.Instance ? ObjectPoolerManager.Instance!.DanDichPooler : null;
        if (!pooler) return;
        var shot = pooler!.GetPooledObject();
        shot.transform.position = at;
        shot.SetActive(true);
        if (EnemyBullet1.instance) EnemyBullet1.instance!.damage = atk;
    }

    void Die()
    {
        ShotDamage.StealHp();
        var at = transform.position;
        if (idEnemy == KIND_BOMBER)
        {
            ExplosionControl.Show(ExplosionType.ExplosionFix2, at);
            CamiAni.instance.Live()?.StartShake();
        }
        else ExplosionControl.Show(ExplosionType.ExplosionFix1, at);
        CoinEffControl.Spill(rand, at);
        var level = Constants.currentLevel.Value;
        if (level != 1)
        {
            Drops.RandomDrop(false, at);
            if (level is >= 2 and <= 5) Drops.ScriptedDrop(idItemDrop, at);
        }
        Constants.AddScore(score);
        Constants.IncreaseHit();
        idItemDrop = 0;
        ShowText(at);
        Engine.Tween.Stop(gameObject);
        gameObject.SetActive(false);
    }

    void ShowText(Vector3 at)
    {
        textPos = new Vector3(at.x, at.y + 0.5f, 0f);
        var gm = GameManager.Instance;
        if (gm == null) return;
        if (score > 0) gm.scoreAddedPool?.New().Live()?.SetInfo(score, textPos);
        showPos = at;
        var notice = Constants.hit switch { 10 => 0, 20 => 1, 30 => 2, 40 => 3, 60 => 4, _ => -1 };
        if (notice >= 0 && notice < gm.NotiTextList.Length) gm.NotiPool?.New().Live()?.SetInfo(gm.NotiTextList[notice], showPos);
    }

    protected override void OnDisable()
    {
        if (idEnemy == KIND_BOMBER) DeathBurst();
        if (WaveManager.Live) WaveManager.instance!.countEnemy--;
        Engine.Tween.Stop(gameObject);
        StopAllCoroutines();
        if (GameManager.isDestroyAll) ExplosionControl.Show(ExplosionType.ExplosionFix1, transform.position);
        var gm = GameManager.Instance;
        if (gm != null) gm.enemyPool?.Store(this);
    }

    void DeathBurst()
    {
        var sw = BulletPatternSwitch.instance;
        if (!sw || sw!._GoShotCtrlList.Length <= DEATH_BURST_SLOT || !sw._GoShotCtrlList[DEATH_BURST_SLOT]) return;
        sw._GoShotCtrlList[DEATH_BURST_SLOT]!.transform.position = transform.position;
        sw.StartPattern(DEATH_BURST_SLOT);
    }

    /// <summary>Shows the HP bar once hurt, scaled to the hit points left.</summary>
    public void SetHPBar()
    {
        if (!hpBar || heath <= 0) return;
        if (currentHP < heath && !hpBar!.activeSelf) hpBar.SetActive(true);
        var tr = hpTrans ? hpTrans! : hpBar!.transform;
        tr.localScale = new Vector3((float)currentHP / heath, tr.localScale.y, 0f);
    }

    /// <summary>Starts one chain of destroy-field ticks.</summary>
    public void ActiveDmgByDarkBuster()
    {
        onStayDmg = true;
        StartCoroutine(FieldTicks());
    }

    // Touching the plane, its shield or its bomb kills outright; the kill pays in full next frame.
    protected override void OnOtherContact(string tag)
    {
        if (tag == ListTag.TAG_PLAYER || tag == ListTag.TAG_DAN6 || tag == ListTag.TAG_SHIELD) currentHP = 0;
    }
}
