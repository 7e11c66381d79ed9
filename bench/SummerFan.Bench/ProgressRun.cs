using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Shell;
using SummerFan.Testing;

namespace SummerFan.Bench;

/// <summary>
/// A keen player: taps at a steady rate, buys the best fan it can afford, and upgrades either with
/// what is left over after saving for the next fan or ("upgrades first") whenever it can pay, and
/// reports when the room first reaches the sauna's 45 °C.
/// </summary>
public static class ProgressRun
{
    private const int Minutes = 12;

    public static void Run(string[] args)
    {
        var rate = args.Length > 0 ? double.Parse(args[0], Formats.Culture) : 5;
        var seed = args.Length > 1 ? int.Parse(args[1]) : 1;
        var upgradesFirst = args.Length > 2 && args[2] == "upgrades";
        BalanceRun.UseRepoContent();
        Console.WriteLine($"== keen player, {rate} taps/s, seed {seed}");
        using var h = GameHarness.Boot(new HarnessOptions { Seed = seed });
        var tapper = new TapPlayer(h, rate);
        var player = h.Get<PlayerManager>().player;
        double? sauna = null;
        for (var frame = 1; frame <= Minutes * 3600; frame++)
        {
            tapper.Step();
            var t = frame / 60.0;
            if (frame % 60 == 0) Shop(h, player, t, upgradesFirst);
            if (sauna == null && player.temp >= 45) sauna = t;
            if (frame % 1800 == 0)
                Console.WriteLine($"  {t,4:F0}s {player.temp,6:F1}°C hp {player.hp,5:F1} gold {player.gold,9} fan {player.inventory[^1].fanName}");
        }
        Console.WriteLine(sauna is { } s ? $"  45°C at {s:F0}s ({s / 60:F1} min)" : $"  never 45°C in {Minutes} min");
    }

    private static void Shop(GameHarness h, Player player, double t, bool upgradesFirst)
    {
        if (upgradesFirst) Upgrade(h, player, 0);
        var shop = h.Get<ShopManager>();
        var best = shop.itemUIList.Select(r => r.iteminfo)
            .Where(i => i.fanState is { buyCheck: true } f && !player.inventory.Contains(f) && f.price <= player.gold)
            .OrderByDescending(i => i.fanState!.price).FirstOrDefault();
        if (best != null)
        {
            shop.Buy(best);
            Answer(h);
            Console.WriteLine($"  {t,4:F0}s bought {best.fanState!.fanName}");
        }
        var next = shop.itemUIList.Select(r => r.iteminfo.fanState)
            .Where(f => f is { buyCheck: true } && !player.inventory.Contains(f))
            .Select(f => f!.price).DefaultIfEmpty(0).Min();
        Upgrade(h, player, next);
    }

    /// <summary>Every upgrade that leaves at least <paramref name="keep"/> gold.</summary>
    private static void Upgrade(GameHarness h, Player player, int keep)
    {
        foreach (var entry in h.Get<UpManager>().upArray)
            if (entry.nowUpgrade < entry.maxUP && entry.price + keep <= player.gold)
            {
                entry.clickUpBtn();
                Answer(h);
            }
    }

    private static void Answer(GameHarness h)
    {
        var box = h.Get<MessageBox>();
        if (box.choice_Box.ActiveSelf) box.Choice_OkClick();
        if (box.confirm_Box.ActiveSelf) box.Confirm_OkClick();
    }
}
