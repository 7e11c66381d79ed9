using SummerFan.Desktop.Cli;
using SummerFan.Desktop.Hosting;

namespace SummerFan.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"SummerFan: {e.Message}\n");
            Console.Error.WriteLine(DesktopOptions.Usage(SceneCatalog.Names()));
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage(SceneCatalog.Names()));
            return 0;
        }
        return DesktopHost.Run(options);
    }
}
