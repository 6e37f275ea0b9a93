namespace Nimbral.Tests.Tables;

public class LoadJsonTests
{
    /// <summary>A host with a scene holding one <see cref="LoadJson"/>, started.</summary>
    static LoadJson Started(TestGame game)
    {
        SceneManager.RegisterScene("TablesBattle", s => s.Create("Tables").AddComponent<LoadJson>());
        game.Host.StartScene("TablesBattle");
        game.Step();
        return LoadJson.instance!;
    }

    [Fact]
    public void Start_reads_both_path_tables_and_the_reward_tables_by_the_reading_rules()
    {
        using var data = new FixtureTables();
        using var game = TestGame.Start();
        var tables = Started(game);

        Assert.Equal(new[] { 3, 1 }, tables.listPath2.pathData!.Select(p => p.pathNumber));
        Assert.Equal(2, tables.listPath.pathData!.Count);
        Assert.Equal(2, tables.dropCard.stageList![0].easyMax);
        Assert.Equal(3, tables.boxData.boxList![0].numberMin);
        // A key the text lacks leaves the zero value; a record the text lacks stays absent.
        Assert.Equal(0, tables.boxData.boxList[0].cost);
        Assert.Null(tables.marketData.listRow2);
        Assert.Equal("", tables.boxData.boxList[0].description);

        tables.LoadJsonDataEnemy();
        Assert.Equal(new[] { 40, 60 }, tables.healthList);
        Assert.Equal(new[] { 2.5f, 0f }, tables.fireRateList);
        tables.LoadJsonDataEnemy();
        Assert.Equal(2, tables.scoreList.Count); // a second load replaces the rows, never appends
    }

    [Theory]
    [InlineData("Level7", 3)] // 3 entries and an empty wave
    [InlineData("LevelData23", 8)] // 4 on a path, 3 captains, a pause, a boss
    public void A_loaded_level_sets_the_number_of_objects_it_spawns(string name, int total)
    {
        using var data = new FixtureTables();
        using var game = TestGame.Start();
        var tables = Started(game);
        if (name.StartsWith("LevelData", StringComparison.Ordinal)) tables.LoadJsonDataLevel(name);
        else tables.LoadJsonDataLevelNew(int.Parse(name[5..], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(total, Constants.currentTotalEnemy.Value);
    }

    [Fact]
    public void The_two_level_formats_keep_to_their_own_fields()
    {
        using var data = new FixtureTables();
        using var game = TestGame.Start();
        var tables = Started(game);
        tables.LoadJsonDataLevel("LevelData23");
        Assert.Equal(new[] { 1, 0, 0, 0 }, tables.pathList);
        Assert.Equal(new[] { 3, 31, 0, 21 }, tables.enemyTypeList);
        Assert.Equal(new[] { 4, 3, 0, 1 }, tables.quantityList);

        tables.LoadJsonDataLevelNew(7);
        Assert.Equal(4, tables.pathList.Count);
        Assert.Equal(2, tables.levelNew.wave!.Count);

        tables.LoadJsonDataLevel("LevelData24");
        Assert.Equal(new[] { 8 }, tables.quantityList);
        Assert.Equal(2, tables.levelNew.wave!.Count);
    }

    [Theory]
    [InlineData(8, 2, 2)] // a wave without entries: the record is kept, the total holds the sum so far
    [InlineData(9, 0, 2)] // malformed text: the record of level 7 stays, the total is 0
    [InlineData(10, 0, 2)] // no such table
    public void A_broken_json_level_leaves_the_documented_state(int level, int total, int wavesAfter)
    {
        using var data = new FixtureTables();
        using var game = TestGame.Start();
        var tables = Started(game);
        tables.LoadJsonDataLevelNew(7);
        tables.LoadJsonDataLevelNew(level);
        Assert.Equal(total, Constants.currentTotalEnemy.Value);
        Assert.Equal(wavesAfter, tables.levelNew.wave!.Count);
        Assert.True(game.Logged("Json/LevelNew/Level" + level));
    }

    [Fact]
    public void A_broken_list_level_or_enemy_table_leaves_fresh_empty_lists()
    {
        using var data = new FixtureTables();
        using var game = TestGame.Start();
        var tables = Started(game);
        tables.LoadJsonDataLevel("LevelData23");
        tables.LoadJsonDataEnemy();
        tables.LoadJsonDataLevel("LevelData99");
        Assert.Empty(tables.quantityList);
        Assert.Equal(0, Constants.currentTotalEnemy.Value);

        data.Use("Broken");
        tables.LoadJsonDataEnemy();
        Assert.Empty(tables.healthList);
        Assert.NotNull(tables.enemyDetail); // read, but it had no rows to walk
    }

    [Fact]
    public void A_broken_first_path_table_keeps_both_and_skips_the_second()
    {
        using var data = new FixtureTables("Broken");
        using var game = TestGame.Start();
        var tables = Started(game);
        Assert.Null(tables.listPath.pathData);
        Assert.Null(tables.listPath2.pathData);
        Assert.Single(game.Log, l => l.text.Contains("Json/PathData\"", StringComparison.Ordinal));
        // The card-drop table is absent from this set: its loader logs it and keeps its empty record.
        Assert.Null(tables.dropCard.stageList);
        Assert.Contains(game.Log, l => l.level == LogLevel.Error && l.text.Contains("Json/DropCard", StringComparison.Ordinal));
    }
}
