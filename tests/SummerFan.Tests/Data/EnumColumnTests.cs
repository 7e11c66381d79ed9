/*
 * Loads a two-column sheet through TableStore to show that an Enum<FanName> column can be read
 * only once FanName is registered with TableLoader, and that its cells must match the member names
 * by case.
 */
using SummerFan;
using SummerFan.Core;
using SummerFan.Data.Tables;
using Xunit;

namespace SummerFan.Tests.Data;

public class EnumColumnTests
{
    public sealed class ModelRow
    {
        public int Key;
        public FanName Model;
    }

    private static readonly Dictionary<string, IReadOnlyList<TableColumn>> Sheet = new()
    {
        ["Data"] = new List<TableColumn> { new("Key:int", new[] { "0", "1" }), new("Model:Enum<FanName>", new[] { "GoldFan", "SmartFan" }) },
    };

    [Fact]
    public void An_enumeration_column_needs_its_enumeration_registered_and_exact_member_names()
    {
        var store = new TableStore<ModelRow>("Models", nameof(ModelRow.Key), TestRowJsonContext.Default);
        Assert.Throws<TableLoadException>(() => store.CommonLoad(Sheet, false));

        // The load that throws has to come first, since after this call the same sheet is
        // readable.
        TableLoader.RegisterEnum(typeof(FanName));
        var (rows, _) = store.CommonLoad(Sheet, false);
        Assert.Equal(new[] { FanName.GoldFan, FanName.SmartFan }, rows!.Select(r => r.Model));

        var errors = new List<string>();
        store.ReportError = errors.Add;
        var wrong = new Dictionary<string, IReadOnlyList<TableColumn>>
        {
            ["Data"] = new List<TableColumn> { new("Key:int", new[] { "0" }), new("Model:Enum<FanName>", new[] { "goldFan" }) },
        };
        // goldFan differs from GoldFan only in case, yet the load gives no list and reports two
        // errors instead of throwing.
        Assert.Null(store.CommonLoad(wrong, true).List);
        Assert.Equal(2, errors.Count);
    }
}
