namespace SummerFan.Engine;

/// <summary>The handlers of one notification, each held once however often it subscribes.</summary>
public sealed class DistinctHandlers
{
    private readonly List<Action> handlers = new();

    public void Add(Action? handler)
    {
        if (handler != null && !handlers.Contains(handler)) handlers.Add(handler);
    }

    public void Remove(Action? handler)
    {
        if (handler != null) handlers.Remove(handler);
    }

    public void Invoke()
    {
        // A handler may subscribe or unsubscribe while it runs.
        foreach (var handler in handlers.ToArray()) handler();
    }
}
