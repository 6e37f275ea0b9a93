namespace Nimbral.Engine;

/// <summary>
/// Named node paths (lists of points) that movers follow by name. Like templates they are scene content,
/// so the registry lives for the whole process; registering a name again replaces its points.
/// </summary>
public static class NodePaths
{
    static readonly Dictionary<string, Vector3[]> paths = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the path called <paramref name="name"/>; fewer than one point is refused.</summary>
    public static bool Register(string name, Vector3[] points)
    {
        if (string.IsNullOrEmpty(name) || points is null || points.Length == 0)
        {
            Debug.LogWarning($"Node path '{name}' has no points and was not registered.");
            return false;
        }
        lock (paths) paths[name] = (Vector3[])points.Clone();
        return true;
    }

    /// <summary>Whether a path of that name is registered.</summary>
    public static bool Has(string name) { lock (paths) return name is not null && paths.ContainsKey(name); }

    /// <summary>A copy of the path's points, or none when no path has that name.</summary>
    public static Vector3[]? Get(string name)
    {
        lock (paths) return name is not null && paths.TryGetValue(name, out var p) ? (Vector3[])p.Clone() : null;
    }

    /// <summary>The path's own points, not a copy: for the engine's movers, which only read them.</summary>
    internal static Vector3[]? Shared(string name)
    {
        lock (paths) return name is not null && paths.TryGetValue(name, out var p) ? p : null;
    }

    /// <summary>The registered names, in no fixed order.</summary>
    public static string[] Names { get { lock (paths) return paths.Keys.ToArray(); } }

    /// <summary>Forgets one path; true when it was there.</summary>
    public static bool Remove(string name) { lock (paths) return paths.Remove(name); }
}
