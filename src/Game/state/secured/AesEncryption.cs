using System.Security.Cryptography;
using System.Text;

namespace Zorv.Sdk.SecurityHelper;

/// <summary>
/// AES-128-CBC with PKCS#7 padding under a key and IV derived once from a password and salt
/// (PBKDF2 with HMAC-SHA1, 100 iterations). The fixed IV is part of the saved-entry format: one text always
/// gives one cipher, which keeps encrypted tags stable as preference keys.
/// </summary>
public class AesEncryption
{
    const int ITERATIONS = 100;
    const int MIN_SALT_BYTES = 8;

    readonly Aes aes;
    readonly byte[] iv;

    /// <summary>Derives the key and IV; a salt shorter than 8 UTF-8 bytes is refused with an <see cref="ArgumentException"/>.</summary>
    public AesEncryption(string password, string saltKey)
    {
        var salt = Encoding.UTF8.GetBytes(saltKey);
        if (salt.Length < MIN_SALT_BYTES) throw new ArgumentException("The salt must be at least 8 bytes long.", nameof(saltKey));
        var derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, ITERATIONS, HashAlgorithmName.SHA1, 32);
        aes = Aes.Create();
        aes.Key = derived[..16];
        iv = derived[16..];
    }

    /// <summary>The Base64 cipher of the text's UTF-8 bytes; absent for an absent text or on failure.</summary>
    public string? Encrypt(string? plain)
    {
        if (plain is null) return null;
        try { return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plain), iv, PaddingMode.PKCS7)); }
        catch (CryptographicException) { return null; }
    }

    /// <summary>The plain text of a Base64 cipher; absent when it is not Base64, not whole blocks or badly padded.</summary>
    public string? Decrypt(string? encrypted)
    {
        if (encrypted is null) return null;
        try { return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(encrypted), iv, PaddingMode.PKCS7)); }
        catch (FormatException) { return null; }
        catch (CryptographicException) { return null; }
    }
}
