using System.Collections;

namespace SummerFan.Engine;

/// <summary>A running iterator owned by a component, resumed by the frame loop.</summary>
public sealed class Routine
{
    // Float frame times never sum exactly to decimal waits (six 1/60 s frames fall short of 0.1 s),
    // so a wait counts as over within this margin.
    private const double WaitMargin = 1e-5;

    private readonly Stack<IEnumerator> stack = new();
    private object? waitingFor;
    private long yieldFrame;
    private double waited;

    internal Routine(Component owner, IEnumerator steps, string? name)
    {
        Owner = owner;
        Name = name;
        stack.Push(steps);
    }

    public Component Owner { get; }
    public string? Name { get; }
    public bool Finished { get; private set; }

    public void Stop() => Finished = true;

    /// <summary>Runs steps until the routine yields something to wait for, or ends.</summary>
    internal void Step()
    {
        while (!Finished && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (Finished) return;
            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            waitingFor = top.Current;
            yieldFrame = Time.FrameCount;
            waited = 0;
            return;
        }
        Finished = true;
    }

    /// <summary>Called once per frame after the updates; resumes the routine when its wait is over.</summary>
    internal void Tick()
    {
        if (Finished || Time.FrameCount <= yieldFrame) return;
        switch (waitingFor)
        {
            case WaitSeconds w:
                // At time scale 0 no wait ends, not even one of zero seconds.
                if (Time.DeltaTime <= 0) return;
                waited += Time.DeltaTime;
                if (waited + WaitMargin < w.Seconds) return;
                break;
            case WaitFrames f:
                if (Time.FrameCount - yieldFrame < f.Frames) return;
                break;
            case Routine other:
                if (!other.Finished) return;
                break;
        }
        Step();
    }
}
