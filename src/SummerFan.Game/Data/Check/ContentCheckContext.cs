/*
 * Loads the content once, in the constructor, so that the separate checks can read the same scene,
 * table rows and weather names and add to one shared fault list. A broken or missing table leaves
 * an empty row list and a fault instead of stopping the check, and the weather names fall back to
 * the defaults when none are read. Endings and table rows are tied together by position alone,
 * which EndingsWithRows does for the checks that need both.
 */
using System.Text.Json;
using SummerFan.Data.Content;
using SummerFan.Data.Tables;
using SummerFan.Engine;

namespace SummerFan.Data.Check;

/// <summary>What every part of the content check reads: the scene files, both tables, the weather names and the faults found.</summary>
public sealed class ContentCheckContext
{
    public const string FanTableFile = "Tables/DefaultTable.json";
    public const string EndingTableFile = "Tables/EndingSheet.json";
    public const string WeathersFile = "Scene/weathers.json";

    /// <summary>The weathers the game fixes, used when no weather list is authored yet.</summary>
    public static readonly string[] DefaultWeatherNames = { "맑음", "흐림", "소나기", "폭우", "폭염", "열대야" };

    /// <summary>
    /// Property initialisers run before this body, so Faults and WeatherNames already exist when
    /// the loaders add to them.
    /// </summary>
    public ContentCheckContext(string contentDir)
    {
        Scene = SceneContent.Read(contentDir, Faults);
        FanRows = LoadTable<DefaultTable.Data>(contentDir, "DefaultTable", nameof(DefaultTable.Data.Index), FanTableFile, out FanHeaders);
        EndingRows = LoadTable<EndingSheet.Data>(contentDir, "EndingSheet", nameof(EndingSheet.Data.index), EndingTableFile, out EndingHeaders);
        ReadWeathers(contentDir);
    }

    public List<ContentFault> Faults { get; } = new();
    public SceneContent Scene { get; }
    public List<DefaultTable.Data> FanRows { get; }
    public List<EndingSheet.Data> EndingRows { get; }
    public readonly List<string> FanHeaders;
    public readonly List<string> EndingHeaders;
    public HashSet<string> WeatherNames { get; } = new(StringComparer.Ordinal);
    /// <summary>The authored draw weights, when a weather list exists.</summary>
    public List<int> WeatherWeights { get; } = new();


    public void Fault(string file, string path, string problem) => Faults.Add(new ContentFault(file, path, problem));

    /// <summary>The JSON path of a table cell, named by its column's header.</summary>
    public static string CellPath(List<string> headers, int column, int row) =>
        $"$.jsonObject.Data['{(column < headers.Count ? headers[column] : "?")}'][{row}]";

    public static bool HasPicture(string key) => PictureLibrary.Contains(key);

    /// <summary>
    /// An ending beyond the last table row comes with a null row, so callers must test for it; with
    /// 5 endings and 4 rows the fifth has none.
    /// </summary>
    public IEnumerable<(EndingEntry Entry, EndingSheet.Data? Row)> EndingsWithRows() =>
        Scene.Endings.endings.Select((e, i) => (e, i < EndingRows.Count ? EndingRows[i] : null));

    public string? TitleOf(int ending) => ending < EndingRows.Count ? EndingRows[ending].endingStory : null;

    /// <summary>
    /// Fills headers before the rows are built, and returns an empty list, not null, after a
    /// failure.
    /// </summary>
    private List<T> LoadTable<T>(string contentDir, string resource, string key, string file, out List<string> headers) where T : new()
    {
        headers = new List<string>();
        var problems = new List<string>();
        var store = new TableStore<T>(resource, key) { reader = new TableResourceReader(Path.Combine(contentDir, "Tables")) };
        store.ReportError = problems.Add;
        // Only table and JSON errors become faults here; another exception passes on to the
        // caller.
        try
        {
            var text = store.reader.ReadText(resource);
            if (text == null)
            {
                Fault(file, "$", "the table resource is missing");
                return new List<T>();
            }
            var sheets = TableJson.ParseResource(text);
            if (sheets.TryGetValue(TableStore<T>.SheetName, out var columns)) headers = columns.Select(c => c.Header).ToList();
            var (list, _) = store.CommonLoad(sheets, forceReload: true);
            // The store reports its problems through the callback above; the fault text joins them
            // from the second on.
            if (list == null) Fault(file, "$.jsonObject.Data", string.Join(" ", problems.Skip(1)));
            return list ?? new List<T>();
        }
        catch (Exception e) when (e is TableLoadException or JsonException)
        {
            Fault(file, "$.jsonObject.Data", e.Message);
            return new List<T>();
        }
    }

    private void ReadWeathers(string contentDir)
    {
        var path = Path.Combine(contentDir, WeathersFile);
        if (!File.Exists(path))
        {
            WeatherNames.UnionWith(DefaultWeatherNames);
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            CollectWeathers(doc.RootElement);
        }
        catch (JsonException e)
        {
            Fault(WeathersFile, e.Path ?? "$", e.Message);
        }
        catch (InvalidOperationException)
        {
            Fault(WeathersFile, "$", "a weather name is not valid Unicode");
        }
        // Names read before a failure are kept, so the defaults come in only when not one was
        // found.
        if (WeatherNames.Count == 0) WeatherNames.UnionWith(DefaultWeatherNames);
    }

    // The weather list belongs to another part of the game; any object with a weatherName counts.
    private void CollectWeathers(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            if (element.TryGetProperty("weatherName", out var name) && name.ValueKind == JsonValueKind.String)
            {
                WeatherNames.Add(name.GetString()!);
                // A weight is added for a repeated name too, and skipped when it is missing or no
                // 32-bit integer, such as 2.5, so weights and names cannot be matched by position.
                if (element.TryGetProperty("weight", out var w) && w.ValueKind == JsonValueKind.Number && w.TryGetInt32(out var weight)) WeatherWeights.Add(weight);
            }
            // The search goes on inside a matched object as well, so nested weathers are found.
            foreach (var p in element.EnumerateObject()) CollectWeathers(p.Value);
        }
        else if (element.ValueKind == JsonValueKind.Array)
            foreach (var e in element.EnumerateArray()) CollectWeathers(e);
    }
}
