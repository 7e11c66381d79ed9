/*
 * Checks how blade speed becomes rotation and how that rotation pays gold, cools and heals. Each
 * test boots its own GameHarness, writes speeds and rates straight into the live components and
 * reads the player or the blade back. Calls such as RotatingStart isolate the arithmetic of one
 * step, while Frame and Advance leave the stepping to the game's own schedule.
 */
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Core;

public class FanMotionTests
{
    [Fact]
    public void TheBladeIsCappedAtItsTopSpeedAndLosesOneUnitPerSecond()
    {
        using var h = GameHarness.Boot();
        var blade = h.Get<TempFanChange>().PlayerBlade!;
        blade.speed_max = 10;
        blade.speed = 25;
        var rotor = blade.fanblade;
        Assert.NotNull(rotor);
        var angle = rotor.Rotation;
        h.Frame();
        // The order within a step shows here: 25 is cut to 10, the rotor turns by that full 10,
        // and only then does a frame of 1/60 s take 1/60 off the speed.
        Assert.Equal(10 - 1 / 60f, blade.speed, 4);
        Assert.Equal(angle + 10, rotor.Rotation, 3);
        h.Advance(2.0);
        Assert.Equal(8 - 1 / 60f, blade.speed, 3);
        // Less than 8 units are left and nine seconds pass, so a speed without a floor would end
        // near -1.
        h.Advance(9.0);
        Assert.Equal(0, blade.speed);
    }

    [Fact]
    public void TurningPartsKeepTheirAnglesWithinOneTurn()
    {
        using var h = GameHarness.Boot();
        var blade = h.Get<TempFanChange>().PlayerBlade!;
        h.Get<AutoClick>().setUpValue(UpMenu.autoclickUpValue, 1);
        for (var i = 0; i < 200; i++)
        {
            // Refilling the speed before each frame cancels the decay, so all 200 frames turn at
            // top speed.
            blade.speed = blade.speed_max;
            h.Frame();
        }
        // The loading icon turned backwards during start-up, the arrow turns backwards, the blade forwards.
        Assert.InRange(h.Find("Arrow")!.Rotation, 0f, 359.999f);
        Assert.InRange(h.Get<GameManager>().load_loding.loding_icon.Rotation, 0f, 359.999f);
        Assert.InRange(blade.fanblade!.Rotation, 0f, 359.999f);
        // Guards the test itself: with a top speed of 1.8 or less the blade would not pass 360,
        // and the range checks would say nothing about wrapping.
        Assert.True(blade.speed_max * 200 > 360, "the blade went round more than once");
    }

    [Fact]
    public void RotationPaysTheSpeedRatioAndCoolsWithTheRatioOfTheStepBefore()
    {
        using var h = GameHarness.Boot();
        var player = h.Get<PlayerManager>().player;
        var rotating = h.Get<FanRotating>();
        var increment = h.Get<Increment>();
        (increment.GoldIncrease, increment.TempDecrease, increment.HPIncrease) = (10, 0.3f, 1);
        (player.temp, player.hp) = (30f, 50);
        var gold = player.gold;

        (rotating.speed, rotating.speedMax) = (50m, 50m);
        rotating.RotatingStart(); // the first step still has ratio 0: only the tenths are kept
        Assert.Equal((30f, 50f, gold + 10), (player.temp, player.hp, player.gold));
        // Gold already used the new 50 / 50 = 1, whereas cooling and healing ran before alpha was
        // replaced.
        Assert.Equal(1m, rotating.alpha);

        (rotating.speed, rotating.speedMax) = (0.4m, 50m);
        rotating.RotatingStart(); // cools and heals with ratio 1, then earns 10 × 0.02 = 0.2, truncated to 0
        Assert.Equal((29.7f, 51f, gold + 10), (player.temp, player.hp, player.gold));
        // The expected ratio equals 1 / 50, not 0.4 / 50 = 0.008: a speed below one pays as if it
        // were one.
        Assert.Equal(0.02m, rotating.alpha);
        Assert.Equal(0.2f, rotating.goldIncrease, 5);
    }

    [Fact]
    public void RotationCoolingKeepsTenthsAndStopsAtTheMinimum()
    {
        using var h = GameHarness.Boot();
        var player = h.Get<PlayerManager>().player;
        var rotating = h.Get<FanRotating>();
        h.Get<Increment>().TempDecrease = 0.3f;
        rotating.alpha = 1;
        // 20.57 - 0.3 is 20.27. Expecting 20.2 shows that the rest is cut off, since rounding
        // would give 20.3.
        player.temp = 20.57f;
        rotating.FanRotateTemp();
        Assert.Equal(20.2f, player.temp);
        player.temp = 5.2f;
        rotating.FanRotateTemp();
        Assert.Equal(5f, player.temp);
    }

    [Fact]
    public void AFanWithoutTopSpeedEarnsNothingAndTheFailureIsLogged()
    {
        using var h = GameHarness.Boot();
        var player = h.Get<PlayerManager>().player;
        var blade = h.Get<TempFanChange>().PlayerBlade!;
        var rotating = h.Get<FanRotating>();
        blade.speed_max = 0;
        h.Frame();
        Assert.Equal(0, blade.speed);

        var gold = player.gold;
        // Rotation does not sample the speed on every frame, so the loop tries up to 40 frames and
        // ends at the first logged failure.
        for (var i = 0; i < 40 && !h.Log.Any(l => l.StartsWith("FanRotating : FanRotateGold()")); i++)
        {
            blade.Push(); // a push between two blade steps leaves a sampled speed above 0
            blade.speed += 1;
            h.Frame();
        }
        Assert.Contains(h.Log, l => l.StartsWith("FanRotating : FanRotateGold()"));
        Assert.Equal(gold, player.gold);
        Assert.Equal(0m, rotating.alpha);
    }

    [Fact]
    public void RotationIncomeFlowsWhileTheFanSpins()
    {
        using var h = GameHarness.Boot();
        var player = h.Get<PlayerManager>().player;
        var blade = h.Get<TempFanChange>().PlayerBlade!;
        var gold = player.gold;
        blade.speed = blade.speed_max;
        h.Advance(1.0);
        Assert.True(player.gold >= gold + 2 * (int)blade.GoldIncrease);
        // Taken after the paid second, so the exact comparison below catches even one coin earned
        // at speed 0.
        var idle = player.gold;
        blade.speed = 0;
        h.Advance(1.0);
        Assert.Equal(idle, player.gold);
    }
}
