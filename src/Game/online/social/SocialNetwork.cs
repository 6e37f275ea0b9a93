namespace Nimbral;

/// <summary>
/// The game's side of the social-network connector: each request goes to the engine's connector at once and
/// its answer comes back, on a later frame on the game's thread, through exactly one result handler. A
/// handler that is a scene object destroyed in the meantime hears nothing.
/// </summary>
public static class SocialNetwork
{
    public const string CANCELLED = "cancelled";

    static ISocialConnector Connector => Social.Connector;

    /// <summary>Facebook feed post of a link with its text.</summary>
    public static void ShareFeed(string link, string text, IFeedShareHandler handler) =>
        Connector.Share(new SocialPost { link = link ?? "", text = text ?? "" },
            Route<string>(handler, _ => handler.CallBackFeedShareDone(), handler.CallBackFeedShareCancel, handler.CallBackFeedShareError));

    /// <summary>Facebook photo post of a PNG picture with the typed text; a cancel counts as an error.</summary>
    public static void SharePhoto(byte[]? png, string text, IScreenshotShareHandler handler) =>
        Connector.Share(new SocialPost { text = text ?? "", image = png },
            Route<string>(handler, _ => handler.CallBackshareScreenshot_done(), null, handler.CallBackshareScreenshot_error));

    public static void TwitterLogin(ITwitterLoginHandler handler) =>
        Connector.SignIn(Route<string>(handler, _ => handler.login_twitter_done(), null, handler.login_twitter_error));

    /// <summary>A tweet of the text, with the PNG picture when one is given; a cancel counts as an error.</summary>
    public static void Tweet(string text, byte[]? png, ITweetHandler handler) =>
        Connector.Share(new SocialPost { text = text ?? "", image = png },
            Route<string>(handler, _ => handler.tweet_done(), null, handler.tweet_error));

    /// <summary>Twitter sign-out: nothing answers it.</summary>
    public static void TwitterLogout() => Debug.Log("Social: signed out of Twitter.");

    /// <summary>The network's own invite dialog.</summary>
    public static void InviteDialog(string message, IInviteDialogHandler handler) =>
        Connector.Invite(message ?? "", [],
            Route<int>(handler, _ => handler.CallBackInviteDone(), handler.CallBackInviteCancel, handler.CallBackInviteError));

    /// <summary>Invites the chosen friends.</summary>
    public static void InviteFriends(string message, IReadOnlyList<string> friendIds, IInviteRandomHandler handler) =>
        Connector.Invite(message ?? "", friendIds ?? [],
            Route<int>(handler, _ => handler.invite_random_done(), handler.invite_random_cancel, handler.invite_random_error));

    /// <summary>The player's friends as invite-list rows; a failure leaves the list as it is and is reported.</summary>
    public static void GetInviteList(IInviteListHandler handler) =>
        Connector.GetFriends(Route<SocialFriend[]>(handler, rows => handler.FillInviteList(rows ?? []), null, message =>
        {
            Debug.Log("Social: the friend list did not come (" + message + ").");
            handler.CallBackInviteListError(message);
        }));

    /// <summary>Whether the player likes the page; a cancel or an error is an error.</summary>
    public static void CheckLike(string pageId, ILikeHandler handler) =>
        Connector.Like(pageId ?? "", Route<bool>(handler,
            liked => { if (liked) handler.CallBackLikeDone(); else handler.CallBackLikeNotDone(); },
            null, _ => handler.CallBackLikeError()));

    /// <summary>The player's best score: the score of the player's own row among the network's scores (0 when absent).</summary>
    public static void GetBestScore(string playerId, IBestScoreHandler handler) =>
        Connector.GetFriends(Route<SocialFriend[]>(handler,
            rows => handler.CallBackGetBestScore_done(rows?.Where(r => r.id == playerId).Select(r => r.score).DefaultIfEmpty(0).Max() ?? 0),
            null, handler.CallBackGetBestScore_error));

    /// <summary>The friends' leaderboard rows.</summary>
    public static void GetLeaderBoard(ILeaderBoardHandler handler) =>
        Connector.GetFriends(Route<SocialFriend[]>(handler, rows => handler.FillLeaderBoard(rows ?? []),
            handler.CallBackLeaderBoardCancel, handler.CallBackLeaderBoardError));

    // One answer, to one handler; without a cancel handler a cancel goes to the error handler.
    static SocialHandlers<T> Route<T>(object owner, Action<T> done, Action? cancel, Action<string> error) => new(
        value => { if (Alive(owner)) done(value); },
        () => { if (!Alive(owner)) return; if (cancel is not null) cancel(); else error(CANCELLED); },
        message => { if (Alive(owner)) error(message ?? ""); });

    static bool Alive(object owner) => owner is not EngineObject o || o;
}
