namespace SummerFan.Bench;

/// <summary>
/// A fresh data folder for a timed run, in memory where the system has such a place (/dev/shm), so
/// the autosaves' flushes cost what the game spends on them and not what a shared disk makes them
/// wait; the desktop flushes on its disk worker, off the game's thread. Removed on Dispose.
/// </summary>
public sealed class MemoryFolder : IDisposable
{
    private const string SharedMemory = "/dev/shm";

    public MemoryFolder()
    {
        Path = Directory.Exists(SharedMemory)
            ? Directory.CreateDirectory(System.IO.Path.Combine(SharedMemory, $"summerfan-bench-{Environment.ProcessId}-{Guid.NewGuid():N}")).FullName
            : Directory.CreateTempSubdirectory("summerfan-bench-").FullName;
    }

    public string Path { get; }

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, true);
    }
}
