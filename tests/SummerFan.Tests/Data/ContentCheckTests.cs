/*
 * Tests the checker and the loader of the game's JSON content. The shipped files must pass without
 * faults, and each deliberate mistake must be reported with the file and JSON path where it sits.
 * Mistakes are made by text replacement in a temporary copy, so the shipped folder is only read.
 * Because search texts and paths are tied to the present content, reordering or rewording a
 * content file can require changes to the rows here.
 */
using SummerFan;
using SummerFan.Data.Check;
using SummerFan.Data.Content;
using Xunit;

namespace SummerFan.Tests.Data;

public class ContentCheckTests
{
    [Fact]
    public void The_shipped_content_has_no_faults()
    {
        var faults = ContentCheck.Run(SceneContent.ShippedFolder);
        // Puts the full list of faults into the failure message, so that one run shows everything
        // to correct.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A row gives the file to edit, the text to find and its replacement, then the file, path and
    /// part of the message expected in the fault. Indices in paths count from 0. Search texts that
    /// span lines include the exact line breaks and indentation, so reformatting a table breaks
    /// them. An empty last value accepts any message, since every string contains the empty one.
    /// The file at fault need not be where a reader would look first: a condition text is checked
    /// against a rule kept elsewhere, yet reported in its table.
    /// </summary>
    [Theory]
    // A misspelt member name.
    [InlineData("Scene/events.json", "\"type\": \"Meteor\"", "\"type\": \"Meteorite\"", "Scene/events.json", "$[3].type", "")]
    [InlineData("Tables/EndingSheet.json", "\"HeatStroke\"", "\"Heatstroke\"", "Tables/EndingSheet.json", "$.jsonObject.Data['playerstate:string'][2]", "PlayerState")]
    [InlineData("Scene/conditions.json", "\"state\": \"Heat\"", "\"state\": \"Hot\"", "Scene/conditions.json", "$[4].state", "PlayerState")]
    [InlineData("Scene/conditions.json", "\"state\": \"Heat\", ", "", "Scene/conditions.json", "$[4]", "state")]
    // A member of a component that content never sets: a link to another component, a read-only figure.
    [InlineData("Scene/upgrades.json", "\"maxUP\": 4,", "\"upUI\": 4, \"maxUP\": 4,", "Scene/upgrades.json", "$.entries[0].upUI", "could not be mapped")]
    [InlineData("Scene/upgrades.json", "\"maxUP\": 4,", "\"IsActive\": true, \"maxUP\": 4,", "Scene/upgrades.json", "$.entries[0].IsActive", "could not be mapped")]
    // A duplicate key.
    [InlineData("Scene/techtree.json", "\"fanName\": \"HandFan\"", "\"fanName\": \"OneBladeFan\"", "Scene/techtree.json", "$.buyCheck[2].fanName", "HandFan")]
    [InlineData("Tables/DefaultTable.json", "\"19\"\n   ],\n   \"Fan:string\"", "\"18\"\n   ],\n   \"Fan:string\"", "Tables/DefaultTable.json", "$.jsonObject.Data", "duplicate key 18")]
    // A position out of range.
    [InlineData("Scene/shop.json", "\"icon_idx\": 10", "\"icon_idx\": 11", "Scene/shop.json", "$.rows[30].icon_idx", "out of range")]
    [InlineData("Tables/EndingSheet.json", "\"28\"\n   ],\n   \"temper:float\"", "\"29\"\n   ],\n   \"temper:float\"", "Tables/EndingSheet.json", "$.jsonObject.Data['endingImageIndex:int'][28]", "out of range")]
    // An event name that no ending matches.
    [InlineData("Scene/events.json", "\"name\": \"별똥별 소원\"", "\"name\": \"유성우\"", "Scene/events.json", "$[3].name", "유성우")]
    [InlineData("Scene/events.json", "\"name\": \"별똥별 소원\"", "\"name\": null", "Scene/events.json", "$[3].name", "null is no authored value")]
    [InlineData("Scene/techtree.json", "\"fanName\": \"HandFan\"", "\"fanName\": null", "Scene/techtree.json", "$.buyCheck[2].fanName", "null is no authored value")]
    [InlineData("Scene/events.json", "\"name\": \"은행 피서\"", "\"name\": \"은행 피난\"", "Scene/events.json", "$[18].name", "은행 피난")]
    // A condition text that disagrees with its tech-tree rule.
    [InlineData("Tables/DefaultTable.json", "\"태극 부채 보유\"", "\"느림보 선풍기 보유\"", "Tables/DefaultTable.json", "$.jsonObject.Data['Condition:string'][6]", "MiniFan")]
    public void A_fault_is_reported_with_its_file_and_path(string file, string find, string replace, string faultFile, string faultPath, string problem)
    {
        var dir = CopyOfShippedContent();
        try
        {
            var path = Path.Combine(dir, file);
            var text = File.ReadAllText(path);
            // Fails with a clear message when the content no longer has the search text, before
            // ReplaceFirst is called with something it cannot find.
            Assert.Contains(find, text);
            File.WriteAllText(path, ReplaceFirst(text, find, replace));

            var faults = ContentCheck.Run(dir);
            // Looks for one matching fault and allows others beside it, since a single edit can
            // upset more than one check.
            Assert.Contains(faults, f => f.File == faultFile && f.Path == faultPath && f.Problem.Contains(problem));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void Loading_broken_content_names_the_file_and_path()
    {
        var dir = CopyOfShippedContent();
        try
        {
            var path = Path.Combine(dir, SceneContent.UpgradesFile);
            // Changes only the case of one letter, which shows that member names are matched
            // case-sensitively. The replacement hits each occurrence, but the message is expected
            // to name the first entry.
            File.WriteAllText(path, File.ReadAllText(path).Replace("\"maxUP\": 4,", "\"maxUp\": 4,"));
            var e = Assert.Throws<ContentException>(() => SceneContent.Load(dir));
            Assert.Contains("Scene/upgrades.json $.entries[0].maxUp", e.Message);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// Changes just the first occurrence, so the fault lands at one predictable path: replacing X
    /// with Y in "aXbX" gives "aYbX". The text to find must be present; otherwise the index is -1
    /// and the slice throws.
    /// </summary>
    private static string ReplaceFirst(string text, string find, string replace)
    {
        var at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }

    /// <summary>
    /// Returns a new folder that the caller must delete. The random name keeps runs from colliding,
    /// and File.Copy refuses to overwrite.
    /// </summary>
    private static string CopyOfShippedContent()
    {
        var dir = Path.Combine(Path.GetTempPath(), "summerfan-content-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.GetFiles(SceneContent.ShippedFolder, "*", SearchOption.AllDirectories))
        {
            // Keeps the subfolders, because both the loader and the reported faults use paths
            // relative to the content root.
            var target = Path.Combine(dir, Path.GetRelativePath(SceneContent.ShippedFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return dir;
    }
}
