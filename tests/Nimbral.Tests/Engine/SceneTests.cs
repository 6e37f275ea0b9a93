/*
 * Checks how scenes replace one another, what outlives them and how templates are copied. Scenes
 * are registered as building functions under a name; StartScene enters the first, and a later
 * LoadScene only files a request that the next step carries out. Keeper holds its instance in a
 * static field that outlasts a single game, so the tests that depend on it set it to null before
 * scene One is built. Most checks therefore follow one order: register, start, request, step,
 * look.
 */
namespace Nimbral.Tests.Engine;

public class SceneTests
{
    sealed class Keeper : Behaviour
    {
        public static Keeper? instance;
        protected override void Awake()
        {
            // The first keeper stays in place. A later one removes its own object and returns
            // before it can take over the static field or mark itself as kept.
            if (instance != null) { Destroy(gameObject); return; }
            instance = this;
            DontDestroyOnLoad(gameObject);
        }
    }

    static void RegisterPair()
    {
        // Each scene makes an object named after it, so a search by name tells which scene's
        // objects are present. One also makes a keeper, so entering it twice brings a second one.
        SceneManager.RegisterScene("One", s => { s.Create("InOne"); s.Create("Keeper").AddComponent<Keeper>(); });
        SceneManager.RegisterScene("Two", s => s.Create("InTwo"));
        SceneManager.RegisterScene("Three", s => s.Create("InThree"));
    }

    [Fact]
    public void A_load_takes_effect_at_the_end_of_the_frame_and_the_last_request_wins()
    {
        using var game = TestGame.Start();
        Keeper.instance = null;
        RegisterPair();
        game.Host.StartScene("One");
        var loaded = new List<string>();
        SceneManager.sceneLoaded += (s, _) => loaded.Add(s.name);
        SceneManager.LoadScene("Two");
        SceneManager.LoadScene("Three");
        // Both requests are filed, yet the old scene stays active until the step. "Two" is then
        // passed over entirely: sceneLoaded reports only "Three".
        Assert.Equal("One", SceneManager.GetActiveScene().name);
        game.Step();
        Assert.Equal("Three", game.SceneName);
        Assert.Equal(new[] { "Three" }, loaded);
        Assert.Null(GameObject.Find("InOne"));
        Assert.NotNull(GameObject.Find("InThree"));
    }

    [Fact]
    public void Kept_objects_survive_and_a_later_copy_destroys_itself()
    {
        using var game = TestGame.Start();
        Keeper.instance = null;
        RegisterPair();
        game.Host.StartScene("One");
        var first = Keeper.instance;
        SceneManager.LoadScene("Two");
        game.Step();
        Assert.True(first);
        SceneManager.LoadScene("One");
        // Building One again creates a second keeper; the frames give the load and that copy's
        // removal time to finish.
        game.Frames(2);
        Assert.Same(first, Keeper.instance);
        Assert.Single(EngineObject.FindObjectsOfType<Keeper>());
    }

    [Fact]
    public void Objects_of_an_ended_scene_read_as_absent()
    {
        using var game = TestGame.Start();
        RegisterPair();
        game.Host.StartScene("Two");
        var old = GameObject.Find("InTwo");
        SceneManager.LoadScene("Three");
        game.Step();
        // The variable still refers to a C# object; it is the conversion to bool that turns false
        // once the object's scene has ended.
        Assert.False(old);
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_and_completes()
    {
        using var game = TestGame.Start();
        RegisterPair();
        game.Host.StartScene("One");
        var op = SceneManager.LoadSceneAsync("Two");
        var seen = new List<float>();
        // Progress is noted before each step, and the limit of 10 makes a stuck load fail instead
        // of looping for ever. Two or more entries show that the load is spread over frames, and
        // the sorted comparison that progress never falls.
        for (int i = 0; i < 10 && !op.isDone; i++) { seen.Add(op.progress); game.Step(); }
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("Two", game.SceneName);
        Assert.True(seen.Count >= 2);
        Assert.Equal(seen.OrderBy(x => x), seen);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_refused_and_logged()
    {
        using var game = TestGame.Start();
        RegisterPair();
        game.Host.StartScene("One");
        SceneManager.LoadScene("Nowhere");
        game.Step();
        // The refused request leaves the current scene running.
        Assert.Equal("One", game.SceneName);
        Assert.True(game.Logged("Nowhere"));
    }

    [Fact]
    public void Templates_build_a_fresh_copy_each_time()
    {
        using var game = TestGame.Start();
        Templates.Register("Prefabs/Counter", root => { root.AddComponent<Counter>(); root.CreateChild("Part"); });
        var prefab = Resources.Load<GameObject>("Prefabs/Counter")!;
        Assert.False(prefab.activeInHierarchy);
        var a = EngineObject.Instantiate(prefab);
        // Changed on the first copy only; b must still start from 0, so copies share no state
        // through the template.
        a.GetComponent<Counter>()!.n = 5;
        var b = EngineObject.Instantiate(prefab);
        Assert.Equal(0, b.GetComponent<Counter>()!.n);
        Assert.NotNull(b.transform.Find("Part"));
        // A live object is copied as it stands, not rebuilt.
        Assert.Equal(5, EngineObject.Instantiate(a).GetComponent<Counter>()!.n);
        game.Step();
        Assert.Equal(1, b.GetComponent<Counter>()!.updates);
        // The template is inactive and gets no Update, while a copy made from it is active and
        // counts the one frame.
        Assert.Equal(0, prefab.GetComponent<Counter>()!.updates);
    }

    sealed class Counter : Behaviour
    {
        public int n, updates;
        protected override void Update() => updates++;
    }
}
