using SummerFan.Desktop.Cli;
using SummerFan.Engine;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// Where a developer's build of the program adds its own options, scenes and modes. The player's
/// program uses this plain form, which adds nothing.
/// </summary>
public class HostHooks
{
    /// <summary>Takes this build's own options out of the command line; the rest is the player's.</summary>
    public virtual IReadOnlyList<string> TakeOptions(IReadOnlyList<string> args) => args;

    /// <summary>Lines of the help text for this build's own options.</summary>
    public virtual string Usage => "";

    public virtual void RegisterScenes(GameRuntime runtime) { }

    /// <summary>The run needs a data folder of its own instead of the player's, and that scene.</summary>
    public virtual string? OwnScene => null;

    /// <summary>Runs instead of the game once the data folder is locked; null lets the game run.</summary>
    public virtual int? RunInstead(DesktopOptions options, string dataFolder, ILogSink log) => null;

    /// <summary>Runs instead of the frame loop once the window is open; null lets the game play.</summary>
    public virtual int? RunWindow(WindowPainter screen, Action<InputFrame, float> gameFrame, DesktopOptions options) => null;

    /// <summary>The frame loop's first frame has been presented.</summary>
    public virtual void FirstFrameShown() { }
}
