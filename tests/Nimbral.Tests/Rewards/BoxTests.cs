/*
 * Checks the box panel of the hangar: the weighted roll, the free opens with their cooldowns, the
 * paid rare open and the mythical pick. Apart from the pure roll, a test opens the hangar with
 * prepared saved values, taps through to the panel and reads labels, wallet and card counts. A
 * cooldown is kept as three saved values: a flag that the free open is used, the seconds left and
 * the moment they were noted. Showing the panel subtracts the time passed since that moment and
 * then takes one second at once, which is why expected labels sit one second lower.
 */
namespace Nimbral.Tests.Rewards;

public class BoxTests
{
    static BoxController Box => BoxController.instance!;

    /// <summary>
    /// The roll walks a running sum. With 50, 30, 20 the sums before the planes are 0, 50 and 80,
    /// so 51 to 80 give plane 1 and 81 gives plane 2. Planes of weight zero are not eligible: 41 in
    /// the long row passes the empty ones and lands on 8. When nothing qualifies, as with r 0 or
    /// weights that are all zero, the answer is plane 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 30, 20 }, 0, 0)]
    [InlineData(new[] { 50, 30, 20 }, 50, 0)]
    [InlineData(new[] { 50, 30, 20 }, 51, 1)]
    [InlineData(new[] { 50, 30, 20 }, 80, 1)]
    [InlineData(new[] { 50, 30, 20 }, 81, 2)]
    [InlineData(new[] { 50, 30, 20 }, 100, 2)]
    [InlineData(new[] { 0, 0, 0, 40, 0, 0, 0, 0, 30 }, 40, 3)]
    [InlineData(new[] { 0, 0, 0, 40, 0, 0, 0, 0, 30 }, 41, 8)]
    [InlineData(new[] { 0, 0, 0, 40, 0, 0, 0, 0, 30 }, 100, 8)]
    [InlineData(new[] { 0, 0, 0 }, 77, 0)]
    public void The_roll_gives_the_last_eligible_plane_every_number_above_the_sum_before_it(int[] weights, int r, int plane)
    {
        Assert.Equal(plane, BoxRoll.PickPlane(weights, r, new List<int>(), new List<int>()));
    }

    [Fact]
    public void A_first_free_common_open_grants_cards_and_starts_the_cooldown_at_the_table_reload()
    {
        using var game = RewardKit.Open(out _);
        RewardKit.Tap(game, RewardKit.Hangar.btnBox.Live()?.GetComponent<Button>());
        game.Frames(2);
        Assert.True(RewardKit.Shown(Box.txtOpenCommon) && RewardKit.Shown(Box.txtOpenRare));
        Assert.False(RewardKit.Shown(Box.txtCost[0]) || RewardKit.Shown(Box.txtTime[0]));
        // The plane is drawn at random, so the cards are summed over the twelve planes and only
        // the difference is checked.
        int before = Enumerable.Range(0, 12).Sum(Constants.GetCardCollectPlane);
        RewardKit.Tap(game, Box.btnGetCommon);
        int got = Enumerable.Range(0, 12).Sum(Constants.GetCardCollectPlane) - before;
        Assert.InRange(got, 3, 5);
        Assert.Equal(got.ToString(System.Globalization.CultureInfo.InvariantCulture), Box.txtNumberCard!.text);
        Assert.Equal(1, Constants.GetOpenCommonFree());
        Assert.True(RewardKit.Shown(Box.txtCost[0]));
        Assert.False(RewardKit.Shown(Box.txtOpenCommon));
        // The reload is four hours, 14400 seconds, and the first second is taken at once.
        Assert.Equal("03h 59m 59s", Box.txtTime[0]!.text);
        // One second is 60 frames; the extra frame makes sure the tick has happened.
        game.Frames(61);
        Assert.Equal("03h 59m 58s", Box.txtTime[0]!.text);
    }

    /// <summary>
    /// The label is remaining minus hiddenFor minus 1: 5400 - 1200 - 1 = 4199 seconds, or 01h 09m
    /// 59s. A hidden time equal to the remaining time already frees the box, and 90000 shows that
    /// more than a day counts too.
    /// </summary>
    [Theory]
    [InlineData(5400, 1200, false, "01h 09m 59s")]
    [InlineData(5400, 5400, true, "")]
    [InlineData(5400, 90000, true, "")]
    [InlineData(3726, 0, false, "01h 02m 05s")]
    [InlineData(5400, -1000, false, "01h 29m 59s")] // a clock set back adds no time
    public void Showing_the_panel_again_subtracts_the_time_it_was_hidden(int remaining, int hiddenFor, bool free, string label)
    {
        using var game = RewardKit.Open(out var clock, () =>
        {
            // These three values are what a panel closed at this moment with a running cooldown
            // leaves behind.
            Constants.SetOpenCommonFree(1);
            BoxController.SetTimeCommonActiving(remaining);
            BoxController.SetTimeCommonCurrent(RewardHangar.NowSeconds());
        });
        clock.UtcNow += TimeSpan.FromSeconds(hiddenFor);
        RewardKit.Tap(game, RewardKit.Hangar.btnBox.Live()?.GetComponent<Button>());
        game.Frames(1);
        Assert.Equal(free ? 0 : 1, Constants.GetOpenCommonFree());
        Assert.Equal(free, RewardKit.Shown(Box.txtOpenCommon));
        // The label is compared only while the cooldown runs, so the free rows' label is not used.
        if (!free) Assert.Equal(label, Box.txtTime[0]!.text);
    }

    [Fact]
    public void Hiding_at_night_with_two_hours_left_resumes_with_one_hour_the_next_morning()
    {
        using var game = RewardKit.Open(out var clock, () =>
        {
            Constants.SetOpenRareFree(1);
            // One second more than two hours, because the first showing takes a second before the
            // panel is closed.
            BoxController.SetTimeRareActiving(7201);
            BoxController.SetTimeRareCurrent(RewardHangar.NowSeconds());
        }, new DateTime(2026, 12, 27, 23, 30, 0, DateTimeKind.Utc));
        RewardKit.Tap(game, RewardKit.Hangar.btnBox.Live()?.GetComponent<Button>());
        game.Frames(1);
        RewardKit.Tap(game, Box.btnClose);
        Assert.Equal(7200, BoxController.GetTimeRareActiving());
        // One hour passes across midnight, so the date changes while the difference stays 3600
        // seconds. The saved rest becomes 7200 - 3600, and the visible counter is a second further
        // on.
        clock.UtcNow = new DateTime(2026, 12, 28, 0, 30, 0, DateTimeKind.Utc);
        RewardKit.Tap(game, RewardKit.Hangar.btnBox.Live()?.GetComponent<Button>());
        game.Frames(1);
        Assert.Equal(3600, BoxController.GetTimeRareActiving());
        Assert.Equal("00h 59m 59s", Box.txtTime[1]!.text);
    }

    /// <summary>
    /// The price is 120 crystals: the exact amount is enough, and one less opens nothing and takes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(120, 0, true)]
    [InlineData(119, 119, false)]
    public void A_paid_rare_open_takes_the_price_from_the_stored_crystals(int crystals, int left, bool opened)
    {
        using var game = RewardKit.Open(out _, () =>
        {
            Constants.SetCrystal(crystals);
            // With the free open marked as used, the tap has to go through the paid way.
            Constants.SetOpenRareFree(1);
            BoxController.SetTimeRareActiving(5000);
            BoxController.SetTimeRareCurrent(RewardHangar.NowSeconds());
        });
        RewardKit.Tap(game, RewardKit.Hangar.btnBox.Live()?.GetComponent<Button>());
        game.Frames(1);
        RewardKit.Tap(game, Box.btnGetRare);
        Assert.Equal(left, Constants.GetCrystal());
        Assert.Equal(left, Constants.lastCrystal.Value);
        Assert.Equal(opened, RewardKit.Shown(Box.panelReward));
        if (!opened) Assert.Equal("Not enough crystal to open box!", RewardKit.Toast);
        Assert.Equal(1, Constants.GetOpenRareFree());
        Assert.Equal(4999f, Box.timeCounterRare); // the paid open leaves the running cooldown alone
    }

    [Fact]
    public void The_mythical_pick_wants_a_plane_and_then_grants_it_100_cards()
    {
        using var game = RewardKit.Open(out _);
        // The purchase goes through the store, so the test waits until that is initialized before
        // tapping.
        Assert.True(game.RunUntil(() => InAppPurchaseController.instance!.IsInitialized(), 20));
        RewardKit.Tap(game, RewardKit.Hangar.btnBox.Live()?.GetComponent<Button>());
        game.Frames(1);
        RewardKit.Tap(game, Box.btnGetMythical); // the "supremebox" purchase
        Assert.True(game.RunUntil(() => RewardKit.Shown(Box.panelRewardList), 10));
        // Accepting without a choice only shows the toast; the list stays open so that the bought
        // cards can still be picked.
        RewardKit.Tap(game, Box.btnAccept);
        Assert.Equal("Please select spacecraft cards!", RewardKit.Toast);
        Assert.True(RewardKit.Shown(Box.panelRewardList));
        // Button names count from 1 and card indices from 0, so "Plane4" fills index 3.
        RewardKit.Tap(game, Box.panelRewardList!.GetComponentsInChildren<Button>().First(b => b.name == "Plane4"));
        Assert.Equal(1, Box.listMythical.Count(RewardKit.Shown));
        RewardKit.Tap(game, Box.btnAccept);
        Assert.Equal(100, Constants.GetCardCollectPlane(3));
        Assert.Equal("Receive spacecraft card successful!", RewardKit.Toast);
        Assert.False(RewardKit.Shown(Box.panelReward));
        // An index of -1 means nothing is selected; the pick is cleared once it is paid.
        Assert.Equal(-1, Box.indexSelectMythical);
        Assert.Equal(0, Box.listMythical.Count(RewardKit.Shown));
    }
}
