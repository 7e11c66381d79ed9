using SummerFan.Data;
using SummerFan.Engine;
using SummerFan.Scenes.MainHome;
using SummerFan.Services;

namespace SummerFan.Shell;

/// <summary>The tutorial scene: the story comic page by page, then the tutorial pages and the start box.</summary>
public class TutorialManager : Component
{
    public ImageFade fadeimg = null!;
    public SceneObject startBox = null!;
    public SceneObject manhwa = null!;
    public string[] manhwa_img = Array.Empty<string>();
    public Image[] parts = new Image[2];
    public Label manhwa_txt = null!;
    public string[] manhwa_content = Array.Empty<string>();
    public int manhwa_idx;
    public SceneObject tutorial = null!;
    public string[] tutorial_imgs = Array.Empty<string>();
    public Image tutorial_img = null!;
    public Label tutorial_txt = null!;
    public string[] tutorial_content = Array.Empty<string>();
    public int tutorial_idx;
    public SceneObject? tutorial_next;

    protected override void Start() => ManHwaNextBtnClick();

    /// <summary>The back key: skips the story to its end, and leaves the tutorial as its start button does.</summary>
    protected override void Update()
    {
        if (!Input.BackReleased) return;
        if (manhwa.ActiveSelf) SkipStory();
        else StartClick();
    }

    /// <summary>The story's skip control: straight past its last page to the tutorial.</summary>
    public void SkipStory()
    {
        manhwa_idx = manhwa_content.Length;
        ManHwaNextBtnClick();
    }

    public void ManHwaNextBtnClick()
    {
        fadeimg.FadeOutSetUp();
        if (manhwa_idx >= manhwa_content.Length)
        {
            manhwa.SetActive(false);
            TutorialSetUp();
            tutorial.SetActive(true);
            return;
        }
        parts[0].Picture = manhwa_img[2 * manhwa_idx];
        parts[1].Picture = manhwa_img[2 * manhwa_idx + 1];
        manhwa_txt.Text = Texts.Of(manhwa_content[manhwa_idx]);
        manhwa_idx++;
    }

    public void TutorialSetUp() => ShowPage(0);

    public void TutorialNextBtnClick()
    {
        tutorial_idx++;
        if (tutorial_idx > tutorial_imgs.Length - 1)
        {
            tutorial_idx = tutorial_imgs.Length - 1;
            startBox.SetActive(true);
            // Beside the start box it would lead nowhere; previous brings it back.
            tutorial_next?.SetActive(false);
        }
        ShowPage(tutorial_idx);
    }

    public void TutorialPreBtnClick()
    {
        tutorial_idx--;
        if (startBox.ActiveSelf) startBox.SetActive(false);
        tutorial_next?.SetActive(true);
        if (tutorial_idx < 0) tutorial_idx = 0;
        ShowPage(tutorial_idx);
    }

    public void TutorialToggleCheck(bool on) =>
        SaveLoadManager.instance!.DataSave("int", StartManager.TutorialKey, on ? "1" : "0");

    public void StartClick() => GameRuntime.Current!.LoadScene(MainHomeScene.Name);

    private void ShowPage(int idx)
    {
        tutorial_img.Picture = tutorial_imgs[idx];
        tutorial_txt.Text = Texts.Of(tutorial_content[idx]);
    }
}
