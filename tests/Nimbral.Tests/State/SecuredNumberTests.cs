/*
 * Checks the number types that hold their value XORed with a mask in internalValue and undo it in
 * Value. The mask is shared by the numbers of one type and is drawn anew when a game starts, so a
 * masked word is only meaningful within its run. The tests cover the extremes of each type, the
 * lifetime and shape of the masks, and text output that ignores the device culture.
 */
using System.Globalization;
using com.dev.util.SecurityHelper;
using Zorv.Sdk.SecurityHelper;

namespace Nimbral.Tests.State;

public class SecuredNumberTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Int_and_long_values_read_back_unchanged(int value)
    {
        Assert.Equal(value, new SecuredInt(value).Value);
        Assert.Equal(value, new SecuredIntOld(value).Value);
        // The shift spreads the bits over both halves of the long: int.MinValue becomes -2^47.
        Assert.Equal((long)value << 16, new SecuredLong((long)value << 16).Value);
        // For negative rows the sum wraps around: long.MinValue + -1 is long.MaxValue, so both
        // ends of the range are covered.
        Assert.Equal(long.MinValue + value, new SecuredLong(long.MinValue + value).Value);
    }

    [Theory]
    [InlineData(0x00000000)] // 0
    [InlineData(unchecked((int)0x80000000))] // negative zero
    [InlineData(0x7F800000)] // +infinity
    [InlineData(unchecked((int)0xFF800000))] // -infinity
    [InlineData(0x7FC00001)] // quiet NaN with a payload
    [InlineData(0x7F800001)] // signalling NaN
    [InlineData(unchecked((int)0xFFFFFFFF))] // NaN, every bit set
    [InlineData(0x00000001)] // smallest subnormal
    [InlineData(0x7F7FFFFF)] // largest finite
    public void Float_bit_patterns_survive_masking(int bits)
    {
        // Bits are compared because float equality treats 0 and negative zero as equal and does
        // not tell one NaN payload from another.
        var number = new SecuredFloat(TypeConverter.IntToFloat(bits));
        Assert.Equal(bits, TypeConverter.FloatToInt(number.Value));
        // Puts the same 32 bits in both halves. The cast to uint stops a negative value from
        // extending its sign over the upper half: 0xFF800000 gives 0xFF800000FF800000.
        var wide = (long)bits << 32 | (uint)bits;
        Assert.Equal(wide, TypeConverter.DoubleToLong(new SecuredDouble(TypeConverter.LongToDouble(wide)).Value));
    }

    [Fact]
    public void Equal_values_share_a_word_in_a_run_and_a_new_run_draws_a_new_mask()
    {
        var firstWord = new SecuredInt(1234).internalValue;
        Assert.Equal(firstWord, new SecuredInt(1234).internalValue);
        Assert.NotEqual(firstWord, new SecuredIntOld(1234).internalValue); // the legacy class has a mask of its own

        // Starting a game is what draws the new masks; nothing else is needed from it.
        using (TestGame.Start()) { }
        Assert.NotEqual(firstWord, new SecuredInt(1234).internalValue);
    }

    [Fact]
    public void Wide_masks_keep_or_invert_the_upper_half_and_an_unset_number_reads_its_mask()
    {
        const long value = 0x1234_5678_9ABC_DEF0;
        // XOR with the plain value leaves only the mask. The signed shift then gives 0 when its
        // upper half is all zeros and -1 when it is all ones, as for a 32-bit mask extended by its
        // sign.
        var upper = (new SecuredLong(value).internalValue ^ value) >> 32;
        Assert.True(upper is 0 or -1);
        // Nothing was stored, so the inner word is 0, and 0 XOR the mask is the mask itself. Code
        // must assign a number before reading it, since it does not start at 0.
        var unset = new SecuredInt().Value;
        Assert.InRange(unset, -1_000_000_000, 999_999_999);
        Assert.Equal(MaskedInt<SecuredInt>.XOR_KEY, unset);
    }

    [Fact]
    public void Texts_do_not_follow_the_device_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The lookup throws if the installed culture data has no culture that differs in both
            // signs.
            CultureInfo.CurrentCulture = CultureWithOddMinus();
            Assert.Equal("-1", new SecuredInt(-1).ToString());
            Assert.Equal("0.5", (string)new SecuredFloat(0.5f));
            Assert.Equal("-7", new SecuredLong(-7).ToString());
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    /// <summary>A culture whose minus sign is not "-" and whose decimal separator is not "." (for example Swedish).</summary>
    internal static CultureInfo CultureWithOddMinus() =>
        CultureInfo.GetCultures(CultureTypes.SpecificCultures)
            .First(c => c.NumberFormat.NegativeSign != "-" && c.NumberFormat.NumberDecimalSeparator != ".");
}
