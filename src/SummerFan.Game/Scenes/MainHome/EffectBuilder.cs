using System.Numerics;
using SummerFan.Engine;

namespace SummerFan;

/// <summary>The template of the sparkle a press leaves behind.</summary>
public static class EffectBuilder
{
    private static readonly Color[] Colors =
    {
        Color.Hex("#FFFFFF"), Color.Hex("#8FE3FF"), Color.Hex("#BDF5E4"), Color.Hex("#FFF2A8"), Color.Hex("#CFE6FF"),
    };

    public static SceneObject TouchEffectTemplate()
    {
        var template = new SceneObject("TouchEffect") { Size = new Vector2(0.9f, 0.9f) };
        template.AddComponent<SpriteRenderer>().Picture = EffectPictures.Touch;
        template.AddComponent<TouchEffect>().colors = Colors;
        return template;
    }
}
