/*
 * Draws one 480 by 360 scene per ending and registers it under the number that its routine has in
 * Scenes. Register gives PictureLibrary a function for each scene, which runs the routine through
 * Pen.Draw, while the hint mark is handed over ready built. The scenes paint from back to front:
 * Backdrop or Room first, then scenery, people and props, so moving a call changes what covers
 * what. Coordinates are mostly plain numbers fitted to W and H, so a new size would need the
 * scenes redrawn. Scenes that scatter spots use a fixed random seed and look the same on every
 * drawing.
 */
using SummerFan.Engine;
using static SummerFan.Art.Pen;
using static SummerFan.Art.Scenery;

namespace SummerFan.Art;

/// <summary>One picture per ending, "ending/0" onwards, in the order of the ending list.</summary>
public static class EndingPictures
{
    public const float W = 480, H = 360;

    /// <summary>
    /// The position is the ending number: Autumn is 0 and EmptyRoom is 28. Inserting or swapping
    /// entries gives later endings the wrong picture, so a new scene belongs at the end, in step
    /// with the ending list.
    /// </summary>
    private static readonly Action<Pen>[] Scenes =
    {
        Autumn, Sauna, Ambulance, Fainted, Broke, Hibernation, IceKingdom, FanMaster, GoldenBreeze, Tycoon,
        PerfectSummer, BankRefuge, Sleepless, RainyCold, ShowerDance, Nap, SmartHome, JokersJoke, FoodPoison, BrokenFan,
        Flood, ShootingStar, Mould, Overload, Thief, Runaway, Museum, Merchant, EmptyRoom,
    };

    public static int Count => Scenes.Length;

    /// <summary>The mark of an album slot whose hint was bought.</summary>
    public const string HintMark = "ui/hint";

    /// <summary>
    /// The index is not checked. Register fills 0 to Count - 1, and any other number still gives a
    /// key, but one without a scene from here.
    /// </summary>
    public static string Key(int index) => $"ending/{index}";

    public static void Register()
    {
        // The hook sweeps 245 degrees clockwise, from the left over the top. Its end, 405, is 45
        // degrees past a full turn, at the lower right, where the short line takes over and leads
        // down to the dot.
        PictureLibrary.Register(HintMark, new VectorPicture(64, 64)
            .Circle(32, 32, 30, C("#FFC43D"))
            .Ring(32, 24, 8, 15, C("#FFFFFF"), 160, 405)
            .Line(38, 33, 32, 40, 7, C("#FFFFFF"))
            .Rect(28.5f, 38, 7, 6, C("#FFFFFF"))
            .Circle(32, 52, 4.5f, C("#FFFFFF")));
        for (var i = 0; i < Scenes.Length; i++)
        {
            // The lambda needs its own copy. A for loop has one shared i, so a lambda reading
            // Scenes[i] after the loop would see 29 and run past the array. Key(i) is worked out
            // at once and needs no copy.
            var scene = Scenes[i];
            PictureLibrary.Register(Key(i), () => Pen.Draw(W, H, scene));
        }
    }

    private static void Autumn(Pen p)
    {
        Backdrop(p, W, H, "#FFC98B", "#D9A066");
        Sun(p, 400, 70, 34, "#FF9F43");
        // The corners 0 and 480 are the picture's edges written out, so the hills do not follow a
        // change of W.
        p.Poly(C("#E0A15E"), new(0, 252), new(110, 170), new(230, 252)).Poly(C("#D08E4E"), new(170, 252), new(320, 160), new(480, 252));
        Leaves(p, W, H, 16);
        Dragonfly(p, 300, 70, 1);
        Dragonfly(p, 110, 110, 0.7f);
        DeskFan(p, 140, 310, 1.3f);
        p.Rect(110, 244, 60, 10, C("#E53935"), 5).Poly(C("#E53935"), new(150, 250), new(170, 276), new(156, 280));
        Person(p, 310, 200, 1.3f, Mood.Happy, "#E8743B");
        p.Line(336, 236, 372, 196, 8, Skin).Circle(374, 192, 8, Skin);
        MapleLeaf(p, 420, 300, 34, "#D64545");
        MapleLeaf(p, 60, 300, 22, "#F2B134");
        Cricket(p, 240, 330);
    }

    /// <summary>A fan lying on its side: head and blades with the pole turned away, as it floats or is carried.</summary>
    private static void FloatingFan(Pen p, float x, float y, float s, float degrees)
    {
        // The point (x, y) is the centre of the head, and degrees is the direction in which the
        // pole leaves it: 0 points right and 90 down. With s 0.75 and 60 degrees the foot lies
        // 52.5 units away, to the lower right.
        var foot = At(x, y, 70 * s, degrees);
        p.Line(x, y, foot.X, foot.Y, 8 * s, C("#E8EEF3")).Ellipse(foot.X, foot.Y, 14 * s, 14 * s, C("#C9D6E0"));
        p.Circle(x, y, 32 * s, C("#E8EEF3"));
        // The blades stand 120 degrees apart and turn with the pole: for 35 degrees they point to
        // 65, 185 and 305.
        for (var i = 0; i < 3; i++) p.Paddle(x, y, degrees + 30 + i * 120, 5 * s, 20 * s, 7 * s, 18 * s, C("#7EC8E3"));
        // The rim and hub come last, so that they lie over the blades.
        p.Ring(x, y, 29 * s, 33 * s, C("#B8C4CE")).Circle(x, y, 6 * s, C("#FFFFFF"));
    }

    /// <summary>A maple leaf of five pointed lobes round a heart, on its stem.</summary>
    private static void MapleLeaf(Pen p, float x, float y, float r, string color)
    {
        // The stem is drawn first, so the lobes and the heart hide its upper end.
        p.Line(x, y, x + r * 0.2f, y + r * 1.2f, r * 0.1f, C("#8D5A3B"));
        // Angle and length of each lobe as a share of r. The top one points to -90, and the others
        // are pairs mirrored about the vertical, the lower pair shortest.
        foreach (var (a, length) in new[] { (-90f, 1f), (-30f, 0.85f), (-150f, 0.85f), (30f, 0.55f), (150f, 0.55f) })
        {
            var tip = At(x, y, r * length, a);
            // The two shoulders of a lobe lie 50 degrees either side of its tip, at 0.32 r, which
            // makes a kite. For r 34 the top tip is 34 units out and the shoulders about 11.
            var (l, rr) = (At(x, y, r * 0.32f, a - 50), At(x, y, r * 0.32f, a + 50));
            p.Poly(C(color), new(x, y), l, tip, rr);
        }
        // The round heart closes the notches where the kites meet.
        p.Circle(x, y, r * 0.3f, C(color));
    }

    /// <summary>
    /// Every offset and radius is multiplied by s, so the insect keeps its shape at any size. The
    /// point (x, y) lies where the wings meet the body, not at the middle of the whole figure.
    /// </summary>
    private static void Dragonfly(Pen p, float x, float y, float s)
    {
        p.TurnedEllipse(x - 10 * s, y - 8 * s, 16 * s, 5 * s, -30, C("#FFFFFF").WithAlpha(0.8f)).TurnedEllipse(x + 10 * s, y - 8 * s, 16 * s, 5 * s, 30, C("#FFFFFF").WithAlpha(0.8f));
        p.Line(x, y - 6 * s, x, y + 28 * s, 4 * s, C("#E53935")).Circle(x, y - 8 * s, 5 * s, C("#C62828"));
    }

    /// <summary>
    /// This one has no scale. It reaches from about x - 20 to x + 65 and up to y - 47, which a
    /// caller must leave free.
    /// </summary>
    private static void Cricket(Pen p, float x, float y)
    {
        p.Ellipse(x, y, 18, 8, C("#5D4037")).Circle(x + 16, y - 2, 6, C("#4E342E"));
        p.Line(x + 20, y - 6, x + 40, y - 24, 2, C("#4E342E")).Line(x - 6, y + 4, x - 20, y + 14, 3, C("#4E342E"));
        p.Circle(x + 52, y - 34, 3, C("#FFF3E0")).Circle(x + 62, y - 44, 3, C("#FFF3E0"));
    }

    /// <summary>
    /// The point (x, y) is the centre of the body; head and beak lie up and to the right, so the
    /// duck faces right.
    /// </summary>
    private static void RubberDuck(Pen p, float x, float y)
    {
        p.Ellipse(x, y, 18, 12, C("#FFD54F")).Circle(x + 12, y - 14, 9, C("#FFD54F"));
        p.Poly(C("#FF8A65"), new(x + 20, y - 16), new(x + 30, y - 12), new(x + 20, y - 9)).Circle(x + 14, y - 16, 2, Ink);
    }

    private static void Sauna(Pen p)
    {
        Room(p, W, H, "#FF8A65", "#C65D3B", "#FFD180");
        // Upper half rings stand for rising steam, 90 units apart.
        for (var i = 0; i < 4; i++) p.Ring(90 + i * 90, 110, 14, 19, C("#FFFFFF").WithAlpha(0.6f), 180, 360);
        // The bulb is drawn last and covers the lower end of the red column, which stops at 314
        // inside the circle from 300 to 336.
        p.Rect(380, 170, 24, 150, C("#FFFFFF"), 12).Rect(386, 190, 12, 124, C("#E53935"), 6).Circle(392, 318, 18, C("#E53935"));
        Person(p, 220, 200, 1.3f, Mood.Sweaty, "#FFB74D");
        // The towel has to follow Person, or the head would cover it.
        p.Rect(180, 152, 80, 20, C("#FFFFFF"), 8);
        p.Ellipse(110, 320, 34, 14, C("#FFFFFF")).Circle(110, 318, 10, C("#FFC107"));
    }

    private static void Ambulance(Pen p)
    {
        Backdrop(p, W, H, "#BDE3F5", "#8D99A6", 0.75f);
        p.Rect(0, 300, W, 8, C("#FFFFFF").WithAlpha(0.6f));
        p.Rect(90, 150, 250, 120, C("#FFFFFF"), 16).Rect(340, 190, 80, 80, C("#FFFFFF"), 12).Rect(352, 200, 54, 36, C("#9FD8F0"), 6);
        // Both bars of the cross share the centre (215, 188); move them together.
        p.Rect(190, 180, 50, 16, C("#E53935")).Rect(207, 163, 16, 50, C("#E53935"));
        p.Rect(200, 130, 40, 20, C("#3B82F6"), 6);
        p.Circle(150, 275, 26, C("#333333")).Circle(150, 275, 10, C("#BBBBBB")).Circle(360, 275, 26, C("#333333")).Circle(360, 275, 10, C("#BBBBBB"));
        Sun(p, 60, 60, 28);
    }

    private static void Fainted(Pen p)
    {
        Room(p, W, H, "#FFE0B2", "#D7A86E", "#FFD180");
        p.Rect(120, 270, 220, 40, C("#5DADE2"), 18).Circle(100, 290, 30, Skin);
        // Two crosses for eyes, centred on x 93 and 109 at the same height, on the head at (100,
        // 290).
        p.Line(88, 282, 98, 292, 3, Ink).Line(98, 282, 88, 292, 3, Ink).Line(104, 282, 114, 292, 3, Ink).Line(114, 282, 104, 292, 3, Ink);
        // The bubbles grow from the head towards the large cloud, which must be there before the
        // melon is painted on it.
        p.Circle(150, 200, 12, C("#FFFFFF")).Circle(180, 170, 18, C("#FFFFFF")).Ellipse(250, 110, 90, 55, C("#FFFFFF"));
        // A smaller red half disc over the green one leaves a rind 8 units wide. 0 to 180 is the
        // lower half, so the flat side is on top.
        p.Sector(250, 100, 50, 0, 180, C("#4CAF50")).Sector(250, 100, 42, 0, 180, C("#FF6B6B"));
        for (var i = 0; i < 4; i++) p.Circle(225 + i * 16, 115, 3, Ink);
        DeskFan(p, 410, 320, 1);
    }

    private static void Broke(Pen p)
    {
        Room(p, W, H, "#E0D6C8", "#B8A58F", "#C9D6E0");
        p.Rect(60, 220, 130, 90, C("#8D5A3B"), 10).Rect(70, 230, 110, 40, C("#5E3A24"), 6);
        p.Circle(150, 196, 5, Ink).Circle(162, 180, 4, Ink);
        Person(p, 300, 190, 1.3f, Mood.Sad, "#9E9E9E");
        DeskFan(p, 420, 320, 0.9f, "#BDBDBD");
        // The cord runs from the foot of the fan to a plug lying loose on the floor.
        p.Line(420, 320, 370, 340, 3, C("#666666")).Rect(360, 334, 14, 10, C("#666666"), 2);
    }

    private static void Hibernation(Pen p)
    {
        Backdrop(p, W, H, "#27364F", "#3C4F6E", 0.75f);
        // Moon is given the same colour as the sky passed to Backdrop above; change both together.
        Moon(p, 390, 70, 34, "#27364F");
        Snow(p, W, H * 0.7f, 30);
        p.Rect(70, 210, 340, 110, C("#8FB5E8"), 40).Rect(90, 230, 300, 20, C("#B3CDF0"), 10);
        p.Circle(120, 206, 30, C("#CFE3F7"));
        p.Line(108, 204, 118, 204, 3, Ink).Line(124, 204, 134, 204, 3, Ink);
    }

    private static void IceKingdom(Pen p)
    {
        Backdrop(p, W, H, "#BDEBFF", "#E6F7FF", 0.72f);
        // The tip's depth cycles because each step of 34 adds one to x % 3: x 10 gives 50, 44
        // gives 60, 78 gives 40, then it repeats. Icicles are 24 wide with gaps of 10.
        for (var x = 10f; x < W; x += 34) p.Poly(C("#FFFFFF"), new(x, 0), new(x + 24, 0), new(x + 12, 40 + (x % 3) * 10));
        Snowflake(p, 70, 120, 22);
        Snowflake(p, 410, 150, 18);
        Snowflake(p, 350, 70, 12);
        Person(p, 240, 180, 1.4f, Mood.Cold, "#5BC0EB");
        // The crown follows Person so that it sits on the head, reaching 28 units either side of x
        // 240.
        p.Poly(C("#FFD23F"), new(212, 140), new(212, 116), new(226, 130), new(240, 108), new(254, 130), new(268, 116), new(268, 140));
    }

    private static void FanMaster(Pen p)
    {
        Backdrop(p, W, H, "#D6F0FF", "#A8D5BA", 0.72f);
        p.Poly(C("#7FB58F"), new(0, 260), new(120, 130), new(240, 260)).Poly(C("#6FA37F"), new(180, 260), new(330, 100), new(480, 260));
        Cloud(p, 100, 70, 0.8f);
        Cloud(p, 380, 60, 0.7f);
        Person(p, 240, 180, 1.4f, Mood.Happy, "#F6E7C8");
        p.Poly(C("#FFFFFF"), new(222, 212), new(258, 212), new(240, 270));
        p.Rect(306, 200, 8, 80, C("#B87942")).Circle(310, 180, 34, C("#F6E7C8"));
        // Two half discs, red above and blue below, fill the fan's face. The pale disc beneath
        // them is drawn after the handle and hides its top.
        p.Sector(310, 180, 24, 180, 360, C("#D64545")).Sector(310, 180, 24, 0, 180, C("#2F5DA8"));
    }

    private static void GoldenBreeze(Pen p)
    {
        Backdrop(p, W, H, "#8FD3F4", "#F6D58E", 0.65f);
        p.Rect(0, 200, W, 34, C("#3FA7D6"));
        Sun(p, 80, 70, 32);
        p.Line(400, 330, 380, 170, 12, C("#8D6E63"));
        // The angle is used twice, for the place of the leaf 40 units from the top of the trunk
        // and for its tilt, so each leaf points outwards.
        foreach (var a in new[] { 200f, 240f, 290f, 330f }) p.TurnedEllipse(At(380, 168, 40, a).X, At(380, 168, 40, a).Y, 44, 12, a, C("#4CAF50"));
        p.Rect(120, 240, 140, 80, C("#FFFFFF"), 6).Poly(C("#E57373"), new(110, 244), new(190, 190), new(270, 244));
        for (var i = 0; i < 6; i++) Coin(p, 60 + i * 62, 130 + (i % 2) * 30, 13);
    }

    private static void Tycoon(Pen p)
    {
        Backdrop(p, W, H, "#C8E6F5", "#9AA7B2", 0.78f);
        for (var i = 0; i < 5; i++)
        {
            var x = 20 + i * 94f;
            // Odd blocks start 40 higher and are 40 taller, so all of them end at y 300. The
            // chimney rises 40 above its roof and reaches 10 into the wall, which leaves no gap.
            p.Rect(x, 160 - (i % 2) * 40, 70, 140 + (i % 2) * 40, C("#78909C")).Rect(x + 46, 120 - (i % 2) * 40, 14, 50, C("#607D8B"));
            Puff(p, x + 52, 110 - (i % 2) * 40, 0.8f, "#ECEFF1");
        }
        Person(p, 240, 220, 1.3f, Mood.Cool, "#263238");
        // Brim and crown overlap by 2 units, and both come after Person to lie over the head.
        p.Rect(214, 160, 52, 10, Ink).Rect(222, 128, 36, 34, Ink, 4);
        Coin(p, 150, 320, 18);
        Coin(p, 330, 320, 18);
    }

    private static void PerfectSummer(Pen p)
    {
        Backdrop(p, W, H, "#7FD3F7", "#F7DFA1", 0.62f);
        p.Rect(0, 190, W, 34, C("#2FA4D7"));
        Sun(p, 400, 70, 38);
        // The canopy covers the top of the pole, and the white stripe is a 45 degree slice painted
        // over the red half disc.
        p.Line(120, 330, 120, 180, 5, C("#8D6E63")).Sector(120, 190, 90, 180, 360, C("#FF6F61")).Sector(120, 190, 90, 225, 270, C("#FFFFFF"));
        Person(p, 270, 230, 1.3f, Mood.Cool, "#FF8C7A");
        DeskFan(p, 380, 330, 0.9f);
    }

    private static void BankRefuge(Pen p)
    {
        Backdrop(p, W, H, "#FFB74D", "#E0C9A6", 0.8f);
        Sun(p, 70, 60, 34, "#FF7043");
        p.Poly(C("#ECEFF1"), new(80, 130), new(240, 60), new(400, 130));
        p.Rect(90, 130, 300, 160, C("#F5F5F5")).Rect(80, 280, 320, 16, C("#CFD8DC"));
        for (var i = 0; i < 5; i++) p.Rect(110 + i * 58, 150, 20, 126, C("#CFD8DC"), 4);
        Snowflake(p, 240, 100, 16, "#5BC0EB");
        Person(p, 430, 250, 0.9f, Mood.Happy, "#5DADE2");
    }

    private static void Sleepless(Pen p)
    {
        Backdrop(p, W, H, "#1E2A44", "#33415C", 0.75f);
        Moon(p, 400, 70, 30, "#1E2A44");
        Stars(p, W, 180, 14);
        for (var i = 0; i < 3; i++)
        {
            // Each sheep is a small cloud with a dark head, 80 to the right of the last and 24
            // higher: (90, 150), (170, 126), (250, 102).
            var (x, y) = (90 + i * 80f, 150 - i * 24f);
            Cloud(p, x, y, 0.45f);
            p.Circle(x + 26, y - 2, 9, Ink);
        }
        Person(p, 340, 230, 1.2f, Mood.Shocked, "#7E57C2");
        // Lower half rings make the bags under the eyes, 13 units either side of the person's x of
        // 340. They follow the position and scale given to Person.
        p.Ring(327, 236, 5, 8, C("#5E4B8B"), 0, 180).Ring(353, 236, 5, 8, C("#5E4B8B"), 0, 180);
    }

    private static void RainyCold(Pen p)
    {
        Room(p, W, H, "#B0BEC5", "#8D9BA3", "#546E7A");
        Rain(p, W, 140, "#90CAF9", 14);
        Person(p, 200, 190, 1.4f, Mood.Sick, "#80CBC4");
        p.Circle(200, 196, 7, C("#E57373"));
        p.Rect(110, 270, 44, 40, C("#FFFFFF"), 6).Ellipse(132, 266, 12, 8, C("#FFFFFF"));
        p.Line(232, 214, 262, 230, 4, C("#FFFFFF")).Circle(264, 231, 4, C("#E53935"));
    }

    private static void ShowerDance(Pen p)
    {
        Backdrop(p, W, H, "#90A4AE", "#6D8B74", 0.75f);
        Cloud(p, 120, 60, 1, "#CFD8DC");
        Cloud(p, 340, 50, 1.1f, "#CFD8DC");
        // The rain comes before Person, so the dancer stands in front of it.
        Rain(p, W, H, "#E3F2FD", 50);
        Person(p, 240, 180, 1.4f, Mood.Happy, "#FFD54F");
        // Both arms go up and outwards, mirrored about x 240: 34 units out at the shoulder and 70
        // at the hand.
        p.Line(206, 220, 170, 160, 8, Skin).Line(274, 220, 310, 160, 8, Skin);
    }

    private static void Nap(Pen p)
    {
        Backdrop(p, W, H, "#B0BEC5", "#C5CAE9", 0.7f);
        Cloud(p, 110, 70, 1, "#ECEFF1");
        Cloud(p, 330, 90, 1.2f, "#ECEFF1");
        p.Rect(60, 250, 360, 50, C("#9FA8DA"), 22).Rect(70, 236, 90, 34, C("#FFFFFF"), 16);
        p.Circle(120, 228, 30, Skin).Line(106, 226, 116, 226, 3, Ink).Line(124, 226, 134, 226, 3, Ink);
        // The blanket comes after the mattress, the pillow and the head, so it lies on top of the
        // bed.
        p.Rect(160, 240, 240, 40, C("#7986CB"), 18);
        Zed(p, 170, 180, 14);
        Zed(p, 200, 146, 20);
        Zed(p, 240, 100, 26);
    }

    private static void Zed(Pen p, float x, float y, float size)
    {
        var (c, t) = (C("#5C6BC0"), size * 0.2f);
        p.Line(x, y, x + size, y, t, c).Line(x + size, y, x, y + size, t, c).Line(x, y + size, x + size, y + size, t, c);
    }

    private static void SmartHome(Pen p)
    {
        Room(p, W, H, "#E3F2FD", "#B0BEC5", "#BBDEFB", 320);
        p.Rect(40, 230, 220, 70, C("#5C6BC0"), 20).Rect(30, 210, 40, 90, C("#3F51B5"), 14).Rect(230, 210, 40, 90, C("#3F51B5"), 14);
        Person(p, 150, 200, 1.1f, Mood.Cool, "#FFB74D");
        p.Circle(380, 230, 50, C("#111827")).Ring(380, 230, 14, 20, C("#38BDF8")).Rect(376, 280, 8, 40, C("#E5E7EB"));
        // The arcs from 225 to 315 are centred on 270, straight up, so the signal rises from the
        // top of the device.
        p.Ring(380, 170, 20, 26, C("#38BDF8"), 225, 315).Ring(380, 170, 8, 14, C("#38BDF8"), 225, 315);
    }

    private static void JokersJoke(Pen p)
    {
        Backdrop(p, W, H, "#FFE082", "#A1887F", 0.8f);
        // The stripes share the tip (240, 40), and each base starts where the last one ended, from
        // x 60 to 420, so the tent has no gaps.
        for (var i = 0; i < 8; i++)
            p.Poly(i % 2 == 0 ? C("#E53935") : C("#FFFFFF"), new(240, 40), new(60 + i * 45f, 290), new(105 + i * 45f, 290));
        p.Rect(210, 220, 60, 70, C("#4A148C"), 8);
        p.Circle(240, 150, 40, C("#FFFFFF")).Circle(226, 140, 5, Ink).Circle(254, 140, 5, Ink).Sector(240, 156, 20, 0, 180, C("#E53935"));
        p.Poly(C("#8E5CC9"), new(200, 130), new(240, 80), new(280, 130)).Circle(240, 80, 8, C("#FFD700"));
    }

    private static void FoodPoison(Pen p)
    {
        Room(p, W, H, "#DCEDC8", "#AED581", "#C5E1A5");
        // The dark inside is inset by 8 on all four sides, which leaves the pale frame.
        p.Rect(40, 90, 120, 220, C("#ECEFF1"), 12).Rect(48, 98, 104, 204, C("#263238"), 8);
        p.Rect(70, 230, 34, 50, C("#FFFFFF"), 4).Poly(C("#FFFFFF"), new(70, 230), new(87, 214), new(104, 230));
        for (var i = 0; i < 3; i++) p.Ring(80 + i * 12, 200 - i * 8, 6, 8, C("#8BC34A"), 180, 360);
        Person(p, 280, 190, 1.4f, Mood.Sick, "#FFAB91");
        p.Line(250, 250, 290, 262, 6, Skin);
    }

    private static void BrokenFan(Pen p)
    {
        Room(p, W, H, "#D7CCC8", "#A1887F", "#BCAAA4");
        DeskFan(p, 160, 320, 2, "#90A4AE", 25);
        Puff(p, 150, 140, 1.4f, "#9E9E9E");
        Puff(p, 190, 110, 1.1f, "#BDBDBD");
        Bolt(p, 220, 160, 1);
        Person(p, 360, 200, 1.3f, Mood.Sad, "#90CAF9");
        // Tears 16 units either side of the person's x, drawn over the face.
        p.Ellipse(344, 214, 4, 8, C("#7FC8F8")).Ellipse(376, 214, 4, 8, C("#7FC8F8"));
    }

    private static void Flood(Pen p)
    {
        Room(p, W, H, "#CFD8DC", "#90A4AE", "#546E7A", 320);
        // % and * run from left to right, so this is (i % 2) * 30: drops start at y 54 and 84 in
        // turn.
        for (var i = 0; i < 7; i++) p.Line(336 + i * 16, 54 + i % 2 * 30, 330 + i * 16, 72 + i % 2 * 30, 3, C("#90CAF9"));
        p.Rect(30, 120, 100, 150, C("#A1887F"), 6).Rect(40, 134, 80, 36, C("#8D6E63"), 4).Rect(40, 180, 80, 36, C("#8D6E63"), 4);
        p.Rect(160, 60, 70, 50, C("#FFFFFF"), 4).Rect(166, 66, 58, 38, C("#A5D6A7"), 2);
        // The water stands knee-high in the room.
        p.Rect(0, 214, W, 146, C("#4FC3F7").WithAlpha(0.82f)).Rect(0, 300, W, 60, C("#29B6F6").WithAlpha(0.6f));
        // Wave crests along the waterline at 214. What was drawn before the water shows through it
        // as sunken; what follows floats on top.
        for (var i = 0; i < 7; i++) p.Ring(34 + i * 72, 218, 20, 25, C("#E1F5FE"), 200, 340);
        FloatingFan(p, 110, 236, 0.8f, 35);
        // A rubber basin is the boat out.
        Person(p, 318, 176, 0.95f, Mood.Shocked, "#FFEB3B");
        // The basin is drawn after Person and hides the lower body, which makes the figure sit in
        // it.
        p.Poly(C("#E53935"), new(252, 228), new(384, 228), new(370, 266), new(266, 266)).Rect(246, 222, 144, 14, C("#FF7961"), 7);
        p.Line(372, 206, 430, 268, 6, C("#8D6E63")).Ellipse(432, 272, 12, 7, C("#8D6E63"));
        // The right ripple runs from 300 through 360 to 60 degrees, the mirror image of 120 to 240
        // on the left.
        p.Ring(246, 262, 10, 13, C("#E1F5FE"), 120, 240).Ring(390, 262, 10, 13, C("#E1F5FE"), 300, 420);
        RubberDuck(p, 200, 290);
        p.Ellipse(440, 320, 22, 9, C("#FF80AB"));
    }

    private static void ShootingStar(Pen p)
    {
        Room(p, W, H, "#FFE0B2", "#C8A27A", "#1A237E", 300);
        p.Sparkle(330, 62, 6, C("#FFF8D6")).Sparkle(410, 120, 5, C("#FFF8D6"));
        // The wished-on star comes in through the window: cracked glass, a burning trail, a hot stone.
        for (var i = 0; i < 8; i++)
        {
            // Eight cracks 45 degrees apart. The extra 20 keeps them off the horizontal and
            // vertical: 20, 65, 110 and so on to 335.
            var end = At(372, 96, 52, i * 45 + 20);
            p.Line(372, 96, end.X, end.Y, 2.5f, C("#FFFFFF"));
        }
        p.Poly(C("#FF7043").WithAlpha(0.75f), new(364, 86), new(384, 104), new(232, 262), new(210, 246));
        // The narrower yellow core goes over the orange trail. Both end near (214, 262), where the
        // stone is painted over them afterwards.
        p.Poly(C("#FFD54F").WithAlpha(0.85f), new(368, 92), new(378, 100), new(226, 258), new(218, 250));
        for (var i = 0; i < 5; i++) p.Poly(C("#E1F5FE"), new(250 + i * 34, 300 + i % 2 * 16), new(262 + i * 34, 296 + i % 2 * 16), new(256 + i * 34, 312 + i % 2 * 16));
        // The glow of radius 40 must come before the stone of 28, so that a ring of it stays
        // visible.
        p.Circle(214, 262, 40, C("#FF8A65").WithAlpha(0.45f)).Circle(214, 262, 28, C("#6D4C41")).Circle(204, 254, 7, C("#4E342E")).Circle(224, 270, 5, C("#4E342E"));
        // And the fan lies in pieces.
        p.Ring(360, 318, 24, 29, C("#B8C4CE")).Line(300, 334, 338, 310, 6, C("#E8EEF3"));
        // Loose blades in the same blue as those of FloatingFan, at unlike angles so that they
        // look scattered.
        p.Paddle(400, 300, 200, 0, 22, 8, 18, C("#7EC8E3")).Paddle(430, 332, 310, 0, 22, 8, 18, C("#7EC8E3")).Paddle(120, 330, 20, 0, 22, 8, 18, C("#7EC8E3"));
        Person(p, 90, 200, 1.1f, Mood.Shocked, "#90CAF9");
        p.Line(64, 232, 40, 190, 7, Skin).Line(116, 232, 140, 190, 7, Skin);
        Coin(p, 440, 250, 12);
    }

    private static void Mould(Pen p)
    {
        Room(p, W, H, "#C8D5B9", "#8FA382", "#607D8B");
        Rain(p, W, 140, "#90CAF9", 10);
        // The fixed seed repeats the same spots on every drawing. Another seed, or a change in the
        // order of the NextSingle calls, moves them all.
        var rng = new Random(13);
        // Patches have centres at x below 280 and radii below 20, so they stay left of x 300,
        // clear of the person's centre at 360.
        for (var i = 0; i < 18; i++) p.Circle(rng.NextSingle() * 280, 40 + rng.NextSingle() * 200, 6 + rng.NextSingle() * 14, C(i % 2 == 0 ? "#556B2F" : "#3E4A2E").WithAlpha(0.8f));
        Person(p, 360, 220, 1.2f, Mood.Sick, "#A5D6A7");
    }

    private static void Overload(Pen p)
    {
        Backdrop(p, W, H, "#1B1F3B", "#2C2F4A", 0.8f);
        for (var i = 0; i < 4; i++)
        {
            var x = 20 + i * 120f;
            // The roof overhangs the wall of 90 by 8 on each side. The last house starts at 380,
            // so its roof ends at 478, just inside the picture.
            p.Rect(x, 180, 90, 110, C("#3A3F5C")).Poly(C("#4A4F6C"), new(x - 8, 182), new(x + 45, 140), new(x + 98, 182));
            p.Rect(x + 20, 210, 20, 20, C("#22253B")).Rect(x + 52, 210, 20, 20, C("#22253B"));
        }
        DeskFan(p, 240, 340, 1.4f, "#FF5A4F", 15);
        Bolt(p, 170, 150, 1.4f);
        Bolt(p, 290, 140, 1.2f);
        Puff(p, 230, 170, 1.2f, "#757575");
    }

    private static void Thief(Pen p)
    {
        Room(p, W, H, "#2B3A55", "#1E293B", "#0F172A", 40);
        // The moon has to lie within the window and takes the window's colour from Room; change
        // these together.
        Moon(p, 80, 88, 22, "#0F172A");
        // A faint beam that widens from the window to the floor, painted before the thief so that
        // he is not tinted by it.
        p.Poly(C("#FFF3B0").WithAlpha(0.12f), new(48, 150), new(162, 150), new(250, 360), new(0, 360));
        // Where the fan stood only its clean outline is left in the dust.
        p.Circle(384, 226, 33, C("#3B4A66")).Rect(379, 256, 10, 62, C("#3B4A66")).Ellipse(384, 320, 32, 9, C("#3B4A66"));
        // The thief tiptoes off with the fan under one arm.
        p.Circle(220, 150, 30, C("#111111")).Rect(192, 176, 56, 96, C("#111111"), 22);
        // Three stripes at y 196, 218 and 240, kept within the body, which spans 192 to 248
        // across.
        for (var i = 0; i < 3; i++) p.Rect(194, 196 + i * 22, 52, 8, C("#E5E5E5"));
        p.Rect(194, 140, 52, 14, C("#E5E5E5"), 6).Circle(210, 147, 3.5f, Ink).Circle(230, 147, 3.5f, Ink);
        p.Line(204, 270, 180, 318, 12, C("#111111")).Line(236, 270, 262, 310, 12, C("#111111"));
        p.Ellipse(176, 322, 14, 6, C("#111111")).Ellipse(268, 314, 14, 6, C("#111111"));
        p.Poly(C("#8D6E63"), new(160, 170), new(196, 160), new(200, 250), new(150, 240)).Circle(176, 160, 10, C("#6D4C41"));
        FloatingFan(p, 276, 206, 0.75f, 60);
        // The arm follows the fan, so it lies across it and seems to hold it.
        p.Line(246, 200, 272, 224, 10, C("#111111"));
        // The marks alternate by 10 units in height, like left and right footsteps.
        for (var i = 0; i < 4; i++) p.Ellipse(420 + i * 14f, 346 - i % 2 * 10, 7, 4, C("#0B1324"));
        p.Sparkle(300, 120, 8, C("#FCA311")).Sparkle(150, 110, 5, C("#FCA311"));
    }

    private static void Runaway(Pen p)
    {
        Backdrop(p, W, H, "#80DEEA", "#FFE0B2", 0.62f);
        p.Rect(0, 190, W, 36, C("#26C6DA"));
        Sun(p, 400, 60, 30);
        p.Rect(90, 240, 110, 14, C("#FF7043"), 6).Line(100, 254, 90, 300, 5, C("#8D6E63")).Line(190, 254, 200, 300, 5, C("#8D6E63"));
        // The y given to DeskFan is where its foot stands, here the table top at 240.
        DeskFan(p, 150, 240, 1.1f);
        // The sunglasses have to come after the fan whose head they sit on.
        p.Rect(120, 148, 24, 8, Ink, 3).Rect(156, 148, 24, 8, Ink, 3);
        p.Rect(300, 250, 70, 50, C("#8D6E63"), 6).Rect(322, 240, 26, 12, C("#5D4037"), 4);
        p.Rect(390, 270, 50, 36, C("#FFFFFF"), 3).Line(398, 282, 432, 282, 2, C("#9E9E9E")).Line(398, 292, 424, 292, 2, C("#9E9E9E"));
    }

    private static void Museum(Pen p)
    {
        Backdrop(p, W, H, "#E8EAF6", "#C5CAE9", 0.8f);
        p.Poly(C("#9FA8DA"), new(40, 100), new(240, 30), new(440, 100));
        p.Rect(50, 100, 380, 190, C("#F5F5F5"));
        string[] colors = { "#7EC8E3", "#FF5A4F", "#FFD36E", "#A8E6A3", "#C3A6E8", "#F5C542" };
        // The loop count must not exceed the six colours, or the index would throw. Each fan
        // stands on its plinth, whose top is at y 250.
        for (var i = 0; i < 6; i++)
        {
            var x = 85 + i * 62f;
            p.Rect(x - 18, 250, 36, 40, C("#CFD8DC"));
            DeskFan(p, x, 250, 0.6f, colors[i], i * 20);
        }
        // Visitors come last and stand in front. The body starts at 330 and covers the lower edge
        // of the head; their clothes reuse the first four fan colours.
        for (var i = 0; i < 4; i++) p.Circle(70 + i * 40f, 320, 13, Skin).Rect(58 + i * 40f, 330, 24, 30, C(colors[i]), 8);
    }

    private static void Merchant(Pen p)
    {
        Backdrop(p, W, H, "#FFF3E0", "#D7CCC8", 0.8f);
        for (var i = 0; i < 8; i++) p.Rect(60 + i * 45f, 60, 45, 50, i % 2 == 0 ? C("#FF7043") : C("#FFFFFF"));
        // Each scallop hangs below the middle of its stripe, and the same i % 2 test keeps their
        // colours matched. Changing one loop means changing both.
        for (var i = 0; i < 8; i++) p.Circle(82 + i * 45f, 110, 22, i % 2 == 0 ? C("#FF7043") : C("#FFFFFF"));
        p.Rect(60, 220, 360, 80, C("#8D6E63"), 6);
        string[] colors = { "#7EC8E3", "#FF9EBB", "#A8E6A3", "#F5C542" };
        for (var i = 0; i < 4; i++) DeskFan(p, 110 + i * 85f, 220, 0.7f, colors[i]);
        Person(p, 240, 150, 0.8f, Mood.Happy, "#4CAF50");
        Coin(p, 400, 320, 14);
        Coin(p, 430, 330, 14);
    }

    private static void EmptyRoom(Pen p)
    {
        Room(p, W, H, "#E6DCCB", "#BFAE94", "#FFE9A8");
        p.Line(0, 0, 70, 60, 2, C("#FFFFFF")).Line(0, 30, 70, 60, 2, C("#FFFFFF")).Line(30, 0, 70, 60, 2, C("#FFFFFF"));
        // Quarter rings about the corner (0, 0) join the three threads into a cobweb; 0 to 90 is
        // the part inside the picture.
        p.Ring(0, 0, 40, 42, C("#FFFFFF"), 0, 90).Ring(0, 0, 62, 64, C("#FFFFFF"), 0, 90);
        DeskFan(p, 200, 320, 1.5f, "#B0BEC5");
        // The calendar on the wall: days crossed off while nobody was home.
        p.Rect(60, 70, 110, 100, C("#FFFFFF"), 6).Rect(60, 70, 110, 22, C("#E57373"), 6).Rect(60, 84, 110, 8, C("#E57373"));
        for (var i = 0; i < 8; i++)
        {
            // Four crosses to a row. i / 4 is an integer division done before the multiplication,
            // so it yields whole rows: i 5 is column 1, row 1, at (100, 138).
            var (cx, cy) = (74 + i % 4 * 26f, 110 + i / 4 * 28f);
            p.Line(cx - 8, cy - 8, cx + 8, cy + 8, 3, C("#E53935")).Line(cx + 8, cy - 8, cx - 8, cy + 8, 3, C("#E53935"));
        }
        var rng = new Random(17);
        // NextSingle stays below 1, so the dust falls between y 160 and 360. It is drawn last and
        // settles on the fan as well.
        for (var i = 0; i < 20; i++) p.Circle(rng.NextSingle() * W, 160 + rng.NextSingle() * 200, 2, C("#A1887F").WithAlpha(0.6f));
    }
}
