namespace Zorv.Sdk.SecurityHelper;

/// <summary>Reinterprets the bits of floats as integers and back, exactly for every pattern.</summary>
public static class TypeConverter
{
    public static int FloatToInt(float value) => BitConverter.SingleToInt32Bits(value);
    public static float IntToFloat(int value) => BitConverter.Int32BitsToSingle(value);
    public static long DoubleToLong(double value) => BitConverter.DoubleToInt64Bits(value);
    public static double LongToDouble(long value) => BitConverter.Int64BitsToDouble(value);
}
