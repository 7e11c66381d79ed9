using Raylib_cs;
using Image = SummerFan.Engine.Image;
using Label = SummerFan.Engine.Label;

namespace SummerFan.Desktop.Rendering;

/// <summary>
/// A see-through plain panel over an opaque one of the same colour changes nothing there (a white
/// veil over a white card): it is drawn only where something else lies between them, or beyond.
/// A picture or a plain label lying alone on the card under the veil is drawn fainter instead,
/// which gives the same pixels: the veil is left out there too.
/// </summary>
public sealed class VeilPass : IDrawPass
{
    private const int MaxVeilLookBack = 48;
    private const int MaxSameColourPieces = 32;

    private readonly List<Rectangle> same = new();
    private readonly List<Rectangle> kept = new();
    private readonly List<Rectangle> band = new();
    private readonly List<Rectangle> cardInside = new();
    private readonly List<Rectangle> veilInside = new();
    private readonly List<int> fainter = new();

    public void Run(DrawList list)
    {
        var items = list.Items;
        for (var v = 0; v < items.Count; v++)
        {
            var veil = items[v];
            if (veil.PieceCount == 0 || !veil.Is(DrawTraits.PlainVeil)) continue;
            var under = CardUnder(list, v);
            // What shows the card's own colour: the card, less whatever is drawn between the two.
            same.Clear();
            if (under < 0 || !AddPlainInside(list, items[under], same)) continue;
            cardInside.Clear();
            cardInside.AddRange(same);
            veilInside.Clear();
            AddPlainInside(list, veil, veilInside);
            fainter.Clear();
            for (var i = under + 1; i < v && same.Count <= MaxSameColourPieces; i++)
            {
                if (items[i].PieceCount == 0) continue;
                if (CanFadeUnder(items, i, under, v)) fainter.Add(i);
                else RectangleCuts.Remove(same, RectangleCuts.Outward(items[i].Bounds));
            }
            if (same.Count > MaxSameColourPieces) continue;
            kept.Clear();
            if (veil.PieceCount < 0) kept.Add(RectangleCuts.Outward(veil.Bounds));
            else for (var i = 0; i < veil.PieceCount; i++) kept.Add(list.Pieces[veil.FirstPiece + i]);
            var cut = false;
            foreach (var s in same) cut |= RectangleCuts.Remove(kept, s);
            if (!cut) continue;
            veil.FirstPiece = list.Pieces.Count;
            veil.PieceCount = kept.Count;
            list.Pieces.AddRange(kept);
            items[v] = veil;
            Fade(items, RayColors.Straight(veil.Tint).A / 255f);
        }
    }

    /// <summary>The nearest opaque plain panel in the veil's own colour drawn before it, under it; or -1.</summary>
    private static int CardUnder(DrawList list, int v)
    {
        var items = list.Items;
        var veil = items[v];
        var colour = RayColors.Straight(veil.Tint);
        for (var u = v - 1; u >= 0 && u >= v - MaxVeilLookBack; u--)
        {
            var item = items[u];
            if (item.PieceCount == 0 || !item.Is(DrawTraits.Opaque) || !RectangleCuts.Overlaps(item.Bounds, veil.Bounds)) continue;
            var c = RayColors.Straight(item.Tint);
            if (c.R == colour.R && c.G == colour.G && c.B == colour.B) return u;
        }
        return -1;
    }

    /// <summary>
    /// Whether the part lies alone on the card's own colour, wholly under the veil, and is drawn
    /// with one layer of see-through colour: then veiling it is drawing it fainter.
    /// </summary>
    private bool CanFadeUnder(List<DrawItem> items, int i, int under, int v)
    {
        var b = RectangleCuts.Outward(items[i].Bounds);
        if (!items[i].Is(DrawTraits.Fades) || !Inside(cardInside, b) || !Inside(veilInside, b)) return false;
        for (var j = under + 1; j < v; j++)
            if (j != i && items[j].PieceCount != 0 && RectangleCuts.Overlaps(RectangleCuts.Outward(items[j].Bounds), b)) return false;
        return true;
    }

    private static bool Inside(List<Rectangle> set, Rectangle r)
    {
        foreach (var s in set)
            if (RectangleCuts.Contains(s, r)) return true;
        return false;
    }

    /// <summary>Draws the parts found to lie alone under a veil of that opacity fainter, as the veil would have.</summary>
    private void Fade(List<DrawItem> items, float veilAlpha)
    {
        foreach (var i in fainter)
        {
            var item = items[i];
            var left = 1 - veilAlpha;
            if (item.Part is Label) item.Fade *= left;
            else item.Tint = item.Tint.WithAlpha(item.Tint.A * left);
            items[i] = item;
        }
    }

    /// <summary>
    /// Adds where an upright panel surely shows its own colour, in whole pixels: inside its outline
    /// and clear of its rounded corners, as a wide and a tall band that do not overlap.
    /// </summary>
    private bool AddPlainInside(DrawList list, in DrawItem card, List<Rectangle> into)
    {
        var m = card.Matrix;
        if (!PartClassifier.IsUpright(m)) return false;
        var image = (Image)card.Part;
        var r = DrawTransform.Bounds(m, card.Rect);
        var scale = Math.Min(m.M11, m.M22);
        var round = Math.Min(image.CornerRadius, Math.Min(card.Rect.Width, card.Rect.Height) / 2) * scale;
        var edge = image.OutlineWidth > 0 && image.OutlineColor.A > 0 ? image.OutlineWidth * scale : 0;
        round = Math.Max(round, edge);
        var clip = list.ClipOf(card.Clip);
        var wide = RectangleCuts.Inward(DrawTransform.Intersect(clip, new Rectangle(r.X + edge, r.Y + round, r.Width - 2 * edge, r.Height - 2 * round)));
        var tall = RectangleCuts.Inward(DrawTransform.Intersect(clip, new Rectangle(r.X + round, r.Y + edge, r.Width - 2 * round, r.Height - 2 * edge)));
        if (wide.Width > 0) into.Add(wide);
        if (tall.Width <= 0) return into.Count > 0;
        band.Clear();
        band.Add(tall);
        if (wide.Width > 0) RectangleCuts.Remove(band, wide);
        into.AddRange(band);
        return into.Count > 0;
    }
}
