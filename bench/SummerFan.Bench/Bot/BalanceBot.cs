using System.Diagnostics;

namespace SummerFan.Bench;

/// <summary>
/// "bot [career minutes] [seeds] [report folder]": every strategy plays a career of that length on
/// each seed, restarting after every ending; the report and its charts go to the folder (docs/).
/// </summary>
public static class BalanceBot
{
    public static int Run(string[] args)
    {
        var minutes = args.Length > 0 ? int.Parse(args[0]) : 180;
        var seeds = args.Length > 1 ? int.Parse(args[1]) : 6;
        var folder = args.Length > 2 ? args[2] : Path.Combine(BalanceRun.RepoFolder(), "docs");
        BalanceRun.UseRepoContent();
        var watch = Stopwatch.StartNew();
        var careers = new List<Career>();
        foreach (var strategy in Strategy.All())
            for (var seed = 1; seed <= seeds; seed++)
            {
                using var play = new BotPlay(strategy.Fresh(), seed);
                play.PlayFor(minutes * 60);
                play.Close();
                careers.Add(new Career(strategy.Name, seed, play.Runs, play.AllFansOwnedAt, play.FanAlbumFullAt,
                    play.Player.gold, play.Player.diamond, play.Diamonds, play.CareerSamples));
                Console.WriteLine($"{strategy.Name,-15} seed {seed}: {play.Runs.Count(r => r.Ending != null)} endings in {minutes} min");
            }
        var command = $"dotnet run -c Release --project bench/SummerFan.Bench -- bot {minutes} {seeds}";
        new BalanceReport(careers, minutes, command).Write(folder);
        Console.WriteLine($"bot: {careers.Count} careers in {watch.Elapsed.TotalSeconds:F0} s; report in {Path.Combine(folder, "balance.md")}");
        return 0;
    }
}
