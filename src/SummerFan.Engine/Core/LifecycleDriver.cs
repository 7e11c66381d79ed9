namespace SummerFan.Engine;

/// <summary>Calls Awake, OnEnable and OnDisable as objects enter and leave the active hierarchy.</summary>
internal sealed class LifecycleDriver
{
    private readonly List<Component> scratch = new();

    /// <summary>While a scene is being built, activation calls wait for the builder to finish.</summary>
    public bool Deferred { get; set; }

    public void ActivationChanged(SceneObject obj, bool active)
    {
        if (Deferred) return;
        scratch.Clear();
        CollectSubtree(obj, scratch, true);
        var list = scratch.ToArray();
        foreach (var c in list)
        {
            if (active) Enable(c);
            else Disable(c);
        }
    }

    public void ComponentAdded(Component c)
    {
        if (!Deferred) Enable(c);
    }

    /// <summary>Awake then OnEnable for every component of a freshly active subtree, hierarchy order.</summary>
    public void EnableTree(SceneObject root)
    {
        scratch.Clear();
        CollectSubtree(root, scratch, true);
        foreach (var c in scratch.ToArray()) Enable(c);
    }

    /// <summary>The components whose activity follows <paramref name="obj"/>'s: an inactive child keeps its own.</summary>
    public static void CollectSubtree(SceneObject obj, List<Component> into, bool isRoot)
    {
        if (!isRoot && !obj.ActiveSelf) return;
        into.AddRange(obj.Components);
        foreach (var child in obj.Children) CollectSubtree(child, into, false);
    }

    public void Enable(Component c)
    {
        if (c.Enabled || !c.IsActive) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.CallAwake();
            if (!c.IsActive) return;
        }
        c.Enabled = true;
        c.CallOnEnable();
    }

    public void Disable(Component c)
    {
        // Routines end even for a component not yet enabled: one started in Awake by an object
        // that hides itself in the same Awake.
        c.StopAllRoutines();
        if (!c.Enabled) return;
        c.Enabled = false;
        c.CallOnDisable();
    }
}
