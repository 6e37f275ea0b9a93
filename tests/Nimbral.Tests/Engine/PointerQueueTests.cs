/*
 * Checks that pointer reports arriving between two frames are not merged away. The host's
 * SetPointer calls are kept and played out over the following frames, so that a press and its
 * release are each seen by game code. The tests read the result through a UI button's click count,
 * through Input directly, or through an InputProbe that records three button states per frame.
 */
using static Nimbral.Tests.Engine.UITestKit;

namespace Nimbral.Tests.Engine;

/// <summary>Presses and releases the host reports between two frames, as a quick click on the desktop gives them.</summary>
public class PointerQueueTests
{
    static readonly Vector2 middle = new(270, 480);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_click_reported_within_one_frame_is_a_tap(int clicksInTheFrame)
    {
        using var game = TestGame.Start();
        int clicks = 0;
        Active.Canvas("Canvas").Button("Fight", text: "FIGHT", onClick: () => clicks++);
        game.Step();

        for (int i = 0; i < clicksInTheFrame; i++)
        {
            game.Host.SetPointer(true, middle);
            game.Host.SetPointer(false, middle);
        }
        // Each click needs a frame for the press and one for the release, with one to spare: three
        // clicks get seven frames.
        game.Frames(2 * clicksInTheFrame + 1);

        Assert.Equal(clicksInTheFrame, clicks);
    }

    [Fact]
    public void A_quick_click_reads_as_a_press_on_one_frame_and_its_release_on_the_next()
    {
        using var game = TestGame.Start();
        var seen = new List<(bool down, bool up, bool held)>();
        var probe = new GameObject("Probe").AddComponent<InputProbe>();
        probe.frames = seen;
        game.Step();

        game.Host.SetPointer(true, middle);
        game.Host.SetPointer(false, middle);
        game.Frames(3);

        // Only the last three frames count, as the probe also recorded the one before the click.
        // The press frame reads as both down and held.
        Assert.Equal([(true, false, true), (false, true, false), (false, false, false)], seen.Skip(seen.Count - 3));
    }

    [Fact]
    public void A_pointer_moved_after_its_last_press_is_read_where_the_host_put_it()
    {
        using var game = TestGame.Start();
        game.Step();
        game.Host.SetPointer(true, middle);
        // The button is already down, so this is a move and not a second press. Position and press
        // must both be readable on the same frame.
        game.Host.SetPointer(true, middle + new Vector2(40, 0));
        game.Step();
        Assert.Equal(middle.x + 40, Input.mousePosition.x);
        Assert.True(Input.GetMouseButtonDown(0));
    }

    [Fact]
    public void A_flood_of_reports_while_no_frame_runs_ends_in_the_host_state()
    {
        using var game = TestGame.Start();
        game.Step();
        // The last index, 499, is odd, so the host ends with the pointer released.
        for (int i = 0; i < 500; i++) game.Host.SetPointer(i % 2 == 0, middle);
        game.Frames(40); // what is kept for later frames is bounded, so the pointer soon reads the host's state
        Assert.False(Input.GetMouseButton(0));
    }

    sealed class InputProbe : Behaviour
    {
        public List<(bool, bool, bool)>? frames;
        /// <summary>
        /// Nothing is recorded until the test has assigned the list.
        /// </summary>
        protected override void Update() => frames?.Add((Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0), Input.GetMouseButton(0)));
    }
}
