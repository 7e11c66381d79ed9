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
    // The components of the object just shown or hidden, and those of them that tick.
    private readonly List<Component> shown = new();
    private readonly List<Component> shownTicking = new();
    private int version;
    private int widgets;

    public List<Component> Components { get; } = new();

    /// <summary>The components with a Start or an Update of their own: the others have nothing to run.</summary>
    public List<Component> Ticking { get; } = new();

    public Camera? Camera { get; private set; }

    /// <summary>Whether any active widget is under the root: without one, the hit test passes it by.</summary>
    public bool HasWidgets => widgets > 0;

    public void Collect(SceneObject root)
    {
        Components.Clear();
        Ticking.Clear();
        Camera = null;
        widgets = 0;
        CollectActive(root, Components);
        foreach (var c in Components)
        {
            if (IsTicking(c)) Ticking.Add(c);
            if (Camera == null && c is Camera cam) Camera = cam;
            if (c is Widget) widgets++;
        }
        version++;
    }

    /// <summary>
    /// An object below the root was just shown or hidden: its subtree's components go into or out of
    /// the lists where a collection would put them, so a sparkle shown on every tap does not walk the
    /// whole root again. False when the lists cannot follow in place (a camera, a list out of step):
    /// the root is then collected again.
    /// </summary>
    public bool Follow(SceneObject obj)
    {
        shown.Clear();
        shown.AddRange(obj.ComponentList);
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++) CollectActive(children[i], shown);
        if (shown.Count == 0) return true;
        var ticking = 0;
        var widgetsShown = 0;
        foreach (var c in shown)
        {
            if (c is Camera) return false;
            if (IsTicking(c)) ticking++;
            if (c is Widget) widgetsShown++;
        }
        if (!(obj.ActiveSelf ? Insert(obj, ticking) : Remove(ticking))) return false;
        widgets += obj.ActiveSelf ? widgetsShown : -widgetsShown;
        KeepKindsNotShown();
        version++;
        return true;
    }

    /// <summary>A list by kind that none of the shown or hidden components belongs to stays as it is.</summary>
    private void KeepKindsNotShown()
    {
        foreach (var type in kinds.Keys)
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(kinds, type);
            if (entry.Version == version && !AnyShownOf(type)) entry.Version = version + 1;
        }
    }

    private bool AnyShownOf(Type type)
    {
        foreach (var c in shown)
            if (type.IsInstanceOfType(c)) return true;
        return false;
    }

    /// <summary>The shown components go after the last active component before the object, in hierarchy order.</summary>
    private bool Insert(SceneObject obj, int ticking)
    {
        var at = 0;
        if (Before(obj) is { } previous)
        {
            at = Components.LastIndexOf(previous) + 1;
            if (at == 0) return false;
        }
        var tickAt = 0;
        for (var i = at - 1; i >= 0; i--)
        {
            if (Components[i].Ticks != true) continue;
            tickAt = Ticking.LastIndexOf(Components[i]) + 1;
            if (tickAt == 0) return false;
            break;
        }
        Components.InsertRange(at, shown);
        if (ticking > 0) Ticking.InsertRange(tickAt, TickingOf(shown));
        return true;
    }

    /// <summary>The hidden components lie side by side in each list, as a collection put them.</summary>
    private bool Remove(int ticking)
    {
        if (!RemoveRun(Components, shown)) return false;
        return ticking == 0 || RemoveRun(Ticking, TickingOf(shown));
    }

    private static bool RemoveRun(List<Component> list, List<Component> run)
    {
        var at = list.LastIndexOf(run[0]);
        if (at < 0 || at + run.Count > list.Count) return false;
        for (var i = 1; i < run.Count; i++)
            if (list[at + i] != run[i]) return false;
        list.RemoveRange(at, run.Count);
        return true;
    }

    private List<Component> TickingOf(List<Component> components)
    {
        shownTicking.Clear();
        foreach (var c in components)
            if (c.Ticks == true) shownTicking.Add(c);
        return shownTicking;
    }

    /// <summary>The last active component before the object in hierarchy order: in earlier siblings' subtrees, then the parent's own.</summary>
    private static Component? Before(SceneObject obj)
    {
        for (var o = obj; o.Parent is { } parent; o = parent)
        {
            var siblings = parent.ChildList;
            for (var i = siblings.IndexOf(o) - 1; i >= 0; i--)
                if (LastActive(siblings[i]) is { } last) return last;
            if (parent.ComponentList.Count > 0) return parent.ComponentList[^1];
        }
        return null;
    }

    private static Component? LastActive(SceneObject obj)
    {
        if (obj.IsDestroyed || !obj.ActiveSelf) return null;
        var children = obj.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
            if (LastActive(children[i]) is { } last) return last;
        return obj.ComponentList.Count > 0 ? obj.ComponentList[^1] : null;
    }

    private static bool IsTicking(Component c) => c.Ticks ??= HasOwnStartOrUpdate(c.GetType());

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
