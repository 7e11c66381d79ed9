using System.Runtime.InteropServices;

namespace SummerFan.Desktop.Native;

/// <summary>
/// The POSIX clocks, read and slept on without allocating. Only on Linux: the clocks' numbers differ
/// from system to system, and the others fall back on .NET's own timers. .NET can neither sleep until
/// an absolute deadline (a relative sleep drifts by however late it was woken) nor read a thread's or
/// the whole process's CPU time without allocating, so the step clock and the bench ask libc.
/// </summary>
public static partial class PosixClock
{
    public const int Monotonic = 1, ProcessCpu = 2, ThreadCpu = 3;
    private const int AbsoluteTime = 1, Interrupted = 4;
    private const long Second = 1_000_000_000;

    private static readonly bool Available = OperatingSystem.IsLinux();

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [LibraryImport("libc", EntryPoint = "clock_nanosleep")]
    private static partial int ClockNanosleep(int clock, int flags, in TimeSpec until, nint remaining);

    /// <summary>The clock's reading in nanoseconds, or null where it cannot be read.</summary>
    public static long? Nanoseconds(int clock)
    {
        if (!Available || ClockGetTime(clock, out var t) != 0) return null;
        return t.Seconds * Second + t.Nanoseconds;
    }

    /// <summary>Sleeps until the monotonic clock reads that many nanoseconds; false where it cannot.</summary>
    public static bool SleepUntil(long monotonic)
    {
        if (!Available) return false;
        var until = new TimeSpec { Seconds = monotonic / Second, Nanoseconds = monotonic % Second };
        int result;
        while ((result = ClockNanosleep(Monotonic, AbsoluteTime, until, 0)) == Interrupted) { }
        return result == 0;
    }
}
