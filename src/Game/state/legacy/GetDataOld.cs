/*
 * Hands GetData.SetDataOldVersion the numbers it copies into the current profile. Every getter
 * goes through P, which takes the profile ProfileManagerOld holds or, when there is none yet, has
 * Open create it, and then returns the current value of one entry.
 */
namespace Nimbral;

/// <summary>Readers of the legacy profile's values, as the one-time copy needs them.</summary>
public static class GetDataOld
{
    static SettingProfileOld P => ProfileManagerOld.settingProfile ?? Open();

    public static int GetRocket() => P.rocketEncryption.Data;
    public static int GetShield() => P.shieldEncryption.Data;
    public static int GetSupport() => P.supportEncryption.Data;
    public static int GetGold() => P.goldEncryption.Data;
    public static int GetCrystal() => P.crystalEncryption.Data;
    public static int GetEnergy() => P.energyEncryption.Data;
    public static int GetTotalHighScore() => P.totalHighScoreEncryption.Data;
    public static int GetLevelCompleted() => P.levelCompletedEncryption.Data;
    public static int GetLevelMissile() => P.levelMissile.Data;
    public static int GetLevelSupport() => P.levelSupport.Data;
    public static int GetLevelShield() => P.levelShield.Data;
    /// <summary>
    /// The index is not checked here. The one-time copy asks for planes 0 to 11, and for levels 0
    /// to 59 in the score and star getters.
    /// </summary>
    public static int GetLevelPlane(int index) => P.levelPlaneEncryption[index].Data;
    public static int GetLockPlane(int index) => P.lockPlaneEncryption[index].Data;
    public static int GetHighScore(int index) => P.highScoreEncryption[index].Data;
    public static int GetLevelStar(int index) => P.starLevelEncryption[index].Data;
    /// <summary>
    /// The copy puts this value in PlayerPrefs, not in the current profile.
    /// </summary>
    public static int LoadDataRemoveAds() => P.isRemoveAdsEncryptionSocical.Data;

    static SettingProfileOld Open()
    {
        Debug.LogWarning("The legacy profile was read before start-up opened it; opening it now.");
        // Same source as in GetData.Awake, so either way of opening passes init the same password
        // and salt, or nulls when Resolve gives null.
        var keys = ProfileSettings.Resolve();
        ProfileManagerOld.init(keys?.password, keys?.salt);
        return ProfileManagerOld.settingProfile!;
    }
}
