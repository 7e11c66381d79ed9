/*
 * Builds the small flat icons for currencies, the thermometer, the loading ring and the menu
 * buttons, and registers them in the picture library under "ui/" keys. Register is the entry point
 * and passes on to RegisterMenuIcons; both build their pictures at once instead of handing over a
 * factory. Shapes are painted in the order they are chained, so bases come first and highlights
 * last. Star and Gear compute by angle the outlines that are not written out as plain coordinates.
 */
using System.Numerics;
using SummerFan.Engine;

namespace SummerFan.Art;

/// <summary>Icons of the head-up display and the menu bar.</summary>
public static class HudPictures
{
    private static Color C(string hex) => Color.Hex(hex);

    public static void Register()
    {
        PictureLibrary.Register("ui/coin", new VectorPicture(64, 64)
            .Circle(32, 34, 28, C("#C98A00"))
            .Circle(32, 31, 28, C("#FFC83D"))
            .Circle(32, 31, 21, C("#FFB300"))
            .Rect(27, 18, 10, 26, C("#FFE38A"), 4)
            .Circle(24, 22, 5, new Color(1, 1, 1, 0.6f)));
        // The first polygon is the whole gem and the others lay facets over it. The upper right
        // facet has no polygon of its own: it is the base colour left showing.
        PictureLibrary.Register("ui/diamond", new VectorPicture(64, 64)
            .Polygon(C("#3FA9F5"), new(12, 24), new(22, 10), new(42, 10), new(52, 24), new(32, 56))
            .Polygon(C("#8FD3FF"), new(12, 24), new(22, 10), new(32, 24))
            .Polygon(C("#BDE7FF"), new(22, 10), new(42, 10), new(32, 24))
            .Polygon(C("#1E7FD0"), new(32, 24), new(52, 24), new(32, 56))
            .Polygon(C("#62BDF7"), new(12, 24), new(32, 24), new(32, 56)));
        // The triangle's top corners sit on the outer edges of the two circles at y 29 (22 - 13 =
        // 9 and 42 + 13 = 55), so the three pieces read as one outline.
        PictureLibrary.Register("ui/heart", new VectorPicture(64, 64)
            .Circle(22, 24, 14, C("#FF5A6E"))
            .Circle(42, 24, 14, C("#FF5A6E"))
            .Polygon(C("#FF5A6E"), new(9, 29), new(55, 29), new(32, 56))
            .Circle(19, 20, 5, new Color(1, 1, 1, 0.55f)));
        // The red column runs down to y 48, the centre of the bulb, so no gap shows between them.
        PictureLibrary.Register("ui/thermo", new VectorPicture(64, 64)
            .Rect(24, 6, 16, 40, C("#E9E2D8"), 8)
            .Circle(32, 48, 12, C("#E9E2D8"))
            .Rect(28, 18, 8, 30, C("#FF6B3D"), 4)
            .Circle(32, 48, 8, C("#FF6B3D"))
            .Line(42, 14, 48, 14, 3, C("#B9AFA4"))
            .Line(42, 22, 48, 22, 3, C("#B9AFA4"))
            .Line(42, 30, 48, 30, 3, C("#B9AFA4")));
        PictureLibrary.Register("ui/loading", Loading());
        RegisterMenuIcons();
    }

    private static VectorPicture Loading()
    {
        var p = new VectorPicture(96, 96);
        for (var i = 0; i < 8; i++)
        {
            // Eight dots stand 45 degrees apart, clockwise from 3 o'clock because y grows
            // downwards. Opacity climbs from 0.25 for the first to 0.95 for the last, which gives
            // the ring its fading tail.
            var a = i * MathF.PI / 4;
            var alpha = 0.25f + i * 0.1f;
            p.Circle(48 + 34 * MathF.Cos(a), 48 + 34 * MathF.Sin(a), 9, new Color(1, 1, 1, alpha));
        }
        return p;
    }

    private static void RegisterMenuIcons()
    {
        PictureLibrary.Register("ui/icon/shop", new VectorPicture(64, 64)
            .Rect(10, 26, 44, 30, C("#FFF3DF"), 4)
            .Polygon(C("#FF7A59"), new(6, 26), new(14, 10), new(50, 10), new(58, 26))
            .Rect(10, 20, 11, 8, C("#FFFFFF")).Rect(32, 20, 11, 8, C("#FFFFFF"))
            .Rect(26, 38, 12, 18, C("#8B5E3C"), 2));
        // The handle is the upper half of a ring, 180 to 360 degrees, whose ends meet the bag's
        // top edge at y 22.
        PictureLibrary.Register("ui/icon/bag", new VectorPicture(64, 64)
            .Ring(32, 22, 8, 13, C("#8B5E3C"), 180, 360)
            .Rect(10, 22, 44, 34, C("#FFB347"), 8)
            .Rect(10, 30, 44, 6, C("#E8912D"))
            .Rect(27, 28, 10, 10, C("#FFF3DF"), 3));
        // Convex pieces only: the painter fills polygons as fans.
        PictureLibrary.Register("ui/icon/upgrade", new VectorPicture(64, 64)
            .Polygon(C("#FFFFFF"), new(32, 6), new(56, 32), new(8, 32))
            .Rect(21, 31, 22, 25, C("#FFFFFF"), 3)
            .Polygon(C("#DDF7F0"), new(32, 6), new(32, 32), new(8, 32))
            .Rect(21, 31, 11, 25, C("#DDF7F0")));
        PictureLibrary.Register("ui/icon/album", new VectorPicture(64, 64)
            .Rect(10, 8, 44, 50, C("#4FB3E8"), 6)
            .Rect(16, 14, 32, 24, C("#FFFFFF"), 4)
            .Circle(32, 26, 8, C("#FFC43D"))
            .Rect(16, 44, 32, 4, C("#DFF3FF"), 2));
        PictureLibrary.Register("ui/icon/ending", new VectorPicture(64, 64)
            .Circle(32, 32, 26, C("#B58CFF"))
            .Polygon(C("#FFF6C9"), Star(32, 33, 18, 8)));
        PictureLibrary.Register("ui/icon/setting", Gear(64, C("#8A8F98"), C("#FFFFFF")));
        // An end angle above 360 lets the arc run on past 3 o'clock: 200 to 500 is a sweep of 300
        // degrees, open between 140 and 200.
        PictureLibrary.Register("ui/icon/auto", new VectorPicture(64, 64)
            .Ring(32, 32, 17, 25, C("#FFFFFF"), 200, 500)
            .Polygon(C("#FFFFFF"), new(44, 4), new(56, 22), new(36, 22)));
    }

    /// <summary>The points of a five-pointed star.</summary>
    public static Vector2[] Star(float cx, float cy, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Even entries are tips and odd ones notches, 36 degrees apart from the top. For
            // Star(32, 33, 18, 8) entry 0 is (32, 15) and entry 1 about (36.7, 26.5).
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return points;
    }

    private static VectorPicture Gear(float size, Color body, Color hole)
    {
        // Only the centre follows the size; the radii below are fixed units that suit 64, where
        // the teeth end 27 from the centre at 32.
        var c = size / 2;
        var p = new VectorPicture(size, size);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var dx = MathF.Cos(a);
            var dy = MathF.Sin(a);
            p.Line(c + dx * 14, c + dy * 14, c + dx * 27, c + dy * 27, 10, body);
        }
        // The disc of radius 20 hides the inner ends of the teeth and leaves 7 units of each
        // standing out, so it has to come after them.
        return p.Circle(c, c, 20, body).Circle(c, c, 8, hole);
    }
}
