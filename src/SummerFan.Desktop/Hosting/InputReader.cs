using System.Numerics;
using SummerFan.Engine;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// Turns the pointer button's transitions into frames, in canvas pixels. Every press and release is
/// kept in order, so a tap that starts and ends between two frames still counts, exactly once; a
/// frame carries at most one press followed by one release, and what is left waits for the next.
/// </summary>
public sealed class InputReader
{
    private readonly Queue<ButtonEdge> edges = new();
    private bool held;

    public void Add(ButtonEdge edge) => edges.Enqueue(edge);

    /// <param name="pointer">Where the pointer is now, in window pixels.</param>
    public InputFrame Read(CanvasViewport view, Vector2 pointer, float wheel, bool backReleased)
    {
        var frame = new InputFrame { Wheel = wheel, BackReleased = backReleased };
        var at = pointer;
        if (held)
        {
            // A release ends a hold from an earlier frame; a press after it waits for the next frame.
            frame.PointerReleased = TakeChange(ref at);
        }
        else if (TakeChange(ref at))
        {
            frame.PointerPressed = true;
            var releasedAt = at;
            frame.PointerReleased = TakeChange(ref releasedAt);
        }
        frame.PointerHeld = held;
        frame.PointerPosition = view.ToCanvas(at);
        return frame;
    }

    /// <summary>Takes the next edge that flips the button, skipping repeats of the current state.</summary>
    private bool TakeChange(ref Vector2 at)
    {
        while (edges.TryDequeue(out var edge))
        {
            if (edge.Down == held) continue;
            held = edge.Down;
            at = edge.Position;
            return true;
        }
        return false;
    }
}
