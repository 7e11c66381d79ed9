/*
 * Checks how seconds spent in a temperature band turn into a condition and how it wears off. The
 * constructor fills the machine's table and freezes time, so Seconds drives it by calling Step
 * once per simulated second. Two sets of counters matter: temp_Timers counts the seconds in the
 * current band and starts a condition, while state_Timers climbs as the condition's weather lasts
 * and runs down in normal weather. Only the test of the real routine lets time run again.
 */
using SummerFan.Core;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Core;

/// <summary>
/// Drives the condition machine second by second with its own small table of bands:
/// cold up to 10, pleasant up to 20, normal up to 30, hot above.
/// </summary>
public class ConditionTests : IDisposable
{
    /// <summary>
    /// One temperature inside each band, clear of its bounds, so tests about timing do not depend
    /// on how bounds are treated.
    /// </summary>
    private const float Cold = 8, Pleasant = 15, Normal = 25, Hot = 35;

    private readonly GameHarness h = GameHarness.Boot();
    private readonly PlayerStateManager machine;
    private readonly Player player;

    public ConditionTests()
    {
        machine = h.Get<PlayerStateManager>();
        player = h.Get<PlayerManager>().player;
        // Rows follow the order of the conditions: cold, air conditioner sickness, best, normal,
        // heat, heat stroke. Mild and severe forms share a band and differ in time, 10 seconds to
        // fall ill and 20 to get worse.
        var table = new (int Time, float Low, float High)[]
        {
            (10, -50, 10), (20, -50, 10), (5, 10, 20), (0, 20, 30), (10, 30, 200), (20, 30, 200),
        };
        for (var k = 0; k < 6; k++)
            (machine.PlayerStateList[k].temper_time, machine.PlayerStateList[k].temper_low, machine.PlayerStateList[k].temper_high) = table[k];
        player.playerstate = PlayerState.Normal;
        // Comes after the table and the state are set, so each test counts from a fresh start.
        machine.InitAllStateTimer();
        // Frozen, so the machine's own routine stays out of the way; triggers still reach the character.
        h.Get<GameManager>().TimeStop(0);
    }

    public void Dispose() => h.Dispose();

    /// <summary>
    /// The temperature is set once, which is enough while time is frozen; each Step then counts as
    /// one second.
    /// </summary>
    private void Seconds(float temp, int count)
    {
        player.temp = temp;
        for (var i = 0; i < count; i++) machine.Step();
    }

    [Fact]
    public void TheNormalPlayerCatchesAColdOnTheTenthConsecutiveSecondInTheCold()
    {
        Seconds(Cold, 9);
        Assert.Equal(PlayerState.Normal, player.playerstate);
        Seconds(Normal, 1);
        Seconds(Cold, 9); // the count restarted at 1
        Assert.Equal(PlayerState.Normal, player.playerstate);
        Seconds(Cold, 1);
        Assert.Equal(PlayerState.Cold, player.playerstate);
        Assert.Equal("상태:감기", h.TextOf("StateText"));
        h.Frame();
        Assert.Equal("cold", h.Get<PlayerManager>().Character!.CurrentState);
    }

    [Fact]
    public void AColdThatLastsBecomesAirConditionerSicknessWhoseTimerStopsAt50()
    {
        Seconds(Cold, 10);
        Seconds(Cold, 20);
        Assert.Equal(PlayerState.Cold, player.playerstate);
        Seconds(Cold, 1); // the cold timer exceeds 20
        Assert.Equal(PlayerState.AirConditioner, player.playerstate);
        // Cold and air conditioner sickness share this counter, which restarts at 1 when the
        // illness worsens.
        Assert.Equal(1, player.state_Timers[0]);
        Seconds(Cold, 200);
        Assert.Equal(50, player.state_Timers[0]);

        // From 50, 49 normal seconds leave 1. The next reaches 0 and eases the sickness to a cold
        // that starts at 10, so ten more seconds cure it.
        Seconds(Normal, 49);
        Assert.Equal(PlayerState.AirConditioner, player.playerstate);
        Seconds(Normal, 1);
        Assert.Equal(PlayerState.Cold, player.playerstate);
        Assert.Equal(10, player.state_Timers[0]);
        Seconds(Normal, 9);
        Assert.Equal(PlayerState.Cold, player.playerstate);
        Seconds(Normal, 1);
        Assert.Equal(PlayerState.Normal, player.playerstate);
        // Sixty normal seconds have passed, yet the band counter reads 1: recovery clears the
        // counters and counts only the current second.
        Assert.Equal(new[] { 0, 0, 1, 0 }, player.temp_Timers);
        Assert.Equal(new[] { 0, 0, 0, 0 }, player.state_Timers);
    }

    [Fact]
    public void TheBestConditionEndsTheFirstSecondOutsideThePleasantBand()
    {
        Seconds(Pleasant, 5);
        Assert.Equal(PlayerState.satisfied, player.playerstate);
        Seconds(Pleasant, 3);
        Assert.Equal(3, player.state_Timers[1]);
        Seconds(Hot, 1);
        Assert.Equal(PlayerState.Normal, player.playerstate);
        // The hot second that ended the best condition already counts as the first of the ten that
        // bring on heat.
        Assert.Equal(new[] { 0, 0, 0, 1 }, player.temp_Timers);
        Assert.Equal(new[] { 0, 0, 0, 0 }, player.state_Timers);
    }

    [Fact]
    public void HeatBecomesHeatStrokeAndEasesBackThroughHeat()
    {
        Seconds(Hot, 10);
        Assert.Equal(PlayerState.Heat, player.playerstate);
        Assert.Equal("상태:더움", h.TextOf("StateText"));
        // The counter may reach 20 without harm; the 21st second exceeds it and brings heat
        // stroke.
        Seconds(Hot, 21);
        Assert.Equal(PlayerState.HeatStroke, player.playerstate);
        Assert.Equal("상태:열사병", h.TextOf("StateText"));
        Seconds(Hot, 100);
        Assert.Equal(50, player.state_Timers[3]);
        Seconds(Normal, 50);
        Assert.Equal(PlayerState.Heat, player.playerstate);
        Assert.Equal(10, player.state_Timers[3]);
        Seconds(Hot, 3);
        Assert.Equal(13, player.state_Timers[3]);
        // The counter runs both ways: eased to 10, raised to 13 by three hot seconds, it needs 13
        // normal ones to clear.
        Seconds(Normal, 13);
        Assert.Equal(PlayerState.Normal, player.playerstate);
    }

    /// <summary>
    /// Sections 0 to 3 are cold, pleasant, normal and hot. A hundredth above 10 or 30 already falls
    /// in the next one.
    /// </summary>
    [Theory]
    [InlineData(10f, 0)] // a band's upper bound belongs to it
    [InlineData(10.01f, 1)]
    [InlineData(30f, 2)]
    [InlineData(30.01f, 3)]
    public void BandsIncludeTheirUpperBoundOnly(float temp, int section)
    {
        player.temp = temp;
        machine.CheckTempSection();
        Assert.Equal(section, machine.nowTempSectionIndex_);
    }

    [Fact]
    public void ATemperatureInNoBandKeepsTheSectionAndItsCount()
    {
        Seconds(Cold, 4);
        Seconds(-60, 5); // below every band
        Assert.Equal(0, machine.nowTempSectionIndex_);
        // The 5 seconds at -60 are added to the 4 in the cold, so the next one is the tenth and
        // brings the cold.
        Assert.Equal(9, player.temp_Timers[0]);
        Seconds(-60, 1);
        Assert.Equal(PlayerState.Cold, player.playerstate);
    }

    [Fact]
    public void EveryConditionHasItsLabelAndItsOwnLook()
    {
        var animator = h.Get<PlayerManager>().Character!;
        var looks = new List<string?>();
        // The value none is left out because it has no label or look of its own; the end of the
        // test shows that it leaves the last text standing.
        foreach (var state in Enum.GetValues<PlayerState>().Where(s => s != PlayerState.none))
        {
            player.playerstate = state;
            machine.UpdateStateText();
            // The look is read only after a frame, which lets the animator act on the trigger.
            h.Frame();
            looks.Add(animator.CurrentState);
        }
        Assert.Equal(new[] { "cold", "air-condi", "best", "great", "worst", "heatstroke" }, looks);
        Assert.Equal("상태:열사병", h.TextOf("StateText"));
        player.playerstate = PlayerState.none;
        machine.UpdateStateText();
        Assert.Equal("상태:열사병", h.TextOf("StateText"));
    }

    [Fact]
    public void TheMachineStepsOncePerSecondOfPlay()
    {
        h.Get<GameManager>().TimeStop(1);
        // Twelve seconds at 60 frames each: past the 10 that bring a cold, and well short of the
        // 31 that would make it worse.
        for (var i = 0; i < 12 * 60; i++)
        {
            // Set again before each frame, so nothing in the running game can move the temperature
            // out of the cold band.
            player.temp = Cold;
            h.Frame();
        }
        Assert.Equal(PlayerState.Cold, player.playerstate);
    }

    [Fact]
    public void TimersStopAtTheLargestValueInsteadOfWrapping()
    {
        Seconds(Normal, 1);
        // After one second a single counter reads 1, so searching for it finds the current band
        // without a fixed index.
        var section = Array.IndexOf(player.temp_Timers, 1);
        player.temp_Timers[section] = int.MaxValue;
        // Two more seconds would take a plain int past its maximum and round to a negative count.
        Seconds(Normal, 2);
        Assert.Equal(int.MaxValue, player.temp_Timers[section]);
    }
}
