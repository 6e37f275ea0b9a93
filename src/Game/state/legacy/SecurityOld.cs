using Zorv.Sdk.SecurityHelper;

namespace com.dev.util.SecurityHelper;

// The security classes of earlier releases. They work exactly as the current ones (the saved-entry format is
// the same); the masked numbers draw masks of their own.

/// <summary>A masked 32-bit integer of the legacy profile.</summary>
public sealed class SecuredIntOld : MaskedInt<SecuredIntOld>
{
    public SecuredIntOld() { }
    public SecuredIntOld(int value) => Value = value;
}

/// <summary>A masked single float of the legacy profile.</summary>
public sealed class SecuredFloatOld : MaskedFloat<SecuredFloatOld>
{
    public SecuredFloatOld() { }
    public SecuredFloatOld(float value) => Value = value;
}

/// <summary>A masked 64-bit integer of the legacy profile.</summary>
public sealed class SecuredLongOld : MaskedLong<SecuredLongOld>
{
    public SecuredLongOld() { }
    public SecuredLongOld(long value) => Value = value;
}

/// <summary>A masked double of the legacy profile.</summary>
public sealed class SecuredDoubleOld : MaskedDouble<SecuredDoubleOld>
{
    public SecuredDoubleOld() { }
    public SecuredDoubleOld(double value) => Value = value;
}

/// <summary>Bit reinterpretation, as <see cref="TypeConverter"/>.</summary>
public static class TypeConverterOld
{
    public static int FloatToInt(float value) => TypeConverter.FloatToInt(value);
    public static float IntToFloat(int value) => TypeConverter.IntToFloat(value);
    public static long DoubleToLong(double value) => TypeConverter.DoubleToLong(value);
    public static double LongToDouble(long value) => TypeConverter.LongToDouble(value);
}

/// <summary>The legacy cipher: the same key derivation, cipher and text encodings as <see cref="AesEncryption"/>.</summary>
public class AesEncryptionOld(string password, string saltKey) : AesEncryption(password, saltKey);

/// <summary>The legacy entry encryption: the same entry text as <see cref="DataEncryption"/>.</summary>
public class DataEncryptionOld : DataEncryption
{
    public DataEncryptionOld(string password, string saltKey) : base(new AesEncryptionOld(password, saltKey)) { }
    private DataEncryptionOld() : base(null) { }

    internal static new DataEncryptionOld Detached() => new();
}

/// <summary>Digests, as the current <see cref="Zorv.Sdk.SecurityHelper.HashHelper"/>.</summary>
public static class HashHelper
{
    public static string? HashMD5(string? input) => Zorv.Sdk.SecurityHelper.HashHelper.HashMD5(input);
    public static string? HashSHA256(string? input) => Zorv.Sdk.SecurityHelper.HashHelper.HashSHA256(input);
}
