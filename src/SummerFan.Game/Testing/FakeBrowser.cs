using SummerFan.Engine;

namespace SummerFan.Testing;

public sealed class FakeBrowser : IWebBrowser
{
    public List<string> Opened { get; } = new();

    /// <summary>As on a computer without a browser opener: every address fails to open.</summary>
    public bool NoOpener;

    public bool Open(string url)
    {
        Opened.Add(url);
        return !NoOpener;
    }
}
