using SummerFan.Engine;
using SummerFan.Scenes.MainHome;

namespace SummerFan.Tests.Desktop;

/// <summary>Names every visible label that shows a Korean letter, for screens that should speak another language.</summary>
public static class KoreanOnScreen
{
    public static bool HasHangul(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
            if (c is >= '\uAC00' and <= '\uD7A3' or >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F') return true;
        return false;
    }

    public static void Find(GameRuntime runtime, string screen, List<string> faults)
    {
        foreach (var root in runtime.Roots)
            if (root.ActiveSelf && !root.IsDestroyed)
                Visit(root, screen, faults);
    }

    private static void Visit(SceneObject obj, string screen, List<string> faults)
    {
        if (!obj.ActiveSelf) return;
        // The choice of Korean is written in Korean in every language.
        if (obj.GetComponent<Label>() is { } label && HasHangul(label.TextSpan) && !label.TextSpan.Contains(LanguageCardBuilder.KoreanName, StringComparison.Ordinal))
            faults.Add($"{screen}: {Path(obj)} shows Korean \"{label.Text}\"");
        foreach (var child in obj.Children) Visit(child, screen, faults);
    }

    private static string Path(SceneObject obj) => obj.Parent == null ? obj.Name : Path(obj.Parent) + "/" + obj.Name;
}
