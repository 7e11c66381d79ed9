using SummerFan.Core;
using SummerFan.World;

namespace SummerFan.Bench;

/// <summary>Taps hard whatever the room is like and spends everything at once on the dearest fan, then on upgrades.</summary>
public sealed class GreedyBuyer : Strategy
{
    public override bool HeedsWarnings => false;
    public override string Name => "greedy buyer";
    public override double TapsPerSecond => 6;
    public override bool TapsNow(BotPlay p) => true;

    public override void EverySecond(BotPlay p)
    {
        if (p.AffordableNewFans().OrderByDescending(f => f.price).FirstOrDefault() is { } fan) p.Buy(fan);
        p.UpgradeAll();
    }

    /// <summary>Pays for nothing it can skip: bills and repairs go unpaid.</summary>
    public override bool Agrees(EventInfo asked, BotPlay p) => asked.type is not (EventType.ElectricTax or EventType.FanBreak);
}
