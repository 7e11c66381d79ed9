/*
 * Walks the game's screens in a test harness and collects layout faults from each into one list,
 * which is judged only at the end. Each walking method boots its own game through Boot, brings up
 * a screen by calling managers or clicking named buttons, and hands it to Look, which runs the
 * inspector and, in English, the search for Korean letters. Within a method the steps share one
 * game, so each closes what it opened and puts back the values that later screens rely on.
 */
using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Scenes;
using SummerFan.Scenes.Start;
using SummerFan.Scenes.Tutorial;
using SummerFan.Services;
using SummerFan.Shell;
using SummerFan.Testing;
using SummerFan.Tests.Economy;
using SummerFan.Tests.Services;
using SummerFan.Tests.World;
using SummerFan.World;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>
/// Opens every screen and window the player can reach and checks its layout with the real font
/// (the rules are on <see cref="LayoutInspector"/>). All faults are reported at once, each with
/// its screen, object path and text.
/// </summary>
public class LayoutFitTests
{
    // The walk boots many harnesses; each is booted in the language under test.
    private static string locale = "";

    /// <summary>In English, also no Korean letter may reach the screen (but the name of the language itself).</summary>
    [Theory, Trait("Speed", "Slow")]
    [InlineData("ko_KR.UTF-8")]
    [InlineData("en_US.UTF-8")]
    public void EveryScreenFitsTheCanvasWithNothingCutOrOverlapping(string systemLocale)
    {
        // Must be set before the first Boot, which copies it into the options. The field is
        // static, but xUnit runs the cases of one class one after another, so the two languages do
        // not mix.
        locale = systemLocale;
        using var inspector = new LayoutInspector();
        var faults = new List<string>();
        TitleAndStory(inspector, faults);
        MainScreens(inspector, faults);
        FirstExplanations(inspector, faults);
        EventsAndEndings(inspector, faults);
        Galleries(inspector, faults);
        AdvertReward(inspector, faults);
        // Identical lines count once, as a screen can be looked at twice under the same name.
        var all = faults.Distinct().ToList();
        Assert.True(all.Count == 0, $"{all.Count} layout faults:\n" + string.Join('\n', all));
    }

    private static GameHarness Boot(HarnessOptions? options = null, string scene = "MainHome")
    {
        options ??= new HarnessOptions();
        // Replaces whatever locale the caller's options held, so no walk can leave the language
        // under test.
        options.Locale = locale;
        return GameHarness.Boot(options, scene);
    }

    private static void Look(LayoutInspector inspector, GameHarness h, string screen, List<string> faults)
    {
        // The frames let a change just made reach the layout before it is measured.
        h.Frame(2);
        inspector.Inspect(h.Runtime, screen, faults);
        if (Texts.English) KoreanOnScreen.Find(h.Runtime, screen, faults);
    }

    /// <summary>Clicks a paging button while it shows, looking at each page.</summary>
    private static void Pages(LayoutInspector inspector, GameHarness h, string screen, string next, List<string> faults, int most = 30)
    {
        // Each page is inspected before the click that leaves it. The limit ends the loop even if
        // the button never goes away.
        for (var page = 0; page < most && h.IsActive(next); page++)
        {
            Look(inspector, h, $"{screen} page {page}", faults);
            h.Click(next);
        }
    }

    private static void TitleAndStory(LayoutInspector inspector, List<string> faults)
    {
        // The sign-in state is an option of the boot, so each title screen needs a game of its
        // own.
        foreach (var signedIn in new[] { false, true })
        {
            using var h = Boot(new HarnessOptions { SignedIn = signedIn }, StartScene.Name);
            Look(inspector, h, signedIn ? "title (signed in)" : "title (signed out)", faults);
        }
        using var t = Boot(scene: TutorialScene.Name);
        var manager = t.Get<TutorialManager>();
        // Both limits come from the manager's own arrays, so added pages are walked too. The
        // tutorial follows the story in the same game, so the order matters.
        Pages(inspector, t, "story", "ManhwaNextButton", faults, manager.manhwa_content.Length);
        Pages(inspector, t, "tutorial", "TutorialNextButton", faults, manager.tutorial_imgs.Length);
    }

    private static void AdvertReward(LayoutInspector inspector, List<string> faults)
    {
        // A quick network, so no event comes up while the advert loads.
        using var pace = AdvertPace.Quick();
        using var h = Boot();
        // Goes just past the loading time, so the advert is ready when its button is clicked.
        h.Advance(h.Platform.Adverts.LoadSeconds + 0.1);
        h.Click("AdmobButton");
        h.Platform.Adverts.WatchToEnd();
        Look(inspector, h, "advert reward", faults);
        // Proves that the reward box was really up for the look above, which would otherwise have
        // passed on the plain main screen.
        Assert.True(h.IsActive("AdmobRewardBox"));
    }

    private static void Galleries(LayoutInspector inspector, List<string> faults)
    {
        foreach (var scene in new[] { "FanGallery", EndingGalleryScene.Name })
        {
            using var h = Boot(scene: scene);
            Look(inspector, h, scene, faults);
        }
    }

    private static void MainScreens(LayoutInspector inspector, List<string> faults)
    {
        using var h = Boot(new HarnessOptions { FrameSeconds = 0.25 });
        // Stops the ending manager's coroutines, so that they cannot bring up an ending in the
        // middle of the walk.
        h.Get<EndingManager>().StopAllRoutines();
        var gm = h.Get<GameManager>();
        // Enough gold for the purchases in this method, down to every fan in the bag.
        h.Player().gold = 10_000_000;
        h.BuyFan(FanName.HandFan);
        Look(inspector, h, "main", faults);
        var weather = gm.weather;
        for (var i = 0; i < weather.weather.Length; i++)
        {
            weather.weatherIndex = i;
            weather.EndingWeatherSetting();
            // The name is read after the setting call, so it is that of the weather just applied.
            // The last weather stays on for the screens that follow.
            Look(inspector, h, $"main ({weather.nowWeather.weatherName})", faults);
        }
        var temp = h.Player().temp;
        // One above the warning threshold brings up the banner, which the assert confirms. The old
        // temperature is put back afterwards so that the banner does not stay over the later
        // screens.
        h.Player().temp = h.Get<HeatWarning>().WarnAt + 1;
        Look(inspector, h, "main (heat warning)", faults);
        Assert.True(h.IsActive("HeatBanner"));
        h.Player().temp = temp;

        gm.ShopOpen();
        ShopTabs(inspector, h, "scrolled to the end", faults);
        // Short of everything: each row says how much is missing under its button.
        var (gold, diamonds) = (h.Player().gold, h.Player().diamond);
        (h.Player().gold, h.Player().diamond) = (0, 0);
        // The same tabs again with an empty purse; the amounts are restored afterwards because the
        // fans below still have to be paid for.
        ShopTabs(inspector, h, "short of gold and diamonds", faults);
        (h.Player().gold, h.Player().diamond) = (gold, diamonds);
        gm.ShopClose();

        gm.InvetoryOpen();
        Look(inspector, h, "bag", faults);
        gm.InvetoryClose();
        // Every fan in the bag: the longest names in its small cells.
        foreach (var fan in Enum.GetValues<FanName>().Where(f => f != FanName.none && !h.Get<ShopManager>().SearchingInventory(h.Fan(f).kname))) h.BuyFan(fan);
        gm.InvetoryOpen();
        Look(inspector, h, "bag (every fan owned)", faults);
        gm.InvetoryClose();
        gm.UpgradeOpen();
        Look(inspector, h, "upgrades", faults);
        gm.UpgradeClose();

        gm.FanAlbumOpen();
        Look(inspector, h, "fan album", faults);
        var album = h.Get<FanAlbumUI>();
        // Needs the purchases above, as the entry chosen here should be one already collected.
        album.albumUIList[1].Click();
        Look(inspector, h, "fan album (a collected fan chosen)", faults);
        gm.FanAlbumClose();

        // Comes before the album opens, and includes index 1, whose slot is clicked in both the
        // album and the skills window.
        h.Reach(0, 1, 3);
        gm.EndingAlbumOpen();
        Look(inspector, h, "ending album", faults);
        h.Click("EndingSlot_1");
        Look(inspector, h, "ending album (an ending's page)", faults);
        gm.EndingAlbumClose();

        gm.EndingAlbumSkillOpen();
        Look(inspector, h, "ending skills", faults);
        h.Click("EndingSkillSlot_1");
        Look(inspector, h, "ending skills (one picked)", faults);
        gm.EndingAlbumSkillClose();

        gm.SettingOpen();
        Look(inspector, h, "settings", faults);
        // A run of a minute and 51 seconds, the length that showed the chart's faults.
        h.Advance(111);
        gm.RunChartOpen();
        Look(inspector, h, "settings: run chart", faults);
        gm.RunChartClose();
        gm.ReStartClick();
        Look(inspector, h, "settings: restart question", faults);
        // Cancelled, so the current run goes on for the steps below.
        h.Click("ChoiceCancel");
        gm.SettingClose();

        MessageBox.instance!.SetUp_Confirm(SaveLoadManager.RestoredMessage);
        Look(inspector, h, "message box", faults);
        h.Click("ConfirmOk");
        // The save transfer's answers, the longest of the message box's texts.
        foreach (var message in new[]
                 {
                     SaveTransfer.EmptyClipboard, SaveTransfer.FailedText, SaveTransfer.OutOfRangeText, SaveTransferText.NotAnExport,
                     SaveTransferText.Damaged, SaveTransferText.Newer, SaveTransferText.Unreadable, SaveTransferText.TooLong,
                 })
        {
            // The two joined names fill the placeholder of a message that has one, giving it a
            // realistic length on screen.
            MessageBox.instance!.SetUp_Confirm(Texts.Format(message, Texts.Of("체력") + ", " + Texts.Of("기록")));
            // The fault label uses the first 12 characters of the untranslated message, so one
            // added to this list needs at least 12 or the range throws.
            Look(inspector, h, $"save transfer: \"{message[..12]}\"", faults);
            h.Click("ConfirmOk");
        }
        gm.GameExitBoxOpen();
        Look(inspector, h, "quit question", faults);
        gm.GameExitBoxClose();
    }

    private static void ShopTabs(LayoutInspector inspector, GameHarness h, string state, List<string> faults)
    {
        // Tabs are found by number from 0 until one is missing or hidden, so a further tab with
        // the next number is covered without a change here.
        for (var tab = 0; h.Find("ShopTab_" + tab) is { } button && button.ActiveInHierarchy; tab++)
        {
            h.Click("ShopTab_" + tab);
            var page = h.Find("ShopPage_" + tab)!.GetComponent<ScrollPage>()!;
            // Scrolls to the far end, where the last rows come into view.
            page.ScrollTo(page.MaxOffset);
            Look(inspector, h, $"shop tab {tab} ({state})", faults);
        }
    }

    private static void FirstExplanations(LayoutInspector inspector, List<string> faults)
    {
        // Explanations are switched on for this game, so each window brings up its own pages when
        // opened.
        using var h = Boot(new HarnessOptions { Explanations = true });
        var gm = h.Get<GameManager>();
        // The main screen's pages are clicked through first, as they use the same next button as
        // the windows below.
        Pages(inspector, h, "explanation (main)", "ExplainNextButton", faults);
        foreach (var (name, open, close) in new (string, Action, Action)[]
                 {
                     ("shop", gm.ShopOpen, gm.ShopClose), ("bag", gm.InvetoryOpen, gm.InvetoryClose),
                     ("upgrades", gm.UpgradeOpen, gm.UpgradeClose), ("fan album", gm.FanAlbumOpen, gm.FanAlbumClose),
                     ("ending album", gm.EndingAlbumOpen, gm.EndingAlbumClose),
                 })
        {
            open();
            // Clicks to the end of the pages before the window is closed, so the next one starts
            // with its own explanation.
            Pages(inspector, h, $"explanation ({name})", "ExplainNextButton", faults);
            close();
        }
    }

    private static void EventsAndEndings(LayoutInspector inspector, List<string> faults)
    {
        using var h = Boot();
        h.Get<EndingManager>().StopAllRoutines();
        var events = h.Get<EventManager>();
        // Entries of type NONE are left out. The check that follows keeps an empty list from
        // passing without a single look.
        var offered = h.Get<EventDB>().events.Where(e => e.type != EventType.NONE).ToList();
        Assert.NotEmpty(offered);
        foreach (var e in offered)
        {
            // The panel is shown directly, so no event has to be waited for.
            events.eventUI.ShowPanel(e.eventContent, e);
            Look(inspector, h, $"event \"{e.name}\"", faults);
            // Declining can bring up message boxes; they are inspected once and then confirmed
            // until none is left, which clears the screen for the next event.
            h.Click("EventDecline");
            Look(inspector, h, $"event \"{e.name}\" declined", faults);
            while (h.IsActive("ConfirmOk")) h.Click("ConfirmOk");
        }

        var endings = h.Endings().endingList;
        Assert.NotEmpty(endings);
        for (var i = 0; i < endings.Count; i++)
        {
            // Endings without a NormalEnding component are skipped, while i still counts them, so
            // it stays the right index into the player's album.
            if (endings[i].GetComponent<NormalEnding>() is not { } ending) continue;
            h.Player().endingAlbum[i] = true;
            ending.Play();
            // Lets the ending play for 240 frames, so the look falls on the screen it has built up
            // by then.
            h.Frame(240);
            Look(inspector, h, $"ending {i}", faults);
            // The run chart is inspected on ending 0 only, which therefore has to carry a
            // NormalEnding. The second click on the toggle puts the chart away again.
            if (i == 0)
            {
                h.Click("RecordToggle");
                Look(inspector, h, $"ending {i}: run chart", faults);
                h.Click("RecordToggle");
            }
            // The ending is ended by hand: its panel is hidden and the game's ending state
            // cleared, so the next one starts from the same state.
            h.Endings().noramlEnding!.SetActive(false);
            h.Get<GameManager>().gameState_Ending = false;
        }
    }
}
