/*
 * Covers random events from the draw to the effect of the answer. Draw picks an event by its
 * percentage and makes it the pending select_event; if its own conditions allow, the panel shows
 * it and the game pauses. Agree or Decline then applies the effect and puts the table's last
 * entry, of type NONE, back as the pending event. An event that could not be shown, or was still
 * on screen at quitting, stays pending and is offered again later. Boot stops the ending check, so
 * tests that need an event go through Offer, or Draw with a fixed roll, and see the effects of
 * their own answers.
 */
using SummerFan.Core;
using SummerFan.Testing;
using SummerFan.Tests.Economy;
using SummerFan.World;
using Xunit;

namespace SummerFan.Tests.World;

public class EventTests
{
    private static GameHarness Boot()
    {
        var h = GameHarness.Boot();
        // Only the scene's own answers change the record; no ending may cut a test short.
        h.Get<EndingManager>().StopAllRoutines();
        return h;
    }

    /// <summary>Three events of 10, 20 and 5 percent, then the placeholder.</summary>
    private static EventInfo[] Fixture(GameHarness h)
    {
        // Each idx equals the position in the array, and the NONE entry must come last because the
        // last entry serves as "nothing pending".
        var events = new[] { 10f, 20f, 5f }.Select((p, i) => new EventInfo { type = EventType.ComingAutumn, name = "e" + i, eventContent = "e" + i, idx = i, percent = p })
            .Append(new EventInfo { type = EventType.NONE, idx = 3 }).ToArray();
        h.Get<EventDB>().events = events;
        return events;
    }

    /// <summary>
    /// The shares stack up with inclusive upper ends: event 0 takes rolls above 0 up to 10, event 1
    /// up to 30 and event 2 up to 35. So 10.0 picks event 0 and 10.1 picks event 1.
    /// </summary>
    [Theory]
    [InlineData(10.0f, 0)]
    [InlineData(10.1f, 1)]
    [InlineData(30.0f, 1)]
    [InlineData(30.1f, 2)]
    [InlineData(35.1f, -1)] // beyond the sum: the pending event stays
    [InlineData(0.0f, -1)]
    public void ARollPicksTheEventWhoseShareHoldsIt(float roll, int picked)
    {
        using var h = Boot();
        var events = Fixture(h);
        var before = new EventInfo { type = EventType.ComingAutumn, name = "before" };
        // A marker from outside the table, so that a roll which picks nothing can be told from one
        // that picks an event.
        h.Events().select_event = before;

        h.Events().Draw(roll);

        Assert.Same(picked < 0 ? before : events[picked], h.Events().select_event);
        Assert.True(h.PanelShown());
        Assert.Equal(0, h.TimeScale);
    }

    [Fact]
    public void DrawsComeEveryIntervalOfPlayAndNeverWhilePaused()
    {
        using var h = Boot();
        Fixture(h);
        // The interval differs between games, so the test reads it instead of assuming a length.
        var interval = h.Events().RandomInterval;
        Assert.InRange(interval, 30, 90);
        // A draw leaves a log line with this prefix whether or not it picks an event, which makes
        // the log a dependable counter.
        int Draws() => h.Log.Count(l => l.StartsWith("test -- "));

        // Stops half a second short of the interval; the next second crosses it, and one draw must
        // follow.
        h.Advance(interval - 0.5);
        Assert.Equal(0, Draws());
        h.Advance(1);
        Assert.Equal(1, Draws());

        // Paused explicitly, so the outcome does not hang on whether the draw above put up a
        // panel.
        h.Get<GameManager>().TimeStop(0);
        h.Advance(interval * 2);
        Assert.Equal(1, Draws());
    }

    /// <summary>
    /// The rows sit on the limits. A meteor is held back at 45 degrees but not at 44, and at 445 HP
    /// but not at 444. The electricity bill, with high values for both, shows that other events are
    /// not bound by these limits.
    /// </summary>
    [Theory]
    [InlineData(EventType.Flooding, "맑음", 30f, 100f, false)]
    [InlineData(EventType.Flooding, "폭우", 30f, 100f, true)]
    [InlineData(EventType.Meteor, "맑음", 45f, 100f, false)]
    [InlineData(EventType.Meteor, "맑음", 44f, 444f, true)]
    [InlineData(EventType.Meteor, "맑음", 44f, 445f, false)]
    [InlineData(EventType.ElectricTax, "맑음", 99f, 999f, true)]
    public void FloodsNeedHeavyRainAndMeteorsAMildRoomAndAWeakPlayer(EventType type, string weather, float temp, float hp, bool shown)
    {
        using var h = Boot();
        h.Get<WeatherManager>().nowWeather = h.Get<WeatherManager>().weather.First(w => w.weatherName == weather);
        (h.Player().temp, h.Player().hp) = (temp, hp);

        h.Offer(h.EventOf(type));

        Assert.Equal(shown, h.PanelShown());
        // An event that is held back must not pause the game, or the player would be stuck with no
        // panel to answer.
        Assert.Equal(shown ? 0 : 1, h.TimeScale);
        if (shown) Assert.Equal(h.EventOf(type).eventContent, h.TextOf("EventText"));
    }

    [Fact]
    public void AnUnshownFloodStaysPendingUntilADrawFindsHeavyRain()
    {
        using var h = Boot();
        var weather = h.Get<WeatherManager>();
        weather.nowWeather = weather.weather.First(w => w.weatherName == "맑음");
        var flood = h.EventOf(EventType.Flooding);
        h.Offer(flood);
        Assert.False(h.PanelShown());

        h.Events().Draw(100); // nothing new: the flood is offered again
        Assert.False(h.PanelShown());
        // Only the weather changes between the two draws, so the panel appearing now is due to the
        // rain.
        weather.nowWeather = weather.weather.First(w => w.weatherName == "폭우");
        h.Events().Draw(100);

        Assert.True(h.PanelShown());
        Assert.Same(flood, h.Events().select_event);
    }

    /// <summary>
    /// Each row holds an event, the answer, a function reading the state to check, and the value
    /// expected from it. The function runs after the answer, since no game exists yet when the rows
    /// are built. Tuples compare by value, so a row can check two things at once. Gold starts at
    /// 1000: 800 means the answer cost 200, and 700 means 300.
    /// </summary>
    public static TheoryData<EventType, bool, Func<GameHarness, object>, object> Answers() => new()
    {
        { EventType.ElectricTax, true, h => h.Player().gold, 800 },
        { EventType.ElectricTax, false, h => (h.Player().gold, h.Player().billCount), (1000, 1) },
        { EventType.FanBreak, true, h => h.Player().gold, 700 },
        { EventType.FanBreak, false, h => (h.Player().gold, h.Player().breakCount), (1000, 1) },
        { EventType.Flooding, true, h => (h.Player().gold, h.Ending<FloodEnding>().flag), (700, false) },
        { EventType.Flooding, false, h => (h.Player().gold, h.Ending<FloodEnding>().flag), (1000, true) },
        { EventType.Meteor, true, h => (h.Ending<MeteorEnding>().flag, h.Confirm()), (true, (string?)null) },
        { EventType.Meteor, false, h => (h.Ending<MeteorEnding>().flag, h.Confirm() == h.EventOf(EventType.Meteor).info_plus.disagree_message), (false, true) },
        { EventType.Prevention, true, h => (h.Player().gold, h.Player().preventionCount), (800, 1) },
        { EventType.Prevention, false, h => (h.Player().gold, h.Player().preventWarningCount), (1000, 1) },
        { EventType.ComingAutumn, true, h => h.Player().gold, 1000 },
        { EventType.ComingAutumn, false, h => h.Player().gold, 1000 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void EachAnswerHasItsEffectAndClearsThePendingEvent(EventType type, bool agree, Func<GameHarness, object> observe, object expected)
    {
        using var h = Boot();
        // Heavy rain lets the flood be shown, and the 30 degrees set next keep the room mild
        // enough for the meteor.
        h.Get<WeatherManager>().nowWeather = h.Get<WeatherManager>().weather.First(w => w.weatherName == "폭우");
        (h.Player().gold, h.Player().temp) = (1000, 30);
        h.Offer(h.EventOf(type));

        if (agree) h.Agree();
        else h.Decline();

        Assert.Equal(expected, observe(h));
        Assert.False(h.PanelShown());
        Assert.Equal(EventType.NONE, h.Events().select_event.type);
        // The same object as the table's last entry, not merely another event of type NONE.
        Assert.Same(h.Get<EventDB>().events[^1], h.Events().select_event);
    }

    [Theory]
    [InlineData(EventType.ElectricTax)]
    [InlineData(EventType.FanBreak)]
    public void PayingABillOrARepairDrawsTheEndingsNewThresholdFromOneToThree(EventType type)
    {
        using var h = Boot();
        // The two events feed different endings, so the threshold is read from the one that
        // belongs to the event under test.
        int Threshold() => type == EventType.ElectricTax ? h.Ending<FoodPoisonEnding>().billCount : h.Ending<FanBreakEnding>().breakCount;
        var seen = new HashSet<int>();
        // Sixty rounds make a missed value very unlikely: with three equal chances, the odds are
        // below one in a billion.
        for (var i = 0; i < 60; i++)
        {
            h.Offer(h.EventOf(type));
            h.Agree();
            // The value the event UI drew last must be the one the ending received.
            Assert.Equal(h.Get<EventUI>().randomCount, Threshold());
            seen.Add(Threshold());
        }
        // Sorting the set checks both sides at once: 1, 2 and 3 all turn up, and nothing outside
        // them does.
        Assert.Equal(new[] { 1, 2, 3 }, seen.Order());
    }

    [Fact]
    public void PaidPreventionsCycleThroughZeroOneTwoAndMinusOne()
    {
        using var h = Boot();
        var steps = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            h.Offer(h.EventOf(EventType.Prevention));
            h.Agree();
            steps.Add(h.Player().preventionCount);
        }
        // After 2 the count jumps to -1 instead of 3, and the next payment brings it back to 0.
        Assert.Equal(new[] { 1, 2, -1, 0, 1 }, steps);
    }

    [Fact]
    public void AgreeingToAnOtherEventAppliesItsEffectsAndShowsItsMessageWithTheGameRunning()
    {
        using var h = Boot();
        var icecream = h.EventNamed("아이스크림 트럭");
        (h.Player().gold, h.Player().hp, h.Player().temp) = (1000, 50, 30);
        h.Offer(icecream);

        h.Agree();

        // gold x0.9, HP +5, 3 degrees cooler
        Assert.Equal((900, 55f, 27f), (h.Player().gold, h.Player().hp, h.Player().temp));
        Assert.Equal(icecream.info_plus.agree_message, h.Confirm());
        // Agreeing shows its message without pausing, unlike declining, where the game waits for
        // ConfirmOk.
        Assert.Equal(1, h.TimeScale);
        Assert.Contains("EventPlayer.HP1 = 50", h.Log);
        Assert.Contains("EventPlayer.HP2 = 55", h.Log);
    }

    [Fact]
    public void DecliningAnOtherEventShowsItsMessageAndPausesUntilItIsAcknowledged()
    {
        using var h = Boot();
        var wallet = h.EventNamed("주운 지갑");
        h.Player().gold = 1000;
        h.Offer(wallet);

        h.Decline();

        Assert.Equal(1000, h.Player().gold);
        Assert.Equal(wallet.info_plus.disagree_message, h.Confirm());
        // The panel is gone, but the message keeps the game paused until its button is clicked.
        Assert.Equal(0, h.TimeScale);
        h.Click("ConfirmOk");
        Assert.Equal(1, h.TimeScale);
    }

    [Fact]
    public void ThePanelShowsTheEventsPictureAndTitle()
    {
        using var h = Boot();
        var bill = h.EventOf(EventType.ElectricTax);

        h.Offer(bill);

        Assert.Equal(bill.picture, h.Get<EventUI>().picture!.Picture);
        Assert.Equal(bill.name, h.TextOf("EventTitle"));
        // Matching names would also pass for a picture that does not exist, so the library is
        // asked as well.
        Assert.True(SummerFan.Engine.PictureLibrary.Contains(bill.picture));
    }

    [Fact]
    public void AnEventOnScreenAtQuitIsOfferedAgainAtTheNextStart()
    {
        using var first = Boot();
        var bill = first.EventOf(EventType.ElectricTax);
        // Left unanswered, so the event is still pending when the game is relaunched.
        first.Offer(bill);

        using var h = first.Relaunch();

        Assert.Contains("이벤트 로드", h.Log);
        Assert.True(h.PanelShown());
        // The relaunched game has its own event objects, so the event is recognised by idx and
        // text instead of by reference.
        Assert.Equal(bill.idx, h.Events().select_event.idx);
        Assert.Equal(bill.eventContent, h.TextOf("EventText"));
        Assert.Equal(0, h.TimeScale);
    }
}
