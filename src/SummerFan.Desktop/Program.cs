/*
 * Runs the game from the command line and returns the process's exit code: Run passes the
 * arguments through the hooks before parsing them, and goes on to the desktop host only when
 * neither help nor version was asked for.
 */
using SummerFan.Core;
using SummerFan.Desktop.Cli;
using SummerFan.Desktop.Hosting;

namespace SummerFan.Desktop;

public static class Program
{
    public static int Main(string[] args) => Run(args, new HostHooks());

    /// <summary>The program with a build's own additions (a developer's build passes its hooks).</summary>
    public static int Run(string[] args, HostHooks hooks)
    {
        Native.MallocTuning.Apply();
        Services.FileLogSink.PrepareStamps();
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(hooks.TakeOptions(args));
        }
        catch (UsageException e)
        {
            // Bad usage goes to standard error with exit code 2, while help that was asked for
            // goes to standard output with 0.
            Console.Error.WriteLine($"SummerFan: {e.Message}\n");
            Console.Error.WriteLine(Usage(hooks));
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(Usage(hooks));
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"SummerFan {GameVersion.Text}");
            return 0;
        }
        return DesktopHost.Run(options, hooks);
    }

    private static string Usage(HostHooks hooks) => DesktopOptions.Usage(SceneCatalog.Names(hooks), hooks.Usage);
}
