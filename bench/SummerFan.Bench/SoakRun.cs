using SummerFan.Engine;
using SummerFan.Testing;

namespace SummerFan.Bench;

/// <summary>
/// "soak [hours] [seed]": hours of simulated random play through the harness, a relaunch every
/// simulated hour; prints the scene's object and routine counts and the managed memory each hour.
/// </summary>
public static class SoakRun
{
    public static int Run(string[] args)
    {
        var hours = args.Length > 0 ? int.Parse(args[0]) : 10;
        var seed = args.Length > 1 ? int.Parse(args[1]) : 1;
        BalanceRun.UseRepoContent();
        var h = GameHarness.Boot(new HarnessOptions { Seed = seed });
        var monkey = new MonkeyPlayer(seed);
        var started = DateTime.UtcNow;
        try
        {
            for (var hour = 1; hour <= hours; hour++)
            {
                var running = 0;
                for (var frame = 0; frame < 3600 * 60; frame++)
                {
                    monkey.Step(h);
                    if (h.TimeScale > 0) running++;
                }
                h = h.Relaunch();
                // The harness keeps every log line, sound and opened address in memory; only the game's
                // own memory is measured.
                var logLines = h.Platform.Log.Lines.Count;
                h.Platform.Log.Lines.Clear();
                h.Platform.Audio.Played.Clear();
                h.Platform.Browser.Opened.Clear();
                GC.Collect();
                GC.WaitForPendingFinalizers();
                Console.WriteLine($"hour {hour,2}: objects {CountObjects(h.Runtime),5}, routines {h.Runtime.RoutineCount,3}, " +
                                  $"managed memory {GC.GetTotalMemory(true) / 1e6,6:F1} MB, endings in the album {h.Get<PlayerManager>().player.endingAlbum.Count(e => e)}, " +
                                  $"log lines {logLines}, taps {monkey.Taps}, button presses {monkey.Presses}, backs {monkey.Backs}, running {100.0 * running / (3600 * 60):F0}% of the time");
            }
            Console.WriteLine($"soak: {hours} simulated hours in {(DateTime.UtcNow - started).TotalSeconds:F0} s, no exception; " +
                              $"the last relaunch loaded: {Loaded(h)}");
            return Loaded(h) ? 0 : 1;
        }
        finally { h.Dispose(); }
    }

    public static int CountObjects(GameRuntime runtime) => runtime.Roots.Sum(Count);

    private static int Count(SceneObject o) => 1 + o.Children.Sum(Count);

    private static bool Loaded(GameHarness h) => h.Get<GameManager>().IsSetUp;
}
