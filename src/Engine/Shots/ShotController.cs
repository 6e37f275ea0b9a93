namespace Nimbral.Engine;

/// <summary>
/// A bullet-pattern emitter: plays its patterns in order (again from the first when <see cref="loop"/> is set)
/// on the shot clock. It stops when its object is switched off. One set to start by itself asks the game's gate
/// at its first active frame; one that is not may be told by the game to start after a wait.
/// </summary>
public sealed class ShotController : Behaviour
{
    const int MAX_VOLLEYS_PER_FRAME = 64;

    public List<ShotPattern> patterns = new();
    /// <summary>Starts over from the first pattern after the last.</summary>
    public bool loop;
    /// <summary>Starts by itself at its object's first active frame (after <see cref="startDelay"/>), if the gate allows.</summary>
    public bool autoStart;
    public float startDelay;
    /// <summary>Where bullets leave from, relative to the object.</summary>
    public Vector3 muzzleOffset;
    /// <summary>Called for each bullet this emitter fires, after it is placed and switched on.</summary>
    public Action<Bullet>? onBulletFired;

    bool firing;
    float startIn = -1f;
    int patternIndex;
    int volley;
    float wait;
    readonly List<float> angles = new();

    /// <summary>Whether it is firing its patterns now.</summary>
    public bool shooting => firing;

    /// <summary>
    /// Asked at the first active frame of an emitter set to start by itself: false keeps it silent.
    /// The game sets it for the run (none: always start).
    /// </summary>
    public static Func<ShotController, bool>? autoStartGate
    {
        get => ShotWorld.Current.autoStartGate;
        set => ShotWorld.Current.autoStartGate = value;
    }

    /// <summary>Asked at the first active frame of an emitter set to start by itself: seconds added to its start delay.</summary>
    public static Func<ShotController, float>? extraStartDelay
    {
        get => ShotWorld.Current.extraStartDelay;
        set => ShotWorld.Current.extraStartDelay = value;
    }

    /// <summary>
    /// Asked at the first active frame of an emitter not set to start by itself: a number of seconds makes it
    /// start after that wait; none leaves it waiting for <see cref="StartShotRoutine"/>.
    /// </summary>
    public static Func<ShotController, float?>? waitingStart
    {
        get => ShotWorld.Current.waitingStart;
        set => ShotWorld.Current.waitingStart = value;
    }

    protected override void Start()
    {
        var w = ShotWorld.Current;
        if (autoStart)
        {
            if (w.autoStartGate is not null && !w.autoStartGate(this)) return;
            var extra = w.extraStartDelay?.Invoke(this) ?? 0f;
            StartAfter(startDelay + extra);
        }
        else if (w.waitingStart?.Invoke(this) is float after) StartAfter(after);
    }

    void StartAfter(float seconds)
    {
        if (seconds > 0f) startIn = seconds;
        else StartShotRoutine();
    }

    /// <summary>Begins the patterns from the first; ignored while firing, and does nothing while the object is off.</summary>
    public void StartShotRoutine()
    {
        if (firing || destroyed || !isActiveAndEnabled) return;
        startIn = -1f;
        if (patterns.Count == 0) return;
        firing = true;
        patternIndex = 0;
        BeginPattern();
        Fire();
    }

    /// <summary>Stops firing (bullets already in flight fly on) and drops a pending start.</summary>
    public void StopShotRoutine()
    {
        firing = false;
        startIn = -1f;
    }

    protected override void OnDisable() => StopShotRoutine();

    protected override void Update()
    {
        var dt = ShotTimer.deltaTime;
        if (startIn >= 0f)
        {
            startIn -= dt;
            if (startIn <= 0f) StartShotRoutine();
            return;
        }
        if (!firing) return;
        wait -= dt;
        Fire();
    }

    void BeginPattern()
    {
        volley = 0;
        wait = MathF.Max(0f, patterns[patternIndex].delay);
    }

    // Fires every volley that is due; a frame fires a bounded number so a zero interval cannot spin forever.
    void Fire()
    {
        for (int n = 0; firing && wait <= 0f && n < MAX_VOLLEYS_PER_FRAME; n++)
        {
            var p = patterns[patternIndex];
            Volley(p);
            if (!firing) return; // a hook stopped it
            volley++;
            if (volley < Math.Max(1, p.repeats)) { wait += MathF.Max(0f, p.interval); continue; }
            patternIndex++;
            if (patternIndex >= patterns.Count)
            {
                if (!loop) { firing = false; return; }
                patternIndex = 0;
            }
            var carry = wait + MathF.Max(0f, p.interval);
            BeginPattern();
            wait += carry;
        }
    }

    void Volley(ShotPattern p)
    {
        var origin = transform.TransformPoint(muzzleOffset);
        p.Directions(volley, origin, angles);
        for (int i = 0; i < angles.Count; i++)
        {
            var b = BulletPools.Take(p.poolName, p.bulletSprite);
            if (b == null) continue;
            b.owner = this;
            b.transform.position = origin;
            b.Launch(p.speed, angles[i], p.acceleration);
            b.gameObject.SetActive(true);
            onBulletFired?.Invoke(b);
            Bullet.Spawned(b);
        }
    }
}
