namespace Nimbral.Engine;

/// <summary>
/// Reads JSON into plain record classes and writes records back.
/// Reading: records are classes (or structs) with public read-write fields or properties and a parameterless
/// constructor. Keys match member names letter for letter; keys the record does not name are ignored.
/// A key the text lacks, or a null value, leaves the member as the constructor left it, except that a text
/// member is never null (it reads as empty text): so lists and nested records the constructor did not make
/// stay absent. Integers are whole numbers in the member's range (3.0 counts as 3); reals are 32-bit floats.
/// Enums read from their number or their exact name. Lists and arrays keep the array's order, and the root
/// may itself be an array. Malformed text, a value of the wrong kind, a fraction or an out-of-range number
/// for an integer reject the whole document with a <see cref="FormatException"/> naming the place.
/// Writing: members in declared order (base class first), invariant culture, floats that read back exactly.
/// </summary>
public static class JsonUtility
{
    /// <summary>Reads a record (or a list or array of records) from JSON text; throws FormatException when it cannot.</summary>
    public static T FromJson<T>(string json) => (T)JsonRecordReader.Read(json, typeof(T))!;

    /// <summary>Reads JSON text into a record of the given type; throws FormatException when it cannot.</summary>
    public static object? FromJson(string json, Type type) => JsonRecordReader.Read(json, type);

    /// <summary>The record as JSON text; pretty printing indents by four spaces.</summary>
    public static string ToJson(object? record, bool prettyPrint = false) => JsonRecordWriter.Write(record, prettyPrint);
}
