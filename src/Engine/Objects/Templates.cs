namespace Nimbral.Engine;

/// <summary>
/// Named object templates ("prefabs"): a builder that fills a fresh root object. Instantiating builds a new copy,
/// with its fields as the builder sets them and none of the running state of another copy.
/// </summary>
public static class Templates
{
    internal sealed class Entry(string path, Action<GameObject> build)
    {
        public readonly string path = path;
        public readonly Action<GameObject> build = build;
        public GameObject? handle;
        public Runtime? handleOwner;
    }

    static readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    /// <summary>Registers a template under a path such as "Prefabs/Enemy".</summary>
    public static void Register(string path, Action<GameObject> build) => entries[Normalize(path)] = new Entry(Normalize(path), build);

    public static bool Has(string path) => entries.ContainsKey(Normalize(path));

    static string Normalize(string p) => p.Replace('\\', '/').Trim('/');

    /// <summary>The template's handle: an object outside every scene that never wakes; instantiate it to use it.</summary>
    public static GameObject? Get(string path)
    {
        if (!entries.TryGetValue(Normalize(path), out var e)) return null;
        var rt = Runtime.Current;
        if (e.handle is not null && e.handle.IsAlive && ReferenceEquals(e.handleOwner, rt)) return e.handle;
        rt.templateDepth++;
        GameObject handle;
        try
        {
            handle = new GameObject(LastPart(e.path), (Scene?)null) { template = e };
            try { e.build(handle); }
            catch (Exception ex) { Debug.LogError($"Template '{e.path}' failed to build: {ex}"); }
        }
        finally { rt.templateDepth--; }
        e.handle = handle;
        e.handleOwner = rt;
        return handle;
    }

    static string LastPart(string p) { var i = p.LastIndexOf('/'); return i < 0 ? p : p[(i + 1)..]; }

    internal static T InstantiateCopy<T>(T original, Vector3? position, Quaternion? rotation, Transform? parent) where T : EngineObject
    {
        var go = original as GameObject ?? (original as Component)?.gameObject;
        if (go is null) throw new ArgumentException("Only objects and components can be instantiated");
        GameObject copy;
        using var counted = AllocationProbe.Enter(typeof(EngineObject), "Instantiate"); // a pool growing, mostly
        // Placed before it wakes, so its Awake and OnEnable already see their parent and position.
        using (Runtime.Current.BuildScope())
        {
            copy = go.isTemplate && go.template is not null ? Build(go, go.template) : ObjectCopy.Of(go);
            if (parent is not null) copy.transform.SetParent(parent, false);
            if (position.HasValue) copy.transform.position = position.Value;
            if (rotation.HasValue) copy.transform.rotation = rotation.Value;
        }
        if (original is GameObject) return (T)(EngineObject)copy;
        var index = Array.IndexOf(go.GetComponents<Component>(), original);
        var comps = copy.GetComponents<Component>();
        return (T)(EngineObject)(index >= 0 && index < comps.Length ? comps[index] : copy.GetComponent(original.GetType())!);
    }

    // A template's handle is rebuilt by its builder, so that what the builder wires (listeners, closures) belongs to the copy.
    static GameObject Build(GameObject handle, Entry entry)
    {
        var copy = new GameObject(handle.name + "(Clone)", Runtime.Current.CreationScene());
        try { entry.build(copy); }
        catch (Exception ex) { Debug.LogError($"Template '{entry.path}' failed to build: {ex}"); }
        copy.template = entry;
        return copy;
    }
}
