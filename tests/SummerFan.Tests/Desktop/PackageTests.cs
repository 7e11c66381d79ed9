/*
 * Checks the two finished archives from outside, by running what is in them or reading their
 * entries. The class fixture supplies the archives once, while a test that unpacks one does so in
 * a temporary folder of its own, so nothing it installs or deletes reaches the next test. Linux
 * programs start through Player in the environment PlayerEnvironment makes, Windows ones through
 * Wine, and both end in PackageBuild.Run. TarEntries and ZipEntries bring the two formats into one
 * shape, so a single theory can check either.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using SummerFan.Core;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>
/// The downloads as a player gets them: unpacked anywhere, started on a machine without .NET,
/// installed and removed again; the Windows zip's contents, and the Windows program under Wine.
/// </summary>
[Trait("Speed", "Slow")]
public class PackageTests(PackageBuild package) : IClassFixture<PackageBuild>
{
    private const string Linux = "linux-x64", Windows = "win-x64";
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);
    private static readonly int[] IconSides = [16, 32, 48, 64, 128, 256];

    [Fact]
    public void TheLinuxGameStartsFromWhereverItIsUnpackedWithoutDotnet()
    {
        using var dir = new TempFolder();
        var game = Unpack(dir);
        using var screen = new VirtualScreen();
        var env = PlayerEnvironment(dir);
        // PlayerEnvironment marks DISPLAY for removal; this puts the virtual screen in its place
        // before the game opens a window.
        env["DISPLAY"] = screen.Display;

        var (code, output) = Player(Path.Combine(game, "summerfan"), env, "--version");
        Assert.True(code == 0 && output.Trim() == $"SummerFan {GameVersion.Text}", $"exit code {code}\n{output}");

        var data = dir.File("data");
        var shot = dir.File("shot.png");
        (code, output) = Player(Path.Combine(game, "summerfan"), env, "--data-dir", data, "--frames", "120", "--screenshot", shot);
        Assert.True(code == 0, $"exit code {code}\n{output}");
        ScreenshotCheck.IsAFrameOfTheGame(shot);
        // A zero exit code alone would not show that the frames were played; the log line does.
        Assert.Contains(File.ReadLines(Path.Combine(data, "log.txt")), l => l.Contains("Quit after 120 frames"));
    }

    [Fact]
    public void InstallPutsTheGameUnderLocalAndUninstallTakesAwayExactlyThat()
    {
        using var dir = new TempFolder();
        var game = Unpack(dir);
        var env = PlayerEnvironment(dir);
        var home = env["HOME"]!;
        // A save in share/summerfan, right beside the program's own share/summerfan-app, shows
        // whether the uninstaller keeps to its own folder. It is written before the first listing,
        // so losing it fails the last comparison.
        var save = Path.Combine(home, ".local", "share", "summerfan", "PlayerData_.Json");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        File.WriteAllText(save, "{}");
        var before = Files(home);

        var (code, output) = Player(Path.Combine(game, "install.sh"), env);
        Assert.True(code == 0, $"install.sh: exit code {code}\n{output}");
        string[] installed = ["bin/summerfan", "share/summerfan-app/summerfan", "share/summerfan-app/app/SummerFan.Desktop",
            "share/applications/summerfan.desktop", .. IconSides.Select(s => $"share/icons/hicolor/{s}x{s}/apps/summerfan.png")];
        foreach (var file in installed) Assert.True(File.Exists(Path.Combine(home, ".local", file)), $"install.sh left out ~/.local/{file}");
        var entry = File.ReadAllText(Path.Combine(home, ".local/share/applications/summerfan.desktop"));
        // A desktop entry's Exec line does not expand ~ or $HOME, so the installer has to write
        // the full path of this home into it.
        Assert.Contains($"Exec=\"{home}/.local/share/summerfan-app/summerfan\"", entry);
        // The installed command, through its link, after the unpacked folder is gone.
        Directory.Delete(game, true);
        (code, output) = Player(Path.Combine(home, ".local/bin/summerfan"), env, "--version");
        Assert.True(code == 0 && output.Trim() == $"SummerFan {GameVersion.Text}", $"exit code {code}\n{output}");

        (code, output) = Player(Path.Combine(home, ".local/share/summerfan-app/uninstall.sh"), env);
        Assert.True(code == 0, $"uninstall.sh: exit code {code}\n{output}");
        Assert.Equal(before, Files(home));
    }

    [Theory]
    [InlineData(Linux)]
    [InlineData(Windows)]
    public void AnArchiveHoldsTheProgramItsContentAndNoDeveloperFiles(string platform)
    {
        var (entries, executables) = platform == Linux ? TarEntries(package.LinuxArchive) : ZipEntries(package.WindowsArchive);
        var top = PackageBuild.Folder(platform) + "/";
        Assert.All(entries, e => Assert.StartsWith(top, e));
        // With the top folder checked first, cutting its length off the front is sure to leave the
        // path inside it: SummerFan-X-win-x64/raylib.dll becomes raylib.dll.
        var names = entries.Select(e => e[top.Length..]).ToHashSet();
        // The Linux archive keeps the program one level down, beside its start and install
        // scripts; the Windows one has it at the top.
        var app = platform == Linux ? "app/" : "";
        string[] wanted = platform == Linux
            ? ["summerfan", "install.sh", "uninstall.sh", "summerfan.desktop", "app/SummerFan.Desktop", "app/libraylib.so", "app/libcoreclr.so",
                .. IconSides.Select(s => $"icons/summerfan-{s}.png")]
            : ["SummerFan.exe", "raylib.dll", "coreclr.dll", "SummerFan.Desktop.dll"];
        // The content list comes from the test's own output folder, so a content file added there
        // is expected in the archive without a change here. Paths get forward slashes to match the
        // entry names.
        var content = Path.Combine(AppContext.BaseDirectory, "Content");
        var shipped = Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories)
            .Select(f => app + "Content/" + Path.GetRelativePath(content, f).Replace('\\', '/'));
        Assert.All(wanted.Concat(shipped), w => Assert.Contains(w, names));
        string[] developers = [".pdb", "DesktopTools", "Drills", "Bench", "xunit", "testhost", "TestPlatform"];
        Assert.DoesNotContain(names, n => developers.Any(d => n.Contains(d, StringComparison.OrdinalIgnoreCase)));
        // Checked for the tar alone, which records Unix modes; without the execute bit these four
        // could not be started directly after unpacking.
        if (platform == Linux)
            Assert.All(["app/SummerFan.Desktop", "install.sh", "summerfan", "uninstall.sh"], e => Assert.Contains(top + e, executables));
    }

    [Fact]
    public void TheWindowsProgramOpensNoConsoleAndCarriesTheIcon()
    {
        using var zip = ZipFile.OpenRead(package.WindowsArchive);
        using var exe = new MemoryStream();
        using (var s = zip.GetEntry(PackageBuild.Folder(Windows) + "/SummerFan.exe")!.Open()) s.CopyTo(exe);
        var program = new PortableExecutable(exe.ToArray());
        Assert.Equal(PortableExecutable.GraphicalSubsystem, program.Subsystem);
        Assert.Contains(PortableExecutable.IconGroupResource, program.ResourceTypes);
    }

    [WineFact]
    public void TheWindowsGamePlaysUnderWine()
    {
        using var dir = new TempFolder();
        ZipFile.ExtractToDirectory(package.WindowsArchive, dir.Path);
        using var screen = new VirtualScreen();
        var prefix = dir.File("wine");
        // The prefix lies in the temporary folder, so this Wine starts empty and leaves the user's
        // own prefix alone; -all turns off Wine's debug messages.
        var env = new Dictionary<string, string> { ["WINEPREFIX"] = prefix, ["WINEDEBUG"] = "-all", ["DISPLAY"] = screen.Display };
        try
        {
            var (code, output) = Wine(env, "wineboot", "--init");
            Assert.True(code == 0, $"wineboot: exit code {code}\n{output}");
            // A fresh Wine has no Korean font; one put in its font folder stands in for Malgun Gothic.
            File.Copy(KoreanFont(), Path.Combine(prefix, "drive_c", "windows", "Fonts", "korean.ttf"));
            var data = dir.File("data");
            var shot = dir.File("shot.png");
            var exe = Path.Combine(dir.Path, PackageBuild.Folder(Windows), "SummerFan.exe");
            (code, output) = Wine(env, exe, "--data-dir", WindowsPath(data), "--frames", "120", "--screenshot", WindowsPath(shot));
            Assert.True(code == 0, $"exit code {code}\n{output}");
            ScreenshotCheck.IsAFrameOfTheGame(shot);
            var log = File.ReadAllLines(Path.Combine(data, "log.txt"));
            Assert.Contains(log, l => l.Contains(@"Fonts : using C:\windows\Fonts\korean.ttf"));
            Assert.Contains(log, l => l.Contains("Quit after 120 frames"));
        }
        finally
        {
            // The server can outlive the programs and works in the prefix, so it is stopped before
            // the temporary folder is disposed, also when an assertion has failed. Its result is
            // not checked, so it cannot hide that failure.
            Wine(env, "wineserver", "-k");
        }
    }

    private string Unpack(TempFolder dir)
    {
        var (code, output) = PackageBuild.Run(new ProcessStartInfo("tar") { ArgumentList = { "-xzf", package.LinuxArchive, "-C", dir.Path } }, Limit);
        Assert.True(code == 0, $"tar: {output}");
        return Path.Combine(dir.Path, PackageBuild.Folder(Linux));
    }

    /// <summary>
    /// A machine without .NET: every program on PATH but dotnet, no DOTNET_ variables, and a home of its own.
    /// </summary>
    private static Dictionary<string, string?> PlayerEnvironment(TempFolder dir)
    {
        var bin = dir.File("bin");
        Directory.CreateDirectory(bin);
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries).Where(Directory.Exists))
            foreach (var program in Directory.EnumerateFiles(folder))
            {
                var link = Path.Combine(bin, Path.GetFileName(program));
                // Links are made in PATH order and the first of a name wins, as in a shell's own
                // search: with /usr/local/bin:/usr/bin, a tool found in both comes from the
                // former.
                if (Path.GetFileName(program) != "dotnet" && !File.Exists(link)) File.CreateSymbolicLink(link, program);
            }
        // A null value is an order to remove the variable, which Player carries out. Clearing
        // XDG_DATA_HOME keeps an inherited folder from leading programs out of the new home, and
        // clearing DISPLAY keeps them off the real screen.
        var env = Environment.GetEnvironmentVariables().Keys.Cast<string>()
            .Where(k => k.StartsWith("DOTNET_", StringComparison.Ordinal) || k is "XDG_DATA_HOME" or "DISPLAY")
            .ToDictionary(k => k, _ => (string?)null);
        env["PATH"] = bin;
        env["HOME"] = dir.File("home");
        Directory.CreateDirectory(env["HOME"]!);
        return env;
    }

    private static (int Code, string Output) Player(string program, Dictionary<string, string?> env, params string[] args)
    {
        var info = new ProcessStartInfo(program);
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (key, value) in env)
        {
            // The start info begins with a copy of this process's variables, so merely leaving one
            // out would pass on the inherited value; it has to be removed by name.
            if (value == null) info.Environment.Remove(key);
            else info.Environment[key] = value;
        }
        return PackageBuild.Run(info, Limit);
    }

    private static (int Code, string Output) Wine(Dictionary<string, string> env, string program, params string[] args)
    {
        // Wine's own tools sit beside its loader; wineserver -k ends only this prefix's server.
        var tool = program == "wineserver" ? Path.Combine(Path.GetDirectoryName(WineFactAttribute.Wine!)!, "wineserver") : null;
        // Windows programs and built-ins such as wineboot are arguments to the loader, while
        // wineserver is a Unix program and runs directly, without its own name among the
        // arguments.
        var info = new ProcessStartInfo(tool ?? WineFactAttribute.Wine!);
        if (tool == null) info.ArgumentList.Add(program);
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (key, value) in env) info.Environment[key] = value;
        return PackageBuild.Run(info, Limit);
    }

    /// <summary>
    /// Wine maps drive Z: to the Unix root by default, so an absolute path only needs its slashes
    /// turned: /tmp/a/shot.png becomes Z:\tmp\a\shot.png.
    /// </summary>
    private static string WindowsPath(string path) => "Z:" + path.Replace('/', '\\');

    private static string KoreanFont()
    {
        // The answer has the form :file=/fonts/ko.ttf, and once the prefix is checked the slice
        // below keeps /fonts/ko.ttf.
        var (code, output) = PackageBuild.Run(new ProcessStartInfo("fc-match") { ArgumentList = { ":lang=ko", "file" } }, TimeSpan.FromSeconds(30));
        Assert.True(code == 0 && output.StartsWith(":file=", StringComparison.Ordinal), $"no Korean font: {output}");
        return output[":file=".Length..].Trim();
    }

    /// <summary>
    /// Sorted relative paths, so two listings compare equal whatever order the disk gives; contents
    /// and empty folders do not count.
    /// </summary>
    private static string[] Files(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(folder, f)).Order(StringComparer.Ordinal).ToArray();

    private static (List<string> Entries, List<string> Executables) TarEntries(string archive)
    {
        var (entries, executables) = (new List<string>(), new List<string>());
        using var gz = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
        using var tar = new TarReader(gz);
        while (tar.GetNextEntry() is { } e)
        {
            if (e.EntryType == TarEntryType.Directory) continue;
            // A tar may name its entries with a leading ./; without it the names take the same
            // form as those of the zip.
            var name = e.Name.StartsWith("./", StringComparison.Ordinal) ? e.Name[2..] : e.Name;
            entries.Add(name);
            if (e.Mode.HasFlag(UnixFileMode.UserExecute)) executables.Add(name);
        }
        return (entries, executables);
    }

    private static (List<string> Entries, List<string> Executables) ZipEntries(string archive)
    {
        using var zip = ZipFile.OpenRead(archive);
        // A zip marks a folder by a trailing slash. The second list stays empty, and the caller
        // looks at it for Linux only.
        return (zip.Entries.Where(e => !e.FullName.EndsWith('/')).Select(e => e.FullName).ToList(), []);
    }
}
