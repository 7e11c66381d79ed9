namespace SummerFan.Engine;

/// <summary>
/// Marks a window or a box as a layer that the keyboard works in: while it is the topmost one shown,
/// the arrow keys and Tab move the focus between its buttons and Enter presses the focused one.
/// </summary>
public sealed class KeyScope : Component
{
    /// <summary>What Enter presses when the layer comes up (a box's answer); none leaves the focus off.</summary>
    public Widget? Default;
}
