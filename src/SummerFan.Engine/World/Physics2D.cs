using System.Numerics;

namespace SummerFan.Engine;

public static class Physics2D
{
    /// <summary>The topmost (last in hierarchy order) active collider under a world point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 world)
    {
        var runtime = GameRuntime.Current;
        if (runtime == null) return null;
        Collider2D? hit = null;
        foreach (var c in runtime.ActiveComponents<Collider2D>())
            if (c.OverlapsPoint(world)) hit = c;
        return hit;
    }
}
