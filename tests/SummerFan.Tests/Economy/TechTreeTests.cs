/*
 * Checks how tech tree rules lock and unlock fan models as the player's inventory changes. Most of
 * the tests swap the manager's rules for their own through Rule and Only, so that the rules of the
 * booted game cannot interfere. They then buy and sell through the real shop and inventory and run
 * a frame before checking, since rules are evaluated during frames. The outcome is read mainly
 * from the reward's buyCheck.
 */
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Economy;

public class TechTreeTests
{
    /// <summary>
    /// Called without needs, it leaves an empty condition array, which makes a rule that holds at
    /// once.
    /// </summary>
    private static TechTree Rule(GameHarness h, FanName reward, params FanName[] needs)
    {
        var rule = new SummerFan.Engine.SceneObject("TestRule", h.Find("TechTreeManager")).AddComponent<TechTree>();
        rule.conditions = needs.Select(n => new TechTreeCondition { fanName = n }).ToArray();
        rule.conditon = new TechTreeCondition { fanName = reward };
        return rule;
    }

    private static void Only(GameHarness h, params TechTree[] rules) => h.Get<TechTreeManager>().TechTrees = rules;

    /// <summary>
    /// The fan must be owned: its position in the inventory selects what Sale acts on, and IndexOf
    /// gives -1 for a fan that is not there.
    /// </summary>
    private static void Sell(GameHarness h, FanName name)
    {
        var ui = h.Get<InventoryUI>();
        ui.Click(h.Player().inventory.IndexOf(h.Fan(name)));
        ui.Sale();
    }

    [Fact]
    public void ARuleUnlocksItsRewardWhileAllItsModelsAreOwnedEvenWhilePaused()
    {
        using var h = GameHarness.Boot();
        var reward = h.Fan(FanName.JokerFan);
        reward.buyCheck = false;
        Only(h, Rule(h, FanName.JokerFan, FanName.OneBladeFan, FanName.HandFan));
        h.Get<GameManager>().ShopOpen();

        h.BuyFan(FanName.OneBladeFan);
        h.Frame();
        Assert.False(reward.buyCheck);
        Assert.True(h.Row(FanName.JokerFan).lockIcon!.ActiveSelf);

        h.BuyFan(FanName.HandFan);
        h.Frame();
        // The open shop holds the time scale at 0, so the unlock below cannot depend on scaled
        // time passing.
        Assert.Equal(0, h.TimeScale);
        Assert.True(reward.buyCheck);
        Assert.False(h.Row(FanName.JokerFan).lockIcon!.ActiveSelf);
        Assert.Contains("미션조건 충족", h.Log);

        // The reward is bought before its condition is lost, to show that relocking closes the
        // shop row but leaves the owned fan in the inventory.
        h.BuyFan(FanName.JokerFan);
        Sell(h, FanName.OneBladeFan);
        h.Frame();
        Assert.False(reward.buyCheck);
        Assert.True(h.Row(FanName.JokerFan).lockIcon!.ActiveSelf);
        Assert.Contains(reward, h.Player().inventory);
        Assert.Contains("미션 충족 해제", h.Log);
    }

    [Fact]
    public void LosingEitherOfTwoRulesWithTheSameRewardLocksIt()
    {
        using var h = GameHarness.Boot();
        var reward = h.Fan(FanName.GoldFan);
        reward.buyCheck = false;
        var viaOneBlade = Rule(h, FanName.GoldFan, FanName.OneBladeFan);
        var viaHand = Rule(h, FanName.GoldFan, FanName.HandFan);
        Only(h, viaOneBlade, viaHand);
        h.BuyFan(FanName.OneBladeFan);
        h.BuyFan(FanName.HandFan);
        h.Frame();
        Assert.True(reward.buyCheck);

        Sell(h, FanName.OneBladeFan);
        h.Frame(3);
        // The other rule still holds, but it was already fulfilled, so nothing grants the model again.
        Assert.True(viaHand.condition_success);
        Assert.False(reward.buyCheck);

        // Buying the fan back takes viaOneBlade from unfulfilled to fulfilled, and that change is
        // what grants the reward again.
        h.BuyFan(FanName.OneBladeFan);
        h.Frame();
        Assert.True(reward.buyCheck);
    }

    [Fact]
    public void ARuleWithoutConditionsHoldsAtOnceAndAModelListedTwiceCountsTwice()
    {
        using var h = GameHarness.Boot();
        h.Fan(FanName.BigFan).buyCheck = false;
        h.Fan(FanName.NoBladeFan).buyCheck = false;
        var free = Rule(h, FanName.BigFan);
        // The single BasicFan owned from the start answers both entries, so conditionCnt reaches 2
        // without a purchase.
        var twice = Rule(h, FanName.NoBladeFan, FanName.BasicFan, FanName.BasicFan);
        Only(h, free, twice);

        h.Frame();

        Assert.True(h.Fan(FanName.BigFan).buyCheck);
        Assert.Equal(2, twice.conditionCnt);
        Assert.True(h.Fan(FanName.NoBladeFan).buyCheck);
    }

    [Fact]
    public void TheShippedTreeUnlocksTheNextModelOnceItsRuleHolds()
    {
        using var h = GameHarness.Boot();
        Assert.False(h.Fan(FanName.CpuCoolerFan).buyCheck);
        h.BuyFan(FanName.NoCoverFan);
        h.Frame();
        Assert.True(h.Fan(FanName.CpuCoolerFan).buyCheck);
    }
}
