/*
 * Builds the small vector icons of the shop-side windows and stores them in PictureLibrary under
 * string keys. Register constructs each picture at once, so it has to run before these keys can
 * yield one. UpgradeIcon only turns an enum value into a key and draws nothing; its
 * "shop/upgrade/" keys are not among those Register fills.
 */
using System.Numerics;
using SummerFan.Core;
using SummerFan.Engine;

namespace SummerFan.Art;

/// <summary>Pictures of the shop, inventory, upgrade and album windows.</summary>
public static class EconomyPictures
{
    public const string Close = "ui/close";
    public const string Lock = "ui/lock";
    public const string Check = "ui/check";
    public const string Cool = "ui/stat/cool";
    public const string Speed = "ui/stat/speed";
    public const string Force = "ui/stat/force";

    private static Color C(string hex) => Color.Hex(hex);

    /// <summary>The shop's picture of an upgrade kind, which the upgrade window shows beside its row.</summary>
    public static string UpgradeIcon(UpMenu kind) => kind switch
    {
        UpMenu.clickUpValue => "shop/upgrade/click",
        UpMenu.hpdUpValue => "shop/upgrade/hp",
        UpMenu.fanUpValue => "shop/upgrade/fan",
        UpMenu.autoclickUpValue => "shop/upgrade/auto",
        _ => "shop/upgrade/autocount",
    };

    public static void Register()
    {
        PictureLibrary.Register(Close, new VectorPicture(64, 64)
            .Line(16, 16, 48, 48, 9, Color.White)
            .Line(48, 16, 16, 48, 9, Color.White));
        // Angles grow clockwise on screen because y points down, so 180 to 360 is the upper half
        // ring. The body comes after the legs and covers their ends, from y 34 to 38.
        PictureLibrary.Register(Lock, new VectorPicture(64, 76)
            .Ring(32, 30, 13, 21, C("#D9DEE4"), 180, 360)
            .Rect(10, 28, 8, 10, C("#D9DEE4")).Rect(46, 28, 8, 10, C("#D9DEE4"))
            .Rect(6, 34, 52, 40, C("#FFC43D"), 10)
            .Rect(6, 34, 52, 10, C("#FFD970"), 6)
            .Circle(32, 52, 6, C("#8B5E3C"))
            .Rect(29, 54, 6, 12, C("#8B5E3C"), 2));
        PictureLibrary.Register(Check, new VectorPicture(64, 64)
            .Circle(32, 32, 30, C("#3CC8A8"))
            .Line(18, 33, 28, 43, 8, Color.White)
            .Line(27, 43, 47, 21, 8, Color.White));
        PictureLibrary.Register(Cool, Snowflake(C("#4FB3E8")));
        // The paler ring repaints the right quarter, 270 to 360, so it must follow the full arc.
        PictureLibrary.Register(Speed, new VectorPicture(64, 64)
            .Ring(32, 38, 20, 28, C("#FF9A3D"), 180, 360)
            .Ring(32, 38, 20, 28, C("#FFD2A6"), 270, 360)
            .Line(32, 38, 48, 22, 6, C("#3B2F2A"))
            .Circle(32, 38, 6, C("#3B2F2A")));
        PictureLibrary.Register(Force, new VectorPicture(64, 64)
            .Polygon(C("#FFC43D"), new(38, 4), new(14, 36), new(30, 36), new(24, 60), new(50, 26), new(34, 26), new(42, 4)));
    }

    private static VectorPicture Snowflake(Color color)
    {
        var p = new VectorPicture(64, 64);
        for (var i = 0; i < 3; i++)
        {
            // Three full diameters at 0, 60 and 120 degrees make six arms; a fourth would repeat
            // the first.
            var a = i * MathF.PI / 3;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 26;
            p.Line(32 - d.X, 32 - d.Y, 32 + d.X, 32 + d.Y, 6, color);
        }
        return p.Circle(32, 32, 7, color).Circle(32, 32, 3, Color.White);
    }
}
