using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace SummerFan.Desktop.Native;

/// <summary>
/// A file mapped read-only into memory: only the pages read are loaded, and they belong to the file
/// rather than the heap. The mapping stays valid while it is open, even if the file is removed.
/// Raylib's font loader wants a raw pointer to the whole file, and a font of Korean letters runs to
/// megabytes: read into an array it would stay on the managed heap for the game's whole run, pinned at
/// every call.
/// </summary>
public sealed unsafe partial class MappedFile : IDisposable
{
    private readonly MemoryMappedFile map;
    private readonly MemoryMappedViewAccessor view;
    private byte* start;

    public MappedFile(string path)
    {
        var length = new FileInfo(path).Length;
        if (length is 0 or > int.MaxValue) throw new IOException($"{path} is empty or too large to map");
        map = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        view = map.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        Length = (int)length;
    }

    public int Length { get; }

    public byte* Pointer => start + view.PointerOffset;

    public ReadOnlySpan<byte> Bytes => new(Pointer, Length);

    private const int DontNeed = 4;

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int MAdvise(void* address, nuint length, int advice);

    /// <summary>
    /// Drops the pages read so far from the program's memory (they stay in the system's file cache and
    /// come back when read again): for a file read in bursts, such as a font between atlas builds. Linux only.
    /// </summary>
    public void LetGoOfPages()
    {
        if (OperatingSystem.IsLinux() && start != null) _ = MAdvise(start, (nuint)(Length + view.PointerOffset), DontNeed);
    }

    public void Dispose()
    {
        if (start != null) view.SafeMemoryMappedViewHandle.ReleasePointer();
        start = null;
        view.Dispose();
        map.Dispose();
    }
}
