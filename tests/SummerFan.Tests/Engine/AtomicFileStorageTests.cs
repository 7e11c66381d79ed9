/*
 * Checks that AtomicFileStorage keeps files whole when writers compete, and that its clean-up
 * removes only its own leftover temporaries. Both tests work on real files in a temporary folder.
 */
using SummerFan.Engine;
using SummerFan.Tests.Desktop;
using Xunit;

namespace SummerFan.Tests.Engine;

public class AtomicFileStorageTests
{
    [Fact]
    public void WritersSavingOneFileAtOnceNeverTakeEachOthersTemporary()
    {
        using var dir = new TempFolder();
        var files = new AtomicFileStorage(dir.Path);
        var path = dir.File("PlayerData_.Json");
        // The texts differ in letter and length, so a mixed or cut-off file would equal neither.
        var texts = new[] { new string('a', 5000), new string('b', 3000) };
        Parallel.For(0, 2, w =>
        {
            for (var i = 0; i < 300; i++) files.WriteAllText(path, texts[w]);
        });
        Assert.Contains(File.ReadAllText(path), texts);
        // The target must be the only file left, so each write also has to clear away its
        // temporary.
        Assert.Equal(["PlayerData_.Json"], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void TemporariesLeftByCutOffWritesAreRemovedAndNothingElse()
    {
        using var dir = new TempFolder();
        string[] stray = [".PlayerData_.Json.tmp", ".PayData.Json.4242-17.tmp"];
        // notes.tmp has the temporaries' ending but not their leading dot, so the ending alone
        // must not be enough for removal.
        string[] kept = ["PlayerData_.Json", "PlayerData_.Json.1", "notes.tmp"];
        foreach (var name in stray.Concat(kept)) File.WriteAllText(dir.File(name), "{}");
        Assert.Equal(2, AtomicFileStorage.RemoveTemporaries(dir.Path));
        Assert.Equal(kept.Order(), Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order());
    }
}
