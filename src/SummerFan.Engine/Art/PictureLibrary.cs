namespace SummerFan.Engine;

/// <summary>
/// Every picture of the game by key ("fan/BasicFan", "ui/coin" …), registered at start-up. A picture
/// may be registered as the way to draw it, drawn when first asked for: a session shows few of the
/// game's many fans, endings and story pages, and the rest need not be held.
/// </summary>
public static class PictureLibrary
{
    private static readonly Dictionary<string, VectorPicture> Pictures = new();
    private static readonly Dictionary<string, Func<VectorPicture>> Drawings = new();
    // The scene and the content check read pictures on other threads than the window's.
    private static readonly Lock Gate = new();

    public static void Register(string key, VectorPicture picture)
    {
        lock (Gate)
        {
            Drawings.Remove(key);
            Pictures[key] = picture;
        }
    }

    public static void Register(string key, Func<VectorPicture> draw)
    {
        lock (Gate)
        {
            Pictures.Remove(key);
            Drawings[key] = draw;
        }
    }

    public static bool TryGet(string key, out VectorPicture picture)
    {
        lock (Gate)
        {
            if (Pictures.TryGetValue(key, out picture!)) return true;
            if (!Drawings.Remove(key, out var draw)) return false;
            // A picture may be made of others, which are drawn in turn; the gate lets its own thread in again.
            picture = Pictures[key] = draw();
            return true;
        }
    }

    public static bool Contains(string key)
    {
        lock (Gate) return Pictures.ContainsKey(key) || Drawings.ContainsKey(key);
    }
}
