namespace SummerFan;

/// <summary>Reads table resources from the loader's folder of packaged JSON files.</summary>
public sealed class TableResourceReader : ITableResourceReader
{
    public string? ReadText(string resourceName)
    {
        var path = Path.Combine(TableLoader.ResourceFolder, resourceName + TableLoader.ResourceExtension);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
