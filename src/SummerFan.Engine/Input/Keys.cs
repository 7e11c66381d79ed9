namespace SummerFan.Engine;

/// <summary>The keys the game listens to, as a set: pressed this frame, or held down.</summary>
[Flags]
public enum Keys
{
    None = 0,
    Space = 1 << 0,
    Enter = 1 << 1,
    Up = 1 << 2,
    Down = 1 << 3,
    Left = 1 << 4,
    Right = 1 << 5,
    Tab = 1 << 6,
    Shift = 1 << 7,
    Alt = 1 << 8,
    A = 1 << 9,
    Digit1 = 1 << 10,
    Digit2 = 1 << 11,
    Digit3 = 1 << 12,
    Digit4 = 1 << 13,
    Digit5 = 1 << 14,
    Digit6 = 1 << 15,
}
