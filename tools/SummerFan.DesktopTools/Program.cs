namespace SummerFan.DesktopTools;

/// <summary>The desktop program as the player runs it, plus the developer's modes.</summary>
public static class Program
{
    public static int Main(string[] args) => Desktop.Program.Run(args, new ToolHooks());
}
