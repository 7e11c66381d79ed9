using SummerFan.Testing;

namespace SummerFan.Drills;

/// <summary>
/// Feeds damaged copies of a good text to one reader. The reader either accepts the input or reports
/// it (returns the report); a frame that throws is a frame-guard exception, anything else it throws is a crash, recorded with the seed and input number that
/// replay it.
/// </summary>
public static class Fuzzer
{
    /// <param name="read">Reads one input; returns null when accepted, else the report the player or log gets.</param>
    public static FuzzResult Run(string name, string good, int inputs, int seed, Func<byte[], string?> read)
    {
        var mangler = new TextMangler(seed);
        var result = new FuzzResult(name, seed);
        for (var i = 0; i < inputs; i++)
        {
            var input = mangler.Mangle(good);
            try
            {
                var report = read(input);
                if (report == null) result.Accepted++;
                else if (report.Trim().Length == 0) result.Crashes.Add($"input {i}: rejected with an empty report");
                else result.Rejected++;
            }
            catch (FrameGuardException e)
            {
                result.FrameGuard.Add($"input {i}: {e.Message}");
            }
            catch (Exception e)
            {
                result.Crashes.Add($"input {i}: {e.GetType().Name}: {FrameGuardException.Short(e.Message)}");
            }
        }
        return result;
    }
}
