using System.Globalization;
using System.Text.RegularExpressions;
using Zorv.Sdk.SecurityHelper;

namespace Zorv.Sdk.Services.Authentication;

/// <summary>
/// The cached sign-in: token, expiry and user id, kept in the preference store across runs. The token is
/// stored encrypted; a clear-text token left by an earlier installation is still read.
/// </summary>
public sealed partial class TokenController
{
    readonly DataEncryption encryption;

    public string accessToken { get; private set; } = "";
    public DateTime expireTime { get; private set; }
    public long userId { get; private set; }

    public TokenController() : this(SdkKeys.Encryption()) { }

    public TokenController(DataEncryption encryption)
    {
        this.encryption = encryption;
        LoadFromCache();
    }

    /// <summary>Reads the three entries; unreadable ones fall back to none or an expired time.</summary>
    public void LoadFromCache()
    {
        accessToken = ReadToken(PlayerPrefs.GetString(AuthenticationConstants.CACHED_ACCESS_TOKEN, ""));
        var expiry = PlayerPrefs.GetString(AuthenticationConstants.CACHED_EXPIRE_TIME, "");
        // The expiry is written in the device's culture, as the installed base wrote it.
        expireTime = DateTime.TryParse(expiry, CultureInfo.CurrentCulture, DateTimeStyles.None, out var at) ? at : Clock.Now.AddDays(-1);
        var id = PlayerPrefs.GetString(AuthenticationConstants.CACHED_USER_ID, "0");
        userId = long.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var u) ? u : 0;
    }

    /// <summary>Stores a sign-in reply and flushes the store.</summary>
    public void SaveToCache(TokenResponse tokenResponse)
    {
        var now = Clock.Now;
        accessToken = tokenResponse?.accessToken ?? "";
        long seconds = tokenResponse?.expireTime ?? 0;
        expireTime = (DateTime.MaxValue - now).TotalSeconds > seconds && (now - DateTime.MinValue).TotalSeconds > -seconds
            ? now.AddSeconds(seconds)
            : now.AddDays(-1);
        userId = Math.Max(0, tokenResponse?.userId ?? 0);
        PlayerPrefs.SetString(AuthenticationConstants.CACHED_ACCESS_TOKEN, accessToken.Length == 0 ? "" : encryption.Encrypt(accessToken) ?? "");
        PlayerPrefs.SetString(AuthenticationConstants.CACHED_EXPIRE_TIME, expireTime.ToString("G", CultureInfo.CurrentCulture));
        PlayerPrefs.SetString(AuthenticationConstants.CACHED_USER_ID, userId.ToString(CultureInfo.InvariantCulture));
        PlayerPrefs.Save();
    }

    /// <summary>A token, a future expiry and a user id.</summary>
    public bool IsTokenValid() => accessToken.Length > 0 && expireTime > Clock.Now && userId > 0;

    string ReadToken(string stored)
    {
        if (stored.Length == 0) return "";
        var plain = encryption.Decrypt(stored);
        if (plain is not null) return plain;
        if (!EntryText().IsMatch(stored)) return stored; // clear text from an earlier installation
        Debug.LogWarning("SDK: the cached access token cannot be read; the sign-in counts as none.");
        return "";
    }

    [GeneratedRegex("^[0-9a-f]{32}\\.[A-Za-z0-9+/=]*$")]
    private static partial Regex EntryText();
}
