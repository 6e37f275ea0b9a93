namespace Nimbral.Engine;

/// <summary>
/// The shots of one run: the pausable shot clock, the bullet pools, the live bullets (moved here in one pass,
/// not by a callback each) and the game's hooks.
/// </summary>
internal sealed class ShotWorld : IFrameSystem
{
    readonly Runtime runtime;
    internal readonly List<Bullet> live = new();
    readonly List<Bullet> leaving = new();
    internal readonly Dictionary<string, BulletPool> pools = new(StringComparer.Ordinal);

    public bool timerPaused;
    public float timerTime;

    public Func<ShotController, bool>? autoStartGate;
    public Func<ShotController, float?>? waitingStart;
    public Func<ShotController, float>? extraStartDelay;
    public Func<bool>? clearCondition;
    public Action<Bullet>? onSpawn;

    ShotWorld(Runtime rt)
    {
        runtime = rt;
        rt.systems.Add(this);
    }

    public static ShotWorld Current
    {
        // A static maker: one that captured the runtime would allocate at every look-up.
        get => Runtime.Current.Service(static () => new ShotWorld(Runtime.Current));
    }

    /// <summary>The shot clock's time of this frame: the scaled frame time, or 0 while the clock is paused.</summary>
    public float Delta => timerPaused ? 0f : runtime.time.deltaTime;

    public BulletPool Pool(string name)
    {
        if (!pools.TryGetValue(name, out var p)) pools[name] = p = new BulletPool(name, null, null);
        return p;
    }

    internal void Enlist(Bullet b)
    {
        b.liveIndex = live.Count;
        using (PoolGrowth.Adding(live, typeof(ShotWorld), "live bullets")) live.Add(b);
    }

    internal void Delist(Bullet b)
    {
        var i = b.liveIndex;
        if (i < 0 || i >= live.Count || !ReferenceEquals(live[i], b)) return;
        var last = live[^1];
        live[i] = last;
        last.liveIndex = i;
        live.RemoveAt(live.Count - 1);
        b.liveIndex = -1;
    }

    public void OnUpdate()
    {
        var dt = Delta;
        timerTime += dt;
        if (live.Count == 0) return;
        if (clearCondition is not null && SafeClear()) { DisableAll(); return; }
        var view = ViewRect();
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var b = live[i];
            if (b.Move(dt, view)) continue;
            using (PoolGrowth.Adding(leaving, typeof(ShotWorld), "live bullets")) leaving.Add(b);
        }
        if (leaving.Count == 0) return;
        foreach (var b in leaving) b.gameObject.SetActive(false);
        leaving.Clear();
    }

    bool SafeClear()
    {
        try { return clearCondition!(); }
        catch (Exception e) { Debug.LogError("Bullet clear check failed: " + e.Message); return false; }
    }

    public void DisableAll()
    {
        foreach (var b in live.ToArray()) if (b) b.gameObject.SetActive(false);
    }

    static Rect ViewRect()
    {
        var cam = Camera.main;
        if (cam != null) return cam.WorldRect;
        // No camera: the reference view of the battle, centred on the origin.
        var hh = 5f;
        var hw = hh * Screen.width / Math.Max(1, Screen.height);
        return new Rect(-hw, -hh, hw * 2f, hh * 2f);
    }
}
