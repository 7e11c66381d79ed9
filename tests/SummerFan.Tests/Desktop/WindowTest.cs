/*
 * Starts the program as a separate process and judges it from outside, by exit code, printed
 * lines, log and screenshot. Each test gives the process a temporary folder as its data directory
 * and checks the exit code first, with the captured output as the failure message, so a crash is
 * reported before a missing file or line is. One test covers an ordinary run without sound, the
 * others the bench and memory-probe commands, whose printed formats are pinned by patterns.
 */
using SummerFan.DesktopTools.Bench;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>
/// Runs the real desktop program in a window for 120 frames, on a machine whose sound device cannot
/// be opened, and looks at what it drew.
/// </summary>
[Trait("Speed", "Slow")]
public class WindowTest
{
    [Fact]
    public void TheProgramDrawsAFrameAndQuitsCleanly()
    {
        using var dir = new TempFolder();
        var shot = dir.File("shot.png");
        // ALSA reads .asoundrc from HOME, which the run below points at this folder. Card 31 has
        // to be absent for the default device to fail to open.
        File.WriteAllText(dir.File(".asoundrc"), "pcm.!default { type hw; card 31 }");
        var (code, output) = DesktopProcess.Run(new Dictionary<string, string> { ["HOME"] = dir.Path },
            "--frames", "120", "--press", "60:360,800", "--screenshot", shot, "--data-dir", dir.Path);

        Assert.True(code == 0, $"exit code {code}\n{output}");
        Assert.True(File.Exists(shot), $"no screenshot\n{output}");
        var log = File.ReadAllLines(dir.File("log.txt"));
        // Silent, said once, and the tap's click goes nowhere without a fault.
        Assert.Single(log, line => line.Contains("no sound device"));
        // Both words must stand in one line to fail the test, so an error logged about something
        // else does not.
        Assert.DoesNotContain(log, line => line.Contains(" ERROR ") && line.Contains("Audio"));
        Assert.False(Directory.Exists(dir.File("cloud")), "the desktop game made a cloud folder");
        ScreenshotCheck.IsAFrameOfTheGame(shot);
    }

    [Fact]
    public void TheBenchTimesTheBusiestScreenAgainstAnEmptyLoopAndEndsWithTheRatio()
    {
        using var dir = new TempFolder();
        var (code, output) = DesktopProcess.RunTools("--bench", "5", "--data-dir", dir.Path);

        Assert.True(code == 0, $"exit code {code}\n{output}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Matches(@"^start-up to the first drawn frame: \d+ ms$", Assert.Single(lines, l => l.StartsWith("start-up")));
        // Takes the first match where the other checks demand a single one, so further lines with
        // this start are accepted.
        Assert.Matches(@"^busiest: update [\d.]+ ms \(p99 [\d.]+\), draw [\d.]+ ms \(p99 [\d.]+\)", lines.First(l => l.StartsWith("busiest: update")));
        Assert.Matches(@"^empty: update [\d.]+ ms \(p99 [\d.]+\), draw [\d.]+ ms", Assert.Single(lines, l => l.StartsWith("empty")));
        Assert.Matches(@"^room: update [\d.]+ ms \(p99 [\d.]+\), draw [\d.]+ ms", Assert.Single(lines, l => l.StartsWith("room")));
        Assert.Matches(@"^peak resident memory: \d+ MB$", Assert.Single(lines, l => l.StartsWith("peak")));
        foreach (var state in new[] { "focused", "unfocused", "minimised" })
            Assert.Matches(@"^idle at 120 steps a second, \w+: \d+ ms CPU per wall second, [\d.]+ frames drawn a second", Assert.Single(lines, l => l.StartsWith($"idle at 120 steps a second, {state}:")));
        Assert.Matches(@"^yardstick, the empty loop at its 120 cap: \d+ ms CPU per wall second", Assert.Single(lines, l => l.StartsWith("yardstick")));
        // Counted from the end with blank lines already dropped: the three ratios must be the last
        // lines printed, in this order, and anything printed after them breaks these checks.
        Assert.Matches(@"^ratio idle/empty at the cap: focused \d+\.\d+, unfocused \d+\.\d+, minimised \d+\.\d+$", lines[^3]);
        Assert.Matches(@"^ratio room/empty: \d+\.\d\d$", lines[^2]);
        Assert.Matches(@"^ratio busiest/empty: \d+\.\d\d$", lines[^1]);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("main + shop")]
    public void TheMemoryProbeShowsItsScreenAndPrintsItsPeak(string screen)
    {
        using var dir = new TempFolder();
        var (code, output) = DesktopProcess.RunTools("--memory-probe", screen, "--data-dir", dir.Path);

        Assert.True(code == 0, $"exit code {code}\n{output}");
        var line = Assert.Single(output.Split('\n', StringSplitOptions.TrimEntries), l => l.StartsWith("memory-probe", StringComparison.Ordinal));
        var peak = MemoryProbe.Read(line);
        Assert.Equal(screen, peak?.Name);
        // The bounds are 20 × 2^20 = 20,971,520 and 2 × 2^30 = 2,147,483,648, both included. The L
        // matters: 2 << 30 overflows an int.
        Assert.InRange(peak!.Value.Peak, 20L << 20, 2L << 30);
    }
}
