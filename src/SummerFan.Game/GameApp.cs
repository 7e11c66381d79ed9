using SummerFan.Art;
using SummerFan.Engine;
using SummerFan.Scenes;
using SummerFan.Scenes.MainHome;
using SummerFan.Scenes.Start;
using SummerFan.Scenes.Tutorial;

namespace SummerFan;

/// <summary>What a host needs of the game: its scenes and its pictures.</summary>
public static class GameApp
{
    public const string FirstScene = StartScene.Name;

    public static void Register(GameRuntime runtime)
    {
        GamePictures.RegisterAll();
        runtime.RegisterScene(StartScene.Name, StartScene.Build);
        runtime.RegisterScene(TutorialScene.Name, TutorialScene.Build);
        runtime.RegisterScene(MainHomeScene.Name, MainHomeScene.Build);
        runtime.RegisterScene("FanGallery", FanGalleryScene.Build);
        runtime.RegisterScene(EndingGalleryScene.Name, EndingGalleryScene.Build);
    }
}
