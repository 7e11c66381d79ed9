using System.Collections.Concurrent;
using SummerFan.Engine;

namespace SummerFan.Desktop.Services;

/// <summary>
/// File work on the thread pool, one piece after the other in the order given; each completion is
/// handed to the main thread, in order, at its next frame or when it waits for the work.
/// </summary>
public sealed class BackgroundDiskWork(MainThreadQueue queue) : IDiskWork
{
    private readonly object gate = new();
    private readonly ConcurrentQueue<Action> finished = new();
    private Task last = Task.CompletedTask;

    public void Run(Action work, Action<Exception?> done)
    {
        lock (gate)
            last = last.ContinueWith(_ =>
            {
                var fault = DiskWorkFault.Of(work);
                finished.Enqueue(() => done(fault));
                queue.Post(HandOut);
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    public void Finish()
    {
        Task waiting;
        lock (gate) waiting = last;
        waiting.Wait();
        HandOut();
    }

    /// <summary>Runs, on the main thread, every completion whose work is done, oldest first.</summary>
    private void HandOut()
    {
        while (finished.TryDequeue(out var done)) done();
    }
}
