namespace Nimbral.Engine;

/// <summary>Calls after a delay of scaled time, once or repeating; cancelled by owner or by name.</summary>
internal sealed class TimedCalls(Runtime rt)
{
    sealed class Entry
    {
        public Behaviour? owner;
        public Action action = null!;
        public float due;
        public float rate;
        public bool repeat;
        public string? name;
        public bool cancelled;
    }

    readonly List<Entry> entries = new();

    public void Schedule(Behaviour? owner, Action action, float delay, float rate, bool repeat, string? name = null)
    {
        entries.Add(new Entry { owner = owner, action = action, due = rt.time.time + MathF.Max(0f, delay), rate = rate, repeat = repeat, name = name });
    }

    public void CancelAll(Behaviour owner)
    {
        foreach (var e in entries) if (ReferenceEquals(e.owner, owner)) e.cancelled = true;
    }

    public void Cancel(Behaviour owner, string name)
    {
        foreach (var e in entries) if (ReferenceEquals(e.owner, owner) && e.name == name) e.cancelled = true;
    }

    public bool IsPending(Behaviour owner, string? name) =>
        entries.Any(e => !e.cancelled && ReferenceEquals(e.owner, owner) && (name is null || e.name == name));

    public void Run()
    {
        var now = rt.time.time;
        int n = entries.Count;
        for (int i = 0; i < n; i++)
        {
            var e = entries[i];
            if (e.cancelled) continue;
            // A call bound to an object ends with it; a call with no owner runs on.
            if (!ReferenceEquals(e.owner, null) && e.owner.destroyed) { e.cancelled = true; continue; }
            if (now < e.due) continue;
            if (e.repeat && e.rate > 0f) e.due += e.rate;
            else e.cancelled = true;
            try { e.action(); }
            catch (Exception ex) { Debug.LogError($"Timed call '{e.name}' on '{e.owner.Live()?.name}' failed: {(ex.InnerException ?? ex)}"); }
        }
        entries.RemoveAll(e => e.cancelled);
    }
}
