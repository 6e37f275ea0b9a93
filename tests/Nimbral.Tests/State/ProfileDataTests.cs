/*
 * Exercises the typed profile values, which keep one number, flag, vector or text each in
 * PlayerPrefs with both the key and the value encrypted. Constructing a value reads its entry, or
 * writes the given default when there is none; Set then changes the copy in memory and the store.
 * Each test starts a game first, because the store belongs to the running host, and builds the
 * encryption from the shipped keys. Tests look past the typed values through StateFixtures, or
 * construct a second object over the same tag to see what was really stored.
 */
using System.Globalization;
using Zorv.Sdk;

namespace Nimbral.Tests.State;

public class ProfileDataTests
{
    [Fact]
    public void An_entry_writes_its_default_once_and_then_writes_only_real_changes()
    {
        using var game = TestGame.Start();
        var e = StateFixtures.Encryption();
        var energy = new IntProfileData("TotalEnergy", 50, e);
        Assert.Equal("50", StateFixtures.StoredPlain(e, "TotalEnergy"));

        // Save clears the pending mark, so the False below shows that neither the second
        // construction nor Set with an equal value wrote anything.
        PlayerPrefs.Save();
        Assert.Equal(50, new IntProfileData("TotalEnergy", 7, e).data); // present: read, not rewritten
        energy.Set(50);
        Assert.False(PlayerPrefs.Store.HasPendingChanges);

        energy.Set(-3);
        Assert.True(PlayerPrefs.Store.HasPendingChanges);
        // The default passed here is 50, so reading -3 proves that the value came from the store.
        Assert.Equal(-3, new IntProfileData("TotalEnergy", 50, e).data);
    }

    [Fact]
    public void An_edited_entry_reads_as_its_default_and_stays_until_another_value_is_set()
    {
        using var game = TestGame.Start();
        var e = StateFixtures.Encryption();
        // The store key is the encrypted tag, so encrypting the same tag twice must give the same
        // text or entries could not be found again.
        var key = e.Encrypt("TotalCoin")!;
        new IntProfileData("TotalCoin", 0, e).Set(900);
        // The entry stays present under its key but its text no longer decrypts, which is a
        // different case from an absent entry: here the default is read but not written.
        var edited = PlayerPrefs.GetString(key).Replace('.', 'x') + ".AAAAAAAAAAAAAAAAAAAAAA==";
        PlayerPrefs.SetString(key, edited);

        var coin = new IntProfileData("TotalCoin", 0, e);
        Assert.Equal(0, coin.data);
        Assert.Single(game.Log, l => l.text.Contains("'TotalCoin'", StringComparison.Ordinal));
        // 0 already equals the value in memory, so Set writes nothing and the edited text
        // survives. 12 differs, so it replaces the text with a readable one.
        coin.Set(0);
        Assert.Equal(edited, PlayerPrefs.GetString(key));
        coin.Set(12);
        Assert.Equal("12", StateFixtures.StoredPlain(e, "TotalCoin"));
    }

    [Fact]
    public void Numbers_are_stored_in_the_invariant_culture_whatever_the_device_culture()
    {
        using var game = TestGame.Start();
        var e = StateFixtures.Encryption();
        // The culture outlives the test on its thread, so it is put back in the finally block even
        // when an assertion fails.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = SecuredNumberTests.CultureWithOddMinus();
            // Construction alone stores the default, so no Set is needed to see how -1 and 0.5 are
            // written.
            new IntProfileData("CountSpin", -1, e);
            new FloatProfileData("music_volume", 0.5f, e);
            Assert.Equal("-1", StateFixtures.StoredPlain(e, "CountSpin"));
            Assert.Equal("0.5", StateFixtures.StoredPlain(e, "music_volume"));
            // The defaults given here differ from the stored numbers, so a text that failed to
            // parse would show up as 0.
            Assert.Equal(-1, new IntProfileData("CountSpin", 0, e).data);
            Assert.Equal(0.5f, new FloatProfileData("music_volume", 0f, e).data);

            // A text an earlier release wrote in this culture's own minus sign still reads.
            StateFixtures.Store(e, "CountSpin", CultureInfo.CurrentCulture.NumberFormat.NegativeSign + "4");
            Assert.Equal(-4, new IntProfileData("CountSpin", 0, e).data);
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    /// <summary>
    /// In the readable rows the default is the opposite of the expected flag, so falling back to it
    /// would fail the test. In the last two rows the expected flag is the default itself: "1" does
    /// not count as true.
    /// </summary>
    [Theory]
    [InlineData("true", false, true)]
    [InlineData("TRUE", false, true)]
    [InlineData(" False ", true, false)]
    [InlineData("yes", true, true)] // unreadable: the default
    [InlineData("1", false, false)]
    public void Flag_texts_read_case_and_blank_tolerantly(string stored, bool defaultValue, bool expected)
    {
        using var game = TestGame.Start();
        var e = StateFixtures.Encryption();
        StateFixtures.Store(e, "dynamic_joystick", stored);
        Assert.Equal(expected, new BoolProfileData("dynamic_joystick", defaultValue, e).data);
    }

    /// <summary>
    /// The first two commas end x and y, and what follows belongs to z. With only "1,2" the whole
    /// default is returned, not a vector with 1 and 2 filled in.
    /// </summary>
    [Theory]
    [InlineData("1,2", 0f, 0f, 0f)]      // a component missing: the default
    [InlineData("1,2,3", 1f, 2f, 3f)]
    [InlineData("1,2,3,4", 1f, 2f, 34f)] // the last component takes the rest, its comma skipped
    [InlineData("1.5,-2,1E+10", 1.5f, -2f, 1e10f)]
    public void Vector_texts_split_at_commas(string stored, float x, float y, float z)
    {
        using var game = TestGame.Start();
        var e = StateFixtures.Encryption();
        StateFixtures.Store(e, "spot", stored);
        Assert.Equal(new Vector3(x, y, z), new Vector3ProfileData("spot", Vector3.zero, e).data);
    }

    [Fact]
    public void An_unreadable_text_entry_reads_as_absent()
    {
        using var game = TestGame.Start();
        var e = StateFixtures.Encryption();
        // The key is encrypted properly but the value is not, so the entry is found and then fails
        // to decrypt. A text then reads as null and not as its default "pilot", unlike the numbers
        // above.
        PlayerPrefs.SetString(e.Encrypt("name")!, "garbage");
        Assert.Null(new StringProfileData("name", "pilot", e).data);
    }

    [Fact]
    public void Bit_mask_operations_write_and_ignore_bits_above_31()
    {
        using var game = TestGame.Start();
        var e = StateFixtures.Encryption();
        var mask = new IntBitMaskProfileData("flags", 0, e);
        // Bit 3 has the value 1 << 3, so the mask goes from 0 to 8.
        mask.turnOn(3);
        Assert.Equal("8", StateFixtures.StoredPlain(e, "flags"));
        // C# takes an int shift count modulo 32, so an unchecked 1 << 40 would be 1 << 8 and set
        // 256. The mask has to stay 8, and isOn(40) must not answer for bit 8.
        mask.turnOn(40);
        Assert.Equal(8, mask.data);
        Assert.False(mask.isOn(40));
        Assert.True(mask.isOn(3));
        mask.turnOff(3);
        Assert.Equal(0, (int)mask);
    }

    [Fact]
    public void Values_survive_a_restart_over_the_same_save_folder()
    {
        var first = TestGame.Start();
        var e = StateFixtures.Encryption();
        new IntProfileData("TotalCoin", 0, e).Set(321);
        new FloatProfileData("timeX2Coin", 0f, e).Set(12.25f);
        // The first game must be shut down before the second opens its folder. The test never
        // calls Save, so the values have to be in the files once this returns.
        first.DisposeKeepingFiles();
        using var second = TestGame.Start(first.DataFolder);
        Assert.Equal(321, new IntProfileData("TotalCoin", 0, e).data);
        Assert.Equal(12.25f, new FloatProfileData("timeX2Coin", 0f, e).data);
    }
}
