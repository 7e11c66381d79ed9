/*
 * Checks how a TableStore turns a sheet of typed columns into rows, and what survives when that
 * goes wrong. Two kinds of failure are kept apart: a cell that does not parse is reported through
 * ReportError and leaves a loaded but empty table, while a malformed sheet throws
 * TableLoadException and leaves the earlier state in place. Most tests alter the columns from
 * TableFixture and load them through Loaded; those that need the reader or a second load build the
 * store themselves.
 */
using System.Globalization;
using SummerFan;
using SummerFan.Data.Tables;
using Xunit;
using static SummerFan.Tests.Data.TableFixture;

namespace SummerFan.Tests.Data;

public class TableStoreTests
{
    /// <summary>
    /// Collects what the stores report. xUnit creates a new instance of the class for each test
    /// case, so no lines carry over.
    /// </summary>
    private readonly List<string> errors = new();

    private TableStore<DefaultTable.Data> Loaded(List<(string Header, List<string> Cells)> columns)
    {
        var store = Store(new MemoryReader(Resource(columns)), errors);
        store.Load();
        return store;
    }

    [Fact]
    public void Columns_fill_fields_by_position_not_by_header_name()
    {
        var columns = FanColumns("BasicFan", "GoldFan");
        var plain = Loaded(columns).DataList;

        // Swaps only the headers of columns 3 and 9 and leaves the cells in place. Both are string
        // columns, so the types still fit and only the names are wrong.
        var renamed = FanColumns("BasicFan", "GoldFan");
        (renamed[3], renamed[9]) = ((renamed[9].Header, renamed[3].Cells), (renamed[3].Header, renamed[9].Cells));
        var byPosition = Loaded(renamed).DataList;
        Assert.Equal(plain[1].Name, byPosition[1].Name);
        Assert.Equal(plain[1].Expalin, byPosition[1].Expalin);

        // Now the whole columns trade places, so the Name field receives "Expalin 1", the cell
        // meant for Expalin in row 1.
        var moved = FanColumns("BasicFan", "GoldFan");
        (moved[3], moved[9]) = (moved[9], moved[3]);
        var swapped = Loaded(moved).DataList;
        Assert.Equal(plain[1].Expalin, swapped[1].Name);
        Assert.Equal("GoldFan", swapped[1].Fan);
        Assert.Equal(7, swapped[1].Goldamount);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(2, "12a")]
    [InlineData(7, "")]
    [InlineData(12, "1,5")]
    public void A_cell_that_does_not_parse_logs_two_lines_and_installs_nothing(int column, string cell)
    {
        var columns = FanColumns("BasicFan", "GoldFan");
        columns[column].Cells[1] = cell;
        var store = Loaded(columns);

        // The table counts as loaded even though no row was installed, so the second Load below
        // does not read the resource again.
        Assert.True(store.isLoaded);
        Assert.Empty(store.DataList);
        Assert.Empty(store.DataMap);
        Assert.Equal(2, errors.Count);
        Assert.Equal("<color=red> Tabula Value Parse Failed! </color>", errors[0]);
        Assert.Contains($"\"{cell}\"", errors[1]);
        // Columns 7 and 12 are float fields and the other two cases are int fields; the second
        // line names the .NET type that was expected.
        Assert.Contains(column == 7 || column == 12 ? "Single" : "Int32", errors[1]);
        store.Load();
        Assert.Equal(1, ((MemoryReader)store.reader).Reads);
    }

    [Fact]
    public void An_empty_string_cell_is_a_value()
    {
        var columns = FanColumns("BasicFan");
        // The same empty text fails in an int or float column, but a string column takes it as it
        // is.
        columns[3].Cells[0] = "";
        var row = Assert.Single(Loaded(columns).DataList);
        Assert.Equal("", row.Name);
        Assert.Empty(errors);
    }

    /// <summary>
    /// Each action spoils a two-row sheet in one way. Column 0 sets the row count, so taking a cell
    /// from column 4 leaves one where two are expected. The duplicate key arises because row 0
    /// already has Index "0" and row 1 is given the same.
    /// </summary>
    public static TheoryData<string, Action<List<(string Header, List<string> Cells)>>> Faults => new()
    {
        { "header without a type", c => c[2] = ("Gold", c[2].Cells) },
        { "unknown type token", c => c[2] = ("Gold:double", c[2].Cells) },
        { "type that does not fit the field", c => c[2] = ("Gold:string", c[2].Cells) },
        { "column shorter than column 0", c => c[4].Cells.RemoveAt(1) },
        { "more columns than fields", c => c.Add(("Extra:int", new List<string> { "1", "2" })) },
        { "duplicate key", c => c[0].Cells[1] = "0" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_malformed_sheet_abandons_the_load_and_keeps_what_was_there(string fault, Action<List<(string Header, List<string> Cells)>> spoil)
    {
        var columns = FanColumns("BasicFan", "GoldFan");
        spoil(columns);
        var store = Store(new MemoryReader(Resource(columns)), errors);

        Assert.Throws<TableLoadException>(() => store.Load());
        Assert.False(store.isLoaded, fault);
        Assert.Empty(store.DataList);

        var good = Store(new MemoryReader(Resource(FanColumns("BasicFan"))), errors);
        good.Load();
        var before = good.DataList;
        // The same spoiled columns go to a store that already holds a row. Even a forced load must
        // finish checking before it replaces anything, so the very same list object has to remain.
        Assert.Throws<TableLoadException>(() => good.CommonLoad(Sheets(columns), forceReload: true));
        Assert.Same(before, good.DataList);
    }

    [Fact]
    public void A_resource_without_the_Data_sheet_is_abandoned()
    {
        var store = Store(new MemoryReader(Resource(FanColumns("BasicFan"), sheet: "Sheet1")), errors);
        Assert.Throws<TableLoadException>(() => store.Load());
        Assert.False(store.isLoaded);
    }

    [Fact]
    public void Empty_columns_give_an_empty_table_and_no_columns_leave_the_rows_alone()
    {
        // With no fan names all 15 columns are present but hold no cells, which is a valid table
        // of zero rows.
        var empty = Loaded(FanColumns());
        Assert.True(empty.isLoaded);
        Assert.Empty(empty.DataList);

        var store = Loaded(FanColumns("BasicFan"));
        var before = store.DataList;
        // A sheet without columns returns empty collections and installs nothing, even when
        // forced, so the row loaded before stays.
        var (list, map) = store.CommonLoad(new Dictionary<string, IReadOnlyList<TableColumn>> { ["Data"] = new List<TableColumn>() }, forceReload: true);
        Assert.Empty(list!);
        Assert.Empty(map!);
        Assert.Same(before, store.DataList);

        // On a store that was never loaded, the same empty sheet still marks the table as loaded.
        var fresh = Store(new MemoryReader("{\"jsonObject\":{\"Data\":{}}}"), errors);
        fresh.Load();
        Assert.True(fresh.isLoaded);
        Assert.Empty(fresh.DataList);
    }

    [Fact]
    public void A_loaded_table_is_read_again_only_when_forced_and_then_gets_new_collections()
    {
        var reader = new MemoryReader(Resource(FanColumns("BasicFan")));
        var store = Store(reader, errors);
        // GetList loads the table on first use; the Load and GetDictionary calls after it find it
        // loaded and cause no second read.
        var first = store.GetList();
        Assert.Single(first);
        store.Load();
        store.GetDictionary();
        Assert.Equal(1, reader.Reads);

        reader.Texts["DefaultTable"] = Resource(FanColumns("BasicFan", "GoldFan"));
        // Without force, the three parsed rows are only returned to the caller and the store keeps
        // its own list. CommonLoad receives its sheets directly, so it adds nothing to the read
        // count.
        var (rows, _) = store.CommonLoad(Sheets(FanColumns("BasicFan", "GoldFan", "SmartFan")), forceReload: false);
        Assert.Equal(3, rows!.Count);
        Assert.Same(first, store.DataList);

        store.Load(forceReload: true);
        Assert.Equal(2, store.DataList.Count);
        // A list handed out earlier still has its one row, because a forced load installs new
        // collections and does not refill the old ones.
        Assert.Single(first);
        Assert.Equal(2, reader.Reads);
    }

    [Fact]
    public void A_missing_resource_leaves_the_table_unloaded_until_it_appears()
    {
        var reader = new MemoryReader();
        var store = Store(reader, errors);
        store.Load();
        Assert.False(store.isLoaded);

        reader.Texts["DefaultTable"] = Resource(FanColumns("BasicFan"));
        // The failed read did not mark the table as loaded, so GetList tries again and finds the
        // resource now.
        Assert.Single(store.GetList());
        Assert.True(store.isLoaded);
    }

    [Fact]
    public void Numbers_are_read_in_the_invariant_culture_and_whole_floats_stay_whole()
    {
        var culture = CultureInfo.CurrentCulture;
        // German uses a comma for decimals and a dot for grouping, so parsing "0.25" with the
        // current culture would give 25.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var columns = FanColumns("BasicFan");
            // Surrounding spaces and a leading sign are accepted in an int cell.
            columns[2].Cells[0] = " -3 ";
            var row = Assert.Single(Loaded(columns).DataList);
            Assert.Equal(-3, row.Gold);
            Assert.Equal(0.25f, row.Temperamount);
            Assert.Equal(80f, row.FanForce);
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void OnlyTheDataSheetIsReadSoAnotherSheetCannotAbandonTheLoad()
    {
        // Adds a sheet in front of Data whose cell is a bare number instead of a string, which
        // would upset the load if that sheet were read as a table.
        var text = Resource(FanColumns("BasicFan")).Replace("{\"jsonObject\":{", "{\"jsonObject\":{\"Notes\":{\"n\":[1]},");
        var store = Store(new MemoryReader(text), new List<string>());
        store.Load();
        Assert.Single(store.DataList);
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("1e39")]
    public void AFloatCellThatIsNotAFiniteNumberFailsTheLoad(string cell)
    {
        // "1e39" is a well-formed number but lies above the float maximum of about 3.4e38, so it
        // has to be refused like NaN and Infinity.
        var columns = FanColumns("BasicFan");
        columns[7].Cells[0] = cell;
        var errors = new List<string>();
        Store(new MemoryReader(Resource(columns)), errors).Load();
        Assert.Equal(2, errors.Count);
    }
}
