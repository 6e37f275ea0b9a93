using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Nimbral.Engine;

/// <summary>
/// The preference file's text: one object per kind, so a value keeps its kind across runs.
/// <c>{"int": {"key": 1}, "float": {"key": 0.5}, "string": {"key": "text"}}</c>
/// </summary>
internal static class PrefsFile
{
    static readonly string[] sections = ["int", "float", "string"];

    public static byte[] Format(IReadOnlyDictionary<string, PrefValue> values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            for (int k = 0; k < sections.Length; k++)
            {
                w.WriteStartObject(sections[k]);
                foreach (var (key, v) in values.Where(p => (int)p.Value.kind == k).OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    w.WritePropertyName(Clean(key));
                    switch (v.kind)
                    {
                        case PrefKind.Int: w.WriteNumberValue(v.i); break;
                        // Shortest text that reads back to the same bits; JSON numbers cannot hold the non-finite ones.
                        case PrefKind.Float when float.IsFinite(v.f): w.WriteRawValue(v.f.ToString("R", CultureInfo.InvariantCulture)); break;
                        case PrefKind.Float: w.WriteStringValue(v.f.ToString(CultureInfo.InvariantCulture)); break;
                        default: w.WriteStringValue(Clean(v.s!)); break;
                    }
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Fills <paramref name="into"/> with every entry it can read; the first problem found, or null when the text is sound.</summary>
    public static string? Parse(string text, Dictionary<string, PrefValue> into)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException e) { return $"not valid JSON at line {e.LineNumber + 1}"; }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "the top is not an object";
            string? problem = null;
            foreach (var section in doc.RootElement.EnumerateObject())
            {
                var kind = Array.IndexOf(sections, section.Name);
                if (kind < 0 || section.Value.ValueKind != JsonValueKind.Object) { problem ??= $"unexpected part \"{section.Name}\""; continue; }
                foreach (var entry in section.Value.EnumerateObject())
                {
                    if (TryRead((PrefKind)kind, entry.Value, out var v)) into[entry.Name] = v;
                    else problem ??= $"an unreadable {section.Name} entry";
                }
            }
            return problem;
        }
    }

    static bool TryRead(PrefKind kind, JsonElement e, out PrefValue v)
    {
        v = default;
        switch (kind)
        {
            case PrefKind.Int when e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i): v = new PrefValue(i); return true;
            case PrefKind.Float when e.ValueKind == JsonValueKind.Number || e.ValueKind == JsonValueKind.String:
            {
                var raw = e.ValueKind == JsonValueKind.String ? e.GetString()! : e.GetRawText();
                if (!float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return false;
                v = new PrefValue(f);
                return true;
            }
            case PrefKind.String when e.ValueKind == JsonValueKind.String: v = new PrefValue(e.GetString()!); return true;
            default: return false;
        }
    }

    /// <summary>Text with a broken surrogate pair cannot be written as JSON; the broken half becomes U+FFFD.</summary>
    static string Clean(string s) =>
        s.AsSpan().IndexOfAnyInRange('\uD800', '\uDFFF') < 0 ? s : Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(s));
}
