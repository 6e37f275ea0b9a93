using System.Text.Json.Serialization;

namespace Zorv.Sdk.Services.Authentication;

/// <summary>The sign-in reply: the token, its lifetime in seconds from now, and the user id.</summary>
public sealed class TokenResponse
{
    [JsonPropertyName("token")] public string? accessToken { get; set; }
    [JsonPropertyName("expires_in")] public int expireTime { get; set; }
    [JsonPropertyName("user_id")] public long userId { get; set; }
}

/// <summary>The link-code reply: the account link code and its lifetime.</summary>
public sealed class LinkCodeResponse
{
    [JsonPropertyName("code")] public string? code { get; set; }
    [JsonPropertyName("expires_in")] public long expireTime { get; set; }
}
