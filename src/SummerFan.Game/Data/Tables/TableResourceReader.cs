namespace SummerFan.Data.Tables;

/// <summary>Reads table resources from the loader's folder of packaged JSON files.</summary>
public sealed class TableResourceReader : ITableResourceReader
{
    private readonly string? folder;

    /// <summary>Reads from <paramref name="folder"/>, or from the loader's folder when none is given.</summary>
    public TableResourceReader(string? folder = null) => this.folder = folder;

    public string? ReadText(string resourceName)
    {
        var path = Path.Combine(folder ?? TableLoader.ResourceFolder, resourceName + TableLoader.ResourceExtension);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
