/*
 * Builds the parentless object for the touch sparkle: a sprite renderer with the picture and a
 * TouchEffect with the colours.
 */
using System.Numerics;
using SummerFan.Art;
using SummerFan.Core;
using SummerFan.Engine;

namespace SummerFan.Scenes.MainHome;

/// <summary>The template of the sparkle a press leaves behind.</summary>
public static class EffectBuilder
{
    private static readonly Color[] Colors =
    {
        Color.Hex("#4FC3F7"), Color.Hex("#3CC8A8"), Color.Hex("#FFC43D"), Color.Hex("#FF8A65"), Color.Hex("#7E8CF0"),
    };

    public static SceneObject TouchEffectTemplate()
    {
        var template = new SceneObject("TouchEffect") { Size = new Vector2(0.9f, 0.9f) };
        template.AddComponent<SpriteRenderer>().Picture = EffectPictures.Touch;
        // The array is shared by every template built here, so changing an element changes it for
        // all.
        template.AddComponent<TouchEffect>().colors = Colors;
        return template;
    }
}
