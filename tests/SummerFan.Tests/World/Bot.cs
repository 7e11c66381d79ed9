using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Shell;
using SummerFan.Testing;
using SummerFan.World;

namespace SummerFan.Tests.World;

/// <summary>
/// A player who keeps the room near a temperature by tapping, answers every question on the event
/// panel by a policy, acknowledges messages and, if asked to, shops like a keen player with the gold
/// it earns: the best fan it can afford, then upgrades.
/// </summary>
internal sealed class Bot
{
    // On the room: clear of the widgets, the fan's neighbour the character and the auto-click button.
    public const float RoomX = 360, RoomY = 800;

    private readonly GameHarness h;
    private long frames;

    public Bot(GameHarness h) => this.h = h;

    /// <summary>Taps while the room is warmer than this.</summary>
    public float TapAbove = 28;
    /// <summary>Buys fans and upgrades with the gold it has.</summary>
    public bool Shops;
    /// <summary>Whether to agree to the question on the panel.</summary>
    public Func<EventInfo, bool> Agrees = Careful;
    /// <summary>When set, taps only while this holds (and the room is warmer than <see cref="TapAbove"/>).</summary>
    public Func<bool>? TapsWhile;
    /// <summary>Heeds the runaway warning by swapping to another owned fan.</summary>
    public bool RestsFans = true;

    /// <summary>Pays what is asked; declines wishes, every ending and whatever costs HP.</summary>
    public static bool Careful(EventInfo e) =>
        e.type is not (EventType.Meteor or EventType.Ending) && !(e.type == EventType.Other && e.info_plus.hp && !e.info_plus.hp_increase);

    /// <summary>Careful, but says yes to the question of the ending with that title.</summary>
    public static Func<EventInfo, bool> AcceptOnly(string title) => e => e.name == title || (e.type != EventType.Ending && Careful(e));

    private Player Player => h.Get<PlayerManager>().player;

    /// <summary>Plays until the condition holds; false when the time ran out first.</summary>
    public bool PlayUntil(Func<bool> done, double seconds)
    {
        var end = frames + (long)(seconds * 60);
        while (frames < end)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>Plays until an ending has played and returns its position, or -1 when none did in time.</summary>
    public int PlayToAnEnding(double seconds)
    {
        PlayUntil(() => Player.endingAlbum.Contains(true), seconds);
        return Player.endingAlbum.IndexOf(true);
    }

    public void Step()
    {
        var events = h.Get<EventManager>();
        var box = h.Get<MessageBox>();
        // A message sits above the panel, so it is answered first.
        if (box.confirm_Box.ActiveSelf) Acknowledge(box.confirm_Text.Text);
        else if (events.eventUI.eventPanel.ActiveSelf) Answer(Agrees(events.select_event));
        else if (Player.temp > TapAbove && (TapsWhile?.Invoke() ?? true)) Tap();
        else Frame();
        if (Shops && frames % 60 == 0) Shop();
    }

    private void Acknowledge(string message)
    {
        Click("ConfirmOk");
        if (RestsFans && message == h.Get<EndingManager>().endingList.OfType<FanFreedomEnding>().First().message && Player.inventory.Count > 1)
        {
            var resting = Player.inventory[h.Get<TempFanChange>().number];
            h.Swap(Player.inventory.IndexOf(Player.inventory.Where(f => f != resting).MaxBy(f => f.price)!));
        }
    }

    public void Answer(bool agree) => Click(agree ? "EventAgree" : "EventDecline");

    public void Tap()
    {
        h.Press(RoomX, RoomY);
        Frame();
        frames++;
    }

    private void Click(string name)
    {
        h.Click(name);
        frames += 2;
    }

    private void Frame()
    {
        h.Frame();
        frames++;
    }

    private void Shop()
    {
        var shop = h.Get<ShopManager>();
        var player = Player;
        var best = shop.itemUIList.Select(r => r.iteminfo)
            .Where(i => i.fanState is { buyCheck: true } f && !player.inventory.Contains(f) && f.price <= player.gold)
            .OrderByDescending(i => i.fanState!.price).FirstOrDefault();
        if (best != null)
        {
            shop.Buy(best);
            OkBoxes();
        }
        var next = shop.itemUIList.Select(r => r.iteminfo.fanState)
            .Where(f => f is { buyCheck: true } && !player.inventory.Contains(f))
            .Select(f => f!.price).DefaultIfEmpty(0).Min();
        foreach (var entry in h.Get<UpManager>().upArray)
            if (entry.nowUpgrade < entry.maxUP && entry.price + next <= player.gold)
            {
                entry.clickUpBtn();
                OkBoxes();
            }
    }

    private void OkBoxes()
    {
        var box = h.Get<MessageBox>();
        if (box.choice_Box.ActiveSelf) box.Choice_OkClick();
        if (box.confirm_Box.ActiveSelf) box.Confirm_OkClick();
    }
}
