using System.Globalization;

namespace Nimbral.Engine;

/// <summary>The platform's game service: sign-in, achievements and leaderboards.</summary>
public interface IGameServices
{
    void SignIn(Action<bool>? callback);
    bool IsSignedIn { get; }
    void ReportProgress(string achievementId, double percent, Action<bool>? callback);
    void ReportScore(long score, string boardId, Action<bool>? callback);
    /// <summary>Shows the platform's achievements screen; false when there is none to show.</summary>
    bool ShowAchievementsUI();
    /// <summary>Shows the platform's leaderboard screen; false when there is none to show.</summary>
    bool ShowLeaderboardUI();
}

/// <summary>
/// The game service of this build: the player is signed in locally, reports are kept for the run (best value
/// per achievement and board) and logged, and each callback is answered on a later frame. An empty id is
/// refused, as the platform refuses an identifier it does not know.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    /// <summary>Whether a sign-in succeeds (tests turn it off).</summary>
    public bool signInSucceeds = true;
    bool signedIn;
    readonly Dictionary<string, double> progress = new(StringComparer.Ordinal);
    readonly Dictionary<string, long> scores = new(StringComparer.Ordinal);

    public bool IsSignedIn => signedIn;
    public IReadOnlyDictionary<string, double> Progress => progress;
    public IReadOnlyDictionary<string, long> Scores => scores;
    public int AchievementsShown { get; private set; }
    public int LeaderboardsShown { get; private set; }

    public void SignIn(Action<bool>? callback)
    {
        signedIn = signInSucceeds;
        Debug.Log("Game services: sign-in " + (signedIn ? "succeeded." : "failed."));
        Answer(callback, signedIn);
    }

    public void ReportProgress(string achievementId, double percent, Action<bool>? callback)
    {
        var ok = !string.IsNullOrEmpty(achievementId);
        if (ok) progress[achievementId] = Math.Max(progress.GetValueOrDefault(achievementId), Math.Clamp(percent, 0, 100));
        Debug.Log($"Game services: achievement '{achievementId}' at {percent.ToString("0.##", CultureInfo.InvariantCulture)}% {(ok ? "recorded" : "refused")}.");
        Answer(callback, ok);
    }

    public void ReportScore(long score, string boardId, Action<bool>? callback)
    {
        var ok = !string.IsNullOrEmpty(boardId);
        if (ok) scores[boardId] = Math.Max(scores.GetValueOrDefault(boardId, long.MinValue), score);
        Debug.Log($"Game services: score {score.ToString(CultureInfo.InvariantCulture)} on '{boardId}' {(ok ? "recorded" : "refused")}.");
        Answer(callback, ok);
    }

    // The platform's own screens are not part of this build: the request is counted and answered with false.
    public bool ShowAchievementsUI() { AchievementsShown++; Debug.Log("Game services: achievements screen asked for; there is none here."); return false; }
    public bool ShowLeaderboardUI() { LeaderboardsShown++; Debug.Log("Game services: leaderboard screen asked for; there is none here."); return false; }

    static void Answer(Action<bool>? callback, bool result)
    {
        if (callback is not null) ServiceQueue.Later(() => callback(result));
    }
}

/// <summary>The game service of the running world.</summary>
public static class GameServices
{
    public static IGameServices Service => Services.Get<IGameServices>(static () => new LocalGameServices());
    public static LocalGameServices? Local => Service as LocalGameServices;
}
