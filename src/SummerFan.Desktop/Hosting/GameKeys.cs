using Raylib_cs;
using SummerFan.Engine;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// The keyboard as the game sees it: which of its keys went down since the last frame (from raylib's
/// queue of presses, which holds no repeats) and which are held now.
/// </summary>
public static class GameKeys
{
    private static readonly (KeyboardKey Key, Keys As)[] Map =
    {
        (KeyboardKey.Space, Keys.Space), (KeyboardKey.Enter, Keys.Enter), (KeyboardKey.KpEnter, Keys.Enter),
        (KeyboardKey.Up, Keys.Up), (KeyboardKey.Down, Keys.Down), (KeyboardKey.Left, Keys.Left), (KeyboardKey.Right, Keys.Right),
        (KeyboardKey.Tab, Keys.Tab), (KeyboardKey.LeftShift, Keys.Shift), (KeyboardKey.RightShift, Keys.Shift),
        (KeyboardKey.LeftAlt, Keys.Alt), (KeyboardKey.RightAlt, Keys.Alt), (KeyboardKey.A, Keys.A),
        (KeyboardKey.One, Keys.Digit1), (KeyboardKey.Two, Keys.Digit2), (KeyboardKey.Three, Keys.Digit3),
        (KeyboardKey.Four, Keys.Digit4), (KeyboardKey.Five, Keys.Digit5), (KeyboardKey.Six, Keys.Digit6),
    };

    /// <summary>Puts this frame's keys into the input frame.</summary>
    public static void Read(KeyTaps taps, ref InputFrame frame)
    {
        var pressed = Keys.None;
        var down = Keys.None;
        foreach (var (key, meaning) in Map)
        {
            if (taps.Contains(key)) pressed |= meaning;
            if (taps.Down(key)) down |= meaning;
        }
        // Alt+Enter switches full screen; it presses nothing in the game.
        if ((down & Keys.Alt) != 0) pressed &= ~Keys.Enter;
        frame.KeysPressed = pressed;
        frame.KeysDown = down;
    }
}
