/*
 * Checks the tool that compares the Korean texts in the content with their English tables. One
 * test runs it on the shipped folder, and the others build tiny content folders holding just the
 * case in question. A Scene file is paired with the file of the same name under English, whose
 * "texts" object maps each Korean text to its English.
 */
using SummerFan.Data.Check;
using SummerFan.Scenes;
using Xunit;

namespace SummerFan.Tests.Data;

public class EnglishContentCheckTests
{
    [Fact]
    public void TheShippedEnglishCoversEveryKoreanTextOfTheContent()
    {
        var faults = EnglishContentCheck.Run(ContentFiles.Folder);
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join('\n', faults));
    }

    /// <summary>
    /// A null fault means the table must pass. A key may carry a suffix after #, as in "맑음#sky",
    /// for a second English of one text; the part before # must still occur in the content, and the
    /// row with a capitalised suffix is refused. Holes and tags must survive translation, but a
    /// hole may gain a number format: {0} may become {0:#,##0}.
    /// </summary>
    [Theory]
    [InlineData("""{ "맑음": "Sunny", "흐림 {0}": "Cloudy {0}" }""", null)]
    [InlineData("""{ "맑음": "Sunny" }""", "no English for \"흐림 {0}\" of Scene/weathers.json")]
    [InlineData("""{ "맑음": "Sunny", "흐림 {0}": "Cloudy {0}", "안개": "Fog" }""", "\"안개\" is no text of Scene/weathers.json any more")]
    [InlineData("""{ "맑음": "Sunny", "맑음#sky": "Clear", "흐림 {0}": "Cloudy {0}" }""", null)]
    [InlineData("""{ "맑음": "Sunny", "흐림 {0}": "Cloudy {0}", "안개#sky": "Fog" }""", "\"안개#sky\" is no text of Scene/weathers.json any more")]
    [InlineData("""{ "맑음": "Sunny", "흐림 {0}": "Cloudy {0}", "맑음#Sky": "Clear" }""", "\"맑음#Sky\" is no text of Scene/weathers.json any more")]
    [InlineData("""{ "맑음": "Sunny", "흐림 {0}": "Cloudy" }""", "changes its holes or tags")]
    [InlineData("""{ "맑음": "<b>Sunny</b>", "흐림 {0}": "Cloudy {0}" }""", "changes its holes or tags")]
    [InlineData("""{ "맑음": "맑음", "흐림 {0}": "Cloudy {0}" }""", "has Korean in it")]
    [InlineData("""{ "맑음": " ", "흐림 {0}": "Cloudy {0}" }""", "is empty")]
    [InlineData("""{ "맑음": "Sunny", "흐림 {0}": "Cloudy {0:#,##0}" }""", null)]
    public void NamesMissingStaleAndChangedEnglish(string texts, string? fault)
    {
        var dir = Directory.CreateTempSubdirectory("summerfan-english-");
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "Scene"));
            Directory.CreateDirectory(Path.Combine(dir.FullName, "English"));
            // Supplies two Korean texts, one with a hole, and a number that needs no English.
            File.WriteAllText(Path.Combine(dir.FullName, "Scene", "weathers.json"), """[ { "weatherName": "맑음", "about": "흐림 {0}", "weight": 3 } ]""");
            // With two dollar signs only doubled braces are filled in, so the single ones remain
            // JSON.
            File.WriteAllText(Path.Combine(dir.FullName, "English", "weathers.json"), $$"""{ "texts": {{texts}} }""");
            File.WriteAllText(Path.Combine(dir.FullName, "English", "texts.json"), """{ "texts": {} }""");
            var faults = EnglishContentCheck.Run(dir.FullName).Select(f => f.ToString()).ToList();
            // A passing row demands no faults from the whole folder, while a failing row needs
            // only one that contains the expected words.
            if (fault == null) Assert.Empty(faults);
            else Assert.Contains(faults, f => f.Contains(fault, StringComparison.Ordinal));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// Only a file that contains Korean needs an English partner, so story.json is reported and
    /// rates.json, with nothing but a number, is not. The fault names the English file that should
    /// exist, not the Scene file that lacks it.
    /// </summary>
    [Fact]
    public void AContentFileWithKoreanAndNoEnglishFileIsNamed()
    {
        var dir = Directory.CreateTempSubdirectory("summerfan-english-");
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "Scene"));
            File.WriteAllText(Path.Combine(dir.FullName, "Scene", "story.json"), """{ "pages": [ "여름" ] }""");
            File.WriteAllText(Path.Combine(dir.FullName, "Scene", "rates.json"), """{ "rate": 1 }""");
            var faults = EnglishContentCheck.Run(dir.FullName);
            Assert.Contains(faults, f => f.File == "English/story.json");
            Assert.DoesNotContain(faults, f => f.File == "English/rates.json");
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
