using System.Numerics;

namespace SummerFan.Desktop.Hosting;

/// <summary>One press (Down) or release of the pointer button, where it happened in window pixels.</summary>
public readonly record struct ButtonEdge(bool Down, Vector2 Position);
