using System.Text.RegularExpressions;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>
/// Pictures painted at one start are read back at the next, and a damaged file is painted again:
/// the frame looks the same every time. The ending gallery stands still, so its frames compare exactly.
/// </summary>
[Trait("Speed", "Slow")]
public class PictureCacheTest
{
    [Fact]
    public void KeptPicturesAreReadBackAndDamagedOnesArePaintedAgain()
    {
        using var dir = new TempFolder();
        var painted = Shot(dir, "painted.png");
        Assert.Equal(0, painted.Reused);
        var kept = Directory.GetFiles(dir.File("cache/pictures"), "*.px", SearchOption.AllDirectories).Order().ToArray();
        Assert.NotEmpty(kept);

        var read = Shot(dir, "read.png");
        Assert.Equal((painted.Made, painted.Made), (read.Made, read.Reused));
        Assert.Equal(File.ReadAllBytes(painted.Png), File.ReadAllBytes(read.Png));

        // Cut short, one pixel changed, emptied: each kind of damage on a third of the files.
        for (var i = 0; i < kept.Length; i++)
        {
            var bytes = File.ReadAllBytes(kept[i]);
            if (i % 3 == 0) File.WriteAllBytes(kept[i], bytes[..(bytes.Length / 2)]);
            else if (i % 3 == 1) { bytes[^3] ^= 0x40; File.WriteAllBytes(kept[i], bytes); }
            else File.WriteAllBytes(kept[i], []);
        }
        var repainted = Shot(dir, "repainted.png");
        Assert.Equal(0, repainted.Reused);
        Assert.Equal(File.ReadAllBytes(painted.Png), File.ReadAllBytes(repainted.Png));
        Assert.Equal(painted.Made, Shot(dir, "again.png").Reused);
    }

    private static (string Png, int Made, int Reused) Shot(TempFolder dir, string name)
    {
        var png = dir.File(name);
        var (code, output) = DesktopProcess.Run("--scene", "EndingGallery", "--frames", "20", "--screenshot", png, "--data-dir", dir.Path);
        Assert.True(code == 0, $"exit code {code}\n{output}");
        var quit = File.ReadAllLines(dir.File("log.txt")).Last(l => l.Contains("Quit after"));
        var counts = Regex.Match(quit, @"(\d+) pictures made, (\d+) of them read from the cache");
        Assert.True(counts.Success, quit);
        return (png, int.Parse(counts.Groups[1].Value), int.Parse(counts.Groups[2].Value));
    }
}
