using Raylib_cs;
using static SummerFan.Desktop.Rendering.RectangleCuts;

namespace SummerFan.Desktop.Rendering;

/// <summary>
/// The opaque rectangles drawn later in a frame, in whole target pixels. What lies wholly under them
/// need not be drawn, and a large picture half under one is drawn only in the strips around it:
/// in software OpenGL every covered pixel costs as much as a visible one.
/// </summary>
public sealed class Occlusion
{
    private const int MaxOccluders = 32;
    private const int MaxPieces = 24;
    // Smaller panels hide too little to be worth the test.
    private const float MinSide = 48;

    private readonly List<Rectangle> occluders = new();
    private readonly List<Rectangle> scratch = new();

    public void Clear() => occluders.Clear();

    /// <summary>Adds an opaque rectangle (target pixels); only the whole pixels inside it count. The largest ones are kept.</summary>
    public void Add(Rectangle r)
    {
        if (r.Width < MinSide || r.Height < MinSide) return;
        var whole = Inward(r);
        if (whole.Width <= 0) return;
        // Largest first: they cut the fewest pieces.
        var at = 0;
        while (at < occluders.Count && Area(occluders[at]) >= Area(whole)) at++;
        if (at >= MaxOccluders) return;
        occluders.Insert(at, whole);
        if (occluders.Count > MaxOccluders) occluders.RemoveAt(occluders.Count - 1);
    }

    /// <summary>Whether the rectangle lies wholly under one opaque rectangle.</summary>
    public bool Hides(Rectangle r)
    {
        foreach (var o in occluders)
            if (Contains(o, r)) return true;
        return false;
    }

    /// <summary>
    /// Pieces of the rectangle (widened to whole pixels), not overlapping, that together hold all of
    /// it that no opaque rectangle covers, added to <paramref name="pieces"/>; false, with nothing
    /// added, when nothing covers it. Past a dozen or two pieces it stops cutting.
    /// </summary>
    public bool Uncovered(Rectangle r, List<Rectangle> pieces)
    {
        scratch.Clear();
        scratch.Add(Outward(r));
        var cut = false;
        foreach (var o in occluders)
        {
            if (scratch.Count >= MaxPieces) break;
            cut |= Remove(scratch, o);
        }
        if (!cut) return false;
        pieces.AddRange(scratch);
        return true;
    }
}
