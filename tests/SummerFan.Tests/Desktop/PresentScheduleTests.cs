using SummerFan.Core;
using SummerFan.Desktop.Hosting;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Shell;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class PresentScheduleTests
{
    private const int Steps = 120;

    /// <summary>Frames shown in a second of steps in one state, after the schedule's first frame.</summary>
    private static int ShownInASecond(PresentSchedule schedule, bool handOn, bool animating, bool focused, bool minimised, bool paused)
    {
        var shown = 0;
        for (var i = 0; i < Steps; i++)
            if (schedule.Next(handOn, animating, focused, minimised, paused)) shown++;
        return shown;
    }

    private static PresentSchedule Started()
    {
        var schedule = new PresentSchedule(Steps);
        Assert.True(schedule.Next(false, false, true, false, true), "the first step is always shown");
        return schedule;
    }

    [Theory]
    // hand on, animating, focused, minimised, paused: frames shown in a second of 120 steps.
    [InlineData(false, false, true, false, false, PresentSchedule.CalmFramesPerSecond)] // only the blade and the counters move
    [InlineData(true, false, true, false, false, Steps)] // pointing, pressing, scrolling
    [InlineData(true, false, false, false, false, Steps)] // pointing at a window that is not focused
    [InlineData(false, true, true, false, false, Steps)] // a fade, sparkles, the advert
    [InlineData(false, true, true, false, true, Steps)] // an animation over the paused game
    [InlineData(false, false, false, false, false, PresentSchedule.AwayFramesPerSecond)] // unfocused
    [InlineData(false, true, false, false, false, PresentSchedule.AwayFramesPerSecond)] // unfocused, however busy the game
    [InlineData(false, true, false, false, true, PresentSchedule.AwayFramesPerSecond)] // unfocused and paused, but changing
    [InlineData(false, false, false, true, false, 0)] // minimised
    [InlineData(true, true, true, true, false, 0)] // minimised, whatever else
    [InlineData(false, false, true, false, true, 0)] // paused and nothing changes
    public void EachStateShowsItsRate(bool handOn, bool animating, bool focused, bool minimised, bool paused, int perSecond)
    {
        Assert.Equal(perSecond, ShownInASecond(Started(), handOn, animating, focused, minimised, paused));
    }

    [Fact]
    public void ATouchKeepsEveryStepShownAWhileAndARestoredWindowShowsAtOnce()
    {
        var schedule = Started();
        Assert.True(schedule.Next(true, false, true, false, false));
        var after = 0;
        while (schedule.Next(false, false, true, false, false)) after++;
        Assert.InRange(after, 20, 40); // about a quarter of a second

        Assert.Equal(0, ShownInASecond(schedule, false, false, true, true, false));
        Assert.True(schedule.Next(false, false, true, false, true), "the first step after being minimised is shown, even paused");
        // A paused screen that changes once shows that change, and nothing more.
        Assert.Equal(0, ShownInASecond(schedule, false, false, false, false, true));
        Assert.False(schedule.Next(false, true, false, false, true));
        Assert.Equal(1, ShownInASecond(schedule, false, false, false, false, true));
    }

    [Fact]
    public void WhetherAStepIsDrawnNeverChangesThePlay()
    {
        var headless = Play(null);
        var scheduled = new PresentSchedule(Steps);
        Assert.Equal(headless, Play(_ => true));
        Assert.Equal(headless, Play(step => step % 4 == 0));
        Assert.Equal(headless, Play(_ => scheduled.Next(false, GameRuntime.Current!.Animating, true, false, Time.TimeScale == 0)));
    }

    /// <summary>
    /// A minute of play at 120 steps with a tap every half second. With a drawing decision, every step
    /// asks whether the screen animates, as the window does, and a drawn step reads the scene as the
    /// renderer does. The state it ends in: gold, temperature, HP and the blade's angle.
    /// </summary>
    private static (int Gold, float Temp, float Hp, float Blade) Play(Func<int, bool>? drawn)
    {
        using var h = GameHarness.Boot(new HarnessOptions { FrameSeconds = 1.0 / Steps });
        h.Get<ExplainManager>().explainObject.SetActive(false);
        h.Get<GameManager>().TimeStop(1);
        for (var step = 0; step < 60 * Steps; step++)
        {
            if (step % (Steps / 2) == 0) h.Press(360, 800);
            else h.Frame();
            if (drawn == null) continue;
            _ = h.Runtime.Animating;
            if (!drawn(step)) continue;
            _ = h.Runtime.ActiveComponents<Widget>().Count + h.Runtime.ActiveComponents<SpriteRenderer>().Count;
        }
        var player = h.Get<PlayerManager>().player;
        return (player.gold, player.temp, player.hp, h.Get<TempFanChange>().PlayerBlade!.fanblade!.Rotation);
    }
}
