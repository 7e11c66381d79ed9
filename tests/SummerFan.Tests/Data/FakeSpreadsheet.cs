/*
 * Stands in for the web spreadsheet in tests: a set Failure sends both calls to onError, otherwise
 * a read hands over Document and a write is recorded and confirmed, with the callback run before
 * the call returns.
 */
using SummerFan;
using SummerFan.Data.Tables;

namespace SummerFan.Tests.Data;

/// <summary>A web spreadsheet that answers at once from memory and remembers what was written.</summary>
internal sealed class FakeSpreadsheet : ISpreadsheetService
{
    public IReadOnlyDictionary<string, IReadOnlyList<TableColumn>>? Document;
    public string? Failure;
    public readonly List<(string Document, string Sheet, string Key, IReadOnlyList<string> Values)> Written = new();

    public void Read(string spreadSheetId, Action<IReadOnlyDictionary<string, IReadOnlyList<TableColumn>>> onLoaded, Action<string> onError)
    {
        // Document has to be set before a read that should succeed, because the null-forgiving
        // operator checks nothing.
        if (Failure != null) onError(Failure);
        else onLoaded(Document!);
    }

    public void WriteRow(string spreadSheetId, string sheetId, string key, IReadOnlyList<string> values,
        Action<SpreadsheetWriteResult> onWritten, Action<string> onError)
    {
        if (Failure != null)
        {
            // A failed write leaves Written unchanged.
            onError(Failure);
            return;
        }
        Written.Add((spreadSheetId, sheetId, key, values));
        onWritten(new SpreadsheetWriteResult(key, "ok"));
    }
}
