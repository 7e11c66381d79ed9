using System.Globalization;

namespace SummerFan.Desktop.Cli;

/// <summary>The desktop program's command line.</summary>
public sealed class DesktopOptions
{
    public const string Usage = """
        Usage: SummerFan.Desktop [options]

          --data-dir DIR      where saves, preferences and log.txt live
                              (default $XDG_DATA_HOME/summerfan or ~/.local/share/summerfan)
          --cloud-dir DIR     folder that stands in for the cloud saved games (default DATA/cloud)
          --mobile            behave as on a phone: cloud saves, touch input
          --font FILE         a TrueType/OpenType font with Korean letters
          --verbose           also print the log to the console
          --frames N          quit after N frames, through the normal quit path
          --screenshot FILE   write the last frame as a PNG file
          --scene NAME        start in that scene (e.g. Widgets, the widget showcase)
          --bench N           time N frames of the busiest main screen and N of an empty loop
          --help              show this text
        """;

    public string? DataDir { get; private set; }
    public string? CloudDir { get; private set; }
    public bool Mobile { get; private set; }
    public string? Font { get; private set; }
    public bool Verbose { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public string? Scene { get; private set; }
    public int? Bench { get; private set; }
    public bool Help { get; private set; }

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{arg} needs a value");
                return args[++i];
            }
            switch (arg)
            {
                case "--data-dir": o.DataDir = Value(); break;
                case "--cloud-dir": o.CloudDir = Value(); break;
                case "--mobile": o.Mobile = true; break;
                case "--font": o.Font = Value(); break;
                case "--verbose": o.Verbose = true; break;
                case "--frames": o.Frames = Count(arg, Value()); break;
                case "--bench": o.Bench = Count(arg, Value()); break;
                case "--screenshot": o.Screenshot = Value(); break;
                case "--scene": o.Scene = Value(); break;
                case "--help" or "-h": o.Help = true; break;
                default: throw new UsageException($"unknown option \"{arg}\"");
            }
        }
        return o;
    }

    private static int Count(string option, string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
            throw new UsageException($"{option} needs a whole number of at least 1, not \"{text}\"");
        return n;
    }
}
