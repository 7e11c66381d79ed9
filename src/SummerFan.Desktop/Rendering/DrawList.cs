using Raylib_cs;

namespace SummerFan.Desktop.Rendering;

/// <summary>
/// One frame's parts in hierarchy order, the scroll pages' clips they lie in, the uncovered pieces
/// they are cut into, and the order to draw them in. Kept from frame to frame: nothing is allocated
/// once its lists have grown.
/// </summary>
public sealed class DrawList
{
    /// <summary>The clip of a part that reaches past the canvas's edge.</summary>
    public const int OutsideCanvas = -2;

    public List<DrawItem> Items { get; } = new();
    public List<Rectangle> Clips { get; } = new();
    public List<Rectangle> Pieces { get; } = new();
    /// <summary>Indices into <see cref="Items"/>; parts left with no pieces are skipped when drawn.</summary>
    public List<int> Order { get; } = new();
    /// <summary>The canvas's area in target pixels.</summary>
    public Rectangle Full { get; private set; }

    public void Clear(Rectangle full)
    {
        Full = full;
        Items.Clear();
        Clips.Clear();
        Pieces.Clear();
        Order.Clear();
    }

    /// <summary>The rectangle a part of that clip is held to: its scroll page's, else the canvas.</summary>
    public Rectangle ClipOf(int clip) => clip >= 0 ? Clips[clip] : Full;

    /// <summary>Draws the parts in hierarchy order until a pass orders them otherwise.</summary>
    public void OrderAsCollected()
    {
        Order.Clear();
        for (var i = 0; i < Items.Count; i++) Order.Add(i);
    }
}
