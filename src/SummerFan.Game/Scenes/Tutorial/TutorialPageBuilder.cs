using SummerFan.Engine;
using SummerFan.Scenes.MainHome;

namespace SummerFan.Scenes.Tutorial;

/// <summary>A tutorial page as both tutorials show it: the picture, its text, and previous and next buttons.</summary>
/// <remarks>The next button is handed back too: where it would lead nowhere, its tutorial hides it.</remarks>
public static class TutorialPageBuilder
{
    public const float Width = 640, Height = 880;
    private const float PictureH = 480, TextY = 500, TextH = 250, ButtonsY = 780, ButtonW = 220, ButtonH = 88;

    public static (Image Picture, Label Text, SceneObject Next) Build(SceneObject parent, float x, float y, Action previous, Action next)
    {
        var page = Ui.Node(parent, "TutorialPage", x, y, Width, Height);
        var frame = WindowFrame.CardPanel(page, "PictureFrame", 0, 0, Width, PictureH, 28).Owner;
        var picture = WindowFrame.EmptyPicture(frame, "TutorialImage", 12, 12, Width - 24, PictureH - 24);
        var card = Ui.Panel(page, "TextCard", 0, TextY, Width, TextH, WindowFrame.Soft, 28).Owner;
        var text = Ui.Text(card, "TutorialText", 28, 16, Width - 56, TextH - 32, "", 28);
        text.LineSpacing = 1.3f;
        Ui.Button(page, "TutorialPreButton", 0, ButtonsY, ButtonW, ButtonH, "이전", Color.Hex("#B8AFA6"), previous, 30);
        var nextButton = Ui.Button(page, "TutorialNextButton", Width - ButtonW, ButtonsY, ButtonW, ButtonH, "다음", Ui.Mint, next, 30);
        return (picture, text, nextButton.Owner);
    }
}
