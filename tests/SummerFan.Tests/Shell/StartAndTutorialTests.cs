/*
 * Walks a player from the start screen through the comic and the tutorial pages into the main
 * game, and covers the tutorial that opens from the settings. The tests act through clicks and
 * taps, then compare the scene name, the active panels and the managers' page fields. The helpers
 * carry the shared route: one taps the title, one loads a scene, one pages through to the start
 * box. Scene changes are followed by two frames before anything is read. Within a test the
 * preferences outlive a scene load, which is how a tutorial ticked off earlier decides where a
 * later start tap leads.
 */
using SummerFan.Scenes.MainHome;
using SummerFan.Scenes.Start;
using SummerFan.Scenes.Tutorial;
using SummerFan.Shell;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Shell;

public class StartAndTutorialTests
{
    private static string Scene(GameHarness h) => h.Runtime.SceneName;

    /// <summary>A tap on the room, away from every control of the start screen.</summary>
    private static void TapTheTitle(GameHarness h)
    {
        h.Press(360, 700);
        h.Frame(2);
    }

    /// <summary>
    /// Changes scene inside the same harness, so preferences and sign-in state carry over while the
    /// scene's own objects are looked up anew.
    /// </summary>
    private static void OpenScene(GameHarness h, string name)
    {
        h.Runtime.LoadScene(name);
        h.Frame(2);
    }

    /// <summary>From the tutorial scene's first comic page to its start box.</summary>
    private static void ReachTheStartBox(GameHarness h)
    {
        var manager = h.Get<TutorialManager>();
        // Takes as many clicks as there are pages: with n pages, n - 1 clicks reach the last one
        // and the nth leaves the comic for the tutorial panel.
        for (var i = 0; i < manager.manhwa_content.Length; i++) h.Click("ManhwaNextButton");
        // Same count here, but the last click opens the start box instead of turning a page.
        for (var i = 0; i < manager.tutorial_imgs.Length; i++) h.Click("TutorialNextButton");
        Assert.True(h.IsActive("StartBox"));
    }

    [Fact]
    public void TheStartTapOpensTheTutorialUntilItsToggleIsTickedAndAgainOnceUnticked()
    {
        using var h = GameHarness.Boot(scene: StartScene.Name);
        // No stored key has to count as "tutorial not done yet", which the first tap then shows.
        Assert.False(h.Platform.Preferences.HasKey("tutorial"));
        TapTheTitle(h);
        Assert.Equal(TutorialScene.Name, Scene(h));

        ReachTheStartBox(h);
        h.Click("TutorialToggle");
        // The tick is stored at once, before the start button is pressed.
        Assert.Equal(1, h.Platform.Preferences.GetInt("tutorial"));
        h.Click("StartButton");
        h.Frame(2);
        Assert.Equal(MainHomeScene.Name, Scene(h));

        OpenScene(h, StartScene.Name);
        TapTheTitle(h);
        Assert.Equal(MainHomeScene.Name, Scene(h));

        OpenScene(h, TutorialScene.Name);
        ReachTheStartBox(h);
        // Two clicks end at 0 although 1 is still stored from before, so the toggle comes up
        // unticked in a newly loaded scene: the first click ticks it, the second unticks it.
        h.Click("TutorialToggle");
        h.Click("TutorialToggle");
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, h.Platform.Preferences.GetInt("tutorial", -1));
        OpenScene(h, StartScene.Name);
        TapTheTitle(h);
        Assert.Equal(TutorialScene.Name, Scene(h));
    }

    [Fact]
    public void ATapOnTheSignInPanelDoesNotStartButATapElsewhereDoesSignedInOrNot()
    {
        using var h = GameHarness.Boot(scene: StartScene.Name);
        h.Frame(3);
        h.Platform.SignIn.Authenticated = false;
        // The attempt made while the scene loads uses up this failure. That leaves the login
        // button on show, and the click on it further down can succeed.
        h.Platform.SignIn.FailNext = true;
        OpenScene(h, StartScene.Name);
        Assert.True(h.IsActive("LoginBtn"));
        Assert.False(h.IsActive("StartGame"));

        h.Click("LoginBtn");
        h.Frame(2);
        Assert.Equal(StartScene.Name, Scene(h));
        // The log entry proves that the tap was recognised as landing on a control; an unchanged
        // scene alone would not show why nothing started.
        Assert.Contains("캐릭터 또는 UI가 클릭됨", h.Log);
        Assert.True(h.IsActive("LogoutBtn"));
        Assert.True(h.IsActive("StartGame"));
        Assert.Equal(SignInStateText.DesktopSignedIn, h.TextOf("SignInState"));

        h.Click("LogoutBtn");
        Assert.False(h.IsActive("StartGame"));
        Assert.Equal(SignInStateText.DesktopSignedOut, h.TextOf("SignInState"));
        // Signed out and with the start control hidden, a tap on the room must still start the
        // game.
        TapTheTitle(h);
        Assert.Equal(TutorialScene.Name, Scene(h));
    }

    [Fact]
    public void APlayerStillSignedInSeesTheSignedInPanelAndItsStartControlOpensTheGame()
    {
        using var h = GameHarness.Boot(new HarnessOptions { SignedIn = true }, StartScene.Name);
        Assert.Contains("GoogleLoginManager : AutoLogin() 이미 로그인 되어있습니다.", h.Log);
        Assert.False(h.IsActive("LoginBtn"));
        Assert.True(h.IsActive("LogoutBtn"));
        h.Click("StartGame");
        h.Frame(2);
        Assert.Equal(TutorialScene.Name, Scene(h));
    }

    [Fact]
    public void TheComicShowsTwoPicturesAndACaptionPerPageThenTheTutorial()
    {
        using var h = GameHarness.Boot(scene: TutorialScene.Name);
        var m = h.Get<TutorialManager>();
        for (var page = 0; page < m.manhwa_content.Length; page++)
        {
            Assert.Equal(m.manhwa_content[page], m.manhwa_txt.Text);
            // Page n shows pictures 2n and 2n + 1, so page 2 takes 4 and 5; manhwa_img therefore
            // needs two entries for each caption.
            Assert.Equal((m.manhwa_img[2 * page], m.manhwa_img[2 * page + 1]), (m.parts[0].Picture, m.parts[1].Picture));
            Assert.False(h.IsActive("TutorialPanel"));
            h.Click("ManhwaNextButton");
            // Checked right after the click, when the fade has hardly begun; a bound below 1
            // leaves room for the frames a click may run.
            Assert.True(m.fadeimg.image.Color.A > 0.9f, "each page turn fades the page in again");
        }
        Assert.False(h.IsActive("Manhwa"));
        Assert.True(h.IsActive("TutorialPanel"));
        Assert.Equal(m.tutorial_content[0], h.TextOf("TutorialText"));
    }

    [Fact]
    public void TheTutorialPagesStopAtBothEndsAndTheStartBoxComesAndGoesAtTheLast()
    {
        using var h = GameHarness.Boot(scene: TutorialScene.Name);
        var m = h.Get<TutorialManager>();
        // One click per comic page, which leaves the tutorial panel open at page 0.
        for (var i = 0; i < m.manhwa_content.Length; i++) h.Click("ManhwaNextButton");
        var last = m.tutorial_imgs.Length - 1;

        // Going back from page 0 must leave the index and the picture as they are.
        h.Click("TutorialPreButton");
        Assert.Equal(0, m.tutorial_idx);
        Assert.Equal(m.tutorial_imgs[0], m.tutorial_img.Picture);

        // Exactly enough clicks to stand on the last page; only one more click brings up the start
        // box, and the index stays at the last page.
        for (var i = 0; i < last; i++) h.Click("TutorialNextButton");
        Assert.False(h.IsActive("StartBox"));
        h.Click("TutorialNextButton");
        Assert.True(h.IsActive("StartBox"));
        Assert.Equal(last, m.tutorial_idx);
        Assert.Equal(m.tutorial_content[last], m.tutorial_txt.Text);
        // Beside the start box next would lead nowhere, so it is not offered.
        Assert.False(h.IsActive("TutorialNextButton"));

        // Going back from the start box does two things at once: it hides the box and steps to the
        // page before the last, not to the last page itself.
        h.Click("TutorialPreButton");
        Assert.False(h.IsActive("StartBox"));
        Assert.True(h.IsActive("TutorialNextButton"));
        Assert.Equal(last - 1, m.tutorial_idx);
    }

    [Fact]
    public void TheStorysSkipControlGoesStraightToTheTutorial()
    {
        using var h = GameHarness.Boot(scene: TutorialScene.Name);
        // Turns one page first, so the skip is tried from the middle of the story.
        h.Click("ManhwaNextButton");
        h.Click("ManhwaSkipButton");
        Assert.False(h.IsActive("Manhwa"));
        Assert.True(h.IsActive("TutorialPanel"));
        Assert.Equal(h.Get<TutorialManager>().tutorial_content[0], h.TextOf("TutorialText"));
    }

    /// <summary>Signed in, logout and start stand either side of the middle; signed out, login stands in it.</summary>
    [Fact]
    public void TheSignInPanelKeepsItsBalanceSignedInAndOut()
    {
        using var h = GameHarness.Boot(new HarnessOptions { SignedIn = true }, StartScene.Name);
        var middle = h.Find("SignInPanel")!.WorldPosition.X;
        float X(string name) => h.Find(name)!.WorldPosition.X;
        // Compares the distances on both sides: with the middle at 360, buttons at 260 and 460 are
        // 100 away each. Half a unit of difference is allowed.
        Assert.Equal(middle - X("LogoutBtn"), X("StartGame") - middle, 0.5);

        h.Click("LogoutBtn");
        Assert.False(h.IsActive("StartGame"));
        Assert.Equal(middle, X("LoginBtn"), 0.5);
    }

    [Fact]
    public void TheInGameTutorialOpensFromTheSettingsAtPageZeroAndTheBackKeyHidesIt()
    {
        using var h = GameHarness.Boot();
        var tutorial = h.Get<InGameTutorial>();
        h.Click("SettingButton");
        h.Click("TutorialButton");
        Assert.True(h.IsActive("TutorialBox"));
        // One click fewer than there are pages, because this tutorial ends on its last page and
        // has no start box to open.
        for (var i = 0; i < tutorial.tutorial_imgs.Length - 1; i++) h.Click("TutorialNextButton");
        Assert.Equal(tutorial.tutorial_imgs.Length - 1, tutorial.tutorial_idx);
        // On the last page next would stay put, so the page offers only previous and close.
        Assert.False(h.IsActive("TutorialNextButton"));

        // The back key closes only the uppermost window, so the settings stay open beneath it.
        h.Back();
        Assert.False(h.IsActive("TutorialBox"));
        Assert.True(h.IsActive("Setting"));
        h.Click("TutorialButton");
        // The box was left on its last page, so this shows that opening it resets the index.
        Assert.Equal(0, tutorial.tutorial_idx);
        Assert.Equal(tutorial.tutorial_content[0], h.TextOf("TutorialText"));
        h.Click("TutorialPreButton");
        Assert.Equal(0, tutorial.tutorial_idx);
        h.Click("TutorialBoxCloseButton");
        Assert.False(h.IsActive("TutorialBox"));
        // The settings are still open under the closed box, so game time stays stopped.
        Assert.Equal(0, h.TimeScale);
    }
}
