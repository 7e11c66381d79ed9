using System.Numerics;

namespace SummerFan.Engine;

/// <summary>What the host saw of the devices during one frame.</summary>
public struct InputFrame
{
    public Vector2 PointerPosition;
    public bool PointerPressed;
    public bool PointerReleased;
    public bool PointerHeld;
    public float Wheel;
    public bool BackReleased;
    /// <summary>Keys that went down this frame; a key held down and repeating is not pressed again.</summary>
    public Keys KeysPressed;
    /// <summary>Keys down now (the modifiers among them tell Shift+Tab from Tab).</summary>
    public Keys KeysDown;
    /// <summary>Null when focus did not change this frame.</summary>
    public bool? FocusChanged;
}
