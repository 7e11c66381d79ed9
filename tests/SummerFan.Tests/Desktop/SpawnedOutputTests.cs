using SummerFan.Desktop.Native;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class SpawnedOutputTests
{
    [Fact]
    public void AProgramsOutputIsReadWholeAndErrorsAreDroppedAndAMissingProgramGivesNull()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.Equal(":lang=ko 한글\n", SpawnedOutput.Of("echo", ":lang=ko", "한글"));
        // More than one read's worth, and its errors do not mix in.
        var counted = SpawnedOutput.Of("sh", "-c", "seq 1 20000; echo oops >&2");
        Assert.Equal(string.Join('\n', Enumerable.Range(1, 20000)) + "\n", counted);
        Assert.Null(SpawnedOutput.Of("no-such-program-anywhere"));
    }
}
