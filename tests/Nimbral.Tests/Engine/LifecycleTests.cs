/*
 * Checks when the engine runs object callbacks and when activation, destruction and quitting take
 * effect. Each test starts a TestGame, builds its objects and moves time on with Step or Frames.
 * The order tests hand one journal list to Probe components, which add entries such as "a.Awake",
 * and some clear it between phases so that an assertion sees its own phase's callbacks. The last
 * two tests check lookup and transform arithmetic directly.
 */
namespace Nimbral.Tests.Engine;

public class LifecycleTests
{
    static void Scene(string name, Action<Scene> build) => SceneManager.RegisterScene(name, build);

    [Fact]
    public void Callbacks_run_in_order_and_an_inactive_object_wakes_when_first_switched_on()
    {
        using var game = TestGame.Start();
        var journal = new List<string>();
        GameObject? sleeper = null;
        Scene("Lifecycle", s =>
        {
            s.Create("A").Add<Probe>(p => { p.journal = journal; p.label = "a"; });
            sleeper = s.Create("B");
            sleeper.Add<Probe>(p => { p.journal = journal; p.label = "b"; });
            // Switched off inside the builder, before the scene wakes, so B's probe leaves no
            // entries yet.
            sleeper.SetActive(false);
        });
        game.Host.StartScene("Lifecycle");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, journal);

        game.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, journal);

        journal.Clear();
        // Switching on runs Awake and OnEnable before SetActive returns; Start is left for the
        // next frame.
        sleeper!.SetActive(true);
        Assert.Equal(new[] { "b.Awake", "b.OnEnable" }, journal);
        journal.Clear();
        game.Step();
        // A pending Start comes ahead of the frame's updates, and both Updates finish before the
        // first LateUpdate.
        Assert.Equal(new[] { "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, journal);

        journal.Clear();
        sleeper.SetActive(false);
        sleeper.SetActive(true);
        Assert.Equal(new[] { "b.OnDisable", "b.OnEnable" }, journal); // Awake and Start happen once
    }

    [Fact]
    public void Fields_set_by_the_builder_are_in_place_before_Awake()
    {
        using var game = TestGame.Start();
        string? seen = null;
        // The lambda given to Add must run before Awake; otherwise onAwake would still be null and
        // seen would stay null.
        Scene("Fields", s => s.Create("X").Add<FieldReader>(f => { f.value = "set"; f.onAwake = v => seen = v; }));
        game.Host.StartScene("Fields");
        Assert.Equal("set", seen);
    }

    sealed class FieldReader : Behaviour
    {
        public string value = "";
        public Action<string>? onAwake;
        protected override void Awake() => onAwake?.Invoke(value);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_then_reads_as_absent()
    {
        using var game = TestGame.Start();
        var journal = new List<string>();
        var go = new GameObject("Doomed");
        var probe = go.Add<Probe>(p => p.journal = journal);
        var child = go.CreateChild("Child");
        game.Step();

        UnityLikeDestroy(go);
        Assert.True(go);                      // still here until the frame ends
        Assert.NotNull(GameObject.Find("Doomed"));
        game.Step();

        Assert.False(go);
        // The variable still holds a C# reference; the engine's own equality and bool conversion
        // make a destroyed object, its child and its component read as absent.
        Assert.True(go == null);
        Assert.False(child);
        Assert.False(probe);
        Assert.Null(GameObject.Find("Doomed"));
        Assert.Equal(new[] { "p.OnDisable", "p.OnDestroy" }, journal.Where(j => j.Contains("Dis") || j.Contains("Destroy")));
    }

    static void UnityLikeDestroy(GameObject go) => EngineObject.Destroy(go);

    [Fact]
    public void Start_runs_in_creation_order()
    {
        using var game = TestGame.Start();
        var journal = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            // Declared inside the loop so that each lambda captures its own label; a captured i
            // would be one variable shared by all five.
            var label = "o" + i;
            new GameObject(label).Add<Probe>(p => { p.journal = journal; p.label = label; });
        }
        game.Step();
        Assert.Equal(Enumerable.Range(0, 5).Select(i => $"o{i}.Start"), journal.Where(j => j.EndsWith(".Start")));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        using var game = TestGame.Start();
        var journal = new List<string>();
        // Created first, so its exception comes before the probe's Update and would cut it off if
        // it escaped the engine.
        new GameObject("Bad").AddComponent<Thrower>();
        new GameObject("Good").Add<Probe>(p => p.journal = journal);
        game.Frames(2);
        Assert.Contains("p.Update", journal);
        Assert.True(game.Logged("Thrower.Update"));
    }

    sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Quit_runs_quit_callbacks_before_objects_are_destroyed()
    {
        var game = TestGame.Start();
        var journal = new List<string>();
        new GameObject("Q").Add<Probe>(p => p.journal = journal);
        game.Step();
        journal.Clear();
        // The next Step still runs Update and LateUpdate, then the quit callback, then OnDisable
        // and OnDestroy, and leaves the host stopped.
        Application.Quit();
        game.Step();
        Assert.False(game.Host.IsRunning);
        Assert.Equal(new[] { "p.Update", "p.LateUpdate", "p.Quit", "p.OnDisable", "p.OnDestroy" }, journal);
        game.Dispose();
    }

    [Fact]
    public void Find_by_name_path_and_type_sees_only_active_objects()
    {
        using var game = TestGame.Start();
        var root = new GameObject("Root");
        var hidden = root.CreateChild("Hidden");
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        var shown = root.CreateChild("Shown");
        shown.AddComponent<Probe>();
        Assert.Same(shown, GameObject.Find("Root/Shown"));
        // GameObject.Find skips the inactive child, while Transform.Find on its parent still
        // reaches it; the type search gives 1 or 2 probes depending on includeInactive.
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Same(hidden, root.transform.Find("Hidden")!.gameObject);
        Assert.Single(EngineObject.FindObjectsOfType<Probe>());
        Assert.Equal(2, EngineObject.FindObjectsOfType<Probe>(includeInactive: true).Length);
    }

    [Fact]
    public void Child_transforms_follow_their_parent()
    {
        using var game = TestGame.Start();
        var parent = new GameObject("P");
        parent.transform.position = new Vector3(1, 2, 0);
        var child = parent.CreateChild("C");
        child.transform.localPosition = new Vector3(1, 0, 0);
        parent.transform.rotation = Quaternion.Euler(0, 0, 90);
        parent.transform.localScale = new Vector3(2, 2, 1);
        // Local (1, 0) is scaled by 2 to (2, 0), turned 90 degrees to (0, 2) and moved by the
        // parent's (1, 2), which gives (1, 4).
        var p = child.transform.position;
        Assert.Equal(1f, p.x, 4);
        Assert.Equal(4f, p.y, 4);
        Assert.Equal(90f, child.transform.eulerAngles.z, 3);
        // Writing a world position has to undo the parent: (5, 5) less (1, 2) is (4, 3), turned
        // back to (3, -4) and halved to local (1.5, -2).
        child.transform.position = new Vector3(5, 5, 0);
        Assert.Equal(5f, child.transform.position.x, 4);
        Assert.Equal(5f, child.transform.position.y, 4);
    }
}
