/*
 * Assembles the tutorial scene around one TutorialManager, which receives the story and tutorial
 * content first and then references to the widgets it drives. BuildComic makes the opening layer,
 * with two picture frames, a caption and a fade panel. BuildTutorial makes the page layer and
 * nests the start box inside it. Both the page layer and the box are left inactive, so only the
 * comic shows at first, and button presses go back to the manager's methods.
 */
using SummerFan.Art;
using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Data.Content;
using SummerFan.Engine;
using SummerFan.Scenes.MainHome;
using SummerFan.Shell;

namespace SummerFan.Scenes.Tutorial;

/// <summary>Builds the scene "Tutorial": the story comic, then the tutorial pages ending in the start box.</summary>
public static class TutorialScene
{
    public const string Name = "Tutorial";

    /// <summary>
    /// Centres a picture on the 720-wide layout: (720 - 456) / 2 = 132 on each side.
    /// </summary>
    private const float ComicSide = 456, ComicX = (720 - ComicSide) / 2;

    public static void Build(GameRuntime runtime)
    {
        var content = SceneContent.Shipped;
        var managers = runtime.CreateRoot("Managers");
        new SceneObject("SaveLoadManager", managers).AddComponent<SaveLoadManager>();
        var manager = new SceneObject("TutorialManager", managers).AddComponent<TutorialManager>();
        // ToArray gives the manager arrays of its own, so replacing an element there leaves the
        // content's lists unchanged.
        manager.manhwa_content = content.Story.manhwa_content.ToArray();
        manager.manhwa_img = content.Story.manhwa_img.ToArray();
        manager.tutorial_content = content.Tutorial.tutorial_content.ToArray();
        manager.tutorial_imgs = content.Tutorial.tutorial_imgs.ToArray();

        var canvas = MainHomeScene.CanvasRoot(runtime, "Canvas");
        Ui.Fill(canvas, "Background").AddComponent<Image>().Color = Color.Hex("#FFE9C7");
        BuildComic(canvas, manager);
        BuildTutorial(canvas, manager);
    }

    private static void BuildComic(SceneObject canvas, TutorialManager manager)
    {
        var comic = Ui.Fill(canvas, "Manhwa");
        // Each frame is 456 + 20 = 476 high and the step is 486, so they span 46 to 522 and 532 to
        // 1008, with a gap of 10. The caption card at 1016 and the fade panel's height depend on
        // these numbers.
        for (var i = 0; i < 2; i++)
        {
            var frame = Ui.Panel(comic, "Frame" + i, ComicX - 10, 46 + i * 486, ComicSide + 20, ComicSide + 20, Ui.Ink, 12).Owner;
            // The manager's parts must already have two slots, since this fills them by index and
            // does not create the collection.
            manager.parts[i] = WindowFrame.EmptyPicture(frame, "Part" + i, 10, 10, ComicSide, ComicSide);
        }
        var caption = Ui.Panel(comic, "CaptionCard", 40, 1016, 640, 140, Ui.Paper, 28);
        caption.OutlineColor = Color.Hex("#F2C98A");
        caption.OutlineWidth = 4;
        manager.manhwa_txt = Ui.Text(caption.Owner, "ManhwaText", 24, 10, 592, 120, "", 27);
        // Laid over the two panels: each page turn fades it from paper to clear.
        var fade = Ui.Panel(comic, "PageFade", ComicX - 10, 46, ComicSide + 20, 486 + ComicSide + 20, Color.Hex("#FFE9C7"));
        manager.fadeimg = comic.AddComponent<ImageFade>();
        manager.fadeimg.image = fade;
        Ui.Button(comic, "ManhwaSkipButton", 40, 1176, 220, 84, "건너뛰기", Color.Hex("#B8AFA6"), manager.SkipStory, 30);
        // From the keyboard, Enter turns the page; the page, the tutorial and its start box are layers of their own.
        comic.AddComponent<KeyScope>().Default = Ui.Button(comic, "ManhwaNextButton", 460, 1176, 220, 84, "다음", Ui.Coral, manager.ManHwaNextBtnClick, 30);
        manager.manhwa = comic;
    }

    private static void BuildTutorial(SceneObject canvas, TutorialManager manager)
    {
        var panel = Ui.Fill(canvas, "TutorialPanel");
        var ribbon = Ui.Panel(panel, "Ribbon", 200, 120, 320, 76, Ui.Sun, 38).Owner;
        Ui.Text(ribbon, "Caption", 0, 0, 320, 76, "<b>게임 방법</b>", 36, TextAlign.Center, Color.White).ShadowColor =
            new Color(0, 0, 0, 0.2f);
        (manager.tutorial_img, manager.tutorial_txt, manager.tutorial_next) = TutorialPageBuilder.Build(panel, 40, 236,
            manager.TutorialPreBtnClick, manager.TutorialNextBtnClick);
        // The page builder returns the next button's owner, so the Button component is fetched
        // back from it to become the Enter default.
        panel.AddComponent<KeyScope>().Default = manager.tutorial_next.GetComponent<Button>();
        // Built after the page so that it lies on top of it, and as a child of the panel, so it
        // can only show while the panel is active.
        manager.startBox = BuildStartBox(panel, manager);
        manager.tutorial = panel;
        panel.SetActive(false);
    }

    /// <summary>Over the last page, leaving the previous button free to go back.</summary>
    private static SceneObject BuildStartBox(SceneObject panel, TutorialManager manager)
    {
        // Same left edge, top and width as the page. It ends at 236 + 750 = 986, while the page's
        // buttons start at 236 + 780 = 1016, so they stay uncovered.
        var box = Ui.Panel(panel, "StartBox", 40, 236, 640, 750, Ui.Paper, 40);
        box.OutlineColor = Color.Hex("#F2C98A");
        box.OutlineWidth = 6;
        // Takes the presses that land on the box, so they do not reach the page beneath.
        box.HitTarget = true;
        Ui.Picture(box.Owner, "Fan", 200, 60, 240, 240, FanPictures.Catalogue(FanName.BasicFan));
        Ui.Text(box.Owner, "Title", 40, 320, 560, 70, "<b>준비 완료!</b>", 44);
        Ui.Text(box.Owner, "Info", 40, 392, 560, 90, "이제 선풍기와 함께\n이 여름을 끝까지 버텨 봐요.", 28, TextAlign.Center, WindowFrame.Muted);
        // Box and label share a centre line: 508 + 56 / 2 and 500 + 72 / 2 are both 536.
        Ui.CheckBox(box.Owner, "TutorialToggle", 180, 508, 56, manager.TutorialToggleCheck);
        Ui.Text(box.Owner, "TutorialToggleLabel", 250, 500, 260, 72, "다음부터 보지 않기", 27, TextAlign.Left);
        box.Owner.AddComponent<KeyScope>().Default = Ui.Button(box.Owner, "StartButton", 150, 610, 340, 92, "시작하기", Ui.Coral, manager.StartClick, 34);
        box.Owner.SetActive(false);
        return box.Owner;
    }
}
