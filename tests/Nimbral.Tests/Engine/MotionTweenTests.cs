/*
 * Checks easing curves and the life of a tween, from start through delay, pause and loops to
 * completion or an early stop. Tests create tweens with the static Tween methods, chain options on
 * the result and let game frames drive them at 60 a second. A tween is tied to a GameObject, by
 * which IsTweening, Pause and Stop find it, except for Tween.Value, which feeds a callback. A
 * Tween.Count of zero shows that nothing is left running.
 */
namespace Nimbral.Tests.Engine;

public sealed class MotionTweenTests
{
    /// <summary>
    /// The In and Out values of a family add up to 1, as Out is In mirrored (0.25 and 0.75 for
    /// Quad), and InOut gives 0.5 by symmetry. Elastic and Back leave the 0..1 range on the way, so
    /// users of the result must accept that.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    public void Eases_pass_their_midpoint_and_hit_both_ends(Ease ease, float atHalf)
    {
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 4);
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void Tweens_end_on_their_exact_values_and_complete_once()
    {
        using var game = TestGame.Start();
        var go = new GameObject("Box");
        // Values like 0.1 and 0.3 have no exact float form, so adding up start and difference
        // could miss the target; the tween has to land on it exactly.
        go.transform.position = new Vector3(0.1f, 0.7f, 0f);
        var completed = 0;
        Tween.Move(go, new Vector3(0.3f, -1.9f, 0f), 0.5f).SetEase(Ease.InOutElastic).OnComplete(() => completed++);
        Tween.ScaleY(go, 0.6f, 0.4f);
        Tween.RotateZ(go, 90f, 0.3f);
        float value = 0f;
        Tween.Value(0.2f, 0.9f, 0.2f, v => value = v);

        game.Frames(60);

        Assert.Equal(new Vector3(0.3f, -1.9f, 0f), go.transform.position);
        Assert.True(go.transform.position.Equals(new Vector3(0.3f, -1.9f, 0f)));
        Assert.Equal(new Vector3(1f, 0.6f, 1f), go.transform.localScale);
        Assert.Equal(90f, go.transform.localEulerAngles.z, 3);
        Assert.Equal(0.9f, value);
        Assert.Equal(1, completed);
        Assert.False(Tween.IsTweening(go));
    }

    [Fact]
    public void Alpha_fades_a_sprite_and_a_delay_holds_the_start()
    {
        using var game = TestGame.Start();
        var go = new GameObject("Fade");
        var sr = go.AddComponent<SpriteRenderer>();
        Tween.Alpha(go, 0f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);

        // Frame 20 is inside the 30-frame delay, yet the tween already counts as running. Frame 45
        // is halfway through the fade, and frame 75 is past its end at 60.
        game.Frames(20);
        Assert.Equal(1f, sr.color.a);
        Assert.True(Tween.IsTweening(go));
        game.Frames(25);
        Assert.InRange(sr.color.a, 0.4f, 0.6f);
        game.Frames(30);
        Assert.Equal(0f, sr.color.a);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_tweens_but_not_unscaled_ones()
    {
        using var game = TestGame.Start();
        var scaled = new GameObject("Scaled");
        var unscaled = new GameObject("Unscaled");
        Tween.MoveX(scaled, 5f, 0.5f);
        Tween.MoveX(unscaled, 5f, 0.5f).SetIgnoreTimeScale();
        // Set after both tweens exist, so the scale has to be read as they run, not when they are
        // made.
        Time.timeScale = 0f;

        game.Frames(60);

        Assert.Equal(0f, scaled.transform.position.x);
        Assert.True(Tween.IsTweening(scaled));
        Assert.Equal(5f, unscaled.transform.position.x);
        Time.timeScale = 1f;
        game.Frames(60);
        Assert.Equal(5f, scaled.transform.position.x);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_off_or_destroying_an_object_stops_its_tweens(bool destroy)
    {
        using var game = TestGame.Start();
        var parent = new GameObject("Parent");
        var child = parent.CreateChild("Child");
        var completed = false;
        Tween.MoveLocalY(child, 3f, 1f).OnComplete(() => completed = true);
        game.Frames(10);

        // The tween belongs to the child, so the parent's state has to reach down to it.
        if (destroy) EngineObject.Destroy(parent); else parent.SetActive(false);
        game.Frames(2);
        // Switching back on does not revive the tween: y stays partway and OnComplete is not
        // called.
        if (!destroy) parent.SetActive(true);
        game.Frames(80);

        Assert.False(Tween.IsTweening(child));
        Assert.False(completed);
        Assert.Equal(0, Tween.Count);
        if (!destroy) Assert.InRange(child.transform.localPosition.y, 0.01f, 2.9f);
    }

    [Fact]
    public void Pause_resume_and_stop_with_completion()
    {
        using var game = TestGame.Start();
        var go = new GameObject("P");
        var completed = 0;
        Tween.MoveY(go, 2f, 0.5f).OnComplete(() => completed++);
        game.Frames(5);
        Tween.Pause(go);
        var held = go.transform.position.y;
        // 60 frames would have finished the 30-frame move; a paused tween holds its value and
        // still counts as tweening.
        game.Frames(60);
        Assert.Equal(held, go.transform.position.y);
        Assert.True(Tween.IsTweening(go));

        Tween.Resume(go);
        game.Frames(5);
        // Jumps to the end value and calls OnComplete inside this call; the later frames show it
        // is not called again.
        Tween.Stop(go, complete: true);
        Assert.Equal(2f, go.transform.position.y);
        Assert.Equal(1, completed);
        Assert.False(Tween.IsTweening(go));
        game.Frames(40);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// The last number is the share of the way to the target at the finish: 1 leaves the scale at
    /// 0, and 0 leaves it at 1.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 1f)]
    [InlineData(LoopType.PingPong, 2, 0f)]
    [InlineData(LoopType.PingPong, 3, 1f)]
    public void Loops_play_their_rounds_then_stop_on_the_last_round_end(LoopType type, int rounds, float end)
    {
        using var game = TestGame.Start();
        var go = new GameObject("L");
        var completed = 0;
        // A 0.2 s round is 12 frames, so three rounds take 36 of the 46 frames run below.
        Tween.ScaleY(go, 0f, 0.2f).SetLoops(rounds, type).OnComplete(() => completed++);
        // Start value 1, end value 0: a ping-pong of even rounds ends back at 1.
        game.Frames(12 * rounds + 10);
        Assert.Equal(1f - end, go.transform.localScale.y);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_ends_only_its_own_tween()
    {
        using var game = TestGame.Start();
        var go = new GameObject("Ok");
        // This callback throws when called; the message is logged and the tween removed, while the
        // other one still reaches 2.
        Tween.Value(0f, 1f, 0.2f, _ => throw new InvalidOperationException("boom"));
        Tween.MoveX(go, 2f, 0.2f);
        game.Frames(20);
        Assert.True(game.Logged("boom"));
        Assert.Equal(2f, go.transform.position.x);
        Assert.Equal(0, Tween.Count);
    }
}
