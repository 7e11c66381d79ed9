using System.Globalization;
using SummerFan.Engine;

namespace SummerFan.Data.Tables;

/// <summary>
/// The spreadsheet-table loader: where the packaged resources live, the web spreadsheet, the
/// column types it understands, the error report and the bulk load of every table.
/// </summary>
public static class TableLoader
{
    public const string ParseFailedLine = "<color=red> Tabula Value Parse Failed! </color>";

    private static readonly Dictionary<string, Type> ScalarTypes = new()
    {
        ["int"] = typeof(int), ["Int"] = typeof(int), ["Int32"] = typeof(int),
        ["float"] = typeof(float), ["Float"] = typeof(float),
        ["string"] = typeof(string), ["String"] = typeof(string),
    };

    private static readonly Dictionary<string, Type> Enums = new();

    /// <summary>The folder of the packaged table resources.</summary>
    public static string ResourceFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "Content", "Tables");

    public static string ResourceExtension { get; set; } = ".json";

    /// <summary>The web spreadsheet used by the refresh and the write-back; none until a host configures one.</summary>
    public static ISpreadsheetService Web { get; set; } = new UnconfiguredSpreadsheet();

    /// <summary>Loads every table that is not loaded yet; a fault in one table does not keep the other from loading.</summary>
    public static void LoadAll()
    {
        var faults = new List<Exception>();
        foreach (var load in new Action[] { () => DefaultTable.Data.Load(), () => EndingSheet.Data.Load() })
        {
            try { load(); }
            catch (Exception e) when (e is TableLoadException or System.Text.Json.JsonException or IOException or UnauthorizedAccessException) { faults.Add(e); }
        }
        if (faults.Count == 1) throw faults[0];
        if (faults.Count > 1) throw new AggregateException(faults);
    }

    /// <summary>Lets columns typed "Enum&lt;Name&gt;" hold members of that enumeration.</summary>
    public static void RegisterEnum(Type enumType) => Enums[enumType.Name] = enumType;

    public static void ReportError(string error) => Log.Error(error);

    /// <summary>The value type a column's type token stands for.</summary>
    internal static Type ColumnType(string token)
    {
        if (ScalarTypes.TryGetValue(token, out var scalar)) return scalar;
        var name = token.Replace("Enum<", "").Replace(">", "");
        if (Enums.TryGetValue(name, out var e)) return e;
        throw new TableLoadException($"Unknown column type \"{token}\"");
    }

    /// <summary>A cell's value; throws FormatException naming the text and the type when it does not parse.</summary>
    internal static object ParseCell(Type type, string text)
    {
        if (type == typeof(string)) return text;
        if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return i;
        if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)) return f;
        if (type.IsEnum && Enum.GetNames(type).Contains(text, StringComparer.Ordinal)) return Enum.Parse(type, text);
        throw new FormatException($"\"{text}\" is not a valid {type.Name}");
    }

    /// <summary>A value as the text of its cell, with the same conversions as loading.</summary>
    internal static string CellText(object? value) => value switch
    {
        null => "",
        float f => f.ToString(CultureInfo.InvariantCulture),
        int i => i.ToString(CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
