/*
 * Builds a fuzz case around JsonPreferenceStore: its file name, a valid sample text and a reader
 * that throws when a rule is broken. Each read puts the given bytes in place as the preference
 * file, loads and flushes them through one store, then loads the result through a second. A null
 * result means the first store logged nothing; otherwise its lines are returned.
 */
using SummerFan.Desktop.Services;
using SummerFan.Engine;

namespace SummerFan.DesktopTools.Drills;

/// <summary>
/// The desktop's preference file as a fuzz target: a damaged prefs.json must be read without a throw,
/// reported, kept aside byte for byte, and leave a file that reads back cleanly.
/// </summary>
public static class PreferenceFuzz
{
    /// <summary>
    /// The folder must be one of its own, as each read deletes every file directly in it.
    /// </summary>
    public static (string Name, string Good, Func<byte[], string?> Read) Target(string folder)
    {
        Directory.CreateDirectory(folder);
        return (JsonPreferenceStore.FileName, GoodText(folder), bytes => Read(folder, bytes));
    }

    private static string GoodText(string folder)
    {
        var prefs = new JsonPreferenceStore(folder, new Lines());
        prefs.SetString("AppQuitTime", "2026-12-24T10:00:00.0000000+00:00");
        prefs.SetString("CloudFlag", "true");
        prefs.SetFloat("BGM_Volume", 0.8f);
        prefs.SetInt("tutorial", 1);
        prefs.Flush();
        var path = Path.Combine(folder, JsonPreferenceStore.FileName);
        var text = File.ReadAllText(path);
        File.Delete(path);
        return text;
    }

    private static string? Read(string folder, byte[] bytes)
    {
        // A .bad- copy left by an earlier input would break the count of exactly one below.
        foreach (var file in Directory.EnumerateFiles(folder)) File.Delete(file);
        var path = Path.Combine(folder, JsonPreferenceStore.FileName);
        File.WriteAllBytes(path, bytes);
        var lines = new Lines();
        var prefs = new JsonPreferenceStore(folder, lines);
        // Looked for again in the second store, which proves the flush reached the file.
        prefs.SetInt("fuzz", 1);
        prefs.Flush();
        var again = new Lines();
        var reread = new JsonPreferenceStore(folder, again);
        if (again.All.Count > 0 || reread.GetInt("fuzz") != 1) throw new InvalidOperationException("the file written back does not read cleanly: " + string.Join("; ", again.All));
        if (lines.All.Count == 0) return null;
        var aside = Directory.EnumerateFiles(folder, JsonPreferenceStore.FileName + ".bad-*").ToList();
        if (aside.Count != 1 || !File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(bytes))
            throw new InvalidOperationException("reported, but the damaged original is not kept aside as it was");
        return string.Join("\n", lines.All);
    }

    private sealed class Lines : ILogSink
    {
        public List<string> All { get; } = new();
        /// <summary>
        /// The error flag is ignored, so any logged line counts as a report.
        /// </summary>
        public void Write(string line, bool error) => All.Add(line);
    }
}
