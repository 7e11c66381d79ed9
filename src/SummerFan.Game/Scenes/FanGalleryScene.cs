/*
 * Lays out every fan model in a grid, with the fans in world space and their names on the canvas.
 * Build works out one canvas point per cell and hands it to AddFan and AddName, which each convert
 * it to their own coordinates, so a fan and its name stay aligned.
 */
using System.Numerics;
using SummerFan.Core;
using SummerFan.Data.Tables;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Scenes;

/// <summary>The scene "FanGallery": all twenty on-screen fans, five rows of four, blades turning, names below.</summary>
public static class FanGalleryScene
{
    private const int Columns = 4;
    private const float CellWidth = 180, CellHeight = 256, FanScale = 0.48f;

    public static void Build(GameRuntime runtime)
    {
        TableLoader.LoadAll();
        var rows = DefaultTable.Data.GetList();
        var world = runtime.CreateRoot("World", worldSpace: true);
        world.AddComponent<Camera>().Background = Color.Hex("#FFF4DC");
        var canvas = runtime.CreateRoot("Canvas");
        canvas.Size = runtime.CanvasSize;
        canvas.LocalPosition = runtime.CanvasSize / 2;
        var models = FanModels.All;
        for (var i = 0; i < models.Count; i++)
        {
            var cell = new Vector2(CellWidth * (i % Columns + 0.5f), CellHeight * (i / Columns));
            // Rows are matched to models by position; a missing row or a null name falls back to
            // the model's enum name.
            var name = Texts.Of(i < rows.Count ? rows[i].Name ?? models[i].ToString() : models[i].ToString());
            AddFan(world, models[i], cell + new Vector2(0, 110), i < rows.Count ? rows[i].SpeedMax : 10);
            AddName(canvas, runtime.CanvasSize, name, cell + new Vector2(0, 230));
        }
    }

    private static void AddFan(SceneObject world, FanName model, Vector2 canvasPoint, float topSpeed)
    {
        var fan = SceneObject.Instantiate(FanTemplates.Build(model), world);
        // Canvas points run down from the top left, while the world starts at the centre and runs
        // up, so y is flipped before pixels become units.
        fan.LocalPosition = new Vector2(canvasPoint.X - Camera.CanvasWidth / 2, Camera.CanvasHeight / 2 - canvasPoint.Y) / FanTemplates.PixelsPerUnit;
        fan.Scale = new Vector2(FanScale);
        var spinner = fan.AddComponent<GalleryBladeSpinner>();
        spinner.blade = fan.FindChild("Blade");
        // A top speed of 10 gives 120 degrees a second; speeds below 7.5 are held at 90 and those
        // above 60 at 720.
        spinner.degreesPerSecond = Math.Clamp(topSpeed * 12, 90, 720);
    }

    private static void AddName(SceneObject canvas, Vector2 canvasSize, string name, Vector2 canvasPoint)
    {
        var label = new SceneObject(name, canvas) { Size = new Vector2(CellWidth - 8, 40), LocalPosition = canvasPoint - canvasSize / 2 };
        var text = label.AddComponent<Label>();
        text.Text = name;
        text.FontSize = 22;
        text.Color = Color.Hex("#4A3B2A");
    }
}
