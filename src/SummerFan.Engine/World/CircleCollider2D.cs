/*
 * Tests points against a centred circle, rim included, by comparing squared lengths.
 */
using System.Numerics;

namespace SummerFan.Engine;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;

    public override bool ContainsLocal(Vector2 local) => local.LengthSquared() <= Radius * Radius;
}
