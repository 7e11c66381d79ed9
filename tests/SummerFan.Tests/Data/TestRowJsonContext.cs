using System.Text.Json.Serialization;

namespace SummerFan.Tests.Data;

/// <summary>The shapes of the rows the table tests make up.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(EnumColumnTests.ModelRow))]
internal sealed partial class TestRowJsonContext : JsonSerializerContext;
