namespace SummerFan.Desktop.Hosting;

/// <summary>
/// Decides, step by step, whether the window shows the step. While the player has a hand on the
/// window (pointing, pressing, scrolling, resizing) or something animates, every step is shown and a
/// short while after; when only the blade and the counters move, a calm rate is enough; an unfocused
/// window is shown rarely, a minimised one not at all, and a paused screen only when it changes.
/// </summary>
public sealed class PresentSchedule
{
    public const int CalmFramesPerSecond = 20;
    public const int AwayFramesPerSecond = 2;
    // Long enough that the frames right after a tap or a scroll (a window opening, a page settling) are all shown.
    private const float SmoothSeconds = 0.25f;

    private readonly int calmEvery;
    private readonly int awayEvery;
    private readonly int smoothSteps;
    private int sinceShown;
    private int smoothLeft;
    // Shown before anything else: the first step, and the first after being minimised.
    private bool stale = true;
    // Something changed since the last shown frame, so even a paused screen has news to show.
    private bool changed;

    public PresentSchedule(int stepsPerSecond)
    {
        calmEvery = Math.Max(1, stepsPerSecond / CalmFramesPerSecond);
        awayEvery = Math.Max(1, stepsPerSecond / AwayFramesPerSecond);
        smoothSteps = Math.Max(1, (int)MathF.Round(stepsPerSecond * SmoothSeconds));
    }

    /// <summary>Whether to show this step.</summary>
    /// <param name="handOn">The player points, presses, scrolls or resizes now, or the window's focus changed.</param>
    /// <param name="animating">Something on screen animates (a fade, a sparkle, the advert), or objects appeared or went.</param>
    /// <param name="paused">The game's time stands still, so between changes nothing moves.</param>
    public bool Next(bool handOn, bool animating, bool focused, bool minimised, bool paused)
    {
        if (minimised)
        {
            stale = true;
            smoothLeft = 0;
            return false;
        }
        if (handOn || animating && focused) smoothLeft = smoothSteps;
        changed |= animating;
        var show = stale || smoothLeft > 0 || (!paused || changed) && ++sinceShown >= (focused ? calmEvery : awayEvery);
        if (smoothLeft > 0) smoothLeft--;
        if (!show) return false;
        stale = changed = false;
        sinceShown = 0;
        return true;
    }
}
