using SummerFan.Engine;

namespace SummerFan.Testing;

public sealed class FakeBrowser : IWebBrowser
{
    public List<string> Opened { get; } = new();

    public void Open(string url) => Opened.Add(url);
}
