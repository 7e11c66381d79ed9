using System.Diagnostics;
using SummerFan.Core;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>
/// The downloads package.sh makes, built once for the tests that look at them; archives already in
/// dist/ are reused when they were made from this very commit with no changes in the tree.
/// </summary>
public sealed class PackageBuild
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);

    public PackageBuild()
    {
        Root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(Root.FullName, "SummerFan.sln"))) Root = Root.Parent!;
        var dist = Path.Combine(Root.FullName, "dist");
        LinuxArchive = Path.Combine(dist, $"SummerFan-{GameVersion.Text}-linux-x64.tar.gz");
        WindowsArchive = Path.Combine(dist, $"SummerFan-{GameVersion.Text}-win-x64.zip");
        if (BuiltFromThisCommit(dist) && File.Exists(LinuxArchive) && File.Exists(WindowsArchive)) return;
        var (code, output) = Run(new ProcessStartInfo(Path.Combine(Root.FullName, "package.sh")), Limit);
        Assert.True(code == 0, $"package.sh failed ({code})\n{output}");
    }

    public DirectoryInfo Root { get; }

    /// <summary>Named after the version the build stamped, as package.sh names it.</summary>
    public string LinuxArchive { get; }

    public string WindowsArchive { get; }

    /// <summary>The folder each archive holds everything in.</summary>
    public static string Folder(string platform) => $"SummerFan-{GameVersion.Text}-{platform}";

    private bool BuiltFromThisCommit(string dist)
    {
        var stamp = Path.Combine(dist, "built-from.txt");
        if (!File.Exists(stamp)) return false;
        var (head, commit) = Git("rev-parse", "HEAD");
        var (status, changes) = Git("status", "--porcelain", "--untracked-files=no");
        return head == 0 && status == 0 && changes.Length == 0 && File.ReadAllText(stamp).Trim() == commit;
    }

    private (int Code, string Output) Git(params string[] args)
    {
        var info = new ProcessStartInfo("git") { WorkingDirectory = Root.FullName };
        foreach (var a in args) info.ArgumentList.Add(a);
        try
        {
            var (code, output) = Run(info, TimeSpan.FromSeconds(30));
            return (code, output.Trim());
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return (-1, "");
        }
    }

    /// <summary>Runs a program to its end; its exit code and all it printed (-1 when it ran out of time and was killed).</summary>
    public static (int Code, string Output) Run(ProcessStartInfo info, TimeSpan limit)
    {
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.RedirectStandardInput = true;
        info.UseShellExecute = false;
        using var process = Process.Start(info)!;
        process.StandardInput.Close();
        return DesktopProcess.Finish(process, limit);
    }
}
