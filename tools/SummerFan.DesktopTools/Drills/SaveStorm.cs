using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Desktop.Cli;
using SummerFan.Desktop.Services;
using SummerFan.Engine;
using SummerFan.Scenes.MainHome;
using SummerFan.Services;
using SummerFan.Testing;
using SummerFan.World;

namespace SummerFan.DesktopTools.Drills;

/// <summary>
/// A hidden mode for the crash test: the main scene with the desktop's own services but no window,
/// leaving focus on every other frame so that both records and the preferences are saved by the
/// game's own path, and autosaving between, through the disk worker. Each round sets the run's sale counter and the diamonds to the same new number and
/// prints "saved N" once the round is on disk, so a test that kills the program at any moment
/// knows which states the files may hold. Every file write is marked on the output (see
/// <see cref="MarkedFileStorage"/>). The run cannot end: an ending would delete the run record.
/// </summary>
public static class SaveStorm
{
    private const double FrameSeconds = 1.0 / 60;
    private const int MaxStartFrames = 600;

    public static int Run(DesktopOptions options, string dataFolder, int rounds, ILogSink log)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "Content");
        var settings = GameSettings.Load(Path.Combine(content, "settings.json"), Path.Combine(dataFolder, "settings.json"), w => log.Write(w, true));
        var services = DesktopServices.Create(options, dataFolder, settings, log, new FakeAudio(), new FakeClipboard(), files => new MarkedFileStorage(files));
        var runtime = new GameRuntime(services.Platform);
        runtime.MakeCurrent();
        GameApp.Register(runtime);
        runtime.StartScene(MainHomeScene.Name);
        void Frame(InputFrame input)
        {
            services.Tick((float)FrameSeconds);
            runtime.Frame(input, FrameSeconds);
        }
        for (var i = 0; i < MaxStartFrames && !(GameManager.instance?.IsSetUp ?? false); i++) Frame(default);
        if (!(GameManager.instance?.IsSetUp ?? false))
        {
            Console.Error.WriteLine("SummerFan: the main scene did not finish its set-up");
            return 1;
        }

        var player = PlayerManager.instance!.player;
        KeepRunGoing(player);
        Console.WriteLine($"loaded {player.sellCount} {player.diamond}");
        for (var round = 0; round < rounds; round++)
        {
            player.diamond = player.sellCount = player.sellCount + 1;
            player.hp = player.maxhp;
            if (round % 2 == 0) Frame(new InputFrame { FocusChanged = false });
            else AutoSaveNow(services.Platform);
            Console.WriteLine($"saved {player.sellCount}");
        }
        runtime.Quit();
        services.Platform.Preferences.Flush();
        return 0;
    }

    /// <summary>Every other round is saved the autosave's way, by the disk worker, and waited for.</summary>
    private static void AutoSaveNow(PlatformServices platform)
    {
        SaveLoadManager.instance!.SaveChanges();
        platform.DiskWork.Finish();
    }

    /// <summary>The counter is the sale count, so the sales ending is put out of reach; full HP keeps the run alive.</summary>
    private static void KeepRunGoing(Player player)
    {
        foreach (var ending in EndingManager.instance!.endingList.OfType<SaleManEnding>()) ending.sellCount = int.MaxValue;
        player.hp = player.maxhp;
    }
}
