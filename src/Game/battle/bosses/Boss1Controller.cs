/*
 * Carries a boss from entry to death, one small step per frame. Start sets up health, reward and
 * bar; Update then adds posMove until the boss reaches its height, which opens it to hits and
 * starts its pattern. Update also sways it while Constants.isFire is set and checks for low health
 * and death.
 */
namespace Nimbral;

/// <summary>The first boss: slides in, sways side to side and fires pattern slot 0.</summary>
public partial class Boss1Controller : BossFrame
{
    public const int SLOT = 0;
    public const string LOW_HEALTH_STATE = "HealthBarBossLow";

    // Found on `heathbar` when the boss starts.
    [OptionalWiring] public Animator? animHealthBar;
    public GameObject? heathbar;
    /// <summary>Sway step per frame.</summary>
    public Vector3 movement = new(-0.02f, 0f, 0f);
    /// <summary>Hits are taken (from the arrival on).</summary>
    public bool isCollis;
    public bool isLowHP;
    public Vector3 posMove;
    public float fireRate = 1f;
    public float fireRate2 = 3f;

    protected override void Awake()
    {
        BuildWait();
        Constants.delayBossAtt = 6f;
        Constants.countBoss += 1;
    }

    protected override void Start()
    {
        animHealthBar = heathbar ? heathbar!.GetComponent<Animator>() : null;
        indexHealth = 100f;
        ReadRow(12);
        gold = Random.Range(30, 50);
        if (Constants.currentLevel.Value == 1) heath *= 3;
        // Computed from the final health, so the level 1 tripling has to come first.
        dmg = BossRules.PercentPerPoint(heath);
        HoldBattle();
        firstMove = false;
        ShowWarning();
        hpBarProcess = heathbar ? heathbar!.GetComponentInChildren<ProgressBar>(true) : null;
        UpdateHP();
        posMove = BossRules.ENTRY_STEP;
    }

    protected override void Update()
    {
        // A pause skips the whole frame, because the moves below are fixed steps per call and
        // would go on otherwise.
        if (Constants.isGamePaused) return;
        if (!firstMove)
        {
            transform.position += posMove;
            if (transform.position.y <= 1f)
            {
                Arrive();
                isCollis = true;
                BossRules.StartPattern(SLOT);
                firstMove = true;
            }
        }
        if (Constants.isFire)
        {
            // Between -1.5 and 1.5 the last direction is kept; at 0.02 a frame one crossing takes
            // about 150 frames.
            var x = transform.position.x;
            if (x > 1.5f) movement = new Vector3(-0.02f, 0f, 0f);
            else if (x < -1.5f) movement = new Vector3(0.02f, 0f, 0f);
            transform.Translate(movement);
        }
        // The flag latches, so the low-health animation is started once and not restarted every
        // frame.
        if (!isLowHP && indexHealth <= 25f)
        {
            isLowHP = true;
            if (animHealthBar != null && animHealthBar) animHealthBar.Play(LOW_HEALTH_STATE);
        }
        if (IsDead) Die(SLOT);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isCollis) TakeHit(other);
    }
}
