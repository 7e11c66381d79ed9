/*
 * Checks how weathers are weighted, drawn, counted down and shown. Weights become truncated
 * percentage shares, PickIndex walks the running sum of those shares, and a countdown decides when
 * the next draw happens. Shares are derived data, so whatever changes weights has to bring them up
 * to date before a draw. Most of the arithmetic is tested by calling WeatherManager directly,
 * while the routine test runs real frames and looks at the pictures and text in the scene.
 */
using SummerFan.Core;
using SummerFan.Testing;
using SummerFan.World;
using Xunit;

namespace SummerFan.Tests.Core;

public class WeatherTests
{
    /// <summary>
    /// Replaces the weather list of the harness's own manager and returns that same manager, so
    /// callers may ignore the result and keep an earlier reference. WeightPercent has to follow the
    /// assignment, since shares, maxWeight and maxPercent would otherwise still describe the old
    /// list. The i % 6 keeps icon indices within the six pictures.
    /// </summary>
    private static WeatherManager WithWeights(GameHarness h, params int[] weights)
    {
        var manager = h.Get<WeatherManager>();
        manager.weather = weights.Select((w, i) => new Weather { weatherName = "w" + i, weatherIconIndex = i % 6, weight = w }).ToArray();
        manager.WeightPercent();
        return manager;
    }

    [Fact]
    public void SharesAreTruncatedPercentagesOfTheWeights()
    {
        using var h = GameHarness.Boot();
        var manager = WithWeights(h, 5, 3, 2);
        Assert.Equal(new[] { 50f, 30f, 20f }, manager.weather.Select(w => w.approachPercent));
        Assert.Equal((10, 100f), (manager.maxWeight, manager.maxPercent));

        // A third is 33.333… and is cut to 33.33, so three equal shares add up to 99.99.
        // maxPercent is therefore the upper end of a draw, not a fixed 100.
        WithWeights(h, 1, 1, 1);
        Assert.All(manager.weather, w => Assert.Equal(33.33f, w.approachPercent, 4));
        Assert.Equal(99.99f, manager.maxPercent, 3);
    }

    /// <summary>
    /// Weights 5, 3 and 2 give running sums of 50, 80 and 100. A draw of 50 stops at index 0, 50.01
    /// is past it and stops at index 1, and 100 reaches only index 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(50f, 0)] // a draw on a boundary goes to the weather that ends there
    [InlineData(50.01f, 1)]
    [InlineData(80f, 1)]
    [InlineData(100f, 2)]
    public void TheDrawPicksTheFirstWeatherWhoseRunningShareReachesIt(float r, int index)
    {
        using var h = GameHarness.Boot();
        Assert.Equal(index, WithWeights(h, 5, 3, 2).PickIndex(r));
    }

    [Fact]
    public void ADrawOfTheWholeSumPicksTheLastWeatherAndAWeightedOutOneIsNeverPicked()
    {
        using var h = GameHarness.Boot();
        var manager = WithWeights(h, 1, 1, 1);
        // The highest possible draw must still land on the last weather instead of running off the
        // end of the list, even though the sum is 99.99.
        Assert.Equal(2, manager.PickIndex(manager.maxPercent));

        manager = WithWeights(h, 2, -1, 4);
        Assert.True(manager.weather[1].approachPercent < 0);
        // A negative share makes the running sum drop at index 1. A draw that got past index 0 is
        // already above that lower sum, so it goes on to index 2.
        for (var r = 0f; r <= manager.maxPercent; r += 0.5f) Assert.NotEqual(1, manager.PickIndex(r));
    }

    [Fact]
    public void SkillsChangeTheWeightsOfTheWeathersTheyName()
    {
        using var h = GameHarness.Boot();
        var manager = h.Get<WeatherManager>();
        var rain = Array.FindIndex(manager.weather, w => w.weatherName == "폭우");
        // Rules out both a missing name, which gives -1, and index 0, which the test uses as a
        // second, separate weather.
        Assert.True(rain > 0);
        manager.weather[rain].weight = 3;
        var sunny = manager.weather[0].weight;
        EndingPropertyStructure Skill(string name, int weight) => new() { Weather = new weather_ { name_ = name, weight_ = weight } };

        // Covers a weight brought down to 0 (3 - 3), two skills that add up on one weather (2 +
        // 3), and a name that is not in the list, which must change nothing.
        manager.EndingWeatherWeightSetting(new[] { Skill("폭우", -3), Skill(manager.weather[0].weatherName, 2), Skill(manager.weather[0].weatherName, 3), Skill("눈", 9) });

        Assert.Equal(0, manager.weather[rain].weight);
        // No WeightPercent call is made here, so a share of 0 shows that applying the skills
        // refreshes the shares too.
        Assert.Equal(0, manager.weather[rain].approachPercent);
        Assert.Equal(sunny + 5, manager.weather[0].weight);
        Assert.Equal(manager.weather.Sum(w => w.weight), manager.maxWeight);
    }

    /// <summary>
    /// The size of the change picks the wording: 1 and 2 are slight, 3 to 5 considerable, 6 large,
    /// with the same limits mirrored for negative weights.
    /// </summary>
    [Theory]
    [InlineData(1, "소폭 증가")]
    [InlineData(2, "소폭 증가")]
    [InlineData(3, "상당히 증가")]
    [InlineData(5, "상당히 증가")]
    [InlineData(6, "대폭 증가")]
    [InlineData(-2, "소폭 하락")]
    [InlineData(-5, "상당히 하락")]
    [InlineData(-6, "대폭 하락")]
    [InlineData(0, "대폭 하락")]
    public void WeightChangesHaveTheirWording(int weight, string wording)
    {
        using var h = GameHarness.Boot();
        Assert.Equal(wording, h.Get<WeatherManager>().GetEndingSkillWeatherStr(weight));
    }

    [Fact]
    public void TheCountdownLosesSomeTenthsAndRedrawsEvery169Steps()
    {
        using var h = GameHarness.Boot();
        var manager = h.Get<WeatherManager>();
        manager.changeWeatherInterval = 20;
        var values = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            manager.CountDown();
            values.Add(manager.changeWeatherInterval);
        }
        // Each step takes off 0.1 and cuts the result to tenths. 19.8 - 0.1 lands just under 19.7
        // in single precision and is cut to 19.6, so some steps lose 0.2.
        Assert.Equal(new[] { 19.9f, 19.8f, 19.6f, 19.5f }, values);

        manager.changeWeatherInterval = 20;
        var steps = 0;
        // The loop ends once the value drops below 0. Exact tenths would need 201 steps from 20;
        // the lost tenths shorten that to 169, or 16.9 seconds at one step per 0.1 s.
        while (manager.changeWeatherInterval >= 0)
        {
            manager.CountDown();
            steps++;
        }
        Assert.Equal(169, steps);
    }

    [Fact]
    public void TheRoutineDrawsEvery169TenthsOfASecondAndShowsTheWeather()
    {
        using var h = GameHarness.Boot();
        var manager = h.Get<WeatherManager>();
        var draws = new List<long>();
        var last = manager.changeWeatherInterval;
        for (var frame = 0; frame < 2200; frame++)
        {
            h.Frame();
            // The countdown only falls between draws, so a rise from one frame to the next marks a
            // draw. 2200 frames hold two periods of 1014 frames but not a third.
            if (manager.changeWeatherInterval > last) draws.Add(frame);
            last = manager.changeWeatherInterval;
        }
        Assert.Equal(2, draws.Count);
        Assert.Equal(169 * 6, draws[1] - draws[0]); // a step every 0.1 s is six frames
        var index = manager.nowWeather.weatherIconIndex;
        Assert.Same(manager.weather[manager.weatherIndex], manager.nowWeather);
        Assert.Equal($"weather/bg/{index}", h.Find("WindowView")!.GetComponent<SummerFan.Engine.Image>()!.Picture);
        Assert.Equal($"weather/icon/{index}", h.Find("WeatherIcon")!.GetComponent<SummerFan.Engine.Image>()!.Picture);
        Assert.Equal(manager.nowWeather.weatherName, h.TextOf("WeatherText"));
    }

    [Fact]
    public void ARestartDrawsWithFreshSharesAndRemembersTheOutgoingWeather()
    {
        using var h = GameHarness.Boot();
        var manager = h.Get<WeatherManager>();
        var before = manager.nowWeather.weatherName;
        foreach (var w in manager.weather) w.weight = 0;
        manager.weather[^1].weight = 1; // only the last can come, if the shares are brought up to date first
        // WeightPercent is deliberately not called after the weights change. With the old shares
        // another weather could still be drawn, so the restart has to recompute them before it
        // draws.
        manager.ReStartSetting();
        Assert.Same(manager.weather[^1], manager.nowWeather);
        Assert.Equal(before, manager.preWeather);
        Assert.Equal(manager.changeWeatherInterval_Max, manager.changeWeatherInterval);
    }

    [Fact]
    public void TheListHasSixWeathersWithTheirOwnPicturesAndHeavyRain()
    {
        using var h = GameHarness.Boot();
        var manager = h.Get<WeatherManager>();
        Assert.Equal(new[] { "맑음", "흐림", "소나기", "폭우", "폭염", "열대야" }, manager.weather.Select(w => w.weatherName));
        Assert.Equal(6, manager.weather.Select(w => w.weatherIconIndex).Distinct().Count());
        // One index is used for both the icon and the background, so it has to fit both arrays.
        Assert.All(manager.weather, w => Assert.True(w.weatherIconIndex < manager.icons.Length && w.weatherIconIndex < manager.weatherBG.Length));
        Assert.All(manager.icons.Concat(manager.weatherBG), key => Assert.True(SummerFan.Engine.PictureLibrary.Contains(key)));
    }
}
