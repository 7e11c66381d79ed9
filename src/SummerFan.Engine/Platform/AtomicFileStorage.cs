using System.Buffers;
using System.Globalization;
using System.Text;

namespace SummerFan.Engine;

/// <summary>Files in one data folder, each write replacing the file atomically.</summary>
public sealed class AtomicFileStorage : IFileStorage
{
    private const string TemporaryEnd = ".tmp";
    private static readonly UTF8Encoding Utf8 = new(false);
    private static int writes;

    public AtomicFileStorage(string folder)
    {
        Directory.CreateDirectory(folder);
        PersistentDataPath = DataPath = Path.GetFullPath(folder);
    }

    public string PersistentDataPath { get; }
    public string DataPath { get; }

    public bool Exists(string path) => File.Exists(path);

    public string ReadAllText(string path) => File.ReadAllText(path, Utf8);

    /// <summary>
    /// The size is checked before anything is read, and at most one byte past the limit is read, so a
    /// huge file costs no memory. A leading byte-order mark is dropped, as the whole-file read does.
    /// </summary>
    public string? ReadAllText(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var known = stream.CanSeek ? stream.Length : maxBytes;
        if (known > maxBytes) return null;
        var bytes = new byte[known + 1];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read > maxBytes) return null;
        if (read > known) throw new IOException($"{path} grew while it was read");
        var text = bytes.AsSpan(0, read);
        if (text.StartsWith(Utf8.Preamble)) text = text[Utf8.Preamble.Length..];
        return Utf8.GetString(text);
    }

    /// <summary>
    /// Writes a temporary file beside the target, forces it to the disk, then renames it over the
    /// target and forces the folder too. A crash leaves the old or the new text; a failure leaves the
    /// old file and no temporary. Each write has a temporary of its own (process and write number),
    /// so two writers never take each other's; one left by a crash is removed by <see cref="RemoveTemporaries"/>.
    /// </summary>
    public void WriteAllText(string path, string text)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(full)}.{Environment.ProcessId}-{Interlocked.Increment(ref writes)}{TemporaryEnd}");
        try
        {
            // The bytes go out in one write from a pooled buffer: the game saves every half minute.
            var bytes = ArrayPool<byte>.Shared.Rent(Utf8.GetMaxByteCount(text.Length));
            try
            {
                using var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
                stream.Write(bytes, 0, Utf8.GetBytes(text, 0, text.Length, bytes, 0));
                stream.Flush(flushToDisk: true);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(bytes);
            }
            File.Move(temp, full, overwrite: true);
            FolderSync.Flush(folder);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static bool TryDelete(string temp)
    {
        try
        {
            if (!File.Exists(temp)) return false;
            File.Delete(temp);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write has failed already; the stray temporary goes at the next start.
            return false;
        }
    }

    public void Delete(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }

    public void Move(string from, string to)
    {
        File.Move(from, to, overwrite: true);
        FolderSync.Flush(Path.GetDirectoryName(Path.GetFullPath(to))!);
    }

    /// <summary>
    /// Deletes the temporaries that writes left in the folder when they were cut off (also the
    /// older one-name form). Only for a folder no other writer is using; returns how many went.
    /// </summary>
    public static int RemoveTemporaries(string folder)
    {
        var removed = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, $".*{TemporaryEnd}"))
                if (TryDelete(file)) removed++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed cannot be saved in either; the start says so.
        }
        return removed;
    }

    public string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.bad-{stamp}";
        for (var n = 1; File.Exists(target); n++) target = $"{path}.bad-{stamp}-{n}";
        File.Move(path, target);
        return target;
    }
}
