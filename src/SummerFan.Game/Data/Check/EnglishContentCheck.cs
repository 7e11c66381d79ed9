using System.Text.Json;
using System.Text.RegularExpressions;
using SummerFan.Data.Content;
using SummerFan.Services;

namespace SummerFan.Data.Check;

/// <summary>
/// Checks the English beside the Korean content: each content file with Korean in it has its English
/// file, with an English text for every Korean string and no key whose Korean is gone; every English
/// text keeps its Korean's holes and tags, and holds no Korean letter. A key "Korean#context" gives a
/// text its English for one use of it; its Korean must be a text of the file. Missing English is not fatal
/// (the game then shows the Korean), so this runs apart from the start-up check.
/// </summary>
public static partial class EnglishContentCheck
{
    private static readonly string[] KoreanFolders = { "Scene", "Tables" };

    public static List<ContentFault> Run(string contentDir)
    {
        var faults = new List<ContentFault>();
        foreach (var file in KoreanFiles(contentDir))
        {
            var korean = HangulStrings(contentDir, file, faults);
            if (korean.Count == 0) continue;
            var englishFile = Texts.EnglishFolder + "/" + Path.GetFileName(file);
            if (ContentJson.Read<EnglishTexts>(contentDir, englishFile, faults) is not { } english) continue;
            foreach (var text in korean.Where(k => !english.texts.ContainsKey(k)))
                faults.Add(new ContentFault(englishFile, "$.texts", $"no English for \"{text}\" of {file}"));
            foreach (var stale in english.texts.Keys.Where(k => !korean.Contains(Texts.WithoutContext(k) ?? k)))
                faults.Add(new ContentFault(englishFile, "$.texts", $"\"{stale}\" is no text of {file} any more"));
            Pairs(englishFile, english, faults);
        }
        if (ContentJson.Read<EnglishTexts>(contentDir, Texts.CodeTextsFile, faults) is { } code) Pairs(Texts.CodeTextsFile, code, faults);
        return faults;
    }

    public static bool HasHangul(string text) => Hangul().IsMatch(text);

    private static IEnumerable<string> KoreanFiles(string contentDir) =>
        KoreanFolders.Select(f => Path.Combine(contentDir, f)).Where(Directory.Exists)
            .SelectMany(d => Directory.EnumerateFiles(d, "*.json"))
            .Select(p => Path.GetRelativePath(contentDir, p).Replace('\\', '/')).Order(StringComparer.Ordinal);

    // A broken Korean file is the start-up check's to name; here it only has no texts.
    private static HashSet<string> HangulStrings(string contentDir, string file, List<ContentFault> faults)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(contentDir, file)), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            Collect(doc.RootElement, found);
        }
        catch (JsonException e)
        {
            faults.Add(new ContentFault(file, e.Path ?? "$", e.Message));
        }
        return found;
    }

    private static void Collect(JsonElement element, HashSet<string> found)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String when HasHangul(element.GetString()!): found.Add(element.GetString()!); break;
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject()) Collect(member.Value, found);
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) Collect(item, found);
                break;
        }
    }

    private static void Pairs(string file, EnglishTexts english, List<ContentFault> faults)
    {
        foreach (var (korean, text) in english.texts)
        {
            if (text.Trim().Length == 0 && korean.Trim().Length > 0) faults.Add(new ContentFault(file, "$.texts", $"the English of \"{korean}\" is empty"));
            else if (HasHangul(text)) faults.Add(new ContentFault(file, "$.texts", $"the English of \"{korean}\" has Korean in it: \"{text}\""));
            else if (!Markup(korean).SequenceEqual(Markup(text)))
                faults.Add(new ContentFault(file, "$.texts", $"the English of \"{korean}\" changes its holes or tags: \"{text}\""));
        }
    }

    // The holes by number (a number format may differ: "{0}" can read "{0:#,##0}") and the tags, in any order.
    private static IEnumerable<string> Markup(string text) =>
        MarkupPattern().Matches(text).Select(m => m.Groups["hole"].Success ? "{" + m.Groups["hole"].Value + "}" : m.Value).Order(StringComparer.Ordinal);

    [GeneratedRegex("[\uAC00-\uD7A3\u1100-\u11FF\u3130-\u318F]")]
    private static partial Regex Hangul();

    [GeneratedRegex(@"\{(?<hole>\d+)(:[^}]*)?\}|<[^<>]+>")]
    private static partial Regex MarkupPattern();
}
