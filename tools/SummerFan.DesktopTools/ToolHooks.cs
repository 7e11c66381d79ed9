/*
 * Adds the developer's command-line modes to the desktop host by overriding its hooks. TakeOptions
 * records the chosen modes in fields and hands back the arguments it does not know. The other
 * overrides read those fields to pick a scene, run a mode without the game's window, or take over
 * the window. Options must therefore be taken before any other hook is asked.
 */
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
    /// <summary>
    /// Null means the option was not given, here and in the other nullable fields.
    /// </summary>
    private int? bench;
    private int? saveStorm;
    private string? iconFolder;
    private bool firstFrame;
    private bool memoryBench;
    private int? idleMinutes;
    private string? memoryProbe;

    public override string Usage => """
          --bench N           time N frames of the busiest main screen and N of an empty loop
                              (in a temporary data folder)
          --save-storm N      no window: save on every frame for N rounds, each write marked (the kill drill)
          --write-icons DIR   write the icon (summerfan-16.png … summerfan-256.png, summerfan.ico) to DIR
          --first-frame       print the time from the process start to the first presented frame
          --startup N         alone: N rounds of starts of the game to its first frame (--first-frame)
                              against starts of an empty window (--empty-window), warm and cold
          --memory-bench      the peak memory of every screen against an empty raylib loop, each
                              in a process of its own (in a temporary data folder)
          --idle-run MINUTES  the main screen left alone that long at the real pace, counted from two
                              seconds after its set-up: median, p99 and longest frame, and how
                              many took more than twice the median, beside
                              the empty loop shown one second in every eleven
          --memory-probe NAME one screen of the memory bench (or "empty", the loop), its peak printed
                              (--screenshot FILE: what it showed)

        """;

    /// <summary>
    /// Keeps unknown arguments in their order. With --bench 300 --other, bench becomes 300 and only
    /// --other is returned. An option given twice keeps its last value.
    /// </summary>
    public override IReadOnlyList<string> TakeOptions(IReadOnlyList<string> args)
    {
        var rest = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            // StartupBench.Option and EmptyWindow.Option have no case because Program.Main answers
            // them before it makes these hooks.
            switch (args[i])
            {
                // Count moves i onto the value, and the loop's own step then moves past it, so the
                // value is not read as an option.
                case "--bench": bench = Count(args, ref i); break;
                case "--save-storm": saveStorm = Count(args, ref i); break;
                case "--write-icons": iconFolder = Value(args, ref i); break;
                case StartupBench.FirstFrameOption: firstFrame = true; break;
                case "--memory-bench": memoryBench = true; break;
                case "--idle-run": idleMinutes = Count(args, ref i); break;
                case "--memory-probe": memoryProbe = Probed(args, ref i); break;
                default: rest.Add(args[i]); break;
            }
        }
        return rest;
    }

    public override void RegisterScenes(GameRuntime runtime) => WidgetShowcaseScene.Register(runtime);

    /// <summary>The benches play their own scene, whatever scene was asked for, in a folder of their own.</summary>
    public override string? OwnScene =>
        memoryProbe != null ? MemoryScene.Named(memoryProbe)?.StartScene ?? MainHomeScene.Name
        : bench != null || memoryBench || idleMinutes != null ? MainHomeScene.Name : null;

    /// <summary>
    /// Returns an exit code when a mode replaces the game, or null when none does. If several were
    /// given, the first in this order wins. Of the memory probes only the yardstick is answered
    /// here; a named screen needs the game and goes on to RunWindow.
    /// </summary>
    public override int? RunInstead(DesktopOptions options, string dataFolder, ILogSink log)
    {
        if (saveStorm is { } rounds) return SaveStorm.Run(options, dataFolder, rounds, log);
        if (iconFolder != null) return IconFiles.Write(iconFolder, log);
        if (memoryBench) return MemoryBench.Run();
        return memoryProbe == MemoryScene.Yardstick ? MemoryProbe.RunYardstick() : null;
    }

    /// <summary>
    /// Gives the window to one bench, which calls gameFrame itself; null means no bench was asked
    /// for. The memory probe comes before the idle run, and that before the frame bench.
    /// </summary>
    public override int? RunWindow(WindowPainter screen, Action<InputFrame, float> gameFrame, DesktopOptions options)
    {
        // Named cannot be null here: Probed refused unknown names, and RunInstead has already
        // answered the yardstick.
        if (memoryProbe != null) return MemoryProbe.Run(MemoryScene.Named(memoryProbe)!, screen, gameFrame, options.Screenshot);
        if (idleMinutes is { } minutes) return new IdleRun(minutes, screen, gameFrame).Run();
        return bench is { } frames ? new WindowBench(frames, screen, gameFrame, options.Screenshot).Run() : null;
    }

    /// <summary>
    /// Checks the name while options are read, so a misspelt screen ends in a usage message listing
    /// the valid ones, before any scene is looked up.
    /// </summary>
    private static string Probed(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count) throw new UsageException("--memory-probe needs a screen");
        var name = args[++i];
        if (name != MemoryScene.Yardstick && MemoryScene.Named(name) == null)
            throw new UsageException($"--memory-probe: no screen \"{name}\" (the screens are {MemoryScene.Yardstick}, {string.Join(", ", MemoryScene.All.Select(s => s.Name))})");
        return name;
    }

    public override void FirstFrameShown()
    {
        // The host reports the first frame in every mode, so the mark is printed only on request.
        if (firstFrame) FirstFrameMark.Print();
    }

    private static int Count(IReadOnlyList<string> args, ref int i)
    {
        // Read before Value moves i, so that an error names the option and not its value.
        var option = args[i];
        return DesktopOptions.Count(option, Value(args, ref i));
    }

    /// <summary>
    /// Returns the argument after the option and leaves i on it. An option that comes last has no
    /// value and throws a UsageException.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var option = args[i];
        if (i + 1 >= args.Count) throw new UsageException($"{option} needs a value");
        return args[++i];
    }
}
