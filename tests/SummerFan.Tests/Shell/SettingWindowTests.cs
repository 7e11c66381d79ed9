/*
 * Drives the settings window of a booted game by clicking controls by name, then reads back
 * panels, texts and the time scale. One test takes the restart question through cancel and then
 * through OK; the other compares the account line before and after the platform reports a sign-in.
 * Both boot their own harness, so no state passes between them.
 */
using SummerFan.Core;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Shell;

public class SettingWindowTests
{
    [Fact]
    public void RestartFromTheSettingsAsksFirstAndOkStartsANewRun()
    {
        using var h = GameHarness.Boot();
        // Three differs from the 10000 gold of a new run, so the later checks can tell a kept run
        // from a restarted one.
        h.Get<PlayerManager>().player.gold = 3;
        h.Click("SettingButton");
        h.Click("ReStartButton");
        Assert.True(h.IsActive("ChoiceBox"));
        h.Click("ChoiceCancel");
        Assert.True(h.IsActive("Setting"));
        Assert.Equal(3, h.Get<PlayerManager>().player.gold);

        h.Click("ReStartButton");
        // The question as it stands, and under it what goes and what stays.
        var question = h.TextOf("ChoiceBox")!;
        Assert.StartsWith("게임을 재시작 하겠습니까?\n", question);
        foreach (var word in new[] { "골드", "선풍기", "사라져요", "다이아", "강화 한도", "도감", "남아요" })
            Assert.Contains(word, question);
        h.Click("ChoiceOk");
        h.Frame(5);
        Assert.Equal(10000, h.Get<PlayerManager>().player.gold);
        Assert.False(h.IsActive("Setting"));
        Assert.Equal(1, h.TimeScale);
    }

    /// <summary>Only a phone keeps progress in the account's cloud; a computer keeps it here, signed in or not.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAccountLineFollowsTheSignInAndSaysWhereProgressIsKept(bool phone)
    {
        using var h = GameHarness.Boot(new HarnessOptions { Mobile = phone });
        h.Click("SettingButton");
        var signedOut = h.TextOf("SignInState")!;
        h.Click("SettingCloseButton");
        // The flag changes while the window is closed, so the second text is read after a fresh
        // opening.
        h.Platform.SignIn.Authenticated = true;
        h.Click("SettingButton");
        var signedIn = h.TextOf("SignInState")!;

        Assert.Contains("로그인 안 됨", signedOut);
        Assert.Contains("로그인됨", signedIn);
        if (phone)
        {
            Assert.Contains("클라우드", signedIn);
            Assert.Contains("이 기기에만", signedOut);
        }
        else
            foreach (var line in new[] { signedIn, signedOut })
            {
                Assert.DoesNotContain("클라우드", line);
                Assert.Contains("이 컴퓨터", line);
                Assert.Contains("저장 옮기기", line);
            }
    }
}
