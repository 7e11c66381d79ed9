/*
 * Checks the state the game is in once it has started: purse, HUD texts, order of loading and
 * set-up, and the stored quit time. Boot runs the whole start-up, so many tests only inspect what
 * it left in the components, the log and the harness platform's preferences. HarnessOptions
 * chooses the situation: Mobile brings in the cloud load, and LocalNow fixes the clock.
 */
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Core;

public class StartUpTests
{
    [Fact]
    public void AFirstStartShowsANewRunWithTheStartingPurse()
    {
        using var h = GameHarness.Boot();
        var pm = h.Get<PlayerManager>();
        pm.TextUpdate();
        Assert.Equal("10,000", h.TextOf("GoldText"));
        Assert.Equal("500", h.TextOf("DiamondText"));
        // The first drain tick runs at once during the set-up.
        Assert.InRange(pm.player.hp, 99f, 100f);
        Assert.Equal(PlayerState.Normal, pm.player.playerstate);
        Assert.Contains("게임 재시작", h.Log);
        Assert.Equal(1, h.TimeScale);
        Assert.False(h.IsActive("LoadLoding"));
        // The default of -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, h.Platform.Preferences.GetInt("EndingAlbumSkillOpen", -1));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1234567, "1,234,567")]
    public void GoldIsShownWithSeparatorsAndZeroAsNothing(int gold, string shown)
    {
        using var h = GameHarness.Boot();
        var pm = h.Get<PlayerManager>();
        pm.player.gold = gold;
        // Five digits, so a thousands separator would show: diamonds are printed without one,
        // unlike gold.
        pm.player.diamond = 12345;
        pm.TextUpdate();
        Assert.Equal(shown, h.TextOf("GoldText"));
        Assert.Equal("12345", h.TextOf("DiamondText"));
    }

    [Fact]
    public void OnAPhoneTheCloudFlagIsCreatedFalseAndTurnsTrueAfterOneCloudRequest()
    {
        using var h = GameHarness.Boot(new HarnessOptions { Mobile = true });
        // The flag is true although the cloud load failed, as the log lines below show; it records
        // the request, not its success.
        Assert.Equal("true", h.Platform.Preferences.GetString("CloudFlag"));
        Assert.Single(h.Platform.Cloud.Requests, r => r == "load PlayerData_");
        Assert.Contains("SaveLoadManager : PlayerDataLoad_Cloud() 실패", h.Log);
        Assert.Contains("SaveLoadManager : PayDataLoad() 실패", h.Log);

        using var again = h.Relaunch();
        Assert.Single(again.Platform.Cloud.Requests, r => r == "load PlayerData_");
    }

    [Fact]
    public void TheSetUpWaitsForThePersistentLoadThatAnswersLater()
    {
        using var h = GameHarness.Boot(new HarnessOptions { Mobile = true });
        // The cloud answers a frame later; the load indicator held the set-up until then.
        var setUpLine = h.Log.ToList().IndexOf("게임 재시작");
        var payLine = h.Log.ToList().IndexOf("SaveLoadManager : PayDataLoad() 실패");
        Assert.True(payLine >= 0 && setUpLine > payLine);
    }

    [Fact]
    public void ASecondSetUpChangesNothing()
    {
        using var h = GameHarness.Boot();
        var entry = h.Get<UpManager>().upArray[0];
        // Gives the entry a level that its current price was not computed for, so a set-up that
        // priced it again would be noticed.
        entry.nowUpgrade = 2;
        var price = entry.price;
        var player = h.Get<PlayerManager>().player;
        h.Get<Increment>().HPDecrease = 1.5f; // one HP a tick
        // Boot has already run the set-up once; this is the repeat.
        h.Get<GameManager>().SetUp();

        Assert.Equal(price, entry.price);
        Assert.Single(player.inventory);
        player.hp = 50;
        // Just over one interval, long enough for one tick from each running routine. A second
        // routine would bring HP to 48.
        h.Advance(h.Get<Increment>().hpInterval + 0.01);
        Assert.InRange(player.hp, 48.9f, 49.1f); // one drain routine, not two
    }

    [Fact]
    public void LosingFocusWritesTheQuitTimeAndQuittingSaysSo()
    {
        var now = new DateTime(2026, 8, 1, 9, 30, 0, DateTimeKind.Local);
        using var h = GameHarness.Boot(new HarnessOptions { LocalNow = now });
        h.LoseFocus();
        var stored = h.Platform.Preferences.GetString("AppQuitTime");
        // RoundtripKind keeps the stored fraction and the kind of the time, so the two values can
        // be compared exactly.
        Assert.Equal(h.Get<PlayerManager>().player.time_AppQuit, DateTime.Parse(stored, null, System.Globalization.DateTimeStyles.RoundtripKind));
        h.Quit();
        Assert.Equal("종료", h.Log[^1]);
    }

    [Theory]
    [InlineData("2026-08-01T09:30:00.0000000", 2026)]
    [InlineData("not a date", 2031)]
    public void TheStoredQuitTimeIsReadBackAndAnUnreadableOneCountsAsNow(string stored, int year)
    {
        // The clock's year differs from the one in the valid row, so the resulting year tells
        // whether the stored text or the current time was used.
        using var h = GameHarness.Boot(new HarnessOptions { LocalNow = new DateTime(2031, 1, 1) });
        h.Platform.Preferences.SetString("AppQuitTime", stored);
        h.Get<Player>().Setting();
        Assert.Equal(year, h.Get<PlayerManager>().player.time_AppQuit.Year);
    }
}
