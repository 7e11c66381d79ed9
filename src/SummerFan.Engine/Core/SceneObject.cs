using System.Numerics;

namespace SummerFan.Engine;

/// <summary>
/// One object of a scene: a name, a tag, an own active flag, a transform and components.
/// An object without a parent that is not a scene root is a template: it lives outside the scene.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool worldSpace;
    private Vector2 localPosition;
    private float rotation;
    private Vector2 scale = Vector2.One;
    // The local matrix and its inverse, made again only after the transform (or the root) changed.
    private Matrix3x2 localMatrix;
    private Matrix3x2 inverseLocal;
    private bool invertible;
    private bool matrixStale = true;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        if (parent != null) SetParent(parent);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    // The lists themselves, for the engine's per-frame walks (no enumerator boxed per object).
    internal List<SceneObject> ChildList => children;
    internal List<Component> ComponentList => components;

    /// <summary>Position relative to the parent: canvas pixels (y down) on a canvas, world units (y up) in the world.</summary>
    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            matrixStale = true;
        }
    }

    /// <summary>Rotation about the screen axis in degrees; positive turns counter-clockwise on screen.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            rotation = value;
            matrixStale = true;
        }
    }

    public Vector2 Scale
    {
        get => scale;
        set
        {
            scale = value;
            matrixStale = true;
        }
    }

    /// <summary>Width and height of the object's rectangle, centred on its position.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Set on a root whose subtree lives in world space (seen through the main camera).</summary>
    public bool WorldSpace
    {
        get => worldSpace;
        set
        {
            worldSpace = value;
            TransformsChanged();
        }
    }

    public bool IsDestroyed { get; private set; }
    internal bool IsSceneRoot { get; set; }
    internal GameRuntime? Runtime { get; set; }

    /// <summary>On a scene root: its active components as last collected, and whether that is out of date.</summary>
    internal ActiveSet? ActiveCache;
    internal bool ActiveStale = true;

    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o.Parent != null) o = o.Parent;
            return o;
        }
    }
    public bool InScene => !IsDestroyed && Root.IsSceneRoot;
    public bool IsWorld => Root.WorldSpace;
    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            var o = this;
            while (true)
            {
                if (!o.activeSelf || o.IsDestroyed) return false;
                if (o.Parent == null) return o.IsSceneRoot;
                o = o.Parent;
            }
        }
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var was = ActiveInHierarchy;
        activeSelf = value;
        var now = ActiveInHierarchy;
        if (was == now) return;
        var root = Root;
        root.Runtime?.ActivityChanged(root, this);
        Lifecycle?.ActivationChanged(this, now);
    }

    private LifecycleDriver? Lifecycle => Root.Runtime?.Lifecycle;

    public void SetParent(SceneObject? parent, int index = -1)
    {
        if (parent == this) throw new InvalidOperationException("An object cannot be its own parent.");
        var was = ActiveInHierarchy;
        // Taken out of the scene, the object no longer reaches the runtime through its root.
        var oldRoot = Root;
        var oldRuntime = oldRoot.Runtime;
        Parent?.children.Remove(this);
        Parent = parent;
        if (parent != null)
        {
            if (index < 0 || index > parent.children.Count) parent.children.Add(this);
            else parent.children.Insert(index, this);
        }
        TransformsChanged();
        var newRoot = Root;
        var runtime = newRoot.Runtime ?? oldRuntime;
        var now = ActiveInHierarchy;
        if (was != now) runtime?.Lifecycle.ActivationChanged(this, now);
        runtime?.MarkStructureChanged(oldRoot);
        runtime?.MarkStructureChanged(newRoot);
    }

    /// <summary>Whether a canvas or the world holds it may have changed: the subtree's matrices are made again.</summary>
    private void TransformsChanged()
    {
        matrixStale = true;
        foreach (var child in children) child.TransformsChanged();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        var root = Root;
        root.Runtime?.MarkStructureChanged(root);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.Owner = this;
        components.Add(component);
        var root = Root;
        root.Runtime?.MarkStructureChanged(root);
        if (ActiveInHierarchy) Lifecycle?.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Components of a kind in this object and below it, depth-first in child order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectComponents(result, includeInactive);
        return result;
    }

    public void CollectComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        foreach (var c in components)
            if (c is T t) into.Add(t);
        foreach (var child in children) child.CollectComponents(into, includeInactive);
    }

    /// <summary>A direct child by name, active or not; "a/b" walks down a path.</summary>
    public SceneObject? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in current.children)
                if (child.Name == part && !child.IsDestroyed) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>The first object of that name in this subtree, depth-first, active or not.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && !child.IsDestroyed) return child;
            var found = child.FindDescendant(name);
            if (found != null) return found;
        }
        return null;
    }

    public SceneObject GetChild(int index) => children[index];

    /// <summary>Marks this object and its subtree destroyed now; it leaves the scene at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        var runtime = Root.Runtime;
        var wasActive = ActiveInHierarchy;
        MarkDestroyed();
        if (runtime != null) runtime.QueueDestroy(this, wasActive);
        else Parent?.children.Remove(this);
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in components) c.StopAllRoutines();
        foreach (var child in children) child.MarkDestroyed();
    }

    internal void DetachAfterDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (matrixStale) MakeMatrices();
            return localMatrix;
        }
    }

    /// <summary>From the parent's space into this object's; false when the transform squashes it flat.</summary>
    internal bool TryInverseLocal(out Matrix3x2 inverse)
    {
        if (matrixStale) MakeMatrices();
        inverse = inverseLocal;
        return invertible;
    }

    private void MakeMatrices()
    {
        var radians = rotation * MathF.PI / 180f;
        // Canvas y points down, so a counter-clockwise turn on screen is a negative angle there.
        if (!IsWorld) radians = -radians;
        localMatrix = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(radians) * Matrix3x2.CreateTranslation(localPosition);
        invertible = Matrix3x2.Invert(localMatrix, out inverseLocal);
        matrixStale = false;
    }

    /// <summary>The matrix from this object's space to its root's space (canvas pixels or world units).</summary>
    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>This object's origin in its root's space.</summary>
    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inverse);
            LocalPosition = Vector2.Transform(value, inverse);
        }
    }

    /// <summary>Deep-copies a template (or any object) under a parent; see <see cref="TemplateCopier"/>.</summary>
    public static SceneObject Instantiate(SceneObject original, SceneObject? parent = null) =>
        TemplateCopier.Copy(original, parent);

    internal void AddCopiedComponent(Component component)
    {
        component.Owner = this;
        components.Add(component);
    }

    internal void SetActiveSilently(bool value) => activeSelf = value;

    public override string ToString() => Name;
}
