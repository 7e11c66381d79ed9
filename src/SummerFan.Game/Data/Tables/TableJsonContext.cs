using System.Text.Json.Serialization;

namespace SummerFan.Data.Tables;

/// <summary>
/// The rows of the two tables as the columns fill them (public fields in declaration order), made
/// when the game is built, so loading a table needs no reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(DefaultTable.Data), TypeInfoPropertyName = "FanRow")]
[JsonSerializable(typeof(EndingSheet.Data), TypeInfoPropertyName = "EndingRow")]
public sealed partial class TableJsonContext : JsonSerializerContext;
