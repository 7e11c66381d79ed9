/*
 * Checks that BackgroundDiskWork runs jobs one after another away from the main thread and hands
 * their completions back on it. World connects the worker to the queue that GameRuntime.Frame
 * empties, and records which jobs ran and which completions came, with their fault and thread. A
 * gate holds the first job back, so a test can look at the state while work is still pending.
 * Completions arrive either through frames or through Finish.
 */
using SummerFan.Desktop.Services;
using SummerFan.Engine;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class BackgroundDiskWorkTests
{
    private sealed class World
    {
        public readonly GameRuntime Runtime;
        public readonly BackgroundDiskWork Work;
        public readonly List<string> Ran = new();
        public readonly List<(string Name, Exception? Fault, bool OnMain)> Done = new();
        /// <summary>
        /// Taken on the thread that builds the World, which is also the one that runs the frames.
        /// </summary>
        private readonly int main = Environment.CurrentManagedThreadId;

        public World()
        {
            var platform = new FakePlatform(mobile: false).Services(new AtomicFileStorage(Path.GetTempPath()), 1);
            Runtime = new GameRuntime(platform);
            Work = new BackgroundDiskWork(platform.Queue);
        }

        /// <summary>Work that waits for the gate, notes that it ran and throws the fault, if any.</summary>
        public void Give(string name, ManualResetEventSlim? gate = null, Exception? fault = null) => Work.Run(() =>
        {
            gate?.Wait();
            // Jobs add to this list on a worker thread while the test may be reading it, hence the
            // lock.
            lock (Ran) Ran.Add(name);
            if (fault != null) throw fault;
        }, f => Done.Add((name, f, Environment.CurrentManagedThreadId == main)));

        /// <summary>Frames until every completion so far has come, or a few seconds have gone.</summary>
        public void FramesUntil(int done)
        {
            for (var i = 0; i < 500 && Done.Count < done; i++)
            {
                Thread.Sleep(10);
                Runtime.Frame(default, 0.01);
            }
        }
    }

    [Fact]
    public void WorkRunsInOrderOffTheMainThreadAndItsCompletionsComeInOrderOnIt()
    {
        var world = new World();
        using var gate = new ManualResetEventSlim();
        var full = new IOException("No space left on device", 28);
        world.Give("first", gate);
        // The faulting job sits in the middle to show that its exception reaches its own
        // completion and that the third job still runs.
        world.Give("second", fault: full);
        world.Give("third");
        // The first write holds up the others; the main thread goes on meanwhile.
        world.Runtime.Frame(default, 0.01);
        Assert.Empty(world.Done);
        lock (world.Ran) Assert.Empty(world.Ran);

        gate.Set();
        world.FramesUntil(3);
        Assert.Equal(["first", "second", "third"], world.Ran);
        Assert.Equal([("first", null, true), ("second", full, true), ("third", null, true)], world.Done);
    }

    [Fact]
    public void FinishWaitsForTheWorkAndHandsOutItsCompletionsAtOnce()
    {
        var world = new World();
        using var gate = new ManualResetEventSlim();
        world.Give("slow", gate);
        world.Give("after");
        // The gate has to be opened from another thread, because this one is blocked inside Finish
        // until the slow job ends.
        ThreadPool.QueueUserWorkItem(_ =>
        {
            Thread.Sleep(100);
            gate.Set();
        });
        world.Work.Finish();
        Assert.Equal(["slow", "after"], world.Ran);
        // No frame was run here, so Finish itself must have delivered the completions.
        Assert.Equal(["slow", "after"], world.Done.Select(d => d.Name));
    }
}
