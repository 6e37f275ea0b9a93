namespace Nimbral.Engine;

/// <summary>
/// The running tweens of one run, stepped after the behaviours' Update. A tween that is over goes back to a free list
/// and serves a later one, so a battle that starts tweens all the time makes new states only when more run at once
/// than ever before.
/// </summary>
internal sealed class TweenSystem : IFrameSystem
{
    readonly Runtime runtime;
    readonly List<TweenState> tweens = new();
    readonly List<TweenState> free = new();

    TweenSystem(Runtime rt)
    {
        runtime = rt;
        rt.systems.Add(this);
        rt.ObjectDeactivated += StopOf;
    }

    public static TweenSystem Current
    {
        // A static maker: one that captured the runtime would allocate at every look-up.
        get => Runtime.Current.Service(static () => new TweenSystem(Runtime.Current));
    }

    /// <summary>A fresh tween of <paramref name="kind"/>, from the free list when one is there.</summary>
    public TweenState Add(TweenKind kind, GameObject? target, float seconds)
    {
        TweenState t;
        if (free.Count > 0)
        {
            t = free[^1];
            free.RemoveAt(free.Count - 1);
        }
        else
        {
            using var grows = PoolGrowth.Of(typeof(TweenSystem), "states");
            t = new TweenState();
        }
        using (PoolGrowth.Adding(tweens, typeof(TweenSystem), "states")) tweens.Add(t.Begin(kind, target, seconds));
        return t;
    }

    /// <summary>The number of tweens not yet over.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in tweens) if (!t.finished) n++;
            return n;
        }
    }

    /// <summary>Stops every tween running now (not those a completion starts meanwhile).</summary>
    public void StopAll(bool complete)
    {
        var n = tweens.Count;
        for (int i = 0; i < n && i < tweens.Count; i++) tweens[i].Kill(complete);
    }

    public bool IsTweening(GameObject go)
    {
        foreach (var t in tweens) if (!t.finished && ReferenceEquals(t.target, go)) return true;
        return false;
    }

    public void ForEachOf(GameObject go, Action<TweenState> act)
    {
        var n = tweens.Count;
        for (int i = 0; i < n && i < tweens.Count; i++)
            if (ReferenceEquals(tweens[i].target, go)) act(tweens[i]);
    }

    void StopOf(GameObject go) => ForEachOf(go, static t => t.Kill());

    public void OnUpdate()
    {
        if (tweens.Count == 0) return;
        var time = runtime.time;
        var n = tweens.Count; // tweens started by a completion begin next frame
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t.finished) continue;
            // A tween bound to an object ends with it: switched off or destroyed.
            if (!ReferenceEquals(t.target, null) && (!t.target || !t.target.activeInHierarchy)) { t.Kill(); continue; }
            try { t.Tick(time.deltaTime, time.unscaledDeltaTime); }
            catch (Exception e)
            {
                // A failing callback ends its own tween only; the frame and the other tweens go on.
                Debug.LogError($"Tween on '{t.target.Live()?.name ?? "a value"}' failed: {e}");
                t.Kill();
            }
        }
        Compact();
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < tweens.Count; r++)
        {
            var t = tweens[r];
            if (!t.finished) tweens[w++] = t;
            else
            {
                t.Retire();
                using (PoolGrowth.Adding(free, typeof(TweenSystem), "states")) free.Add(t);
            }
        }
        tweens.RemoveRange(w, tweens.Count - w);
    }
}
