/*
 * Draws the 540 by 300 pictures of the random events and registers them under "event/" plus a
 * name. The Scenes table pairs each name with its drawing routine, and both Register and Keys walk
 * it, so the two cannot drift apart. PictureLibrary receives functions, which call Pen.Draw with
 * the routine when they are run. Each routine paints from back to front, starting with Room or
 * Backdrop, so the order of calls decides what covers what.
 */
using SummerFan.Engine;
using static SummerFan.Art.Pen;
using static SummerFan.Art.Scenery;

namespace SummerFan.Art;

/// <summary>The pictures of the random events on the event panel, "event/bill" and so on.</summary>
public static class EventPictures
{
    public const float W = 540, H = 300;

    /// <summary>
    /// The name makes the key and need not match the routine: "autumn" is drawn by Cricket. Names
    /// should be unique, since a repeated one would register the same key twice.
    /// </summary>
    private static readonly (string Name, Action<Pen> Draw)[] Scenes =
    {
        ("bill", Bill), ("fanbreak", FanBreak), ("flood", Flood), ("meteor", Meteor), ("thief", Thief),
        ("autumn", Cricket), ("icecream", IceCream), ("watermelon", Watermelon), ("aircon", AirCon),
        ("wallet", Wallet), ("chicken", Chicken), ("shower", Shower), ("job", Job),
    };

    public static string Key(string name) => "event/" + name;

    /// <summary>
    /// The query is lazy and builds the keys anew on each pass, in the order of the table.
    /// </summary>
    public static IEnumerable<string> Keys => Scenes.Select(s => Key(s.Name));

    public static void Register()
    {
        // A foreach loop gives each pass its own name and draw, so the lambda can capture them
        // without a copy.
        foreach (var (name, draw) in Scenes) PictureLibrary.Register(Key(name), () => Pen.Draw(W, H, draw));
    }

    private static void Bill(Pen p)
    {
        Room(p, W, H, "#FFE6B8", "#E8B97A", "#9FD8F0", 370);
        // The plain strip from 80 to 94 squares off the lower corners of the rounded red header,
        // which also ends at 94.
        p.Rect(150, 50, 190, 220, C("#FFFFFF"), 10).Rect(150, 50, 190, 44, C("#FF7A59"), 10).Rect(150, 80, 190, 14, C("#FF7A59"));
        for (var i = 0; i < 4; i++) p.Rect(172, 116 + i * 26, 100 + (i % 2) * 40, 10, C("#D7CCC8"), 5);
        p.Rect(172, 222, 146, 30, C("#FFF1DC"), 8).Rect(260, 228, 50, 18, C("#E53935"), 6);
        Bolt(p, 224, 56, 1.1f);
        Person(p, 440, 190, 1.1f, Mood.Shocked, "#5DADE2");
        DeskFan(p, 80, 280, 1);
    }

    private static void FanBreak(Pen p)
    {
        Room(p, W, H, "#E3F2FD", "#B0C4D6", "#FFE08A", 380);
        DeskFan(p, 200, 280, 2.2f, "#90A4AE", 20);
        p.Line(260, 90, 292, 72, 5, C("#E53935")).Line(266, 110, 304, 106, 5, C("#E53935")).Line(256, 70, 276, 44, 5, C("#E53935"));
        p.Circle(136, 150, 9, C("#8D8D8D")).Circle(112, 128, 6, C("#B0B0B0"));
        // A wrench leaning on the stand.
        p.TurnedRect(400, 220, 120, 16, -50, C("#78909C")).Ring(440, 172, 10, 22, C("#78909C"), 200, 520);
        Person(p, 470, 170, 1, Mood.Sweaty, "#FFB74D");
    }

    private static void Flood(Pen p)
    {
        Backdrop(p, W, H, "#546E7A", "#37474F", 0.6f);
        Cloud(p, 120, 50, 1.2f, "#90A4AE");
        Cloud(p, 400, 40, 1.4f, "#90A4AE");
        Rain(p, W, 200, "#B3E5FC", 60);
        // The house reaches y 220 and the water, painted next, starts at 200, so the lowest 20
        // units look flooded.
        p.Rect(60, 110, 180, 110, C("#8D6E63")).Poly(C("#6D4C41"), new(40, 112), new(150, 60), new(260, 112)).Rect(130, 150, 40, 70, C("#4E342E"));
        p.Rect(0, 200, W, 100, C("#4FC3F7").WithAlpha(0.85f));
        for (var x = 0f; x < W; x += 60) p.Ring(x + 30, 204, 20, 26, C("#E1F5FE"), 180, 360);
        // Three sandbags to a row: i % 3 is the column and i / 3 the whole-number row. i 4 lands
        // at (362, 162), on the second layer.
        for (var i = 0; i < 5; i++) p.Rect(300 + (i % 3) * 62, 196 - (i / 3) * 34, 58, 32, C("#D7B98E"), 12);
    }

    private static void Meteor(Pen p)
    {
        Backdrop(p, W, H, "#1B2340", "#24304F", 0.78f);
        Stars(p, W, 200, 22, 9);
        Moon(p, 470, 60, 28, "#1B2340");
        p.Line(120, 40, 330, 150, 10, C("#FFE082").WithAlpha(0.5f)).Line(170, 60, 330, 150, 6, C("#FFF8E1"));
        // The star follows its trail and covers the point (330, 150) where both streaks end.
        p.Star(336, 152, 26, C("#FFD54F"));
        // The ground uses 540 and 300 as plain numbers; they must match W and H to reach the
        // edges.
        p.Poly(C("#2E3B5E"), new(0, 300), new(0, 240), new(120, 200), new(260, 250), new(400, 210), new(540, 250), new(540, 300));
        Person(p, 150, 200, 1, Mood.Happy, "#7E57C2");
        p.Circle(150, 250, 9, Skin);
    }

    private static void Thief(Pen p)
    {
        Backdrop(p, W, H, "#2B3A55", "#3E4F6E", 0.8f);
        Moon(p, 80, 60, 26, "#2B3A55");
        p.Rect(160, 40, 300, 210, C("#FFFFFF"), 8).Rect(170, 50, 280, 190, C("#FFE9A8"), 6);
        DeskFan(p, 370, 230, 1.4f, "#7EC8E3", 30);
        // The thief's masked face peeking in at the window's edge.
        p.Circle(196, 150, 40, C("#263238")).Rect(160, 134, 74, 22, C("#111111"), 10);
        // The pupils sit 2 to the right and 1 below the middle of the eyes, so he looks towards
        // the fan.
        p.Circle(182, 145, 6, White).Circle(210, 145, 6, White).Circle(184, 146, 3, Ink).Circle(212, 146, 3, Ink);
        p.Rect(310, 40, 10, 210, C("#FFFFFF"));
        // His torch finds the fan.
        p.Poly(C("#FFF59D").WithAlpha(0.45f), new(238, 176), new(420, 90), new(430, 230));
        // The torch is drawn last and covers the narrow end of its beam.
        p.TurnedRect(232, 180, 34, 14, -20, C("#455A64"));
    }

    private static void Cricket(Pen p)
    {
        Backdrop(p, W, H, "#FFD59E", "#9CCC65", 0.7f);
        Moon(p, 450, 60, 30, "#FFD59E");
        Leaves(p, W, H, 14, 4);
        // The height of each blade comes from x % 5: x 0, 18, 36, 54 and 72 put the tips at 220,
        // 238, 226, 244 and 232, then the pattern repeats.
        for (var x = 0f; x < W; x += 18) p.Poly(C("#7CB342"), new(x, 300), new(x + 8, 220 + (x % 5) * 6), new(x + 16, 300));
        p.Ellipse(270, 210, 60, 26, C("#6D4C41")).Circle(330, 200, 22, C("#5D4037")).Circle(338, 194, 5, White);
        p.Line(208, 222, 170, 260, 5, C("#5D4037")).Line(250, 230, 236, 270, 5, C("#5D4037")).Line(300, 228, 312, 268, 5, C("#5D4037"));
        p.Line(340, 184, 400, 130, 3, C("#5D4037")).Line(346, 188, 420, 150, 3, C("#5D4037"));
        // Each arc is 4 thick, 14 larger than the last and moved 10 to the left, so the chirp
        // spreads away from the insect.
        for (var i = 0; i < 3; i++) p.Ring(150 - i * 10, 150, 14 + i * 14, 18 + i * 14, C("#FFFFFF").WithAlpha(0.8f), 200, 250);
    }

    private static void IceCream(Pen p)
    {
        Backdrop(p, W, H, "#8FD3F4", "#C8B89A", 0.78f);
        Sun(p, 480, 50, 26);
        p.Rect(40, 90, 300, 150, C("#FFFFFF"), 18).Rect(250, 130, 120, 110, C("#FFFFFF"), 14).Rect(270, 146, 80, 44, C("#9FD8F0"), 8);
        p.Rect(40, 180, 300, 16, C("#FF8FB1"));
        p.Circle(110, 246, 24, C("#37474F")).Circle(110, 246, 9, C("#B0BEC5")).Circle(300, 246, 24, C("#37474F")).Circle(300, 246, 9, C("#B0BEC5"));
        // The big cone on the roof.
        p.Poly(C("#E0A458"), new(150, 90), new(210, 90), new(180, 30)).Circle(166, 80, 20, C("#FF8FB1")).Circle(194, 80, 20, C("#FFF3E0")).Circle(180, 62, 18, C("#A5D6A7"));
        p.Poly(C("#E0A458"), new(430, 250), new(470, 250), new(450, 290)).Circle(450, 236, 24, C("#FFF3E0")).Circle(450, 214, 18, C("#FF8FB1"));
        p.Line(395, 120, 405, 100, 3, C("#FFFFFF")).Line(412, 126, 428, 110, 3, C("#FFFFFF"));
    }

    private static void Watermelon(Pen p)
    {
        Room(p, W, H, "#DFF5E1", "#C8A27A", "#9FD8F0", 390);
        p.Rect(60, 210, 420, 30, C("#A1887F"), 12);
        p.Circle(180, 160, 64, C("#2E7D32"));
        // The stripes fan out about the middle one: i 0 is at x 132 tilted 66 degrees, i 2 upright
        // at 180, i 4 at 228 tilted 114.
        for (var i = 0; i < 5; i++) p.TurnedRect(180 + (i - 2) * 24, 160, 100, 8, 90 + (i - 2) * 12, C("#1B5E20"));
        for (var i = 0; i < 3; i++)
        {
            var x = 300 + i * 62f;
            // Half discs of 44, 38 and 34 on one centre leave a green rind of 6 and a white one of
            // 4. Drawn in another order, the larger would hide the smaller.
            p.Sector(x, 210, 44, 180, 360, C("#43A047")).Sector(x, 210, 38, 180, 360, C("#FFFFFF")).Sector(x, 210, 34, 180, 360, C("#EF5350"));
            p.Circle(x - 12, 192, 3, Ink).Circle(x + 10, 188, 3, Ink).Circle(x, 200, 3, Ink);
        }
        Heart(p, 460, 60, 0.9f);
    }

    private static void AirCon(Pen p)
    {
        Backdrop(p, W, H, "#FFCC80", "#BCAAA4", 0.8f);
        Sun(p, 60, 50, 28, "#FF7043");
        p.Rect(300, 40, 200, 190, C("#FFFFFF"), 8).Rect(310, 50, 180, 170, C("#9FD8F0"), 6);
        Person(p, 400, 140, 1, Mood.Sweaty, "#FFB74D");
        // The neighbour's outdoor unit puffing hot air at the window.
        p.Rect(40, 130, 170, 120, C("#ECEFF1"), 10).Circle(110, 190, 44, C("#B0BEC5")).Grill(110, 190, 42, C("#78909C"), 8, 3, 20, 32);
        // Wavy gusts of hot air, half circles turning up and down in turn.
        for (var row = 0; row < 3; row++)
            for (var k = 0; k < 4; k++)
            {
                var (x, y) = (232 + k * 20f, 150 + row * 40f);
                // The middle of each band has radius 10 and the centres are 20 apart, so the ends
                // meet: k 0 spans 222 to 242 as an upper half, k 1 goes on to 262 as a lower half.
                p.Ring(x, y, 8, 12, C(row == 1 ? "#FF5722" : "#FF8A65"), k % 2 == 0 ? 180 : 0, k % 2 == 0 ? 360 : 180);
            }
    }

    private static void Wallet(Pen p)
    {
        Backdrop(p, W, H, "#A7DCF5", "#B0A99F", 0.62f);
        Cloud(p, 420, 60, 0.9f);
        p.Rect(0, 186, W, 6, C("#FFFFFF").WithAlpha(0.6f));
        p.Rect(170, 170, 200, 110, C("#8D5A3B"), 18).Rect(170, 170, 200, 40, C("#6D4029"), 18).Circle(340, 220, 10, C("#FFD54F"));
        p.Rect(190, 150, 140, 40, C("#A5D6A7"), 6);
        Coin(p, 120, 260, 18);
        Coin(p, 420, 266, 16);
        Coin(p, 460, 250, 12);
        for (var i = 0; i < 4; i++) p.Sparkle(160 + i * 80, 120 + (i % 2) * 24, 12, C("#FFFFFF"));
    }

    private static void Chicken(Pen p)
    {
        Room(p, W, H, "#2C3550", "#4A4060", "#151B2E", 380);
        Moon(p, 470, 80, 20, "#151B2E");
        p.Rect(110, 170, 240, 100, C("#FFB74D"), 14).Rect(110, 170, 240, 26, C("#F57C00"), 12);
        for (var i = 0; i < 3; i++)
        {
            var x = 160 + i * 70f;
            // The bone follows the meat and juts out to the right, ending in a round knob.
            p.TurnedEllipse(x, 150, 34, 24, -20, C("#C77800")).Rect(x + 22, 128, 28, 10, C("#FFF3E0"), 5).Circle(x + 50, 130, 8, C("#FFF3E0"));
        }
        for (var i = 0; i < 3; i++) p.Ring(150 + i * 80, 90, 14, 18, C("#FFFFFF").WithAlpha(0.5f), 200, 340);
        Person(p, 440, 200, 0.9f, Mood.Happy, "#7E57C2");
    }

    private static void Shower(Pen p)
    {
        Backdrop(p, W, H, "#B3E5FC", "#81D4FA", 0.85f);
        // Tiles of 41 in steps of 45 leave joints of 4 that show the backdrop. Rows start above H
        // * 0.85, or 255, the same share that Backdrop gets, so the last begins at 225.
        for (var x = 0f; x < W; x += 45) for (var y = 0f; y < H * 0.85f; y += 45) p.Rect(x + 2, y + 2, 41, 41, C("#E1F5FE"), 6);
        p.Rect(224, 20, 12, 60, C("#90A4AE")).Rect(224, 20, 110, 12, C("#90A4AE"), 6).Ellipse(230, 84, 44, 16, C("#B0BEC5"));
        for (var i = 0; i < 14; i++)
        {
            var x = 196 + (i % 7) * 11f;
            // Seven drops to a row, with i % 3 shifting them by 0, 8 or 16 so the rows look
            // uneven. i 8 falls at x 207, y 166.
            var y = 110 + (i / 7) * 40 + (i % 3) * 8;
            p.Ellipse(x, y, 3, 8, C("#0288D1"));
        }
        Person(p, 236, 200, 1.2f, Mood.Happy, "#FFFFFF");
        p.Rect(140, 270, 200, 30, C("#FFFFFF").WithAlpha(0.7f), 12);
        for (var i = 0; i < 4; i++) p.Circle(400 + i * 26, 240 - i * 30, 10 + i * 3, C("#FFFFFF").WithAlpha(0.8f));
    }

    private static void Job(Pen p)
    {
        Backdrop(p, W, H, "#FFD180", "#A1887F", 0.74f);
        Sun(p, 470, 54, 30, "#FF9F43");
        // A delivery truck with its back open, and a tower of boxes to carry.
        p.Rect(250, 80, 230, 150, C("#ECEFF1"), 12).Rect(262, 92, 206, 126, C("#5D4037"), 6).Rect(480, 140, 50, 90, C("#4FB3E8"), 10);
        p.Circle(300, 236, 22, C("#37474F")).Circle(300, 236, 8, C("#B0BEC5")).Circle(470, 236, 22, C("#37474F")).Circle(470, 236, 8, C("#B0BEC5"));
        // Two rows of three inside the truck. Steps of 58 and 44 leave small gaps round boxes of
        // 54 by 42.
        for (var i = 0; i < 6; i++) Box(p, 290 + (i % 3) * 58, 180 - (i / 3) * 44);
        Box(p, 60, 214);
        Box(p, 120, 214);
        // The upper box is centred on x 117, over the gap between the two below.
        Box(p, 90, 170);
        Person(p, 200, 150, 1.1f, Mood.Sweaty, "#FF7A59");
        // This box comes after Person, so it is carried in front of the body.
        Box(p, 172, 176);
    }

    /// <summary>
    /// The point (x, y) is the upper left corner. The tape, 10 wide, has 22 on either side, and the
    /// darker top edge is drawn last across it.
    /// </summary>
    private static void Box(Pen p, float x, float y)
    {
        p.Rect(x, y, 54, 42, C("#C8935A"), 4).Rect(x + 22, y, 10, 42, C("#E8C28A")).Rect(x, y, 54, 8, C("#B07A44"), 4);
    }
}
