/*
 * Keeps log lines in memory in arrival order, dropping the error flag.
 */
using SummerFan.Engine;

namespace SummerFan.Testing;

public sealed class HarnessLog : ILogSink
{
    public List<string> Lines { get; } = new();

    public void Write(string line, bool error) => Lines.Add(line);
}
