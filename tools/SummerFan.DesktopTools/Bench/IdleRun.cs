using System.Diagnostics;
using System.Numerics;
using SummerFan.Core;
using SummerFan.Desktop.Hosting;
using SummerFan.Engine;
using SummerFan.Shell;
using SummerFan.World;

namespace SummerFan.DesktopTools.Bench;

/// <summary>
/// The main screen left alone for some minutes at the real pace, focused, stepped and drawn as the
/// window loop does it, with every frame's wall time kept: a frame that takes more than twice the
/// median is a hitch the player can see (an autosave, a run sample, a collection, the atlas growing).
/// One second in every eleven the window shows the empty loop instead, drawn as often, while the
/// game steps on: the hitches the machine brings by itself (other programs, the software renderer's
/// threads) then fall on the yardstick in the same minutes as on the game. The count starts once the
/// screen has settled from the set-up's own changes (the help closed, time resumed): the steps
/// straight after them answer those changes, and the run tiers up the code they first ran.
/// </summary>
public sealed class IdleRun(double minutes, WindowPainter window, Action<InputFrame, float> gameFrame)
{
    private const int StepsPerSecond = 120;
    private const int MaxSetUpSteps = 10 * StepsPerSecond;
    private const int WorstShown = 12;
    private const double GameSeconds = 10;
    private const double YardstickSeconds = 1;
    private const double SettleSeconds = 2;

    public int Run()
    {
        if (!SetUp()) return 1;
        var steps = new StepLoop(StepsPerSecond);
        var idle = new InputFrame { PointerPosition = new Vector2(Camera.CanvasWidth / 2, Camera.CanvasHeight / 2) };
        var frames = new List<IdleStep>(capacity: (int)(minutes * 60 * StepsPerSecond) + 1);
        var yardstick = new List<double>();
        using var empty = new EmptyFrame(window.View);
        Settle(steps, idle);
        var clock = Stopwatch.StartNew();
        var end = TimeSpan.FromMinutes(minutes * (GameSeconds + YardstickSeconds) / GameSeconds);
        while (clock.Elapsed < end)
        {
            var seconds = steps.Begin();
            var start = clock.Elapsed.TotalMilliseconds;
            var collections = GC.CollectionCount(0);
            var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            gameFrame(idle, seconds);
            var game = clock.Elapsed.TotalMilliseconds - start;
            var due = Due(steps);
            if (InYardstick(start / 1000))
            {
                if (!due) continue;
                empty.Draw();
                steps.Drawn();
                yardstick.Add(clock.Elapsed.TotalMilliseconds - start);
                continue;
            }
            var heldBefore = window.HeldBack;
            var drawn = window.Show(due, paintAhead: true);
            if (drawn) steps.Drawn();
            var held = window.HeldBack > heldBefore;
            frames.Add(new IdleStep(clock.Elapsed.TotalMilliseconds - start, game, start / 1000, drawn, held, GC.CollectionCount(0) - collections, System.Runtime.JitInfo.GetCompiledMethodCount() - compiled));
        }
        Report(frames);
        ReportYardstick(yardstick);
        return 0;
    }

    /// <summary>Steps and draws as the run does, uncounted.</summary>
    private void Settle(StepLoop steps, InputFrame idle)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < SettleSeconds)
        {
            gameFrame(idle, steps.Begin());
            if (window.Show(Due(steps), paintAhead: true)) steps.Drawn();
        }
    }

    /// <summary>Whether the window loop would draw this step for a player who is not at the window.</summary>
    private static bool Due(StepLoop steps) => steps.Schedule.Next(false, GameRuntime.Current!.Animating, true, false, Time.TimeScale == 0);

    /// <summary>The last second of every eleven shows the empty loop.</summary>
    private static bool InYardstick(double second) => second % (GameSeconds + YardstickSeconds) >= GameSeconds;

    private static void ReportYardstick(List<double> times)
    {
        var median = FrameTimes.Percentile([.. times], 0.5);
        Console.WriteLine($"yardstick, the empty loop drawn as often in {YardstickSeconds:F0} s of every {GameSeconds + YardstickSeconds:F0} of the run: median {median:F2} ms, "
            + $"p99 {FrameTimes.Percentile([.. times], 0.99):F2} ms, max {times.DefaultIfEmpty().Max():F2} ms, {times.Count(t => t > 2 * median)} of {times.Count} above twice its median");
    }

    private void Report(List<IdleStep> frames)
    {
        Console.WriteLine($"idle run: {minutes:F1} min of the main screen left alone, focused, at {StepsPerSecond} steps a second, counted from {SettleSeconds:F0} s after its set-up (wall time of each step, its drawing included; the yardstick's seconds not counted)");
        var drawn = frames.Where(f => f.Drawn).ToList();
        var median = FrameTimes.Percentile(drawn.Select(f => f.Ms).ToArray(), 0.5);
        Describe("drawn frames", drawn, median);
        // A step that is not drawn is a hitch only when it takes as long as two drawn frames.
        Describe("steps not drawn", frames.Where(f => !f.Drawn).ToList(), median);
        Console.WriteLine($"collections during the run: {frames.Sum(f => f.Collections)}");
    }

    private static void Describe(string name, List<IdleStep> frames, double drawnMedian)
    {
        var times = frames.Select(f => f.Ms).ToArray();
        var over = frames.Where(f => f.Ms > 2 * drawnMedian).ToList();
        Console.WriteLine($"{name}: {times.Length}, median {FrameTimes.Percentile(times, 0.5):F2} ms, p99 {FrameTimes.Percentile(times, 0.99):F2} ms, "
            + $"max {times.DefaultIfEmpty().Max():F2} ms, {over.Count} above twice the drawn frames' median");
        foreach (var f in over.OrderByDescending(f => f.Ms).Take(WorstShown))
            Console.WriteLine($"  {f.Ms:F2} ms at {f.At:F1} s {f.Cause()}");
    }

    /// <summary>
    /// The main scene set up, its help read and the game running, as a player leaves it; no event or
    /// ending prompt comes to pause it, which would leave nothing new to draw for the rest of the run.
    /// </summary>
    private bool SetUp()
    {
        for (var i = 0; i < MaxSetUpSteps; i++)
        {
            if (GameManager.instance is { IsSetUp: true } gm)
            {
                if (ExplainManager.instance is { } help)
                {
                    foreach (var info in help.explainList) info.checkFlag = 1;
                    help.explainObject.SetActive(false);
                }
                gm.eventManager.StopAllRoutines();
                EndingManager.instance?.StopAllRoutines();
                gm.TimeStop(1);
                return true;
            }
            gameFrame(new InputFrame(), 1f / StepsPerSecond);
            window.Draw();
        }
        Console.Error.WriteLine("SummerFan: the main scene did not finish its set-up");
        return false;
    }
}
