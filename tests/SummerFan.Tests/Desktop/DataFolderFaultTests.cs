using System.Diagnostics;
using Xunit;
using Xunit.Abstractions;

namespace SummerFan.Tests.Desktop;

/// <summary>The real program with its data folder on a disk that fills up or goes away, or shared by a second copy.</summary>
[Trait("Speed", "Slow")]
public class DataFolderFaultTests(ITestOutputHelper output)
{
    private static readonly string[] Records = ["PlayerData_.Json", "PayData.Json"];

    [Theory]
    [InlineData("disk full")]
    [InlineData("read-only")]
    public void ADiskThatFailsMidRunKeepsTheOldRecordAndTheQuitStillEndsWell(string fault)
    {
        using var screen = new VirtualScreen();
        using var dir = new TempFolder();
        // Root ignores a folder's mode bits, so the faults are made with a small disk of our own.
        if (!Shell("mount", "-t", "tmpfs", "-o", "size=64m", "tmpfs", dir.Path))
        {
            output.WriteLine("skipped: mounting a small disk is not permitted here");
            return;
        }
        try
        {
            Quit(DesktopProcess.StartPlaying(screen, dir));
            var records = Records.Select(r => File.ReadAllBytes(dir.File(r))).ToArray();

            var game = DesktopProcess.StartPlaying(screen, dir);
            // Remounting read-only is refused while the game has its log open, so a read-only disk
            // is put over the folder instead, as when a drive is swapped under the game.
            if (fault == "disk full") Fill(dir.File("filler"));
            else Assert.True(Shell("mount", "-t", "tmpfs", "-o", "ro", "tmpfs", dir.Path), "no read-only disk could be put over the folder");
            var said = Quit(game);
            if (fault == "read-only") Shell("umount", dir.Path);

            // The quit saves the persistent record at least; it fails, and the files are as they were.
            // The failure is in the log, or on the console when the log cannot be written either.
            said += File.ReadAllText(dir.File("log.txt"));
            Assert.True(said.Contains("writing PayData.Json failed, the previous file is kept"), said);
            Assert.Equal(records, Records.Select(r => File.ReadAllBytes(dir.File(r))));
            Assert.Empty(Directory.GetFiles(dir.Path, ".*.tmp"));
        }
        finally
        {
            while (Shell("umount", "-l", dir.Path)) { }
        }
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderIsRefusedAndOneKilledLeavesNoLockBehind()
    {
        using var screen = new VirtualScreen();
        using var dir = new TempFolder();
        var first = DesktopProcess.StartPlaying(screen, dir);
        var before = Snapshot(dir);

        using (var second = DesktopProcess.Start(screen.Display, "--data-dir", dir.Path, "--scene", "MainHome"))
        {
            var (code, said) = DesktopProcess.Finish(second);
            Assert.Equal(2, code);
            Assert.Equal($"SummerFan: the game is already running with the data folder {dir.Path}; close that one first, or pass --data-dir another folder.", said.Trim());
        }
        Assert.Equal(before, Snapshot(dir));

        first.Kill();
        first.WaitForExit();
        first.Dispose();
        Quit(DesktopProcess.StartPlaying(screen, dir));
    }

    /// <summary>Asks the game to quit; what it printed, once it has ended well.</summary>
    private static string Quit(Process game)
    {
        using (game)
        {
            Process.Start("kill", ["-TERM", game.Id.ToString()])!.WaitForExit();
            var (code, said) = DesktopProcess.Finish(game);
            Assert.True(code == 0, $"exit code {code}\n{said}");
            return said;
        }
    }

    /// <summary>
    /// Every file in the folder with its bytes; the log only as its starts, and not the picture
    /// cache, as the first copy may still be adding to them.
    /// </summary>
    private static string Snapshot(TempFolder dir) => string.Join("\n",
        Directory.GetFiles(dir.Path, "*", SearchOption.AllDirectories).Where(f => !f.StartsWith(dir.File("cache"))).Order().Select(f =>
            Path.GetFileName(f) switch
            {
                "log.txt" => $"log.txt: {File.ReadLines(f).Count(l => l.Contains("desktop starting"))} starts",
                // Held by the first copy, so not even readable; it stays empty.
                "running.lock" => $"running.lock: {new FileInfo(f).Length} bytes",
                _ => $"{Path.GetRelativePath(dir.Path, f)}: {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))}",
            }));

    private static void Fill(string file)
    {
        using var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[1 << 16];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // Full; a last partial block may still fit.
            try { while (true) stream.Write(block, 0, 512); }
            catch (IOException) { }
        }
    }

    private static bool Shell(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode == 0;
    }
}
