using SummerFan.Desktop.Text;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class ProgramTextsTests
{
    private const string Marker = "여름 끝까지 버텨 봐요 — 표식";

    [Fact]
    public void TheCodesOwnTextsAreReadFromTheAssemblyAndADamagedOneGivesNone()
    {
        var image = File.ReadAllBytes(typeof(ProgramTextsTests).Assembly.Location);
        Assert.Contains(Marker, ProgramTexts.InFile(image));
        Assert.Contains(ProgramTexts.Of(typeof(ProgramTexts).Assembly), t => t.StartsWith("SummerFan: could not open a window"));

        // Cut short or not an assembly at all: nothing, and no fault.
        ProgramTexts.InFile(image.AsSpan(0, image.Length / 2));
        foreach (var damaged in new[] { image[..200], new byte[64], Array.Empty<byte>() })
            Assert.Empty(ProgramTexts.InFile(damaged));
    }
}
