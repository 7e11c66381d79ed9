/*
 * Checks the typed preference calls of SaveLoadManager, which take and return text whatever the
 * stored type, and what they do with an absent key or a type they do not know.
 */
using SummerFan.Data;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Data;

public class PreferenceTests
{
    [Fact]
    public void TypedValuesRoundTripAsText()
    {
        using var h = GameHarness.Boot();
        var saves = h.Get<SaveLoadManager>();
        saves.DataSave("int", "tutorial", "1");
        saves.DataSave("float", "BGM_Volume", "42.5");
        saves.DataSave("string", "Note", "시원해");
        Assert.Equal("1", saves.DataLoad("int", "tutorial"));
        Assert.Equal("42.5", saves.DataLoad("float", "BGM_Volume"));
        Assert.Equal("시원해", saves.DataLoad("string", "Note"));
        // An unknown type reads as empty even though Note holds a text.
        Assert.Equal("", saves.DataLoad("bool", "Note"));
        Assert.Contains("DataLoad() : 성공tutorial", h.Log);
    }

    [Fact]
    public void AnAbsentKeyReadsEmptyAndAnUnknownTypeStoresNothingButFlushes()
    {
        using var h = GameHarness.Boot();
        var saves = h.Get<SaveLoadManager>();
        var flushes = h.Platform.Preferences.FlushCount;
        saves.DataSave("bool", "Flag", "true");
        // The flush happens although nothing was stored for the type bool; the next line shows
        // that the key stayed absent.
        Assert.Equal(flushes + 1, h.Platform.Preferences.FlushCount);
        Assert.Equal("", saves.DataLoad("string", "Flag"));
        Assert.Equal("DataLoad() : 실패Flag", h.Log[^1]);

        saves.DataReset();
        Assert.False(h.Platform.Preferences.HasKey("CloudFlag"));
    }
}
