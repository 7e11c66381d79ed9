namespace SummerFan.Engine;

/// <summary>
/// Completions of asynchronous services, run on the main thread at the start of a later frame.
/// Services on other threads may post; the frame loop drains.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly object gate = new();
    private List<Action> pending = new();
    private List<Action> running = new();

    public void Post(Action action)
    {
        lock (gate) pending.Add(action);
    }

    /// <summary>Drops what is still waiting, as ending the program does.</summary>
    public void Clear()
    {
        lock (gate) pending.Clear();
    }

    internal void Drain()
    {
        lock (gate) (pending, running) = (running, pending);
        foreach (var action in running) action();
        running.Clear();
    }
}
