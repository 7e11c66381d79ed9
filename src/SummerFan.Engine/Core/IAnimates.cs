namespace SummerFan.Engine;

/// <summary>
/// A component whose look changes from frame to frame for a while (a fade, a sparkle, a spinner), so
/// the window should show every frame while it runs. Asked only while the component is active.
/// </summary>
public interface IAnimates
{
    bool Animating { get; }
}
