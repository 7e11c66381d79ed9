/*
 * Checks refreshing a table from a spreadsheet and writing rows back, with a fake service in place
 * of the web. The service is the static TableLoader.Web, so the constructor swaps in the fake and
 * Dispose puts the earlier one back. The store starts with one row loaded from memory, and the
 * fake answers within the call, so tests can assert right after a request. Failures are expected
 * in the error list, with the caller's callback left uncalled.
 */
using SummerFan;
using SummerFan.Data.Tables;
using Xunit;
using static SummerFan.Tests.Data.TableFixture;

namespace SummerFan.Tests.Data;

public class TableWebTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the service in use
    /// before the fake replaces it.
    /// </summary>
    private readonly ISpreadsheetService shipped = TableLoader.Web;
    private readonly FakeSpreadsheet web = new();
    private readonly List<string> errors = new();
    private readonly TableStore<DefaultTable.Data> store;

    public TableWebTests()
    {
        TableLoader.Web = web;
        store = Store(new MemoryReader(Resource(FanColumns("BasicFan"))), errors);
        store.spreadSheetID = "fan-document";
        store.sheetID = "fan-sheet";
        store.Load();
    }

    public void Dispose() => TableLoader.Web = shipped;

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_refresh_hands_the_fetched_rows_on_and_replaces_the_loaded_ones_only_when_asked(bool update, int rowsAfter)
    {
        web.Document = Sheets(FanColumns("BasicFan", "GoldFan"));
        List<DefaultTable.Data>? fetched = null;
        // The callback gets both fetched rows in either case; the flag only decides whether the
        // store goes from one row to two.
        store.LoadFromGoogle((list, _) => fetched = list, update);
        Assert.Equal(2, fetched!.Count);
        Assert.Equal(rowsAfter, store.DataList.Count);
    }

    [Fact]
    public void A_failed_refresh_or_write_goes_to_the_error_report_and_calls_nobody()
    {
        web.Failure = "offline";
        var called = false;
        store.LoadFromGoogle((_, _) => called = true, true);
        store.Write(store.DataList[0], _ => called = true);
        Assert.False(called);
        Assert.Equal(new[] { "offline", "offline" }, errors);
        Assert.Single(store.DataList);
    }

    [Fact]
    public void A_malformed_fetched_document_is_reported_instead_of_thrown()
    {
        var columns = FanColumns("BasicFan", "GoldFan");
        // Gives both rows the Index "0". The load behind the request rejects that, and the request
        // has to turn the exception into one reported message.
        columns[0].Cells[1] = "0";
        web.Document = Sheets(columns);
        store.LoadFromGoogle((_, _) => throw new InvalidOperationException("must not be called"), true);
        Assert.Contains("duplicate key", Assert.Single(errors));
    }

    [Fact]
    public void Write_sends_one_row_of_cell_texts_keyed_by_its_first_cell()
    {
        // Gold is left unset and Name is null, which become the cells "0" and "". Cells follow the
        // field order, so Temperamount is at 7 and FanForce at 11.
        var row = new DefaultTable.Data { Index = 12, Fan = "GoldFan", Temperamount = 0.55f, FanForce = 280, Name = null };
        SpreadsheetWriteResult? result = null;
        store.Write(row, r => result = r);

        var (document, sheet, key, values) = Assert.Single(web.Written);
        Assert.Equal(("fan-document", "fan-sheet", "12"), (document, sheet, key));
        Assert.Equal(15, values.Count);
        Assert.Equal(new[] { "12", "GoldFan", "0", "" }, values.Take(4));
        Assert.Equal("0.55", values[7]);
        Assert.Equal("280", values[11]);
        Assert.Equal("12", result!.Key);
    }

    [Fact]
    public void Without_a_configured_spreadsheet_every_request_says_so()
    {
        TableLoader.Web = new UnconfiguredSpreadsheet();
        // Redirects only the shared DefaultTable store. The EndingSheet write reports elsewhere,
        // so three requests leave two entries in this list.
        DefaultTable.Data.Store.ReportError = errors.Add;
        try
        {
            DefaultTable.Data.LoadFromGoogle(null, false);
            new DefaultTable.Data().Upload();
            EndingSheet.Data.Write(new EndingSheet.Data(), _ => throw new InvalidOperationException("must not be called"));
        }
        finally { DefaultTable.Data.Store.ReportError = TableLoader.ReportError; }
        Assert.Equal(new[] { UnconfiguredSpreadsheet.NotConfigured, UnconfiguredSpreadsheet.NotConfigured }, errors);
    }
}
