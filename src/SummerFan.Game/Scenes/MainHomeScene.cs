/*
 * Sets up a world-space root carrying the camera and a separate canvas root holding a plain
 * background and a title label.
 */
using SummerFan.Engine;

namespace SummerFan;

/// <summary>Builds the main scene "MainHome".</summary>
public static class MainHomeScene
{
    public static void Build(GameRuntime runtime)
    {
        var world = runtime.CreateRoot("World", worldSpace: true);
        world.AddComponent<Camera>();
        var canvas = runtime.CreateRoot("Canvas");
        canvas.Size = runtime.CanvasSize;
        // Positions refer to centres, so half the canvas size puts its top-left corner at the
        // parent origin.
        canvas.LocalPosition = runtime.CanvasSize / 2;
        var bg = new SceneObject("Background", canvas) { Size = runtime.CanvasSize };
        bg.AddComponent<Image>().Color = Color.Hex("#FFE7B3");
        var title = new SceneObject("Title", canvas) { Size = new(600, 80), LocalPosition = new(0, -500) };
        var label = title.AddComponent<Label>();
        label.Text = "여름 선풍기 <sprite=1> 10,000 <color=#3366FF>시원해요</color>";
        label.FontSize = 40;
    }
}
