namespace SummerFan.Bench;

/// <summary>An ordinary player: taps at a comfortable rate, buys the next fan it can afford, upgrades now and then.</summary>
public sealed class SteadyTapper : Strategy
{
    public override string Name => "steady tapper";
    public override double TapsPerSecond => 3;

    public override void EverySecond(BotPlay p)
    {
        if ((int)p.RunSeconds % 20 != 0) return;
        if (p.AffordableNewFans().OrderBy(f => f.price).FirstOrDefault() is { } fan) p.Buy(fan);
        else p.UpgradeAll(keep: p.Player.gold / 2);
    }
}
