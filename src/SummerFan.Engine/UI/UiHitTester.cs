using System.Numerics;

namespace SummerFan.Engine;

/// <summary>Finds the topmost hit-target widget under a canvas point, honouring scroll-page clipping.</summary>
internal static class UiHitTester
{
    public static Widget? TopmostAt(IReadOnlyList<SceneObject> roots, Vector2 point)
    {
        Widget? hit = null;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.WorldSpace && root.ActiveSelf && !root.IsDestroyed && root.ActiveCache is not { HasWidgets: false })
                Walk(root, point, ref hit);
        }
        return hit;
    }

    /// <summary>
    /// The point arrives in the parent's space and is carried down one inverse local matrix at a
    /// time, the same as inverting each object's whole matrix. Nothing below a flattened object can
    /// be hit, nor below a scroll page outside its rectangle, so those subtrees are not walked.
    /// </summary>
    private static void Walk(SceneObject obj, Vector2 inParent, ref Widget? hit)
    {
        if (!obj.TryInverseLocal(out var inverse)) return;
        var local = Vector2.Transform(inParent, inverse);
        var size = obj.Size;
        var inside = MathF.Abs(local.X) <= size.X / 2 && MathF.Abs(local.Y) <= size.Y / 2;
        var clips = false;
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (inside && c is Widget { HitTarget: true } w) hit = w;
            if (c is ScrollPage) clips = true;
        }
        if (clips && !inside) return;
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed) Walk(child, local, ref hit);
        }
    }

    public static Vector2 ToLocal(SceneObject obj, Vector2 point)
    {
        Matrix3x2.Invert(obj.WorldMatrix, out var inverse);
        return Vector2.Transform(point, inverse);
    }
}
