using System.Collections;

namespace Nimbral;

/// <summary>The battle camera's 0.4 s shake; a request while one plays is ignored.</summary>
public partial class CamiAni : Behaviour
{
    public static CamiAni? instance;
    public SimpleAnimation? _ani;
    public WaitForSeconds? timeWait;

    protected override void Start()
    {
        instance = this;
        timeWait = new WaitForSeconds(0.4f);
    }

    public void StartShake()
    {
        if (!_ani || _ani!.enabled) return;
        StartCoroutine(WaitStopShake());
    }

    IEnumerator WaitStopShake()
    {
        _ani!.enabled = true;
        yield return timeWait;
        StopShake();
    }

    public void StopShake()
    {
        transform.position = Vector3.zero;
        if (_ani) _ani!.enabled = false;
    }
}
