using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.World;

namespace SummerFan.Bench;

/// <summary>
/// Chases the endings it has not seen: each run it aims at one of them, taking turns among those
/// still missing, and plays the run as that ending's conditions ask (see <see cref="HuntPlan"/>).
/// </summary>
public sealed class EndingHunter : Strategy
{
    private HuntPlan? plan;
    private int planRun = -1;
    private readonly Dictionary<int, int> attempts = new();
    private readonly int? only;

    public EndingHunter() { }

    /// <summary>A hunter that aims at that one ending every run.</summary>
    public EndingHunter(int only) => this.only = only;

    public override string Name => "ending hunter";
    public override double TapsPerSecond => plan?.TapsPerSecond ?? 6;
    public override bool HeedsWarnings => plan?.HeedsWarnings ?? true;
    public override bool TapsNow(BotPlay p) => PlanFor(p).TapsAt(p.Player);

    public override void EverySecond(BotPlay p)
    {
        var aim = PlanFor(p);
        if (aim.GoesAway && p.RunSeconds > 30)
        {
            p.ComeBackAfter(TimeSpan.FromDays(3));
            return;
        }
        if (aim.Sells && p.Player.inventory.Count > 1) p.Sell(p.Player.inventory.Count - 1);
        if (NextFan(p, aim) is { } fan) p.Buy(fan);
        else if (aim.Fan != FanName.none && p.ActiveFan.fanName != aim.Fan && p.Player.inventory.FindIndex(f => f.fanName == aim.Fan) is var at and >= 0) p.Use(at);
        if (aim.Plain) return;
        // A hoarder stops spending once it has what it needs and the pile has grown big enough to keep.
        var building = aim.Fan != FanName.none ? p.ActiveFan.fanName != aim.Fan : p.Fans.Any(f => !p.Player.inventory.Contains(f));
        if (!aim.Hoards || building || p.Player.gold < aim.Target.gold / 4) p.UpgradeAll(keep: aim.Spends ? 0 : NextPrice(p, aim), wearsDown: aim.WearsDown);
    }

    public override bool Agrees(EventInfo asked, BotPlay p) => PlanFor(p).Agrees(asked);

    private HuntPlan PlanFor(BotPlay p)
    {
        if (plan != null && planRun == p.Current.Number) return plan;
        planRun = p.Current.Number;
        var endings = p.H.Get<EndingManager>().endingList;
        var album = p.Player.endingAlbum;
        var missing = Enumerable.Range(0, endings.Count).Where(i => i >= album.Count || !album[i]).ToList();
        if (missing.Count == 0) missing = Enumerable.Range(0, endings.Count).ToList();
        // The least tried first; among those, the ones that need a fan or a special deed, which ordinary play
        // meets least, and then from the back of the album.
        var target = only ?? missing.OrderBy(i => attempts.GetValueOrDefault(i)).ThenByDescending(i => NeedsADeed(endings[i]))
            .ThenByDescending(i => i).First();
        attempts[target] = attempts.GetValueOrDefault(target) + 1;
        plan = new HuntPlan(endings[target], missing.Select(i => endings[i]).ToList());
        return plan;
    }

    private static bool NeedsADeed(Ending e) => e.endingConditions.Contains(EndingName.fan) || e.endingConditions.Contains(EndingName.special);

    /// <summary>The cheapest fan on the way to the one it needs (or any fan, for a plan that buys them all).</summary>
    private static FanState? NextFan(BotPlay p, HuntPlan aim)
    {
        var affordable = p.AffordableNewFans().OrderBy(f => f.price);
        if (aim.BuysAll || aim.Sells) return affordable.FirstOrDefault();
        if (aim.Fan == FanName.none || p.Player.inventory.Any(f => f.fanName == aim.Fan)) return null;
        var chain = p.Unlocking(aim.Fan);
        return affordable.FirstOrDefault(f => chain.Contains(f.fanName));
    }

    /// <summary>What to keep back from upgrades: the price of the next fan the plan wants.</summary>
    private static int NextPrice(BotPlay p, HuntPlan aim)
    {
        if (aim.Fan == FanName.none && !aim.BuysAll && !aim.Sells) return 0;
        var chain = aim.BuysAll || aim.Sells ? null : p.Unlocking(aim.Fan);
        return p.Fans.Where(f => f.buyCheck && !p.Player.inventory.Contains(f) && (chain == null || chain.Contains(f.fanName)))
            .Select(f => f.price).DefaultIfEmpty(0).Min();
    }
}
