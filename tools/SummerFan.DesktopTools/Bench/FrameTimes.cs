/*
 * Collects update and draw times in two arrays filled in step and sums them up as percentiles over
 * the first count entries; frames added beyond the capacity are dropped.
 */
namespace SummerFan.DesktopTools.Bench;

/// <summary>The CPU time of each timed frame's update and draw, in milliseconds.</summary>
public sealed class FrameTimes(int frames)
{
    private readonly double[] update = new double[frames];
    private readonly double[] draw = new double[frames];
    private int count;

    public void Add(double updateMs, double drawMs)
    {
        if (count == update.Length) return;
        update[count] = updateMs;
        draw[count] = drawMs;
        count++;
    }

    public double MedianTotal => Percentile(Totals(), 0.5);

    public string Describe(string name) =>
        $"{name}: update {Percentile(update[..count], 0.5):F3} ms (p99 {Percentile(update[..count], 0.99):F3}), " +
        $"draw {Percentile(draw[..count], 0.5):F2} ms (p99 {Percentile(draw[..count], 0.99):F2}), " +
        $"frame {MedianTotal:F2} ms CPU per frame (median of {count})";

    /// <summary>
    /// Adds up each frame before ranking, since the median of the sums can differ from the sum of
    /// the two medians.
    /// </summary>
    private double[] Totals()
    {
        var totals = new double[count];
        for (var i = 0; i < count; i++) totals[i] = update[i] + draw[i];
        return totals;
    }

    /// <summary>The nearest-rank percentile.</summary>
    public static double Percentile(double[] values, double share)
    {
        if (values.Length == 0) return 0;
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        // Five values and a share of 0.5 give Ceiling(2.5) - 1 = 2, the middle index; a share of 0
        // gives -1, which the clamp raises to 0.
        var rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
