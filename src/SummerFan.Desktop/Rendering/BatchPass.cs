namespace SummerFan.Desktop.Rendering;

/// <summary>The order to draw the parts that show in, runs of parts drawn the same way kept together.</summary>
public sealed class BatchPass : IDrawPass
{
    private readonly DrawBatcher batcher = new();
    private readonly List<(int Kind, Raylib_cs.Rectangle Bounds)> kinds = new();
    private readonly List<int> drawn = new();

    public void Run(DrawList list)
    {
        kinds.Clear();
        drawn.Clear();
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].PieceCount == 0) continue;
            drawn.Add(i);
            kinds.Add((KindOf(items[i], list), RectangleCuts.Outward(items[i].Bounds)));
        }
        var order = list.Order;
        batcher.Order(kinds, order);
        for (var o = 0; o < order.Count; o++) order[o] = drawn[order[o]];
    }

    /// <summary>What a part needs drawn with: its look, and which scissor, if any.</summary>
    private static int KindOf(in DrawItem item, DrawList list)
    {
        if (item.Look == DrawLook.Alone) return DrawBatcher.Alone;
        int scissor;
        if (item.Is(DrawTraits.Direct) || (item.PieceCount < 0 && item.Clip == -1)) scissor = -1;
        else if (item.PieceCount > 0) return DrawBatcher.Alone;
        else scissor = item.Clip >= 0 ? item.Clip : list.Clips.Count;
        return (int)item.Look + 3 * (scissor + 1);
    }
}
