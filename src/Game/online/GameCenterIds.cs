/*
 * Maps the game's own achievement numbers to the text keys that the platform's game service
 * expects, and holds the key of the leaderboard. GameCenterManager.UpdateAchievement passes a
 * number through Achievement and reports progress under the result, while SaveHighScore uses the
 * leaderboard constant directly. Nothing here changes at run time, so calls may come in any order.
 */
namespace Nimbral;

/// <summary>The platform's identifiers of the game's achievements (numbered 1 to 15) and of its one leaderboard.</summary>
public static class GameCenterIds
{
#pragma warning disable IDE1006 // the platform identifiers keep their registered constant names
    public const string achievement_first_time_successful_upgrade = "upgrade1st_2";
    public const string achievement_first_time_using_missile = "missle1st_2";
    public const string achievement_first_time_using_gc = "ostrelcrew1st_2";
    public const string achievement_first_time_using_the_shield = "shield1st_2";
    public const string achievement_weve_got_level_2 = "upgrade2nd_2";
    public const string achievement_weve_found_level_3 = "upgrade3rd_2";
    public const string achievement_weve_done = "upgrade4th_2";
    public const string achievement_new_reinforcement = "shipunlock1st_2";
    public const string achievement_second_chance = "shipunlock2nd_2";
    public const string achievement_ostrel_is_coming = "shipunlock3rd_2";
    public const string achievement_enemy_down = "enemy100_2";
    public const string achievement_enemy_surround = "enemy500_2";
    public const string achievement_independence_day = "enemy1000_2";
    public const string achievement_facebook_like = "facebooklike_2";
    public const string achievement_twitter_follower = "twitterfollow_2";
    /// <summary>
    /// Kept out of the achievements array, so no achievement number can resolve to it.
    /// </summary>
    public const string leaderboard_captain_ostrel = "highscore01_2";
#pragma warning restore IDE1006

    /// <summary>
    /// Position decides the number: element k is achievement k + 1, so inserting or reordering
    /// entries would report progress under another achievement. For example, Achievement(11) reads
    /// element 10 and returns "enemy100_2", while 0 and 16 fall outside and give an empty string.
    /// </summary>
    static readonly string[] achievements =
    [
        achievement_first_time_successful_upgrade, achievement_first_time_using_missile, achievement_first_time_using_gc,
        achievement_first_time_using_the_shield, achievement_weve_got_level_2, achievement_weve_found_level_3, achievement_weve_done,
        achievement_new_reinforcement, achievement_second_chance, achievement_ostrel_is_coming, achievement_enemy_down,
        achievement_enemy_surround, achievement_independence_day, achievement_facebook_like, achievement_twitter_follower,
    ];

    /// <summary>The identifier of achievement <paramref name="id"/> (1 to 15); empty for any other number.</summary>
    public static string Achievement(int id) => id >= 1 && id <= achievements.Length ? achievements[id - 1] : "";
}
