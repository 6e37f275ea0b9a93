namespace Nimbral.Engine;

/// <summary>An object of a scene: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    readonly List<Component> components = new();
    Transform transformRef;
    bool activeFlag = true;
    internal Scene? sceneRef;
    internal bool everActivated;
    internal bool isTemplate;
    internal Templates.Entry? template;
    /// <summary>Grows along the runtime's object list, so that the draw order of equals can be kept without walking it.</summary>
    internal long listOrder;

    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform => transformRef;
    public Scene scene => sceneRef ?? Runtime.Current.scenes.activeScene;
    public bool activeSelf => activeFlag;

    public bool activeInHierarchy
    {
        get
        {
            if (destroyed || isTemplate) return false;
            for (var t = transformRef; t is not null; t = t.parent) if (!t.gameObject.activeFlag) return false;
            return true;
        }
    }

    /// <summary>Creates an object in the scene being built or, outside a build, in the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, Runtime.Current.CreationScene()) { }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    internal GameObject(string name, Scene? scene)
    {
        this.name = name;
        transformRef = new Transform();
        transformRef.Attach(this);
        components.Add(transformRef);
        var rt = Runtime.Current;
        isTemplate = rt.templateDepth > 0;
        sceneRef = isTemplate ? null : scene;
        madeGrowing = AllocationProbe.Growing;
        rt.Register(this);
    }

    /// <summary>Made while a pool grew: its behaviours' Awake, run when it is first switched on, is that growth too.</summary>
    internal readonly bool madeGrowing;

    /// <summary>Swaps in a specialised transform (UI rectangles); only before children or components are added.</summary>
    internal void ReplaceTransform(Transform t)
    {
        if (transformRef.childCount > 0 || transformRef.parent is not null) throw new InvalidOperationException("Replace the transform before parenting");
        t.Attach(this);
        t.localPosition = transformRef.localPosition;
        t.localRotation = transformRef.localRotation;
        t.localScale = transformRef.localScale;
        components[0] = t;
        transformRef = t;
    }

    /// <summary>Sets the active flag of an object that has never been live (copies being assembled).</summary>
    internal void InitActiveFlag(bool value) => activeFlag = value;

    public void SetActive(bool value)
    {
        if (destroyed || activeFlag == value) return;
        var before = activeInHierarchy;
        activeFlag = value;
        var after = activeInHierarchy;
        if (before != after) Runtime.Current.HierarchyActiveChanged(this, after);
    }

    internal void ParentChanged(bool wasActive)
    {
        var now = activeInHierarchy;
        if (wasActive != now) Runtime.Current.HierarchyActiveChanged(this, now);
    }

    internal void AdoptScene(Scene? s)
    {
        sceneRef = s;
        foreach (var c in transformRef.children) c.gameObject.AdoptScene(s);
    }

    internal void MoveToPersistent()
    {
        transformRef.SetParent(null, true);
        AdoptScene(Runtime.Current.scenes.persistentScene);
    }

    internal int RootIndex() => Runtime.Current.RootIndex(this);
    internal void SetRootIndex(int index) => Runtime.Current.SetRootIndex(this, index);

    // The list itself, not a read-only view: the engine walks it in its hottest loops.
    internal List<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract) throw new ArgumentException("Not a component type: " + type);
        if (typeof(Transform).IsAssignableFrom(type))
        {
            // A specialised transform (a UI rectangle) replaces the plain one.
            if (!type.IsInstanceOfType(transformRef)) ReplaceTransform((Transform)Activator.CreateInstance(type, true)!);
            return transformRef;
        }
        var c = (Component)Activator.CreateInstance(type, true)!;
        c.Attach(this);
        components.Add(c);
        hearing = Hearing.Unknown;
        Runtime.Current.structureVersion++;
        Runtime.Current.ComponentAdded(this, c);
        return c;
    }

    /// <summary>Adds a component and sets its fields (as an editor would) before it wakes.</summary>
    public T Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        using (Runtime.Current.BuildScope())
        {
            var c = AddComponent<T>();
            configure?.Invoke(c);
            return c;
        }
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        hearing = Hearing.Unknown;
        Runtime.Current.structureVersion++;
    }

    enum Hearing : byte { Unknown, Deaf, Hears }
    Hearing hearing;

    /// <summary>
    /// Whether a behaviour here (switched on or off) has a contact callback. Contacts between two objects that
    /// hear none are not reported at all: volleys of overlapping shots would otherwise make most of a battle's pairs.
    /// </summary>
    internal bool HearsContacts
    {
        get
        {
            if (hearing == Hearing.Unknown)
            {
                hearing = Hearing.Deaf;
                foreach (var c in components)
                    if (c is Behaviour b && BehaviourCallbacks.For(b.GetType()).contacts) { hearing = Hearing.Hears; break; }
            }
            return hearing == Hearing.Hears;
        }
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components) if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transformRef.children)
        {
            var r = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (r is not null) return r;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components) if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in transformRef.children) child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transformRef; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>Creates a child object (scene and template builders use it).</summary>
    public GameObject CreateChild(string childName)
    {
        using (Runtime.Current.BuildScope())
        {
            var go = new GameObject(childName, sceneRef);
            go.transform.SetParent(transformRef, false);
            return go;
        }
    }

    /// <summary>Calls a method by name on every behaviour of this object (no receiver is fine).</summary>
    public void SendMessage(string method, object? arg = null) => Runtime.Current.SendMessage(this, method, arg);

    /// <summary>The first active object with this name, or a path of names from a root.</summary>
    public static GameObject? Find(string name) => Runtime.Current.Find(name);
    public static GameObject? FindWithTag(string tag) => Runtime.Current.FindWithTag(tag);
    public static GameObject? FindGameObjectWithTag(string tag) => Runtime.Current.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.FindAllWithTag(tag);
}
