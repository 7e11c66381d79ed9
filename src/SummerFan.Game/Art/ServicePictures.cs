/*
 * Builds the icons for sound, notices and adverts, plus one larger drink picture, and stores them
 * in PictureLibrary under the constant keys. Register passes finished pictures rather than
 * functions, so all the shapes are built during that one call. Within a picture, later shapes
 * paint over earlier ones, so the order of the chained calls matters as much as the coordinates.
 */
using SummerFan.Engine;

namespace SummerFan.Art;

/// <summary>Icons of the sound settings, the notice link and the advert button.</summary>
public static class ServicePictures
{
    public const string Music = "ui/icon/music";
    public const string Effects = "ui/icon/effects";
    public const string Notice = "ui/icon/notice";
    public const string Advert = "ui/icon/advert";
    /// <summary>The product of the pretend advert on the desktop.</summary>
    public const string AdvertJuice = "advert/juice";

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
        PictureLibrary.Register(AdvertJuice, Juice());
    }

    /// <summary>A tall glass of watermelon juice with ice, a straw and a slice on the rim.</summary>
    private static VectorPicture Juice()
    {
        // Works in 256 × 256 units, unlike the 64 × 64 icons. The straw comes before the glass and
        // juice so that the translucent glass tints it and the juice, from y = 92 down, hides its
        // lower end at y = 150. The paler band on top follows the taper of the glass: the juice's
        // left edge runs from x = 70 at y = 92 to x = 84 at y = 226, which is about 72 at y = 110.
        var p = new VectorPicture(256, 256)
            .Ellipse(128, 238, 70, 10, new Color(0, 0, 0, 0.12f))
            .Line(150, 16, 134, 150, 12, C("#3CC8A8"))
            .Polygon(new Color(1, 1, 1, 0.55f), new(62, 58), new(194, 58), new(176, 236), new(80, 236))
            .Polygon(C("#FF5C6C"), new(70, 92), new(186, 92), new(172, 226), new(84, 226))
            .Polygon(C("#FF7F8C"), new(70, 92), new(186, 92), new(184, 110), new(72, 110))
            .Rect(92, 112, 34, 30, new Color(1, 1, 1, 0.7f), 6)
            .Rect(132, 124, 32, 28, new Color(1, 1, 1, 0.6f), 6)
            .Rect(104, 154, 28, 26, new Color(1, 1, 1, 0.5f), 6)
            .Line(78, 120, 88, 214, 6, new Color(1, 1, 1, 0.45f))
            .Sector(66, 60, 46, 0, 180, C("#2E9D5B"))
            .Sector(66, 60, 40, 0, 180, C("#E8F5C8"))
            .Sector(66, 60, 34, 0, 180, C("#FF4D5E"));
        // Seeds must lie below y = 60 and within 34 of (66, 60) to stay on the red flesh; (50, 72)
        // is 20 away. Ellipse changes p itself, so its return value can be dropped here.
        foreach (var (x, y) in new[] { (50f, 72f), (66f, 80f), (82f, 72f), (60f, 66f), (74f, 66f) })
            p.Ellipse(x, y, 3, 4.5f, C("#2A1E1A"));
        return p;
    }
}
