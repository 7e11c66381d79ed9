using SummerFan.Engine;

namespace SummerFan.Desktop.Services;

/// <summary>
/// Holds completions until their delay has passed in frame time, then hands them to the main-thread
/// queue, so they arrive in a later frame and never inside the call that started them.
/// </summary>
public sealed class DelayedPoster
{
    private readonly MainThreadQueue queue;
    private readonly List<(double Due, Action Action)> waiting = new();
    private double now;

    public DelayedPoster(MainThreadQueue queue) => this.queue = queue;

    public int Pending => waiting.Count;

    public void Post(double delaySeconds, Action action) => waiting.Add((now + delaySeconds, action));

    public void Tick(double seconds)
    {
        now += seconds;
        if (waiting.Count == 0) return;
        // In posting order, so completions keep the order of their requests.
        var kept = 0;
        for (var i = 0; i < waiting.Count; i++)
        {
            if (waiting[i].Due <= now) queue.Post(waiting[i].Action);
            else waiting[kept++] = waiting[i];
        }
        waiting.RemoveRange(kept, waiting.Count - kept);
    }
}
