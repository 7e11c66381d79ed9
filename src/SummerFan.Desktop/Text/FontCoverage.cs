/*
 * Decides from a font's raw bytes whether a code point has a glyph. Covers finds the cmap table
 * through FindTable, then tries its Unicode subtables in turn, handing formats 4 and 12 to their
 * own readers and passing over the others. Numbers are read big-endian at offsets from the start
 * of the font data. Glyph 0 is the missing glyph, so a mapping to it counts as not covered.
 */
using System.Buffers.Binary;

namespace SummerFan.Desktop.Text;

/// <summary>Reads a TrueType/OpenType font's character map to tell whether it has a letter.</summary>
public static class FontCoverage
{
    public const int HangulGa = 0xAC00;

    /// <summary>True when the font maps the code point to a glyph. Collections and broken files give false.</summary>
    public static bool Covers(ReadOnlySpan<byte> font, int codepoint)
    {
        try
        {
            var cmap = FindTable(font, "cmap");
            if (cmap < 0) return false;
            var count = U16(font, cmap + 2);
            for (var i = 0; i < count; i++)
            {
                var record = cmap + 4 + i * 8;
                var platform = U16(font, record);
                var encoding = U16(font, record + 2);
                var unicode = platform == 0 || platform == 3 && (encoding == 1 || encoding == 10);
                if (!unicode) continue;
                var sub = cmap + (int)U32(font, record + 4);
                var found = U16(font, sub) switch
                {
                    4 => Format4(font, sub, codepoint),
                    12 => Format12(font, sub, codepoint),
                    _ => false,
                };
                // A miss does not end the search, since a later subtable may map code points that
                // this one lacks.
                if (found) return true;
            }
            return false;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    private static int FindTable(ReadOnlySpan<byte> font, string tag)
    {
        var version = U32(font, 0);
        if (version != 0x00010000 && version != 0x4F54544F && version != 0x74727565) return -1;
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
                return (int)U32(font, record + 8);
        }
        return -1;
    }

    private static bool Format4(ReadOnlySpan<byte> font, int sub, int codepoint)
    {
        if (codepoint > 0xFFFF) return false;
        var segments = U16(font, sub + 6) / 2;
        var ends = sub + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            // Segments are sorted by end, so the first one ending at or after the code point is
            // the only one that can hold it; if it starts later, the code point lies in a gap.
            if (U16(font, ends + s * 2) < codepoint) continue;
            var start = U16(font, starts + s * 2);
            if (start > codepoint) return false;
            var delta = U16(font, deltas + s * 2);
            var rangeAt = ranges + s * 2;
            var range = U16(font, rangeAt);
            // The sum wraps at 16 bits, which lets an unsigned delta act as a negative one: 0xAC00
            // + 0x5401 = 0x10001, masked to glyph 1.
            if (range == 0) return ((codepoint + delta) & 0xFFFF) != 0;
            // The range offset counts bytes from its own slot, not from the subtable, hence
            // rangeAt in the sum.
            var glyph = U16(font, rangeAt + range + (codepoint - start) * 2);
            return glyph != 0 && ((glyph + delta) & 0xFFFF) != 0;
        }
        return false;
    }

    private static bool Format12(ReadOnlySpan<byte> font, int sub, int codepoint)
    {
        var groups = U32(font, sub + 12);
        for (var g = 0; g < groups; g++)
        {
            var at = sub + 16 + (int)g * 12;
            // A group holds first code, last code and first glyph: with 0xAC00, 0xD7A3 and 100,
            // code 0xAC02 gives glyph 102.
            if (codepoint >= U32(font, at) && codepoint <= U32(font, at + 4))
                return U32(font, at + 8) + (codepoint - U32(font, at)) != 0;
        }
        return false;
    }

    private static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.Slice(at, 4));
}
