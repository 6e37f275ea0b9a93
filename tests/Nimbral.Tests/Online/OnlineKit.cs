/*
 * Gives the online tests a common start: a game with a fixed clock, the two services, and helpers
 * that read what the SDK has stored. Call Start first, then Services, then SignIn if the test
 * needs a user, since each builds on the one before. The storage helpers read PlayerPrefs
 * directly, so a test can check saved data without going through the service that wrote it.
 */
using Zorv.Sdk;
using Zorv.Sdk.Services.Authentication;
using Zorv.Sdk.Services.PlayerData;

namespace Nimbral.Tests.Online;

/// <summary>The SDK's two services on their own objects, and a cached sign-in when a test needs one.</summary>
internal static class OnlineKit
{
    public static readonly DateTime NOW = new(2026, 12, 27, 14, 0, 0, DateTimeKind.Utc);

    public static TestGame Start(string? folder = null)
    {
        var game = TestGame.Start(folder);
        Clock.Use(new FakeClock(NOW));
        return game;
    }

    public static (AuthenticationManager auth, PlayerDataManager data) Services(TestGame game)
    {
        var auth = new GameObject("Auth").AddComponent<AuthenticationManager>();
        var data = new GameObject("Data").AddComponent<PlayerDataManager>();
        // One step lets both services wake before a test uses them.
        game.Step();
        return (auth, data);
    }

    public static void SignIn(AuthenticationManager auth, long userId = 77, string token = "tok-123") =>
        auth.tokenController.SaveToCache(new TokenResponse { accessToken = token, expireTime = 3600, userId = userId });

    public static string SnapshotKey(long userId) => PlayerDataConstants.CACHED_PLAYER_DATA_KEY + userId;
    public static string ChangedKey(long userId) => PlayerDataConstants.IS_LOCAL_DATA_CHANGED_KEY + userId;

    /// <summary>The decrypted text the SDK keeps under a tag, or absent.</summary>
    public static string? Stored(string tag)
    {
        var e = SdkKeys.Encryption();
        // The tag is encrypted too, so a lookup works only because the same tag encrypts to the
        // same text each time.
        var key = e.Encrypt(tag)!;
        return PlayerPrefs.HasKey(key) ? e.Decrypt(PlayerPrefs.GetString(key)) : null;
    }

    /// <summary>
    /// Leaves the value encrypted and gives an empty string when the tag is absent, for tests that
    /// ask whether an entry was rewritten.
    /// </summary>
    public static string RawStored(string tag) => PlayerPrefs.GetString(SdkKeys.Encryption().Encrypt(tag)!, "");
}
