using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace SummerFan.DesktopTools.Bench;

/// <summary>
/// Times the start of the game to its first presented frame against the start of an empty window of
/// the same size (<see cref="EmptyWindow"/>), each a fresh process of this program, in rounds that
/// take turns, so a change in the machine's load falls on both alike. Warm starts find every file in
/// the page cache; cold ones follow a drop of the page cache, which needs root.
/// </summary>
public static partial class StartupBench
{
    public const string Option = "--startup";
    /// <summary>The option that makes the game print <see cref="FirstFrameMark"/>.</summary>
    public const string FirstFrameOption = "--first-frame";
    private const string DropCaches = "/proc/sys/vm/drop_caches";
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(60);

    public static int Run(int rounds)
    {
        var data = Directory.CreateTempSubdirectory("summerfan-startup-").FullName;
        try
        {
            return Run(rounds, data);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    private static int Run(int rounds, string data)
    {
        var game = new[] { "--data-dir", data, "--frames", "1", FirstFrameOption };
        var empty = new[] { EmptyWindow.Option };
        // Tried first, as a drop leaves the next start cold.
        var cold = CanDropCaches();
        // The first start paints the pictures into the cache; every later one, like a player's, reads them.
        var first = Start(game, cold: false);
        if (first == null) return 1;
        var runs = new List<(string Kind, Sample Sample)>();
        Console.WriteLine($"start-up to the first presented frame, from the process start; {rounds} rounds (the first start, painting the pictures: {first.Value.Ms:F0} ms)");
        Console.WriteLine(cold ? "round  cold empty   cold game   warm game  warm empty" : "round   warm game  warm empty   (cold starts need root to drop the page cache)");
        for (var round = 1; round <= rounds; round++)
        {
            var line = $"{round,5}";
            foreach (var (kind, args, isCold) in Kinds(game, empty, cold))
            {
                if (Start(args, isCold) is not { } sample) return 1;
                runs.Add((kind, sample));
                line += $" {sample.Ms,8:F0} ms";
            }
            Console.WriteLine(line);
        }
        Summarise(runs, cold);
        return 0;
    }

    /// <summary>
    /// A round's starts in the order that keeps each warm start warm: the cold game reads every file
    /// a game start needs just before the warm one, and those hold all the empty window reads. Warm
    /// starts straight after a cold empty window would find the game's own files dropped.
    /// </summary>
    private static IEnumerable<(string Kind, string[] Args, bool Cold)> Kinds(string[] game, string[] empty, bool cold)
    {
        if (cold)
        {
            yield return ("cold empty", empty, true);
            yield return ("cold game", game, true);
        }
        yield return ("warm game", game, false);
        yield return ("warm empty", empty, false);
    }

    private static void Summarise(List<(string Kind, Sample Sample)> runs, bool cold)
    {
        double Median(string kind) => MedianOf(runs.Where(r => r.Kind == kind).Select(r => r.Sample.Ms));
        int Methods(string kind, Func<Sample, int> count) => (int)MedianOf(runs.Where(r => r.Kind == kind).Select(r => (double)count(r.Sample)));
        Console.WriteLine($"median: warm game {Median("warm game"):F0} ms, empty {Median("warm empty"):F0} ms, game − empty {Median("warm game") - Median("warm empty"):F0} ms"
            + (cold ? $"; cold game {Median("cold game"):F0} ms, empty {Median("cold empty"):F0} ms, game − empty {Median("cold game") - Median("cold empty"):F0} ms" : ""));
        Console.WriteLine($"methods compiled at run time before the first frame (median): game {Methods("warm game", s => s.Methods)}, {Methods("warm game", s => s.OnDrawingThread)} of them on the drawing thread; empty window {Methods("warm empty", s => s.Methods)}");
    }

    private static double MedianOf(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
    }

    private readonly record struct Sample(double Ms, int Methods, int OnDrawingThread);

    /// <summary>One start of this program, timed from just before it is launched to its mark; null when it failed.</summary>
    private static Sample? Start(string[] args, bool cold)
    {
        if (cold) DropPageCache();
        var info = Launch();
        foreach (var arg in args) info.ArgumentList.Add(arg);
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        string? line;
        while ((line = process.StandardOutput.ReadLine()) != null && !line.StartsWith(FirstFrameMark.Prefix, StringComparison.Ordinal)) { }
        var ms = watch.Elapsed.TotalMilliseconds;
        process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(LongestStart)) process.Kill(entireProcessTree: true);
        if (line == null || process.ExitCode != 0)
        {
            Console.Error.WriteLine($"SummerFan: {string.Join(' ', args)} showed no first frame (exit code {process.ExitCode}): {errors.GetAwaiter().GetResult()}");
            return null;
        }
        return new Sample(ms, Count(Methods(), line), Count(OnDrawingThread(), line));
    }

    /// <summary>This program again, through its own launcher when it has one, else through dotnet.</summary>
    private static ProcessStartInfo Launch()
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(typeof(StartupBench).Assembly.Location);
        return info;
    }

    private static int Count(Regex pattern, string line) =>
        pattern.Match(line) is { Success: true } m ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : -1;

    [GeneratedRegex(@"(\d+) methods compiled")]
    private static partial Regex Methods();

    [GeneratedRegex(@"(\d+) on the drawing thread")]
    private static partial Regex OnDrawingThread();

    private static bool CanDropCaches()
    {
        try
        {
            DropPageCache();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void DropPageCache()
    {
        using (var sync = Process.Start("sync")) sync.WaitForExit();
        File.WriteAllText(DropCaches, "3");
    }
}
