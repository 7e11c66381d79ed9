using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Scenes.MainHome;

/// <summary>The settings window's slim row that chooses the language; each choice is written in its own language.</summary>
public static class LanguageCardBuilder
{
    public const string KoreanName = "한국어";
    private const float X = 20, W = 648, H = 60, Inset = 28, ButtonW = 150, ButtonH = 44, Gap = 12;
    private static readonly Color Off = Color.Hex("#B8AFA6");

    public static void Build(SceneObject body, float y, GameManager gm)
    {
        var card = WindowFrame.CardPanel(body, "LanguageCard", X, y, W, H, 20).Owner;
        Ui.Text(card, "Title", Inset, 0, 260, H, "<b>언어</b>", 28, TextAlign.Left);
        var top = (H - ButtonH) / 2;
        Choice(card, "KoreanButton", W - Inset + 8 - 2 * ButtonW - Gap, top, Language.Korean, gm);
        Choice(card, "EnglishButton", W - Inset + 8 - ButtonW, top, Language.English, gm);
    }

    private static void Choice(SceneObject card, string name, float x, float y, Language language, GameManager gm)
    {
        var chosen = Texts.Current == language;
        var button = Ui.Button(card, name, x, y, ButtonW, ButtonH, "", chosen ? Ui.Mint : Off, () => gm.ChangeLanguage(language), 24);
        // Ui.Button writes its caption in the player's language; a language's own name is never translated.
        var own = language == Language.Korean ? KoreanName : "English";
        button.Owner.FindChild("Text")!.GetComponent<Label>()!.Text = chosen ? "<b>" + own + "</b>" : own;
    }
}
