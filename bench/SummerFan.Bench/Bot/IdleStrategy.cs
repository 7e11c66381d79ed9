namespace SummerFan.Bench;

/// <summary>Starts the game and leaves it running.</summary>
public sealed class IdleStrategy : Strategy
{
    public override string Name => "idle";
    public override double TapsPerSecond => 0;
}
