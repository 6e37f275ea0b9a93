namespace Nimbral.Engine;

/// <summary>
/// Counts the bytes the frame's thread allocates in each behaviour callback, routine step, frame system and engine
/// pass, while a benchmark holds one open; each byte goes to the innermost place that made it. Bytes made while a
/// pool or buffer grows (<see cref="PoolGrowth"/>) are booked as growth, under the growing pool's place and every
/// place inside it; so is the Awake of an object a pool made, which runs when the object is first switched on and
/// finishes making it. Closed, a place pays one read of a static field.
/// </summary>
internal sealed class AllocationProbe
{
    static AllocationProbe? open;

    /// <summary>The bytes made inside growth scopes on this thread since it started, counted whether a probe is open or not.</summary>
    [ThreadStatic] static long grown;
    [ThreadStatic] static int growthDepth;
    [ThreadStatic] static long growthMark;

    readonly Dictionary<(Type who, string what, bool growth), long> bytes = new();
    (Type who, string what, bool growth) place = (typeof(Runtime), "frame", false);
    long mark;

    AllocationProbe() => mark = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Starts counting; the bytes from here on go to the places that make them.</summary>
    public static AllocationProbe Open() => open = new AllocationProbe();

    public void Close()
    {
        Switch(place);
        if (ReferenceEquals(open, this)) open = null;
    }

    /// <summary>The bytes this thread has made while pools grew; the difference over a frame is the frame's growth.</summary>
    public static long GrownBytes => grown;

    /// <summary>Whether a pool or buffer is growing on this thread now.</summary>
    public static bool Growing => growthDepth > 0;

    /// <summary>Each place with its bytes, most first ("Foe.OnTriggerEnter2D", "Foe.FieldTicks routine"), and whether a pool growing made them.</summary>
    public IEnumerable<(string place, long bytes, bool growth)> Places =>
        bytes.Where(static p => p.Value > 0).OrderByDescending(static p => p.Value)
            .Select(static p => (Name(p.Key.who, p.Key.what), p.Value, p.Key.growth));

    /// <summary>Bytes from here to the end of the scope go to <paramref name="who"/>'s <paramref name="what"/>.</summary>
    public static Scope Enter(Type who, string what)
    {
        var probe = open;
        return probe is null ? default : new Scope(probe, probe.Switch((who, what, growthDepth > 0)));
    }

    /// <summary>Bytes from here to the end of the scope are growth of <paramref name="who"/>'s <paramref name="what"/>.</summary>
    internal static Scope EnterGrowth(Type who, string what)
    {
        if (growthDepth++ == 0) growthMark = GC.GetAllocatedBytesForCurrentThread();
        var probe = open;
        return new Scope(probe, probe is null ? default : probe.Switch((who, what, true)), growth: true);
    }

    static void LeaveGrowth()
    {
        if (--growthDepth == 0) grown += GC.GetAllocatedBytesForCurrentThread() - growthMark;
    }

    (Type, string, bool) Switch((Type, string, bool) next)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (now != mark)
        {
            bytes.TryGetValue(place, out var sum);
            bytes[place] = sum + now - mark;
        }
        var left = place;
        place = next;
        mark = GC.GetAllocatedBytesForCurrentThread(); // the count's own growth is no one's
        if (growthDepth > 0) growthMark += mark - now; // nor is it the pool's
        return left;
    }

    /// <summary>A routine's compiler-made type ("&lt;FieldTicks&gt;d__12" inside Foe) reads as its method.</summary>
    static string Name(Type who, string what)
    {
        var name = who.Name;
        if (name.StartsWith('<') && who.DeclaringType is { } outer)
        {
            int end = name.IndexOf('>');
            return $"{outer.Name}.{name[1..end]} {what}";
        }
        return $"{name}.{what}";
    }

    public readonly struct Scope(AllocationProbe? probe, (Type, string, bool) left, bool growth = false) : IDisposable
    {
        public void Dispose()
        {
            probe?.Switch(left);
            if (growth) LeaveGrowth();
        }
    }
}

/// <summary>
/// Marks a pool or a buffer growing to a new high (a pool making an object because every one it has is in use, a
/// list or an array taking more room than it ever had): the bytes made inside are growth, which a benchmark counts
/// apart from the frame's other allocations. Steady play makes nothing else. The caller decides that it grows, so
/// a scope costs nothing on the usual path; an object made anew each time it is reused is never growth.
/// </summary>
public readonly struct PoolGrowth : IDisposable
{
    readonly AllocationProbe.Scope scope;
    readonly bool on;

    PoolGrowth(Type who, string what)
    {
        scope = AllocationProbe.EnterGrowth(who, what);
        on = true;
    }

    /// <summary>The bytes to the end of the scope are <paramref name="who"/>'s <paramref name="what"/> growing.</summary>
    public static PoolGrowth Of(Type who, string what) => new(who, what);

    /// <summary>As <see cref="Of"/> when <paramref name="grows"/>, else nothing.</summary>
    public static PoolGrowth When(bool grows, Type who, string what) => grows ? new(who, what) : default;

    /// <summary>Around one add to <paramref name="list"/>: growth when the list is full, as it then takes more room.</summary>
    public static PoolGrowth Adding<T>(List<T> list, Type who, string what) => When(list.Count == list.Capacity, who, what);

    public void Dispose()
    {
        if (on) scope.Dispose();
    }
}
