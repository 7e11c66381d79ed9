using System.Runtime.InteropServices;
using SummerFan.Engine;

namespace SummerFan.Desktop.Native;

/// <summary>
/// After a reboot most of a start is spent waiting on the disk, one page fault at a time: the
/// program's libraries, the runtime and the graphics driver are read as their code is first run.
/// Each start records which parts of which files it had touched by its first frame (Linux only),
/// and the next asks the system, from a thread of its own, to read those parts in at once, so the
/// start finds them read or on their way. Nothing is read into the game; a list that names files
/// since changed or gone only reads a little in vain.
/// </summary>
public static unsafe class StartupReadAhead
{
    public const string ListName = "readahead.txt";
    private const int WillNeed = 3;
    // Twice a list of the most ranges; a larger file is not one the game wrote.
    private const long MostListBytes = 4 << 20;

    /// <summary>Asks for the last start's ranges to be read ahead; returns at once, with the thread that asks (none off Linux).</summary>
    public static Thread? Start(string cacheFolder)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "posix_fadvise", out var advise)) return null;
        var list = Path.Combine(cacheFolder, ListName);
        var thread = new Thread(() => ReadAhead(list, (delegate* unmanaged<int, long, long, int, int>)advise)) { IsBackground = true, Name = "read-ahead" };
        thread.Start();
        return thread;
    }

    /// <summary>Keeps this start's touched ranges for the next, on another thread.</summary>
    public static Task Record(string cacheFolder)
    {
        if (!OperatingSystem.IsLinux()) return Task.CompletedTask;
        return Task.Run(() =>
        {
            try
            {
                new AtomicFileStorage(cacheFolder).WriteAllText(Path.Combine(cacheFolder, ListName), string.Join('\n', ReadAheadList.Format(TouchedPages.OfThisProcess())));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Without a list the next start only reads as it goes.
            }
        });
    }

    private static void ReadAhead(string list, delegate* unmanaged<int, long, long, int, int> advise)
    {
        List<FileRange> ranges;
        try
        {
            if (new FileInfo(list).Length > MostListBytes) return;
            ranges = ReadAheadList.Parse(File.ReadLines(list));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        // The list holds each file's ranges together, in the order to read them.
        for (var first = 0; first < ranges.Count;)
        {
            var next = first + 1;
            while (next < ranges.Count && ranges[next].Path == ranges[first].Path) next++;
            ReadAhead(ranges, first, next, advise);
            first = next;
        }
    }

    private static void ReadAhead(List<FileRange> ranges, int first, int end, delegate* unmanaged<int, long, long, int, int> advise)
    {
        var path = ranges[first].Path;
        try
        {
            // Only plain files have a length: a named pipe or a device in a tampered list would block or mean nothing.
            var length = new FileInfo(path).Length;
            if (length == 0) return;
            using var handle = File.OpenHandle(path);
            var fd = (int)handle.DangerousGetHandle();
            for (var i = first; i < end; i++)
            {
                var range = ranges[i];
                if (range.Offset < length) _ = advise(fd, range.Offset, Math.Min(range.Length, length - range.Offset), WillNeed);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
