using System.Text.Json;
using System.Text.RegularExpressions;
using SummerFan.Engine;

namespace SummerFan.Desktop.Services;

/// <summary>
/// Cloud saved games as files in a folder (a synced folder, for instance). The file work happens at
/// once, so a save made while quitting is on disk; the completion follows after a short delay.
/// Only plain record names become file names, and nothing is read or written while the player is
/// not signed in. The folder is made by the first save, never before.
/// </summary>
public sealed partial class FolderCloudSaves : ICloudSaves
{
    public const double CompletionDelay = 0.2;

    private readonly DelayedPoster poster;
    private readonly ILogSink log;
    private readonly ISignIn signIn;
    private AtomicFileStorage? files;

    public FolderCloudSaves(string folder, DelayedPoster poster, ILogSink log, ISignIn signIn)
    {
        Folder = Path.GetFullPath(folder);
        this.poster = poster;
        this.log = log;
        this.signIn = signIn;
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
        var ok = Run(name, "Load", path => text = File.Exists(path) ? Readable(path) : "");
        poster.Post(CompletionDelay, () => done(ok, text));
    }

    /// <summary>
    /// The record's text; one that is not a JSON object (cut short, for instance) or is over the size
    /// cap counts as nothing stored and is moved aside, so that the next save does not overwrite it.
    /// </summary>
    private string Readable(string path)
    {
        var text = Files.ReadAllText(path, StoredText.MaxBytes);
        if (text is { Length: 0 }) return "";
        try
        {
            using var doc = text == null ? null : JsonDocument.Parse(text);
            if (doc?.RootElement.ValueKind == JsonValueKind.Object) return text!;
        }
        catch (JsonException)
        {
        }
        var why = text == null ? $"is larger than {StoredText.MaxBytes} bytes" : "is not a readable record";
        log.Write($"CloudSaves : {Path.GetFileName(path)} {why}; moved to {Path.GetFileName(Files.MoveAside(path))}", true);
        return "";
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
        if (!signIn.IsAuthenticated)
        {
            log.Write($"CloudSaves : {operation} of {name} refused: not signed in", false);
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
