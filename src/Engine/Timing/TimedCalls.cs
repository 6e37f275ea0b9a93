using System.Reflection;

namespace Nimbral.Engine;

/// <summary>Calls after a delay of scaled time, once or repeating; cancelled by owner or by name.</summary>
internal sealed class TimedCalls(Runtime rt)
{
    // A struct each, and a call by name keeps its method rather than a closure: scheduling makes no object.
    struct Entry
    {
        public Behaviour? owner;
        public Action? action;
        public MethodInfo? method;
        public float due;
        public float rate;
        public bool repeat;
        public string? name;
        public bool cancelled;
    }

    readonly List<Entry> entries = new();

    public void Schedule(Behaviour? owner, Action action, float delay, float rate, bool repeat, string? name = null) =>
        Add(new Entry { owner = owner, action = action, due = Due(delay), rate = rate, repeat = repeat, name = name });

    /// <summary>Calls <paramref name="method"/> (no parameters) on <paramref name="owner"/>, under the method's name.</summary>
    public void Schedule(Behaviour owner, MethodInfo method, float delay, float rate, bool repeat) =>
        Add(new Entry { owner = owner, method = method, due = Due(delay), rate = rate, repeat = repeat, name = method.Name });

    float Due(float delay) => rt.time.time + MathF.Max(0f, delay);

    void Add(in Entry e)
    {
        using (PoolGrowth.Adding(entries, typeof(TimedCalls), "entries")) entries.Add(e);
    }

    public void CancelAll(Behaviour owner)
    {
        for (int i = 0; i < entries.Count; i++) if (ReferenceEquals(entries[i].owner, owner)) Cancel(i);
    }

    public void Cancel(Behaviour owner, string name)
    {
        for (int i = 0; i < entries.Count; i++) if (ReferenceEquals(entries[i].owner, owner) && entries[i].name == name) Cancel(i);
    }

    void Cancel(int i)
    {
        var e = entries[i];
        e.cancelled = true;
        entries[i] = e;
    }

    public bool IsPending(Behaviour owner, string? name)
    {
        foreach (var e in entries)
            if (!e.cancelled && ReferenceEquals(e.owner, owner) && (name is null || e.name == name)) return true;
        return false;
    }

    public void Run()
    {
        var now = rt.time.time;
        int n = entries.Count;
        for (int i = 0; i < n; i++)
        {
            var e = entries[i];
            if (e.cancelled) continue;
            // A call bound to an object ends with it; a call with no owner runs on.
            if (!ReferenceEquals(e.owner, null) && e.owner.destroyed) { Cancel(i); continue; }
            if (now < e.due) continue;
            if (e.repeat && e.rate > 0f) e.due += e.rate;
            else e.cancelled = true;
            entries[i] = e; // before the call, which may cancel it
            try
            {
                if (e.method is not null) e.method.Invoke(e.owner, null);
                else e.action!();
            }
            catch (Exception ex) { Debug.LogError($"Timed call '{e.name}' on '{e.owner.Live()?.name}' failed: {(ex.InnerException ?? ex)}"); }
        }
        entries.RemoveAll(static e => e.cancelled);
    }
}
