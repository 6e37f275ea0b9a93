namespace Zorv.Sdk.SecurityHelper;

/// <summary>
/// Turns a plain text into a saved-entry text and back: digest of the plain text, ".", Base64 cipher.
/// The digest lets a reader reject a value changed in storage or written under another password.
/// </summary>
public class DataEncryption
{
    public enum HASH_MODE { MODE_0_NO_HASH = 0, MODE_1_MD5 = 1, MODE_2_SHA256 = 2 }

    readonly char[] delimiters = ['.'];
    readonly char delimiter = '.';
    readonly AesEncryption? aesEncryption;

    public HASH_MODE encryptionHashMode { get; set; } = HASH_MODE.MODE_1_MD5;
    public HASH_MODE decryptionHashMode { get; set; } = HASH_MODE.MODE_1_MD5;

    /// <summary>Builds the cipher; a salt shorter than 8 UTF-8 bytes is refused with an <see cref="ArgumentException"/>.</summary>
    public DataEncryption(string password, string saltKey) : this(new AesEncryption(password, saltKey)) { }

    private protected DataEncryption(AesEncryption? aes) => aesEncryption = aes;

    /// <summary>An encryption with no cipher: entries over it live in memory only and never touch the store.</summary>
    internal static DataEncryption Detached() => new(null);

    /// <summary>Whether entries may read and write the store through this encryption.</summary>
    internal bool IsAttached => aesEncryption is not null;

    /// <summary>The entry text of a plain text; a failed cipher leaves the Base64 part empty.</summary>
    public string? Encrypt(string? plain)
    {
        var cipher = aesEncryption?.Encrypt(plain);
        if (encryptionHashMode is not (HASH_MODE.MODE_1_MD5 or HASH_MODE.MODE_2_SHA256)) return cipher;
        return Hash(plain, encryptionHashMode) + delimiter + cipher;
    }

    /// <summary>The plain text of an entry text, or absent when it is malformed, altered or of another password.</summary>
    public string? Decrypt(string? encrypted)
    {
        if (encrypted is null || aesEncryption is null) return null;
        if (decryptionHashMode == HASH_MODE.MODE_0_NO_HASH) return aesEncryption.Decrypt(encrypted);
        var pieces = encrypted.Split(delimiters, StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length != 2) return null;
        var plain = aesEncryption.Decrypt(pieces[1]);
        if (plain is null) return null;
        return string.Equals(Hash(plain, decryptionHashMode), pieces[0], StringComparison.Ordinal) ? plain : null;
    }

    /// <summary>The hex digest for the two digest modes, the empty text for any other mode.</summary>
    public string? Hash(string? plain, HASH_MODE hashMode) => hashMode switch
    {
        HASH_MODE.MODE_1_MD5 => HashHelper.HashMD5(plain),
        HASH_MODE.MODE_2_SHA256 => HashHelper.HashSHA256(plain),
        _ => "",
    };
}
