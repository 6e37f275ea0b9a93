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
        WaitStopShake();
    }

    // A wait and one step, kept by the engine without a routine object: deaths and blasts shake the camera often.
    // Before Start has made the wait, the shake stops at the next frame.
    void WaitStopShake()
    {
        _ani!.enabled = true;
        After(timeWait == null ? 0f : timeWait.seconds, static b => ((CamiAni)b).StopShake());
    }

    public void StopShake()
    {
        transform.position = Vector3.zero;
        if (_ani) _ani!.enabled = false;
    }
}
