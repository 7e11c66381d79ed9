/*
 * Feeds triangles to rlgl in immediate mode: Begin opens the batch and sets one colour for the
 * vertices that follow, so shapes must come before End.
 */
using System.Numerics;
using Raylib_cs;

namespace SummerFan.Desktop.Rendering;

/// <summary>Triangles into raylib's batch, in the current transform and texture.</summary>
public sealed class RlglTriangles : ITriangleSink
{
    public void Begin(Color color)
    {
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c)
    {
        // Makes room for the whole triangle first, as a flush between its vertices would split it.
        Rlgl.CheckRenderBatchLimit(3);
        Vertex(a);
        Vertex(b);
        Vertex(c);
    }

    public void Quad(Rectangle r)
    {
        Rlgl.CheckRenderBatchLimit(6);
        var a = new Vector2(r.X, r.Y);
        var b = new Vector2(r.X + r.Width, r.Y);
        var c = new Vector2(r.X + r.Width, r.Y + r.Height);
        var d = new Vector2(r.X, r.Y + r.Height);
        // Two triangles share the diagonal a to c: 10 by 4 at the origin gives (0,0) (10,0)
        // (10,4), then (0,0) (10,4) (0,4).
        Vertex(a);
        Vertex(b);
        Vertex(c);
        Vertex(a);
        Vertex(c);
        Vertex(d);
    }

    public void End() => Rlgl.End();

    private static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);
}
