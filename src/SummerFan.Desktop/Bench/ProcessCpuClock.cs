using System.Diagnostics;
using System.Runtime.InteropServices;

namespace SummerFan.Desktop.Bench;

/// <summary>
/// CPU time of the whole process, every thread included (with OpenGL in software most of a frame is
/// the rasteriser's threads), read without allocating.
/// </summary>
public static partial class ProcessCpuClock
{
    private const int ProcessCpuTime = 2;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    private static readonly bool Posix = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD();

    /// <summary>Milliseconds of CPU time used so far.</summary>
    public static double Milliseconds()
    {
        if (Posix && ClockGetTime(ProcessCpuTime, out var t) == 0) return t.Seconds * 1e3 + t.Nanoseconds / 1e6;
        return Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
    }
}
