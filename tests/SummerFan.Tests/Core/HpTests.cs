/*
 * Checks how HP drains, heals and appears on the HUD. Most tests set a rate in Increment and call
 * HPManager's Drain or GetHP directly, which measures one tick without waiting for the clock. The
 * tests about a whole run and about the interval step the game instead, because there the timing
 * of the rates matters.
 */
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Core;

public class HpTests
{
    /// <summary>
    /// The default scale divides the base drain by 1.5, hence 0.3 / 1.5 = 0.2. The other rows are
    /// that 0.2 times a factor: 0.5 when satisfied, 1.1 for Cold and Heat, 1.3 for AirConditioner
    /// and HeatStroke.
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
        Assert.Equal(player.hp / 100f, h.Get<PlayerManager>().HP!.FillAmount);
    }

    [Fact]
    public void TheDrainStopsAtZeroHpAndAStrongUpgradeSlowsItToNothingNeverIntoHealing()
    {
        using var h = GameHarness.Boot();
        var player = h.Get<PlayerManager>().player;
        var hp = h.Get<HPManager>();
        h.Get<Increment>().HPDecrease = 0.3f;
        player.hp = 0.1f;
        hp.Drain();
        Assert.Equal(0, player.hp);

        hp.setUpValue(UpMenu.hpdUpValue, 2); // 0.3 - 0.5 × 2 < 0
        // From 50 a negative drain would show up as a gain. From 100 the same mistake could hide
        // behind the maximum, so that start alone would not be enough.
        foreach (var start in new[] { 50f, 100f })
        {
            player.hp = start;
            hp.Drain();
            Assert.Equal(start, player.hp);
        }
    }

    /// <summary>
    /// At each heat step the test measures the loss of one tick at every level, and collects the
    /// levels that lose less than the level below. A level passes if it makes a difference at one
    /// step or more.
    /// </summary>
    [Fact]
    public void EveryHpDrainLevelSlowsTheShippedDrainWithinTenMinutesOfARun()
    {
        // A keen player's run lasts about twelve minutes; a level that only starts to count at its
        // very end is not worth its price.
        const int runSeconds = 10 * 60;
        using var h = GameHarness.Boot();
        var player = h.Get<PlayerManager>().player;
        var hp = h.Get<HPManager>();
        var increment = h.Get<Increment>();
        var time = h.Get<TimeManager>();
        var cap = h.Get<UpManager>().upArray.Single(e => e.alpha == UpMenu.hpdUpValue).maxUP;
        // Must be read before dvideTime is set to 1 on the next line, or the walk would cover 600
        // heat steps instead of those that fit into ten minutes.
        var steps = runSeconds / time.dvideTime;
        time.dvideTime = 1; // one heat step a second, to walk through the run quickly
        var worth = new HashSet<int>();
        for (var step = 0; step <= steps; step++)
        {
            // One slot more than the cap, because level 0 is the baseline for level 1.
            var loss = new float[cap + 1];
            for (var level = 0; level <= cap; level++)
            {
                hp.setUpValue(UpMenu.hpdUpValue, level);
                player.playerstate = PlayerState.Normal;
                // Each level starts from the same HP and condition, so the losses differ by the
                // level alone.
                player.hp = 50;
                hp.Drain();
                loss[level] = 50 - player.hp;
                Assert.True(loss[level] >= 0, $"level {level} heals at heat step {step}");
                if (level > 0 && loss[level] < loss[level - 1]) worth.Add(level);
            }
            if (step == 0) Assert.True(loss[0] > 0, "the run starts with a drain");
            hp.setUpValue(UpMenu.hpdUpValue, 0);
            var drain = increment.HPDecrease;
            // Runs frames until the heat step changes the drain rate. The bound of 120 frames, two
            // seconds, ends the wait if the rate no longer moves.
            for (var f = 0; f < 120 && increment.HPDecrease == drain; f++) h.Frame();
        }
        Assert.Equal(Enumerable.Range(1, cap), worth.Order());
    }

    [Fact]
    public void ATapHealsByItsRateAndBonusesUpToTheMaximum()
    {
        using var h = GameHarness.Boot();
        var player = h.Get<PlayerManager>().player;
        var hp = h.Get<HPManager>();
        h.Get<Increment>().HPIncrease = 2;
        player.hp = 99.5f;
        hp.GetHP();
        Assert.Equal(100, player.hp);

        // Fan level 10 and the 40 ending points together make the 0.5 in the formula below, and
        // click level 1 adds a second tap: 10 + 3 × 2 = 16.
        hp.setUpValue(UpMenu.fanUpValue, 10);
        hp.EndingSetting(new EndingPropertyStructure { EndingHP = 40 });
        hp.setUpValue(UpMenu.clickUpValue, 1);
        player.hp = 10;
        hp.GetHP(); // (2 + 2 × 0.5) × 2
        Assert.Equal(16, player.hp);
    }

    [Fact]
    public void TheHudShowsHpInWholePointsBesideItsBar()
    {
        using var h = GameHarness.Boot();
        var player = h.Get<PlayerManager>().player;
        var hp = h.Get<HPManager>();
        Assert.Equal("100/100", h.TextOf("HPText"));
        h.Get<Increment>().HPDecrease = 1.5f; // one HP a tick
        player.hp = 50.5f;
        hp.Drain();
        Assert.Equal("50/100", h.TextOf("HPText")); // 49.5 rounds up: 0 only when nothing is left
        player.hp = 130; // rotation may carry HP past the maximum until the next tap
        // Writing player.hp does not redraw anything, so the refresh is called by hand.
        HPManager.RefreshBar();
        Assert.Equal("100/100", h.TextOf("HPText"));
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
        player.hp = 50;
        // Four seconds at an interval of 2 hold two ticks of one HP each, 50 - 2 = 48. The narrow
        // range rejects one tick more or less.
        h.Advance(4.0);
        Assert.InRange(player.hp, 47.9f, 48.1f);
    }
}
