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
    private static string? NullAt(string text)
    {
        using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        return NullAt(doc.RootElement, "$");
    }

    private static string? NullAt(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Null: return path;
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                    if (NullAt(member.Value, $"{path}.{member.Name}") is { } found) return found;
                return null;
            case JsonValueKind.Array:
                var i = 0;
                foreach (var item in element.EnumerateArray())
                    if (NullAt(item, $"{path}[{i++}]") is { } found) return found;
                return null;
            default: return null;
        }
    }

    private static string FirstLine(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
