/*
 * Checks what a tap pays, which upgrade kinds reach GoldManager, how the bonuses carried by a run
 * are handed to the managers, and that gold stops at int.MaxValue. The tests write their inputs
 * directly into Increment, GoldManager and the player, then trigger one call or tap. Tap income is
 * compared as a difference in player.gold, because a run starts with a purse that is not empty.
 */
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Core;

public class GoldTests
{
    /// <summary>
    /// Rounding and truncation happen per tap, before the multiplication: 1.96 × 3 = 5.88 would pay
    /// 5, but 2 × 3 pays 6. The floor of 1 belongs to the total, as the row with four taps at 0 HP
    /// pays 1 and not 4. Half HP alone would leave 5 of 10, so the 6 in the row with level 2
    /// includes the upgrade.
    /// </summary>
    [Theory]
    // gold rate, fan level, ending points, hp, condition, taps per touch, gold
    [InlineData(10f, 0, 0f, 100f, PlayerState.Normal, 1, 10)]
    [InlineData(10f, 0, 0f, 100f, PlayerState.satisfied, 1, 15)]
    [InlineData(10f, 0, 0f, 100f, PlayerState.Cold, 1, 8)]
    [InlineData(10f, 0, 0f, 100f, PlayerState.HeatStroke, 1, 6)] // 6.5 -> 6
    [InlineData(10f, 0, 0f, 100f, PlayerState.none, 1, 10)]
    [InlineData(10f, 2, 0f, 50f, PlayerState.Normal, 1, 6)]
    [InlineData(10f, 0, 50f, 100f, PlayerState.Normal, 1, 15)]
    [InlineData(2.25f, 0, 0f, 100f, PlayerState.Normal, 1, 2)] // 2.25 -> 2.2 -> 2
    [InlineData(1.96f, 0, 0f, 100f, PlayerState.Normal, 3, 6)] // 1.96 -> 2.0 -> 2, three times
    [InlineData(1.94f, 0, 0f, 100f, PlayerState.Normal, 3, 3)] // 1.94 -> 1.9 -> 1, three times
    [InlineData(10f, 5, 30f, 0f, PlayerState.satisfied, 4, 1)] // nothing at 0 HP, yet never below 1
    [InlineData(0.4f, 0, 0f, 100f, PlayerState.Normal, 1, 1)]
    public void ATapEarnsTheRoundedTruncatedGoldAndNeverLessThanOne(float rate, double level, float ending, float hp,
        PlayerState state, int taps, int expected)
    {
        using var h = GameHarness.Boot();
        var player = h.Get<PlayerManager>().player;
        var gold = h.Get<GoldManager>();
        h.Get<Increment>().GoldIncrease = rate;
        gold.upValue = level;
        gold.EndingGold = ending;
        gold.clickCount = taps;
        player.hp = hp;
        player.playerstate = state;
        var before = player.gold;

        gold.IncreaseGold();

        Assert.Equal(expected, player.gold - before);
        Assert.Equal(GoldManager.StateFactor(state), gold.stateValueGold);
    }

    [Fact]
    public void UpgradeLevelsReachOnlyTheirOwnKinds()
    {
        using var h = GameHarness.Boot();
        var gold = h.Get<GoldManager>();
        // The 2.9 is truncated to 2 extra taps, which join the tap itself to make 3.
        gold.setUpValue(UpMenu.clickUpValue, 2.9);
        gold.setUpValue(UpMenu.fanUpValue, 4);
        // Sent last on purpose of the check: if this kind were not ignored, it would overwrite the
        // 4 in upValue.
        gold.setUpValue(UpMenu.hpdUpValue, 7);
        Assert.Equal(3, gold.clickCount);
        Assert.Equal(4, gold.upValue);
    }

    [Fact]
    public void TheRunsCarriedBonusesReachTheManagersAtSetUp()
    {
        using var h = GameHarness.Boot();
        var player = h.Get<PlayerManager>().player;
        // The six values all differ, so a bonus delivered to the wrong field would show.
        player.endingLoadstructure = new EndingPropertyStructure
        {
            EndingGold = 20, EndingHP = 5, EndingTemp = 7, EndingRotateGold = 3, EndingRotateHP = 0.5f, EndingRotateTemp = 0.1f,
        };
        player.Setting();
        Assert.Equal(20, h.Get<GoldManager>().EndingGold);
        Assert.Equal(5, h.Get<HPManager>().EndingHP);
        Assert.Equal(7, h.Get<TempManager>().EndingTemp);
        var rotating = h.Get<FanRotating>();
        Assert.Equal((3f, 0.5f, 0.1f), (rotating.rotateGold, rotating.rotateHP, rotating.rotateTemp));
    }

    [Fact]
    public void GoldAndTheTapCountStopAtTheLargestValueInsteadOfWrapping()
    {
        using var h = GameHarness.Boot();
        var player = h.Get<PlayerManager>().player;
        h.Get<Increment>().GoldIncrease = 1e9f;
        h.Get<GoldManager>().clickCount = 4;
        // Two overflows threaten here: the payout of about 4 × 1e9 exceeds an int by itself, and
        // the purse has room for only 5 more.
        player.gold = int.MaxValue - 5;
        player.fanClickCount = int.MaxValue;
        h.Press(360, 800); // a tap on the room
        h.Frame();
        Assert.Equal(int.MaxValue, player.gold);
        Assert.Equal(int.MaxValue, player.fanClickCount);

        var blade = h.Get<TempFanChange>().PlayerBlade!;
        blade.speed = blade.speed_max;
        // Income from rotation takes another path than a tap, so its limit is checked separately.
        h.Advance(0.7); // rotation steps at full speed
        Assert.Equal(int.MaxValue, player.gold);
    }
}
