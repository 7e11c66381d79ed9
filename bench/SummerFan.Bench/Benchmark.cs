using System.Diagnostics;
using SummerFan.Core;
using SummerFan.Drills;
using SummerFan.Testing;

namespace SummerFan.Bench;

/// <summary>
/// Frame rates of the headless game: an hour of simulated play at 60 frames per second with five taps
/// per second (the whole run with its warm-up, and the steady part after it), then the busiest screen.
/// Both play in a folder in memory.
/// </summary>
public static class Benchmark
{
    private const int HourFrames = 60 * 60 * 60;
    private const int BusiestFrames = 60 * 60 * 10;
    private const int BusiestBlocks = 5;

    public static void Run()
    {
        LivePlay();
        Busiest();
    }

    private static void LivePlay()
    {
        var whole = Stopwatch.StartNew();
        long warm;
        // The warm-up plays a run of its own: the timed hour starts from a fresh boot.
        using (var folder = new MemoryFolder())
        using (var first = Boot(folder)) warm = JitWarmUp.Run(new TapPlayer(first, 5) { AnswersPauses = true }.Step);
        using var timed = new MemoryFolder();
        using var harness = Boot(timed);
        var player = new TapPlayer(harness, 5) { AnswersPauses = true };
        var steady = Stopwatch.StartNew();
        for (var i = 0; i < HourFrames; i++) player.Step();
        steady.Stop();
        whole.Stop();
        var state = harness.Get<PlayerManager>().player;
        Console.WriteLine($"live play: {HourFrames} frames after the warm-up in {steady.Elapsed.TotalSeconds:F2} s; gold {state.gold}, temp {state.temp:F1}, hp {state.hp:F1}; {player.PausedFrames} frames began paused, each answered at once");
        Console.WriteLine($"live play, whole run: {(warm + HourFrames) / whole.Elapsed.TotalSeconds:F0} simulated frames per second");
        Console.WriteLine($"live play, steady: {HourFrames / steady.Elapsed.TotalSeconds:F0} simulated frames per second");
    }

    /// <summary>
    /// The busiest screen's steady rate: the median of several ten-minute blocks, as one block
    /// lasts only a fraction of a second and the machine's own hiccups would decide it.
    /// </summary>
    private static void Busiest()
    {
        using var folder = new MemoryFolder();
        using var harness = Boot(folder);
        var play = BusiestPlay.Start();
        void Step() => harness.Runtime.Frame(play.NextInput(), 1.0 / 60);
        JitWarmUp.Run(Step);
        var allocations = new FrameAllocations(BusiestFrames * BusiestBlocks);
        var rates = new double[BusiestBlocks];
        for (var block = 0; block < BusiestBlocks; block++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < BusiestFrames; i++)
            {
                allocations.Begin();
                Step();
                allocations.End();
            }
            rates[block] = BusiestFrames / watch.Elapsed.TotalSeconds;
        }
        Array.Sort(rates);
        Console.WriteLine($"busiest screen: {BusiestBlocks} blocks of {BusiestFrames} frames, {rates[0]:F0} to {rates[^1]:F0} frames per second");
        Console.WriteLine(allocations.Describe("busiest screen"));
        Console.WriteLine($"busiest screen, steady: {rates[BusiestBlocks / 2]:F0} simulated frames per second (the median block)");
    }

    private static GameHarness Boot(MemoryFolder folder) => GameHarness.Boot(new HarnessOptions { DataDir = folder.Path });
}
