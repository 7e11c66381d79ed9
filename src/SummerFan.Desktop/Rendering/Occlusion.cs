using Raylib_cs;

namespace SummerFan.Desktop.Rendering;

/// <summary>
/// The opaque rectangles drawn later in a frame, in whole target pixels. What lies wholly under them
/// need not be drawn, and a large picture half under one is drawn only in the strips around it:
/// in software OpenGL every covered pixel costs as much as a visible one.
/// </summary>
public sealed class Occlusion
{
    private const int MaxOccluders = 32;
    private const int MaxPieces = 24;
    // Smaller panels hide too little to be worth the test.
    private const float MinSide = 48;

    private readonly List<Rectangle> occluders = new();
    private readonly List<Rectangle> scratch = new();

    public void Clear() => occluders.Clear();

    /// <summary>Adds an opaque rectangle (target pixels); only the whole pixels inside it count. The largest ones are kept.</summary>
    public void Add(Rectangle r)
    {
        if (r.Width < MinSide || r.Height < MinSide) return;
        var x0 = MathF.Ceiling(r.X);
        var y0 = MathF.Ceiling(r.Y);
        var x1 = MathF.Floor(r.X + r.Width);
        var y1 = MathF.Floor(r.Y + r.Height);
        if (x1 <= x0 || y1 <= y0) return;
        var whole = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        // Largest first: they cut the fewest pieces.
        var at = 0;
        while (at < occluders.Count && Area(occluders[at]) >= Area(whole)) at++;
        if (at >= MaxOccluders) return;
        occluders.Insert(at, whole);
        if (occluders.Count > MaxOccluders) occluders.RemoveAt(occluders.Count - 1);
    }

    private static float Area(Rectangle r) => r.Width * r.Height;

    /// <summary>Whether the rectangle lies wholly under one opaque rectangle.</summary>
    public bool Hides(Rectangle r)
    {
        foreach (var o in occluders)
            if (r.X >= o.X && r.Y >= o.Y && r.X + r.Width <= o.X + o.Width && r.Y + r.Height <= o.Y + o.Height) return true;
        return false;
    }

    /// <summary>
    /// Pieces of the rectangle (widened to whole pixels), not overlapping, that together hold all of
    /// it that no opaque rectangle covers, added to <paramref name="pieces"/>; false, with nothing
    /// added, when nothing covers it. Past a dozen or two pieces it stops cutting.
    /// </summary>
    public bool Uncovered(Rectangle r, List<Rectangle> pieces)
    {
        var x0 = MathF.Floor(r.X);
        var y0 = MathF.Floor(r.Y);
        scratch.Clear();
        scratch.Add(new Rectangle(x0, y0, MathF.Ceiling(r.X + r.Width) - x0, MathF.Ceiling(r.Y + r.Height) - y0));
        var cut = false;
        foreach (var o in occluders)
        {
            if (scratch.Count >= MaxPieces) break;
            for (var i = scratch.Count - 1; i >= 0; i--)
            {
                var p = scratch[i];
                if (!Overlaps(p, o)) continue;
                scratch.RemoveAt(i);
                Subtract(p, o);
                cut = true;
            }
        }
        if (!cut) return false;
        pieces.AddRange(scratch);
        return true;
    }

    private static bool Overlaps(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>The bands of p above, below, left and right of o.</summary>
    private void Subtract(Rectangle p, Rectangle o)
    {
        var top = o.Y - p.Y;
        var bottom = p.Y + p.Height - (o.Y + o.Height);
        if (top > 0) scratch.Add(new Rectangle(p.X, p.Y, p.Width, top));
        if (bottom > 0) scratch.Add(new Rectangle(p.X, o.Y + o.Height, p.Width, bottom));
        var y0 = Math.Max(p.Y, o.Y);
        var y1 = Math.Min(p.Y + p.Height, o.Y + o.Height);
        var left = o.X - p.X;
        var right = p.X + p.Width - (o.X + o.Width);
        if (left > 0) scratch.Add(new Rectangle(p.X, y0, left, y1 - y0));
        if (right > 0) scratch.Add(new Rectangle(o.X + o.Width, y0, right, y1 - y0));
    }
}
