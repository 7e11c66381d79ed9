/*
 * Turns a good JSON text into damaged bytes for a reader to be tested against. Mangle draws one of
 * nine kinds of damage with equal chance, and the helpers draw the place and size from the same
 * Random. Each call therefore advances shared state: input number i can be replayed only by making
 * the calls before it again, with the same seed and texts.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace SummerFan.Drills;

/// <summary>
/// Seeded damage to a good file's text: cuts, wrong-typed and extreme values, deep nesting, huge
/// strings and invalid UTF-8. The same seed always gives the same inputs, so a failure replays.
/// </summary>
public sealed partial class TextMangler
{
    /// <summary>
    /// Raw source text spliced in without further quoting, so string entries carry their own
    /// quotes.
    /// </summary>
    private static readonly string[] Junk =
    {
        "\"x\"", "\"\"", "null", "true", "[]", "{}", "-1", "0", "1e999", "-1e999", "NaN", "\"NaN\"", "Infinity",
        "2147483648", "-2147483649", "99999999999999999999999", "3.4028236e38", "1.5", "\"1,5\"", "[1,2,3]",
        "{\"a\":1}", "\"\\u0000\"", "\"\\uD800\"", "\"한글\"",
    };

    private readonly Random random;

    public TextMangler(int seed) => random = new Random(seed);

    /// <summary>One damaged copy of <paramref name="good"/>, as the bytes a file would hold.</summary>
    public byte[] Mangle(string good)
    {
        switch (random.Next(9))
        {
            case 0: return Utf8(good[..random.Next(good.Length)]);
            case 1: return Utf8(ReplaceValue(good, Junk[random.Next(Junk.Length)]));
            case 2: return Utf8(ReplaceValue(good, "\"" + new string('가', random.Next(1000, 200_000)) + "\""));
            case 3: return Utf8(Nest(good));
            case 4: return InvalidUtf8(good);
            case 5: return Utf8(CutSlice(good));
            case 6: return Utf8(CopySlice(good));
            // The second pass searches the already damaged text, so it may hit the junk just
            // inserted.
            case 7: return Utf8(ReplaceValue(ReplaceValue(good, Junk[random.Next(Junk.Length)]), Junk[random.Next(Junk.Length)]));
            default: return Utf8(Junk[random.Next(Junk.Length)]);
        }
    }

    /// <summary>
    /// Half a surrogate pair left by a cut is encoded as U+FFFD, so these bytes stay well-formed.
    /// </summary>
    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Strings come first, so digits or words inside quotes are not matched separately; property
    /// names match too.
    /// </summary>
    [GeneratedRegex("\"(?:[^\"\\\\]|\\\\.)*\"|-?\\d+(?:\\.\\d+)?(?:[eE][+-]?\\d+)?|true|false|null")]
    private static partial Regex ValueToken();

    private string ReplaceValue(string text, string with)
    {
        var tokens = ValueToken().Matches(text);
        if (tokens.Count == 0) return with;
        var token = tokens[random.Next(tokens.Count)];
        return text[..token.Index] + with + text[(token.Index + token.Length)..];
    }

    private string Nest(string text)
    {
        var depth = random.Next(60, 5000);
        var open = random.Next(2) == 0 ? "[" : "{\"a\":";
        var close = open == "[" ? "]" : "}";
        // With no token, the nesting goes in at the front.
        var at = ValueToken().Matches(text) is { Count: > 0 } tokens ? tokens[random.Next(tokens.Count)].Index : 0;
        // Trimming drops the number being replaced: at depth 60, {"a":5} becomes {"a":, 60
        // brackets each side of 1, then }. A string token stays behind the nesting.
        return text[..at] + string.Concat(Enumerable.Repeat(open, depth)) + "1" + string.Concat(Enumerable.Repeat(close, depth))
            + text[at..].TrimStart('-', '0', '1', '2', '3', '4', '5', '6', '7', '8', '9', '.');
    }

    private byte[] InvalidUtf8(string text)
    {
        var bytes = Utf8(text).ToList();
        byte[][] bad = { new byte[] { 0xFF }, new byte[] { 0xC0, 0x80 }, new byte[] { 0xED, 0xA0, 0x80 }, new byte[] { 0xE2, 0x82 }, new byte[] { 0x00 } };
        // Offsets count bytes, so an insertion may split a multi-byte character.
        for (var n = random.Next(1, 4); n > 0; n--)
            bytes.InsertRange(random.Next(bytes.Count + 1), bad[random.Next(bad.Length)]);
        return bytes.ToArray();
    }

    private string CutSlice(string text)
    {
        if (text.Length < 2) return "";
        var start = random.Next(text.Length - 1);
        // Next excludes its upper bound, hence the + 1: with 10 characters and start 8, one or two
        // are removed.
        return text.Remove(start, random.Next(1, Math.Min(200, text.Length - start) + 1));
    }

    private string CopySlice(string text)
    {
        if (text.Length < 2) return text + text;
        var start = random.Next(text.Length - 1);
        var slice = text.Substring(start, random.Next(1, Math.Min(200, text.Length - start) + 1));
        return text.Insert(random.Next(text.Length + 1), slice);
    }
}
