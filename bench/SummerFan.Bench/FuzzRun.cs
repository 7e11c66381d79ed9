/*
 * Feeds damaged inputs to each fuzz target in turn, with the preference reader added last, and
 * prints a result for each. Crashes and frame-guard exceptions are summed separately, but either
 * kind makes the exit code 1.
 */
using SummerFan.Art;
using SummerFan.DesktopTools.Drills;
using SummerFan.Drills;
using SummerFan.Testing;

namespace SummerFan.Bench;

/// <summary>"fuzz [inputs] [seed]": thousands of damaged inputs for every reader of outside text.</summary>
public static class FuzzRun
{
    public static int Run(string[] args)
    {
        var inputs = args.Length > 0 ? int.Parse(args[0]) : 3000;
        var seed = args.Length > 1 ? int.Parse(args[1]) : 1;
        GamePictures.RegisterAll();
        using var targets = new FuzzTargets();
        var crashes = 0;
        var guarded = 0;
        var total = 0;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The process id in the folder name keeps simultaneous runs apart.
        var prefs = PreferenceFuzz.Target(Path.Combine(Path.GetTempPath(), "summerfan-fuzz-prefs-" + Environment.ProcessId));
        foreach (var (name, good, read) in targets.All().Append(prefs))
        {
            var result = Fuzzer.Run(name, good, inputs, seed, read);
            Console.WriteLine(result);
            // Prints at most five faults per target, crashes first: with four crashes and three
            // frame-guard exceptions, only one of the latter is shown, though the totals count all
            // seven.
            foreach (var fault in result.Crashes.Concat(result.FrameGuard).Take(5)) Console.WriteLine("  " + fault);
            crashes += result.Crashes.Count;
            guarded += result.FrameGuard.Count;
            total += inputs;
        }
        Console.WriteLine($"fuzz: {total} inputs in {watch.Elapsed.TotalSeconds:F0} s, {crashes} crashes, {guarded} frame-guard exceptions");
        return crashes + guarded == 0 ? 0 : 1;
    }
}
