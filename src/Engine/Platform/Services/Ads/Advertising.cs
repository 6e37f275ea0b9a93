namespace Nimbral.Engine;

/// <summary>The kinds of full-screen advert.</summary>
public enum AdKind { Interstitial, RewardedVideo }

/// <summary>An ads network: whether an advert is ready, and showing one for a placement.</summary>
public interface IAdsService
{
    bool IsReady(AdKind kind);
    /// <summary>Shows an advert for <paramref name="placement"/>; false when none could be shown. The outcome comes through <see cref="Advertising"/>' events.</summary>
    bool Show(AdKind kind, string placement);
}

/// <summary>
/// Adverts of the running world. Every outcome names the placement that asked for the advert, so a screen
/// acts only on its own request; the events belong to the run, so a new host starts with none subscribed.
/// </summary>
public static class Advertising
{
    sealed class Listeners
    {
        public Action<string>? rewardedCompleted, rewardedSkipped, interstitialClosed;
        public Action<AdKind, string>? showFailed;
    }

    static Listeners L => Runtime.Current.Service(static () => new Listeners());

    /// <summary>The ads network in use for this run.</summary>
    public static IAdsService Service => Services.Get<IAdsService>(static () => new LocalAds());

    /// <summary>The local ads network when it is the one in use (tests script it), else none.</summary>
    public static LocalAds? Local => Service as LocalAds;

    public static bool IsReady(AdKind kind) => Service.IsReady(kind);
    public static bool IsInterstitialReady() => IsReady(AdKind.Interstitial);
    public static bool IsRewardedVideoReady() => IsReady(AdKind.RewardedVideo);
    public static bool Show(AdKind kind, string placement) => Service.Show(kind, placement ?? "");

    /// <summary>A rewarded video was watched to the end; the argument is the placement that asked.</summary>
    public static event Action<string>? RewardedCompleted { add => L.rewardedCompleted += value; remove => L.rewardedCompleted -= value; }
    /// <summary>A rewarded video was closed before its end: no reward.</summary>
    public static event Action<string>? RewardedSkipped { add => L.rewardedSkipped += value; remove => L.rewardedSkipped -= value; }
    /// <summary>An interstitial was closed.</summary>
    public static event Action<string>? InterstitialClosed { add => L.interstitialClosed += value; remove => L.interstitialClosed -= value; }
    /// <summary>An advert that was asked for could not be played.</summary>
    public static event Action<AdKind, string>? ShowFailed { add => L.showFailed += value; remove => L.showFailed -= value; }

    /// <summary>Tells the listeners how an advert ended (for ads networks, including test ones).</summary>
    public static void Report(AdKind kind, string placement, AdOutcome outcome)
    {
        var l = L;
        Debug.Log($"Ads: {kind} for '{placement}' {outcome}.");
        switch (outcome)
        {
            case AdOutcome.Completed when kind == AdKind.RewardedVideo: Each(l.rewardedCompleted, h => h(placement)); break;
            case AdOutcome.Skipped when kind == AdKind.RewardedVideo: Each(l.rewardedSkipped, h => h(placement)); break;
            case AdOutcome.Completed or AdOutcome.Skipped: Each(l.interstitialClosed, h => h(placement)); break;
            case AdOutcome.Failed: Each(l.showFailed, h => h(kind, placement)); break;
        }
    }

    /// <summary>Every listener hears the outcome, even when one before it fails.</summary>
    static void Each<T>(T? handlers, Action<T> call) where T : Delegate
    {
        if (handlers is null) return;
        foreach (var h in handlers.GetInvocationList()) ServiceQueue.Deliver(() => call((T)h));
    }
}

/// <summary>How a shown advert ends; <see cref="NotReady"/> means none could be shown.</summary>
public enum AdOutcome { Completed, Skipped, Failed, NotReady }
