/*
 * Checks when routines step, wait and end by running an engine fixture frame by frame and reading
 * what a component wrote down. All but the last test start from Fixture, which hands over a
 * Recorder with an empty journal; they then start a routine, advance some frames and search the
 * journal. Time is static state shared with the engine, so tests read or set it only after their
 * fixture exists.
 */
using SummerFan.Engine;
using Xunit;

namespace SummerFan.Tests.Engine;

public class RoutineTests
{
    private static (EngineFixture, Recorder) Fixture()
    {
        Recorder? rec = null;
        var f = new EngineFixture(rt => rec = rt.CreateRoot("Root").AddComponent<Recorder>());
        // This frame gets start-up entries such as Start out of the way, so after the clear a test
        // sees only what it causes itself.
        f.Frame();
        rec!.Journal.Clear();
        return (f, rec);
    }

    [Fact]
    public void FirstStepRunsAtOnceAndNextFrameResumesAfterTheUpdates()
    {
        var (f, rec) = Fixture();
        using var _ = f;
        rec.StartRoutine(rec.Ticker());
        // No frame has run yet: StartRoutine itself carries the iterator to its first yield.
        Assert.Equal(new[] { ".tick0" }, rec.Journal);
        f.Frame();
        Assert.Equal(new[] { ".tick0", ".Update", ".tick1" }, rec.Journal);
    }

    [Theory]
    [InlineData(0.1f, 6)]   // six 1/60 s frames make a tenth of a second
    [InlineData(0.01f, 1)]
    [InlineData(1f, 60)]
    public void WaitSecondsCountsScaledFrameTimeWithoutCarryingTheRemainder(float seconds, int frames)
    {
        var (f, rec) = Fixture();
        using var _ = f;
        var start = Time.FrameCount;
        rec.StartRoutine(rec.Waiter(seconds));
        // One frame short of the expected count nothing may have resumed: for 0.1 s that is five
        // frames, for 0.01 s none at all.
        f.Frame(frames - 1);
        Assert.DoesNotContain(rec.Journal, l => l.StartsWith(".waited"));
        f.Frame();
        Assert.Contains($".waited@{start + frames}", rec.Journal);
    }

    [Fact]
    public void AtTimeScaleZeroSecondWaitsFreezeButFrameWaitsGoOn()
    {
        var (f, rec) = Fixture();
        using var _ = f;
        Time.TimeScale = 0;
        rec.StartRoutine(rec.Waiter(0.01f));
        // Even a wait of zero seconds must not resume while scaled time stands still.
        rec.StartRoutine(rec.Waiter(0f));
        rec.StartRoutine(rec.FrameWaiter(3));
        f.Frame(100);
        Assert.DoesNotContain(rec.Journal, l => l.StartsWith(".waited"));
        Assert.Single(rec.Journal, l => l.StartsWith(".frames"));
    }

    [Fact]
    public void StoppingByNameStopsEveryRoutineOfThatName()
    {
        var (f, rec) = Fixture();
        using var _ = f;
        rec.StartRoutine("Ticker");
        rec.StartRoutine("Ticker");
        rec.StopRoutine("Ticker");
        // Both starts wrote a tick0 at once; clearing drops those, so any tick found later would
        // come from a routine still running.
        rec.Journal.Clear();
        f.Frame(3);
        Assert.DoesNotContain(rec.Journal, l => l.Contains("tick"));
    }

    [Fact]
    public void DeactivatingEndsRoutinesAndStartingOnAnInactiveObjectIsRefused()
    {
        var (f, rec) = Fixture();
        using var _ = f;
        rec.StartRoutine(rec.Ticker());
        rec.Owner.SetActive(false);
        // Switching the object back on must not revive the routine that ended when it was switched
        // off.
        rec.Owner.SetActive(true);
        rec.Journal.Clear();
        f.Frame(2);
        Assert.DoesNotContain(rec.Journal, l => l.Contains("tick"));

        rec.Owner.SetActive(false);
        Assert.Null(rec.StartRoutine(rec.Ticker()));
        Assert.Contains(f.Platform.Log.Lines, l => l.Contains("refused"));
    }

    [Fact]
    public void TakingAnObjectOutOfTheSceneDisablesItAndEndsItsRoutines()
    {
        var (f, root) = Fixture();
        using var _ = f;
        var rec = new SceneObject("Child", root.Owner).AddComponent<Recorder>();
        f.Frame();
        rec.StartRoutine(rec.Ticker());
        rec.Owner.SetParent(null);
        // Detaching from the parent is enough to cause OnDisable; SetActive is not called here.
        Assert.Contains(".OnDisable", rec.Journal);
        Assert.False(rec.IsActive);
        rec.Journal.Clear();
        f.Frame(2);
        Assert.Empty(rec.Journal);
        Assert.False(rec.StartRoutine(rec.Ticker()) != null);
    }

    [Fact]
    public void AnObjectHiddenDuringItsAwakeEndsTheRoutineStartedThere()
    {
        SelfHider? hider = null;
        using var f = new EngineFixture(rt => hider = new SceneObject("H", rt.CreateRoot("Root")).AddComponent<SelfHider>());
        // Taken after Awake has run, so the comparison covers only steps made in later frames.
        var before = hider!.Ticks;
        f.Frame(3);
        Assert.False(hider.IsActive);
        Assert.Equal(before, hider.Ticks);
    }
}
