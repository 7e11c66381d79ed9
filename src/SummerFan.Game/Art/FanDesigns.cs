/*
 * Turns a fan model name into the drawing code for its picture. The public lookup picks one
 * private factory method, which returns a FanDesign holding a head position, a reach and two or
 * three drawing callbacks. Nothing is painted until the caller runs those callbacks with a Pen.
 * Body callbacks use fixed frame pixels, while blade and cover callbacks measure from the centre
 * they are given, so the same code can draw at another centre. The callbacks capture nothing and
 * keep no state between calls, and within each one the order of calls is the layering, since later
 * shapes cover earlier ones.
 */
using System.Numerics;
using SummerFan.Core;
using SummerFan.Engine;
using static SummerFan.Art.Pen;

namespace SummerFan.Art;

/// <summary>The look of every fan model, in catalogue order: each one recognisable at a glance.</summary>
public static class FanDesigns
{
    /// <summary>
    /// Most models share this head, but their bodies repeat 160, 150 as literals when they paint
    /// the housing behind the blade. Moving this point alone would leave those housings behind, off
    /// the blade's centre.
    /// </summary>
    private static readonly Vector2 DeskHead = new(160, 150);
    /// <summary>
    /// Mostly transparent black, so it darkens what is already painted. The pole strips that use it
    /// have to come after the pole itself.
    /// </summary>
    private static readonly Color Shade = new(0, 0, 0, 0.12f);
    private static readonly Color White = C("#FFFFFF");

    /// <summary>
    /// Builds a new design on each call. An enum value with no arm reaches the default and throws
    /// ArgumentOutOfRangeException, so a new model needs an arm here as well as its factory method.
    /// </summary>
    public static FanDesign For(FanName model) => model switch
    {
        FanName.BasicFan => Basic(),
        FanName.OneBladeFan => OneBlade(),
        FanName.HandFan => Hand(),
        FanName.LowSpeedFan => LowSpeed(),
        FanName.NoCoverFan => NoCover(),
        FanName.CpuCoolerFan => CpuCooler(),
        FanName.MiniFan => Mini(),
        FanName.FourBladeFan => FourBlade(),
        FanName.AnionFan => Anion(),
        FanName.JokerFan => Joker(),
        FanName.BigFan => Big(),
        FanName.AdvancedCirculator => Circulator(),
        FanName.NoBladeFan => NoBlade(),
        FanName.GoldFan => Gold(),
        FanName.LiquidNitrogenFan => LiquidNitrogen(),
        FanName.DiamondFan => Diamond(),
        FanName.SpeedOfSoundFan => SpeedOfSound(),
        FanName.DeodorizingFan => Deodorizing(),
        FanName.SmartFan => Smart(),
        FanName.SteampunkFan => Steampunk(),
        _ => throw new ArgumentOutOfRangeException(nameof(model), model, "no fan model"),
    };

    // Shared parts ---------------------------------------------------------------------------

    private static void Floor(Pen p, float rx = 112) => p.Ellipse(160, 400, rx, 14, Shade);

    /// <summary>
    /// Paints the floor shadow itself, so bodies call it first and do not call Floor as well. The
    /// shadow is 10 wider than the base on each side, 110 for the default base of 100.
    /// </summary>
    private static void DeskStand(Pen p, Color pole, Color baseTop, Color baseRim, float baseRx = 100)
    {
        Floor(p, baseRx + 10);
        // The top ellipse sits 6 pixels higher and is 4 smaller in both radii, which leaves the
        // rim colour showing as the front edge of the base.
        p.Ellipse(160, 386, baseRx, 26, baseRim).Ellipse(160, 380, baseRx - 4, 22, baseTop);
        // The pole runs from y 220 to 380, ending at the centre of the base top, so it has to be
        // painted after the base. The shade covers its right third, x 164 to 172.
        p.Rect(148, 220, 24, 160, pole, 8).Rect(164, 220, 8, 160, Shade, 4);
        // The collar spans y 215 to 249 and hides the pole's top end at 220.
        p.Circle(160, 232, 17, baseRim);
    }

    /// <summary>
    /// Spaces n equal paddles evenly round the centre, angles in degrees. With n = 4 and phase -45
    /// they stand at -45, 45, 135 and 225. A hub is painted afterwards by the caller to hide where
    /// the roots meet.
    /// </summary>
    private static void Blades(Pen p, float cx, float cy, int n, float root, float tip, float rootW, float tipW, Color c, float phase = -90)
    {
        // The 360f literal keeps the division in floating point, so counts that do not divide 360
        // still close the circle evenly.
        for (var i = 0; i < n; i++) p.Paddle(cx, cy, phase + i * 360f / n, root, tip, rootW, tipW, c);
    }

    /// <summary>
    /// Places n ellipses with their centres at the given distance, each turned by sweep degrees
    /// away from its own radius, which gives the curved-blade look. While rx is the larger radius,
    /// no blade reaches past distance + rx.
    /// </summary>
    private static void Swept(Pen p, float cx, float cy, int n, float distance, float rx, float ry, float sweep, Color c, float phase = -90)
    {
        for (var i = 0; i < n; i++)
        {
            // For the mini fan, n = 5 gives -90, -18, 54, 126 and 198; its sweep of 15 then turns
            // the first ellipse to -75 while its centre stays at -90.
            var a = phase + i * 360f / n;
            var m = At(cx, cy, distance, a);
            p.TurnedEllipse(m.X, m.Y, rx, ry, a + sweep, c);
        }
    }

    // The twenty models ---------------------------------------------------------------------

    private static FanDesign Basic() => new(DeskHead, 124,
        p =>
        {
            DeskStand(p, C("#E8EEF3"), C("#F7FAFC"), C("#C9D6E0"));
            // Three buttons 26 pixels apart, painted after the stand so that they lie on the base
            // top.
            p.Rect(112, 372, 18, 9, C("#7EC8E3"), 3).Rect(138, 372, 18, 9, C("#FFD36E"), 3).Rect(164, 372, 18, 9, C("#FF8C7A"), 3);
            p.Circle(160, 150, 44, C("#C9D6E0"));
        },
        (p, x, y) =>
        {
            // The roots start at 22, the radius of the hub painted next, so the hub's edge covers
            // the joins.
            Blades(p, x, y, 3, 22, 86, 26, 62, C("#9ED8F0"));
            p.Circle(x, y, 22, White).Circle(x, y, 11, C("#7EC8E3"));
        },
        (p, x, y) =>
        {
            p.Grill(x, y, 116, C("#B8C4CE"), 16, 2.5f, 80, 46);
            p.Circle(x, y, 19, C("#7EC8E3")).Circle(x, y, 8, White);
        });

    /// <summary>
    /// Has no cover. The pale disc and its rim belong to the body, so they stay still behind the
    /// single blade.
    /// </summary>
    private static FanDesign OneBlade() => new(DeskHead, 124,
        p =>
        {
            Floor(p);
            p.Rect(70, 362, 180, 36, C("#D98B2B"), 14).Rect(74, 358, 172, 30, C("#F2A541"), 12).Rect(90, 368, 60, 6, C("#FFD9A0"), 3);
            p.Rect(150, 215, 20, 150, C("#F2A541"), 8).Circle(160, 228, 15, C("#D98B2B"));
            p.Circle(160, 150, 116, C("#FFE9C2")).Ring(160, 150, 110, 116, C("#F2A541"));
            // Each pass moves the arc 10 pixels inward and 8 degrees round: radii 96 to 99 at 200
            // to 250 degrees, then 86 to 89 at 208 to 258, then 76 to 79 at 216 to 266.
            for (var i = 0; i < 3; i++) p.Ring(160, 150, 96 - i * 10, 99 - i * 10, C("#F7C98B"), 200 + i * 8, 250 + i * 8);
            p.Circle(160, 150, 40, C("#D98B2B"));
        },
        (p, x, y) =>
        {
            p.Paddle(x, y, -60, 14, 74, 44, 84, C("#FFB627"));
            // A slightly smaller, lighter paddle at the same angle leaves the darker one showing
            // as an outline. Both must keep the same angle, as must the plaster below.
            p.Paddle(x, y, -60, 18, 70, 34, 70, C("#FFC857"));
            var plaster = At(x, y, 62, -60);
            p.TurnedRect(plaster.X, plaster.Y, 18, 76, -60, C("#FFF1DC")).TurnedRect(plaster.X, plaster.Y, 18, 20, -60, C("#F4C9A8"));
            // 120 degrees is -60 + 180, so the weight sits exactly opposite the blade. Turning the
            // blade to another angle means moving this one by the same amount.
            var weight = At(x, y, 38, 120);
            p.Circle(weight.X, weight.Y, 20, C("#B8651A")).Circle(weight.X, weight.Y, 8, C("#8A4A12"));
            p.Circle(x, y, 22, C("#FFF4E0")).Circle(x, y, 9, C("#D98B2B"));
        },
        null);

    /// <summary>
    /// The whole round paper face is the blade here, so the body holds just the handle, tassel and
    /// shadow.
    /// </summary>
    private static FanDesign Hand() => new(new Vector2(160, 140), 124,
        p =>
        {
            Floor(p, 50);
            p.Rect(150, 220, 20, 170, C("#B87942"), 8).Rect(162, 220, 6, 170, Shade, 3);
            p.Circle(160, 392, 12, C("#D64545"));
            p.Poly(C("#D64545"), new(152, 398), new(168, 398), new(176, 414), new(144, 414));
        },
        (p, x, y) =>
        {
            p.Circle(x, y, 116, C("#8B5A2B")).Circle(x, y, 110, C("#F6E7C8"));
            // Sixteen ribs at 22.5 degrees make a full turn. They stop at 108, inside the paper's
            // radius of 110, and the coloured rings and discs painted later cover parts of them.
            for (var i = 0; i < 16; i++)
            {
                var o = At(x, y, 108, i * 22.5f);
                p.Line(x, y, o.X, o.Y, 2, C("#E2CFA6"));
            }
            // Three arcs of 120 degrees meet end to end and close the band; changing one colour's
            // span needs its neighbours changed too.
            p.Ring(x, y, 76, 100, C("#D64545"), 0, 120).Ring(x, y, 76, 100, C("#F2C14E"), 120, 240).Ring(x, y, 76, 100, C("#2F5DA8"), 240, 360);
            p.Sector(x, y, 60, 180, 360, C("#D64545")).Sector(x, y, 60, 0, 180, C("#2F5DA8"));
            // Each circle has half the big disc's radius and is centred 30 to one side, so it
            // touches both the centre and the outer edge. Painted over the two half discs, they
            // turn the straight dividing line into an S.
            p.Circle(x - 30, y, 30, C("#D64545")).Circle(x + 30, y, 30, C("#2F5DA8"));
        },
        null);

    /// <summary>
    /// The base is drawn as a snail: the low ellipse is its body, the left circle its head with two
    /// eye stalks, and the large circle with rings its shell.
    /// </summary>
    private static FanDesign LowSpeed() => new(DeskHead, 124,
        p =>
        {
            Floor(p);
            p.Ellipse(150, 392, 100, 16, C("#8FC9A3"));
            p.Circle(72, 378, 17, C("#8FC9A3")).Line(66, 364, 58, 340, 3, C("#6FA886")).Line(78, 364, 84, 340, 3, C("#6FA886"));
            p.Circle(58, 338, 5, C("#2E4A3A")).Circle(84, 338, 5, C("#2E4A3A"));
            p.Rect(150, 218, 20, 150, C("#8FBF9F"), 8);
            p.Circle(222, 356, 46, C("#C9A66B")).Ring(222, 356, 28, 34, C("#A8844B")).Ring(222, 356, 12, 17, C("#A8844B"));
            p.Circle(160, 150, 40, C("#7FAF8F"));
        },
        (p, x, y) =>
        {
            Blades(p, x, y, 4, 20, 70, 38, 76, C("#BFE3C8"), -45);
            p.Circle(x, y, 22, White);
            // The face is drawn in the blade callback, on top of the hub, so it belongs to the
            // blade picture and not to the still body.
            p.Line(x - 12, y - 4, x - 4, y - 4, 2.5f, C("#2E4A3A")).Line(x + 4, y - 4, x + 12, y - 4, 2.5f, C("#2E4A3A"));
            p.Ring(x, y + 4, 5, 8, C("#2E4A3A"), 0, 180);
        },
        (p, x, y) => p.Grill(x, y, 116, C("#7FA88A"), 8, 3, 64));

    private static FanDesign NoCover() => new(DeskHead, 124,
        p =>
        {
            DeskStand(p, C("#EDEDED"), C("#D9423B"), C("#A52A24"));
            p.Poly(C("#FFD23F"), new(160, 362), new(178, 392), new(142, 392)).Rect(158, 372, 4, 10, C("#222222")).Rect(158, 385, 4, 4, C("#222222"));
            p.Circle(160, 150, 46, C("#A52A24"));
            // Slots at y 126, 140, 154 and 168. The outermost corners are 24 across and 24 down
            // from the centre, about 34 away, so they stay within the housing's radius of 46.
            for (var i = 0; i < 4; i++) p.Rect(136, 126 + i * 14, 48, 5, C("#7D1F1A"), 2);
        },
        (p, x, y) =>
        {
            for (var i = 0; i < 3; i++)
            {
                // Repeats the spacing that Blades would give for three blades, because the stripe
                // on each blade needs the same angle.
                var a = -90 + i * 120f;
                p.Paddle(x, y, a, 22, 94, 20, 54, C("#FF5A4F"));
                var m = At(x, y, 70, a);
                p.TurnedRect(m.X, m.Y, 40, 8, a, White.WithAlpha(0.7f));
            }
            p.Circle(x, y, 24, C("#D0D0D0")).Circle(x, y, 10, C("#D9423B"));
        },
        null);

    /// <summary>
    /// The square frame is part of the body, behind the blade, so there is no cover.
    /// </summary>
    private static FanDesign CpuCooler() => new(DeskHead, 124,
        p =>
        {
            Floor(p);
            // The pipes run up to y 250, but the frame painted later reaches down to 270 and hides
            // their upper ends; they show between 270 and 300.
            p.Line(110, 300, 110, 250, 8, C("#C87533")).Line(210, 300, 210, 250, 8, C("#C87533"));
            p.Rect(60, 300, 200, 92, C("#AEB6BF"), 6);
            // Fins start at x 70, 84 and so on up to 252. The last ends at 257, inside the block's
            // right edge at 260.
            for (var x = 70; x < 256; x += 14) p.Rect(x, 306, 5, 80, C("#8A939C"), 2);
            p.Rect(40, 30, 240, 240, C("#2B2D33"), 30);
            p.Circle(160, 150, 114, C("#1A1B1F")).Ring(160, 150, 108, 114, C("#5BC0EB"));
            // The screws lie 98 pixels from the centre on both axes, about 139 along the diagonal,
            // which keeps them clear of the dark disc of radius 114.
            foreach (var (sx, sy) in new[] { (62f, 52f), (258f, 52f), (62f, 248f), (258f, 248f) }) p.Circle(sx, sy, 9, C("#8A8F98"));
        },
        (p, x, y) =>
        {
            // Distance 62 plus radius 50 gives at most 112, so the blades stay within the body's
            // opening of radius 114.
            Swept(p, x, y, 7, 62, 50, 17, 30, C("#5BC0EB").WithAlpha(0.9f));
            p.Circle(x, y, 32, C("#2B2D33")).Ring(x, y, 25, 30, C("#5BC0EB")).Circle(x, y, 18, C("#E8EEF3"));
            p.Rect(x - 7, y - 7, 14, 14, C("#3A3D44"), 2);
        },
        null);

    private static FanDesign Mini() => new(new Vector2(160, 140), 104,
        p =>
        {
            Floor(p, 50);
            p.Line(160, 380, 200, 400, 3, C("#9A9A9A")).Line(200, 400, 250, 392, 3, C("#9A9A9A"));
            p.Rect(136, 200, 48, 184, C("#FF9EBB"), 24).Rect(170, 204, 8, 176, Shade, 4);
            p.Circle(160, 262, 11, White).Circle(160, 262, 5, C("#FF6F91"));
            // The ears come before the head circle so that it hides their lower ends.
            p.TurnedEllipse(108, 50, 16, 40, -20, C("#FF9EBB")).TurnedEllipse(212, 50, 16, 40, 20, C("#FF9EBB"));
            p.TurnedEllipse(108, 52, 8, 28, -20, C("#FFE0EA")).TurnedEllipse(212, 52, 8, 28, 20, C("#FFE0EA"));
            p.Circle(160, 140, 96, C("#FF9EBB"));
        },
        (p, x, y) =>
        {
            // The blades reach at most 44 + 34 = 78, inside the guard drawn at 90.
            Swept(p, x, y, 5, 44, 34, 18, 15, C("#FFE0EA"));
            p.Circle(x, y, 17, C("#FF6F91")).Circle(x - 5, y - 5, 5, White.WithAlpha(0.8f));
        },
        (p, x, y) => p.Grill(x, y, 90, C("#FF6F91"), 12, 2, 60, 32));

    private static FanDesign FourBlade() => new(DeskHead, 124,
        p =>
        {
            Floor(p);
            p.Rect(64, 356, 192, 42, C("#1E3347"), 16).Rect(68, 352, 184, 36, C("#2E4A62"), 14);
            p.Circle(210, 370, 11, C("#FFD36E")).Line(210, 370, 216, 362, 3, C("#2E4A62"));
            p.Rect(148, 220, 24, 140, C("#3D5C78"), 8).Circle(160, 232, 17, C("#1E3347"));
            p.Circle(160, 150, 44, C("#2E4A62"));
        },
        (p, x, y) =>
        {
            Blades(p, x, y, 4, 22, 80, 30, 66, C("#FFF1D0"), -45);
            p.Circle(x, y, 22, C("#2E4A62")).Circle(x, y, 9, C("#FFD36E"));
        },
        (p, x, y) =>
        {
            p.Grill(x, y, 117, C("#8FA7BD"), 24, 1.8f, 70);
            // This band spans 112 to 121, so it covers the grill's edge at 117 while staying
            // within the reach of 124.
            p.Ring(x, y, 112, 121, C("#2E4A62"));
            p.Circle(x, y, 18, C("#FFD36E")).Circle(x, y, 7, C("#2E4A62"));
        });

    private static FanDesign Anion() => new(DeskHead, 124,
        p =>
        {
            DeskStand(p, C("#B7E4C7"), C("#A8E6A3"), C("#6CC07A"));
            // Each entry is x, y and radius. The bubbles stand beyond the guard's outer radius of
            // 119, and the bar inside is as long as the radius: the first runs from x 23 to 33.
            foreach (var (ix, iy, r) in new[] { (28f, 60f, 10f), (292f, 90f, 8f), (36f, 250f, 7f), (290f, 240f, 11f), (270f, 30f, 6f) })
            {
                p.Circle(ix, iy, r, C("#DFF7E3")).Line(ix - r * 0.5f, iy, ix + r * 0.5f, iy, 2, C("#5BC0EB"));
            }
            p.Circle(160, 150, 40, C("#6CC07A"));
        },
        (p, x, y) =>
        {
            for (var i = 0; i < 5; i++)
            {
                var a = -90 + i * 72f;
                var m = At(x, y, 58, a);
                p.TurnedEllipse(m.X, m.Y, 48, 20, a, C("#A8E6A3"));
                // The vein runs from 18 to 98 along the leaf's own radius. Its inner end falls
                // under the hub of radius 20.
                var (a1, a2) = (At(x, y, 18, a), At(x, y, 98, a));
                p.Line(a1.X, a1.Y, a2.X, a2.Y, 2.5f, C("#6CC07A"));
            }
            p.Circle(x, y, 20, White).Rect(x - 8, y - 2, 16, 4, C("#5BC0EB"), 2);
        },
        (p, x, y) =>
        {
            p.Ring(x, y, 112, 119, C("#6CC07A"));
            for (var i = 0; i < 6; i++)
            {
                var b = At(x, y, 84, i * 60f);
                p.Ring(b.X, b.Y, 8, 11, C("#DFF7E3"));
            }
        });

    private static FanDesign Joker() => new(DeskHead, 124,
        p =>
        {
            Floor(p);
            p.Rect(64, 358, 192, 40, C("#6A3FA0"), 12);
            for (var i = 0; i < 6; i++)
            {
                // Diamond centres run from 84 to 234 in steps of 30, and each diamond is 20 wide,
                // leaving gaps of 10.
                var dx = 84 + i * 30f;
                p.Poly(i % 2 == 0 ? C("#4CAF50") : C("#FFD700"), new(dx, 364), new(dx + 10, 378), new(dx, 392), new(dx - 10, 378));
            }
            // Six blocks of 24 stack from y 220 to 364, so the last one overlaps the base, which
            // starts at 358.
            for (var i = 0; i < 6; i++) p.Rect(148, 220 + i * 24f, 24, 24, i % 2 == 0 ? C("#8E5CC9") : C("#4CAF50"));
            p.Circle(160, 150, 42, C("#3E8E41"));
        },
        (p, x, y) =>
        {
            for (var i = 0; i < 4; i++)
            {
                var a = -90 + i * 90f;
                var (root1, root2) = (At(x, y, 24, a - 20), At(x, y, 24, a + 20));
                var (tip1, tip2) = (At(x, y, 96, a - 14), At(x, y, 96, a + 14));
                // The points go round the outline, up one side, over the apex at 104 and down the
                // other; another order would cross the edges. The roots at 24 end up under the hub
                // of radius 26.
                p.Poly(i % 2 == 0 ? C("#8E5CC9") : C("#4CAF50"), root1, tip1, At(x, y, 104, a), tip2, root2);
                var bell = At(x, y, 106, a);
                p.Circle(bell.X, bell.Y, 11, C("#FFD700")).Circle(bell.X, bell.Y, 4, C("#B8860B"));
            }
            p.Circle(x, y, 26, White).Circle(x - 9, y - 7, 4, C("#222222")).Circle(x + 9, y - 7, 4, C("#222222"));
            p.Sector(x, y + 2, 15, 0, 180, C("#E53935"));
        },
        (p, x, y) =>
        {
            // Eight arcs of 45 degrees fill the circle. The even count keeps the colours
            // alternating where the last arc meets the first.
            for (var i = 0; i < 8; i++) p.Ring(x, y, 116, 121, i % 2 == 0 ? C("#8E5CC9") : C("#4CAF50"), i * 45f, i * 45f + 45);
        });

    /// <summary>
    /// The widest reach, 152, still fits the frame around x 160: the pictures span x 8 to 312 of
    /// 320.
    /// </summary>
    private static FanDesign Big() => new(new Vector2(160, 158), 152,
        p =>
        {
            Floor(p, 150);
            p.Line(160, 270, 40, 396, 12, C("#4B5563")).Line(160, 270, 280, 396, 12, C("#4B5563")).Line(160, 270, 160, 396, 12, C("#374151"));
            foreach (var wx in new[] { 40f, 160f, 280f }) p.Circle(wx, 398, 12, C("#1F2937")).Circle(wx, 398, 5, C("#9CA3AF"));
            p.Rect(134, 230, 52, 50, C("#6B7280"), 8);
            p.Circle(160, 158, 64, C("#6B7280")).Circle(160, 158, 50, C("#4B5563"));
        },
        (p, x, y) =>
        {
            for (var i = 0; i < 3; i++)
            {
                var a = -90 + i * 120f;
                p.Paddle(x, y, a, 26, 102, 40, 90, C("#7B8494"));
                p.Paddle(x, y, a, 30, 98, 30, 76, C("#A3ABB8"));
            }
            p.Circle(x, y, 30, C("#4B5563")).Circle(x, y, 12, C("#D1D5DB"));
        },
        (p, x, y) =>
        {
            p.Grill(x, y, 144, C("#4B5563"), 12, 4, 112, 78, 44);
            p.Rect(x - 22, y - 14, 44, 28, C("#FACC15"), 4);
            // Three slanted stripes centred at x - 12, x and x + 12, painted over the yellow
            // plate.
            for (var i = 0; i < 3; i++) p.TurnedRect(x - 12 + i * 12, y, 6, 26, 60, C("#1F2937"));
        });

    private static FanDesign Circulator() => new(new Vector2(160, 160), 124,
        p =>
        {
            Floor(p, 90);
            p.Ellipse(160, 388, 86, 20, C("#22272A")).Ellipse(160, 383, 82, 16, C("#3C4246"));
            p.Circle(210, 383, 4, C("#38BDF8"));
            p.Poly(C("#2F3437"), new(136, 290), new(184, 290), new(196, 380), new(124, 380));
            // The housing reaches down to y 294 and covers the top of the neck, which starts at
            // 290, so the neck has to be painted first.
            p.Circle(160, 160, 134, C("#2F3437")).Circle(160, 160, 122, C("#454C50"));
            p.Circle(292, 160, 10, C("#3C4246"));
        },
        (p, x, y) =>
        {
            Swept(p, x, y, 5, 54, 46, 24, 35, C("#E9EEF2"));
            p.Circle(x, y, 24, C("#2F3437"));
        },
        (p, x, y) =>
        {
            for (var k = 0; k < 7; k++)
            {
                var r = 34 + k * 12f;
                // Each ring covers 290 degrees and leaves a gap of 70, and the 47 degree shift per
                // ring makes the gaps wind outward. Angles run past 360, as in the last ring's 282
                // to 572, so Pen.Ring has to accept them.
                p.Ring(x, y, r, r + 3, C("#C9D1D6"), k * 47f, k * 47f + 290);
            }
            p.Ring(x, y, 116, 122, C("#C9D1D6"));
            p.Circle(x, y, 22, C("#2F3437")).Circle(x, y, 7, White);
        });

    private static FanDesign NoBlade() => new(new Vector2(160, 140), 130,
        p =>
        {
            Floor(p, 80);
            p.Ellipse(160, 392, 74, 14, C("#AEB8C4"));
            p.Rect(118, 236, 84, 156, C("#D8DEE6"), 36).Rect(182, 244, 12, 140, Shade, 6);
            for (var i = 0; i < 5; i++) p.Rect(136, 270 + i * 18f, 48, 6, C("#AEB8C4"), 3);
        },
        (p, x, y) =>
        {
            for (var k = 0; k < 5; k++)
            {
                // Radii are 24, 40, 56, 72 and 88. Each holds two arcs of 140 degrees set 180
                // apart, and the outermost ends at 93, inside the cover's inner edge at 102.
                var r = 24 + k * 16f;
                p.Ring(x, y, r, r + 5, C("#9FD8FF").WithAlpha(0.55f), k * 70f, k * 70f + 140);
                p.Ring(x, y, r, r + 5, C("#9FD8FF").WithAlpha(0.55f), k * 70f + 180, k * 70f + 320);
            }
            p.Sparkle(x + 30, y - 40, 8, White).Sparkle(x - 44, y + 26, 6, White);
        },
        (p, x, y) =>
        {
            p.Ring(x, y, 102, 126, C("#E6EBF0")).Ring(x, y, 102, 107, C("#B9C3CE")).Ring(x, y, 118, 124, White, 200, 300);
        });

    private static FanDesign Gold() => new(DeskHead, 124,
        p =>
        {
            DeskStand(p, C("#E8B923"), C("#F5C542"), C("#B8860B"));
            // Bands at y 262, 296 and 330, 28 wide against the pole's 24, so they stand out 2
            // pixels on each side.
            for (var i = 0; i < 3; i++) p.Rect(146, 262 + i * 34f, 28, 8, C("#B8860B"), 3);
            foreach (var rx in new[] { 100f, 160f, 220f }) p.Circle(rx, 380, 7, C("#E0115F"));
            p.Sparkle(50, 330, 12, C("#FFF2B0")).Sparkle(270, 300, 9, C("#FFF2B0")).Sparkle(280, 40, 10, C("#FFF2B0"));
            p.Circle(160, 150, 44, C("#B8860B"));
        },
        (p, x, y) =>
        {
            for (var i = 0; i < 3; i++)
            {
                var a = -90 + i * 120f;
                p.Paddle(x, y, a, 22, 86, 26, 62, C("#F5C542"));
                // The glint sits 10 degrees to one side of the blade's centre line but is turned
                // to the blade's own angle, so it runs parallel to it.
                var m = At(x, y, 72, a - 10);
                p.TurnedEllipse(m.X, m.Y, 22, 5, a, C("#FFF2B0"));
            }
            p.Circle(x, y, 22, C("#D4A017")).Circle(x, y, 11, C("#E0115F")).Circle(x - 3, y - 3, 3, White);
        },
        (p, x, y) =>
        {
            p.Grill(x, y, 116, C("#E8B923"), 16, 2.5f, 80, 46);
            p.Circle(x, y, 20, C("#D4A017"));
            // A crown outline traced from the lower left corner over three peaks to the lower
            // right. Its farthest points are about 13 from the centre, within the gold disc of
            // radius 20.
            p.Poly(C("#FFF2B0"), new(x - 11, y + 6), new(x - 11, y - 7), new(x - 5, y - 1), new(x, y - 10), new(x + 5, y - 1), new(x + 11, y - 7), new(x + 11, y + 6));
        });

    private static FanDesign LiquidNitrogen() => new(DeskHead, 124,
        p =>
        {
            p.Rect(96, 232, 128, 156, C("#A7C7D9"), 30).Rect(100, 236, 120, 148, C("#CFE9F5"), 28);
            p.Rect(100, 270, 120, 10, C("#9CC9E0")).Rect(100, 340, 120, 10, C("#9CC9E0"));
            p.Circle(160, 308, 16, White).Ring(160, 308, 13, 16, C("#7FB8D6")).Line(160, 308, 168, 300, 2.5f, C("#E05A47"));
            p.Line(118, 240, 118, 196, 6, C("#A7C7D9")).Line(202, 240, 202, 196, 6, C("#A7C7D9"));
            // Translucent puffs along the bottom take the place of the floor shadow here. They
            // come after the tank so that they veil its lower edge.
            foreach (var (cx, r) in new[] { (80f, 22f), (118f, 28f), (160f, 30f), (202f, 28f), (240f, 22f) }) p.Circle(cx, 396, r, White.WithAlpha(0.85f));
            p.Circle(160, 150, 42, C("#7FB8D6"));
        },
        (p, x, y) =>
        {
            for (var i = 0; i < 3; i++)
            {
                var a = -90 + i * 120f;
                p.Paddle(x, y, a, 22, 86, 28, 64, C("#7FDBFF"));
                p.Paddle(x, y, a, 26, 84, 20, 52, C("#E6F7FF"));
            }
            p.Circle(x, y, 22, White);
            for (var i = 0; i < 3; i++)
            {
                // Each line joins two opposite points, so three lines at 0, 60 and 120 degrees
                // give six arms of length 16 on the hub of radius 22.
                var (a, b) = (At(x, y, 16, i * 60f), At(x, y, 16, i * 60f + 180));
                p.Line(a.X, a.Y, b.X, b.Y, 2.5f, C("#5BC0EB"));
            }
        },
        (p, x, y) =>
        {
            p.Grill(x, y, 116, C("#A7D8F0"), 12, 2.5f, 70);
            // Gives five icicles, at 50, 70, 90, 110 and 130 degrees. These values are exact in a
            // float, so the inclusive test does reach the last one.
            for (var a = 50f; a <= 130f; a += 20)
            {
                var q = At(x, y, 118, a);
                p.Poly(C("#E6F7FF"), new(q.X - 6, q.Y), new(q.X + 6, q.Y), new(q.X, q.Y + 20));
            }
        });

    private static FanDesign Diamond() => new(DeskHead, 124,
        p =>
        {
            Floor(p, 90);
            // The full outline goes down first and the lighter and darker facets are laid over it.
            // They share its corner points, so moving a corner means changing each polygon that
            // uses it.
            p.Poly(C("#5BC8E8"), new(90, 360), new(230, 360), new(256, 378), new(160, 404), new(64, 378));
            p.Poly(C("#B3ECFF"), new(90, 360), new(160, 360), new(120, 378), new(64, 378));
            p.Poly(C("#7FDBFF"), new(64, 378), new(120, 378), new(160, 404));
            p.Poly(C("#3FA9CC"), new(200, 378), new(256, 378), new(160, 404));
            p.Rect(150, 220, 20, 142, C("#B3ECFF"), 6).Rect(160, 220, 10, 142, C("#7FDBFF"), 4);
            p.Circle(160, 150, 40, C("#5BC8E8"));
        },
        (p, x, y) =>
        {
            for (var i = 0; i < 4; i++)
            {
                var a = -90 + i * 90f;
                var (root, tip) = (At(x, y, 20, a), At(x, y, 108, a));
                var (l, r) = (At(x, y, 66, a - 18), At(x, y, 66, a + 18));
                // The two triangles share the root-to-tip edge, so the blade reads as one kite
                // with a light and a darker half. The side corners lie 18 degrees off that edge at
                // distance 66.
                p.Poly(C("#B3ECFF"), root, l, tip).Poly(C("#7FDBFF"), root, tip, r);
            }
            var hex = Enumerable.Range(0, 6).Select(k => At(x, y, 16, k * 60f)).ToArray();
            p.Poly(White, hex);
        },
        (p, x, y) =>
        {
            p.Ring(x, y, 114, 118, C("#E0E7EE"));
            for (var i = 0; i < 4; i++)
            {
                // Starts at 45 degrees, halfway between the blade angles as drawn, and uses 116 to
                // centre each sparkle on the ring of 114 to 118.
                var s = At(x, y, 116, 45 + i * 90f);
                p.Sparkle(s.X, s.Y, 12, White);
            }
        });

    private static FanDesign SpeedOfSound() => new(DeskHead, 128,
        p =>
        {
            Floor(p, 80);
            p.Poly(C("#1D3557"), new(150, 300), new(100, 398), new(140, 398));
            p.Poly(C("#1D3557"), new(170, 300), new(220, 398), new(180, 398));
            p.Rect(146, 220, 28, 178, C("#457B9D"), 10);
            for (var i = 0; i < 3; i++)
            {
                // Streaks at y 100, 140 and 180. This side ends at x 30 and the other starts at
                // 290, clear of the cover, which spans x 34 to 286.
                p.Line(8, 100 + i * 40f, 30, 100 + i * 40f, 4, C("#A8DADC"));
                p.Line(290, 100 + i * 40f, 312, 100 + i * 40f, 4, C("#A8DADC"));
            }
            p.Circle(160, 150, 110, C("#1D3557")).Circle(160, 150, 60, C("#27456E"));
        },
        (p, x, y) =>
        {
            for (var i = 0; i < 12; i++)
            {
                var a = -90 + i * 30f;
                var m = At(x, y, 62, a);
                // The extra 12 degrees pitch each narrow blade off its radius. At most they reach
                // 62 + 44 = 106, the inner edge of the cover's red ring.
                p.TurnedEllipse(m.X, m.Y, 44, 7, a + 12, C("#F1FAEE"));
            }
            // Two opposite light quarters over a dark disc leave the other two dark.
            p.Circle(x, y, 26, C("#1D3557")).Sector(x, y, 26, -90, 0, C("#F1FAEE")).Sector(x, y, 26, 90, 180, C("#F1FAEE"));
        },
        (p, x, y) =>
        {
            p.Ring(x, y, 106, 126, C("#E63946")).Ring(x, y, 113, 118, C("#F1FAEE"));
        });

    private static FanDesign Deodorizing() => new(DeskHead, 124,
        p =>
        {
            Floor(p, 80);
            p.Poly(C("#C97B63"), new(104, 330), new(216, 330), new(200, 398), new(120, 398));
            p.Rect(96, 322, 128, 18, C("#B5654E"), 6);
            // The stem ends at y 326, just inside the pot's rim, which starts at 322.
            p.Rect(154, 210, 12, 116, C("#6DBE7B"), 5);
            p.TurnedEllipse(130, 290, 28, 11, -30, C("#8FD694")).TurnedEllipse(190, 270, 28, 11, 30, C("#8FD694"));
            p.Ring(40, 70, 10, 13, C("#B79BE0"), 180, 360).Ring(56, 56, 7, 10, C("#B79BE0"), 0, 180);
            p.Ring(280, 80, 10, 13, C("#B79BE0"), 180, 360).Ring(264, 66, 7, 10, C("#B79BE0"), 0, 180);
            p.Circle(160, 150, 36, C("#C3A6E8"));
        },
        (p, x, y) =>
        {
            for (var i = 0; i < 6; i++)
            {
                var a = -90 + i * 60f;
                var m = At(x, y, 62, a);
                // Petals span 16 to 108 from the centre, and their inner ends disappear under the
                // yellow disc of radius 24 painted after the loop.
                p.TurnedEllipse(m.X, m.Y, 46, 30, a, C("#D9C2F0"));
                var n = At(x, y, 64, a);
                p.TurnedEllipse(n.X, n.Y, 28, 14, a, C("#EEE3FA"));
            }
            p.Circle(x, y, 24, C("#FFD36E"));
            for (var i = 0; i < 6; i++)
            {
                var d = At(x, y, 13, i * 60f);
                p.Circle(d.X, d.Y, 3, C("#E0A93B"));
            }
        },
        null);

    private static FanDesign Smart() => new(DeskHead, 124,
        p =>
        {
            Floor(p);
            p.Rect(62, 340, 196, 56, C("#1F2937"), 20);
            p.Rect(90, 352, 140, 32, C("#0B1A2A"), 8);
            // Each segment starts where the previous one ended, which keeps the trace on the
            // screen unbroken.
            p.Line(100, 374, 130, 362, 3, C("#38BDF8")).Line(130, 362, 160, 370, 3, C("#38BDF8")).Line(160, 370, 190, 358, 3, C("#38BDF8"));
            p.Circle(214, 368, 6, C("#34D399"));
            p.Rect(154, 220, 12, 124, C("#E5E7EB"), 6);
            p.Ring(160, 40, 24, 30, C("#38BDF8"), 225, 315).Ring(160, 40, 12, 18, C("#38BDF8"), 225, 315).Circle(160, 40, 5, C("#38BDF8"));
            // The housing's top is at y 38, so painting it last hides the lower part of the signal
            // dot centred at y 40.
            p.Circle(160, 150, 112, C("#111827")).Ring(160, 150, 104, 108, C("#1F2937"));
        },
        (p, x, y) =>
        {
            Swept(p, x, y, 5, 58, 50, 12, 20, C("#F9FAFB").WithAlpha(0.92f));
            p.Circle(x, y, 22, C("#111827")).Ring(x, y, 11, 16, C("#38BDF8")).Circle(x, y, 5, White);
        },
        (p, x, y) =>
        {
            p.Ring(x, y, 114, 118, C("#D1D5DB"));
            for (var i = 0; i < 8; i++)
            {
                // Distance 116 centres the eight lights on the ring of 114 to 118.
                var d = At(x, y, 116, i * 45f);
                p.Circle(d.X, d.Y, 4, C("#38BDF8"));
            }
        });

    private static FanDesign Steampunk() => new(DeskHead, 126,
        p =>
        {
            Floor(p, 120);
            p.Rect(50, 364, 220, 36, C("#6B4226"), 6).Rect(62, 356, 196, 12, C("#B5893B"), 4);
            p.Gear(70, 316, 38, 10, C("#A67C32"), C("#5A3A1A"), 9).Gear(112, 286, 20, 8, C("#8B5E1A"), C("#5A3A1A"));
            p.Line(250, 360, 250, 250, 10, C("#B87333")).Line(250, 250, 190, 250, 10, C("#B87333"));
            p.Circle(250, 300, 22, C("#B5893B")).Circle(250, 300, 17, C("#F3E5C0")).Line(250, 300, 258, 290, 2.5f, C("#8B1E1E"));
            // The steam puffs get smaller and fainter as they rise, from radius 14 at 0.85 alpha
            // to radius 8 at 0.65.
            p.Circle(282, 214, 14, White.WithAlpha(0.85f)).Circle(296, 196, 11, White.WithAlpha(0.75f)).Circle(304, 176, 8, White.WithAlpha(0.65f));
            p.Rect(148, 220, 24, 140, C("#B5893B"), 6).Rect(146, 260, 28, 8, C("#8B5E1A"), 3).Rect(146, 310, 28, 8, C("#8B5E1A"), 3);
            p.Circle(160, 150, 46, C("#8B5E1A"));
        },
        (p, x, y) =>
        {
            for (var i = 0; i < 4; i++)
            {
                // Starts at -45 so the four blades stand on the diagonals; the rivets at 56 and 88
                // reuse the same angle to stay on the blade's centre line.
                var a = -45 + i * 90f;
                p.Paddle(x, y, a, 30, 86, 30, 56, C("#B87333"));
                foreach (var d in new[] { 56f, 88f })
                {
                    var r = At(x, y, d, a);
                    p.Circle(r.X, r.Y, 4, C("#5A3A1A"));
                }
            }
            // Painted after the blades so that the gear hides their roots, which start at 30.
            p.Gear(x, y, 40, 10, C("#D4A24C"), C("#8B5E1A"));
            p.Circle(x, y, 6, C("#F3E5C0"));
        },
        (p, x, y) =>
        {
            p.Grill(x, y, 116, C("#8B5E1A"), 6, 4);
            for (var i = 0; i < 12; i++)
            {
                // The added 15 is half a step, putting the rivets at 15, 45 and so on up to 345.
                var r = At(x, y, 116, i * 30f + 15);
                p.Circle(r.X, r.Y, 4, C("#E0B860"));
            }
        });
}
