/*
 * Tests how DateTimeUtil obtains the time from a web service and turns it into local time. Ask
 * sets up the service address, a fake web and a fake clock, then returns milliseconds since 1970
 * as a float. The outcomes differ: a readable answer gives the service's time, a status other than
 * 200 gives zero, and no connection, no address or an unusable body gives the device clock in UTC.
 * NistTimeToDatetime then adds the device's offset, or takes the local clock when the number is no
 * valid time.
 */
using Nimbral;

namespace Nimbral.Tests.State;

public class NetworkTimeTests
{
    const string URL = "http://time.test/actualtime.cgi";
    static readonly DateTime deviceUtc = new(2026, 12, 27, 10, 30, 0, DateTimeKind.Utc);

    static float Ms(DateTime utc) => (float)(utc - new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalMilliseconds;

    static float Ask(FakeWeb web, string? url = URL, IClock? clock = null)
    {
        Environment.SetEnvironmentVariable(TimeServiceSettings.URL_ENV, url);
        Environment.SetEnvironmentVariable(TimeServiceSettings.QUERY_ENV, "abcdef");
        try
        {
            WebRequests.Use(web);
            // The default clock runs seven hours ahead of UTC, so a fallback that took local time
            // by mistake would miss the expected value by far.
            Clock.Use(clock ?? new FakeClock(deviceUtc, TimeSpan.FromHours(7)));
            return DateTimeUtil.GetNistTimeInMilliseconds();
        }
        finally
        {
            Environment.SetEnvironmentVariable(TimeServiceSettings.URL_ENV, null);
            Environment.SetEnvironmentVariable(TimeServiceSettings.QUERY_ENV, null);
        }
    }

    [Fact]
    public void The_service_answer_is_read_as_milliseconds()
    {
        using var game = TestGame.Start();
        var service = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        // The service reports microseconds, hence the factor of 1,000. Its June date is far from
        // the device's December date, so a silent fallback could not pass.
        var micros = (long)(service - new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalMilliseconds * 1000;
        var web = new FakeWeb().Map(URL + "?lzbc=abcdef", 200, $"<html><body time=\"{micros}\" other=\"1\"></body></html>");
        Assert.Equal(Ms(service), Ask(web));
        Assert.Single(web.Requested);
    }

    [Fact]
    public void An_answer_other_than_200_gives_zero()
    {
        using var game = TestGame.Start();
        var web = new FakeWeb().Map(URL + "?lzbc=abcdef", 503, "busy");
        Assert.Equal(0f, Ask(web));
    }

    /// <summary>
    /// The rows lack a time, hold one that is not a number, or have \"time\" only as the end of a
    /// longer name, which must not match.
    /// </summary>
    [Theory]
    [InlineData("<html>no time here</html>")]
    [InlineData("<html>time=\"soon\"</html>")]
    [InlineData("<html>lifetime=\"5\"</html>")]
    public void A_body_without_a_readable_time_falls_back_to_the_device_clock(string body)
    {
        using var game = TestGame.Start();
        var web = new FakeWeb().Map(URL + "?lzbc=abcdef", 200, body);
        Assert.Equal(Ms(deviceUtc), Ask(web));
    }

    [Fact]
    public void No_network_or_no_service_gives_the_device_clock_in_utc()
    {
        using var game = TestGame.Start();
        Assert.Equal(Ms(deviceUtc), Ask(new FakeWeb()));           // offline
        Assert.True(game.Logged(FakeWeb.OFFLINE));
        var web = new FakeWeb();
        Assert.Equal(Ms(deviceUtc), Ask(web, url: null));           // none configured: nothing is asked
        Assert.Empty(web.Requested);
    }

    [Theory]
    [InlineData(-5.0)]
    [InlineData(0.0)]
    [InlineData(2.0)]
    [InlineData(5.5)]
    [InlineData(13.0)]
    public void The_device_clock_fallback_is_utc_in_every_zone(double offsetHours)
    {
        using var game = TestGame.Start();
        Assert.Equal(Ms(deviceUtc), Ask(new FakeWeb(), clock: new FakeClock(deviceUtc, TimeSpan.FromHours(offsetHours))));
    }

    [Fact]
    public void The_device_clock_fallback_runs_on_through_a_daylight_saving_change()
    {
        using var game = TestGame.Start();
        // 29 Mar 2026, 00:30 UTC in central Europe: local 01:30 (+1 h); an hour later local 03:30 (+2 h).
        var before = new DateTime(2026, 3, 29, 0, 30, 0, DateTimeKind.Utc);
        var clock = new FakeClock(before, TimeSpan.FromHours(1));
        Assert.Equal(Ms(before), Ask(new FakeWeb(), clock: clock));
        clock.Advance(TimeSpan.FromHours(1));
        clock.localOffset = TimeSpan.FromHours(2);
        Assert.Equal(Ms(before.AddHours(1)), Ask(new FakeWeb(), clock: clock));
        // An hour after 00:30 UTC is 01:30 UTC, and with the new offset of two hours that is 03:30
        // local, three hours past the starting value. The tolerance covers the float's rounding.
        Assert.Equal(before.AddHours(3), DateTimeUtil.NistTimeToDatetime(Ms(before.AddHours(1))), TimeSpan.FromMinutes(3));
    }

    /// <summary>
    /// The first value is 10^15 ms, over 31,000 years, which is past the last year a DateTime can
    /// hold; the second lies before 1970.
    /// </summary>
    [Theory]
    [InlineData("999999999999999999")]
    [InlineData("-5")]
    public void A_service_time_outside_the_dates_is_no_time_and_the_device_clock_is_taken(string micros)
    {
        using var game = TestGame.Start();
        var web = new FakeWeb().Map(URL + "?lzbc=abcdef", 200, $"<html><body time=\"{micros}\"></body></html>");
        var t = Ask(web);
        Assert.Equal(Ms(deviceUtc), t);
        Assert.True(DateTimeUtil.IsTime(t));
    }

    /// <summary>
    /// Besides zero and negative numbers, this covers NaN, infinity and a number too large for a
    /// date. Each gives the local clock exactly, without float rounding.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e30f)]
    public void A_time_not_above_zero_reads_as_the_device_local_time(float t)
    {
        using var game = TestGame.Start();
        Clock.Use(new FakeClock(deviceUtc, TimeSpan.FromHours(2)));
        Assert.Equal(deviceUtc.AddHours(2), DateTimeUtil.NistTimeToDatetime(t));
    }

    [Fact]
    public void A_network_time_converts_to_local_time()
    {
        using var game = TestGame.Start();
        Clock.Use(new FakeClock(deviceUtc, TimeSpan.FromHours(2)));
        var local = DateTimeUtil.NistTimeToDatetime(Ms(deviceUtc));
        Assert.InRange((local - deviceUtc.AddHours(2)).TotalMinutes, -3, 3);   // float resolution is about two minutes
    }
}
