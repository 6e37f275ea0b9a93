namespace Nimbral;

/// <summary>A scripted target of the first battle: flies its path, stops at the first hint, counts a hit as a step.</summary>
public sealed partial class EnemyTutorial : Behaviour
{
    public float timeRun;
    public float timeDelay;
    public string pathName = "";
    public float timeStart;
    public GameObject? target;
    public bool isStop;
    public int typeMove;

    protected override void Start() => StartCoroutine(WaitStart());

    IEnumerator<object?> WaitStart()
    {
        yield return new WaitForSeconds(timeStart);
        Tween();
    }

    /// <summary>Starts the path move (types 1 and 2 move; any other stays in place).</summary>
    public void Tween()
    {
        if (typeMove is not (1 or 2)) return;
        Engine.Tween.Path(gameObject, pathName, timeRun).SetDelay(timeDelay).SetEase(Ease.Linear).OrientToPath(true, 90f, MoveObj.LOOK_TIME);
    }

    protected override void Update()
    {
        if (Constants.isTutorialPause && !isStop)
        {
            Engine.Tween.Pause(gameObject);
            target.Live()?.SetActive(true);
            isStop = true;
        }
        else if (!Constants.isTutorialPause && target && target!.activeSelf) target.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var tag = other.gameObject.tag;
        if (tag != ListTag.TAG_DANTA && tag != ListTag.TAG_DANTA2 && tag != ListTag.TAG_DAN5) return;
        var tm = TutorialManager.instance;
        if (tm) tm!.CountKill();
        if (MyPlaneController.instance) MyPlaneController.instance!.isFire = false;
        ExplosionControl.Show(ExplosionType.ExplosionFix1, transform.position);
        gameObject.SetActive(false);
        other.gameObject.SetActive(false);
    }
}
