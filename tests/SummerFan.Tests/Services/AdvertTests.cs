/*
 * Checks rewarded adverts from the button tap through loading, watching and closing to the payment
 * of diamonds. Tests that depend on timing set an AdvertPace before they boot the game, then
 * advance time past the load or watch time and look at the fake advert platform, the boxes on
 * screen and the balance. As the using variables are disposed in reverse order, the game is gone
 * before the earlier settings return.
 */
using SummerFan.Core;
using SummerFan.Services;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Services;

public class AdvertTests
{
    private const string NotReady = "현재 준비된 광고가 없습니다.";

    private static int Diamonds(GameHarness h) => h.Get<PlayerManager>().player.diamond;

    private static GameHarness BootLoaded()
    {
        var h = GameHarness.Boot();
        // The extra tenth of a second steps clear of the exact moment at which loading ends.
        h.Advance(h.Platform.Adverts.LoadSeconds + 0.1);
        Assert.True(h.Platform.Adverts.Loaded);
        return h;
    }

    [Fact]
    public void ATapBeforeTheAdvertHasLoadedSaysSoAndLoadsAgain()
    {
        using var pace = AdvertPace.Quick();
        using var h = GameHarness.Boot();
        // Booting already asks for an advert, so requests are counted from here rather than from
        // zero.
        var loads = h.Platform.Adverts.LoadRequests.Count;
        h.Click("AdmobButton");
        Assert.True(h.IsActive("ConfirmBox"));
        Assert.Equal(NotReady, h.TextOf("ConfirmBox"));
        Assert.False(h.Platform.Adverts.Showing);
        Assert.Equal(loads + 1, h.Platform.Adverts.LoadRequests.Count);
        Assert.Contains("InGameAdbob - ShowRewardAd() : ReLoadAd", h.Log);

        h.Click("ConfirmOk");
        h.Advance(h.Platform.Adverts.LoadSeconds + 0.1);
        h.Click("AdmobButton");
        // The same button now shows the advert, since the load time has passed.
        Assert.True(h.Platform.Adverts.Showing);
        Assert.Equal("InGameAdbob - ShowRewardAd() : Success", h.Log[^1]);
    }

    [Fact]
    public void EachWatchedAdvertPaysOnceAfterTheReturnAndIsKeptAcrossARelaunch()
    {
        using var pace = AdvertPace.Quick();
        // Not a using variable, because the relaunch replaces it; the finally block disposes
        // whichever game is current.
        var h = BootLoaded();
        try
        {
            var reward = h.Get<AdmobButtonManager>().reward_diamond;
            var diamonds = Diamonds(h);
            // The first two rounds run in one game and the third after a relaunch, so the balance
            // must hold two rewards when it is read back.
            for (var watch = 1; watch <= 3; watch++)
            {
                if (watch == 3)
                {
                    // The diamonds outlive the program; the advert service carries on.
                    h = h.Relaunch();
                    h.Advance(h.Platform.Adverts.LoadSeconds + 0.1);
                    Assert.Equal(diamonds, Diamonds(h));
                }
                var loads = h.Platform.Adverts.LoadRequests.Count;
                h.Click("AdmobButton");
                h.Platform.Adverts.WatchToEnd();
                // The reward appears in the frame after the advert ends, not inside WatchToEnd.
                h.Frame();
                Assert.Equal(diamonds + reward, Diamonds(h));
                Assert.Equal(loads + 1, h.Platform.Adverts.LoadRequests.Count);
                // Game time stands still while the reward box is open and runs again once it is
                // confirmed.
                Assert.Equal(0, h.TimeScale);
                Assert.True(h.IsActive("AdmobRewardBox"));
                Assert.Equal("광고보상 지급이 완료되었습니다.\n보상:10다이아", h.TextOf("AdmobRewardBox"));
                Assert.Equal(diamonds + reward + "", h.TextOf("DiamondText"));

                h.GainFocus(); // a second return gives nothing more
                Assert.Equal(diamonds + reward, Diamonds(h));
                h.Click("AdmobRewardOk");
                // By the time the box is confirmed the new balance must already be on disk.
                Assert.Contains($"\"diamond\":{diamonds + reward}", File.ReadAllText(Path.Combine(h.DataDir, "PayData.Json")));
                Assert.False(h.IsActive("AdmobRewardBox"));
                Assert.Equal(1, h.TimeScale);
                diamonds += reward;
                h.Advance(h.Platform.Adverts.LoadSeconds + 0.1);
            }
        }
        finally
        {
            h.Dispose();
        }
    }

    [Fact]
    public void AnAdvertClosedEarlyGivesNothingAndTheNextOneLoads()
    {
        using var pace = AdvertPace.Quick();
        using var h = BootLoaded();
        var diamonds = Diamonds(h);
        var loads = h.Platform.Adverts.LoadRequests.Count;
        h.Click("AdmobButton");
        h.Platform.Adverts.CloseEarly();
        h.Frame();
        h.GainFocus();
        Assert.Equal(diamonds, Diamonds(h));
        Assert.False(h.IsActive("AdmobRewardBox"));
        Assert.Equal(1, h.TimeScale);
        // Closing early costs the reward but still asks for the next advert, just as a full watch
        // does.
        Assert.Equal(loads + 1, h.Platform.Adverts.LoadRequests.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TestModeLoadsWithTheTestUnit(bool testMode)
    {
        using var h = GameHarness.Boot();
        var admob = h.Get<GoogleAdmobManager>();
        admob.isTestMode = testMode;
        admob.LoadAdMob();
        var settings = GameSettings.Current;
        Assert.Equal(testMode ? settings.AdvertTestUnitId : settings.AdvertUnitId, h.Platform.Adverts.LoadRequests[^1]);
        // If the two units were equal, the check above would pass in either mode and prove
        // nothing.
        Assert.NotEqual(settings.AdvertTestUnitId, settings.AdvertUnitId);
    }

    [Fact]
    public void TheAdvertKeepsTheNetworksPaceFromTheSettings()
    {
        using var pace = new AdvertPace(watchSeconds: 3, loadSeconds: 7);
        using var h = GameHarness.Boot();
        var adverts = h.Platform.Adverts;
        h.Advance(4);
        // Asking while it loads says so, and does not push the advert further away.
        h.Click("AdmobButton");
        Assert.Equal(NotReady, h.TextOf("ConfirmBox"));
        h.Click("ConfirmOk");
        // With a load time of 7 s, 4 + 2.5 = 6.5 s is too early and one more second is enough. Had
        // the tap at 4 s restarted the load, the advert would not be ready before 11 s.
        h.Advance(2.5);
        Assert.False(adverts.Loaded);
        h.Advance(1);
        Assert.True(adverts.Loaded);

        var diamonds = Diamonds(h);
        h.Click("AdmobButton");
        // The watch time is 3 s: at 2.8 s the advert still shows and nothing is paid, at 3.1 s it
        // has closed and paid.
        h.Advance(2.8);
        Assert.True(adverts.Showing);
        Assert.Equal(diamonds, Diamonds(h));
        h.Advance(0.3);
        Assert.False(adverts.Showing);
        Assert.Equal(diamonds + h.Get<AdmobButtonManager>().reward_diamond, Diamonds(h));
        h.Click("AdmobRewardOk");

        // The next advert needs its whole load time after the last one closed.
        h.Advance(6.5);
        // About 0.1 s had passed since the close, so this is some 6.6 s of the 7 s load; the later
        // 0.6 s takes it to about 7.2 s.
        Assert.False(adverts.Loaded);
        h.Click("AdmobButton");
        Assert.Equal(NotReady, h.TextOf("ConfirmBox"));
        h.Click("ConfirmOk");
        h.Advance(0.6);
        Assert.True(adverts.Loaded);
    }

    [Fact]
    public void TheShippedSettingsPaceAdvertsLikeARealNetwork()
    {
        // Reads the settings file in the build output directly, because GameSettings.Current may
        // hold a pace set by a test.
        var settings = GameSettings.Load(Path.Combine(AppContext.BaseDirectory, "Content", "settings.json"), null);
        Assert.Equal(30, settings.AdvertWatchSeconds);
        Assert.Equal(60, settings.AdvertLoadSeconds);
    }
}
