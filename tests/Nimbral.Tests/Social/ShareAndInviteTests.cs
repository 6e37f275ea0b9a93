using Nimbral.Tests.Menus;

namespace Nimbral.Tests.SocialFeatures;

public class ShareAndInviteTests
{
    static LocalSocialConnector Network => Nimbral.Engine.Social.Local!;
    static string Toast => DialogSocial.instance!.txtDialog!.text;

    [Theory]
    [InlineData(0, 12, "Successful ! you've just received 2 crystals")]
    [InlineData(1, 10, "Successful ! you only get crystal one time per day")]
    public void A_feed_post_pays_two_crystals_once_a_day_and_always_counts(int takenToday, int crystals, string toast)
    {
        using var game = MenuKit.Open("Menu", () => { Constants.SetCrystal(10); PlayerPrefs.SetInt("ShareFb", takenToday); });
        Network.Next(SocialRequest.Share, SocialOutcome.Success());
        SocialController.instance!.btShare();
        game.Frames(3);
        Assert.Equal(crystals, Constants.GetCrystal());
        Assert.Equal(toast, Toast);
        Assert.Equal(1, Constants.GetShareFb());
        Assert.Equal(1, Constants.socialShareToday);
        Assert.True(Constants.isReduce10Percent);
    }

    [Fact]
    public void A_failed_share_pays_nothing_and_sets_no_flag()
    {
        using var game = MenuKit.Open("Menu", () => Constants.SetCrystal(10));
        SocialController.instance!.btShare();
        game.Frames(3);
        Assert.Equal((10, 0, 0), (Constants.GetCrystal(), Constants.GetShareFb(), Constants.socialShareToday));
        Assert.Equal(SocialController.CONNECTION_ERROR, Toast);
    }

    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 1, 0)]
    public void A_hangar_capture_counts_as_a_screenshot_not_as_a_share(bool capture, int screenshots, int shares)
    {
        using var game = MenuKit.Open("Menu");
        Constants.isShareFromCaptureScreenShot = capture;
        SocialController.instance!.CallBackshareScreenshot_done();
        Assert.Equal((screenshots, shares), (Constants.screenshotTakenToday, Constants.socialShareToday));
        Assert.Equal(1, Constants.GetShareFbImage());
    }

    public enum TweetLength { Empty, OneLetter, FillsTheRoom, OneTooMany }

    [Theory]
    [InlineData(TweetLength.Empty, "You need enter text !", false)]
    [InlineData(TweetLength.OneLetter, "", true)]
    [InlineData(TweetLength.FillsTheRoom, "", true)]
    [InlineData(TweetLength.OneTooMany, "Your text is too long !", false)]
    public void A_tweet_must_fit_with_its_link(TweetLength size, string toast, bool sent)
    {
        using var game = MenuKit.Open("Menu");
        var c = SocialController.instance!;
        var room = SocialController.TWEET_LIMIT - c.linkShare.Length; // the link goes out with every tweet
        var length = size switch
        {
            TweetLength.Empty => 0,
            TweetLength.OneLetter => 1,
            TweetLength.FillsTheRoom => room,
            _ => room + 1,
        };
        c.textInputShareTwitter!.text = new string('a', length);
        DialogSocial.instance!.txtDialog!.text = "";
        c.TweetByAPI();
        Assert.Equal(toast, Toast);
        Assert.Equal(sent, c.panelLoading!.activeSelf);
        Assert.Equal(sent, Network.Asked.Contains(SocialRequest.Share));
    }

    [Fact]
    public void An_energy_invite_pays_five_per_friend_once_a_day()
    {
        using var game = MenuKit.Open("Menu", () => Constants.SetEnergy(10));
        var c = SocialController.instance!;
        Constants.TypeTabTop = RewardedAdsType.ENERGY;
        foreach (var id in new[] { "a", "b", "c" }) c.AddToListInviteRandom(id, true);
        c.invite_random_done();
        Assert.Equal(25, Constants.GetEnergy());
        Assert.Equal("15 energies received !", Toast);
        Assert.Equal(1, Constants.GetInviteEnergy());
        c.invite_random_done();
        Assert.Equal(25, Constants.GetEnergy());
        Assert.Equal(2, Constants.socialFriendInviteToday);
    }

    [Theory]
    [InlineData(RewardedAdsType.ENERGY, "InviteEnergy", "0 energies received !")]
    [InlineData(RewardedAdsType.GOLD, "InviteG", "500 gold received !")]
    [InlineData(RewardedAdsType.CRYSTAL, "InviteCrystal", "5 crystals received !")]
    public void Each_invite_kind_sets_its_own_flag(RewardedAdsType kind, string flag, string toast)
    {
        using var game = MenuKit.Open("Menu");
        Constants.TypeTabTop = kind;
        SocialController.instance!.invite_random_done();
        Assert.Equal(1, PlayerPrefs.GetInt(flag, 0));
        Assert.Equal(toast, Toast);
    }

    [Fact]
    public void Chosen_friends_follow_the_row_toggles()
    {
        using var game = MenuKit.Open("Menu");
        var c = SocialController.instance!;
        c.FillInviteList([new SocialFriend { id = "ann", name = "Ann" }, new SocialFriend { id = "bob", name = "Bob" }]);
        c.AddAllInviteRandom();
        Assert.Equal(["ann", "bob"], c.listInviteFriendsRandom);
        c.listToggleInviteFriendsRandom[0].isOn = false;
        Assert.Equal(["bob"], c.listInviteFriendsRandom);
        c.InviteRandomClose();
        Assert.Empty(c.listInviteFriendsRandom);
    }

    [Fact]
    public void Liking_pays_ten_crystals_only_once()
    {
        using var game = MenuKit.Open("Menu", () => Constants.SetCrystal(0));
        var like = new GameObject("Like").Add<TestLike>(t => t.crystal10_1 = new GameObject("Mark"));
        game.Step();
        Assert.True(like.crystal10_1!.activeSelf);
        like.LikeFanpage();
        game.Frames(60 * 3 + 10);
        like.LikeFanpage();
        game.Frames(60 * 3 + 10);
        Assert.Equal(10, Constants.GetCrystal());
        Assert.Equal(1, Constants.GetLikedFacebook());
        Assert.False(like.crystal10_1.activeSelf);
    }

    [Theory]
    [InlineData(14, "facebooklike_2", true)]
    [InlineData(16, "", false)]
    public void Achievement_progress_goes_out_under_its_platform_identifier(int id, string platformId, bool accepted)
    {
        using var game = MenuKit.Open("Menu");
        bool? answer = null;
        GameCenterManager.Instance!.UpdateAchievement(id, 100f, ok => answer = ok);
        game.Frames(3);
        Assert.Equal(accepted, answer);
        Assert.Equal(accepted, GameServices.Local!.Progress.ContainsKey(platformId));
        GameCenterManager.Instance!.SaveHighScore(4321);
        game.Frames(3);
        Assert.Equal(4321, GameServices.Local.Scores[GameCenterIds.leaderboard_captain_ostrel]);
    }
}

public class BattleShareTests
{
    [Fact]
    public void A_screenshot_shared_in_battle_doubles_its_takings_once_and_pays_no_daily_crystals()
    {
        using var game = Nimbral.Tests.Hud.HudKit.Battle(crystals: 20);
        Constants.currentCoin.Value = 300;
        Constants.currentCrystal.Value = 4;
        var gold = Constants.GetGold();
        var c = SocialController.instance!;
        c.CallBackshareScreenshot_done();
        Assert.Equal((gold + 300, 24), (Constants.GetGold(), Constants.GetCrystal()));
        Assert.True(Constants.isX2Reward);
        Assert.Equal(1, Constants.GetShareFbImage());
        c.CallBackshareScreenshot_done();
        Assert.Equal((gold + 300, 24), (Constants.GetGold(), Constants.GetCrystal()));
        Assert.Equal("Successful!", DialogSocial.instance!.txtDialog!.text);
    }

    [Fact]
    public void Closing_the_offer_in_battle_leaves_for_the_hangar()
    {
        // Paused, the player retries a battle the energy left does not pay for and takes the offer it leads to.
        using var game = Nimbral.Tests.Hud.HudKit.Battle(before: () => Constants.SetEnergy(0));
        var hud = GamePlayEventListener.instance!;
        MenuKit.Tap(game, GameObject.Find("Pause")!.GetComponent<Button>());
        MenuKit.Tap(game, hud.pausePanel!.GetComponent<PauseControll>()!.retry);
        MenuKit.Tap(game, hud.okPopupNotEnough);
        var c = SocialController.instance!;
        Assert.True(MenuKit.Shown(c.panelEnoughRecommend));
        MenuKit.Tap(game, c.panelEnoughRecommend!.GetComponentsInChildren<Button>().First(b => b.name == "Close"));
        Assert.True(game.RunUntil(() => game.SceneName == "Menu", maxFrames: 10));
        Assert.False(c.panelEnoughRecommend.activeSelf);
    }
}
