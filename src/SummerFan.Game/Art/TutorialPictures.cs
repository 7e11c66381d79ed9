using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Scenes;
using static SummerFan.Art.Pen;
using static SummerFan.Art.Scenery;

namespace SummerFan.Art;

/// <summary>
/// The tutorial pages ("tutorial/0" onwards): the game's own screens in miniature, stamped from the
/// real pictures, so the player recognises the tap, the fan, the gauges, the shop and the events.
/// </summary>
public static class TutorialPictures
{
    public const float PageW = 480, PageH = 360;
    private const float CanvasW = 720, CanvasH = 1280;

    private static readonly Action<Pen>[] Pages = { TapPage, SpinPage, GaugesPage, ShopPage, EventPage };

    /// <summary>The pages are made of the other pictures, drawn when a page is first shown.</summary>
    public static void Register()
    {
        for (var i = 0; i < Pages.Length; i++)
        {
            var page = Pages[i];
            PictureLibrary.Register($"tutorial/{i}", () => Pen.Draw(PageW, PageH, page));
        }
        PictureLibrary.Register(KeyboardPicture.Key, () => Pen.Draw(PageW, PageH, KeyboardPicture.Draw));
    }

    private static void TapPage(Pen p)
    {
        Backdrop(p, PageW, PageH, "#FFF4DC", "#FFE8B8", 0.82f);
        const float s = 0.25f, x = 46, y = 20;
        MainScreen(p, x, y, s);
        // A finger taps the room, away from the buttons.
        var (tx, ty) = (x + 380 * s, y + 640 * s);
        for (var i = 0; i < 3; i++) p.Ring(tx, ty, 12 + i * 14, 16 + i * 14, C("#FF8A3D").WithAlpha(0.8f - i * 0.22f));
        p.Circle(tx, ty, 8, C("#FF8A3D"));
        p.Rect(tx - 11, ty + 10, 22, 70, Skin, 11).Rect(tx + 11, ty + 40, 20, 44, Skin, 10).Rect(tx - 33, ty + 40, 22, 46, Skin, 11);
        // What a tap gives: gold up, the room cooler, HP up.
        Result(p, 96, "ui/coin", true, "#FFB300");
        Result(p, 180, "ui/thermo", false, "#4FB3E8");
        Result(p, 264, "ui/heart", true, "#3CC8A8");
    }

    private static void SpinPage(Pen p)
    {
        Backdrop(p, PageW, PageH, "#E1F5FE", "#B3E5FC", 0.84f);
        p.Ellipse(150, 334, 110, 14, C("#9FD3EE"));
        p.Stamp(FanPictures.Catalogue(FanName.BasicFan), 20, 14, 260, 340);
        // The blade's head sits at (160, 150) of the fan picture; arcs show it turning fast.
        var (hx, hy) = (20 + 260 * 160 / 320f + 7, 14 + 340 * 150 / 420f);
        for (var i = 0; i < 3; i++) p.Ring(hx, hy, 104 + i * 14, 109 + i * 14, C("#0288D1").WithAlpha(0.7f - i * 0.2f), -70, 10);
        p.Stamp("ui/coin", 318, 40, 54, 54).Stamp("ui/coin", 392, 92, 42, 42).Stamp("ui/coin", 330, 130, 36, 36);
        Snowflake(p, 404, 196, 22, "#29A3DA");
        // The auto-click button from the main screen.
        p.Circle(360, 286, 46, C("#FFFFFF")).Circle(360, 286, 40, Ui.Sky).Stamp("ui/icon/auto", 334, 258, 52, 52);
    }

    private static void GaugesPage(Pen p)
    {
        Backdrop(p, PageW, PageH, "#FFF4DC", "#FFE8B8", 0.9f);
        const float s = 0.66f;
        Hud(p, (PageW - 688 * s) / 2, 14, s);
        // The condition follows the temperature: too cold, just right, far too hot.
        p.Rect(40, 216, 400, 18, C("#7FB8E6"), 9).Rect(173, 216, 134, 18, C("#66BB6A")).Rect(307, 216, 133, 18, C("#FF7043"), 9);
        p.Rect(306, 216, 10, 18, C("#FF7043"));
        p.Stamp("character/cold/0", 60, 240, 94, 118).Stamp("character/great/0", 193, 240, 94, 118).Stamp("character/heatstroke/0", 326, 240, 94, 118);
    }

    private static void ShopPage(Pen p)
    {
        Backdrop(p, PageW, PageH, "#FFF3E0", "#FFE0C2", 0.86f);
        // The shop window: its title bar and two rows of fans for sale.
        p.Rect(70, 10, 340, 262, C("#F0DCC0"), 22).Rect(73, 13, 334, 256, Ui.Paper, 20);
        p.Rect(73, 13, 334, 52, Ui.Coral, 20).Rect(73, 45, 334, 20, Ui.Coral);
        p.Circle(102, 39, 19, Ui.Paper).Stamp("ui/icon/shop", 86, 23, 32, 32);
        p.Rect(132, 31, 120, 16, C("#FFFFFF").WithAlpha(0.85f), 8);
        ShopRow(p, 78, FanName.OneBladeFan);
        ShopRow(p, 176, FanName.FourBladeFan);
        // The menu bar: shop, bag and upgrade are where fans are bought and grown.
        string[] icons = { "ui/icon/shop", "ui/icon/bag", "ui/icon/upgrade" };
        string[] colors = { "#FF8A65", "#FFB347", "#3CC8A8" };
        for (var i = 0; i < icons.Length; i++)
        {
            var bx = 138 + i * 72f;
            p.Rect(bx, 290, 60, 60, C(colors[i]), 14).Stamp(icons[i], bx + 10, 300, 40, 40);
        }
    }

    private static void EventPage(Pen p)
    {
        Backdrop(p, PageW, PageH, "#EDE7F6", "#D1C4E9", 0.88f);
        const float s = 0.26f, x = (PageW - CanvasW * s) / 2, y = 14;
        MainScreen(p, x, y, s, "weather/bg/2");
        p.Rect(x, y, CanvasW * s, CanvasH * s, C("#1E1530").WithAlpha(0.45f));
        // An event stops the game and asks: agree or decline.
        p.Rect(96, 92, 288, 196, C("#F2C98A"), 24).Rect(100, 96, 280, 188, Ui.Paper, 22);
        p.Rect(190, 80, 100, 28, Ui.Sun, 14);
        p.Rect(232, 120, 16, 64, C("#FF7043"), 8).Circle(240, 202, 10, C("#FF7043"));
        p.Rect(118, 224, 116, 46, Ui.Mint, 20).Rect(246, 224, 116, 46, C("#B8AFA6"), 20);
        p.Ring(176, 247, 9, 14, C("#FFFFFF")).Line(294, 237, 314, 257, 5, C("#FFFFFF")).Line(314, 237, 294, 257, 5, C("#FFFFFF"));
    }

    /// <summary>The main screen in miniature: room, window view, HUD, fan, character and menu bar.</summary>
    private static void MainScreen(Pen p, float x, float y, float s, string view = "weather/bg/0")
    {
        p.Rect(x - 7, y - 7, CanvasW * s + 14, CanvasH * s + 14, Ink, 14);
        p.Stamp(RoomPictures.Background, x, y, CanvasW * s, CanvasH * s);
        p.Stamp(view, x + 414 * s, y + 306 * s, 252 * s, 292 * s);
        Hud(p, x + 16 * s, y + 16 * s, s);
        p.Stamp(FanPictures.Catalogue(FanName.BasicFan), x + 90 * s, y + 580 * s, 280 * s, 370 * s);
        p.Stamp("character/great/0", x + 440 * s, y + 640 * s, 240 * s, 330 * s);
        string[] colors = { "#FF8A65", "#FFB347", "#3CC8A8", "#4FB3E8", "#A98BF0", "#9AA3AE" };
        p.Rect(x + 16 * s, y + 1104 * s, 688 * s, 160 * s, Ui.Paper, 30 * s);
        for (var i = 0; i < colors.Length; i++) p.Rect(x + (28 + i * 112) * s, y + 1118 * s, 104 * s, 132 * s, C(colors[i]), 18 * s);
    }

    /// <summary>The head-up display as the main screen lays it out (688 × 226 at scale 1), without its texts.</summary>
    private static void Hud(Pen p, float x, float y, float s)
    {
        Pen R(float rx, float ry, float w, float h, string color, float radius) =>
            p.Rect(x + rx * s, y + ry * s, w * s, h * s, C(color), radius * s);
        R(0, 0, 688, 226, "#E8CFA8", 30);
        R(3, 3, 682, 220, "#FFF8EC", 28);
        R(14, 14, 218, 60, "#E3F4FD", 30);
        R(242, 14, 236, 60, "#FFF1C9", 30);
        R(488, 14, 186, 60, "#E3F1FF", 30);
        p.Stamp("weather/icon/0", x + 22 * s, y + 18 * s, 52 * s, 52 * s);
        p.Stamp("ui/coin", x + 250 * s, y + 22 * s, 44 * s, 44 * s);
        p.Stamp("ui/diamond", x + 496 * s, y + 22 * s, 44 * s, 44 * s);
        R(80, 100, 466, 36, "#EADFD2", 18);
        R(80, 100, 400, 36, "#FF5A6E", 18);
        R(80, 166, 466, 36, "#EADFD2", 18);
        R(80, 166, 160, 36, "#FF9A3D", 18);
        p.Stamp("ui/heart", x + 16 * s, y + 90 * s, 56 * s, 56 * s);
        p.Stamp("ui/thermo", x + 16 * s, y + 156 * s, 56 * s, 56 * s);
        R(566, 170, 96, 28, "#3B2F2A", 8);
    }

    /// <summary>One shop row: the fan, its price with the coin, and the orange buy button.</summary>
    private static void ShopRow(Pen p, float y, FanName model)
    {
        p.Rect(86, y, 308, 86, C("#F0DCC0"), 16).Rect(88, y + 2, 304, 82, C("#FFFFFF"), 14);
        p.Rect(96, y + 8, 70, 70, C("#FFF1DC"), 12).Stamp(FanPictures.Catalogue(model), 98, y + 10, 66, 66);
        p.Rect(178, y + 16, 110, 14, C("#3B2F2A").WithAlpha(0.7f), 7);
        p.Stamp("ui/coin", 178, y + 44, 26, 26).Rect(210, y + 50, 70, 14, C("#8A7A6E").WithAlpha(0.6f), 7);
        p.Rect(300, y + 24, 82, 40, C("#FF9A3D"), 14);
    }

    /// <summary>An icon with an arrow saying which way a tap moves it.</summary>
    private static void Result(Pen p, float y, string icon, bool up, string color)
    {
        p.Rect(250, y - 34, 200, 68, C("#FFFFFF").WithAlpha(0.9f), 34);
        p.Stamp(icon, 266, y - 26, 52, 52);
        var c = C(color);
        var (tip, tail) = up ? (y - 24, y + 24) : (y + 24, y - 24);
        p.Line(380, tail, 380, tip + (up ? 10 : -10), 10, c);
        p.Poly(c, new(362, tip + (up ? 16 : -16)), new(398, tip + (up ? 16 : -16)), new(380, tip));
    }
}
