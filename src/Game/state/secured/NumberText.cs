using System.Globalization;

namespace Zorv.Sdk.SecurityHelper;

/// <summary>
/// Number texts of the saved values and their labels, always in the invariant culture so a device's
/// culture never changes what is stored. Floats use the general format of 7 significant digits, doubles 15.
/// </summary>
internal static class NumberText
{
    static readonly CultureInfo inv = CultureInfo.InvariantCulture;
    const NumberStyles REAL = NumberStyles.Float | NumberStyles.AllowThousands;

    public static string Int(int value) => value.ToString(inv);
    public static string Long(long value) => value.ToString(inv);
    public static string Float(float value) => value.ToString("G7", inv);
    public static string Double(double value) => value.ToString("G15", inv);

    // Integers: blanks and a leading sign only. A text an earlier release wrote in the device's own culture
    // (another minus sign) is still accepted as a second chance.
    public static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, inv, out value) || int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out value);

    public static bool TryLong(string text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, inv, out value) || long.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out value);

    public static bool TryFloat(string text, out float value) => float.TryParse(text, REAL, inv, out value);
    public static bool TryDouble(string text, out double value) => double.TryParse(text, REAL, inv, out value);
}
