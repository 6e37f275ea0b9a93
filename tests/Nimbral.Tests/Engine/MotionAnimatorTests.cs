/*
 * Checks two sprite animation players: Animator, a state machine driven by triggers and booleans,
 * and SkeletonAnimation, which plays named animations on tracks. Build gives the Animator tests
 * one shared graph of three states. Triggers and booleans are set between frames and acted on by
 * the next Step, so tests set, step, then read the current state. Frame counts stand for time at
 * 60 frames a second, with margins around the moments of change.
 */
namespace Nimbral.Tests.Engine;

public sealed class MotionAnimatorTests
{
    /// <summary>
    /// The sprite renderer goes on first, since two of the states name a sprite to show there. The
    /// animator starts in Idle, and Spin is given no loop argument yet loops, which a later test
    /// relies on.
    /// </summary>
    static Animator Build()
    {
        var go = new GameObject("Bar");
        go.AddComponent<SpriteRenderer>();
        return go.Add<Animator>(a => a
            .AddState("Idle", 1f, loop: true, sprite: "bar/idle")
            .AddState("HealthBarBossLow", 0.5f, loop: false, next: "Idle", sprite: "bar/low")
            .AddState("Spin", 0.25f)
            .AddTransition(Animator.ANY_STATE, "HealthBarBossLow", "low")
            .AddTransition("Idle", "Spin", "isSpinning", true)
            .AddTransition("Spin", "Idle", "isSpinning", false));
    }

    [Fact]
    public void A_trigger_plays_its_state_once_then_the_next_state_follows()
    {
        using var game = TestGame.Start();
        var anim = Build();
        game.Step();
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        anim.SetTrigger("low");
        game.Step();
        var info = anim.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("HealthBarBossLow"));
        Assert.Equal("bar/low", anim.GetComponent<SpriteRenderer>()!.spriteName);

        game.Frames(15); // a quarter second of the half-second state
        Assert.InRange(anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.4f, 0.6f);
        // 36 frames since the trigger make 0.6 s, past the state's 0.5 s, so its next state, Idle,
        // has taken over.
        game.Frames(20);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        game.Frames(5);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Idle")); // the trigger was used up
    }

    [Fact]
    public void Booleans_drive_transitions_both_ways_and_a_reset_trigger_does_nothing()
    {
        using var game = TestGame.Start();
        var anim = Build();
        game.Step();
        anim.SetTrigger("low");
        // Reset before any frame sees the trigger, so the ANY_STATE transition does not fire and
        // the boolean alone decides.
        anim.ResetTrigger("low");
        anim.SetBool("isSpinning", true);
        game.Step();
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Spin"));
        Assert.True(anim.GetBool("isSpinning"));

        // 30 frames are 0.5 s, two rounds of the 0.25 s state, so normalizedTime is near 2 rather
        // than wrapped into 0..1.
        game.Frames(30);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Spin"));
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).normalizedTime > 1f); // loops keep counting

        anim.SetBool("isSpinning", false);
        game.Step();
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void Speed_zero_holds_and_play_jumps()
    {
        using var game = TestGame.Start();
        var anim = Build();
        anim.speed = 0f;
        anim.Play("HealthBarBossLow");
        game.Frames(60);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("HealthBarBossLow"));
        Assert.Equal(0f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime);
        // An unknown state is logged and the current one stays in place.
        anim.Play("Nowhere");
        Assert.True(game.Logged("Nowhere"));
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("HealthBarBossLow"));
    }

    [Fact]
    public void A_skeleton_reports_completion_once_without_loop_and_every_round_with_loop()
    {
        using var game = TestGame.Start();
        var go = new GameObject("Boss");
        var sr = go.AddComponent<SpriteRenderer>();
        var skel = go.Add<SkeletonAnimation>(s => s.Define("build", 0.5f, "boss/build").Define("shot", 0.25f, "boss/shot"));
        var once = 0;
        var rounds = 0;
        var build = skel.AnimationState.SetAnimation(0, "build", false);
        build.Complete += _ => once++;
        Assert.Equal("boss/build", sr.spriteName);

        game.Frames(60);
        Assert.Equal(1, once);
        Assert.True(build.IsComplete);
        Assert.Equal("build", skel.AnimationName);

        // Set before the name, because assigning AnimationName starts the animation with the loop
        // flag as it stands.
        skel.loop = true;
        skel.AnimationName = "shot";
        skel.AnimationState.Complete += e => { if (e.animationName == "shot") rounds++; };
        // The 61st frame carries the clock clear of the fourth round's end at 1.0 s; a fifth would
        // need 1.25 s.
        game.Frames(61); // one second: four rounds of a quarter second
        Assert.Equal(4, rounds);
        Assert.True(skel.AnimationState.GetCurrent(0)!.loop);
        Assert.Equal("boss/shot", sr.spriteName);

        skel.AnimationName = "shot"; // the same name does not restart it
        Assert.True(skel.AnimationState.GetCurrent(0)!.trackTime > 0.9f);
    }

    [Fact]
    public void Skeleton_time_scale_and_default_duration()
    {
        using var game = TestGame.Start();
        var skel = new GameObject("Banner").Add<SkeletonAnimation>(s => { s.startingAnimation = "Anim1"; s.loop = false; s.timeScale = 2f; });
        var done = false;
        game.Step();
        skel.AnimationState.GetCurrent(0)!.Complete += _ => done = true;
        // Anim1 was given no length through Define, so the 1 s default applies; 29 frames at
        // double speed reach about 0.97 s.
        game.Frames(28);
        Assert.False(done);
        game.Frames(4); // 1 s animation at double speed: done after half a second
        Assert.True(done);
    }
}
