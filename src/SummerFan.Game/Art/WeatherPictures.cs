/*
 * Builds an icon and a window view for each weather and registers both under the weather's index.
 * Each view is layered from back to front: Sky creates the picture, the weather's own shapes go on
 * next, and Town finishes it with the rooftops, hiding whatever hangs below the skyline. The
 * drawing helpers change the picture they are given, and most also return it for chaining, so
 * calls that ignore the result still take effect.
 */
using System.Numerics;
using SummerFan.Engine;

namespace SummerFan.Art;

/// <summary>
/// Each weather's HUD icon and the sky seen through the room's window, in weather order:
/// clear, cloudy, shower, downpour, heatwave, tropical night.
/// </summary>
public static class WeatherPictures
{
    /// <summary>
    /// The views' coordinates are written for this size, and the tutorial's miniature main screen
    /// stamps a view with the same 252 × 292 proportions.
    /// </summary>
    private const float ViewW = 252, ViewH = 292;

    private static readonly Color White = Color.White;
    private static readonly Color Sun = Color.Hex("#FFC43D");
    private static readonly Color SunCore = Color.Hex("#FFE07A");
    private static readonly Color Cloud = Color.Hex("#FFFFFF");
    private static readonly Color Grey = Color.Hex("#C9D3DD");
    private static readonly Color DarkGrey = Color.Hex("#7D8A99");
    private static readonly Color Rain = Color.Hex("#6FB7F0");
    private static readonly Color Bolt = Color.Hex("#FFE14D");

    /// <summary>
    /// TutorialPictures writes keys of both kinds out as literals, such as "weather/icon/0" and
    /// "weather/bg/2", so a change of format or order must be made there too.
    /// </summary>
    public static string IconKey(int index) => "weather/icon/" + index;

    public static string ViewKey(int index) => "weather/bg/" + index;

    public static void Register()
    {
        VectorPicture[] icons = { ClearIcon(), CloudyIcon(), ShowerIcon(), DownpourIcon(), HeatwaveIcon(), TropicalNightIcon() };
        VectorPicture[] views = { ClearView(), CloudyView(), ShowerView(), DownpourView(), HeatwaveView(), TropicalNightView() };
        // One index serves both arrays, so they must have the same length and the same weather
        // order.
        for (var i = 0; i < icons.Length; i++)
        {
            PictureLibrary.Register(IconKey(i), icons[i]);
            PictureLibrary.Register(ViewKey(i), views[i]);
        }
    }

    private static Color C(string hex) => Color.Hex(hex);

    // --- icons, 64 × 64 ---

    private static VectorPicture ClearIcon() => SunWithRays(new VectorPicture(64, 64), 32, 32, 14, 25, Sun, SunCore);

    private static VectorPicture CloudyIcon()
    {
        var p = SunWithRays(new VectorPicture(64, 64), 22, 22, 10, 18, Sun, SunCore);
        return Puff(p, 36, 40, 1.0f, Grey).Add(new CircleShape(new(30, 36), 7, White.WithAlpha(0.5f)));
    }

    private static VectorPicture ShowerIcon()
    {
        var p = SunWithRays(new VectorPicture(64, 64), 44, 18, 9, 15, Sun, SunCore);
        Puff(p, 30, 30, 0.9f, Cloud);
        // A faint grey copy, one unit lower, shades the cloud and leaves a white edge along its
        // top.
        Puff(p, 30, 31, 0.9f, Grey.WithAlpha(0.35f));
        return Drops(p, new[] { (20f, 48f), (32f, 54f), (44f, 48f) }, 9, 3, Rain);
    }

    private static VectorPicture DownpourIcon()
    {
        var p = Puff(new VectorPicture(64, 64), 32, 24, 1.05f, DarkGrey);
        // Drawn after the cloud, whose base is near y = 37, so that the bolt starting at y = 30
        // appears in front of it.
        p.Polygon(Bolt, new(34, 30), new(26, 46), new(33, 46), new(28, 60), new(42, 40), new(35, 40), new(40, 30));
        return Drops(p, new[] { (12f, 44f), (20f, 52f), (48f, 44f), (56f, 52f), (16f, 60f), (52f, 60f) }, 8, 3, Rain);
    }

    private static VectorPicture HeatwaveIcon()
    {
        var p = SunWithRays(new VectorPicture(64, 64), 32, 26, 13, 23, C("#FF7A3D"), C("#FFB347"));
        for (var i = 0; i < 3; i++) Wave(p, 14 + i * 14, 54, 7, C("#FF5A3D"));
        return p;
    }

    private static VectorPicture TropicalNightIcon()
    {
        var p = Crescent(new VectorPicture(64, 64), new(30, 30), 22, new(40, 22), 19, C("#FFD45E"));
        Sparkle(p, 50, 44, 7, C("#FFE9A8"));
        Sparkle(p, 14, 52, 5, C("#FFE9A8"));
        return p.Circle(24, 40, 4, C("#FF9A5C")).Polygon(C("#7FD3FF"), new(50, 8), new(54, 16), new(46, 16)).Circle(50, 17, 4, C("#7FD3FF"));
    }

    // --- window views, 252 × 292: sky, weather, and the neighbourhood's rooftops ---

    private static VectorPicture ClearView()
    {
        var p = Sky("#4FB3E8", "#8ED3F5", "#CDEEFB");
        SunWithRays(p, 186, 62, 26, 44, Sun, SunCore);
        Puff(p, 70, 70, 1.6f, Cloud);
        Puff(p, 150, 130, 1.1f, Cloud);
        return Town(p, "#F7B267", "#F4845F", "#8FC98A", "#FFF3C4");
    }

    private static VectorPicture CloudyView()
    {
        var p = Sky("#9FB4C7", "#B9C8D6", "#D5DFE8");
        Puff(p, 60, 60, 1.7f, C("#E8EEF3"));
        Puff(p, 180, 80, 1.9f, C("#DDE5EC"));
        Puff(p, 110, 140, 1.5f, C("#F1F5F8"));
        Puff(p, 220, 160, 1.1f, C("#E3EAF0"));
        return Town(p, "#C9A98A", "#B98B7A", "#8EAF8A", "#F2EBD9");
    }

    private static VectorPicture ShowerView()
    {
        var p = Sky("#8EC1E0", "#B7D8EC", "#DCEEF7");
        // The rainbow's centre is below the 292-high view, so only the upper part of the arcs
        // shows. Each band is 12 wide and its inner radius is the next one's outer radius, which
        // leaves no gaps.
        p.Ring(126, 300, 150, 162, C("#FF8A8A").WithAlpha(0.55f), 180, 360)
            .Ring(126, 300, 138, 150, C("#FFD36B").WithAlpha(0.55f), 180, 360)
            .Ring(126, 300, 126, 138, C("#8FE3A8").WithAlpha(0.55f), 180, 360)
            .Ring(126, 300, 114, 126, C("#7FB8FF").WithAlpha(0.55f), 180, 360);
        SunWithRays(p, 200, 50, 20, 32, Sun, SunCore);
        Puff(p, 90, 70, 1.8f, C("#F4F8FB"));
        Streaks(p, 40, 110, 150, 140, 4, 14, 3, Rain.WithAlpha(0.8f));
        return Town(p, "#E9A36B", "#D9785F", "#7FC38A", "#FFF3C4");
    }

    private static VectorPicture DownpourView()
    {
        var p = Sky("#3B4A63", "#4D5D78", "#63738D");
        Puff(p, 60, 46, 2.0f, C("#56657C"));
        Puff(p, 190, 58, 2.2f, C("#4A586E"));
        p.Polygon(Bolt, new(150, 70), new(124, 130), new(142, 130), new(126, 190), new(170, 116), new(150, 116), new(166, 70));
        Streaks(p, 0, 80, 252, 220, 10, 18, 3, C("#9CC8F0").WithAlpha(0.75f));
        return Town(p, "#5E5A66", "#4F4B5A", "#3F5A4E", "#FFE08A");
    }

    private static VectorPicture HeatwaveView()
    {
        var p = Sky("#FF9A3D", "#FFBE5C", "#FFE08A");
        p.Circle(126, 120, 78, C("#FFD27A").WithAlpha(0.6f));
        SunWithRays(p, 126, 120, 48, 70, C("#FF6B3D"), C("#FFB347"));
        for (var row = 0; row < 3; row++)
            for (var i = 0; i < 4; i++) Wave(p, 30 + i * 64 + row * 18, 196 + row * 16, 12, C("#FF7A3D").WithAlpha(0.6f));
        return Town(p, "#E8704A", "#D9573B", "#C9A24A", "#FFF0B0");
    }

    private static VectorPicture TropicalNightView()
    {
        var p = Sky("#1E2456", "#2C3470", "#46407E");
        // The larger, fainter crescent is a glow and has to be painted before the moon itself.
        Crescent(p, new(180, 66), 30, new(194, 56), 24, C("#FFE9A8").WithAlpha(0.3f));
        Crescent(p, new(180, 66), 24, new(192, 58), 21, C("#FFE9A8"));
        foreach (var (x, y, r) in new[] { (40f, 40f, 6f), (96f, 70f, 4f), (130f, 30f, 5f), (60f, 120f, 4f), (222f, 130f, 5f), (150f, 150f, 3f) })
            Sparkle(p, x, y, r, C("#FFF3C4"));
        return Town(p, "#3A3F7A", "#31356A", "#2F4A4A", "#FFD36B");
    }

    // --- pieces ---

    /// <summary>A sky in soft bands from the top colour through the middle one to the bottom one.</summary>
    private static VectorPicture Sky(string top, string middle, string bottom)
    {
        const int bands = 12;
        var p = new VectorPicture(ViewW, ViewH);
        var (a, b, c) = (C(top), C(middle), C(bottom));
        for (var i = 0; i < bands; i++)
        {
            // Dividing by bands - 1 makes t run from exactly 0 to exactly 1, so the first band has
            // the pure top colour and the last the pure bottom one. Each half of t is stretched to
            // a full blend: band 5 has t = 0.45 and lies 91% of the way from top to middle.
            var t = i / (bands - 1f);
            var color = t < 0.5f ? Color.Lerp(a, b, t * 2) : Color.Lerp(b, c, t * 2 - 1);
            // The extra unit of height makes each band overlap the next, so no seam shows between
            // them.
            p.Rect(0, i * ViewH / bands, ViewW, ViewH / bands + 1, color);
        }
        return p;
    }

    /// <summary>Rooftops across the bottom of the view, with lit or dark windows.</summary>
    private static VectorPicture Town(VectorPicture p, string wallA, string wallB, string trees, string windows)
    {
        var (a, b, green, glass) = (C(wallA), C(wallB), C(trees), C(windows));
        p.Circle(20, 262, 28, green).Circle(236, 256, 30, green);
        (float X, float W, float H, Color Wall)[] houses = { (0, 70, 70, b), (62, 64, 104, a), (120, 58, 60, b), (172, 80, 88, a) };
        foreach (var (x, w, h, wall) in houses)
        {
            var top = ViewH - h;
            p.Rect(x, top, w, h, wall);
            // The limits keep windows off the right wall and the ground strip. The first house
            // gets rows at y = 234 and 256 and columns at x = 10, 28 and 46, six windows in all.
            for (var wy = top + 12; wy < ViewH - 14; wy += 22)
                for (var wx = x + 10; wx < x + w - 14; wx += 18) p.Rect(wx, wy, 10, 12, glass, 2);
        }
        // This gable sits on the third house, whose top is y = 232 and which spans x = 120 to 178,
        // so the numbers must change together.
        p.Polygon(b, new(120, 232), new(149, 208), new(178, 232));
        return p.Rect(0, ViewH - 10, ViewW, 10, green);
    }

    /// <summary>
    /// The disc at <paramref name="c0"/> less the disc at <paramref name="c1"/>, as one shape: a disc
    /// painted over the moon in the sky's colour shows as a dark blot on any other background.
    /// </summary>
    private static VectorPicture Crescent(VectorPicture p, Vector2 c0, float r0, Vector2 c1, float r1, Color color, int steps = 24)
    {
        // The centres must differ, because the next two lines divide by this distance.
        var d = Vector2.Distance(c0, c1);
        var u = (c1 - c0) / d;
        var along = (r0 * r0 - r1 * r1 + d * d) / (2 * d); // from c0 to the chord through both crossings
        // Half the angle, seen from c0, that the cutting disc takes out of the rim. For the night
        // icon d is about 12.8 and along about 11.2, which gives about 59 degrees. The clamp keeps
        // Acos from returning NaN when the circles do not cross.
        var alpha = MathF.Acos(Math.Clamp(along / r0, -1f, 1f));
        var phi = MathF.Atan2(u.Y, u.X);
        var points = new List<Vector2>(2 * steps + 2);
        // The outer rim the long way round, away from the cutting disc ...
        for (var k = 0; k <= steps; k++)
        {
            // Starts at one crossing and ends at the other, covering the rim outside the cut:
            // about 241 degrees for the night icon.
            var t = phi + alpha + (2 * MathF.PI - 2 * alpha) * k / steps;
            points.Add(c0 + r0 * new Vector2(MathF.Cos(t), MathF.Sin(t)));
        }
        // ... then back along the cutting disc's rim, on its side that faces the moon's centre.
        var from = Angle(points[^1] - c1);
        var to = Angle(points[0] - c1);
        // C#'s remainder can be negative, so a turn is added and the remainder taken again to
        // bring the sweep into 0 up to 2π.
        var sweep = ((to - from) % (2 * MathF.PI) + 2 * MathF.PI) % (2 * MathF.PI);
        var mid = from + sweep / 2;
        // Two arcs join the crossings, and the one wanted has its middle facing c0, against u. For
        // the night icon the first sweep is about 190 degrees and faces away, so it becomes about
        // -170.
        if (Vector2.Dot(new Vector2(MathF.Cos(mid), MathF.Sin(mid)), -u) < 0) sweep -= 2 * MathF.PI;
        // Both ends are skipped because the outer rim already added the crossings. With 24 steps
        // the outline has 25 + 23 = 48 points.
        for (var k = 1; k < steps; k++)
        {
            var t = from + sweep * k / steps;
            points.Add(c1 + r1 * new Vector2(MathF.Cos(t), MathF.Sin(t)));
        }
        return p.Polygon(color, points.ToArray());
    }

    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X);

    /// <summary>
    /// The rays value is the distance from the centre to a ray's tip, not its length, and must
    /// exceed r + 3. The clear icon has r = 14 and rays = 25, so its rays run from 17 to 25. The
    /// core is shifted up and left as a highlight but stays within the body.
    /// </summary>
    private static VectorPicture SunWithRays(VectorPicture p, float x, float y, float r, float rays, Color body, Color core)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            p.Line(x + MathF.Cos(a) * (r + 3), y + MathF.Sin(a) * (r + 3), x + MathF.Cos(a) * rays, y + MathF.Sin(a) * rays, r * 0.3f, body);
        }
        return p.Circle(x, y, r, body).Circle(x - r * 0.15f, y - r * 0.15f, r * 0.65f, core);
    }

    /// <summary>A cloud of overlapping circles on a flat base, about 44 × 24 at size 1.</summary>
    private static VectorPicture Puff(VectorPicture p, float x, float y, float size, Color color) =>
        p.Rect(x - 22 * size, y, 44 * size, 12 * size, color, 6 * size)
            .Circle(x - 11 * size, y + 2 * size, 11 * size, color)
            .Circle(x + 4 * size, y - 4 * size, 14 * size, color)
            .Circle(x + 16 * size, y + 3 * size, 9 * size, color);

    /// <summary>
    /// Each position is the middle of a drop, which leans 4 units to the left as it falls.
    /// </summary>
    private static VectorPicture Drops(VectorPicture p, (float X, float Y)[] at, float length, float width, Color color)
    {
        foreach (var (x, y) in at) p.Line(x + 2, y - length / 2, x - 2, y + length / 2, width, color);
        return p;
    }

    /// <summary>Slanted rain streaks on a grid over a region, every other row shifted.</summary>
    private static void Streaks(VectorPicture p, float left, float top, float width, float height, int columns, float length, float thickness, Color color)
    {
        var dx = width / columns;
        // Rows are 34 apart and start while still inside the region, so the last row's streaks can
        // run past its lower edge. The downpour, 220 high with 10 columns, gets 7 rows and 70
        // streaks.
        for (var row = 0; row * 34 < height; row++)
            for (var c = 0; c < columns; c++)
            {
                // Odd rows move right by half a column, so the streaks do not line up in vertical
                // files.
                var x = left + c * dx + (row % 2) * dx / 2;
                var y = top + row * 34;
                p.Line(x + 4, y, x - 4, y + length, thickness, color);
            }
    }

    /// <summary>
    /// An upper half ring followed by a lower one makes an S lying on its side. The x is the centre
    /// of the first half, so the wave reaches from about x - r to x + 3r; the icon's third wave, at
    /// x = 42 with r = 7, ends exactly at 64.
    /// </summary>
    private static void Wave(VectorPicture p, float x, float y, float r, Color color) =>
        p.Ring(x, y, r - 2, r + 1, color, 180, 360).Ring(x + 2 * r, y, r - 2, r + 1, color, 0, 180);

    /// <summary>
    /// Tips at distance r alternate with inner corners offset by 0.3r on both axes, which pinches
    /// the outline into a four-pointed star.
    /// </summary>
    private static void Sparkle(VectorPicture p, float x, float y, float r, Color color) =>
        p.Polygon(color,
            new Vector2(x, y - r), new Vector2(x + r * 0.3f, y - r * 0.3f), new Vector2(x + r, y),
            new Vector2(x + r * 0.3f, y + r * 0.3f), new Vector2(x, y + r), new Vector2(x - r * 0.3f, y + r * 0.3f),
            new Vector2(x - r, y), new Vector2(x - r * 0.3f, y - r * 0.3f));
}
