namespace SummerFan.Testing;

/// <summary>A frame threw while a fuzz input was in play; the desktop's frame guard would have hidden it.</summary>
public sealed class FrameGuardException(IReadOnlyList<Exception> errors)
    : Exception($"{errors.Count} frame(s) threw, first: {errors[0].GetType().Name}: {Short(errors[0].Message)} {Where(errors[0])}")
{
    /// <summary>The first line of a message, cut short: damaged inputs can hold huge strings.</summary>
    public static string Short(string message)
    {
        var line = message.Split('\n')[0];
        return line.Length <= 160 ? line : line[..160] + "…";
    }

    /// <summary>The game's own method that threw, so a report says where to look.</summary>
    private static string Where(Exception e) =>
        e.StackTrace?.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith("at SummerFan.", StringComparison.Ordinal)) ?? "";
}
