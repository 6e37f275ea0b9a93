namespace Nimbral;

/// <summary>The cloud-save snapshot of the player's progress.</summary>
[Serializable]
public class PlayerData
{
    public int rocket, shield, support;
    public int levelCompleted;
    public int totalHighScore;
    public int gold, energy, crystal;
    public int levelMissile, levelShield, levelSupport;
    public int[] levelPlane = new int[12];
    public int[] lockPlane = new int[12];
    public int[] highScore = new int[60];
    public int[] levelStar = new int[60];

    /// <summary>The snapshot of the saved values as they stand.</summary>
    public static PlayerData FromSaved()
    {
        var d = new PlayerData
        {
            rocket = Constants.GetRocket(), shield = Constants.GetShield(), support = Constants.GetSupport(),
            levelCompleted = Constants.GetLevelCompleted(), totalHighScore = Constants.GetTotalHighScore(),
            gold = Constants.GetGold(), energy = Constants.GetEnergy(), crystal = Constants.GetCrystal(),
            levelMissile = Constants.GetLevelMissile(), levelShield = Constants.GetLevelShield(), levelSupport = Constants.GetLevelSupport(),
        };
        for (int i = 0; i < 12; i++) { d.levelPlane[i] = Constants.GetLevelPlane(i); d.lockPlane[i] = Constants.GetLockPlane(i); }
        for (int i = 0; i < 60; i++) { d.highScore[i] = Constants.GetHighScore(i); d.levelStar[i] = Constants.GetLevelStar(i); }
        return d;
    }
}

/// <summary>The makers' player-data service: it keeps a copy only for a signed-in player and answers with a status.</summary>
public static class PlayerDataService
{
    /// <summary>The status the listener hears when nobody is signed in.</summary>
    public const string NOT_SIGNED_IN = "not signed in";

    public static bool signedIn;
    /// <summary>The last snapshot kept for the signed-in player.</summary>
    public static PlayerData? kept;

    public static void Save(PlayerData data, Action<bool, string>? listener)
    {
        if (!signedIn) { listener?.Invoke(false, NOT_SIGNED_IN); return; }
        kept = data;
        listener?.Invoke(true, "");
    }

    internal static void ResetStatics() { signedIn = false; kept = null; }
}
