/*
 * Checks what the player gets for sharing, inviting, liking and reaching achievements, and what
 * closing the offer does during a battle. A local connector stands in for the social network: a
 * test queues an outcome with Next, presses the buttons a player would press, runs a few frames so
 * the answer arrives, then compares the balances, daily flags and message. Daily flags decide
 * whether a reward is paid, while the activity counters rise on every success. The battle tests
 * use a running fight instead of a menu, where the same callbacks follow other rules.
 */
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.SocialFeatures;

public class ShareAndInviteTests
{
    /// <summary>
    /// Outcomes are queued per kind of request and must be there before the button is pressed. A
    /// share with nothing queued fails, and Asked lists the requests made.
    /// </summary>
    static LocalSocialConnector Network => Nimbral.Engine.Social.Local!;
    /// <summary>
    /// The last message written, whether or not the toast is still on the screen.
    /// </summary>
    static string Toast => DialogSocial.instance!.txtDialog!.text;

    /// <summary>
    /// First throws when the panel has no button of that name, so a renamed button stops the test
    /// here.
    /// </summary>
    static Button Named(GameObject panel, string name) => panel.GetComponentsInChildren<Button>().First(b => b.name == name);

    /// <summary>The energy "+" of the hangar, then its invite: with the gift not yet taken, the friend list opens.</summary>
    static SocialController InviteList(TestGame game, params string[] friends)
    {
        // The id of each friend is the name in small letters, so "Ann" can be told from "ann" when
        // a test checks what was chosen.
        Network.Next(SocialRequest.GetFriends, SocialOutcome.Success(friends.Select(f => new SocialFriend { id = f.ToLowerInvariant(), name = f }).ToArray()));
        var hangar = MenuEventListener.instance!;
        MenuKit.Tap(game, hangar.energyBtn);
        MenuKit.Tap(game, Named(hangar.popupRecommend!, "Invite"));
        var c = SocialController.instance!;
        Assert.True(game.RunUntil(() => MenuKit.Shown(c.panelInviteFriendsRandom), 10), "the friend list never came");
        // Two more frames after the panel appears, before a test starts pressing things in it.
        game.Frames(2);
        return c;
    }

    /// <summary>The level map's share button opens the choice of network; the player presses one of its two.</summary>
    static void ShareFromMap(TestGame game, string network)
    {
        MenuKit.Tap(game, SelectLevelControl.instance!.btnShare);
        var choice = SocialController.instance!.panelChoseShareFeed!;
        Assert.True(MenuKit.Shown(choice), "the share button did not open the choice");
        MenuKit.Tap(game, Named(choice, network));
    }

    /// <summary>
    /// With the flag at 0 the post pays 10 + 2 = 12 crystals; with it at 1 the balance stays at 10
    /// and the message says why.
    /// </summary>
    [Theory]
    [InlineData(0, 12, "Successful ! you've just received 2 crystals")]
    [InlineData(1, 10, "Successful ! you only get crystal one time per day")]
    public void A_feed_post_pays_two_crystals_once_a_day_and_always_counts(int takenToday, int crystals, string toast)
    {
        using var game = MenuKit.Open("SelectLevel", () => { Constants.SetCrystal(10); PlayerPrefs.SetInt("ShareFb", takenToday); });
        Network.Next(SocialRequest.Share, SocialOutcome.Success());
        ShareFromMap(game, "Facebook");
        game.Frames(3);
        Assert.Equal(crystals, Constants.GetCrystal());
        Assert.Equal(toast, Toast);
        // The flag ends at 1 in both cases. The share counter and the reduction flag are set even
        // when no crystals are paid.
        Assert.Equal(1, Constants.GetShareFb());
        Assert.Equal(1, Constants.socialShareToday);
        Assert.True(Constants.isReduce10Percent);
    }

    [Fact]
    public void A_failed_share_pays_nothing_and_sets_no_flag()
    {
        using var game = MenuKit.Open("SelectLevel", () => Constants.SetCrystal(10));
        // Nothing is queued for this share, which makes the connector answer with a failure.
        ShareFromMap(game, "Facebook");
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
        // This flag alone decides which daily counter goes up. The image-share flag is set either
        // way.
        Constants.isShareFromCaptureScreenShot = capture;
        SocialController.instance!.CallBackshareScreenshot_done();
        Assert.Equal((screenshots, shares), (Constants.screenshotTakenToday, Constants.socialShareToday));
        Assert.Equal(1, Constants.GetShareFbImage());
    }

    /// <summary>
    /// The longest text depends on the length of the link, which is no constant an InlineData row
    /// could hold, so the rows name a size and the test works out the length.
    /// </summary>
    public enum TweetLength { Empty, OneLetter, FillsTheRoom, OneTooMany }

    [Theory]
    [InlineData(TweetLength.Empty, "You need enter text !", false)]
    [InlineData(TweetLength.OneLetter, "", true)]
    [InlineData(TweetLength.FillsTheRoom, "", true)]
    [InlineData(TweetLength.OneTooMany, "Your text is too long !", false)]
    public void A_tweet_must_fit_with_its_link(TweetLength size, string toast, bool sent)
    {
        using var game = MenuKit.Open("SelectLevel");
        var c = SocialController.instance!;
        // The tweet panel opens only after a sign-in, so its answer has to be waiting before the
        // network is chosen.
        Network.Next(SocialRequest.SignIn, SocialOutcome.Success("me"));
        ShareFromMap(game, "Twitter");
        Assert.True(game.RunUntil(() => MenuKit.Shown(c.panelShareTwitter), 10), "the tweet panel never came");
        var room = SocialController.TWEET_LIMIT - c.linkShare.Length; // the link goes out with every tweet
        var length = size switch
        {
            TweetLength.Empty => 0,
            TweetLength.OneLetter => 1,
            TweetLength.FillsTheRoom => room,
            _ => room + 1,
        };
        c.textInputShareTwitter!.text = new string('a', length); // what the player typed
        // Clearing the old message makes the empty text expected for a sent tweet mean that no
        // complaint was written.
        DialogSocial.instance!.txtDialog!.text = "";
        MenuKit.Tap(game, Named(c.panelShareTwitter!, "Tweet"));
        Assert.Equal(toast, Toast);
        // No frame has run since the tap, so a request that went out is still pending and the
        // overlay is up. A refused text must neither show it nor reach the network.
        Assert.Equal(sent, c.panelLoading!.activeSelf);
        Assert.Equal(sent, Network.Asked.Contains(SocialRequest.Share));
    }

    [Fact]
    public void An_energy_invite_pays_five_per_friend_once_a_day()
    {
        using var game = MenuKit.Open("Menu", () => Constants.SetEnergy(10));
        var c = InviteList(game, "A", "B", "C");
        var invite = Named(c.panelInviteFriendsRandom!, "Invite");
        MenuKit.Tap(game, Named(c.panelInviteFriendsRandom!, "All"));
        // The outcome carries the number of friends invited, and the reward follows it: 3 * 5 = 15
        // energy on top of 10 gives 25.
        Network.Next(SocialRequest.Invite, SocialOutcome.Success(3));
        MenuKit.Tap(game, invite);
        game.Frames(3);
        Assert.Equal(25, Constants.GetEnergy());
        Assert.Equal("15 energies received !", Toast);
        Assert.Equal(1, Constants.GetInviteEnergy());
        // The second invite succeeds as well but finds the daily flag set, so the energy stays at
        // 25.
        Network.Next(SocialRequest.Invite, SocialOutcome.Success(3));
        MenuKit.Tap(game, invite);
        game.Frames(3);
        Assert.Equal(25, Constants.GetEnergy());
        // The counter goes up once per successful invite, not per friend: two invites of three
        // friends make 2.
        Assert.Equal(2, Constants.socialFriendInviteToday);
    }

    /// <summary>
    /// Only the energy reward depends on how many friends were invited, and here none were, hence
    /// 0. Gold and crystals are fixed sums of 500 and 5.
    /// </summary>
    [Theory]
    [InlineData(RewardedAdsType.ENERGY, "InviteEnergy", "0 energies received !")]
    [InlineData(RewardedAdsType.GOLD, "InviteG", "500 gold received !")]
    [InlineData(RewardedAdsType.CRYSTAL, "InviteCrystal", "5 crystals received !")]
    public void Each_invite_kind_sets_its_own_flag(RewardedAdsType kind, string flag, string toast)
    {
        using var game = MenuKit.Open("Menu");
        // The callback takes the kind of reward from this static field, so it must be set before
        // the call.
        Constants.TypeTabTop = kind;
        SocialController.instance!.invite_random_done();
        Assert.Equal(1, PlayerPrefs.GetInt(flag, 0));
        Assert.Equal(toast, Toast);
    }

    [Fact]
    public void Chosen_friends_follow_the_row_toggles()
    {
        using var game = MenuKit.Open("Menu");
        var c = InviteList(game, "Ann", "Bob");
        MenuKit.Tap(game, Named(c.panelInviteFriendsRandom!, "All"));
        // The list holds ids, not names, in the order of the rows.
        Assert.Equal(["ann", "bob"], c.listInviteFriendsRandom);
        // Row 0 was switched on by "All", so this tap switches it off and takes its id out of the
        // list.
        MenuKit.Tap(game, c.listToggleInviteFriendsRandom[0]);
        Assert.Equal(["bob"], c.listInviteFriendsRandom);
        MenuKit.Tap(game, Named(c.panelInviteFriendsRandom!, "Close"));
        // Closing must empty the choice, or friends picked earlier would still be in the list at
        // the next opening.
        Assert.Empty(c.listInviteFriendsRandom);
    }

    [Fact]
    public void Liking_pays_ten_crystals_only_once()
    {
        using var game = MenuKit.Open("Menu", () => Constants.SetCrystal(0));
        MenuKit.Tap(game, MenuEventListener.instance!.btnSetting);
        var like = TestLike.instance!;
        Assert.True(MenuKit.Shown(like.crystal10_1));
        MenuKit.Tap(game, like.btnLikeFB);
        // Both taps get a little over three seconds, so a second payment would have time to arrive
        // and push the balance past 10.
        game.Frames(60 * 3 + 10);
        MenuKit.Tap(game, like.btnLikeFB);
        game.Frames(60 * 3 + 10);
        Assert.Equal(10, Constants.GetCrystal());
        Assert.Equal(1, Constants.GetLikedFacebook());
        Assert.False(like.crystal10_1!.activeSelf);
    }

    [Theory]
    [InlineData(14, "facebooklike_2", true)]
    [InlineData(16, "", false)]
    public void Achievement_progress_goes_out_under_its_platform_identifier(int id, string platformId, bool accepted)
    {
        using var game = MenuKit.Open("Menu");
        // Null means that no answer came. It differs from both true and false, so a callback that
        // is never called fails the test.
        bool? answer = null;
        GameCenterManager.Instance!.UpdateAchievement(id, 100f, ok => answer = ok);
        game.Frames(3);
        Assert.Equal(accepted, answer);
        Assert.Equal(accepted, GameServices.Local!.Progress.ContainsKey(platformId));
        GameCenterManager.Instance!.SaveHighScore(4321);
        game.Frames(3);
        // The score is handed to the leaderboard as it is, without level or plane mixed in.
        Assert.Equal(4321, GameServices.Local.Scores[GameCenterIds.leaderboard_captain_ostrel]);
    }
}

/// <summary>
/// In a battle a shared screenshot pays out the takings of that fight, and closing the offer leaves
/// the fight, so these tests start from a running battle.
/// </summary>
public class BattleShareTests
{
    [Fact]
    public void A_screenshot_shared_in_battle_doubles_its_takings_once_and_pays_no_daily_crystals()
    {
        using var game = Nimbral.Tests.Hud.HudKit.Battle(crystals: 20);
        // What the fight has earned so far; the first share pays this amount once more into the
        // player's balance.
        Constants.currentCoin.Value = 300;
        Constants.currentCrystal.Value = 4;
        var gold = Constants.GetGold();
        var c = SocialController.instance!;
        c.CallBackshareScreenshot_done();
        // 20 + 4 = 24 crystals: only the takings were added, not the two crystals of a daily
        // share.
        Assert.Equal((gold + 300, 24), (Constants.GetGold(), Constants.GetCrystal()));
        Assert.True(Constants.isX2Reward);
        Assert.Equal(1, Constants.GetShareFbImage());
        // isX2Reward is now set, so the second share changes no balance and only reports success.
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
        // On the level map closing only hides the panel; here it also loads the hangar, and that
        // takes some frames.
        Assert.True(game.RunUntil(() => game.SceneName == "Menu", maxFrames: 10));
        Assert.False(c.panelEnoughRecommend.activeSelf);
    }
}
