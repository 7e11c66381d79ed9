/*
 * Checks how HP falls with time and rises with taps, by setting the rates in Increment and calling
 * HPManager directly. Most cases call a single drain or heal, so the expected number can be worked
 * out by hand; the last one lets game time run to test the interval.
 */
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Simulation;

public class HpTests
{
    /// <summary>
    /// Against Normal, satisfied halves the drain, Cold and Heat add a tenth, AirConditioner and
    /// HeatStroke add three tenths, and none drains like Normal.
    /// </summary>
    [Theory]
    // With a base drain of 0.3 and the default scale the Normal tick takes 0.2.
    [InlineData(PlayerState.Normal, 0.2f)]
    [InlineData(PlayerState.satisfied, 0.1f)]
    [InlineData(PlayerState.Cold, 0.22f)]
    [InlineData(PlayerState.Heat, 0.22f)]
    [InlineData(PlayerState.AirConditioner, 0.26f)]
    [InlineData(PlayerState.HeatStroke, 0.26f)]
    [InlineData(PlayerState.none, 0.2f)]
    public void TheDrainIsScaledByTheCondition(PlayerState state, float drained)
    {
        using var h = GameHarness.Boot();
        var player = h.Get<PlayerManager>().player;
        h.Get<Increment>().HPDecrease = 0.3f;
        player.hp = 50;
        player.playerstate = state;
        h.Get<HPManager>().Drain();
        Assert.Equal(50 - drained, player.hp, 4);
        // No frame runs in between, so the drain itself has to refresh the bar: 49.8 HP gives a
        // fill of 0.498.
        Assert.Equal(player.hp / 100f, h.Get<PlayerManager>().HP!.FillAmount);
    }

    [Fact]
    public void TheDrainStopsAtZeroAndAStrongUpgradeTurnsItIntoUncappedGain()
    {
        using var h = GameHarness.Boot();
        var player = h.Get<PlayerManager>().player;
        var hp = h.Get<HPManager>();
        h.Get<Increment>().HPDecrease = 0.3f;
        // Less than one tick's 0.2, so without the floor HP would end at -0.1.
        player.hp = 0.1f;
        hp.Drain();
        Assert.Equal(0, player.hp);

        hp.setUpValue(UpMenu.hpdUpValue, 2); // 0.3 - 0.5 × 2 < 0: every tick gives HP
        player.hp = 100;
        hp.Drain();
        Assert.True(player.hp > 100);
    }

    [Fact]
    public void ATapHealsByItsRateAndBonusesUpToTheMaximum()
    {
        using var h = GameHarness.Boot();
        var player = h.Get<PlayerManager>().player;
        var hp = h.Get<HPManager>();
        h.Get<Increment>().HPIncrease = 2;
        // A heal of 2 would give 101.5, which the cap brings down to 100.
        player.hp = 99.5f;
        hp.GetHP();
        Assert.Equal(100, player.hp);

        // The 10 here and the ending's 40 add up to a bonus of 50 per cent, and one click upgrade
        // doubles the result: 10 + 6 = 16.
        hp.setUpValue(UpMenu.fanUpValue, 10);
        hp.EndingSetting(new EndingPropertyStructure { EndingHP = 40 });
        hp.setUpValue(UpMenu.clickUpValue, 1);
        player.hp = 10;
        hp.GetHP(); // (2 + 2 × 0.5) × 2
        Assert.Equal(16, player.hp);
    }

    [Fact]
    public void TheDrainTicksOnTheRateRecordsInterval()
    {
        using var h = GameHarness.Boot();
        var player = h.Get<PlayerManager>().player;
        var increment = h.Get<Increment>();
        increment.HPDecrease = 1.5f; // one HP per tick
        h.Advance(1.0);
        increment.hpInterval = 2;
        // Set only after the first second has run, so what drained under the old interval does not
        // count.
        player.hp = 50;
        h.Advance(4.0);
        // Four seconds at one tick per two seconds take 2 HP; one tick or three would leave 49 or
        // 47, both out of range.
        Assert.InRange(player.hp, 47.9f, 48.1f);
    }
}
