/*
 * Reads two optional arguments, lets one Soak play through the seeds while a callback prints a
 * progress line, then prints the totals and the exceptions. The same Soak gathers the figures for
 * the whole run, so Summary is called only once play has ended. The exceptions it collected also
 * decide the result: 0 for none, 1 otherwise.
 */
using SummerFan.Core;
using SummerFan.Drills;
using SummerFan.Testing;

namespace SummerFan.Bench;

/// <summary>
/// "soak [hours] [seeds]": random play on seeds 1…N (10) for that many simulated hours each (10), a
/// relaunch every hour; fails on any exception.
/// </summary>
public static class SoakRun
{
    public static int Run(string[] args)
    {
        // Fractions are allowed and take a point whatever the machine's culture, so "0.5" is half
        // an hour; text that is no number throws before play starts.
        var hours = args.Length > 0 ? double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 10;
        var seeds = args.Length > 1 ? int.Parse(args[1]) : 10;
        BalanceRun.UseRepoContent();
        var soak = new Soak();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Range takes a start and a count: 3 gives seeds 1, 2 and 3, and 0 gives none.
        soak.Run(Enumerable.Range(1, seeds), hours, (seed, hour, h) =>
            Console.WriteLine($"seed {seed,2} hour {hour,2}: objects {Soak.CountObjects(h),5}, routines {h.Runtime.RoutineCount,3}, " +
                              $"endings in the album {h.Get<PlayerManager>().player.endingAlbum.Count(e => e)}"));
        Console.WriteLine(Summary(soak, watch.Elapsed));
        foreach (var e in soak.Exceptions) Console.WriteLine("  " + e);
        return soak.Exceptions.Count == 0 ? 0 : 1;
    }

    public static string Summary(Soak soak, TimeSpan took) =>
        $"soak: {soak.Seeds} seeds, {soak.Hours:F1} simulated hours in {took.TotalSeconds:F0} s; " +
        $"buttons pressed {soak.Pressed.Count} of {soak.Reachable.Count} reachable ({soak.AllButtons.Count} in the scene); " +
        $"never pressed: {List(soak.NeverPressed)}; never reachable: {List(soak.NeverReached)}; " +
        $"{soak.Drags} slider drags, {soak.Scrolls} scrolls, {soak.FocusLosses} focus losses, {soak.ClockMoves} clock moves, {soak.Adverts} adverts; " +
        $"{soak.Exceptions.Count} exceptions; managed memory {soak.MemoryLow / 1e6:F1}–{soak.MemoryHigh / 1e6:F1} MB, objects {soak.ObjectsLow}–{soak.ObjectsHigh} (sampled each simulated minute)";

    private static string List(IEnumerable<string> names)
    {
        // Copied once, so that the count and the joined text come from a single pass over the
        // names.
        var all = names.ToList();
        return all.Count == 0 ? "none" : string.Join(", ", all);
    }
}
