using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>A test of the Windows program under Wine, skipped on a machine without Wine (CI does not install it).</summary>
public sealed class WineFactAttribute : FactAttribute
{
    /// <summary>Wine's loader: the usual command, else the 64-bit one Debian's wine64 package leaves out of PATH.</summary>
    public static string? Wine { get; } = Find();

    public WineFactAttribute()
    {
        if (Wine == null) Skip = "Wine is not installed (apt-get install wine64)";
    }

    private static string? Find()
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        var onPath = from name in new[] { "wine", "wine64" } from dir in path select Path.Combine(dir, name);
        return onPath.Append("/usr/lib/wine/wine64").FirstOrDefault(File.Exists);
    }
}
