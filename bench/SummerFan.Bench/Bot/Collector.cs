namespace SummerFan.Bench;

/// <summary>Wants every fan: buys the cheapest model it lacks as soon as it can, never sells, and plays on past autumn while the album has gaps.</summary>
public sealed class Collector : Strategy
{
    public override string Name => "collector";
    public override double TapsPerSecond => 5;

    public override void EverySecond(BotPlay p)
    {
        if (p.AffordableNewFans().OrderBy(f => f.price).FirstOrDefault() is { } fan)
        {
            p.Buy(fan);
            return;
        }
        var next = p.Fans.Where(f => f.buyCheck && !p.Player.inventory.Contains(f)).Select(f => f.price).DefaultIfEmpty(0).Min();
        p.UpgradeAll(keep: next);
    }

    /// <summary>No ending question ends the summer while the album has gaps, except the museum's.</summary>
    public override bool Agrees(EventInfo asked, BotPlay p) =>
        asked.type != EventType.Ending || asked.name == MuseumTitle || p.Fans.All(f => f.albumCheck);

    private const string MuseumTitle = "선풍기 박물관";
}
