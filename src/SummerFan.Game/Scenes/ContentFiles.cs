using System.Text.Json;
using SummerFan.Data.Content;

namespace SummerFan.Scenes;

/// <summary>Reads the authored scene data shipped beside the game.</summary>
public static class ContentFiles
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        TypeInfoResolver = ContentJsonContext.Default,
    };

    public static string Folder { get; set; } = Path.Combine(AppContext.BaseDirectory, "Content");

    public static string PathOf(string relative) => Path.Combine(Folder, relative);

    /// <param name="options">Other rules than these, such as the content check's strict ones.</param>
    public static T Read<T>(string relative, JsonSerializerOptions? options = null)
    {
        var path = PathOf(relative);
        return JsonSerializer.Deserialize<T>(File.ReadAllText(path), options ?? Options)
            ?? throw new InvalidDataException($"{path}: empty content");
    }
}
