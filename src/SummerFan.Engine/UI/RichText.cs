using System.Globalization;
using System.Text;

namespace SummerFan.Engine;

/// <summary>
/// The label markup: &lt;sprite=N&gt;, &lt;color=#RRGGBB&gt; or &lt;#RRGGBB&gt; … &lt;/color&gt;,
/// &lt;b&gt; … &lt;/b&gt;, &lt;size=N&gt; … &lt;/size&gt; and line breaks. An unknown tag is shown as text.
/// </summary>
public static class RichText
{
    public static IReadOnlyList<RichTextRun> Parse(string text)
    {
        var runs = new List<RichTextRun>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var bold = 0;
        var current = new StringBuilder();

        void Flush()
        {
            if (current.Length == 0) return;
            runs.Add(new RichTextRun(current.ToString(), colors.Count > 0 ? colors.Peek() : null, bold > 0,
                sizes.Count > 0 ? sizes.Peek() : null));
            current.Clear();
        }

        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch == '\r') continue;
            if (ch == '\n')
            {
                Flush();
                runs.Add(new RichTextRun("", null, false, null, LineBreak: true));
                continue;
            }
            var close = ch == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > i && ApplyTag(text.AsSpan(i + 1, close - i - 1), colors, sizes, ref bold, out var sprite, Flush))
            {
                if (sprite >= 0) runs.Add(new RichTextRun("", colors.Count > 0 ? colors.Peek() : null, bold > 0, sizes.Count > 0 ? sizes.Peek() : null, sprite));
                i = close;
                continue;
            }
            current.Append(ch);
        }
        Flush();
        return runs;
    }

    /// <summary>The text without markup, as a player reads it.</summary>
    public static string Plain(string text)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text))
            sb.Append(run.LineBreak ? "\n" : run.IsSprite ? "\u25CF" : run.Text);
        return sb.ToString();
    }

    private static bool ApplyTag(ReadOnlySpan<char> tag, Stack<Color> colors, Stack<float> sizes, ref int bold,
        out int sprite, Action flush)
    {
        sprite = -1;
        var t = tag.Trim();
        if (t.StartsWith("sprite=", StringComparison.OrdinalIgnoreCase))
        {
            var value = t["sprite=".Length..].Trim('"');
            if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out sprite) || sprite < 0)
            {
                sprite = -1;
                return false;
            }
            flush();
            return true;
        }
        if (t.Equals("b", StringComparison.OrdinalIgnoreCase)) { flush(); bold++; return true; }
        if (t.Equals("/b", StringComparison.OrdinalIgnoreCase)) { flush(); if (bold > 0) bold--; return true; }
        if (t.Equals("/color", StringComparison.OrdinalIgnoreCase)) { flush(); if (colors.Count > 0) colors.Pop(); return true; }
        if (t.Equals("/size", StringComparison.OrdinalIgnoreCase)) { flush(); if (sizes.Count > 0) sizes.Pop(); return true; }
        var hex = t.StartsWith("color=", StringComparison.OrdinalIgnoreCase) ? t["color=".Length..].Trim('"')
            : t.StartsWith("#") ? t : ReadOnlySpan<char>.Empty;
        if (!hex.IsEmpty)
        {
            if (!Color.TryParseHex(hex, out var c)) return false;
            flush();
            colors.Push(c);
            return true;
        }
        if (t.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var value = t["size=".Length..].Trim('"');
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0) return false;
            flush();
            sizes.Push(size);
            return true;
        }
        return false;
    }
}
