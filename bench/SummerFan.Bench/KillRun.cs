using SummerFan.Drills;
using SummerFan.Testing;

namespace SummerFan.Bench;

/// <summary>The long form of the crash test: the desktop program killed with SIGKILL hundreds of times while it saves.</summary>
public static class KillRun
{
    /// <summary>Exits with 1 when any record or backup was torn or lost.</summary>
    public static int Run(string[] args)
    {
        var kills = args.Length > 0 ? int.Parse(args[0]) : 500;
        var dll = Path.Combine(AppContext.BaseDirectory, "SummerFan.DesktopTools.dll");
        var folder = Directory.CreateTempSubdirectory("summerfan-kill-").FullName;
        try
        {
            var drill = new KillDrill(dll, folder, seed: 2026);
            var watch = System.Diagnostics.Stopwatch.StartNew();
            drill.Run(kills, TimeSpan.FromHours(1));
            Console.WriteLine($"{drill.Kills} kills in {watch.Elapsed.TotalSeconds:F0} s ({drill.KilledWhileSaving} while saving, " +
                $"{drill.KilledInsideWrite} inside a write, {drill.RoundsSaved} rounds saved); {drill.RecordsChecked} records and " +
                $"{drill.GenerationsChecked} backups checked; {drill.Torn} torn, {drill.Lost} lost");
            foreach (var fault in drill.Faults) Console.WriteLine("  " + fault);
            return drill.Faults.Count == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
