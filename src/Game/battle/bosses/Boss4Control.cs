using System.Collections;

namespace Nimbral;

/// <summary>
/// The fourth boss: its body is closed until its two wings have fallen one after the other; each wing's fall
/// moves it along way points and changes its pattern. On level 1 it ends the tutorial battle.
/// </summary>
public partial class Boss4Control : BossFrame
{
    public static Boss4Control? instance;

    public GameObject? leftWing, rightWing;
    public BoxCollider2D? boxCollis;
    public string buildAnim = "build";
    public SkeletonAnimation? skeletonAnim;
    public GameObject? main;
    public GameObject? heathBar;
    public Vector3 posMove;
    public Vector3 pos2, pos3, pos4;
    public int count;
    public bool isMove;
    public bool isMove2;

    static bool OnLevel1 => Constants.currentLevel.Value == 1;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (boxCollis != null && boxCollis) boxCollis.enabled = false;
        BuildWait();
        ShowWarning();
        Constants.boss4State = 1;
        Constants.countBoss += 1;
        indexHealth = 100f;
        ReadRow(15);
        gold = OnLevel1 ? 50 : Random.Range(100, 150);
        dmg = BossRules.PercentPerPoint(heath);
        var p = transform.position;
        pos2 = new Vector3(0f, p.y + 2f, p.z);
        pos3 = new Vector3(-5.2f, p.y - 6.3f, p.z);
        pos4 = new Vector3(0f, p.y - 6f, p.z);
        firstMove = false;
        // On level 1 the tutorial keeps the plane firing and its support unit flying.
        HoldBattle(holdPlane: !OnLevel1, hideSupport: !OnLevel1);
        skeletonAnim = main ? main!.GetComponent<SkeletonAnimation>() : null;
        hpBarProcess = heathBar ? heathBar!.GetComponentInChildren<ProgressBar>(true) : null;
        posMove = BossRules.ENTRY_STEP;
    }

    /// <summary>The bar shows the percentage only once the body is open.</summary>
    public override void UpdateHP()
    {
        if (Constants.boss4State > 2) base.UpdateHP();
    }

    protected override void Update()
    {
        if (Constants.isGamePaused) return;
        if (!firstMove)
        {
            transform.position += posMove;
            if (transform.position.y <= 2f)
            {
                main.Live()?.SetActive(true);
                StartCoroutine(ChangeAnim());
                BossRules.StartPattern(8);
                firstMove = true;
            }
        }
        bool tweening = Tween.IsTweening(gameObject);
        if (Constants.boss4State == 2 && !tweening && !isMove)
        {
            Tween.Move(gameObject, pos2, 2f);
            StartCoroutine(MoveBoss(pos3));
            BossRules.StopPattern(8);
            BossRules.StartPattern(9);
            isMove = true;
            rightWing.Live()?.SetActive(true);
        }
        if (Constants.boss4State == 3 && !tweening)
        {
            if (boxCollis != null && boxCollis) boxCollis.enabled = true;
            if (!isMove2)
            {
                Tween.Move(gameObject, pos2, 2f);
                StartCoroutine(MoveBoss(pos4));
                heathBar.Live()?.SetActive(true);
                BossRules.StopPattern(9);
                BossRules.StartPattern(7);
                isMove2 = true;
            }
        }
        if (!Constants.isFire) return;
        if (count == 0 && heath <= 50)
        {
            count = 2;
            BossRules.Shake();
            BossRules.Explode(ExplosionType.ExplosionFix2, transform.position);
        }
        if (IsDead) Die(7);
    }

    protected override void BeforeHide()
    {
        var tutorial = TutorialManager.instance;
        if (OnLevel1 && tutorial != null && tutorial) tutorial.isDone = true;
    }

    /// <summary>The build: 3 s of animation, then the left wing comes out and the fight begins.</summary>
    public IEnumerator ChangeAnim()
    {
        if (skeletonAnim != null && skeletonAnim) skeletonAnim.SetAnimation(0, buildAnim, false);
        yield return new WaitForSeconds(3f);
        if (OnLevel1)
        {
            HoldPlaneFire(false);
            var drone = AISupportController.instance;
            if (drone != null && drone) drone.isAttack = true;
        }
        leftWing.Live()?.SetActive(true);
        Arrive();
    }

    /// <summary>Waits 2 s, then moves to a way point over 2 s.</summary>
    public IEnumerator MoveBoss(Vector3 pos)
    {
        yield return new WaitForSeconds(2f);
        Tween.Move(gameObject, pos, 2f);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => TakeHit(other);
}
