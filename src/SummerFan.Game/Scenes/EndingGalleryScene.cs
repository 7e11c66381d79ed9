/*
 * Shows the ending pictures as a numbered grid on a canvas of its own. Build loads the tables,
 * sets up camera and canvas, then walks the picture indexes; the picture count decides how many
 * cells there are, and the table supplies the titles by the same index.
 */
using System.Numerics;
using SummerFan.Art;
using SummerFan.Data.Tables;
using SummerFan.Engine;
using SummerFan.Scenes.MainHome;
using SummerFan.Services;

namespace SummerFan.Scenes;

/// <summary>The scene "EndingGallery": every ending picture in album order, four to a row, titles below.</summary>
public static class EndingGalleryScene
{
    public const string Name = "EndingGallery";
    private const int Columns = 4;
    private const float CellWidth = 180, CellHeight = 160, PictureWidth = 172, PictureHeight = 129;

    public static void Build(GameRuntime runtime)
    {
        TableLoader.LoadAll();
        var rows = EndingSheet.Data.GetList();
        var world = runtime.CreateRoot("World", worldSpace: true);
        world.AddComponent<Camera>().Background = Color.Hex("#FFF4DC");
        var canvas = MainHomeScene.CanvasRoot(runtime, "Canvas");
        for (var i = 0; i < EndingPictures.Count; i++)
        {
            // Integer division picks the row and the remainder the column: picture 5 is in row 1,
            // column 1, so its cell starts at x 180, y 164.
            var (x, y) = (i % Columns * CellWidth, 4 + i / Columns * CellHeight);
            var picture = Ui.Picture(canvas, "Ending_" + i, x + (CellWidth - PictureWidth) / 2, y, PictureWidth, PictureHeight, EndingPictures.Key(i));
            picture.CornerRadius = 10;
            // A picture without a table row keeps its number and gets an empty title.
            var title = i < rows.Count ? Texts.Of(rows[i].endingStory) : "";
            Ui.Text(canvas, "Title_" + i, x, y + PictureHeight, CellWidth, 26, $"{i}. {title}", 18);
        }
    }
}
