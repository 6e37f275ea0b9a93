using System.Collections;

namespace Nimbral.Tests.Engine;

public class AllocationProbeTests
{
    sealed class Allocates : Behaviour
    {
        public static object? kept;
        protected override void Update() => kept = new byte[4000];
        public IEnumerator Routine() { while (true) { kept = new byte[2000]; yield return null; } }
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
