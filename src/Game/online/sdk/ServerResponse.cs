using System.Text.Json.Serialization;

namespace Zorv.Sdk;

/// <summary>Return codes of the SDK server.</summary>
public static class SdkReturnCode
{
    public const int SUCCESS = 0;
}

/// <summary>The envelope of every server reply: a return code and the route's payload.</summary>
public sealed class ServerResponse<T>
{
    [JsonPropertyName("code")] public int code { get; set; }
    [JsonPropertyName("data")] public T? data { get; set; }

    public bool IsSuccess() => code == SdkReturnCode.SUCCESS;
}
