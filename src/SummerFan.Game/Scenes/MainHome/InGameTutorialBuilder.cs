using SummerFan.Core;
using SummerFan.Data.Content;
using SummerFan.Engine;
using SummerFan.Scenes.Tutorial;
using SummerFan.Shell;

namespace SummerFan.Scenes.MainHome;

/// <summary>The in-game tutorial: the tutorial pages in a window of their own, hidden at start.</summary>
public static class InGameTutorialBuilder
{
    public static InGameTutorial Build(SceneObject canvas, GameManager gm, TutorialContent pages)
    {
        InGameTutorial? tutorial = null;
        var box = WindowFrame.Build(canvas, "TutorialBox", "게임 방법", "ui/icon/album", Ui.Sun, () => tutorial!.TutorialClose(), out var body);
        tutorial = box.AddComponent<InGameTutorial>();
        tutorial.tutorial_imgs = pages.tutorial_imgs.ToArray();
        tutorial.tutorial_content = pages.tutorial_content.ToArray();
        (tutorial.tutorial_img, tutorial.tutorial_txt, tutorial.tutorial_next) = TutorialPageBuilder.Build(body, 24, 60,
            tutorial.TutorialPreBtnClick, tutorial.TutorialNextBtnClick);
        tutorial.tutorial_next.GetComponent<Button>()!.KeyDefault();
        gm.tutorialBox = box;
        box.SetActive(false);
        return tutorial;
    }
}
