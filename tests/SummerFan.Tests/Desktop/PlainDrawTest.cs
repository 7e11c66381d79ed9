using Raylib_cs;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>
/// The renderer's passes leave out what cannot show and reorder what can: each screen drawn with
/// them must match the same screen drawn plain, without them. Busy screens with panels over panels
/// and a see-through veil over a list are the ones the passes work hardest on.
/// </summary>
[Trait("Speed", "Slow")]
public class PlainDrawTest
{
    // The weather badge shows a weather drawn by chance at every start.
    private static readonly Rectangle Weather = new(28, 28, 222, 64);
    // A label drawn fainter instead of veiled is rounded once where veiling rounds twice.
    private const int Rounding = 1;

    [Theory]
    [InlineData("MainHome", "30:80,1185")]  // the shop, its first-visit explanation veiling the list
    [InlineData("MainHome", "30:415,1185")] // the fan album
    [InlineData("MainHome", "30:527,1185")] // the endings list
    [InlineData("EndingGallery", null)]     // every ending picture
    public void TheScreenDrawnPlainIsTheSamePicture(string scene, string? press)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), "{\"MainHome\":{\"int\":1}}");
        string[] args = ["--data-dir", dir.Path, "--scene", scene, "--frames", "90", .. press == null ? [] : new[] { "--press", press }];
        var fast = Shot(dir.File("passes.png"), args);
        var plain = Shot(dir.File("plain.png"), [.. args, "--plain-draw"]);
        try
        {
            Assert.Equal((fast.Width, fast.Height), (plain.Width, plain.Height));
            var random = scene == "MainHome" ? Weather : default;
            var (count, first, worst) = Differences(fast, plain, random);
            Assert.True(count == 0, $"{count} pixels differ by more than {Rounding}, first at {first}, by up to {worst}");
        }
        finally
        {
            Raylib.UnloadImage(fast);
            Raylib.UnloadImage(plain);
        }
    }

    private static Image Shot(string png, string[] args)
    {
        var (code, output) = DesktopProcess.Run([.. args, "--screenshot", png]);
        Assert.True(code == 0 && File.Exists(png), $"exit code {code}\n{output}");
        return Raylib.LoadImage(png);
    }

    private static (int Count, (int X, int Y) First, int Worst) Differences(Image a, Image b, Rectangle skipped)
    {
        var (count, first, worst) = (0, (-1, -1), 0);
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                if (Raylib.CheckCollisionPointRec(new(x, y), skipped)) continue;
                var p = Raylib.GetImageColor(a, x, y);
                var q = Raylib.GetImageColor(b, x, y);
                var d = Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
                if (d <= Rounding) continue;
                if (count++ == 0) first = (x, y);
                worst = Math.Max(worst, d);
            }
        return (count, first, worst);
    }
}
