using System.Text.Json;

namespace SummerFan;

/// <summary>The JSON form of the save records: public fields by their names.</summary>
public static class SaveJson
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record in the text, or null when the text is not a readable JSON object.</summary>
    public static T? Read<T>(string text) where T : class
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            return doc.RootElement.Deserialize<T>(Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
