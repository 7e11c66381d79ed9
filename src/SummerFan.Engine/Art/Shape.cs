using System.Numerics;

namespace SummerFan.Engine;

/// <summary>One filled primitive of a vector picture, in the picture's own pixels (y down).</summary>
public abstract record Shape(Color Color);

public sealed record CircleShape(Vector2 Center, float Radius, Color Color) : Shape(Color);

public sealed record EllipseShape(Vector2 Center, Vector2 Radii, Color Color) : Shape(Color);

/// <summary>A ring between two radii, optionally only the arc from StartDegrees to EndDegrees (clockwise from 3 o'clock).</summary>
public sealed record RingShape(Vector2 Center, float InnerRadius, float OuterRadius, Color Color, float StartDegrees = 0, float EndDegrees = 360) : Shape(Color);

/// <summary>A pie slice from StartDegrees to EndDegrees (clockwise from 3 o'clock).</summary>
public sealed record SectorShape(Vector2 Center, float Radius, float StartDegrees, float EndDegrees, Color Color) : Shape(Color);

public sealed record RectShape(Vector2 TopLeft, Vector2 Size, Color Color, float CornerRadius = 0) : Shape(Color);

/// <summary>A convex or simple polygon, points in order.</summary>
public sealed record PolygonShape(Vector2[] Points, Color Color) : Shape(Color);

public sealed record LineShape(Vector2 From, Vector2 To, float Thickness, Color Color) : Shape(Color);
