/*
 * Checks what the player is told, and what stays on disk, when saves cannot be written. Setting
 * WriteFault on the platform makes writes fail until it is cleared, and the autosave or a direct
 * PlayerDataSave then runs into it. SaveHealth turns a change between working and failing into one
 * message, shown in the game's message box on a later frame once the box is free. A test therefore
 * has to advance frames before it looks at the box.
 */
using SummerFan.Data;
using SummerFan.Shell;
using SummerFan.Testing;
using SummerFan.Tests.Economy;
using SummerFan.Tests.World;
using Xunit;

namespace SummerFan.Tests.Data;

public class SaveFaultTests
{
    /// <summary>
    /// Two of the faults are IOExceptions that differ only in message and code, yet they lead to
    /// different texts, so the exception type alone does not decide what is told.
    /// </summary>
    private static readonly Dictionary<string, Exception> Faults = new()
    {
        ["disk full"] = new IOException("No space left on device", 28),
        ["read-only"] = new IOException("Read-only file system", 30),
        ["no permission"] = new UnauthorizedAccessException("Access to the path is denied."),
    };

    /// <summary>
    /// Reads the file itself, not the running game; a generation such as .1 picks a backup.
    /// </summary>
    private static int SavedGold(GameHarness h, string generation = "") =>
        SaveJson.Read<SaveData>(File.ReadAllText(Path.Combine(h.DataDir, "PlayerData_.Json" + generation)))!.gold;

    private static MessageBox Box(GameHarness h) => h.Get<MessageBox>();

    /// <summary>Plays past the next autosave; the message box, if it opened, is closed and its text returned.</summary>
    private static string? PlayToNextSave(GameHarness h, int gold)
    {
        // A different amount for each call shows later which save reached the disk.
        h.Player().gold = gold;
        // One second more than the interval, so that an autosave is sure to fall within it.
        h.Advance(AutoSave.IntervalSeconds + 1);
        if (!h.IsActive(Box(h).confirm_Box)) return null;
        var told = Box(h).confirm_Text.Text;
        // Closing the box matters, as a message left open would be taken for a new one by the next
        // call.
        Box(h).Confirm_OkClick();
        return told;
    }

    [Theory]
    [InlineData("disk full", SaveHealth.DiskFullText)]
    [InlineData("read-only", SaveHealth.UnwritableText)]
    [InlineData("no permission", SaveHealth.UnwritableText)]
    public void AFailingSaveIsToldOnceKeepsTheOldRecordAndIsRetriedUntilItWorks(string fault, string told)
    {
        using var h = GameHarness.Boot();
        h.WithoutStory();
        h.Player().gold = 100;
        h.Get<SaveLoadManager>().PlayerDataSave();

        h.Platform.WriteFault = Faults[fault];
        Assert.Equal(told, PlayToNextSave(h, 200));
        // The save fails again, but the player already knows, so nothing opens.
        Assert.Null(PlayToNextSave(h, 300));
        h.Get<SaveLoadManager>().PlayerDataSave();
        // Three failed saves, two automatic and one direct, leave the record with 100 gold as it
        // was.
        Assert.Equal(100, SavedGold(h));
        Assert.Contains(h.Log, l => l.StartsWith("SaveLoadManager : writing PlayerData_.Json failed, the previous file is kept"));

        h.Platform.WriteFault = null;
        // The retry needs no action by the player: the next autosave works, and the recovery is
        // told once as well.
        Assert.Equal(SaveHealth.WorksAgainText, PlayToNextSave(h, 400));
        Assert.Equal(400, SavedGold(h));
        Assert.Equal(100, SavedGold(h, ".1")); // the last good record is the newest backup
        Assert.Null(PlayToNextSave(h, 500));
    }

    [Fact]
    public void TheQuitSaveFailsQuietlyAndTheNextStartFindsTheOldRecord()
    {
        using var h = GameHarness.Boot();
        h.WithoutStory();
        h.Player().gold = 100;
        h.Get<SaveLoadManager>().PlayerDataSave();
        h.Platform.WriteFault = Faults["disk full"];
        h.Player().gold = 200;
        // Relaunch quits the first game, whose save of 200 gold fails without stopping the new
        // start.
        using var again = h.Relaunch();
        Assert.Equal(100, again.Player().gold);
    }

    [Fact]
    public void TheNoticeWaitsForTheMessageBoxAndAFaultMendedUnseenIsNotTold()
    {
        using var h = GameHarness.Boot();
        h.WithoutStory();
        // Occupies the box before the fault occurs, so the notice has to wait its turn.
        Box(h).SetUp_Confirm("골드가 부족합니다.");
        h.Platform.WriteFault = Faults["disk full"];
        h.Get<SaveLoadManager>().PlayerDataSave();
        h.Frame();
        Assert.Equal("골드가 부족합니다.", Box(h).confirm_Text.Text); // the game's own message is not overwritten

        Box(h).Confirm_OkClick();
        h.Frame();
        Assert.Equal(SaveHealth.DiskFullText, Box(h).confirm_Text.Text);
        Box(h).Confirm_OkClick();

        // Working and failing again while the box is busy: there is nothing new to tell.
        Box(h).SetUp_Confirm("골드가 부족합니다.");
        // The player was last told that saving fails. It works once and then fails for another
        // reason, both behind the open box, so by the time the box is free the state is again the
        // one already told.
        h.Platform.WriteFault = null;
        h.Player().gold = 7;
        h.Get<SaveLoadManager>().PlayerDataSave();
        h.Platform.WriteFault = Faults["read-only"];
        h.Player().gold = 8;
        h.Get<SaveLoadManager>().PlayerDataSave();
        Box(h).Confirm_OkClick();
        h.Frame();
        Assert.False(h.IsActive(Box(h).confirm_Box));
    }

    [Fact]
    public void AFolderUnwritableAtStartIsToldOnceWithItsOwnText()
    {
        using var h = GameHarness.Boot();
        h.WithoutStory();
        // Reports the failure directly in place of a real start in an unwritable folder; the
        // message appears with the next frame.
        SaveHealth.Of(h.Runtime).FailedAtStart();
        h.Platform.WriteFault = Faults["no permission"];
        h.Frame();
        Assert.Equal(SaveHealth.StartUnwritableText, Box(h).confirm_Text.Text);
        Box(h).Confirm_OkClick();
        // The autosave fails too, but the message at the start has already covered it.
        Assert.Null(PlayToNextSave(h, 50));
    }
}
