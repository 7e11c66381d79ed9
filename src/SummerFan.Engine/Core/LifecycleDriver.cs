namespace SummerFan.Engine;

/// <summary>Calls Awake, OnEnable and OnDisable as objects enter and leave the active hierarchy.</summary>
internal sealed class LifecycleDriver
{
    private readonly List<Component> scratch = new();
    // An OnEnable may switch other objects, so each activation change walks a list of its own.
    private readonly Stack<List<Component>> spareLists = new();

    /// <summary>While a scene is being built, activation calls wait for the builder to finish.</summary>
    public bool Deferred { get; set; }

    public void ActivationChanged(SceneObject obj, bool active)
    {
        if (Deferred) return;
        var list = spareLists.Count > 0 ? spareLists.Pop() : new List<Component>();
        CollectSubtree(obj, list, true);
        try
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (active) Enable(list[i]);
                else Disable(list[i]);
            }
        }
        finally
        {
            list.Clear();
            spareLists.Push(list);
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
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) CollectSubtree(children[i], into, false);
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
