/*
 * Reads the shipped level, path and enemy tables and checks them against the limits written into
 * this class. Levels 1 to 16 are JSON levels, whose waves hold lists of enemies and may follow a
 * path family; levels 17 to 60 are list levels, whose waves hold one enemy type, a quantity and a
 * path type. For both, SubPath turns an id into node path names and slots, and CheckPath compares
 * those with the shared path table. The larger tests gather their findings in a problems list and
 * assert once at the end, so one run shows every bad row.
 */
namespace Nimbral.Tests.Tables;

/// <summary>Every shipped level and path table loads, and the wave systems can play every wave in it.</summary>
public class ShippedLevelTests
{
    // First start slot of JSON path families 1 to 15 (index = family).
    static readonly int[] familySlot = [-1, 0, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17];
    // Sub-paths of list path types 1 to 23 (index = type); a type's first slot is fixed by the wave system.
    static readonly int[] typeSubPaths = [0, 2, 4, 3, 3, 2, 2, 2, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1];
    /// <summary>
    /// From type 2 on, each start is the previous start plus the previous type's sub-path count: 0
    /// + 2 = 2, 2 + 4 = 6, 6 + 3 = 9. Changing a count above therefore moves all later starts.
    /// </summary>
    static readonly int[] typeSlot = [-1, 0, 2, 6, 9, 12, 14, 16, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33];
    /// <summary>
    /// Levels whose last wave must contain exactly one boss.
    /// </summary>
    static readonly int[] bandEnds = [8, 16, 23, 30, 38, 45, 53, 60];

    /// <summary>
    /// Loaded once and shared by the tests, which only read it.
    /// </summary>
    static readonly NodePathTable paths = NodePathTable.Load(NodePathTable.SHIPPED);
    static readonly ListPathData families = TableReader.Read<ListPathData>("Json/PathData2");

    /// <summary>
    /// The ranges have gaps: 12 is known, while 13 to 20 and 25 to 30 are not.
    /// </summary>
    static bool IsJsonCode(int c) => c is >= 1 and <= 12 or >= 21 and <= 24 or >= 31 and <= 35 or >= 41 and <= 43 or >= 51 and <= 58;

    /// <summary>The name and start slot of sub-path i of a family or type with n sub-paths.</summary>
    static (string name, int slot) SubPath(int id, int n, int i, int firstSlot) =>
        n == 1 ? ("Path" + id, firstSlot) : ($"Path{id}-{i}", firstSlot + i);

    /// <summary>
    /// Adds at most one problem per call, since a missing path or an empty slot leaves nothing to
    /// compare. The slot may belong to another path as long as both begin at the same node, because
    /// only the first nodes are compared.
    /// </summary>
    static void CheckPath(List<string> problems, string where, string container, string name, int slot)
    {
        if (!paths.Paths.TryGetValue(name, out var nodes)) { problems.Add($"{where}: no node path {name}"); return; }
        var owner = paths.SlotPaths(container)[slot];
        if (owner is null) { problems.Add($"{where}: {container} slot {slot} of {name} is empty"); return; }
        if (nodes[0] != paths.Paths[owner][0]) problems.Add($"{where}: {name} does not start at slot {slot} ({owner})");
    }

    /// <summary>
    /// Repeats are kept, so a caller finds a boss used twice by comparing the count with the
    /// distinct count.
    /// </summary>
    static List<int> Bosses(IEnumerable<int> codes) => codes.Where(c => c is >= 21 and <= 24).ToList();

    [Fact]
    public void Json_levels_use_known_codes_families_and_cells_and_switch_no_boss_on_twice()
    {
        var problems = new List<string>();
        for (int level = 1; level <= 16; level++)
        {
            var where = "Level" + level;
            var waves = TableReader.Read<LevelNew>("Json/LevelNew/Level" + level).wave!;
            Assert.NotEmpty(waves);
            foreach (var w in waves)
            {
                var entries = w.enemyList!;
                if (entries.Count == 0) problems.Add($"{where} wave {w.waveNumber}: empty");
                if (w.waveDelay <= 0) problems.Add($"{where} wave {w.waveNumber}: no delay");
                foreach (var e in entries)
                {
                    if (!IsJsonCode(e.enemyType)) problems.Add($"{where}: code {e.enemyType}");
                    if (e.columPos is < 0 or > 7 || e.rowPos is < 0 or > 15) problems.Add($"{where}: cell {e.rowPos},{e.columPos}");
                    // Two rules: the drop must be 0 to 7, and only codes up to 10 may carry one at
                    // all.
                    if (e.itemDrop is < 0 or > 7 || e.itemDrop > 0 && e.enemyType > 10) problems.Add($"{where}: item {e.itemDrop}");
                    // "and" binds tighter than "or", so the exempt codes are the bosses 21 to 24
                    // and code 58; all others need a positive speed.
                    if (e.enemyType is < 21 or > 24 and not 58 && w.enemySpeed <= 0) problems.Add($"{where}: code {e.enemyType} has no speed");
                }
                // Path 0 marks a grid wave, which has no node paths to check.
                if (w.path == 0) continue;
                // Must come before the lookups below: familySlot ends at 15, and pathData holds
                // family 1 at index 0.
                if (w.path > 15 || w.path > families.pathData!.Count) { problems.Add($"{where}: family {w.path}"); continue; }
                var n = families.pathData[w.path - 1].pathNumber;
                // Sub-paths of a larger family count from 1. A family with one path gives the same
                // name and slot on both passes, and Distinct drops the repeated problem.
                for (int i = n == 1 ? 0 : 1; i <= n; i++)
                {
                    var (name, slot) = SubPath(w.path, n, i, familySlot[w.path]);
                    CheckPath(problems, where, "json", name, slot);
                }
            }
            var bosses = Bosses(waves.SelectMany(w => w.enemyList!).Select(e => e.enemyType));
            // Counted over the whole level, so the same boss in two different waves is caught too.
            if (bosses.Distinct().Count() != bosses.Count) problems.Add($"{where}: a boss twice");
        }
        Assert.Empty(problems.Distinct());
    }

    [Fact]
    public void Every_grid_spawn_of_every_json_level_lies_inside_the_camera_view()
    {
        // The 9:16 view of the battle camera; a spawn outside it can never be seen or hit.
        float halfWidth = BattleBuild.CAMERA_SIZE * Screen.REFERENCE_WIDTH / Screen.REFERENCE_HEIGHT;
        var problems = new List<string>();
        for (int level = 1; level <= 16; level++)
            foreach (var w in TableReader.Read<LevelNew>("Json/LevelNew/Level" + level).wave!)
                foreach (var e in w.enemyList!)
                {
                    // Stones, traps and rocket warnings take their cell on any wave; the others only on a grid wave.
                    bool onGrid = e.enemyType is >= 41 and <= 58 || w.path == 0 && e.enemyType is not (>= 21 and <= 24);
                    // Enemies that follow a path take their position from its nodes, so their
                    // column does not matter here.
                    if (!onGrid) continue;
                    // Codes 51 to 57 in column 0 are checked at x 0 instead of at their cell; in
                    // other columns they use the cell like the rest.
                    float x = e.enemyType is >= 51 and <= 57 && e.columPos == 0 ? 0f : WaveManager.Cell(e).x;
                    if (MathF.Abs(x) > halfWidth) problems.Add($"Level{level} wave {w.waveNumber}: code {e.enemyType} in column {e.columPos} (x {x})");
                }
        Assert.Empty(problems);
    }

    [Fact]
    public void List_levels_use_known_paths_full_groups_and_special_waves_and_switch_no_boss_on_twice()
    {
        var problems = new List<string>();
        for (int level = 17; level <= 60; level++)
        {
            var where = "LevelData" + level;
            var waves = TableReader.Read<LoadJson.Level>("Json/Level/" + where).wave!;
            Assert.NotEmpty(waves);
            foreach (var w in waves)
            {
                // Skips the wave at once, since the type is used as an index into typeSubPaths and
                // typeSlot.
                if (w.path is < 0 or > 23) { problems.Add($"{where}: path type {w.path}"); continue; }
                if (w.path > 0)
                {
                    // The quantity must divide evenly over the sub-paths: type 2 has four, so 4
                    // and 8 pass while 2 and 6 fail.
                    var n = typeSubPaths[w.path];
                    if (w.enemyType is < 1 or > 10) problems.Add($"{where}: kind {w.enemyType} on a path");
                    // Every group is whole, so every object counted in the level's total really spawns.
                    if (w.quantity < n || w.quantity % n != 0) problems.Add($"{where}: {w.quantity} on {n} sub-paths");
                    for (int i = n == 1 ? 0 : 1; i <= n; i++)
                    {
                        // Type 3 has three sub-paths from slot 6, so its second one is Path3-2 at
                        // slot 8.
                        var (name, slot) = SubPath(w.path, n, i, typeSlot[w.path]);
                        CheckPath(problems, where, "list", name, slot);
                    }
                    continue;
                }
                // Without a path, only these pairs of type and quantity are accepted. (0, 0) is a
                // wave without enemies, a boss comes alone, and the other kinds come one to three
                // at a time.
                var ok = (w.enemyType, w.quantity) switch
                {
                    (0, 0) => true,
                    (11 or 12, >= 1 and <= 3) => true,
                    (>= 21 and <= 24, 1) => true,
                    (>= 31 and <= 35, >= 1 and <= 3) => true,
                    _ => false,
                };
                if (!ok) problems.Add($"{where}: special wave {w.enemyType} x{w.quantity}");
            }
            // Bosses can only stand in waves without a path, as the check above limits path waves
            // to kinds 1 to 10.
            var bosses = Bosses(waves.Where(w => w.path == 0).Select(w => w.enemyType));
            if (bosses.Distinct().Count() != bosses.Count) problems.Add($"{where}: a boss twice");
        }
        // No wave can name these paths, since path types stop at 23, so they are looked up by
        // name.
        foreach (var name in new[] { "Path24", "Path25-1", "Path25-2", "Path26-1", "Path26-2", "Path26-3", "Path24End",
                     "Path25-1End", "Path25-2End", "Path26-1End", "Path26-2End", "Path26-3End", "Path27-1End", "Path27-2End" })
            if (!paths.Paths.ContainsKey(name)) problems.Add("no captain path " + name);
        Assert.Empty(problems.Distinct());
    }

    [Fact]
    public void Level_1_is_the_tutorial_and_every_band_ends_on_a_boss()
    {
        var tutorial = TableReader.Read<LevelNew>("Json/LevelNew/Level1").wave!;
        Assert.True(tutorial.Count >= 9, "hints come at waves 1, 4 and 9");
        // The last wave holds a single enemy, boss 24; the next check makes sure that no earlier
        // wave has a boss.
        Assert.Equal(new[] { 24 }, tutorial[^1].enemyList!.Select(e => e.enemyType));
        Assert.Equal(new[] { 24 }, Bosses(tutorial.SelectMany(w => w.enemyList!).Select(e => e.enemyType)));
        Assert.Contains(tutorial.SelectMany(w => w.enemyList!), e => e.enemyType is >= 31 and <= 35);
        // The fourth wave must come after the drone hint, which shows 17.5 s after the first wave.
        Assert.True(tutorial.Take(3).Sum(w => w.waveDelay) >= 17.5f);

        foreach (var level in bandEnds)
        {
            // The two level formats are brought to one shape, a list of the last wave's codes; a
            // list wave yields just one.
            var last = level <= 16
                ? TableReader.Read<LevelNew>("Json/LevelNew/Level" + level).wave![^1].enemyList!.Select(e => e.enemyType).ToList()
                : [TableReader.Read<LoadJson.Level>("Json/Level/LevelData" + level).wave![^1].enemyType];
            Assert.True(Bosses(last).Count == 1, $"level {level} ends on a boss");
        }
    }

    [Fact]
    public void Path_tables_and_node_paths_load_cleanly()
    {
        // Opened before the load, because it only sees what is logged while it exists. The table
        // is loaded afresh here since the shared one may have been read before the probe was
        // listening.
        using var log = new LogProbe();
        var table = NodePathTable.Load(NodePathTable.SHIPPED);
        Assert.Empty(log.Errors);
        Assert.All(table.Paths.Values, nodes => Assert.True(nodes.Length >= 2));
        // Both counts must match the arrays at the top, which cover families 1 to 15 and types 1
        // to 23.
        Assert.Equal(15, families.pathData!.Count);
        Assert.All(families.pathData, f => Assert.InRange(f.pathNumber, 1, 4));
        Assert.Equal(23, TableReader.Read<ListPathData>("Json/PathData").pathData!.Count);
    }

    [Fact]
    public void Enemy_table_holds_every_row_role_with_hit_points()
    {
        var rows = TableReader.Read<LoadJson.EnemyDetail>("Json/EnemyDetail").enemy!;
        // Rows are found by position, so the order of the first 31 matters as much as their
        // number.
        Assert.True(rows.Count >= 31);
        // Commons 0-9, sub-bosses 10-11, bosses 12-15, captains 16-20, stones 21-23, traps 24-30.
        Assert.All(rows.Take(31), r => Assert.True(r.health > 0, r.type));
        Assert.All(rows.Take(10), r => Assert.True(r.fireRate > 0, r.type));
    }
}
