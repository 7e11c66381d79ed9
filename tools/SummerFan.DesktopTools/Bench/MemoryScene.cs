using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Scenes.MainHome;
using SummerFan.Scenes.Tutorial;
using SummerFan.Shell;
using SummerFan.World;

namespace SummerFan.DesktopTools.Bench;

/// <summary>
/// One screen the memory bench measures: the scene it starts in and what is done to it once it is
/// set up, at a step of its own (every page turned, a window opened), so its peak includes every picture it shows.
/// </summary>
public sealed record MemoryScene(string Name, string StartScene, Func<int, bool> Act)
{
    /// <summary>The empty raylib loop every screen is compared with.</summary>
    public const string Yardstick = "empty";

    private const int PageSteps = 30;

    public static readonly IReadOnlyList<MemoryScene> All =
    [
        new("title", Scenes.Start.StartScene.Name, _ => false),
        new("story", TutorialScene.Name, StoryPage),
        new("tutorial", TutorialScene.Name, TutorialPage),
        new("main", MainHomeScene.Name, _ => false),
        Window("shop", gm => gm.ShopOpen()),
        Window("bag", gm => gm.InvetoryOpen()),
        Window("upgrade", gm => gm.UpgradeOpen()),
        Window("fan album", gm => gm.FanAlbumOpen()),
        Window("ending album", gm => gm.EndingAlbumOpen()),
        Window("settings", gm => gm.SettingOpen()),
        new("ending screen", MainHomeScene.Name, step => Once(step, PlayEnding)),
        new("ending skills", MainHomeScene.Name, step => Once(step, ChooseSkills)),
        new("ending gallery", Scenes.EndingGalleryScene.Name, _ => false),
    ];

    public static MemoryScene? Named(string name) => All.FirstOrDefault(s => s.Name == name);

    /// <summary>The main screen with one of the menu bar's windows open (상점, 가방, 강화, 도감, 엔딩, 설정).</summary>
    private static MemoryScene Window(string caption, Action<GameManager> open) =>
        new("main + " + caption, MainHomeScene.Name, step => Once(step, () => open(GameManager.instance!)));

    private static bool Once(int step, Action act)
    {
        if (step == 0) act();
        return false;
    }

    /// <summary>Turns the story's pages one by one; true while pages are left.</summary>
    private static bool StoryPage(int step)
    {
        var story = Find<TutorialManager>();
        if (!story.manhwa.ActiveSelf) return false;
        if (step % PageSteps == PageSteps - 1) story.ManHwaNextBtnClick();
        return story.manhwa.ActiveSelf;
    }

    /// <summary>Skips the story, then turns the tutorial's pages; true while pages are left.</summary>
    private static bool TutorialPage(int step)
    {
        var tutorial = Find<TutorialManager>();
        if (step == 0) tutorial.SkipStory();
        if (tutorial.startBox.ActiveSelf) return false;
        if (step % PageSteps == PageSteps - 1) tutorial.TutorialNextBtnClick();
        return true;
    }

    /// <summary>The first ending, played as the ending check plays it.</summary>
    private static void PlayEnding()
    {
        var endings = EndingManager.instance!;
        PlayerManager.instance!.player.endingAlbum[0] = true;
        endings.endingList[0].GetComponent<NormalEnding>()!.Play();
    }

    /// <summary>The skill window a run after an ending opens with, the first ending in the album.</summary>
    private static void ChooseSkills()
    {
        PlayerManager.instance!.player.endingAlbum[0] = true;
        GameManager.instance!.EndingAlbumSkillOpen();
    }

    private static T Find<T>() where T : class
    {
        foreach (var root in GameRuntime.Current!.Roots)
            if (root.GetComponentInChildren<T>(true) is { } found) return found;
        throw new InvalidOperationException($"No live {typeof(T).Name} in the scene");
    }
}
