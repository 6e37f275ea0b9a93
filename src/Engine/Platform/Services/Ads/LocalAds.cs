namespace Nimbral.Engine;

/// <summary>
/// The ads network of this build. Headless, an advert ends after <see cref="framesToComplete"/> frames, or
/// as the script says; on the desktop a full-screen placeholder plays for <see cref="placeholderSeconds"/>
/// of real time (the game may have stopped its own clock) with a skip button.
/// </summary>
public sealed class LocalAds : IAdsService
{
    public int framesToComplete = 1;
    public float placeholderSeconds = 3f;
    /// <summary>Whether each kind has an advert loaded (both have by default).</summary>
    public bool interstitialReady = true, rewardedReady = true;

    readonly Queue<AdOutcome> script = new();
    bool showing;

    /// <summary>Queues how the next shown advert ends; <see cref="AdOutcome.NotReady"/> makes the next ready check and show fail.</summary>
    public LocalAds Next(AdOutcome outcome) { script.Enqueue(outcome); return this; }

    public bool IsShowing => showing;

    public bool IsReady(AdKind kind)
    {
        if (showing || (script.Count > 0 && script.Peek() == AdOutcome.NotReady)) return false;
        return kind == AdKind.Interstitial ? interstitialReady : rewardedReady;
    }

    public bool Show(AdKind kind, string placement)
    {
        if (!IsReady(kind))
        {
            if (script.Count > 0 && script.Peek() == AdOutcome.NotReady) script.Dequeue();
            Debug.Log($"Ads: no {kind} ready for '{placement}'.");
            return false;
        }
        showing = true;
        Debug.Log($"Ads: showing {kind} for '{placement}'.");
        if (script.Count == 0 && Services.HasWindow)
        {
            OverlayHost.Current.Show(new AdPlaceholder(kind, placeholderSeconds, outcome => End(kind, placement, outcome)));
            return true;
        }
        var outcome = script.Count > 0 ? script.Dequeue() : AdOutcome.Completed;
        ServiceQueue.Later(() => End(kind, placement, outcome), framesToComplete);
        return true;
    }

    void End(AdKind kind, string placement, AdOutcome outcome)
    {
        showing = false;
        Advertising.Report(kind, placement, outcome);
    }
}
