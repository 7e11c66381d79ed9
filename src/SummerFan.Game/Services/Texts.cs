using System.Buffers;
using System.Text;
using SummerFan.Core;
using SummerFan.Data.Content;
using SummerFan.Engine;
using SummerFan.Scenes;

namespace SummerFan.Services;

/// <summary>
/// The one lookup of every text a player reads: the Korean text as written in the code and the
/// content, or its English from Content/English. Looked up when a text is set, never per frame.
/// </summary>
public static class Texts
{
    public const string PreferenceKey = "Language";
    public const string EnglishFolder = "English";
    public const string CodeTextsFile = EnglishFolder + "/texts.json";
    /// <summary>Joins a Korean text and a context in an English key ("Korean#shop"), for a text that means two things.</summary>
    public const char ContextMark = '#';
    private const string KoreanCode = "ko", EnglishCode = "en";

    // A context is a plain lower-case word, so a colour tag's '#' never reads as one.
    private static readonly SearchValues<char> ContextLetters = SearchValues.Create("abcdefghijklmnopqrstuvwxyz");
    private static Dictionary<string, string>? english;

    public static Language Current { get; private set; }

    public static bool English => Current == Language.English;

    /// <summary>The text in the current language; a Korean text without English stays Korean (the content check names it).</summary>
    public static string Of(string? korean) =>
        korean == null ? "" : English && EnglishOf.TryGetValue(korean, out var text) ? text : korean;

    /// <summary>
    /// The text as read in one place: the English of "Korean#context" where the same Korean means two
    /// things and one English cannot serve both, else the text's own.
    /// </summary>
    public static string Of(string? korean, string context) =>
        korean != null && English && EnglishOf.TryGetValue(korean + ContextMark + context, out var text) ? text : Of(korean);

    /// <summary>The Korean of an English key with a context ("Korean#shop"), or null when the key has none.</summary>
    public static string? WithoutContext(string key)
    {
        var mark = key.LastIndexOf(ContextMark);
        return mark > 0 && mark < key.Length - 1 && !key.AsSpan(mark + 1).ContainsAnyExcept(ContextLetters) ? key[..mark] : null;
    }

    /// <summary>A template with holes ("{0}분") in the current language, filled.</summary>
    public static string Format(string korean, params object?[] args) => string.Format(Formats.Culture, Of(korean), args);

    /// <summary>A template in the current language, parsed once, for texts written in place without allocating.</summary>
    public static CompositeFormat Template(string korean) => CompositeFormat.Parse(Of(korean));

    /// <summary>The language of the preference, or on a first start the system's: English when it speaks English.</summary>
    public static Language Preferred(PlatformServices platform) => platform.Preferences.GetString(PreferenceKey) switch
    {
        EnglishCode => Language.English,
        KoreanCode => Language.Korean,
        _ => platform.Locale.StartsWith(EnglishCode, StringComparison.OrdinalIgnoreCase) ? Language.English : Language.Korean,
    };

    /// <summary>Takes the player's language before a scene is built, so the builders write in it.</summary>
    public static void UsePreferred(PlatformServices platform) => Current = Preferred(platform);

    /// <summary>The player's choice, kept in the preferences.</summary>
    public static void Choose(Language language, IPreferenceStore preferences)
    {
        preferences.SetString(PreferenceKey, language == Language.English ? EnglishCode : KoreanCode);
        preferences.Flush();
        Current = language;
    }

    /// <summary>Back to Korean, the language of a game that has not built a scene yet.</summary>
    internal static void Forget() => Current = Language.Korean;

    /// <summary>
    /// Every English file of a content folder merged into one map, the code's own texts first so they
    /// win where a Korean text appears in two files; faults of unreadable files are added.
    /// </summary>
    public static Dictionary<string, string> Read(string contentDir, List<ContentFault> faults)
    {
        var merged = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in FilesOf(contentDir))
            foreach (var (korean, text) in ContentJson.Read<EnglishTexts>(contentDir, file, faults)?.texts ?? new())
                merged.TryAdd(korean, text);
        return merged;
    }

    /// <summary>The English files of a content folder, as content-relative paths: the code's texts, then the rest by name.</summary>
    public static IEnumerable<string> FilesOf(string contentDir)
    {
        var folder = Path.Combine(contentDir, EnglishFolder);
        if (!Directory.Exists(folder)) return [];
        return Directory.EnumerateFiles(folder, "*.json").Select(f => EnglishFolder + "/" + Path.GetFileName(f))
            .OrderBy(f => f != CodeTextsFile).ThenBy(f => f, StringComparer.Ordinal);
    }

    private static Dictionary<string, string> EnglishOf => english ??= Read(ContentFiles.Folder, new List<ContentFault>());
}
