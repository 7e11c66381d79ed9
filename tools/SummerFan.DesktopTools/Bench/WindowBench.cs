using System.Diagnostics;
using System.Runtime;
using Raylib_cs;
using SummerFan.Core;
using SummerFan.Desktop.Hosting;
using SummerFan.Desktop.Native;
using SummerFan.Drills;
using SummerFan.Engine;
using SummerFan.Testing;

namespace SummerFan.DesktopTools.Bench;

/// <summary>
/// Times frames of the busiest main screen, and of the room alone (the shop closed), against frames
/// of an empty loop in the same window, with the frame rate uncapped, and prints their CPU cost, the
/// start-up time and the peak memory. The game runs on fixed 60 Hz steps there, so each frame does
/// the work of a frame of real play. Then it runs the main screen left alone at the game's real pace,
/// drawn as the window draws it, focused, unfocused and minimised, against the empty loop at the same
/// frame cap, and prints what each costs per wall second.
/// </summary>
public sealed class WindowBench(int frames, WindowPainter window, Action<InputFrame, float> gameFrame, string? screenshot)
{
    private const float FrameSeconds = 1f / 60;
    private const int StepsPerSecond = 120;
    private const int PacedRounds = 2;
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
        GameManager.instance!.ShopClose();
        var room = Measure(Busy, Draw);
        // The game's peak, read before the yardstick's own render texture and depth buffer add to it.
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        var view = window.View;
        using var yardstick = new EmptyFrame(view);
        for (var i = 0; i < 30; i++) yardstick.Draw();
        var empty = Measure(() => { }, yardstick.Draw);
        var (focused, away, minimised, capped) = MeasureIdle(yardstick);

        Console.WriteLine($"bench: {frames} frames each in a {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()} window (canvas shown at {view.Width:F0} x {view.Height:F0})");
        Console.WriteLine($"start-up to the first drawn frame: {startUp.Value.TotalMilliseconds:F0} ms");
        Console.WriteLine(busiest.Describe("busiest"));
        Console.WriteLine(allocations.Describe("busiest"));
        Console.WriteLine(room.Describe("room"));
        Console.WriteLine(empty.Describe("empty"));
        Console.WriteLine($"peak resident memory: {peak / (1024.0 * 1024):F0} MB");
        Console.WriteLine(focused.Describe($"idle at {StepsPerSecond} steps a second, focused"));
        Console.WriteLine(away.Describe($"idle at {StepsPerSecond} steps a second, unfocused"));
        Console.WriteLine(minimised.Describe($"idle at {StepsPerSecond} steps a second, minimised"));
        Console.WriteLine(capped.Describe($"yardstick, the empty loop at its {StepsPerSecond} cap"));
        Console.WriteLine($"ratio idle/empty at the cap: focused {Ratio(focused, capped):F3}, unfocused {Ratio(away, capped):F3}, minimised {Ratio(minimised, capped):F3}");
        Console.WriteLine($"ratio room/empty: {room.MedianTotal / empty.MedianTotal:F2}");
        Console.WriteLine($"ratio busiest/empty: {busiest.MedianTotal / empty.MedianTotal:F2}");
        return 0;
    }

    private static double Ratio(PacedCost game, PacedCost yardstick) => game.CpuMsPerSecond / yardstick.CpuMsPerSecond;

    /// <summary>
    /// The main screen left alone, stepped and drawn as the window loop does it, in each window state,
    /// in turns with the empty loop at the same cap, so a change in the machine's load falls on all alike.
    /// </summary>
    private (PacedCost Focused, PacedCost Away, PacedCost Minimised, PacedCost Capped) MeasureIdle(EmptyFrame yardstick)
    {
        // At least a second each, so a short bench still sees the slowest rate draw.
        var seconds = Math.Max(1.0, frames / (double)StepsPerSecond);
        // The sparkles of the last taps fade first.
        Paced(1, true, false);
        PacedCost focused = default, away = default, minimised = default, capped = default;
        for (var round = 0; round < PacedRounds; round++)
        {
            capped += Capped(yardstick, seconds);
            focused += Paced(seconds, true, false);
            away += Paced(seconds, false, false);
            minimised += Paced(seconds, false, true);
        }
        return (focused, away, minimised, capped);
    }

    private PacedCost Paced(double seconds, bool focused, bool minimised)
    {
        var steps = new StepLoop(StepsPerSecond);
        var idle = new InputFrame { PointerPosition = new System.Numerics.Vector2(Camera.CanvasWidth / 2, Camera.CanvasHeight / 2) };
        var drawn = 0;
        var watch = Stopwatch.StartNew();
        var cpu = ProcessCpuClock.Milliseconds();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            gameFrame(idle, steps.Begin());
            if (!steps.Schedule.Next(false, GameRuntime.Current!.Animating, focused, minimised, Time.TimeScale == 0)) continue;
            window.Draw();
            steps.Drawn();
            drawn++;
        }
        return new PacedCost(ProcessCpuClock.Milliseconds() - cpu, drawn, watch.Elapsed.TotalSeconds);
    }

    /// <summary>The empty loop with raylib's own frame wait at the game's rate.</summary>
    private static PacedCost Capped(EmptyFrame yardstick, double seconds)
    {
        Raylib.SetTargetFPS(StepsPerSecond);
        var drawn = 0;
        var watch = Stopwatch.StartNew();
        var cpu = ProcessCpuClock.Milliseconds();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            yardstick.Draw();
            drawn++;
        }
        var cost = new PacedCost(ProcessCpuClock.Milliseconds() - cpu, drawn, watch.Elapsed.TotalSeconds);
        Raylib.SetTargetFPS(0);
        return cost;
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
