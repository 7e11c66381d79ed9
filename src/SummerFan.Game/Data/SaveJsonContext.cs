using System.Text.Json.Serialization;

namespace SummerFan.Data;

/// <summary>
/// The shape of the save records (public fields in declaration order), made when the game is built,
/// so reading and writing a record compiles nothing at run time.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(SaveData))]
[JsonSerializable(typeof(SaveData_Pay))]
public sealed partial class SaveJsonContext : JsonSerializerContext;
