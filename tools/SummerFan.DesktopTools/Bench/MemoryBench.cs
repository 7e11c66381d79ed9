using System.Diagnostics;
using System.Reflection;
using SummerFan.Desktop.Services;

namespace SummerFan.DesktopTools.Bench;

/// <summary>
/// The peak resident memory of every screen against an empty raylib loop in a window of the same
/// size and frame cap. Each is measured in a process of its own (a peak only ever grows), twice: on a
/// first start, with no picture cache, and again with the cache the first start filled.
/// </summary>
public static class MemoryBench
{
    /// <summary>How much more than the empty loop a screen may hold at its peak.</summary>
    public const double MarginMb = 30;

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("summerfan-memory-").FullName;
        try
        {
            var yardstick = Probe(MemoryScene.Yardstick, folder);
            if (yardstick == null) return 1;
            Console.WriteLine("memory: peak resident memory of each screen, each in a process of its own");
            Console.WriteLine($"  {"empty raylib loop (yardstick)",-30} {Mb(yardstick.Value),6:F0} MB; budget {Mb(yardstick.Value) + MarginMb:F0} MB");
            Console.WriteLine($"  {"screen",-30} {"first start",11} {"cache filled",13}  over the yardstick");
            var over = 0;
            foreach (var scene in MemoryScene.All)
            {
                var cache = DataFolder.CacheFolder(folder);
                if (Directory.Exists(cache)) Directory.Delete(cache, true);
                var first = Probe(scene.Name, folder);
                var again = Probe(scene.Name, folder);
                if (first == null || again == null) return 1;
                var worst = Mb(Math.Max(first.Value, again.Value)) - Mb(yardstick.Value);
                if (worst > MarginMb) over++;
                Console.WriteLine($"  {scene.Name,-30} {Mb(first.Value),8:F0} MB {Mb(again.Value),9:F0} MB    +{Mb(first.Value) - Mb(yardstick.Value):F0} / +{Mb(again.Value) - Mb(yardstick.Value):F0} MB");
            }
            Console.WriteLine($"screens over the budget: {over} of {MemoryScene.All.Count}");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static double Mb(long bytes) => bytes / (1024.0 * 1024);

    /// <summary>The peak of one screen in a new process of this program, or null (said on stderr) when it failed.</summary>
    private static long? Probe(string name, string folder)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // Run as "dotnet program.dll", the program's file comes first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var arg in new[] { "--memory-probe", name, "--data-dir", folder }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        (string Name, long Peak)? found = null;
        while (process.StandardOutput.ReadLine() is { } line) found ??= MemoryProbe.Read(line);
        process.WaitForExit();
        if (process.ExitCode == 0 && found?.Name == name) return found.Value.Peak;
        Console.Error.WriteLine($"SummerFan: the memory probe of \"{name}\" failed (exit code {process.ExitCode})");
        return null;
    }
}
