using System.Diagnostics;
using System.Runtime;
using Raylib_cs;
using SummerFan.Desktop.Hosting;
using SummerFan.Engine;
using SummerFan.Testing;

namespace SummerFan.Desktop.Bench;

/// <summary>
/// Times frames of the busiest main screen against frames of an empty loop in the same window, with
/// the frame rate uncapped, and prints their CPU cost, the start-up time and the peak memory. The
/// game runs on fixed 60 Hz steps, so each frame does the work of a frame of real play.
/// </summary>
public sealed class WindowBench(int frames, WindowPainter window, Action<InputFrame, float> gameFrame, string? screenshot)
{
    private const float FrameSeconds = 1f / 60;
    private const int MaxSetUpFrames = 600;
    private static readonly TimeSpan JitQuiet = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestWarmUp = TimeSpan.FromSeconds(15);

    public int Run()
    {
        Raylib.SetTargetFPS(0);
        var startUp = SetUp();
        if (startUp == null)
        {
            Console.Error.WriteLine("SummerFan: the main scene did not finish its set-up");
            return 1;
        }
        var play = BusiestPlay.Start();
        void Busy() => gameFrame(play.NextInput(), FrameSeconds);
        void Draw() => window.Draw();
        WarmUp(Busy, Draw);
        var allocations = new FrameAllocations(frames);
        var busiest = Measure(Busy, Draw, allocations);
        // The screenshot shows what was timed.
        if (screenshot != null)
        {
            window.Draw(keepShot: true);
            if (!window.SavePng(screenshot)) Console.Error.WriteLine($"SummerFan: could not write the screenshot {screenshot}");
        }
        var view = window.View;
        using var yardstick = new EmptyFrame(view);
        for (var i = 0; i < 30; i++) yardstick.Draw();
        var empty = Measure(() => { }, yardstick.Draw);

        Console.WriteLine($"bench: {frames} frames each in a {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()} window (canvas shown at {view.Width:F0} x {view.Height:F0})");
        Console.WriteLine($"start-up to the first drawn frame: {startUp.Value.TotalMilliseconds:F0} ms");
        Console.WriteLine(busiest.Describe("busiest"));
        Console.WriteLine(allocations.Describe("busiest"));
        Console.WriteLine(empty.Describe("empty"));
        Console.WriteLine($"peak resident memory: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024):F0} MB");
        Console.WriteLine($"ratio busiest/empty: {busiest.MedianTotal / empty.MedianTotal:F2}");
        return 0;
    }

    /// <summary>Frames until the main scene is set up; the time from the process start to the first drawn frame.</summary>
    private TimeSpan? SetUp()
    {
        TimeSpan? firstDrawn = null;
        for (var i = 0; i < MaxSetUpFrames; i++)
        {
            gameFrame(new InputFrame(), FrameSeconds);
            window.Draw();
            firstDrawn ??= DateTime.Now - Process.GetCurrentProcess().StartTime;
            if (GameManager.instance?.IsSetUp ?? false) return firstDrawn;
        }
        return null;
    }

    /// <summary>Busy frames until the JIT has gone quiet, so the optimised code is what gets timed.</summary>
    private static void WarmUp(Action update, Action draw)
    {
        var watch = Stopwatch.StartNew();
        // The clock's first reading sets it up (and allocates): not in a timed frame.
        ProcessCpuClock.Milliseconds();
        var methods = JitInfo.GetCompiledMethodCount();
        var since = TimeSpan.Zero;
        while (watch.Elapsed - since < JitQuiet && watch.Elapsed < LongestWarmUp)
        {
            update();
            draw();
            var now = JitInfo.GetCompiledMethodCount();
            if (now == methods) continue;
            methods = now;
            since = watch.Elapsed;
        }
    }

    private FrameTimes Measure(Action update, Action draw, FrameAllocations? allocations = null)
    {
        var times = new FrameTimes(frames);
        for (var i = 0; i < frames; i++)
        {
            allocations?.Begin();
            var t0 = ProcessCpuClock.Milliseconds();
            update();
            var t1 = ProcessCpuClock.Milliseconds();
            draw();
            var t2 = ProcessCpuClock.Milliseconds();
            allocations?.End();
            times.Add(t1 - t0, t2 - t1);
        }
        return times;
    }
}
