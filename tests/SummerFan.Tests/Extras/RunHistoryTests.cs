/*
 * Checks the record a run keeps of itself: timed samples, counters, thinning in long runs, saving
 * and the chart in the settings. Each test boots a whole game through GameHarness, plays it with
 * presses and advanced time, and reads the data of RunHistory. The tests hold on to that data
 * object while the game goes on changing it, but fetch it anew after a relaunch.
 */
using SummerFan.Testing;
using SummerFan.Tests.Economy;
using SummerFan.Tests.World;
using Xunit;

namespace SummerFan.Tests.Extras;

public class RunHistoryTests
{
    [Fact]
    public void The_run_is_sampled_every_ten_seconds_of_play_and_not_while_paused()
    {
        using var h = GameHarness.Boot();
        var history = h.Get<RunHistory>().data;
        // One sample exists straight after the boot, and its time is the base for the later ones.
        Assert.Single(history.samples);
        // One second beyond 30, so that the sample due at 30 has been taken.
        h.Advance(31);
        var start = history.samples[0].time;
        Assert.Equal(new[] { 0, 10, 20, 30 }, history.samples.Select(s => s.time - start));
        // The open shop pauses play, so another 30 seconds add no sample, and the last one still
        // matches the current weather and gold.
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
        // Compared before the purchase, since the change in gold equals the earnings only while
        // nothing is spent.
        Assert.Equal(h.Player().gold - gold, history.goldEarned);
        h.BuyFan(FanName.HandFan);
        Assert.Equal(1, history.fansBought);
    }

    [Fact]
    public void A_long_run_keeps_its_history_small_but_whole()
    {
        using var h = GameHarness.Boot();
        h.WithoutStory(); // an event or an ending would pause the long run
        var history = h.Get<RunHistory>().data;
        // Runs five intervals past the cap, so the history has to be thinned at least once.
        h.Advance(RunHistory.SampleSeconds * (RunHistory.MaxSamples + 5) + 1);
        // Thinning may drop up to half of the samples, but the first one must stay and the newest
        // may be at most one interval old.
        Assert.InRange(history.samples.Count, RunHistory.MaxSamples / 2, RunHistory.MaxSamples);
        Assert.True(history.samples[0].time <= 1, "the start of the run stays in the history");
        Assert.InRange(h.Get<TimeManager>().time - history.samples[^1].time, 0, RunHistory.SampleSeconds);
    }

    [Fact]
    public void The_history_survives_a_relaunch_and_an_older_record_without_it_still_loads()
    {
        var dir = Directory.CreateTempSubdirectory("summerfan-history").FullName;
        try
        {
            var h = GameHarness.Boot(new HarnessOptions { DataDir = dir });
            h.Press(360, 800);
            h.Advance(25);
            var (samples, taps) = (h.Get<RunHistory>().data.samples.Count, h.Get<RunHistory>().data.taps);
            h = h.Relaunch();
            Assert.Equal(taps, h.Get<RunHistory>().data.taps);
            Assert.Equal(samples, h.Get<RunHistory>().data.samples.Count);
            var gold = h.Player().gold;
            // The game is shut down before the file is edited, so no later save can overwrite the
            // edit.
            h.Quit();
            h.Dispose();

            var file = Path.Combine(dir, "PlayerData_.Json");
            var text = File.ReadAllText(file);
            // Cuts the text from the history key to the end and closes the object again:
            // {"gold":5,"runHistory":{...}} becomes {"gold":5}. This works only while the history
            // is the last property of the record; if the key were absent, IndexOf would give -1
            // and the range would throw.
            File.WriteAllText(file, text[..text.IndexOf(",\"runHistory\"", StringComparison.Ordinal)] + "}");
            using var old = GameHarness.Boot(new HarnessOptions { DataDir = dir });
            Assert.Equal(gold, old.Player().gold);
            Assert.Equal(0, old.Get<RunHistory>().data.taps);
            // A record without a history starts a new one, with the single sample taken at boot.
            Assert.Single(old.Get<RunHistory>().data.samples);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void The_settings_window_shows_this_runs_chart_and_the_back_key_closes_it()
    {
        using var h = GameHarness.Boot();
        h.WithoutStory();
        for (var i = 0; i < 3; i++) h.Press(360, 800);
        h.Advance(35);
        h.Click("SettingButton");
        h.Click("RunChartButton");
        Assert.True(h.IsActive("RunChartBox"));
        Assert.Contains("터치 3회", h.TextOf(h.Get<GameManager>().runChart!.stats));
        Assert.Contains(h.Get<GameManager>().runChart!.plot.Children, c => c.Name == "Temp");
        // One back press closes only the chart; the settings window beneath must stay open.
        h.Back();
        Assert.False(h.IsActive("RunChartBox"));
        Assert.True(h.IsActive(h.Get<GameManager>().Setting!));
    }
}
