/*
 * Puts random opaque panels and one random part on a 200 by 200 grid and counts how often the
 * pieces from Uncovered paint each pixel. Panels are rounded inward and the part outward, so a
 * pixel of the part that no single panel wholly covers must still be drawn. The seeds are fixed,
 * so a failing round can be repeated.
 */
using Raylib_cs;
using SummerFan.Desktop.Rendering;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>The pieces left of a part under opaque panels: none overlap, and together they hold every uncovered pixel.</summary>
public class OcclusionTests
{
    private const int Size = 200;

    [Trait("Speed", "Slow")]
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void PiecesHoldExactlyTheUncoveredPixelsOnce(int seed)
    {
        var random = new Random(seed);
        for (var round = 0; round < 200; round++)
        {
            var occlusion = new Occlusion();
            var covered = new bool[Size, Size];
            for (var k = random.Next(1, 8); k > 0; k--)
            {
                var o = RandomRect(random, 48);
                occlusion.Add(o);
                // Only whole pixels inside an opaque rectangle count as covered.
                Mark(covered, RectangleCuts.Inward(o), true);
            }
            var part = RandomRect(random, 2 + random.Next(120));
            var pieces = new List<Rectangle>();
            var cut = occlusion.Uncovered(part, pieces);
            var drawn = new int[Size, Size];
            // When Uncovered returns false the list is not used: the part counts as drawn whole,
            // at its outward rounding.
            foreach (var p in cut ? pieces : [RectangleCuts.Outward(part)])
                for (var x = (int)p.X; x < p.X + p.Width; x++)
                    for (var y = (int)p.Y; y < p.Y + p.Height; y++)
                        drawn[x, y]++;
            var whole = RectangleCuts.Outward(part);
            for (var x = 0; x < Size; x++)
                for (var y = 0; y < Size; y++)
                {
                    Assert.True(drawn[x, y] <= 1, $"pixel {x},{y} drawn twice (round {round})");
                    var inPart = x >= whole.X && x < whole.X + whole.Width && y >= whole.Y && y < whole.Y + whole.Height;
                    // A covered pixel may be drawn once or left out, since the panel hides it
                    // either way; only open pixels are required.
                    if (inPart && !covered[x, y]) Assert.True(drawn[x, y] == 1, $"pixel {x},{y} left out (round {round})");
                    if (!inPart) Assert.Equal(0, drawn[x, y]);
                }
            // A part said to be hidden has not a single pixel showing.
            if (occlusion.Hides(part)) Assert.True(cut && pieces.Count == 0, $"hidden part still has pieces (round {round})");
        }
    }

    /// <summary>
    /// Sides run from minSide to about 67 more. The largest part, 121 + 67 = 188, still fits in
    /// 200, so x and y stay non-negative and Mark stays inside the grid.
    /// </summary>
    private static Rectangle RandomRect(Random random, float minSide)
    {
        var w = minSide + (float)random.NextDouble() * (Size / 3f);
        var h = minSide + (float)random.NextDouble() * (Size / 3f);
        var x = (float)random.NextDouble() * (Size - w);
        var y = (float)random.NextDouble() * (Size - h);
        return new Rectangle(x, y, Math.Min(w, Size - x), Math.Min(h, Size - y));
    }

    private static void Mark(bool[,] grid, Rectangle r, bool value)
    {
        for (var x = (int)r.X; x < r.X + r.Width; x++)
            for (var y = (int)r.Y; y < r.Y + r.Height; y++)
                grid[x, y] = value;
    }
}
