/*
 * Gives each row class its own set of statics, because a generic type's static fields exist once
 * per type argument. The attribute on the row class supplies the resource name and key field for a
 * single TableStore, and the members here forward to it. GetList and GetDictionary load on first
 * use, while DataList and DataMap return whatever is installed at that moment.
 */
using System.Reflection;

namespace SummerFan.Data.Tables;

/// <summary>
/// The statics shared by every row of one table: its loaded rows, its spreadsheet ids and reader,
/// and the load, refresh and write-back operations. Rows are read by position in <see cref="DataList"/>.
/// </summary>
public abstract class TableRecord<TSelf> where TSelf : TableRecord<TSelf>, new()
{
    public delegate void OnLoadedFromGoogleSheets(List<TSelf> list, Dictionary<int, TSelf> map);

    /// <summary>
    /// Built when the row type's statics are first initialised, so a missing attribute surfaces
    /// wrapped in a TypeInitializationException.
    /// </summary>
    public static readonly TableStore<TSelf> Store = CreateStore();

    private static TableStore<TSelf> CreateStore()
    {
        var resource = typeof(TSelf).GetCustomAttribute<TableResourceAttribute>()
            ?? throw new InvalidOperationException($"{typeof(TSelf)} names no table resource");
        return new TableStore<TSelf>(resource.ResourceName, resource.KeyField);
    }

    public static bool isLoaded => Store.isLoaded;
    /// <summary>
    /// A reload installs a new dictionary and list instead of refilling these, so a reference kept
    /// from before still shows the old rows.
    /// </summary>
    public static Dictionary<int, TSelf> DataMap => Store.DataMap;
    public static List<TSelf> DataList => Store.DataList;

    public static string spreadSheetID
    {
        get => Store.spreadSheetID;
        set => Store.spreadSheetID = value;
    }

    public static string sheetID
    {
        get => Store.sheetID;
        set => Store.sheetID = value;
    }

    public static ITableResourceReader reader
    {
        get => Store.reader;
        set => Store.reader = value;
    }

    public static void Load(bool forceReload = false) => Store.Load(forceReload);
    public static List<TSelf> GetList() => Store.GetList();
    public static Dictionary<int, TSelf> GetDictionary() => Store.GetDictionary();

    public static (List<TSelf>? List, Dictionary<int, TSelf>? Map) CommonLoad(
        IReadOnlyDictionary<string, IReadOnlyList<TableColumn>> jsonObject, bool forceReload) =>
        Store.CommonLoad(jsonObject, forceReload);

    /// <summary>
    /// The callback gets two nulls when a cell does not parse; a malformed sheet goes to OnError
    /// and the callback is not called.
    /// </summary>
    public static void LoadFromGoogle(Action<List<TSelf>?, Dictionary<int, TSelf>?>? onLoaded, bool updateCurrentData) =>
        Store.LoadFromGoogle(onLoaded, updateCurrentData);

    public static void Write(TSelf data, Action<SpreadsheetWriteResult>? onWriteCallback) => Store.Write(data, onWriteCallback);

    public static void OnError(string error) => Store.OnError(error);

    /// <summary>
    /// The cast holds only when a row class passes itself as TSelf, as in Data :
    /// TableRecord&lt;Data&gt;.
    /// </summary>
    public void Upload() => Write((TSelf)this, null);
}
