/*
 * Checks that the string literals compiled into an assembly can be read back from its raw bytes,
 * using this test's own assembly as the sample.
 */
using SummerFan.Desktop.Text;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class ProgramTextsTests
{
    /// <summary>
    /// As a constant used below, it is compiled into this assembly as a literal; its Korean letters
    /// and dash also exercise non-ASCII text.
    /// </summary>
    private const string Marker = "여름 끝까지 버텨 봐요 — 표식";

    [Fact]
    public void TheCodesOwnTextsAreReadFromTheAssemblyAndADamagedOneGivesNone()
    {
        var image = File.ReadAllBytes(typeof(ProgramTextsTests).Assembly.Location);
        Assert.Contains(Marker, InFile(image));
        var texts = new List<string>();
        ProgramTexts.Each([typeof(ProgramTexts).Assembly], t => texts.Add(t.ToString()));
        Assert.Contains(texts, t => t.StartsWith("SummerFan: could not open a window"));

        // Cut short or not an assembly at all: nothing, and no fault.
        InFile(image[..(image.Length / 2)]);
        // 200 bytes cut of a real image, 64 zero bytes and no bytes must each give an empty list.
        foreach (var damaged in new[] { image[..200], new byte[64], Array.Empty<byte>() })
            Assert.Empty(InFile(damaged));
    }

    private static List<string> InFile(byte[] image)
    {
        var texts = new List<string>();
        ProgramTexts.InFile(image, t => texts.Add(t.ToString()));
        return texts;
    }
}
