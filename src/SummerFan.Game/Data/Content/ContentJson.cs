using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using SummerFan.Engine;

namespace SummerFan.Data.Content;

/// <summary>
/// Reads one authored JSON file strictly: enumeration members by exact name, no unknown members,
/// so a misspelling is reported with its path instead of being silently ignored.
/// </summary>
public static class ContentJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        TypeInfoResolver = ContentJsonContext.Default.WithAddedModifier(WithoutSceneLinks),
    };

    /// <summary>The file's value, or the default after adding a fault that names the file and path.</summary>
    public static T? Read<T>(string contentDir, string file, List<ContentFault> faults) where T : class
    {
        var path = Path.Combine(contentDir, file);
        if (!File.Exists(path))
        {
            faults.Add(new ContentFault(file, "$", "the file is missing"));
            return null;
        }
        try
        {
            var text = File.ReadAllText(path);
            if (NullAt(text) is { } nullPath)
            {
                faults.Add(new ContentFault(file, nullPath, "null is no authored value"));
                return null;
            }
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException e)
        {
            faults.Add(new ContentFault(file, e.Path ?? "$", FirstLine(e.Message)));
            return null;
        }
        catch (InvalidOperationException)
        {
            faults.Add(new ContentFault(file, "$", "a text is not valid Unicode"));
            return null;
        }
    }

    // Some content is read straight into components. Their links to other components and scene objects
    // are wired by the scene builders, and what they only report is not set from outside: neither is
    // ever authored, so neither is a member of the file.
    private static void WithoutSceneLinks(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || !IsSceneLink(info.Type)) return;
        for (var i = info.Properties.Count - 1; i >= 0; i--)
            if (info.Properties[i].Set == null || IsSceneLink(info.Properties[i].PropertyType)) info.Properties.RemoveAt(i);
    }

    private static bool IsSceneLink(Type type) =>
        typeof(Component).IsAssignableFrom(type) || typeof(SceneObject).IsAssignableFrom(type);

    // Null would reach the game as a missing name or list where it expects one; nothing authored is null.
    // Read token by token, naming the path only of a null found: a path for every value read would be
    // most of what reading the content leaves on the heap.
    private static string? NullAt(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        // Per open object, the member being read; per open array, the index of the item being read.
        var path = new List<(string? Member, int Item)>();
        while (reader.Read())
        {
            var token = reader.TokenType;
            if (token == JsonTokenType.PropertyName)
            {
                path[^1] = (reader.GetString(), 0);
                continue;
            }
            if (token is JsonTokenType.EndObject or JsonTokenType.EndArray)
            {
                path.RemoveAt(path.Count - 1);
                continue;
            }
            // A value (or a container opening) is the next item of an array it stands in.
            if (path.Count > 0 && path[^1].Member == null) path[^1] = (null, path[^1].Item + 1);
            if (token == JsonTokenType.Null) return PathOf(path);
            if (token is JsonTokenType.StartObject or JsonTokenType.StartArray) path.Add((token == JsonTokenType.StartObject ? "" : null, -1));
        }
        return null;
    }

    private static string PathOf(List<(string? Member, int Item)> path) =>
        "$" + string.Concat(path.Select(p => p.Member != null ? $".{p.Member}" : $"[{p.Item}]"));

    private static string FirstLine(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
