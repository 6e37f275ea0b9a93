using System.Text.Json;
using Zorv.Sdk.SecurityHelper;

namespace Nimbral.Tests.State;

/// <summary>The shipped profile keys and the independently computed entry texts of Fixtures/State.</summary>
internal static class StateFixtures
{
    public static ProfileKeys Keys => ProfileSettings.Resolve()!.Value;

    public static DataEncryption Encryption() => new(Keys.password, Keys.salt);

    public static JsonElement Entries()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Fixtures", "State", "entries.json");
        return JsonDocument.Parse(File.ReadAllText(path)).RootElement;
    }

    /// <summary>The number of keys in the running host's preference store.</summary>
    public static int StoredKeyCount() => PlayerPrefs.Store.Keys.Count();

    /// <summary>The decrypted text stored for a tag, or absent.</summary>
    public static string? StoredPlain(DataEncryption encryption, string tag) =>
        PlayerPrefs.HasKey(encryption.Encrypt(tag)!) ? encryption.Decrypt(PlayerPrefs.GetString(encryption.Encrypt(tag)!)) : null;

    /// <summary>Stores a plain text under a tag as the game would, bypassing the typed values.</summary>
    public static void Store(DataEncryption encryption, string tag, string plain) =>
        PlayerPrefs.SetString(encryption.Encrypt(tag)!, encryption.Encrypt(plain)!);
}
