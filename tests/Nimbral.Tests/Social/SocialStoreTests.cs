/*
 * Checks how the social store carries values between the static ParaSocial fields and the copies
 * kept in the profile or PlayerPrefs. Each test opens the Menu scene through MenuKit, passing a
 * callback when storage must hold a value before the store reads it. Saving is then triggered
 * directly, by a pause or by destroying the store, and the stored side is compared with memory.
 */
using Nimbral.Tests.Menus;

namespace Nimbral.Tests.SocialFeatures;

public class SocialStoreTests
{
    static SettingProfile P => ProfileManager.Profile;

    [Fact]
    public void Both_countdowns_resume_from_the_one_stored_value_which_is_the_free_spin_one()
    {
        using (var first = MenuKit.Open("Menu"))
        {
            ParaSocial.timeCountNow = 100f;
            ParaSocial.timeCountNowSpin = 40f;
            DataSocial.instance!.SaveDataSocial();
            Assert.Equal(40f, P.timeCountNowEncryptionSocial.data);
        }
        // Zeroed so that the values checked below can come only from the 40 seeded in storage.
        ParaSocial.timeCountNow = ParaSocial.timeCountNowSpin = 0f;
        using var game = MenuKit.Open("Menu", () => P.timeCountNowEncryptionSocial.Set(40f));
        Assert.InRange(ParaSocial.timeCountNow, 40f, 40.1f);
        Assert.InRange(ParaSocial.timeCountNowSpin, 40f, 40.1f);
    }

    /// <summary>
    /// Two letters fall back to the default name and three are kept, so the boundary lies between
    /// these cases.
    /// </summary>
    [Theory]
    [InlineData("ab", "Nimbral")]
    [InlineData("abc", "abc")]
    [InlineData("", "Nimbral")]
    public void A_stored_display_name_needs_three_characters(string stored, string shown)
    {
        using var game = MenuKit.Open("Menu", () => PlayerPrefs.SetString(ParaSocial.TAG_NAME_PLAYER, stored));
        Assert.Equal(shown, ParaSocial.name_player);
    }

    /// <summary>
    /// The gift count is changed in memory only, so the stored value becomes 1 only if the pause
    /// event itself saves.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Pausing_saves_and_resuming_does_not(bool paused, int storedGift)
    {
        using var game = MenuKit.Open("Menu");
        ParaSocial.giftNumberOfTime = 1;
        game.Host.Pause(paused);
        game.Step();
        Assert.Equal(storedGift, P.giftNumberOfTimeEnCryptionSocial.data);
    }

    [Fact]
    public void Bought_remove_ads_stays_stored_after_a_pause()
    {
        using var game = MenuKit.Open("Menu");
        DataSocial.SetIsRemoveAds(1);
        game.Host.Pause(true);
        game.Step();
        Assert.Equal(1, DataSocial.GetIsRemoveAds());
        Assert.True(ParaSocial.isRemoveAds);
    }

    [Fact]
    public void Destroying_the_store_saves_and_a_second_store_removes_itself()
    {
        using var game = MenuKit.Open("Menu");
        var store = DataSocial.instance!;
        var copy = new GameObject("Copy").AddComponent<DataSocial>();
        // Destruction takes effect with the step; afterwards the copy's reference is still set,
        // but the object tests as false.
        game.Step();
        Assert.False(copy);
        Assert.True(DataSocial.instance == store);
        ParaSocial.highScore = 12341203;
        EngineObject.Destroy(store.gameObject);
        game.Step();
        Assert.Equal(12341203, P.highScoreEncryptionSocial.data);
    }
}
