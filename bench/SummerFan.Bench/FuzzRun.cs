using SummerFan.Desktop.Testing;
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
        var total = 0;
        var prefs = PreferenceFuzz.Target(Path.Combine(Path.GetTempPath(), "summerfan-fuzz-prefs-" + Environment.ProcessId));
        foreach (var (name, good, read) in targets.All().Append(prefs))
        {
            var result = Fuzzer.Run(name, good, inputs, seed, read);
            Console.WriteLine(result);
            foreach (var crash in result.Crashes.Take(5)) Console.WriteLine("  " + crash);
            crashes += result.Crashes.Count;
            total += inputs;
        }
        Console.WriteLine($"fuzz: {total} inputs, {crashes} crashes");
        return crashes == 0 ? 0 : 1;
    }
}
