using System.Runtime.InteropServices;

namespace SummerFan.Engine;

/// <summary>
/// Forces a folder's entries to the disk, so a file renamed into it is still there after a power
/// cut. Unix only: Windows keeps the rename in the file system's journal itself.
/// </summary>
public static partial class FolderSync
{
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var fd = Open(folder, 0);
        if (fd < 0) return;
        // The rename has happened already; a file system that cannot sync a folder (some network
        // ones) still has it, so a failed sync is no reason to call the write failed.
        _ = Sync(fd);
        _ = Close(fd);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Sync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
