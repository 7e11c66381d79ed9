/*
 * Checks how the game picks its language, looks up English for Korean text and switches between
 * the two while running. The first tests call Texts directly with a fake platform or a temporary
 * folder. The others boot a game, choose a language through the settings buttons or the system
 * locale, and read the captions on screen; a relaunch then shows that the choice was stored.
 */
using SummerFan.Core;
using SummerFan.Data.Content;
using SummerFan.Engine;
using SummerFan.Services;
using SummerFan.Testing;
using SummerFan.Tests.Desktop;
using SummerFan.Tests.Economy;
using Xunit;

namespace SummerFan.Tests.Services;

public class LanguageTests
{
    /// <summary>
    /// A stored choice beats the locale. Without one, a locale that begins with "en" gives English,
    /// and the remaining cases, including "C.UTF-8" and an empty locale, give Korean.
    /// </summary>
    [Theory]
    [InlineData("", "en_US.UTF-8", Language.English)]
    [InlineData("", "en", Language.English)]
    [InlineData("", "ko_KR.UTF-8", Language.Korean)]
    [InlineData("", "C.UTF-8", Language.Korean)]
    [InlineData("", "", Language.Korean)]
    [InlineData("ko", "en_GB.UTF-8", Language.Korean)]
    [InlineData("en", "ko_KR.UTF-8", Language.English)]
    public void AFirstStartFollowsTheSystemAndAChoiceIsKept(string preference, string locale, Language expected)
    {
        var platform = new FakePlatform(false) { Locale = locale };
        // An empty preference stands for a first start, so the key is left unset instead of being
        // stored as empty text.
        if (preference.Length > 0) platform.Preferences.SetString(Texts.PreferenceKey, preference);
        Assert.Equal(expected, Texts.Preferred(platform.Services(new FaultyFileStorage(new AtomicFileStorage(Path.GetTempPath()), platform), 1)));
    }

    /// <summary>Where two English files give one Korean text, the code's own English is the one read.</summary>
    [Fact]
    public void TheCodesOwnEnglishWinsOverAContentFilesForTheSameKorean()
    {
        using var dir = new TempFolder();
        var english = Directory.CreateDirectory(Path.Combine(dir.Path, Texts.EnglishFolder)).FullName;
        // Both files translate the same key, and the value from texts.json must win without the
        // duplicate being reported as a fault.
        File.WriteAllText(Path.Combine(english, "a.json"), """{ "texts": { "가방": "Sack" } }""");
        File.WriteAllText(Path.Combine(english, "texts.json"), """{ "texts": { "가방": "Bag" } }""");
        var faults = new List<ContentFault>();
        Assert.Equal("Bag", Texts.Read(dir.Path, faults)["가방"]);
        Assert.Empty(faults);
    }

    [Fact]
    public void ChoosingEnglishInTheSettingsRetextsTheScreenAtOnceKeepsTheRunAndIsRemembered()
    {
        using var h = GameHarness.Boot();
        Assert.Equal("상점", ShopCaption(h));
        h.Player().gold = 12_345;
        h.Get<GameManager>().SettingOpen();
        h.Click("EnglishButton");
        // Gives the game some frames to put the new language on the screen before the captions are
        // read.
        h.Frame(10);

        Assert.Equal("en", h.Platform.Preferences.GetString(Texts.PreferenceKey));
        Assert.Equal("Shop", ShopCaption(h));
        // The gold set before the switch must survive it, so changing the language may not start a
        // new run.
        Assert.Equal(12_345, h.Player().gold);
        using var again = h.Relaunch();
        // The relaunched game shows English without another click, which it can only take from the
        // stored preference.
        Assert.Equal("Shop", ShopCaption(again));
        again.Get<GameManager>().SettingOpen();
        again.Click("KoreanButton");
        again.Frame(10);
        Assert.Equal("상점", ShopCaption(again));
    }

    /// <summary>One Korean name serves the upgrade and the shop item that raises its cap; in English each reads as what it is.</summary>
    [Fact]
    public void ATextWithTwoMeaningsReadsRightInEachPlace()
    {
        // No preference is stored, so the locale alone makes this game start in English.
        using var h = GameHarness.Boot(new HarnessOptions { Locale = "en_US.UTF-8" });
        var gm = h.Get<GameManager>();
        gm.ShopOpen();
        gm.UpgradeOpen();
        h.Frame(2);
        Assert.Contains("More auto-click upgrades", TextsOf(h, "Shop"));
        // The list is searched for whole entries, so the shop's longer "More auto-click upgrades"
        // does not count as a match here.
        Assert.DoesNotContain("Auto-click upgrade", TextsOf(h, "Shop"));
        Assert.Contains("Auto-click upgrade", TextsOf(h, "Upgrade"));
    }

    /// <summary>
    /// Bold tags are stripped so that captions compare as plain words; other tags would remain in
    /// the text.
    /// </summary>
    private static List<string> TextsOf(GameHarness h, string window) =>
        h.Find(window)!.GetComponentsInChildren<Label>(true).Select(l => l.Text.Replace("<b>", "").Replace("</b>", "")).ToList();

    private static string ShopCaption(GameHarness h) => h.Find("ShopButton")!.FindChild("Text")!.GetComponent<Label>()!.Text;
}
