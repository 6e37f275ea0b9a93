/*
 * Measures where allocated bytes are booked while game frames run. Small behaviours make arrays of
 * known size, a TestGame drives their callbacks, and a probe opened and closed around the measured
 * steps yields places with a byte total and a growth flag. PoolGrowth.Of marks a scope whose bytes
 * count as growth, and AllocationProbe.GrownBytes adds these up even with no probe open. The
 * limits are the array sizes times the frames, with some room for object overhead.
 */
using System.Collections;

namespace Nimbral.Tests.Engine;

public class AllocationProbeTests
{
    sealed class Allocates : Behaviour
    {
        /// <summary>
        /// The static field lets each array escape the method, so its allocation can't be optimised
        /// away.
        /// </summary>
        public static object? kept;
        protected override void Update() => kept = new byte[4000];
        public IEnumerator Routine() { while (true) { kept = new byte[2000]; yield return null; } }
    }

    sealed class Grows : Behaviour
    {
        public static object? kept;
        protected override void Update()
        {
            // The first 4000 bytes fall outside the pool scope and the next 2000 inside it; the
            // added component's Awake also runs inside and makes 3000 more.
            kept = new byte[4000];
            using (PoolGrowth.Of(typeof(Grows), "pool")) { kept = new byte[2000]; gameObject.AddComponent<WakesUp>(); }
        }
    }

    sealed class WakesUp : Behaviour
    {
        protected override void Awake() => Grows.kept = new byte[3000];
    }

    [Fact]
    public void A_pool_s_growth_is_booked_apart_with_the_callbacks_it_runs_and_counted_with_no_probe_open()
    {
        using var game = TestGame.Start();
        new GameObject("G").AddComponent<Grows>();
        game.Frames(2);
        // Growth per frame is 2000 + 3000 = 5000 bytes, with up to 600 allowed for adding the
        // component; the difference leaves out what grew earlier.
        long before = AllocationProbe.GrownBytes;
        game.Frames(5);
        Assert.InRange(AllocationProbe.GrownBytes - before, 5 * 5000, 5 * 5600);

        var probe = AllocationProbe.Open();
        game.Frames(10);
        probe.Close();
        // ToDictionary throws on a repeated key, so a place may come twice only if the growth flag
        // differs.
        var places = probe.Places.ToDictionary(p => (p.place, p.growth), p => p.bytes);
        Assert.InRange(places[("Grows.Update", false)], 10 * 4000, 10 * 4100);
        Assert.InRange(places[("Grows.pool", true)], 10 * 2000, 10 * 2600);
        Assert.InRange(places[("WakesUp.Awake", true)], 10 * 3000, 10 * 3100);
        Assert.False(places.ContainsKey(("WakesUp.Awake", false)));
    }

    [Fact]
    public void The_Awake_of_an_object_a_pool_made_is_growth_when_the_object_is_first_switched_on_and_another_s_is_not()
    {
        using var game = TestGame.Start();
        GameObject made;
        using (PoolGrowth.Of(typeof(AllocationProbeTests), "pool"))
        {
            made = new GameObject("Made");
            // Switched off before the component is added, the object holds its Awake back until
            // SetActive(true). The pool scope has closed by then, yet the bytes must still count
            // as growth.
            made.SetActive(false);
            made.AddComponent<WakesUp>();
        }
        var other = new GameObject("Other");
        other.SetActive(false);
        other.AddComponent<WakesUp>();
        var probe = AllocationProbe.Open();
        made.SetActive(true);
        other.SetActive(true);
        probe.Close();
        var places = probe.Places.ToDictionary(p => (p.place, p.growth), p => p.bytes);
        Assert.InRange(places[("WakesUp.Awake", true)], 3000, 3100);
        Assert.InRange(places[("WakesUp.Awake", false)], 3000, 3100);
    }

    [Fact]
    public void A_bullet_pool_grows_only_while_every_bullet_it_has_is_in_flight()
    {
        using var game = TestGame.Start();
        var probe = AllocationProbe.Open();
        var first = BulletPools.Take("Growing", "bullet/enemy")!;
        first.gameObject.SetActive(true);
        first.gameObject.SetActive(false);
        long grown = AllocationProbe.GrownBytes;
        Assert.Same(first, BulletPools.Take("Growing", "bullet/enemy"));
        Assert.Equal(grown, AllocationProbe.GrownBytes);
        // Being active is what marks a bullet as in flight, so this leaves the pool none to hand
        // out.
        first.gameObject.SetActive(true);
        Assert.NotSame(first, BulletPools.Take("Growing", "bullet/enemy"));
        probe.Close();
        var made = probe.Places.Where(p => p.place == "BulletPool.Make").ToList();
        Assert.NotEmpty(made);
        Assert.All(made, p => Assert.True(p.growth));
    }

    [Fact]
    public void Each_byte_goes_to_the_innermost_callback_or_routine_step_that_made_it()
    {
        using var game = TestGame.Start();
        var a = new GameObject("A").AddComponent<Allocates>();
        a.StartCoroutine(a.Routine());
        game.Frames(2);
        var probe = AllocationProbe.Open();
        game.Frames(10);
        probe.Close();
        var places = probe.Places.ToDictionary(p => p.place, p => p.bytes);
        Assert.InRange(places["Allocates.Update"], 10 * 4000, 10 * 4100);
        Assert.InRange(places["Allocates.Routine routine"], 10 * 2000, 10 * 2100);
        Assert.DoesNotContain(places, p => p.Key != "Allocates.Update" && p.Key != "Allocates.Routine routine" && p.Value >= 2000);
    }
}
