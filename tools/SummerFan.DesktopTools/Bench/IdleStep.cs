namespace SummerFan.DesktopTools.Bench;

/// <summary>One step of an idle run: its wall time and what it did that may explain a long one.</summary>
/// <param name="PaintedAhead">It painted pictures new to the screen and showed nothing.</param>
/// <param name="Compiled">Methods compiled meanwhile, on any thread.</param>
public readonly record struct IdleStep(double Ms, double GameMs, double At, bool Drawn, bool PaintedAhead, int Collections, long Compiled)
{
    public string Cause() =>
        $"(game {GameMs:F2} ms){(PaintedAhead ? ", painted ahead" : "")}{(Collections > 0 ? ", with a collection" : "")}{(Compiled > 0 ? $", {Compiled} methods compiled" : "")}";
}
