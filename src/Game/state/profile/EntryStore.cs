using Zorv.Sdk.SecurityHelper;

namespace Zorv.Sdk;

/// <summary>Reads and writes one encrypted entry of the preference store; shared by both profile families.</summary>
internal static class EntryStore
{
    public static bool Has(DataEncryption encryption, string key) => encryption.IsAttached && PlayerPrefs.HasKey(key);

    /// <summary>The decrypted text under the key; absent when it cannot be read.</summary>
    public static string? ReadPlain(DataEncryption encryption, string key, string tag)
    {
        var plain = encryption.Decrypt(PlayerPrefs.GetString(key));
        if (plain is null) Debug.LogWarning($"Saved entry '{tag}' cannot be read; it takes its default.");
        return plain;
    }

    /// <summary>The stored value, or the default (not written back) when the entry is unreadable.</summary>
    public static T Read<T>(DataEncryption encryption, string key, string tag, T defaultValue, ValueText<T> text)
    {
        if (!encryption.IsAttached) return defaultValue;
        var plain = ReadPlain(encryption, key, tag);
        if (plain is null) return defaultValue;
        if (text.TryParse(plain, out var value)) return value;
        Debug.LogWarning($"Saved entry '{tag}' holds no readable {typeof(T).Name}; it takes its default.");
        return defaultValue;
    }

    public static void Write<T>(DataEncryption encryption, string key, T value, ValueText<T> text)
    {
        if (!encryption.IsAttached) return;
        PlayerPrefs.SetString(key, encryption.Encrypt(text.Format(value)) ?? "");
    }
}
