using System.Globalization;

namespace Nimbral;

/// <summary>Counts the achievement rewards reached and not yet claimed, for the menus' badges.</summary>
public static class AchievementBadge
{
    /// <summary>Only achievements 1 to 13 have a badge, whatever the table holds.</summary>
    public const int BADGED = 13;

    public static int Count()
    {
        var list = LoadJsonAchievement.instance ? LoadJsonAchievement.instance!.archiement.archiement : null;
        int n = 0;
        for (int a = 1; a <= BADGED; a++)
        {
            if (list is null || list.Count < a) break;
            if (Constants.GetAchievementProcess(a - 1) == list[a - 1].require
                && PlayerPrefs.GetInt("claim" + a.ToString(CultureInfo.InvariantCulture), 0) == 1)
                n++;
        }
        return n;
    }
}
