/*
 * Checks the fixed texts that other code compares or displays, and the lookup behind Singleton.
 * Instance returns a component found in the scene, or else makes one on a new object that survives
 * scene loads; once the instance was destroyed it returns null. These tests share the static state
 * of one Keeper type, so they depend on each new TestGame clearing what the previous one left,
 * above all the destroyed mark.
 */
using Nimbral;

namespace Nimbral.Tests.State;

public class TagAndSingletonTests
{
    /// <summary>
    /// Spellings such as "itemenery" and "captian" are the expected values. Correcting one here or
    /// in ListTag alone would break comparisons with objects that carry the old text.
    /// </summary>
    [Theory]
    [InlineData(nameof(ListTag.TAG_DANDICH), "dandich")]
    [InlineData(nameof(ListTag.TAG_ITEMENERGY), "itemenery")]
    [InlineData(nameof(ListTag.TAG_CAPTAIN), "captian")]
    [InlineData(nameof(ListTag.TAG_MINIBOSS), "subboss")]
    [InlineData(nameof(ListTag.TAG_PLAYER), "Player")]
    [InlineData(nameof(ListTag.TAG_ITEMGOLD), "gold")]
    [InlineData(nameof(ListTag.TAG_BIGROCKET), "bigrocket")]
    public void Tags_read_as_the_collision_code_compares_them(string field, string text)
    {
        Assert.Equal(text, typeof(ListTag).GetField(field)!.GetValue(null));
    }

    [Fact]
    public void There_are_32_tags_and_the_string_tables_are_complete()
    {
        // GetFields returns only public fields, so adding a public one to ListTag means raising
        // this count.
        Assert.Equal(32, typeof(ListTag).GetFields().Length);
        Assert.Equal(10, StringManager.Tips.Length);
        Assert.Equal(5, StringManager.Slogans.Length);
        // The index counts from 0, so this is the eighth map.
        Assert.Equal("DEAD SEA", StringManager.MapNames[7]);
        Assert.Equal("Lobby", StringManager.SCENE_SPLASH);
    }

    /// <summary>
    /// A generic type has separate static state for each type argument, so using Keeper does not
    /// touch the game's own singletons.
    /// </summary>
    sealed class Keeper : Singleton<Keeper> { }

    [Fact]
    public void A_missing_singleton_is_made_kept_across_loads_and_then_reused()
    {
        using var game = TestGame.Start();
        SceneManager.RegisterScene("Elsewhere", s => s.Create("X"));
        var first = Keeper.Instance!;
        Assert.Equal("~Keeper", first.gameObject.name);
        Assert.True(game.Logged("[Singleton] An instance of Keeper"));
        SceneManager.LoadScene("Elsewhere");
        // The step lets the scene load happen; without it, the same instance would prove nothing
        // about surviving a load.
        game.Step();
        Assert.Same(first, Keeper.Instance);
    }

    [Fact]
    public void A_singleton_found_in_the_scene_is_used_and_two_are_reported()
    {
        using var game = TestGame.Start();
        var a = new GameObject("A").AddComponent<Keeper>();
        new GameObject("B").AddComponent<Keeper>();
        // Two components exist, and the one created first is expected. The duplicate is reported
        // in the log but left alive.
        Assert.Same(a, Keeper.Instance);
        Assert.True(game.Logged("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it."));
        Assert.Equal(2, EngineObject.FindObjectsOfType<Keeper>().Length); // nothing destroyed
    }

    [Fact]
    public void Once_destroyed_a_singleton_is_never_made_again()
    {
        using var game = TestGame.Start();
        var a = Keeper.Instance!;
        EngineObject.Destroy(a.gameObject);
        // The destruction takes effect during the step, so Instance is read only after it.
        game.Step();
        Assert.Null(Keeper.Instance);
        // Read a second time on purpose: each refused read logs its own line, hence the count of 2
        // below.
        Assert.Null(Keeper.Instance);
        Assert.Equal(2, game.Log.Count(l => l.text.Contains("[Singleton] Instance 'Keeper' already destroyed on application quit. Won't create again - returning null.")));
    }

    [Fact]
    public void A_found_singleton_logs_its_reuse()
    {
        using var game = TestGame.Start();
        new GameObject("Here").AddComponent<Keeper>();
        // The getter is called only for its side effect, the log line that names the object it
        // found.
        _ = Keeper.Instance;
        Assert.True(game.Logged("[Singleton] Using instance already created: Here"));
    }
}
