using Raylib_cs;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// The frame loop's clock and its split between stepping and drawing: every step waits its turn and
/// takes in the window's events, whether or not it is drawn. Drawing a frame takes them in too (raylib
/// reads them when it presents), so the step after a drawn one does not read them again: reading
/// twice would lose the wheel and the keys that came between.
/// </summary>
public sealed class StepLoop
{
    private readonly StepClock clock;
    private bool eventsRead;

    public StepLoop(int stepsPerSecond)
    {
        // The clock paces the steps; raylib must not wait as well when a frame is drawn.
        Raylib.SetTargetFPS(0);
        clock = new StepClock(stepsPerSecond);
        Schedule = new PresentSchedule(clock.Rate);
    }

    public PresentSchedule Schedule { get; private set; }

    /// <summary>Steps a second, as the game asks (nothing asked for is 60).</summary>
    public int Rate
    {
        get => clock.Rate;
        set
        {
            var before = clock.Rate;
            clock.Rate = value;
            if (clock.Rate != before) Schedule = new PresentSchedule(clock.Rate);
        }
    }

    /// <summary>Waits for the step's turn and makes the window's events current; the step's seconds.</summary>
    public float Begin()
    {
        var seconds = clock.Wait();
        if (!eventsRead) Raylib.PollInputEvents();
        eventsRead = false;
        return seconds;
    }

    /// <summary>The step was drawn, and presenting it read the window's events.</summary>
    public void Drawn() => eventsRead = true;
}
