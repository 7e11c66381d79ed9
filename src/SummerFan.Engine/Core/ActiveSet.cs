using System.Runtime.InteropServices;

namespace SummerFan.Engine;

/// <summary>
/// A scene root's active components as last collected, with the ones that tick, its first camera and
/// lists by kind, so a change under one root leaves the other roots' lists as they are.
/// </summary>
internal sealed class ActiveSet
{
    private static readonly Dictionary<Type, bool> Ticks = new();
    private readonly Dictionary<Type, (int Version, List<Component>? List)> kinds = new();
    private int version;

    public List<Component> Components { get; } = new();

    /// <summary>The components with a Start or an Update of their own: the others have nothing to run.</summary>
    public List<Component> Ticking { get; } = new();

    public Camera? Camera { get; private set; }

    /// <summary>Whether any active widget is under the root: without one, the hit test passes it by.</summary>
    public bool HasWidgets { get; private set; }

    public void Collect(SceneObject root)
    {
        Components.Clear();
        Ticking.Clear();
        Camera = null;
        HasWidgets = false;
        CollectActive(root, Components);
        foreach (var c in Components)
        {
            if (c.Ticks ??= HasOwnStartOrUpdate(c.GetType())) Ticking.Add(c);
            if (Camera == null && c is Camera cam) Camera = cam;
            if (c is Widget) HasWidgets = true;
        }
        version++;
    }

    /// <summary>The collected components that are a <typeparamref name="T"/>, sorted out once per collection.</summary>
    public List<Component> OfKind<T>() where T : class
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(kinds, typeof(T), out var known);
        if (!known) entry = (version - 1, new List<Component>());
        var list = entry.List!;
        if (entry.Version == version) return list;
        list.Clear();
        foreach (var c in Components)
            if (c is T) list.Add(c);
        entry.Version = version;
        return list;
    }

    private static void CollectActive(SceneObject obj, List<Component> into)
    {
        if (obj.IsDestroyed || !obj.ActiveSelf) return;
        into.AddRange(obj.ComponentList);
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++) CollectActive(children[i], into);
    }

    private static bool HasOwnStartOrUpdate(Type type)
    {
        if (Ticks.TryGetValue(type, out var ticks)) return ticks;
        try
        {
            const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic;
            ticks = type.GetMethod("Start", flags, Type.EmptyTypes)?.DeclaringType != typeof(Component)
                || type.GetMethod("Update", flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
        }
        catch (System.Reflection.AmbiguousMatchException)
        {
            // A method of the same name hides one: run it as before.
            ticks = true;
        }
        Ticks[type] = ticks;
        return ticks;
    }
}
