using SummerFan.Engine;

namespace SummerFan.Desktop.Hosting;

/// <summary>Every scene the desktop program can start in: the game's, then those of a developer's build.</summary>
public static class SceneCatalog
{
    public static void Register(GameRuntime runtime, HostHooks hooks)
    {
        GameApp.Register(runtime);
        hooks.RegisterScenes(runtime);
    }

    /// <summary>The scene names, for the help text and errors, without starting anything.</summary>
    public static IReadOnlyList<string> Names(HostHooks hooks)
    {
        // Only the scene registry of this runtime is used; it never runs, so it needs no services.
        var listing = new GameRuntime(null!);
        Register(listing, hooks);
        return listing.SceneNames.ToList();
    }
}
