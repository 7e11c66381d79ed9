namespace SummerFan.Desktop.Hosting;

/// <summary>
/// Decides when the game hears of focus: when the window's focus flips, and while an advert holds
/// the window. The game starts out focused, so a window that was never focused reports nothing.
/// </summary>
public sealed class FocusTracker
{
    private bool? lastRaw;
    private bool window = true;
    private bool reported = true;

    /// <summary>The focus change to hand to the game this frame, or null.</summary>
    public bool? Next(bool windowFocused, bool advertShowing)
    {
        if (lastRaw != null && lastRaw != windowFocused) window = windowFocused;
        lastRaw = windowFocused;
        var focused = window && !advertShowing;
        if (focused == reported) return null;
        reported = focused;
        return focused;
    }

    /// <summary>The player just used the window (closed the advert), so it has the focus.</summary>
    public void WindowUsed() => window = true;
}
