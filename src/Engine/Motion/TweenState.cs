namespace Nimbral.Engine;

/// <summary>What a tween drives; each kind keeps its values in the state's own fields, so starting one makes nothing.</summary>
internal enum TweenKind : byte
{
    Nothing, Value, Move, MoveLocal, MoveAxis, MoveLocalAxis, Scale, ScaleAxis, Rotate, RotateZ, RotateZBy, Alpha, Tint, Path,
}

/// <summary>
/// The state of one tween, reused by the tween system once the tween is over (see <see cref="Tweener"/> for how kept
/// handles stay harmless).
/// </summary>
internal sealed class TweenState
{
    /// <summary>Changes each time the state is handed to a new tween; handles compare it with their own.</summary>
    internal int stamp;

    internal TweenKind kind;
    internal GameObject? target;
    internal float duration;
    internal float delayLeft;
    internal float elapsed;
    internal Ease ease;
    internal bool unscaled;
    internal bool paused;
    internal bool started;
    internal bool finished;
    internal int loops;
    internal int loopsDone;
    internal LoopType loopType;
    internal Action? onComplete;
    internal Action? onUpdate;

    // What the kind drives, and its start and end values (the start is read when the tween starts).
    Transform? tr;
    Vector3 from, to;
    float fromValue, toValue;
    int axis;
    Color fromColor, toColor;
    ColorAccess color;
    Action<float>? onValue;

    // Path moves: the nodes, whether they are a registered path's own (never changed), and the line followed.
    internal PathSettings path;
    Vector3[]? nodes;
    bool sharedNodes;
    PathPolyline? line;
    PathPolyline? ownLine;

    /// <summary>Makes this a fresh tween of <paramref name="what"/>, as if newly made.</summary>
    internal TweenState Begin(TweenKind what, GameObject? go, float seconds)
    {
        kind = what;
        target = go;
        tr = ReferenceEquals(go, null) ? null : go.transform;
        duration = float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;
        delayLeft = elapsed = 0f;
        ease = Tween.DefaultEase;
        unscaled = paused = started = finished = false;
        loops = 1;
        loopsDone = 0;
        loopType = LoopType.Restart;
        path = default;
        return this;
    }

    internal TweenState Towards(Vector3 end) { to = end; return this; }

    internal TweenState Towards(int onAxis, float end) { axis = onAxis; toValue = end; return this; }

    internal TweenState Towards(ColorAccess of, float alpha) { color = of; toValue = alpha; return this; }

    internal TweenState Towards(ColorAccess of, Color tint) { color = of; toColor = tint; return this; }

    internal TweenState Values(float start, float end, Action<float> update)
    {
        fromValue = start;
        toValue = end;
        onValue = update;
        return this;
    }

    internal TweenState Along(Vector3[] points, bool shared)
    {
        nodes = points;
        sharedNodes = shared;
        return this;
    }

    /// <summary>Lets go of everything the tween pointed at and stamps the state anew, so old handles no longer reach it.</summary>
    internal void Retire()
    {
        stamp++;
        target = null;
        tr = null;
        onComplete = onUpdate = null;
        onValue = null;
        color = default;
        nodes = null;
        line = null;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end value and reports completion.</summary>
    internal void Kill(bool complete = false)
    {
        if (finished) return;
        if (complete)
        {
            EnsureStarted();
            Apply(EndProgress());
            Finish();
        }
        else finished = true;
    }

    void EnsureStarted()
    {
        if (started) return;
        started = true;
        ReadStart();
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
        Apply(backward ? 1f - eased : eased);
        onUpdate?.Invoke();
        if (last) { Finish(); return false; }
        return true;
    }

    // Exact at the end: a + (b - a) * 1 is not always b in floats.
    static float L(float a, float b, float t) => t == 1f ? b : t == 0f ? a : a + (b - a) * t;
    static Vector3 L(Vector3 a, Vector3 b, float t) => new(L(a.x, b.x, t), L(a.y, b.y, t), L(a.z, b.z, t));

    static float Get(Vector3 v, int axis) => axis == 0 ? v.x : axis == 1 ? v.y : v.z;

    static Vector3 Set(Vector3 v, int axis, float value)
    {
        if (axis == 0) v.x = value; else if (axis == 1) v.y = value; else v.z = value;
        return v;
    }

    /// <summary>Reads the start value, when the delay is over.</summary>
    void ReadStart()
    {
        switch (kind)
        {
            case TweenKind.Move: from = tr!.position; break;
            case TweenKind.MoveLocal: from = tr!.localPosition; break;
            case TweenKind.MoveAxis: fromValue = Get(tr!.position, axis); break;
            case TweenKind.MoveLocalAxis: fromValue = Get(tr!.localPosition, axis); break;
            case TweenKind.Scale: from = tr!.localScale; break;
            case TweenKind.ScaleAxis: fromValue = Get(tr!.localScale, axis); break;
            case TweenKind.Rotate or TweenKind.RotateZ or TweenKind.RotateZBy: from = tr!.localEulerAngles; break;
            case TweenKind.Alpha: fromValue = color.Alpha; break;
            case TweenKind.Tint: fromColor = color.Get(); break;
            case TweenKind.Path: StartPath(); break;
        }
    }

    /// <summary>Sets the value at eased progress <paramref name="e"/> (0 start, 1 end).</summary>
    void Apply(float e)
    {
        switch (kind)
        {
            case TweenKind.Value: onValue!(L(fromValue, toValue, e)); break;
            case TweenKind.Move: tr!.position = L(from, to, e); break;
            case TweenKind.MoveLocal: tr!.localPosition = L(from, to, e); break;
            case TweenKind.MoveAxis: tr!.position = Set(tr.position, axis, L(fromValue, toValue, e)); break;
            case TweenKind.MoveLocalAxis: tr!.localPosition = Set(tr.localPosition, axis, L(fromValue, toValue, e)); break;
            case TweenKind.Scale: tr!.localScale = L(from, to, e); break;
            case TweenKind.ScaleAxis: tr!.localScale = Set(tr.localScale, axis, L(fromValue, toValue, e)); break;
            case TweenKind.Rotate: tr!.localEulerAngles = L(from, to, e); break;
            case TweenKind.RotateZ: tr!.localEulerAngles = new Vector3(from.x, from.y, L(from.z, toValue, e)); break;
            case TweenKind.RotateZBy: tr!.localEulerAngles = new Vector3(from.x, from.y, L(from.z, from.z + toValue, e)); break;
            case TweenKind.Alpha: color.Alpha = L(fromValue, toValue, e); break;
            case TweenKind.Tint:
                color.Set(new Color(L(fromColor.r, toColor.r, e), L(fromColor.g, toColor.g, e), L(fromColor.b, toColor.b, e), L(fromColor.a, toColor.a, e)));
                break;
            case TweenKind.Path: ApplyPath(e); break;
        }
    }

    // The lines of registered paths, built once for each (a wave sends hundreds of movers along a few dozen paths);
    // a path registered again is a new array, so its old lines go with the old array.
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Vector3[], PathPolyline?[]> sharedLines = new();

    void StartPath()
    {
        var copy = nodes!;
        // From where the object is to the first node, when it is not already on it.
        bool onFirst = copy.Length > 0 && Vector3.Distance(tr!.position, copy[0]) <= 1e-4f;
        if (onFirst && sharedNodes)
        {
            line = SharedLine(copy, path.type);
            return;
        }
        if (ownLine is null)
        {
            using var grows = PoolGrowth.Of(typeof(TweenSystem), "path lines");
            ownLine = new PathPolyline();
        }
        line = ownLine;
        line.Build(new PathNodes(onFirst ? null : tr!.position, copy), path.type);
    }

    static PathPolyline SharedLine(Vector3[] nodes, PathType type)
    {
        if (sharedLines.TryGetValue(nodes, out var lines) && lines[(int)type] is { } known) return known;
        // A path's first mover of each kind lays out its line for all the later ones.
        using var grows = PoolGrowth.Of(typeof(TweenSystem), "path lines");
        lines = sharedLines.GetValue(nodes, static _ => new PathPolyline?[2]);
        return lines[(int)type] ??= new PathPolyline(nodes, type);
    }

    void ApplyPath(float e)
    {
        var p = line!.At(e, out var dir);
        tr!.position = p;
        if (path.orient && dir.sqrMagnitude > 0f)
        {
            var wanted = MathF.Atan2(dir.y, dir.x) * Mathf.Rad2Deg + path.angleOffset;
            tr.rotation = Quaternion.Euler(0f, 0f, path.Face(tr.eulerAngles.z, wanted, Time.deltaTime));
        }
    }
}
