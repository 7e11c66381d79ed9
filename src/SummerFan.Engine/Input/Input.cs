using System.Numerics;

namespace SummerFan.Engine;

/// <summary>The frame's input, in canvas pixels. In phone mode the mouse acts as touch 0.</summary>
public static class Input
{
    private static InputFrame frame;
    private static Vector2 lastPointer;

    public static bool PhoneMode { get; set; }

    public static Vector2 PointerPosition => frame.PointerPosition;
    public static bool PointerPressed => frame.PointerPressed;
    public static bool PointerReleased => frame.PointerReleased;
    public static bool PointerHeld => frame.PointerHeld;
    public static Vector2 PointerDelta { get; private set; }
    public static float Wheel => frame.Wheel;
    public static bool BackReleased => frame.BackReleased;

    /// <summary>Any of the keys went down this frame and nothing has taken it yet.</summary>
    public static bool KeyPressed(Keys keys) => (frame.KeysPressed & keys) != 0;

    public static bool KeyDown(Keys keys) => (frame.KeysDown & keys) != 0;

    /// <summary>Takes key presses out of the frame, so that no later reader acts on them as well.</summary>
    internal static void TakeKeys(Keys keys) => frame.KeysPressed &= ~keys;

    public static int TouchCount =>
        PhoneMode && (frame.PointerPressed || frame.PointerHeld || frame.PointerReleased) ? 1 : 0;

    public static TouchPoint GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var phase = frame.PointerPressed ? TouchPhase.Began
            : frame.PointerReleased ? TouchPhase.Ended
            : PointerDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        return new TouchPoint(0, frame.PointerPosition, phase);
    }

    internal static void Set(InputFrame next)
    {
        PointerDelta = next.PointerPosition - lastPointer;
        lastPointer = next.PointerPosition;
        frame = next;
    }

    internal static void Reset()
    {
        frame = default;
        lastPointer = Vector2.Zero;
        PointerDelta = Vector2.Zero;
        PhoneMode = false;
    }
}
