using SummerFan.Art;
using SummerFan.Engine;
using SummerFan.Scenes;
using SummerFan.Scenes.MainHome;
using SummerFan.Scenes.Start;
using SummerFan.Scenes.Tutorial;
using SummerFan.Services;

namespace SummerFan;

/// <summary>What a host needs of the game: its scenes and its pictures.</summary>
public static class GameApp
{
    public const string FirstScene = StartScene.Name;

    public static void Register(GameRuntime runtime)
    {
        GamePictures.RegisterAll();
        Register(runtime, StartScene.Name, StartScene.Build);
        Register(runtime, TutorialScene.Name, TutorialScene.Build);
        Register(runtime, MainHomeScene.Name, MainHomeScene.Build);
        Register(runtime, "FanGallery", FanGalleryScene.Build);
        Register(runtime, EndingGalleryScene.Name, EndingGalleryScene.Build);
    }

    // Every scene is built in the player's language, so a rebuilt scene follows a change of it.
    private static void Register(GameRuntime runtime, string name, Action<GameRuntime> build) =>
        runtime.RegisterScene(name, r =>
        {
            Texts.UsePreferred(r.Platform);
            build(r);
        });
}
