using System.Globalization;

namespace Nimbral;

/// <summary>
/// The battle's named node paths and the start slots of its two path containers ("json" and "list"),
/// read from a small text file of our own: "path NAME x,y x,y ..." and "slot CONTAINER INDEX NAME" lines,
/// "#" starting a comment. A bad line is reported and skipped; the rest still loads.
/// </summary>
public sealed class NodePathTable
{
    /// <summary>Slots a path container holds.</summary>
    public const int SLOT_COUNT = 50;
    public const string SHIPPED = "Paths/NodePaths";

    static NodePathTable? shipped;

    readonly Dictionary<string, Vector3[]> paths = new(StringComparer.Ordinal);
    readonly Dictionary<string, string[]> slots = new(StringComparer.Ordinal);

    /// <summary>Every path by name.</summary>
    public IReadOnlyDictionary<string, Vector3[]> Paths => paths;

    /// <summary>The shipped table, read once per process and registered with the engine's node paths.</summary>
    public static NodePathTable Shipped
    {
        get
        {
            if (shipped is null)
            {
                shipped = Load(SHIPPED);
                shipped.RegisterAll();
            }
            return shipped;
        }
    }

    /// <summary>Reads a table resource; a missing one is reported and answers an empty table.</summary>
    public static NodePathTable Load(string resourcePath)
    {
        var asset = Resources.Load<TextAsset>(resourcePath);
        if (asset is null)
        {
            Debug.LogError($"Node paths \"{resourcePath}\" are missing; no path is known.");
            return new NodePathTable();
        }
        return Parse(asset.text, resourcePath);
    }

    /// <summary>Reads the text of a table; <paramref name="source"/> names it in reports.</summary>
    public static NodePathTable Parse(string text, string source = "node paths")
    {
        var table = new NodePathTable();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var error = table.ReadLine(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            if (error is not null) Debug.LogError($"{source} line {i + 1} skipped: {error}");
        }
        return table;
    }

    string? ReadLine(string[] words)
    {
        if (words[0] == "path" && words.Length >= 3)
        {
            var points = new Vector3[words.Length - 2];
            for (int k = 0; k < points.Length; k++)
            {
                var xy = words[k + 2].Split(',');
                if (xy.Length != 2 || !TryNumber(xy[0], out var x) || !TryNumber(xy[1], out var y))
                    return $"point \"{words[k + 2]}\" is not x,y";
                points[k] = new Vector3(x, y, 0f);
            }
            paths[words[1]] = points;
            return null;
        }
        if (words[0] == "slot" && words.Length == 4)
        {
            if (!int.TryParse(words[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) || index < 0 || index >= SLOT_COUNT)
                return $"slot \"{words[2]}\" is not 0 to {SLOT_COUNT - 1}";
            if (!slots.TryGetValue(words[1], out var owners)) slots[words[1]] = owners = new string[SLOT_COUNT];
            owners[index] = words[3];
            return null;
        }
        return "expected \"path NAME x,y ...\" or \"slot CONTAINER INDEX NAME\"";
    }

    static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>The path owning each slot of a container (null where a slot is empty); all empty for an unknown container.</summary>
    public string?[] SlotPaths(string container) =>
        slots.TryGetValue(container, out var owners) ? (string?[])owners.Clone() : new string?[SLOT_COUNT];

    /// <summary>The start point of each slot: the first node of its owner, the origin where a slot is empty.</summary>
    public Vector3[] StartPoints(string container)
    {
        var owners = SlotPaths(container);
        var points = new Vector3[SLOT_COUNT];
        for (int i = 0; i < SLOT_COUNT; i++)
            if (owners[i] is { } name && paths.TryGetValue(name, out var nodes)) points[i] = nodes[0];
        return points;
    }

    /// <summary>Hands every path to the engine's node-path registry.</summary>
    public void RegisterAll()
    {
        foreach (var (name, points) in paths) NodePaths.Register(name, points);
    }

    /// <summary>Forgets the shipped table so the next use reads it again.</summary>
    internal static void ResetShipped() => shipped = null;
}
