/*
 * Builds a switched-off object with one child per start slot of a path container, and gives its
 * PathGroup two lists kept in step, so index i finds both a child and its path name.
 */
namespace Nimbral;

/// <summary>The two path containers: one object per start slot, each carrying the slot's named node path.</summary>
internal static class StagePaths
{
    internal const string JSON = "json", LIST = "list";

    internal static GameObject Container(Scene scene, string name, string container)
    {
        var table = NodePathTable.Shipped;
        var owners = table.SlotPaths(container);
        // Empty slots after the last named one are dropped, while gaps before it keep their index:
        // A, null, B, null gives last = 2 and the children A, Slot1, B.
        int last = Array.FindLastIndex(owners, o => o is not null);
        var root = scene.Create(name);
        var objects = new List<GameObject>();
        var names = new List<string?>();
        for (int i = 0; i <= last; i++)
        {
            var slot = root.CreateChild(owners[i] ?? "Slot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            objects.Add(slot);
            names.Add(owners[i]);
        }
        if (last < 0) Debug.LogError($"The path container \"{container}\" has no slots; its waves start at the origin.");
        root.Add<PathGroup>(g => { g.pathList = objects; g.pathNames = names; });
        root.SetActive(false);
        return root;
    }
}
