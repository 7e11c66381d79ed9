using System.Numerics;
using Raylib_cs;

namespace SummerFan.Desktop.Rendering;

/// <summary>
/// Rounded panels and their outlines as triangles in target pixels, optionally cut to a rectangle of
/// whole pixels: a piece of a panel is drawn as its own geometry, where a scissor would end the batch.
/// The triangles do not overlap, so a see-through panel blends each pixel once. An upright panel's
/// straight parts are cut as rectangles and its corners only where the cut reaches them: every
/// triangle costs software OpenGL a set-up, and a panel may be drawn in dozens of pieces.
/// </summary>
public sealed class PanelMesh(ITriangleSink sink)
{
    // A curve is drawn as a polygon no further than this from it (target pixels), in at most so many sides.
    private const float Deviation = 0.25f;
    private const int MaxSegments = 16;

    private readonly Vector2[] polygon = new Vector2[16];
    private readonly Vector2[] clipped = new Vector2[16];
    private Matrix3x2 matrix;
    private Rectangle? cut;
    private bool upright;
    private int segments;
    // How near to the centre, in radii, a side of the polygon drawn for a curve comes.
    private float apothem;

    public PanelMesh() : this(new RlglTriangles())
    {
    }

    /// <summary>The panel's inside: a rectangle in its object's space with rounded corners.</summary>
    public void Fill(Rectangle r, float radius, in Matrix3x2 m, Rectangle? cutTo, Color color)
    {
        Begin(m, cutTo, color);
        var rr = Math.Clamp(radius, 0, Math.Min(r.Width, r.Height) / 2);
        Curves(rr);
        Quad(r.X + rr, r.Y, r.Width - 2 * rr, r.Height);
        Quad(r.X, r.Y + rr, rr, r.Height - 2 * rr);
        Quad(r.X + r.Width - rr, r.Y + rr, rr, r.Height - 2 * rr);
        if (rr > 0)
            for (var k = 0; k < 4; k++)
            {
                var (centre, start) = Corner(r, rr, k);
                if (CornerPiece(centre, rr, 0, k)) continue;
                for (var i = 0; i < segments; i++)
                    Triangle(centre, Arc(centre, rr, start, i), Arc(centre, rr, start, i + 1));
            }
        sink.End();
    }

    /// <summary>An outline of that width just inside the panel's edge.</summary>
    public void Ring(Rectangle r, float radius, float width, in Matrix3x2 m, Rectangle? cutTo, Color color)
    {
        Begin(m, cutTo, color);
        var rr = Math.Clamp(radius, 0, Math.Min(r.Width, r.Height) / 2);
        var t = Math.Min(width, Math.Min(r.Width, r.Height) / 2);
        Curves(rr);
        // Square corners when the curve is tighter than the line is wide.
        var bend = rr >= t ? rr : t;
        Quad(r.X + bend, r.Y, r.Width - 2 * bend, t);
        Quad(r.X + bend, r.Y + r.Height - t, r.Width - 2 * bend, t);
        Quad(r.X, r.Y + bend, t, r.Height - 2 * bend);
        Quad(r.X + r.Width - t, r.Y + bend, t, r.Height - 2 * bend);
        for (var k = 0; k < 4; k++)
        {
            var (centre, start) = Corner(r, rr, k);
            if (rr < t || rr <= 0)
            {
                // A square corner.
                Quad(k is 0 or 3 ? r.X : r.X + r.Width - t, k < 2 ? r.Y : r.Y + r.Height - t, t, t);
                continue;
            }
            if (CornerPiece(centre, rr, rr - t, k)) continue;
            for (var i = 0; i < segments; i++)
            {
                var o0 = Arc(centre, rr, start, i);
                var o1 = Arc(centre, rr, start, i + 1);
                var i0 = Arc(centre, rr - t, start, i);
                var i1 = Arc(centre, rr - t, start, i + 1);
                Triangle(o0, o1, i1);
                Triangle(o0, i1, i0);
            }
        }
        sink.End();
    }

    private void Begin(in Matrix3x2 m, Rectangle? cutTo, Color color)
    {
        matrix = m;
        cut = cutTo;
        upright = MathF.Abs(m.M12) <= 1e-5f && MathF.Abs(m.M21) <= 1e-5f && m.M11 > 0 && m.M22 > 0;
        sink.Begin(color);
    }

    /// <summary>Corner k (top left, top right, bottom right, bottom left): its curve's centre and first angle.</summary>
    private static (Vector2 Centre, float Start) Corner(Rectangle r, float rr, int k) => k switch
    {
        0 => (new Vector2(r.X + rr, r.Y + rr), MathF.PI),
        1 => (new Vector2(r.X + r.Width - rr, r.Y + rr), 1.5f * MathF.PI),
        2 => (new Vector2(r.X + r.Width - rr, r.Y + r.Height - rr), 0),
        _ => (new Vector2(r.X + rr, r.Y + r.Height - rr), 0.5f * MathF.PI),
    };

    /// <summary>
    /// Draws what the cut holds of corner k's curve, between the radii <paramref name="inner"/> and
    /// <paramref name="outer"/>, when that is nothing or a plain rectangle; false when the curve must
    /// be cut triangle by triangle.
    /// </summary>
    private bool CornerPiece(Vector2 centre, float outer, float inner, int k)
    {
        if (cut is not { } c || !upright) return false;
        var x = k is 0 or 3 ? centre.X - outer : centre.X;
        var y = k < 2 ? centre.Y - outer : centre.Y;
        var piece = DrawTransform.Intersect(Target(x, y, outer, outer), c);
        if (piece.Width <= 0 || piece.Height <= 0) return true;
        // Distances in radii, so that a squashed corner counts as round.
        var cx = centre.X * matrix.M11 + matrix.M31;
        var cy = centre.Y * matrix.M22 + matrix.M32;
        var sx = 1 / (outer * matrix.M11);
        var sy = 1 / (outer * matrix.M22);
        var fx = Math.Max(MathF.Abs(piece.X - cx), MathF.Abs(piece.X + piece.Width - cx)) * sx;
        var fy = Math.Max(MathF.Abs(piece.Y - cy), MathF.Abs(piece.Y + piece.Height - cy)) * sy;
        var nx = Math.Max(0, Math.Max(piece.X - cx, cx - (piece.X + piece.Width))) * sx;
        var ny = Math.Max(0, Math.Max(piece.Y - cy, cy - (piece.Y + piece.Height))) * sy;
        var far = MathF.Sqrt(fx * fx + fy * fy);
        var near = MathF.Sqrt(nx * nx + ny * ny);
        var ratio = inner / outer;
        // The curve is a polygon with its corners on the circle: wholly inside it within its sides' nearest reach.
        if (near >= 1 || far <= ratio * apothem) return true;
        if (far > apothem || near < ratio) return false;
        sink.Quad(piece);
        return true;
    }

    /// <summary>Enough sides for a quarter circle of that radius to look round at the size it is drawn.</summary>
    private void Curves(float radius)
    {
        var pixels = radius * MathF.Max(MathF.Sqrt(matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12), MathF.Sqrt(matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22));
        // A side spanning the angle a strays r (1 - cos(a / 2)) from the circle.
        var step = pixels > Deviation ? 2 * MathF.Acos(1 - Deviation / pixels) : MathF.PI / 2;
        segments = Math.Clamp((int)MathF.Ceiling(MathF.PI / 2 / step), 1, MaxSegments);
        apothem = MathF.Cos(MathF.PI / (4 * segments));
    }

    private Vector2 Arc(Vector2 centre, float radius, float start, int step)
    {
        var a = start + step * (MathF.PI / 2) / segments;
        return centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }

    private void Quad(float x, float y, float w, float h)
    {
        if (w <= 0 || h <= 0) return;
        if (upright)
        {
            // Upright, a rectangle stays one after the cut: two triangles, however it is cut.
            var t = Target(x, y, w, h);
            if (cut is { } c) t = DrawTransform.Intersect(t, c);
            if (t.Width > 0 && t.Height > 0) sink.Quad(t);
            return;
        }
        var a = new Vector2(x, y);
        var b = new Vector2(x + w, y);
        var cc = new Vector2(x + w, y + h);
        var d = new Vector2(x, y + h);
        Triangle(a, b, cc);
        Triangle(a, cc, d);
    }

    /// <summary>A rectangle of the panel's space in target pixels, through an upright matrix.</summary>
    private Rectangle Target(float x, float y, float w, float h) =>
        new(x * matrix.M11 + matrix.M31, y * matrix.M22 + matrix.M32, w * matrix.M11, h * matrix.M22);

    private void Triangle(Vector2 a, Vector2 b, Vector2 c)
    {
        polygon[0] = Vector2.Transform(a, matrix);
        polygon[1] = Vector2.Transform(b, matrix);
        polygon[2] = Vector2.Transform(c, matrix);
        var n = 3;
        if (cut is { } r)
        {
            n = ClipEdge(polygon, n, clipped, false, r.X, 1);
            n = ClipEdge(clipped, n, polygon, false, r.X + r.Width, -1);
            n = ClipEdge(polygon, n, clipped, true, r.Y, 1);
            n = ClipEdge(clipped, n, polygon, true, r.Y + r.Height, -1);
        }
        for (var i = 1; i + 1 < n; i++) sink.Triangle(polygon[0], polygon[i], polygon[i + 1]);
    }

    /// <summary>One step of cutting a convex polygon: keeps the side of the line x (or y) = bound that sign points to.</summary>
    private static int ClipEdge(Vector2[] from, int count, Vector2[] into, bool vertical, float bound, float sign)
    {
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var p = from[i];
            var q = from[(i + 1) % count];
            var dp = sign * ((vertical ? p.Y : p.X) - bound);
            var dq = sign * ((vertical ? q.Y : q.X) - bound);
            if (dp >= 0) into[n++] = p;
            if (dp >= 0 != dq >= 0) into[n++] = p + (q - p) * (dp / (dp - dq));
        }
        return n;
    }
}
