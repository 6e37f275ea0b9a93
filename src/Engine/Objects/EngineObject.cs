namespace Nimbral.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null and reads as false,
/// so a stale static reference to an object of an ended scene tests as absent.
/// Note: the ?. and ?? operators bypass this test (the build refuses them on engine objects); write <c>if (x)</c>,
/// <c>x != null</c>, or put <c>.Live()</c> in front of ?. and ??.
/// </summary>
public abstract class EngineObject
{
    static int nextId;
    internal readonly int id = Interlocked.Increment(ref nextId);
    internal bool destroyed;
    internal bool destroyPending;

    public virtual string name { get; set; } = "";

    /// <summary>Whether this object still exists (not destroyed).</summary>
    public bool IsAlive => !destroyed;

    public int GetInstanceID() => id;

    public static implicit operator bool(EngineObject? o) => o is not null && !o.destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNull = a is null || a.destroyed;
        var bNull = b is null || b.destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);
    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && destroyed;
    public override int GetHashCode() => id;
    public override string ToString() => name;

    /// <summary>Destroys an object or component at the end of the frame (after <paramref name="delay"/> seconds of game time).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.destroyed) return;
        if (delay > 0f) { Runtime.Current.timedCalls.Schedule(null, () => Destroy(obj), delay, 0f, false); return; }
        Runtime.Current.MarkForDestroy(obj);
    }

    /// <summary>Destroys at once, without waiting for the end of the frame.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        Runtime.Current.DestroyNow(obj);
    }

    /// <summary>Keeps a root object (and its children) across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        go.transform.root.gameObject.MoveToPersistent();
    }

    /// <summary>Copies an object with everything under it: a template is built afresh, a live object copied as it stands.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => Templates.InstantiateCopy(original, null, null, null);
    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject => Templates.InstantiateCopy(original, null, null, parent);
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject => Templates.InstantiateCopy(original, position, rotation, null);
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : EngineObject => Templates.InstantiateCopy(original, position, rotation, parent);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component => Runtime.Current.FindObjectOfType<T>(includeInactive);
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : Component => Runtime.Current.FindObjectsOfType<T>(includeInactive);
}
