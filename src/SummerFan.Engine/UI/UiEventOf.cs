namespace SummerFan.Engine;

/// <summary>Listeners of a widget event with a value, such as a toggle's state or a slider's value.</summary>
public sealed class UiEvent<T> : ICopyableWithMap
{
    private readonly List<Action<T>> listeners = new();

    public int Count => listeners.Count;
    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var l in listeners.ToArray()) l(value);
    }

    object ICopyableWithMap.CopyWith(Func<object, object> map)
    {
        var copy = new UiEvent<T>();
        foreach (var l in listeners) copy.listeners.Add(DelegateRemap.Remap(l, map));
        return copy;
    }
}
