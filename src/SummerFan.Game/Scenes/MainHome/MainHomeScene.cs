using SummerFan.Engine;

namespace SummerFan;

/// <summary>
/// Builds the main scene "MainHome". Root order is draw order: the room, the stage seen through the
/// camera, then the interface. The managers come first so that their singletons exist when the
/// others wake up.
/// </summary>
public static class MainHomeScene
{
    public const string Name = "MainHome";

    public static void Build(GameRuntime runtime)
    {
        var managers = runtime.CreateRoot("Managers");
        new SceneObject("SaveLoadManager", managers).AddComponent<SaveLoadManager>();
        var gmObject = new SceneObject("GameManagerObject", managers);
        gmObject.AddComponent<ScreenScript>();
        var gm = gmObject.AddComponent<GameManager>();
        var playerObject = new SceneObject("PlayerManager", managers);
        var pm = playerObject.AddComponent<PlayerManager>();
        pm.player = playerObject.AddComponent<Player>();
        ApplyStart(pm.player, ContentFiles.Read<PlayerStart>("Scene/player.json"));

        var room = CanvasRoot(runtime, "Room");
        StageBuilder.BuildRoom(room);
        var world = runtime.CreateRoot("World", worldSpace: true);
        world.AddComponent<Camera>();
        StageBuilder.BuildStage(world);

        var canvas = CanvasRoot(runtime, "Canvas");
        HudBuilder.Build(canvas, pm);
        MenuBarBuilder.Build(canvas, gm);
        new SceneObject("Windows", canvas) { Size = canvas.Size };
        gm.messageBoxs = MessageBoxBuilder.Build(canvas);
        (gm.load_loding, gm.save_loding) = LoadingBuilder.Build(canvas);
    }

    public static SceneObject CanvasRoot(GameRuntime runtime, string name)
    {
        var root = runtime.CreateRoot(name);
        root.Size = runtime.CanvasSize;
        root.LocalPosition = runtime.CanvasSize / 2;
        return root;
    }

    private static void ApplyStart(Player player, PlayerStart start)
    {
        player.hp = start.hp;
        player.maxhp = start.maxhp;
        player.gold = start.gold;
        player.diamond = start.diamond;
        player.temp = start.temp;
    }
}
