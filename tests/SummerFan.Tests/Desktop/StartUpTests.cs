/*
 * Covers the checks made on folders, content and arguments at the start, mostly by running the
 * program as a child process and reading its exit code and output. Cases that need no process call
 * DataFolder and SceneCatalog directly. Unusable folders and wrong arguments must end with code 2,
 * damaged content with code 1. Each test works in its own temporary folders, and Listing shows
 * whether a refused start left anything behind.
 */
using SummerFan.Desktop.Hosting;
using SummerFan.Desktop.Services;
using SummerFan.DesktopTools;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>What the program says before it opens a window; none of these needs a display.</summary>
public class StartUpTests
{
    /// <summary>
    /// Each row gives the path the message must name, then the arguments. In the second row the
    /// message must hold the resolved path: {T}/data/../file/sub has to appear as {T}/file/sub. In
    /// the fifth, {T}/new does not exist beforehand and must not be left behind when the cloud
    /// folder is refused.
    /// </summary>
    [Theory]
    // {T} is a fresh folder holding a file "file" and a folder "data".
    [InlineData("{T}/file", "--data-dir {T}/file")]
    [InlineData("{T}/file/sub", "--data-dir {T}/data/../file/sub")]
    [InlineData("{T}/file", "--data-dir {T}/data --cloud-dir {T}/file")]
    [InlineData("{T}/file", "--data-dir {T}/data --cloud-dir {T}/file --mobile")]
    [InlineData("{T}/file", "--data-dir {T}/new --cloud-dir {T}/file")]
    [InlineData("{T}/data/cloud", "--data-dir {T}/data/cloud/x --mobile --cloud-dir {T}/data/cloud")]
    public void AFolderThatCannotBeUsedIsNamedInOneLineAndNothingIsTouched(string named, string commandLine)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("file"), "not a folder");
        Directory.CreateDirectory(dir.File("data"));
        File.WriteAllText(dir.File("data/cloud"), "not a folder either");
        // Taken after the setup, so that any difference later comes from the program.
        var before = Listing(dir.Path);

        // Arguments are split at spaces, so no path in a row may contain one.
        var (code, output) = DesktopProcess.Run(commandLine.Replace("{T}", dir.Path).Split(' '));

        Assert.True(code == 2, $"exit code {code}\n{output}");
        // Exactly one non-empty line is allowed, which also rules out a stack trace.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(named.Replace("{T}", dir.Path), line);
        Assert.Matches("pass --(data|cloud)-dir", line);
        Assert.Equal(before, Listing(dir.Path));
    }

    [Fact]
    public void ADamagedInstallIsNamedBeforeTheGameGoesPastTheTitle()
    {
        // The title is shown while the content is checked; a run of one step ends long before the check.
        // A copy of the program's folder with one content file broken (links would be followed back).
        using var install = new TempFolder();
        // The test's output folder holds the program and its content, so a copy of it can be run
        // and broken without disturbing other tests.
        CopyFolder(AppContext.BaseDirectory, install.Path);
        File.WriteAllText(install.File("Content/Scene/weathers.json"), "{broken");
        using var data = new TempFolder();

        // One frame is enough: the run must still wait for the content check and fail with its
        // result.
        var (code, output) = DesktopProcess.RunProgram(install.File("SummerFan.Desktop.dll"), null, "--data-dir", data.Path, "--frames", "1");

        Assert.True(code == 1, $"exit code {code}\n{output}");
        Assert.Contains("the game's files are damaged", output);
        // The broken file must be named on one line only, not reported again by a second loader.
        Assert.Single(output.Split('\n'), line => line.Contains("Scene/weathers.json"));
        Assert.DoesNotContain("Unhandled exception", output);
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create missing parents.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    [Fact]
    public void OnAPhoneACloudFolderThatCannotBeMadeStopsTheStartButOnTheDesktopNoneIsMade()
    {
        // Root may write anywhere, so a folder of /proc stands in for a read-only one.
        Assert.Contains("/proc/self/cloud", DataFolder.Prepare("/proc/self", "/proc/self/cloud", mobile: true));
        // The same folders pass on the desktop because the cloud folder is not created there.
        // Prepare also does not report that the data folder is unwritable; WriteProblem does that
        // on the next line.
        Assert.Null(DataFolder.Prepare("/proc/self", "/proc/self/cloud", mobile: false));
        Assert.NotNull(DataFolder.WriteProblem("/proc/self"));

        using var dir = new TempFolder();
        Assert.Null(DataFolder.Prepare(dir.Path, dir.File("cloud"), mobile: false));
        Assert.Null(DataFolder.WriteProblem(dir.Path));
        // Neither the cloud folder nor a trace of the write check may remain.
        Assert.Empty(Directory.EnumerateFileSystemEntries(dir.Path));
    }

    /// <summary>
    /// {T} becomes the temporary folder and {Scenes} the joined scene names, in the expected text
    /// as well as where the arguments use them.
    /// </summary>
    [Theory]
    [InlineData(2, "the font file {T}/missing.ttf does not exist", "--data-dir {T} --font {T}/missing.ttf")]
    [InlineData(2, "there is no scene named \"Nope\" (the scenes are {Scenes})", "--data-dir {T} --scene Nope")]
    [InlineData(0, "start in that scene: {Scenes}", "--help")]
    public void TheCommandLineSaysWhatIsWrong(int expectedCode, string expected, string commandLine)
    {
        using var dir = new TempFolder();
        // Built from the same catalogue as the program's message, so adding a scene needs no
        // change here.
        var scenes = string.Join(", ", SceneCatalog.Names(new HostHooks()));
        var (code, output) = DesktopProcess.Run(commandLine.Replace("{T}", dir.Path).Split(' '));
        Assert.True(code == expectedCode, $"exit code {code}\n{output}");
        Assert.Contains(expected.Replace("{T}", dir.Path).Replace("{Scenes}", scenes), output);
        Assert.DoesNotContain("fonts-nanum", output);
    }

    [Fact]
    public void EveryRegisteredSceneIsListedAndTheDeveloperOnesOnlyInTheirBuild()
    {
        // Superset lets the catalogue hold further scenes; only these three must be present with
        // the tool hooks.
        Assert.Superset(new HashSet<string> { "MainHome", "FanGallery", "Widgets" }, SceneCatalog.Names(new ToolHooks()).ToHashSet());
        Assert.DoesNotContain("Widgets", SceneCatalog.Names(new HostHooks()));
    }

    /// <summary>
    /// Sorted because enumeration order is not guaranteed. It compares paths only, so changed file
    /// contents would not show.
    /// </summary>
    private static string Listing(string folder) =>
        string.Join("\n", Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order());
}
