using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace SummerFan.Services;

/// <summary>
/// Settings of the service accounts and the desktop: shipped in Content/settings.json, each field
/// overridable by settings.json in the data folder. <see cref="Current"/> holds defaults until loaded.
/// </summary>
public sealed class GameSettings
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        PropertyNameCaseInsensitive = true,
        TypeInfoResolver = SettingsJsonContext.Default,
    };

    public static GameSettings Current { get; set; } = new();

    /// <summary>The page the notice button opens.</summary>
    public string NoticeUrl { get; set; } = "https://example.com/summerfan/notice";

    public string AdvertUnitId { get; set; } = "summerfan-rewarded";
    public string AdvertTestUnitId { get; set; } = "test-rewarded";
    /// <summary>True: adverts load with the test unit.</summary>
    public bool AdvertTestMode { get; set; } = true;
    /// <summary>How long a rewarded advert plays before its reward is earned, as a real one does.</summary>
    public double AdvertWatchSeconds { get; set; } = 30;
    /// <summary>How long the network takes to have the next advert ready after a load is asked for.</summary>
    public double AdvertLoadSeconds { get; set; } = 60;

    /// <summary>The web spreadsheet service (http or https); empty means none is configured.</summary>
    public string SpreadsheetAddress { get; set; } = "";

    /// <summary>The web spreadsheet documents the two tables are authored in, and the sheet in each.</summary>
    public string DefaultTableDocumentId { get; set; } = "";
    public string DefaultTableSheetId { get; set; } = "";
    public string EndingSheetDocumentId { get; set; } = "";
    public string EndingSheetSheetId { get; set; } = "";

    public string SignInApplicationId { get; set; } = "summerfan-local";
    /// <summary>Makes every sign-in fail, for tests and demonstrations.</summary>
    public bool SignInFails { get; set; }

    /// <summary>A font file for the desktop; empty means ask fontconfig.</summary>
    public string Font { get; set; } = "";

    [JsonIgnore]
    public string AdvertUnit => AdvertTestMode ? AdvertTestUnitId : AdvertUnitId;

    /// <summary>
    /// The shipped settings, then every field present in the override file. A missing file is
    /// skipped; an unreadable one is reported through <paramref name="warn"/> and skipped.
    /// </summary>
    public static GameSettings Load(string shippedFile, string? overrideFile, Action<string>? warn = null)
    {
        var merged = new JsonObject();
        Merge(merged, shippedFile, warn);
        if (overrideFile != null) Merge(merged, overrideFile, warn);
        try
        {
            return merged.Deserialize<GameSettings>(Json) ?? new GameSettings();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            warn?.Invoke($"GameSettings : a value has the wrong type ({e.Message}); using defaults");
            return new GameSettings();
        }
    }

    private static void Merge(JsonObject into, string file, Action<string>? warn)
    {
        if (!File.Exists(file)) return;
        try
        {
            var node = JsonNode.Parse(File.ReadAllText(file), documentOptions: new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (node is not JsonObject obj)
            {
                warn?.Invoke($"GameSettings : {file} is not a JSON object; skipped");
                return;
            }
            foreach (var (key, value) in obj.ToList())
            {
                obj.Remove(key);
                // "NoticeUrl" in the override replaces "noticeUrl" from the shipped file.
                foreach (var same in into.Select(p => p.Key).Where(k => string.Equals(k, key, StringComparison.OrdinalIgnoreCase)).ToList())
                    into.Remove(same);
                into[key] = value;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            warn?.Invoke($"GameSettings : {file} unreadable ({e.Message}); skipped");
        }
    }
}
