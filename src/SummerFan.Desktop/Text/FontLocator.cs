using System.Diagnostics;
using SummerFan.Desktop.Native;

namespace SummerFan.Desktop.Text;

/// <summary>
/// Finds a font with Korean letters: the one asked for on the command line, else the setting,
/// else what fontconfig offers for Korean (on Windows, what the font folders hold).
/// Only single TrueType/OpenType files qualify.
/// </summary>
public static class FontLocator
{
    public static string MissingFontHelp => "SummerFan needs a font with Korean letters, and none was found.\n" + (OperatingSystem.IsWindows()
        ? "Add the Korean language in Windows' settings (it brings Malgun Gothic) or pass --font FILE (a .ttf or .otf with Hangul)."
        : "Install one (Debian/Ubuntu: sudo apt-get install fonts-nanum) or pass --font FILE (a .ttf or .otf with Hangul).");

    /// <summary>
    /// The chosen file, or null with the reason in <paramref name="problem"/>. fontconfig's answer is
    /// kept in <paramref name="answerFile"/>, since asking it costs a process at every start.
    /// </summary>
    public static string? Find(string? commandLineFont, string? settingFont, string answerFile, Action<string> log, out string problem)
    {
        problem = "";
        if (!string.IsNullOrEmpty(commandLineFont))
        {
            if (IsKoreanFont(commandLineFont, out var why)) return Path.GetFullPath(commandLineFont);
            // The player named a file, so the fault is that file, not the fonts installed.
            problem = File.Exists(commandLineFont)
                ? $"SummerFan: the font {commandLineFont} cannot be used: {why}. Pass --font a .ttf or .otf with Korean letters, or leave --font out to use an installed one."
                : $"SummerFan: the font file {commandLineFont} does not exist. Check the name, or leave --font out to use an installed Korean font.";
            return null;
        }
        if (!string.IsNullOrEmpty(settingFont))
        {
            if (IsKoreanFont(settingFont, out var why)) return Path.GetFullPath(settingFont);
            log($"Fonts : the setting font {settingFont} cannot be used ({why}); asking fontconfig");
        }
        if (KeptAnswer(answerFile) is { } kept) return kept;
        foreach (var candidate in OperatingSystem.IsWindows() ? WindowsCandidates() : FontconfigCandidates())
        {
            if (!IsKoreanFont(candidate, out _)) continue;
            Keep(answerFile, candidate);
            return candidate;
        }
        problem = MissingFontHelp;
        return null;
    }

    /// <summary>The font fontconfig chose last time, while it is still there and still Korean.</summary>
    private static string? KeptAnswer(string answerFile)
    {
        try
        {
            var kept = File.Exists(answerFile) ? File.ReadAllText(answerFile).Trim() : "";
            return kept.Length > 0 && IsKoreanFont(kept, out _) ? kept : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Keep(string answerFile, string font)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(answerFile)!);
            File.WriteAllText(answerFile, font);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not kept: fontconfig is asked again next time.
        }
    }

    public static bool IsKoreanFont(string file, out string why)
    {
        why = "";
        if (!File.Exists(file)) { why = "no such file"; return false; }
        var ext = Path.GetExtension(file).ToLowerInvariant();
        if (ext != ".ttf" && ext != ".otf") { why = "only .ttf and .otf files can be loaded"; return false; }
        try
        {
            if (new FileInfo(file).Length > 0)
            {
                using var font = new MappedFile(file);
                if (FontCoverage.Covers(font.Bytes, FontCoverage.HangulGa)) return true;
            }
            why = "it has no Korean letters";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
            return false;
        }
    }

    /// <summary>fontconfig's best Korean match first, then every font it lists for Korean, regular weights first.</summary>
    private static IEnumerable<string> FontconfigCandidates()
    {
        var best = Run("fc-match", ":lang=ko", "file");
        const string prefix = ":file=";
        if (best.StartsWith(prefix, StringComparison.Ordinal)) yield return best[prefix.Length..].Trim();
        var listed = Run("fc-list", ":lang=ko", "file")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.TrimEnd(':'))
            .OrderBy(f => f.Contains("Bold", StringComparison.OrdinalIgnoreCase) || f.Contains("Light", StringComparison.OrdinalIgnoreCase))
            .ThenBy(f => f, StringComparer.Ordinal);
        foreach (var file in listed) yield return file;
    }

    /// <summary>
    /// Windows has no fontconfig: Malgun Gothic, which every Korean-capable Windows has, then any other
    /// font in the system's and the player's own font folders.
    /// </summary>
    private static IEnumerable<string> WindowsCandidates()
    {
        var system = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        var own = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts");
        yield return Path.Combine(system, "malgun.ttf");
        foreach (var folder in new[] { system, own }.Where(Directory.Exists))
            foreach (var file in Directory.EnumerateFiles(folder).Order(StringComparer.OrdinalIgnoreCase))
                yield return file;
    }

    private static string Run(string program, params string[] args)
    {
        if (SpawnedOutput.Of(program, args) is { } spawned) return spawned;
        try
        {
            var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info);
            if (p == null) return "";
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(5000);
            return output;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return "";
        }
    }
}
