namespace SummerFan.Data.Tables;

/// <summary>Reads the shipped text of a table resource by name; null when there is none.</summary>
public interface ITableResourceReader
{
    string? ReadText(string resourceName);
}
