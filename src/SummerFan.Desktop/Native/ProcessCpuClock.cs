using System.Diagnostics;

namespace SummerFan.Desktop.Native;

/// <summary>
/// CPU time of the whole process, every thread included (with OpenGL in software most of a frame is
/// the rasteriser's threads), read without allocating. .NET's own reading makes a Process object and
/// reads /proc each time, which would show up in the very frames being timed; on Linux the clock is
/// asked directly, elsewhere it falls back on .NET.
/// </summary>
public static class ProcessCpuClock
{
    /// <summary>Milliseconds of CPU time used so far.</summary>
    public static double Milliseconds() =>
        PosixClock.Nanoseconds(PosixClock.ProcessCpu) is { } ns ? ns / 1e6 : Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
}
