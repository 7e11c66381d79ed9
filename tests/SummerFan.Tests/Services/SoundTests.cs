/*
 * Checks the volume sliders, the stored volumes, the click sound and the notice link of the
 * settings window. Each test boots a game and compares three places that must agree: the slider
 * values held by SoundManager, the volumes of the fake audio platform and the stored preferences.
 * Slider changes reach the platform and the store as frames run, so tests advance frames between a
 * change and its check.
 */
using SummerFan.Engine;
using SummerFan.Services;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Services;

public class SoundTests
{
    private static Slider Music(GameHarness h) => h.Get<SoundManager>().BGM_Var;
    private static Slider Effects(GameHarness h) => h.Get<SoundManager>().SE_Var;
    private static string? MusicPercent(GameHarness h) => h.TextOf(h.Find("BGMRow")!.FindChild("Percent")!.GetComponent<Label>()!);

    /// <summary>Drags a slider of the open settings window to a fraction of its length.</summary>
    private static void DragTo(GameHarness h, Slider slider, float fraction)
    {
        var centre = slider.Owner.WorldPosition;
        // WorldPosition is the slider's centre, so the offset runs from minus half its width at
        // fraction 0 to plus half at 1. A fraction of 0.3 presses a fifth of the width left of the
        // centre.
        h.Press(centre.X + (fraction - 0.5f) * slider.Owner.Size.X, centre.Y);
        h.Frame();
    }

    [Fact]
    public void AFirstLaunchPlaysTheTuneAtFullVolumeAndStoresBothVolumes()
    {
        using var h = GameHarness.Boot();
        Assert.Equal((1f, 1f), (Music(h).Value, Effects(h).Value));
        Assert.Equal((1f, 1f), (h.Platform.Audio.MusicVolume, h.Platform.Audio.EffectsVolume));
        Assert.Equal("summer", h.Platform.Audio.Music);
        // Both volumes are stored on the first launch although nobody has moved a slider.
        Assert.Equal(1f, h.Platform.Preferences.Values[SoundManager.BgmKey]);
        Assert.Equal(1f, h.Platform.Preferences.Values[SoundManager.SeKey]);
        Assert.Equal("100%", MusicPercent(h));
    }

    [Fact]
    public void TheSlidersSetTheVolumesAndARelaunchStartsWhereTheyWereLeft()
    {
        using var h = GameHarness.Boot();
        // The settings window has to be open, as DragTo presses on the screen and not on the
        // slider object.
        h.Click("SettingButton");
        DragTo(h, Music(h), 0.3f);
        DragTo(h, Effects(h), 0f);
        h.Frame();
        // Compared to three decimals, since the value comes back from a computed pointer position.
        Assert.Equal(0.3f, h.Platform.Audio.MusicVolume, 3);
        Assert.Equal(0f, h.Platform.Audio.EffectsVolume);
        Assert.Equal("30%", MusicPercent(h));

        using var again = h.Relaunch();
        // The relaunched game must set its sliders and the audio platform alike from the stored
        // values.
        Assert.Equal(0.3f, Music(again).Value, 3);
        Assert.Equal(0f, Effects(again).Value);
        Assert.Equal(0.3f, again.Platform.Audio.MusicVolume, 3);
        Assert.Equal(0f, again.Platform.Audio.EffectsVolume);
    }

    [Fact]
    public void TheVolumesAreWrittenOnlyWhenASliderMovesAndOnQuit()
    {
        using var h = GameHarness.Boot();
        var prefs = h.Platform.Preferences;
        // Booting may write the volumes itself, so writes are counted from this point.
        var flushes = prefs.FlushCount;
        h.Frame(30);
        Assert.Equal(flushes, prefs.FlushCount);

        Music(h).Value = 0.5f;
        h.Frame(30);
        // Thirty frames after one change there is exactly one more flush: the write follows the
        // change and is not repeated each frame.
        Assert.Equal(flushes + 1, prefs.FlushCount);
        Assert.Equal(0.5f, prefs.Values[SoundManager.BgmKey]);

        // A store cleared behind the game's back gets both volumes back when the game quits.
        prefs.DeleteAll();
        // Quitting writes both volumes without checking for a change, so even the effects volume,
        // which never moved, comes back as 1.
        h.Quit();
        Assert.Equal(0.5f, prefs.Values[SoundManager.BgmKey]);
        Assert.Equal(1f, prefs.Values[SoundManager.SeKey]);
    }

    [Fact]
    public void ClicksPlayOnTheEffectsChannelAtItsVolume()
    {
        using var h = GameHarness.Boot();
        Effects(h).Value = 0.25f;
        // Lets the slider's value reach the audio platform before the click is played.
        h.Frame(5);
        h.Press(360, 800);
        // The click itself is played at full volume; the slider's 0.25 applies to the whole
        // effects channel and must not be multiplied into the sound as well.
        Assert.Equal(new[] { ("click", 1f) }, h.Platform.Audio.Played);
        Assert.Equal(0.25f, h.Platform.Audio.EffectsVolume);
    }

    [Fact]
    public void TheNoticeLinkOpensTheConfiguredAddress()
    {
        using var h = GameHarness.Boot();
        h.Click("SettingButton");
        h.Click("NoticeButton");
        Assert.Equal(new[] { GameSettings.Current.NoticeUrl }, h.Platform.Browser.Opened);
        // When the browser opens, the fallback must stay out of the way: no box appears and the
        // clipboard is left alone.
        Assert.False(h.IsActive("ConfirmBox"));
        Assert.Equal("", h.Platform.Clipboard.Text);
    }

    [Fact]
    public void WithoutABrowserTheNoticeAddressIsShownAndCopied()
    {
        using var h = GameHarness.Boot();
        // Makes the fake browser fail to open anything, so the address has to reach the player
        // through the box and the clipboard.
        h.Platform.Browser.NoOpener = true;
        h.Click("SettingButton");
        h.Click("NoticeButton");
        var url = GameSettings.Current.NoticeUrl;
        Assert.True(h.IsActive("ConfirmBox"));
        Assert.Contains(url, h.TextOf("ConfirmBox"));
        Assert.Equal(url, h.Platform.Clipboard.Text);
    }
}
