using System.Numerics;

namespace SummerFan.Engine;

/// <summary>Finds the topmost hit-target widget under a canvas point, honouring scroll-page clipping.</summary>
internal static class UiHitTester
{
    public static Widget? TopmostAt(IReadOnlyList<SceneObject> roots, Vector2 point)
    {
        Widget? hit = null;
        foreach (var root in roots)
            if (!root.WorldSpace && root.ActiveSelf && !root.IsDestroyed)
                Walk(root, Matrix3x2.Identity, point, true, ref hit);
        return hit;
    }

    private static void Walk(SceneObject obj, Matrix3x2 parent, Vector2 point, bool inClip, ref Widget? hit)
    {
        var matrix = obj.LocalMatrix * parent;
        var inside = Contains(obj, matrix, point);
        foreach (var c in obj.Components)
            if (inClip && inside && c is Widget { HitTarget: true } w) hit = w;
        // A scroll page's children can only be hit inside its rectangle.
        var childClip = inClip && (obj.GetComponent<ScrollPage>() == null || inside);
        foreach (var child in obj.Children)
            if (child.ActiveSelf && !child.IsDestroyed) Walk(child, matrix, point, childClip, ref hit);
    }

    public static bool Contains(SceneObject obj, Matrix3x2 matrix, Vector2 point)
    {
        if (!Matrix3x2.Invert(matrix, out var inverse)) return false;
        var local = Vector2.Transform(point, inverse);
        return MathF.Abs(local.X) <= obj.Size.X / 2 && MathF.Abs(local.Y) <= obj.Size.Y / 2;
    }

    public static Vector2 ToLocal(SceneObject obj, Vector2 point)
    {
        Matrix3x2.Invert(obj.WorldMatrix, out var inverse);
        return Vector2.Transform(point, inverse);
    }
}
