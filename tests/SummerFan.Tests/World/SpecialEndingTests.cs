/*
 * Checks when particular endings and their warnings come, by setting the state an ending reads
 * (play time, taps, blade speed, inventory, weather, clock) and then running frames. Most tests
 * boot a game, leave a single ending possible through Only, and look at the event panel, the
 * confirm box or the album positions that Played lists. Frames have to run after each change,
 * because the game checks its endings as it steps. The absence test launches the game twice
 * instead.
 */
using System.Globalization;
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Testing;
using SummerFan.Tests.Economy;
using SummerFan.World;
using Xunit;

namespace SummerFan.Tests.World;

public class SpecialEndingTests
{
    private static GameHarness Boot(HarnessOptions? options = null)
    {
        var h = GameHarness.Boot(options);
        // A random event would use the same panel and select_event that these tests read.
        h.Get<EventManager>().StopAllRoutines();
        return h;
    }

    /// <summary>
    /// The time is compared for equality: 661 asks nothing, just as 659 does.
    /// </summary>
    [Theory]
    [InlineData(659, false)]
    [InlineData(660, true)]
    [InlineData(661, false)]
    public void AutumnComesAtElevenMinutesOfPlayExactly(int seconds, bool asks)
    {
        using var h = Boot();
        h.Only<AutumnEnding>();
        h.Get<TimeManager>().time = seconds;
        h.Get<GameManager>().TimeStop(0); // the counter stands still while the check goes on
        h.Frame(3);
        Assert.Equal(asks, h.PanelShown());
    }

    [Fact]
    public void TheCollectorNeedsExactlyItsNumberOfFans()
    {
        using var h = Boot();
        var collector = h.Only<CollectorEnding>();
        // The hand fan added below brings the inventory to this number; until then the panel must
        // stay shut.
        collector.fanCount = 2;
        h.Frame(3);
        Assert.False(h.PanelShown());
        h.Player().inventory.Add(h.Get<ShopManager>().FanStateOf(FanName.HandFan)!);
        h.Frame(2);
        Assert.True(h.PanelShown());
        // The ending is offered as an event first: the pending one is found by the name held in
        // endingStory.
        Assert.Same(h.EventNamed(collector.endingStory), h.Events().select_event);
    }

    [Theory]
    [InlineData(FanName.none, FanName.BasicFan, true)]
    [InlineData(FanName.BasicFan, FanName.BasicFan, true)]
    [InlineData(FanName.HandFan, FanName.BasicFan, false)]
    public void ABrokenFanEndingCanBeForOneModel(FanName model, FanName active, bool plays)
    {
        using var h = Boot();
        var broken = h.Only<FanBreakEnding>();
        (broken.fanName, broken.breakCount) = (model, 2);
        // A precondition rather than a step: nothing here swaps the fan, so the row's active fan
        // must be the one a new game starts with.
        Assert.Equal(active.ToString(), h.Get<TempFanChange>().PlayerFan!.Tag);
        h.Player().breakCount = 1;
        h.Frame(3);
        Assert.Empty(h.Played());

        h.Player().breakCount = 2;
        h.Frame(2);
        Assert.Equal(plays, h.Played().Length == 1);
    }

    [Fact]
    public void TheRunawayFanWarnsOnceAtHalfItsTapsAndLeavesAtAllOfThem()
    {
        using var h = Boot();
        var freedom = h.Only<FanFreedomEnding>();
        freedom.warnningCnt = 100;
        h.Player().fanClickCount = 49;
        h.Frame(3);
        Assert.Null(h.Confirm());

        h.Player().fanClickCount = 50;
        h.Frame(3);
        Assert.Equal(freedom.message, h.Confirm());
        // The warning itself moves the count from 50 to 51, off the half mark, so no second box
        // comes after the OK.
        Assert.Equal(51, h.Player().fanClickCount);
        h.Click("ConfirmOk");
        h.Frame(3);
        Assert.Null(h.Confirm());

        h.Player().fanClickCount = 100;
        h.Frame(2);
        Assert.Equal(new[] { freedom.index }, h.Played());
    }

    [Fact]
    public void TheRunawayFanOnlyLeavesOnceInAllRuns()
    {
        using var h = Boot();
        var freedom = h.Only<FanFreedomEnding>();
        // The album entry marks the ending as reached, which must silence both the warning at half
        // the taps and the leaving at all of them.
        h.Player().endingAlbum[freedom.index] = true;
        h.Player().fanClickCount = freedom.warnningCnt / 2;
        h.Frame(3);
        Assert.Null(h.Confirm());
        h.Player().fanClickCount = freedom.warnningCnt;
        h.Frame(3);
        // Played would list this ending anyway, since the test set its album entry, so the
        // ending's own flag is read instead.
        Assert.False(freedom.endingcheck);
    }

    [Fact]
    public void AnOverloadedFanIsSlowedAtEachWarningAndBurnsOutAfterThem()
    {
        using var h = Boot();
        var overload = h.Only<OverloadEnding>();
        (overload.speed, overload.warningcnt) = (5, 2);
        var blade = h.Get<TempFanChange>().PlayerBlade!;
        blade.speed_max = 40;
        var warnings = new List<float>();
        for (var i = 0; i < 2; i++)
        {
            // The blade has to be lifted again in each round, as the warning before left it near
            // 5. Two rounds use up warningcnt, and the third lift brings the ending.
            blade.speed = 20;
            h.Frame();
            warnings.Add(blade.speed);
            Assert.Equal(overload.message, h.Confirm());
            h.Click("ConfirmOk");
        }
        Assert.All(warnings, s => Assert.InRange(s, 4.9f, 5.01f)); // 15 off, less a frame's own slowing
        Assert.Empty(h.Played());

        blade.speed = 20;
        h.Frame(2);
        Assert.Equal(new[] { overload.index }, h.Played());
    }

    [Fact]
    public void AFastFanDrawsTheftWarningsThatPaymentsCanSilence()
    {
        using var h = Boot();
        var thief = h.Only<TheifEnding>();
        thief.speed = 5;
        var blade = h.Get<TempFanChange>().PlayerBlade!;
        h.Player().gold = 1000;
        var texts = new List<string?>();
        for (var i = 0; i < 3; i++)
        {
            blade.speed = 8;
            h.Frame();
            texts.Add(h.TextOf("EventText"));
            Assert.Same(h.EventOf(EventType.Prevention), h.Events().select_event);
            h.Agree();
        }
        // Comparing the whole lists also fixes the order: each agreement moves on to the next
        // text, and there are three.
        Assert.Equal(thief.message, texts);
        // With the count at -1 after the third agreement, a speed of 8, still above the limit of
        // 5, brings neither panel nor ending.
        Assert.Equal(-1, h.Player().preventionCount);

        blade.speed = 8;
        h.Frame(3);
        Assert.False(h.PanelShown());
        Assert.Empty(h.Played());
    }

    [Fact]
    public void IgnoredTheftWarningsEndInTheft()
    {
        using var h = Boot();
        var thief = h.Only<TheifEnding>();
        thief.speed = 5;
        var blade = h.Get<TempFanChange>().PlayerBlade!;
        for (var i = 0; i < thief.warningcnt; i++)
        {
            blade.speed = 8;
            h.Frame();
            // Declining does not move the text on as agreeing does: the first message returns each
            // time.
            Assert.Equal(thief.message[0], h.TextOf("EventText"));
            h.Decline();
        }
        Assert.Empty(h.Played());

        blade.speed = 8;
        h.Frame(2);
        Assert.Equal(new[] { thief.index }, h.Played());
    }

    [Fact]
    public void NoWarningComesOverAnEndingScreen()
    {
        using var h = Boot();
        var manager = h.Get<EndingManager>();
        foreach (var e in manager.endingList) e.endingConditions = new List<EndingName> { EndingName.special };
        // Only would leave one ending, so the list is cut by hand to the three that warn. Ending
        // looks them up in this list, so they must stay in it.
        manager.endingList = manager.endingList.Where(e => e is OverloadEnding or TheifEnding or FanFreedomEnding).ToList();
        h.Ending<OverloadEnding>().speed = h.Ending<TheifEnding>().speed = 5;
        var blade = h.Get<TempFanChange>().PlayerBlade!;
        h.Player().fanClickCount = h.Ending<FanFreedomEnding>().warnningCnt / 2;
        // All three are brought to their warning point, by speed 8 over a limit of 5 or by half
        // the taps, so the silence below comes from this flag.
        h.Get<GameManager>().gameState_Ending = true;

        blade.speed = 8;
        h.Frame(4);

        Assert.Null(h.Confirm());
        Assert.False(h.PanelShown());
    }

    [Fact]
    public void MouldGrowsWhenADrawKeepsTheWeather()
    {
        using var h = Boot();
        var mould = h.Only<MoldEnding>();
        var weather = h.Get<WeatherManager>();
        var rain = weather.weather.First(w => w.weatherName == mould.weather);
        // Health and present weather already suit the ending, so the first half lacks just a
        // matching preWeather.
        h.Player().hp = mould.hp;
        (weather.preWeather, weather.nowWeather) = ("맑음", rain);
        h.Frame(3);
        Assert.Empty(h.Played());

        // preWeather holds a name and nowWeather an entry; equal names mean that the draw kept the
        // weather.
        weather.preWeather = rain.weatherName;
        h.Frame(2);
        Assert.Equal(new[] { mould.index }, h.Played());
    }

    [Theory]
    [InlineData("2026-01-31T23:50:00", "2026-02-03T00:10:00", true)]  // three calendar days, a little over two days' time
    [InlineData("2026-01-31T00:10:00", "2026-02-02T23:50:00", false)] // two calendar days, nearly three days' time
    public void ALongAbsenceIsCountedInCalendarDays(string quit, string start, bool empty)
    {
        var quitAt = DateTime.Parse(quit, CultureInfo.InvariantCulture);
        var startAt = DateTime.Parse(start, CultureInfo.InvariantCulture);
        using var first = GameHarness.Boot(new HarnessOptions { LocalNow = quitAt });
        first.Get<EventManager>().StopAllRoutines();

        // Measured from the platform's clock, not from quitAt, so that time passed during the
        // first launch does not push the second one beyond startAt.
        using var h = first.Relaunch(startAt - first.Platform.Clock.Now);

        var room = h.Ending<ThereisNothingEnding>();
        // Other endings are not ruled out here, so the test asks whether this one is among those
        // played.
        Assert.Equal(empty, h.Played().Contains(room.index));
        var stored = h.Platform.Preferences.GetString(GameManager.AppQuitTimeKey);
        var renewed = DateTime.Parse(stored, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        Assert.Equal(stored, renewed.ToString("o", CultureInfo.InvariantCulture));
        // The launch has replaced the first game's quit time with one of its own.
        Assert.InRange(renewed, startAt, startAt.AddMinutes(1));
        Assert.Equal(renewed, h.Player().time_AppQuit);
    }
}
