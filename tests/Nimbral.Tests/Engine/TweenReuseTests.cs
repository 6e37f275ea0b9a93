/*
 * Runs tweens one after another on recycled state and looks for leaks: through an old handle,
 * through the earlier object, and through options, callbacks and paths. A frame lasts 1/60 s and
 * the frame counts are matched to the tween lengths; 10 frames, about 0.17 s, are enough to end a
 * tween of 0.1 s and free its state. The last test covers a neighbouring case, a tween started by
 * a callback while all tweens are being stopped.
 */
namespace Nimbral.Tests.Engine;

/// <summary>
/// A tween that is over hands its state to the next tween started. These tests start one tween, let it end, start
/// the next (which takes that state) and check that nothing of the first one reaches the second.
/// </summary>
public sealed class TweenReuseTests
{
    // What a caller might still do with a handle it kept after its tween ended.
    public static TheoryData<string> StaleUses => new() { "kill", "kill completing", "pause", "delay", "loops", "on complete", "target" };

    /// <summary>
    /// A name added to StaleUses needs a case here, because an unknown one matches nothing and the
    /// old handle goes unused.
    /// </summary>
    static void Use(Tweener stale, string use, Action onStaleComplete)
    {
        switch (use)
        {
            case "kill": stale.Kill(); break;
            case "kill completing": stale.Kill(complete: true); break;
            case "pause": stale.Pause(); break;
            case "delay": stale.SetDelay(5f); break;
            case "loops": stale.SetLoops(-1); break;
            case "on complete": stale.OnComplete(onStaleComplete); break;
            case "target": stale.SetTarget(null); break;
        }
    }

    [Theory]
    [MemberData(nameof(StaleUses))]
    public void A_handle_kept_past_its_tween_does_nothing_to_the_tween_that_took_its_place(string use)
    {
        using var game = TestGame.Start();
        var first = new GameObject("First");
        var stale = Tween.MoveX(first, 1f, 0.1f);
        game.Frames(10);
        Assert.False(stale.IsActive);

        var second = new GameObject("Second");
        var completed = 0;
        var staleCompleted = 0;
        var fresh = Tween.MoveX(second, 2f, 0.5f).OnComplete(() => completed++);
        // A use that got through would show on the fresh tween: a delay of 5 s or endless loops,
        // for instance, would keep it from completing within the 40 frames below.
        Use(stale, use, () => staleCompleted++);

        Assert.False(stale.IsActive);
        Assert.False(stale.IsPlaying);
        Assert.Null(stale.Target);
        Assert.True(fresh.IsPlaying);
        Assert.Same(second, fresh.Target);
        if (use == "target")
        {
            // Still tied to its own object: switching that off stops it.
            second.SetActive(false);
            game.Frames(40);
            Assert.Equal(0, completed);
            return;
        }
        game.Frames(40);
        Assert.Equal(2f, second.transform.position.x);
        Assert.Equal(1, completed);
        Assert.Equal(0, staleCompleted);
        Assert.Equal(1f, first.transform.position.x);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("stopped")]
    public void A_tween_on_a_reused_state_stops_with_its_own_object_and_not_with_the_earlier_one(string how)
    {
        using var game = TestGame.Start();
        var first = new GameObject("First");
        Tween.MoveY(first, 1f, 0.1f);
        game.Frames(10);

        var second = new GameObject("Second");
        var completed = 0;
        Tween.MoveY(second, 3f, 1f).OnComplete(() => completed++);
        // The first object's tween is over and its state now moves the second, so this must find
        // nothing to stop.
        Tween.Stop(first, complete: true);
        game.Frames(10);
        Assert.True(Tween.IsTweening(second));
        Assert.False(Tween.IsTweening(first));

        if (how == "stopped") Tween.Stop(second); else second.SetActive(false);
        game.Frames(2);
        // Switched on again to show that the tween was ended and not merely paused: 80 frames
        // would be enough for the full second it lasts.
        second.SetActive(true);
        game.Frames(80);

        Assert.False(Tween.IsTweening(second));
        Assert.Equal(0, completed);
        // Stopped about 0.17 s into a 1 s move: off the start, short of 3.
        Assert.InRange(second.transform.position.y, 0.01f, 2.9f);
        Assert.Equal(0, Tween.Count);
    }

    [Fact]
    public void The_options_and_callbacks_of_an_earlier_tween_do_not_carry_into_the_next()
    {
        using var game = TestGame.Start();
        var first = new GameObject("First");
        int firstCompleted = 0, firstUpdates = 0;
        // The 0.2 s delay and three rounds of 0.1 s end at 0.5 s, or 30 frames, inside the 40
        // stepped below. With PingPong the scale goes 1 to 0, 0 to 1 and 1 to 0, so the odd number
        // of rounds finishes at 0.
        Tween.ScaleY(first, 0f, 0.1f).SetDelay(0.2f).SetLoops(3, LoopType.PingPong).SetEase(Ease.InQuad)
            .SetIgnoreTimeScale().OnUpdate(() => firstUpdates++).OnComplete(() => firstCompleted++);
        var killedCompleted = 0;
        // Killed without completing, so its callback must stay silent now and when its state is
        // used again.
        Tween.Value(0f, 1f, 1f, static _ => { }).OnComplete(() => killedCompleted++).Kill();
        game.Frames(40);
        Assert.Equal(1, firstCompleted);
        Assert.Equal(0f, first.transform.localScale.y);
        var updatesSeen = firstUpdates;

        // No delay, one round, the default easing, scaled time.
        var second = new GameObject("Second");
        var completed = 0;
        Tween.MoveX(second, 1f, 0.5f).OnComplete(() => completed++);
        Tween.Value(0f, 1f, 0.5f, static _ => { }).OnComplete(() => completed++);
        game.Frames(15);
        // 15 frames are 0.25 s, half of the tween; a leftover 0.2 s delay would have it hardly
        // started.
        Assert.Equal(Easing.Evaluate(Tween.DefaultEase, 0.5f), second.transform.position.x, 3);
        Time.timeScale = 0f;
        // At time scale 0 the position must hold; a leftover SetIgnoreTimeScale would let it run
        // on.
        game.Frames(30);
        Assert.Equal(Easing.Evaluate(Tween.DefaultEase, 0.5f), second.transform.position.x, 3);
        Time.timeScale = 1f;
        game.Frames(20);

        Assert.Equal(1f, second.transform.position.x);
        Assert.Equal(2, completed);
        Assert.Equal(1, firstCompleted);
        Assert.Equal(0, killedCompleted);
        Assert.Equal(updatesSeen, firstUpdates);
    }

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void A_path_move_on_a_reused_state_follows_its_own_path_from_where_it_starts(PathType type)
    {
        using var game = TestGame.Start();
        NodePaths.Register("TestLong", [new(0, 0, 0), new(0, -4, 0), new(4, -4, 0), new(4, 4, 0)]);
        NodePaths.Register("TestShort", [new(1, 0, 0), new(3, 0, 0)]);
        var first = new GameObject("First");
        first.transform.position = new Vector3(-3, 3, 0);
        Tween.Path(first, "TestLong", 0.2f).SetPathType(type).OrientToPath(true, 90f, 0.1f);
        game.Frames(20);
        Assert.Equal(new Vector3(4, 4, 0), first.transform.position);

        // Off its first node, so it runs from (-1, 0) along y = 0 at one speed: a quarter of the time is the first node.
        var second = new GameObject("Second");
        second.transform.position = new Vector3(-1, 0, 0);
        Tween.Path(second, "TestShort", 1f).SetPathType(type);
        // The way from x = -1 to x = 3 is 4 units in 1 s, so 15 frames cover 1 unit and reach x =
        // 0.
        game.Frames(15);
        Assert.Equal(0f, second.transform.position.y, 3);
        Assert.Equal(0f, second.transform.position.x, 1);
        game.Frames(50);

        Assert.True(second.transform.position.Equals(new Vector3(3, 0, 0)));
        Assert.Equal(0f, second.transform.eulerAngles.z); // the first move's facing is not the second's
    }

    [Fact]
    public void Stopping_all_tweens_completes_those_running_and_leaves_one_a_completion_starts()
    {
        using var game = TestGame.Start();
        var a = new GameObject("A");
        var b = new GameObject("B");
        var completed = 0;
        // Completing this tween starts another while StopAll is still at work; the new one must
        // survive, which is why one tween is counted afterwards.
        Tween.MoveX(a, 2f, 1f).OnComplete(() => { completed++; Tween.MoveY(a, 5f, 0.5f); });
        Tween.Scale(b, 3f, 1f).OnComplete(() => completed++);
        game.Frames(5);

        Tween.StopAll(complete: true);

        Assert.Equal(2, completed);
        Assert.Equal(2f, a.transform.position.x);
        Assert.Equal(new Vector3(3f, 3f, 3f), b.transform.localScale);
        Assert.Equal(1, Tween.Count);
        game.Frames(40);
        Assert.Equal(5f, a.transform.position.y);
        Assert.Equal(0, Tween.Count);
    }
}
