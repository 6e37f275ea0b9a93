namespace Nimbral.Engine;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType { Restart, PingPong }

/// <summary>How a path move joins its nodes.</summary>
public enum PathType { Linear, CatmullRom }

/// <summary>
/// A handle on one tween. Options chain: <c>Tween.Move(go, to, 1f).SetEase(Ease.OutQuad).SetDelay(0.5f).OnComplete(Done)</c>.
/// Start values are read when the delay ends, so a tween set up ahead of a move starts from where the object is then.
/// </summary>
/// <remarks>
/// A battle starts tweens many times a second, so a tween that is over (completed or stopped) gives its state to a
/// later one. The handle carries the stamp its tween had, and the state's stamp changes when it is handed on: a handle
/// kept past its tween's end therefore reads as over (<see cref="IsActive"/> false) and its options, Pause, Play and
/// Kill do nothing, whoever uses the state now. The default handle is such a handle too. Keeping a handle is free.
/// </remarks>
public readonly struct Tweener
{
    readonly TweenState? state;
    readonly int stamp;

    internal Tweener(TweenState state)
    {
        this.state = state;
        stamp = state.stamp;
    }

    /// <summary>The handle's own tween, or none once its state serves another.</summary>
    TweenState? Own => state is not null && state.stamp == stamp ? state : null;

    /// <summary>Whether the tween is still running (waiting, playing or paused), not finished or stopped.</summary>
    public bool IsActive => Own is { finished: false };
    /// <summary>Whether the tween is running and not paused.</summary>
    public bool IsPlaying => Own is { finished: false, paused: false };
    /// <summary>The object the tween belongs to (stopped with it), if any.</summary>
    public GameObject? Target => Own is { } s ? s.target : null;

    /// <summary>Sets the easing curve.</summary>
    public Tweener SetEase(Ease value) { if (Own is { } s) s.ease = value; return this; }
    /// <summary>Waits this many seconds before starting.</summary>
    public Tweener SetDelay(float seconds) { if (Own is { } s) s.delayLeft = MathF.Max(0f, seconds); return this; }
    /// <summary>Runs on unscaled time, so it plays on while the time scale is 0.</summary>
    public Tweener SetIgnoreTimeScale(bool value = true) { if (Own is { } s) s.unscaled = value; return this; }

    /// <summary>Plays <paramref name="count"/> rounds in all (-1: forever).</summary>
    public Tweener SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Own is { } s) { s.loops = count == 0 ? 1 : count; s.loopType = type; }
        return this;
    }

    /// <summary>Ties the tween to an object: it stops when that object is switched off or destroyed.</summary>
    public Tweener SetTarget(GameObject? go) { if (Own is { } s) s.target = go; return this; }
    /// <summary>Called once, when the last round ends (not when the tween is stopped without completing).</summary>
    public Tweener OnComplete(Action action) { if (Own is { } s) s.onComplete += action; return this; }
    /// <summary>Called after every step that changed the value.</summary>
    public Tweener OnUpdate(Action action) { if (Own is { } s) s.onUpdate += action; return this; }

    /// <summary>
    /// Path moves only: turn about z to face the direction of travel, plus an angle offset in degrees; with a look
    /// time each change of heading is turned through over that many seconds instead of at once.
    /// </summary>
    public Tweener OrientToPath(bool value = true, float angleOffset = 0f, float lookTime = 0f)
    {
        if (Own is { kind: TweenKind.Path } s)
        {
            s.path.orient = value;
            s.path.angleOffset = angleOffset;
            s.path.lookTime = MathF.Max(0f, lookTime);
        }
        return this;
    }

    /// <summary>Path moves only: straight lines between nodes, or a smooth curve through them.</summary>
    public Tweener SetPathType(PathType type)
    {
        if (Own is { kind: TweenKind.Path } s) s.path.type = type;
        return this;
    }

    public void Pause() { if (Own is { } s) s.paused = true; }
    public void Play() { if (Own is { } s) s.paused = false; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end value and reports completion.</summary>
    public void Kill(bool complete = false) => Own?.Kill(complete);
}
