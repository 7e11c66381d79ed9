/*
 * Writes 300 lines to a log limited to 2000 bytes, then reads back what is left.
 */
using SummerFan.Desktop.Services;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class LogSinkTests
{
    [Fact]
    public void TheLogKeepsItsNewestLinesWithinItsLimit()
    {
        using var dir = new TempFolder();
        var path = dir.File("log.txt");
        using (var log = new FileLogSink(path, verbose: false, maxBytes: 2000))
            for (var i = 0; i < 300; i++) log.Write($"line {i} 선풍기", i % 7 == 0);

        var text = File.ReadAllText(path);
        Assert.True(new FileInfo(path).Length <= 2000);
        Assert.Contains("line 299 선풍기", text);
        Assert.DoesNotContain("line 0 ", text);
        // The anchors make a line cut at either end fail, so trimming has to drop whole lines.
        Assert.All(text.TrimEnd('\n').Split('\n'), l => Assert.Matches(@"^\d{4}-\d\d-\d\d .* line \d+ 선풍기$", l));
    }
}
