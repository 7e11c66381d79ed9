using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Shell;

/// <summary>The tutorial pages again, from inside the game; it neither pauses nor resumes.</summary>
public class InGameTutorial : Component
{
    public string[] tutorial_imgs = Array.Empty<string>();
    public Image tutorial_img = null!;
    public Label tutorial_txt = null!;
    public string[] tutorial_content = Array.Empty<string>();
    public int tutorial_idx;
    public SceneObject? tutorial_next;

    public void TutorialClick()
    {
        ShowPage(0);
        tutorial_idx = 0;
        Owner.SetActive(true);
    }

    public void TutorialNextBtnClick()
    {
        tutorial_idx = Math.Min(tutorial_idx + 1, tutorial_imgs.Length - 1);
        ShowPage(tutorial_idx);
    }

    public void TutorialPreBtnClick()
    {
        tutorial_idx = Math.Max(tutorial_idx - 1, 0);
        ShowPage(tutorial_idx);
    }

    public void TutorialClose() => Owner.SetActive(false);

    private void ShowPage(int idx)
    {
        tutorial_img.Picture = tutorial_imgs[idx];
        tutorial_txt.Text = Texts.Of(tutorial_content[idx]);
        // On the last page next would stay put; the close control ends the tutorial there.
        tutorial_next?.SetActive(idx < tutorial_imgs.Length - 1);
    }
}
