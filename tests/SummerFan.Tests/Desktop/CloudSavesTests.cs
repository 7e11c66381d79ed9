/*
 * Checks the desktop cloud store, which keeps each record in a folder on disk, and the local
 * sign-in that guards it. World creates the real desktop services over two temporary folders, one
 * for the game's data and one for the cloud, and drives them with Frames. Requests do their disk
 * work within the call but answer some frames later, so tests first look at the disk and then run
 * frames to collect results.
 */
using SummerFan.Desktop.Cli;
using SummerFan.Desktop.Services;
using SummerFan.Engine;
using SummerFan.Services;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class CloudSavesTests
{
    private sealed class NoAudio : IAudioService
    {
        public float MusicVolume { get; set; }
        public float EffectsVolume { get; set; }
        public void PlayMusic(string clip) { }
        public void StopMusic() { }
        public void PlayOneShot(string clip, float volumeScale = 1f) { }
    }

    private sealed class World : IDisposable
    {
        public readonly TempFolder Data = new();
        public readonly TempFolder Cloud = new();
        public readonly RecordingLog Log = new();
        public readonly DesktopServices Services;
        public readonly GameRuntime Runtime;

        public World()
        {
            var options = DesktopOptions.Parse(["--cloud-dir", Cloud.Path]);
            Services = DesktopServices.Create(options, Data.Path, new GameSettings(), Log, new NoAudio());
            Runtime = new GameRuntime(Services.Platform);
            Runtime.MakeCurrent();
        }

        /// <summary>
        /// Each step advances both clocks by 0.05 seconds, so six frames make 0.3 seconds. That is
        /// long enough for the delayed answers the tests wait for.
        /// </summary>
        public void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                Services.Tick(0.05f);
                Runtime.Frame(default, 0.05);
            }
        }

        public void Dispose()
        {
            Data.Dispose();
            Cloud.Dispose();
        }
    }

    [Theory]
    [InlineData("../PayData")]
    [InlineData("cloud/PayData")]
    [InlineData("/tmp/PayData")]
    [InlineData("PayData.Json")]
    [InlineData("")]
    [InlineData("Pay Data")]
    [InlineData("기록")]
    public void ABadRecordNameFailsLaterAndTouchesNoFile(string name)
    {
        using var world = new World();
        var cloud = world.Services.Platform.Cloud;
        var results = new List<bool>();
        cloud.Save(name, "{}", ok => results.Add(ok));
        cloud.Load(name, (ok, _) => results.Add(ok));
        cloud.Delete(name, ok => results.Add(ok));
        // Even a refused name is not answered inside the call, so callers can rely on a later
        // completion.
        Assert.Empty(results);

        world.Frames(10);
        Assert.Equal([false, false, false], results);
        Assert.Empty(Directory.GetFileSystemEntries(world.Cloud.Path));
        // Looks in the folder above the cloud folder, where "../PayData" would have landed had the
        // name been used as a path.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(world.Cloud.Path)!, "PayData*"));
        Assert.Contains("refused", world.Log.Errors);
    }

    [Fact]
    public void ARecordIsOnDiskAtOnceAndItsCompletionComesInALaterFrame()
    {
        using var world = new World();
        // The sign-in counts at once: the save that follows works without a frame in between, so
        // its callback can be ignored.
        world.Services.Platform.SignIn.SignIn(_ => { });
        var cloud = world.Services.Platform.Cloud;
        var saved = new List<bool>();
        cloud.Save("PlayerData_", "{\"gold\": 12}", saved.Add);
        Assert.True(File.Exists(Path.Combine(world.Cloud.Path, "PlayerData_")));
        // One frame is shorter than the answer's delay, so the file exists while the caller has
        // not been told yet.
        world.Frames(1);
        Assert.Empty(saved);
        world.Frames(5);
        Assert.Equal([true], saved);

        string? loaded = null;
        cloud.Load("PlayerData_", (ok, text) => loaded = ok ? text : null);
        string? missing = null;
        cloud.Load("PayData", (ok, text) => missing = ok ? text : null);
        world.Frames(6);
        Assert.Equal("{\"gold\": 12}", loaded);
        // A record that does not exist is a successful load with empty text. Null would mean that
        // the load failed or had not answered.
        Assert.Equal("", missing);
    }

    [Fact]
    public void WhileSignedOutTheFolderIsNeitherReadNorWritten()
    {
        using var world = new World();
        var platform = world.Services.Platform;
        // Written directly to disk, so there is something to load and delete although nobody is
        // signed in.
        File.WriteAllText(Path.Combine(world.Cloud.Path, "PayData"), "{\"diamond\": 7}");
        var results = new List<string>();
        platform.Cloud.Load("PayData", (ok, text) => results.Add($"{ok} {text}"));
        platform.Cloud.Save("PlayerData_", "{}", ok => results.Add(ok.ToString()));
        platform.Cloud.Delete("PayData", ok => results.Add(ok.ToString()));
        world.Frames(6);
        Assert.Equal(["False ", "False", "False"], results);
        Assert.Equal(["PayData"], Directory.GetFiles(world.Cloud.Path).Select(Path.GetFileName));

        // Signing in lasts until signing out, also across a restart of the program.
        platform.SignIn.SignIn(_ => { });
        // A second LocalSignIn over the same data folder plays the part of a restarted program, as
        // it can know the sign-in only from what was stored there.
        var again = new LocalSignIn(world.Data.Path, world.Services.Poster, world.Log, fails: false);
        Assert.True(again.IsAuthenticated);
        again.SignOut();
        Assert.False(new LocalSignIn(world.Data.Path, world.Services.Poster, world.Log, fails: false).IsAuthenticated);
    }

    /// <summary>
    /// The first three texts are a cut-off object, valid JSON that is not an object, and a bare
    /// word. The last ends in a valid record, but the spaces before it push it past the size limit.
    /// </summary>
    public static TheoryData<string, string> Unreadable() => new()
    {
        { "{\"isSave\":true,\"diam", "is not a readable record" },
        { "[1]", "is not a readable record" },
        { "PayData", "is not a readable record" },
        { new string(' ', StoredText.MaxBytes) + "{\"isSave\":true}", $"is larger than {StoredText.MaxBytes} bytes" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AnUnreadableCloudRecordCountsAsNothingStoredAndIsMovedAside(string text, string why)
    {
        using var world = new World();
        world.Services.Platform.SignIn.SignIn(_ => { });
        File.WriteAllText(Path.Combine(world.Cloud.Path, "PayData"), text);
        (bool, string)? answer = null;
        world.Services.Platform.Cloud.Load("PayData", (ok, t) => answer = (ok, t));
        world.Frames(6);
        // The caller sees the same answer as for a record that was never stored, so the game can
        // carry on as with a new player.
        Assert.Equal((true, ""), answer);
        // The content is kept under a new name and not deleted, so the damaged text can still be
        // recovered by hand.
        var aside = Assert.Single(Directory.GetFiles(world.Cloud.Path, "PayData.bad-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains(why, world.Log.Errors);
    }
}
