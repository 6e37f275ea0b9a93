/*
 * Defines the concrete entries of the legacy profile, one class per value type. Each constructor
 * has the base encrypt the tag into the storage key and then calls initData, which loads the
 * stored value or, when there is none, saves the default; merely creating an entry can therefore
 * write to the store. Text supplies the conversion between value and stored text, and the int,
 * long, float and double entries also override NewCell to hold their value in a masked cell.
 */
using com.dev.util.SecurityHelper;
using Zorv.Sdk;
using Zorv.Sdk.SecurityHelper;

namespace Nimbral;

#pragma warning disable IDE1006 // the legacy operations keep their lower-case names

public class IntProfileDataOld : BaseProfileDataTypeOld<int>
{
    /// <summary>
    /// initData has to run after base(tag), because it looks in the store under the encrypted tag
    /// that the base constructor sets.
    /// </summary>
    public IntProfileDataOld(string tag, int defaultValue) : base(tag) => initData(defaultValue);
    private protected override IMaskedNumber<int> NewCell(int value) => new SecuredIntOld(value);
    private protected override ValueText<int> Text => ValueTexts.Int;
}

/// <summary>
/// Treats the stored int as 32 flags, numbered 0 to 31, and loads and saves it like a plain int
/// entry.
/// </summary>
public class IntBitMaskProfileDataOld(string tag, int defaultValue) : IntProfileDataOld(tag, defaultValue)
{
    /// <summary>
    /// C# shifts an int by the low five bits of the count only, so without the guard bit 32 would
    /// set bit 0. With Data at 5, turnOn(1) saves 5 | 2 = 7. It calls save directly, so it writes
    /// even when the bit is already on.
    /// </summary>
    public void turnOn(int bit) { if (bit <= 31) save(Data | (1 << (bit & 31))); }
    /// <summary>
    /// The inverted mask keeps the other bits: with Data at 7, turnOff(0) saves 6.
    /// </summary>
    public void turnOff(int bit) { if (bit <= 31) save(Data & ~(1 << (bit & 31))); }
    /// <summary>
    /// Compares with != 0 rather than &gt; 0 because bit 31 is the sign bit, and masking it out
    /// gives a negative number.
    /// </summary>
    public bool isOn(int bit) => bit <= 31 && (Data & (1 << (bit & 31))) != 0;
}

public class LongProfileDataOld : BaseProfileDataTypeOld<long>
{
    public LongProfileDataOld(string tag, long defaultValue) : base(tag) => initData(defaultValue);
    /// <summary>
    /// The cell must be as wide as the value; an int cell would not hold a number above 2147483647.
    /// </summary>
    private protected override IMaskedNumber<long> NewCell(long value) => new SecuredLongOld(value);
    private protected override ValueText<long> Text => ValueTexts.Long;
}

public class FloatProfileDataOld : BaseProfileDataTypeOld<float>
{
    public FloatProfileDataOld(string tag, float defaultValue) : base(tag) => initData(defaultValue);
    private protected override IMaskedNumber<float> NewCell(float value) => new SecuredFloatOld(value);
    private protected override ValueText<float> Text => ValueTexts.Float;
}

public class DoubleProfileDataOld : BaseProfileDataTypeOld<double>
{
    public DoubleProfileDataOld(string tag, double defaultValue) : base(tag) => initData(defaultValue);
    private protected override IMaskedNumber<double> NewCell(double value) => new SecuredDoubleOld(value);
    private protected override ValueText<double> Text => ValueTexts.Double;
}

public class BoolProfileDataOld : BaseProfileDataTypeOld<bool>
{
    public BoolProfileDataOld(string tag, bool defaultValue) : base(tag) => initData(defaultValue);
    private protected override ValueText<bool> Text => ValueTexts.Bool;
}

public class StringProfileDataOld : BaseProfileDataTypeOld<string?>
{
    public StringProfileDataOld(string tag, string? defaultValue) : base(tag) => initData(defaultValue);
    /// <summary>
    /// Ignores the default, which initData has already saved if nothing was stored; this read
    /// happens only when the key exists.
    /// </summary>
    protected override string? getFromStore(string? defaultValue) => ReadStoredText();
    private protected override ValueText<string?> Text => ValueTexts.String;
}

public class DateTimeProfileDataOld : BaseProfileDataTypeOld<DateTime>
{
    public DateTimeProfileDataOld(string tag, DateTime defaultValue) : base(tag) => initData(defaultValue);
    private protected override ValueText<DateTime> Text => ValueTexts.DateTime;
}

public class Vector2ProfileDataOld : BaseProfileDataTypeOld<Vector2>
{
    public Vector2ProfileDataOld(string tag, Vector2 defaultValue) : base(tag) => initData(defaultValue);
    private protected override ValueText<Vector2> Text => ValueTexts.Vector2;
}

public class Vector3ProfileDataOld : BaseProfileDataTypeOld<Vector3>
{
    public Vector3ProfileDataOld(string tag, Vector3 defaultValue) : base(tag) => initData(defaultValue);
    private protected override ValueText<Vector3> Text => ValueTexts.Vector3;
}

/// <summary>
/// Data returns a copy of this struct, so changing one component means passing a whole new vector
/// to setValue.
/// </summary>
public class Vector4ProfileDataOld : BaseProfileDataTypeOld<System.Numerics.Vector4>
{
    public Vector4ProfileDataOld(string tag, System.Numerics.Vector4 defaultValue) : base(tag) => initData(defaultValue);
    private protected override ValueText<System.Numerics.Vector4> Text => ValueTexts.Vector4;
}

public class QuaternionProfileDataOld : BaseProfileDataTypeOld<Quaternion>
{
    public QuaternionProfileDataOld(string tag, Quaternion defaultValue) : base(tag) => initData(defaultValue);
    private protected override ValueText<Quaternion> Text => ValueTexts.Quaternion;
}

/// <summary>
/// One key holds the whole rectangle, so its parts are loaded and saved together.
/// </summary>
public class RectProfileDataOld : BaseProfileDataTypeOld<Rect>
{
    public RectProfileDataOld(string tag, Rect defaultValue) : base(tag) => initData(defaultValue);
    private protected override ValueText<Rect> Text => ValueTexts.Rect;
}
