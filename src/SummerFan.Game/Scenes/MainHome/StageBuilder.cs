using System.Numerics;
using SummerFan.Art;
using SummerFan.Engine;

namespace SummerFan.Scenes.MainHome;

/// <summary>The room behind everything and the stage where the fan and the character stand.</summary>
public static class StageBuilder
{
    public static void BuildRoom(SceneObject room)
    {
        RoomBackdrop.Build(room);
        // The view through the window follows the weather.
        Ui.Node(room, "WindowView", 414, 306, 252, 292).AddComponent<Image>().Picture = "weather/bg/0";
    }

    public static void BuildStage(SceneObject world)
    {
        _ = new SceneObject("FanList", world) { LocalPosition = new Vector2(-1.35f, -1.2f) };
        var character = new SceneObject("Character", world)
        {
            Tag = "Player",
            LocalPosition = new Vector2(1.95f, -1.75f),
            Size = new Vector2(2.4f, 3.2f),
        };
        character.AddComponent<SpriteRenderer>().Picture = "character/great/0";
        character.AddComponent<BoxCollider2D>().Size = new Vector2(2.0f, 3.0f);
        _ = new SceneObject("Effects", world);
    }
}
