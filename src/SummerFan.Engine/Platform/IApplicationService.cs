namespace SummerFan.Engine;

public interface IApplicationService
{
    bool IsMobilePlatform { get; }
    int TargetFrameRate { get; set; }
    bool NeverSleep { get; set; }
    void SetResolution(int width, int height, bool fullScreen);
    /// <summary>Asks the host to end the program after this frame; the quit calls run first.</summary>
    void Quit();
    bool QuitRequested { get; }
}
