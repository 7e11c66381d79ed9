namespace SummerFan.Data.Tables;

/// <summary>
/// The live web spreadsheet the tables are authored in: reads a whole document in the shape of a
/// table resource and writes one row. Completions arrive later on the main thread.
/// </summary>
public interface ISpreadsheetService
{
    void Read(string spreadSheetId, Action<IReadOnlyDictionary<string, IReadOnlyList<TableColumn>>> onLoaded, Action<string> onError);

    void WriteRow(string spreadSheetId, string sheetId, string key, IReadOnlyList<string> values,
        Action<SpreadsheetWriteResult> onWritten, Action<string> onError);
}
