namespace SummerFan.Bench;

/// <summary>Does nothing but watch adverts back to back: the most diamonds an hour can give.</summary>
public sealed class DiamondFarmer : Strategy
{
    public override string Name => "diamond farmer";
    public override double TapsPerSecond => 0;
    public override bool WatchesAdverts => true;
}
