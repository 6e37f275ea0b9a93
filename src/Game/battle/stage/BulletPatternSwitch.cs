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
        StartShot(go);
    }

    // A started slot's emitter waits 0.1 s of the shot clock (so a paused shot clock holds it), counted once a frame
    // from the start on, and one frame more. Every start waits alike, so one timed step a frame serves them all,
    // oldest first, where a routine per start would make an object each time a captain opens fire.
    const float START_WAIT = 0.1f;

    struct PendingStart
    {
        public GameObject go;
        public int firstFrame;
        public float waited;
        public bool waitedOut;
    }

    readonly List<PendingStart> pendingStarts = new(8);
    bool serving;

    void StartShot(GameObject go)
    {
        pendingStarts.Add(new PendingStart
        {
            go = go,
            firstFrame = Time.inFrame ? Time.frameCount + 1 : Time.frameCount,
            waited = ShotTimer.isPausing ? 0f : ShotTimer.deltaTime,
        });
        if (serving) return;
        serving = true;
        After(0f, static b => ((BulletPatternSwitch)b).ServeStarts());
    }

    void ServeStarts()
    {
        int kept = 0;
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var s = pendingStarts[i];
            if (Time.frameCount >= s.firstFrame && WaitedOut(ref s))
            {
                if (s.go && s.go.GetComponent<ShotController>() is { } shots) shots.StartShotRoutine();
                continue;
            }
            pendingStarts[kept++] = s;
        }
        pendingStarts.RemoveRange(kept, pendingStarts.Count - kept);
        serving = pendingStarts.Count > 0;
        if (serving) After(0f, static b => ((BulletPatternSwitch)b).ServeStarts());
    }

    // One frame of a start's wait; true once it is over and the frame after it has come.
    static bool WaitedOut(ref PendingStart s)
    {
        if (s.waited < START_WAIT)
        {
            s.waited += ShotTimer.isPausing ? 0f : ShotTimer.deltaTime;
            return false;
        }
        if (s.waitedOut) return true;
        s.waitedOut = true;
        return false;
    }

    // Like routines, the waiting starts end when the switch is switched off.
    protected override void OnDisable()
    {
        pendingStarts.Clear();
        serving = false;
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
