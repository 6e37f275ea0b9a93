/*
 * Runs a game world: it keeps a list of game objects and takes their components through waking,
 * enabling, starting, per-frame callbacks and destruction. New objects enter through Register and
 * wake when the outermost build scope closes; a component goes live through ActivateComponent and
 * MakeLive, which put behaviours in the callback lists and the start queue that Step works
 * through. Step fixes the order of a frame: starts, updates, routines, timed calls, fixed steps,
 * contacts, late updates, then queued destroys and scene loads. Callbacks can change the world
 * while it is being walked, so the loops rely on flags set before each callback, on index loops or
 * on copies.
 */
using System.Reflection;

namespace Nimbral.Engine;

/// <summary>A part of the engine that runs at fixed points of each frame (tweens, UI, shots, saving).</summary>
public interface IFrameSystem
{
    /// <summary>After the behaviours' Update.</summary>
    void OnUpdate() { }
    /// <summary>After LateUpdate, before end-of-frame work.</summary>
    void OnLateUpdate() { }
    /// <summary>At the very end of the frame, after destroys and scene loads.</summary>
    void OnEndOfFrame() { }
    /// <summary>When the application pauses or resumes.</summary>
    void OnPause(bool paused) { }
    /// <summary>Before the application quits, after the behaviours' quit callbacks.</summary>
    void OnQuit() { }
}

/// <summary>
/// The world of one game run: objects, behaviours, scenes, routines, time, physics and input.
/// A <see cref="GameHost"/> owns one; a new host starts a fresh world.
/// </summary>
internal sealed partial class Runtime
{
    static Runtime? current;
    /// <summary>
    /// Made on first use, so a world exists even when StartFresh was not called.
    /// </summary>
    public static Runtime Current => current ??= new Runtime();

    /// <summary>
    /// The previous world is only flagged as retired here, with no quit or destroy callbacks;
    /// holders of the old instance can check IsRetired.
    /// </summary>
    internal static Runtime StartFresh()
    {
        current?.Retire();
        current = new Runtime();
        return current;
    }

    public readonly TimeState time = new();
    public readonly SceneState scenes;
    public readonly RoutineScheduler routines;
    public readonly TimedCalls timedCalls;
    public readonly PhysicsWorld physics;
    public readonly InputState input = new();
    public readonly List<IFrameSystem> systems = new();
    public readonly Dictionary<Type, object> services = new();

    /// <summary>
    /// Kept in creation order until SetRootIndex moves an entry; templates are in it too, so walks
    /// that must not see them test isTemplate.
    /// </summary>
    internal readonly List<GameObject> objects = new();
    readonly CallbackList updates = new(0), fixedUpdates = new(1), lateUpdates = new(2);
    List<Behaviour> pendingStart = new();
    /// <summary>The list that takes new starts while <see cref="pendingStart"/>'s are run; the two swap.</summary>
    List<Behaviour> startsRunning = new();
    /// <summary>
    /// Objects marked during the frame, destroyed together by FlushDestroyQueue so that they stay
    /// usable until then.
    /// </summary>
    readonly List<EngineObject> destroyQueue = new();
    /// <summary>
    /// Objects waiting for the outermost build scope to close; inactive ones may be listed and are
    /// sorted out in EndBuildScope.
    /// </summary>
    readonly List<GameObject> pendingActivation = new();
    int buildDepth;
    internal int templateDepth;
    /// <summary>Counts changes of components and parents anywhere, so that look-ups up the tree can be kept.</summary>
    internal int structureVersion;
    bool retired;

    /// <summary>Raised when an object leaves the active hierarchy (deactivated or destroyed).</summary>
    public event Action<GameObject>? ObjectDeactivated;

    /// <summary>
    /// The parts receive this instance as an argument because the static field does not point to it
    /// until the constructor has returned.
    /// </summary>
    Runtime()
    {
        scenes = new SceneState(this);
        routines = new RoutineScheduler(this);
        timedCalls = new TimedCalls(this);
        physics = new PhysicsWorld(this);
    }

    void Retire() => retired = true;
    public bool IsRetired => retired;

    /// <summary>
    /// One instance per type argument: the key is T itself, not the class of the made object, so
    /// asking by another base type or interface makes a second one. The factory runs only when
    /// nothing is stored yet.
    /// </summary>
    public T Service<T>(Func<T> create) where T : class
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create();
        services[typeof(T)] = made;
        return made;
    }

    // ---- Building ----

    internal Scene? CreationScene() => scenes.buildingScene ?? scenes.activeScene;

    /// <summary>While a scope is open, new objects and components wait to wake until it closes.</summary>
    public BuildScopeHandle BuildScope()
    {
        buildDepth++;
        return new BuildScopeHandle(this);
    }

    /// <summary>
    /// Only the close that brings the depth to zero wakes anything. The depth is already zero while
    /// callbacks run, so an Awake that opens and closes its own scope re-enters here, walks the
    /// same list and clears it; the index loop tolerates that, and the awoken and live flags keep
    /// components from being woken twice.
    /// </summary>
    internal void EndBuildScope()
    {
        if (--buildDepth > 0) return;
        for (int i = 0; i < pendingActivation.Count; i++)
        {
            var go = pendingActivation[i];
            go.everActivated = true;
            if (!go.destroyed && go.activeInHierarchy) ActivateOwn(go);
        }
        pendingActivation.Clear();
    }

    /// <summary>
    /// Each handle must be disposed exactly once, as with a using statement, because every Dispose
    /// lowers the shared depth by one.
    /// </summary>
    internal readonly struct BuildScopeHandle(Runtime rt) : IDisposable
    {
        public void Dispose() => rt.EndBuildScope();
    }

    public bool IsBuilding => buildDepth > 0;

    long nextListOrder;

    internal void Register(GameObject go)
    {
        // Rises with every registration, so comparing listOrder gives the same order as positions
        // in the objects list.
        go.listOrder = nextListOrder++;
        objects.Add(go);
        if (buildDepth > 0 && !go.isTemplate) pendingActivation.Add(go);
    }

    internal void ComponentAdded(GameObject go, Component c)
    {
        if (go.isTemplate) return;
        // An object made before the scope opened is not queued yet, while one made inside it
        // already is; the Contains test covers both without a double entry.
        if (buildDepth > 0) { if (!pendingActivation.Contains(go)) pendingActivation.Add(go); return; }
        if (go.activeInHierarchy) ActivateComponent(c);
    }

    // ---- Activation ----

    internal void HierarchyActiveChanged(GameObject go, bool nowActive)
    {
        if (go.isTemplate) return;
        if (nowActive)
        {
            // The subtree is collected without looking at active flags, since they can still
            // change before the scope closes; EndBuildScope tests them then.
            if (buildDepth > 0) { CollectSubtree(go, pendingActivation); return; }
            ActivateSubtree(go);
        }
        else DeactivateSubtree(go);
    }

    static void CollectSubtree(GameObject go, List<GameObject> into)
    {
        if (!into.Contains(go)) into.Add(go);
        foreach (var c in go.transform.children) CollectSubtree(c.gameObject, into);
    }

    /// <summary>
    /// Parents wake before their children. The children are walked from a snapshot because
    /// callbacks may reparent or add some, and the first test catches a branch that a callback has
    /// switched off in the meantime.
    /// </summary>
    void ActivateSubtree(GameObject go)
    {
        if (!go.activeInHierarchy) return;
        ActivateOwn(go);
        using var children = new ChildSnapshot(go.transform);
        foreach (var c in children.Items)
            if (c.gameObject.activeSelf) ActivateSubtree(c.gameObject);
    }

    void ActivateOwn(GameObject go)
    {
        go.everActivated = true;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (!go.activeInHierarchy) return; // a callback switched it off again
            ActivateComponent(comps[i]);
        }
    }

    /// <summary>
    /// Awake happens once, even for a disabled behaviour, as long as its object is active; going
    /// live also needs the enabled flag.
    /// </summary>
    void ActivateComponent(Component c)
    {
        if (c.destroyed) return;
        if (!c.awoken)
        {
            // Set before the callback so that re-entry during Awake cannot wake the component
            // again.
            c.awoken = true;
            c.EngineAwake();
            if (c.destroyed || !c.gameObject.activeInHierarchy) return;
        }
        // Awake may already have made the component live: setting enabled there reaches
        // BehaviourEnabledChanged, which calls MakeLive because awoken is true.
        if (c.live || !c.IsEnabledFlag) return;
        MakeLive(c);
    }

    void MakeLive(Component c)
    {
        c.live = true;
        if (c is Behaviour b)
        {
            var cb = Behaviour.CallbacksOf(b.GetType());
            if (cb.update) updates.Add(b);
            if (cb.fixedUpdate) fixedUpdates.Add(b);
            if (cb.lateUpdate) lateUpdates.Add(b);
            // A behaviour gets a single Start in its life. The startQueued flag keeps one that is
            // switched off and on before its Start from entering the list twice.
            if (!b.started && !b.startQueued)
            {
                b.startQueued = true;
                using (PoolGrowth.Adding(pendingStart, typeof(Runtime), "start list")) pendingStart.Add(b);
            }
        }
        c.EngineEnable();
        if (c is Behaviour bb) bb.CallOnEnable();
    }

    /// <summary>
    /// The live flag drops before the callbacks, so a nested call for the same component returns at
    /// once. The order mirrors MakeLive: OnDisable runs before the engine's own disable step.
    /// </summary>
    void MakeDead(Component c)
    {
        if (!c.live) return;
        c.live = false;
        if (c is Behaviour b)
        {
            updates.Remove(b);
            fixedUpdates.Remove(b);
            lateUpdates.Remove(b);
            b.CallOnDisable();
        }
        c.EngineDisable();
    }

    /// <summary>
    /// The reverse of activation: children before parents, and components from last to first.
    /// Children with activeSelf off are skipped because they were not active in the hierarchy to
    /// begin with.
    /// </summary>
    void DeactivateSubtree(GameObject go)
    {
        using (var children = new ChildSnapshot(go.transform))
            foreach (var child in children.Items)
                if (child.gameObject.activeSelf) DeactivateSubtree(child.gameObject);
        var comps = go.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            var c = comps[i];
            MakeDead(c);
            // Routines are stopped here and not in MakeDead, so clearing only a behaviour's
            // enabled flag leaves them scheduled, while deactivating its object ends them. Timed
            // calls are cancelled only on destruction.
            if (c is Behaviour b) routines.StopAll(b);
        }
        ObjectDeactivated?.Invoke(go);
    }

    internal void BehaviourEnabledChanged(Behaviour b)
    {
        var go = b.gameObject;
        // Before Awake, or under an inactive object, only the flag changes; ActivateComponent
        // reads it when the object wakes.
        if (!b.awoken || !go.activeInHierarchy || go.isTemplate) return;
        if (b.enabled) MakeLive(b);
        else MakeDead(b);
    }

    // ---- Destroying ----

    internal void MarkForDestroy(EngineObject obj)
    {
        if (obj.destroyPending) return;
        // Returns before destroyPending is set, so a refused template is left unmarked.
        if (obj is GameObject g && g.isTemplate) { Debug.LogError("Destroying a template is not permitted: " + g.name); return; }
        obj.destroyPending = true;
        destroyQueue.Add(obj);
    }

    internal void DestroyNow(EngineObject obj)
    {
        // The queue can hold both a parent and its child; the child is gone with the parent's tree
        // when its own turn comes.
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go: DestroyGameObject(go); break;
            // An object cannot exist without its transform, so destroying the transform destroys
            // the whole object.
            case Transform t: DestroyGameObject(t.gameObject); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    void DestroyGameObject(GameObject go)
    {
        // The whole tree is deactivated while still intact, so every OnDisable in it runs before
        // the first OnDestroy.
        if (go.activeInHierarchy) DeactivateSubtree(go);
        DestroyTree(go);
        go.transform.DetachFromParentForDestroy();
    }

    void DestroyTree(GameObject go)
    {
        structureVersion++;
        using (var children = new ChildSnapshot(go.transform))
            foreach (var child in children.Items) DestroyTree(child.gameObject);
        var comps = go.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            var c = comps[i];
            FinishComponent(c);
        }
        // Set after the components have finished, so their OnDestroy still sees an object that is
        // not marked destroyed.
        go.destroyed = true;
        objects.Remove(go);
    }

    void DestroyComponent(Component c)
    {
        MakeDead(c);
        FinishComponent(c);
        c.gameObject.RemoveComponent(c);
    }

    void FinishComponent(Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            routines.StopAll(b);
            timedCalls.CancelAll(b);
            // A behaviour that never woke gets no OnDestroy, which keeps Awake and OnDestroy
            // paired.
            if (b.awoken) b.CallOnDestroy();
        }
        c.EngineDestroy();
        c.destroyed = true;
    }

    void FlushDestroyQueue()
    {
        // Count is read on each turn, so objects marked by an OnDestroy during the flush are
        // destroyed in the same flush.
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    // ---- Finding ----

    internal GameObject? Find(string name)
    {
        // A name with a slash is a path from a root: "/A/B/C" becomes root name "A" and child path
        // "B/C", while "/A" has no further slash and means the root itself. Roots sharing the name
        // are tried in turn until one leads to an active object.
        if (name.Contains('/'))
        {
            var path = name.TrimStart('/');
            var slash = path.IndexOf('/');
            var rootName = slash < 0 ? path : path[..slash];
            foreach (var go in objects)
            {
                if (go.isTemplate || go.transform.parent is not null || go.name != rootName) continue;
                var t = slash < 0 ? go.transform : go.transform.Find(path[(slash + 1)..]);
                if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
            }
            return null;
        }
        foreach (var go in objects) if (go.name == name && go.activeInHierarchy) return go;
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects) if (go.tag == tag && go.activeInHierarchy) return go;
        return null;
    }

    internal GameObject[] FindAllWithTag(string tag) => objects.Where(go => go.tag == tag && go.activeInHierarchy).ToArray();

    internal T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        foreach (var go in objects)
        {
            if (go.isTemplate || (!includeInactive && !go.activeInHierarchy)) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal T[] FindObjectsOfType<T>(bool includeInactive) where T : Component
    {
        var list = new List<T>();
        foreach (var go in objects)
        {
            if (go.isTemplate || (!includeInactive && !go.activeInHierarchy)) continue;
            list.AddRange(go.GetComponents<T>());
        }
        return list.ToArray();
    }

    internal LiveComponentsOf<T> LiveComponents<T>() where T : Component => new(objects);

    /// <summary>
    /// Counts only roots of the same scene, in list order, so children lying between them do not
    /// matter. Gives -1 when the object is not itself a root.
    /// </summary>
    internal int RootIndex(GameObject go)
    {
        int i = 0;
        foreach (var o in objects)
        {
            if (o.transform.parent is not null || o.sceneRef != go.sceneRef) continue;
            if (ReferenceEquals(o, go)) return i;
            i++;
        }
        return -1;
    }

    /// <summary>
    /// The index counts same-scene roots after the object has been taken out. With roots A, B, C
    /// and a child a1 listed as A, a1, B, C, moving C to 1 leaves A, a1, B; B is root 1, so C goes
    /// in front of it: A, a1, C, B. An index that matches no root puts the object at the end.
    /// </summary>
    internal void SetRootIndex(GameObject go, int index)
    {
        objects.Remove(go);
        int i = 0, at = objects.Count;
        for (int k = 0; k < objects.Count; k++)
        {
            var o = objects[k];
            if (o.transform.parent is not null || o.sceneRef != go.sceneRef) continue;
            if (i == index) { at = k; break; }
            i++;
        }
        objects.Insert(at, go);
        for (int k = 0; k < objects.Count; k++) objects[k].listOrder = k;
        // Numbering continues after the last position, so objects registered later still sort
        // behind the existing ones.
        nextListOrder = objects.Count;
        WorldDrawSource.Current.ObjectsReordered();
    }

    /// <summary>
    /// Calls at most one method per behaviour, looking from the most derived class upwards; walking
    /// class by class also finds private methods of base classes, which reflection on the derived
    /// type would not return. A null argument selects a method without parameters, any other a
    /// method with one.
    /// </summary>
    internal void SendMessage(GameObject go, string method, object? arg)
    {
        foreach (var c in go.Components.ToArray())
        {
            if (c is not Behaviour b) continue;
            for (var t = b.GetType(); t is not null && t != typeof(Behaviour); t = t.BaseType)
            {
                var flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
                var m = t.GetMethods(flags).FirstOrDefault(x => x.Name == method && x.GetParameters().Length == (arg is null ? 0 : 1));
                if (m is null) continue;
                try { m.Invoke(b, arg is null ? null : [arg]); }
                catch (TargetInvocationException e) { Debug.LogError($"{t.Name}.{method}: {e.InnerException}"); }
                break;
            }
        }
    }

    // ---- The frame ----

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    internal void Step(float unscaledDelta)
    {
        time.BeginFrame(unscaledDelta);
        input.BeginFrame();
        // Runs ahead of the updates because RunList skips behaviours whose Start has not run.
        RunStarts();
        RunList(updates, static b => b.CallUpdate());
        RunSystems(static s => s.OnUpdate(), nameof(IFrameSystem.OnUpdate));
        routines.Resume(RoutinePhase.Frame);
        using (AllocationProbe.Enter(typeof(TimedCalls), "Run")) timedCalls.Run();

        // Time left over from a frame carries to the next. With a fixed step of 0.02 and a delta
        // of 0.05, two steps run and 0.01 stays; the small tolerance keeps float rounding from
        // delaying a step that is due.
        time.fixedAccumulator += time.deltaTime;
        int steps = 0;
        while (time.fixedAccumulator >= time.fixedDeltaTime - 1e-6f && steps < TimeState.MAX_FIXED_STEPS)
        {
            time.fixedAccumulator -= time.fixedDeltaTime;
            time.inFixedStep = true;
            RunList(fixedUpdates, static b => b.CallFixedUpdate());
            using (AllocationProbe.Enter(typeof(PhysicsWorld), "Integrate")) physics.Integrate(time.fixedDeltaTime);
            time.inFixedStep = false;
            routines.Resume(RoutinePhase.Fixed);
            steps++;
        }
        // At the step limit the remaining time is dropped, so one slow frame does not make the
        // following ones run extra steps to catch up.
        if (steps == TimeState.MAX_FIXED_STEPS) time.fixedAccumulator = 0f;

        using (AllocationProbe.Enter(typeof(PhysicsWorld), "DetectContacts")) physics.DetectContacts(steps);
        RunList(lateUpdates, static b => b.CallLateUpdate());
        RunSystems(static s => s.OnLateUpdate(), nameof(IFrameSystem.OnLateUpdate));
        routines.Resume(RoutinePhase.EndOfFrame);
        using (AllocationProbe.Enter(typeof(Runtime), "destroys and scene loads"))
        {
            FlushDestroyQueue();
            scenes.ApplyPendingLoad();
            // Flushed again so that whatever was marked for destruction during the load is gone
            // before the end-of-frame systems run.
            FlushDestroyQueue();
        }
        RunSystems(static s => s.OnEndOfFrame(), nameof(IFrameSystem.OnEndOfFrame));
        input.EndFrame();
        time.EndFrame();
    }

    // Systems are only ever added; one that joins during a phase first runs in the next.
    void RunSystems(Action<IFrameSystem> phase, string name)
    {
        for (int i = 0, n = systems.Count; i < n; i++)
        {
            using var counted = AllocationProbe.Enter(systems[i].GetType(), name);
            phase(systems[i]);
        }
    }

    void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        var list = pendingStart;
        // The lists swap so that behaviours going live during a Start are queued in the other list
        // and not in the one being walked.
        pendingStart = startsRunning;
        startsRunning = list;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.destroyed || b.started) continue;
            if (!b.live) { b.startQueued = false; continue; } // queued again when it goes live
            b.started = true;
            b.CallStart();
        }
        // Must happen before the recursive call, which turns this same list into pendingStart
        // again.
        list.Clear();
        // Starts may have created objects whose Start is due before their first Update.
        if (pendingStart.Count > 0) RunStarts();
    }

    /// <summary>
    /// A behaviour added during the pass is reached by it, but called only if its Start has already
    /// run. The iterating count holds back compaction, and has to drop before Compact is called or
    /// the holes would stay.
    /// </summary>
    static void RunList(CallbackList list, Action<Behaviour> call)
    {
        list.iterating++;
        var items = list.items;
        for (int i = 0; i < items.Count; i++)
        {
            var b = items[i];
            if (b is null || !b.live || !b.started) continue;
            call(b);
        }
        list.iterating--;
        list.Compact();
    }

    internal void Pause(bool paused)
    {
        // Copied first, so the set of receivers is fixed before a callback can create, destroy or
        // disable anything.
        foreach (var b in LiveComponents<Behaviour>().ToArray()) b.CallPause(paused);
        foreach (var s in systems.ToArray()) s.OnPause(paused);
    }

    internal void Focus(bool focused)
    {
        foreach (var b in LiveComponents<Behaviour>().ToArray()) b.CallFocus(focused);
    }

    /// <summary>Quit callbacks run first, then every object ends.</summary>
    internal void Quit()
    {
        foreach (var go in objects.ToArray())
            foreach (var c in go.Components.ToArray())
                if (c is Behaviour b && b.awoken && !b.destroyed && go.activeInHierarchy) b.CallQuit();
        foreach (var s in systems.ToArray()) s.OnQuit();
        // Roots are enough, since DestroyNow takes their children with them.
        foreach (var go in objects.Where(o => o.transform.parent is null && !o.isTemplate).ToArray()) DestroyNow(go);
    }

    /// <summary>Behaviours in one per-frame callback list; removal leaves a hole filled in after the pass.</summary>
    sealed class CallbackList(int slot)
    {
        public readonly List<Behaviour?> items = new();
        /// <summary>
        /// Holds each behaviour's position in items, making removal a look-up instead of a search;
        /// Add, Remove and Compact must keep the two in step.
        /// </summary>
        readonly Dictionary<Behaviour, int> index = new(ReferenceEqualityComparer.Instance);
        public int iterating;
        bool holes;

        public void Add(Behaviour b)
        {
            if (index.ContainsKey(b)) return;
            using var grows = PoolGrowth.When(items.Count == items.Capacity || index.Count == index.Capacity, typeof(Runtime), "callback lists");
            index[b] = items.Count;
            items.Add(b);
        }

        public void Remove(Behaviour b)
        {
            if (!index.Remove(b, out var i)) return;
            // Nulling the slot leaves the other positions unchanged, so a pass in progress neither
            // skips nor repeats a neighbour.
            items[i] = null;
            holes = true;
            if (iterating == 0) Compact();
        }

        public void Compact()
        {
            if (!holes || iterating > 0) return;
            // Closes the holes in place and keeps the order: A, null, C, null, D becomes A, C, D
            // with w at 3, and the last two slots are cut off.
            int w = 0;
            for (int r = 0; r < items.Count; r++)
            {
                var b = items[r];
                if (b is null) continue;
                items[w] = b;
                index[b] = w;
                w++;
            }
            items.RemoveRange(w, items.Count - w);
            holes = false;
            _ = slot;
        }
    }
}
