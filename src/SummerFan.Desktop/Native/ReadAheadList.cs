using System.Globalization;

namespace SummerFan.Desktop.Native;

/// <summary>
/// The file ranges a start read, kept as text: a range a line, its offset and length in bytes and then
/// the file's full path. The list lives in the cache, where anything may have become of it, so a line
/// that does not read as a range is passed over, and a list past its bounds is cut short.
/// </summary>
public static class ReadAheadList
{
    /// <summary>More than a start reads several times over; a list beyond it is not one the game wrote.</summary>
    public const long MostBytes = 1L << 30;
    public const int MostRanges = 20_000;

    public static IEnumerable<string> Format(IEnumerable<FileRange> ranges) =>
        ranges.Select(r => string.Create(CultureInfo.InvariantCulture, $"{r.Offset} {r.Length} {r.Path}"));

    public static List<FileRange> Parse(IEnumerable<string> lines)
    {
        var ranges = new List<FileRange>();
        long total = 0;
        foreach (var line in lines)
        {
            if (Range(line) is not { } range) continue;
            total += range.Length;
            if (total > MostBytes || ranges.Count == MostRanges) break;
            ranges.Add(range);
        }
        return ranges;
    }

    private static FileRange? Range(string line)
    {
        var fields = line.Split(' ', 3);
        // A NUL in a path would make the file calls throw instead of failing.
        if (fields.Length < 3 || !Path.IsPathFullyQualified(fields[2]) || fields[2].Contains('\0')) return null;
        if (!long.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out var offset)) return null;
        if (!long.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var length) || length == 0 || length > MostBytes) return null;
        return new FileRange(fields[2], offset, length);
    }
}
