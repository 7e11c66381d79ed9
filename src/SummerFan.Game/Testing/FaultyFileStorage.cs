/*
 * Passes reads and path queries straight to the wrapped storage, while calls that change files
 * first check the platform's fault.
 */
using SummerFan.Engine;

namespace SummerFan.Testing;

/// <summary>The data folder on disk, whose writes fail with the platform's <see cref="FakePlatform.WriteFault"/> while it is set.</summary>
public sealed class FaultyFileStorage(IFileStorage disk, FakePlatform platform) : IFileStorage
{
    public string PersistentDataPath => disk.PersistentDataPath;
    public string DataPath => disk.DataPath;
    public bool Exists(string path) => disk.Exists(path);
    public string ReadAllText(string path) => disk.ReadAllText(path);
    public string? ReadAllText(string path, int maxBytes) => disk.ReadAllText(path, maxBytes);

    public void WriteAllText(string path, string text)
    {
        // Thrown before the disk is touched, so a failed write leaves the existing file as it was.
        ThrowFault();
        disk.WriteAllText(path, text);
    }

    public void Delete(string path)
    {
        ThrowFault();
        disk.Delete(path);
    }

    public void Move(string from, string to)
    {
        ThrowFault();
        disk.Move(from, to);
    }

    public string MoveAside(string path)
    {
        ThrowFault();
        return disk.MoveAside(path);
    }

    private void ThrowFault()
    {
        // Read afresh on each call, so a fault can be set or cleared in mid-run; until then the
        // same exception object is thrown each time.
        if (platform.WriteFault is { } fault) throw fault;
    }
}
