using System.Security.Cryptography;
using System.Text;

namespace Zorv.Sdk.SecurityHelper;

/// <summary>Digests of a text's UTF-8 bytes as lower-case hex; an absent input gives an absent result.</summary>
public static class HashHelper
{
    public static string? HashMD5(string? input) => input is null ? null : Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));
    public static string? HashSHA256(string? input) => input is null ? null : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(input)));
}
