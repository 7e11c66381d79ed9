using SummerFan.Engine;

namespace SummerFan.Testing;

/// <summary>The fake platform of one harness; it survives a relaunch.</summary>
public sealed class FakePlatform
{
    public FakePlatform(bool mobile)
    {
        Queue = new MainThreadQueue();
        SignIn = new FakeSignIn(Queue);
        Cloud = new FakeCloud(Queue, SignIn);
        Application = new FakeApplication { IsMobilePlatform = mobile };
    }

    public FakeClock Clock = new();
    public FakeCloud Cloud;
    public FakeSignIn SignIn;
    public FakeAdverts Adverts = new();
    public FakeBrowser Browser = new();
    public FakeAudio Audio = new();
    public FakePreferences Preferences = new();
    public FakeApplication Application;
    public FakeClipboard Clipboard = new();
    public HarnessLog Log = new();
    /// <summary>The system locale the game sees at its first start.</summary>
    public string Locale = "";
    /// <summary>While set, every write to the data folder fails with it (a full disk, a folder gone read-only).</summary>
    public Exception? WriteFault;
    internal MainThreadQueue Queue { get; }

    public PlatformServices Services(IFileStorage files, int seed) => new()
    {
        Preferences = Preferences,
        Files = files,
        Clock = Clock,
        Random = new SeededRandom(seed),
        Audio = Audio,
        Cloud = Cloud,
        SignIn = SignIn,
        Adverts = Adverts,
        Browser = Browser,
        Application = Application,
        Clipboard = Clipboard,
        Log = Log,
        Queue = Queue,
        Locale = Locale,
    };
}
