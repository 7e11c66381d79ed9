/*
 * Covers the rolling backups of the run and pay records and the recovery from damaged files at
 * start-up. The tests first fill a temporary folder with four saves, then overwrite chosen files
 * with broken bytes and boot a second harness on the same folder. Loading tries the record itself,
 * then backups .1 to .3 from newest to oldest, and starts afresh if none can be read. The two
 * records recover independently, and the player is told through a prompt.
 */
using System.Text;
using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Engine;
using SummerFan.Testing;
using SummerFan.Tests.Desktop;
using SummerFan.Tests.Economy;
using Xunit;

namespace SummerFan.Tests.Data;

public class BackupTests
{
    private const string Run = "PlayerData_.Json", Pay = "PayData.Json";

    /// <summary>
    /// Keyed by the names the theories pass in. The kinds fail at different stages: bad bytes,
    /// broken JSON, valid JSON of the wrong shape, no content at all, and size alone.
    /// </summary>
    private static readonly Dictionary<string, byte[]> Damage = new()
    {
        ["not json"] = Encoding.UTF8.GetBytes("이건 저장이 아니에요"),
        ["cut short"] = Encoding.UTF8.GetBytes("{\"isSave\":true,\"gold\":12,\"invent"),
        ["an array"] = Encoding.UTF8.GetBytes("[1,2,3]"),
        ["wrong type"] = Encoding.UTF8.GetBytes("{\"isSave\":true,\"gold\":\"lots\",\"diamond\":\"many\",\"fanAlbum\":7,\"inventory\":7}"),
        ["empty"] = [],
        ["empty object"] = Encoding.UTF8.GetBytes("{}"),
        ["invalid utf-8"] = [0x7B, 0xFF, 0xFE, 0x22, 0xC3],
        // Spaces around a real record: readable as JSON, but far past any record's size.
        ["over the size cap"] = Encoding.UTF8.GetBytes(new string(' ', StoredText.MaxBytes) + "{\"isSave\":true,\"gold\":99,\"diamond\":99}"),
    };

    /// <summary>Saves both records four times, gold and diamonds 1 … 4, and leaves without a quit save.</summary>
    private static void SaveFourTimes(TempFolder folder)
    {
        using var h = GameHarness.Boot(new HarnessOptions { DataDir = folder.Path });
        var saves = h.Get<SaveLoadManager>();
        // The first save has nothing to back up; each later one pushes the older texts down by
        // one. Afterwards the record holds 4 and .1, .2 and .3 hold 3, 2 and 1, which the other
        // tests rely on.
        for (var k = 1; k <= 4; k++)
        {
            (h.Player().gold, h.Player().diamond) = (k, k);
            saves.PlayerDataSave();
            saves.PayDataSave();
        }
    }

    /// <summary>
    /// Reads the one figure that tells the saves apart, gold for the run and diamonds for the pay
    /// record. The text must be a readable record, since a null result is not handled.
    /// </summary>
    private static int Value(string file, string text) =>
        file == Run ? SaveJson.Read<SaveData>(text)!.gold : SaveJson.Read<SaveData_Pay>(text)!.diamond;

    [Fact]
    public void EachSaveKeepsThePreviousThreeRecordsAsBackupsAndAnUnchangedSaveKeepsThem()
    {
        using var folder = new TempFolder();
        SaveFourTimes(folder);
        foreach (var file in new[] { Run, Pay })
        {
            Assert.Equal(4, Value(file, File.ReadAllText(folder.File(file))));
            Assert.Equal([3, 2, 1], Enumerable.Range(1, 3).Select(n => Value(file, File.ReadAllText(folder.File($"{file}.{n}")))));
            // The limit is three backups, so a fourth must not appear.
            Assert.False(File.Exists(folder.File(file + ".4")));
        }

        using var h = GameHarness.Boot(new HarnessOptions { DataDir = folder.Path });
        // Nothing changed since loading, so this save must not shift the backups. Had it done so,
        // .1 would now hold 4 instead of 3.
        h.Get<SaveLoadManager>().PayDataSave();
        Assert.Equal(3, Value(Pay, File.ReadAllText(folder.File(Pay + ".1"))));
    }

    [Theory]
    [InlineData(Run, "not json", 0)]
    [InlineData(Run, "cut short", 0)]
    [InlineData(Run, "an array", 0)]
    [InlineData(Run, "wrong type", 1)]
    [InlineData(Run, "empty", 0)]
    [InlineData(Run, "invalid utf-8", 2)]
    [InlineData(Pay, "cut short", 0)]
    [InlineData(Pay, "wrong type", 0)]
    [InlineData(Pay, "empty object", 1)]
    [InlineData(Pay, "invalid utf-8", 2)]
    [InlineData(Run, "over the size cap", 0)]
    [InlineData(Pay, "over the size cap", 1)]
    public void ADamagedRecordIsSetAsideAndTheNewestReadableBackupTakesItsPlace(string file, string damage, int damagedBackups)
    {
        using var folder = new TempFolder();
        SaveFourTimes(folder);
        File.WriteAllBytes(folder.File(file), Damage[damage]);
        // Damages the newest backups first, so loading has to step over them to reach an older
        // one.
        for (var n = 1; n <= damagedBackups; n++) File.WriteAllBytes(folder.File($"{file}.{n}"), Damage["cut short"]);

        using var h = GameHarness.Boot(new HarnessOptions { DataDir = folder.Path });
        // Backup .n holds 4 - n, and the first readable one is n = damagedBackups + 1. With two
        // damaged, .3 is used and the value is 1.
        var restored = 3 - damagedBackups;
        Assert.Equal(restored, file == Run ? h.Player().gold : h.Player().diamond);
        // The other record is untouched.
        Assert.Equal(4, file == Run ? h.Player().diamond : h.Player().gold);
        // The restored text is also written back as the main record, so the next start does not
        // depend on the backup.
        Assert.Equal(restored, Value(file, File.ReadAllText(folder.File(file))));
        Assert.Contains($"SaveLoadManager : {file} restored from {file}.{damagedBackups + 1}", h.Log);
        Assert.Equal(SaveLoadManager.RestoredMessage, h.Prompt());

        // An empty file holds nothing worth keeping; everything else that was unreadable is set aside.
        var setAside = (Damage[damage].Length == 0 || damage == "empty object" ? 0 : 1) + damagedBackups;
        // For example, a run record with invalid UTF-8 and two damaged backups leaves three files
        // aside, while an empty pay object with one damaged backup leaves one.
        Assert.Equal(setAside, Directory.GetFiles(folder.Path, "*.bad-*").Length);
        h.Click("ConfirmOk");
        // Confirming the prompt must leave the game running at normal speed.
        Assert.Equal(1, h.TimeScale);
    }

    [Theory]
    [InlineData(Run)]
    [InlineData(Pay)]
    public void WithEveryBackupDamagedThatRecordStartsAfreshAndThePlayerIsTold(string file)
    {
        using var folder = new TempFolder();
        SaveFourTimes(folder);
        File.WriteAllBytes(folder.File(file), Damage["not json"]);
        // Each backup is broken in a different way, so the search has to get past several kinds of
        // damage in one start.
        for (var n = 1; n <= 3; n++) File.WriteAllBytes(folder.File($"{file}.{n}"), Damage[n switch { 1 => "wrong type", 2 => "empty", _ => "over the size cap" }]);

        using var h = GameHarness.Boot(new HarnessOptions { DataDir = folder.Path });
        // 10000 gold and 500 diamonds are the starting values. Only the figure of the lost record
        // falls back to its start; the other keeps the saved 4.
        Assert.Equal(file == Run ? (10000, 4) : (4, 500), (h.Player().gold, h.Player().diamond));
        Assert.Equal(SaveLoadManager.LostMessage, h.Prompt());
        Assert.Contains($"SaveLoadManager : {file} has no readable backup; it starts afresh", h.Log);
        // Every damaged text is kept aside for whoever wants to look at it.
        Assert.Equal(4, Directory.GetFiles(folder.Path, file + "*.bad-*").Length);
    }

    [Fact]
    public void ARestartTakesTheRunsBackupsWithItAndKeepsTheProgress()
    {
        using var folder = new TempFolder();
        SaveFourTimes(folder);
        using var h = GameHarness.Boot(new HarnessOptions { DataDir = folder.Path });
        h.Get<GameManager>().GameReStart();
        // Gives the restart a few frames to finish before the folder is inspected.
        h.Frame(5);
        // The pattern also matches the numbered backups, so the run record and its backups must
        // both be gone.
        Assert.Empty(Directory.GetFiles(folder.Path, Run + "*"));
        Assert.All(Enumerable.Range(1, 3), n => Assert.True(File.Exists(folder.File($"{Pay}.{n}"))));

        // So a damaged record of the new run cannot bring back the one that was ended.
        h.Get<SaveLoadManager>().PlayerDataSave();
        // The first harness is closed before its file is overwritten and the folder is opened
        // again. The using statement disposes it once more at the end, so Dispose has to tolerate
        // a second call.
        h.Dispose();
        File.WriteAllText(folder.File(Run), "{\"isSave\":tr");
        using var again = GameHarness.Boot(new HarnessOptions { DataDir = folder.Path });
        Assert.Equal(SaveLoadManager.LostMessage, again.Prompt());
        // The new run was saved only once and so has no backup. Any of the old gold values 1 to 4
        // here would mean the ended run had come back.
        Assert.Equal(10000, again.Player().gold);
    }
}
