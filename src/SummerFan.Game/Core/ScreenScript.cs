using SummerFan.Engine;

namespace SummerFan.Core;

/// <summary>Fixes the display settings when the scene is created.</summary>
public class ScreenScript : Component
{
    protected override void Awake()
    {
        var app = GameRuntime.Current!.Platform.Application;
        app.TargetFrameRate = 120;
        app.NeverSleep = true;
        app.SetResolution(720, 1280, false);
        app.TargetFrameRate = 120;
    }
}
