/*
 * Checks who may stop and restart the game's time: direct calls, confirm boxes, choice boxes and a
 * restart. A confirm stops a running game and its OK starts it again, unless a menu already holds
 * the pause; a choice leaves time alone. The restart goes through a choice box and then replaces
 * the manager by loading the scene anew.
 */
using SummerFan.Core;
using SummerFan.Shell;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Shell;

public class PauseAndPromptTests
{
    [Fact]
    public void TimeStopRunsPausesAndIgnoresOtherValues()
    {
        using var h = GameHarness.Boot();
        var gm = h.Get<GameManager>();
        gm.TimeStop(0);
        Assert.Equal(0, h.TimeScale);
        // Tried while paused, so a 2 taken as "run" would show.
        gm.TimeStop(2);
        Assert.Equal(0, h.TimeScale);
        gm.TimeStop(1);
        Assert.Equal(1, h.TimeScale);
    }

    [Fact]
    public void AConfirmPausesTheRunningGameAndItsOkResumes()
    {
        using var h = GameHarness.Boot();
        h.Get<MessageBox>().SetUp_Confirm("골드가 부족합니다 <sprite=1>");
        h.Frame();
        Assert.Equal(0, h.TimeScale);
        Assert.True(h.IsActive("ConfirmBox"));
        h.Click("ConfirmOk");
        Assert.Equal(1, h.TimeScale);
        Assert.False(h.IsActive("ConfirmBox"));
    }

    [Fact]
    public void AConfirmOverAnOpenMenuLeavesTheMenusPauseAlone()
    {
        using var h = GameHarness.Boot();
        var gm = h.Get<GameManager>();
        // Sets the flag and the pause as an open menu has them; the flag tells the confirm not to
        // resume on OK.
        gm.menu_openState = true;
        gm.TimeStop(0);
        h.Get<MessageBox>().SetUp_Confirm("구매 완료!");
        h.Click("ConfirmOk");
        Assert.Equal(0, h.TimeScale);
    }

    [Fact]
    public void ASecondConfirmChangesNothingAndTheFirstOkResumes()
    {
        using var h = GameHarness.Boot();
        var box = h.Get<MessageBox>();
        box.SetUp_Confirm("하나");
        box.SetUp_Confirm("둘");
        Assert.Equal(0, h.TimeScale);
        // Pauses aren't counted: one OK resumes after two requests.
        h.Click("ConfirmOk");
        Assert.Equal(1, h.TimeScale);
    }

    [Fact]
    public void AChoiceDoesNotPauseAndRunsOnlyTheLatestActionOnOk()
    {
        using var h = GameHarness.Boot();
        var box = h.Get<MessageBox>();
        var ran = new List<string>();
        box.SetUp_Choice("첫 질문", () => ran.Add("first"));
        // Replaces the question and the action while the box is open.
        box.SetUp_Choice("둘째 질문", () => ran.Add("second"));
        Assert.Equal(1, h.TimeScale);
        Assert.Equal("둘째 질문", box.choice_Text.Text);

        h.Click("ChoiceCancel");
        Assert.Empty(ran);
        // After the cancel, OK must run this action alone, with nothing kept from the two before.
        box.SetUp_Choice("다시", () => ran.Add("third"));
        h.Click("ChoiceOk");
        Assert.Equal(new[] { "third" }, ran);
        Assert.False(h.IsActive("ChoiceBox"));
    }

    [Fact]
    public void ARestartAsksFirstThenReloadsTheSceneAsANewRun()
    {
        using var h = GameHarness.Boot();
        var first = h.Get<GameManager>();
        // An amount a new run can't start with, so the 10000 below proves the player was reset.
        h.Get<PlayerManager>().player.gold = 3;
        first.ReStartClick();
        // The question as it stands on its own line; what a restart loses follows under it.
        Assert.Equal("게임을 재시작 하겠습니까?", h.TextOf("ChoiceBox")!.Split('\n')[0]);
        h.Click("ChoiceOk");
        Assert.True(first.IsDestroyed);
        // The old manager is gone at once, but the new scene needs some frames to load and set up.
        h.Frame(5);
        var second = h.Get<GameManager>();
        Assert.NotSame(first, second);
        Assert.Same(second, GameManager.instance);
        Assert.True(second.IsSetUp);
        Assert.False(second.game_restart);
        Assert.Equal(10000, h.Get<PlayerManager>().player.gold);
        Assert.Equal(1, h.TimeScale);
    }
}
