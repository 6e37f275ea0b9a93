namespace Nimbral;

/// <summary>The start points of the active path container's slots (first node of each slot's path).</summary>
public sealed partial class PathGroup : Behaviour
{
    public static PathGroup? instance;
    public List<GameObject> pathList = new();
    public List<Vector3> posPathList = new();
    /// <summary>The path each element of <see cref="pathList"/> carries, by slot.</summary>
    public List<string?> pathNames = new();

    protected override void Awake()
    {
        instance = this;
        posPathList = new List<Vector3>(new Vector3[NodePathTable.SLOT_COUNT]);
        for (int i = 0; i < pathList.Count && i < NodePathTable.SLOT_COUNT; i++)
        {
            var name = i < pathNames.Count ? pathNames[i] : null;
            var nodes = name is null ? null : NodePaths.Get(name);
            if (nodes is { Length: > 0 }) posPathList[i] = nodes[0];
        }
    }

    /// <summary>The start point of a slot; the origin beyond the table.</summary>
    public static Vector3 Slot(int index)
    {
        var g = instance;
        if (g == null || index < 0 || index >= g.posPathList.Count)
        {
            Debug.LogWarning($"Path slot {index} is not in the active path table.");
            return Vector3.zero;
        }
        return g.posPathList[index];
    }
}
