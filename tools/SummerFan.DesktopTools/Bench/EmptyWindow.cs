using Raylib_cs;
using SummerFan.Desktop.Hosting;

namespace SummerFan.DesktopTools.Bench;

/// <summary>
/// The start-up yardstick: a program that opens the game's window as the game does, presents one
/// cleared frame and closes, with none of the game behind it. Like the game, it draws straight into
/// the window: a render texture in between would cost it some milliseconds the game does not spend.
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
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        FirstFrameMark.Print();
        Raylib.CloseWindow();
        return 0;
    }
}
