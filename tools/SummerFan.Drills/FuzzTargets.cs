using System.Text.Json;
using SummerFan.Data.Content;
using SummerFan.Data.Tables;
using SummerFan.Services;
using SummerFan.Testing;

namespace SummerFan.Drills;

/// <summary>
/// The readers of outside text, each through the path the game itself uses, with a good text to
/// damage: the two tables and every content file through a start of the main scene on a private copy
/// of the shipped content (removed on Dispose), the settings override, and the saved records (see
/// <see cref="SaveFuzzTargets"/>).
/// </summary>
public sealed class FuzzTargets : IDisposable
{
    private readonly string copy = Path.Combine(Path.GetTempPath(), "summerfan-fuzz-" + Guid.NewGuid().ToString("N"));
    private readonly SaveFuzzTargets saves;

    public FuzzTargets()
    {
        foreach (var file in Directory.EnumerateFiles(SceneContent.ShippedFolder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(SceneContent.ShippedFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        saves = new SaveFuzzTargets(Path.Combine(copy, "saves"));
    }

    /// <summary>Every target: its name, its good text and its reader.</summary>
    public IEnumerable<(string Name, string Good, Func<byte[], string?> Read)> All()
    {
        var content = Directory.EnumerateFiles(Path.Combine(copy, "Tables"), "*.json")
            .Concat(Directory.EnumerateFiles(Path.Combine(copy, "Scene"), "*.json"))
            .Select(f => Path.GetRelativePath(copy, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
        foreach (var relative in content)
            yield return (relative, File.ReadAllText(Path.Combine(copy, relative)), bytes => BootContentWith(relative, bytes));
        yield return ("settings.json", File.ReadAllText(Path.Combine(copy, "settings.json")), ReadSettings);
        foreach (var target in saves.All()) yield return target;
    }

    /// <summary>
    /// Starts the main scene on the content with one file damaged. The game either plays or refuses
    /// the content with a fault naming the file; a table cell that does not parse is logged.
    /// </summary>
    private string? BootContentWith(string relative, byte[] bytes)
    {
        var path = Path.Combine(copy, relative);
        var good = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes);
        try
        {
            using var folder = new ContentFolder(copy);
            var log = FuzzBoot.Run(new HarnessOptions());
            var parse = log.FirstOrDefault(l => l.Contains(TableLoader.ParseFailedLine, StringComparison.Ordinal));
            return parse == null ? null : string.Join("\n", log.Where(l => l.Contains(Path.GetFileNameWithoutExtension(relative), StringComparison.Ordinal)).Prepend(parse));
        }
        catch (Exception e) when (IsContentRefusal(e)) { return e.Message; }
        finally { File.WriteAllBytes(path, good); }
    }

    private static bool IsContentRefusal(Exception e) => e switch
    {
        ContentException or TableLoadException or JsonException or InvalidDataException => true,
        AggregateException a => a.InnerExceptions.All(IsContentRefusal),
        _ => false,
    };

    private string? ReadSettings(byte[] bytes)
    {
        var path = Path.Combine(copy, "settings-override.json");
        File.WriteAllBytes(path, bytes);
        var warnings = new List<string>();
        GameSettings.Load(Path.Combine(copy, "settings.json"), path, warnings.Add);
        return warnings.Count == 0 ? null : string.Join("\n", warnings);
    }

    public void Dispose()
    {
        try { Directory.Delete(copy, recursive: true); }
        catch (IOException) { }
    }
}
