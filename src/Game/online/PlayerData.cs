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
}
