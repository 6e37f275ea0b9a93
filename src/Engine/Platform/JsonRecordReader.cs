/*
 * Turns JSON text into typed objects in one recursive walk. Read parses the text, and ReadRoot
 * deals with a null document before handing the root to ReadValue, which picks a branch by the
 * JsonKind in the type's JsonShape. Lists and records come back to ReadValue for their contents,
 * passing down a path such as Save.items[2].name for error messages. A value that does not fit its
 * target ends the whole read with a FormatException, so no half-filled record is returned.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Nimbral.Engine;

/// <summary>
/// Maps a parsed JSON document onto records. The tokenising is the platform's; which key fills which field,
/// and what a missing, null or ill-typed value means, is decided here.
/// </summary>
internal static class JsonRecordReader
{
    /// <summary>
    /// Nesting deeper than 64 levels makes the parser throw, which also bounds the recursion of the
    /// methods below.
    /// </summary>
    static readonly JsonDocumentOptions options = new() { MaxDepth = 64 };

    public static object? Read(string json, Type type)
    {
        // Without this check the parser would throw ArgumentNullException, which callers that
        // catch FormatException would miss.
        if (json is null) throw new FormatException("JSON text is missing.");
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, options); }
        catch (JsonException e)
        {
            throw new FormatException($"JSON is malformed at line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}: {FirstSentence(e.Message)}", e);
        }
        // Elements are views into the document, so the result must be fully built before the
        // document is disposed.
        using (doc) return ReadRoot(doc.RootElement, type);
    }

    static object? ReadRoot(JsonElement root, Type type)
    {
        var shape = JsonShape.Of(type);
        // A null document gives an empty record or collection rather than nothing, so callers never meet null.
        if (root.ValueKind == JsonValueKind.Null)
        {
            return shape.kind switch
            {
                JsonKind.Record => FillStrings(shape, shape.NewRecord()),
                JsonKind.List => shape.NewList(),
                JsonKind.Array => Array.CreateInstance(shape.element!, 0),
                _ => ZeroOf(type),
            };
        }
        // The type's name starts the path that nested reads extend.
        return ReadValue(root, shape, type.Name);
    }

    /// <summary>
    /// The callers handle JSON null before they get here; a null that did arrive would be rejected
    /// as a value of the wrong kind.
    /// </summary>
    static object? ReadValue(JsonElement e, JsonShape shape, string where)
    {
        switch (shape.kind)
        {
            case JsonKind.Bool:
                if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) return e.GetBoolean();
                throw Mismatch(where, "true or false", e);
            case JsonKind.Integer: return ReadInteger(e, shape, where);
            case JsonKind.Real: return ReadReal(e, shape.type, where);
            // Numbers and booleans are accepted for text and keep their spelling in the document,
            // so 1.50 becomes "1.50" and not "1.5".
            case JsonKind.String:
                return e.ValueKind switch
                {
                    JsonValueKind.String => e.GetString() ?? "",
                    JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => e.GetRawText(),
                    _ => throw Mismatch(where, "text", e),
                };
            case JsonKind.Char:
                if (e.ValueKind == JsonValueKind.String && e.GetString() is { Length: 1 } one) return one[0];
                throw Mismatch(where, "one character", e);
            case JsonKind.Enum: return ReadEnum(e, shape, where);
            case JsonKind.List: return ReadList(e, shape, where);
            case JsonKind.Array:
            {
                // Going through a list gives arrays the same null handling and indexed error paths
                // as lists; the copy then has the exact length.
                var list = ReadList(e, shape, where);
                var arr = Array.CreateInstance(shape.element!, list.Count);
                list.CopyTo(arr, 0);
                return arr;
            }
            case JsonKind.Record: return ReadRecord(e, shape, where);
            default: throw new FormatException($"{where}: {shape.type.Name} cannot be read from JSON.");
        }
    }

    /// <summary>
    /// Members are set in document order, so with a duplicate key the later value wins, though a
    /// later null is skipped and leaves the earlier value. A struct stays boxed throughout, so the
    /// setters change this one instance and not a copy.
    /// </summary>
    static object ReadRecord(JsonElement e, JsonShape shape, string where)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Mismatch(where, "an object", e);
        var record = shape.NewRecord();
        foreach (var prop in e.EnumerateObject())
        {
            if (!shape.byName.TryGetValue(prop.Name, out var member)) continue; // keys the record does not name
            if (prop.Value.ValueKind == JsonValueKind.Null) continue;         // null leaves the zero value
            member.set(record, ReadValue(prop.Value, member.Shape, where + "." + member.name));
        }
        return FillStrings(shape, record);
    }

    /// <summary>A text field the document left unset reads as empty text, never as null.</summary>
    static object FillStrings(JsonShape shape, object record)
    {
        // Text that the constructor put in a member is not null, so it is kept as the default.
        foreach (var m in shape.stringMembers)
            if (m.get(record) is null) m.set(record, "");
        return record;
    }

    /// <summary>
    /// A null item is given a zero value and not dropped, so later items keep their index: ["a",
    /// null, "b"] read as strings gives "a", "", "b".
    /// </summary>
    static IList ReadList(JsonElement e, JsonShape shape, string where)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Mismatch(where, "an array", e);
        var list = shape.NewList();
        var elementShape = JsonShape.Of(shape.element!);
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            list.Add(item.ValueKind == JsonValueKind.Null ? ZeroElement(elementShape) : ReadValue(item, elementShape, $"{where}[{i}]"));
            i++;
        }
        return list;
    }

    /// <summary>
    /// The value for a null array item: empty text for strings, a new instance with its text
    /// members filled for struct records, 0 for numbers, and null for record classes, lists and
    /// arrays.
    /// </summary>
    static object? ZeroElement(JsonShape shape) => shape.kind switch
    {
        JsonKind.String => "",
        JsonKind.Record when shape.type.IsValueType => FillStrings(shape, shape.NewRecord()),
        _ => ZeroOf(shape.type),
    };

    static object? ZeroOf(Type t) => t.IsValueType ? Activator.CreateInstance(t) : t == typeof(string) ? "" : null;

    /// <summary>
    /// A whole number in the field's range; 3.0 counts as 3. A fraction or an out-of-range number rejects the
    /// document rather than being cut or wrapped, so a broken table is noticed instead of read wrong.
    /// </summary>
    static object ReadInteger(JsonElement e, JsonShape shape, string where)
    {
        // Quoted numbers are refused: "3" in quotes does not fill an integer.
        if (e.ValueKind != JsonValueKind.Number) throw Mismatch(where, "a whole number", e);
        long value;
        if (!e.TryGetInt64(out value))
        {
            // TryGetInt64 refuses spellings such as 3.0, so those get a second try as a decimal,
            // which holds each long exactly. 3.5 fails because truncating changes it; the range
            // test must come before the cast to long, which would otherwise overflow.
            if (!e.TryGetDecimal(out var d) || decimal.Truncate(d) != d || d < long.MinValue || d > long.MaxValue)
                throw new FormatException($"{where}: {e.GetRawText()} is not a whole number in range.");
            value = (long)d;
        }
        // The second check is against the target type: 300 fits a long but is rejected for a byte,
        // whose range is 0 to 255.
        if (value < shape.min || value > shape.max)
            throw new FormatException($"{where}: {e.GetRawText()} is outside the range of {shape.type.Name}.");
        // The result must be boxed as the exact type, since a List<short>, for one, does not
        // accept a boxed long.
        return shape.type == typeof(int) ? (int)value : Convert.ChangeType(value, shape.type, CultureInfo.InvariantCulture);
    }

    static object ReadReal(JsonElement e, Type t, string where)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            // The writer spells the non-finite floats as text, since JSON numbers cannot hold them.
            var s = e.GetString();
            // A decimal has no NaN or infinity, so for that type these words fall through to the
            // mismatch error below, as other text does.
            if (s is "NaN" or "Infinity" or "-Infinity" && t != typeof(decimal))
            {
                var special = double.Parse(s, CultureInfo.InvariantCulture);
                return t == typeof(float) ? (object)(float)special : special;
            }
        }
        if (e.ValueKind != JsonValueKind.Number) throw Mismatch(where, "a number", e);
        if (t == typeof(decimal))
            return e.TryGetDecimal(out var m) ? m : throw new FormatException($"{where}: {e.GetRawText()} is out of range.");
        // Parsing a number too large for a double, such as 1e999, can yield infinity without
        // failing, hence the second test.
        if (!e.TryGetDouble(out var d) || double.IsInfinity(d)) throw new FormatException($"{where}: {e.GetRawText()} is out of range.");
        if (t == typeof(double)) return d;
        // Parsing the text straight into a float avoids double rounding.
        var f = float.Parse(e.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture);
        // 1e39 passes the double check above but exceeds the largest float, about 3.4e38, so it is
        // caught here.
        if (float.IsInfinity(f)) throw new FormatException($"{where}: {e.GetRawText()} is out of range of a float.");
        return f;
    }

    /// <summary>
    /// Takes a name or a number. A number is checked against the range of the underlying type but
    /// not against the named members, so an enum with no member 7 can still come back holding 7.
    /// </summary>
    static object ReadEnum(JsonElement e, JsonShape shape, string where)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            var name = e.GetString()!;
            // The lookup comes first because Enum.Parse alone would also accept digits in quotes
            // and comma-separated names.
            if (Array.IndexOf(shape.EnumNames, name) >= 0) return Enum.Parse(shape.type, name, ignoreCase: false);
            throw new FormatException($"{where}: \"{Clip(name)}\" is not a {shape.type.Name}.");
        }
        var number = ReadInteger(e, JsonShape.Of(shape.element!), where);
        return Enum.ToObject(shape.type, number);
    }

    /// <summary>
    /// Builds messages such as: Save.level: expected a whole number, found string "x".
    /// </summary>
    static FormatException Mismatch(string where, string wanted, JsonElement got) =>
        new($"{where}: expected {wanted}, found {got.ValueKind.ToString().ToLowerInvariant()} {Clip(got.GetRawText())}.");

    /// <summary>
    /// Keeps at most 40 characters plus an ellipsis, so a large object or array does not flood the
    /// message.
    /// </summary>
    static string Clip(string s) => s.Length <= 40 ? s : s[..40] + "…";

    /// <summary>
    /// Cuts the message off before " Path:"; a message without that marker is returned whole.
    /// </summary>
    static string FirstSentence(string message)
    {
        var i = message.IndexOf(" Path:", StringComparison.Ordinal);
        return i > 0 ? message[..i] : message;
    }
}
