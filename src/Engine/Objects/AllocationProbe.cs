namespace Nimbral.Engine;

/// <summary>
/// Counts the bytes the frame's thread allocates in each behaviour callback, routine step, frame system and engine
/// pass, while a benchmark holds one open; each byte goes to the innermost place that made it. Closed, a place pays
/// one read of a static field.
/// </summary>
internal sealed class AllocationProbe
{
    static AllocationProbe? open;

    readonly Dictionary<(Type who, string what), long> bytes = new();
    (Type who, string what) place = (typeof(Runtime), "frame");
    long mark;

    AllocationProbe() => mark = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Starts counting; the bytes from here on go to the places that make them.</summary>
    public static AllocationProbe Open() => open = new AllocationProbe();

    public void Close()
    {
        Switch(place);
        if (ReferenceEquals(open, this)) open = null;
    }

    /// <summary>Each place with its bytes, most first ("Foe.OnTriggerEnter2D", "Foe.FieldTicks routine").</summary>
    public IEnumerable<(string place, long bytes)> Places =>
        bytes.Where(static p => p.Value > 0).OrderByDescending(static p => p.Value).Select(static p => (Name(p.Key.who, p.Key.what), p.Value));

    /// <summary>Bytes from here to the end of the scope go to <paramref name="who"/>'s <paramref name="what"/>.</summary>
    public static Scope Enter(Type who, string what)
    {
        var probe = open;
        return probe is null ? default : new Scope(probe, probe.Switch((who, what)));
    }

    (Type, string) Switch((Type, string) next)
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

    public readonly struct Scope(AllocationProbe? probe, (Type, string) left) : IDisposable
    {
        public void Dispose() => probe?.Switch(left);
    }
}
