using System.Text;
using System.Text.Json;

namespace SummerFan.Testing;

/// <summary>
/// The readers of outside text, each with a good text to damage: the two tables, every content file
/// (through the content check, which reads them all) and the settings override. Works on a private
/// copy of the shipped content, removed on Dispose.
/// </summary>
public sealed class FuzzTargets : IDisposable
{
    private readonly string copy = Path.Combine(Path.GetTempPath(), "summerfan-fuzz-" + Guid.NewGuid().ToString("N"));

    public FuzzTargets()
    {
        foreach (var file in Directory.EnumerateFiles(SceneContent.ShippedFolder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(SceneContent.ShippedFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>Every target: its name, its good text and its reader.</summary>
    public IEnumerable<(string Name, string Good, Func<byte[], string?> Read)> All()
    {
        yield return ("DefaultTable", Shipped("Tables/DefaultTable.json"), bytes => ReadTable<DefaultTable.Data>("DefaultTable", nameof(DefaultTable.Data.Index), bytes));
        yield return ("EndingSheet", Shipped("Tables/EndingSheet.json"), bytes => ReadTable<EndingSheet.Data>("EndingSheet", nameof(EndingSheet.Data.index), bytes));
        foreach (var file in Directory.EnumerateFiles(Path.Combine(copy, "Scene"), "*.json").Order(StringComparer.Ordinal))
        {
            var relative = "Scene/" + Path.GetFileName(file);
            yield return (relative, Shipped(relative), bytes => CheckContentWith(relative, bytes));
        }
        yield return ("Scene/rates.json (scene)", Shipped("Scene/rates.json"), bytes => ReadSceneFile<RatesData>("Scene/rates.json", bytes));
        yield return ("Scene/weathers.json (scene)", Shipped("Scene/weathers.json"), bytes => ReadSceneFile<WeathersData>("Scene/weathers.json", bytes));
        yield return ("Scene/conditions.json (scene)", Shipped("Scene/conditions.json"), bytes => ReadSceneFile<List<ConditionEntry>>("Scene/conditions.json", bytes));
        yield return ("Scene/player.json (scene)", Shipped("Scene/player.json"), bytes => ReadSceneFile<PlayerStart>("Scene/player.json", bytes));
        yield return ("settings.json", Shipped("settings.json"), ReadSettings);
    }

    private static string Shipped(string relative) => File.ReadAllText(Path.Combine(SceneContent.ShippedFolder, relative));

    // Decoded as the file readers decode: invalid bytes become replacement characters.
    private static string Text(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    private static string? ReadTable<T>(string resource, string key, byte[] bytes) where T : new()
    {
        var errors = new List<string>();
        var store = new TableStore<T>(resource, key) { ReportError = errors.Add };
        try { store.CommonLoad(TableJson.ParseResource(Text(bytes)), forceReload: true); }
        catch (Exception e) when (e is TableLoadException or JsonException) { errors.Add(e.Message); }
        return errors.Count == 0 ? null : string.Join("\n", errors);
    }

    private string? CheckContentWith(string relative, byte[] bytes)
    {
        var path = Path.Combine(copy, relative);
        var good = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes);
        try
        {
            var faults = ContentCheck.Run(copy);
            return faults.Count == 0 ? null : string.Join("\n", faults);
        }
        finally { File.WriteAllBytes(path, good); }
    }

    // The scene builders read these directly; a damaged one must fail with a JSON or data error, nothing stranger.
    private string? ReadSceneFile<T>(string relative, byte[] bytes)
    {
        var folder = ContentFiles.Folder;
        var path = Path.Combine(copy, relative);
        var good = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes);
        ContentFiles.Folder = copy;
        try
        {
            ContentFiles.Read<T>(relative);
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException) { return e.Message; }
        finally
        {
            ContentFiles.Folder = folder;
            File.WriteAllBytes(path, good);
        }
    }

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
