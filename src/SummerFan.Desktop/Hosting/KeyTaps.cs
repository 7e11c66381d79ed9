using Raylib_cs;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// The keys that went down since the last frame, from raylib's key queue, so a key tapped quicker
/// than a frame still counts. Drained once a frame; every reader of keys asks here.
/// </summary>
public sealed class KeyTaps
{
    private readonly List<KeyboardKey> keys = new(8);

    public void Drain()
    {
        keys.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) keys.Add((KeyboardKey)key);
    }

    public bool Contains(KeyboardKey key) => keys.Contains(key);

    /// <summary>Down now, or tapped since the last frame.</summary>
    public bool Down(KeyboardKey key) => Raylib.IsKeyDown(key) || keys.Contains(key);
}
