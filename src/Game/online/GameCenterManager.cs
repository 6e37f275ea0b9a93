namespace Nimbral;

/// <summary>The reporting side of the platform's game service: sign-in, achievement progress and the best score.</summary>
public sealed class GameCenterManager : Singleton<GameCenterManager>
{
    /// <summary>Signs the local player in; the callback gets the platform's answer.</summary>
    public void Authenticate(Action<bool>? callback) => GameServices.Service.SignIn(callback);

    /// <summary>Reports a percentage for achievement <paramref name="id"/>; the callback, if any, gets the platform's answer.</summary>
    public void UpdateAchievement(int id, float progressPercent, Action<bool>? callback)
    {
        Debug.Log("call UpdateAchievement : " + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        GameServices.Service.ReportProgress(GameCenterIds.Achievement(id), progressPercent, callback);
    }

    /// <summary>A ready-made callback for <see cref="UpdateAchievement"/>.</summary>
    public void AchievementProgressCallback(bool result) =>
        Debug.Log("update achievement Poregress : " + (result ? "True" : "False"));

    /// <summary>Reports a best score to the game's leaderboard; the answer is not needed.</summary>
    public void SaveHighScore(int newHighscore) =>
        GameServices.Service.ReportScore(newHighscore, GameCenterIds.leaderboard_captain_ostrel, null);
}
