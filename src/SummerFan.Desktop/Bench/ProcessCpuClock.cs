using System.Diagnostics;
using SummerFan.Desktop.Hosting;

namespace SummerFan.Desktop.Bench;

/// <summary>
/// CPU time of the whole process, every thread included (with OpenGL in software most of a frame is
/// the rasteriser's threads), read without allocating.
/// </summary>
public static class ProcessCpuClock
{
    /// <summary>Milliseconds of CPU time used so far.</summary>
    public static double Milliseconds() =>
        PosixClock.Nanoseconds(PosixClock.ProcessCpu) is { } ns ? ns / 1e6 : Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
}
