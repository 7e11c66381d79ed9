using System.Numerics;
using System.Runtime.CompilerServices;

namespace SummerFan.Engine;

/// <summary>
/// Owns the scene and drives it: each frame takes input, starts new components, updates active
/// ones in hierarchy order, resumes due routines, then removes destroyed objects and loads a
/// requested scene. One runtime is current at a time.
/// </summary>
public sealed class GameRuntime
{
    private readonly Dictionary<string, Action<GameRuntime>> builders = new();
    private readonly List<SceneObject> roots = new();
    private readonly List<(SceneObject Obj, bool WasActive)> doomed = new();
    // The active components with a Start or an Update of their own: the others have nothing to run.
    private readonly List<Component> ticking = new();
    private readonly List<Component> scratch = new();
    // This frame's ticking components, taken before any runs and used for nothing else, so it can be
    // walked by index: what they show or hide takes effect next frame.
    private readonly List<Component> running = new();
    private bool structureChanged = true;
    private string? pendingScene;

    public GameRuntime(PlatformServices platform)
    {
        Platform = platform;
        Routines = new RoutineScheduler();
        Lifecycle = new LifecycleDriver();
        Ui = new UiInput(this);
        KeyFocus = new KeyFocus(this);
    }

    public static GameRuntime? Current { get; private set; }

    public PlatformServices Platform { get; }
    public string SceneName { get; private set; } = "";
    public IReadOnlyList<SceneObject> Roots => roots;
    internal RoutineScheduler Routines { get; }
    internal LifecycleDriver Lifecycle { get; }
    internal UiInput Ui { get; }
    internal KeyFocus KeyFocus { get; }
    public int RoutineCount => Routines.Count;
    public Camera? MainCamera { get; private set; }

    /// <summary>
    /// While true the scene is not ready for the player: each frame's presses, releases, wheel,
    /// keys and back key are dropped before anything sees them, so no button, tap or key reaches a scene that
    /// is still setting itself up. The pointer position and focus changes still arrive. Every scene
    /// starts with input let through; a scene that needs a set-up first holds it until then.
    /// </summary>
    public bool InputHeld { get; set; }

    /// <summary>Makes this runtime the one the game's statics see, with fresh time and input.</summary>
    public void MakeCurrent()
    {
        Current = this;
        Time.Reset();
        Input.Reset();
    }

    public void RegisterScene(string name, Action<GameRuntime> build) => builders[name] = build;

    public bool HasScene(string name) => builders.ContainsKey(name);

    /// <summary>Every registered scene, in the order registered.</summary>
    public IEnumerable<string> SceneNames => builders.Keys;

    /// <summary>Builds a scene now (used at program start); later loads go through <see cref="LoadScene"/>.</summary>
    public void StartScene(string name)
    {
        if (!builders.TryGetValue(name, out var build)) throw new ArgumentException($"No scene named {name}");
        SceneName = name;
        InputHeld = false;
        Lifecycle.Deferred = true;
        try { build(this); }
        finally { Lifecycle.Deferred = false; }
        foreach (var root in roots.ToArray()) Lifecycle.EnableTree(root);
        MarkStructureChanged();
    }

    /// <summary>Loads a scene (also the same one again) at the end of this frame.</summary>
    public void LoadScene(string name) => pendingScene = name;

    public SceneObject CreateRoot(string name, bool worldSpace = false)
    {
        var root = new SceneObject(name) { WorldSpace = worldSpace, IsSceneRoot = true, Runtime = this };
        roots.Add(root);
        MarkStructureChanged();
        if (!Lifecycle.Deferred) Lifecycle.EnableTree(root);
        return root;
    }

    /// <summary>The first active object of that name, in hierarchy order.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in roots)
        {
            var found = FindActive(root, name);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindActive(SceneObject obj, string name)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return null;
        if (obj.Name == name) return obj;
        // Indexed: the game finds objects by name in its routines, and an enumerator would be boxed per object.
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindActive(children[i], name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first object of that name, active or not.</summary>
    public SceneObject? FindAny(string name)
    {
        foreach (var root in roots)
        {
            if (root.Name == name && !root.IsDestroyed) return root;
            var found = root.FindDescendant(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Active components of a kind, in hierarchy order (a list reused until the next call).</summary>
    public List<T> ActiveComponents<T>() where T : class
    {
        var list = Cache<T>.List;
        list.Clear();
        RefreshActive();
        foreach (var root in roots)
        {
            var kind = root.ActiveCache!.OfKind<T>();
            for (var i = 0; i < kind.Count; i++)
                if (kind[i].Enabled && !kind[i].IsDestroyed) list.Add(Unsafe.As<T>(kind[i]));
        }
        return list;
    }

    private static class Cache<T> { public static readonly List<T> List = new(); }

    /// <summary>
    /// Whether the last frame showed or hid objects, or an active component is animating: read after
    /// a frame, it says the window should draw every frame rather than only now and then.
    /// </summary>
    public bool Animating
    {
        get
        {
            if (structureChanged) return true;
            RefreshActive();
            foreach (var root in roots)
            {
                var kind = root.ActiveCache!.OfKind<IAnimates>();
                for (var i = 0; i < kind.Count; i++)
                    if (kind[i].Enabled && !kind[i].IsDestroyed && ((IAnimates)kind[i]).Animating) return true;
            }
            return false;
        }
    }

    /// <summary>Whether the pointer is over an active widget that is a hit target.</summary>
    public bool PointerOverUi => Ui.HitUnderPointer != null;

    public Widget? WidgetUnderPointer => Ui.HitUnderPointer;

    /// <summary>The topmost layer the keyboard works in this frame, or null when none is shown.</summary>
    public KeyScope? KeyScope => KeyFocus.Scope;

    /// <summary>The control Enter would press, or null while the keyboard's focus is off (or on a control just hidden).</summary>
    public Widget? KeyFocused => KeyFocus.Focused is { IsActive: true, IsDestroyed: false } focused ? focused : null;

    /// <summary>Whether the focus should be drawn: the keyboard is in use, not the pointer.</summary>
    public bool KeyFocusShown => KeyFocus.Shown;

    /// <summary>The focused widget that Enter pressed this frame when it is neither a button nor a toggle (a slot).</summary>
    public Widget? KeyPressedWidget => KeyFocus.Pressed;

    /// <summary>The active list is out of date: under that root only, or (without one) everywhere.</summary>
    internal void MarkStructureChanged(SceneObject? root = null)
    {
        structureChanged = true;
        if (root == null)
            foreach (var r in roots) r.ActiveStale = true;
        else root.ActiveStale = true;
    }

    /// <summary>An object under that root was shown or hidden: the root's lists follow it in place when they can.</summary>
    internal void ActivityChanged(SceneObject root, SceneObject obj)
    {
        structureChanged = true;
        if (root.ActiveStale || obj == root || root.ActiveCache is not { } set || !set.Follow(obj)) root.ActiveStale = true;
    }

    internal void QueueDestroy(SceneObject obj, bool wasActive)
    {
        doomed.Add((obj, wasActive));
        MarkStructureChanged(obj.Root);
    }

    public void Frame(InputFrame input, double unscaledSeconds)
    {
        Current = this;
        Time.BeginFrame(unscaledSeconds);
        Input.Set(InputHeld ? new InputFrame { PointerPosition = input.PointerPosition } : input);
        Platform.Queue.Drain();
        if (input.FocusChanged is { } focused) TellFocus(focused);
        Ui.Process();
        KeyFocus.Process();

        RefreshActive();
        running.Clear();
        running.AddRange(ticking);
        for (var i = 0; i < running.Count; i++)
        {
            var c = running[i];
            if (!c.Started && c.Enabled && !c.IsDestroyed)
            {
                c.Started = true;
                c.CallStart();
            }
        }
        for (var i = 0; i < running.Count; i++)
        {
            var c = running[i];
            if (c.Started && c.Enabled && !c.IsDestroyed) c.CallUpdate();
        }

        Routines.Tick();
        EndOfFrame();
    }

    // A method of its own: a lambda capturing the frame's focus would cost an object every frame.
    private void TellFocus(bool focused) => ForEachLive(c => c.CallFocus(focused));

    /// <summary>Every live component hears that the application quits.</summary>
    public void Quit() => ForEachLive(c => c.CallQuit());

    /// <summary>Removes every object of the scene, as leaving it does.</summary>
    public void Unload()
    {
        foreach (var root in roots.ToArray()) root.Destroy();
        RemoveDoomed();
        Routines.StopAll();
        Ui.Reset();
        KeyFocus.Reset();
    }

    private void EndOfFrame()
    {
        RemoveDoomed();
        if (pendingScene == null) return;
        var name = pendingScene;
        pendingScene = null;
        Unload();
        StartScene(name);
    }

    private void RemoveDoomed()
    {
        while (doomed.Count > 0)
        {
            var batch = doomed.ToArray();
            doomed.Clear();
            foreach (var (obj, wasActive) in batch)
            {
                scratch.Clear();
                LifecycleDriver.CollectSubtree(obj, scratch, true);
                var components = scratch.ToArray();
                if (wasActive)
                    foreach (var c in components) Lifecycle.Disable(c);
                foreach (var c in components) c.CallDestroy();
                var root = obj.Root;
                obj.DetachAfterDestroy();
                roots.Remove(obj);
                MarkStructureChanged(root);
            }
        }
    }

    private void ForEachLive(Action<Component> call)
    {
        RefreshAll();
        foreach (var c in scratch.ToArray())
            if (!c.IsDestroyed) call(c);
    }

    private void RefreshAll()
    {
        scratch.Clear();
        foreach (var root in roots) CollectAll(root, scratch);
    }

    private static void CollectAll(SceneObject obj, List<Component> into)
    {
        if (obj.IsDestroyed) return;
        into.AddRange(obj.Components);
        foreach (var child in obj.Children) CollectAll(child, into);
    }

    /// <summary>Collects again only under the roots whose structure changed; the others keep their lists.</summary>
    internal void RefreshActive()
    {
        if (!structureChanged) return;
        ticking.Clear();
        MainCamera = null;
        foreach (var root in roots)
        {
            var set = root.ActiveCache ??= new ActiveSet();
            if (root.ActiveStale)
            {
                set.Collect(root);
                root.ActiveStale = false;
            }
            ticking.AddRange(set.Ticking);
            MainCamera ??= set.Camera;
        }
        structureChanged = false;
    }

    public Vector2 CanvasSize => new(Camera.CanvasWidth, Camera.CanvasHeight);
}
