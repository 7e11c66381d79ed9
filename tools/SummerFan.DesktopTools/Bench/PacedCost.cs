namespace SummerFan.DesktopTools.Bench;

/// <summary>What a loop running at its real pace costs: process CPU and frames drawn, per wall second.</summary>
public readonly record struct PacedCost(double CpuMs, double Drawn, double WallSeconds)
{
    public double CpuMsPerSecond => WallSeconds > 0 ? CpuMs / WallSeconds : 0;

    public double DrawnPerSecond => WallSeconds > 0 ? Drawn / WallSeconds : 0;

    public static PacedCost operator +(PacedCost a, PacedCost b) => new(a.CpuMs + b.CpuMs, a.Drawn + b.Drawn, a.WallSeconds + b.WallSeconds);

    public string Describe(string name) =>
        $"{name}: {CpuMsPerSecond:F0} ms CPU per wall second, {DrawnPerSecond:F1} frames drawn a second (over {WallSeconds:F1} s)";
}
