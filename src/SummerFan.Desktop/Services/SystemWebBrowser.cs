/*
 * Checks that a text is an absolute web address, then hands it to the opener program of the
 * running platform. Open goes through TryGetWebAddress first, so no process is started for a
 * refused text. A launch delegate given to the constructor takes the place of Start, and the
 * exceptions caught around it become a log line and false.
 */
using System.Diagnostics;
using SummerFan.Engine;

namespace SummerFan.Desktop.Services;

/// <summary>Opens http and https addresses with the platform's opener, the address as one argument, no shell.</summary>
public sealed class SystemWebBrowser : IWebBrowser
{
    private readonly ILogSink log;
    private readonly Action<ProcessStartInfo>? launch;

    public SystemWebBrowser(ILogSink log, Action<ProcessStartInfo>? launch = null)
    {
        this.log = log;
        this.launch = launch;
    }

    /// <summary>
    /// On false, uri is null despite its non-nullable type, so read it only after true.
    /// </summary>
    public static bool TryGetWebAddress(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    public bool Open(string url)
    {
        if (!TryGetWebAddress(url, out var uri))
        {
            log.Write($"WebBrowser : refused to open \"{url}\" (only http and https addresses)", true);
            return false;
        }
        var info = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        // ArgumentList does the quoting, and AbsoluteUri is the escaped form, so the address stays
        // one argument.
        info.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            (launch ?? Start)(info);
            // True means that the opener was started; its exit code is not looked at.
            log.Write($"WebBrowser : opened {uri.AbsoluteUri}", false);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Write($"WebBrowser : could not start {info.FileName}: {e.Message}", true);
            return false;
        }
    }

    // Started only when a page is opened: the process support is not loaded for a game that opens none.
    private static void Start(ProcessStartInfo info) => Process.Start(info)?.Dispose();

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
