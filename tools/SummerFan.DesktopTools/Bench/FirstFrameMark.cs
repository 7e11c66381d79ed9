using System.Diagnostics;
using System.Runtime;

namespace SummerFan.DesktopTools.Bench;

/// <summary>The line a program prints once its first frame is on the screen, which the start-up bench waits for.</summary>
public static class FirstFrameMark
{
    public const string Prefix = "first frame shown:";

    public static void Print()
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        // Called on the drawing thread: what it compiled itself held the first frame back, the rest ran beside it.
        Console.WriteLine($"{Prefix} {since.TotalMilliseconds:F0} ms after the process started, {JitInfo.GetCompiledMethodCount()} methods compiled at run time in {JitInfo.GetCompilationTime().TotalMilliseconds:F0} ms"
            + $" ({JitInfo.GetCompiledMethodCount(currentThread: true)} on the drawing thread in {JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds:F0} ms), {GC.CollectionCount(0)} collections");
        Console.Out.Flush();
    }
}
