using SummerFan.Desktop.Cli;
using SummerFan.Desktop.Hosting;
using SummerFan.DesktopTools.Bench;
using SummerFan.DesktopTools.Drills;
using SummerFan.DesktopTools.Icons;
using SummerFan.DesktopTools.Showcase;
using SummerFan.Engine;
using SummerFan.Scenes.MainHome;

namespace SummerFan.DesktopTools;

/// <summary>The developer's options on top of the player's: the window bench, the widget scene, the save storm and the icon files.</summary>
public sealed class ToolHooks : HostHooks
{
    private int? bench;
    private int? saveStorm;
    private string? iconFolder;

    public override string Usage => """
          --bench N           time N frames of the busiest main screen and N of an empty loop
                              (in a temporary data folder)
          --save-storm N      no window: save on every frame for N rounds, each write marked (the kill drill)
          --write-icons DIR   write the icon (summerfan-16.png … summerfan-256.png, summerfan.ico) to DIR

        """;

    public override IReadOnlyList<string> TakeOptions(IReadOnlyList<string> args)
    {
        var rest = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--bench": bench = Count(args, ref i); break;
                case "--save-storm": saveStorm = Count(args, ref i); break;
                case "--write-icons": iconFolder = Value(args, ref i); break;
                default: rest.Add(args[i]); break;
            }
        }
        return rest;
    }

    public override void RegisterScenes(GameRuntime runtime) => WidgetShowcaseScene.Register(runtime);

    /// <summary>The bench times the main screen, whatever scene was asked for.</summary>
    public override string? OwnScene => bench != null ? MainHomeScene.Name : null;

    public override int? RunInstead(DesktopOptions options, string dataFolder, ILogSink log) =>
        saveStorm is { } rounds ? SaveStorm.Run(options, dataFolder, rounds, log)
        : iconFolder != null ? IconFiles.Write(iconFolder, log)
        : null;

    public override int? RunWindow(WindowPainter screen, Action<InputFrame, float> gameFrame, DesktopOptions options) =>
        bench is { } frames ? new WindowBench(frames, screen, gameFrame, options.Screenshot).Run() : null;

    private static int Count(IReadOnlyList<string> args, ref int i)
    {
        var option = args[i];
        return DesktopOptions.Count(option, Value(args, ref i));
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var option = args[i];
        if (i + 1 >= args.Count) throw new UsageException($"{option} needs a value");
        return args[++i];
    }
}
