namespace Nimbral.Engine;

/// <summary>The answer to a web request: status 0 with an error when no answer came.</summary>
public sealed class WebResponse(int statusCode, string text, string error, byte[]? bytes = null)
{
    public int statusCode { get; } = statusCode;
    public string text { get; } = text ?? "";
    public byte[] bytes { get; } = bytes ?? System.Text.Encoding.UTF8.GetBytes(text ?? "");
    /// <summary>Empty when an answer came; what went wrong otherwise.</summary>
    public string error { get; } = error ?? "";
    public bool isSuccess => statusCode is >= 200 and < 300 && error.Length == 0;

    public static WebResponse Failed(string error) => new(0, "", error);
}

/// <summary>Something that fetches web addresses for the game.</summary>
public interface IWebClient
{
    /// <summary>Fetches the address and waits for the answer (at most the time-out).</summary>
    WebResponse Get(string url, float timeoutSeconds, IReadOnlyDictionary<string, string>? headers = null);
    /// <summary>Fetches the address without waiting; the task ends with the answer.</summary>
    Task<WebResponse> GetAsync(string url, float timeoutSeconds);
}
