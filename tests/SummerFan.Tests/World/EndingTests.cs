/*
 * Checks how the ending pass, which runs once a frame, decides that an ending is complete and what
 * it then does. Most tests call With to swap the scene's endings for a single one in position 0,
 * set its thresholds and the player's values, then step frames. Played gives the positions of the
 * endings that have played. An instant ending plays as soon as it completes, a select ending first
 * puts a question on the event panel, and one of type none just counts, which lets its clearCount
 * be watched.
 */
using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Testing;
using SummerFan.Tests.Economy;
using SummerFan.World;
using Xunit;

namespace SummerFan.Tests.World;

public class EndingTests
{
    /// <summary>Counts its special checks; the check passes when told to.</summary>
    private sealed class ProbeEnding : Ending
    {
        public bool pass;
        public int checks;

        /// <summary>
        /// Counts before answering, so refused checks are included as well.
        /// </summary>
        public override bool ConditionCheck()
        {
            checks++;
            return pass;
        }
    }

    /// <summary>A game whose ending list holds only the given ending, in position 0.</summary>
    private static GameHarness With<T>(out T ending, EndingType type, params EndingName[] conditions) where T : Ending, new()
    {
        var h = GameHarness.Boot();
        // A randomly drawn event could pause the game or occupy the panel that asking endings
        // need.
        h.Get<EventManager>().StopAllRoutines();
        var manager = h.Get<EndingManager>();
        var o = new SceneObject("Fixture", manager.Owner);
        ending = o.AddComponent<T>();
        // Playing goes through a NormalEnding found on the same object, so the fixture needs one
        // beside the ending.
        o.AddComponent<NormalEnding>();
        (ending.endingType, ending.endingConditions, ending.endingStory) = (type, conditions.ToList(), "시험 엔딩");
        // Replaces the whole list; otherwise the scene's own endings could complete and disturb
        // the result.
        manager.endingList = new List<Ending> { ending };
        return h;
    }

    [Fact]
    public void AnInstantEndingPlaysInTheFirstFrameItsConditionsHold()
    {
        using var h = With<Ending>(out var ending, EndingType.instant, EndingName.temp_high);
        // The threshold is inclusive: 39.99 does not reach 40, while exactly 40 does.
        ending.temper = 40;
        h.Player().temp = 39.99f;
        h.Frame();
        Assert.Empty(h.Played());

        h.Player().temp = 40f;
        h.Frame();

        Assert.Equal(new[] { 0 }, h.Played());
        Assert.True(ending.endingcheck);
        Assert.Equal(0, h.TimeScale);
        Assert.Contains("엔딩 : 시험 엔딩", h.Log);
        h.Frame(5);
        // Once, on the effects channel, over the tune that keeps playing.
        Assert.Single(h.Platform.Audio.Played, p => p == ("gameover", 1f));
        Assert.Equal("summer", h.Platform.Audio.Music);
    }

    [Fact]
    public void AllConditionsMustHoldInTheSamePassAndAPartialCountStartsAgain()
    {
        using var h = With<Ending>(out var ending, EndingType.instant, EndingName.gold_low, EndingName.hp_low);
        (ending.gold, ending.hp) = (100, 10);
        (h.Player().gold, h.Player().hp) = (50, 90);
        // Gold 50 is under its limit of 100 but HP 90 is over 10, so one of two conditions holds.
        // The partial count must not be carried from pass to pass, or repeated frames would add up
        // to a completion.
        h.Frame(3);
        Assert.Equal(0, ending.clearCount);
        Assert.Empty(h.Played());

        // Equal to the limit is low enough.
        h.Player().hp = 10;
        h.Frame();
        Assert.Equal(new[] { 0 }, h.Played());
    }

    [Fact]
    public void ACompleteEndingCompletesEveryOtherFrameWhileItsConditionsHold()
    {
        using var h = With<Ending>(out var twice, EndingType.none, EndingName.temp_high);
        var o = new SceneObject("Special", h.Get<EndingManager>().Owner);
        var special = o.AddComponent<ProbeEnding>();
        (special.endingType, special.endingConditions, special.pass) = (EndingType.none, new() { EndingName.special }, true);
        h.Get<EndingManager>().endingList.Add(special);
        twice.temper = 0;

        var counts = new List<(int, int)>();
        for (var i = 0; i < 4; i++)
        {
            h.Frame();
            counts.Add((twice.clearCount, special.clearCount));
        }

        // One pass brings the count to the number of conditions, and the next finds it complete
        // and sets it back to 0 without testing anything. Four frames therefore give 1, 0, 1, 0.
        Assert.Equal(new[] { (1, 1), (0, 0), (1, 1), (0, 0) }, counts);
        Assert.Equal(2, special.checks); // the kept count skips the check in between

        (twice.temper, special.pass) = (99, false);
        // An odd number of frames matters: conditions that still held would end on a count of 1,
        // so the zeros show that they failed.
        h.Frame(3);
        Assert.Equal((0, 0), (twice.clearCount, special.clearCount));
    }

    [Theory]
    [InlineData(new[] { EndingName.temp_high, EndingName.special }, true)]
    [InlineData(new[] { EndingName.special, EndingName.temp_high }, false)]
    public void ASpecialConditionCountsOnlyLastAndIsCheckedOnlyWhenTheOthersHold(EndingName[] conditions, bool completes)
    {
        using var h = With<ProbeEnding>(out var ending, EndingType.instant, conditions);
        (ending.temper, ending.pass) = (40, true);
        h.Player().temp = 30;
        h.Frame(3);
        // At 30 degrees the temperature condition fails, so in neither order may the special check
        // be called.
        Assert.Equal(0, ending.checks);

        h.Player().temp = 41;
        h.Frame();

        // At 41 degrees, temperature first gives a count of 1, the special check is then made and
        // the ending plays. With special first, nothing has been counted when it is reached, so it
        // is passed over unchecked and the count stops at 1 of 2.
        Assert.Equal(completes, h.Played().Length == 1);
        Assert.Equal(completes ? 1 : 0, ending.checks);
    }

    [Theory]
    [InlineData(EndingName.house)]
    [InlineData(EndingName.none)]
    public void HouseAndNoneNeverHold(EndingName condition)
    {
        using var h = With<Ending>(out _, EndingType.instant, condition);
        h.Frame(10);
        Assert.Empty(h.Played());
    }

    [Fact]
    public void AnEmptyListCompletesInTheFirstPass()
    {
        // With no conditions, a count of 0 already equals the number required.
        using var h = With<Ending>(out _, EndingType.instant);
        h.Frame();
        Assert.Equal(new[] { 0 }, h.Played());
    }

    [Fact]
    public void TheCheckRunsWhilePausedButNotOnceAnEndingIsShown()
    {
        using var h = With<Ending>(out _, EndingType.instant);
        // Without this flag the ending would play in the first frame, as it has no conditions to
        // wait for.
        h.Get<GameManager>().gameState_Ending = true;
        h.Frame(3);
        Assert.Empty(h.Played());

        h.Get<GameManager>().gameState_Ending = false;
        // Opening the upgrade menu pauses the game, which shows that the check does not depend on
        // running time.
        h.Get<GameManager>().UpgradeOpen();
        Assert.Equal(0, h.TimeScale);
        h.Frame(2);
        Assert.Equal(new[] { 0 }, h.Played());
    }

    [Fact]
    public void AnAskingEndingAsksOnceAndADeclineIsFinalForTheRun()
    {
        using var h = With<Ending>(out var ending, EndingType.select, EndingName.temp_high);
        ending.endingStory = "응급실 엔딩";
        // The question is the event whose name equals the ending's story, so the two texts must
        // match.
        var question = h.EventNamed("응급실 엔딩");
        h.Frame();

        Assert.True(h.PanelShown());
        Assert.Equal(question.eventContent, h.TextOf("EventText"));
        Assert.Same(question, h.Events().select_event);
        Assert.Equal(0, h.TimeScale);

        h.Decline();
        // A decline marks the ending as dealt with, and this mark keeps it from asking again
        // although its condition still holds.
        Assert.True(ending.endingcheck);
        Assert.Equal(1, h.TimeScale);
        h.Frame(10);
        Assert.False(h.PanelShown());
        Assert.Empty(h.Played());
        Assert.Equal(1, h.TimeScale);
    }

    [Fact]
    public void AnAgreedAskingEndingPlaysAtTheNextPassItsConditionsHold()
    {
        using var h = With<Ending>(out var ending, EndingType.select, EndingName.temp_high);
        (ending.endingStory, ending.temper) = ("응급실 엔딩", 40);
        h.Player().temp = 41;
        h.Frame();
        Assert.True(h.PanelShown());
        // The temperature drops while the question is up, so the agreement comes when the
        // condition no longer holds. It is kept in normalEndingCheck until a later pass succeeds.
        h.Player().temp = 30;

        h.Agree();
        h.Frame(5);
        Assert.Empty(h.Played());
        Assert.True(h.Events().normalEndingCheck);

        h.Player().temp = 41;
        h.Frame();
        Assert.Equal(new[] { 0 }, h.Played());
        Assert.Equal(0, h.Get<EndingManager>().endingMessage);
        Assert.Equal(0, h.TimeScale);
    }

    [Fact]
    public void AnAskingEndingWaitsWhileAnotherQuestionIsOnThePanel()
    {
        // Having no conditions, this ending is ready from the start, and just the occupied panel
        // holds it back.
        using var h = With<Ending>(out var ending, EndingType.select);
        ending.endingStory = "응급실 엔딩";
        var bill = h.EventOf(EventType.ElectricTax);
        h.Player().gold = 1000;
        h.Offer(bill);
        h.Frame(3);
        Assert.Same(bill, h.Events().select_event);

        h.Agree(); // pays the bill, and only that
        Assert.Equal(800, h.Player().gold);
        // Agreeing to the bill must not be taken as agreeing to the waiting ending.
        Assert.False(h.Events().normalEndingCheck);
        h.Frame();
        Assert.Same(h.EventNamed("응급실 엔딩"), h.Events().select_event);
        Assert.True(h.PanelShown());
    }
}
