/*
 * Lays out the start screen from back to front and wires it to a StartManager. The room, window
 * view and glow go in first, then the title, fan and character, and last the prompt, sign-in panel
 * and exit box. The manager's methods become the handlers of the panel and the box, while the
 * prompt and the box are stored in its fields for it to switch.
 */
using SummerFan.Art;
using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Engine;
using SummerFan.Scenes.MainHome;
using SummerFan.Shell;

namespace SummerFan.Scenes.Start;

/// <summary>
/// Builds the start scene: the title over the room, the blinking start prompt and the sign-in panel.
/// A tap anywhere but on the panel starts the game.
/// </summary>
public static class StartScene
{
    public const string Name = "Start";

    public static void Build(GameRuntime runtime)
    {
        var managers = runtime.CreateRoot("Managers");
        new SceneObject("SaveLoadManager", managers).AddComponent<SaveLoadManager>();
        var startObject = new SceneObject("StartManager", managers);

        var canvas = MainHomeScene.CanvasRoot(runtime, "Canvas");
        RoomBackdrop.Build(canvas);
        Ui.Node(canvas, "WindowView", 414, 306, 252, 292).AddComponent<Image>().Picture = "weather/bg/0";
        Ui.Panel(canvas, "Glow", 0, 0, 720, 1280, Color.Hex("#FFB347").WithAlpha(0.28f));
        BuildTitle(canvas);
        Ui.Picture(canvas, "Fan", 70, 520, 330, 460, FanPictures.Catalogue(FanName.BasicFan));
        Ui.Picture(canvas, "Character", 400, 600, 260, 380, "character/great/0");

        // Added before the panel and exit box are built, because both take this component's
        // methods as their handlers.
        var start = startObject.AddComponent<StartManager>();
        start.startText = BuildPrompt(canvas);
        // The sign-in state is read once, here, and only chooses which buttons are visible at
        // first.
        SignInPanelBuilder.Build(canvas, runtime.Platform.SignIn.IsAuthenticated, start.StartClick);
        start.exitBox = ExitBoxBuilder.Build(canvas, start.GameExit, start.ExitBoxClose);
    }

    private static void BuildTitle(SceneObject canvas)
    {
        var board = Ui.Panel(canvas, "TitleBoard", 60, 110, 600, 300, Ui.Paper.WithAlpha(0.95f), 48);
        board.OutlineColor = Color.Hex("#F2C98A");
        board.OutlineWidth = 6;
        // The negative y lifts the ribbon over the board's top edge: of its 64 units, 30 stand
        // above and 34 overlap the board.
        var ribbon = Ui.Panel(board.Owner, "Ribbon", 150, -30, 300, 64, Ui.Coral, 32).Owner;
        Ui.Text(ribbon, "Caption", 0, 0, 300, 64, "<b>여름 생존기</b>", 32, TextAlign.Center, Color.White).ShadowColor =
            new Color(0, 0, 0, 0.2f);
        var title = Ui.Text(board.Owner, "Title", 20, 54, 560, 130, "<b>SummerFan</b>", 96, TextAlign.Center, Color.Hex("#FF8A3D"));
        title.ShadowColor = Color.Hex("#FFD88A");
        Ui.Text(board.Owner, "Subtitle", 20, 190, 560, 80, "선풍기 하나로 버티는 뜨거운 여름", 32, TextAlign.Center, Ui.Ink);
    }

    /// <summary>The blinking prompt: its pill fades out and in, and the caption follows the pill.</summary>
    private static SceneObject BuildPrompt(SceneObject canvas)
    {
        // Centred on the 720-wide layout (130 + 460 + 130); it ends at 952 + 84 = 1036, leaving 32
        // units above the sign-in panel at 1068.
        var pill = Ui.Panel(canvas, "StartText", 130, 952, 460, 84, Ui.Ink, 42);
        var caption = Ui.Text(pill.Owner, "Caption", 0, 0, 460, 84, "화면을 클릭해서 시작하세요", 32, TextAlign.Center, Color.White);
        pill.Owner.AddComponent<TextFade>();
        var follow = pill.Owner.AddComponent<FollowAlpha>();
        (follow.image, follow.label) = (pill, caption);
        // Handed over inactive, so the prompt stays hidden until something activates it through
        // startText.
        pill.Owner.SetActive(false);
        return pill.Owner;
    }
}
