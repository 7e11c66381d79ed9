using System.Numerics;
using Raylib_cs;

namespace SummerFan.Desktop.Rendering;

/// <summary>Puts an object's 2D matrix on raylib's matrix stack, so it is drawn in its own space.</summary>
public static unsafe class DrawTransform
{
    public static void Push(in Matrix3x2 m)
    {
        // Column-major, as OpenGL reads it: the translation sits in elements 12 and 13.
        var f = stackalloc float[16]
        {
            m.M11, m.M12, 0, 0,
            m.M21, m.M22, 0, 0,
            0, 0, 1, 0,
            m.M31, m.M32, 0, 1,
        };
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(f);
    }

    public static void Pop() => Rlgl.PopMatrix();

    /// <summary>The axis-aligned bounds of a centred rectangle of that size after the matrix.</summary>
    public static Rectangle Bounds(in Matrix3x2 m, Vector2 size) => Bounds(m, new Rectangle(-size.X / 2, -size.Y / 2, size.X, size.Y));

    /// <summary>The axis-aligned bounds of a rectangle after the matrix.</summary>
    public static Rectangle Bounds(in Matrix3x2 m, Rectangle r)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m);
        var d = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Target pixels per unit of the matrix's own space, along its longer axis.</summary>
    public static float Scale(in Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    public static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        var right = Math.Min(a.X + a.Width, b.X + b.Width);
        var bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }
}
