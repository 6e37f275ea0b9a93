namespace Nimbral.Engine;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType { Restart, PingPong }

/// <summary>How a path move joins its nodes.</summary>
public enum PathType { Linear, CatmullRom }

/// <summary>
/// One running tween. Options chain: <c>Tween.Move(go, to, 1f).SetEase(Ease.OutQuad).SetDelay(0.5f).OnComplete(Done)</c>.
/// Start values are read when the delay ends, so a tween set up ahead of a move starts from where the object is then.
/// </summary>
public sealed class Tweener
{
    internal GameObject? target;
    internal readonly float duration;
    internal float delayLeft;
    internal float elapsed;
    internal Ease ease = Tween.DefaultEase;
    internal bool unscaled;
    internal bool paused;
    internal bool started;
    internal bool finished;
    internal int loops = 1;
    internal int loopsDone;
    internal LoopType loopType;
    internal PathSettings? path;
    readonly Action? onStart;
    readonly Action<float> apply;
    Action? onComplete;
    Action? onUpdate;

    internal Tweener(GameObject? target, float seconds, Action? onStart, Action<float> apply)
    {
        this.target = target;
        duration = float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;
        this.onStart = onStart;
        this.apply = apply;
    }

    /// <summary>Whether the tween is still running (waiting, playing or paused), not finished or stopped.</summary>
    public bool IsActive => !finished;
    /// <summary>Whether the tween is running and not paused.</summary>
    public bool IsPlaying => !finished && !paused;
    /// <summary>The object the tween belongs to (stopped with it), if any.</summary>
    public GameObject? Target => target;

    /// <summary>Sets the easing curve.</summary>
    public Tweener SetEase(Ease value) { ease = value; return this; }
    /// <summary>Waits this many seconds before starting.</summary>
    public Tweener SetDelay(float seconds) { delayLeft = MathF.Max(0f, seconds); return this; }
    /// <summary>Runs on unscaled time, so it plays on while the time scale is 0.</summary>
    public Tweener SetIgnoreTimeScale(bool value = true) { unscaled = value; return this; }
    /// <summary>Plays <paramref name="count"/> rounds in all (-1: forever).</summary>
    public Tweener SetLoops(int count, LoopType type = LoopType.Restart) { loops = count == 0 ? 1 : count; loopType = type; return this; }
    /// <summary>Ties the tween to an object: it stops when that object is switched off or destroyed.</summary>
    public Tweener SetTarget(GameObject? go) { target = go; return this; }
    /// <summary>Called once, when the last round ends (not when the tween is stopped without completing).</summary>
    public Tweener OnComplete(Action action) { onComplete += action; return this; }
    /// <summary>Called after every step that changed the value.</summary>
    public Tweener OnUpdate(Action action) { onUpdate += action; return this; }

    /// <summary>
    /// Path moves only: turn about z to face the direction of travel, plus an angle offset in degrees; with a look
    /// time each change of heading is turned through over that many seconds instead of at once.
    /// </summary>
    public Tweener OrientToPath(bool value = true, float angleOffset = 0f, float lookTime = 0f)
    {
        if (path is not null) { path.orient = value; path.angleOffset = angleOffset; path.lookTime = MathF.Max(0f, lookTime); }
        return this;
    }

    /// <summary>Path moves only: straight lines between nodes, or a smooth curve through them.</summary>
    public Tweener SetPathType(PathType type)
    {
        if (path is not null) path.type = type;
        return this;
    }

    public void Pause() => paused = true;
    public void Play() => paused = false;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end value and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (finished) return;
        if (complete)
        {
            EnsureStarted();
            apply(EndProgress());
            Finish();
        }
        else finished = true;
    }

    void EnsureStarted()
    {
        if (started) return;
        started = true;
        onStart?.Invoke();
    }

    // The eased progress of the last round's end: a ping-pong with an even count of rounds ends where it began.
    float EndProgress() => loopType == LoopType.PingPong && loops > 0 && loops % 2 == 0 ? 0f : 1f;

    void Finish()
    {
        finished = true;
        var done = onComplete;
        onComplete = null;
        done?.Invoke();
    }

    /// <summary>Advances by this frame's time; false once the tween is over.</summary>
    internal bool Tick(float scaledDelta, float unscaledDelta)
    {
        if (finished) return false;
        if (paused) return true;
        var dt = unscaled ? unscaledDelta : scaledDelta;
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return true;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        EnsureStarted();
        if (finished) return false;
        elapsed += dt;
        float progress;
        if (duration <= 0f)
        {
            progress = 1f;
            if (loops > 0) loopsDone = loops - 1;
        }
        else
        {
            while (elapsed >= duration && (loops < 0 || loopsDone < loops - 1))
            {
                elapsed -= duration;
                loopsDone++;
            }
            progress = MathF.Min(1f, elapsed / duration);
        }
        var backward = loopType == LoopType.PingPong && loopsDone % 2 == 1;
        var last = progress >= 1f && loops > 0 && loopsDone >= loops - 1;
        var eased = Easing.Evaluate(ease, progress);
        apply(backward ? 1f - eased : eased);
        onUpdate?.Invoke();
        if (last) { Finish(); return false; }
        return true;
    }
}
