using System.Collections;

namespace Nimbral;

/// <summary>
/// The second boss: a wide sway, shield wings sent out with an elastic tween, a laser on a fixed cycle, and a
/// coin burst with a short change at 30 % health.
/// </summary>
public partial class Boss2Control : BossFrame
{
    public const string TAG_ROCKET = "rocket";
    public static Boss2Control? instance;

    public GameObject? wing1, wing2;
    public GameObject? tongggle1, tongggle2;
    public GameObject? heathBar;
    public GameObject? laser;
    public string changeAnim = "change";
    public string shot1Anim = "shot1";
    public string shot2Anim = "shot2";
    public SkeletonAnimation? skeletonAnimation;
    /// <summary>Sway step per frame: a slow drift left until the first turn.</summary>
    public Vector3 movement = new(-0.01f, 0f, 0f);
    /// <summary>Template setting that lets the fixed-step timer show the laser.</summary>
    public bool isFire;
    public float fireRate = 5f;
    public float duration = 3f;
    public int counter;
    public int counter2;
    public bool allowCollis;
    public Vector3 posMoveFirst;
    public float time;

    protected override void Awake()
    {
        BuildWait();
        Constants.delayBossAtt = 6f;
        Constants.countBoss += 1;
    }

    protected override void Start()
    {
        instance = this;
        indexHealth = 100f;
        ReadRow(13);
        gold = Random.Range(40, 80);
        dmg = BossRules.PercentPerPoint(heath);
        ShowWarning();
        HoldBattle();
        hpBarProcess = heathBar ? heathBar!.GetComponentInChildren<ProgressBar>(true) : null;
        UpdateHP();
        posMoveFirst = BossRules.ENTRY_STEP;
    }

    protected override void Update()
    {
        if (Constants.isGamePaused) return;
        if (!firstMove)
        {
            transform.position += posMoveFirst;
            if (transform.position.y <= 2.2f)
            {
                firstMove = true;
                Arrive();
                BossRules.StartPattern(1);
                allowCollis = true;
            }
        }
        if (Constants.isFire && !Tweening(wing1) && !Tweening(wing2))
        {
            var x = transform.position.x;
            if (x > 2.5f) movement = new Vector3(-0.02f, 0f, 0f);
            else if (x < -2.5f) movement = new Vector3(0.02f, 0f, 0f);
            transform.Translate(movement);
        }
        if (counter == 0 && Constants.isFire)
        {
            SendWing(wing1, tongggle1);
            SendWing(wing2, tongggle2);
            counter = 1;
        }
        if (counter2 == 0 && indexHealth <= 30f)
        {
            BossRules.PayCoins(20, transform.position);
            if (wing1) BossRules.Explode(ExplosionType.ExplosionFix2, wing1!.transform.position);
            if (wing2) BossRules.Explode(ExplosionType.ExplosionFix2, wing2!.transform.position);
            counter2 = 1;
            StartCoroutine(WaitChangeAnim());
        }
        if (IsDead)
        {
            Die(1, 2, 3);
            return;
        }
        laser.Live()?.SetActive(LaserOn(Time.time));
    }

    /// <summary>The laser cycle: on for 1.8 s of every 6 s (with the standard period) while the fight runs.</summary>
    public bool LaserOn(float gameTime) => Constants.isFire && Mathf.PingPong(gameTime / duration, 1f) < 0.3f;

    protected override void FixedUpdate()
    {
        time += Time.fixedDeltaTime;
        if (time >= fireRate && isFire && laser && !laser!.activeSelf)
        {
            laser.SetActive(true);
            time = 0f;
        }
    }

    static bool Tweening(GameObject? go) => go && Tween.IsTweening(go!);

    static void SendWing(GameObject? wing, GameObject? target)
    {
        if (!wing || !target) return;
        Tween.Move(wing!, target!.transform.position, 2f).SetEase(Ease.InOutElastic);
    }

    /// <summary>At 30 %: the change animation, and 0.5 s in which the boss stands still without its laser.</summary>
    public IEnumerator WaitChangeAnim()
    {
        if (skeletonAnimation != null && skeletonAnimation)
        {
            skeletonAnimation.loop = false;
            skeletonAnimation.SetAnimation(0, changeAnim, false);
        }
        HoldFight(true);
        yield return new WaitForSeconds(0.5f);
        HoldFight(false);
    }

    /// <summary>For animation events: the first shot animation while above 30 hit points, else the second, looping.</summary>
    public void ActiveAnimShot()
    {
        if (skeletonAnimation == null || !skeletonAnimation) return;
        skeletonAnimation.SetAnimation(0, heath > 30 ? shot1Anim : shot2Anim, true);
        skeletonAnimation.loop = true;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (allowCollis) TakeHit(other, alsoMissile: TAG_ROCKET);
    }
}
