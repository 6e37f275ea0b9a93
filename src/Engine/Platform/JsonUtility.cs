namespace Nimbral.Engine;

/// <summary>
/// Reads JSON into plain record classes and writes records back. Reading: a key the text lacks leaves the
/// field at its zero value, unknown keys are ignored, names match letter for letter, integers are 32-bit,
/// reals 32-bit floats, and the root may be an array. Malformed text throws <see cref="FormatException"/>.
/// </summary>
public static class JsonUtility
{
    public static T FromJson<T>(string json) => throw new NotImplementedException(json);
    public static string ToJson(object? record, bool prettyPrint = false) => throw new NotImplementedException(record + "" + prettyPrint);
}
