using System.Diagnostics;
using SummerFan.Desktop.Hosting;
using SummerFan.Desktop.Native;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class StepClockTests
{
    /// <summary>CPU milliseconds of this thread alone: the test host's other threads are busy with their own.</summary>
    private static double ThreadMilliseconds() => PosixClock.Nanoseconds(PosixClock.ThreadCpu)!.Value / 1e6;

    [Fact]
    public void StepsKeepTheirRateAndTheWaitsSleepRatherThanSpin()
    {
        var clock = new StepClock(120);
        clock.Wait();
        var watch = Stopwatch.StartNew();
        var cpu = ThreadMilliseconds();
        var seconds = 0.0;
        for (var i = 0; i < 60; i++) seconds += clock.Wait();
        var wall = watch.Elapsed.TotalSeconds;
        var used = ThreadMilliseconds() - cpu;

        Assert.InRange(wall, 0.49, 0.6); // half a second of steps, give or take a loaded machine
        Assert.InRange(seconds, wall - 0.01, wall + 0.01); // the steps' times add up to the time that passed
        Assert.True(used < 0.1 * wall * 1000, $"{used:F0} ms of CPU in {wall:F2} s of waiting");
    }

    [Fact]
    public void AStepThatFallsBehindStartsANewBeatInsteadOfRushingTheNextOnes()
    {
        var clock = new StepClock(120);
        clock.Wait();
        Thread.Sleep(100);
        Assert.InRange(clock.Wait(), 0.099, 0.2);
        var watch = Stopwatch.StartNew();
        clock.Wait();
        Assert.True(watch.Elapsed.TotalSeconds > 0.006, "the step after a late one waits a whole step");
    }
}
