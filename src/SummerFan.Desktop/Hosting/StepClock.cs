using System.Diagnostics;
using SummerFan.Desktop.Native;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// Keeps the game's steps at the rate it asks for without raylib's frame wait, so a step need not be
/// drawn to be paced: each wait sleeps until the step's own deadline (on the monotonic clock's
/// precise timer where there is one, never spinning), and a step that falls a whole step behind
/// starts a new beat instead of rushing the next ones.
/// </summary>
public sealed class StepClock
{
    private const long Second = 1_000_000_000;

    private int rate;
    private long period;
    private long due;
    private long last = -1;

    public StepClock(int stepsPerSecond) => Rate = stepsPerSecond;

    /// <summary>Steps a second; nothing asked for is 60.</summary>
    public int Rate
    {
        get => rate;
        set
        {
            rate = value > 0 ? value : 60;
            period = Second / rate;
        }
    }

    /// <summary>Sleeps until the next step is due; the seconds since the previous step began.</summary>
    public float Wait()
    {
        var now = Now();
        if (last < 0)
        {
            last = due = now;
            return 1f / rate;
        }
        due += period;
        // A little late keeps the beat; a whole step late starts a new one from now.
        if (now - due > period) due = now;
        else if (now < due)
        {
            SleepUntil(due);
            now = Now();
        }
        var seconds = (float)((now - last) / (double)Second);
        last = now;
        return seconds;
    }

    /// <summary>Nanoseconds on a clock that only goes forward.</summary>
    private static long Now() =>
        PosixClock.Nanoseconds(PosixClock.Monotonic) ?? (long)(Stopwatch.GetTimestamp() * ((double)Second / Stopwatch.Frequency));

    private static void SleepUntil(long deadline)
    {
        if (PosixClock.SleepUntil(deadline)) return;
        var left = deadline - Now();
        if (left > 0) Thread.Sleep(TimeSpan.FromTicks(left / 100));
    }
}
