/*
 * Follows the VIP membership from purchase to expiry: the crystals paid, the countdown, the
 * hangar's label and the shop's cover over the offer. The purchase moment is stored under VIP_TIME
 * as float milliseconds since the Unix epoch, and VipController turns it into timeVipCurrent, the
 * seconds left. Tests of returning members write that moment before the hangar opens and choose
 * the clock to match.
 */
namespace Nimbral.Tests.Shop;

public class VipTests
{
    static VipController Vip => VipController.instance!;

    /// <summary>
    /// A float near these values steps by 131072 ms, about 131 seconds, so a converted moment can
    /// be off by about a minute.
    /// </summary>
    static float Ms(DateTime utc) => (float)(utc - DateTime.UnixEpoch).TotalMilliseconds;

    [Fact]
    public void Buying_vip_pays_100_crystals_and_starts_seven_days_that_count_down_once_a_minute()
    {
        using var game = ShopKit.Hangar();
        var shop = ShopKit.OpenShop(game);
        Assert.True(ShopKit.BuyInShop(game, InAppPurchaseController.SKU_VIP));
        ShopKit.Buy(game, InAppPurchaseController.SKU_VIP); // a second store purchase of it: the shop covers its button now
        Assert.Equal(1, Constants.GetVip());
        Assert.Equal(200, Constants.GetCrystal());
        Assert.True(shop.bgBlackVip!.activeSelf);
        Assert.Equal("Receive 100 crystals each day for 7 days!", ShopKit.SuccessText);
        // Two purchases pay 200 crystals, yet the time left stays at 7 * 86400 = 604800 seconds
        // and does not add up to fourteen days.
        Assert.Equal(604800, Vip.timeVipCurrent);
        // At 60 frames a second this is 61 seconds, enough to pass one minute's step: 604800 - 60
        // = 604740.
        game.Frames(61 * 60);
        Assert.Equal(604740, Vip.timeVipCurrent);
        Assert.True(PlayerPrefs.GetFloat(VipController.VIP_TIME, 0f) > 0f);
    }

    /// <summary>
    /// A member whose purchase moment lies just after a midnight, with the clock about <paramref name="seconds"/>
    /// before the seven days end. Stored moments and the clock are read as float milliseconds, so the time left
    /// comes out within about two minutes of that.
    /// </summary>
    static TestGame MemberWithSecondsLeft(int seconds)
    {
        double midnight = (new DateTime(2026, 5, 10, 0, 0, 0, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalMilliseconds;
        float stored = (float)midnight;
        // Rounding to float can land before midnight, on the previous calendar day, which would
        // end the membership a day early; the next float up is past midnight.
        if (stored < midnight) stored = MathF.BitIncrement(stored);
        var bought = DateTime.UnixEpoch.AddMilliseconds(stored);
        return ShopKit.Hangar(() =>
        {
            Constants.SetVip(1);
            PlayerPrefs.SetFloat(VipController.VIP_TIME, stored);
        }, localNow: bought.AddSeconds(604800 - seconds));
    }

    /// <summary>
    /// A minutes part of zero is shown as 1, so 3600 gives 1h : 1m, while 90180 = 86400 + 3600 +
    /// 180 keeps its true 3m.
    /// </summary>
    [Theory]
    [InlineData(59, "0d : 0h : 1m")]
    [InlineData(3600, "0d : 1h : 1m")]
    [InlineData(604800, "7d : 0h : 1m")]
    [InlineData(90180, "1d : 1h : 3m")]
    public void The_hangar_shows_days_hours_and_minutes_left_never_zero_minutes(int seconds, string text)
    {
        using var game = ShopKit.Hangar();
        var label = MenuEventListener.instance!.timeCountVip!; // the hangar's own label under the gold
        Vip.timeVipCurrent = seconds; // exact seconds: the stored moments are too coarse to leave them
        Vip.SetTextTime();
        Assert.Equal(text, label.text);
    }

    [Fact]
    public void A_returning_member_sees_the_time_left_in_the_hangar_and_it_counts_down()
    {
        using var game = MemberWithSecondsLeft(604800);
        var label = MenuEventListener.instance!.timeCountVip!;
        Assert.True(label.gameObject.activeInHierarchy);
        Assert.Equal("7d : 0h : 1m", label.text);
        game.Frames(61 * 60);
        Assert.Equal(604740, Vip.timeVipCurrent);
        Assert.Equal("6d : 23h : 59m", label.text);
    }

    [Fact]
    public void Running_out_while_the_shop_is_open_uncovers_its_vip_offer()
    {
        using var game = MemberWithSecondsLeft(300);
        var shop = ShopKit.OpenShop(game);
        Assert.True(shop.bgBlackVip!.activeSelf);
        int left = Vip.timeVipCurrent;
        Assert.InRange(left, 1, 600);
        // Rounds up to whole minutes with half a second to spare: 300 seconds left gives 6 * 3600
        // + 30 frames.
        game.Frames((left / 60 + 1) * 60 * 60 + 30); // the last minutes count down
        Assert.Equal(0, Constants.GetVip());
        Assert.False(shop.bgBlackVip.activeSelf);
    }

    /// <summary>
    /// Expiry goes by date, not by full days of 24 hours: bought at 23:59 on 2 March, the
    /// membership is over at 00:01 on 9 March, only six days and two minutes later.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(7, 0)]
    public void A_purchase_late_on_a_day_ends_on_the_seventh_calendar_day_after(int days, int vipAfter)
    {
        var bought = new DateTime(2026, 3, 2, 23, 59, 0, DateTimeKind.Utc);
        using var game = ShopKit.Hangar(() =>
        {
            Constants.SetVip(1);
            PlayerPrefs.SetFloat(VipController.VIP_TIME, Ms(bought));
        }, localNow: bought.Date.AddDays(days).AddMinutes(1));
        Assert.Equal(vipAfter, Constants.GetVip());
    }

    [Fact]
    public void A_member_without_a_purchase_moment_gets_seven_days_from_now_once()
    {
        var now = new DateTime(2026, 5, 10, 12, 0, 0, DateTimeKind.Utc);
        using var game = ShopKit.Hangar(() => Constants.SetVip(1), localNow: now);
        Assert.True(game.Logged("the VIP purchase moment is missing"));
        var stored = DateTimeUtil.NistTimeToDatetime(PlayerPrefs.GetFloat(VipController.VIP_TIME, 0f));
        // The margin of five minutes absorbs the coarse float steps of the stored moment.
        Assert.InRange((stored - Clock.Now).TotalMinutes, -5, 5);
        Assert.InRange(Vip.timeVipCurrent, 604800 - 300, 604800);
        Assert.Equal(1, Constants.GetVip());
    }
}
