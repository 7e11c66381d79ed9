/*
 * Checks the drawing order that DrawBatcher.Order writes into a list of part indexes. Random parts
 * prove the rule that must hold, that overlapping parts keep their relative order, and two fixed
 * lists pin down exactly what is merged and what is left alone.
 */
using Raylib_cs;
using SummerFan.Desktop.Rendering;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>Parts regrouped by how they are drawn: overlapping parts keep their order, apart ones merge.</summary>
public class DrawBatcherTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void OverlappingPartsKeepTheirOrder(int seed)
    {
        var random = new Random(seed);
        var batcher = new DrawBatcher();
        var order = new List<int>();
        for (var round = 0; round < 300; round++)
        {
            var parts = new List<(int Kind, Rectangle Bounds)>();
            for (var n = random.Next(1, 60); n > 0; n--)
            {
                // Kinds run from -1 to 3, and sides of up to 59 on a field of about 200 make
                // overlaps common.
                var kind = random.Next(5) - 1; // -1 is Alone
                var r = new Rectangle(random.Next(0, 200), random.Next(0, 200), random.Next(1, 60), random.Next(1, 60));
                parts.Add((kind, r));
            }
            // One batcher and one list serve all 300 rounds, so entries left over from an earlier
            // round would break the check below.
            batcher.Order(parts, order);
            Assert.Equal(Enumerable.Range(0, parts.Count), order.Order());
            // Inverts the order so a part's place can be looked up: order [2, 0, 1] gives at [1,
            // 2, 0].
            var at = new int[parts.Count];
            for (var i = 0; i < order.Count; i++) at[order[i]] = i;
            for (var a = 0; a < parts.Count; a++)
                for (var b = a + 1; b < parts.Count; b++)
                    if (RectangleCuts.Overlaps(parts[a].Bounds, parts[b].Bounds))
                        Assert.True(at[a] < at[b], $"parts {a} and {b} overlap but were swapped (round {round})");
        }
    }

    [Fact]
    public void ApartPartsOfOneKindAreDrawnTogether()
    {
        // A row of cards, each with a label on it: two kinds taking turns, no card touching another.
        var parts = new List<(int Kind, Rectangle Bounds)>();
        for (var i = 0; i < 6; i++)
        {
            parts.Add((1, new Rectangle(0, i * 100, 300, 90)));
            parts.Add((0, new Rectangle(10, i * 100 + 10, 100, 30)));
        }
        var order = new List<int>();
        new DrawBatcher().Order(parts, order);
        // The six cards come first, then the six labels, so the kind changes once instead of
        // eleven times, and each label still follows its card.
        Assert.Equal([0, 2, 4, 6, 8, 10, 1, 3, 5, 7, 9, 11], order);
    }

    [Fact]
    public void PartsAloneAreNeverMerged()
    {
        var parts = new List<(int Kind, Rectangle Bounds)>
        {
            (DrawBatcher.Alone, new Rectangle(0, 0, 10, 10)),
            (0, new Rectangle(50, 0, 10, 10)),
            (DrawBatcher.Alone, new Rectangle(100, 0, 10, 10)),
        };
        var order = new List<int>();
        new DrawBatcher().Order(parts, order);
        Assert.Equal([0, 1, 2], order);
    }
}
