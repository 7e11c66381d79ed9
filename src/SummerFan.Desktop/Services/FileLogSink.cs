using System.Globalization;
using System.Text;
using SummerFan.Engine;

namespace SummerFan.Desktop.Services;

/// <summary>
/// Every log line to log.txt in the data folder, kept under a size limit by dropping the oldest
/// half; with verbose on, also to the console.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 1 << 20;

    private static readonly UTF8Encoding Utf8 = new(false);
    private readonly object gate = new();
    private readonly string path;
    private readonly long maxBytes;
    private readonly bool verbose;
    private FileStream? stream;
    // After a trim that failed, the next try waits until the file has grown by half the limit again.
    private long trimAt;

    public FileLogSink(string path, bool verbose, long maxBytes = DefaultMaxBytes)
    {
        this.path = path;
        this.verbose = verbose;
        this.maxBytes = maxBytes;
        trimAt = maxBytes;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Open();
        if (stream != null && stream.Length > maxBytes) Trim();
    }

    public string FilePath => path;

    /// <summary>
    /// Reads the local time zone and readies the stamps' formatting on another thread: done on the
    /// first line, they hold the start up for some milliseconds before the window can open.
    /// </summary>
    public static void PrepareStamps() => Task.Run(() => Stamp());

    public void Write(string line, bool error)
    {
        var stamp = Stamp();
        var text = $"{stamp} {(error ? "ERROR" : "info ")} {line}\n";
        lock (gate)
        {
            if (verbose) (error ? Console.Error : Console.Out).Write(text);
            if (Append(text) || verbose || !error) return;
            // A full disk or a lost drive must not stop the game, nor hide its errors: they go to the console.
            Console.Error.Write(text);
        }
    }

    private static string Stamp() => DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);

    /// <summary>False when the line could not be written to the file.</summary>
    private bool Append(string text)
    {
        if (stream == null) return false;
        try
        {
            // Unbuffered, so a line that failed is not held back to fail again when the file is closed.
            var bytes = Utf8.GetBytes(text);
            stream.Write(bytes, 0, bytes.Length);
            if (stream.Length > trimAt) Trim();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Open()
    {
        try
        {
            stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream = null;
            Console.Error.WriteLine($"SummerFan: cannot write the log {path}: {e.Message}");
        }
    }

    /// <summary>Keeps the newest half of the file, starting at a line; a file that cannot be rewritten stays whole.</summary>
    private void Trim()
    {
        stream?.Dispose();
        stream = null;
        var length = maxBytes;
        try
        {
            var bytes = File.ReadAllBytes(path);
            length = bytes.Length;
            var start = bytes.Length - (int)(maxBytes / 2);
            trimAt = maxBytes;
            if (start <= 0) return;
            var newline = Array.IndexOf(bytes, (byte)'\n', start);
            start = newline < 0 ? bytes.Length : newline + 1;
            new AtomicFileStorage(Path.GetDirectoryName(Path.GetFullPath(path))!)
                .WriteAllText(path, Utf8.GetString(bytes, start, bytes.Length - start));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            trimAt = length + maxBytes / 2;
        }
        finally
        {
            Open();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }
}
