/*
 * Records what the game asks of its host without acting on it, so after Quit a headless run
 * carries on and the request can be read back.
 */
using SummerFan.Engine;

namespace SummerFan.Testing;

public sealed class FakeApplication : IApplicationService
{
    public bool IsMobilePlatform { get; set; }
    public int TargetFrameRate { get; set; } = 60;
    public bool NeverSleep { get; set; }
    public (int Width, int Height, bool FullScreen) Resolution { get; private set; }
    public bool QuitRequested { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen) => Resolution = (width, height, fullScreen);
    public void Quit() => QuitRequested = true;
}
