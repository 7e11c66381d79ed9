/*
 * Runs the bench project through the dotnet command and hands back its exit code and text, or -1
 * with the output so far when the time limit passes.
 */
using System.Diagnostics;

namespace SummerFan.Tests.Drills;

/// <summary>A README command of the bench, run as a user runs it (on the Release build the tests' build made).</summary>
public static class BenchCommand
{
    public static (int Exit, string Output) Run(TimeSpan limit, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "run", "-c", "Release", "--no-build", "--project", Path.Combine(RepoRoot(), "bench", "SummerFan.Bench"), "--" })
            info.ArgumentList.Add(a);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Both streams are drained while the process runs; a full pipe nobody reads would block it
        // until the limit.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            // dotnet run starts the bench as a child, so the whole tree must die before the output
            // stream ends and Result can return.
            process.Kill(entireProcessTree: true);
            return (-1, $"still running after {limit.TotalSeconds} s: {output.Result}");
        }
        return (process.ExitCode, output.Result + error.Result);
    }

    /// <summary>
    /// Climbs from the test binaries to the folder holding SummerFan.sln, so the tests must run
    /// from inside the repository.
    /// </summary>
    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "SummerFan.sln"))) dir = dir.Parent!;
        return dir.FullName;
    }
}
