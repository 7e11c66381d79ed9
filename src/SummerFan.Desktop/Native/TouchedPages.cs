using System.Buffers.Binary;
using System.Globalization;

namespace SummerFan.Desktop.Native;

/// <summary>
/// The parts of files that a Linux process has in its own pages: every mapped file's pages that it
/// has touched (or that came with a touch), found through its memory map and its page map. Those
/// are the program's and its libraries' code and data that a start needed, read from the disk when
/// they were not in memory.
/// </summary>
public static class TouchedPages
{
    private const int PageSize = 4096;
    private const ulong Present = 1UL << 63;
    // Ranges this close are read as one: a short read between them costs less than another request.
    private const long JoinGapPages = 16;

    /// <summary>This process's touched file ranges; none where the maps cannot be read.</summary>
    public static List<FileRange> OfThisProcess()
    {
        if (!OperatingSystem.IsLinux()) return [];
        using var maps = new StreamReader("/proc/self/maps");
        using var pagemap = new FileStream("/proc/self/pagemap", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        return Read(maps, pagemap);
    }

    /// <summary>
    /// The ranges from a memory map (one mapping a line) and its page map (eight bytes a page, by
    /// address), the files in the order the map first names them, each file's ranges by offset.
    /// </summary>
    public static List<FileRange> Read(TextReader maps, Stream pagemap)
    {
        var pages = new Dictionary<string, List<long>>(StringComparer.Ordinal);
        var order = new List<string>();
        var entries = new byte[8 * 256];
        while (maps.ReadLine() is { } line)
        {
            if (Mapping(line) is not var (start, end, offset, path)) continue;
            if (!pages.TryGetValue(path, out var list))
            {
                pages[path] = list = [];
                order.Add(path);
            }
            AddPresent(pagemap, start, end, offset / PageSize, list, entries);
        }
        var ranges = new List<FileRange>();
        foreach (var path in order) Join(path, pages[path], ranges);
        return ranges;
    }

    /// <summary>A mapping of a file on disk: its addresses, where in the file it starts, and the file; null for any other.</summary>
    private static (long Start, long End, long Offset, string Path)? Mapping(string line)
    {
        // start-end perms offset device inode path; the path may hold spaces.
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 6) return null;
        var path = fields[5].TrimStart();
        // Devices and memory-only files are no disk reads; a removed file cannot be read ahead.
        if (!path.StartsWith('/') || path.StartsWith("/dev/", StringComparison.Ordinal) || path.StartsWith("/memfd:", StringComparison.Ordinal)
            || path.EndsWith(" (deleted)", StringComparison.Ordinal)) return null;
        var dash = fields[0].IndexOf('-');
        if (dash < 0 || !Hex(fields[0][..dash], out var start) || !Hex(fields[0][(dash + 1)..], out var end) || !Hex(fields[2], out var offset) || end <= start)
            return null;
        return (start, end, offset, path);
    }

    private static bool Hex(string text, out long value) =>
        long.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value) && value >= 0;

    private static void AddPresent(Stream pagemap, long start, long end, long firstFilePage, List<long> into, byte[] entries)
    {
        var first = start / PageSize;
        var count = (end - start) / PageSize;
        pagemap.Position = first * 8;
        for (long done = 0; done < count;)
        {
            var want = (int)Math.Min(entries.Length, (count - done) * 8);
            var got = pagemap.ReadAtLeast(entries.AsSpan(0, want), want, throwOnEndOfStream: false);
            for (var i = 0; i + 8 <= got; i += 8)
                if ((BinaryPrimitives.ReadUInt64LittleEndian(entries.AsSpan(i)) & Present) != 0) into.Add(firstFilePage + done + i / 8);
            if (got < want) return;
            done += got / 8;
        }
    }

    private static void Join(string path, List<long> pages, List<FileRange> into)
    {
        if (pages.Count == 0) return;
        pages.Sort();
        var from = pages[0];
        var to = from;
        foreach (var page in pages)
        {
            if (page - to > JoinGapPages)
            {
                into.Add(new FileRange(path, from * PageSize, (to - from + 1) * PageSize));
                from = page;
            }
            to = page;
        }
        into.Add(new FileRange(path, from * PageSize, (to - from + 1) * PageSize));
    }
}
