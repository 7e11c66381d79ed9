using System.Text.Json.Serialization;

namespace SummerFan.Services;

/// <summary>The reader of the settings files, made when the game is built.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(GameSettings))]
public sealed partial class SettingsJsonContext : JsonSerializerContext;
