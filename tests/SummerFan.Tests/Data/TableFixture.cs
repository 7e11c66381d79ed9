/*
 * Builds fan-table sheets as columns of cell texts and offers them in two forms: JSON text for a
 * reader, or ready-made TableColumn lists for a direct load. Tests take FanColumns, alter single
 * headers or cells, and pass the result to Resource or Sheets. MemoryReader serves the JSON by
 * resource name and counts the reads, so a test can tell a cached table from one read again.
 */
using System.Text;
using System.Text.Json;
using SummerFan;
using SummerFan.Data.Tables;

namespace SummerFan.Tests.Data;

/// <summary>Small fan-table resources built in code, and a reader that serves them from memory.</summary>
internal static class TableFixture
{
    /// <summary>
    /// The order matters: the table fills its fields by position, and tests address columns by
    /// index, such as 3 for Name, 7 for Temperamount and 12 for SpeedMax.
    /// </summary>
    public static readonly string[] FanHeaders =
    {
        "Index:int", "Fan:string", "Gold:int", "Name:string", "ImageNumber:int", "Goldamount:int", "Hpamount:int",
        "Temperamount:float", "Level:int", "Expalin:string", "Condition:string", "FanForce:float", "SpeedMax:float",
        "Info:string", "UpPrice:int",
    };

    /// <summary>One row per model name; every other cell holds a value that tells its column apart.</summary>
    public static List<(string Header, List<string> Cells)> FanColumns(params string[] fans) =>
        FanHeaders.Select((header, j) => (header, fans.Select((fan, i) => Cell(header, j, i, fan)).ToList())).ToList();

    /// <summary>
    /// Named columns are matched before the type suffixes. For row 1, Gold in column 2 gives "21",
    /// Name gives "Name 1" and SpeedMax gives "12.5".
    /// </summary>
    private static string Cell(string header, int column, int row, string fan) => header.Split(':')[0] switch
    {
        "Index" => row.ToString(),
        "Fan" => fan,
        "Goldamount" => "7",
        "Temperamount" => "0.25",
        "FanForce" => "80",
        _ when header.EndsWith(":string") => $"{header.Split(':')[0]} {row}",
        _ when header.EndsWith(":float") => $"{column}.5",
        _ => $"{column * 10 + row}",
    };

    public static string Resource(IEnumerable<(string Header, List<string> Cells)> columns, string sheet = "Data")
    {
        var json = new StringBuilder("{\"jsonObject\":{" + Quoted(sheet) + ":{");
        json.AppendJoin(",", columns.Select(c => Quoted(c.Header) + ":[" + string.Join(",", c.Cells.Select(Quoted)) + "]"));
        return json.Append("}}}").ToString();
    }

    /// <summary>
    /// Escapes quotes, backslashes and control characters, so a test may put awkward text in a cell
    /// without breaking the JSON.
    /// </summary>
    private static string Quoted(string text) => "\"" + JsonEncodedText.Encode(text) + "\"";

    public static IReadOnlyDictionary<string, IReadOnlyList<TableColumn>> Sheets(IEnumerable<(string Header, List<string> Cells)> columns) =>
        new Dictionary<string, IReadOnlyList<TableColumn>> { ["Data"] = columns.Select(c => new TableColumn(c.Header, c.Cells)).ToList() };

    public static TableStore<DefaultTable.Data> Store(MemoryReader reader, List<string> errors) =>
        new("DefaultTable", nameof(DefaultTable.Data.Index)) { reader = reader, ReportError = errors.Add };
}

internal sealed class MemoryReader : ITableResourceReader
{
    public readonly Dictionary<string, string> Texts = new();
    public int Reads;

    public MemoryReader(string? fanTable = null)
    {
        if (fanTable != null) Texts["DefaultTable"] = fanTable;
    }

    public string? ReadText(string resourceName)
    {
        // Counts the attempt before the lookup, so a read that finds nothing and returns null is
        // counted too.
        Reads++;
        return Texts.GetValueOrDefault(resourceName);
    }
}
