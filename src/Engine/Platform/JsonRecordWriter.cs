/*
 * Turns an object graph into JSON text by walking it depth first and appending to one
 * StringBuilder. Write creates a writer for the call and starts WriteValue at depth 0; WriteValue
 * picks the form from the value's JsonShape, and WriteArray and WriteRecord call it again one
 * level deeper. The depth serves both the indentation and the limit that stops cycles. The output
 * is shaped so that JsonRecordReader can take it back, as with enums written as numbers.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Nimbral.Engine;

/// <summary>Writes records as JSON: members in declared order, base class first, numbers in the invariant culture.</summary>
internal sealed class JsonRecordWriter
{
    /// <summary>
    /// A record that contains itself would otherwise recurse until the stack overflowed, which
    /// cannot be caught; a value at depth 65 throws instead.
    /// </summary>
    const int MAX_DEPTH = 64;

    readonly StringBuilder sb = new();
    readonly bool pretty;

    JsonRecordWriter(bool pretty) { this.pretty = pretty; }

    public static string Write(object? value, bool pretty)
    {
        var w = new JsonRecordWriter(pretty);
        // A null root has no type of its own; object stands in for it and the text is null.
        w.WriteValue(value, value?.GetType() ?? typeof(object), 0);
        return w.sb.ToString();
    }

    void WriteValue(object? value, Type declared, int depth)
    {
        if (depth > MAX_DEPTH) throw new FormatException("The record nests too deep to write (a cycle?).");
        // The runtime type wins over the declared one, so a derived object held in a base-typed
        // member is written with its derived members too. The declared type matters for null,
        // where it tells a string from the rest.
        var shape = JsonShape.Of(value?.GetType() ?? declared);
        if (value is null)
        {
            // A null string is written as empty text, matching what the reader would make of it.
            sb.Append(shape.kind == JsonKind.String ? "\"\"" : "null");
            return;
        }
        switch (shape.kind)
        {
            case JsonKind.Bool: sb.Append((bool)value ? "true" : "false"); break;
            case JsonKind.Integer: sb.Append(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
            case JsonKind.Real: WriteReal(value); break;
            case JsonKind.String: WriteString((string)value); break;
            case JsonKind.Char: WriteString(value.ToString()!); break;
            // Converting to the underlying type first gives the number; turning the enum itself
            // into text would give its name.
            case JsonKind.Enum: sb.Append(Convert.ToString(Convert.ChangeType(value, shape.element!, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)); break;
            case JsonKind.List or JsonKind.Array: WriteArray((IList)value, shape.element!, depth); break;
            case JsonKind.Record: WriteRecord(value, shape, depth); break;
            default: throw new FormatException($"{shape.type.Name} cannot be written as JSON.");
        }
    }

    void WriteReal(object value)
    {
        // Shortest text that reads back to the same bits; JSON has no spelling for the non-finite ones.
        switch (value)
        {
            // The non-finite cases must stand before the plain ones, or NaN would be written as a
            // bare word, which is not valid JSON. In quotes, ReadReal recognises it.
            case float f when !float.IsFinite(f): WriteString(f.ToString(CultureInfo.InvariantCulture)); break;
            case double d when !double.IsFinite(d): WriteString(d.ToString(CultureInfo.InvariantCulture)); break;
            case float f: sb.Append(f.ToString("R", CultureInfo.InvariantCulture)); break;
            case double d: sb.Append(d.ToString("R", CultureInfo.InvariantCulture)); break;
            default: sb.Append(((decimal)value).ToString(CultureInfo.InvariantCulture)); break;
        }
    }

    /// <summary>
    /// Items sit one level deeper than the brackets. Pretty printing [1,2] at depth 0 puts each
    /// number on its own line after four spaces and the closing bracket at the margin; an empty
    /// list stays on one line.
    /// </summary>
    void WriteArray(IList list, Type element, int depth)
    {
        if (list.Count == 0) { sb.Append("[]"); return; }
        sb.Append('[');
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0) sb.Append(',');
            NewLine(depth + 1);
            WriteValue(list[i], element, depth + 1);
        }
        NewLine(depth);
        sb.Append(']');
    }

    void WriteRecord(object record, JsonShape shape, int depth)
    {
        if (shape.members.Length == 0) { sb.Append("{}"); return; }
        sb.Append('{');
        for (int i = 0; i < shape.members.Length; i++)
        {
            var m = shape.members[i];
            if (i > 0) sb.Append(',');
            NewLine(depth + 1);
            WriteString(m.name);
            sb.Append(pretty ? ": " : ":");
            // The member's declared type goes along so that a null member can still be written.
            WriteValue(m.get(record), m.type, depth + 1);
        }
        NewLine(depth);
        sb.Append('}');
    }

    /// <summary>
    /// Does nothing in compact mode, so callers need not check. The break is a plain \n on all
    /// platforms, and depth 2 gives eight spaces.
    /// </summary>
    void NewLine(int depth)
    {
        if (!pretty) return;
        sb.Append('\n');
        sb.Append(' ', depth * 4);
    }

    void WriteString(string s)
    {
        sb.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    if (c < ' ' || c == '\u2028' || c == '\u2029') sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }
}
