/*
 * Shapes are drawn in list order, so later ones cover earlier ones. Their coordinates stay in
 * picture units and the matrix does the scaling; scale is passed along only so that Segments can
 * choose finer curves for larger targets.
 */
using System.Numerics;
using Raylib_cs;
using SummerFan.Desktop.Rendering;
using SummerFan.Engine;

namespace SummerFan.Desktop.Art;

/// <summary>Draws a vector picture's shapes with raylib into the bound target, scaled.</summary>
public static class ShapePainter
{
    public static void Paint(VectorPicture picture, float scale)
    {
        // Paired with PopMatrix, so the caller's transform is back in force afterwards.
        Rlgl.PushMatrix();
        Rlgl.Scalef(scale, scale, 1);
        foreach (var shape in picture.Shapes) Paint(shape, scale);
        Rlgl.PopMatrix();
    }

    private static void Paint(Shape shape, float scale)
    {
        var color = RayColors.Straight(shape.Color);
        // There is no default case: a shape of another type draws nothing.
        switch (shape)
        {
            case CircleShape c:
                Raylib.DrawCircleSector(c.Center, c.Radius, 0, 360, Segments(c.Radius, scale), color);
                break;
            case EllipseShape e:
                PaintEllipse(e, scale, color);
                break;
            case RingShape r:
                // The outer edge is the longest, so it sets the count, which is not reduced for a
                // partial sweep.
                Raylib.DrawRing(r.Center, r.InnerRadius, r.OuterRadius, r.StartDegrees, r.EndDegrees, Segments(r.OuterRadius, scale), color);
                break;
            case SectorShape s:
                Raylib.DrawCircleSector(s.Center, s.Radius, s.StartDegrees, s.EndDegrees, Segments(s.Radius, scale), color);
                break;
            // Must stand before the plain RectShape case, which would otherwise take rounded ones
            // too.
            case RectShape r when r.CornerRadius > 0:
                var small = Math.Min(r.Size.X, r.Size.Y);
                // Raylib takes roundness as a share of half the shorter side: 100 x 40 with corner
                // radius 10 gives 20 / 40 = 0.5. A zero side gives 0 instead of a division by
                // zero.
                var roundness = small > 0 ? Math.Min(1f, 2 * r.CornerRadius / small) : 0;
                // Raylib counts segments per corner, hence a quarter of the full circle's.
                Raylib.DrawRectangleRounded(new Rectangle(r.TopLeft, r.Size), roundness, Segments(r.CornerRadius, scale) / 4 + 2, color);
                break;
            case RectShape r:
                Raylib.DrawRectangleRec(new Rectangle(r.TopLeft, r.Size), color);
                break;
            case PolygonShape p:
                PaintPolygon(p, color);
                break;
            case LineShape l:
                Raylib.DrawLineEx(l.From, l.To, l.Thickness, color);
                break;
        }
    }

    private static void PaintEllipse(EllipseShape e, float scale, Raylib_cs.Color color)
    {
        var n = Segments(Math.Max(e.Radii.X, e.Radii.Y), scale);
        for (var i = 0; i < n; i++)
        {
            var a0 = MathF.Tau * i / n;
            // Worked out from i rather than summed, so it equals the next slice's a0 and no gap
            // opens.
            var a1 = MathF.Tau * (i + 1) / n;
            var p0 = e.Center + new Vector2(MathF.Cos(a0) * e.Radii.X, MathF.Sin(a0) * e.Radii.Y);
            var p1 = e.Center + new Vector2(MathF.Cos(a1) * e.Radii.X, MathF.Sin(a1) * e.Radii.Y);
            Raylib.DrawTriangle(e.Center, p1, p0, color);
        }
    }

    private static void PaintPolygon(PolygonShape p, Raylib_cs.Color color)
    {
        // Fewer than three points yield no triangles, so nothing is drawn.
        var tris = PolygonTriangulator.Triangulate(p.Points);
        for (var i = 0; i + 2 < tris.Count; i += 3)
            Raylib.DrawTriangle(p.Points[tris[i]], p.Points[tris[i + 1]], p.Points[tris[i + 2]], color);
    }

    /// <summary>Enough segments that an edge stays under a couple of target pixels.</summary>
    private static int Segments(float radius, float scale) => Math.Clamp((int)(radius * scale / 2), 24, 360);
}
