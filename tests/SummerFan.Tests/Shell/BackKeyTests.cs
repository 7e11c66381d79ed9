using SummerFan.Testing;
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

    [Fact]
    public void CancellingTheExitPromptOverAPausedOverlayKeepsTheGamePaused()
    {
        using var h = GameHarness.Boot();
        // A pausing overlay outside the chain, such as the ending-skill window or an event.
        h.Get<GameManager>().TimeStop(0);
        h.Back();
        Assert.True(h.IsActive("GameExitBox"));
        h.Click("GameExitCancel");
        Assert.False(h.IsActive("GameExitBox"));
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
        h.Back();
        h.Get<MessageBox>().SetUp_Choice("정말요?", () => ran = true);
        h.Back();
        Assert.False(h.IsActive("ChoiceBox"));
        Assert.True(h.IsActive("GameExitBox"));
        Assert.False(ran);
        h.Back();
        Assert.False(h.IsActive("GameExitBox"));
    }

    [Fact]
    public void OverAWindowBackHidesTheExplanationOnlyAndTheGameStaysPaused()
    {
        using var h = GameHarness.Boot(new HarnessOptions { Explanations = true });
        h.Click("ExplainNextButton");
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

    [Fact]
    public void OverTheMainScreenExplanationBackResumesTheGame()
    {
        using var h = GameHarness.Boot(new HarnessOptions { Explanations = true });
        Assert.True(h.IsActive("ExplainBox"));
        Assert.Equal(0, h.TimeScale);
        h.Back();
        Assert.False(h.IsActive("ExplainBox"));
        Assert.Equal(1, h.TimeScale);
        Assert.False(h.IsActive("GameExitBox"));
    }
}
