using System.Text.RegularExpressions;
using SummerFan.Data.Check;
using SummerFan.Data.Content;
using SummerFan.Scenes;
using SummerFan.Services;
using Xunit;

namespace SummerFan.Tests.Services;

/// <summary>
/// The Korean written in the code against Content/English/texts.json: every Korean text literal a
/// player can see has English, and every key of the file is still a text of the code.
/// </summary>
public partial class CodeTextsTests
{
    // Not for the player: log labels passed on to the log, the check's own names of content.
    private static readonly HashSet<string> NotShown = new(StringComparer.Ordinal) { "엔딩프로퍼티업세팅", "엔딩프로퍼티업세팅:" };
    private static readonly string[] SkippedFolders = { "Data/Check/", "Testing/" };

    [Fact]
    public void EveryKoreanTextOfTheCodeHasEnglishAndEveryEnglishKeyIsUsed()
    {
        var literals = KoreanLiterals(Path.Combine(RepoRoot(), "src")).ToList();
        var english = Texts.Read(ContentFiles.Folder, new List<ContentFault>());
        var missing = literals.Where(l => !english.ContainsKey(l.Text) && !NotShown.Contains(l.Text) && l.Text != "한국어")
            .Select(l => $"{l.Where}: \"{l.Text}\"").Distinct().ToList();
        var codeKeys = ContentJson.Read<EnglishTexts>(ContentFiles.Folder, Texts.CodeTextsFile, new List<ContentFault>())!.texts.Keys;
        var used = literals.Select(l => l.Text).ToHashSet(StringComparer.Ordinal);
        var stale = codeKeys.Where(k => !used.Contains(k)).ToList();
        Assert.True(missing.Count == 0, "Korean without English:\n" + string.Join('\n', missing));
        Assert.True(stale.Count == 0, "keys of texts.json that no code writes:\n" + string.Join('\n', stale));
    }

    /// <summary>Every Korean string literal of the C# sources, but in comments and log lines; an interpolated one as written.</summary>
    private static IEnumerable<(string Where, string Text)> KoreanLiterals(string src)
    {
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(src, file).Replace('\\', '/');
            if (relative.Contains("/obj/") || relative.Contains("/bin/") || SkippedFolders.Any(relative.Contains)) continue;
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                var line = lines[i];
                if (line.TrimStart().StartsWith("//", StringComparison.Ordinal) || line.Contains("Log.", StringComparison.Ordinal)) continue;
                foreach (Match m in Literal().Matches(line.Split(" // ")[0]))
                {
                    var text = Regex.Unescape(m.Groups["text"].Value);
                    if (EnglishContentCheck.HasHangul(text)) yield return ($"{relative}:{i + 1}", text);
                }
            }
        }
    }

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "SummerFan.sln"))) dir = dir.Parent!;
        return dir.FullName;
    }

    [GeneratedRegex("""\$?"(?<text>(?:[^"\\]|\\.)*)"|'(?:[^'\\]|\\.)'""")]
    private static partial Regex Literal();
}
