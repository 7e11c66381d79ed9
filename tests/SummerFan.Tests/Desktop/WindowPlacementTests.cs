using SummerFan.Desktop.Hosting;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class WindowPlacementTests
{
    private static readonly WindowPlacement[] TwoScreens = { new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024) };

    [Theory]
    // Saved x, y, w, h, then what the next start uses (null: no screen under it, so the default place).
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]          // fits as it was
    [InlineData(2000, 100, 540, 960, 2000, 64, 540, 960)]      // on the second screen, pulled up to fit its height
    [InlineData(1500, 50, 540, 960, 1380, 50, 540, 960)]       // hanging off the right edge of the first
    [InlineData(100, 0, 1440, 2000, 100, 0, 1440, 1080)]       // taller than the screen: shrunk to it
    [InlineData(5000, 5000, 540, 960, null, null, null, null)] // a screen that is gone
    public void A_saved_placement_comes_back_only_where_a_screen_still_holds_it(int x, int y, int w, int h, int? ex, int? ey, int? ew, int? eh)
    {
        var fitted = new WindowPlacement(x, y, w, h).FitTo(TwoScreens);
        Assert.Equal(ex == null ? null : new WindowPlacement(ex.Value, ey!.Value, ew!.Value, eh!.Value), fitted);
    }

    [Theory]
    [InlineData("10 20 540 960", true)]
    [InlineData("10 20 540", false)]
    [InlineData("a b c d", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_four_whole_numbers_read_as_a_placement(string? text, bool reads)
    {
        var placement = WindowPlacement.Parse(text);
        Assert.Equal(reads, placement != null);
        if (placement is { } p) Assert.Equal(text, p.ToText());
    }
}
