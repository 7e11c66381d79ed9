/*
 * Keeps written lines in memory, in call order, so that tests can assert on the errors alone.
 */
using SummerFan.Engine;

namespace SummerFan.Tests.Desktop;

public sealed class RecordingLog : ILogSink
{
    public List<(string Line, bool Error)> Lines { get; } = new();

    public void Write(string line, bool error) => Lines.Add((line, error));

    public string Errors => string.Join("\n", Lines.Where(l => l.Error).Select(l => l.Line));
}
