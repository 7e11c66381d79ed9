using SummerFan.Core;
using SummerFan.Economy;

namespace SummerFan.Bench;

/// <summary>Keeps the room cool: buys the fan that cools best, spends diamonds on recovery when it gets bad.</summary>
public sealed class CarefulCooler : Strategy
{
    public override string Name => "careful cooler";
    public override double TapsPerSecond => 4;
    // Keeps the room in the pleasant band rather than pushing it colder.
    protected override float ColdAt => 21;

    public override void EverySecond(BotPlay p)
    {
        if ((int)p.RunSeconds % 5 != 0) return;
        if (p.AffordableNewFans().OrderByDescending(f => f.temp_decrement).FirstOrDefault() is { } fan
            && fan.temp_decrement > p.Player.inventory.Max(f => f.temp_decrement)) p.Buy(fan);
        if (p.Player.hp < p.Player.maxhp * 0.3f || p.Player.playerstate is PlayerState.Heat or PlayerState.HeatStroke) BuyRemedy(p);
        p.UpgradeAll(keep: 0);
    }

    private static void BuyRemedy(BotPlay p)
    {
        var name = p.Player.hp < p.Player.maxhp * 0.3f ? ShopManager.FullHp : ShopManager.RecoverCondition;
        var row = p.Shop.itemUIList.Select(r => r.iteminfo).FirstOrDefault(i => i.item_name == name);
        if (row != null && row.price <= p.Player.diamond) p.Buy(row);
    }
}
