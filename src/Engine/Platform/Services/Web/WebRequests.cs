namespace Nimbral.Engine;

/// <summary>
/// Web requests of the running world through an injectable <see cref="IWebClient"/>: real HTTP on the
/// desktop, <see cref="FakeWeb"/> (offline) in headless runs unless a test maps answers.
/// </summary>
public static class WebRequests
{
    public const string UNSUPPORTED = "only http and https addresses are fetched";

    /// <summary>The client in use for this run.</summary>
    public static IWebClient Client => Services.Get<IWebClient>(static () => Services.HasWindow ? new HttpWebClient() : new FakeWeb());

    /// <summary>Uses another client until the run ends.</summary>
    public static IWebClient Use(IWebClient client) => Services.Use(client);

    /// <summary>Fetches the address and waits for it (the caller's frame stops meanwhile); failures come back as status 0.</summary>
    public static WebResponse Get(string url, float timeoutSeconds, IReadOnlyDictionary<string, string>? headers = null)
    {
        if (!IsFetchable(url)) return WebResponse.Failed(UNSUPPORTED);
        try { return Client.Get(url, timeoutSeconds, headers); }
        catch (Exception e) { return WebResponse.Failed(e.Message); }
    }

    /// <summary>Fetches a picture without waiting; the callback gets the answer on a later frame, on the game's thread.</summary>
    public static void GetImage(string url, Action<WebResponse> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Task<WebResponse> task;
        if (!IsFetchable(url)) task = Task.FromResult(WebResponse.Failed(UNSUPPORTED));
        else
        {
            try { task = Client.GetAsync(url, 30f); }
            catch (Exception e) { task = Task.FromResult(WebResponse.Failed(e.Message)); }
        }
        WebPump.Current.Add(task, callback);
    }

    /// <summary>An absolute http or https address with nothing that could forge a request line.</summary>
    public static bool IsFetchable(string? url) =>
        !string.IsNullOrWhiteSpace(url) && !url.Any(char.IsControl)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
}

/// <summary>Hands finished background fetches back to the game's thread, each on a frame after it was asked for.</summary>
internal sealed class WebPump : IFrameSystem
{
    readonly record struct Waiting(Task<WebResponse> task, Action<WebResponse> callback, int earliestFrame);

    readonly List<Waiting> waiting = new();
    readonly TimeState time;

    WebPump(TimeState time) => this.time = time;

    public static WebPump Current => Runtime.Current.Service(static () =>
    {
        var pump = new WebPump(Runtime.Current.time);
        Runtime.Current.systems.Add(pump);
        return pump;
    });

    public void Add(Task<WebResponse> task, Action<WebResponse> callback) =>
        waiting.Add(new Waiting(task, callback, ServiceQueue.AskingFrame(time) + 1));

    public int Count => waiting.Count;

    void IFrameSystem.OnUpdate()
    {
        for (int i = 0; i < waiting.Count; i++)
        {
            var w = waiting[i];
            if (!w.task.IsCompleted || w.earliestFrame > time.frameCount) continue;
            waiting.RemoveAt(i--);
            var response = w.task.IsCompletedSuccessfully ? w.task.Result : WebResponse.Failed(w.task.Exception?.GetBaseException().Message ?? "cancelled");
            ServiceQueue.Deliver(() => w.callback(response));
        }
    }
}
