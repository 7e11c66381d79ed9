using SummerFan.Desktop.Cli;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Desktop.Services;

/// <summary>Every platform service of the desktop, made for one data folder.</summary>
public sealed class DesktopServices
{
    private DesktopServices(PlatformServices platform, DelayedPoster poster, SimulatedAdverts adverts, DesktopApplication application)
    {
        Platform = platform;
        Poster = poster;
        Adverts = adverts;
        Application = application;
    }

    public PlatformServices Platform { get; }
    public DelayedPoster Poster { get; }
    public SimulatedAdverts Adverts { get; }
    public DesktopApplication Application { get; }

    /// <summary>
    /// A windowless caller (the save storm) passes its own clipboard, as raylib's needs a window, and
    /// may wrap the file storage to watch the writes.
    /// </summary>
    public static DesktopServices Create(DesktopOptions options, string dataFolder, GameSettings settings, ILogSink log, IAudioService audio,
        IClipboard? clipboard = null, Func<IFileStorage, IFileStorage>? wrapFiles = null)
    {
        IFileStorage files = new AtomicFileStorage(dataFolder);
        var queue = new MainThreadQueue();
        var poster = new DelayedPoster(queue);
        var adverts = new SimulatedAdverts(queue, log, settings.AdvertWatchSeconds, settings.AdvertLoadSeconds);
        var application = new DesktopApplication(options.Mobile, log);
        var signIn = new LocalSignIn(dataFolder, poster, log, settings.SignInFails);
        var platform = new PlatformServices
        {
            Preferences = new JsonPreferenceStore(dataFolder, log),
            Files = wrapFiles?.Invoke(files) ?? files,
            Clock = new LocalClock(),
            Random = new SeededRandom(unchecked((int)DateTime.Now.Ticks)),
            Audio = audio,
            Cloud = new FolderCloudSaves(DataFolder.CloudFolder(dataFolder, options.CloudDir), poster, log, signIn),
            SignIn = signIn,
            Adverts = adverts,
            Browser = new SystemWebBrowser(log),
            Application = application,
            Clipboard = clipboard ?? new RaylibClipboard(),
            Log = log,
            Queue = queue,
            DiskWork = new BackgroundDiskWork(queue),
            Locale = SystemLocale(),
        };
        return new DesktopServices(platform, poster, adverts, application);
    }

    /// <summary>Once a frame, before the game's: lets delayed completions and the advert move on.</summary>
    public void Tick(float seconds)
    {
        Poster.Tick(seconds);
        Adverts.Tick(seconds);
    }

    // The language the system speaks to the player, in the order POSIX lets these override each other.
    private static string SystemLocale() =>
        new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(Environment.GetEnvironmentVariable).FirstOrDefault(v => !string.IsNullOrEmpty(v)) ?? "";
}
