/*
 * Checks the login bonus: when the hangar shows the view by itself, what a claim grants and how
 * the seven-day cycle moves on. Start writes the saved login state before the hangar opens,
 * because the check runs on opening and compares the saved date with the clock. loginDayInRow
 * holds the number of days already claimed in the cycle, so it is also the index of the due cell,
 * and isGetBonusToday blocks a second claim on the same date. Expected amounts come from the same
 * table the game ships, so the tests follow changes to its numbers.
 */
namespace Nimbral.Tests.Rewards;

public class DailyBonusTests
{
    static GameObject View => RewardKit.Hangar.dailyRewardPanel!;

    /// <summary>
    /// Indices start at 0, so Cell(0) is "DAY 1". The cell is looked up anew on each call.
    /// </summary>
    static DailyBonusItem Cell(int i) => View.GetComponent<DailyBonus>()!.dailyBonusList[i]!;

    /// <summary>
    /// An empty lastDay stands for a profile that has never been checked. The more callback runs
    /// last, so it can add to or override the values written here.
    /// </summary>
    static TestGame Start(DateTime now, string lastDay = "", int dayInRow = 0, int claimed = 0, Action? more = null) =>
        RewardKit.Open(out _, () =>
        {
            // Both keys are deleted for a first check, so the game meets missing values and not
            // leftovers.
            if (lastDay.Length > 0) PlayerPrefs.SetString("lastLoginDay", lastDay);
            else { PlayerPrefs.DeleteKey("lastLoginDay"); PlayerPrefs.DeleteKey("loginDayInRowOffer"); }
            PlayerPrefs.SetInt("loginDayInRow", dayInRow);
            PlayerPrefs.SetInt("isGetBonusToday", claimed);
            more?.Invoke();
        }, now);

    [Fact]
    public void The_first_check_ever_shows_day_one_and_asks_the_daily_offer_to_roll()
    {
        using var game = Start(RewardKit.Noon);
        Assert.True(RewardKit.Shown(View));
        Assert.Equal(DailyBonusItemStatus.readyToClaim, Cell(0).status);
        Assert.Equal(DailyBonusItemStatus.notClaim, Cell(1).status);
        Assert.Equal("DAY 1", Cell(0).dayText!.text);
        // The daily offer keeps a day count of its own, which the first check moves to 1.
        Assert.Equal(1, PlayerPrefs.GetInt("loginDayInRowOffer", 0));
        Assert.True(Constants.isRandomPackDailyOffer);
        Assert.Equal("2026/12/27", PlayerPrefs.GetString("lastLoginDay", ""));
    }

    [Fact]
    public void Without_the_box_tutorial_done_the_hangar_checks_nothing()
    {
        // With the tutorial open the check does not run at all, so today's date is not written
        // either and the first bonus stays due.
        using var game = RewardKit.Open(out _, () => { PlayerPrefs.SetInt("TutorialOpenBox", 0); PlayerPrefs.DeleteKey("lastLoginDay"); });
        Assert.False(RewardKit.Shown(View));
        Assert.Equal("", PlayerPrefs.GetString("lastLoginDay", ""));
    }

    [Fact]
    public void Claiming_day_three_grants_it_moves_the_cycle_and_closes_the_view()
    {
        // Two days are claimed, so cells 0 and 1 are done and cell 2, day three, is due. The saved
        // date equals the clock's, so no new date is involved.
        using var game = Start(RewardKit.Noon, "2026/12/27", dayInRow: 2);
        Assert.Equal(DailyBonusItemStatus.claimed, Cell(1).status);
        Assert.Equal(DailyBonusItemStatus.readyToClaim, Cell(2).status);
        var day = DailyBonusTable()[2].options![0];
        // Read before the tap, so the claim is measured as a difference and does not depend on the
        // starting wallet.
        int gold = Constants.GetGold(), crystals = Constants.GetCrystal();
        RewardKit.Tap(game, Cell(2).claimButton);
        Assert.Equal(gold + day.gold, Constants.GetGold());
        Assert.Equal(crystals + day.crystal, Constants.GetCrystal());
        Assert.Equal(3, PlayerPrefs.GetInt("loginDayInRow", 0));
        Assert.Equal(1, PlayerPrefs.GetInt("isGetBonusToday", 0));
        Assert.Equal("Receive reward successful!", RewardKit.Toast);
        // The view closes over several frames, so its end is waited for.
        Assert.True(game.RunUntil(() => !RewardKit.Shown(View), 30));
        // The next hangar start, by way of the level map, finds nothing due.
        Menus.MenuKit.Tap(game, RewardKit.Hangar.fight);
        Menus.MenuKit.Reach(game, "SelectLevel");
        game.Frames(60);
        game.PressKey(KeyCode.Escape);
        Menus.MenuKit.Reach(game, "Menu");
        Assert.False(RewardKit.Shown(View));
        Assert.Equal(3, PlayerPrefs.GetInt("loginDayInRow", 0));
    }

    /// <summary>
    /// The length of the gap does not matter: after one day or three, a count of 3 still leads to
    /// cell 3. Missed days do not reset the cycle.
    /// </summary>
    [Theory]
    [InlineData("2026/12/26", 3, 3)]
    [InlineData("2026/12/24", 3, 3)]
    [InlineData("2026/12/26", 6, 6)]
    [InlineData("2026/12/26", 0, 0)]
    public void A_new_date_clears_the_claim_resets_the_missions_and_shows_the_next_day(string last, int dayInRow, int ready)
    {
        // The claim and the missions are preset to 1, so that the zeros below can only come from
        // the new date.
        using var game = Start(RewardKit.Noon, last, dayInRow, claimed: 1, () => PlayerPrefs.SetInt("hasTodayMission", 1));
        Assert.True(RewardKit.Shown(View));
        Assert.Equal(DailyBonusItemStatus.readyToClaim, Cell(ready).status);
        // The fallback of 1 makes a missing key fail the check; the zero must really have been
        // stored.
        Assert.Equal(0, PlayerPrefs.GetInt("isGetBonusToday", 1));
        Assert.Equal(0, PlayerPrefs.GetInt("hasTodayMission", 1));
        Assert.Equal("2026/12/27", PlayerPrefs.GetString("lastLoginDay", ""));
    }

    /// <summary>
    /// Both rows start at 50 crystals; the membership adds 100 on the new date, and without it the
    /// wallet stays at 50.
    /// </summary>
    [Theory]
    [InlineData(1, 150)]
    [InlineData(0, 50)]
    public void A_vip_member_gets_100_crystals_on_a_new_date(int vip, int crystals)
    {
        using var game = Start(RewardKit.Noon, "2026/12/26", more: () => { Constants.SetVip(vip); Constants.SetCrystal(50); });
        Assert.Equal(crystals, Constants.GetCrystal());
    }

    /// <summary>
    /// On the same date the claim flag decides. A saved date later than the clock shows nothing
    /// even when unclaimed, and a date that cannot be read still shows the view.
    /// </summary>
    [Theory]
    [InlineData("2026/12/27", 1, false)]
    [InlineData("2026/12/27", 0, true)]
    [InlineData("2026/12/30", 0, false)]
    [InlineData("garbage", 0, true)]
    public void The_same_date_shows_the_view_only_while_unclaimed_and_a_clock_set_back_shows_nothing(string last, int claimed, bool shown)
    {
        using var game = Start(RewardKit.Noon, last, 4, claimed);
        Assert.Equal(shown, RewardKit.Shown(View));
        // Whatever was stored, the check ends by writing today's date, which also replaces an
        // unreadable or later one.
        Assert.Equal("2026/12/27", PlayerPrefs.GetString("lastLoginDay", ""));
    }

    [Fact]
    public void Opened_from_the_hangar_after_todays_claim_the_view_pays_nothing_more()
    {
        using var game = Start(RewardKit.Noon, "2026/12/27", dayInRow: 3, claimed: 1);
        Assert.False(RewardKit.Shown(View));
        RewardKit.Tap(game, LoginBonusButton());
        game.Frames(15);
        Assert.True(RewardKit.Shown(View));
        // Today's claim moved the count to 3, so cell 3 is tomorrow's day: visible, but not ready,
        // and a tap on it pays nothing.
        Assert.Equal(DailyBonusItemStatus.notClaim, Cell(3).status);
        int gold = Constants.GetGold();
        RewardKit.Tap(game, Cell(3).claimButton);
        Assert.Equal(gold, Constants.GetGold());
        Assert.Equal(3, PlayerPrefs.GetInt("loginDayInRow", 0));
    }

    [Fact]
    public void Claiming_day_seven_starts_the_cycle_again()
    {
        // Six claimed days make cell 6 the last of the cycle; claiming it wraps the count to 0 and
        // not to 7.
        using var game = Start(RewardKit.Noon, "2026/12/27", dayInRow: 6);
        RewardKit.Tap(game, Cell(6).claimButton);
        // The fallback of -1 tells a stored 0 apart from a missing key.
        Assert.Equal(0, PlayerPrefs.GetInt("loginDayInRow", -1));
    }

    [Fact]
    public void A_stored_day_outside_the_cycle_is_logged_and_counts_as_day_one()
    {
        // Valid counts run from 0 to 6. Another value is logged and treated as 0, so the first
        // cell is due and the view keeps working.
        using var game = Start(RewardKit.Noon, "2026/12/27", dayInRow: 42);
        Assert.True(game.Logged("Login bonus day 42 is outside the cycle"));
        Assert.Equal(DailyBonusItemStatus.readyToClaim, Cell(0).status);
    }

    [Fact]
    public void An_aircraft_day_unlocks_plane_seven_and_the_confirmation_names_it()
    {
        // The table is in day order, so the row's index serves as the login count that makes this
        // day due. FindIndex gives -1 when no row has an aircraft, which the next assertion
        // catches.
        int aircraftDay = DailyBonusTable().FindIndex(d => d.options![0].aircraft > 0);
        Assert.True(aircraftDay >= 0);
        using var game = Start(RewardKit.Noon, "2026/12/27", dayInRow: aircraftDay);
        var cell = Cell(aircraftDay);
        // An aircraft day shows one caption in place of its item list.
        Assert.Equal("aircraft", cell.price!.text);
        Assert.False(cell.itemListGO!.activeSelf);
        RewardKit.Tap(game, cell.claimButton);
        Assert.Equal(1, Constants.GetLockPlane(DailyBonus.EVIL_WINGS_INDEX));
        var dialog = View.GetComponent<DailyBonus>()!.confirmDialog!;
        Assert.Contains(dialog.itemList, r => r!.gameObject.activeSelf && r.num!.text == "Evil Wings");
    }

    [Fact]
    public void Day_cells_list_positive_amounts_and_card_names_while_the_confirmation_leaves_cards_out()
    {
        // The shipped day 2: 10 crystals and 10 cards of plane 1.
        var day = DailyBonusTable()[1].options![0];
        // Guards the premise: the two rows expected below exist only while day 2 has both crystals
        // and cards.
        Assert.True(day.crystal > 0 && day.cardYeallow > 0);
        using var game = Start(RewardKit.Noon, "2026/12/27", dayInRow: 1);
        var cell = Cell(1);
        var shown = cell.itemList.Where(m => m!.gameObject.activeSelf).ToList();
        // Amounts of zero get no row, so just the crystals and then the cards remain, in that
        // order.
        Assert.Equal(2, shown.Count);
        Assert.Equal(day.crystal.ToString(System.Globalization.CultureInfo.InvariantCulture), shown[0]!.num!.text);
        Assert.Equal("Mic 21 Shockwave", shown[1]!.name!.text);
        Assert.Equal(day.cardYeallow.ToString(System.Globalization.CultureInfo.InvariantCulture), shown[1]!.num!.text);
        int cards = Constants.GetCardCollectPlane(0), crystals = Constants.GetCrystal();
        var view = View.GetComponent<DailyBonus>()!;
        RewardKit.Tap(game, cell.claimButton);
        Assert.Equal(crystals + day.crystal, Constants.GetCrystal());
        // The cards are granted although the confirmation shows only the crystal row.
        Assert.Equal(cards + day.cardYeallow, Constants.GetCardCollectPlane(0));
        Assert.Single(view.confirmDialog!.itemList, r => r!.gameObject.activeSelf);
    }

    static Button LoginBonusButton() => RewardKit.Hangar.LastCanvas!.GetComponentsInChildren<Button>().First(b => b.name == "LoginBonus");

    [Fact]
    public void The_hangar_s_bonus_button_shows_the_view_again_after_it_was_closed_and_its_due_day_still_pays_once()
    {
        using var game = Start(RewardKit.Noon, "2026/12/27", dayInRow: 2);
        Assert.True(RewardKit.Shown(View));
        game.Frames(15); // the view has grown to its size
        // Closing the view claims nothing, so the day is still ready when the button brings the
        // view back.
        RewardKit.Tap(game, View.GetComponentsInChildren<Button>().First(b => b.name == "Close"));
        Assert.True(game.RunUntil(() => !RewardKit.Shown(View), 60));
        RewardKit.Tap(game, LoginBonusButton());
        game.Frames(15);
        Assert.True(RewardKit.Shown(View));
        Assert.Equal(DailyBonusItemStatus.readyToClaim, Cell(2).status);
        int gold = Constants.GetGold(), crystals = Constants.GetCrystal();
        var day = DailyBonusTable()[2].options![0];
        RewardKit.Tap(game, Cell(2).claimButton);
        Assert.Equal(gold + day.gold, Constants.GetGold());
        Assert.Equal(crystals + day.crystal, Constants.GetCrystal());
        Assert.True(game.RunUntil(() => !RewardKit.Shown(View), 90));
        // A third showing after the claim: the same cell is tapped again, and neither the gold nor
        // the day count may move.
        RewardKit.Tap(game, LoginBonusButton());
        game.Frames(15);
        RewardKit.Tap(game, Cell(2).claimButton);
        Assert.Equal(gold + day.gold, Constants.GetGold());
        Assert.Equal(3, PlayerPrefs.GetInt("loginDayInRow", 0));
    }

    static List<BonusItemTemplate> DailyBonusTable() => TableReader.Read<List<BonusItemTemplate>>("Json/DailyBonus");
}
