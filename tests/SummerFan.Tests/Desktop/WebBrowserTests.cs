/*
 * Checks which addresses SystemWebBrowser opens and what it reports otherwise. Launching is passed
 * in as a delegate, so the tests collect the ProcessStartInfo, or throw in its place, and no
 * browser starts.
 */
using System.Diagnostics;
using SummerFan.Desktop.Services;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class WebBrowserTests
{
    /// <summary>
    /// The rows cover other schemes, a missing scheme, text that looks like an option, a web scheme
    /// without a host, and blank input.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/notice")]
    [InlineData("mailto:fan@example.com")]
    [InlineData("example.com/notice")]
    [InlineData("--help")]
    [InlineData("http://")]
    [InlineData("")]
    [InlineData("   ")]
    public void OnlyWebAddressesAreOpened(string url)
    {
        var launched = new List<ProcessStartInfo>();
        var log = new RecordingLog();
        Assert.False(new SystemWebBrowser(log, launched.Add).Open(url));
        Assert.Empty(launched);
        Assert.Contains("refused", log.Errors);
    }

    [Fact]
    public void AnAddressGoesToTheOpenerAsOneArgumentWithoutAShell()
    {
        var launched = new List<ProcessStartInfo>();
        Assert.True(new SystemWebBrowser(new RecordingLog(), launched.Add).Open("https://example.com/notice page?a=1&b=$(rm -rf ~)"));
        var info = Assert.Single(launched);
        Assert.False(info.UseShellExecute);
        // Spaces become %20 while & and $( ) stay as they are: with one argument and no shell,
        // nothing interprets them.
        Assert.Equal("https://example.com/notice%20page?a=1&b=$(rm%20-rf%20~)", Assert.Single(info.ArgumentList));
        if (OperatingSystem.IsLinux()) Assert.Equal("xdg-open", info.FileName);
    }

    [Fact]
    public void AMissingOpenerIsReportedSoTheGameCanOfferTheAddress()
    {
        var log = new RecordingLog();
        // Process.Start throws this exception when the program is missing; Open must turn it into
        // false and a log line.
        var browser = new SystemWebBrowser(log, _ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory"));
        Assert.False(browser.Open("https://example.com/notice"));
        Assert.Contains("could not start", log.Errors);
    }
}
