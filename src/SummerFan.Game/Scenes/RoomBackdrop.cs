using SummerFan.Art;
using SummerFan.Engine;

namespace SummerFan.Scenes;

/// <summary>The room behind the title and the main screen, built from its parts.</summary>
public static class RoomBackdrop
{
    public static SceneObject Build(SceneObject parent)
    {
        var room = Ui.Fill(parent, "Background");
        foreach (var part in RoomPictures.Parts)
        {
            if (part.Picture is { } key) Ui.Picture(room, part.Name, part.X, part.Y, part.W, part.H, key);
            else Ui.Panel(room, part.Name, part.X, part.Y, part.W, part.H, part.Color, part.Radius);
        }
        return room;
    }
}
