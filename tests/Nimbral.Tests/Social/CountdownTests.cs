/*
 * Checks the timers that run while the menu is open: the wait for the next online gift, the wait
 * for a free spin and the stored double-coin boost. The tests write the static counters of
 * ParaSocial and Constants by hand, run single frames and read back the flags and labels. That
 * state is static, so each test sets the values it depends on, and stored values go in through the
 * callback of MenuKit.Open, before the menu reads them.
 */
using System.Globalization;
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.SocialFeatures;

public class CountdownTests
{
    const float FRAME = GameHost.HEADLESS_FRAME;

    [Fact]
    public void A_gift_slot_gets_ready_only_once_more_than_its_wait_is_counted()
    {
        using var game = MenuKit.Open("Menu");
        var heard = new List<int>();
        SocialController.instance!.giveGift += heard.Add;
        // Half a frame short of 120 s, so the first step carries the count to 120 s plus half a
        // frame. The gift still waits for the second step, because the count is compared before
        // the frame's time is added.
        ParaSocial.timeCountNow = 120f - FRAME / 2;
        game.Step();
        Assert.Empty(heard);
        Assert.True(ParaSocial.processCountTime);
        game.Step();
        Assert.Equal([0], heard);
        Assert.True(ParaSocial.sendGift);
        Assert.False(ParaSocial.processCountTime);
        Assert.Equal(0f, ParaSocial.timeCountNow);
    }

    [Fact]
    public void The_label_reads_zero_until_the_next_frame_makes_the_gift_ready()
    {
        using var game = MenuKit.Open("Menu");
        var label = MenuEventListener.instance!.txtTimeGift!;
        ParaSocial.giftNumberOfTime = 4;
        ParaSocial.timeCountNow = 299.9f;
        // The long frame takes the count from 299.9 to 300.4, past the wait of slot 4. The label
        // stops at zero instead of going negative, and the ready flag follows one frame later.
        game.Host.Step(0.5f);
        Assert.Equal("00:00", label.text);
        Assert.False(ParaSocial.sendGift);
        game.Step();
        Assert.True(ParaSocial.sendGift);
        game.Frames(3);
        Assert.Equal("00:00", label.text);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    [InlineData(5, 0)]
    public void A_claim_moves_the_countdown_to_the_next_slot(int slot, int next)
    {
        using var game = MenuKit.Open("Menu");
        ParaSocial.giftNumberOfTime = slot;
        // These three flags describe a ready gift that was just claimed. The next frame uses them
        // up: slot 4 moves to 5, slot 5 wraps to 0, and counting starts again.
        ParaSocial.sendGift = true;
        ParaSocial.processCountTime = false;
        ParaSocial.hasReceiveGift = true;
        game.Step();
        Assert.Equal(next, ParaSocial.giftNumberOfTime);
        Assert.True(ParaSocial.processCountTime);
        Assert.False(ParaSocial.sendGift || ParaSocial.hasReceiveGift);
    }

    [Fact]
    public void Out_of_range_gift_slot_starts_the_cycle_again()
    {
        using var game = MenuKit.Open("Menu");
        ParaSocial.giftNumberOfTime = 9;
        game.Step();
        Assert.Equal(0, ParaSocial.giftNumberOfTime);
        Assert.True(game.Logged("out of range"));
    }

    [Fact]
    public void With_no_spin_left_a_free_spin_comes_after_ten_minutes()
    {
        using var game = MenuKit.Open("Menu", () => Constants.SetCountSpin(0));
        // The spin count exists both in storage and as a live field, so both are set to zero.
        Constants.countSpin = 0;
        ParaSocial.timeCountNowSpin = 0f;
        var label = MenuEventListener.instance!.txtTimeSpin!;
        game.Step();
        // One frame off 600 s leaves a little under ten minutes, and the label drops the fraction.
        Assert.Equal("09:59", label.text);
        ParaSocial.timeCountNowSpin = 600.01f;
        game.Step();
        Assert.Equal(1, Constants.countSpin);
        Assert.Equal(1, Constants.GetCountSpin());
        // A marker text shows that the label is not written while a spin is available; a count of
        // -1 blanks it instead.
        label.text = "kept";
        game.Frames(2);
        Assert.Equal("kept", label.text);
        Constants.countSpin = -1;
        game.Step();
        Assert.Equal("", label.text);
    }

    [Theory]
    [InlineData(1000, 2600f, true)]
    [InlineData(4000, 0f, false)]
    public void A_stored_boost_resumes_by_the_wall_clock(int secondsAway, float left, bool doubled)
    {
        var now = new DateTime(2026, 5, 1, 12, 0, 0);
        using var game = MenuKit.Open("Menu", () =>
        {
            Constants.SetTimeX2Coin(3600f);
            PlayerPrefs.SetString(SocialController.TIME_SAVE_X2_COIN, now.AddSeconds(-secondsAway).Ticks.ToString(CultureInfo.InvariantCulture));
        }, now);
        Assert.Equal(doubled, Constants.isX2Coin);
        // The lower bound leaves room for the game time that passes while the menu opens.
        Assert.InRange(Constants.currentTimeX2Coin, left - 1f, left + 0.01f);
        if (!doubled) Assert.Equal(0f, Constants.GetTimeX2Coin());
    }

    [Fact]
    public void A_boost_without_a_readable_leave_time_waits_for_the_next_run()
    {
        using var game = MenuKit.Open("Menu", () =>
        {
            Constants.SetTimeX2Coin(3600f);
            // This text cannot be read as a tick count, so the time away is unknown. The boost
            // stays off and its 3600 s stay stored.
            PlayerPrefs.SetString(SocialController.TIME_SAVE_X2_COIN, "soon");
        });
        Assert.False(Constants.isX2Coin);
        Assert.Equal(3600f, Constants.GetTimeX2Coin());
    }
}
