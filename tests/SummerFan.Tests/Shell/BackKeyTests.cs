/*
 * Boots the game in a harness, sends it back keys and checks what they answer. A box or prompt on
 * top is answered first, then the window under it closes, and on a bare screen the key asks
 * whether to quit. The tests read three things side by side: which named objects are active, the
 * time scale (0 paused, 1 running) and whether the host was asked to quit. Order matters, since a
 * back key acts on whatever the earlier steps left on top.
 */
using SummerFan.Core;
using SummerFan.Scenes.MainHome;
using SummerFan.Scenes.Start;
using SummerFan.Scenes.Tutorial;
using SummerFan.Shell;
using SummerFan.Testing;
using SummerFan.Tests.Services;
using SummerFan.Tests.World;
using SummerFan.World;
using Xunit;

namespace SummerFan.Tests.Shell;

public class BackKeyTests
{
    [Fact]
    public void OnTheBareMainScreenBackAsksToQuitAndASecondBackCancels()
    {
        using var h = GameHarness.Boot();
        h.Back();
        Assert.True(h.IsActive("GameExitBox"));
        Assert.Equal(0, h.TimeScale);
        // The flag has to rise and fall with the pause. A confirm closed while it is set leaves
        // time stopped, so a flag left up after cancelling would spoil later alerts.
        Assert.True(h.Get<GameManager>().menu_openState);

        h.Back();
        Assert.False(h.IsActive("GameExitBox"));
        Assert.Equal(1, h.TimeScale);
        Assert.False(h.Get<GameManager>().menu_openState);
        Assert.False(h.Platform.Application.QuitRequested);
    }

    [Fact]
    public void TheExitPromptsConfirmQuitsThroughTheHost()
    {
        using var h = GameHarness.Boot();
        h.Back();
        h.Click("GameExitOk");
        Assert.True(h.Platform.Application.QuitRequested);
    }

    /// <summary>
    /// The names are labels that the test turns into steps. "skill window" is handled by the
    /// default arm and the final else, so a new name needs its own branch in both places.
    /// </summary>
    public static TheoryData<string> PausingPanels => new() { "event", "ending screen", "skill window" };

    /// <summary>Panels that pause the game outside the back key's list: the key asks to quit over them.</summary>
    [Theory]
    [MemberData(nameof(PausingPanels))]
    public void OverAPausingPanelTheBackKeyAsksToQuitAndCancellingKeepsThePause(string panel)
    {
        using var h = GameHarness.Boot();
        // Kept as a function because it is asked twice, before the back key and after the prompt
        // is cancelled.
        Func<bool> shown = panel switch
        {
            "event" => () => h.Get<EventUI>().eventPanel.ActiveSelf,
            "ending screen" => () => h.IsActive("EndingScreen"),
            _ => () => h.IsActive("EndingAlbumSkill"),
        };
        if (panel == "event") h.Get<EventUI>().ShowPanel("전기 요금이 나왔어요");
        else if (panel == "ending screen") h.PlayEnding(4);
        else
        {
            h.Reach(4);
            h.Get<GameManager>().EndingAlbumSkillOpen();
        }
        h.Frame();
        Assert.True(shown());
        h.Back();
        Assert.True(h.IsActive("GameExitBox"));
        Assert.Equal(0, h.TimeScale);
        h.Click("GameExitCancel");
        Assert.False(h.IsActive("GameExitBox"));
        Assert.True(shown());
        // Cancelling on the bare main screen gives 1. Here the panel is still up, so its pause
        // must outlive the prompt's.
        Assert.Equal(0, h.TimeScale);
    }

    [Fact]
    public void AConfirmOverAWindowIsAnsweredFirstThenTheWindowCloses()
    {
        using var h = GameHarness.Boot();
        h.Click("ShopButton");
        h.Get<MessageBox>().SetUp_Confirm("골드가 부족합니다");
        h.Back();
        Assert.False(h.IsActive("ConfirmBox"));
        Assert.True(h.IsActive("Shop"));
        // The alert is gone but the shop still needs the pause, so time starts again with the
        // second back key.
        Assert.Equal(0, h.TimeScale);

        h.Back();
        Assert.False(h.IsActive("Shop"));
        Assert.Equal(1, h.TimeScale);
    }

    [Fact]
    public void AChoiceIsCancelledBeforeTheExitPromptUnderIt()
    {
        using var h = GameHarness.Boot();
        var ran = false;
        // Three back keys unwind two layers: the first opens the exit prompt, the second cancels
        // the choice laid over it, the third cancels the prompt.
        h.Back();
        h.Get<MessageBox>().SetUp_Choice("정말요?", () => ran = true);
        h.Back();
        Assert.False(h.IsActive("ChoiceBox"));
        Assert.True(h.IsActive("GameExitBox"));
        // Back counts as the cancel answer, so the choice's action must not have run.
        Assert.False(ran);
        h.Back();
        Assert.False(h.IsActive("GameExitBox"));
    }

    [Fact]
    public void OverAWindowBackHidesTheExplanationOnlyAndTheGameStaysPaused()
    {
        using var h = GameHarness.Boot(new HarnessOptions { Explanations = true });
        h.Click("ExplainNextButton");
        // Pages the main-screen set away so that the shop's own set can be told apart from it. One
        // click before the loop and up to five in it close a set of at most six pages.
        for (var i = 0; i < 5 && h.IsActive("ExplainBox"); i++) h.Click("ExplainNextButton");
        h.Click("ShopButton");
        Assert.True(h.IsActive("ExplainBox"));

        h.Back();
        Assert.False(h.IsActive("ExplainBox"));
        Assert.True(h.IsActive("Shop"));
        Assert.Equal(0, h.TimeScale);
        h.Back();
        Assert.False(h.IsActive("Shop"));
    }

    /// <summary>
    /// Also when a back key came in the main screen's first frame, before it was set up: that one does
    /// nothing, so the help and its pause still go together.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OverTheMainScreenExplanationBackResumesTheGame(bool backBeforeReady)
    {
        using var h = GameHarness.Boot(new HarnessOptions { Explanations = true });
        if (backBeforeReady)
        {
            // Loads the scene afresh to catch the one frame before set-up. The back key goes in
            // there, and three more frames let the set-up finish.
            h.Runtime.LoadScene(MainHomeScene.Name);
            h.Frame();
            h.Back();
            h.Frame(3);
            Assert.True(h.Get<GameManager>().IsSetUp);
        }
        Assert.True(h.IsActive("ExplainBox"));
        Assert.Equal(0, h.TimeScale);
        h.Back();
        Assert.False(h.IsActive("ExplainBox"));
        Assert.Equal(1, h.TimeScale);
        // The help used up this back key, so it must not also have raised the exit prompt.
        Assert.False(h.IsActive("GameExitBox"));
    }

    [Fact]
    public void TheAdvertRewardAlertClosesOnBackLikeTheOtherAlerts()
    {
        // Declared before the harness, so it is disposed after it and the quick pace lasts as long
        // as the game runs.
        using var pace = AdvertPace.Quick();
        using var h = GameHarness.Boot();
        // Steps just past the advert's load time, so the button has an advert to show.
        h.Advance(h.Platform.Adverts.LoadSeconds + 0.1);
        h.Click("AdmobButton");
        h.Platform.Adverts.WatchToEnd();
        h.Frame();
        Assert.True(h.IsActive("AdmobRewardBox"));
        // Read while the reward box is still open, to compare with what a relaunch loads after the
        // back key closed it.
        var diamonds = h.Get<PlayerManager>().player.diamond;

        h.Back();
        Assert.False(h.IsActive("AdmobRewardBox"));
        Assert.False(h.IsActive("GameExitBox"));
        Assert.Equal(1, h.TimeScale);
        // Closing it as its button does also keeps the diamonds.
        using var again = h.Relaunch();
        Assert.Equal(diamonds, again.Get<PlayerManager>().player.diamond);
    }

    [Fact]
    public void OnTheTitleBackAsksToQuitAndASecondBackTakesTheQuestionBack()
    {
        using var h = GameHarness.Boot(scene: StartScene.Name);
        h.Back();
        Assert.True(h.IsActive("GameExitBox"));
        Assert.Equal(StartScene.Name, h.Runtime.SceneName);
        h.Back();
        Assert.False(h.IsActive("GameExitBox"));
        Assert.False(h.Platform.Application.QuitRequested);

        // The question was taken back, so this key has to ask it anew before its OK can be
        // clicked.
        h.Back();
        h.Click("GameExitOk");
        Assert.True(h.Platform.Application.QuitRequested);
        Assert.Equal(StartScene.Name, h.Runtime.SceneName);
    }

    [Fact]
    public void InTheStoryBackSkipsToTheTutorialAndInTheTutorialItStartsTheGame()
    {
        using var h = GameHarness.Boot(scene: TutorialScene.Name);
        h.Back();
        Assert.False(h.IsActive("Manhwa"));
        Assert.True(h.IsActive("TutorialPanel"));
        Assert.Equal(TutorialScene.Name, h.Runtime.SceneName);

        h.Back();
        // The scene change is not in place when the key returns; two frames pass before its name
        // is read.
        h.Frame(2);
        Assert.Equal(MainHomeScene.Name, h.Runtime.SceneName);
    }
}
