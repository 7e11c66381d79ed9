using System.Diagnostics;
using System.Text.Json;
using Raylib_cs;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>The real window played from the keyboard: a key held down taps once however long it repeats.</summary>
[Trait("Speed", "Slow")]
public class KeyboardWindowTest
{
    private static readonly (int X, int Y) ShopTitleBar = (560, 150);

    [Fact]
    public void SpaceTapsOncePerPressAndOneOpensTheShop()
    {
        using var screen = new VirtualScreen();
        using var dir = new TempFolder();
        var shot = dir.File("shot.png");
        // The main screen's and the shop's explanations already seen, so nothing covers the shop.
        File.WriteAllText(dir.File("prefs.json"), "{\"MainHome\":{\"int\":1},\"Store\":{\"int\":1}}");
        using var game = DesktopProcess.StartPlaying(screen, dir, "--screenshot", shot);
        screen.Xdotool("windowfocus", "--sync", screen.WindowOf(game));
        screen.Xdotool("key", "--delay", "60", "space", "space", "space", "space", "space");
        // Held past the keyboard's repeat delay: the repeats are not presses.
        screen.Xdotool("keydown", "space");
        Thread.Sleep(1500);
        screen.Xdotool("keyup", "space");
        screen.Xdotool("key", "1");
        Thread.Sleep(500);
        Process.Start("kill", ["-TERM", game.Id.ToString()])!.WaitForExit();
        var (code, output) = DesktopProcess.Finish(game);
        Assert.True(code == 0 && File.Exists(shot), $"exit code {code}\n{output}");

        using var record = JsonDocument.Parse(File.ReadAllText(dir.File("PlayerData_.Json")));
        Assert.Equal(6, record.RootElement.GetProperty("fanClickCount").GetInt32());
        var image = Raylib.LoadImage(shot);
        try
        {
            var c = Raylib.GetImageColor(image, ShopTitleBar.X, ShopTitleBar.Y);
            Assert.Equal((255, 138, 101), (c.R, c.G, c.B));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
