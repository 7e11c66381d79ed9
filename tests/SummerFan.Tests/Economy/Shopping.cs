using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Shell;
using SummerFan.Testing;

namespace SummerFan.Tests.Economy;

/// <summary>Small steps the economy tests share: reaching the game's objects and buying as a player would.</summary>
internal static class Shopping
{
    public static Player Player(this GameHarness h) => h.Get<PlayerManager>().player;

    public static FanState Fan(this GameHarness h, FanName name) => h.Get<ShopManager>().FanStateOf(name)!;

    public static ItemUI Row(this GameHarness h, FanName name) =>
        h.Get<ShopManager>().itemUIList.First(r => r.iteminfo.fanState?.fanName == name);

    public static ItemUI Row(this GameHarness h, string itemName) =>
        h.Get<ShopManager>().itemUIList.First(r => r.iteminfo.item_name == itemName);

    /// <summary>Buys a fan through its row, answering OK, with just enough gold, and closes the confirmation.</summary>
    public static void BuyFan(this GameHarness h, FanName name)
    {
        var fan = h.Fan(name);
        fan.buyCheck = true;
        h.Player().gold = Math.Max(h.Player().gold, fan.price);
        h.Row(name).Buy();
        h.Click("ChoiceOk");
        h.Click("ConfirmOk");
    }

    /// <summary>The message now shown: the confirm box's if it is up, else the choice box's.</summary>
    public static string? Prompt(this GameHarness h)
    {
        var box = h.Get<MessageBox>();
        if (box.confirm_Box.ActiveSelf) return box.confirm_Text.Text;
        return box.choice_Box.ActiveSelf ? box.choice_Text.Text : null;
    }
}
