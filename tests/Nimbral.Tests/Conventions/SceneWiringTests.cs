/*
 * Starts every registered scene at two levels and fails if the log holds a WiringCheck message
 * about an empty required field. The theory data comes from SceneRegistry, so a newly registered
 * scene is covered without a change here. Two further tests register small scenes with probe
 * behaviours, to show that the check does report an empty field and respects OptionalWiring.
 */
namespace Nimbral.Tests.Conventions;

/// <summary>Every registered scene is built with each field its behaviours require wired.</summary>
public sealed class SceneWiringTests
{
    public static TheoryData<string> Scenes()
    {
        // Theory data is gathered before a test body runs, so the scenes are registered here;
        // otherwise the list of names could still be empty.
        Nimbral.NimbralGame.Register();
        var data = new TheoryData<string>();
        foreach (var name in SceneRegistry.Names) data.Add(name);
        return data;
    }

    /// <summary>Every scene for a new player (level 1, the tutorial's) and for one further on, whose battle is built without it.</summary>
    public static TheoryData<string, int> ScenesAndLevels()
    {
        Nimbral.NimbralGame.Register();
        var data = new TheoryData<string, int>();
        foreach (var name in SceneRegistry.Names)
            foreach (var level in new[] { 1, 5 })
                data.Add(name, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndLevels))]
    public void A_scene_leaves_no_required_field_empty(string scene, int level)
    {
        using var game = TestGame.Start();
        var keys = Nimbral.Tests.State.StateFixtures.Keys;
        ProfileManager.Init(keys.password, keys.salt);
        // Completed levels run one behind the current one: level 1 means 0 completed, level 5
        // means 4. Both are set before the scene starts, because its build depends on them.
        Constants.SetLevelCompleted(level - 1);
        Constants.currentLevel.Value = level;
        game.Host.StartScene(scene);
        game.Frames(2);
        // Gathers the messages first, so one failure lists all the empty fields of the scene.
        var unwired = game.Log.Where(l => l.text.StartsWith(WiringCheck.MESSAGE_PREFIX, StringComparison.Ordinal)).Select(l => l.text).ToArray();
        Assert.True(unwired.Length == 0,
            "Wire these fields in the scene builder, or mark them [OptionalWiring] where the behaviour copes without them:\n"
            + string.Join("\n", unwired));
    }

    [Fact]
    public void An_empty_required_field_is_named()
    {
        SceneManager.RegisterScene("WiringProbe", s => s.Create("Holder").AddComponent<WiringProbe>());
        using var game = TestGame.Start();
        game.Host.StartScene("WiringProbe");
        Assert.True(game.Logged($"{WiringCheck.MESSAGE_PREFIX}: scene 'WiringProbe', WiringProbe.panel on 'Holder' is left empty."));
        // The optional field is just as empty as panel, so its absence from the log shows that the
        // attribute exempts it.
        Assert.False(game.Logged("WiringProbe.optional"));
    }

    [Fact]
    public void A_subclass_may_spare_the_inherited_fields_it_leaves_empty()
    {
        SceneManager.RegisterScene("WiringProbeSub", s => s.Create("Holder").AddComponent<SparingProbe>());
        using var game = TestGame.Start();
        game.Host.StartScene("WiringProbeSub");
        Assert.False(game.Logged("SparingProbe.panel"));
        Assert.True(game.Logged($"{WiringCheck.MESSAGE_PREFIX}: scene 'WiringProbeSub', SparingProbe.other on 'Holder' is left empty."));
    }

    /// <summary>
    /// The null! initialiser quiets the compiler but leaves panel empty at run time, which is the
    /// state the check must catch.
    /// </summary>
    class WiringProbe : Behaviour
    {
        public GameObject panel = null!;
        [OptionalWiring] public GameObject? optional = null;
    }

    /// <summary>
    /// Adds a second required field, so SparingProbe inherits one that it spares and one that it
    /// does not.
    /// </summary>
    class OtherProbe : WiringProbe
    {
        public GameObject other = null!;
    }

    /// <summary>
    /// Placed on the class, the attribute names the inherited field to spare; other is not named
    /// and is still reported.
    /// </summary>
    [OptionalWiring(nameof(panel))]
    sealed class SparingProbe : OtherProbe;
}
