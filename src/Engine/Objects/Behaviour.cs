using System.Collections.Concurrent;
using System.Collections;
using System.Reflection;

namespace Nimbral.Engine;

/// <summary>
/// Game code: a component with engine callbacks. Override only what you need; the engine calls
/// Update, FixedUpdate and LateUpdate only on types that override them.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledFlag = true;
    internal bool started;
    internal bool startQueued;

    /// <summary>Whether the behaviour runs (its object must also be active).</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value || destroyed) return;
            enabledFlag = value;
            Runtime.Current.BehaviourEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => live;
    internal override bool IsEnabledFlag => enabledFlag;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    protected virtual void OnTriggerStay2D(Collider2D other) { }
    protected virtual void OnTriggerExit2D(Collider2D other) { }
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected virtual void OnCollisionStay2D(Collision2D collision) { }
    protected virtual void OnCollisionExit2D(Collision2D collision) { }
    protected virtual void OnApplicationPause(bool pause) { }
    protected virtual void OnApplicationFocus(bool focus) { }
    protected virtual void OnApplicationQuit() { }

    internal void CallAwake()
    {
        using var grows = PoolGrowth.When(gameObject.madeGrowing, GetType(), nameof(Awake));
        Guard(static b => b.Awake(), nameof(Awake));
    }
    internal void CallOnEnable() => Guard(static b => b.OnEnable(), nameof(OnEnable));
    internal void CallStart() => Guard(static b => b.Start(), nameof(Start));
    internal void CallUpdate() => Guard(static b => b.Update(), nameof(Update));
    internal void CallFixedUpdate() => Guard(static b => b.FixedUpdate(), nameof(FixedUpdate));
    internal void CallLateUpdate() => Guard(static b => b.LateUpdate(), nameof(LateUpdate));
    internal void CallOnDisable() => Guard(static b => b.OnDisable(), nameof(OnDisable));
    internal void CallOnDestroy() => Guard(static b => b.OnDestroy(), nameof(OnDestroy));
    internal void CallTriggerEnter(Collider2D c) => Guard(static (b, c) => b.OnTriggerEnter2D(c), c, nameof(OnTriggerEnter2D));
    internal void CallTriggerStay(Collider2D c) => Guard(static (b, c) => b.OnTriggerStay2D(c), c, nameof(OnTriggerStay2D));
    internal void CallTriggerExit(Collider2D c) => Guard(static (b, c) => b.OnTriggerExit2D(c), c, nameof(OnTriggerExit2D));
    internal void CallCollisionEnter(Collision2D c) => Guard(static (b, c) => b.OnCollisionEnter2D(c), c, nameof(OnCollisionEnter2D));
    internal void CallCollisionStay(Collision2D c) => Guard(static (b, c) => b.OnCollisionStay2D(c), c, nameof(OnCollisionStay2D));
    internal void CallCollisionExit(Collision2D c) => Guard(static (b, c) => b.OnCollisionExit2D(c), c, nameof(OnCollisionExit2D));
    internal void CallPause(bool p) => Guard(static (b, p) => b.OnApplicationPause(p), p, nameof(OnApplicationPause));
    internal void CallFocus(bool f) => Guard(static (b, f) => b.OnApplicationFocus(f), f, nameof(OnApplicationFocus));
    internal void CallQuit() => Guard(static b => b.OnApplicationQuit(), nameof(OnApplicationQuit));

    // Static callbacks are made once: a method group here would allocate a delegate at every call.
    void Guard(Action<Behaviour> call, string what)
    {
        using var counted = AllocationProbe.Enter(GetType(), what);
        try { call(this); }
        catch (Exception e) { Report(e, what); }
    }

    void Guard<T>(Action<Behaviour, T> call, T arg, string what)
    {
        using var counted = AllocationProbe.Enter(GetType(), what);
        try { call(this, arg); }
        catch (Exception e) { Report(e, what); }
    }

    // A failing callback is logged and the frame goes on, as an engine does.
    void Report(Exception e, string what) => Debug.LogError($"{GetType().Name}.{what} on '{name}': {e}");

    internal override void EngineAwake() => CallAwake();

    // ---- Routines ----

    /// <summary>Starts a routine; its first step runs at once. It dies when the object deactivates.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.routines.Start(this, routine);

    /// <summary>
    /// Runs <paramref name="step"/> once after <paramref name="seconds"/>, as a routine that waits and then acts would
    /// (it dies when the object is switched off); a static lambda makes nothing per call.
    /// </summary>
    public void After(float seconds, Action<Behaviour> step) => Runtime.Current.routines.After(this, seconds, step);

    /// <summary>As <see cref="After(float, Action{Behaviour})"/> after the wait's seconds; with no wait, at the next frame, as a routine yielding nothing resumes.</summary>
    public void After(WaitForSeconds? wait, Action<Behaviour> step) => After(wait is null ? 0f : wait.seconds, step);

    /// <summary>Starts a routine by method name (a method returning IEnumerator with no parameters).</summary>
    public Coroutine? StartCoroutine(string methodName)
    {
        var m = FindMethod(methodName);
        if (m is null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType)) { Debug.LogError($"Coroutine '{methodName}' not found on {GetType().Name}"); return null; }
        return StartCoroutine((IEnumerator)m.Invoke(this, null)!);
    }

    public void StopCoroutine(Coroutine? routine) { if (routine is not null) Runtime.Current.routines.Stop(routine); }
    public void StopCoroutine(IEnumerator? routine) { if (routine is not null) Runtime.Current.routines.Stop(this, routine); }
    public void StopAllCoroutines() => Runtime.Current.routines.StopAll(this);

    // ---- Timed calls by method name ----

    public void Invoke(string methodName, float time) => ScheduleByName(methodName, time, 0f, false);
    public void InvokeRepeating(string methodName, float time, float repeatRate) => ScheduleByName(methodName, time, repeatRate, true);
    public void CancelInvoke() => Runtime.Current.timedCalls.CancelAll(this);
    public void CancelInvoke(string methodName) => Runtime.Current.timedCalls.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => Runtime.Current.timedCalls.IsPending(this, methodName);
    public bool IsInvoking() => Runtime.Current.timedCalls.IsPending(this, null);

    void ScheduleByName(string methodName, float delay, float rate, bool repeat)
    {
        var m = FindMethod(methodName);
        if (m is null) { Debug.LogError($"Trying to Invoke method: {GetType().Name}.{methodName} couldn't be called."); return; }
        Runtime.Current.timedCalls.Schedule(this, m, delay, rate, repeat);
    }

    // Looked up once per type and name: a rock that hides itself by name each time it shows asks often.
    static readonly ConcurrentDictionary<(Type type, string name), MethodInfo?> methods = new();

    internal MethodInfo? FindMethod(string methodName) => methods.GetOrAdd((GetType(), methodName), static k => Search(k.type, k.name));

    static MethodInfo? Search(Type type, string methodName)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            if (m is not null) return m;
        }
        return null;
    }

    // ---- Override detection, cached per type ----

    internal static BehaviourCallbacks CallbacksOf(Type t) => BehaviourCallbacks.For(t);
}

/// <summary>Which per-frame callbacks a behaviour type overrides.</summary>
internal sealed class BehaviourCallbacks
{
    // Read without a lock: every object switched on asks, and pooled objects are switched on all the time.
    static readonly ConcurrentDictionary<Type, BehaviourCallbacks> cache = new();
    public bool update, fixedUpdate, lateUpdate;
    /// <summary>Whether it hears any contact (trigger or collision enter, stay or exit).</summary>
    public bool contacts;

    public static BehaviourCallbacks For(Type t) => cache.GetOrAdd(t, static t => new BehaviourCallbacks
    {
        update = Overrides(t, "Update"),
        fixedUpdate = Overrides(t, "FixedUpdate"),
        lateUpdate = Overrides(t, "LateUpdate"),
        contacts = Overrides(t, "OnTriggerEnter2D", typeof(Collider2D)) || Overrides(t, "OnTriggerStay2D", typeof(Collider2D))
            || Overrides(t, "OnTriggerExit2D", typeof(Collider2D)) || Overrides(t, "OnCollisionEnter2D", typeof(Collision2D))
            || Overrides(t, "OnCollisionStay2D", typeof(Collision2D)) || Overrides(t, "OnCollisionExit2D", typeof(Collision2D)),
    });

    static bool Overrides(Type t, string name, params Type[] parameters)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, null, parameters, null);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
