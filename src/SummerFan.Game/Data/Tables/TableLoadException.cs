namespace SummerFan.Data.Tables;

/// <summary>A fault in a table's resource that abandons the load; nothing of it is installed.</summary>
public sealed class TableLoadException : Exception
{
    public TableLoadException(string message) : base(message) { }
}
