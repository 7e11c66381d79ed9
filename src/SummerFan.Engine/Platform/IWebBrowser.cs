namespace SummerFan.Engine;

public interface IWebBrowser
{
    /// <summary>
    /// Opens an http or https address in the system browser; anything else is refused. False when the
    /// address was refused or no opener could be started, so the caller can offer the address instead.
    /// </summary>
    bool Open(string url);
}
