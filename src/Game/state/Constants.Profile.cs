/*
 * Gives the rest of the game typed access to the saved profile, so callers never touch the entry
 * objects. Single values go straight to their entry; values kept per plane, level or achievement
 * go through Slot, which checks the index first. Getters read data and setters call Set on the
 * same entry. Unlike several preference getters, none of these updates the static fields of
 * Constants, so a caller that keeps a running copy must refresh it itself, as SpinWheel does with
 * countSpin.
 */
using Zorv.Sdk;

namespace Nimbral;

// Saved values in the settings profile. Indexed entries take index = plane, level or achievement number - 1.
public static partial class Constants
{
    /// <summary>
    /// Looked up on each access and not kept, so a profile object that is replaced is used from the
    /// next call on.
    /// </summary>
    static SettingProfile P => ProfileManager.Profile;

    public static float GetTimeX2Coin() => P.TimeX2Coin.data;
    /// <summary>
    /// The number given replaces the stored one. SpinWheel therefore adds its 3600 seconds to the
    /// running time first and passes the sum.
    /// </summary>
    public static void SetTimeX2Coin(float time) => P.TimeX2Coin.Set(time);
    public static int GetEnergy() => P.energyEncryption.data;
    public static void SetEnergy(int value) => P.energyEncryption.Set(value);
    public static int GetGold() => P.goldEncryption.data;
    /// <summary>
    /// Stores a total, not a change, and applies no limits: to add 200 to 1000 the caller must pass
    /// 1200.
    /// </summary>
    public static void SetGold(int value) => P.goldEncryption.Set(value);
    public static int GetCrystal() => P.crystalEncryption.data;
    public static void SetCrystal(int value) => P.crystalEncryption.Set(value);
    public static int GetRocket() => P.rocketEncryption.data;
    public static void SetRocket(int value) => P.rocketEncryption.Set(value);
    public static int GetShield() => P.shieldEncryption.data;
    public static void SetShield(int value) => P.shieldEncryption.Set(value);
    public static int GetSupport() => P.supportEncryption.data;
    public static void SetSupport(int value) => P.supportEncryption.Set(value);
    public static int GetLevelCompleted() => P.levelCompletedEncryption.data;
    public static void SetLevelCompleted(int value) => P.levelCompletedEncryption.Set(value);
    public static int GetTotalHighScore() => P.totalHighScoreEncryption.data;
    public static void SetTotalHighScore(int score) => P.totalHighScoreEncryption.Set(score);
    /// <summary>
    /// Can be -1, the free turn, so callers must not treat the result as a plain count;
    /// SpinWheel.TurnsAfter shows the conversion.
    /// </summary>
    public static int GetCountSpin() => P.countSpinWheel.data;
    public static void SetCountSpin(int value) => P.countSpinWheel.Set(value);
    public static int GetLikedFacebook() => P.likedFacebook.data;
    /// <summary>
    /// Only ever sets the mark to 1; nothing in this class returns it to 0.
    /// </summary>
    public static void SetLikedFacebook() => P.likedFacebook.Set(1);
    public static int GetFollowedTwitter() => P.followedTwitter.data;
    public static void SetFollowedTwitter() => P.followedTwitter.Set(1);
    public static int GetLevelMissile() => P.levelMissile.data;
    public static void SetLevelMissile(int level) => P.levelMissile.Set(level);
    public static int GetLevelSupport() => P.levelSupport.data;
    public static void SetLevelSupport(int level) => P.levelSupport.Set(level);
    public static int GetLevelShield() => P.levelShield.data;
    public static void SetLevelShield(int level) => P.levelShield.Set(level);
    public static int GetWatchEnergy() => P.watchEnergy.data;
    public static void SetWatchEnergy(int value) => P.watchEnergy.Set(value);
    public static int GetWatchGold() => P.watchGold.data;
    public static void SetWatchGold(int value) => P.watchGold.Set(value);
    public static int GetWatchCrystal() => P.watchCrystal.data;
    public static void SetWatchCrystal(int value) => P.watchCrystal.Set(value);
    public static int GetPushTime() => P.pushTime.data;
    public static void SetPushTime(int value) => P.pushTime.Set(value);
    public static int GetShowEnoughItem() => P.showEnoughItem.data;
    public static void SetShowEnoughItem(int value) => P.showEnoughItem.Set(value);
    public static int GetBuyComboDW() => P.BuyComboDW.data;
    public static void SetBuyComboDW(int value) => P.BuyComboDW.Set(value);
    public static int GetBuyComboSharp() => P.BuyComboSharp.data;
    public static void SetBuyComboSharp(int value) => P.BuyComboSharp.Set(value);
    public static int GetBuyComboAll() => P.BuyComboAll.data;
    public static void SetBuyComboAll(int value) => P.BuyComboAll.Set(value);
    public static int GetX2Gold() => P.IsX2Gold.data;
    public static void SetX2Gold(int value) => P.IsX2Gold.Set(value);
    public static int GetOneTimePurchase() => P.IsOneTimePurchase.data;
    public static void SetOneTimePurchase(int value) => P.IsOneTimePurchase.Set(value);
    public static int GetVip() => P.vipOstrel.data;
    public static void SetVip(int value) => P.vipOstrel.Set(value);
    public static int GetReceiveVietNam() => P.receiveEventVietNam.data;
    public static void SetReceiveVietNam(int value) => P.receiveEventVietNam.Set(value);
    public static int GetOpenCommonFree() => P.openCommonFree.data;
    public static void SetOpenCommonFree(int value) => P.openCommonFree.Set(value);
    public static int GetOpenRareFree() => P.openRareFree.data;
    public static void SetOpenRareFree(int value) => P.openRareFree.Set(value);

    /// <summary>
    /// Level 1 is index 0. The 0 for a bad index looks the same as a stored 0, so only the log
    /// tells them apart.
    /// </summary>
    public static int GetLevelStar(int index) => Slot(P.starLevelEncryption, index, "LevelStar")?.data ?? 0;
    /// <summary>
    /// With a bad index Slot gives null and the call to Set is skipped, so nothing is stored and
    /// nothing is thrown.
    /// </summary>
    public static void SetLevelStar(int index, int value) => Slot(P.starLevelEncryption, index, "LevelStar")?.Set(value);
    public static int GetHighScore(int index) => Slot(P.highScoreEncryption, index, "HighScoreLV")?.data ?? 0;
    public static void SetHighScore(int index, int score) => Slot(P.highScoreEncryption, index, "HighScoreLV")?.Set(score);
    public static int GetAchievementProcess(int index) => Slot(P.achievementEncryption, index, "achievement")?.data ?? 0;
    public static void SetAchievementProcess(int index, int value) => Slot(P.achievementEncryption, index, "achievement")?.Set(value);
    public static int GetLockPlane(int index) => Slot(P.lockPlaneEncryption, index, "lockPlane")?.data ?? 0;
    public static void SetLockPlane(int index, int value) => Slot(P.lockPlaneEncryption, index, "lockPlane")?.Set(value);
    public static int GetLevelPlane(int index) => Slot(P.levelPlaneEncryption, index, "levelPlane")?.data ?? 0;
    public static void SetLevelPlane(int index, int value) => Slot(P.levelPlaneEncryption, index, "levelPlane")?.Set(value);
    /// <summary>
    /// The rank is kept in the tier table, apart from the upgrade level that GetLevelPlane reads
    /// for the same plane index.
    /// </summary>
    public static int GetLevelRankPlane(int index) => Slot(P.levelTierPlane, index, "levelTierPlane")?.data ?? 0;
    public static void SetLevelRankPlane(int index, int value) => Slot(P.levelTierPlane, index, "levelTierPlane")?.Set(value);
    /// <summary>
    /// RewardHangar.AddCards reads here, adds and writes back: 45 cards plus 30 are stored as 75.
    /// With a bad index both halves log an error and no cards are added.
    /// </summary>
    public static int GetCardCollectPlane(int index) => Slot(P.cardCollectPlane, index, "cardCollectPlane")?.data ?? 0;
    public static void SetCardCollectPlane(int index, int value) => Slot(P.cardCollectPlane, index, "cardCollectPlane")?.Set(value);

    // An index outside the table is a caller's mistake: it is logged and answered with 0 (a Set does nothing).
    static IntProfileData? Slot(IntProfileData[] entries, int index, string tag)
    {
        // The cast turns a negative index into a huge number, -1 into 4294967295, so one
        // comparison rejects both ends. The pattern also rejects an empty place in the table,
        // which is then logged like a wrong index.
        if ((uint)index < (uint)entries.Length && entries[index] is { } entry) return entry;
        // The tag serves only this message; it plays no part in finding the entry.
        Debug.LogError($"Constants: there is no '{tag}' entry at index {index}.");
        return null;
    }
}
