using Raylib_cs;
using SummerFan.Core;
using SummerFan.Desktop.Hosting;
using SummerFan.Engine;

namespace SummerFan.DesktopTools.Bench;

/// <summary>
/// The memory bench's measuring process: shows one screen (or the empty raylib loop) at the game's
/// pace, drawn on every step, and prints its peak resident memory on a line the bench reads back.
/// </summary>
public static class MemoryProbe
{
    public const string LinePrefix = "memory-probe";
    private const int StepsPerSecond = 120;
    private const float StepSeconds = 1f / StepsPerSecond;
    private const int SettleSteps = 2 * StepsPerSecond;
    private const int MaxSetUpSteps = 10 * StepsPerSecond;

    /// <summary>The empty loop in a window of the game's size, as long as a screen is shown after its set-up.</summary>
    public static int RunYardstick()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        if (!DesktopHost.OpenWindow()) return Fail("could not open a window");
        Raylib.SetTargetFPS(StepsPerSecond);
        using (var empty = new EmptyFrame(CanvasViewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight())))
        {
            for (var i = 0; i < SettleSteps + StepsPerSecond; i++) empty.Draw();
        }
        Report(MemoryScene.Yardstick);
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Shows the screen and prints its peak; with a screenshot file, writes what was shown (after the peak is read).</summary>
    public static int Run(MemoryScene scene, WindowPainter window, Action<InputFrame, float> gameFrame, string? screenshot)
    {
        Raylib.SetTargetFPS(StepsPerSecond);
        void Step()
        {
            gameFrame(new InputFrame(), StepSeconds);
            window.Draw();
        }
        var steps = 0;
        while (!SetUp(scene))
        {
            if (++steps > MaxSetUpSteps) return Fail($"{scene.Name} did not finish its set-up");
            Step();
        }
        for (var i = 0; scene.Act(i); i++) Step();
        for (var i = 0; i < SettleSteps; i++) Step();
        Report(scene.Name);
        if (screenshot == null) return 0;
        window.Draw(keepShot: true);
        return window.SavePng(screenshot) ? 0 : Fail($"could not write the screenshot {screenshot}");
    }

    /// <summary>Parses a probe's line: the screen's name and its peak in bytes.</summary>
    public static (string Name, long Peak)? Read(string line)
    {
        var parts = line.Split('\t');
        if (parts.Length != 3 || parts[0] != LinePrefix || !long.TryParse(parts[2], out var peak)) return null;
        return (parts[1], peak);
    }

    private static bool SetUp(MemoryScene scene) =>
        GameRuntime.Current?.SceneName == scene.StartScene && (scene.StartScene != Scenes.MainHome.MainHomeScene.Name || (GameManager.instance?.IsSetUp ?? false));

    private static void Report(string name)
    {
        // Read straight from the kernel: the process classes would add their own code to the peak they report.
        var peak = long.Parse(Status("VmHWM").Split(' ')[1]) << 10;
        Console.WriteLine($"{LinePrefix}\t{name}\t{peak}");
        // Where the memory is at the end, for a look by hand: the managed share and the kinds of pages.
        var pages = new[] { "RssAnon", "RssFile", "RssShmem" }.Select(Status);
        Console.WriteLine($"{name}: {GC.GetTotalAllocatedBytes() >> 10} KB allocated in {GC.CollectionCount(0)} collections, "
            + $"{System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled; {string.Join(", ", pages)}");
    }

    /// <summary>One line of /proc/self/status, its spaces squeezed: "VmHWM: 1234 kB".</summary>
    private static string Status(string key) =>
        string.Join(' ', File.ReadLines("/proc/self/status").First(l => l.StartsWith(key + ":", StringComparison.Ordinal))
            .Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    private static int Fail(string why)
    {
        Console.Error.WriteLine($"SummerFan: {why}");
        return 1;
    }
}
