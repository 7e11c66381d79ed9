using System.Diagnostics;
using Raylib_cs;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>Runs the real desktop program in a window for 120 frames and looks at what it drew.</summary>
public class WindowTest
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    [Fact]
    public void TheProgramDrawsAFrameAndQuitsCleanly()
    {
        using var dir = new TempFolder();
        var shot = dir.File("shot.png");
        var (code, output) = RunDesktop("--frames", "120", "--screenshot", shot, "--data-dir", dir.Path);

        Assert.True(code == 0, $"exit code {code}\n{output}");
        Assert.True(File.Exists(shot), $"no screenshot\n{output}");
        Assert.True(File.Exists(dir.File("log.txt")));
        var image = Raylib.LoadImage(shot);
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

    [Fact]
    public void TheBenchTimesTheBusiestScreenAgainstAnEmptyLoopAndEndsWithTheRatio()
    {
        using var dir = new TempFolder();
        var (code, output) = RunDesktop("--bench", "5", "--data-dir", dir.Path);

        Assert.True(code == 0, $"exit code {code}\n{output}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Matches(@"^start-up to the first drawn frame: \d+ ms$", Assert.Single(lines, l => l.StartsWith("start-up")));
        Assert.Matches(@"^busiest: update [\d.]+ ms \(p99 [\d.]+\), draw [\d.]+ ms \(p99 [\d.]+\)", lines.First(l => l.StartsWith("busiest: update")));
        Assert.Matches(@"^empty: update [\d.]+ ms \(p99 [\d.]+\), draw [\d.]+ ms", Assert.Single(lines, l => l.StartsWith("empty")));
        Assert.Matches(@"^peak resident memory: \d+ MB$", Assert.Single(lines, l => l.StartsWith("peak")));
        Assert.Matches(@"^ratio busiest/empty: \d+\.\d\d$", lines[^1]);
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

    private static (int Code, string Output) RunDesktop(params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "SummerFan.Desktop.dll");
        Assert.True(File.Exists(dll), $"{dll} is missing");
        // Without a display, borrow a virtual one when xvfb-run is at hand (./test.sh provides it).
        var needsScreen = OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var info = new ProcessStartInfo(needsScreen ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (needsScreen)
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1400x24", "dotnet" }) info.ArgumentList.Add(a);
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);

        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, $"timed out after {Limit.TotalSeconds} s\n{stdout.Result}\n{stderr.Result}");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
