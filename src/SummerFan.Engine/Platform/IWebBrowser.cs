namespace SummerFan.Engine;

public interface IWebBrowser
{
    /// <summary>Opens an http or https address in the system browser; anything else is refused.</summary>
    void Open(string url);
}
