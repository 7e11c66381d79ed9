using Raylib_cs;

namespace SummerFan.Desktop.Rendering;

/// <summary>Sets of rectangles in whole pixels, none overlapping another, with holes cut out of them.</summary>
public static class RectangleCuts
{
    /// <summary>The whole pixels a rectangle touches.</summary>
    public static Rectangle Outward(Rectangle r)
    {
        var x0 = MathF.Floor(r.X);
        var y0 = MathF.Floor(r.Y);
        return new Rectangle(x0, y0, MathF.Ceiling(r.X + r.Width) - x0, MathF.Ceiling(r.Y + r.Height) - y0);
    }

    /// <summary>The whole pixels wholly inside a rectangle (empty when there are none).</summary>
    public static Rectangle Inward(Rectangle r)
    {
        var x0 = MathF.Ceiling(r.X);
        var y0 = MathF.Ceiling(r.Y);
        var x1 = MathF.Floor(r.X + r.Width);
        var y1 = MathF.Floor(r.Y + r.Height);
        return x1 > x0 && y1 > y0 ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : default;
    }

    public static bool Overlaps(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    public static bool Contains(Rectangle outer, Rectangle r) =>
        r.X >= outer.X && r.Y >= outer.Y && r.X + r.Width <= outer.X + outer.Width && r.Y + r.Height <= outer.Y + outer.Height;

    public static bool Same(Rectangle a, Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    public static float Area(Rectangle r) => r.Width * r.Height;

    /// <summary>Cuts the hole out of every rectangle of the set; true when it touched any.</summary>
    public static bool Remove(List<Rectangle> set, Rectangle hole)
    {
        var cut = false;
        for (var i = set.Count - 1; i >= 0; i--)
        {
            var p = set[i];
            if (!Overlaps(p, hole)) continue;
            set.RemoveAt(i);
            AddBands(set, p, hole);
            cut = true;
        }
        return cut;
    }

    /// <summary>The bands of p above, below, left and right of the hole.</summary>
    private static void AddBands(List<Rectangle> set, Rectangle p, Rectangle o)
    {
        var top = o.Y - p.Y;
        var bottom = p.Y + p.Height - (o.Y + o.Height);
        if (top > 0) set.Add(new Rectangle(p.X, p.Y, p.Width, top));
        if (bottom > 0) set.Add(new Rectangle(p.X, o.Y + o.Height, p.Width, bottom));
        var y0 = Math.Max(p.Y, o.Y);
        var y1 = Math.Min(p.Y + p.Height, o.Y + o.Height);
        var left = o.X - p.X;
        var right = p.X + p.Width - (o.X + o.Width);
        if (left > 0) set.Add(new Rectangle(p.X, y0, left, y1 - y0));
        if (right > 0) set.Add(new Rectangle(o.X + o.Width, y0, right, y1 - y0));
    }
}
