using System.Numerics;
using SummerFan.Engine;

namespace SummerFan.Art;

/// <summary>
/// Draws the game's flat vector pictures: the primitives of a picture plus compound shapes
/// (turned blades, gears, stars, fan guards), every one of them made of convex pieces.
/// </summary>
public sealed class Pen
{
    private readonly VectorPicture picture;

    public Pen(VectorPicture picture) => this.picture = picture;

    public VectorPicture Picture => picture;

    public static Color C(string hex) => Color.Hex(hex);

    /// <summary>A new picture of that size, drawn by <paramref name="scene"/>.</summary>
    public static VectorPicture Draw(float w, float h, Action<Pen> scene)
    {
        var picture = new VectorPicture(w, h);
        scene(new Pen(picture));
        return picture;
    }

    /// <summary>Copies a registered picture into this one, scaled to fit the box and centred in it.</summary>
    public Pen Stamp(string key, float x, float y, float w, float h) =>
        PictureLibrary.TryGet(key, out var source) ? Stamp(source, x, y, w, h) : this;

    /// <summary>Copies a picture into this one, scaled to fit the box and centred in it.</summary>
    public Pen Stamp(VectorPicture source, float x, float y, float w, float h)
    {
        var s = MathF.Min(w / source.Width, h / source.Height);
        var o = new Vector2(x + (w - source.Width * s) / 2, y + (h - source.Height * s) / 2);
        Vector2 P(Vector2 v) => o + v * s;
        foreach (var shape in source.Shapes)
            picture.Add(shape switch
            {
                CircleShape c => c with { Center = P(c.Center), Radius = c.Radius * s },
                EllipseShape e => e with { Center = P(e.Center), Radii = e.Radii * s },
                RingShape r => r with { Center = P(r.Center), InnerRadius = r.InnerRadius * s, OuterRadius = r.OuterRadius * s },
                SectorShape se => se with { Center = P(se.Center), Radius = se.Radius * s },
                RectShape re => re with { TopLeft = P(re.TopLeft), Size = re.Size * s, CornerRadius = re.CornerRadius * s },
                PolygonShape po => po with { Points = Array.ConvertAll(po.Points, P) },
                LineShape l => l with { From = P(l.From), To = P(l.To), Thickness = l.Thickness * s },
                _ => shape,
            });
        return this;
    }

    public Pen Circle(float x, float y, float r, Color c) { picture.Circle(x, y, r, c); return this; }
    public Pen Ellipse(float x, float y, float rx, float ry, Color c) { picture.Ellipse(x, y, rx, ry, c); return this; }
    public Pen Rect(float x, float y, float w, float h, Color c, float radius = 0) { picture.Rect(x, y, w, h, c, radius); return this; }
    public Pen Line(float x1, float y1, float x2, float y2, float t, Color c) { picture.Line(x1, y1, x2, y2, t, c); return this; }
    public Pen Sector(float x, float y, float r, float from, float to, Color c) { picture.Sector(x, y, r, from, to, c); return this; }

    public Pen Ring(float x, float y, float inner, float outer, Color c, float from = 0, float to = 360)
    {
        picture.Ring(x, y, inner, outer, c, from, to);
        return this;
    }

    public Pen Poly(Color c, params Vector2[] points)
    {
        picture.Polygon(c, points);
        return this;
    }

    /// <summary>A point at a distance and angle (degrees, clockwise from 3 o'clock) from a centre.</summary>
    public static Vector2 At(float cx, float cy, float distance, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(cx + distance * MathF.Cos(a), cy + distance * MathF.Sin(a));
    }

    /// <summary>An ellipse turned by an angle, as a polygon.</summary>
    public Pen TurnedEllipse(float cx, float cy, float rx, float ry, float degrees, Color c, int steps = 28)
    {
        var a = degrees * MathF.PI / 180f;
        var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
        var pts = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            var t = i * 2 * MathF.PI / steps;
            var (x, y) = (rx * MathF.Cos(t), ry * MathF.Sin(t));
            pts[i] = new Vector2(cx + x * cos - y * sin, cy + x * sin + y * cos);
        }
        return Poly(c, pts);
    }

    /// <summary>A blade from the hub outwards: a trapezoid widening from root to tip, closed by a round tip.</summary>
    public Pen Paddle(float cx, float cy, float degrees, float root, float tip, float rootWidth, float tipWidth, Color c)
    {
        var pts = new List<Vector2>();
        var dir = At(0, 0, 1, degrees);
        var side = new Vector2(-dir.Y, dir.X);
        var centre = new Vector2(cx, cy);
        pts.Add(centre + dir * root - side * rootWidth / 2);
        for (var i = 0; i <= 12; i++)
        {
            var t = -90 + 180f * i / 12;
            pts.Add(centre + dir * tip + At(0, 0, tipWidth / 2, degrees + t));
        }
        pts.Add(centre + dir * root + side * rootWidth / 2);
        return Poly(c, pts.ToArray());
    }

    /// <summary>A quadrilateral turned about a centre: used for gear teeth, stripes and plasters.</summary>
    public Pen TurnedRect(float cx, float cy, float w, float h, float degrees, Color c)
    {
        var dir = At(0, 0, 1, degrees);
        var side = new Vector2(-dir.Y, dir.X);
        var centre = new Vector2(cx, cy);
        return Poly(c, centre - dir * w / 2 - side * h / 2, centre + dir * w / 2 - side * h / 2,
            centre + dir * w / 2 + side * h / 2, centre - dir * w / 2 + side * h / 2);
    }

    /// <summary>A toothed wheel with a hole.</summary>
    public Pen Gear(float cx, float cy, float r, int teeth, Color c, Color hole, float phase = 0)
    {
        for (var i = 0; i < teeth; i++)
        {
            var a = phase + i * 360f / teeth;
            var p = At(cx, cy, r, a);
            TurnedRect(p.X, p.Y, r * 0.36f, r * 0.32f, a, c);
        }
        Circle(cx, cy, r, c);
        return Circle(cx, cy, r * 0.32f, hole);
    }

    /// <summary>A five-pointed star built from a pentagon and five triangles.</summary>
    public Pen Star(float cx, float cy, float r, Color c, float degrees = -90)
    {
        var inner = r * 0.42f;
        var core = new Vector2[5];
        for (var i = 0; i < 5; i++) core[i] = At(cx, cy, inner, degrees + 36 + i * 72);
        Poly(c, core);
        for (var i = 0; i < 5; i++)
            Poly(c, At(cx, cy, r, degrees + i * 72), core[i], core[(i + 4) % 5]);
        return this;
    }

    /// <summary>A small four-pointed sparkle.</summary>
    public Pen Sparkle(float cx, float cy, float r, Color c)
    {
        Poly(c, new(cx, cy - r), new(cx + r * 0.22f, cy), new(cx, cy + r), new(cx - r * 0.22f, cy));
        return Poly(c, new(cx - r, cy), new(cx, cy - r * 0.22f), new(cx + r, cy), new(cx, cy + r * 0.22f));
    }

    /// <summary>The usual fan guard: an outer rim, inner rings and spokes.</summary>
    public Pen Grill(float cx, float cy, float r, Color c, int spokes, float thickness, params float[] rings)
    {
        for (var i = 0; i < spokes; i++)
        {
            var from = At(cx, cy, r * 0.18f, i * 360f / spokes);
            var to = At(cx, cy, r, i * 360f / spokes);
            Line(from.X, from.Y, to.X, to.Y, thickness, c);
        }
        foreach (var ring in rings) Ring(cx, cy, ring - thickness / 2, ring + thickness / 2, c);
        return Ring(cx, cy, r - thickness * 1.6f, r + thickness * 1.6f, c);
    }
}
