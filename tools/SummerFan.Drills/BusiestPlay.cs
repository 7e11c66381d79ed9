using System.Numerics;
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Shell;
using SummerFan.World;

namespace SummerFan.Drills;

/// <summary>
/// The busiest main screen, for the benchmarks: every fan owned, the best one at top speed, automatic
/// clicking on, a tap every frame, and the shop open over the room with its fan page scrolling up and
/// down, with no help page or event over it. Time keeps running behind the shop so that everything
/// moves at once.
/// </summary>
public sealed class BusiestPlay
{
    // Left of the shop's panel, on its dimmer: a tap there sparkles without pressing a widget.
    private static readonly Vector2 TapPoint = new(8, 700);
    private const float ScrollStep = 9f;

    private readonly ScrollPage page;
    private readonly FanBlade blade;
    private float direction = 1;

    private BusiestPlay(ScrollPage page, FanBlade blade)
    {
        this.page = page;
        this.blade = blade;
    }

    /// <summary>Puts a main scene that has finished its set-up into the busiest state.</summary>
    public static BusiestPlay Start()
    {
        var gm = GameManager.instance ?? throw new InvalidOperationException("The main scene is not running");
        var player = PlayerManager.instance!.player;
        var shop = ShopManager.instance!;
        FanState? best = null;
        foreach (var row in shop.itemUIList)
        {
            if (row.iteminfo.fanState is not { } fan) continue;
            fan.buyCheck = true;
            if (!player.inventory.Contains(fan)) player.ItemAdd(fan.fanName);
            if (best == null || fan.price > best.price) best = fan;
        }
        var change = TempFanChange.instance!;
        change.FanChange(player.inventory.IndexOf(best!));
        var blade = change.PlayerBlade!;
        blade.speed = blade.speed_max;

        var auto = GameRuntime.Current!.FindAny("AutoClickButton")!.GetComponent<AutoClick>()!;
        auto.setUpValue(UpMenu.autoclick_countUpValue, 9);
        auto.setUpValue(UpMenu.autoclickUpValue, 10);

        // A busy player has read the help: nothing sits over the shop.
        if (ExplainManager.instance is { } help)
        {
            foreach (var info in help.explainList) info.checkFlag = 1;
            help.explainObject.SetActive(false);
        }
        // Nor does an event or an ending (owning every fan soon draws a thief) take the screen.
        gm.eventManager.StopAllRoutines();
        EndingManager.instance?.StopAllRoutines();
        gm.eventManager.eventUI.ClosePanel();
        gm.ShopOpen();
        gm.TimeStop(1);
        var page = gm.Shop!.GetComponentInChildren<ScrollPage>()!;
        return new BusiestPlay(page, blade);
    }

    /// <summary>This frame's input (a tap), after moving the shop's page on and keeping the blade at full speed.</summary>
    public InputFrame NextInput()
    {
        var next = page.Offset.Y + direction * ScrollStep;
        if (next <= 0 || next >= page.MaxOffset.Y) direction = -direction;
        page.ScrollBy(new Vector2(0, direction * ScrollStep));
        blade.speed = blade.speed_max;
        return new InputFrame { PointerPosition = TapPoint, PointerPressed = true, PointerHeld = true, PointerReleased = true };
    }
}
