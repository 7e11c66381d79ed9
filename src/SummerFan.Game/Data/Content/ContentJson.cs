using System.Text.Json;
using System.Text.Json.Serialization;

namespace SummerFan;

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
            var value = JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options);
            if (value == null) faults.Add(new ContentFault(file, "$", "the file holds null"));
            return value;
        }
        catch (JsonException e)
        {
            faults.Add(new ContentFault(file, e.Path ?? "$", FirstLine(e.Message)));
            return null;
        }
    }

    private static string FirstLine(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
