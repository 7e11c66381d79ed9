namespace SummerFan;

/// <summary>The web spreadsheet when no address is configured: every request fails and says so.</summary>
public sealed class UnconfiguredSpreadsheet : ISpreadsheetService
{
    public const string NotConfigured = "No web spreadsheet address is configured";

    public void Read(string spreadSheetId, Action<IReadOnlyDictionary<string, IReadOnlyList<TableColumn>>> onLoaded, Action<string> onError) =>
        onError(NotConfigured);

    public void WriteRow(string spreadSheetId, string sheetId, string key, IReadOnlyList<string> values,
        Action<SpreadsheetWriteResult> onWritten, Action<string> onError) =>
        onError(NotConfigured);
}
