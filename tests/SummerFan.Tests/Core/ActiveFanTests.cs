/*
 * Checks how TempFanChange puts one fan on screen and passes its rates and level on to what a tap
 * earns. Each test runs on its own harness, booted by the field initializer before the constructor
 * picks out the components, and released by Dispose. Buy builds a state with Model, puts it in the
 * inventory and hands it to FanBuy; Shown then lists the fans left active under FanList.
 */
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Core;

/// <summary>The active fan's switch; a new run holds the basic fan in slot 0.</summary>
public class ActiveFanTests : IDisposable
{
    private readonly GameHarness h = GameHarness.Boot();
    private readonly TempFanChange change;
    private readonly Player player;
    private readonly FanManager catalogue;

    public ActiveFanTests()
    {
        change = h.Get<TempFanChange>();
        player = h.Get<PlayerManager>().player;
        catalogue = FanManager.instance!;
    }

    public void Dispose() => h.Dispose();

    private FanState Model(FanName name, int level)
    {
        var state = new SceneObject(name + "State", h.Find("Managers")).AddComponent<FanState>();
        (state.fanName, state.index, state.upLevel) = (name, (int)name, level);
        // The enum value doubles as the catalogue position. The blade changed below belongs to
        // that catalogue entry, so the rates are in place before a fan is bought.
        state.fanTemplate = catalogue.fanList[(int)name];
        var blade = state.fanTemplate.GetComponentInChildren<FanBlade>(true)!;
        (blade.GoldIncrease, blade.TempDecrease, blade.HPIncrease, blade.force, blade.speed_max) = (7, 0.12f, 2, 200, 10);
        return state;
    }

    private void Buy(FanName name, int level)
    {
        var state = Model(name, level);
        // Added before FanBuy runs, so the state is already in the inventory. The basic fan holds
        // slot 0, which puts the first purchase in slot 1.
        player.inventory.Add(state);
        change.FanBuy(state, state.index);
    }

    private IEnumerable<string> Shown() => h.Find("FanList")!.Children.Where(c => c.ActiveSelf).Select(c => c.Name);

    [Fact]
    public void ABoughtFanStandsAloneAndItsRatesAndLevelReachTheTaps()
    {
        Buy(FanName.OneBladeFan, 3);

        Assert.Equal(new[] { "OneBladeFan" }, Shown());
        Assert.Equal(1, change.number);
        // Taps must push the blade that is on screen, so both references have to be the same
        // object.
        Assert.Same(change.PlayerBlade, h.Get<ClickManager>().fan);
        var increment = h.Get<Increment>();
        Assert.Equal((7f, 0.12f, 2f), (increment.GoldIncrease, increment.TempDecrease, increment.HPIncrease));
        Assert.Equal(3, h.Get<GoldManager>().upValue);
        Assert.Equal(3, h.Get<TempManager>().upValue);
        Assert.Equal(3, h.Get<HPManager>().upValue);
    }

    [Fact]
    public void SwappingBackShowsTheOldFanAtRestWithItsOwnLevel()
    {
        // Level 1 here against 3 for the purchase: reading 1 after the swap shows that the level
        // comes from the slot's own state.
        player.inventory[0].upLevel = 1;
        var starter = change.PlayerBlade!;
        starter.speed = 5;
        Buy(FanName.OneBladeFan, 3);
        h.Frame();

        change.FanChange(0);

        Assert.Equal(new[] { "BasicFan" }, Shown());
        Assert.Same(starter, change.PlayerBlade);
        Assert.Equal(0, starter.speed);
        Assert.Equal(starter.GoldIncrease, h.Get<Increment>().GoldIncrease);
        Assert.Equal(1, h.Get<GoldManager>().upValue);
        Assert.Contains("인벤토리 에러 체크 FanChange 교체된 선풍기 :OneBladeFan", h.Log);
        h.Advance(0.5);
        starter.speed = 3;
        h.Frame();
        Assert.True(starter.speed < 3); // its blade turns again
    }

    [Fact]
    public void BuyingAModelAgainReusesItsOnScreenFan()
    {
        Buy(FanName.OneBladeFan, 0);
        var first = change.PlayerFan;
        change.FanChange(0);
        player.inventory.RemoveAt(1);
        Buy(FanName.OneBladeFan, 0);
        Assert.Same(first, change.PlayerFan);
        // The basic fan and one OneBladeFan; a third child would mean the second purchase built
        // another object.
        Assert.Equal(2, h.Find("FanList")!.Children.Count);
    }

    [Fact]
    public void AModelWithoutAnOnScreenFanLeavesNoneShown()
    {
        // Added without FanBuy, so no on-screen fan has been made for this model; the swap still
        // moves the active slot.
        player.inventory.Add(Model(FanName.GoldFan, 0));
        change.FanChange(1);
        Assert.Empty(Shown());
        Assert.Equal(1, change.number);
    }

    [Fact]
    public void SellingTheActiveFanMakesTheLastOneActive()
    {
        Buy(FanName.OneBladeFan, 0);
        Buy(FanName.HandFan, 0);
        change.FanChange(1);
        // Slots were basic, OneBladeFan, HandFan. Removing slot 1 moves HandFan down into it, so
        // the last slot is 1 when FanSellChange looks.
        player.inventory.RemoveAt(1);
        change.FanSellChange();
        Assert.Equal(new[] { "HandFan" }, Shown());
        Assert.Equal(1, change.number);
    }
}
