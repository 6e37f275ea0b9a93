namespace Nimbral.LevelAudit;

/// <summary>
/// Rides on one foe object and records each of its appearances: whether it came into the camera's view, and
/// whether it left dead. Pooled foes come back many times; each switching on is a new appearance.
/// </summary>
sealed class SpawnProbe : Behaviour
{
    public FoeKind kind;
    public Func<bool> dead = () => false;
    public Tally tally = null!;
    bool live, seen;

    /// <summary>Attaches a probe to a foe that has none; one already live starts its appearance now.</summary>
    public static void Attach(GameObject go, FoeKind kind, Func<bool> dead, Tally tally)
    {
        if (go.GetComponent<SpawnProbe>()) return;
        var p = go.AddComponent<SpawnProbe>();
        p.kind = kind;
        p.dead = dead;
        p.tally = tally;
        if (go.activeInHierarchy) p.Begin();
    }

    void Begin()
    {
        if (live || tally is null) return;
        live = true;
        seen = false;
        tally.started[(int)kind]++;
    }

    protected override void OnEnable() => Begin();

    protected override void Update()
    {
        if (!seen && live && tally.InView(transform.position))
        {
            seen = true;
            tally.appeared[(int)kind]++;
        }
    }

    protected override void OnDisable()
    {
        if (!live) return;
        live = false;
        if (!dead()) return;
        tally.killed[(int)kind]++;
        // A foe shot down before it came fully into view was still there to be hit.
        if (!seen) tally.appeared[(int)kind]++;
    }
}

/// <summary>The counts of one battle by kind of foe.</summary>
sealed class Tally
{
    public readonly int[] started = new int[Census.KINDS], appeared = new int[Census.KINDS], killed = new int[Census.KINDS];
    /// <summary>The camera's view at the last frame.</summary>
    public CameraView view;

    /// <summary>Whether a foe at this point shows in the camera's view.</summary>
    public bool InView(Vector3 p) => view.InView(p);
}
