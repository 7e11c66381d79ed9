using System.Diagnostics;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>Runs the real desktop program (or its developer's build, with the bench) as a child process.</summary>
public static class DesktopProcess
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static string Dll => Built("SummerFan.Desktop.dll");

    /// <summary>The developer's build: the player's program plus the bench, the widget scene and the save storm.</summary>
    public static string ToolsDll => Built("SummerFan.DesktopTools.dll");

    private static string Built(string name)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, name);
        Assert.True(File.Exists(dll), $"{dll} is missing");
        return dll;
    }

    /// <summary>Runs it to the end; without a display it borrows a virtual one when xvfb-run is at hand.</summary>
    public static (int Code, string Output) Run(params string[] args) => Run(null, args);

    /// <summary>The same, with these environment variables set for it.</summary>
    public static (int Code, string Output) Run(IReadOnlyDictionary<string, string>? environment, params string[] args) =>
        RunProgram(Dll, environment, args);

    /// <summary>Runs the developer's build to the end.</summary>
    public static (int Code, string Output) RunTools(params string[] args) => RunProgram(ToolsDll, null, args);

    /// <summary>The same, for another program or a copy of it at another place.</summary>
    public static (int Code, string Output) RunProgram(string dll, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var needsScreen = OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var info = StartInfo(needsScreen ? "xvfb-run" : "dotnet");
        if (needsScreen)
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1400x24", "dotnet" }) info.ArgumentList.Add(a);
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) info.Environment[key] = value;
        using var process = Process.Start(info)!;
        return Finish(process);
    }

    /// <summary>Starts it on the given X display and leaves it running.</summary>
    public static Process Start(string display, params string[] args)
    {
        var info = StartInfo("dotnet");
        info.Environment["DISPLAY"] = display;
        info.ArgumentList.Add(Dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    /// <summary>Starts the game straight into play on that folder and waits until its frames run.</summary>
    public static Process StartPlaying(VirtualScreen screen, TempFolder dir, params string[] more)
    {
        // The main scene, its first-visit explanation already dismissed.
        if (!File.Exists(dir.File("prefs.json"))) File.WriteAllText(dir.File("prefs.json"), "{\"MainHome\":{\"int\":1}}");
        var log = dir.File("log.txt");
        var earlier = StartsIn(log);
        var game = Start(screen.Display, ["--data-dir", dir.Path, "--scene", "MainHome", .. more]);
        var clock = Stopwatch.StartNew();
        while (StartsIn(log) == earlier)
        {
            if (clock.Elapsed > Limit || game.HasExited)
                Assert.Fail($"the game did not start\n{Finish(game).Output}");
            Thread.Sleep(100);
        }
        Thread.Sleep(1000); // the scene's first frames
        return game;
    }

    private static int StartsIn(string log) =>
        File.Exists(log) ? File.ReadLines(log).Count(l => l.Contains("Start-up :")) : 0;

    /// <summary>Waits for the end (killing it after the time limit, a minute unless told); the exit code and everything it printed.</summary>
    public static (int Code, string Output) Finish(Process process, TimeSpan? limit = null)
    {
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        var wait = limit ?? Limit;
        if (!process.WaitForExit(wait))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, $"timed out after {wait.TotalSeconds} s\n{stdout.Result}\n{stderr.Result}");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>A start that speaks Korean whatever the machine's locale, as the tests expect Korean screens.</summary>
    private static ProcessStartInfo StartInfo(string program)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.Environment.Remove("LC_ALL");
        info.Environment.Remove("LC_MESSAGES");
        info.Environment["LANG"] = "C.UTF-8";
        return info;
    }
}
