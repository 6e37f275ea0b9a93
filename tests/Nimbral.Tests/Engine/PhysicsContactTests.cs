/*
 * Checks the trigger and collision callbacks: which are sent, to whom, in what order and on which
 * step. Most tests place overlapping shapes with Circle or Box, attach ContactJournals that share
 * one list, and compare the lines each Frame call adds. The order of lines is part of what is
 * checked, because all receivers write to the same list. Default circles have radius 0.5, so two
 * of them touch at a distance of 1, and the positions used here lie on one side or the other of
 * that.
 */
using static Nimbral.Tests.Engine.PhysicsFixtures;

namespace Nimbral.Tests.Engine;

public class PhysicsContactTests
{
    [Fact]
    public void A_trigger_contact_enters_stays_and_exits_as_the_shapes_meet_and_part()
    {
        using var game = TestGame.Start();
        var log = new List<string>();
        var a = Circle("a", 0f, 0f, trigger: true).Journaled(log);
        var b = Circle("b", 3f, 0f).Journaled(log);
        a.GetComponent<ContactJournal>()!.enabled = false; // switched-off behaviours still hear contacts

        Assert.Empty(game.Frame(log));
        // At 0.9 the circles overlap, and at 1.1 further down they are apart.
        b.transform.position = new Vector3(0.9f, 0f, 0f);
        Assert.Equal(new[] { "a.TriggerEnter(b)", "b.TriggerEnter(a)" }, game.Frame(log));
        Assert.Equal(new[] { "a.TriggerStay(b)", "b.TriggerStay(a)" }, game.Frame(log));
        Assert.Equal(new[] { "a.TriggerStay(b)", "b.TriggerStay(a)" }, game.Frame(log));
        b.transform.position = new Vector3(1.1f, 0f, 0f);
        Assert.Equal(new[] { "a.TriggerExit(b)", "b.TriggerExit(a)" }, game.Frame(log));
        Assert.Empty(game.Frame(log));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(50)]
    [InlineData(30)]
    public void A_lasting_contact_hears_one_stay_for_each_fixed_step_whatever_the_frame_rate(int framesPerSecond)
    {
        using var game = TestGame.Start();
        var log = new List<string>();
        Circle("a", 0f, 0f, trigger: true).Journaled(log);
        Circle("b", 0.5f, 0f);
        game.Step();
        Assert.Equal(new[] { "a.TriggerEnter(b)" }, log);
        log.Clear();
        // Every rate covers one second. At 60 frames some frames run no fixed step, and at 30 some
        // run two, yet the total must be 50.
        for (int f = 0; f < framesPerSecond; f++) game.Host.Step(1f / framesPerSecond);
        Assert.Equal(50, log.Count(e => e == "a.TriggerStay(b)")); // a second of 0.02 s steps
        // The whole log must be stays, so a contact that broke off and began again would fail
        // here.
        Assert.Equal(log.Count, log.Count(e => e == "a.TriggerStay(b)"));
    }

    [Fact]
    public void A_frame_of_two_fixed_steps_gives_every_lasting_contact_its_first_stay_before_any_second()
    {
        using var game = TestGame.Start();
        var log = new List<string>();
        Circle("a", 0f, 0f, trigger: true).Journaled(log);
        Circle("b", 0.5f, 0f).Journaled(log);
        game.Step();
        log.Clear();
        // Two steps of 0.02 s fit in this frame. Each step reports both sides before the next
        // begins, so the lines do not come grouped by receiver.
        game.Host.Step(0.04f);
        Assert.Equal(new[] { "a.TriggerStay(b)", "b.TriggerStay(a)", "a.TriggerStay(b)", "b.TriggerStay(a)" }, log);
    }

    [Theory]
    [InlineData(false, false, "Collision")]
    [InlineData(true, false, "Trigger")]
    [InlineData(false, true, "Trigger")]
    [InlineData(true, true, "Trigger")]
    public void Two_solid_colliders_collide_and_a_trigger_on_either_side_makes_it_a_trigger_contact(bool aTrigger, bool bTrigger, string kind)
    {
        using var game = TestGame.Start();
        var log = new List<string>();
        Circle("a", 0f, 0f, trigger: aTrigger).Journaled(log);
        Box("b", 0.5f, 0f, 1f, 1f, trigger: bTrigger).Journaled(log);
        Assert.Equal(new[] { $"a.{kind}Enter(b)", $"b.{kind}Enter(a)" }, game.Frame(log));
    }

    [Fact]
    public void A_collision_tells_each_side_the_other_collider_and_body()
    {
        using var game = TestGame.Start();
        var a = Circle("a", 0f, 0f);
        var b = Circle("b", 0.5f, 0f);
        // A kinematic body keeps the velocity it is given, so gravity cannot alter the (0, 3)
        // expected below.
        var body = b.Add<Rigidbody2D>(r => { r.bodyType = RigidbodyType2D.Kinematic; r.velocity = new Vector2(0f, 3f); });
        var seen = a.Add<CollisionCatcher>();
        game.Step();
        Assert.NotNull(seen.last);
        Assert.Same(b.GetComponent<Collider2D>(), seen.last!.collider);
        Assert.Same(a.GetComponent<Collider2D>(), seen.last.otherCollider);
        Assert.Same(b, seen.last.gameObject);
        Assert.Same(body, seen.last.rigidbody);
        // Side a has no body and counts as still, so the relative velocity is that of b.
        Assert.Equal(new Vector2(0f, 3f), seen.last.relativeVelocity);
    }

    sealed class CollisionCatcher : Behaviour
    {
        public Collision2D? last;
        protected override void OnCollisionEnter2D(Collision2D collision) => last = collision;
    }

    /// <summary>
    /// The flag is true where only the collider goes: the object stays active and its journal still
    /// hears the exit. An inactive or destroyed object hears nothing.
    /// </summary>
    [Theory]
    [InlineData("collider disabled", true)]
    [InlineData("object deactivated", false)]
    [InlineData("parent deactivated", false)]
    [InlineData("object destroyed", false)]
    [InlineData("collider destroyed", true)]
    public void A_contact_ends_with_an_exit_when_one_side_stops_being_live(string how, bool endedSideHearsIt)
    {
        using var game = TestGame.Start();
        var log = new List<string>();
        Circle("a", 0f, 0f, trigger: true).Journaled(log);
        var parent = new GameObject("parent");
        var b = Circle("b", 0.5f, 0f).Journaled(log);
        b.transform.SetParent(parent.transform, true);
        game.Frame(log);

        var collider = b.GetComponent<Collider2D>()!;
        switch (how)
        {
            case "collider disabled": collider.enabled = false; break;
            case "object deactivated": b.SetActive(false); break;
            case "parent deactivated": parent.SetActive(false); break;
            case "object destroyed": EngineObject.Destroy(b); break;
            case "collider destroyed": EngineObject.Destroy(collider); break;
        }
        if (how.EndsWith("destroyed", StringComparison.Ordinal)) game.Step(); // destroys land at the end of the frame

        // Frame clears the log first, so lines written during the extra step for destroys are not
        // counted.
        var frame = game.Frame(log).ToList();
        Assert.Contains("a.TriggerExit(b)", frame);
        Assert.Equal(endedSideHearsIt, frame.Contains("b.TriggerExit(a)"));
        Assert.DoesNotContain(frame, e => e.Contains("Stay", StringComparison.Ordinal));
        // The exit must come once only.
        Assert.Empty(game.Frame(log));
    }

    [Fact]
    public void A_collider_switched_off_and_on_between_frames_starts_a_fresh_contact()
    {
        using var game = TestGame.Start();
        var log = new List<string>();
        Circle("a", 0f, 0f, trigger: true).Journaled(log);
        var b = Circle("b", 0.5f, 0f).Journaled(log);
        game.Frame(log);
        b.SetActive(false);
        b.SetActive(true); // a pooled shot fired again at once
        // The overlap is there on both passes, but the switch breaks the contact, so one frame
        // carries the exits and then the enters, with no stay.
        Assert.Equal(new[] { "a.TriggerExit(b)", "b.TriggerExit(a)", "a.TriggerEnter(b)", "b.TriggerEnter(a)" }, game.Frame(log));
    }

    [Fact]
    public void Ignored_layer_pairs_make_no_contact_until_the_matrix_allows_them_again()
    {
        using var game = TestGame.Start();
        var log = new List<string>();
        Circle("a", 0f, 0f, trigger: true, layer: 8).Journaled(log);
        Circle("b", 0.5f, 0f, layer: 9).Journaled(log);
        // b and c are 1.1 apart and do not touch, so only pairs with a can appear.
        Circle("c", -0.6f, 0f, layer: 10).Journaled(log);
        // Given as (9, 8) and read back as (8, 9): the order of the two layers must not matter.
        Physics2D.IgnoreLayerCollision(9, 8);

        Assert.True(Physics2D.GetIgnoreLayerCollision(8, 9));
        Assert.False(Physics2D.GetIgnoreLayerCollision(8, 10));
        Assert.Equal(new[] { "a.TriggerEnter(c)", "c.TriggerEnter(a)" }, game.Frame(log));

        Physics2D.IgnoreLayerCollision(8, 9, false);
        Assert.Equal(new[] { "a.TriggerEnter(b)", "b.TriggerEnter(a)", "a.TriggerStay(c)", "c.TriggerStay(a)" }, game.Frame(log));

        // A layer out of range is reported in the log and does not throw.
        Physics2D.IgnoreLayerCollision(8, 40);
        Assert.True(game.Logged("layers must be in 0..31"));
    }

    [Fact]
    public void The_layer_matrix_starts_afresh_in_every_run()
    {
        using (TestGame.Start()) Physics2D.IgnoreLayerCollision(3, 3);
        using var game = TestGame.Start();
        Assert.False(Physics2D.GetIgnoreLayerCollision(3, 3));
    }

    [Fact]
    public void Callbacks_that_switch_off_throw_or_spawn_do_not_upset_the_other_contacts()
    {
        using var game = TestGame.Start();
        var log = new List<string>();
        // The journal is added before Thrower, and its line is expected even though Thrower then
        // throws.
        Circle("e1", 0f, 0f, trigger: true).Journaled(log).Add<Thrower>();
        Circle("e2", 0.2f, 0f, trigger: true).Journaled(log);
        var shot = Circle("shot", 0.1f, 0f).Journaled(log);
        shot.Add<SwitchOffOnHit>();
        Circle("other", 0.1f, 0.1f).Journaled(log);

        var frame = game.Frame(log);
        // All four circles overlap. The shot switches itself off when it meets e1, so its pairs
        // with e2 and other never start, while the remaining pairs go on as usual.
        Assert.Equal(new[]
        {
            "e1.TriggerEnter(e2)", "e2.TriggerEnter(e1)",
            "e1.TriggerEnter(shot)", "shot.TriggerEnter(e1)",
            "e1.TriggerEnter(other)", "other.TriggerEnter(e1)",
            "e2.TriggerEnter(other)", "other.TriggerEnter(e2)",
        }, frame);
        Assert.False(shot.activeSelf);
        // Thrower sits on e1, which meets e2, shot and other: three exceptions, each logged and
        // none stopping the pass.
        Assert.Equal(3, game.Log.Count(l => l.text.Contains("Thrower.OnTriggerEnter2D", StringComparison.Ordinal)));

        var next = game.Frame(log);
        Assert.Contains("e1.TriggerExit(shot)", next);
        Assert.DoesNotContain("e2.TriggerExit(shot)", next); // it never began
        Assert.Contains("e2.TriggerEnter(spawned)", next);
    }

    sealed class Thrower : Behaviour
    {
        protected override void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("boom");
    }

    sealed class SwitchOffOnHit : Behaviour
    {
        /// <summary>
        /// Runs inside the contact pass, so it changes the set of colliders while contacts are
        /// still being handed out.
        /// </summary>
        protected override void OnTriggerEnter2D(Collider2D other)
        {
            gameObject.SetActive(false);
            Circle("spawned", 0f, 0f, trigger: true); // overlaps everything, but only from the next pass
        }
    }

    [Fact]
    public void Contacts_wait_while_the_time_scale_is_zero()
    {
        using var game = TestGame.Start();
        var log = new List<string>();
        Circle("a", 0f, 0f, trigger: true).Journaled(log);
        Circle("b", 0.5f, 0f).Journaled(log);
        Time.timeScale = 0f;
        // The circles overlap from the start, but no contact pass runs at time scale zero. The
        // Enter is put off, not lost.
        Assert.Empty(game.Frame(log));
        Time.timeScale = 1f;
        Assert.Equal(new[] { "a.TriggerEnter(b)", "b.TriggerEnter(a)" }, game.Frame(log));
    }
}
