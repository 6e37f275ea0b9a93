using System.Globalization;

namespace Nimbral;

// Wallet additions, score, stars, best scores and achievements.
public static partial class Constants
{
    /// <summary>Adds gold in memory; in a battle the HUD then checks the kill-streak bonus.</summary>
    public static void AddCoin(int coin)
    {
        lastCoin.Value += coin;
        HudText.Live?.CheckHitReward();
    }

    public static void AddCrystal(int crystal) => lastCrystal.Value += crystal;
    public static void AddEnergy(int energy) => energyToPlay.Value += energy;
    public static void SaveCoin() => SetGold(lastCoin.Value);
    public static void SaveCrystal() => SetCrystal(lastCrystal.Value);
    public static void SaveEnergy() => SetEnergy(energyToPlay.Value);

    /// <summary>Saves the three item stocks, except on level 1 (the tutorial battle never changes them).</summary>
    public static void SaveItem()
    {
        if (currentLevel.Value == 1) return;
        SetRocket(totalRocketClick.Value);
        SetShield(totalShieldClick.Value);
        SetSupport(totalSupportClick.Value);
    }

    /// <summary>Adds to the battle score and shows it as three zero-padded groups ("001 234 567").</summary>
    public static void AddScore(int score)
    {
        lastscore.Value += score;
        HudText.Live?.ShowScoreText(lastscore.Value);
    }

    internal static string ScoreText(int s)
    {
        int m = s / 1_000_000, t = (s - m * 1_000_000) / 1000, u = s - m * 1_000_000 - t * 1000;
        return string.Create(CultureInfo.InvariantCulture, $"{m:000} {t:000} {u:000}");
    }

    public static void IncreaseHit()
    {
        hit += 1;
        totalHit.Value += 1;
        HudText.Live?.ShowHitText(hit);
    }

    /// <summary>Records a won level: raises the highest completed level and keeps the level's best star count.</summary>
    public static void SaveLevelComplete(int star)
    {
        var level = currentLevel.Value;
        if (level >= GetLevelCompleted()) SetLevelCompleted(level);
        if (GetLevelStar(level - 1) < star) SetLevelStar(level - 1, star);
    }

    /// <summary>Total stars of the completed levels; also kept in <see cref="countStar"/>.</summary>
    public static int GetStar()
    {
        countStar.Value = 0;
        for (int i = 1; i <= GetLevelCompleted(); i++) countStar.Value += GetLevelStar(i - 1);
        return countStar.Value;
    }

    /// <summary>Total stars of levels 1 to <paramref name="level"/>; also kept in <see cref="countStar"/>.</summary>
    public static int GetAllStarLevel(int level)
    {
        countStar.Value = 0;
        for (int i = 1; i <= level; i++) countStar.Value += GetLevelStar(i - 1);
        return countStar.Value;
    }

    /// <summary>Keeps the level's best score and raises (never lowers) the total of all best scores.</summary>
    public static void SaveHighScore()
    {
        var index = currentLevel.Value - 1;
        if (GetHighScore(index) < lastscore.Value) SetHighScore(index, lastscore.Value);
        var total = 0;
        for (int i = 0; i < 60; i++) total += GetHighScore(i);
        if (GetTotalHighScore() < total) SetTotalHighScore(total);
    }

    /// <summary>A one-step achievement: reached at once unless it was already reached.</summary>
    public static void SaveAchievement1(int id)
    {
        if (PlayerPrefs.GetInt(ClaimKey(id), 0) != 0) return;
        SetAchievementProcess(id - 1, 1);
        PlayerPrefs.SetInt(ClaimKey(id), 1);
    }

    /// <summary>A counted achievement: adds <paramref name="index"/> progress, capped at <paramref name="require"/>; reached at the cap.</summary>
    public static void SaveAchievement2(int id, int index, int require)
    {
        if (PlayerPrefs.GetInt(ClaimKey(id), 0) != 0) return;
        var progress = GetAchievementProcess(id - 1);
        SetAchievementProcess(id - 1, Math.Min(progress + index, require));
        if (GetAchievementProcess(id - 1) >= require) PlayerPrefs.SetInt(ClaimKey(id), 1);
    }
}
