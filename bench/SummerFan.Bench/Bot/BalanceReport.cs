/*
 * Turns the finished careers into balance.md and a folder of PNG charts. Write draws the charts
 * through BalanceCharts, then saves the text that Markdown puts together by passing one
 * StringBuilder through Targets, Strategies, DiamondsTable and EndingsTable. These methods read
 * the same career list and change nothing in it. Times arrive in seconds and are divided by 60
 * just before they are printed or compared. Missing results travel as null, then as the NaN that
 * Median gives for an empty list, which F prints as a dash. Endings are identified by their
 * position in the ending table, so titles, bars and table rows must keep that order.
 */
using System.Globalization;
using System.Text;
using SummerFan.Data.Content;
using SummerFan.Data.Tables;
using SummerFan.Services;

namespace SummerFan.Bench;

/// <summary>Turns the careers into docs/balance.md and its charts.</summary>
public sealed class BalanceReport
{
    /// <summary>
    /// Used by F so that its decimals have a point whatever the machine's language.
    /// </summary>
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    private readonly List<Career> careers;
    /// <summary>
    /// Career length asked for on the command line, also the divisor for hourly rates.
    /// </summary>
    private readonly int minutes;
    private readonly string command;

    public BalanceReport(List<Career> careers, int minutes, string command)
    {
        this.careers = careers;
        this.minutes = minutes;
        this.command = command;
    }

    /// <summary>
    /// Groups come in the order in which strategies first appear in the list, so the tables keep
    /// the order in which the bot played them. The grouping is done afresh on each read.
    /// </summary>
    private IEnumerable<IGrouping<string, Career>> ByStrategy => careers.GroupBy(c => c.Strategy);

    /// <summary>
    /// Creating the inner "balance" folder also creates the outer one, so the final WriteAllText
    /// has a place to write. The file names here must match the image links in Markdown, which are
    /// relative to balance.md.
    /// </summary>
    public void Write(string folder)
    {
        var charts = Path.Combine(folder, "balance");
        Directory.CreateDirectory(charts);
        // The "°C" label does more than name the axis: BalanceCharts.Save compares it to let this
        // chart go below zero, while other curves are cut at 0.
        BalanceCharts.Curves(careers, s => s.Temp, "Room temperature (°C), first run, median over seeds", "°C", Path.Combine(charts, "temperature.png"));
        BalanceCharts.CareerCurves(careers, s => s.Gold, "Gold over the career, median over seeds", "gold", Path.Combine(charts, "gold.png"));
        BalanceCharts.CareerCurves(careers, s => s.Endings, "Distinct endings in the album over the career, median over seeds", "endings", Path.Combine(charts, "album.png"));
        BalanceCharts.CareerCurves(careers, s => s.FanAlbum, "Fan models in the fan album over the career, median over seeds", "fan models", Path.Combine(charts, "fan-album.png"));
        BalanceCharts.CareerCurves(careers, s => s.Diamonds, "Diamonds over the career, median over seeds", "diamonds", Path.Combine(charts, "diamonds.png"));
        BalanceCharts.Endings(careers, EndingTitles(), Path.Combine(charts, "endings.png"));
        File.WriteAllText(Path.Combine(folder, "balance.md"), Markdown());
    }

    private string Markdown()
    {
        var md = new StringBuilder();
        md.AppendLine("# Balance report").AppendLine();
        md.AppendLine("Made by the balance bot, which plays the real game headless through its own operations (taps, purchases,");
        md.AppendLine("upgrades, swaps, sales, answers to events, skill choices, the next run after each ending):").AppendLine();
        md.AppendLine("```sh").AppendLine(command).AppendLine("```").AppendLine();
        var seeds = careers.Select(c => c.Seed).Distinct().Count();
        md.AppendLine($"Each strategy played a career of {minutes} minutes of play on each of {seeds} seeds (60 frames a second).").AppendLine();
        Targets(md);
        Strategies(md);
        DiamondsTable(md);
        EndingsTable(md);
        md.AppendLine("## Charts").AppendLine();
        md.AppendLine("![temperature](balance/temperature.png)").AppendLine();
        md.AppendLine("![gold](balance/gold.png)").AppendLine();
        md.AppendLine("![endings in the album](balance/album.png)").AppendLine();
        md.AppendLine("![fan album](balance/fan-album.png)").AppendLine();
        md.AppendLine("![diamonds](balance/diamonds.png)").AppendLine();
        md.AppendLine("![endings](balance/endings.png)").AppendLine();
        return md.ToString();
    }

    private void Targets(StringBuilder md)
    {
        var titles = EndingTitles();
        // BotPlay records -1 when an ending's title isn't found in the game's list. Dropping
        // negatives keeps such a run from counting as a reached ending.
        var reached = careers.SelectMany(c => c.Ended).Select(r => r.Ending!.Value).Where(e => e >= 0).ToHashSet();
        // Careers without an ending stay in this list as null, so its count is the number of
        // careers, while OfType below leaves just the real times for the median. The strategy
        // names compared here must match Strategy.Name exactly, or the list is empty.
        var steady = careers.Where(c => c.Strategy == "steady tapper").Select(c => c.FirstEnded?.Seconds).ToList();
        var steadyMedian = Median(steady.OfType<double>()) / 60;
        var idle = careers.Where(c => c.Strategy == "idle").ToList();
        // Includes the run that was still going when the career closed, so an idle run that never
        // ends shows up here with its full length.
        var idleLongest = idle.SelectMany(c => c.Runs).Select(r => r.Seconds).DefaultIfEmpty(0).Max() / 60;
        var collector = careers.Where(c => c.Strategy == "collector").ToList();
        var album = collector.Select(c => c.FanAlbumFullAt).ToList();
        // The peak comes from the samples taken during runs, not from every frame, so a brief high
        // between two samples is missed.
        var maxGold = careers.SelectMany(c => c.Runs).SelectMany(r => r.Samples).Select(s => s.Gold).DefaultIfEmpty(0).Max();
        var maxDiamonds = careers.SelectMany(c => c.Runs).SelectMany(r => r.Samples).Select(s => s.Diamonds).DefaultIfEmpty(0).Max();

        md.AppendLine("## Targets").AppendLine();
        md.AppendLine("| target | figure | met |").AppendLine("|---|---|---|");
        md.AppendLine($"| every shipped ending is reached by some strategy | {reached.Count} of {titles.Count}{Missing(titles, reached)} | {Yes(reached.Count == titles.Count)} |");
        // If no steady career ended, the median is NaN, both comparisons are false and the target
        // counts as unmet.
        md.AppendLine($"| a steady player's first ending after a median of 8–15 min | median {F(steadyMedian)} min ({steady.Count(s => s != null)} of {steady.Count} careers ended) | {Yes(steadyMedian is >= 8 and <= 15)} |");
        var elsewhere = careers.Sum(c => c.Diamonds.FromElsewhere);
        // The worst single career decides, not the average. Max needs at least one career.
        var perHour = careers.Select(AdvertDiamondsPerHour).Max();
        md.AppendLine($"| no loop makes gold without limit | most gold seen {maxGold:N0} (a loop saturates at {int.MaxValue:N0}) | {Yes(maxGold < int.MaxValue / 2)} |");
        md.AppendLine($"| diamonds come only from the start and from adverts, at most {F(AdvertBound)} an hour | {elsewhere:N0} from elsewhere; most earned by adverts {F(perHour)} an hour, most held {maxDiamonds:N0} | {Yes(elsewhere == 0 && perHour <= AdvertBound)} |");
        md.AppendLine($"| an idle player ends | {idle.Count(c => c.Ended.Any())} of {idle.Count} idle careers ended; longest idle run {F(idleLongest)} min | {Yes(idle.All(c => c.Ended.Any()))} |");
        // Division binds before the pattern: a median of 5400 s becomes 90 and lies within 60 to
        // 120.
        md.AppendLine($"| filling the fan album takes a keen player several runs (1–2 h) | collector: album full after {Minutes(album)} min of play, over {RunsUntil(collector)} runs | {Yes(Median(album.OfType<double>()) / 60 is >= 60 and <= 120)} |");
        md.AppendLine();
    }

    private void Strategies(StringBuilder md)
    {
        md.AppendLine("## Strategies").AppendLine();
        md.AppendLine("| strategy | runs ended | first ending, median (min–max) | endings per career | distinct endings after the career | all 20 fans owned | fan album full |");
        md.AppendLine("|---|---|---|---|---|---|---|");
        foreach (var group in ByStrategy)
        {
            // Careers without an ending are left out of the median and range here, but count as
            // zero in the endings per career below.
            var first = group.Select(c => c.FirstEnded?.Seconds).OfType<double>().ToList();
            var spread = first.Count == 0 ? "never" : $"{F(Median(first) / 60)} min ({F(first.Min() / 60)}–{F(first.Max() / 60)})";
            var distinct = group.Select(c => c.Ended.Select(r => r.Ending).Distinct().Count()).ToList();
            md.AppendLine($"| {group.Key} | {group.Sum(c => c.Ended.Count())} | {spread} | {F(group.Average(c => c.Ended.Count()))} | " +
                          $"{F(distinct.Average())} (max {distinct.Max()}) | {Minutes(group.Select(c => c.AllFansOwnedAt))} | {Minutes(group.Select(c => c.FanAlbumFullAt))} |");
        }
        md.AppendLine();
    }

    /// <summary>One advert's reward for every watch plus load time: what an hour of nothing but adverts can give.</summary>
    private double AdvertBound
    {
        get
        {
            var settings = GameSettings.Load(Path.Combine(SceneContent.ShippedFolder, "settings.json"), null);
            var watched = careers.Sum(c => c.Diamonds.AdvertsWatched);
            // Average diamonds per advert over all careers. With none watched it is 0, which
            // avoids dividing by zero and makes the bound 0 too.
            var reward = watched == 0 ? 0 : careers.Sum(c => c.Diamonds.FromAdverts) / (double)watched;
            // For instance, 5 diamonds for 20 s of watching and 40 s of loading would give 5 *
            // 3600 / 60 = 300 an hour.
            return reward * 3600 / (settings.AdvertWatchSeconds + settings.AdvertLoadSeconds);
        }
    }

    /// <summary>
    /// Dividing by 60.0 keeps part hours: 90 minutes count as 1.5, where whole-number division
    /// would give 1.
    /// </summary>
    private double AdvertDiamondsPerHour(Career c) => c.Diamonds.FromAdverts / (minutes / 60.0);

    private void DiamondsTable(StringBuilder md)
    {
        md.AppendLine("## Diamonds").AppendLine();
        md.AppendLine("Where every diamond came from, summed over each strategy's careers (the advert lasts its full watch time, the next");
        md.AppendLine("one is ready only after its load time, both from Content/settings.json).").AppendLine();
        md.AppendLine("| strategy | at the start | from adverts | from anywhere else | spent | held at the end | adverts watched | from adverts per hour, median |");
        md.AppendLine("|---|---|---|---|---|---|---|---|");
        foreach (var group in ByStrategy)
        {
            var d = group.Select(c => c.Diamonds).ToList();
            md.AppendLine($"| {group.Key} | {d.Sum(x => x.Start):N0} | {d.Sum(x => x.FromAdverts):N0} | {d.Sum(x => x.FromElsewhere):N0} | {d.Sum(x => x.Spent):N0} | " +
                          $"{group.Sum(c => c.FinalDiamonds):N0} | {d.Sum(x => x.AdvertsWatched):N0} | {F(Median(group.Select(AdvertDiamondsPerHour)))} |");
        }
        md.AppendLine();
    }

    private void EndingsTable(StringBuilder md)
    {
        var titles = EndingTitles();
        md.AppendLine("## Endings reached").AppendLine();
        md.AppendLine("How often each ending played, repeats included, by strategy.").AppendLine();
        md.AppendLine("| # | ending | reached by | plays |").AppendLine("|---|---|---|---|");
        for (var i = 0; i < titles.Count; i++)
        {
            // Groups the plays of ending i by strategy, so the group count says how many
            // strategies reached it and each group's size counts repeats.
            var by = careers.SelectMany(c => c.Ended).Where(r => r.Ending == i).GroupBy(r => r.Strategy)
                .Select(g => $"{g.Key} ×{g.Count()}").ToList();
            md.AppendLine($"| {i} | {titles[i]} | {by.Count} {(by.Count == 1 ? "strategy" : "strategies")} | {(by.Count == 0 ? "—" : string.Join(", ", by))} |");
        }
        md.AppendLine();
    }

    /// <summary>
    /// A missing title becomes an empty string instead of being skipped, since dropping a row would
    /// shift the later titles away from their ending numbers.
    /// </summary>
    public static List<string> EndingTitles() => EndingSheet.Data.DataList.Select(r => r.endingStory ?? "").ToList();

    private static string Missing(List<string> titles, HashSet<int> reached)
    {
        var missing = Enumerable.Range(0, titles.Count).Where(i => !reached.Contains(i)).Select(i => titles[i]).ToList();
        return missing.Count == 0 ? "" : "; not reached: " + string.Join(", ", missing);
    }

    /// <summary>
    /// Counts the runs begun before the album filled, including the one in which it did. With
    /// starts at 0, 1500 and 3200 s and a full album at 3000 s, the answer is 2. Careers that never
    /// filled it are left out.
    /// </summary>
    private static string RunsUntil(List<Career> collector)
    {
        var runs = collector.Where(c => c.FanAlbumFullAt != null)
            .Select(c => c.Runs.Count(r => r.StartedAt < c.FanAlbumFullAt!.Value)).ToList();
        return runs.Count == 0 ? "—" : $"{Median(runs.Select(r => (double)r)):F0} (median)";
    }

    /// <summary>
    /// Nulls count in the total but not in the median: 3600, null and 5400 give "75 median (2 of
    /// 3)".
    /// </summary>
    private static string Minutes(IEnumerable<double?> seconds)
    {
        var list = seconds.ToList();
        var done = list.OfType<double>().ToList();
        return done.Count == 0 ? "never" : $"{F(Median(done) / 60)} median ({done.Count} of {list.Count})";
    }

    /// <summary>
    /// Sorts into a new list, so the caller's order is kept. An even count averages the middle two:
    /// 1, 2, 3, 10 gives 2.5. The charts use it too.
    /// </summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0) return double.NaN;
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>
    /// At most one decimal, dropped when zero: 12.34 prints as 12.3 and 12.0 as 12.
    /// </summary>
    private static string F(double value) => double.IsNaN(value) ? "—" : value.ToString("0.#", C);
    private static string Yes(bool met) => met ? "yes" : "**no**";
}
