/*
 * Checks the save indicator and the three fades by stepping the harness clock and reading
 * rotation, colour and active state. The indicator turns by frames and goes on while the game is
 * paused, whereas the image fade follows game time and stands still. Image and text fades are
 * added to a fresh image under the canvas and timed against a fade of about one second.
 */
using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Scenes;
using SummerFan.Shell;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Shell;

public class LoadingAndFadeTests
{
    /// <summary>
    /// Makes a white, fully opaque image, so a fade added to it starts from alpha 1.
    /// </summary>
    private static Image NewImage(GameHarness h, string name)
    {
        var canvas = h.Find("Canvas")!;
        return SummerFan.Scenes.Ui.Panel(canvas, name, 0, 0, 100, 100, Color.White);
    }

    [Fact]
    public void TheSaveIndicatorSpinsWhilePausedAndHidesWhenReleased()
    {
        using var h = GameHarness.Boot();
        var save = h.Get<GameManager>().save_loding;
        h.Get<GameManager>().TimeStop(0);
        save.SetUp("Save_LodingAni");
        save.SetUp("Save_LodingAni");
        var before = save.loding_icon.Rotation;
        h.Frame(3);
        // One routine only, though it was set up twice: five degrees a frame.
        Assert.Equal(before - 15, save.loding_icon.Rotation, 3);
        // Clearing the flag releases the indicator; the next frame hides it and ends the turning.
        save.loding_Ani = false;
        h.Frame();
        Assert.False(h.IsActive(save.Owner));
        var after = save.loding_icon.Rotation;
        h.Frame(3);
        Assert.Equal(after, save.loding_icon.Rotation);
    }

    [Fact]
    public void AnImageFadeGoesFromOpaqueToClearInItsFadeTimeAndHoldsWhilePaused()
    {
        using var h = GameHarness.Boot();
        var image = NewImage(h, "Page");
        var fade = image.Owner.AddComponent<ImageFade>();
        fade.image = image;
        fade.FadeOutSetUp();
        h.Advance(0.5);
        // Half of a one-second fade; the range leaves room for the frame the step ends on.
        Assert.InRange(image.Color.A, 0.45f, 0.55f);
        h.Get<GameManager>().TimeStop(0);
        var held = image.Color.A;
        h.Advance(1);
        Assert.Equal(held, image.Color.A);
        h.Get<GameManager>().TimeStop(1);
        // With the 0.5 seconds before the pause this makes 1.1, past the end, so alpha must stop
        // at exactly 0.
        h.Advance(0.6);
        Assert.Equal(0, image.Color.A);
        Assert.Equal("FadeOut", fade.state);
    }

    [Fact]
    public void ATextFadeBlinksAndRestartsItsDirectionWhenShownAgain()
    {
        using var h = GameHarness.Boot();
        var image = NewImage(h, "PressToStart");
        var blink = image.Owner.AddComponent<TextFade>();
        h.Advance(1.1);
        Assert.Equal("FadeIn", blink.state);
        h.Advance(0.5);
        Assert.InRange(image.Color.A, 0.3f, 0.7f);
        image.Owner.SetActive(false);
        image.Owner.SetActive(true);
        h.Frame();
        Assert.Equal("FadeIn", blink.state);
        // Alpha was about halfway when the image was hidden, so a value near 0 shows the fade-in
        // began again instead of going on.
        Assert.True(image.Color.A < 0.05f);
        h.Advance(1.1);
        Assert.Equal("FadeOut", blink.state);
    }

    [Fact]
    public void ABackgroundFadeWaitsFadesShowsWhatItCoveredAndRemovesItself()
    {
        using var h = GameHarness.Boot();
        var covered = NewImage(h, "Covered").Owner;
        covered.SetActive(false);
        var image = NewImage(h, "Curtain");
        // Already clear, so the fade has nothing left to do and the wait alone decides: still
        // covered at 0.4 seconds, shown at 0.6.
        image.Color = image.Color.WithAlpha(0);
        var fade = new BackGroundFade { startTime = 0.5f, goj = covered };
        image.Owner.AddComponent(fade);
        h.Advance(0.4);
        Assert.False(covered.ActiveSelf);
        h.Advance(0.2);
        Assert.True(covered.ActiveSelf);
        Assert.True(image.Owner.IsDestroyed);
    }
}
