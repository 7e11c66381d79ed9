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
        var records = SavedRecords();
        foreach (var (file, good) in records)
            yield return (file, good, bytes => BootWith(records, file, bytes));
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

    private string Saves => Path.Combine(copy, "saves");

    /// <summary>Both records as a short run wrote them: a tap, a bought fan, a quit.</summary>
    private Dictionary<string, string> SavedRecords()
    {
        Directory.CreateDirectory(Saves);
        using (var h = GameHarness.Boot(new HarnessOptions { DataDir = Saves }))
        {
            h.Press(360, 800);
            var shop = h.Get<ShopManager>();
            var fan = shop.itemUIList.First(r => r.iteminfo.fanState is { price: > 0 }).iteminfo;
            fan.fanState!.buyCheck = true;
            h.Get<PlayerManager>().player.gold += fan.fanState.price;
            shop.Buy(fan);
            h.Get<MessageBox>().Choice_OkClick();
            h.Advance(2);
            h.Quit();
        }
        return new[] { "PlayerData_.Json", "PayData.Json" }.ToDictionary(f => f, f => File.ReadAllText(Path.Combine(Saves, f)));
    }

    /// <summary>
    /// Starts the game on the good records with one of them damaged. The game must start; a record
    /// it cannot read must be reported and kept aside byte for byte, never overwritten.
    /// </summary>
    private string? BootWith(Dictionary<string, string> records, string damaged, byte[] bytes)
    {
        foreach (var file in Directory.EnumerateFiles(Saves)) File.Delete(file);
        foreach (var (file, text) in records) File.WriteAllText(Path.Combine(Saves, file), text);
        File.WriteAllBytes(Path.Combine(Saves, damaged), bytes);
        using var h = GameHarness.Boot(new HarnessOptions { DataDir = Saves });
        h.Advance(1);
        if (!h.Get<GameManager>().IsSetUp) throw new InvalidOperationException("the game did not start");
        h.Quit();
        var aside = Directory.EnumerateFiles(Saves, damaged + ".bad-*").ToList();
        var report = h.Log.FirstOrDefault(l => l.Contains(damaged, StringComparison.Ordinal) && l.Contains("moved to", StringComparison.Ordinal));
        if (aside.Count == 0) return report == null ? null : throw new InvalidOperationException("reported as moved aside but no copy is kept");
        if (!File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(bytes)) throw new InvalidOperationException("the copy kept aside differs from the damaged file");
        return report ?? throw new InvalidOperationException("kept aside without a log line");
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
