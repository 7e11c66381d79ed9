using SummerFan.Engine;

namespace SummerFan;

/// <summary>Icons of the sound settings, the notice link and the advert button.</summary>
public static class ServicePictures
{
    public const string Music = "ui/icon/music";
    public const string Effects = "ui/icon/effects";
    public const string Notice = "ui/icon/notice";
    public const string Advert = "ui/icon/advert";

    private static Color C(string hex) => Color.Hex(hex);

    public static void Register()
    {
        // Two beamed eighth notes.
        PictureLibrary.Register(Music, new VectorPicture(64, 64)
            .Rect(22, 12, 6, 36, C("#4FB3E8"))
            .Rect(46, 8, 6, 36, C("#4FB3E8"))
            .Polygon(C("#4FB3E8"), new(22, 12), new(52, 6), new(52, 16), new(22, 22))
            .Ellipse(18, 49, 10, 8, C("#4FB3E8"))
            .Ellipse(42, 45, 10, 8, C("#4FB3E8")));
        // A speaker with two sound waves.
        PictureLibrary.Register(Effects, new VectorPicture(64, 64)
            .Rect(8, 24, 12, 16, C("#FF8A65"), 3)
            .Polygon(C("#FF8A65"), new(18, 24), new(34, 10), new(34, 54), new(18, 40))
            .Ring(36, 32, 8, 13, C("#FF8A65"), -50, 50)
            .Ring(36, 32, 18, 23, C("#FF8A65"), -50, 50));
        // A megaphone.
        PictureLibrary.Register(Notice, new VectorPicture(64, 64)
            .Polygon(C("#FFC43D"), new(14, 24), new(48, 8), new(48, 56), new(14, 40))
            .Rect(6, 22, 12, 20, C("#FF8A65"), 4)
            .Rect(18, 40, 10, 16, C("#FF8A65"), 3)
            .Rect(50, 26, 8, 12, C("#FFC43D"), 4));
        // A little screen with a play mark.
        PictureLibrary.Register(Advert, new VectorPicture(64, 64)
            .Rect(6, 12, 52, 38, C("#FFFFFF"), 8)
            .Rect(11, 17, 42, 28, C("#FF7A59"), 5)
            .Polygon(C("#FFFFFF"), new(27, 23), new(40, 31), new(27, 39))
            .Rect(22, 52, 20, 5, C("#FFFFFF"), 2));
    }
}
