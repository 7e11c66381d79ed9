namespace SummerFan.Data.Tables;

/// <summary>One column of a table sheet as it arrives: its header text and its cells, row 0 first.</summary>
public sealed record TableColumn(string Header, IReadOnlyList<string> Cells);
