/*
 * Checks that each SocialNetwork request ends in one call to the right handler on the screen that
 * asked. The asks table ties a short name to a call and to the kind of request it should raise,
 * and Answers lists the handler expected for each name and outcome. The theory queues an outcome,
 * sends the request, steps some frames and compares what the screen recorded. A last test destroys
 * the screen before its answer arrives.
 */
namespace Nimbral.Tests.Online;

public class SocialNetworkTests
{
    /// <summary>Records every result handler that is called, by name.</summary>
    sealed class Screen : Behaviour, IFeedShareHandler, IScreenshotShareHandler, ITwitterLoginHandler, ITweetHandler,
        IInviteDialogHandler, IInviteRandomHandler, ILikeHandler, IBestScoreHandler, ILeaderBoardHandler, IInviteListHandler
    {
        public readonly List<string> heard = new();
        void H(string s) => heard.Add(s);
        public void CallBackFeedShareDone() => H("FeedDone");
        public void CallBackFeedShareCancel() => H("FeedCancel");
        public void CallBackFeedShareError(string m) => H("FeedError:" + m);
        /// <summary>
        /// This handler has no cancel method, and nor do the sign-in, tweet and invite-list ones,
        /// so a cancelled photo, tweet or list arrives as an error with the text "cancelled".
        /// </summary>
        public void CallBackshareScreenshot_done() => H("PhotoDone");
        public void CallBackshareScreenshot_error(string m) => H("PhotoError:" + m);
        public void login_twitter_done() => H("LoginDone");
        public void login_twitter_error(string m) => H("LoginError:" + m);
        public void tweet_done() => H("TweetDone");
        public void tweet_error(string m) => H("TweetError:" + m);
        public void CallBackInviteDone() => H("InviteDone");
        public void CallBackInviteCancel() => H("InviteCancel");
        public void CallBackInviteError(string m) => H("InviteError:" + m);
        public void invite_random_done() => H("RandomDone");
        public void invite_random_cancel() => H("RandomCancel");
        public void invite_random_error(string m) => H("RandomError:" + m);
        public void CallBackLikeDone() => H("LikeDone");
        public void CallBackLikeNotDone() => H("LikeNotDone");
        /// <summary>
        /// Carries no message, so a cancelled like check looks the same to the screen as a failed
        /// one.
        /// </summary>
        public void CallBackLikeError() => H("LikeError");
        public void CallBackGetBestScore_done(int score) => H("Score:" + score);
        public void CallBackGetBestScore_error(string m) => H("ScoreError:" + m);
        public void FillLeaderBoard(IReadOnlyList<SocialFriend> rows) => H("Board:" + rows.Count);
        public void CallBackLeaderBoardCancel() => H("BoardCancel");
        public void CallBackLeaderBoardError(string m) => H("BoardError:" + m);
        public void FillInviteList(IReadOnlyList<SocialFriend> rows) => H("List:" + rows.Count);
        public void CallBackInviteListError(string message) => H("ListError:" + message);
    }

    /// <summary>
    /// "me" has the lower score, 900 against 1200, so a best score of 900 shows that the row was
    /// found by its id and not by taking the highest.
    /// </summary>
    static readonly SocialFriend[] friends = [new() { id = "me", score = 900 }, new() { id = "ann", score = 1200 }];

    /// <summary>
    /// Several calls share a request kind: feed, photo and tweet all raise Share, and score, board
    /// and list all raise GetFriends. The expected handler therefore depends on the call and not on
    /// the kind.
    /// </summary>
    static readonly Dictionary<string, (Action<Screen> ask, SocialRequest request)> asks = new()
    {
        ["feed"] = (s => SocialNetwork.ShareFeed("https://x.example/", "hi", s), SocialRequest.Share),
        ["photo"] = (s => SocialNetwork.SharePhoto([1, 2], "look", s), SocialRequest.Share),
        ["login"] = (s => SocialNetwork.TwitterLogin(s), SocialRequest.SignIn),
        ["tweet"] = (s => SocialNetwork.Tweet("hi", null, s), SocialRequest.Share),
        ["invite"] = (s => SocialNetwork.InviteDialog("join", s), SocialRequest.Invite),
        ["random"] = (s => SocialNetwork.InviteFriends("join", ["ann"], s), SocialRequest.Invite),
        ["like"] = (s => SocialNetwork.CheckLike("page", s), SocialRequest.Like),
        ["score"] = (s => SocialNetwork.GetBestScore("me", s), SocialRequest.GetFriends),
        ["board"] = (s => SocialNetwork.GetLeaderBoard(s), SocialRequest.GetFriends),
        ["list"] = (s => SocialNetwork.GetInviteList(s), SocialRequest.GetFriends),
    };

    /// <summary>
    /// The expected text holds the handler's name and its argument, so both are checked at once. A
    /// score request that succeeds without any friends gives 0, not an error.
    /// </summary>
    public static TheoryData<string, string, string> Answers => new()
    {
        { "feed", "success", "FeedDone" }, { "feed", "cancel", "FeedCancel" }, { "feed", "error", "FeedError:no network" },
        { "photo", "success", "PhotoDone" }, { "photo", "cancel", "PhotoError:cancelled" },
        { "login", "success", "LoginDone" }, { "login", "error", "LoginError:no network" },
        { "tweet", "success", "TweetDone" }, { "tweet", "cancel", "TweetError:cancelled" },
        { "invite", "success", "InviteDone" }, { "invite", "cancel", "InviteCancel" },
        { "random", "success", "RandomDone" }, { "random", "cancel", "RandomCancel" }, { "random", "error", "RandomError:no network" },
        { "like", "liked", "LikeDone" }, { "like", "not liked", "LikeNotDone" }, { "like", "cancel", "LikeError" },
        { "score", "friends", "Score:900" }, { "score", "success", "Score:0" }, { "score", "error", "ScoreError:no network" },
        { "board", "friends", "Board:2" }, { "board", "cancel", "BoardCancel" }, { "board", "error", "BoardError:no network" },
        { "list", "friends", "List:2" }, { "list", "error", "ListError:no network" }, { "list", "cancel", "ListError:cancelled" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_request_is_answered_on_a_later_frame_through_exactly_one_handler(string ask, string outcome, string expected)
    {
        using var game = TestGame.Start();
        var (request, kind) = (asks[ask].request, outcome);
        // For "error" no outcome is queued, and the request then fails with "no network". Every
        // other outcome must be queued before the request is sent, under the kind that the request
        // will raise.
        if (kind != "error")
            Social.Local!.Next(request, kind switch
            {
                "cancel" => SocialOutcome.Cancel(),
                "liked" => SocialOutcome.Success(true),
                "not liked" => SocialOutcome.Success(false),
                "friends" => SocialOutcome.Success(friends),
                _ => SocialOutcome.Success(),
            });
        var screen = new GameObject("Screen").AddComponent<Screen>();
        asks[ask].ask(screen);
        // Nothing may be heard inside the call itself, so a screen can finish its own work before
        // its handler runs.
        Assert.Empty(screen.heard);
        game.Frames(3);
        Assert.Equal(expected.Length == 0 ? [] : [expected], screen.heard);
        // Also proves that the call raised one request of the expected kind and no others.
        Assert.Equal([request], Social.Local!.Asked);
    }

    [Fact]
    public void A_screen_destroyed_before_the_answer_hears_nothing()
    {
        using var game = TestGame.Start();
        // A success is waiting, so without the destroyed screen FeedDone would be recorded; the
        // empty list is not just a missing answer.
        Social.Local!.Next(SocialRequest.Share, SocialOutcome.Success());
        var screen = new GameObject("Screen").AddComponent<Screen>();
        SocialNetwork.ShareFeed("https://x.example/", "hi", screen);
        // Destroyed at once and not at the end of the frame, so the screen is already gone when
        // the answer is delivered.
        EngineObject.DestroyImmediate(screen.gameObject);
        game.Frames(3);
        // The list is still readable after the destruction because it is an ordinary object that
        // the variable keeps alive.
        Assert.Empty(screen.heard);
    }
}
