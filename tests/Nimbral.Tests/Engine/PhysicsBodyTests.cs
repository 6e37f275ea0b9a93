/*
 * Checks how rigid bodies move and which body a collider belongs to, by running a real game and
 * comparing the engine with arithmetic done in the test. The movement tests build a circle at (1,
 * 2) with Body, advance it with RunSteps until its StepCounter has seen enough fixed steps, then
 * compare velocity and position. Counting fixed steps and not frames keeps the expected numbers
 * exact. The last test runs no steps and follows attachedRigidbody through changes of parent and
 * body.
 */
using static Nimbral.Tests.Engine.PhysicsFixtures;

namespace Nimbral.Tests.Engine;

public class PhysicsBodyTests
{
    const float DT = 0.02f;
    const int STEPS = 25;

    sealed class StepCounter : Behaviour
    {
        public int steps;
        protected override void FixedUpdate() => steps++;
    }

    /// <summary>
    /// The body is set up before the counter is added, and both sit on one object, so the counter's
    /// steps are those the body lives through.
    /// </summary>
    static (Rigidbody2D body, StepCounter counter) Body(Action<Rigidbody2D> setup)
    {
        var go = Circle("body", 1f, 2f);
        var body = go.Add(setup);
        return (body, go.Add<StepCounter>());
    }

    /// <summary>
    /// The count is a total since the counter was made, not an addition: calling with 1 and then 2
    /// runs one more step. The limit of three frames per step makes a stalled clock fail the test
    /// and not hang it.
    /// </summary>
    static void RunSteps(TestGame game, StepCounter counter, int steps)
        => Assert.True(game.RunUntil(() => counter.steps >= steps, maxFrames: steps * 3));

    [Theory]
    // type, simulated, gravity scale, drag, start velocity
    [InlineData(RigidbodyType2D.Dynamic, true, 1f, 0f, 1f, 0f)]
    [InlineData(RigidbodyType2D.Dynamic, true, 0f, 2f, 0f, 4f)]
    [InlineData(RigidbodyType2D.Dynamic, true, 0.5f, 0f, 0f, 0f)]
    [InlineData(RigidbodyType2D.Kinematic, true, 1f, 5f, 2f, -1f)]
    [InlineData(RigidbodyType2D.Static, true, 1f, 0f, 2f, 0f)]
    [InlineData(RigidbodyType2D.Dynamic, false, 1f, 0f, 2f, 0f)]
    public void Bodies_move_in_fixed_steps_by_velocity_gravity_and_drag(RigidbodyType2D type, bool simulated, float gravityScale, float drag, float vx, float vy)
    {
        using var game = TestGame.Start();
        var v0 = new Vector2(vx, vy);
        var (body, counter) = Body(b => { b.bodyType = type; b.simulated = simulated; b.gravityScale = gravityScale; b.drag = drag; b.velocity = v0; });
        RunSteps(game, counter, STEPS);
        // The loop below integrates exactly STEPS times, so one step too many in the engine would
        // spoil every comparison.
        Assert.Equal(STEPS, counter.steps);

        Vector2 v = v0, p = new(1f, 2f);
        // Static and unsimulated bodies skip the loop, so they must keep the velocity they were
        // given and still stay at (1, 2).
        bool moves = simulated && type != RigidbodyType2D.Static;
        bool dynamic = moves && type == RigidbodyType2D.Dynamic;
        var g = new Vector2(0f, -9.81f) * gravityScale;
        // With drag 2 this is 1 / 1.04, about 0.9615 of the velocity kept per step.
        float keep = 1f / (1f + drag * DT);
        for (int n = 1; n <= STEPS && moves; n++)
        {
            // Velocity changes before position, so the first step already moves by the new
            // velocity. Kinematic bodies skip this line: (2, -1) for 0.5 s ends at (2, 1.5)
            // despite gravity and drag.
            if (dynamic) v = (v + g * DT) * keep;
            p += v * DT;
        }
        Assert.Equal(v.x, body.velocity.x, 3);
        Assert.Equal(v.y, body.velocity.y, 3);
        Assert.Equal(p.x, body.position.x, 3);
        Assert.Equal(p.y, body.position.y, 3);
    }

    [Fact]
    public void A_falling_body_follows_the_closed_form_of_stepped_gravity()
    {
        using var game = TestGame.Start();
        Physics2D.gravity = new Vector2(0f, -10f);
        var (body, counter) = Body(b => b.velocity = new Vector2(1f, 0f));
        RunSteps(game, counter, 10);
        Assert.Equal(-10f * 10 * DT, body.velocity.y, 3);
        // Step n moves the body by n * g * DT², and 1 + 2 + ... + 10 = 55, so y = 2 - 10 * 0.0004
        // * 55 = 1.78.
        Assert.Equal(2f - 10f * DT * DT * 10 * 11 / 2, body.position.y, 3);
        Assert.Equal(1f + 10 * DT, body.position.x, 3);
    }

    /// <summary>
    /// With mass 2, an impulse of 10 gives speed 5 at once, while a force of 10 acting for 0.02 s
    /// gives 0.1.
    /// </summary>
    [Theory]
    [InlineData(ForceMode2D.Impulse, 5f)]
    [InlineData(ForceMode2D.Force, 5f * DT)]
    public void Forces_act_over_one_step_and_impulses_at_once(ForceMode2D mode, float expectedSpeed)
    {
        using var game = TestGame.Start();
        var (body, counter) = Body(b => { b.gravityScale = 0f; b.mass = 2f; });
        body.AddForce(new Vector2(10f, 0f), mode);
        RunSteps(game, counter, 1);
        Assert.Equal(expectedSpeed, body.velocity.x, 4);
        // A second step without a new AddForce must leave the speed alone, which shows that the
        // force was used up by the first.
        RunSteps(game, counter, 2);
        Assert.Equal(expectedSpeed, body.velocity.x, 4);
    }

    [Fact]
    public void Move_position_lands_on_the_target_at_the_next_step_and_time_scale_zero_holds_bodies()
    {
        using var game = TestGame.Start();
        var (body, counter) = Body(b => b.bodyType = RigidbodyType2D.Kinematic);
        body.MovePosition(new Vector2(5f, 6f));
        Assert.Equal(new Vector2(1f, 2f), body.position);
        RunSteps(game, counter, 1);
        Assert.Equal(new Vector2(5f, 6f), body.position);

        body.velocity = new Vector2(1f, 0f);
        Time.timeScale = 0f;
        // Frames are counted here because no fixed step comes at time scale zero, so RunSteps
        // would run out of frames.
        game.Frames(10);
        Assert.Equal(new Vector2(5f, 6f), body.position);
    }

    [Fact]
    public void A_collider_follows_the_body_of_its_object_or_parent_as_bodies_and_parents_change()
    {
        using var game = TestGame.Start();
        var shot = Circle("shot", 0f, 0f, trigger: true);
        var collider = shot.GetComponent<Collider2D>()!;
        Assert.Null(collider.attachedRigidbody);
        var carrier = new GameObject("carrier");
        var body = carrier.AddComponent<Rigidbody2D>();
        Assert.Null(collider.attachedRigidbody);
        shot.transform.SetParent(carrier.transform);
        Assert.Same(body, collider.attachedRigidbody);
        // A body on the collider's own object wins over the parent's, and the parent's takes over
        // again once it is gone.
        var own = shot.AddComponent<Rigidbody2D>();
        Assert.Same(own, collider.attachedRigidbody);
        EngineObject.DestroyImmediate(own);
        Assert.Same(body, collider.attachedRigidbody);
        shot.transform.SetParent(null);
        Assert.Null(collider.attachedRigidbody);
    }
}
