using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Shell;
using SummerFan.Testing;
using SummerFan.Tests.Economy;
using SummerFan.World;

namespace SummerFan.Tests.World;

/// <summary>Steps the story tests share: the event panel, the endings and a run kept quiet for other tests.</summary>
internal static class Story
{
    /// <summary>No random events and no endings: for tests of the simulation that drive it far past any ending.</summary>
    public static void WithoutStory(this GameHarness h)
    {
        h.Get<EndingManager>().StopAllRoutines();
        h.Get<EventManager>().StopAllRoutines();
    }

    public static EventManager Events(this GameHarness h) => h.Get<EventManager>();

    public static bool PanelShown(this GameHarness h) => h.Get<EventUI>().eventPanel.ActiveSelf;

    public static EventInfo EventOf(this GameHarness h, EventType type) => h.Get<EventDB>().events.First(e => e.type == type);

    public static EventInfo EventNamed(this GameHarness h, string name) => h.Get<EventDB>().events.First(e => e.name == name);

    /// <summary>Makes the event pending and offers it, as a draw that picked it would.</summary>
    public static void Offer(this GameHarness h, EventInfo e)
    {
        h.Events().select_event = e;
        h.Events().Event_On();
    }

    public static void Agree(this GameHarness h) => h.Click("EventAgree");

    public static void Decline(this GameHarness h) => h.Click("EventDecline");

    public static T Ending<T>(this GameHarness h) where T : Ending => h.Get<EndingManager>().endingList.OfType<T>().First();

    public static Ending EndingTitled(this GameHarness h, string title) =>
        h.Get<EndingManager>().endingList.First(e => e.endingStory == title);

    /// <summary>The endings that have played in this game, by position.</summary>
    public static int[] Played(this GameHarness h) =>
        h.Player().endingAlbum.Select((reached, i) => (reached, i)).Where(x => x.reached).Select(x => x.i).ToArray();

    /// <summary>The message in the confirm box, or null when it is hidden.</summary>
    public static string? Confirm(this GameHarness h)
    {
        var box = h.Get<MessageBox>();
        return box.confirm_Box.ActiveSelf ? box.confirm_Text.Text : null;
    }

    /// <summary>Every other ending gets a condition that never holds, so only this one can play.</summary>
    public static T Only<T>(this GameHarness h) where T : Ending
    {
        var keep = h.Ending<T>();
        foreach (var e in h.Get<EndingManager>().endingList)
            if (e != keep) e.endingConditions = new List<EndingName> { EndingName.none };
        return keep;
    }

    /// <summary>
    /// Buys the model through the shop, first the cheaper models the tech tree asks for, each with an OK.
    /// The test hands over what the player's gold lacks: earning it is not what these runs are about.
    /// </summary>
    public static void Purchase(this GameHarness h, FanName target)
    {
        var shop = h.Get<ShopManager>();
        var player = h.Player();
        while (!player.inventory.Contains(shop.FanStateOf(target)!))
        {
            var open = shop.itemUIList.Select(r => r.iteminfo).Where(i => i.fanState is { buyCheck: true } f && !player.inventory.Contains(f)).ToList();
            var next = open.FirstOrDefault(i => i.fanState!.fanName == target) ?? open.OrderBy(i => i.fanState!.price).First();
            player.gold += Math.Max(0, next.fanState!.price - player.gold);
            shop.Buy(next);
            h.Click("ChoiceOk");
            h.Click("ConfirmOk");
        }
    }

    /// <summary>Buys levels of an upgrade through its button, the test handing over what the gold lacks.</summary>
    public static void PurchaseUpgrade(this GameHarness h, UpMenu kind, int levels)
    {
        var entry = h.Get<UpManager>().upArray.First(e => e.alpha == kind);
        for (var i = 0; i < levels; i++)
        {
            h.Player().gold += Math.Max(0, entry.price - h.Player().gold);
            entry.clickUpBtn();
            if (h.Confirm() != null) h.Click("ConfirmOk");
        }
    }

    /// <summary>Makes the fan in that inventory slot the active one, through the inventory's use button.</summary>
    public static void Swap(this GameHarness h, int slot)
    {
        var inventory = h.Get<InventoryUI>();
        inventory.Click(slot);
        inventory.UseClick();
        h.Click("ChoiceOk");
    }

    /// <summary>Sells the fan in that inventory slot through the inventory's sell button.</summary>
    public static void Sell(this GameHarness h, int slot)
    {
        var inventory = h.Get<InventoryUI>();
        inventory.Click(slot);
        inventory.SellClick();
        h.Click("ChoiceOk");
    }
}
