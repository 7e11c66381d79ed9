/*
 * Starts the real game on a VirtualScreen, acts on its window with xdotool, an X message or a
 * signal, and then lets DesktopProcess.Finish collect the exit code and output. Taps are judged by
 * comparing screenshot pixels from two separate runs, closing by the exit code and the log. Each
 * run has its own data folder, so no gold carries over.
 */
using System.Diagnostics;
using Raylib_cs;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>The real window driven from outside: short taps, and every way it can be made to go away.</summary>
[Trait("Speed", "Slow")]
public class WindowLifetimeTests
{
    [Fact]
    public void ShortTapsInTheWindowEarnGold()
    {
        using var screen = new VirtualScreen();
        var untouched = GoldChip(screen, taps: 0);
        var tapped = GoldChip(screen, taps: 20);
        // The two runs differ only in their taps, so equal pixels mean that the gold shown did not
        // change.
        Assert.False(untouched.SequenceEqual(tapped), "twenty short taps earned no gold");
    }

    [Theory]
    [InlineData("windowclose")] // the window destroyed under the game
    [InlineData("wm-close")]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void EveryWayTheWindowGoesRunsTheQuitPath(string how)
    {
        if (how == "INT" && SigintIgnored()) return; // inherited as ignored, nobody could deliver it
        using var screen = new VirtualScreen();
        using var dir = new TempFolder();
        using var game = DesktopProcess.StartPlaying(screen, dir);
        var window = screen.WindowOf(game);
        // The first two cases act through the X server; TERM and INT fall to the default and are
        // sent as signals to the process.
        switch (how)
        {
            case "windowclose": screen.Xdotool("windowclose", window); break;
            case "wm-close": screen.AskToClose(window); break;
            default: Process.Start("kill", ["-" + how, game.Id.ToString()])!.WaitForExit(); break;
        }
        var (code, output) = DesktopProcess.Finish(game);

        Assert.True(code == 0, $"exit code {code}\n{output}");
        // Xlib prints this text when a request fails, for instance one made to a window that is
        // already destroyed.
        Assert.DoesNotContain("X Error", output);
        // The log must hold the quit line, since an exit code of 0 alone would not show that the
        // quit path ran.
        Assert.Contains("종료", File.ReadAllText(dir.File("log.txt")));
    }

    /// <summary>The pixels of the gold chip after that many short taps on the room.</summary>
    private static byte[] GoldChip(VirtualScreen screen, int taps)
    {
        using var dir = new TempFolder();
        var shot = dir.File("shot.png");
        using var game = DesktopProcess.StartPlaying(screen, dir, "--screenshot", shot);
        var window = screen.WindowOf(game);
        // The pointer moves in both runs, so its position cannot cause a difference between the
        // pictures.
        screen.Xdotool("mousemove", "--window", window, "360", "700");
        if (taps > 0) screen.Xdotool("click", "--repeat", taps.ToString(), "--delay", "40", "1");
        // Gives the game time to handle the last clicks and draw the new amount before it is told
        // to quit.
        Thread.Sleep(500);
        Process.Start("kill", ["-TERM", game.Id.ToString()])!.WaitForExit();
        var (code, output) = DesktopProcess.Finish(game);
        Assert.True(code == 0 && File.Exists(shot), $"exit code {code}\n{output}");

        var image = Raylib.LoadImage(shot);
        try
        {
            var chip = new List<byte>();
            // This fixed area of 110 by 40 pixels gives 13,200 bytes; if the layout moves the
            // chip, these bounds must follow.
            for (var y = 40; y < 80; y++)
                for (var x = 380; x < 490; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    chip.AddRange([c.R, c.G, c.B]);
                }
            return chip.ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static bool SigintIgnored()
    {
        var line = File.ReadLines("/proc/self/status").First(l => l.StartsWith("SigIgn:"));
        // The value is a hexadecimal mask in which signal n has bit n - 1, so SIGINT, signal 2, is
        // the bit worth 2: 1002 means ignored, 1000 does not.
        return (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & 2) != 0;
    }
}
