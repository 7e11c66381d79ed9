using System.Text.Json;

namespace SummerFan.Data.Tables;

/// <summary>
/// Reads the table resource format: an object whose member "jsonObject" holds one object per sheet,
/// each holding one array of string cells per column, columns kept in their written order.
/// </summary>
public static class TableJson
{
    /// <summary>The one sheet of a table resource that is read.</summary>
    public const string DataSheet = "Data";

    public static IReadOnlyDictionary<string, IReadOnlyList<TableColumn>> ParseResource(string text)
    {
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("jsonObject", out var sheets))
            throw new TableLoadException("The table resource has no member \"jsonObject\"");
        // A lone surrogate escape ("\uD800") is valid JSON but no text: reading a name or cell with one throws.
        try { return ParseSheets(sheets); }
        catch (InvalidOperationException) { throw new TableLoadException("The table resource holds a text that is not valid Unicode"); }
    }

    private static Dictionary<string, IReadOnlyList<TableColumn>> ParseSheets(JsonElement sheets)
    {
        if (sheets.ValueKind != JsonValueKind.Object) throw new TableLoadException("\"jsonObject\" is not an object");
        var result = new Dictionary<string, IReadOnlyList<TableColumn>>();
        foreach (var sheet in sheets.EnumerateObject())
        {
            // Only the sheet "Data" is read; notes or other sheets beside it are no concern of ours.
            if (sheet.Name != DataSheet) continue;
            if (sheet.Value.ValueKind != JsonValueKind.Object) throw new TableLoadException($"Sheet \"{sheet.Name}\" is not an object");
            var columns = new List<TableColumn>();
            foreach (var column in sheet.Value.EnumerateObject()) columns.Add(new TableColumn(column.Name, Cells(sheet.Name, column)));
            result[sheet.Name] = columns;
        }
        return result;
    }

    private static List<string> Cells(string sheet, JsonProperty column)
    {
        if (column.Value.ValueKind != JsonValueKind.Array)
            throw new TableLoadException($"Column \"{column.Name}\" of sheet \"{sheet}\" is not an array");
        var cells = new List<string>();
        foreach (var cell in column.Value.EnumerateArray())
        {
            if (cell.ValueKind != JsonValueKind.String)
                throw new TableLoadException($"Column \"{column.Name}\" of sheet \"{sheet}\" holds a cell that is not a string");
            cells.Add(cell.GetString()!);
        }
        return cells;
    }

}
