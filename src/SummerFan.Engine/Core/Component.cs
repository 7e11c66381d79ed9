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

    public bool IsDestroyed => Owner == null || Owner.IsDestroyed;
    public bool IsActive => Owner != null && Owner.ActiveInHierarchy;
    public string Name => Owner.Name;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnDestroy() { }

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
