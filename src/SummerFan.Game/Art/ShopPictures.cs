/*
 * Draws the icon of each shop item and stores it in PictureLibrary. Register pairs a key with a
 * drawing action, and Add runs that action at once on a blank square picture before registering
 * it. The upgrade icons share a badge that goes on last, so it stays on top of the motif.
 */
using SummerFan.Engine;
using static SummerFan.Art.Pen;
using static SummerFan.Art.Scenery;

namespace SummerFan.Art;

/// <summary>The pictures of the shop's diamond items: gold packs, cap raises and remedies ("shop/...").</summary>
public static class ShopPictures
{
    public const float Size = 96;

    public static void Register()
    {
        Add("shop/gold/0", p => { Coin(p, 48, 56, 22); Coin(p, 40, 44, 20); });
        Add("shop/gold/1", p =>
        {
            p.Circle(48, 60, 30, C("#D4A373")).Poly(C("#C48B5C"), new(34, 32), new(62, 32), new(54, 22), new(42, 22)).Rect(34, 30, 28, 6, C("#8D5A3B"), 3);
            Coin(p, 48, 62, 12);
        });
        Add("shop/gold/2", p =>
        {
            p.Rect(16, 20, 64, 62, C("#607D8B"), 8).Rect(22, 26, 52, 50, C("#78909C"), 6).Circle(48, 51, 14, C("#B0BEC5")).Circle(48, 51, 5, C("#455A64"));
            Coin(p, 74, 76, 12);
        });
        Add("shop/gold/3", p =>
        {
            p.Rect(8, 34, 56, 36, C("#FFB74D"), 6).Rect(64, 44, 24, 26, C("#FF8A65"), 5).Rect(70, 48, 14, 10, C("#B3E5FC"), 2);
            Coin(p, 22, 30, 10);
            Coin(p, 40, 26, 10);
            // The wheels come last so that they overlap the truck: their tops reach y = 65, while
            // the body ends at y = 70.
            p.Circle(24, 74, 9, C("#37474F")).Circle(74, 74, 9, C("#37474F"));
        });
        Add("shop/upgrade/click", p => { Finger(p); Plus(p); });
        Add("shop/upgrade/hp", p => { Heart(p, 44, 48, 1.3f); Plus(p); });
        Add("shop/upgrade/fan", p => { DeskFan(p, 44, 88, 0.8f); Plus(p); });
        Add("shop/upgrade/auto", p =>
        {
            p.Ring(46, 48, 20, 28, C("#5BC0EB"), 30, 330).Poly(C("#5BC0EB"), new(64, 18), new(80, 34), new(60, 40));
            Plus(p);
        });
        Add("shop/upgrade/autocount", p =>
        {
            // Both rings sweep 300 degrees. The first leaves its gap on the right; the second runs
            // past 360, from 210 to 510, which puts its gap on the left, facing the first.
            p.Ring(40, 50, 16, 22, C("#5BC0EB"), 30, 330).Ring(56, 50, 16, 22, C("#81D4FA"), 210, 510);
            Plus(p);
        });
        Add("shop/other/recover", p =>
        {
            p.Circle(48, 48, 34, C("#A5D6A7")).Rect(40, 26, 16, 44, C("#FFFFFF"), 4).Rect(26, 40, 44, 16, C("#FFFFFF"), 4);
        });
        Add("shop/other/hp", p =>
        {
            p.Rect(38, 10, 20, 16, C("#8D6E63"), 4).Rect(34, 24, 28, 10, C("#BCAAA4"), 3).Circle(48, 60, 28, C("#FF8A80"));
            Heart(p, 48, 58, 0.7f, "#FFFFFF");
        });
    }

    /// <summary>
    /// The pen draws into the picture it is given, so that same picture is what gets registered.
    /// </summary>
    private static void Add(string key, Action<Pen> draw)
    {
        var picture = new VectorPicture(Size, Size);
        draw(new Pen(picture));
        PictureLibrary.Register(key, picture);
    }

    private static void Finger(Pen p)
    {
        p.Ring(42, 30, 14, 18, C("#FFB74D"));
        p.Rect(34, 30, 16, 48, Skin, 8).Rect(50, 52, 14, 28, Skin, 7).Rect(20, 52, 14, 30, Skin, 7);
    }

    /// <summary>
    /// Both bars are centred on the disc at (76, 22), so all three shapes have to move together.
    /// The disc reaches x = 92, just inside Size.
    /// </summary>
    private static void Plus(Pen p)
    {
        p.Circle(76, 22, 16, C("#66BB6A")).Rect(73, 12, 6, 20, C("#FFFFFF"), 2).Rect(66, 19, 20, 6, C("#FFFFFF"), 2);
    }
}
