/*
 * Fetches web addresses over real HTTP, either blocking the caller or through a task. Both routes
 * check the address, start a deadline, build the request and read the body under a size cap; the
 * task route takes no extra headers. An HTTP error such as 404 still counts as an answer, with its
 * body and an empty error, while status 0 means the address was refused or an exception was
 * caught. The static client is shared by all instances, so anything specific to one request
 * belongs on its message or token.
 */
using System.Globalization;
using System.Net.Http;

namespace Nimbral.Engine;

/// <summary>
/// Real HTTP for the desktop: only http and https addresses are fetched, answers are capped in size, and
/// every failure comes back as a response with its error rather than an exception.
/// </summary>
public sealed class HttpWebClient : IWebClient
{
    public const int MAX_BODY_BYTES = 8 * 1024 * 1024;

    static readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 5 })
    {
        Timeout = Timeout.InfiniteTimeSpan, // each request brings its own
    };

    public WebResponse Get(string url, float timeoutSeconds, IReadOnlyDictionary<string, string>? headers = null)
    {
        if (!WebRequests.IsFetchable(url)) return WebResponse.Failed(WebRequests.UNSUPPORTED);
        using var cts = new CancellationTokenSource(Limit(timeoutSeconds));
        try
        {
            using var request = Request(url, headers);
            // Returning at the headers lets Read stop at the cap, instead of the client buffering
            // the whole body first.
            using var answer = client.Send(request, HttpCompletionOption.ResponseHeadersRead, cts.Token);
            using var body = answer.Content.ReadAsStream(cts.Token);
            return Read((int)answer.StatusCode, body);
        }
        catch (Exception e) { return Failure(url, e, cts.IsCancellationRequested); }
    }

    public async Task<WebResponse> GetAsync(string url, float timeoutSeconds)
    {
        if (!WebRequests.IsFetchable(url)) return WebResponse.Failed(WebRequests.UNSUPPORTED);
        using var cts = new CancellationTokenSource(Limit(timeoutSeconds));
        try
        {
            using var request = Request(url, null);
            // The continuation need not resume on the game's thread, so no game state may be
            // touched here; WebPump hands the answer back.
            using var answer = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            using var body = await answer.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
            return Read((int)answer.StatusCode, body);
        }
        catch (Exception e) { return Failure(url, e, cts.IsCancellationRequested); }
    }

    /// <summary>
    /// Zero or less becomes 0.1 s and 500 becomes 120 s. NaN is replaced first because it passes
    /// through Clamp and makes FromSeconds throw, outside the callers' try blocks.
    /// </summary>
    static TimeSpan Limit(float seconds) => TimeSpan.FromSeconds(Math.Clamp(float.IsNaN(seconds) ? 10f : seconds, 0.1f, 120f));

    static HttpRequestMessage Request(string url, IReadOnlyDictionary<string, string>? headers)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, url);
        request.Headers.CacheControl = new System.Net.Http.Headers.CacheControlHeaderValue { NoCache = true, NoStore = true };
        if (headers is null) return request;
        foreach (var (name, value) in headers)
            if (!request.Headers.TryAddWithoutValidation(name, value)) // a content header such as Content-Type
                (request.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(name, value);
        return request;
    }

    static WebResponse Read(int status, Stream body)
    {
        using var copy = new MemoryStream();
        var buffer = new byte[81920];
        int n;
        while ((n = body.Read(buffer, 0, buffer.Length)) > 0)
        {
            // Checked before writing, so exactly 8 MiB passes and one byte more drops the whole
            // body. The status stays, perhaps 200, but the error makes isSuccess false.
            if (copy.Length + n > MAX_BODY_BYTES) return new WebResponse(status, "", "answer too large");
            copy.Write(buffer, 0, n);
        }
        var bytes = copy.ToArray();
        return new WebResponse(status, System.Text.Encoding.UTF8.GetString(bytes), "", bytes);
    }

    static WebResponse Failure(string url, Exception e, bool timedOut)
    {
        // An expired deadline surfaces as a cancellation exception, so the token's state supplies
        // the clearer text.
        var error = timedOut ? "timed out" : e.Message;
        // Only the host is logged: an address may carry a user's id or token in its query.
        var host = Uri.TryCreate(url, UriKind.Absolute, out var u) ? u.Host : "?";
        Debug.LogWarning(string.Format(CultureInfo.InvariantCulture, "Web request to {0} failed: {1}", host, error));
        return WebResponse.Failed(error);
    }
}
