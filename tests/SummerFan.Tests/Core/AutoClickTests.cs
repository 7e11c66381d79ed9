/*
 * Checks the auto-clicker from its locked state, through its upgrades, to its on/off button.
 * Levels are set through setUpValue, time is moved on with Advance, and the effect is read from
 * the gold, the blade and the arrow. The flag b reads backwards: it is true while auto-clicking is
 * off. Each test boots a harness of its own and disposes it at the end.
 */
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Core;

public class AutoClickTests
{
    [Fact]
    public void WithoutTheUpgradeTheButtonAsksForIt()
    {
        using var h = GameHarness.Boot();
        h.Click("AutoClickButton");
        Assert.True(h.IsActive("ConfirmBox"));
        Assert.Equal("오토클릭 업그레이드가\n필요합니다!", h.TextOf("ConfirmBox"));
        // The box pauses the game while it is open.
        Assert.Equal(0, h.TimeScale);
    }

    [Fact]
    public void TheFirstLevelSwitchesItOnAndEachBurstTapsByTheCountLevel()
    {
        using var h = GameHarness.Boot();
        var auto = h.Get<AutoClick>();
        var player = h.Get<PlayerManager>().player;
        // Pushes go to a blade of their own, so the on-screen fan earns nothing by turning.
        var blade = new SceneObject("Probe", h.Find("Effects")).AddComponent<FanBlade>();
        (blade.force, blade.speed_max) = (60, 100);
        h.Get<ClickManager>().fan = blade;
        // With 10 gold a tap, the gain counts the taps: 30 means three.
        h.Get<Increment>().GoldIncrease = 10;
        auto.setUpValue(UpMenu.autoclick_countUpValue, 2);
        auto.setUpValue(UpMenu.autoclick_countUpValue, 2); // set, not added
        // Level 2 gives 3 taps a burst; had the second call added to the first, the count would be
        // 5.
        Assert.Equal(3, auto.autoclick_count);

        var gold = player.gold;
        auto.setUpValue(UpMenu.autoclickUpValue, 5);
        // Compared to five decimals because the interval is single precision.
        Assert.Equal(0.6f, auto.interval, 5);
        Assert.False(auto.b);
        // Shorter than the 0.6 s interval, so a burst seen here shows that the first one does not
        // wait a full interval.
        h.Advance(0.2);
        // One burst: three taps 0.03 s apart, each pushing the blade; no counted taps, no sound.
        Assert.Equal(30, player.gold - gold);
        Assert.True(blade.speed > 0);
        // FanFreedomEnding tests this count, so automatic taps bring that ending no closer.
        Assert.Equal(0, player.fanClickCount);
        Assert.Empty(h.Platform.Audio.Played);
        // At 0.85 s in all, the second burst is complete and a third has not begun.
        h.Advance(0.65);
        Assert.Equal(60, player.gold - gold);
        Assert.NotEqual(0, h.Find("Arrow")!.Rotation);
    }

    [Fact]
    public void TheButtonSwitchesItOffAndOnAgain()
    {
        using var h = GameHarness.Boot();
        var auto = h.Get<AutoClick>();
        var player = h.Get<PlayerManager>().player;
        Assert.Equal(AutoClick.OffText, auto.stateText!.Text);
        auto.setUpValue(UpMenu.autoclickUpValue, 10);
        Assert.Equal(0.1f, auto.interval, 5);
        Assert.Equal(AutoClick.OnText, auto.stateText.Text); // buying the level switched it on, visibly
        var onFace = auto.face!.Color;
        h.Click("AutoClickButton");
        Assert.True(auto.b);
        Assert.Equal(0, h.Find("Arrow")!.Rotation);
        Assert.Equal(AutoClick.OffText, auto.stateText.Text);
        Assert.NotEqual(onFace, auto.face.Color);
        h.Advance(0.5);
        Assert.Equal(0, h.Find("Arrow")!.Rotation); // the arrow rests while off
        // A turning fan earns gold too, which would hide whether the tapping has stopped.
        h.Get<TempFanChange>().PlayerBlade!.speed = 0;
        var gold = player.gold;
        h.Advance(1.0);
        Assert.Equal(gold, player.gold);

        auto.setUpValue(UpMenu.autoclickUpValue, 3); // a further level while off leaves it off
        h.Advance(1.0);
        Assert.Equal(gold, player.gold);
        h.Click("AutoClickButton");
        Assert.False(auto.b);
        Assert.Equal((AutoClick.OnText, onFace), (auto.stateText.Text, auto.face.Color));
        h.Advance(1.0);
        Assert.True(player.gold > gold);
    }
}
