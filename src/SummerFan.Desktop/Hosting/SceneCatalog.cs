using SummerFan.Desktop.Showcase;
using SummerFan.Engine;

namespace SummerFan.Desktop.Hosting;

/// <summary>Every scene the desktop program can start in: the game's, then the developer ones.</summary>
public static class SceneCatalog
{
    public static void Register(GameRuntime runtime)
    {
        GameApp.Register(runtime);
        WidgetShowcaseScene.Register(runtime);
    }

    /// <summary>The scene names, for the help text and errors, without starting anything.</summary>
    public static IReadOnlyList<string> Names()
    {
        // Only the scene registry of this runtime is used; it never runs, so it needs no services.
        var listing = new GameRuntime(null!);
        Register(listing);
        return listing.SceneNames.ToList();
    }
}
