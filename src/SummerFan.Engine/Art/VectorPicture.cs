/*
 * Collects shapes in a list through chained calls: each helper packs loose numbers into a shape
 * record and hands it to Add, which appends it and returns the same picture. Shapes exposes them
 * in the order added; sizes and bounds are not checked here.
 */
using System.Numerics;

namespace SummerFan.Engine;

/// <summary>
/// A picture described as shapes, painted once into a texture by the desktop host.
/// Headless, a picture is only its key and this description.
/// </summary>
public sealed class VectorPicture
{
    private readonly List<Shape> shapes = new();

    public VectorPicture(float width, float height)
    {
        Width = width;
        Height = height;
    }

    public float Width { get; }
    public float Height { get; }
    /// <summary>
    /// The live list behind a read-only interface, not a copy: later additions show up in it, and
    /// adding while enumerating it throws.
    /// </summary>
    public IReadOnlyList<Shape> Shapes => shapes;

    public VectorPicture Add(Shape shape)
    {
        shapes.Add(shape);
        return this;
    }

    public VectorPicture Circle(float cx, float cy, float r, Color c) => Add(new CircleShape(new(cx, cy), r, c));
    public VectorPicture Ellipse(float cx, float cy, float rx, float ry, Color c) => Add(new EllipseShape(new(cx, cy), new(rx, ry), c));
    public VectorPicture Ring(float cx, float cy, float inner, float outer, Color c, float start = 0, float end = 360) =>
        Add(new RingShape(new(cx, cy), inner, outer, c, start, end));
    public VectorPicture Sector(float cx, float cy, float r, float start, float end, Color c) => Add(new SectorShape(new(cx, cy), r, start, end, c));
    public VectorPicture Rect(float x, float y, float w, float h, Color c, float radius = 0) => Add(new RectShape(new(x, y), new(w, h), c, radius));
    /// <summary>
    /// An array passed here is kept, not copied, so changing its points later changes the shape.
    /// </summary>
    public VectorPicture Polygon(Color c, params Vector2[] points) => Add(new PolygonShape(points, c));
    public VectorPicture Line(float x1, float y1, float x2, float y2, float thickness, Color c) => Add(new LineShape(new(x1, y1), new(x2, y2), thickness, c));
}
