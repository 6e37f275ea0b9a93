namespace Nimbral;

/// <summary>
/// The battle's switch over its pattern slots: each slot is an object with one bullet-pattern emitter, started
/// and stopped by slot number. It also binds the emitters to the battle: self-starting ones stay silent while a
/// boss lives, the others start a little after a boss fight's first frame, and every bullet clears on a destroy-all
/// or when a wave system begins its win.
/// </summary>
public sealed partial class BulletPatternSwitch : Behaviour
{
    public static BulletPatternSwitch? instance;
    public GameObject?[] _GoShotCtrlList = [];

    protected override void Awake()
    {
        instance = this;
        Bind();
    }

    /// <summary>Sets the emitter hooks for this run.</summary>
    public static void Bind()
    {
        ShotController.autoStartGate = static _ => Constants.countBoss == 0;
        ShotController.extraStartDelay = null;
        ShotController.waitingStart = static _ => Constants.countBoss > 0 ? Constants.delayBossAtt : null;
        Bullet.clearCondition = static () => GameManager.isDestroyAll
            || (WaveControl.instance && WaveControl.instance!.isShowWin)
            || (WaveManager.instance && WaveManager.instance!.isShowWin);
    }

    /// <summary>Starts (or restarts) a slot's pattern from its beginning.</summary>
    public void StartPattern(int index)
    {
        if (index < 0 || _GoShotCtrlList is null || index >= _GoShotCtrlList.Length) return;
        var go = _GoShotCtrlList[index];
        if (!go) return;
        go!.SetActive(false);
        go.SetActive(true);
        StartCoroutine(StartShot(go));
    }

    // The emitter's own clock decides the short wait, so a paused shot clock holds the start.
    IEnumerator<object?> StartShot(GameObject go)
    {
        float sum = 0f;
        while (sum < 0.1f)
        {
            sum += ShotTimer.isPausing ? 0f : ShotTimer.deltaTime;
            yield return null;
        }
        yield return null;
        if (go && go.GetComponent<ShotController>() is { } shots) shots.StartShotRoutine();
    }

    public void StopPattern(int index)
    {
        if (index < 0 || _GoShotCtrlList is null || index >= _GoShotCtrlList.Length) return;
        if (_GoShotCtrlList[index]) _GoShotCtrlList[index]!.SetActive(false);
    }

    /// <summary>Stops every slot.</summary>
    public void StopAllPatterns()
    {
        foreach (var go in _GoShotCtrlList) if (go) go!.SetActive(false);
    }
}
