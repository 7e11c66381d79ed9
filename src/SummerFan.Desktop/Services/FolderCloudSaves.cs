using System.Text.RegularExpressions;
using SummerFan.Engine;

namespace SummerFan.Desktop.Services;

/// <summary>
/// Cloud saved games as files in a folder (a synced folder, for instance). The file work happens at
/// once, so a save made while quitting is on disk; the completion follows after a short delay.
/// Only plain record names become file names. The folder is made by the first use, never before.
/// </summary>
public sealed partial class FolderCloudSaves : ICloudSaves
{
    public const double CompletionDelay = 0.2;

    private readonly DelayedPoster poster;
    private readonly ILogSink log;
    private AtomicFileStorage? files;

    public FolderCloudSaves(string folder, DelayedPoster poster, ILogSink log)
    {
        Folder = Path.GetFullPath(folder);
        this.poster = poster;
        this.log = log;
    }

    public string Folder { get; }

    [GeneratedRegex("^[A-Za-z0-9_]{1,64}$")]
    private static partial Regex RecordName();

    public static bool IsRecordName(string? name) => name != null && RecordName().IsMatch(name);

    public void Save(string name, string text, Action<bool> done)
    {
        var ok = Run(name, "Save", path => Files.WriteAllText(path, text ?? ""));
        poster.Post(CompletionDelay, () => done(ok));
    }

    public void Load(string name, Action<bool, string> done)
    {
        var text = "";
        var ok = Run(name, "Load", path => text = File.Exists(path) ? Files.ReadAllText(path) : "");
        poster.Post(CompletionDelay, () => done(ok, text));
    }

    public void Delete(string name, Action<bool> done)
    {
        var ok = Run(name, "Delete", path => { if (File.Exists(path)) File.Delete(path); });
        poster.Post(CompletionDelay, () => done(ok));
    }

    private AtomicFileStorage Files => files ??= new AtomicFileStorage(Folder);

    private bool Run(string name, string operation, Action<string> work)
    {
        if (!IsRecordName(name))
        {
            log.Write($"CloudSaves : {operation} refused for the record name \"{name}\"", true);
            return false;
        }
        try
        {
            work(Path.Combine(Folder, name));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"CloudSaves : {operation} of {name} failed: {e.Message}", true);
            return false;
        }
    }
}
