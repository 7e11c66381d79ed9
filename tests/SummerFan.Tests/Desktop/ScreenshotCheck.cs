using Raylib_cs;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>What a screenshot of the game must be at least: the canvas's size, and not one flat colour.</summary>
public static class ScreenshotCheck
{
    public static void IsAFrameOfTheGame(string png)
    {
        Assert.True(File.Exists(png), $"no screenshot {png}");
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal((720, 1280), (image.Width, image.Height));
            var (share, colours) = DominantShare(image);
            Assert.True(share < 0.997 && colours > 2, $"the frame is nearly one colour ({share:P1} one colour, {colours} colours)");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The share of pixels in the commonest colour, and how many colours there are.</summary>
    private static (double Share, int Colours) DominantShare(Image image)
    {
        var counts = new Dictionary<int, int>();
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                var key = (c.R << 16) | (c.G << 8) | c.B;
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        return (counts.Values.Max() / (double)(image.Width * image.Height), counts.Count);
    }
}
