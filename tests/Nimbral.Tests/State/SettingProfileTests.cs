/*
 * Checks the profile as a whole: which entries it creates, in which order and with which defaults,
 * and how the current and legacy managers share one store. Init builds the encryption and the
 * profile, and creating the profile writes the entries that are missing. Constants and GetDataOld
 * then answer from values held in memory, so a change made directly in the store is not seen until
 * the profile is loaded again. Expected keys are made by encrypting plain tags with the same
 * password and salt.
 */
using Zorv.Sdk.SecurityHelper;

namespace Nimbral.Tests.State;

public class SettingProfileTests
{
    /// <summary>
    /// Numbering starts at 1, so a count of 12 gives tag1 to tag12.
    /// </summary>
    static IEnumerable<string> Numbered(string tag, int count) => Enumerable.Range(1, count).Select(n => tag + n);

    /// <summary>Every tag of the current profile, in creation order.</summary>
    internal static readonly string[] CurrentTags =
    [
        "timeX2Coin", "sound_volume", "music_volume", "button_transparency", "dynamic_joystick",
        "highScore", "isRemoveAds", "timeCountNow", "giftNumberOfTime", "sendGift", "processCountTime",
        .. Numbered("HighScoreLV", 60), "TotalHighScore", .. Numbered("achievement", 15), .. Numbered("LevelStar", 60),
        .. Numbered("lockPlane", 12), "TotalEnergy", "TotalCoin", "TotalCrystal", "TotalRocket", "TotalShield", "TotalSupport",
        "CountSpin", "LikedFacebook", "FollowedTwitter", "LevelComplete", .. Numbered("levelPlane", 12),
        .. Numbered("levelTierPlane", 12), .. Numbered("cardCollectPlane", 12),
        "LevelMissile", "LevelSupport", "LevelShield", "WatchEnergy", "WatchGold", "WatchCrystal", "PushNotificationTime",
        "ShowEnoughItem", "VipOstrel", "X2Gold", "OneTimePurchase", "BuyComboDW", "BuyComboSharp", "BuyComboAll",
        "IsPurchaseRestored", "ReceiveVietNam", "OpenCommon", "OpenRare",
    ];

    /// <summary>
    /// 12 + 12 + 5 = 29 tags that the legacy profile lacks, which leaves it 223 - 29 = 194. A tag
    /// added only to the current profile belongs here as well as in CurrentTags.
    /// </summary>
    static readonly string[] currentOnly =
        [.. Numbered("levelTierPlane", 12), .. Numbered("cardCollectPlane", 12), "X2Gold", "OneTimePurchase", "ReceiveVietNam", "OpenCommon", "OpenRare"];

    static string[] Encrypted(IEnumerable<string> tags)
    {
        var e = StateFixtures.Encryption();
        return tags.Select(t => e.Encrypt(t)!).ToArray();
    }

    [Fact]
    public void Init_on_an_empty_store_writes_the_223_entries_in_order()
    {
        using var game = TestGame.Start();
        ProfileManager.Init(StateFixtures.Keys.password, StateFixtures.Keys.salt);
        Assert.Equal(223, CurrentTags.Length);
        // The arrays are compared position by position, so a new entry must be placed in
        // CurrentTags exactly where the profile creates it.
        Assert.Equal(Encrypted(CurrentTags), PlayerPrefs.Store.Keys.ToArray());
    }

    /// <summary>
    /// The texts are the stored form, so a flag is "False" and a float of 1 is "1". Plane 1 starts
    /// with 1 and plane 2 with 0; 1 is also the value a plane has after it is bought.
    /// </summary>
    [Theory]
    [InlineData("CountSpin", "-1")]
    [InlineData("TotalEnergy", "50")]
    [InlineData("lockPlane1", "1")]
    [InlineData("lockPlane2", "0")]
    [InlineData("processCountTime", "1")]
    [InlineData("music_volume", "0.5")]
    [InlineData("sound_volume", "1")]
    [InlineData("dynamic_joystick", "False")]
    [InlineData("TotalRocket", "3")]
    [InlineData("levelPlane12", "1")]
    [InlineData("LevelMissile", "1")]
    [InlineData("OpenRare", "0")]
    public void Defaults_are_stored_on_an_empty_store(string tag, string plain)
    {
        using var game = TestGame.Start();
        ProfileManager.Init(StateFixtures.Keys.password, StateFixtures.Keys.salt);
        Assert.Equal(plain, StateFixtures.StoredPlain(StateFixtures.Encryption(), tag));
    }

    [Fact]
    public void A_second_init_keeps_the_first_profile_and_load_reads_the_store_anew()
    {
        using var game = TestGame.Start();
        ProfileManager.Init(StateFixtures.Keys.password, StateFixtures.Keys.salt);
        var first = ProfileManager.settingProfile;
        var encryption = ProfileManager.DataEncryption;
        // Other keys would encrypt every tag differently and make the stored entries look absent,
        // so a second Init must change neither the profile nor its encryption.
        ProfileManager.Init("another_pw", "Zz9yXx8wQ");
        Assert.Same(first, ProfileManager.settingProfile);
        Assert.Same(encryption, ProfileManager.DataEncryption);

        // Written behind the profile's back: the gold in memory stays 0 until Load reads the
        // store.
        StateFixtures.Store(encryption, "TotalCoin", "4400");
        Assert.Equal(0, Constants.GetGold());
        ProfileManager.Load();
        Assert.Equal(4400, Constants.GetGold());
    }

    [Fact]
    public void The_legacy_profile_writes_194_entries_and_the_current_one_adds_its_29()
    {
        using var game = TestGame.Start();
        var keys = StateFixtures.Keys;
        ProfileManagerOld.init(keys.password, keys.salt);
        // Except keeps the order of CurrentTags, so this checks the legacy order as well as the
        // 194 tags.
        Assert.Equal(Encrypted(CurrentTags.Except(currentOnly)), PlayerPrefs.Store.Keys.ToArray());

        // This has to come between the two inits: the legacy profile has already read 0, while the
        // current one has yet to read the entry and finds 77.
        StateFixtures.Store(StateFixtures.Encryption(), "TotalCrystal", "77");
        ProfileManager.Init(keys.password, keys.salt);
        Assert.Equal(223, StateFixtures.StoredKeyCount());
        Assert.Equal(77, Constants.GetCrystal());            // one stored entry, seen by both
        Assert.Equal(0, GetDataOld.GetCrystal());            // the legacy entry keeps what it read
        // The two profiles share stored entries but not objects, so a change through one does not
        // reach the other's memory.
        Constants.SetCrystal(5);
        Assert.Equal(0, GetDataOld.GetCrystal());
    }

    [Fact]
    public void Without_usable_keys_the_profile_lives_in_memory_and_leaves_the_store_alone()
    {
        using var game = TestGame.Start();
        // A known entry makes any write by the profile visible, since the final check expects this
        // key alone.
        PlayerPrefs.SetString("kept", "progress");
        // "short" has 5 bytes, below the 8 a salt needs, so Init goes on without encryption and
        // without the store.
        ProfileManager.Init(StateFixtures.Keys.password, "short");
        Assert.True(game.Logged("no usable password and salt"));
        Constants.SetGold(99);
        Assert.Equal(99, Constants.GetGold());
        // Defaults still apply in memory: energy starts at 50 as it would with a store.
        Assert.Equal(50, Constants.GetEnergy());
        Assert.Equal(["kept"], PlayerPrefs.Store.Keys.ToArray());
    }
}
