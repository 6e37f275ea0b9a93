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

    static TweenState Add(TweenKind kind, GameObject? go, float seconds) => S.Add(kind, go, seconds);

    /// <summary>Moves the object's world position to <paramref name="to"/>.</summary>
    public static Tweener Move(GameObject go, Vector3 to, float seconds) => new(Add(TweenKind.Move, go, seconds).Towards(to));

    /// <summary>Moves the object's local position to <paramref name="to"/>.</summary>
    public static Tweener MoveLocal(GameObject go, Vector3 to, float seconds) => new(Add(TweenKind.MoveLocal, go, seconds).Towards(to));

    /// <summary>Moves one world axis (0 = x, 1 = y, 2 = z), leaving the others free for other movers.</summary>
    static Tweener MoveAxis(GameObject go, int axis, float to, float seconds, bool local) =>
        new(Add(local ? TweenKind.MoveLocalAxis : TweenKind.MoveAxis, go, seconds).Towards(axis, to));

    public static Tweener MoveX(GameObject go, float to, float seconds) => MoveAxis(go, 0, to, seconds, false);
    public static Tweener MoveY(GameObject go, float to, float seconds) => MoveAxis(go, 1, to, seconds, false);
    public static Tweener MoveZ(GameObject go, float to, float seconds) => MoveAxis(go, 2, to, seconds, false);
    public static Tweener MoveLocalX(GameObject go, float to, float seconds) => MoveAxis(go, 0, to, seconds, true);
    public static Tweener MoveLocalY(GameObject go, float to, float seconds) => MoveAxis(go, 1, to, seconds, true);
    public static Tweener MoveLocalZ(GameObject go, float to, float seconds) => MoveAxis(go, 2, to, seconds, true);

    /// <summary>Scales the object's local scale to <paramref name="to"/>.</summary>
    public static Tweener Scale(GameObject go, Vector3 to, float seconds) => new(Add(TweenKind.Scale, go, seconds).Towards(to));

    public static Tweener Scale(GameObject go, float to, float seconds) => Scale(go, new Vector3(to, to, to), seconds);

    static Tweener ScaleAxis(GameObject go, int axis, float to, float seconds) => new(Add(TweenKind.ScaleAxis, go, seconds).Towards(axis, to));

    public static Tweener ScaleX(GameObject go, float to, float seconds) => ScaleAxis(go, 0, to, seconds);
    public static Tweener ScaleY(GameObject go, float to, float seconds) => ScaleAxis(go, 1, to, seconds);
    public static Tweener ScaleZ(GameObject go, float to, float seconds) => ScaleAxis(go, 2, to, seconds);

    /// <summary>Turns the object's local Euler angles (degrees) to <paramref name="to"/>, number by number (720 is two turns).</summary>
    public static Tweener Rotate(GameObject go, Vector3 to, float seconds) => new(Add(TweenKind.Rotate, go, seconds).Towards(to));

    /// <summary>Turns about z to <paramref name="degrees"/>, from the present angle read as 0..360.</summary>
    public static Tweener RotateZ(GameObject go, float degrees, float seconds) => new(Add(TweenKind.RotateZ, go, seconds).Towards(2, degrees));

    /// <summary>Turns about z by <paramref name="degrees"/> more than the present angle (wheel spins).</summary>
    public static Tweener RotateZBy(GameObject go, float degrees, float seconds) => new(Add(TweenKind.RotateZBy, go, seconds).Towards(2, degrees));

    /// <summary>Fades the object's colour (its SpriteRenderer, TextMesh or other colour target) to alpha <paramref name="to"/>.</summary>
    public static Tweener Alpha(GameObject go, float to, float seconds) => new(Add(TweenKind.Alpha, go, seconds).Towards(ColorAccess.Of(go), to));

    /// <summary>Tints the object's colour to <paramref name="to"/>.</summary>
    public static Tweener Color(GameObject go, Color to, float seconds) => new(Add(TweenKind.Tint, go, seconds).Towards(ColorAccess.Of(go), to));

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onUpdate"/>.</summary>
    public static Tweener Value(float from, float to, float seconds, Action<float> onUpdate) =>
        new(Add(TweenKind.Value, null, seconds).Values(from, to, onUpdate));

    /// <summary>Moves along the named node path; an unknown name is logged and the object stays where it is.</summary>
    public static Tweener Path(GameObject go, string pathName, float seconds)
    {
        var nodes = NodePaths.Shared(pathName);
        if (nodes is null)
        {
            Debug.LogWarning($"Node path '{pathName}' is not registered; '{go.name}' does not move.");
            return new(Add(TweenKind.Nothing, go, seconds));
        }
        return Path(go, nodes, seconds, shared: true);
    }

    /// <summary>Moves through <paramref name="nodes"/> at one speed (by length along the path), ending on the last node.</summary>
    public static Tweener Path(GameObject go, Vector3[] nodes, float seconds) => Path(go, (Vector3[])nodes.Clone(), seconds, shared: false);

    /// <param name="shared">The nodes are a registered path's own points, never changed, so their line can be shared.</param>
    static Tweener Path(GameObject go, Vector3[] copy, float seconds, bool shared) =>
        new Tweener(Add(TweenKind.Path, go, seconds).Along(copy, shared)).SetEase(Ease.Linear);

    /// <summary>Whether any tween of the object is running (paused ones count).</summary>
    public static bool IsTweening(GameObject go) => S.IsTweening(go);
    public static void Pause(GameObject go) => S.ForEachOf(go, static t => t.paused = true);
    public static void Resume(GameObject go) => S.ForEachOf(go, static t => t.paused = false);

    /// <summary>Stops the object's tweens; with <paramref name="complete"/> they jump to their end values first.</summary>
    public static void Stop(GameObject go, bool complete = false) =>
        S.ForEachOf(go, complete ? static t => t.Kill(true) : static t => t.Kill(false));

    /// <summary>Stops every tween of the run.</summary>
    public static void StopAll(bool complete = false) => S.StopAll(complete);

    /// <summary>The number of running tweens.</summary>
    public static int Count => S.ActiveCount;
}
