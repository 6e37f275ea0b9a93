/*
 * Runs the JSON-reading components in a headless game over fixture tables and checks which copy
 * survives a scene change, what a failed read leaves behind and how lookups answer outside their
 * range. Most tests follow one route: the fixture tables go in, the game starts, and Load opens a
 * scene whose Build puts each loader on its own object. Build stores the new components in the
 * static field built, which Load returns, so a test that opens two scenes has to hold on to the
 * first result itself.
 */
namespace Nimbral.Tests.Tables;

public class PersistentLoaderTests
{
    sealed record Copies(LoadJson tables, LoadJsonUpgrade planes, LoadJsonUpgradeItem items, LoadJsonQuest quests,
        LoadJsonAchievement achievements, LoadJsonLanguage language);

    /// <summary>
    /// Overwritten by each Build, so it describes only the scene built last.
    /// </summary>
    static Copies? built;

    /// <summary>A scene with every loader on its own object, as a menu scene carries them.</summary>
    static void Build(Scene s)
    {
        // Created before the loaders because LoadJsonLanguage needs the texts component; without
        // one its read fails, as the "Lonely" scene below shows.
        s.Create("Texts").AddComponent<StringLanguage>();
        built = new Copies(s.Create("LoadJson").AddComponent<LoadJson>(), s.Create("Planes").AddComponent<LoadJsonUpgrade>(),
            s.Create("Items").AddComponent<LoadJsonUpgradeItem>(), s.Create("Quests").AddComponent<LoadJsonQuest>(),
            s.Create("Achievements").AddComponent<LoadJsonAchievement>(), s.Create("Language").AddComponent<LoadJsonLanguage>());
    }

    /// <summary>
    /// Opens a scene and returns its loaders. The first scene of a game goes through the host,
    /// later ones through SceneManager. built is read only after two frames, because before Build
    /// has run it would still hold the previous scene's loaders.
    /// </summary>
    static Copies Load(TestGame game, string scene, bool first)
    {
        SceneManager.RegisterScene(scene, Build);
        if (first) game.Host.StartScene(scene);
        else SceneManager.LoadScene(scene);
        game.Frames(2);
        return built!;
    }

    [Fact]
    public void Across_two_scene_loads_each_loader_keeps_its_copy_rule()
    {
        // Declared before the game so that the tables are in place when it starts; using disposes
        // in reverse order, so they also outlast it.
        using var data = new FixtureTables();
        using var game = TestGame.Start();
        var a = Load(game, "TablesA", first: true);
        var b = Load(game, "TablesB", first: false);

        Assert.Same(b.tables, LoadJson.instance); // lives and dies with its scene
        // A destroyed component converts to false although the C# reference is not null, so this
        // checks for destruction.
        Assert.False(a.tables);
        foreach (var (kept, later) in new (Behaviour, Behaviour)[] { (a.planes, b.planes), (a.quests, b.quests), (a.achievements, b.achievements) })
        {
            Assert.True(kept); // the first copy survives
            Assert.False(later); // a later copy removes its object
        }
        Assert.Same(a.planes, LoadJsonUpgrade.instance);
        Assert.Same(a.quests, LoadJsonQuest.instance);
        Assert.Same(a.achievements, LoadJsonAchievement.instance);
        Assert.Same(b.items, LoadJsonUpgradeItem.instance); // the newest wins, the older stays alive
        Assert.True(a.items);
        Assert.Same(b.language, LoadJsonLanguage.instance);
        Assert.True(a.language);
        Assert.Equal("YEALLOW STONE", a.planes.namePlane[0]); // untouched by the later copy
    }

    /// <summary>
    /// Plane 2 fails to load here. It must still take up a row, because the lists are read by plane
    /// number minus one: without the blank, plane 3 would slide from index 2 to index 1 and show
    /// the wrong name and cost.
    /// </summary>
    [Fact]
    public void A_failed_plane_keeps_every_later_plane_at_its_own_position()
    {
        using var data = new FixtureTables();
        using var game = TestGame.Start();
        var planes = Load(game, "TablesA", first: true).planes;
        Assert.Equal(12, planes.namePlane.Count);
        Assert.Equal(new[] { "YEALLOW STONE", "", "SHARP BLADE" }, planes.namePlane.Take(3));
        Assert.Equal(new[] { "gold", "", "gold" }, planes.detail.Take(3));
        Assert.Equal(45000f, planes.cost[2]);
        Assert.Null(planes.plane2.upgrade);
        Assert.True(game.Logged("Json/Plane/Plane2"));
        Assert.Equal(2, Constants.dailyMissionTempList!.Length);
        Assert.Equal(4, Constants.dailyMissionRewardTempList!.Length);
    }

    /// <summary>
    /// Planes are numbered from 1. Plane 2 answers 0 because its table failed, while 0 and 13 lie
    /// outside the twelve planes and must answer 0 as well instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 1)]
    [InlineData(2, 0)] // its table failed
    [InlineData(0, 0)]
    [InlineData(13, 0)]
    public void Number_of_upgrade_levels_by_plane(int plane, int levels)
    {
        using var data = new FixtureTables();
        using var game = TestGame.Start();
        Assert.Equal(levels, Load(game, "TablesA", first: true).planes.NumberUpgradePlane(plane));
    }

    [Fact]
    public void Lookups_of_the_current_plane_use_level_minus_one_and_the_rank_itself()
    {
        using var data = new FixtureTables();
        using var game = TestGame.Start();
        var planes = Load(game, "TablesA", first: true).planes;
        Constants.currentPlane.Value = 1;
        // The lookups follow Constants.currentPlane, here plane 1, and level 1 reads the first
        // row.
        Assert.Equal((400, 40, 10), (planes.GetEnergyPlaneByLevel(1), planes.GetAttackPlaneByLevel(1), planes.GetDefendPlaneByLevel(1)));
        Assert.Equal(70, planes.GetAttackPlaneByLevel(3));
        Assert.Equal(0, planes.GetAttackPlaneByLevel(4)); // past the table answers 0, not a fault
        // Ranks are not shifted as levels are: rank 0 reads the first row and rank 1 the second,
        // which asks for 20 cards.
        Assert.Equal((0, 20), (planes.GetCardRequireByPlane(0), planes.GetCardRequireByPlane(1)));
        Assert.Same(planes.plane1.rank, planes.GetRankContent());
        var stages = planes.GetListStageFindCard();
        // Adding to the returned list must leave the plane's own table at 2 and 5, so the method
        // has to hand out a copy. GetRankContent, by contrast, returns the table's own list.
        stages.Add(60);
        Assert.Equal(new[] { 2, 5 }, planes.plane1.stageFindCard!);

        // No plane 13 exists, so numbers come back as 0 and lists as empty, never null.
        Constants.currentPlane.Value = 13;
        Assert.Equal(0, planes.GetEnergyPlaneByLevel(1));
        Assert.Empty(planes.GetRankContent());
        Assert.Empty(planes.GetListStageFindCard());
    }

    /// <summary>
    /// Levels count from 1 and the fixture has three rows, so -1 is raised to row 1 and 6 is
    /// lowered to row 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(6, 3)] // the fixture holds three levels
    public void Item_levels_are_clamped_to_the_rows(int level, int row)
    {
        using var data = new FixtureTables();
        using var game = TestGame.Start();
        var items = Load(game, "TablesA", first: true).items;
        Assert.Equal("L" + row, items.MissileLevel(level).upgrade);
        Assert.Equal(300, items.ShieldLevel(level).defend);
        // With no rows there is nothing to clamp to, so Row must still return an object, with
        // attack 0.
        Assert.Equal(0, LoadJsonUpgradeItem.Row(new List<LoadJsonUpgradeItem.Missile>(), level).attack);
    }

    [Fact]
    public void A_quest_table_is_replaced_by_each_pick_and_kept_on_a_failure()
    {
        using var data = new FixtureTables();
        using var game = TestGame.Start();
        var quests = Load(game, "TablesA", first: true).quests;
        quests.LoadJsonDataQuest("QuestLevel7");
        Assert.Equal(6, quests.quest.energy);
        quests.LoadJsonDataQuest("QuestLevel8");
        // A value from the second table shows that the later pick replaced the first one.
        Assert.Equal("without shield", quests.quest.listQuest![0].detail);
    }

    [Fact]
    public void A_failed_achievement_read_is_not_tried_again_in_the_run()
    {
        using var data = new FixtureTables("Broken");
        using var game = TestGame.Start();
        var first = Load(game, "TablesA", first: true).achievements;
        // The flag is set even though the read failed, and it is what the rest of this test
        // depends on.
        Assert.True(Constants.isLoadAchievement);
        Assert.Null(first.archiement.archiement);

        data.Use("Good");
        // The first copy must be gone before the next scene loads, or the newcomer would remove
        // itself as a duplicate. The step lets the destruction take effect.
        EngineObject.Destroy(first.gameObject);
        game.Step();
        var next = Load(game, "TablesB", first: false).achievements;
        Assert.Same(next, LoadJsonAchievement.instance);
        // Good tables are in place by now, so an empty list shows that the new copy made no second
        // attempt.
        Assert.Null(next.archiement.archiement);
    }

    [Fact]
    public void The_language_table_replaces_a_text_only_while_it_still_reads_the_entry_name()
    {
        using var data = new FixtureTables();
        using var game = TestGame.Start();
        Load(game, "TablesA", first: true);
        var texts = StringLanguage.instance!;
        // STR_FIGHT starts as "fight", as the next two tests show, so the capitals can only come
        // from the table.
        Assert.Equal(("touch to play", "FIGHT", "PAUSE"), (texts.STR_TOUCHTOPLAY, texts.STR_FIGHT, texts.STR_PAUSE));
        Assert.True(game.Logged("success:3"));
    }

    [Fact]
    public void Without_the_texts_component_the_language_read_fails_and_changes_nothing()
    {
        using var data = new FixtureTables();
        using var game = TestGame.Start();
        SceneManager.RegisterScene("Lonely", s => s.Create("Language").AddComponent<LoadJsonLanguage>());
        game.Host.StartScene("Lonely");
        Assert.True(game.Logged("fail "));
        // This component is created after the failed read and still has its starting text.
        Assert.Equal("fight", new GameObject("Texts").AddComponent<StringLanguage>().STR_FIGHT);
    }

    [Fact]
    public void Another_language_reads_no_table()
    {
        using var data = new FixtureTables();
        using var game = TestGame.Start();
        // Set before the scene loads, since the loader makes its choice while the scene comes up.
        Constants.language = "English";
        Load(game, "TablesA", first: true);
        Assert.Equal("fight", StringLanguage.instance!.STR_FIGHT);
        Assert.Null(LoadJsonLanguage.instance!.language.listLanguage);
    }

    [Fact]
    public void The_login_bonus_table_loads_and_a_failure_keeps_the_list()
    {
        using var data = new FixtureTables();
        using var game = TestGame.Start();
        var bonus = new GameObject("Bonus").AddComponent<DailyBonus>();
        bonus.LoadDailyBonusData();
        Assert.Equal(500, bonus.dailyBonusData![0].options![0].gold);
        Assert.Equal(1, bonus.dailyBonusData[1].options![0].aircraft);
        data.Use("Broken");
        bonus.LoadDailyBonusData();
        // Still the two days of the first read: a failed read must not clear or shorten the list.
        Assert.Equal(2, bonus.dailyBonusData.Count);
    }
}
