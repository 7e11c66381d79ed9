/*
 * Checks when Runtime.Animating is set, frame by frame, at 120 frames a second. The flag should
 * stay off for the idle main screen and be on while tap sparkles or the save spinner show.
 * AnimatingFrames runs a stretch of game time and counts the frames that set it.
 */
using SummerFan.Core;
using SummerFan.Shell;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Engine;

/// <summary>Whether the runtime says the window should draw every frame.</summary>
public class AnimatingTests
{
    /// <summary>
    /// The 120 must match the FrameSeconds the tests boot with, or the seconds asked for are not
    /// the seconds run.
    /// </summary>
    private static int AnimatingFrames(GameHarness h, double seconds)
    {
        var count = 0;
        for (var i = 0; i < seconds * 120; i++)
        {
            h.Frame();
            if (h.Runtime.Animating) count++;
        }
        return count;
    }

    [Fact]
    public void TheMainScreenLeftAloneDoesNotAnimateButATapsSparklesDoUntilTheyFade()
    {
        using var h = GameHarness.Boot(new HarnessOptions { FrameSeconds = 1.0 / 120 });
        h.Get<ExplainManager>().explainObject.SetActive(false);
        h.Get<GameManager>().TimeStop(1);
        h.Frame();
        Assert.Equal(0, AnimatingFrames(h, 10)); // the blade turns and the counters count: that is all

        h.Press(360, 800);
        Assert.True(h.Runtime.Animating, "the press's frame showed sparkles");
        var animating = AnimatingFrames(h, 3);
        // Of the 360 frames run, 30 to 240 is a quarter of a second to two seconds.
        Assert.InRange(animating, 30, 240); // for about a second, then still again
        Assert.False(h.Runtime.Animating);
    }

    [Fact]
    public void TheSaveSpinnerAnimatesWhileItTurnsAndHidingItIsNewsForOneFrame()
    {
        using var h = GameHarness.Boot(new HarnessOptions { FrameSeconds = 1.0 / 120 });
        h.Frame();
        var spinner = h.Find("SaveLoding")!.GetComponent<Loading>()!;
        spinner.SetUp("Save_LodingAni");
        h.Frame(3);
        Assert.True(h.Runtime.Animating, "the spinner turns");

        // Clearing the flag hides nothing by itself; the next frame does, and that frame still has
        // to be drawn.
        spinner.loding_Ani = false;
        h.Frame();
        Assert.False(h.IsActive("SaveLoding"));
        Assert.True(h.Runtime.Animating, "the frame that hid it changed the screen");
        h.Frame();
        Assert.False(h.Runtime.Animating);
    }
}
