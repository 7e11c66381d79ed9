using SummerFan.Engine;

namespace SummerFan.Shell;

/// <summary>
/// Marks a modal alert panel with the answer the back key gives it. Every panel built as an alert
/// carries one, so the back key finds each alert on screen without a list of them to keep up.
/// </summary>
public class Alert : Component
{
    public Action answer = () => { };

    /// <summary>The alert drawn on top, or null when none is shown.</summary>
    public static Alert? Topmost()
    {
        var shown = GameRuntime.Current!.ActiveComponents<Alert>();
        return shown.Count == 0 ? null : shown[^1];
    }
}
