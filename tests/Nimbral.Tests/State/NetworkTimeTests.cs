using Nimbral;

namespace Nimbral.Tests.State;

public class NetworkTimeTests
{
    const string URL = "http://time.test/actualtime.cgi";
    static readonly DateTime deviceUtc = new(2026, 12, 27, 10, 30, 0, DateTimeKind.Utc);

    static float Ms(DateTime utc) => (float)(utc - new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalMilliseconds;

    static float Ask(FakeWeb web, string? url = URL)
    {
        Environment.SetEnvironmentVariable(TimeServiceSettings.URL_ENV, url);
        Environment.SetEnvironmentVariable(TimeServiceSettings.QUERY_ENV, "abcdef");
        try
        {
            WebRequests.Use(web);
            Clock.Use(new FakeClock(deviceUtc, TimeSpan.FromHours(7)));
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
    [InlineData(0f)]
    [InlineData(-5f)]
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
