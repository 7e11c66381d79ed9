/*
 * Plays endings in a booted game and follows what comes after: the pause, the saving panel, the
 * ending screen, then a new run with its skill window. An ending takes effect in two steps, so the
 * first test asserts straight after PlayEnding and again after a Frame. The album outlives the run
 * while its gold does not, which is how an ending reached in one run becomes a skill in the next.
 * The last test relaunches the game to see which overlay wins when the help would also be up.
 */
using SummerFan.Core;
using SummerFan.Testing;
using SummerFan.Tests.Economy;
using SummerFan.World;
using Xunit;

namespace SummerFan.Tests.World;

public class EndingScreenTests
{
    private static string RunRecord(GameHarness h) => Path.Combine(h.DataDir, "PlayerData_.Json");

    [Fact]
    public void AnEndingPausesDropsTheRunRecordAndShowsItsScreenOnceTheAlbumIsSaved()
    {
        using var h = GameHarness.Boot();
        var manager = h.Endings();
        // Planted by hand so the file surely exists beforehand; otherwise its absence after the
        // ending would prove nothing.
        File.WriteAllText(RunRecord(h), "{\"isSave\":true}");
        var gm = h.Get<GameManager>();

        h.PlayEnding(20);

        Assert.Equal(0, h.TimeScale);
        Assert.True(gm.game_restart);
        Assert.True(gm.gameState_Ending);
        Assert.False(File.Exists(RunRecord(h)));
        Assert.True(h.IsActive("SaveLoding"));
        Assert.False(h.IsActive("EndingScreen"));

        // The swap needs a frame: the saving panel closes and the ending screen opens within the
        // same one.
        h.Frame();
        Assert.False(h.IsActive("SaveLoding"));
        Assert.True(h.IsActive("EndingScreen"));
        var ending = manager.endingList[20];
        var screen = manager.noramlEnding!.FindChild("NormalEnding")!;
        // The labels are crossed against their object names: end_name carries the ending's story
        // and Text_Box its name.
        Assert.Equal(ending.endingStory, h.TextOf(screen.FindChild("end_name/NameTxt")!.GetComponent<SummerFan.Engine.Label>()!));
        Assert.Equal(ending.endingName, h.TextOf(screen.FindChild("Text_Box/NameTxt")!.GetComponent<SummerFan.Engine.Label>()!));
        Assert.Equal(manager.sprites[ending.endingImage], screen.FindChild("endingImage")!.GetComponent<SummerFan.Engine.Image>()!.Picture);

        // A second ending while the screen is up changes nothing.
        h.PlayEnding(3);
        h.Frame();
        Assert.Equal(ending.endingStory, h.TextOf("end_name"));
    }

    [Fact]
    public void TheNextRunControlStartsANewRunWhoseSkillWindowOffersTheEnding()
    {
        var h = GameHarness.Boot();
        h.Player().gold = 123;
        h.PlayEnding(4);
        h.Frame();

        h.Click("NextRunButton");
        // Setting up the new run may take several frames, and a null instance counts as not ready.
        // After ten frames the loop gives up and the IsSetUp assertion fails.
        for (var i = 0; i < 10 && !(GameManager.instance?.IsSetUp ?? false); i++) h.Frame();

        var gm = h.Get<GameManager>();
        Assert.True(gm.IsSetUp);
        Assert.False(gm.game_restart);
        Assert.False(gm.gameState_Ending);
        Assert.False(h.IsActive("EndingScreen"));
        Assert.Equal(10000, h.Player().gold);
        Assert.True(h.IsActive("EndingAlbumSkill"));
        Assert.Equal(0, h.TimeScale);
        var ui = h.Get<EndingSkillSlotUI>();
        Assert.True(h.IsActive(ui.endingSlotUIList[4].childImage!));
        Assert.False(h.IsActive(ui.endingSlotUIList[1].childImage!));

        h.Click("EndingSkillSlot_4");
        h.Click("EndingSkillStart");
        // The run starts at 10000 rather than the 123 set above, and the skill of ending 4 adds
        // 20000.
        Assert.Equal(10000 + 20000, h.Player().gold);
        Assert.Equal(1, h.TimeScale);

        using var again = h.Relaunch();
        Assert.False(again.IsActive("EndingAlbumSkill"));
        Assert.Equal(1, again.TimeScale);
        Assert.True(again.Player().endingAlbum[4]);
        // A range, because the relaunched game may earn a little; paying the start gold a second
        // time would give about 50000 and fail.
        Assert.InRange(again.Player().gold, 30000, 31000);
    }

    /// <summary>
    /// The main-screen help is up when an ending ends the run at start-up (a long absence) or the skill
    /// window opens over it (its own help ticked off): the help gives way and stays away.
    /// </summary>
    [Theory]
    [InlineData("ending screen")]
    [InlineData("skill window")]
    public void NoHelpStaysOverTheEndingScreenOrTheSkillWindow(string overlay)
    {
        var quit = new DateTime(2026, 7, 1, 12, 0, 0);
        using var first = GameHarness.Boot(new HarnessOptions { Explanations = true, LocalNow = quit });
        // Stops the random draws, so that no event is left pending for the relaunch to bring back
        // over the overlay under test.
        first.Get<EventManager>().StopAllRoutines();
        var away = TimeSpan.FromDays(overlay == "ending screen" ? 5 : 0);
        if (overlay == "skill window")
        {
            first.Reach(4);
            first.Platform.Preferences.SetInt(nameof(ExplainType.EndingSkill), 1);
        }

        using var h = first.Relaunch(away);
        h.Frame(3);

        Assert.True(h.IsActive(overlay == "ending screen" ? "EndingScreen" : "EndingAlbumSkill"));
        Assert.False(h.IsActive("ExplainBox"));
        Assert.False(h.IsActive("TutorialBox"));
        Assert.Equal(0, h.TimeScale);
    }
}
