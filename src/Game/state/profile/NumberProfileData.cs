using Zorv.Sdk.SecurityHelper;

namespace Zorv.Sdk;

#pragma warning disable IDE1006 // turnOn, turnOff and isOn keep the names their callers use

/// <summary>A saved 32-bit integer, masked in memory.</summary>
public class IntProfileData : BaseProfileDataType<int>
{
    public IntProfileData(string tag, int defaultValue, DataEncryption dataEncryption) : base(tag, dataEncryption) => InitData(defaultValue);
    private protected override IMaskedNumber<int> NewCell(int value) => new SecuredInt(value);
    private protected override ValueText<int> Text => ValueTexts.Int;
}

/// <summary>A saved integer used as 32 flag bits; a bit number above 31 is ignored. The bit operations always write.</summary>
public class IntBitMaskProfileData(string tag, int defaultValue, DataEncryption dataEncryption) : IntProfileData(tag, defaultValue, dataEncryption)
{
    public void turnOn(int bit) { if (bit <= 31) Save(data | (1 << (bit & 31))); }
    public void turnOff(int bit) { if (bit <= 31) Save(data & ~(1 << (bit & 31))); }
    public bool isOn(int bit) => bit <= 31 && (data & (1 << (bit & 31))) != 0;
}

/// <summary>A saved 64-bit integer, masked in memory.</summary>
public class LongProfileData : BaseProfileDataType<long>
{
    public LongProfileData(string tag, long defaultValue, DataEncryption dataEncryption) : base(tag, dataEncryption) => InitData(defaultValue);
    private protected override IMaskedNumber<long> NewCell(long value) => new SecuredLong(value);
    private protected override ValueText<long> Text => ValueTexts.Long;
}

/// <summary>A saved single float, masked in memory, stored as invariant-culture text.</summary>
public class FloatProfileData : BaseProfileDataType<float>
{
    public FloatProfileData(string tag, float defaultValue, DataEncryption dataEncryption) : base(tag, dataEncryption) => InitData(defaultValue);
    private protected override IMaskedNumber<float> NewCell(float value) => new SecuredFloat(value);
    private protected override ValueText<float> Text => ValueTexts.Float;
}

/// <summary>A saved double, masked in memory, stored as invariant-culture text.</summary>
public class DoubleProfileData : BaseProfileDataType<double>
{
    public DoubleProfileData(string tag, double defaultValue, DataEncryption dataEncryption) : base(tag, dataEncryption) => InitData(defaultValue);
    private protected override IMaskedNumber<double> NewCell(double value) => new SecuredDouble(value);
    private protected override ValueText<double> Text => ValueTexts.Double;
}
