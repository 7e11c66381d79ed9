using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace SummerFan.Data.Tables;

/// <summary>
/// The loaded rows of one table and the operations on them. Columns fill the record's public fields
/// by position: the k-th column of the sheet "Data" goes to the k-th declared field.
/// </summary>
public sealed class TableStore<TRecord> where TRecord : new()
{
    public const string SheetName = TableJson.DataSheet;

    private readonly IList<JsonPropertyInfo> fields;
    private readonly JsonPropertyInfo keyField;

    /// <param name="shapes">Where the record's fields are described: the game's tables unless told.</param>
    public TableStore(string resourceName, string keyFieldName, JsonSerializerContext? shapes = null)
    {
        ResourceName = resourceName;
        shapes ??= TableJsonContext.Default;
        fields = (shapes.GetTypeInfo(typeof(TRecord))
            ?? throw new InvalidOperationException($"{typeof(TRecord).Name} is not described in {shapes.GetType().Name}")).Properties;
        keyField = fields.Single(f => f.Name == keyFieldName);
    }

    public string ResourceName { get; }
    public bool isLoaded;
    public string spreadSheetID = "";
    public string sheetID = "";
    public ITableResourceReader reader = new TableResourceReader();
    public Dictionary<int, TRecord> DataMap = new();
    public List<TRecord> DataList = new();

    /// <summary>The table-error report: the loader's error log, or a content check that collects the lines.</summary>
    public Action<string> ReportError = TableLoader.ReportError;

    public void Load(bool forceReload = false)
    {
        if (isLoaded && !forceReload) return;
        var text = reader.ReadText(ResourceName);
        if (text == null) return;
        CommonLoad(TableJson.ParseResource(text), forceReload);
        isLoaded = true;
    }

    public List<TRecord> GetList()
    {
        if (!isLoaded) Load();
        return DataList;
    }

    public Dictionary<int, TRecord> GetDictionary()
    {
        if (!isLoaded) Load();
        return DataMap;
    }

    /// <summary>
    /// Builds the rows of the sheet "Data" and installs them when nothing is loaded yet or when forced.
    /// A cell that does not parse logs two lines and gives absent results; a malformed sheet throws.
    /// </summary>
    public (List<TRecord>? List, Dictionary<int, TRecord>? Map) CommonLoad(
        IReadOnlyDictionary<string, IReadOnlyList<TableColumn>> jsonObject, bool forceReload)
    {
        if (!jsonObject.TryGetValue(SheetName, out var sheet))
            throw new TableLoadException($"{ResourceName}: no sheet \"{SheetName}\"");
        var list = new List<TRecord>();
        var map = new Dictionary<int, TRecord>();
        if (sheet.Count == 0) return (list, map);

        var types = ColumnTypes(sheet);
        var rows = sheet[0].Cells.Count;
        for (var i = 0; i < rows; i++)
        {
            var record = new TRecord();
            for (var j = 0; j < sheet.Count; j++)
            {
                try { fields[j].Set!(record, TableLoader.ParseCell(types[j], sheet[j].Cells[i])); }
                catch (FormatException e)
                {
                    ReportError(TableLoader.ParseFailedLine);
                    ReportError($"{ResourceName}: {e.Message} (column {j} \"{sheet[j].Header}\", row {i})");
                    return (null, null);
                }
            }
            var key = (int)keyField.Get!(record)!;
            if (!map.TryAdd(key, record)) throw new TableLoadException($"{ResourceName}: duplicate key {key} in row {i}");
            list.Add(record);
        }

        if (!isLoaded || forceReload)
        {
            DataList = list;
            DataMap = map;
            isLoaded = true;
        }
        return (list, map);
    }

    /// <summary>Checks every header and length before any cell is read, so a malformed sheet installs nothing.</summary>
    private Type[] ColumnTypes(IReadOnlyList<TableColumn> sheet)
    {
        if (sheet.Count > fields.Count)
            throw new TableLoadException($"{ResourceName}: {sheet.Count} columns for {fields.Count} fields");
        var rows = sheet[0].Cells.Count;
        var types = new Type[sheet.Count];
        for (var j = 0; j < sheet.Count; j++)
        {
            var parts = sheet[j].Header.Replace(" ", "").Split(':');
            if (parts.Length < 2) throw new TableLoadException($"{ResourceName}: header \"{sheet[j].Header}\" has no type");
            types[j] = TableLoader.ColumnType(parts[1]);
            if (types[j] != fields[j].PropertyType)
                throw new TableLoadException($"{ResourceName}: column {j} \"{sheet[j].Header}\" does not fit field {fields[j].Name} ({fields[j].PropertyType.Name})");
            if (sheet[j].Cells.Count < rows)
                throw new TableLoadException($"{ResourceName}: column {j} \"{sheet[j].Header}\" is shorter than column 0");
        }
        return types;
    }

    /// <summary>Fetches the live document; with <paramref name="updateCurrentData"/> its rows replace the loaded ones.</summary>
    public void LoadFromGoogle(Action<List<TRecord>?, Dictionary<int, TRecord>?>? onLoaded, bool updateCurrentData)
    {
        TableLoader.Web.Read(spreadSheetID, content =>
        {
            (List<TRecord>? List, Dictionary<int, TRecord>? Map) result;
            try { result = CommonLoad(content, updateCurrentData); }
            catch (TableLoadException e)
            {
                OnError(e.Message);
                return;
            }
            onLoaded?.Invoke(result.List, result.Map);
        }, OnError);
    }

    /// <summary>Writes one record as a row keyed by its first cell.</summary>
    public void Write(TRecord data, Action<SpreadsheetWriteResult>? onWriteCallback)
    {
        var values = fields.Select(f => TableLoader.CellText(f.Get!(data!))).ToList();
        TableLoader.Web.WriteRow(spreadSheetID, sheetID, values[0], values, r => onWriteCallback?.Invoke(r), OnError);
    }

    public void OnError(string error) => ReportError(error);
}
