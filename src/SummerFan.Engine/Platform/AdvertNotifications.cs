namespace SummerFan.Engine;

/// <summary>
/// The earned and closed notifications of a rewarded advert service. Each handler is held once, so a
/// listener that subscribes again on every load still hears each advert once.
/// </summary>
public abstract class AdvertNotifications
{
    private readonly DistinctHandlers earned = new();
    private readonly DistinctHandlers closed = new();

    public event Action? Earned
    {
        add => earned.Add(value);
        remove => earned.Remove(value);
    }

    public event Action? Closed
    {
        add => closed.Add(value);
        remove => closed.Remove(value);
    }

    protected void RaiseEarned() => earned.Invoke();

    protected void RaiseClosed() => closed.Invoke();
}
