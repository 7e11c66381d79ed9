/*
 * Splits label markup into runs that hold a position, a length and a style instead of copied
 * letters. Parse scans the text once: at a line break or a known tag it closes the letters
 * gathered so far through AddLetters, then changes the style that Styled stamps on the runs after
 * it. ReadTag alone decides what counts as a tag. Plain goes through the same parse, so it drops
 * exactly the tags that Parse knows.
 */
using System.Globalization;
using System.Text;

namespace SummerFan.Engine;

/// <summary>
/// The label markup: &lt;sprite=N&gt;, &lt;color=#RRGGBB&gt; or &lt;#RRGGBB&gt; … &lt;/color&gt;,
/// &lt;b&gt; … &lt;/b&gt;, &lt;size=N&gt; … &lt;/size&gt; and line breaks. An unknown tag is shown as text.
/// </summary>
public static class RichText
{
    private enum Tag { None, Sprite, Bold, EndBold, Color, EndColor, Size, EndSize }

    // The open colours and sizes while a text is parsed; reused, so parsing a label makes no garbage.
    [ThreadStatic] private static Stack<Color>? openColors;
    [ThreadStatic] private static Stack<float>? openSizes;

    public static List<RichTextRun> Parse(string text)
    {
        var runs = new List<RichTextRun>();
        Parse(text, runs);
        return runs;
    }

    /// <summary>Fills <paramref name="runs"/> with the text's runs, which point into the text.</summary>
    public static void Parse(ReadOnlySpan<char> text, List<RichTextRun> runs)
    {
        runs.Clear();
        // Thread-static fields start as null on each thread, so a thread's first parse makes its
        // stacks.
        var colors = openColors ??= new Stack<Color>();
        var sizes = openSizes ??= new Stack<float>();
        // A text may end with tags still open; without clearing, its styles would leak into the
        // next label parsed on this thread.
        colors.Clear();
        sizes.Clear();
        // A depth, not a flag: after two opening tags and one closing tag the letters are still
        // bold.
        var bold = 0;
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch is '\r' or '\n')
            {
                AddLetters(runs, start, i, colors, bold, sizes);
                // Only the line feed adds a break. A carriage return ends the run before it and is
                // dropped, so the pair of them gives one break.
                if (ch == '\n') runs.Add(new RichTextRun(i, 0, null, false, null, LineBreak: true));
                start = i + 1;
                continue;
            }
            var close = ch == '<' ? text[(i + 1)..].IndexOf('>') : -1;
            if (close < 0) continue;
            // Turns the index after the bracket into one in the whole text: for a bold tag at i =
            // 1, IndexOf gives 1, close becomes 3 and letters resume at 4.
            close += i + 1;
            var tag = ReadTag(text[(i + 1)..close], out var color, out var size, out var sprite);
            // Leaving start alone keeps an unknown tag's characters among the letters, and the
            // scan can still find a known tag that opens inside it.
            if (tag == Tag.None) continue;
            // The letters before the tag go out first, while the old style is still in force.
            AddLetters(runs, start, i, colors, bold, sizes);
            switch (tag)
            {
                case Tag.Sprite: runs.Add(Styled(i, 0, colors, bold, sizes) with { Sprite = sprite }); break;
                case Tag.Bold: bold++; break;
                case Tag.EndBold: if (bold > 0) bold--; break;
                case Tag.Color: colors.Push(color); break;
                case Tag.EndColor: colors.TryPop(out _); break;
                case Tag.Size: sizes.Push(size); break;
                case Tag.EndSize: sizes.TryPop(out _); break;
            }
            i = close;
            start = close + 1;
        }
        AddLetters(runs, start, text.Length, colors, bold, sizes);
    }

    /// <summary>The text without markup, as a player reads it.</summary>
    public static string Plain(string text)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text))
            if (run.LineBreak) sb.Append('\n');
            else if (run.IsSprite) sb.Append('\u25CF');
            else sb.Append(run.LettersIn(text));
        return sb.ToString();
    }

    /// <summary>
    /// The innermost open tag wins; a null colour or size means that no tag sets one.
    /// </summary>
    private static RichTextRun Styled(int start, int length, Stack<Color> colors, int bold, Stack<float> sizes) =>
        new(start, length, colors.Count > 0 ? colors.Peek() : null, bold > 0, sizes.Count > 0 ? sizes.Peek() : null);

    private static void AddLetters(List<RichTextRun> runs, int start, int end, Stack<Color> colors, int bold, Stack<float> sizes)
    {
        if (end > start) runs.Add(Styled(start, end - start, colors, bold, sizes));
    }

    private static Tag ReadTag(ReadOnlySpan<char> tag, out Color color, out float size, out int sprite)
    {
        color = default;
        size = 0;
        sprite = -1;
        var t = tag.Trim();
        if (t.StartsWith("sprite=", StringComparison.OrdinalIgnoreCase))
        {
            // Negative numbers are refused below because a run uses -1 for "no sprite".
            var value = t["sprite=".Length..].Trim('"');
            return int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out sprite) && sprite >= 0
                ? Tag.Sprite : Tag.None;
        }
        if (t.Equals("b", StringComparison.OrdinalIgnoreCase)) return Tag.Bold;
        if (t.Equals("/b", StringComparison.OrdinalIgnoreCase)) return Tag.EndBold;
        if (t.Equals("/color", StringComparison.OrdinalIgnoreCase)) return Tag.EndColor;
        if (t.Equals("/size", StringComparison.OrdinalIgnoreCase)) return Tag.EndSize;
        var hex = t.StartsWith("color=", StringComparison.OrdinalIgnoreCase) ? t["color=".Length..].Trim('"')
            : t.StartsWith("#") ? t : ReadOnlySpan<char>.Empty;
        if (!hex.IsEmpty) return Color.TryParseHex(hex, out color) ? Tag.Color : Tag.None;
        if (t.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var value = t["size=".Length..].Trim('"');
            // The invariant culture reads 1.5 alike under every system language. Zero, negative
            // and NaN sizes fail the comparison, so the tag stays as text.
            return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0
                ? Tag.Size : Tag.None;
        }
        return Tag.None;
    }
}
