/*
 * Checks the lookups of FanTextManager, which read the static tables DefaultTable and EndingSheet
 * by row position. A test first swaps in an in-memory reader and forces a reload, or restores the
 * shipped tables, and then asks the lookups. The tables are shared static state, so rows loaded by
 * one test would still be there for the next; the shipped field is disposed after each test for
 * that reason.
 */
using SummerFan;
using SummerFan.Core;
using SummerFan.Data.Content;
using SummerFan.Data.Lookups;
using SummerFan.Data.Tables;
using Xunit;
using static SummerFan.Tests.Data.TableFixture;

namespace SummerFan.Tests.Data;

public class FanTextManagerTests : IDisposable
{
    private readonly FanTextManager lookups = new();
    private readonly ShippedTables shipped = new();

    public void Dispose() => shipped.Dispose();

    private static void UseFanRows(params string[] fans)
    {
        // Setting the reader alone changes no rows; the forced reload is needed because the static
        // table may already be loaded.
        DefaultTable.Data.reader = new MemoryReader(Resource(FanColumns(fans)));
        DefaultTable.Data.Load(forceReload: true);
    }

    /// <summary>
    /// Builds a single row at position 0. Only the three texts that the lookups parse into
    /// enumerations vary; the other cells are fixed, and the ending test compares some of them,
    /// such as temper 45 and gold 100.
    /// </summary>
    private static void UseEndingRow(string playerstate, string fanname, string endingType)
    {
        var columns = new List<(string Header, List<string> Cells)>
        {
            ("index:int", new() { "0" }), ("endingName:string", new() { "긴 이야기" }), ("endingStory:string", new() { "제목" }),
            ("endingImageIndex:int", new() { "4" }), ("temper:float", new() { "45" }), ("gold:int", new() { "100" }),
            ("weather:string", new() { "폭우" }), ("house:string", new() { "" }), ("hp:float", new() { "0.5" }),
            ("playerstate:string", new() { playerstate }), ("fanname:string", new() { fanname }),
            ("endingType:string", new() { endingType }), ("flag:int", new() { "0" }), ("hint:string", new() { "힌트" }),
        };
        var reader = new MemoryReader();
        // The ending table finds its text under its own name, so the key has to be EndingSheet.
        reader.Texts["EndingSheet"] = Resource(columns);
        EndingSheet.Data.reader = reader;
        EndingSheet.Data.Load(forceReload: true);
    }

    [Theory]
    [InlineData(FanName.GoldFan, 1)]
    [InlineData(FanName.BasicFan, 0)]
    [InlineData(FanName.SteampunkFan, -1)]
    [InlineData(FanName.none, 3)]
    [InlineData(FanName.SmartFan, -1)]
    public void GetIndex_finds_the_first_row_of_the_exact_name(FanName fan, int expected)
    {
        // GoldFan stands at 1 and 2, and the first one wins. smartFan does not count as SmartFan
        // because the case differs, so that search gives -1 just like the absent SteampunkFan. A
        // row named none is found like any other, at 3.
        UseFanRows("BasicFan", "GoldFan", "GoldFan", "none", "smartFan");
        Assert.Equal(expected, lookups.GetIndex(fan));
    }

    [Fact]
    public void Fan_lookups_read_the_row_at_a_position()
    {
        // An empty name reads as FanName.none, but a name in the wrong case throws instead of
        // falling back to it.
        UseFanRows("", "GoldFan", "goldfan");
        Assert.Equal(FanName.none, lookups.GetFanName(0));
        Assert.Equal(FanName.GoldFan, lookups.GetFanName(1));
        Assert.Throws<FormatException>(() => lookups.GetFanName(2));
        Assert.Equal(7f, lookups.GetGoldIncrement(1));
        Assert.Equal(0.25f, lookups.GetTempDecrement(1));
        Assert.Equal(80f, lookups.GetForce(1));
        Assert.Equal("Name 1", lookups.GetName(1));
    }

    [Fact]
    public void Ending_lookups_parse_exact_member_names_only()
    {
        UseEndingRow("HeatStroke", "GoldFan", "select");
        Assert.Equal(PlayerState.HeatStroke, lookups.GetEndingPlayerState(0));
        Assert.Equal(FanName.GoldFan, lookups.GetEndingFanName(0));
        Assert.Equal(EndingType.select, lookups.GetEndingEndingType(0));
        Assert.Equal((45f, 100, 0.5f, 4, "폭우"), (lookups.GetEndingTemper(0), lookups.GetEndingGold(0), lookups.GetEndingHp(0), lookups.GetEndingImage(0), lookups.GetEndingWeather(0)));

        // The cases bring in a state in the wrong case, a number in place of a name, an empty fan
        // name and a capitalised ending type. Unlike in the models table, an empty fan name is not
        // read as none here.
        foreach (var (state, fan, type) in new[] { ("heatstroke", "GoldFan", "select"), ("5", "GoldFan", "select"), ("Normal", "", "select"), ("Normal", "none", "Select") })
        {
            UseEndingRow(state, fan, type);
            Assert.Throws<FormatException>(() => (lookups.GetEndingPlayerState(0), lookups.GetEndingFanName(0), lookups.GetEndingEndingType(0)));
        }
    }

    [Fact]
    public void With_no_rows_every_position_is_out_of_range()
    {
        DefaultTable.Data.reader = new MemoryReader(Resource(FanColumns()));
        DefaultTable.Data.Load(forceReload: true);
        // A search by name answers -1 when nothing matches, while a read by position throws, so
        // callers have to check the index before using it.
        Assert.Equal(-1, lookups.GetIndex(FanName.BasicFan));
        Assert.Throws<ArgumentOutOfRangeException>(() => lookups.GetName(0));
    }

    [Fact]
    public void The_bulk_load_reads_both_shipped_tables()
    {
        ShippedTables.Restore();
        TableLoader.LoadAll();
        Assert.True(DefaultTable.Data.isLoaded && EndingSheet.Data.isLoaded);
        Assert.Equal(20, DefaultTable.Data.DataList.Count);
        // One is taken off for FanName.none, which has no row in the list.
        Assert.Equal(Enum.GetValues<FanName>().Length - 1, DefaultTable.Data.GetList().Count);
        Assert.Equal(SceneContent.Load(SceneContent.ShippedFolder).Endings.endings.Count, EndingSheet.Data.GetList().Count);
    }
}
