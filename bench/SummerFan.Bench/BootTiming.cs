using System.Diagnostics;
using SummerFan.Testing;

namespace SummerFan.Bench;

/// <summary>How long a headless boot of the main scene takes to the end of its set-up.</summary>
public static class BootTiming
{
    public static void Run()
    {
        var watch = Stopwatch.StartNew();
        using (GameHarness.Boot()) Console.WriteLine($"first boot (tables, pictures, JIT): {watch.Elapsed.TotalMilliseconds:F1} ms");
        const int runs = 20;
        watch.Restart();
        for (var i = 0; i < runs; i++)
            using (GameHarness.Boot()) { }
        Console.WriteLine($"{watch.Elapsed.TotalMilliseconds / runs:F1} ms per boot after the first");
    }
}
