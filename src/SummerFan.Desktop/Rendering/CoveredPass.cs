/*
 * Walks the items from last to first, so that each is tested against only the opaque panels that
 * come after it.
 */
namespace SummerFan.Desktop.Rendering;

/// <summary>From the top down: parts under later opaque panels are dropped, large ones cut to what shows.</summary>
public sealed class CoveredPass : IDrawPass
{
    private readonly Occlusion occlusion = new();

    public void Run(DrawList list)
    {
        occlusion.Clear();
        var items = list.Items;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (occlusion.Hides(item.Bounds)) item.PieceCount = 0;
            else if (item.Is(DrawTraits.Cuttable))
            {
                // Pieces is shared by the whole frame, so an item keeps just its start and count
                // in it.
                var first = list.Pieces.Count;
                if (occlusion.Uncovered(item.Bounds, list.Pieces))
                {
                    item.FirstPiece = first;
                    item.PieceCount = list.Pieces.Count - first;
                }
            }
            // Added only after its own test, or a panel would hide itself.
            if (item.Is(DrawTraits.Opaque)) occlusion.Add(item.Filled);
            items[i] = item;
        }
    }
}
