using System.Collections;

namespace Nimbral;

/// <summary>A big-rocket warning: marks its column for 2.5 s, then launches the rocket 2 units above its marker.</summary>
public partial class TrapRocketController : Behaviour
{
    /// <summary>The warning's marker.</summary>
    public GameObject? target;
    public Vector3 pos;
    public float timeWaitMove = 2.5f;
    public int typeTrap;
    public Animator? animTarget;

    WaitForSeconds waitMove = null!;

    protected override void Awake() => waitMove = new WaitForSeconds(timeWaitMove);

    protected override void OnEnable()
    {
        BossRules.Count(1);
        StartCoroutine(WaitSpawnRocket());
    }

    protected override void OnDisable() => BossRules.Count(-1);

    /// <summary>The launch: after the warning time, a big rocket from its pool, then the warning hides.</summary>
    public IEnumerator WaitSpawnRocket()
    {
        yield return waitMove;
        var marker = target ? target!.transform.position : transform.position;
        var rocket = GameManager.Instance.Live()?.bigRocketPool?.New();
        if (rocket != null)
        {
            rocket.transform.position = new Vector3(marker.x, marker.y + 2f, 0f);
            rocket.gameObject.SetActive(true);
        }
        gameObject.SetActive(false);
    }
}
