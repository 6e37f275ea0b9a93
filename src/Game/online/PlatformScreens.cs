namespace Nimbral;

/// <summary>The platform's leaderboard and achievements screens as the menus open them.</summary>
public static class PlatformScreens
{
    /// <summary>
    /// Signs in first when needed; a failed sign-in or a platform with no screen to show is reported, so the button
    /// never answers with nothing.
    /// </summary>
    public static void ShowLeaderboard()
    {
        var services = GameServices.Service;
        if (services.IsSignedIn) Report(services.ShowLeaderboardUI());
        else services.SignIn(ok => Report(ok && services.ShowLeaderboardUI()));
    }

    /// <summary>The achievements screen, only for a player already signed in.</summary>
    public static void ShowAchievements()
    {
        var services = GameServices.Service;
        if (services.IsSignedIn) Report(services.ShowAchievementsUI());
    }

    static void Report(bool shown)
    {
        if (!shown) GameToast.Show(SocialController.CONNECTION_ERROR);
    }
}
