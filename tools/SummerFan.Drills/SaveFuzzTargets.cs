using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Economy;
using SummerFan.Shell;
using SummerFan.Testing;

namespace SummerFan.Drills;

/// <summary>
/// The saved records as fuzz targets, each through the game's own path: a damaged local record at a
/// start, a damaged record whose backups are damaged too, a damaged cloud record at a phone start,
/// and a damaged import text taken from the clipboard and confirmed.
/// </summary>
public sealed class SaveFuzzTargets(string folder)
{
    private static readonly string[] RecordFiles = ["PlayerData_.Json", "PayData.Json"];
    private static readonly string[] CloudNames = ["PlayerData_", "PayData"];

    public IEnumerable<(string Name, string Good, Func<byte[], string?> Read)> All()
    {
        var (records, export) = SavedRecords();
        foreach (var file in RecordFiles)
            yield return (file, records[file], bytes => BootWith(records, file, bytes, damageBackups: false));
        foreach (var file in RecordFiles)
            yield return (file + " and its backups", records[file], bytes => BootWith(records, file, bytes, damageBackups: true));
        foreach (var name in CloudNames)
            yield return ("cloud " + name, records[name + ".Json"], bytes => PhoneBootWith(name, bytes));
        yield return ("import text", export, Import);
    }

    /// <summary>Both records and an export as a short run made them: a tap, a bought fan, a quit.</summary>
    private (Dictionary<string, string> Records, string Export) SavedRecords()
    {
        Directory.CreateDirectory(folder);
        string export;
        using (var h = GameHarness.Boot(new HarnessOptions { DataDir = folder }))
        {
            h.Press(360, 800);
            var shop = h.Get<ShopManager>();
            var fan = shop.itemUIList.First(r => r.iteminfo.fanState is { price: > 0 }).iteminfo;
            fan.fanState!.buyCheck = true;
            h.Get<PlayerManager>().player.gold += fan.fanState.price;
            shop.Buy(fan);
            h.Get<MessageBox>().Choice_OkClick();
            h.Advance(2);
            h.Get<SaveTransfer>().Export();
            export = h.Platform.Clipboard.Text;
            h.Quit();
        }
        return (RecordFiles.ToDictionary(f => f, f => File.ReadAllText(Path.Combine(folder, f))), export);
    }

    /// <summary>
    /// Starts the game on the good records with one of them damaged (and, when asked, its three
    /// backups damaged in other ways). The game must start; a record it cannot read must be reported
    /// and kept aside byte for byte, never overwritten.
    /// </summary>
    private string? BootWith(Dictionary<string, string> records, string damaged, byte[] bytes, bool damageBackups)
    {
        foreach (var file in Directory.EnumerateFiles(folder)) File.Delete(file);
        foreach (var (file, text) in records) File.WriteAllText(Path.Combine(folder, file), text);
        var path = Path.Combine(folder, damaged);
        File.WriteAllBytes(path, bytes);
        if (damageBackups)
            for (var n = 1; n <= SaveGenerations.Count; n++)
                File.WriteAllBytes(SaveGenerations.PathOf(path, n), bytes.AsSpan(0, bytes.Length * n / (SaveGenerations.Count + 1)).ToArray());
        var log = FuzzBoot.Run(new HarnessOptions { DataDir = folder });
        var aside = Directory.EnumerateFiles(folder, damaged + ".bad-*").ToList();
        var own = log.FirstOrDefault(l => l.Contains(damaged + " is not a readable record", StringComparison.Ordinal));
        if (own == null && aside.Count > 0) throw new InvalidOperationException("kept aside without a log line");
        if (own != null && !aside.Any(a => File.ReadAllBytes(a).AsSpan().SequenceEqual(bytes)))
            throw new InvalidOperationException("reported as moved aside but no copy kept matches the damaged file");
        // A readable record whose backups are damaged: their refusal is the report.
        return own ?? log.FirstOrDefault(l => l.Contains(damaged + ".", StringComparison.Ordinal) && l.Contains("moved to", StringComparison.Ordinal));
    }

    /// <summary>A phone start signed in to the cloud, whose copy of one record was damaged while the game was closed.</summary>
    private string? PhoneBootWith(string name, byte[] bytes)
    {
        foreach (var file in Directory.EnumerateFiles(folder)) File.Delete(file);
        var log = FuzzBoot.Run(new HarnessOptions { DataDir = folder, Mobile = true, SignedIn = true },
            h => h.Relaunch(TimeSpan.Zero, () =>
            {
                h.Platform.Cloud.Records[name] = System.Text.Encoding.UTF8.GetString(bytes);
                // The run record is downloaded once, on the first start after signing in.
                h.Platform.Preferences.SetString(GameManager.CloudFlagKey, "false");
            }));
        return log.FirstOrDefault(l => l.Contains("cloud record " + name, StringComparison.Ordinal));
    }

    /// <summary>The import button with the damaged text on the clipboard; a readable one is confirmed and the run reloads.</summary>
    private string? Import(byte[] bytes)
    {
        foreach (var file in Directory.EnumerateFiles(folder)) File.Delete(file);
        string? refused = null;
        FuzzBoot.Run(new HarnessOptions { DataDir = folder }, h =>
        {
            h.Platform.Clipboard.Text = System.Text.Encoding.UTF8.GetString(bytes);
            h.Get<SaveTransfer>().Import();
            var box = h.Get<MessageBox>();
            if (box.choice_Box.ActiveSelf) box.Choice_OkClick();
            else refused = box.confirm_Text.Text;
            h.Advance(1);
            return h;
        });
        return refused;
    }
}
