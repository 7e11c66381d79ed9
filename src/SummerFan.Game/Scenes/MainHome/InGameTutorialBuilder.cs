using SummerFan.Art;
using SummerFan.Core;
using SummerFan.Data.Content;
using SummerFan.Engine;
using SummerFan.Scenes.Tutorial;
using SummerFan.Shell;

namespace SummerFan.Scenes.MainHome;

/// <summary>
/// The in-game tutorial: the tutorial pages in a window of their own, hidden at start; on the
/// desktop a last page tells the keys.
/// </summary>
public static class InGameTutorialBuilder
{
    public static InGameTutorial Build(SceneObject canvas, GameManager gm, TutorialContent pages)
    {
        InGameTutorial? tutorial = null;
        var box = WindowFrame.Build(canvas, "TutorialBox", "게임 방법", "ui/icon/album", Ui.Sun, () => tutorial!.TutorialClose(), out var body);
        tutorial = box.AddComponent<InGameTutorial>();
        var keyboard = !Input.PhoneMode;
        tutorial.tutorial_imgs = keyboard ? pages.tutorial_imgs.Append(KeyboardPicture.Key).ToArray() : pages.tutorial_imgs.ToArray();
        tutorial.tutorial_content = keyboard ? pages.tutorial_content.Append(KeyboardHelp.Text).ToArray() : pages.tutorial_content.ToArray();
        (tutorial.tutorial_img, tutorial.tutorial_txt, tutorial.tutorial_next) = TutorialPageBuilder.Build(body, 24, 60,
            tutorial.TutorialPreBtnClick, tutorial.TutorialNextBtnClick);
        tutorial.tutorial_next.GetComponent<Button>()!.KeyDefault();
        gm.tutorialBox = box;
        box.SetActive(false);
        return tutorial;
    }
}
