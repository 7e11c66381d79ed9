using System.Numerics;
using SummerFan.Engine;

namespace SummerFan;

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
    private static readonly Color Shine = new(1, 1, 1, 0.55f);

    /// <summary>The picture of an upgrade kind, shared by the upgrade window and the shop's cap raises.</summary>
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
        PictureLibrary.Register(Speed, new VectorPicture(64, 64)
            .Ring(32, 38, 20, 28, C("#FF9A3D"), 180, 360)
            .Ring(32, 38, 20, 28, C("#FFD2A6"), 270, 360)
            .Line(32, 38, 48, 22, 6, C("#3B2F2A"))
            .Circle(32, 38, 6, C("#3B2F2A")));
        PictureLibrary.Register(Force, new VectorPicture(64, 64)
            .Polygon(C("#FFC43D"), new(38, 4), new(14, 36), new(30, 36), new(24, 60), new(50, 26), new(34, 26), new(42, 4)));
        RegisterGoldPacks();
        RegisterUpgrades();
        RegisterRemedies();
    }

    private static VectorPicture Snowflake(Color color)
    {
        var p = new VectorPicture(64, 64);
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI / 3;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 26;
            p.Line(32 - d.X, 32 - d.Y, 32 + d.X, 32 + d.Y, 6, color);
        }
        return p.Circle(32, 32, 7, color).Circle(32, 32, 3, Color.White);
    }

    private static VectorPicture Coin(VectorPicture p, float x, float y, float r)
    {
        p.Ellipse(x, y + r * 0.18f, r, r * 0.55f, C("#C98A00"))
            .Ellipse(x, y, r, r * 0.55f, C("#FFC83D"))
            .Ellipse(x, y, r * 0.68f, r * 0.34f, C("#FFB300"));
        return p;
    }

    private static void RegisterGoldPacks()
    {
        PictureLibrary.Register("shop/gold/0", Coin(Coin(new VectorPicture(128, 128), 52, 82, 30), 78, 62, 30)
            .Circle(66, 56, 5, Shine));
        var sack = new VectorPicture(128, 128)
            .Ellipse(64, 84, 44, 36, C("#D9A066"))
            .Ellipse(64, 80, 40, 32, C("#E8B77C"))
            .Polygon(C("#E8B77C"), new(48, 34), new(80, 34), new(74, 54), new(54, 54))
            .Rect(46, 48, 36, 10, C("#FF7A59"), 5)
            .Ellipse(64, 30, 20, 8, C("#D9A066"))
            .Ellipse(50, 72, 9, 14, Shine);
        PictureLibrary.Register("shop/gold/1", Coin(sack, 64, 88, 17));
        PictureLibrary.Register("shop/gold/2", new VectorPicture(128, 128)
            .Rect(16, 22, 96, 90, C("#7D8A99"), 14)
            .Rect(24, 30, 80, 74, C("#A7B3C0"), 10)
            .Circle(64, 66, 22, C("#5D6875"))
            .Circle(64, 66, 14, C("#FFC43D"))
            .Line(64, 52, 64, 80, 5, C("#5D6875"))
            .Rect(20, 108, 20, 10, C("#5D6875"), 3).Rect(88, 108, 20, 10, C("#5D6875"), 3));
        var truck = new VectorPicture(128, 128)
            .Rect(8, 42, 76, 50, C("#FF7A59"), 8)
            .Rect(84, 56, 34, 36, C("#4FB3E8"), 8)
            .Rect(92, 62, 18, 14, C("#DFF3FF"), 3)
            .Circle(32, 96, 13, C("#3B2F2A")).Circle(32, 96, 5, C("#B9AFA4"))
            .Circle(98, 96, 13, C("#3B2F2A")).Circle(98, 96, 5, C("#B9AFA4"));
        PictureLibrary.Register("shop/gold/3", Coin(Coin(Coin(truck, 28, 38, 16), 50, 32, 16), 70, 38, 16));
    }

    private static void RegisterUpgrades()
    {
        PictureLibrary.Register("shop/upgrade/click", new VectorPicture(128, 128)
            .Ring(58, 46, 26, 32, C("#FFD2A6"))
            .Ring(58, 46, 14, 19, C("#FF9A3D"))
            .Rect(50, 44, 18, 56, C("#FFE0C2"), 9)
            .Rect(50, 80, 48, 36, C("#FFE0C2"), 14)
            .Rect(66, 66, 14, 30, C("#FFE0C2"), 7).Rect(80, 70, 14, 28, C("#FFE0C2"), 7)
            .Polygon(C("#3CC8A8"), Plus(100, 30, 14)));
        PictureLibrary.Register("shop/upgrade/hp", new VectorPicture(128, 128)
            .Circle(46, 54, 26, C("#FF5A6E")).Circle(82, 54, 26, C("#FF5A6E"))
            .Polygon(C("#FF5A6E"), new(22, 64), new(106, 64), new(64, 112))
            .Circle(40, 46, 8, Shine)
            .Polygon(C("#3CC8A8"), new(100, 8), new(122, 34), new(108, 34), new(108, 52), new(92, 52), new(92, 34), new(78, 34)));
        var fan = new VectorPicture(128, 128).Rect(58, 70, 12, 40, C("#9AA3AE"), 4).Rect(36, 106, 56, 12, C("#9AA3AE"), 6);
        for (var i = 0; i < 3; i++) fan.Sector(64, 54, 38, i * 120 + 10, i * 120 + 70, C("#4FB3E8"));
        fan.Ring(64, 54, 38, 44, C("#D9DEE4")).Circle(64, 54, 9, C("#3B2F2A"));
        PictureLibrary.Register("shop/upgrade/fan", fan.Polygon(C("#3CC8A8"), Plus(106, 22, 14)));
        PictureLibrary.Register("shop/upgrade/auto", Cycle(C("#A98BF0")).Polygon(C("#FFFFFF"), new(56, 46), new(56, 82), new(84, 64)));
        PictureLibrary.Register("shop/upgrade/autocount", Cycle(C("#FF7A59"))
            .Circle(48, 64, 8, Color.White).Circle(64, 64, 8, Color.White).Circle(80, 64, 8, Color.White));
    }

    private static void RegisterRemedies()
    {
        PictureLibrary.Register("shop/other/recover", new VectorPicture(128, 128)
            .Rect(22, 44, 84, 40, C("#FFFFFF"), 20)
            .Rect(22, 44, 42, 40, C("#3CC8A8"), 20)
            .Rect(44, 44, 20, 40, C("#3CC8A8"))
            .Ellipse(40, 54, 10, 4, Shine)
            .Polygon(C("#FFC43D"), HudPictures.Star(100, 30, 16, 7)));
        PictureLibrary.Register("shop/other/hp", new VectorPicture(128, 128)
            .Rect(50, 12, 28, 16, C("#8B5E3C"), 4)
            .Rect(54, 26, 20, 18, C("#DFF3FF"))
            .Circle(64, 80, 38, C("#DFF3FF"))
            .Circle(64, 84, 32, C("#FF5A6E"))
            .Polygon(Color.White, Plus(64, 84, 14))
            .Circle(48, 66, 7, Shine));
    }

    /// <summary>A circle with an arrowhead: the automatic clicker.</summary>
    private static VectorPicture Cycle(Color color) => new VectorPicture(128, 128)
        .Circle(64, 64, 50, color)
        .Ring(64, 64, 32, 40, Color.White, 210, 500)
        .Polygon(Color.White, new(92, 20), new(104, 50), new(74, 44));

    private static Vector2[] Plus(float cx, float cy, float r)
    {
        var t = r * 0.36f;
        return new Vector2[]
        {
            new(cx - t, cy - r), new(cx + t, cy - r), new(cx + t, cy - t), new(cx + r, cy - t), new(cx + r, cy + t),
            new(cx + t, cy + t), new(cx + t, cy + r), new(cx - t, cy + r), new(cx - t, cy + t), new(cx - r, cy + t),
            new(cx - r, cy - t), new(cx - t, cy - t),
        };
    }
}
