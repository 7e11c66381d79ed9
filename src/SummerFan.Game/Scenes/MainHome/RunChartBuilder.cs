using SummerFan.Engine;
using SummerFan.Shell;

namespace SummerFan.Scenes.MainHome;

/// <summary>A run chart in a rectangle of its parent: the plot above, the statistics below.</summary>
public static class RunChartBuilder
{
    public static RunChart Build(SceneObject parent, float x, float y, float w, float h)
    {
        var frame = Ui.Panel(parent, "RunChart", x, y, w, h, Ui.Paper, 18);
        var chart = frame.Owner.AddComponent<RunChart>();
        chart.plot = Ui.Node(frame.Owner, "Plot", 8, 6, w - 16, h - 88);
        chart.stats = Ui.Text(frame.Owner, "Stats", 12, h - 80, w - 24, 72, "", 20);
        return chart;
    }
}
