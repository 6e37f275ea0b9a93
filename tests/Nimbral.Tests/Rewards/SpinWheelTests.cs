/*
 * Checks the spin wheel: how a drawn number picks a segment, when a turn is spent, what a stop
 * pays and how a watched video adds a turn. A tap on the centre or the space key draws the segment
 * and takes the turn at once, while the prize comes only when the wheel stops. Tests that need a
 * certain prize use SpinOnto, which looks for a random seed that leads to it. ShowWheel has to
 * come first, since Wheel reads the live instance.
 */
namespace Nimbral.Tests.Rewards;

public class SpinWheelTests
{
    static SpinWheel Wheel => SpinWheel.instance!;

    static void ShowWheel(TestGame game)
    {
        RewardKit.Tap(game, RewardKit.Hangar.spinWheel);
        game.Frames(1);
    }

    static void Close(TestGame game) => RewardKit.Tap(game, Wheel.GetComponentsInChildren<Button>().First(b => b.name == "Close"));

    /// <summary>Spins with the centre button, the draw seeded so that the wheel stops on <paramref name="segment"/>, and lets it stop.</summary>
    static void SpinOnto(TestGame game, int segment)
    {
        int seed = 0;
        // Tries seeds from 0 upwards until the first draw falls on the segment. The segment must
        // have a chance above zero, or the search does not end.
        while (true)
        {
            Random.InitState(seed);
            if (SpinDraw.Segment(Random.value) == segment) break;
            seed++;
        }
        // The search has used up the first number, so the seed is set again and the tap draws that
        // same number. Any other draw in between would change the result.
        Random.InitState(seed);
        RewardKit.Tap(game, Wheel.btnSpinCenter);
        // The segment is fixed by the tap, before the wheel has turned.
        Assert.Equal(segment, Wheel.indexItem);
        Assert.True(game.RunUntil(() => !Wheel.isRotate, 700), "the wheel never stopped");
    }

    /// <summary>
    /// The chances are laid end to end, and not in the order of the segment numbers: 0.97 gives 11,
    /// while 0.975 already gives 6. The upper end 1.0 belongs to the last range, because
    /// Random.value can return it.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 1)]
    [InlineData(0.5f, 5)]
    [InlineData(0.6f, 10)]
    [InlineData(0.97f, 11)]
    [InlineData(0.975f, 6)]
    [InlineData(0.985f, 8)]
    [InlineData(0.995f, 9)]
    [InlineData(1.0f, 9)]
    public void The_drawn_number_picks_the_segment_by_its_chance(float r, int segment)
    {
        Assert.Equal(segment, SpinDraw.Segment(r));
    }

    [Fact]
    public void On_the_first_visit_the_tap_on_spin_that_the_hint_asks_for_spins_the_wheel()
    {
        using var game = RewardKit.Open(out _);
        RewardKit.Tap(game, RewardKit.Hangar.spinWheel);
        Assert.True(RewardKit.Shown(Wheel.bgHand));
        // A single tap both removes the hint and starts the spin.
        RewardKit.Tap(game, Wheel.btnSpinCenter);
        Assert.True(Wheel.isRotate);
        Assert.False(RewardKit.Shown(Wheel.bgHand));
        Assert.False(RewardKit.Shown(Wheel.hand));
    }

    [Fact]
    public void The_free_spin_takes_the_turn_at_once_and_pays_when_the_wheel_stops_on_its_segment()
    {
        using var game = RewardKit.Open(out _);
        ShowWheel(game);
        Assert.Equal("FREE", Wheel.txtTurn!.text);
        Assert.True(RewardKit.Hangar.iconTimeSpin!.activeSelf);
        RewardKit.Tap(game, Wheel.btnSpinCenter);
        Assert.True(Wheel.isRotate);
        Assert.Equal(0, Constants.GetCountSpin());
        Assert.Equal("0 TURN", Wheel.txtTurn.text);
        Assert.False(RewardKit.Hangar.iconTimeSpin!.activeSelf);
        Assert.True(RewardKit.Hangar.isClick);
        // While the wheel turns the close button has no effect, so the view is still there
        // afterwards.
        Close(game);
        Assert.True(RewardKit.Shown(Wheel.gameObject));

        int frames = 0;
        Assert.True(game.RunUntil(() => { frames++; return !Wheel.isRotate; }, 700));
        float expected = Wheel.angle2Item + SpinWheel.FULL_TURNS;
        // Allows a speed between 5.2 and 5.8 degrees a frame: a way of 1800 degrees would have to
        // take 310 to 346 frames.
        Assert.InRange(frames, (int)(expected / 5.8f), (int)(expected / 5.2f));
        // The chosen segment ends where the wheel's zero was, under the pointer.
        float z = (Wheel.trans!.localEulerAngles.z + Wheel.angle2Item) % 360f;
        // Takes the shorter way round, so 359 degrees counts as 1 degree off and not as 359.
        float off = Math.Min(z, 360f - z);
        Assert.InRange(off, 0f, 3f);
        Assert.False(RewardKit.Hangar.isClick);
        Assert.False(RewardKit.Shown(Wheel.disableButton));
        Assert.EndsWith("!", RewardKit.Toast);
    }

    [Theory]
    [InlineData(3, 2, "2 TURN")]
    [InlineData(1, 0, "0 TURN")]
    public void A_spin_spends_one_of_the_turns_before_the_wheel_stops(int count, int left, string label)
    {
        using var game = RewardKit.Open(out _, () => Constants.SetCountSpin(count));
        ShowWheel(game);
        // The space key spins as the centre button does.
        game.PressKey(KeyCode.Space);
        Assert.True(Wheel.isRotate);
        Assert.Equal(left, Constants.GetCountSpin());
        Assert.Equal(label, Wheel.txtTurn!.text);
    }

    /// <summary>
    /// Toasts are compared letter for letter, including the dot in 15.000 and the singular and
    /// plural of crystal. Segment 11 pays nothing and has a text of its own.
    /// </summary>
    [Theory]
    [InlineData(1, 200, 0, "200 GOLD RECEIVED !")]
    [InlineData(8, 15000, 0, "15.000 GOLD RECEIVED !")]
    [InlineData(9, 0, 100, "100 CRYSTAL RECEIVED !")]
    [InlineData(12, 0, 2, "2 CRYSTALS RECEIVED !")]
    [InlineData(11, 0, 0, "SORRY ! GOOD LUCK NEXT TIME !")]
    public void Each_wallet_segment_pays_into_the_stored_wallet(int segment, int gold, int crystals, string toast)
    {
        using var game = RewardKit.Open(out _, () => { Constants.SetGold(1000); Constants.SetCrystal(10); });
        ShowWheel(game);
        SpinOnto(game, segment);
        Assert.Equal(1000 + gold, Constants.GetGold());
        Assert.Equal(10 + crystals, Constants.GetCrystal());
        Assert.Equal(toast, RewardKit.Toast);
    }

    [Fact]
    public void Double_gold_segment_adds_an_hour()
    {
        using var game = RewardKit.Open(out _);
        ShowWheel(game);
        // The hour is added to the time already left, so that is noted before the spin.
        float before = Constants.currentTimeX2Coin;
        SpinOnto(game, 2);
        Assert.True(Constants.isX2Coin);
        Assert.Equal(before + 3600f, Constants.GetTimeX2Coin());
    }

    [Fact]
    public void With_no_turn_the_centre_offers_a_video_and_a_watched_video_adds_a_turn()
    {
        using var game = RewardKit.Open(out _, () => Constants.SetCountSpin(0));
        ShowWheel(game);
        RewardKit.Tap(game, Wheel.btnSpinCenter);
        Assert.False(Wheel.isRotate);
        Assert.Equal("DO YOU WANT WATCH VIDEO TO RECEIVE 1 SPIN", PopupManager.instance!.txtContent!.text);
        Assert.Equal(TYPE_POPUP.WATCH_VIDEO, PopupManager.instance.typePopup);

        // Reports the finished video directly, so no advert has to play.
        Advertising.Report(AdKind.RewardedVideo, "spin", AdOutcome.Completed);
        game.Frames(2);
        Assert.Equal(1, Constants.GetCountSpin());
        Assert.Equal("1 TURN", Wheel.txtTurn!.text);
        // The turn is there after two frames but the toast is not; it follows about a second
        // later, within the next 62 frames.
        Assert.NotEqual("1 Spin received !", RewardKit.Toast);
        game.Frames(62);
        Assert.Equal("1 Spin received !", RewardKit.Toast);
    }

    [Fact]
    public void A_video_watched_while_the_wheel_is_hidden_adds_no_turn()
    {
        using var game = RewardKit.Open(out _, () => Constants.SetCountSpin(0));
        ShowWheel(game);
        Close(game);
        Assert.False(RewardKit.Shown(Wheel.gameObject));
        // The wheel is closed when this video ends, so the count has to stay at 0.
        Advertising.Report(AdKind.RewardedVideo, "shop", AdOutcome.Completed);
        game.Frames(2);
        Assert.Equal(0, Constants.GetCountSpin());
    }
}
