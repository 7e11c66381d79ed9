/*
 * Verifies the periodic autosave of the run record and the persistent pay record. Simulated play
 * is advanced while the tests look at the files in the harness's data folder and at the success
 * lines in its log. The timer counts only live play, a record is written only when its content
 * changed, and the save indicator must stay hidden. The margins around 30 seconds are tight, so a
 * different interval breaks these tests.
 */
using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Testing;
using SummerFan.Tests.Economy;
using SummerFan.Tests.World;
using Xunit;

namespace SummerFan.Tests.Data;

public class AutoSaveTests
{
    private static string RunFile(GameHarness h) => Path.Combine(h.DataDir, "PlayerData_.Json");
    private static string PayFile(GameHarness h) => Path.Combine(h.DataDir, "PayData.Json");
    /// <summary>
    /// Matches the whole log line, so rewording the success message makes the count drop to 0.
    /// </summary>
    private static int Saves(GameHarness h, string operation) => h.Log.Count(l => l == $"SaveLoadManager : {operation}() 성공");

    /// <summary>Advances frame by frame, failing if the save indicator shows in any of them.</summary>
    private static void PlayWithoutIndicator(GameHarness h, double seconds)
    {
        var indicator = h.Get<GameManager>().save_loding.Owner;
        for (var t = 0.0; t < seconds; t += 1.0 / 60)
        {
            h.Frame();
            Assert.False(h.IsActive(indicator));
        }
    }

    [Fact]
    public void ALiveRunIsSavedEveryHalfMinuteOfPlayOnlyWhatChangedAndWithoutTheIndicator()
    {
        using var h = GameHarness.Boot();
        h.WithoutStory();
        PlayWithoutIndicator(h, 29.5);
        Assert.False(File.Exists(RunFile(h)));

        // Total play is now 30.5 seconds, just past the first autosave.
        PlayWithoutIndicator(h, 1);
        Assert.Equal(h.Get<TimeManager>().time, SaveJson.Read<SaveData>(File.ReadAllText(RunFile(h)))!.play_time);
        Assert.True(File.Exists(PayFile(h)));
        Assert.Equal((1, 1), (Saves(h, "PlayerDataSave"), Saves(h, "PayDataSave")));

        // The play time moved on, the persistent record did not: only the run is written again,
        // and its earlier text becomes the newest backup.
        var first = File.ReadAllText(RunFile(h));
        PlayWithoutIndicator(h, 30);
        Assert.Equal((2, 1), (Saves(h, "PlayerDataSave"), Saves(h, "PayDataSave")));
        Assert.Equal(first, File.ReadAllText(RunFile(h) + ".1"));

        // A changed diamond count is enough to have the pay record written at the next autosave.
        h.Player().diamond = 9;
        h.Advance(30);
        Assert.Equal(9, SaveJson.Read<SaveData_Pay>(File.ReadAllText(PayFile(h)))!.diamond);
    }

    [Theory]
    [InlineData("menu open")]
    [InlineData("start-up load")]
    [InlineData("restart under way")]
    public void NothingIsAutosavedWhileTheRunIsNotLive(string state)
    {
        using var h = GameHarness.Boot();
        h.WithoutStory();
        var gm = h.Get<GameManager>();
        switch (state)
        {
            case "menu open": gm.ShopOpen(); break;
            case "start-up load": gm.load_loding.loding_Ani = true; break;
            case "restart under way": gm.game_restart = true; break;
        }
        // 95 seconds would hold three autosaves if the run were live.
        h.Advance(95);
        Assert.DoesNotContain(h.Log, l => l.Contains("Save()"));
        Assert.False(File.Exists(RunFile(h)));

        // Back in play, the paused time has not counted towards the half minute.
        if (state != "menu open") return;
        // Only the menu case can be undone by a single call, so the other two stop before this
        // point. After closing, 29 seconds must not be enough and 30.1 must be; had the 95 paused
        // seconds counted, the file would appear too early.
        gm.ShopClose();
        h.Advance(29);
        Assert.False(File.Exists(RunFile(h)));
        h.Advance(1.1);
        Assert.True(File.Exists(RunFile(h)));
    }
}
