using System.Numerics;

namespace SummerFan.Engine;

/// <summary>Finds the topmost hit-target widget under a canvas point, honouring scroll-page clipping.</summary>
internal static class UiHitTester
{
    /// <summary>
    /// The topmost target is the last one in hierarchy order, so the walk goes from the last root and
    /// the last child back and stops at the first target it meets: a press on a window on top never
    /// walks the scene beneath it.
    /// </summary>
    public static Widget? TopmostAt(IReadOnlyList<SceneObject> roots, Vector2 point)
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var root = roots[i];
            if (!root.WorldSpace && root.ActiveSelf && !root.IsDestroyed && root.ActiveCache is not { HasWidgets: false }
                && LastAt(root, point) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>
    /// The point arrives in the parent's space and is carried down one inverse local matrix at a
    /// time, the same as inverting each object's whole matrix. Nothing below a flattened object can
    /// be hit, nor below a scroll page outside its rectangle, so those subtrees are not walked.
    /// Children come before the object's own components: they are drawn over them.
    /// </summary>
    private static Widget? LastAt(SceneObject obj, Vector2 inParent)
    {
        if (!obj.TryInverseLocal(out var inverse)) return null;
        var local = Vector2.Transform(inParent, inverse);
        var size = obj.Size;
        var inside = MathF.Abs(local.X) <= size.X / 2 && MathF.Abs(local.Y) <= size.Y / 2;
        var components = obj.ComponentList;
        if (!inside)
            for (var i = 0; i < components.Count; i++)
                if (components[i] is ScrollPage) return null;
        var children = obj.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed && LastAt(child, local) is { } hit) return hit;
        }
        if (!inside) return null;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is Widget { HitTarget: true } w) return w;
        return null;
    }

    public static Vector2 ToLocal(SceneObject obj, Vector2 point)
    {
        Matrix3x2.Invert(obj.WorldMatrix, out var inverse);
        return Vector2.Transform(point, inverse);
    }
}
