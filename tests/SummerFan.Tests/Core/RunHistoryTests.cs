/*
 * Checks the record kept of a run: timed samples, counts of taps, purchases and earned gold, its
 * place in the save file and its chart. The tests drive the game with presses, purchases and
 * Advance, then read RunHistory's data. After a relaunch the data must be fetched again from the
 * new harness. The chart is tested once through the settings window and once with a RunHistoryData
 * built by hand, which gives control over times and weathers.
 */
using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Testing;
using SummerFan.Tests.Economy;
using SummerFan.Tests.World;
using SummerFan.World;
using Xunit;

namespace SummerFan.Tests.Core;

public class RunHistoryTests
{
    [Fact]
    public void The_run_is_sampled_every_ten_seconds_of_play_and_not_while_paused()
    {
        using var h = GameHarness.Boot();
        var history = h.Get<RunHistory>().data;
        // The first sample is taken during start-up, before any play time has passed.
        Assert.Single(history.samples);
        h.Advance(31);
        var start = history.samples[0].time;
        // Times are compared relative to the first sample, so the test does not depend on where
        // the game clock starts.
        Assert.Equal(new[] { 0, 10, 20, 30 }, history.samples.Select(s => s.time - start));
        h.Get<GameManager>().ShopOpen();
        // Thirty seconds of play would add three samples; with the shop open the count must stay
        // at 4.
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
        // Must come before the purchase: the change in the purse equals the gold earned only while
        // nothing has been spent.
        Assert.Equal(h.Player().gold - gold, history.goldEarned);
        h.BuyFan(FanName.HandFan);
        Assert.Equal(1, history.fansBought);
    }

    [Trait("Speed", "Slow")]
    [Fact]
    public void A_long_run_keeps_its_history_small_but_whole()
    {
        using var h = GameHarness.Boot();
        h.WithoutStory(); // an event or an ending would pause the long run
        var history = h.Get<RunHistory>().data;
        // Runs five sample intervals past the limit, so the list has to be thinned at least once.
        h.Advance(RunHistory.SampleSeconds * (RunHistory.MaxSamples + 5) + 1);
        // The lower bound lets a full list shrink to half, but not further.
        Assert.InRange(history.samples.Count, RunHistory.MaxSamples / 2, RunHistory.MaxSamples);
        Assert.True(history.samples[0].time <= 1, "the start of the run stays in the history");
        // Thinning must not cost the recent end either: the newest sample is at most one interval
        // old.
        Assert.InRange(h.Get<TimeManager>().time - history.samples[^1].time, 0, RunHistory.SampleSeconds);
    }

    [Fact]
    public void The_history_survives_a_relaunch_and_an_older_record_without_it_still_loads()
    {
        // All launches in this test share one directory, which is how the record gets from one to
        // the next.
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
            // The game is ended before its file is edited, so no running instance is left to save
            // over the change.
            h.Quit();
            h.Dispose();

            var file = Path.Combine(dir, "PlayerData_.Json");
            var text = File.ReadAllText(file);
            // Cuts the text at the runHistory key and closes the object again. This works only
            // while runHistory is the last property, since everything after it is dropped. If the
            // key is missing, IndexOf gives -1 and the slice throws, so the test cannot pass on an
            // unchanged file.
            File.WriteAllText(file, text[..text.IndexOf(",\"runHistory\"", StringComparison.Ordinal)] + "}");
            using var old = GameHarness.Boot(new HarnessOptions { DataDir = dir });
            Assert.Equal(gold, old.Player().gold);
            // The old record keeps its gold but begins a fresh history, with no taps and just the
            // start-up sample.
            Assert.Equal(0, old.Get<RunHistory>().data.taps);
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
        Assert.Contains("클릭 3회", h.TextOf(h.Get<GameManager>().runChart!.stats));
        Assert.Contains(h.Get<GameManager>().runChart!.plot.Children, c => c.Name == "Temp");
        // One back press closes only the chart; the settings window underneath stays open.
        h.Back();
        Assert.False(h.IsActive("RunChartBox"));
        Assert.True(h.IsActive(h.Get<GameManager>().Setting!));
    }

    /// <summary>
    /// The step between marks grows with the run: 15 seconds for 45, 30 seconds for 111, five
    /// minutes for 600. In the last row the play time still reads 111 seconds, the time of the last
    /// sample, and not the 103 seconds between first and last.
    /// </summary>
    [Theory]
    // A run's length: the time marks' texts, and the play time in the statistics.
    [InlineData(0, 111, "0초|30초|1분|1분 30초", "플레이 1분 51초")]
    [InlineData(0, 45, "0초|15초|30초|45초", "플레이 45초")]
    [InlineData(0, 600, "0초|5분|10분", "플레이 10분")]
    [InlineData(8, 111, "0초|30초|1분|1분 30초", "플레이 1분 51초")] // the first sample a little after the start
    public void The_chart_marks_time_at_round_steps_where_they_fall_and_names_every_weather(int first, int seconds, string marks, string played)
    {
        using var h = GameHarness.Boot();
        var chart = h.Get<GameManager>().runChart!;
        var data = new RunHistoryData();
        for (var t = first; t <= seconds; t += 5)
            data.samples.Add(new RunSample { time = t, temp = 25 + t % 7, gold = t * 10, weather = t < first + 10 ? "" : t < seconds / 2 ? "흐림" : "맑음" });
        // Samples come every 5 seconds and can miss the end: from 0 the loop stops at 110, so 111
        // is added here.
        if (data.samples[^1].time != seconds) data.samples.Add(new RunSample { time = seconds, temp = 30, weather = "맑음" });

        chart.Show(data);

        var labels = chart.plot.Children.Where(c => c.Name == "Time").ToList();
        Assert.Equal(marks, string.Join('|', labels.Select(l => l.GetComponent<Label>()!.Text)));
        // Each mark sits where its time falls between the first and the last sample.
        var xs = labels.Select(l => l.LocalPosition.X).ToList();
        // The average gap between the outer marks. Each single gap must match it to two decimals,
        // which proves even spacing.
        var stepX = (xs[^1] - xs[0]) / (xs.Count - 1);
        Assert.All(xs.Zip(xs.Skip(1)), p => Assert.Equal(stepX, p.Second - p.First, 2));
        Assert.StartsWith(played, chart.stats.Text);
        // The stretch before the first weather belongs to the weather that followed: no band without a name.
        Assert.Equal(new[] { "흐림", "맑음" }, chart.plot.Children.Where(c => c.Name == "SwatchName").Select(c => c.GetComponent<Label>()!.Text));
    }
}
