/*
 * Makes the object pools the rest of the battle draws from and gives access to them through one
 * static manager. Awake publishes the manager, then BuildPools fills the pool fields through
 * MakePool, which copies a template, or MakeListPool, which starts from members placed in the
 * scene. Users take an object with New; for kinds that are reused, the object's own OnDisable
 * finds the manager and calls Store on the matching pool. Switching such an object off is
 * therefore what returns it, and its pool field must be set by then.
 */
namespace Nimbral;

/// <summary>The tag and picture of one kind of pick-up.</summary>
public struct ItemType
{
    public string tag;
    public string sprite;
}

/// <summary>
/// Owner of the battle's stack pools: every enemy, hazard, pick-up, coin, explosion and text of a battle comes
/// from here. Built and filled when the battle scene is made.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>
    /// May be null before Awake; reading through Instance adds a scene search in that case.
    /// </summary>
    public static GameManager? instance;
    /// <summary>The destroy-all pick-up is in force.</summary>
    public static bool isDestroyAll;

    public float speedGold;
    /// <summary>
    /// Holds the enemies placed in the scene and each copy enemyPool makes later. The first entry
    /// doubles as the template for those copies and gives the sub-bosses their parent and starting
    /// point.
    /// </summary>
    public List<EnemyControl> listEnemy = new();
    /// <summary>
    /// The null! here and on the other pools just quiets the compiler: the fields are null until
    /// BuildPools assigns them, which is why the OnDisable methods store with a null check.
    /// </summary>
    public ObjectPooling<EnemyControl> enemyPool = null!;
    public List<StoneController> listStone = new();
    public ObjectPooling<StoneController> stonePool = null!;
    public GameObject? trapPrefab1; public ObjectPooling<TrapController> trapPool1 = null!;
    public GameObject? trapPrefab2; public ObjectPooling<TrapController> trapPool2 = null!;
    public GameObject? trapPrefab3; public ObjectPooling<TrapController> trapPool3 = null!;
    public GameObject? trapPrefab4; public ObjectPooling<TrapController> trapPool4 = null!;
    public GameObject? trapPrefab5; public ObjectPooling<TrapController> trapPool5 = null!;
    public GameObject? trapPrefab6; public ObjectPooling<TrapController> trapPool6 = null!;
    public GameObject? trapPrefab7; public ObjectPooling<TrapController> trapPool7 = null!;
    public GameObject? trapRocketPrefab; public ObjectPooling<TrapRocketController> trapRocketPool = null!;
    public GameObject? bigRocketPrefab; public ObjectPooling<BigRocket> bigRocketPool = null!;
    public Transform? itemGroup; public GameObject? itemPrefab; public ItemType[] listItemType = [];
    public ObjectPooling<Itemcontroller> itemPool = null!;
    public Transform? notiGroup; public GameObject? notiPrefab; public string[] NotiTextList = [];
    public ObjectPooling<TestEffText> NotiPool = null!;
    /// <summary>
    /// scoreGroup is also the parent of the pick-up flashes in itemCollisonPool.
    /// </summary>
    public Transform? scoreGroup; public GameObject? scrorePrefab; public ObjectPooling<ShowScoreText> scoreAddedPool = null!;
    public Transform? explosionGroup;
    public Transform? goldGroup;
    public GameObject? itemCollisonPrefab; public ObjectPooling<ItemCollisEffect> itemCollisonPool = null!;
    public GameObject? explosionE01Prefab; public ObjectPooling<ExplosionControl> explosionE01Pool = null!;
    public GameObject? explosionFix1Prefab; public ObjectPooling<ExplosionControl> explosionFix1Pool = null!;
    public GameObject? explosionFix2Prefab; public ObjectPooling<ExplosionControl> explosionFix2Pool = null!;
    public GameObject? explosionBossPrefab; public ObjectPooling<ExplosionControl> explosionBossPool = null!;
    public GameObject? explosion_AllPrefab; public ObjectPooling<ExplosionControl> explosion_AllPool = null!;
    /// <summary>
    /// A coin is added once, when goldPool makes it, and not again each time it is reused.
    /// </summary>
    public List<CoinEffControl> listCoin = new();
    public GameObject? goldPrefab; public ObjectPooling<CoinEffControl> goldPool = null!;
    public GameObject? corePrefab1; public ObjectPooling<CoreController> corePool1 = null!;
    public GameObject? corePrefab2; public ObjectPooling<CoreController> corePool2 = null!;
    public GameObject? corePrefab3; public ObjectPooling<CoreController> corePool3 = null!;
    public Transform? BulletGroup;
    public Transform? captianGroup;
    public Transform? trapGroup;
    public GameObject? captianPrefab1; public ObjectPooling<CaptianControl> captianPool1 = null!;
    public GameObject? captianPrefab2; public ObjectPooling<CaptianControl> captianPool2 = null!;
    public GameObject? captianPrefab3; public ObjectPooling<CaptianControl> captianPool3 = null!;
    public GameObject? captianPrefab4; public ObjectPooling<CaptianControl> captianPool4 = null!;
    public GameObject? captianPrefab5; public ObjectPooling<CaptianControl> captianPool5 = null!;
    public GameObject? subBoss1Prefab; public ObjectPooling<NPCMain1Controll> subBoss1Pool = null!;
    public GameObject? subBoss2Prefab; public ObjectPooling<NPCMain1Controll> subBoss2Pool = null!;
    public GameObject? txtSupportPrefab; public ObjectPooling<SkeletalTextEff> txtSupportPool = null!;
    public GameObject? txtSpeedPrefab; public ObjectPooling<SkeletalTextEff> txtSpeedPool = null!;
    public GameObject? txtShieldPrefab; public ObjectPooling<SkeletalTextEff> txtShieldPool = null!;
    public GameObject? txtHPPrefab; public ObjectPooling<SkeletalTextEff> txtHPPool = null!;
    public GameObject? objX2Coin;

    /// <summary>The current battle's manager (found again after each scene load).</summary>
    public static GameManager? Instance
    {
        get
        {
            // The search runs again on each read while the field is null, and it can still find
            // nothing, so callers test the result.
            if (instance == null) instance = FindObjectOfType<GameManager>();
            return instance;
        }
    }

    protected override void Awake()
    {
        // Must come before BuildPools: scene items switched off during the build look up Instance
        // in their OnDisable, and a manager left from an earlier battle would receive them
        // instead.
        instance = this;
        // A destroy-all picked up at the very end of the last battle must not carry into this one.
        isDestroyAll = false;
        // Some movement is a fixed step a frame, so this rate sets its speed: MapController's
        // 0.014 a frame comes to about 0.84 units a second at 60.
        Application.targetFrameRate = 60;
        BuildPools();
    }

    protected override void Start()
    {
        // Read once, so isX2Coin has to be decided before Start; a later change does not reach
        // this object from here.
        objX2Coin.Live()?.SetActive(Constants.isX2Coin);
    }

    protected override void OnApplicationQuit()
    {
        // Reaches placed enemies and pooled copies alike, as both are in the list; sub-bosses and
        // captains are not. Destroyed entries are skipped.
        foreach (var e in listEnemy)
            if (e) e.gameObject.SetActive(false);
    }

    /// <summary>
    /// Reset step for pools that hand objects out already switched on, so OnEnable runs before the
    /// user's SetInfo. Pools given a null reset leave switching on to the user, which lets SetInfo
    /// place the object first, as ShowScoreText needs.
    /// </summary>
    static void Activate(Component c) => c.gameObject.SetActive(true);

    /// <summary>
    /// A pool whose one-time action copies the template, puts it under the parent (and at the parent's position
    /// when <paramref name="atParent"/>), lets <paramref name="made"/> finish it, and stores it.
    /// </summary>
    static ObjectPooling<T> MakePool<T>(int capacity, GameObject? template, Transform? parent, bool atParent,
        Action<T>? reset, int prefill, Action<T>? made = null) where T : Component
    {
        // Declared ahead of the constructor call because the lambda stores into this same
        // variable; prefilling waits until it has been assigned.
        ObjectPooling<T>? pool = null;
        bool toldNoTemplate = false; // a pool asked every frame says it once
        pool = new ObjectPooling<T>(capacity, reset, existing =>
        {
            // A null argument is the request for a new copy; an object that already exists needs
            // no work here.
            if (existing != null) return;
            // Without a template nothing is stored, so users must cope with getting no object, as
            // ExplosionControl.Show does.
            if (!template)
            {
                if (!toldNoTemplate) Debug.LogError($"GameManager: no template for the {typeof(T).Name} pool");
                toldNoTemplate = true;
                return;
            }
            // The copy is not switched off here, so its template should be off. A captain copied
            // while on would run OnEnable during loading, counting itself as an enemy and starting
            // its fire timer.
            var go = Instantiate(template!, parent);
            if (atParent && parent) go.transform.position = parent!.position;
            var c = go.GetComponent<T>();
            if (c == null) { Debug.LogError($"GameManager: template '{template!.name}' has no {typeof(T).Name}"); return; }
            // Finishing comes before storing, so an object cannot be handed out half set up.
            made?.Invoke(c);
            pool!.Store(c);
        });
        // Makes the copies during loading rather than in play. A prefill of 0 leaves the pool
        // empty for SwitchOffChildren to fill.
        pool.InitBuffer(prefill);
        return pool;
    }

    /// <summary>A pool of copies of the first scene member, stored with every member placed in the scene.</summary>
    static ObjectPooling<T> MakeListPool<T>(int capacity, List<T> members) where T : Component
    {
        ObjectPooling<T>? pool = null;
        pool = new ObjectPooling<T>(capacity, Activate, existing =>
        {
            if (existing != null) return;
            // The first member is the template, so it has to stay alive for as long as the pool
            // may need to grow.
            if (members.Count == 0 || !members[0]) { Debug.LogError($"GameManager: no scene {typeof(T).Name} to copy"); return; }
            var first = members[0];
            var copy = Instantiate(first, first.transform.parent);
            // Joining the list as well as the pool lets OnApplicationQuit reach the copy.
            members.Add(copy);
            pool!.Store(copy);
        });
        // Walks a snapshot, since a list that grew during the loop would make foreach throw. There
        // is no prefill: the pool starts with just the living members.
        foreach (var m in members.ToArray()) if (m) pool.Store(m);
        return pool;
    }

    /// <summary>
    /// In the MakePool calls the first number is the capacity and the later one the prefill; they
    /// are independent, so each trap pool asks for 2 and makes 3.
    /// </summary>
    void BuildPools()
    {
        enemyPool = MakeListPool(40, listEnemy);
        stonePool = MakeListPool(15, listStone);
        trapPool1 = MakePool<TrapController>(2, trapPrefab1, trapGroup, true, null, 3);
        trapPool2 = MakePool<TrapController>(2, trapPrefab2, trapGroup, true, null, 3);
        trapPool3 = MakePool<TrapController>(2, trapPrefab3, trapGroup, true, null, 3);
        trapPool4 = MakePool<TrapController>(2, trapPrefab4, trapGroup, true, null, 3);
        trapPool5 = MakePool<TrapController>(2, trapPrefab5, trapGroup, true, null, 3);
        trapPool6 = MakePool<TrapController>(2, trapPrefab6, trapGroup, true, null, 3);
        trapPool7 = MakePool<TrapController>(2, trapPrefab7, trapGroup, true, null, 3);
        trapRocketPool = MakePool<TrapRocketController>(6, trapRocketPrefab, trapGroup, true, null, 6);
        bigRocketPool = MakePool<BigRocket>(6, bigRocketPrefab, trapGroup, true, null, 6);
        itemPool = MakePool<Itemcontroller>(3, itemPrefab, itemGroup, false, Activate, 0);
        // Has to follow the assignment of itemPool: Itemcontroller.OnDisable stores through that
        // field, and while it is null the item would be silently left out. The notices below
        // depend on NotiPool in the same way.
        SwitchOffChildren<Itemcontroller>(itemGroup);
        NotiPool = MakePool<TestEffText>(1, notiPrefab, notiGroup, false, Activate, 0);
        SwitchOffChildren<TestEffText>(notiGroup);
        scoreAddedPool = MakePool<ShowScoreText>(15, scrorePrefab, scoreGroup, true, null, 15);
        itemCollisonPool = MakePool<ItemCollisEffect>(2, itemCollisonPrefab, scoreGroup, true, null, 2);
        explosionE01Pool = MakeExplosionPool(7, explosionE01Prefab, ExplosionType.ExplosionE01, 5);
        explosionFix1Pool = MakeExplosionPool(7, explosionFix1Prefab, ExplosionType.ExplosionFix1, 7);
        explosionFix2Pool = MakeExplosionPool(5, explosionFix2Prefab, ExplosionType.ExplosionFix2, 5);
        explosionBossPool = MakeExplosionPool(1, explosionBossPrefab, ExplosionType.ExplosionBoss, 1);
        // ExplosionControl does not store this kind back, so the two prefilled blasts get used up
        // and a third needs a fresh copy.
        explosion_AllPool = MakeExplosionPool(2, explosion_AllPrefab, ExplosionType.ExplosionAll, 2);
        goldPool = MakePool<CoinEffControl>(150, goldPrefab, goldGroup, true, null, 150, listCoin.Add);
        // CoreController chooses its pool by its own coreType, which is not set here, so each
        // template must carry the right number: a corePrefab2 left at the default 1 would return
        // to corePool1.
        corePool1 = MakePool<CoreController>(3, corePrefab1, goldGroup, true, null, 3);
        corePool2 = MakePool<CoreController>(3, corePrefab2, goldGroup, true, null, 3);
        corePool3 = MakePool<CoreController>(3, corePrefab3, goldGroup, true, null, 3);
        // Captains are not stored back when switched off, so the three made here cover the first
        // three of each kind and later ones are copied in play.
        captianPool1 = MakePool<CaptianControl>(3, captianPrefab1, captianGroup, true, null, 3);
        captianPool2 = MakePool<CaptianControl>(3, captianPrefab2, captianGroup, true, null, 3);
        captianPool3 = MakePool<CaptianControl>(3, captianPrefab3, captianGroup, true, null, 3);
        captianPool4 = MakePool<CaptianControl>(3, captianPrefab4, captianGroup, true, null, 3);
        captianPool5 = MakePool<CaptianControl>(3, captianPrefab5, captianGroup, true, null, 3);
        // With no living first enemy, the sub-bosses get no parent and start at the origin.
        var enemyHome = listEnemy.Count > 0 && listEnemy[0] ? listEnemy[0].transform.parent : null;
        var enemyAt = listEnemy.Count > 0 && listEnemy[0] ? listEnemy[0].transform.position : Vector3.zero;
        // atParent is false because the callback sets the position itself, to where the first
        // enemy stood at build time.
        subBoss1Pool = MakePool<NPCMain1Controll>(3, subBoss1Prefab, enemyHome, false, null, 3, s => s.transform.position = enemyAt);
        subBoss2Pool = MakePool<NPCMain1Controll>(3, subBoss2Prefab, enemyHome, false, null, 3, s => s.transform.position = enemyAt);
        txtSupportPool = MakePool<SkeletalTextEff>(1, txtSupportPrefab, notiGroup, false, null, 1);
        txtHPPool = MakePool<SkeletalTextEff>(1, txtHPPrefab, notiGroup, false, null, 1);
        txtShieldPool = MakePool<SkeletalTextEff>(1, txtShieldPrefab, notiGroup, false, null, 1);
        txtSpeedPool = MakePool<SkeletalTextEff>(1, txtSpeedPrefab, notiGroup, false, null, 1);
    }

    /// <summary>
    /// Stamps each copy with its kind, which OnDisable later passes to ExplosionPool to find the
    /// way back. The type must match the pool field being filled, or explosions would drift into
    /// another kind's pool.
    /// </summary>
    ObjectPooling<ExplosionControl> MakeExplosionPool(int capacity, GameObject? template, ExplosionType type, int prefill) =>
        MakePool<ExplosionControl>(capacity, template, explosionGroup, true, null, prefill, e => e.type = type);

    // The scene's own items and notices store themselves as they switch off, becoming the pools' first entries.
    static void SwitchOffChildren<T>(Transform? group) where T : Component
    {
        if (!group) return;
        // Objects already off are passed over: switching them off again would not run OnDisable,
        // so they do not enter the pool this way.
        foreach (var c in group!.GetComponentsInChildren<T>())
            if (c.gameObject.activeSelf) c.gameObject.SetActive(false);
    }

    /// <summary>The explosion pool of a kind, or none for kinds that are never pooled.</summary>
    public ObjectPooling<ExplosionControl>? ExplosionPool(ExplosionType type) => type switch
    {
        ExplosionType.ExplosionE01 => explosionE01Pool,
        ExplosionType.ExplosionFix1 => explosionFix1Pool,
        ExplosionType.ExplosionFix2 => explosionFix2Pool,
        ExplosionType.ExplosionBoss => explosionBossPool,
        ExplosionType.ExplosionAll => explosion_AllPool,
        _ => null,
    };
}
