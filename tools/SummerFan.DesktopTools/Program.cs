using SummerFan.DesktopTools.Bench;

namespace SummerFan.DesktopTools;

/// <summary>The desktop program as the player runs it, plus the developer's modes.</summary>
public static class Program
{
    public static int Main(string[] args) => args switch
    {
        [StartupBench.Option, var text] when int.TryParse(text, out var rounds) && rounds > 0 => StartupBench.Run(rounds),
        [EmptyWindow.Option] => EmptyWindow.Run(),
        _ => Desktop.Program.Run(args, new ToolHooks()),
    };
}
