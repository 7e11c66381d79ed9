/*
 * Pins down how the room temperature is rounded, cooled by taps, heated by the weather and drawn
 * on its bar. Apart from the plain truncation check, each test boots its own GameHarness,
 * overwrites fields on the live managers, then either calls a method directly or advances
 * simulated time so the game's own routines act. Expected values are compared as exact floats in
 * many places, so a change in the order of arithmetic or in where truncation happens can break a
 * test although the formula looks equivalent.
 */
using SummerFan.Core;
using SummerFan.Testing;
using SummerFan.Tests.World;
using SummerFan.World;
using Xunit;

namespace SummerFan.Tests.Core;

public class TemperatureTests
{
    /// <summary>
    /// Truncation goes toward zero, not down and not to the nearest: 29.999 gives 29.99 where
    /// rounding would give 30, and -0.019 gives -0.01 where a floor would give -0.02.
    /// </summary>
    [Theory]
    [InlineData(29.999f, 29.99f)]
    [InlineData(25.0f, 25.0f)]
    [InlineData(12.3456f, 12.34f)]
    [InlineData(-0.019f, -0.01f)]
    public void TemperaturesAreTruncatedToHundredths(float value, float kept) =>
        Assert.Equal(kept, Truncation.Hundredths(value));

    [Fact]
    public void ASingleRoundingLossStallsAWeathersEscalation()
    {
        // 0.04 + 0.01 is 0.049999997 in single precision, which truncates back to 0.04.
        Assert.Equal(0.049999997f, 0.04f + 0.01f);
        using var h = GameHarness.Boot();
        var weathers = h.Get<WeatherManager>().weather;
        (weathers[0].tempIncrease, weathers[0].timeIncrease) = (0.04f, 0.01f);
        (weathers[1].tempIncrease, weathers[1].timeIncrease) = (0.05f, 0.01f);
        // The extra half second makes sure the escalation interval has passed. The second weather
        // proves that the step ran, so the first one's unchanged 0.04 comes from the lost rounding
        // and not from a step that never happened.
        h.Advance(h.Get<TempManager>().time_Interval + 0.5);
        Assert.Equal(0.04f, weathers[0].tempIncrease);
        Assert.True(weathers[1].tempIncrease > 0.05f);
    }

    [Fact]
    public void ATapCoolsByItsRateAndBonusesAndStopsAtTheMinimum()
    {
        using var h = GameHarness.Boot();
        var player = h.Get<PlayerManager>().player;
        var temp = h.Get<TempManager>();
        h.Get<Increment>().TempDecrease = 0.3f;

        player.temp = 30f;
        temp.DecreaseTemp();
        Assert.Equal(29.7f, player.temp);

        // The two bonuses turn the base rate of 0.3 into 0.918, a factor of 3.06. 30 - 0.918 =
        // 29.082, which is kept as 29.08.
        temp.setUpValue(UpMenu.clickUpValue, 2);
        temp.setUpValue(UpMenu.fanUpValue, 2);
        player.temp = 30f;
        temp.DecreaseTemp(); // cools by 0.918, kept to hundredths
        Assert.Equal(29.08f, player.temp);
        Assert.Equal("업그레이드확인:선풍기-2클릭3", h.Log[^1]);

        // 5.5 - 0.918 would be 4.582, below the minimum, so the result is clamped to 5.
        player.temp = 5.5f;
        temp.DecreaseTemp();
        Assert.Equal(5f, player.temp);
        Assert.Equal("5.0°C", h.TextOf("TempText"));
    }

    [Fact]
    public void TheRoomIsCappedAt100AndKeepsHeatingFromThere()
    {
        using var h = GameHarness.Boot();
        h.WithoutStory();
        var player = h.Get<PlayerManager>().player;
        var weather = h.Get<WeatherManager>();
        // Giving the weathers identical figures makes the result independent of which one is
        // drawn, and a timeIncrease of 0 keeps the rate from escalating. 99.9 plus one step of
        // 0.25 already passes 100.
        foreach (var w in weather.weather) (w.tempIncrease, w.timeIncrease, w.timeInterval) = (0.25f, 0, 1);
        h.Get<Increment>().TempIncrease = 0.25f;
        player.temp = 99.9f;
        h.Advance(1.0);
        Assert.Equal(100f, player.temp);
        Assert.Equal("100.0°C", h.TextOf("TempText"));
        h.Advance(1.0);
        Assert.Equal(100f, player.temp);
        h.Advance(0.3);
        Assert.Equal(1f, h.Get<PlayerManager>().Temp!.FillAmount);
    }

    [Fact]
    public void TheBarShowsTheTemperatureOutOfItsScale()
    {
        using var h = GameHarness.Boot();
        h.Get<TempManager>().max_Temp = 100;
        var player = h.Get<PlayerManager>().player;
        player.temp = 42f;
        // 42 on a scale of 100 fills 0.42. A range is checked because the room may warm a little
        // while the bar is given time to update.
        h.Advance(0.35);
        Assert.InRange(h.Get<PlayerManager>().Temp!.FillAmount, 0.42f, 0.43f);
    }

    [Fact]
    public void EveryHeatStepRaisesTheEscalationAndTheDrainByHalf()
    {
        using var h = GameHarness.Boot();
        h.WithoutStory();
        var time = h.Get<TimeManager>();
        var increment = h.Get<Increment>();
        time.dvideTime = 60;
        time.time = 0;
        increment.HPDecrease = 0.2f;
        var seen = new List<(int Time, int Factor, float Drain)>();
        for (var i = 0; i < 130 * 60; i++)
        {
            // The clock shows the same whole second over many frames, so only the first frame of
            // 59, 60 and 120 is recorded. The raised factor and drain must therefore be in place
            // in the very frame the new second appears.
            h.Frame();
            if (time.time is 59 or 60 or 120 && !seen.Exists(s => s.Time == time.time))
                seen.Add((time.time, time.weatherTimeTempIncrease, increment.HPDecrease));
        }
        // Written as the same float steps the game takes, so that exact equality holds: 0.2
        // becomes 0.3, then 0.45. Each rise is half of the current drain, not of the starting one.
        var once = 0.2f + 0.2f * 0.5f;
        Assert.Equal(new[] { (59, 1, 0.2f), (60, 2, once), (120, 3, once + once * 0.5f) }, seen);
    }

    [Fact]
    public void WithoutAHeatStepLengthTheHeatNeverEscalates()
    {
        using var h = GameHarness.Boot();
        var time = h.Get<TimeManager>();
        // A step length of 0 switches escalation off: the factor stays at 1 while the clock keeps
        // running.
        time.dvideTime = 0;
        h.Advance(5);
        Assert.Equal(1, time.weatherTimeTempIncrease);
        Assert.True(time.GetTime() >= 5);
    }
}
