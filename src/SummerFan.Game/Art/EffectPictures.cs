using SummerFan.Engine;

namespace SummerFan.Art;

/// <summary>The sparkle a press leaves: a soft ring with a four-pointed glint, tinted by the effect.</summary>
public static class EffectPictures
{
    public const string Touch = "effect/touch";

    public static void Register()
    {
        var white = Color.White;
        PictureLibrary.Register(Touch, new VectorPicture(96, 96)
            .Ring(48, 48, 30, 38, white.WithAlpha(0.55f))
            .Circle(48, 48, 14, white.WithAlpha(0.9f))
            .Polygon(white, new(48, 4), new(55, 41), new(92, 48), new(55, 55), new(48, 92), new(41, 55), new(4, 48), new(41, 41))
            .Circle(74, 22, 5, white.WithAlpha(0.8f))
            .Circle(22, 76, 4, white.WithAlpha(0.7f)));
    }
}
