using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Shell;

public class SettingWindowTests
{
    [Fact]
    public void RestartFromTheSettingsAsksFirstAndOkStartsANewRun()
    {
        using var h = GameHarness.Boot();
        h.Get<PlayerManager>().player.gold = 3;
        h.Click("SettingButton");
        h.Click("ReStartButton");
        Assert.True(h.IsActive("ChoiceBox"));
        h.Click("ChoiceCancel");
        Assert.True(h.IsActive("Setting"));
        Assert.Equal(3, h.Get<PlayerManager>().player.gold);

        h.Click("ReStartButton");
        h.Click("ChoiceOk");
        h.Frame(5);
        Assert.Equal(10000, h.Get<PlayerManager>().player.gold);
        Assert.False(h.IsActive("Setting"));
        Assert.Equal(1, h.TimeScale);
    }

    [Fact]
    public void TheAccountLineFollowsTheSignInEachTimeTheWindowOpens()
    {
        using var h = GameHarness.Boot();
        h.Click("SettingButton");
        Assert.Equal(SignInStateText.SignedOut, h.TextOf("SignInState"));
        h.Click("SettingCloseButton");
        h.Platform.SignIn.Authenticated = true;
        h.Click("SettingButton");
        Assert.Equal(SignInStateText.SignedIn, h.TextOf("SignInState"));
    }
}
