using System.Globalization;
using System.Text.RegularExpressions;

namespace Nimbral.Engine;

public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }

/// <summary>A label. Rich-text tags such as &lt;color=red&gt; pass through to the desktop, which renders them.</summary>
public sealed partial class Text : Graphic
{
    const float GLYPH_WIDTH = 0.55f;

    enum Shows : byte { Text, NumberToWrite, Number }

    string shown = "";
    Shows shows;
    int number;
    Func<int, string>? numberFormat;

    /// <summary>The label's text; a number given by <see cref="SetNumber"/> is written out when the text is read.</summary>
    public string text
    {
        get
        {
            if (shows == Shows.NumberToWrite)
            {
                shown = numberFormat is null ? number.ToString(CultureInfo.InvariantCulture) : numberFormat(number);
                shows = Shows.Number;
            }
            return shown;
        }
        set
        {
            shown = value;
            shows = Shows.Text;
        }
    }

    /// <summary>
    /// Shows a whole number, in decimal or as <paramref name="format"/> writes it (keep that delegate in a static
    /// field: a lambda or method group made at each call is an object each time). The string is made when the text
    /// is read, as the window does once a drawn frame: a count that changes in frames no one draws (a headless
    /// battle), or several times between two drawn frames, makes no string for them.
    /// </summary>
    public void SetNumber(int value, Func<int, string>? format = null)
    {
        if (shows != Shows.Text && number == value && numberFormat == format) return;
        number = value;
        numberFormat = format;
        shows = Shows.NumberToWrite;
    }
    public int fontSize = 28;
    public FontStyle fontStyle = FontStyle.Bold;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool supportRichText = true;
    public float lineSpacing = 1f;
    /// <summary>Shrinks the letters, down to <see cref="resizeTextMinSize"/>, until the text fits its box (counts that grow, long names).</summary>
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 12;

    /// <summary>The text without its rich-text tags.</summary>
    public string plainText => supportRichText ? Tags().Replace(text ?? "", "") : text ?? "";

    /// <summary>An estimate of the width the text needs on one line per line break, in canvas units.</summary>
    public float preferredWidth
    {
        get
        {
            int longest = 0;
            foreach (var line in plainText.Split('\n')) longest = Math.Max(longest, CharCount(line));
            return longest * fontSize * GLYPH_WIDTH;
        }
    }

    /// <summary>An estimate of the height the text needs, in canvas units.</summary>
    public float preferredHeight => plainText.Split('\n').Length * fontSize * 1.2f * lineSpacing;

    internal override void CopyStateFrom(Component source, ObjectCopy copy)
    {
        base.CopyStateFrom(source, copy);
        var t = (Text)source;
        (shown, shows, number, numberFormat) = (t.shown, t.shows, t.number, t.numberFormat);
    }

    internal override void Emit(DrawList list, in UIDrawContext ctx)
    {
        if (string.IsNullOrEmpty(text) || hiddenByOwner) return;
        var item = BaseItem(ctx, DrawKind.Text);
        if (Culled(item, ctx)) return;
        item.text = supportRichText ? text : Escape(text);
        item.fontSize = fontSize * MathF.Abs(transform.lossyScale.y);
        item.fontSizeMin = resizeTextForBestFit ? Math.Min(resizeTextMinSize, fontSize) * MathF.Abs(transform.lossyScale.y) : 0f;
        item.align = alignment;
        var outline = GetComponent<Outline>();
        item.outline = outline != null && outline.enabled;
        list.Add(item);
    }

    // Without rich text the desktop must show tags literally; a zero-width joiner breaks the tag.
    static string Escape(string s) => s.Replace("<", "<\u200B", StringComparison.Ordinal);

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Tags();

    static int CharCount(string s)
    {
        int n = 0;
        foreach (var _ in s.EnumerateRunes()) n++;
        return n;
    }
}
