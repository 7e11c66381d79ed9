/*
 * Turns the argument list into one settings object and builds the help text for it. Parse walks
 * the arguments once, left to right; an option with a value pulls in the next argument through a
 * local function, and numbers are checked by Count or AddPress. Input that does not fit ends in a
 * UsageException that quotes the option or text at fault. An option left out keeps its null, false
 * or empty default, and the host chooses what that means.
 */
using System.Globalization;
using System.Numerics;

namespace SummerFan.Desktop.Cli;

/// <summary>The desktop program's command line.</summary>
public sealed class DesktopOptions
{
    /// <summary>The help text; the scenes are listed as registered, so a new one shows up by itself.</summary>
    public static string Usage(IEnumerable<string> scenes, string more = "") => $"""
        Usage: SummerFan.Desktop [options]

          --data-dir DIR      where saves, preferences and log.txt live
                              (default $XDG_DATA_HOME/summerfan or ~/.local/share/summerfan)
          --cloud-dir DIR     folder that stands in for the cloud saved games (default DATA/cloud)
          --mobile            behave as on a phone: cloud saves, touch input
          --font FILE         a TrueType/OpenType font with Korean letters
          --verbose           also print the log to the console
          --frames N          quit after N game steps (120 a second), through the normal quit path
          --screenshot FILE   write the last frame as a PNG file
          --scene NAME        start in that scene: {string.Join(", ", scenes)}
          --press N:X,Y       press the pointer at canvas point X,Y in frame N (repeatable)
          --plain-draw        draw every part as collected, without the passes that save drawing
        {more}  --version           print the game's version
          --help              show this text
        """;

    public string? DataDir { get; private set; }
    public string? CloudDir { get; private set; }
    public bool Mobile { get; private set; }
    public string? Font { get; private set; }
    public bool Verbose { get; private set; }
    /// <summary>
    /// Null means no limit: the host's loop then compares its step count with int.MaxValue.
    /// </summary>
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>Without the renderer's passes: the same picture at a higher cost, to check that they change nothing.</summary>
    public bool PlainDraw { get; private set; }
    public bool Help { get; private set; }
    public bool Version { get; private set; }
    /// <summary>
    /// Keyed by game step, counted from 1, since the host looks up frames + 1 before it raises its
    /// counter.
    /// </summary>
    public Dictionary<int, Vector2> Presses { get; } = new();

    /// <summary>
    /// A repeated option overwrites the earlier one, except --press, which gathers different
    /// frames. Help and version only set a flag and parsing goes on, so an unknown option after
    /// --help still throws.
    /// </summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                // A following "--" word counts as a missing value: "--font --mobile" is refused,
                // not read as a font named --mobile.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{arg} needs a value");
                // An empty name would quietly mean the default (or the current folder); say so instead.
                if (args[i + 1].Trim().Length == 0) throw new UsageException($"{arg} needs a value, not an empty text");
                // Moves the loop's own index on, so the value is not read again as an option.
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
                case "--plain-draw": o.PlainDraw = true; break;
                case "--screenshot": o.Screenshot = Value(); break;
                case "--scene": o.Scene = Value(); break;
                case "--press": o.AddPress(Value()); break;
                case "--help" or "-h": o.Help = true; break;
                case "--version": o.Version = true; break;
                default: throw new UsageException($"unknown option \"{arg}\"");
            }
        }
        return o;
    }

    private void AddPress(string text)
    {
        // Both separators split alike: "30:360,640" gives 30, 360 and 640. As the comma separates,
        // decimals need the invariant culture's point.
        var parts = text.Split(':', ',');
        if (parts.Length != 3
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
            throw new UsageException($"--press needs FRAME:X,Y (a frame of at least 1 and a canvas point), not \"{text}\"");
        // The indexer lets a second press for the same frame replace the first, where Add would
        // throw.
        Presses[frame] = new Vector2(x, y);
    }

    /// <summary>
    /// NumberStyles.None admits digits alone, so "-5", "+5" and " 5" are refused, as are 0 and
    /// numbers too large for an int.
    /// </summary>
    public static int Count(string option, string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
            throw new UsageException($"{option} needs a whole number of at least 1, not \"{text}\"");
        return n;
    }
}
