namespace Nimbral;

#pragma warning disable IDE1006 // the result handlers keep the names the social screens give them

/// <summary>Result of a feed post.</summary>
public interface IFeedShareHandler
{
    void CallBackFeedShareDone();
    void CallBackFeedShareCancel();
    void CallBackFeedShareError(string message);
}

/// <summary>Result of a photo post of the screenshot.</summary>
public interface IScreenshotShareHandler
{
    void CallBackshareScreenshot_done();
    void CallBackshareScreenshot_error(string message);
}

/// <summary>Result of the Twitter sign-in.</summary>
public interface ITwitterLoginHandler
{
    void login_twitter_done();
    void login_twitter_error(string message);
}

/// <summary>Result of a tweet, with or without the screenshot.</summary>
public interface ITweetHandler
{
    void tweet_done();
    void tweet_error(string message);
}

/// <summary>Result of the invite dialog.</summary>
public interface IInviteDialogHandler
{
    void CallBackInviteDone();
    void CallBackInviteCancel();
    void CallBackInviteError(string message);
}

/// <summary>Result of inviting the chosen friends.</summary>
public interface IInviteRandomHandler
{
    void invite_random_done();
    void invite_random_cancel();
    void invite_random_error(string message);
}

/// <summary>Result of the page like check.</summary>
public interface ILikeHandler
{
    void CallBackLikeDone();
    void CallBackLikeNotDone();
    void CallBackLikeError();
}

/// <summary>Result of asking the player's best score on the network.</summary>
public interface IBestScoreHandler
{
    void CallBackGetBestScore_done(int score);
    void CallBackGetBestScore_error(string message);
}

/// <summary>The friends' leaderboard: the rows on success, else a cancel or an error.</summary>
public interface ILeaderBoardHandler
{
    void FillLeaderBoard(IReadOnlyList<SocialFriend> rows);
    void CallBackLeaderBoardCancel();
    void CallBackLeaderBoardError(string message);
}

/// <summary>The player's friends as invite-list rows.</summary>
public interface IInviteListHandler
{
    void FillInviteList(IReadOnlyList<SocialFriend> rows);
    void CallBackInviteListError(string message);
}

#pragma warning restore IDE1006
