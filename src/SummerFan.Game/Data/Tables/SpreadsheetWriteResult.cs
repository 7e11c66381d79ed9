namespace SummerFan.Data.Tables;

/// <summary>What the web spreadsheet answered to a written row.</summary>
public sealed record SpreadsheetWriteResult(string Key, string Response);
