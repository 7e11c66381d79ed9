using SummerFan.Engine;

namespace SummerFan.Desktop.Services;

/// <summary>The application settings the game can change; the host reads them every frame.</summary>
public sealed class DesktopApplication : IApplicationService
{
    private readonly ILogSink log;

    public DesktopApplication(bool mobile, ILogSink log)
    {
        IsMobilePlatform = mobile;
        this.log = log;
    }

    public bool IsMobilePlatform { get; }
    public int TargetFrameRate { get; set; } = 60;
    public bool NeverSleep { get; set; }
    public bool QuitRequested { get; private set; }

    // The window keeps its own size: the canvas is letterboxed into whatever the player makes it.
    public void SetResolution(int width, int height, bool fullScreen) =>
        log.Write($"Application : resolution {width}x{height} (full screen {fullScreen}) asked; the window keeps its size", false);

    public void Quit() => QuitRequested = true;
}
