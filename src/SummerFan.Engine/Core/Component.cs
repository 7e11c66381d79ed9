using System.Collections;
using System.Numerics;

namespace SummerFan.Engine;

/// <summary>Behaviour attached to a scene object; the runtime drives its lifecycle calls.</summary>
public abstract class Component
{
    public SceneObject Owner { get; internal set; } = null!;

    internal bool Awoken;
    internal bool Enabled;
    internal bool Started;
    /// <summary>Whether its type has a Start or an Update of its own, once looked up.</summary>
    internal bool? Ticks;

    public bool IsDestroyed => Owner == null || Owner.IsDestroyed;
    public bool IsActive => Owner != null && Owner.ActiveInHierarchy;
    public string Name => Owner.Name;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnDestroy() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallOnDisable() => OnDisable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFocus(bool focused) => OnApplicationFocus(focused);
    internal void CallQuit() => OnApplicationQuit();
    internal void CallDestroy() => OnDestroy();

    /// <summary>Starts a routine; its first step runs now, up to its first yield.</summary>
    public Routine? StartRoutine(IEnumerator steps) => StartRoutine(steps, null);

    /// <summary>Starts the routine method of that name (no parameters, returning IEnumerator).</summary>
    public Routine? StartRoutine(string methodName)
    {
        var method = RoutineMethods.Find(GetType(), methodName);
        if (method == null)
        {
            Log.Error($"{GetType().Name} : no routine named {methodName}");
            return null;
        }
        return StartRoutine((IEnumerator)method.Invoke(this, null)!, methodName);
    }

    private Routine? StartRoutine(IEnumerator steps, string? name)
    {
        var runtime = GameRuntime.Current;
        if (runtime == null || !IsActive)
        {
            Log.Error($"{GetType().Name} : routine {name ?? "(unnamed)"} refused, object {Owner?.Name} is not active");
            return null;
        }
        return runtime.Routines.Start(this, steps, name);
    }

    public void StopRoutine(string name) => GameRuntime.Current?.Routines.StopByName(this, name);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameRuntime.Current?.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>The first active scene object of that name.</summary>
    public static SceneObject? Find(string name) => GameRuntime.Current?.Find(name);

    public Vector2 Position
    {
        get => Owner.LocalPosition;
        set => Owner.LocalPosition = value;
    }

    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.Awoken = copy.Enabled = copy.Started = false;
        return copy;
    }
}
