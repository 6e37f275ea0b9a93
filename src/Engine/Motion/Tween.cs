namespace Nimbral.Engine;

/// <summary>
/// Starts tweens on objects: position (world or local, one axis or all), scale, rotation, alpha, plain values
/// and moves along node paths. A tween stops when its object is switched off or destroyed.
/// </summary>
public static class Tween
{
    /// <summary>The easing a tween has unless told otherwise.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    static TweenSystem S => TweenSystem.Current;

    static Tweener Add(GameObject? go, float seconds, Action onStart, Action<float> apply) => S.Add(new Tweener(go, seconds, onStart, apply));

    // Exact at the end: a + (b - a) * 1 is not always b in floats.
    static float L(float a, float b, float t) => t == 1f ? b : t == 0f ? a : a + (b - a) * t;
    static Vector3 L(Vector3 a, Vector3 b, float t) => new(L(a.x, b.x, t), L(a.y, b.y, t), L(a.z, b.z, t));

    /// <summary>Moves the object's world position to <paramref name="to"/>.</summary>
    public static Tweener Move(GameObject go, Vector3 to, float seconds)
    {
        var tr = go.transform; var from = Vector3.zero;
        return Add(go, seconds, () => from = tr.position, e => tr.position = L(from, to, e));
    }

    /// <summary>Moves the object's local position to <paramref name="to"/>.</summary>
    public static Tweener MoveLocal(GameObject go, Vector3 to, float seconds)
    {
        var tr = go.transform; var from = Vector3.zero;
        return Add(go, seconds, () => from = tr.localPosition, e => tr.localPosition = L(from, to, e));
    }

    /// <summary>Moves one world axis (0 = x, 1 = y, 2 = z), leaving the others free for other movers.</summary>
    static Tweener MoveAxis(GameObject go, int axis, float to, float seconds, bool local)
    {
        var tr = go.transform; float from = 0f;
        return Add(go, seconds, () => from = Get(local ? tr.localPosition : tr.position, axis), e =>
        {
            var p = Set(local ? tr.localPosition : tr.position, axis, L(from, to, e));
            if (local) tr.localPosition = p; else tr.position = p;
        });
    }

    public static Tweener MoveX(GameObject go, float to, float seconds) => MoveAxis(go, 0, to, seconds, false);
    public static Tweener MoveY(GameObject go, float to, float seconds) => MoveAxis(go, 1, to, seconds, false);
    public static Tweener MoveZ(GameObject go, float to, float seconds) => MoveAxis(go, 2, to, seconds, false);
    public static Tweener MoveLocalX(GameObject go, float to, float seconds) => MoveAxis(go, 0, to, seconds, true);
    public static Tweener MoveLocalY(GameObject go, float to, float seconds) => MoveAxis(go, 1, to, seconds, true);
    public static Tweener MoveLocalZ(GameObject go, float to, float seconds) => MoveAxis(go, 2, to, seconds, true);

    /// <summary>Scales the object's local scale to <paramref name="to"/>.</summary>
    public static Tweener Scale(GameObject go, Vector3 to, float seconds)
    {
        var tr = go.transform; var from = Vector3.one;
        return Add(go, seconds, () => from = tr.localScale, e => tr.localScale = L(from, to, e));
    }

    public static Tweener Scale(GameObject go, float to, float seconds) => Scale(go, new Vector3(to, to, to), seconds);

    static Tweener ScaleAxis(GameObject go, int axis, float to, float seconds)
    {
        var tr = go.transform; float from = 1f;
        return Add(go, seconds, () => from = Get(tr.localScale, axis), e => tr.localScale = Set(tr.localScale, axis, L(from, to, e)));
    }

    public static Tweener ScaleX(GameObject go, float to, float seconds) => ScaleAxis(go, 0, to, seconds);
    public static Tweener ScaleY(GameObject go, float to, float seconds) => ScaleAxis(go, 1, to, seconds);
    public static Tweener ScaleZ(GameObject go, float to, float seconds) => ScaleAxis(go, 2, to, seconds);

    /// <summary>Turns the object's local Euler angles (degrees) to <paramref name="to"/>, number by number (720 is two turns).</summary>
    public static Tweener Rotate(GameObject go, Vector3 to, float seconds)
    {
        var tr = go.transform; var from = Vector3.zero;
        return Add(go, seconds, () => from = tr.localEulerAngles, e => tr.localEulerAngles = L(from, to, e));
    }

    /// <summary>Turns about z to <paramref name="degrees"/>, from the present angle read as 0..360.</summary>
    public static Tweener RotateZ(GameObject go, float degrees, float seconds)
    {
        var tr = go.transform; var from = Vector3.zero;
        return Add(go, seconds, () => from = tr.localEulerAngles, e => tr.localEulerAngles = new Vector3(from.x, from.y, L(from.z, degrees, e)));
    }

    /// <summary>Turns about z by <paramref name="degrees"/> more than the present angle (wheel spins).</summary>
    public static Tweener RotateZBy(GameObject go, float degrees, float seconds)
    {
        var tr = go.transform; var from = Vector3.zero;
        return Add(go, seconds, () => from = tr.localEulerAngles, e => tr.localEulerAngles = new Vector3(from.x, from.y, L(from.z, from.z + degrees, e)));
    }

    /// <summary>Fades the object's colour (its SpriteRenderer, TextMesh or other colour target) to alpha <paramref name="to"/>.</summary>
    public static Tweener Alpha(GameObject go, float to, float seconds)
    {
        var c = ColorAccess.Of(go);
        float from = 1f;
        return Add(go, seconds, () => from = c.Alpha, e => c.Alpha = L(from, to, e));
    }

    /// <summary>Tints the object's colour to <paramref name="to"/>.</summary>
    public static Tweener Color(GameObject go, Color to, float seconds)
    {
        var c = ColorAccess.Of(go);
        var from = Engine.Color.white;
        return Add(go, seconds, () => from = c.Get(), e => c.Set(new Color(L(from.r, to.r, e), L(from.g, to.g, e), L(from.b, to.b, e), L(from.a, to.a, e))));
    }

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onUpdate"/>.</summary>
    public static Tweener Value(float from, float to, float seconds, Action<float> onUpdate) =>
        Add(null, seconds, static () => { }, e => onUpdate(L(from, to, e)));

    /// <summary>Moves along the named node path; an unknown name is logged and the object stays where it is.</summary>
    public static Tweener Path(GameObject go, string pathName, float seconds)
    {
        var nodes = NodePaths.Shared(pathName);
        if (nodes is null)
        {
            Debug.LogWarning($"Node path '{pathName}' is not registered; '{go.name}' does not move.");
            return Add(go, seconds, static () => { }, static _ => { });
        }
        return Path(go, nodes, seconds, shared: true);
    }

    /// <summary>Moves through <paramref name="nodes"/> at one speed (by length along the path), ending on the last node.</summary>
    public static Tweener Path(GameObject go, Vector3[] nodes, float seconds) => Path(go, (Vector3[])nodes.Clone(), seconds, shared: false);

    // The lines of registered paths, built once for each (a wave sends hundreds of movers along a few dozen paths);
    // a path registered again is a new array, so its old lines go with the old array.
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Vector3[], PathPolyline?[]> sharedLines = new();

    /// <param name="shared">The nodes are a registered path's own points, never changed, so their line can be shared.</param>
    static Tweener Path(GameObject go, Vector3[] copy, float seconds, bool shared)
    {
        var tr = go.transform;
        var settings = new PathSettings();
        PathPolyline? line = null;
        var tween = Add(go, seconds, () =>
        {
            // From where the object is to the first node, when it is not already on it.
            bool onFirst = copy.Length > 0 && Vector3.Distance(tr.position, copy[0]) <= 1e-4f;
            if (onFirst && shared)
            {
                var lines = sharedLines.GetValue(copy, static _ => new PathPolyline?[2]);
                line = lines[(int)settings.type] ??= new PathPolyline(copy, settings.type);
                return;
            }
            var list = new List<Vector3>(copy.Length + 1);
            if (!onFirst) list.Add(tr.position);
            list.AddRange(copy);
            line = new PathPolyline(list, settings.type);
        }, e =>
        {
            var p = line!.At(e, out var dir);
            tr.position = p;
            if (settings.orient && dir.sqrMagnitude > 0f)
            {
                var wanted = MathF.Atan2(dir.y, dir.x) * Mathf.Rad2Deg + settings.angleOffset;
                tr.rotation = Quaternion.Euler(0f, 0f, settings.Face(tr.eulerAngles.z, wanted, Time.deltaTime));
            }
        });
        tween.path = settings;
        return tween.SetEase(Ease.Linear);
    }

    /// <summary>Whether any tween of the object is running (paused ones count).</summary>
    public static bool IsTweening(GameObject go) => S.IsTweening(go);
    public static void Pause(GameObject go) => S.ForEachOf(go, static t => t.Pause());
    public static void Resume(GameObject go) => S.ForEachOf(go, static t => t.Play());

    /// <summary>Stops the object's tweens; with <paramref name="complete"/> they jump to their end values first.</summary>
    public static void Stop(GameObject go, bool complete = false) =>
        S.ForEachOf(go, complete ? static t => t.Kill(true) : static t => t.Kill(false));

    /// <summary>Stops every tween of the run.</summary>
    public static void StopAll(bool complete = false)
    {
        foreach (var t in S.All.ToArray()) t.Kill(complete);
    }

    /// <summary>The number of running tweens.</summary>
    public static int Count => S.All.Count(t => t.IsActive);

    static float Get(Vector3 v, int axis) => axis == 0 ? v.x : axis == 1 ? v.y : v.z;

    static Vector3 Set(Vector3 v, int axis, float value)
    {
        if (axis == 0) v.x = value; else if (axis == 1) v.y = value; else v.z = value;
        return v;
    }
}
