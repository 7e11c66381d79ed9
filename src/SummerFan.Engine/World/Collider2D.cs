using System.Numerics;

namespace SummerFan.Engine;

/// <summary>A 2D shape on a world object that point queries can hit.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset;

    public abstract bool ContainsLocal(Vector2 local);

    public bool OverlapsPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(Owner.WorldMatrix, out var inverse)) return false;
        return ContainsLocal(Vector2.Transform(world, inverse) - Offset);
    }
}
