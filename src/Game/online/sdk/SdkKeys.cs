using System.Text;
using Nimbral;
using Zorv.Sdk.SecurityHelper;

namespace Zorv.Sdk;

/// <summary>
/// The SDK's own password and salt for its protected entries (the player-data snapshots and the access token):
/// settings "playerDataPassword" and "playerDataSalt", overridable by environment. Never logged.
/// </summary>
public static class SdkKeys
{
    const int MIN_SALT_BYTES = 8;

    /// <summary>The SDK's encryption; without a usable pair, one that keeps its entries in memory only.</summary>
    public static DataEncryption Encryption()
    {
        var password = GameSettings.Get("playerDataPassword");
        var salt = GameSettings.Get("playerDataSalt");
        if (password.Length > 0 && Encoding.UTF8.GetByteCount(salt) >= MIN_SALT_BYTES) return new DataEncryption(password, salt);
        Debug.LogError("SDK: no usable password and salt are configured; its protected entries are neither read nor written this run.");
        return DataEncryption.Detached();
    }
}
