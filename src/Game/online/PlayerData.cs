namespace Nimbral;

/// <summary>The cloud-save record: the part of the progress that travels between devices.</summary>
[Serializable]
public class PlayerData
{
    public const int PLANES = 12;
    public const int LEVELS = 60;

    // Element k belongs to plane k + 1 or level k + 1.
    public int[] lockPlane = new int[PLANES];
    public int[] starLevel = new int[LEVELS];
    public int[] levelPlane = new int[PLANES];
    public int[] levelScore = new int[LEVELS];
    public int rocket;
    public int shield;
    public int support;
    public int levelCompleted;
    public int highScore;
    public int gold;
    public int energy;
    public int crystal;
    public int levelMissile;
    public int levelSupport;
    public int levelShield;

    /// <summary>A record of the values stored in the profile now (in-memory wallet changes not yet saved are not in it).</summary>
    public static PlayerData FromSavedProfile()
    {
        var record = new PlayerData
        {
            rocket = Constants.GetRocket(),
            shield = Constants.GetShield(),
            support = Constants.GetSupport(),
            levelCompleted = Constants.GetLevelCompleted(),
            highScore = Constants.GetTotalHighScore(),
            gold = Constants.GetGold(),
            energy = Constants.GetEnergy(),
            crystal = Constants.GetCrystal(),
            levelMissile = Constants.GetLevelMissile(),
            levelSupport = Constants.GetLevelSupport(),
            levelShield = Constants.GetLevelShield(),
        };
        for (int k = 0; k < PLANES; k++)
        {
            record.levelPlane[k] = Constants.GetLevelPlane(k);
            record.lockPlane[k] = Constants.GetLockPlane(k);
        }
        for (int k = 0; k < LEVELS; k++)
        {
            record.levelScore[k] = Constants.GetHighScore(k);
            record.starLevel[k] = Constants.GetLevelStar(k);
        }
        return record;
    }

    /// <summary>
    /// What is wrong with a loaded record, or none when every value lies in its range: counts and scores not
    /// below 0, levels completed 0 to 60, stars 0 to 3, unlock marks 0 or 1, plane and item levels from 1 to
    /// the highest level their tables hold, and the arrays of their full length.
    /// </summary>
    public string? Problem()
    {
        if (lockPlane is null || levelPlane is null || lockPlane.Length != PLANES || levelPlane.Length != PLANES) return "plane lists";
        if (starLevel is null || levelScore is null || starLevel.Length != LEVELS || levelScore.Length != LEVELS) return "level lists";
        if (rocket < 0 || shield < 0 || support < 0) return "item stocks";
        if (gold < 0 || crystal < 0 || energy < 0) return "wallet";
        if (highScore < 0) return "high score";
        if (levelCompleted < 0 || levelCompleted > LEVELS) return "levels completed";
        int items = ItemLevels();
        if (!InRange(levelMissile, 1, items) || !InRange(levelSupport, 1, items) || !InRange(levelShield, 1, items)) return "item levels";
        var planes = LoadJsonUpgrade.instance;
        for (int k = 0; k < PLANES; k++)
        {
            if (lockPlane[k] is not (0 or 1)) return "plane " + (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " unlock";
            int top = planes ? planes!.NumberUpgradePlane(k + 1) : 0;
            if (!InRange(levelPlane[k], 1, top > 0 ? top : int.MaxValue)) return "plane " + (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " level";
        }
        for (int k = 0; k < LEVELS; k++)
        {
            if (levelScore[k] < 0) return "level scores";
            if (!InRange(starLevel[k], 0, 3)) return "level stars";
        }
        return null;
    }

    static bool InRange(int v, int low, int high) => v >= low && v <= high;

    // The item tables' row count; the shipped tables hold five levels.
    static int ItemLevels()
    {
        var t = LoadJsonUpgradeItem.instance;
        int rows = t ? Math.Min(t!.upgradeMissile.upgrade?.Count ?? 0, Math.Min(t.upgradeSupport.upgrade?.Count ?? 0, t.upgradeShield.upgrade?.Count ?? 0)) : 0;
        return rows > 0 ? rows : 5;
    }
}
