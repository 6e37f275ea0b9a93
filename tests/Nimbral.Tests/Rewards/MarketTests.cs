/*
 * Checks the hangar's market: rolling nine slots, the two-hour period, the paid reset and buying.
 * Slots 0 to 2 come from the table's first row and cost gold, and the other six come from the
 * second row. The rolled positions, the sold marks and the time left are saved, so a test can
 * prepare them before opening or compare them after a pause. Show and Hide drive the panel, and
 * ComeBackWith moves the clock while it is hidden to reach a chosen remaining time without playing
 * it through.
 */
namespace Nimbral.Tests.Rewards;

public class MarketTests
{
    static MarketController Market => RewardKit.Hangar.marketPanel!.GetComponent<MarketController>()!;

    /// <summary>
    /// The saved positions within the table's rows; a slot that was not saved reads as 0.
    /// </summary>
    static int[] Slots() => Enumerable.Range(0, 9).Select(i => PlayerPrefs.GetInt("ListMarket" + i, 0)).ToArray();

    /// <summary>
    /// Compares the saved flag and the visible cover of the nine slots, so a roll that refreshed
    /// only one of them fails. A missing flag counts as on sale.
    /// </summary>
    static bool AllOnSale() => Enumerable.Range(0, 9).All(i => PlayerPrefs.GetInt("ActiveItem" + i, 1) == 1 && !RewardKit.Shown(Market.listItem[i].disable));

    static Button Control(string name) => RewardKit.Hangar.marketPanel!.GetComponentsInChildren<Button>().First(b => b.name == name);

    static void Show(TestGame game)
    {
        RewardKit.Tap(game, RewardKit.Hangar.btnMarket);
        game.Frames(1);
    }

    static void Hide(TestGame game) => RewardKit.Tap(game, Control("Close"));

    /// <summary>Closes the market and lets the clock run until <paramref name="left"/> seconds of its period remain at the next showing.</summary>
    static void ComeBackWith(TestGame game, FakeClock clock, int left)
    {
        // Hiding comes first, because it saves the seconds left that the next step reads.
        Hide(game);
        // The showing takes its first second at once.
        clock.UtcNow += TimeSpan.FromSeconds(MarketController.GetTimeActiving() - (left + 1));
        Show(game);
        Assert.Equal(left, Market.timeCounter);
    }

    [Fact]
    public void The_first_opening_rolls_nine_slots_on_sale_and_counts_down_from_two_hours()
    {
        using var game = RewardKit.Open(out _);
        RewardKit.Tap(game, RewardKit.Hangar.btnMarket);
        game.Frames(1);
        Assert.Equal("01:59:59", Market.txtTime!.text);
        Assert.True(AllOnSale());
        // The first row offers positions 0 to 9 and the second 0 to 4, so the two groups of slots
        // have different limits.
        Assert.All(Slots().Take(3), p => Assert.InRange(p, 0, 9));
        Assert.All(Slots().Skip(3), p => Assert.InRange(p, 0, 4));
        game.Frames(60);
        Assert.Equal("01:59:58", Market.txtTime.text);
    }

    [Fact]
    public void A_roll_never_lists_the_same_item_twice()
    {
        // Exactly enough for the 40 resets below at 10 crystals each.
        using var game = RewardKit.Open(out _, () => Constants.SetCrystal(400));
        Show(game);
        for (int roll = 0; roll < 40; roll++)
        {
            RewardKit.Tap(game, Control("Reset"));
            var names = Market.listItem.Select(v => v.txtName!.text).ToList();
            // Compares the shown names without regard to case, across both rows, so an item listed
            // once in each row would also count as a double.
            Assert.Equal(names.Count, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
            Assert.All(Slots().Take(3), p => Assert.InRange(p, 0, 9));
            Assert.All(Slots().Skip(3), p => Assert.InRange(p, 0, 4));
        }
    }

    /// <summary>
    /// From 3000 seconds left, 1000 hidden leave 2000. Hidden for exactly 3000 the period ends, and
    /// 200000, which is many periods, still leads to one fresh 7200.
    /// </summary>
    [Theory]
    [InlineData(1000, false, 2000)]
    [InlineData(3000, true, 7200)]
    [InlineData(200000, true, 7200)]
    public void Showing_again_keeps_the_period_or_rolls_a_new_one(int hiddenFor, bool rolled, int counter)
    {
        using var game = RewardKit.Open(out var clock, () => Constants.SetCrystal(10_000));
        Show(game);
        // A sold slot is the marker: it stays covered while the period lasts and is on sale again
        // after a roll.
        RewardKit.Tap(game, Market.listItem[4].btnBuy);
        ComeBackWith(game, clock, 3000);
        var slots = Slots();
        Hide(game);
        Assert.Equal(3000, MarketController.GetTimeActiving());
        clock.UtcNow += TimeSpan.FromSeconds(hiddenFor);
        Show(game);
        // One less than the row's value, for the second taken when the panel is shown.
        Assert.Equal(counter - 1, Market.timeCounter);
        Assert.Equal(rolled, AllOnSale());
        if (!rolled)
        {
            Assert.Equal(slots, Slots());
            Assert.True(RewardKit.Shown(Market.listItem[4].disable));
        }
    }

    [Fact]
    public void The_countdown_reaching_zero_while_shown_rolls_anew()
    {
        using var game = RewardKit.Open(out var clock, () => Constants.SetGold(1_000_000));
        Show(game);
        RewardKit.Tap(game, Market.listItem[0].btnBuy);
        Assert.False(AllOnSale());
        ComeBackWith(game, clock, 2);
        Assert.False(AllOnSale());
        // 200 frames are a little over three seconds, enough for the last two to run out. The new
        // period has then lost three seconds at most.
        game.Frames(200);
        Assert.True(AllOnSale());
        Assert.InRange(Market.timeCounter, 7197, 7200);
    }

    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(9, 9, false)]
    public void A_paid_reset_costs_ten_crystals(int crystals, int left, bool reset)
    {
        using var game = RewardKit.Open(out var clock, () => { Constants.SetCrystal(crystals); Constants.SetGold(1_000_000); });
        Show(game);
        // Paid with gold, so the crystals are still untouched when the reset asks for its price.
        RewardKit.Tap(game, Market.listItem[0].btnBuy);
        ComeBackWith(game, clock, 100);
        Assert.False(AllOnSale());
        RewardKit.Tap(game, Control("Reset"));
        Assert.Equal(left, Constants.GetCrystal());
        Assert.Equal(left, Constants.lastCrystal.Value);
        Assert.Equal(reset, AllOnSale());
        // After the reset no frame has passed, so the counter still holds the full 7200; a refused
        // reset leaves the old 100 running.
        Assert.Equal(reset ? 7200 : 100, Market.timeCounter);
        if (!reset) Assert.Equal("Not enough crystals to reset ostrel market!", RewardKit.Toast);
    }

    // Positions of the shipped row 1: 1 is 5 "Reinforce", 7 is plane cards.
    [Theory]
    [InlineData(1, 2000, 5, 0)]
    [InlineData(7, -1, 0, -1)]
    public void Buying_a_gold_slot_grants_its_item_and_marks_it_sold(int position, int cost, int supports, int cardPlane)
    {
        using var game = RewardKit.Open(out _, () =>
        {
            Constants.SetGold(100_000);
            // A period that is still running keeps the opening from rolling, which would overwrite
            // the position prepared here.
            MarketController.SetTimeActiving(5000);
            MarketController.SetTimeCurrent(RewardHangar.NowSeconds());
            PlayerPrefs.SetInt("ListMarket0", position);
        });
        RewardKit.Tap(game, RewardKit.Hangar.btnMarket);
        game.Frames(1);
        var item = LoadJson.instance!.marketData.listRow1![position];
        var view = Market.listItem[0];
        // In this row, positions 0 to 5 are items and the later ones are cards, and the two kinds
        // use different icons.
        Assert.Equal(position <= 5, RewardKit.Shown(view.iconItem));
        Assert.Equal(position > 5, RewardKit.Shown(view.iconCard));
        int supportsBefore = Constants.GetSupport();
        RewardKit.Tap(game, view.btnBuy);
        Assert.Equal(100_000 - (cost < 0 ? item.cost : cost), Constants.GetGold());
        Assert.Equal(Constants.GetGold(), Constants.lastCoin.Value);
        Assert.Equal(supports, Constants.GetSupport() - supportsBefore);
        // indexCard counts planes from 1 and the card store from 0, hence the minus 1.
        if (cardPlane < 0) Assert.Equal(item.quantity, Constants.GetCardCollectPlane(item.indexCard - 1));
        Assert.True(RewardKit.Shown(view.disable));
        Assert.Equal("Buy successful!", RewardKit.Toast);
    }

    /// <summary>
    /// Slot 0 asks for gold and slot 4 for crystals; the fresh profile has too little of both.
    /// </summary>
    [Theory]
    [InlineData(0, "Not enough gold to buy this item!")]
    [InlineData(4, "Not enough crystals to buy this item!")]
    public void Too_little_money_changes_nothing(int slot, string toast)
    {
        using var game = RewardKit.Open(out _);
        RewardKit.Tap(game, RewardKit.Hangar.btnMarket);
        game.Frames(1);
        RewardKit.Tap(game, Market.listItem[slot].btnBuy);
        Assert.Equal(toast, RewardKit.Toast);
        Assert.True(AllOnSale());
    }

    [Fact]
    public void A_tampered_slot_position_is_logged_and_shows_the_rows_first_item()
    {
        using var game = RewardKit.Open(out _, () =>
        {
            MarketController.SetTimeActiving(5000);
            MarketController.SetTimeCurrent(RewardHangar.NowSeconds());
            // The second row ends at position 4, so 99 is out of range. The slot falls back to
            // position 0 and the market still opens.
            PlayerPrefs.SetInt("ListMarket3", 99);
        });
        RewardKit.Tap(game, RewardKit.Hangar.btnMarket);
        game.Frames(1);
        Assert.True(game.Logged("Market slot 3 holds position 99"));
        Assert.Equal(0, Market.listItem[3].id);
        Assert.Equal(LoadJson.instance!.marketData.listRow2![0].name, Market.listItem[3].txtName!.text);
    }
}
