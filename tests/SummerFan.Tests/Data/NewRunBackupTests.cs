/*
 * Follows the run record on disk through an ending, the start of the next run and that run's first
 * later save, reading the gold in the file and in its numbered backups.
 */
using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Testing;
using SummerFan.Tests.Economy;
using SummerFan.Tests.World;
using Xunit;

namespace SummerFan.Tests.Data;

public class NewRunBackupTests
{
    /// <summary>
    /// Null means that the file does not exist, which keeps a missing backup apart from one with
    /// zero gold.
    /// </summary>
    private static int? Gold(string path) => File.Exists(path) ? SaveJson.Read<SaveData>(File.ReadAllText(path))!.gold : null;

    [Fact]
    public void ARunAfterAnEndingIsRecordedAtOnceAndItsNextSaveKeepsThatAsABackup()
    {
        using var h = GameHarness.Boot();
        var run = Path.Combine(h.DataDir, "PlayerData_.Json");
        var saves = h.Get<SaveLoadManager>();
        saves.PlayerDataSave();
        h.Player().gold = 5;
        saves.PlayerDataSave();
        h.PlayEnding(4);
        for (var i = 0; i < 600 && !h.IsActive("NextRunButton"); i++) h.Frame();
        Assert.Equal([null, null], new[] { Gold(run), Gold(run + ".1") });

        h.Click("NextRunButton");
        for (var i = 0; i < 600 && !GameManager.instance!.IsSetUp; i++) h.Frame();
        Assert.Equal([10000, null], new[] { Gold(run), Gold(run + ".1") });

        h.Click("EndingSkillSlot_4");
        h.Click("EndingSkillStart");
        h.LoseFocus();

        // The newest backup is .1: the new run's first record of 10000 moved there when 30000 was
        // saved, and nothing reached .2.
        Assert.Equal([30000, 10000, null], new[] { Gold(run), Gold(run + ".1"), Gold(run + ".2") });
    }
}
