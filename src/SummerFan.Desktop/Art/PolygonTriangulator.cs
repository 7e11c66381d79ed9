/*
 * Clips one ear at a time: Triangulate keeps the indices not yet cut in one list, and IsEar tests
 * each corner against the points still there. The outline is first turned so that its signed area
 * is not negative, because Cross and Inside read a positive value as a left-hand, convex turn.
 * Fewer than three points give an empty list.
 */
using System.Numerics;

namespace SummerFan.Desktop.Art;

/// <summary>Cuts a simple polygon (convex or not) into triangles by clipping ears.</summary>
public static class PolygonTriangulator
{
    /// <summary>Triangles as index triples into the points.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> points)
    {
        var result = new List<int>();
        var n = points.Count;
        if (n < 3) return result;
        var order = Enumerable.Range(0, n).ToList();
        if (SignedArea(points) < 0) order.Reverse();
        var guard = 0;
        while (order.Count > 3 && guard++ < n * n)
        {
            var clipped = false;
            for (var i = 0; i < order.Count; i++)
            {
                // Adding Count keeps the index from going negative: with 5 left and i = 0 this is
                // 4, the last corner.
                var a = order[(i + order.Count - 1) % order.Count];
                var b = order[i];
                var c = order[(i + 1) % order.Count];
                if (!IsEar(points, order, a, b, c)) continue;
                result.Add(a); result.Add(b); result.Add(c);
                order.RemoveAt(i);
                clipped = true;
                // Removing b changes its neighbours' corners, so the search restarts on the
                // shortened list.
                break;
            }
            // A self-touching outline has no ear left: fan out the rest rather than drop it.
            if (!clipped) break;
        }
        // Usually three indices remain, making one last triangle: a square gives one ear plus this
        // one, six indices.
        for (var i = 1; i + 1 < order.Count; i++)
        {
            result.Add(order[0]); result.Add(order[i]); result.Add(order[i + 1]);
        }
        return result;
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> order, int a, int b, int c)
    {
        // A straight or reflex corner is no ear.
        if (Cross(p[a], p[b], p[c]) <= 0) return false;
        foreach (var k in order)
        {
            if (k == a || k == b || k == c) continue;
            if (Inside(p[k], p[a], p[b], p[c])) return false;
        }
        return true;
    }

    private static float SignedArea(IReadOnlyList<Vector2> p)
    {
        var area = 0f;
        for (var i = 0; i < p.Count; i++)
        {
            var q = p[(i + 1) % p.Count];
            area += p[i].X * q.Y - q.X * p[i].Y;
        }
        return area / 2;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>
    /// Points on an edge count as inside, so a touching corner blocks the cut.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0;
}
