namespace SummerFan.Engine;

/// <summary>
/// Listeners of a widget event. Copying a widget from a template copies its listeners, pointed at the
/// copy's own components where they were bound to the template's.
/// </summary>
public sealed class UiEvent : ICopyableWithMap
{
    private readonly List<Action> listeners = new();

    public int Count => listeners.Count;
    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var l in listeners.ToArray()) l();
    }

    object ICopyableWithMap.CopyWith(Func<object, object> map)
    {
        var copy = new UiEvent();
        foreach (var l in listeners) copy.listeners.Add(DelegateRemap.Remap(l, map));
        return copy;
    }
}
