using System.Runtime.InteropServices;

namespace SummerFan.Desktop.Art;

/// <summary>
/// Decides which large painted pictures to let go of: those not handed out for a run of painting
/// sessions (one or a few a drawn frame), such as a story page already turned or the screen a scene
/// change left. The software renderer keeps every texture in the program's own memory, so a page
/// kept for good costs as much as one shown. Small pictures are always kept: they cost little and
/// come and go often. A released picture is painted again (usually read from the cache) when next drawn.
/// </summary>
public sealed class PictureReleaser
{
    /// <summary>How many sessions in a row a picture may go unused before it is let go.</summary>
    public const int IdleSessions = 16;
    /// <summary>Pictures smaller than this (in texture bytes) are never let go.</summary>
    public const int MinBytes = 256 << 10;

    private readonly Dictionary<uint, Tracked> tracked = new();
    private readonly List<uint> stale = new();
    private long session;

    /// <summary>The textures found stale by the last <see cref="FindStale"/>, to hand to <see cref="Forget"/>.</summary>
    public List<uint> Stale => stale;

    /// <summary>Starts watching a texture just made, if it is large enough to be worth letting go.</summary>
    public void Made(uint texture, string key, int step, int bytes)
    {
        if (bytes >= MinBytes) tracked[texture] = new Tracked(key, step, session);
    }

    /// <summary>The texture was handed out for drawing in this session.</summary>
    public void Used(uint texture)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(tracked, texture);
        if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref entry)) entry.LastUsed = session;
    }

    /// <summary>Begins a painting session.</summary>
    public void NextSession() => session++;

    /// <summary>Lists the textures unused for too long in <see cref="Stale"/>.</summary>
    public void FindStale()
    {
        stale.Clear();
        foreach (var (texture, entry) in tracked)
            if (session - entry.LastUsed > IdleSessions) stale.Add(texture);
    }

    /// <summary>Stops watching a stale texture; gives back the picture and size it was painted for.</summary>
    public (string Key, int Step) Forget(uint texture)
    {
        tracked.Remove(texture, out var entry);
        return (entry.Key, entry.Step);
    }

    private record struct Tracked(string Key, int Step, long LastUsed);
}
