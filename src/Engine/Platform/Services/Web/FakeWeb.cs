namespace Nimbral.Engine;

/// <summary>
/// A web that never touches the network: an address answers what a test mapped to it, and anything else
/// answers as an offline device does (status 0, error <see cref="OFFLINE"/>). The default of headless runs.
/// </summary>
public sealed class FakeWeb : IWebClient
{
    public const string OFFLINE = "offline";

    readonly Dictionary<string, WebResponse> routes = new(StringComparer.Ordinal);
    readonly List<string> requested = new();

    /// <summary>Makes <paramref name="url"/> answer <paramref name="response"/>.</summary>
    public FakeWeb Map(string url, WebResponse response) { routes[url] = response; return this; }
    public FakeWeb Map(string url, int statusCode, string body) => Map(url, new WebResponse(statusCode, body, ""));
    public FakeWeb MapBytes(string url, byte[] bytes) => Map(url, new WebResponse(200, "", "", bytes));

    /// <summary>The addresses asked for, in order.</summary>
    public IReadOnlyList<string> Requested => requested;

    public WebResponse Get(string url, float timeoutSeconds, IReadOnlyDictionary<string, string>? headers = null)
    {
        requested.Add(url);
        return routes.TryGetValue(url, out var r) ? r : WebResponse.Failed(OFFLINE);
    }

    public Task<WebResponse> GetAsync(string url, float timeoutSeconds) => Task.FromResult(Get(url, timeoutSeconds));
}
