/*
 * Checks which daily pack the hangar offers, how the rotation moves on, and what a purchase
 * grants. The rotation lives in PlayerPrefs: TimeSHowDaily holds the step and the DailyOffer keys
 * hold the ids already rolled. isRandomPackDailyOffer says whether a new roll is due. Show starts
 * a new hangar each time, so the panel must work out its pack from that stored state, and a test
 * sets the state before calling it.
 */
using Nimbral;
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.Offers;

public class DailyOfferTests
{
    static DailyBonusOffer Panel => DailyBonusOffer.instance!;

    /// <summary>Opens the hangar's daily-offer panel (a new hangar each time) and returns the pack it shows.</summary>
    static DailyOffer? Show(TestGame game)
    {
        // Starting the scene again is what makes the panel choose afresh. The result is null when
        // the stored id matches no pack.
        game.Host.StartScene("Menu");
        game.Frames(3);
        OfferKit.Store();
        Menus.MenuKit.Tap(game, GameObject.Find("DailyOffer").Live()?.GetComponent<Button>());
        game.Frames(20);
        return Panel.dailyOfferPackage;
    }

    static int Step => PlayerPrefs.GetInt("TimeSHowDaily", 0);

    [Fact]
    public void Without_a_roll_due_step_0_shows_the_unlock_all_pack()
    {
        using var game = OfferKit.Hangar();
        Assert.IsType<InvinviblePack>(Show(game));
        Assert.Equal("INVINCIBLE", Panel.txtTilePack!.text);
        Assert.Equal(0, Step);
        Assert.True(MenuKit.Shown(Panel.listObjDisplay[3]));
    }

    [Fact]
    public void Four_rolls_show_the_three_ordinary_packs_then_the_unlock_all_pack_and_start_over()
    {
        using var game = OfferKit.Hangar();
        // Set once for the whole test: each new hangar rolls again while it stays true. The step
        // runs 1, 2, 3, back to 0 with the unlock-all pack, then 1 again.
        Constants.isRandomPackDailyOffer = true;
        var ids = new List<int>();
        for (int i = 0; i < 3; i++) ids.Add(Show(game)!.id);
        // The order of the rolls is random, so the ids are sorted first; the check is that no pack
        // repeats within a round.
        Assert.Equal(new[] { 1, 2, 3 }, ids.OrderBy(x => x));
        Assert.Equal(3, Step);
        // The default of -1 tells a stored 0 from a missing key: after the third roll the slots
        // are reset, and only IDLAST remembers the last pack.
        Assert.Equal(0, PlayerPrefs.GetInt("DailyOffer1", -1));
        Assert.Equal(ids[2], PlayerPrefs.GetInt("IDLAST", 0));
        Assert.IsType<InvinviblePack>(Show(game));
        Assert.Equal(0, Step);
        Assert.IsNotType<InvinviblePack>(Show(game));
        Assert.Equal(1, Step);
    }

    [Fact]
    public void The_same_day_shows_the_rolled_pack_again_without_rolling()
    {
        using var game = OfferKit.Hangar();
        Constants.isRandomPackDailyOffer = true;
        var first = Show(game)!;
        Constants.isRandomPackDailyOffer = false;
        Assert.Equal(first.id, Show(game)!.id);
        Assert.Equal(1, Step);
        Assert.Equal(first.namePackage, Panel.txtTilePack!.text);
    }

    [Fact]
    public void With_the_unlock_all_pack_bought_the_rotation_skips_it_and_step_0_always_rolls()
    {
        // Two steps are done and packs 1 and 2 are used, so only 3 can be rolled. The step then
        // goes straight to 0, leaving out the unlock-all turn.
        using var game = OfferKit.Hangar(() => { PlayerPrefs.SetInt("Check purchase unlock all", 1); PlayerPrefs.SetInt("TimeSHowDaily", 2); PlayerPrefs.SetInt("DailyOffer1", 1); PlayerPrefs.SetInt("DailyOffer2", 2); });
        Constants.isRandomPackDailyOffer = true;
        Assert.Equal(3, Show(game)!.id);
        Assert.Equal(0, Step);
        // No roll is due now, but step 0 has no stored pack to show, so the panel rolls anyway and
        // moves to step 1.
        Constants.isRandomPackDailyOffer = false;
        Assert.IsNotType<InvinviblePack>(Show(game));
        Assert.Equal(1, Step);
    }

    [Fact]
    public void A_stored_id_that_matches_no_pack_shows_nothing()
    {
        using var game = OfferKit.Hangar(() => { PlayerPrefs.SetInt("TimeSHowDaily", 1); PlayerPrefs.SetInt("DailyOffer1", 99); });
        Assert.Null(Show(game));
        // With no pack on show, a completed purchase must neither fail nor grant gold.
        Panel.BuySuccessDailyOffer();
        Assert.Equal(0, Constants.GetGold());
    }

    [Fact]
    public void The_countdown_runs_to_midnight_and_then_empties()
    {
        using var game = OfferKit.Hangar(localNow: new DateTime(2026, 12, 27, 23, 59, 30));
        Show(game);
        // The clock starts 30 seconds before midnight and Show uses up some frames, so the text is
        // matched only up to the tens digit of the seconds.
        Assert.StartsWith("0:0:2", Panel.txtTime!.text);
        game.Frames(31 * 60);
        Assert.Equal("", Panel.txtTime.text);
    }

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds, written 1:2:5 without padding, unlike the
    /// map's energy countdown.
    /// </summary>
    [Theory]
    [InlineData(30f, "0:0:30")]
    [InlineData(3725f, "1:2:5")]
    public void The_countdown_has_no_leading_zeros(float seconds, string text) => Assert.Equal(text, DailyBonusOffer.FormatTime(seconds));

    [Fact]
    public void A_completed_purchase_grants_the_shown_pack_closes_and_toasts()
    {
        using var game = OfferKit.Hangar(() => { PlayerPrefs.SetInt("TimeSHowDaily", 1); PlayerPrefs.SetInt("DailyOffer1", 1); });
        Assert.IsType<TreasurePack>(Show(game));
        Assert.Equal("treasure $", Panel.txtPricePack!.text);
        // Called directly in place of the store's answer. It grants whatever pack the panel holds,
        // so Show has to come first.
        Panel.BuySuccessDailyOffer();
        game.Frames(30);
        Assert.Equal(10000, Constants.GetGold());
        Assert.Equal(200, Constants.GetCrystal());
        Assert.False(MenuKit.Shown(Panel.gameObject));
        Assert.Equal("10000", MenuEventListener.instance!.txtCoin!.text);
        Assert.Equal("Buy successful!", OfferKit.Toast);
    }
}
