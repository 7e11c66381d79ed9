using Raylib_cs;
using SummerFan.Desktop.Hosting;

namespace SummerFan.DesktopTools.Bench;

/// <summary>
/// The start-up yardstick: a program that opens the game's window as the game does, presents one
/// empty frame and closes, with none of the game behind it.
/// </summary>
public static class EmptyWindow
{
    public const string Option = "--empty-window";

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        if (!DesktopHost.OpenWindow())
        {
            Console.Error.WriteLine("SummerFan: could not open a window");
            return 1;
        }
        using (var frame = new EmptyFrame(CanvasViewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight())))
        {
            frame.Draw();
            FirstFrameMark.Print();
        }
        Raylib.CloseWindow();
        return 0;
    }
}
