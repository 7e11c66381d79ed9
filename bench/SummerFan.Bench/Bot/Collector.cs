using SummerFan.Core;
using SummerFan.World;

namespace SummerFan.Bench;

/// <summary>
/// A keen collector: each run it heads for the gap in the fan album it can fill most cheaply (a
/// missing model and the models its unlock asks for, bought cheapest first), never sells, and plays on
/// past autumn while the album has gaps. Once the album is full it buys whatever it lacks.
/// </summary>
public sealed class Collector : Strategy
{
    public override string Name => "collector";
    public override double TapsPerSecond => 5;

    public override void EverySecond(BotPlay p)
    {
        var owned = p.Player.inventory;
        var lacking = p.Fans.Where(f => f.buyCheck && !owned.Contains(f)).ToList();
        if (NextGap(p) is { } chain) lacking = lacking.Where(f => chain.Contains(f.fanName)).ToList();
        if (lacking.Where(f => f.price <= p.Player.gold).MinBy(f => f.price) is { } fan)
        {
            p.Buy(fan);
            return;
        }
        p.UpgradeAll(keep: lacking.Select(f => f.price).DefaultIfEmpty(0).Min());
    }

    /// <summary>The models still to buy this run for the album gap that costs least to fill; null once the album is full.</summary>
    private static HashSet<FanName>? NextGap(BotPlay p)
    {
        var owned = p.Player.inventory.Select(f => f.fanName).ToHashSet();
        var price = p.Fans.ToDictionary(f => f.fanName, f => f.price);
        return p.Fans.Where(f => !f.albumCheck && !owned.Contains(f.fanName))
            .Select(f => p.Unlocking(f.fanName).Where(n => !owned.Contains(n)).ToHashSet())
            .MinBy(chain => chain.Sum(n => price[n]));
    }
    /// <summary>
    /// No ending question ends the summer while the album has gaps, except the museum's; with the
    /// album full the museum (every model at once) is the next goal.
    /// </summary>
    public override bool Agrees(EventInfo asked, BotPlay p) =>
        asked.type != EventType.Ending || asked.name == MuseumTitle || p.Fans.All(f => f.albumCheck) && MuseumSeen(p);

    private static bool MuseumSeen(BotPlay p)
    {
        var at = p.H.Get<EndingManager>().endingList.FindIndex(e => e is CollectorEnding);
        var album = p.Player.endingAlbum;
        return at < 0 || at < album.Count && album[at];
    }

    private const string MuseumTitle = "선풍기 박물관";
}
