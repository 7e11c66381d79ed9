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
        Save(plot, title, "minutes of play in the first run", yLabel, file);
    }

    /// <summary>One line per strategy: the median over seeds of a value of the whole career, a point a minute.</summary>
    public static void CareerCurves(List<Career> careers, Func<CareerSample, double> value, string title, string yLabel, string file)
    {
        var plot = new Plot();
        foreach (var group in careers.GroupBy(c => c.Strategy))
        {
            var samples = group.Select(c => c.Samples).ToList();
            var points = samples.Min(s => s.Count);
            var xs = Enumerable.Range(0, points).Select(k => samples[0][k].Seconds / 60).ToArray();
            var ys = Enumerable.Range(0, points).Select(k => BalanceReport.Median(samples.Select(s => value(s[k])))).ToArray();
            var line = plot.Add.ScatterLine(xs, ys);
            line.LegendText = group.Key;
            line.LineWidth = 2;
        }
        Save(plot, title, "minutes of play in the career", yLabel, file);
    }

    /// <summary>Counts and balances never go below zero, so neither does their axis.</summary>
    private static void Save(Plot plot, string title, string xLabel, string yLabel, string file)
    {
        plot.Title(title);
        plot.XLabel(xLabel);
        plot.YLabel(yLabel);
        plot.ShowLegend(Alignment.UpperLeft);
        plot.Axes.AutoScale();
        var limits = plot.Axes.GetLimits();
        if (limits.Bottom < 0 && yLabel != "°C") plot.Axes.SetLimitsY(0, limits.Top);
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
