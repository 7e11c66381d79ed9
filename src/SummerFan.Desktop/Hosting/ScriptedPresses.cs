using System.Numerics;
using SummerFan.Engine;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// Presses from the command line (--press FRAME:X,Y): the pointer moves to that canvas point in the
/// frame before, goes down at that frame and comes up there in the next, so a test or a demonstration can
/// click through the game as a hand would.
/// </summary>
public sealed class ScriptedPresses(IReadOnlyDictionary<int, Vector2> presses)
{
    private Vector2? releaseAt;

    public InputFrame Apply(int frame, InputFrame input)
    {
        if (releaseAt is { } up)
        {
            releaseAt = null;
            input.PointerPosition = up;
            input.PointerReleased = true;
        }
        if (presses.TryGetValue(frame + 1, out var next)) input.PointerPosition = next;
        if (!presses.TryGetValue(frame, out var point)) return input;
        input.PointerPosition = point;
        input.PointerPressed = input.PointerHeld = true;
        releaseAt = point;
        return input;
    }
}
