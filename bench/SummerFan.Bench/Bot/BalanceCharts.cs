using ScottPlot;

namespace SummerFan.Bench;

/// <summary>The report's PNG charts, drawn headless.</summary>
public static class BalanceCharts
{
    /// <summary>One line per strategy: the median over seeds of a value of the first run, while most seeds still play it.</summary>
    public static void Curves(List<Career> careers, Func<Sample, double> value, string title, string yLabel, string file)
    {
        var plot = new Plot();
        foreach (var group in careers.GroupBy(c => c.Strategy))
        {
            var runs = group.Select(c => c.Runs[0].Samples).ToList();
            var xs = new List<double>();
            var ys = new List<double>();
            for (var k = 0; ; k++)
            {
                var at = runs.Where(s => k < s.Count).Select(s => value(s[k])).ToList();
                if (at.Count * 2 < runs.Count || at.Count == 0) break;
                xs.Add(k * BotPlay.SampleSeconds / 60.0);
                ys.Add(BalanceReport.Median(at));
            }
            var line = plot.Add.ScatterLine(xs.ToArray(), ys.ToArray());
            line.LegendText = group.Key;
            line.LineWidth = 2;
        }
        plot.Title(title);
        plot.XLabel("minutes of play");
        plot.YLabel(yLabel);
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(file, 900, 500);
    }

    /// <summary>How many careers reached each ending at least once (repeats would hide the rare ones).</summary>
    public static void Endings(List<Career> careers, List<string> titles, string file)
    {
        var plot = new Plot();
        var counts = Enumerable.Range(0, titles.Count)
            .Select(i => (double)careers.Count(c => c.Ended.Any(r => r.Ending == i))).ToArray();
        plot.Add.Bars(counts);
        plot.Title($"Careers that reached each ending (of {careers.Count}, by album position)");
        plot.XLabel("ending #");
        plot.YLabel("careers");
        plot.Axes.Bottom.SetTicks(Enumerable.Range(0, titles.Count).Select(i => (double)i).ToArray(),
            Enumerable.Range(0, titles.Count).Select(i => i.ToString()).ToArray());
        plot.SavePng(file, 900, 400);
    }
}
