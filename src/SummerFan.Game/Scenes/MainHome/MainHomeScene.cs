/*
 * Assembles the whole main scene in one pass and hands the pieces to each other through fields on
 * the GameManager and the other managers. Build creates the managers, the room and the world, then
 * the canvas, and calls BuildEconomy and BuildEndingWindows for the windows. Much of the order is
 * required: later steps look up objects by name or read fields that earlier steps have set, and
 * objects added later to the canvas draw over earlier ones.
 */
using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Data.Content;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.World;

namespace SummerFan.Scenes.MainHome;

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
        // The content is checked as a whole before any builder reads a file of it.
        _ = SceneContent.Shipped;
        var managers = runtime.CreateRoot("Managers");
        var saves = new SceneObject("SaveLoadManager", managers);
        saves.AddComponent<SaveLoadManager>();
        saves.AddComponent<AutoSave>();
        saves.AddComponent<SaveTransfer>();
        new SceneObject("RunHistory", managers).AddComponent<RunHistory>();
        var gmObject = new SceneObject("GameManagerObject", managers);
        gmObject.AddComponent<ScreenScript>();
        var gm = gmObject.AddComponent<GameManager>();
        var playerObject = new SceneObject("PlayerManager", managers);
        var pm = playerObject.AddComponent<PlayerManager>();
        pm.player = playerObject.AddComponent<Player>();
        // The starting values come from the content file and are copied on to the player before
        // the interface is built.
        ApplyStart(pm.player, ContentFiles.Read<PlayerStart>("Scene/player.json"));

        var room = CanvasRoot(runtime, "Room");
        StageBuilder.BuildRoom(room);
        var world = runtime.CreateRoot("World", worldSpace: true);
        world.AddComponent<Camera>();
        StageBuilder.BuildStage(world);

        var canvas = CanvasRoot(runtime, "Canvas");
        HudBuilder.Build(canvas, pm);
        MenuBarBuilder.Build(canvas, gm);
        SimulationBuilder.Build(runtime, gm, pm);
        // Holds the windows in one full-size node, made after the HUD and the menu bar so that the
        // windows draw above both.
        var windows = new SceneObject("Windows", canvas) { Size = canvas.Size };
        BuildEconomy(runtime, managers, windows, gm);
        BuildEndingWindows(windows, gm);
        var tutorial = InGameTutorialBuilder.Build(canvas, gm, SceneContent.Shipped.Tutorial);
        // Needs the tutorial built just above, because the settings window is given its click
        // handler.
        SettingWindowBuilder.Build(windows, gm, tutorial.TutorialClick);
        // gm.eventManager is set inside BuildEconomy, so this line has to come after that call.
        gm.eventManager.eventUI = EventsBuilder.BuildPanel(canvas);
        // Finds the manager by name among the children of managers, so it must follow
        // BuildEconomy, which runs EndingsBuilder on that object. A missing object or component
        // would fail here.
        var endings = managers.FindChild("EndingManager")!.GetComponent<EndingManager>()!;
        endings.noramlEnding = EndingScreenBuilder.Build(canvas, endings.SceneReload);
        ExplainBoxBuilder.Build(managers, canvas, gm, SceneContent.Shipped.Explanations);
        gm.runChartBox = RunChartBoxBuilder.Build(canvas, gm);
        gm.gameExitBox = ExitBoxBuilder.Build(canvas, gm.GameExit, gm.GameExitBoxClose);
        gm.messageBoxs = MessageBoxBuilder.Build(canvas);
        (gm.load_loding, gm.save_loding) = LoadingBuilder.Build(canvas);
        // Looks up the sound area inside the settings window, which therefore has to be built
        // first.
        SoundSettingsBuilder.Build(managers, windows.FindDescendant(SettingWindowBuilder.SoundAreaName)!);
        AdvertBuilder.Build(managers, canvas);
        // Comes last because it finds the menu buttons and the automatic-click button by name and
        // reads the windows from the game manager at once; a window assigned afterwards would be
        // missing from its array. Its own root is also created last, so the focus ring draws on
        // top.
        KeyboardBuilder.Build(runtime, canvas, managers, gm);
    }

    /// <summary>The shop, inventory, upgrade and album windows with their managers and the tech tree.</summary>
    private static void BuildEconomy(GameRuntime runtime, SceneObject managers, SceneObject windows, GameManager gm)
    {
        var content = SceneContent.Shipped;
        FanCatalogueBuilder.Build(managers);
        gm.eventManager = EventsBuilder.Build(managers, content.Events);
        EndingsBuilder.Build(managers, gm, content.Endings);
        var upManager = new SceneObject("UpManager", managers);
        var up = upManager.AddComponent<UpManager>();
        // These lookups go by bare name across the runtime. The album slots built further down
        // contain nodes also called "Gold", so searching before they exist avoids matching one of
        // them.
        up.gold = runtime.FindAny("Gold");
        up.hP = runtime.FindAny("HP");
        up.temp = runtime.FindAny("Temp");
        // A missing button leaves autoClick null instead of failing.
        up.autoClick = runtime.FindAny("AutoClickButton")?.GetComponent<AutoClick>();
        ShopWindowBuilder.Build(windows, managers, gm, content.Shop, content.TechTree);
        // Only shop rows of the Fan type count, so a shop with 12 fans and 5 other items gives 12
        // slots. The inventory and the album share this number and stay the same length.
        var models = content.Shop.rows.Count(r => r.itemtype == ItemType.Fan);
        gm.inventoryUI = InventoryWindowBuilder.Build(windows, gm, content.Upgrades.fanUpgrade, models, upManager);
        up.inven = gm.inventoryUI;
        UpgradeWindowBuilder.Build(windows, gm, content.Upgrades, upManager);
        gm.fanAlbumUI = FanAlbumWindowBuilder.Build(windows, gm, models);
        TechTreeBuilder.Build(managers, content.TechTree);
    }

    /// <summary>The ending album and the ending-skill window, one slot per authored ending.</summary>
    private static void BuildEndingWindows(SceneObject windows, GameManager gm)
    {
        var content = SceneContent.Shipped;
        var endings = content.Endings.endings.Count;
        gm.endingSlotUI = EndingAlbumWindowBuilder.Build(windows, gm, endings);
        gm.endingSkillSlotUI = EndingSkillWindowBuilder.Build(windows, gm, content.Skills, endings);
    }

    /// <summary>
    /// Makes a screen-sized root placed at half its own size, because positions refer to an
    /// object's centre: a 720 by 1280 canvas sits at (360, 640). KeyboardBuilder uses it too.
    /// </summary>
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
