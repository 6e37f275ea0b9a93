/*
 * Turns marked-up label text into lines of single-colour runs in one left-to-right pass. Parse
 * buffers plain characters and asks TryTag about each '<'; a line break or recognised tag flushes
 * the buffer as a run in the colour on top of a stack. Strip reuses Parse and drops the colours,
 * so both agree on what is markup.
 */
using System.Text;
using Nimbral.Engine;

namespace Nimbral.Desktop;

/// <summary>A stretch of text in one colour.</summary>
public readonly record struct TextRun(string text, Color color);

/// <summary>Reads label markup: &lt;color=#RRGGBB&gt; (or a colour name) is honoured, other tags are dropped.</summary>
public static class RichText
{
    /// <summary>Lines of runs; a '\n' starts a new line.</summary>
    public static List<List<TextRun>> Parse(string text, Color baseColor)
    {
        var lines = new List<List<TextRun>> { new() };
        var colors = new Stack<Color>();
        colors.Push(baseColor);
        var sb = new StringBuilder();
        void Flush()
        {
            if (sb.Length == 0) return;
            lines[^1].Add(new TextRun(sb.ToString(), colors.Peek()));
            sb.Clear();
        }
        for (int i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch == '\n') { Flush(); lines.Add(new List<TextRun>()); continue; }
            if (ch == '\r') continue;
            if (ch == '<' && TryTag(text, i, out var end, out var name, out var value, out var closing))
            {
                // Must come before the stack changes, since Flush gives the pending text the
                // current top colour.
                Flush();
                if (name == "color")
                {
                    // The base colour is never popped, so a stray closing tag is harmless. An
                    // unreadable colour pushes the current one again, keeping its closing tag
                    // paired.
                    if (closing) { if (colors.Count > 1) colors.Pop(); }
                    else colors.Push(Color.TryParseHtmlString(value, out var c) ? new Color(c.r, c.g, c.b, c.a * baseColor.a) : colors.Peek());
                }
                i = end;
                continue;
            }
            sb.Append(ch);
        }
        Flush();
        return lines;
    }

    /// <summary>Text without any markup (for measuring and logs).</summary>
    public static string Strip(string text) => string.Join("\n", Parse(text, Color.white).Select(l => string.Concat(l.Select(r => r.text))));

    static bool TryTag(string s, int start, out int end, out string name, out string value, out bool closing)
    {
        end = s.IndexOf('>', start + 1);
        name = value = "";
        closing = false;
        // On false the caller keeps the '<' as ordinary text.
        if (end < 0 || end - start > 40) return false;
        var inner = s.AsSpan(start + 1, end - start - 1).Trim();
        if (inner.Length > 0 && inner[0] == '/') { closing = true; inner = inner[1..].TrimStart(); }
        var eq = inner.IndexOf('=');
        var n = (eq >= 0 ? inner[..eq] : inner).Trim();
        if (n.Length == 0) return false;
        // Only ASCII letters form a name: "<3>" stays as text, while "<size=20>" counts as a tag
        // and is dropped.
        foreach (var c in n) if (!char.IsAsciiLetter(c)) return false;
        name = n.ToString().ToLowerInvariant();
        if (eq >= 0) value = inner[(eq + 1)..].Trim().Trim('"').Trim('\'').ToString();
        return true;
    }
}
