namespace SummerFan.Engine;

/// <summary>Every platform service the game uses, for one run of the program.</summary>
public sealed class PlatformServices
{
    public required IPreferenceStore Preferences { get; init; }
    public required IFileStorage Files { get; init; }
    public required IClock Clock { get; init; }
    public required IRandomSource Random { get; init; }
    public required IAudioService Audio { get; init; }
    public required ICloudSaves Cloud { get; init; }
    public required ISignIn SignIn { get; init; }
    public required IRewardedAdverts Adverts { get; init; }
    public required IWebBrowser Browser { get; init; }
    public required IApplicationService Application { get; init; }
    public required IClipboard Clipboard { get; init; }
    public required ILogSink Log { get; init; }
    /// <summary>Where asynchronous completions wait for the main thread.</summary>
    public required MainThreadQueue Queue { get; init; }
    /// <summary>Where the autosave's file writes run; at once unless the host gives a worker.</summary>
    public IDiskWork DiskWork { get; init; } = new InlineDiskWork();
    /// <summary>The system's locale name ("en_GB.UTF-8", "ko_KR.UTF-8"); empty when unknown.</summary>
    public string Locale { get; init; } = "";
}
