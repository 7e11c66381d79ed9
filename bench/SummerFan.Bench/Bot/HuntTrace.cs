/*
 * Plays one bot career aimed at a single ending and prints its progress to the console. Each pass
 * advances play by one second, then compares the counts of samples and runs with those already
 * printed, so a line appears only for something new.
 */
namespace SummerFan.Bench;

/// <summary>"hunt [ending] [seed] [runs]": the ending hunter aims only at that ending; a line every 10 s of each run.</summary>
public static class HuntTrace
{
    public static int Run(string[] args)
    {
        // A position in the game's ending list, counted from zero; it is required, and a missing
        // one throws.
        var target = int.Parse(args[0]);
        var seed = args.Length > 1 ? int.Parse(args[1]) : 1;
        var runs = args.Length > 2 ? int.Parse(args[2]) : 3;
        BalanceRun.UseRepoContent();
        using var play = new BotPlay(new EndingHunter(target), seed);
        var titles = BalanceReport.EndingTitles();
        var shown = 0;
        var told = 0;
        // The three-hour cap on career time stops a hunt whose runs do not finish.
        while (play.Runs.Count < runs && play.CareerSeconds < 3 * 3600)
        {
            play.PlayFor(1);
            if (play.Current.Samples.Count > shown)
            {
                shown = play.Current.Samples.Count;
                var s = play.Current.Samples[^1];
                Console.WriteLine($"  {s.Seconds,5:F0}s {s.Temp,5:F1}°C hp {s.Hp,5:F1} gold {s.Gold,9} {s.Weather} {play.Player.playerstate} fans {s.FansOwned}");
            }
            if (play.Runs.Count > told && play.Runs[^1].Ending is { } e)
            {
                told = play.Runs.Count;
                Console.WriteLine($"run {told}: {titles[e]} after {play.Runs[^1].Seconds / 60:F1} min");
                // Each run's sample list starts empty, so a count carried over would hide the next
                // run's first lines.
                shown = 0;
            }
        }
        return 0;
    }
}
