using SummerFan.Core;
using SummerFan.Data.Tables;
using SummerFan.Scenes;
using SummerFan.Testing;
using SummerFan.World;

namespace SummerFan.Bench;

/// <summary>
/// Plays a new run at a steady tap rate and reports when the room first gets hot or cold, when the
/// condition changes and when HP runs out, with a line every 30 s.
/// </summary>
public static class BalanceRun
{
    private const double Hot = 30, Cold = 16;
    private const int Minutes = 9;

    public static void RunAll(string[] args)
    {
        var seed = args.Length > 0 ? int.Parse(args[0]) : 1;
        var fps = args.Length > 1 ? int.Parse(args[1]) : 60;
        UseRepoContent();
        foreach (var rate in new[] { 0.0, 3.0, 5.0, 8.0 }) Run(rate, seed, fps);
    }

    /// <summary>
    /// Reads the tables from the source tree, so their edits take effect without a rebuild; the scene
    /// files are read from the build, which "dotnet run" brings up to date.
    /// </summary>
    public static void UseRepoContent()
    {
        var content = Path.Combine(RepoFolder(), "src/SummerFan.Game/Content");
        if (!Directory.Exists(content)) return;
        ContentFiles.Folder = content;
        TableLoader.ResourceFolder = Path.Combine(content, "Tables");
    }

    public static string RepoFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "SummerFan.sln"))) dir = dir.Parent;
        return dir?.FullName ?? ".";
    }

    private static void Run(double tapsPerSecond, int seed, int fps)
    {
        Console.WriteLine($"== {tapsPerSecond} taps/s, seed {seed}, {fps} frames/s");
        using var harness = GameHarness.Boot(new HarnessOptions { Seed = seed, FrameSeconds = 1.0 / fps });
        var player = new TapPlayer(harness, tapsPerSecond, fps);
        var record = harness.Get<PlayerManager>().player;
        var weather = harness.Get<WeatherManager>();
        var firsts = new Dictionary<string, double>();
        var lastState = record.playerstate;
        float min = float.MaxValue, max = float.MinValue;
        for (var frame = 1; frame <= Minutes * 60 * fps; frame++)
        {
            player.Step();
            var t = frame / (double)fps;
            if (t <= 180)
            {
                min = Math.Min(min, record.temp);
                max = Math.Max(max, record.temp);
            }
            Mark(firsts, "hot section", t, record.temp > Hot);
            Mark(firsts, "cold section", t, record.temp <= Cold);
            Mark(firsts, "0 HP", t, record.hp <= 0);
            if (record.playerstate != lastState)
            {
                Mark(firsts, record.playerstate.ToString(), t, true);
                lastState = record.playerstate;
            }
            if (frame % (30 * fps) == 0)
                Console.WriteLine($"  {t,4:F0}s  {record.temp,5:F1}°C  hp {record.hp,5:F1}  {record.playerstate,-14} {weather.nowWeather.weatherName} gold {record.gold}");
        }
        Console.WriteLine($"  first 3 min: {min:F1}..{max:F1}°C");
        foreach (var (name, t) in firsts.OrderBy(p => p.Value)) Console.WriteLine($"  {name,-15} at {t,5:F0}s ({t / 60:F1} min)");
    }

    private static void Mark(Dictionary<string, double> firsts, string name, double t, bool happened)
    {
        if (happened && !firsts.ContainsKey(name)) firsts[name] = t;
    }
}
