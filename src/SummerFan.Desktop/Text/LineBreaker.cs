namespace SummerFan.Desktop.Text;

/// <summary>
/// Where a label's lines break. Korean and Latin text break between words, at spaces; Chinese and
/// Japanese between any two letters; inline icons on either side. A word wider than the line alone
/// breaks between its letters. No line starts with closing punctuation or ends with an opening one.
/// </summary>
public static class LineBreaker
{
    private const string Closing = "!?.,:;)]}」』】〉》、。，．！？：；）］｝…‥’”'\"~";
    private const string Opening = "([{「『【〈《（［｛‘“";

    /// <summary>Fills <paramref name="lines"/> with each line's item range (end exclusive).</summary>
    public static void Break<T>(IReadOnlyList<T> items, float maxWidth, List<(int Start, int End)> lines) where T : ILineItem
    {
        lines.Clear();
        var start = 0;
        var x = 0f;
        var lastBreak = -1;
        var i = 0;
        while (i < items.Count)
        {
            var it = items[i];
            if (it.IsLineBreak)
            {
                lines.Add((start, i));
                start = ++i;
                x = 0;
                lastBreak = -1;
                continue;
            }
            // The place before this letter counts too: a word that starts past the edge moves down whole.
            if (i > start && CanBreakBefore(items[i - 1], it)) lastBreak = i;
            if (i > start && !it.IsSpace && x + it.Advance > maxWidth)
            {
                var end = lastBreak > start ? lastBreak : InsideWord(items, start, i);
                lines.Add((start, end));
                start = end;
                while (start < items.Count && items[start].IsSpace) start++;
                i = start;
                x = 0;
                lastBreak = -1;
                continue;
            }
            x += it.Advance;
            i++;
        }
        // Text ends with a line of its own, unless hanging marks already took the last letters.
        if (start < items.Count || lines.Count == 0 || items[^1].IsLineBreak) lines.Add((start, items.Count));
    }

    /// <summary>
    /// A word too wide for the line breaks before the letter that overflows, or earlier so that no
    /// line starts with a closing mark; where there is no such place, the marks hang past the edge.
    /// </summary>
    private static int InsideWord<T>(IReadOnlyList<T> items, int start, int overflow) where T : ILineItem
    {
        for (var end = overflow; end > start + 1; end--)
            if (!items[end - 1].IsSpace && MayStartLine(items[end - 1], items[end])) return end;
        var hang = overflow;
        while (hang < items.Count && !items[hang].IsLineBreak && (items[hang].IsSpace || !MayStartLine(items[hang - 1], items[hang])))
            hang++;
        return hang;
    }

    private static bool CanBreakBefore<T>(T prev, T it) where T : ILineItem
    {
        if (it.IsSpace || !MayStartLine(prev, it)) return false;
        return prev.IsSpace || prev.IsIcon || it.IsIcon || BreaksAnywhere(prev.Codepoint) || BreaksAnywhere(it.Codepoint);
    }

    private static bool MayStartLine<T>(T prev, T it) where T : ILineItem
    {
        if (In(Opening, prev.Codepoint)) return false;
        if (!In(Closing, it.Codepoint)) return true;
        // A straight quote after a space opens a quotation, so a line may start with it.
        return it.Codepoint is '\'' or '"' && prev.IsSpace;
    }

    private static bool In(string set, int c) => c is > 0 and <= char.MaxValue && set.Contains((char)c);

    /// <summary>Chinese and Japanese letters and full-width forms, which may break on their own; never Hangul.</summary>
    private static bool BreaksAnywhere(int c) =>
        c is >= 0x2E80 and <= 0x9FFF and not (>= 0x3130 and <= 0x318F)
            or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFF9F;
}
