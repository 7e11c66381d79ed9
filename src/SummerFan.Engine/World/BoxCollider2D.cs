/*
 * Tests points against a centred rectangle, edges included: size 1 reaches 0.5 each way.
 */
using System.Numerics;

namespace SummerFan.Engine;

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size = Vector2.One;

    public override bool ContainsLocal(Vector2 local) => MathF.Abs(local.X) <= Size.X / 2 && MathF.Abs(local.Y) <= Size.Y / 2;
}
