using System.Diagnostics;
using SummerFan.Testing;

namespace SummerFan.Bench;

/// <summary>An hour of simulated play at 60 frames per second with five taps per second, timed on the wall clock.</summary>
public static class Benchmark
{
    private const int Frames = 60 * 60 * 60;

    public static void Run()
    {
        using var harness = GameHarness.Boot();
        var player = new TapPlayer(harness, 5);
        for (var i = 0; i < 600; i++) player.Step();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) player.Step();
        watch.Stop();
        var state = harness.Get<PlayerManager>().player;
        Console.WriteLine($"{Frames} frames in {watch.Elapsed.TotalSeconds:F2} s; gold {state.gold}, temp {state.temp:F1}, hp {state.hp:F1}");
        Console.WriteLine($"{Frames / watch.Elapsed.TotalSeconds:F0} simulated frames per second");
    }
}
