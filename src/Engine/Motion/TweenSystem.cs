namespace Nimbral.Engine;

/// <summary>The running tweens of one run, stepped after the behaviours' Update.</summary>
internal sealed class TweenSystem : IFrameSystem
{
    readonly Runtime runtime;
    readonly List<Tweener> tweens = new();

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

    public IReadOnlyList<Tweener> All => tweens;

    public Tweener Add(Tweener t)
    {
        tweens.Add(t);
        return t;
    }

    public bool IsTweening(GameObject go)
    {
        foreach (var t in tweens) if (!t.finished && ReferenceEquals(t.target, go)) return true;
        return false;
    }

    public void ForEachOf(GameObject go, Action<Tweener> act)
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
        }
        tweens.RemoveRange(w, tweens.Count - w);
    }
}
