using SummerFan.DesktopTools.Drills;
using SummerFan.Drills;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Drills;

/// <summary>A short fuzz of every reader of outside text through the game's own paths; the bench's "fuzz" runs thousands per reader.</summary>
[Trait("Speed", "Slow")]
public class FuzzTests
{
    [Fact]
    public void Damaged_tables_content_settings_records_backups_cloud_and_imports_are_refused_with_a_report_never_thrown()
    {
        using var targets = new FuzzTargets();
        var crashes = new List<string>();
        using var folder = new Desktop.TempFolder();
        foreach (var (name, good, read) in targets.All().Append(PreferenceFuzz.Target(folder.Path)))
        {
            var result = Fuzzer.Run(name, good, inputs: 12, seed: 7, read);
            crashes.AddRange(result.Crashes.Concat(result.FrameGuard).Select(c => $"{name}: {c}"));
        }
        Assert.True(crashes.Count == 0, string.Join("\n", crashes.Take(20)));
    }
}
