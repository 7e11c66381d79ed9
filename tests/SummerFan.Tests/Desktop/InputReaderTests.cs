using System.Numerics;
using SummerFan.Desktop.Hosting;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class InputReaderTests
{
    private static readonly CanvasViewport OneToOne = CanvasViewport.Fit(720, 1280);

    [Theory]
    // What arrived before each frame (D press, U release), frames split by '|';
    // what each frame reports (P pressed, R released, H held afterwards).
    [InlineData("DU", "PR")] // a tap between two frames
    [InlineData("DUDU||", "PR|PR|")] // two taps in one frame: one per frame, none lost
    [InlineData("D||U", "PH|H|R")] // a held press
    [InlineData("D|UD||U", "PH|R|PH|R")] // a release and the next press never share a frame
    [InlineData("DDUU|U", "PR|")] // repeats of the same state count nothing
    [InlineData("U|", "|")] // a release without a press (pressed before the window saw it)
    public void EveryTapCountsExactlyOnce(string arrivals, string expected)
    {
        var reader = new InputReader();
        var seen = new List<string>();
        foreach (var batch in arrivals.Split('|'))
        {
            foreach (var c in batch) reader.Add(new ButtonEdge(c == 'D', new Vector2(10, 20)));
            var f = reader.Read(OneToOne, Vector2.Zero, 0, false);
            seen.Add($"{(f.PointerPressed ? "P" : "")}{(f.PointerReleased ? "R" : "")}{(f.PointerHeld ? "H" : "")}");
        }
        Assert.Equal(expected, string.Join('|', seen));
    }

    [Fact]
    public void ATapIsReportedWhereItWasPressedAndOtherFramesFollowThePointer()
    {
        var reader = new InputReader();
        var view = CanvasViewport.Fit(360, 640); // half size: canvas points are twice the window's
        reader.Add(new ButtonEdge(true, new Vector2(100, 200)));
        reader.Add(new ButtonEdge(false, new Vector2(101, 201)));

        Assert.Equal(new Vector2(200, 400), reader.Read(view, new Vector2(50, 50), 0, false).PointerPosition);
        var next = reader.Read(view, new Vector2(50, 50), 1.5f, true);
        Assert.Equal((new Vector2(100, 100), 1.5f, true), (next.PointerPosition, next.Wheel, next.BackReleased));
    }
}
