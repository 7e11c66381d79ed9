/*
 * Receives text a line at a time, the caller flagging errors.
 */
namespace SummerFan.Engine;

public interface ILogSink
{
    void Write(string line, bool error);
}
