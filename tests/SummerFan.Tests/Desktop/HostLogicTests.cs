/*
 * Checks the parts of the desktop host that need no window: the mapping between window and canvas,
 * the starting window size, the focus changes reported to the game, and the command line parser.
 * Each test calls the class directly with plain numbers or strings.
 */
using System.Numerics;
using SummerFan.Desktop.Cli;
using SummerFan.Desktop.Hosting;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class HostLogicTests
{
    [Theory]
    // Window size, a window point, the canvas point it must land on.
    [InlineData(720, 1280, 360, 640, 360, 640)]
    [InlineData(1440, 1280, 360, 0, 0, 0)] // wide window: bars left and right
    [InlineData(1440, 1280, 1080, 1280, 720, 1280)]
    [InlineData(360, 1280, 0, 320, 0, 0)] // tall window: bars above and below
    [InlineData(360, 1280, 180, 960, 360, 1280)]
    public void TheMouseMapsBackOntoTheLetterboxedCanvas(float w, float h, float x, float y, float cx, float cy)
    {
        // In the last case the canvas is drawn at half size, 360 by 640, with bars of 320 above
        // and below, so window point (180, 960) becomes (180 / 0.5, (960 - 320) / 0.5) = (360,
        // 1280).
        var p = CanvasViewport.Fit(w, h).ToCanvas(new Vector2(x, y));
        Assert.Equal(cx, p.X, 0.01f);
        Assert.Equal(cy, p.Y, 0.01f);
    }

    [Fact]
    public void TheWindowStartsAsLargeAsTheScreenAllowsButNeverAboveOneToOne()
    {
        Assert.Equal((720, 1280), CanvasViewport.StartSize(2560, 1600));
        var (w, h) = CanvasViewport.StartSize(1920, 1080);
        // On a screen 1080 high the window may take at most 980. The proportions are compared with
        // a tolerance because the size is in whole pixels.
        Assert.True(h <= 980 && Math.Abs(w / (float)h - 720f / 1280f) < 0.01f);
    }

    [Fact]
    public void AnAdvertTakesTheFocusAndClosingItGivesItBack()
    {
        // Next answers only when the focus changes and gives null otherwise, so the calls below
        // depend on their order.
        var focus = new FocusTracker();
        Assert.Null(focus.Next(false, false)); // a window never focused (no window manager) says nothing
        Assert.Equal(false, focus.Next(false, true));
        Assert.Null(focus.Next(false, true));
        // Use of the window counts as having the focus, so the advert's end gives true although
        // the first argument is still false.
        focus.WindowUsed();
        Assert.Equal(true, focus.Next(false, false));
        Assert.Null(focus.Next(true, false));
        Assert.Equal(false, focus.Next(false, false));
        Assert.Equal(true, focus.Next(true, false));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--data-dir", "--mobile")]
    [InlineData("--screenshot")]
    [InlineData("--press", "10:360")]
    [InlineData("--press", "0:360,640")]
    [InlineData("--data-dir", "")] // not the default folder in disguise
    [InlineData("--font", " ")]
    public void ABadCommandLineIsRefused(params string[] args) =>
        Assert.Throws<UsageException>(() => DesktopOptions.Parse(args));

    [Fact]
    public void EveryOptionIsRead()
    {
        var o = DesktopOptions.Parse(["--data-dir", "d", "--cloud-dir", "c", "--mobile", "--font", "f.ttf", "--verbose",
            "--frames", "120", "--screenshot", "s.png", "--scene", "Widgets"]);
        // The text values all differ, so two of them stored in each other's property would fail
        // here.
        Assert.Equal(("d", "c", true, "f.ttf", true, 120, "s.png", "Widgets"),
            (o.DataDir, o.CloudDir, o.Mobile, o.Font, o.Verbose, o.Frames, o.Screenshot, o.Scene));
    }
}
