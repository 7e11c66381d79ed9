using System.Numerics;
using Raylib_cs;

namespace SummerFan.Desktop.Rendering;

/// <summary>Where plain triangles in target pixels go, one colour at a time.</summary>
public interface ITriangleSink
{
    void Begin(Color color);

    void Triangle(Vector2 a, Vector2 b, Vector2 c);

    /// <summary>An upright rectangle, as two triangles.</summary>
    void Quad(Rectangle r);

    void End();
}
