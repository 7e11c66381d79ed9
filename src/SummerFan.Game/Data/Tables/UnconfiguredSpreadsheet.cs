namespace SummerFan.Data.Tables;

/// <summary>The web spreadsheet when no address is configured: every request fails and says so.</summary>
public sealed class UnconfiguredSpreadsheet : ISpreadsheetService
{
    public const string NotConfigured = "No web spreadsheet address is configured";

    private readonly Action<Action> toMainThread;

    /// <param name="toMainThread">Hands the completion to the main thread; by default it runs at once.</param>
    public UnconfiguredSpreadsheet(Action<Action>? toMainThread = null) => this.toMainThread = toMainThread ?? (a => a());

    public void Read(string spreadSheetId, Action<IReadOnlyDictionary<string, IReadOnlyList<TableColumn>>> onLoaded, Action<string> onError) =>
        Later(onError);

    public void WriteRow(string spreadSheetId, string sheetId, string key, IReadOnlyList<string> values,
        Action<SpreadsheetWriteResult> onWritten, Action<string> onError) =>
        Later(onError);

    private void Later(Action<string> onError) => toMainThread(() => onError(NotConfigured));
}
