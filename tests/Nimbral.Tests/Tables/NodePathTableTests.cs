/*
 * Feeds small texts to NodePathTable.Parse and checks the three things a table offers: its paths,
 * its start points per slot and its registration with NodePaths. The same TEXT serves the parsing
 * and the slot tests, so changing a line there shifts the expected values in both.
 */
namespace Nimbral.Tests.Tables;

public class NodePathTableTests
{
    const string TEXT = """
        # two paths sharing a start, one broken line
        path A 0,6 1,2
        path B 0,6 -1,2.5
        path C 1,x
        slot list 3 A
        slot list 60 B
        shape list 1 B
        """;

    [Fact]
    public void Bad_lines_are_reported_and_skipped_and_the_rest_loads()
    {
        using var log = new LogProbe();
        var table = NodePathTable.Parse(TEXT, "fixture");
        Assert.Equal(new[] { "A", "B" }, table.Paths.Keys.Order());
        Assert.Equal(new Vector3(-1f, 2.5f, 0f), table.Paths["B"][1]);
        // The three errors are the unreadable number in path C, slot 60 and the unknown word
        // "shape"; the # line counts as none.
        Assert.Equal(3, log.Errors.Count);
        Assert.All(log.Errors, e => Assert.StartsWith("fixture line ", e));
    }

    [Fact]
    public void Slots_start_at_the_first_node_of_their_owner_and_empty_slots_at_the_origin()
    {
        using var log = new LogProbe();
        var table = NodePathTable.Parse(TEXT);
        var starts = table.StartPoints("list");
        Assert.Equal(NodePathTable.SLOT_COUNT, starts.Length);
        Assert.Equal(new Vector3(0f, 6f, 0f), starts[3]);
        Assert.Equal(Vector3.zero, starts[4]);
        Assert.Equal("A", table.SlotPaths("list")[3]);
        // TEXT fills only "list" slots, so each "json" slot stays null.
        Assert.All(table.SlotPaths("json"), Assert.Null);
    }

    [Fact]
    public void Registering_hands_every_path_to_the_engine_by_name()
    {
        using var log = new LogProbe();
        NodePathTable.Parse("path TablesTestPath 0,1 2,3").RegisterAll();
        Assert.Equal(new[] { new Vector3(0, 1, 0), new Vector3(2, 3, 0) }, NodePaths.Get("TablesTestPath"));
        // Takes the path out again so that it does not linger in the engine's registry.
        NodePaths.Remove("TablesTestPath");
    }

    [Fact]
    public void The_shipped_paths_are_registered_with_the_engine()
    {
        Assert.NotEmpty(NodePathTable.Shipped.Paths);
        Assert.True(NodePaths.Has("Path3-2"));
        Assert.True(NodePaths.Has("Path27-2End"));
    }
}
