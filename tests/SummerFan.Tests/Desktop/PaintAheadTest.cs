using System.Text.RegularExpressions;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>
/// Left alone, the main screen paints a picture new to it (here the character's next pose, once the
/// start help is closed) on a step that shows nothing, and shows it on the next: painting and drawing
/// never share one long step, and the screen never stays held.
/// </summary>
[Trait("Speed", "Slow")]
public class PaintAheadTest
{
    [Fact]
    public void ANewPictureIsPaintedOnAStepOfItsOwnAndThenShown()
    {
        using var dir = new TempFolder();
        // Five presses on 다음 read the start help to its end; then nobody touches the window.
        var presses = Enumerable.Range(1, 5).SelectMany(k => new[] { "--press", $"{k * 40}:560,803" });
        var (code, output) = DesktopProcess.Run(["--data-dir", dir.Path, "--scene", "MainHome", "--frames", "700", .. presses]);
        Assert.True(code == 0, $"exit code {code}\n{output}");
        var quit = File.ReadAllLines(dir.File("log.txt")).Last(l => l.Contains("Quit after"));
        var counts = Regex.Match(quit, @"(\d+) of them drawn, (\d+) held back for new pictures \(\d+ label layouts, (\d+) pictures made");
        Assert.True(counts.Success, quit);
        var (drawn, held, made) = (int.Parse(counts.Groups[1].Value), int.Parse(counts.Groups[2].Value), int.Parse(counts.Groups[3].Value));
        Assert.InRange(held, 1, made);
        // The calm rate alone shows 20 of every 120 steps after the help: a screen stuck waiting shows far fewer.
        Assert.True(drawn >= 150, quit);
    }
}
