namespace Nimbral;

/// <summary>
/// A component that exists once for the whole run: found among the loaded objects on first use, or made
/// (named "~" + the type) and kept across scene loads. Once destroyed, it is never made again.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour
{
#pragma warning disable IDE1006 // the singleton's long-standing field names
    static T? _instance;
    static readonly object _lock = new();
#pragma warning restore IDE1006
    static bool applicationIsQuitting;

    static Singleton() => SingletonResets.Add(() => { _instance = null; applicationIsQuitting = false; });

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Debug.LogWarning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                if (_instance == null)
                {
                    var found = FindObjectsOfType<T>();
                    _instance = found.Length > 0 ? found[0] : null;
                    if (found.Length > 1)
                    {
                        Debug.LogError("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
                        return _instance;
                    }
                    if (_instance == null)
                    {
                        var singleton = new GameObject("~" + typeof(T).Name);
                        _instance = singleton.AddComponent(typeof(T)) as T;
                        DontDestroyOnLoad(singleton);
                        Debug.Log("[Singleton] An instance of " + typeof(T).Name + " is needed in the scene, so '" + singleton.name + "' was created with DontDestroyOnLoad.");
                    }
                    else
                    {
                        Debug.Log("[Singleton] Using instance already created: " + _instance.gameObject.name);
                    }
                }
                return _instance;
            }
        }
    }

    protected override void OnDestroy() => applicationIsQuitting = true;
}

/// <summary>Each singleton type registers the reset of its statics here, so a new run starts afresh.</summary>
public static class SingletonResets
{
    static readonly List<Action> resets = new();

    internal static void Add(Action reset) { lock (resets) resets.Add(reset); }

    public static void ResetAll()
    {
        Action[] all;
        lock (resets) all = resets.ToArray();
        foreach (var r in all) r();
    }
}
