namespace Nimbral.Tests.Engine;

public sealed class ServicesTests : IDisposable
{
    readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Turns the three possible answers into text in one list, so a test sees which handler ran,
    /// how often and in what order. A success with 7 becomes "success:7".
    /// </summary>
    static SocialHandlers<T> Recording<T>(List<string> into) =>
        new(v => into.Add("success:" + v), () => into.Add("cancel"), m => into.Add("error:" + m));

    [Theory]
    [InlineData(null, "error:no network")]
    [InlineData(SocialOutcomeKind.Success, "success:7")]
    [InlineData(SocialOutcomeKind.Cancel, "cancel")]
    [InlineData(SocialOutcomeKind.Error, "error:denied")]
    public void A_social_request_calls_exactly_one_handler_on_a_later_frame(SocialOutcomeKind? kind, string expected)
    {
        // Sets the answer for the coming Invite. With a null kind nothing is set and the connector
        // falls back to its offline error.
        if (kind is { } k)
            Social.Local!.Next(SocialRequest.Invite, new SocialOutcome(k, 7, k == SocialOutcomeKind.Error ? "denied" : ""));
        var calls = new List<string>();
        Social.Connector.Invite("come", ["a", "b"], Recording<int>(calls));
        Assert.Empty(calls);

        // More frames than one answer needs, so a handler called a second time would show up as an
        // extra entry.
        game.Frames(5);
        Assert.Equal([expected], calls);
    }

    [Fact]
    public void Every_social_request_answers_offline_by_default()
    {
        var calls = new List<string>();
        var c = Social.Connector;
        c.SignIn(Recording<string>(calls));
        c.Share(new SocialPost { link = "https://example.invalid", text = "hi" }, Recording<string>(calls));
        c.Like("page", Recording<bool>(calls));
        c.GetFriends(Recording<SocialFriend[]>(calls));
        c.GetProfilePicture("me", Recording<byte[]>(calls));
        game.Step();
        // The five requests have different result types, but an error carries only a message, so
        // one step must yield five equal texts.
        Assert.Equal(Enumerable.Repeat("error:" + LocalSocialConnector.NO_NETWORK, 5), calls);
    }

    [Fact]
    public void Notifications_are_recorded_replaced_by_id_and_cancelled()
    {
        var now = new DateTime(2026, 3, 1, 15, 0, 0, DateTimeKind.Utc);
        // A fixed clock makes the due time exact: 60 seconds after 15:00:00 is 15:01:00.
        Clock.Use(new FakeClock(now));
        Notifications.Schedule(1, 18000, "Full of energy", "Come back", "app_icon");
        Notifications.Schedule(2, 3600, "Two", "text", "app_icon");
        Notifications.Schedule(1, 60, "Again", "text", "app_icon");
        var local = Notifications.Local!;
        // Scheduling id 1 again removes the old entry and adds the new one at the end, so the
        // order is 2, 1 and index 1 below is "Again".
        Assert.Equal([(2, "Two"), (1, "Again")], local.Scheduled.Select(n => (n.id, n.title)));
        Assert.Equal(now.AddSeconds(60), local.Scheduled[1].dueUtc);

        Notifications.Cancel(2);
        Assert.Equal([1], local.Scheduled.Select(n => n.id));
        Notifications.CancelAll();
        Assert.Empty(local.Scheduled);
        // The log still tells of the first request, although its entry was replaced and then
        // cancelled.
        Assert.True(game.Logged("Notification 1 scheduled in 18000 s"));
    }

    [Fact]
    public void Headless_web_requests_go_to_the_offline_fake_unless_mapped()
    {
        var web = Assert.IsType<FakeWeb>(WebRequests.Client);
        var offline = WebRequests.Get("https://time.example.invalid/actualtime.cgi", 10f);
        // Without a mapping the answer is a response with status 0 and an error text, not an
        // exception.
        Assert.Equal((0, FakeWeb.OFFLINE), (offline.statusCode, offline.error));

        web.Map("https://time.example.invalid/actualtime.cgi", 200, "<timestamp time=\"1\"/>");
        var mapped = WebRequests.Get("https://time.example.invalid/actualtime.cgi", 10f);
        Assert.True(mapped.isSuccess);
        Assert.Equal("<timestamp time=\"1\"/>", mapped.text);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.invalid/x")]
    [InlineData("not a url")]
    [InlineData("https://example.invalid/\r\nHost: other")]
    public void Only_http_addresses_are_fetched(string url)
    {
        // The address is mapped to a good answer, so only the address check can cause the error.
        // The empty Requested list shows that the client was not even asked.
        var web = new FakeWeb().Map(url, 200, "secret");
        WebRequests.Use(web);
        Assert.Equal(WebRequests.UNSUPPORTED, WebRequests.Get(url, 1f).error);
        Assert.Empty(web.Requested);
    }

    [Fact]
    public void An_image_arrives_on_a_later_frame()
    {
        var png = new byte[] { 0x89, 0x50, 0x4E, 0x47 };
        WebRequests.Use(new FakeWeb().MapBytes("https://pictures.example.invalid/me", png));
        WebResponse? got = null, missing = null;
        WebRequests.GetImage("https://pictures.example.invalid/me", r => got = r);
        WebRequests.GetImage("https://pictures.example.invalid/other", r => missing = r);
        Assert.Null(got);

        game.Step();
        Assert.Equal(png, got!.bytes);
        // Unmapped addresses also get their callback, in the same step, with the error in the
        // response.
        Assert.Equal(FakeWeb.OFFLINE, missing!.error);
    }

    /// <summary>
    /// An empty id is refused: its callback gets false and no progress is stored. The score report
    /// after it is still accepted, and the answers keep the order of the requests.
    /// </summary>
    [Theory]
    [InlineData("upgrade1st_2", 100.0, true)]
    [InlineData("", 50.0, false)]
    public void Game_service_reports_are_kept_and_answered_later(string id, double percent, bool accepted)
    {
        var results = new List<bool>();
        GameServices.Service.ReportProgress(id, percent, results.Add);
        GameServices.Service.ReportScore(1234, "highscore01_2", results.Add);
        Assert.Empty(results);
        game.Step();
        Assert.Equal([accepted, true], results);
        Assert.Equal(accepted, GameServices.Local!.Progress.ContainsKey(id));
        Assert.Equal(1234, GameServices.Local.Scores["highscore01_2"]);
    }

    [Fact]
    public void A_service_put_in_by_a_test_lasts_only_for_its_run()
    {
        var mine = new LocalGameServices { signInSucceeds = false };
        Services.Use<IGameServices>(mine);
        Assert.Same(mine, GameServices.Service);
        // Starting another game puts the default service back, even though the first game has not
        // been disposed yet.
        using var next = TestGame.Start();
        Assert.NotSame(mine, GameServices.Service);
    }

    [Fact]
    public void The_headless_device_has_no_identifiers_and_answers_the_advertising_id_later()
    {
        Assert.Equal((RuntimePlatform.Headless, "", "English"), (DeviceInfo.platform, DeviceInfo.deviceUniqueIdentifier, DeviceInfo.systemLanguage));
        Assert.Equal((Screen.width, Screen.height), (DeviceInfo.screenWidth, DeviceInfo.screenHeight));
        // Null means no answer so far, while an empty string is the answer of a device without an
        // advertising id.
        string? adsId = null;
        DeviceInfo.RequestAdvertisingId(id => adsId = id);
        Assert.Null(adsId);
        game.Step();
        Assert.Equal("", adsId);
    }
}
