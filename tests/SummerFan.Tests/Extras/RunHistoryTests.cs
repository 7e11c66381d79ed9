using SummerFan.Testing;
using SummerFan.Tests.Economy;
using Xunit;

namespace SummerFan.Tests.Extras;

public class RunHistoryTests
{
    [Fact]
    public void The_run_is_sampled_every_ten_seconds_of_play_and_not_while_paused()
    {
        using var h = GameHarness.Boot();
        var history = h.Get<RunHistory>().data;
        Assert.Single(history.samples);
        h.Advance(31);
        var start = history.samples[0].time;
        Assert.Equal(new[] { 0, 10, 20, 30 }, history.samples.Select(s => s.time - start));
        h.Get<GameManager>().ShopOpen();
        h.Advance(30);
        Assert.Equal(4, history.samples.Count);
        var last = history.samples[^1];
        Assert.Equal(h.Get<WeatherManager>().nowWeather.weatherName, last.weather);
        Assert.Equal(h.Player().gold, last.gold);
    }

    [Fact]
    public void Taps_purchases_and_gold_earned_are_counted()
    {
        using var h = GameHarness.Boot();
        var history = h.Get<RunHistory>().data;
        var gold = h.Player().gold;
        for (var i = 0; i < 5; i++) h.Press(360, 800);
        h.Frame();
        Assert.Equal(5, history.taps);
        Assert.Equal(h.Player().gold - gold, history.goldEarned);
        h.BuyFan(FanName.HandFan);
        Assert.Equal(1, history.fansBought);
    }

    [Fact]
    public void A_long_run_keeps_its_history_small_but_whole()
    {
        using var h = GameHarness.Boot();
        var history = h.Get<RunHistory>().data;
        h.Advance(RunHistory.SampleSeconds * (RunHistory.MaxSamples + 5) + 1);
        Assert.InRange(history.samples.Count, RunHistory.MaxSamples / 2, RunHistory.MaxSamples);
        Assert.True(history.samples[0].time <= 1, "the start of the run stays in the history");
        Assert.InRange(h.Get<TimeManager>().time - history.samples[^1].time, 0, RunHistory.SampleSeconds);
    }
}
