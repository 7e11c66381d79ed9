namespace SummerFan.Engine;

/// <summary>The debug log; lines go to the platform's log sink.</summary>
public static class Log
{
    public static void Info(string line) => GameRuntime.Current?.Platform.Log.Write(line, false);
    public static void Error(string line) => GameRuntime.Current?.Platform.Log.Write(line, true);
}
