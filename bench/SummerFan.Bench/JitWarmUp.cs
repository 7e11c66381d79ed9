using System.Diagnostics;
using System.Runtime;

namespace SummerFan.Bench;

/// <summary>
/// Runs frames until the JIT has stopped compiling (tiered compilation has promoted the hot code),
/// so what is timed afterwards is the optimised code a long session runs on.
/// </summary>
public static class JitWarmUp
{
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(60);

    /// <summary>The frames it took.</summary>
    public static long Run(Action frame)
    {
        var watch = Stopwatch.StartNew();
        var frames = 0L;
        var methods = JitInfo.GetCompiledMethodCount();
        var since = watch.Elapsed;
        while (watch.Elapsed - since < Quiet && watch.Elapsed < Longest)
        {
            for (var i = 0; i < 1000; i++) frame();
            frames += 1000;
            var now = JitInfo.GetCompiledMethodCount();
            if (now == methods) continue;
            methods = now;
            since = watch.Elapsed;
        }
        Console.WriteLine($"warm-up: {frames} frames in {watch.Elapsed.TotalSeconds:F1} s until the JIT went quiet ({methods} methods compiled)");
        return frames;
    }
}
