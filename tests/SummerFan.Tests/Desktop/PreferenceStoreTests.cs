/*
 * Exercises JsonPreferenceStore against real files in a temporary folder. Most tests write through
 * one store and then open a second on the same folder, since a value seen there must have come
 * from disk. They cover typed round trips, writing only on Flush and only after a change, and what
 * loading does with damaged files: the damaged text is kept under a .bad- name while the store
 * goes on with what it could read.
 */
using SummerFan.Desktop.Services;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class PreferenceStoreTests
{
    [Fact]
    public void ValuesSurviveAFlushAndARestartWithTheirTypes()
    {
        using var dir = new TempFolder();
        var log = new RecordingLog();
        var prefs = new JsonPreferenceStore(dir.Path, log);
        prefs.SetInt("tutorial", 1);
        prefs.SetFloat("BGM_Volume", 0.3f);
        // JSON has no number literal for NaN, so this value needs a form of its own in the file.
        prefs.SetFloat("Odd", float.NaN);
        prefs.SetString("AppQuitTime", "2024-07-01T13:45:00.0000000+09:00");
        // Quotes, Hangul and an emoji outside the basic plane all have to survive escaping and
        // encoding.
        prefs.SetString("Note", "선풍기 \"최고\" 😀");
        prefs.Flush();

        var again = new JsonPreferenceStore(dir.Path, log);
        Assert.Equal(1, again.GetInt("tutorial"));
        Assert.Equal(0.3f, again.GetFloat("BGM_Volume"));
        Assert.True(float.IsNaN(again.GetFloat("Odd")));
        Assert.Equal("2024-07-01T13:45:00.0000000+09:00", again.GetString("AppQuitTime"));
        Assert.Equal("선풍기 \"최고\" 😀", again.GetString("Note"));
        // Read as another type, a key gives the fallback.
        Assert.Equal(7, again.GetInt("BGM_Volume", 7));
        Assert.Equal("x", again.GetString("tutorial", "x"));
        Assert.False(again.HasKey("missing"));
        Assert.Empty(log.Errors);

        // Deleting also has to be flushed before a new store can see it.
        again.DeleteAll();
        again.Flush();
        Assert.False(new JsonPreferenceStore(dir.Path, log).HasKey("tutorial"));
    }

    [Fact]
    public void NothingReachesTheDiskBeforeFlush()
    {
        using var dir = new TempFolder();
        var prefs = new JsonPreferenceStore(dir.Path, new RecordingLog());
        prefs.SetInt("CloudFlag", 1);
        Assert.False(File.Exists(prefs.FilePath));
        Assert.False(new JsonPreferenceStore(dir.Path, new RecordingLog()).HasKey("CloudFlag"));
    }

    /// <summary>
    /// Each text fails differently: cut short, an array at the root, a bare number where a typed
    /// object belongs, a value of the wrong type, two types under one key, bytes that are not JSON,
    /// and sheer size.
    /// </summary>
    public static TheoryData<string> Unreadable() => new()
    {
        "{\"tutorial\": {\"int\": 1",
        "[1, 2, 3]",
        "{\"tutorial\": 1}",
        "{\"tutorial\": {\"int\": \"one\"}}",
        "{\"tutorial\": {\"int\": 1, \"float\": 2}}",
        "\u0000\u0001garbage",
        // Readable, but 4 MB of keys no game wrote: past the size cap, so never read whole.
        "{\"tutorial\": {\"int\": 1}" + string.Concat(Enumerable.Range(0, 100_000).Select(k => $", \"junk{k}\": {{\"int\": {k}}}")) + "}",
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AnUnreadableFileIsMovedAsideAndNeverOverwritten(string text)
    {
        using var dir = new TempFolder();
        var path = dir.File(JsonPreferenceStore.FileName);
        File.WriteAllText(path, text);
        var log = new RecordingLog();

        var prefs = new JsonPreferenceStore(dir.Path, log);
        // The oversized text holds a valid "tutorial" entry, so its absence shows that nothing was
        // taken from that file.
        Assert.False(prefs.HasKey("tutorial"));
        var aside = Assert.Single(Directory.GetFiles(dir.Path, JsonPreferenceStore.FileName + ".bad-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains(aside, log.Errors);

        // Saving must still work after the move: the new file takes the usual name and the copy
        // set aside keeps its text.
        prefs.SetInt("tutorial", 2);
        prefs.Flush();
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Equal(2, new JsonPreferenceStore(dir.Path, log).GetInt("tutorial"));
    }

    [Fact]
    public void OneBadValueIsDroppedAloneAndTheOriginalIsKeptAside()
    {
        using var dir = new TempFolder();
        var path = dir.File(JsonPreferenceStore.FileName);
        // Two good entries and two bad ones: a string under "float", and an array instead of a
        // typed object.
        const string text = """
            {"tutorial": {"int": 1}, "BGM_Volume": {"float": "loud"}, "Name": {"string": "선풍기"}, "Odd": [1]}
            """;
        File.WriteAllText(path, text);
        var log = new RecordingLog();

        var prefs = new JsonPreferenceStore(dir.Path, log);
        Assert.Equal((1, "선풍기", false, false), (prefs.GetInt("tutorial"), prefs.GetString("Name"), prefs.HasKey("BGM_Volume"), prefs.HasKey("Odd")));
        var aside = Assert.Single(Directory.GetFiles(dir.Path, JsonPreferenceStore.FileName + ".bad-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        // Both dropped keys and the path of the kept copy share a single log line, so a line per
        // key would fail here.
        var line = Assert.Single(log.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("BGM_Volume, Odd", line);
        Assert.Contains(aside, line);
        // The readable keys are on disk again at once, so they survive even a crash.
        var again = new JsonPreferenceStore(dir.Path, log);
        // No Flush was called above, so these values can only be here because loading rewrote the
        // file.
        Assert.Equal((1, "선풍기"), (again.GetInt("tutorial"), again.GetString("Name")));
    }

    [Fact]
    public void AFlushWritesOnlyWhenAValueChanged()
    {
        using var dir = new TempFolder();
        var prefs = new JsonPreferenceStore(dir.Path, new RecordingLog());
        prefs.SetFloat("BGM_Volume", 0.5f);
        prefs.SetString("Note", "a");
        prefs.Flush();
        // The marker stands in for the saved file: any write would replace it, so finding it
        // intact proves that Flush skipped writing.
        const string marker = "written by the test";
        File.WriteAllText(prefs.FilePath, marker);

        // Setting a value equal to the stored one does not count as a change.
        prefs.SetFloat("BGM_Volume", 0.5f);
        prefs.SetString("Note", "a");
        prefs.Flush();
        Assert.Equal(marker, File.ReadAllText(prefs.FilePath));

        // A real change must still be written, replacing the marker with a file that a new store
        // can read.
        prefs.SetFloat("BGM_Volume", 0.25f);
        prefs.Flush();
        Assert.Equal(0.25f, new JsonPreferenceStore(dir.Path, new RecordingLog()).GetFloat("BGM_Volume"));
    }
}
