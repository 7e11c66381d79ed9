using System.Diagnostics;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>
/// Runs the real desktop program as a child process (raylib holds one window per process), under a
/// virtual screen when there is no display.
/// </summary>
public static class DesktopProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static (int Code, string Output) Run(params string[] args) => Run(null, args);

    /// <summary>Runs the program with extra environment variables; the output is stdout then stderr.</summary>
    public static (int Code, string Output) Run(IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "SummerFan.Desktop.dll");
        Assert.True(File.Exists(dll), $"{dll} is missing");
        // Without a display, borrow a virtual one when xvfb-run is at hand (./test.sh provides it).
        var needsScreen = OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var info = new ProcessStartInfo(needsScreen ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (needsScreen)
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1400x24", "dotnet" }) info.ArgumentList.Add(a);
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) info.Environment[key] = value;

        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, $"timed out after {Limit.TotalSeconds} s\n{stdout.Result}\n{stderr.Result}");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
