using System.Text.RegularExpressions;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>
/// Pictures painted at one start are read back at the next, the first frame's read ahead while the
/// window opens, and a damaged file is painted again: the frame looks the same every time. The ending
/// gallery stands still, so its frames compare exactly.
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
        Assert.Null(painted.Ahead);
        var kept = Directory.GetFiles(dir.File("cache/pictures"), "*.px", SearchOption.AllDirectories).Order().ToArray();
        Assert.NotEmpty(kept);

        var read = Shot(dir, "read.png");
        Assert.Equal((painted.Made, painted.Made), (read.Made, read.Reused));
        Assert.Equal(File.ReadAllBytes(painted.Png), File.ReadAllBytes(read.Png));
        // Every picture of the first frame was read ahead, and only those.
        Assert.True(read.Ahead is { Listed: > 0 } ahead && ahead.Used == ahead.Listed && ahead.Used == ahead.Taken, $"{read.Ahead}");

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
        Assert.Equal(0, repainted.Ahead?.Used);
        Assert.Equal(File.ReadAllBytes(painted.Png), File.ReadAllBytes(repainted.Png));
        Assert.Equal(painted.Made, Shot(dir, "again.png").Reused);
    }

    [Fact]
    public void PicturesReadAheadForAnotherScreenAreLetGoUnused()
    {
        using var fresh = new TempFolder();
        var painted = Shot(fresh, "painted.png");
        using var dir = new TempFolder();
        // The title's first frame leaves its list, which the gallery's start reads ahead.
        var (code, output) = DesktopProcess.Run("--frames", "3", "--data-dir", dir.Path);
        Assert.True(code == 0, $"exit code {code}\n{output}");
        var other = Shot(dir, "other.png");
        Assert.True(other.Ahead is { Listed: > 0 } ahead && ahead.Used < ahead.Listed, $"{other.Ahead}");
        Assert.Equal(File.ReadAllBytes(painted.Png), File.ReadAllBytes(other.Png));
    }

    private static Start Shot(TempFolder dir, string name)
    {
        var png = dir.File(name);
        var (code, output) = DesktopProcess.Run("--scene", "EndingGallery", "--frames", "20", "--screenshot", png, "--data-dir", dir.Path);
        Assert.True(code == 0, $"exit code {code}\n{output}");
        var log = File.ReadAllLines(dir.File("log.txt"));
        var run = log[Array.FindLastIndex(log, l => l.Contains("desktop starting"))..];
        var quit = run.Last(l => l.Contains("Quit after"));
        var counts = Regex.Match(quit, @"(\d+) pictures made, (\d+) of them read from the cache");
        Assert.True(counts.Success, quit);
        var ahead = run.Select(l => Regex.Match(l, @"(\d+) of the (\d+) pictures read ahead went into the first frame, which took (\d+)")).FirstOrDefault(m => m.Success);
        return new Start(png, Number(counts, 1), Number(counts, 2), ahead == null ? null : new ReadAhead(Number(ahead, 2), Number(ahead, 1), Number(ahead, 3)));
    }

    private static int Number(Match match, int group) => int.Parse(match.Groups[group].Value);

    private sealed record Start(string Png, int Made, int Reused, ReadAhead? Ahead);

    /// <summary>How many pictures the list named, how many of them the first frame used, and how many it took in all.</summary>
    private sealed record ReadAhead(int Listed, int Used, int Taken);
}
