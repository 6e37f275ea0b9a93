/*
 * Creates the table of saved entries that the current and the legacy settings profile have in
 * common. A derived profile passes in one factory for each kind of entry, and the constructor
 * calls them row by row with a tag and a default, using Numbered for runs of like rows. In the
 * current profile, making an entry already loads it or writes its default, so running the
 * constructor is what reads and fills the store. The currentProfile flag adds 29 rows to the 194
 * shared ones, which gives 223.
 */
using System.Globalization;

namespace Nimbral;

/// <summary>
/// Every row of the settings profile, created in their saved order (what an empty store receives first). The
/// legacy profile has the same table less the rows marked as the current profile's own.
/// </summary>
public abstract class SettingProfileRows<TInt, TFloat, TBool> where TInt : class
{
    readonly Func<string, int, TInt> intEntry;

    /// <summary>
    /// The order of these declarations has no effect; the constructor's statements alone decide the
    /// order of creation. For example, countSpinWheel is declared after levelMissile but created
    /// before it.
    /// </summary>
    public TFloat TimeX2Coin { get; }
    public TFloat soundVolume { get; }
    public TFloat musicVolume { get; }
    public TFloat buttonTransparency { get; }
    public TBool isDynamicJoystick { get; }
    public TInt highScoreEncryptionSocial { get; }
    public TInt isRemoveAdsEncryptionSocical { get; }
    public TFloat timeCountNowEncryptionSocial { get; }
    public TInt giftNumberOfTimeEnCryptionSocial { get; }
    public TInt sendGiftEncryptionSocial { get; }
    public TInt processCountTimeEncrytionSocial { get; }
    /// <summary>
    /// In the numbered arrays, slot i holds the entry whose tag ends in i + 1, so level 1 is at
    /// index 0.
    /// </summary>
    public TInt[] highScoreEncryption { get; }
    public TInt totalHighScoreEncryption { get; }
    public TInt[] achievementEncryption { get; }
    public TInt[] starLevelEncryption { get; }
    /// <summary>60 slots of which only the first 12 (planes 1 to 12) hold entries.</summary>
    public TInt[] lockPlaneEncryption { get; }
    public TInt energyEncryption { get; }
    public TInt goldEncryption { get; }
    public TInt crystalEncryption { get; }
    public TInt rocketEncryption { get; }
    public TInt shieldEncryption { get; }
    public TInt supportEncryption { get; }
    public TInt levelCompletedEncryption { get; }
    public TInt[] levelPlaneEncryption { get; }
    public TInt levelMissile { get; }
    public TInt levelSupport { get; }
    public TInt levelShield { get; }
    public TInt countSpinWheel { get; }
    public TInt likedFacebook { get; }
    public TInt followedTwitter { get; }
    public TInt watchEnergy { get; }
    public TInt watchGold { get; }
    public TInt watchCrystal { get; }
    public TInt pushTime { get; }
    public TInt showEnoughItem { get; }
    public TInt vipOstrel { get; }
    public TInt BuyComboDW { get; }
    public TInt BuyComboSharp { get; }
    public TInt BuyComboAll { get; }
    public TInt IsPurchaseRestored { get; }

    // The current profile's own rows (none in the legacy profile).
    private protected readonly TInt[]? levelTierPlaneRows, cardCollectPlaneRows;
    /// <summary>
    /// Null unless the constructor got currentProfile as true. SettingProfile passes true, which is
    /// why its accessors may drop the null check.
    /// </summary>
    private protected readonly TInt? x2GoldRow, oneTimePurchaseRow, receiveVietNamRow, openCommonRow, openRareRow;

    private protected SettingProfileRows(bool currentProfile, Func<string, int, TInt> intEntry, Func<string, float, TFloat> floatEntry,
        Func<string, bool, TBool> boolEntry)
    {
        // Must come before the first Numbered call, which reads the field; the direct calls below
        // use the parameter of the same name.
        this.intEntry = intEntry;
        // The tag is what the stored key is made from, so a renamed tag loses the player's saved
        // value, and two rows with one tag would overwrite each other's entry. A default counts
        // only while the entry is missing or unreadable: it is saved on first creation, so
        // changing it here does not reach players who already have the entry.
        TimeX2Coin = floatEntry("timeX2Coin", 0f);
        soundVolume = floatEntry("sound_volume", 1f);
        musicVolume = floatEntry("music_volume", 0.5f);
        buttonTransparency = floatEntry("button_transparency", 1f);
        isDynamicJoystick = boolEntry("dynamic_joystick", false);
        highScoreEncryptionSocial = intEntry(ParaSocial.TAG_HIGH_SCORE, 0);
        isRemoveAdsEncryptionSocical = intEntry(ParaSocial.IS_REMOVE_ADS, 0);
        timeCountNowEncryptionSocial = floatEntry(ParaSocial.TIME_COUNT_NOW, 0f);
        giftNumberOfTimeEnCryptionSocial = intEntry(ParaSocial.GIFT_NUMBER_OF_TIME, 0);
        sendGiftEncryptionSocial = intEntry(ParaSocial.SEND_GIFT, 0);
        processCountTimeEncrytionSocial = intEntry(ParaSocial.PROCESS_COUNT_TIME, 1);
        highScoreEncryption = Numbered("HighScoreLV", 60, 60, _ => 0);
        totalHighScoreEncryption = intEntry("TotalHighScore", 0);
        achievementEncryption = Numbered("achievement", 15, 15, _ => 0);
        starLevelEncryption = Numbered("LevelStar", 60, 60, _ => 0);
        // Only lockPlane1 starts at 1; lockPlane2 to lockPlane12 start at 0. Slots 12 to 59 stay
        // null, so a loop over the whole array must check for that.
        lockPlaneEncryption = Numbered("lockPlane", 12, 60, i => i == 0 ? 1 : 0);
        energyEncryption = intEntry("TotalEnergy", 50);
        goldEncryption = intEntry("TotalCoin", 0);
        crystalEncryption = intEntry("TotalCrystal", 0);
        rocketEncryption = intEntry("TotalRocket", 3);
        shieldEncryption = intEntry("TotalShield", 3);
        supportEncryption = intEntry("TotalSupport", 3);
        // Starts at -1, not 0, so code that tests for a fresh entry must not compare with zero.
        countSpinWheel = intEntry("CountSpin", -1);
        likedFacebook = intEntry("LikedFacebook", 0);
        followedTwitter = intEntry("FollowedTwitter", 0);
        levelCompletedEncryption = intEntry("LevelComplete", 0);
        levelPlaneEncryption = Numbered("levelPlane", 12, 12, _ => 1);
        // These rows sit in the middle of the table, not at its end, to keep their place in the
        // saved order. The legacy profile skips them, and its other rows keep their relative
        // order.
        if (currentProfile)
        {
            levelTierPlaneRows = Numbered("levelTierPlane", 12, 12, _ => 0);
            cardCollectPlaneRows = Numbered("cardCollectPlane", 12, 12, _ => 0);
        }
        levelMissile = intEntry("LevelMissile", 1);
        levelSupport = intEntry("LevelSupport", 1);
        levelShield = intEntry("LevelShield", 1);
        watchEnergy = intEntry("WatchEnergy", 0);
        watchGold = intEntry("WatchGold", 0);
        watchCrystal = intEntry("WatchCrystal", 0);
        pushTime = intEntry("PushNotificationTime", 0);
        showEnoughItem = intEntry("ShowEnoughItem", 0);
        vipOstrel = intEntry("VipOstrel", 0);
        if (currentProfile)
        {
            x2GoldRow = intEntry("X2Gold", 0);
            oneTimePurchaseRow = intEntry("OneTimePurchase", 0);
        }
        BuyComboDW = intEntry("BuyComboDW", 0);
        BuyComboSharp = intEntry("BuyComboSharp", 0);
        BuyComboAll = intEntry("BuyComboAll", 0);
        IsPurchaseRestored = intEntry("IsPurchaseRestored", 0);
        if (currentProfile)
        {
            receiveVietNamRow = intEntry("ReceiveVietNam", 0);
            openCommonRow = intEntry("OpenCommon", 0);
            openRareRow = intEntry("OpenRare", 0);
        }
    }

    /// <summary>Entries tag1 … tagN (no leading zeros) in slots 0 … N-1 of an array of the given size.</summary>
    TInt[] Numbered(string tag, int count, int size, Func<int, int> value)
    {
        // The count must not exceed the size, or the loop runs past the array; slots from count
        // upward stay null.
        var array = new TInt[size];
        // The number becomes part of the stored key, so its format must not depend on the
        // machine's culture. The value function gets the zero-based slot, not the number in the
        // tag: for lockPlane1 it receives 0.
        for (int i = 0; i < count; i++) array[i] = intEntry(tag + (i + 1).ToString(CultureInfo.InvariantCulture), value(i));
        return array;
    }
}
