namespace SummerFan.Data.Tables;

/// <summary>Names a table record's resource and its key field.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableResourceAttribute : Attribute
{
    public TableResourceAttribute(string resourceName, string keyField)
    {
        ResourceName = resourceName;
        KeyField = keyField;
    }

    public string ResourceName { get; }
    public string KeyField { get; }
}
