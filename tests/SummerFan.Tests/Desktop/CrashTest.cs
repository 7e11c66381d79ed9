/*
 * Asks a KillDrill for 50 kills of the developer's build within 20 seconds, prints its tallies,
 * then requires enough kills, enough of them during saves, and no faults.
 */
using SummerFan.Drills;
using SummerFan.Testing;
using Xunit;
using Xunit.Abstractions;

namespace SummerFan.Tests.Desktop;

/// <summary>The real desktop program, killed with SIGKILL while it saves, over and over (the long form is in the bench).</summary>
[Trait("Speed", "Slow")]
public class CrashTest(ITestOutputHelper output)
{
    [Fact]
    public void KilledAtRandomMomentsTheProgramLeavesEveryRecordWholeAndNoSaveLost()
    {
        using var dir = new TempFolder();
        var drill = new KillDrill(DesktopProcess.ToolsDll, dir.Path, seed: 8);
        drill.Run(kills: 50, budget: TimeSpan.FromSeconds(20));
        output.WriteLine($"{drill.Kills} kills ({drill.KilledWhileSaving} while saving, {drill.RoundsSaved} rounds saved), {drill.RecordsChecked} records checked, {drill.Torn} torn, {drill.Lost} lost");

        // Printed before the asserts, since the first one to fail ends the test.
        foreach (var f in drill.Faults) output.WriteLine(f);
        // These two floors keep a drill that hardly hit anything from passing: 20 kills need at
        // least 10 while saving.
        Assert.True(drill.Kills >= 20, $"only {drill.Kills} kills in the time");
        Assert.True(drill.KilledWhileSaving >= drill.Kills / 2, $"only {drill.KilledWhileSaving} of {drill.Kills} kills hit the saves");
        Assert.Empty(drill.Faults);
    }
}
