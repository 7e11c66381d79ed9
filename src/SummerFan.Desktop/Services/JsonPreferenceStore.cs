using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using SummerFan.Engine;

namespace SummerFan.Desktop.Services;

/// <summary>
/// Typed preferences in prefs.json, written atomically on Flush and only when a value changed.
/// A file that cannot be read is moved aside, never overwritten, so the player's values stay on
/// disk for recovery; a file with some bad entries keeps its good ones and sets the original aside.
/// </summary>
public sealed class JsonPreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, PreferenceValue> values = new();
    private readonly AtomicFileStorage files;
    private readonly ILogSink log;
    private readonly string path;
    private bool dirty;
    private bool writeBlocked;
    private bool writeFailing;

    public JsonPreferenceStore(string folder, ILogSink log)
    {
        files = new AtomicFileStorage(folder);
        this.log = log;
        path = Path.Combine(files.PersistentDataPath, FileName);
        Load();
    }

    public string FilePath => path;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && v.Type == PreferenceValue.IntType ? v.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        values.TryGetValue(key, out var v) && v.Type == PreferenceValue.FloatType ? v.Float : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var v) && v.Type == PreferenceValue.StringType ? v.String : fallback;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        dirty = true;
    }

    public void Flush()
    {
        if (!dirty) return;
        if (writeBlocked)
        {
            FailOnce($"{path} could not be moved aside, so it is not overwritten");
            return;
        }
        try
        {
            files.WriteAllText(path, Serialize());
            dirty = false;
            if (writeFailing) log.Write($"Preferences : writing {path} works again", false);
            writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FailOnce($"writing {path} failed: {e.Message}");
        }
    }

    /// <summary>A write that keeps failing is logged once, not at every flush.</summary>
    private void FailOnce(string why)
    {
        if (!writeFailing) log.Write($"Preferences : {why}", true);
        writeFailing = true;
    }

    private void Set(string key, PreferenceValue value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        dirty = true;
    }

    private void Load()
    {
        if (!File.Exists(path)) return;
        string? text;
        try
        {
            text = files.ReadAllText(path, StoredText.MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeBlocked = true;
            log.Write($"Preferences : reading {path} failed: {e.Message}", true);
            return;
        }
        // The game keeps a few dozen small values; a file this large is not the game's, and is never read whole.
        if (text == null)
        {
            SetAside($"is larger than {StoredText.MaxBytes} bytes");
            return;
        }
        var bad = new List<string>();
        if (!TryParse(text, values, bad))
        {
            values.Clear();
            SetAside("was unreadable");
            return;
        }
        if (bad.Count == 0) return;
        // The good keys stay; the file is set aside as it was and rewritten with them.
        if (!SetAside($"had entries that could not be read ({string.Join(", ", bad)}), which were dropped")) return;
        dirty = true;
        Flush();
    }

    /// <summary>Moves the file aside for recovery; false (and no writes from now on) when it cannot be.</summary>
    private bool SetAside(string what)
    {
        try
        {
            var aside = files.MoveAside(path);
            log.Write($"Preferences : {path} {what}; the original was moved aside to {aside}", true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeBlocked = true;
            log.Write($"Preferences : {path} {what} and could not be moved aside: {e.Message}", true);
            return false;
        }
    }

    /// <summary>
    /// {"key": {"int": 3}, "other": {"float": 0.5}, "name": {"string": "…"}}. False when the file
    /// is not such an object at all; entries that are not typed values go to <paramref name="bad"/>.
    /// </summary>
    private static bool TryParse(string text, Dictionary<string, PreferenceValue> into, List<string> bad)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                // A lone surrogate escape ("\uD800") is valid JSON but no text: such a name or value is a bad entry.
                if (!TryName(entry, out var name)) bad.Add("a name that is not valid text");
                else if (TryValue(entry.Value, out var value)) into[name] = value;
                else bad.Add(name);
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool TryName(JsonProperty entry, out string name)
    {
        try { name = entry.Name; }
        catch (InvalidOperationException) { name = ""; }
        return name.Length > 0 || entry.NameEquals("");
    }

    private static bool TryValue(JsonElement element, out PreferenceValue value)
    {
        try { return TryParseValue(element, out value); }
        catch (InvalidOperationException)
        {
            value = default;
            return false;
        }
    }

    private static bool TryParseValue(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object) return false;
        using var props = element.EnumerateObject();
        if (!props.MoveNext()) return false;
        var typed = props.Current;
        if (props.MoveNext()) return false;
        switch (typed.Name)
        {
            case PreferenceValue.IntType when typed.Value.ValueKind == JsonValueKind.Number && typed.Value.TryGetInt32(out var i):
                value = PreferenceValue.Of(i);
                return true;
            case PreferenceValue.FloatType when typed.Value.ValueKind == JsonValueKind.Number:
                value = PreferenceValue.Of(typed.Value.GetSingle());
                return true;
            case PreferenceValue.FloatType when typed.Value.ValueKind == JsonValueKind.String &&
                float.TryParse(typed.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var special):
                value = PreferenceValue.Of(special);
                return true;
            case PreferenceValue.StringType when typed.Value.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(typed.Value.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private string Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions
        { Indented = true, Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) }))
        {
            writer.WriteStartObject();
            foreach (var (key, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (v.Type)
                {
                    case PreferenceValue.IntType: writer.WriteNumber(v.Type, v.Int); break;
                    // JSON has no NaN or infinity; those go as invariant text.
                    case PreferenceValue.FloatType when !float.IsFinite(v.Float):
                        writer.WriteString(v.Type, v.Float.ToString(CultureInfo.InvariantCulture)); break;
                    case PreferenceValue.FloatType: writer.WriteNumber(v.Type, v.Float); break;
                    default: writer.WriteString(v.Type, v.String); break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
