using System.Globalization;
using System.Text;

namespace SummerFan.Engine;

/// <summary>Files in one data folder, each write replacing the file atomically.</summary>
public sealed class AtomicFileStorage : IFileStorage
{
    private static readonly UTF8Encoding Utf8 = new(false);

    public AtomicFileStorage(string folder)
    {
        Directory.CreateDirectory(folder);
        PersistentDataPath = DataPath = Path.GetFullPath(folder);
    }

    public string PersistentDataPath { get; }
    public string DataPath { get; }

    public bool Exists(string path) => File.Exists(path);

    public string ReadAllText(string path) => File.ReadAllText(path, Utf8);

    public void WriteAllText(string path, string text)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = Utf8.GetBytes(text);
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(true);
        }
        File.Move(temp, path, true);
    }

    public void Delete(string path)
    {
        if (File.Exists(path)) File.Delete(path);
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
