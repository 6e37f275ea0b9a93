namespace Nimbral.Engine;

/// <summary>The result handlers of one social request; exactly one of them is called, on a later frame.</summary>
public sealed class SocialHandlers<T>(Action<T>? onSuccess = null, Action? onCancel = null, Action<string>? onError = null)
{
    public Action<T>? onSuccess = onSuccess;
    public Action? onCancel = onCancel;
    public Action<string>? onError = onError;
}

/// <summary>What a post carries: a link, a text, and an optional picture (PNG bytes).</summary>
public sealed class SocialPost
{
    public string link = "";
    public string text = "";
    public byte[]? image;
}

/// <summary>A friend of the signed-in player.</summary>
public sealed class SocialFriend
{
    public string id = "";
    public string name = "";
    public int score;
}

/// <summary>The social requests, as the script names them.</summary>
public enum SocialRequest { SignIn, Share, Invite, Like, GetFriends, GetProfilePicture }

/// <summary>
/// A social network. Every request returns at once and is answered through exactly one of its handlers
/// on a later frame.
/// </summary>
public interface ISocialConnector
{
    /// <summary>Signs the player in; success carries the player's user id.</summary>
    void SignIn(SocialHandlers<string> handlers);
    /// <summary>Posts a link, text or picture; success carries the post's id.</summary>
    void Share(SocialPost post, SocialHandlers<string> handlers);
    /// <summary>Invites friends with a message; success carries how many were invited.</summary>
    void Invite(string message, IReadOnlyList<string> friendIds, SocialHandlers<int> handlers);
    /// <summary>Asks whether the player likes a page; success carries the answer.</summary>
    void Like(string pageId, SocialHandlers<bool> handlers);
    void GetFriends(SocialHandlers<SocialFriend[]> handlers);
    /// <summary>A user's profile picture as PNG bytes.</summary>
    void GetProfilePicture(string userId, SocialHandlers<byte[]> handlers);
}

/// <summary>The social network of the running world.</summary>
public static class Social
{
    /// <summary>The connector in use for this run (the offline one unless a test put another in).</summary>
    public static ISocialConnector Connector => Services.Get<ISocialConnector>(static () => new LocalSocialConnector());

    /// <summary>The offline connector when it is the one in use (tests script it), else none.</summary>
    public static LocalSocialConnector? Local => Connector as LocalSocialConnector;
}
