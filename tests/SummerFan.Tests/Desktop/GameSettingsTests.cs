/*
 * Writes small JSON files to a temporary folder and loads them with GameSettings.Load, to check
 * how an override is laid over the shipped settings and how a broken one is reported. The last
 * test loads the settings file from the build output itself.
 */
using SummerFan.Services;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class GameSettingsTests
{
    [Fact]
    public void TheDataFolderFileOverridesFieldByField()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("shipped.json"), "{\"noticeUrl\": \"https://a.example/\", \"advertTestMode\": true, \"font\": \"x.ttf\"}");
        File.WriteAllText(dir.File("override.json"), "{\"NoticeUrl\": \"https://b.example/\", \"signInFails\": true}");

        var s = GameSettings.Load(dir.File("shipped.json"), dir.File("override.json"));
        // The address comes from the override although its key is cased differently, the test mode
        // and font survive from the shipped file, and signInFails exists only in the override.
        Assert.Equal(("https://b.example/", true, "x.ttf", true), (s.NoticeUrl, s.AdvertTestMode, s.Font, s.SignInFails));
    }

    [Fact]
    public void AnUnreadableOverrideIsReportedAndSkipped()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("shipped.json"), "{\"noticeUrl\": \"https://a.example/\"}");
        File.WriteAllText(dir.File("override.json"), "{ not json");
        var warnings = new List<string>();

        var s = GameSettings.Load(dir.File("shipped.json"), dir.File("override.json"), warnings.Add);
        Assert.Equal("https://a.example/", s.NoticeUrl);
        // The broken file must not throw: it costs one warning, and the shipped value stands.
        Assert.Single(warnings);
    }

    [Fact]
    public void TheShippedSettingsLoad()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "Content", "settings.json");
        var warnings = new List<string>();
        var s = GameSettings.Load(shipped, null, warnings.Add);
        Assert.Empty(warnings);
        Assert.StartsWith("https://", s.NoticeUrl);
    }
}
