/*
 * Checks PanelMesh by measuring what it emits: AreaSink receives the triangles and adds up their
 * area and how far they stray outside the current cut. The main test draws a panel once with no
 * cut, then again through a random grid of cuts that tiles its bounds, and expects equal areas.
 * The sink's Cut has to be set before each piece is drawn, because overshoot is judged as each
 * triangle arrives.
 */
using System.Numerics;
using Raylib_cs;
using SummerFan.Desktop.Rendering;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>A panel drawn in pieces covers the same ground as drawn whole, each piece only inside its cut.</summary>
public class PanelMeshTests
{
    public static TheoryData<float, float, float> Panels => new()
    {
        // Radius, outline width, degrees of turn.
        { 0, 0, 0 },
        { 12, 0, 0 },
        { 30, 4, 0 },
        { 6, 10, 0 },
        { 45, 3, 0 },
        { 16, 2, 30 },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void PiecesAddUpToTheWholePanel(float radius, float outline, float degrees)
    {
        // The fixed seed gives the same cuts on every run, so a failing round can be repeated.
        var random = new Random(7);
        var rect = new Rectangle(-80, -45, 160, 90);
        // Row-vector order: turn first, then scale, then move. The fractional move keeps an
        // unturned panel's edges off whole pixels: its left edge lands at -80 * 1.5 + 200.3 =
        // 80.3, so no cut line coincides with it.
        var m = Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateScale(1.5f) * Matrix3x2.CreateTranslation(200.3f, 150.6f);
        var bounds = RectangleCuts.Outward(DrawTransform.Bounds(m, rect));
        for (var round = 0; round < 20; round++)
        {
            var whole = new AreaSink();
            var mesh = new PanelMesh(whole);
            Draw(mesh, rect, radius, outline, m, null);
            var xs = Cuts(random, bounds.X, bounds.Width);
            var ys = Cuts(random, bounds.Y, bounds.Height);
            var pieces = new AreaSink();
            mesh = new PanelMesh(pieces);
            for (var i = 0; i + 1 < xs.Length; i++)
                for (var j = 0; j + 1 < ys.Length; j++)
                {
                    pieces.Cut = new Rectangle(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                    Draw(mesh, rect, radius, outline, m, pieces.Cut);
                }
            Assert.True(whole.Area > 0);
            // Gaps between pieces lower the sum and overlaps raise it. The tolerance is relative:
            // a plain 240 by 135 panel covers 32400, so it may be off by 3.24.
            Assert.Equal(whole.Area, pieces.Area, whole.Area * 1e-4);
            // Equal area alone would miss a piece that leaves a gap in its own cut and paints as
            // much in a neighbour's.
            Assert.True(pieces.Outside < 1e-3, $"{pieces.Outside} px² drawn outside its cut (round {round})");
        }
    }

    [Fact]
    public void APieceInsideTheStraightPartIsOneRectangle()
    {
        var sink = new AreaSink();
        var mesh = new PanelMesh(sink);
        // This cut spans 90 to 110 by 40 to 60, well clear of the 20-unit corners, so two
        // triangles covering 20 * 20 = 400 are enough.
        sink.Cut = new Rectangle(90, 40, 20, 20);
        mesh.Fill(new Rectangle(0, 0, 200, 100), 20, Matrix3x2.Identity, sink.Cut, Color.White);
        Assert.Equal(2, sink.Triangles);
        Assert.Equal(400, sink.Area, 1e-3);
    }

    private static void Draw(PanelMesh mesh, Rectangle rect, float radius, float outline, in Matrix3x2 m, Rectangle? cut)
    {
        mesh.Fill(rect, radius, m, cut, Color.White);
        if (outline > 0) mesh.Ring(rect, radius, outline, m, cut, Color.Black);
    }

    /// <summary>Whole-pixel cut lines across a span, some of them through the corners' curves.</summary>
    private static float[] Cuts(Random random, float start, float length)
    {
        var lines = new SortedSet<float> { start, start + length };
        // Adds zero to five inner lines. The set sorts them and drops duplicates, so neighbouring
        // lines always bound a strip of positive width.
        for (var k = random.Next(0, 6); k > 0; k--) lines.Add(start + random.Next(1, (int)length));
        return lines.ToArray();
    }

    private sealed class AreaSink : ITriangleSink
    {
        /// <summary>
        /// While null, only area and triangle count are gathered.
        /// </summary>
        public Rectangle? Cut;
        public double Area, Outside;
        public int Triangles;

        public void Begin(Color color)
        {
        }

        public void Triangle(Vector2 a, Vector2 b, Vector2 c)
        {
            Triangles++;
            // Half the cross product of two edges; the absolute value makes winding irrelevant, so
            // opposite windings cannot cancel out.
            Area += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
            if (Cut is not { } r) return;
            // Checking corners is enough because a rectangle is convex. A corner at x = 112
            // against a cut ending at 110 adds 2.
            foreach (var p in new[] { a, b, c })
                Outside += Math.Max(0, Math.Max(r.X - p.X, p.X - (r.X + r.Width))) + Math.Max(0, Math.Max(r.Y - p.Y, p.Y - (r.Y + r.Height)));
        }

        public void Quad(Rectangle r)
        {
            Triangle(new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height));
            Triangle(new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height), new Vector2(r.X, r.Y + r.Height));
        }

        public void End()
        {
        }
    }
}
