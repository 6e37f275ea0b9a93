namespace Nimbral.Engine;

/// <summary>A part attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached");
    public Transform transform => gameObject.transform;
    public override string name { get => owner?.name ?? ""; set { if (owner is not null) owner.name = value; } }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    internal void Attach(GameObject go) => owner = go;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    /// <summary>Whether this component counts as switched on (always true for plain components).</summary>
    internal virtual bool IsEnabledFlag => true;

    /// <summary>Called when the component becomes live (object active in hierarchy and component enabled).</summary>
    internal virtual void EngineEnable() { }
    /// <summary>Called when the component stops being live.</summary>
    internal virtual void EngineDisable() { }
    /// <summary>Called once, at the first activation of the object (the place for Awake).</summary>
    internal virtual void EngineAwake() { }
    /// <summary>Called when the component is destroyed.</summary>
    internal virtual void EngineDestroy() { }
    /// <summary>Copies the settings an editor would keep that public fields do not hold (see <see cref="ObjectCopy"/>).</summary>
    internal virtual void CopyStateFrom(Component source, ObjectCopy copy) { }
    internal bool awoken;
    internal bool live;
}
